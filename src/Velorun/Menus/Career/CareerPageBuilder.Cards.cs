/*
 * Builds the controls laid over the career map: the world tabs, the help and garage buttons, the
 * reward card, and the play button with its warning panel. Each Build method creates its widgets
 * under the overlay and stores on the MenuCareerManager the ones the page works with later. Fixed
 * texts are not written here: Caption and ButtonCaption add a text function to page.captions, and
 * the label gets its words from that. Presses go to the manager's own handlers or to
 * CareerPageHost hooks, which may be unset.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Core.Startup;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Career;

public static partial class CareerPageBuilder
{
    /// <summary>Bottom row: the reward card on the left, the play button or the warning on the right.</summary>
    private static readonly Vector2 RewardCentre = new(-240f, -273f);
    private const int RewardWidth = 780, RewardHeight = 144;
    private static readonly Vector2 PlayCentre = new(400f, -273f);
    /// <summary>
    /// The warning spans x 170 to 630 and the reward card ends at 150, so widening either one eats
    /// into a gap of 20 units.
    /// </summary>
    private const int WarningWidth = 460, WarningHeight = 170;

    /// <summary>Type size of the warning text; its box holds two lines, and long translations take type down to the minimum.</summary>
    public const int WarningTextSize = 18, WarningTextMinSize = 13;

    /// <summary>
    /// The label starts blank. Its text is looked up whenever the stored function runs, not here,
    /// so running the list again after a language change refreshes it. The label is returned for
    /// the caller to size and set its depth.
    /// </summary>
    private static UILabel Caption(MenuCareerManager page, Transform parent, string name, string key, int size, float x, float y, Color color, bool bold)
    {
        var l = UIFactory.Label(parent, name, "", size, x, y, color, bold);
        page.captions.Add((l, () => LanguageHelper.GetTextFromKey(key)));
        return l;
    }

    /// <summary>
    /// Needs a child named Label that carries a UILabel; without one the button gets no caption and
    /// no error is raised.
    /// </summary>
    private static void ButtonCaption(MenuCareerManager page, UIButton button, string key)
    {
        var l = button.transform.Find("Label")?.gameObject.GetComponent<UILabel>();
        if (l != null) page.captions.Add((l, () => LanguageHelper.GetTextFromKey(key)));
    }

    private static void BuildTabs(MenuCareerManager page, Transform overlay)
    {
        // The same height as the corner buttons, 42 below the view's top edge; change both
        // together to keep one row.
        float y = MapViewCentre.Y + MapViewHeight * 0.5f - 42f;
        float x0 = MapViewCentre.X - MapViewWidth * 0.5f + 120f;
        for (int w = 0; w < 2; w++)
        {
            // The caption function runs later, when the shared loop variable w would already be 2
            // and both tabs would ask for the text of world 3, so each pass needs its own copy.
            int world = w;
            var tab = UIFactory.Button(overlay, "BtnWorld" + w, "", x0 + w * 212f, y, 200, 64, PlateDark, world == 0 ? page.OnWorld0Clicked : page.OnWorld1Clicked);
            var plate = tab.GetComponent<UISprite>()!;
            var selection = UIFactory.Sprite(tab.transform, "ImgWorld" + w + "Selection", "Button", 0f, 0f, 200, 64, Accent, UISprite.Type.Sliced);
            // The highlight must cover the plate but not the text, so the depths run plate, +1,
            // +2.
            selection.depth = plate.depth + 1;
            var label = UIFactory.Label(tab.transform, "Label", "", 28, 0f, 0f, Color.white, true).FitTo(180, 52);
            label.depth = plate.depth + 2;
            label.effectStyle = UILabel.Effect.Shadow;
            page.captions.Add((label, () => CareerPageTexts.GetWorldText(world + 1)));
            if (w == 0) page.imgWorld0Selection = selection.gameObject;
            else page.imgWorld1Selection = selection.gameObject;
        }
    }

    private static void BuildCornerButtons(MenuCareerManager page, Transform overlay)
    {
        float y = MapViewCentre.Y + MapViewHeight * 0.5f - 42f;
        float right = MapViewCentre.X + MapViewWidth * 0.5f - 44f;
        var help = UIFactory.IconButton(overlay, "BtnCareerHelp", "Help", right, y, 64, PlateDark, page.OnCareerHelpButtonClicked);
        page.btnCareerHelpMover = TopMover(help.gameObject);
        var garage = UIFactory.IconButton(overlay, "BtnInfoToGarage", "Garage", right - 80f, y, 64, PlateDark, OnGarage);
        page.btnInfoToGarageMover = TopMover(garage.gameObject);
    }

    private static MenuItemMover TopMover(GameObject go)
    {
        var m = go.AddComponent<MenuItemMover>();
        m.screenOrientation = ScreenOrientation.Top;
        return m;
    }

    private static void OnGarage()
    {
        // The ready check comes first, so an ignored press makes no click sound either.
        if (!MenuGlobals.IsButtonsReady()) return;
        StartupHooks.PlayButtonClick?.Invoke();
        CareerPageHost.OnGarageClicked?.Invoke();
    }

    private static void BuildRewardCard(MenuCareerManager page, Transform overlay)
    {
        var card = UIRoot.AddChild<UIWidget>(overlay, "PanelCareerInfo", RewardCentre.X, RewardCentre.Y);
        card.SetDimensions(RewardWidth, RewardHeight);
        page.panelCareerInfoAlpha = card.gameObject.AddComponent<MenuItemAlpha>();
        var t = card.transform;
        UIFactory.Panel(t, "Bg", 0f, 0f, RewardWidth, RewardHeight).depth = 0;
        UIFactory.Sprite(t, "Divider", "white", 0f, 0f, RewardWidth - 40, 2, new Color(1f, 1f, 1f, 0.12f)).depth = 1;

        Caption(page, t, "LblGoal", CareerPageTexts.Goal, 20, -320f, 34f, Color.white, true).FitTo(108, 40).depth = 2;
        var goal = UIFactory.Label(t, "LblCareerInfoCashMission", "", 26, -20f, 34f);
        goal.depth = 2;
        goal.overflow = UILabel.Overflow.Fit;
        goal.SetDimensions(480, 40);
        page.lblCareerInfoCashMission = goal;

        var bonusCaption = Caption(page, t, "LblBonus", CareerPageTexts.Bonus, 20, -320f, -34f, Color.white, true).FitTo(108, 40);
        bonusCaption.depth = 2;
        page.lblBonus = bonusCaption;
        // A child of the caption, so it moves with it; depth 3 draws it over the text at 2.
        var bonusLine = UIFactory.Sprite(bonusCaption.transform, "ImgBonusLine", "white", 0f, 0f, 60, 3, Color.white);
        bonusLine.depth = 3;
        page.imgBonusLine = bonusLine;

        // Text, strike-through and tick share this row as parent, so their positions are relative
        // to it.
        var bonusRow = UIRoot.AddChild(t, "BonusRow", -20f, -34f);
        var bonus = UIFactory.Label(bonusRow.transform, "LblCareerInfoGoldMission", "", 24, 0f, 0f);
        bonus.depth = 2;
        bonus.overflow = UILabel.Overflow.Fit;
        bonus.SetDimensions(440, 36);
        page.lblCareerInfoGoldMission = bonus;
        var line1 = UIFactory.Sprite(bonusRow.transform, "ImgLine1", "white", 0f, 0f, 200, 3, Color.white);
        line1.depth = 3;
        page.imgLine1 = line1;
        var tick = UIFactory.Sprite(bonusRow.transform, "ImgTick", "Checkmark", 120f, 0f, 36, 36, CashGreen);
        tick.depth = 3;
        page.imgTick = tick.gameObject;

        var cashRow = UIRoot.AddChild(t, "CashRow", 270f, 34f);
        var cash = UIFactory.Label(cashRow.transform, "LblCareerInfoCashValue", "0", 32, 0f, 0f, CashGreen, true);
        cash.depth = 2;
        page.lblCareerInfoCashValue = cash;
        var cashIcon = UIFactory.Sprite(cashRow.transform, "ImgCash", "Cash", 50f, 0f, 44, 44);
        cashIcon.depth = 3;
        page.imgCashTrans = cashIcon.transform;

        var goldRow = UIRoot.AddChild(t, "GoldRow", 270f, -34f);
        var gold = UIFactory.Label(goldRow.transform, "LblCareerInfoGoldValue", "0", 32, 0f, 0f, GoldYellow, true);
        gold.depth = 2;
        page.lblCareerInfoGoldValue = gold;
        var goldIcon = UIFactory.Sprite(goldRow.transform, "ImgGold", "Gold", 50f, 0f, 44, 44);
        goldIcon.depth = 3;
        page.imgGold = goldIcon;
        // At depth 2 the glow lies behind the icon at 3 and shows as a halo (96 - 44) / 2 = 26
        // units wide around it.
        var glow = UIFactory.Sprite(goldIcon.transform, "BonusGlow", "Glow", 0f, 0f, 96, 96, new Color(1f, 0.85f, 0.2f, 0.55f));
        glow.depth = 2;
        page.bonusGlow = glow.gameObject;
        // The second strike-through: a slash across the gold icon.
        var line2 = UIFactory.Sprite(goldIcon.transform, "ImgLine2", "white", 0f, 0f, 56, 4, Color.white);
        line2.depth = 4;
        // Turned by 35 degrees, the 56-unit slash still spans about 46 units across, just over the
        // icon's 44.
        line2.transform.LocalRotation = Vec.Euler(new Vector3(0f, 0f, 35f));
        page.imgLine2 = line2.gameObject;
    }

    /// <summary>
    /// The play button and the warning panel share one centre, so only one of them should show at a
    /// time; both are built here and handed to the page. The same goes, inside the panel, for the
    /// orange and red titles and for the upgrade and new-bike buttons.
    /// </summary>
    private static void BuildPlayAndWarning(MenuCareerManager page, Transform overlay)
    {
        var play = UIFactory.Button(overlay, "BtnPlay", " ", PlayCentre.X, PlayCentre.Y, 360, 96, new Color(0.25f, 0.70f, 0.25f), OnPlay, 40);
        ButtonCaption(page, play, CareerPageTexts.Play);
        page.btnPlay = play.gameObject;

        var warning = UIRoot.AddChild(overlay, "PanelMissionWarning", PlayCentre.X, PlayCentre.Y);
        page.panelMissionWarning = warning;
        var t = warning.transform;
        UIFactory.Panel(t, "Bg", 0f, 0f, WarningWidth, WarningHeight).depth = 0;
        UIFactory.Sprite(t, "Icon", "Warning", -WarningWidth * 0.5f + 34f, 58f, 36, 36, Accent).depth = 1;
        var orange = Caption(page, t, "LblMissionWarningOrange", CareerPageTexts.ToughMission, 26, -WarningWidth * 0.5f + 60f, 58f, Accent, true);
        // With a left pivot, x is where the text begins: -170, 8 units right of the icon. At 380
        // wide it ends 20 short of the panel's edge.
        orange.pivot = UIWidget.Pivot.Left;
        orange.FitTo(WarningWidth - 80, 36);
        orange.depth = 1;
        page.lblMissionWarningOrange = orange.gameObject;
        var red = Caption(page, t, "LblMissionWarningRed", CareerPageTexts.TooHard, 26, -WarningWidth * 0.5f + 60f, 58f, new Color(1f, 0.35f, 0.3f), true);
        red.pivot = UIWidget.Pivot.Left;
        red.FitTo(WarningWidth - 80, 36);
        red.depth = 1;
        page.lblMissionWarningRed = red.gameObject;
        // With the top pivot set below, the text starts at y 38 and its 50-unit box ends at -12,
        // just above the buttons, whose tops are at -46 + 32 = -14.
        var text = UIFactory.Label(t, "LblMissionWarningDescription", "", WarningTextSize, 0f, 38f, Color.white);
        text.pivot = UIWidget.Pivot.Top;
        // Down to the buttons' top edge.
        text.FitTo(WarningWidth - 36, 50);
        text.minFontSize = WarningTextMinSize;
        text.depth = 1;
        page.lblMissionWarningDescription = text;

        var upgrade = UIFactory.Button(t, "BtnMissionWarningUpgrade", " ", -112f, -46f, 208, 64, Accent, OnUpgrade, 24);
        ButtonCaption(page, upgrade, CareerPageTexts.Upgrade);
        page.btnMissionWarningUpgrade = upgrade.gameObject;
        var garage = UIFactory.Button(t, "BtnMissionWarningGarage", " ", -112f, -46f, 208, 64, new Color(0.25f, 0.5f, 0.9f), OnNewBike, 24);
        ButtonCaption(page, garage, CareerPageTexts.GetNewBike);
        page.btnMissionWarningGarage = garage.gameObject;
        // Playing despite the warning goes through the same handler as the play button.
        var next = UIFactory.Button(t, "BtnMissionWarningNext", " ", 112f, -46f, 208, 64, new Color(0.25f, 0.70f, 0.25f), OnPlay, 24);
        ButtonCaption(page, next, CareerPageTexts.PlayAnyway);
        page.btnMissionWarningNext = next;
    }

    /// <summary>
    /// This and the next two handlers read their hook at press time, so it can be set after the
    /// page is built; while it is unset, a press does nothing.
    /// </summary>
    private static void OnPlay() => CareerPageHost.OnPlayClicked?.Invoke();

    private static void OnUpgrade() => CareerPageHost.OnUpgradeClicked?.Invoke();

    private static void OnNewBike() => CareerPageHost.OnNewBikeClicked?.Invoke();
}
