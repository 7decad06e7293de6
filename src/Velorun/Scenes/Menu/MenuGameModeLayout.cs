/*
 * Lays out the page where the player picks a game mode and a traffic direction, and stores its
 * movable and changeable widgets in MenuManager. Build makes the mode cards, then BuildDirections
 * and BuildHighScore add the lower row, each under its own mover so it can slide apart from the
 * page. Both choices are marked by a single glow and frame, which start on the first card and are
 * handed over as transforms. Cards and unlock buttons also join the GameMode navigation list in
 * the order they are built.
 */
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using static Velorun.Scenes.Menu.MenuStyle;

namespace Velorun.Scenes.Menu;

/// <summary>
/// The game-mode page: four mode cards with a glow and a frame on the chosen one, the traffic-direction panel with
/// its lock panels (a level needed, or one key), the best score of the chosen direction, and the career's power hint.
/// </summary>
internal static class MenuGameModeLayout
{
    public const float CardsY = 96f;
    public const int CardW = 204, CardH = 212;
    /// <summary>
    /// Card centres for career, endless, time trial and relax. The step of 216 is CardW plus a gap
    /// of 12, and the first card's left edge is -506 - 102 = -608, in line with the page title.
    /// </summary>
    public static readonly float[] CardX = { -506f, -290f, -74f, 142f };
    public const float DirectionY = -162f;
    public const int DirectionW = 262, DirectionH = 150;
    /// <summary>
    /// One way, then two way, again with a gap of 12: 262 + 12 = 274. The locks use the same
    /// entries, so they follow their cards.
    /// </summary>
    public static readonly float[] DirectionX = { -478f, -204f };

    public static void Build(Transform root, MenuManager menu)
    {
        var panel = SubPanel(root, "PanelGameMode", DepthPages);
        menu.panelGameModeTweener = Tweener(panel, ScreenOrientation.Left, 1400f);
        var t = panel.transform;
        var nav = menu.Navigation(MenuNavContext.GameMode);
        Caption(t, "Title", "UI_GameMode", 40, -608, 236, Color.white, true, UIWidget.Pivot.Left).FitTo(640, 52).depth = 2;

        // One glow and one frame serve all four cards. The glow reaches 35 past the card on each
        // side and lies behind it at depth 0; the frame reaches 5 past it and lies above the
        // card's contents at depth 6.
        var glow = UIFactory.Sprite(t, "ImgGameModeGlow", "Glow", CardX[0], CardsY, CardW + 70, CardH + 70, Accent);
        glow.depth = 0;
        var frame = UIFactory.Sprite(t, "ImgGameModeSelection", "ButtonOutline", CardX[0], CardsY, CardW + 10, CardH + 10, Accent, UISprite.Type.Sliced);
        frame.depth = 6;
        menu.imgGameModeGlowTrans = glow.transform;
        menu.imgGameModeSelectionTrans = frame.transform;

        var career = ModeCard(t, "BtnCareer", CardX[0], "Trophy", "Career", "UI_CareerDesc", menu.OnGameModeCareerClicked, out menu.lblCareer);
        var endless = ModeCard(t, "BtnEndless", CardX[1], "speed", "Endless", "UI_EndlessDesc", menu.OnGameModeEndlessClicked, out menu.lblEndless);
        var trial = ModeCard(t, "BtnTimeTrial", CardX[2], "Clock", "TimeTrial", "UI_TimeTrialDesc", menu.OnGameModeTimeTrialClicked, out menu.lblTimeTrial);
        var relax = ModeCard(t, "BtnRelax", CardX[3], "Cloud", "Relax", "UI_RelaxDesc", menu.OnGameModeRelaxClicked, out menu.lblRelax);
        menu.btnCareerTrans = career.transform;
        menu.btnEndlessTrans = endless.transform;
        menu.btnTimeTrialTrans = trial.transform;
        menu.btnRelaxTrans = relax.transform;
        nav.Add(career);
        nav.Add(endless);
        nav.Add(trial);
        nav.Add(relax);

        // Hangs under the career card: 96 - 106 - 24 = -34. It is empty until the manager writes
        // the hint.
        var power = Text(t, "LblCareerPower", "", 22, CardX[0], CardsY - CardH * 0.5f - 24, Accent, true);
        power.depth = 3;
        menu.lblCareerPower = power;

        BuildDirections(t, menu, nav);
        BuildHighScore(t, menu);
        menu.SetNavigationDefault(MenuNavContext.GameMode, career);
    }

    /// <summary>
    /// The three parts fill the card's height without overlapping: icon 24 to 96, name -16 to 24,
    /// description -100 to -16, inside a half height of 106. Making one taller means moving the
    /// others.
    /// </summary>
    private static UIButton ModeCard(Transform t, string name, float x, string icon, string key, string descKey, Action onClick, out UILabel? label)
    {
        var b = PlateButton(t, name, x, CardsY, CardW, CardH, PlateGrey, onClick, 2);
        var bt = b.transform;
        UIFactory.Sprite(bt, "Icon", icon, 0, 60, 72, 72).depth = 3;
        label = ChoiceLabel(bt, "Label", key, 30, 0, 4).FitTo(CardW - 20, 40);
        label.depth = 4;
        var d = Wrapped(bt, "Desc", descKey, 16, 0, -58, CardW - 20, 84, Muted);
        d.depth = 4;
        return b;
    }

    private static void BuildDirections(Transform t, MenuManager menu, List<UIButton> nav)
    {
        // Title, cards, highlight and locks are all children of this object, so a single mover
        // slides them together.
        var go = UIRoot.AddChild(t, "PanelDifficultyMode");
        menu.panelDifficultyModeMover = Mover(go, ScreenOrientation.Left, 900f, startInside: false);
        var d = go.transform;
        Caption(d, "Title", "UI_Traffic", 28, -608, DirectionY + DirectionH * 0.5f + 26, Color.white, true, UIWidget.Pivot.Left).FitTo(520, 38).depth = 2;

        var glow = UIFactory.Sprite(d, "ImgDifficultyModeGlow", "Glow", DirectionX[0], DirectionY, DirectionW + 60, DirectionH + 60, Accent);
        glow.depth = 0;
        var frame = UIFactory.Sprite(d, "ImgDifficultyModeSelection", "ButtonOutline", DirectionX[0], DirectionY, DirectionW + 10, DirectionH + 10,
            Accent, UISprite.Type.Sliced);
        frame.depth = 6;
        menu.imgDifficultyModeGlowTrans = glow.transform;
        menu.imgDifficultyModeSelectionTrans = frame.transform;
        // The objects are handed over besides the transforms, so this highlight can be switched
        // off as well as moved.
        menu.imgDifficultyModeGlowObj = glow.gameObject;
        menu.imgDifficultyModeSelectionObj = frame.gameObject;

        var one = DirectionCard(d, "BtnOneWay", DirectionX[0], "OneWay", "UI_OneWayDesc", false, menu.OnDifficultyOneWayClicked, out menu.lblOneWay);
        var two = DirectionCard(d, "BtnTwoWay", DirectionX[1], "TwoWay", "UI_TwoWayDesc", true, menu.OnDifficultyTwoWayClicked, out menu.lblTwoWay);
        menu.btnOneWayTrans = one.transform;
        menu.btnTwoWayTrans = two.transform;
        nav.Add(one);
        nav.Add(two);
        // Built after both cards, so the navigation list holds the two cards first and then the
        // two unlock buttons.
        menu.panelOneWayLock = DirectionLock(d, "PanelOneWayLock", DirectionX[0], menu.OnDifficultyModeUnlockOneWayClicked, nav, out menu.lblOneWayLevelRequirement);
        menu.panelTwoWayLock = DirectionLock(d, "PanelTwoWayLock", DirectionX[1], menu.OnDifficultyModeUnlockTwoWayClicked, nav, out menu.lblTwoWayLevelRequirement);
    }

    /// <summary>
    /// The twoWay flag only changes the arrows: an up arrow beside a down arrow in the warning
    /// colour, or two up arrows set a little higher. The rest of the card is the same.
    /// </summary>
    private static UIButton DirectionCard(Transform d, string name, float x, string key, string descKey, bool twoWay, Action onClick, out UILabel? label)
    {
        var b = PlateButton(d, name, x, DirectionY, DirectionW, DirectionH, PlateGrey, onClick, 2);
        var bt = b.transform;
        if (twoWay)
        {
            UIFactory.Sprite(bt, "IconUp", "ArrowUp", -DirectionW * 0.5f + 34, 0, 34, 50).depth = 3;
            UIFactory.Sprite(bt, "IconDown", "ArrowDown", -DirectionW * 0.5f + 62, 0, 34, 50, Warning).depth = 3;
        }
        else
        {
            UIFactory.Sprite(bt, "IconUp", "ArrowUp", -DirectionW * 0.5f + 34, 12, 34, 40).depth = 3;
            UIFactory.Sprite(bt, "IconUp2", "ArrowUp", -DirectionW * 0.5f + 62, 12, 34, 40).depth = 3;
        }
        // Between the arrows and the corner where a lock shows.
        label = ChoiceLabel(bt, "Label", key, 28, 19, DirectionH * 0.5f - 26).FitTo(DirectionW - 128, 36);
        label.depth = 4;
        // Starts at 40 - 83 = -43, clear of the arrows, which end at -69 + 17 = -52. Its top edge
        // at 31 meets the bottom of the name's box.
        var desc = Wrapped(bt, "Desc", descKey, 16, 40, -14, DirectionW - 96, DirectionH - 60, Muted);
        desc.depth = 4;
        return b;
    }

    // Over its direction card, with the name left readable: a lock in the corner and, in the lower half, the level
    // it opens at and a button that opens it for one key.
    private static GameObject DirectionLock(Transform d, string name, float x, Action onUnlock, List<UIButton> nav, out UILabel? requirement)
    {
        var go = UIRoot.AddChild(d, name, x, DirectionY);
        var g = go.transform;
        var shade = UIFactory.Sprite(g, "Shade", "Button", 0, 0, DirectionW, DirectionH, new Color(0.03f, 0.04f, 0.07f, 0.5f), UISprite.Type.Sliced);
        // Depths 7 to 9 keep the whole lock above the card and the selection frame at 6.
        shade.depth = 7;
        // With its own collider the shade takes presses over the card, so a locked direction can't
        // be chosen through it.
        shade.gameObject.AddComponent<UICollider>();
        // DirectionH / 2 is whole-number division, 75, so the strip is 83 high and centred at
        // -41.5: it runs from the card's middle down to -83.
        var lower = UIFactory.Sprite(g, "Lower", "Button", 0, -DirectionH * 0.25f - 4, DirectionW, DirectionH / 2 + 8, new Color(0.03f, 0.04f, 0.07f, 0.88f),
            UISprite.Type.Sliced);
        lower.depth = 7;
        UIFactory.Sprite(g, "Lock", "Lock", DirectionW * 0.5f - 26, DirectionH * 0.5f - 26, 32, 32, Locked).depth = 8;
        // The box covers -126 to -26 and the unlock button starts at -22, so the two share the
        // lower half without touching.
        requirement = Text(g, "LblLevelRequirement", "", 18, -76, -30, Color.white, true);
        requirement.FitTo(100, 52);
        requirement.depth = 8;
        // One long word in some languages: the button takes the lower half's right part, its key in a corner.
        var unlock = PlateButton(g, "BtnUnlock", 52, -30, 148, 64, Accent, onUnlock, 8);
        UIFactory.Sprite(unlock.transform, "Key", "KeyIcon", -56, 0, 26, 26).depth = 9;
        var caption = Caption(unlock.transform, "Caption", "Unlock", 22, 12, 0, Color.white, true);
        caption.depth = 9;
        caption.effectStyle = UILabel.Effect.Shadow;
        caption.FitTo(110, 56);
        nav.Add(unlock);
        // Starts hidden; the returned object lets the manager show the lock when the direction is
        // closed.
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Has its own mover, apart from the direction cards. The plate starts at 84 - 125 = -41, right
    /// of the two-way card's edge at -73, and the value shows "---" until a score is written.
    /// </summary>
    private static void BuildHighScore(Transform t, MenuManager menu)
    {
        var go = UIRoot.AddChild(t, "PanelDifficultyModeHighScore", 84, DirectionY);
        menu.panelDifficultyModeHighScoreMover = Mover(go, ScreenOrientation.Left, 1100f, startInside: false);
        Plate(go.transform, "Plate", 0, 0, 250, DirectionH, 1);
        UIFactory.Sprite(go.transform, "Trophy", "Trophy", -88, 0, 48, 48, Gold).depth = 2;
        Caption(go.transform, "Caption", "HighScore", 20, 24, 26, Muted, true).depth = 2;
        var value = Text(go.transform, "LblDifficultyModeHighScoreValue", "---", 34, 24, -14, Color.white, true);
        value.overflow = UILabel.Overflow.Fit;
        value.SetDimensions(150, 44);
        value.depth = 2;
        menu.lblDifficultyModeHighScoreValue = value;
    }
}
