/*
 * Builds the results' secondary panels and hands their live widgets to the HUD. Each Build method
 * adds one root under the layer it is given, puts fixed captions and icons on it, and stores the
 * labels, buttons and tweener that change later in fields of the InGameHUDManager. The methods
 * only lay things out: amounts and messages start as "0", "-" or empty text, and it is through
 * those fields that the HUD reaches them during a run. BuildResults calls each method once per
 * HUD; they share nothing but the HUD object, so their order among themselves does not matter.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using static Velorun.Scenes.Hud.Results.RunFlowWidgets;

namespace Velorun.Scenes.Hud.Results;

// The smaller panels of the results: the score detail, the skip-mission promotion, the level and mission reward
// panels, and the tips shown in the last moments of a run.
public static partial class RunFlowLayoutBuilder
{
    /// <summary>Tips a run that failed may end on (one per scene, chosen when the scene is built).</summary>
    public static readonly string[] FailTipKeys = { "UI_Tip1", "UI_Tip2", "UI_Tip3", "UI_Tip4", "UI_Tip5", "UI_Tip6", "UI_Tip7" };

    /// <summary>
    /// The window has room for five rows. They sit at y 104, 58, 12, -34 and -80, so the last row's
    /// strip ends at -100 and the close button begins at -128. A sixth row, centred at -126, would
    /// run into the button.
    /// </summary>
    private static void BuildSummary(Transform p, InGameHUDManager hud)
    {
        var root = UIRoot.AddChild(p, "panelGameOverSummary");
        hud.panelGameOverSummaryTweener = Slider(root, new Vector3(0f, SlideDistance, 0f), true);
        var r = root.transform;
        // Behind the plate, dimming the results and taking the presses meant for them.
        var bg = Sprite(r, "Bg", "white", 0f, 0f, UIRoot.manualWidth * 2, UIRoot.manualHeight * 2, new Color(0f, 0f, 0f, 0.55f), 0);
        // The collider is on the dimming sprite's own object, so the dimming and the press block
        // go on and off together.
        var block = bg.gameObject.AddComponent<UICollider>();
        block.fullScreen = true;
        bg.gameObject.SetActive(false);
        Plate(r, "Plate", 0f, 0f, 540, 430).depth = 1;
        Caption(r, "Title", "UI_ScoreDetails", 40, 0f, 168f, Color.white, UIWidget.Pivot.Center, true).FitTo(480, 52);
        hud.lblGameOverDistanceValue = DetailRow(r, 0, "UI_Distance", "lblGameOverDistanceValue", "0.00");
        hud.lblGameOverOvertakeValue = DetailRow(r, 1, "UI_Overtakes", "lblGameOverOvertakeValue", "0");
        hud.lblGameOverHighSpeedValue = DetailRow(r, 2, "UI_HighSpeed", "lblGameOverHighSpeedValue", "0.0");
        hud.lblGameOverOppositeValue = DetailRow(r, 3, "UI_OppositeLane", "lblGameOverOppositeValue", "0.0");
        hud.lblGameOverMissionValue = DetailRow(r, 4, "Mission", "lblGameOverMissionValue", "-");
        hud.btnScoreDetailClose = Button(r, "btnScoreDetailClose", "UI_Close", 0f, -160f, 240, 64, GreyPlate, "Close", 26);
    }

    /// <summary>
    /// Returns only the value label, since the caption never changes after the build. The row index
    /// sets both the height and the striping, so indexes must be unique and run from 0 without
    /// gaps.
    /// </summary>
    private static UILabel DetailRow(Transform r, int i, string key, string name, string text)
    {
        float y = 104f - i * 46f;
        if (i % 2 == 0) Sprite(r, "RowBg" + i, "PanelWhite", 0f, y, 480, 40, new Color(1f, 1f, 1f, 0.05f), 2, UISprite.Type.Sliced);
        // The caption may take 300 units from x -220, up to 80, which leaves 140 for the value
        // that grows leftwards from 220.
        Caption(r, "Caption" + i, key, 26, -220f, y, CaptionColor, UIWidget.Pivot.Left).FitTo(300, 38);
        return Label(r, name, text, 28, 220f, y, Color.white, true, UIWidget.Pivot.Right);
    }

    private static void BuildPromotion(Transform p, InGameHUDManager hud)
    {
        var root = UIRoot.AddChild(p, "panelPromotion", 0f, 40f);
        hud.panelPromotionTweener = Slider(root, new Vector3(0f, SlideDistance, 0f), true);
        var r = root.transform;
        Plate(r, "Plate", 0f, 0f, 500, 280);
        Sprite(r, "Icon", "Gold", 0f, 100f, 56, 56, Color.white, 2);
        hud.lblPromotionMessage = Label(r, "lblPromotionMessage", "", 28, 0f, 22f, Color.white, false).FitTo(440, 90);
        // Made with an empty caption and given its own label below, because the HUD needs a
        // reference to the text as well as to the button.
        var ok = UIFactory.Button(r, "btnPromotionOk", "", 0f, -82f, 300, 68, OrangePlate);
        ok.GetComponent<UISprite>()!.depth = 4;
        // A child of the button, so it moves with it; depth 6 keeps it above the button's sprite
        // at 4.
        hud.lblPromotionBtn = Label(ok.transform, "lblPromotionBtn", "", 28, 0f, 0f, Color.white, true, UIWidget.Pivot.Center, 6).FitTo(276, 60);
        hud.btnPromotionOk = ok;
    }

    /// <summary>
    /// Pays in two currencies side by side. Each figure is left-aligned 8 units after its 56-unit
    /// icon (the cash icon ends at -112, its figure starts at -104), so longer amounts grow away
    /// from the icon.
    /// </summary>
    private static void BuildLevelReward(Transform p, InGameHUDManager hud)
    {
        var root = UIRoot.AddChild(p, "panelLevelReward");
        hud.panelLevelRewardTweener = Slider(root, new Vector3(0f, SlideDistance, 0f), true);
        var r = root.transform;
        Plate(r, "Plate", 0f, 0f, 540, 420);
        Sprite(r, "Glow", "Glow", 0f, 158f, 180, 180, new Color(1f, 0.8f, 0.2f, 0.5f), 1);
        Sprite(r, "Star", "Star", 0f, 158f, 84, 84, GoldYellow, 2);
        Caption(r, "Title", "UI_LevelUp", 44, 0f, 98f, Orange, UIWidget.Pivot.Center, true).FitTo(480, 58);
        hud.lblLevelRewardDesc = Label(r, "lblLevelRewardDesc", "", 26, 0f, 34f, Color.white, false).FitTo(480, 60);
        Sprite(r, "CashIcon", "Cash", -140f, -40f, 56, 56, Color.white, 2);
        hud.lblLevelRewardPriceCash = Label(r, "lblLevelRewardPriceCash", "0", 40, -104f, -40f, CashGreen, true, UIWidget.Pivot.Left);
        Sprite(r, "GoldIcon", "Gold", 70f, -40f, 56, 56, Color.white, 2);
        hud.lblLevelRewardPriceGold = Label(r, "lblLevelRewardPriceGold", "0", 40, 106f, -40f, GoldYellow, true, UIWidget.Pivot.Left);
        hud.btnLevelRewardOk = Button(r, "btnLevelRewardOk", "OkShort", 0f, -140f, 260, 72, GreenPlate, "Tick");
    }

    /// <summary>
    /// Stands in the same place as the level reward and on the same layer, so the two would cover
    /// each other if shown together. It has a gold amount only.
    /// </summary>
    private static void BuildMissionReward(Transform p, InGameHUDManager hud)
    {
        var root = UIRoot.AddChild(p, "panelMissionReward");
        hud.panelMissionRewardTweener = Slider(root, new Vector3(0f, SlideDistance, 0f), true);
        var r = root.transform;
        Plate(r, "Plate", 0f, 0f, 540, 420);
        Sprite(r, "Glow", "Glow", 0f, 158f, 180, 180, new Color(1f, 0.8f, 0.2f, 0.5f), 1);
        Sprite(r, "Trophy", "Trophy", 0f, 158f, 84, 84, GoldYellow, 2);
        Caption(r, "Title", "UI_MissionReward", 42, 0f, 98f, Orange, UIWidget.Pivot.Center, true).FitTo(480, 58);
        Caption(r, "Text", "UI_BonusGoalReached", 26, 0f, 30f, Color.white).FitTo(480, 60);
        Sprite(r, "GoldIcon", "Gold", -36f, -40f, 64, 64, Color.white, 2);
        hud.lblMissionRewardPriceGold = Label(r, "lblMissionRewardPriceGold", "0", 44, 6f, -40f, GoldYellow, true, UIWidget.Pivot.Left);
        hud.btnMissionRewardOk = Button(r, "btnMissionRewardOk", "OkShort", 0f, -140f, 260, 72, GreenPlate, "Tick");
    }

    // Shown while the bike rolls out after the last end of a run: a cheer for a completed mission, a tip otherwise.
    private static void BuildTips(Transform p, InGameHUDManager hud)
    {
        var win = Caption(p, "winTips", "UI_GreatRide", 64, 0f, 120f, GoldYellow, UIWidget.Pivot.Center, true).FitTo(1100, 84);
        win.effectStyle = UILabel.Effect.Outline;
        win.effectDistance = new Vector2(3f, 3f);
        win.gameObject.SetActive(false);
        hud.winTips = win.gameObject;

        var fail = UIRoot.AddChild(p, "failTips", 0f, 150f);
        var f = fail.transform;
        Sprite(f, "Plate", "PanelWhite", 0f, 0f, 760, 72, new Color(0.08f, 0.1f, 0.14f, 0.8f), 1, UISprite.Type.Sliced);
        Sprite(f, "Icon", "Info", -346f, 0f, 40, 40, Orange, 2);
        // The text is fixed here for the life of the HUD; moving it 16 units right of the plate's
        // centre makes room for the icon.
        Caption(f, "Tip", FailTipKeys[Rand.RangeInt(0, FailTipKeys.Length - 1)], 26, 16f, 0f, Color.white).FitTo(660, 60);
        // Both messages start switched off, and the HUD gets the whole object so that the plate,
        // icon and text appear as one.
        fail.SetActive(false);
        hud.failTips = fail;
    }
}
