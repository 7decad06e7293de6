/*
 * Creates the widgets of three menu features (free cash, daily bonus, rate me) and stores them in
 * the fields of one MenuFreeCashManager, whose handlers become the click callbacks. Build adds
 * that component, then passes it through the Build* methods, which read handlers from it and write
 * widgets back into it. The three buttons share one sub-panel at DepthInfo, while each feature's
 * panel gets its own at DepthOverlay with a tweener on the top side. The short factories at the
 * end hold the common sizes and depths.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Store.FreeCash;
using static Velorun.Scenes.Menu.MenuStyle;

namespace Velorun.Scenes.Menu;

/// <summary>
/// The free-cash screen's widgets: the free-cash button with its panel (three social rows, the video row), the
/// daily-bonus button with its five day slots, and the rate-me button with its panel. The controller goes on the
/// menu's own object, so its reminder wait survives the menu root being switched off for a run; it switches the
/// three buttons off when it starts, so the panels stay closed. Built inside the scene build, so the controller's
/// creation step runs once every widget is wired.
/// </summary>
internal static class FreeCashLayout
{
    // The three buttons sit on the main page's left and right edges, under the top bar.
    private const float ButtonX = -560f, FreeCashY = 150f, DailyBonusY = 30f, RateMeX = 560f, RateMeY = 150f;
    /// <summary>
    /// Side of a square corner button. The offsets inside it are literals measured from its middle:
    /// with a half side of 48, a dot at (38, 38) sits on the top right corner, so a new size needs
    /// new offsets.
    /// </summary>
    private const int ButtonSize = 96;

    public static MenuFreeCashManager Build(Transform root, GameObject managerGo)
    {
        // Added before any widget, because method groups such as m.OnVideoClicked bind to this
        // very instance when the buttons are made.
        var m = managerGo.AddComponent<MenuFreeCashManager>();
        m.menuRoot = root.gameObject;
        var buttons = SubPanel(root, "PanelFreeCashButtons", DepthInfo).transform;
        BuildFreeCashButton(buttons, m);
        BuildDailyBonusButton(buttons, m);
        BuildRateMeButton(buttons, m);
        BuildFreeCashPanel(root, m);
        BuildDailyBonusPanel(root, m);
        BuildRateMePanel(root, m);
        return m;
    }

    private static void BuildFreeCashButton(Transform t, MenuFreeCashManager m)
    {
        var b = CornerButton(t, "BtnFreeCash", "Gift", "UI_FreeCash", ButtonX, FreeCashY, m.OnFreeCashButtonClicked);
        m.panelFreeCashButtonMover = Mover(b.gameObject, ScreenOrientation.Left, 300f, false);
        m.panelFreeCashButtonShaker = b.gameObject.AddComponent<PanelRotator>();
        // The dot at depth 4 and the count at depth 5 share one centre, so the number draws over
        // the dot. Only the label goes to the manager here, not the dot.
        UIFactory.Sprite(b.transform, "RedPoint", "Circle", 38, 38, 34, 34, Warning).depth = 4;
        var count = Text(b.transform, "LblFreeCashRedPoint", "0", 20, 38, 38, Color.white, true);
        count.depth = 5;
        m.lblFreeCashRedPoint = count;
        // Mirrored to the top left corner, so the badge and the red count at the top right can
        // show together.
        m.panelDailyReward = Badge(b.transform, "PanelDailyReward", -38, 38);
    }

    private static void BuildDailyBonusButton(Transform t, MenuFreeCashManager m)
    {
        var b = CornerButton(t, "BtnDailyBonus", "Clock", "UI_DailyBonus", ButtonX, DailyBonusY, m.OnDailyBonusButtonClicked);
        m.btnDailyBonusMover = Mover(b.gameObject, ScreenOrientation.Left, 300f, false);
        m.imgDailyBonusRedPoint = RedPoint(b.transform);
    }

    private static void BuildRateMeButton(Transform t, MenuFreeCashManager m)
    {
        var b = CornerButton(t, "BtnRateMe", "Star", "UI_RateNow", RateMeX, RateMeY, m.OnRateMeButtonClicked);
        // The side follows the button's place: x is +560 here, so the mover works towards the
        // right, while the two buttons at -560 use the left.
        m.btnRateMeMover = Mover(b.gameObject, ScreenOrientation.Right, 300f, false);
        m.imgRateMeRedPoint = RedPoint(b.transform);
    }

    private static void BuildFreeCashPanel(Transform root, MenuFreeCashManager m)
    {
        var go = SubPanel(root, "PanelFreeCash", DepthOverlay);
        m.panelFreeCashTweener = Tweener(go, ScreenOrientation.Top, 820f);
        var t = go.transform;
        OverlayFrame(t, "UI_FreeCash", 900, 560, m.OnFreeCashPanelCloseClicked);
        // The out arguments write straight into the manager's fields, so these members must stay
        // fields: C# does not accept a property there. The rows step down by 100 (130, 30, -70),
        // and the video row follows at -180.
        m.btnFacebook = SocialRow(t, "Facebook", "UI_Like", 130, m.OnFacebookClicked, out m.lblFacebookDescription, out m.imgFacebookThick);
        m.btnInstagram = SocialRow(t, "Instagram", "UI_Follow", 30, m.OnInstagramClicked, out m.lblInstagramDescription, out m.imgInstagramThick);
        m.btnYoutube = SocialRow(t, "Youtube", "UI_Subscribe", -70, m.OnYoutubeClicked, out m.lblYoutubeDescription, out m.imgYoutubeThick);

        var video = CaptionButton(t, "BtnVideo", "UI_WatchVideo", -250, -180, 260, 72, Accent, m.OnVideoClicked, 26, 3);
        Collider(video);
        m.btnVideo = video;
        m.lblVideoDescription = Description(t, "LblVideoDescription", -180);
        // The video button is 260 by 72, so (118, 28) lies just inside its top right corner at
        // (130, 36).
        m.panelDailyRewardInner = Badge(video.transform, "PanelDailyRewardInner", 118, 28);
    }

    /// <summary>
    /// Builds one row from left to right: button, description, tick. The page text only goes into
    /// object names: "Facebook" gives BtnFacebook, LblFacebookDescription and ImgFacebookThick. The
    /// description ends at -100 + 440 = 340 and the tick starts at 370 - 24 = 346, so they stay 6
    /// apart.
    /// </summary>
    private static UIButton SocialRow(Transform t, string page, string captionKey, float y, Action onClick, out UILabel? description,
        out GameObject? tick)
    {
        var b = CaptionButton(t, "Btn" + page, captionKey, -250, y, 260, 72, PlateGrey, onClick, 26, 3);
        Collider(b);
        description = Description(t, "Lbl" + page + "Description", y);
        var img = UIFactory.Sprite(t, "Img" + page + "Thick", "Tick", 370, y, 48, 48, MenuStyle.Cash);
        img.depth = 3;
        tick = img.gameObject;
        return b;
    }

    private static void BuildDailyBonusPanel(Transform root, MenuFreeCashManager m)
    {
        var go = SubPanel(root, "PanelDailyBonus", DepthOverlay);
        m.panelDailyBonusTweener = Tweener(go, ScreenOrientation.Top, 820f);
        var t = go.transform;
        OverlayFrame(t, "UI_DailyBonus", 1060, 460, m.OnDailyBonusCloseClicked);
        var takes = new GameObject[MenuFreeCashManager.DaySlots];
        var countDowns = new UILabel[MenuFreeCashManager.DaySlots];
        // Nullable because the loop leaves the last slot without a tick, so that entry stays null.
        var ticks = new GameObject?[MenuFreeCashManager.DaySlots];
        // Each pass reads DailyBonusTable[i], so the table needs at least DaySlots entries or the
        // build throws.
        for (int i = 0; i < MenuFreeCashManager.DaySlots; i++)
        {
            string n = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Columns stand at -400, -200, 0, 200 and 400. Plates 180 wide leave gaps of 20, and
            // the outer edges at 490 stay inside the frame's half width of 530.
            var s = UIRoot.AddChild(t, "Day" + n, -400 + i * 200, -20).transform;
            Tinted(s, "Plate", 0, 0, 180, 300, PlateDark, 2);
            Text(s, "LblDay", n, 48, 0, 104, Accent, true).depth = 3;
            var take = MenuFreeCashManager.DailyBonusTable[i];
            if (take.Cash > 0) Amount(s, "Cash", "Cash", take.Cash, 40, MenuStyle.Cash);
            // Without cash the gold row is alone and moves to 20, about midway between the two
            // rows' usual heights of 40 and -4.
            Amount(s, "Gold", "Gold", take.Gold, take.Cash > 0 ? -4 : 20, Gold);
            // The same handler serves every day and receives no slot number, so the manager has to
            // know by itself which day is being collected.
            var button = CaptionButton(s, "BtnDay" + n + "Take", "UI_Collect", 0, -100, 150, 64, Accent, m.OnDailyBonusTakeClicked, 24, 4);
            // The button and the countdown label share the spot (0, -100), so only one should show
            // at a time. The slot starts with the button off and the label empty.
            button.gameObject.SetActive(false);
            takes[i] = button.gameObject;
            countDowns[i] = Text(s, "LblDay" + n + "CountDown", "", 24, 0, -100, Muted, true);
            countDowns[i].depth = 4;
            // The last slot repeats from then on and is never marked taken.
            if (i == MenuFreeCashManager.DaySlots - 1) continue;
            var tick = UIFactory.Sprite(s, "ImgDay" + n + "Thick", "Tick", 56, 104, 40, 40, MenuStyle.Cash);
            tick.depth = 4;
            tick.gameObject.SetActive(false);
            ticks[i] = tick.gameObject;
        }
        // Copies the arrays into the manager's numbered fields. The indices are fixed, so DaySlots
        // must be 5: a smaller value throws here, and a larger one builds slots the manager holds
        // no reference to.
        m.btnDay1Take = takes[0]; m.btnDay2Take = takes[1]; m.btnDay3Take = takes[2]; m.btnDay4Take = takes[3]; m.btnDay5Take = takes[4];
        m.lblDay1CountDown = countDowns[0]; m.lblDay2CountDown = countDowns[1]; m.lblDay3CountDown = countDowns[2];
        m.lblDay4CountDown = countDowns[3]; m.lblDay5CountDown = countDowns[4];
        m.imgDay1Thick = ticks[0]; m.imgDay2Thick = ticks[1]; m.imgDay3Thick = ticks[2]; m.imgDay4Thick = ticks[3];
    }

    private static void BuildRateMePanel(Transform root, MenuFreeCashManager m)
    {
        var go = SubPanel(root, "PanelRateMe", DepthOverlay);
        m.panelRateMeTweener = Tweener(go, ScreenOrientation.Top, 820f);
        var t = go.transform;
        OverlayFrame(t, "UI_RateTitle", 640, 400, m.OnRateMeCloseClicked);
        Wrapped(t, "LblRateText", "UI_RateText", 28, 0, 30, 540, 120, Color.white).depth = 2;
        // Uses the same handler as the frame's close button, so both ways out of the panel behave
        // alike.
        CaptionButton(t, "BtnLater", "UI_Later", -140, -110, 240, 72, PlateGrey, m.OnRateMeCloseClicked, 28, 3);
        CaptionButton(t, "BtnRateNow", "UI_RateNow", 140, -110, 240, 72, Accent, m.OnRateMeRateNowClicked, 28, 3);
    }

    /// <summary>
    /// Shared shape of the three edge buttons. The icon covers heights -18 to 34 and the caption
    /// box -44 to -20, so they don't touch and both stay within the plate's 48 either way.
    /// </summary>
    private static UIButton CornerButton(Transform t, string name, string icon, string captionKey, float x, float y, Action onClick)
    {
        var b = PlateButton(t, name, x, y, ButtonSize, ButtonSize, PlateGrey, onClick);
        UIFactory.Sprite(b.transform, "Icon", icon, 0, 8, 52, 52).depth = 3;
        var c = Caption(b.transform, "Caption", captionKey, 18, 0, -32, Color.white, true);
        c.depth = 3;
        c.overflow = UILabel.Overflow.Fit;
        c.SetDimensions(90, 24);
        return b;
    }

    /// <summary>
    /// The left pivot makes x = -100 the text's left edge, 20 clear of the row button, which ends
    /// at -250 + 130 = -120. The text starts empty and is written later through the manager's
    /// field.
    /// </summary>
    private static UILabel Description(Transform t, string name, float y)
    {
        var l = Text(t, name, "", 24, -100, y, Color.white, false, UIWidget.Pivot.Left);
        l.overflow = UILabel.Overflow.Fit;
        l.SetDimensions(440, 60);
        l.depth = 3;
        return l;
    }

    /// <summary>
    /// One reward line: a value of 500 reads as a plus sign followed by IntToStr(500). The icon
    /// ends at -34 and the left-aligned text starts at -26, so the gap stays 8 however long the
    /// number is.
    /// </summary>
    private static void Amount(Transform s, string name, string icon, int value, float y, Color color)
    {
        UIFactory.Sprite(s, name + "Icon", icon, -50, y, 32, 32).depth = 3;
        Text(s, "Lbl" + name, "+" + Utility.IntToStr(value), 26, -26, y, color, true, UIWidget.Pivot.Left).depth = 3;
    }

    private static GameObject RedPoint(Transform b)
    {
        var dot = UIFactory.Sprite(b, "RedPoint", "Circle", 38, 38, 24, 24, Warning);
        dot.depth = 4;
        return dot.gameObject;
    }

    /// <summary>
    /// Depth 5 puts the star above a red point's circle at depth 4.
    /// </summary>
    private static GameObject Badge(Transform parent, string name, float x, float y)
    {
        var badge = UIFactory.Sprite(parent, name, "Star", x, y, 32, 32, Gold);
        badge.depth = 5;
        return badge.gameObject;
    }

    // The collider exists before the controller's creation step disables the button, so the disable sticks
    // whichever of the two Awake steps runs first.
    private static void Collider(UIButton b)
    {
        // Checked first, so a button that already has a collider doesn't get a second one.
        if (b.gameObject.GetComponent<UICollider>() == null) b.gameObject.AddComponent<UICollider>();
    }
}
