/*
 * Lays out the results screen and connects it to the HUD. BuildResults is the entry point: it
 * makes one layer per group with its own depth, then calls a builder for each, including the score
 * detail, promotion, reward and tip panels. The builders create widgets with the RunFlowWidgets
 * helpers and store those that change in fields of the InGameHUDManager, or of the
 * NewGameOvermanager for the ranking, which the HUD also receives. Nothing is calculated or
 * animated here. Positions are in UI units relative to each panel's centre, so most numbers depend
 * on their neighbours.
 */
using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Hud.Ranking;
using static Velorun.Scenes.Hud.Results.RunFlowWidgets;

namespace Velorun.Scenes.Hud.Results;

// The results screen: the main panel (result texts, score, the five cash lines, the total with its bonus lines, the
// level with its two bars) on the left, the ranking on the right, the button row along the bottom.
public static partial class RunFlowLayoutBuilder
{
    /// <summary>Centres of the main results panel and of the ranking, UI units.</summary>
    public static readonly Vector2 MainPanelAt = new(-268f, 24f), RankingAt = new(340f, 24f);

    /// <summary>Rows of the ranking (at least five, so three or four winners always leave a row below them).</summary>
    public const int RankingRows = 6;

    /// <summary>
    /// With the centres at x -268 and 340, the two plates span -598 to 62 and 80 to 600, an 18-unit
    /// gap. Widening either one means moving its centre too.
    /// </summary>
    private const int MainW = 660, MainH = 560, RankW = 520;
    /// <summary>
    /// Captions start at -LineX and figures end at or just inside +LineX, 30 units in from the
    /// edges of the 660-unit plate. The cash lines go down from LineY0 by LineStep each.
    /// </summary>
    private const float LineX = 300f, LineY0 = 82f, LineStep = 40f;

    /// <summary>
    /// Expects the transform of the object that carries the UIRoot, because the sparkle camera
    /// reads that component from it.
    /// </summary>
    private static void BuildResults(Transform root, InGameHUDManager hud)
    {
        BuildMainPanel(Layer(root, "ResultsPanel", ResultsDepth), hud);
        BuildRanking(Layer(root, "RankingPanel", RankingDepth), hud);
        BuildButtonRow(Layer(root, "ResultButtons", ResultButtonsDepth), hud);
        BuildSummary(Layer(root, "ScoreDetailPanel", SummaryDepth), hud);
        BuildPromotion(Layer(root, "PromotionPanel", PromotionDepth), hud);
        // The two rewards share one layer, as they occupy the same place on the screen.
        var rewards = Layer(root, "RewardPanels", RewardDepth);
        BuildLevelReward(rewards, hud);
        BuildMissionReward(rewards, hud);
        BuildTips(Layer(root, "RunEndTips", PauseDepth), hud);
        BuildSparkleCamera(root, hud);
    }

    // The camera that shows the results' sparkles over the panels: aligned with the HUD's root, shown with the results.
    private static void BuildSparkleCamera(Transform root, InGameHUDManager hud)
    {
        // Created outside the HUD root's hierarchy; its only ties to the HUD are the root
        // reference and the field below, through which it is switched on.
        var go = new GameObject("SparkleCamera");
        var cam = go.AddComponent<UIEffectsCamera>();
        cam.root = root.gameObject.GetComponent<UIRoot>();
        go.SetActive(false);
        hud.sparkleCam = go;
    }

    /// <summary>
    /// Fills the plate from top to bottom: result texts, score, cash lines, total, bonus strip and
    /// level bars. The heights are tuned to each other, so a taller block means moving everything
    /// below it.
    /// </summary>
    private static void BuildMainPanel(Transform p, InGameHUDManager hud)
    {
        var root = UIRoot.AddChild(p, "panelGameOver", MainPanelAt.X, MainPanelAt.Y);
        var levelTweener = root.AddComponent<MenuItemTweener>();
        levelTweener.useGenericPositions = true;
        // Both ends are the position the panel already has, which gives the tweener no distance to
        // travel: the panel appears in place. This must come after AddChild has placed the root.
        levelTweener.inPos = levelTweener.outPos = root.transform.LocalPosition;
        levelTweener.startDeactive = true;
        hud.panelGameOverLevelTweener = levelTweener;
        hud.panelShaker = root.AddComponent<PanelShaker>();
        var r = root.transform;
        Plate(r, "Plate", 0f, 0f, MainW, MainH);

        // The result texts are empty until the HUD fills them. Each has its own scaler, so the two
        // can be animated one after the other.
        var positive = Label(r, "lblGameOverPositiveResult", "", 42, 0f, 238f, GoldYellow, true).FitTo(620, 52);
        positive.effectStyle = UILabel.Effect.Outline;
        hud.lblGameOverPositiveResult = positive;
        hud.lblGameOverPositiveResultScaler = positive.gameObject.AddComponent<MenuItemScaler>();
        var negative = Label(r, "lblGameOverNegativeResult", "", 32, 0f, 190f, Color.white, true).FitTo(620, 44);
        hud.lblGameOverNegativeResult = negative;
        hud.lblGameOverNegativeResultTrans = negative.transform;
        hud.lblGameOverNegativeResultScaler = negative.gameObject.AddComponent<MenuItemScaler>();
        // Done, not failed: the line through a completed mission is the colour of cash earned.
        var strike = Sprite(negative.transform, "imgMissionCompletedLine", "white", 0f, -20f, 2, 6, CashGreen.WithAlpha(0.95f), 5);
        // With the pivot on the left, a larger width extends the line to the right only, so it can
        // be drawn across the text from its start. It is a child of the label and follows its
        // scaling.
        strike.pivot = UIWidget.Pivot.Left;
        strike.gameObject.SetActive(false);
        hud.imgMissionCompletedLine = strike.gameObject;

        Sprite(r, "Rule", "white", 0f, 160f, MainW - 60, 2, new Color(1f, 1f, 1f, 0.15f), 1);
        Caption(r, "ScoreCaption", "UI_Score", 28, -LineX, 126f, CaptionColor, UIWidget.Pivot.Left, true).FitTo(320, 40);
        hud.lblGameOverScoreValue = Label(r, "lblGameOverScoreValue", "0", 44, LineX, 126f, Color.white, true, UIWidget.Pivot.Right);

        // Rows 0 to 4 land at y 82, 42, 2, -38 and -78, in the same order as the rows of the score
        // detail. Each label must go to the field of its own caption, as nothing else ties an
        // amount to its line.
        hud.lblGameOverDistanceMoney = CashLine(r, 0, "UI_Distance", "lblGameOverDistanceMoney");
        hud.lblGameOverOvertakeMoney = CashLine(r, 1, "UI_Overtakes", "lblGameOverOvertakeMoney");
        hud.lblGameOverHighSpeedMoney = CashLine(r, 2, "UI_HighSpeed", "lblGameOverHighSpeedMoney");
        hud.lblGameOverOppositeMoney = CashLine(r, 3, "UI_OppositeLane", "lblGameOverOppositeMoney");
        hud.lblGameOverMissionMoney = CashLine(r, 4, "Mission", "lblGameOverMissionMoney");

        // The 5 is the number of cash lines above: 82 - 5 * 40 - 12 gives -130. The rule, the
        // total and the bonus strip are all placed from this value, so adding a line means
        // changing the 5 and checking the room left above the level bars.
        float totalY = LineY0 - 5 * LineStep - 12f;
        Sprite(r, "TotalRule", "white", 0f, totalY + 28f, MainW - 60, 2, new Color(1f, 1f, 1f, 0.15f), 1);
        Caption(r, "TotalCaption", "UI_Total", 32, -LineX, totalY, Color.white, UIWidget.Pivot.Left, true).FitTo(300, 44);
        hud.lblGameOverTotalMoney = Label(r, "lblGameOverTotalMoney", "0", 44, LineX - 42f, totalY, CashGreen, true, UIWidget.Pivot.Right);
        Sprite(r, "TotalCash", "Cash", LineX - 16f, totalY, 44, 44, Color.white, 4);

        // The bonus lines slide in from the right inside a clipped strip, so outside they are not seen.
        var strip = UIRoot.AddChild(r, "BonusStrip", 0f, totalY - 42f);
        // A nested panel is needed because the clipping applies to a panel's content; on the main
        // panel's layer it would cut the whole screen. It takes the same depth as that layer.
        var clip = strip.AddComponent<UIPanel>();
        clip.depth = ResultsDepth;
        clip.clipping = UIPanel.Clipping.Clip;
        // Centre x and y, then width and height: the strip shows x -310 to 310 and is 40 units
        // high.
        clip.baseClipRegion = new Vector4(0f, 0f, MainW - 40, 40);
        // The HUD's fields are passed as out arguments, so one call sets both the label and its
        // mover; they have to stay fields, since a property cannot be passed this way. Both lines
        // rest at the same spot and would overlap if shown together.
        hud.lblGameOverTotalTimeOfDay = BonusLine(strip.transform, "lblGameOverTotalTimeOfDay", out hud.lblGameOverTotalTimeOfDayMover);
        hud.lblGameOverTotalDouble = BonusLine(strip.transform, "lblGameOverTotalDouble", out hud.lblGameOverTotalDoubleMover);

        BuildLevelBars(r, hud, -236f);
    }

    /// <summary>
    /// Returns the amount's label. It is right-aligned 38 units inside LineX, so the figures of all
    /// rows line up and end just before the cash icon, whose left edge is at 271 while the text
    /// ends at 262.
    /// </summary>
    private static UILabel CashLine(Transform r, int row, string key, string name)
    {
        float y = LineY0 - row * LineStep;
        if (row % 2 == 0) Sprite(r, "LineBg" + row, "PanelWhite", 0f, y, MainW - 40, 36, new Color(1f, 1f, 1f, 0.05f), 1, UISprite.Type.Sliced);
        Caption(r, "Caption" + row, key, 26, -LineX, y, CaptionColor, UIWidget.Pivot.Left).FitTo(400, 36);
        Sprite(r, "Cash" + row, "Cash", LineX - 14f, y, 30, 30, Color.white, 4);
        return Label(r, name, "0", 28, LineX - 38f, y, CashGreen, true, UIWidget.Pivot.Right);
    }

    private static UILabel BonusLine(Transform strip, string name, out MenuItemMover? mover)
    {
        // The mover gets an object of its own, so it can shift the line while the label keeps its
        // offset of LineX inside it.
        var line = UIRoot.AddChild(strip, name + "Mover");
        // The text can reach from -300 to 300. Shifted by 700 it lies between 400 and 1000, fully
        // beyond the strip's right edge at 310; a shorter distance could leave long text in view.
        mover = Mover(line, ScreenOrientation.Right, 700f);
        return Label(line.transform, name, "", 28, LineX, 0f, Orange, true, UIWidget.Pivot.Right).FitTo(600, 36);
    }

    // The level in a badge between two bars that fill towards it.
    private static void BuildLevelBars(Transform r, InGameHUDManager hud, float y)
    {
        const int barW = 250;
        // Each bar's centre is 125 + 46 = 171 units from the middle. Its inner end is therefore at
        // 46, just clear of the ring's radius of 45, and its outer end at 296.
        hud.sldGameOverLevelLeft = UIFactory.Bar(r, "sldGameOverLevelLeft", -(barW * 0.5f + 46f), y, barW, 24, Orange, 0f);
        var right = UIFactory.Bar(r, "sldGameOverLevelRight", barW * 0.5f + 46f, y, barW, 24, Orange, 0f);
        // The left bar keeps the factory's direction; this one is reversed, so both grow from the
        // outside towards the badge.
        right.fillDirection = UIProgressBar.FillDirection.RightToLeft;
        if (right.foregroundWidget != null)
        {
            // The fill must hang from its right end to match the reversed direction. Half the
            // bar's width, 125, is that end measured from the bar's centre; with only the
            // direction changed, the fill would stay anchored at the wrong side.
            right.foregroundWidget.pivot = UIWidget.Pivot.Right;
            right.foregroundWidget.transform.LocalPosition = new Vector3(barW * 0.5f, 0f, 0f);
        }
        hud.sldGameOverLevelRight = right;
        Sprite(r, "LevelBadge", "Circle", 0f, y, 84, 84, Orange, 4);
        Sprite(r, "LevelRing", "Ring", 0f, y, 90, 90, Color.white, 5);
        Caption(r, "LevelCaption", "UI_Level", 20, 0f, y + 58f, CaptionColor, UIWidget.Pivot.Center, true).FitTo(240, 28);
        // Depths 4 to 7 stack the badge, the ring, this number and the next level's number, all
        // centred on the same point.
        var level = Label(r, "lblGameOverLevel", "1", 38, 0f, y, Color.white, true, UIWidget.Pivot.Center, 6);
        level.effectStyle = UILabel.Effect.Outline;
        hud.lblGameOverLevel = level;
        hud.lblGameOverLevelTrans = level.transform;
        // The new level's number lies exactly over the old one and stays off until a level-up,
        // when its scaler can bring it in from three times its size.
        var upper = Label(r, "lblGameOverLevelUpper", "2", 38, 0f, y, Color.white, true, UIWidget.Pivot.Center, 7);
        upper.effectStyle = UILabel.Effect.Outline;
        var pop = upper.gameObject.AddComponent<MenuItemScaler>();
        pop.scaleBig = 3f;
        pop.startBig = true;
        pop.startOutside = true;
        upper.gameObject.SetActive(false);
        hud.lblGameOverLevelUpper = upper;
        hud.lblGameOverLevelUpperScaler = pop;
    }

    /// <summary>
    /// Builds the table and the player's own line below it, and hands both to the
    /// NewGameOvermanager on the panel's root, which the HUD reaches through newGameOverMgr.
    /// </summary>
    private static void BuildRanking(Transform p, InGameHUDManager hud)
    {
        var root = UIRoot.AddChild(p, "panelRanking", RankingAt.X, RankingAt.Y);
        var mgr = root.AddComponent<NewGameOvermanager>();
        var r = root.transform;
        Plate(r, "Plate", 0f, 0f, RankW, MainH);
        Sprite(r, "Icon", "Trophy", -150f, 238f, 44, 44, GoldYellow, 2);
        Caption(r, "Title", "UI_Ranking", 36, 10f, 238f, Color.white, UIWidget.Pivot.Center, true).FitTo(270, 48);
        // The victory and defeat texts share one spot, so just one of them can be readable at a
        // time.
        mgr.winObj = Caption(r, "winObj", "UI_Victory", 28, 0f, 194f, CashGreen, UIWidget.Pivot.Center, true).FitTo(460, 36).gameObject;
        mgr.failObj = Caption(r, "failObj", "UI_Defeat", 28, 0f, 194f, WarningRed, UIWidget.Pivot.Center, true).FitTo(460, 36).gameObject;
        // The x values of the headings repeat those of the columns in RankingRow (-216, -176 and
        // 232); change them together.
        Caption(r, "RankHead", "UI_Rank", 20, -216f, 158f, Dim, UIWidget.Pivot.Center).FitTo(72, 28);
        Caption(r, "NameHead", "UI_Name", 20, -176f, 158f, Dim, UIWidget.Pivot.Left).FitTo(270, 28);
        Caption(r, "ScoreHead", "UI_Score", 20, 232f, 158f, Dim, UIWidget.Pivot.Right).FitTo(120, 28);

        var rows = new RankPlayerManager[RankingRows];
        // Six rows go from y 118 down to -152, and the last one ends near -177. The player's plate
        // starts at -198, so a seventh row, centred at -206, would cover it.
        for (int i = 0; i < RankingRows; i++) rows[i] = RankingRow(r, i, 118f - i * 54f);
        mgr.rankPlayer = rows;
        // One score per row: the two arrays have the same length and must be resized together.
        mgr.playerScore = new int[RankingRows];

        const float y = -230f;
        Sprite(r, "YouPlate", "PanelWhite", 0f, y, RankW - 40, 64, new Color(1f, 0.702f, 0f, 0.18f), 1, UISprite.Type.Sliced);
        // Index 3 needs at least four entries in the manager's badge list; a shorter list would
        // make the scene build throw.
        mgr.playerNoIcon = Sprite(r, "playerNoIcon", NewGameOvermanager.Badges[3], -196f, y, 56, 56, Color.white, 3);
        mgr.playerRank = Label(r, "playerRank", "", 26, -196f, y, Color.white, true, UIWidget.Pivot.Center, 4);
        mgr.playerName = Label(r, "playerName", RankPlayerManager.PlayerText, 32, -152f, y, Orange, true, UIWidget.Pivot.Left).FitTo(220, 44);
        mgr.score = Label(r, "score", "0", 34, 232f, y, Color.white, true, UIWidget.Pivot.Right);
        hud.newGameOverMgr = mgr;
    }

    /// <summary>
    /// Makes one row, hidden and without any data. Its columns are the rank centred at -216, the
    /// name from -176, the money ending at 86 and the score ending at 232.
    /// </summary>
    private static RankPlayerManager RankingRow(Transform r, int i, float y)
    {
        var go = UIRoot.AddChild(r, "Row" + i, 0f, y);
        var row = go.AddComponent<RankPlayerManager>();
        var t = go.transform;
        Sprite(t, "Plate", "PanelWhite", 0f, 0f, RankW - 40, 48, i % 2 == 0 ? new Color(1f, 1f, 1f, 0.06f) : new Color(1f, 1f, 1f, 0.02f), 1, UISprite.Type.Sliced);
        // The highlight is slightly larger than the row's plate and one depth above it, so it
        // tints the whole row. The row component holds its object and can switch it separately.
        var bg = Sprite(t, "bg", "PanelWhite", 0f, 0f, RankW - 36, 50, new Color(1f, 0.702f, 0f, 0.3f), 2, UISprite.Type.Sliced);
        row.bg = bg.gameObject;
        row.ranklabel = Label(t, "ranklabel", "", 26, -216f, 0f, Color.white, true);
        // Up to the money column.
        row.name = Label(t, "name", "", 26, -176f, 0f, CaptionColor, false, UIWidget.Pivot.Left).FitTo(150, 40);
        // Lies over the other name label, in the player's colour and a larger size; the row has
        // one label for the player and one for the others. The 150-unit limit ends both at -26,
        // leaving 112 for the money.
        row.namePlayer = Label(t, "namePlayer", RankPlayerManager.PlayerText, 28, -176f, 0f, Orange, true, UIWidget.Pivot.Left).FitTo(150, 40);
        row.moneyText = Label(t, "moneyText", "", 24, 86f, 0f, CashGreen, true, UIWidget.Pivot.Right);
        row.score = Label(t, "score", "", 26, 232f, 0f, Color.white, true, UIWidget.Pivot.Right);
        row.winColor = GoldYellow;
        row.failColor = Dim;
        // A row stays invisible until it is switched on, so places without an entry leave no empty
        // plate.
        go.SetActive(false);
        return row;
    }

    /// <summary>
    /// Several buttons share a slot because they are alternatives: three restarts at -75, upgrade
    /// or buy at 160, home or next at 420. The HUD chooses which of them to show.
    /// </summary>
    private static void BuildButtonRow(Transform p, InGameHUDManager hud)
    {
        var root = UIRoot.AddChild(p, "panelGameOverButtons", 0f, -HalfH + 46f);
        hud.panelGameOverButtonsTweener = Slider(root, new Vector3(0f, -200f, 0f), true);
        var r = root.transform;
        hud.btnScoreDetail = Button(r, "btnScoreDetail", "UI_ScoreDetails", -500f, 0f, 240, 68, BluePlate, "Info", 24);
        hud.btnGameOverLeaderboard = Button(r, "btnGameOverLeaderboard", "UI_Leaderboards", -275f, 0f, 190, 68, BluePlate, "Leaderboard", 22);
        hud.btnGameOverRestart = Button(r, "btnGameOverRestart", "UI_Restart", -75f, 0f, 190, 68, OrangePlate, "Restart", 24);
        hud.btnGameOverMissionRestart = Button(r, "btnGameOverMissionRestart", "UI_Restart", -75f, 0f, 190, 68, OrangePlate, "Restart", 24);
        hud.btnGameOverMissionRestartGreen = Button(r, "btnGameOverMissionRestartGreen", "UI_TryAgain", -75f, 0f, 190, 68, GreenPlate, "Restart", 24);
        hud.btnUpgrade = Button(r, "btnUpgrade", "UI_UpgradeYourBike", 160f, 0f, 260, 68, OrangePlate, "GearUp", 22);
        hud.btnBuy = Button(r, "btnBuy", "UI_BetterBike", 160f, 0f, 260, 68, OrangePlate, "Store", 22);
        hud.btnGameOverHome = Button(r, "btnGameOverHome", "UI_Home", 420f, 0f, 220, 68, GreyPlate, "Home");
        hud.btnGameOverMissionNext = Button(r, "btnGameOverMissionNext", "UI_NextMission", 420f, 0f, 220, 68, GreenPlate, "Next", 24);
        // The wide home and next buttons span 230 to 530 and would overlap the upgrade or buy
        // button, which ends at 290. They fit only when neither is shown; the narrow pair starts
        // at 310 and leaves room for it.
        hud.btnGameOverHome_2 = Button(r, "btnGameOverHome_2", "UI_Home", 380f, 0f, 300, 68, GreyPlate, "Home");
        hud.btnGameOverMissionNext_2 = Button(r, "btnGameOverMissionNext_2", "UI_NextMission", 380f, 0f, 300, 68, GreenPlate, "Next");
        // The HUD class owns this position, so the layout and the HUD's own code use the same
        // value.
        var missionHome = InGameHUDManager.MissionHomeBesideOffer;
        hud.btnGameOverMissionHome = Button(r, "btnGameOverMissionHome", "UI_Home", missionHome.X, 0f, 200, 68, GreyPlate, "Home");
        // Every button that depends on the run's outcome starts off. The leaderboard and the plain
        // restart are left on and come in with the row; a new button that shares a slot should be
        // switched off here too.
        hud.btnScoreDetail.gameObject.SetActive(false);
        hud.btnUpgrade.gameObject.SetActive(false);
        hud.btnBuy.gameObject.SetActive(false);
        hud.btnGameOverHome.gameObject.SetActive(false);
        hud.btnGameOverMissionNext.gameObject.SetActive(false);
        hud.btnGameOverHome_2.gameObject.SetActive(false);
        hud.btnGameOverMissionNext_2.gameObject.SetActive(false);
        hud.btnGameOverMissionHome.gameObject.SetActive(false);
        hud.btnGameOverMissionRestart.gameObject.SetActive(false);
        hud.btnGameOverMissionRestartGreen.gameObject.SetActive(false);
    }
}
