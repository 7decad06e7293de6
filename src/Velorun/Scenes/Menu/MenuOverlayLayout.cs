/*
 * Builds the panels that lie over the menu's pages and wires them to the one MenuManager passed
 * in. A typical builder makes a sub-panel under the root, stores its tweener on the menu so the
 * menu can slide it later, adds a frame whose close button calls a menu method, and enters the
 * buttons in the keyboard list of the panel's MenuNavContext. Nothing is returned: the menu's
 * fields and navigation lists are the result. The order of Add calls matters, because AddClose
 * makes the first entry of the list the default.
 */
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using static Velorun.Scenes.Menu.MenuStyle;

namespace Velorun.Scenes.Menu;

/// <summary>
/// The overlays over any page: settings and store (their screens fill them; until then a "Coming soon" note), the
/// games-service panel, the exit question in two halves, and the relax traffic-density panel. The settings panel is
/// a direct child of the menu root: its parent is the root the run start switches off.
/// </summary>
internal static class MenuOverlayLayout
{
    public static void Build(Transform root, MenuManager menu)
    {
        BuildSettings(root, menu);
        BuildStore(root, menu);
        BuildSocial(root, menu);
        BuildExit(root, menu);
        BuildDensity(root, menu);
    }

    private static void BuildSettings(Transform root, MenuManager menu)
    {
        var screen = MenuHostedScreens.BuildSettings(root, menu);
        // A hosted screen brings its own panel, tweener and close button, so only the links to the
        // menu are set. Returning here keeps a second settings panel from being built under the
        // same root.
        if (screen != null)
        {
            menu.panelSettingsTweener = screen.PanelSettingsTweener;
            AddClose(menu, MenuNavContext.Settings, screen.BtnSettingsClose);
            return;
        }
        var go = SubPanel(root, "PanelSettings", DepthOverlay);
        menu.panelSettingsTweener = Tweener(go, ScreenOrientation.Top, 820f);
        OverlayFrame(go.transform, "UI_Settings", 1000, 600, menu.OnSettingsCloseButtonClicked);
        var content = UIRoot.AddChild(go.transform, "Content");
        var built = MenuPages.BuildSettings?.Invoke(content.transform);
        // The result is null both when no builder is registered and when a registered one returns
        // null; either way the frame shows the note and can still be closed.
        if (built == null) ComingSoon(content.transform);
        AddClose(menu, MenuNavContext.Settings, go.transform);
    }

    private static void BuildStore(Transform root, MenuManager menu)
    {
        var go = SubPanel(root, "PanelStore", DepthOverlay);
        menu.panelStoreTweener = Tweener(go, ScreenOrientation.Top, 820f);
        OverlayFrame(go.transform, "UI_Store", 1100, 620, menu.OnStoreCloseButtonClicked);
        var content = UIRoot.AddChild(go.transform, "Content");
        var built = MenuPages.BuildStore?.Invoke(content.transform);
        if (built == null) ComingSoon(content.transform);
        AddClose(menu, MenuNavContext.Store, go.transform);
    }

    private static void BuildSocial(Transform root, MenuManager menu)
    {
        var go = SubPanel(root, "PanelGooglePlay", DepthOverlay);
        menu.panelGooglePlayTweener = Tweener(go, ScreenOrientation.Top, 820f);
        var t = go.transform;
        // The frame measures from its centre: at 600 by 440 the close button lands at (300 - 44,
        // 220 - 44) = (256, 176). The first button below, centred at y 70 and 72 tall, ends at 106
        // and so stays clear of the title.
        OverlayFrame(t, "Social", 600, 440, menu.OnSocialCloseButtonClicked);
        var nav = menu.Navigation(MenuNavContext.Social);
        nav.Add(CaptionButton(t, "BtnLeaderboards", "UI_Leaderboards", 0, 70, 420, 72, PlateGrey, menu.OnGooglePlayLeaderboardsClicked, 28, 3));
        nav.Add(CaptionButton(t, "BtnAchievements", "UI_Achievements", 0, -16, 420, 72, PlateGrey, menu.OnGooglePlayAchievementsClicked, 28, 3));
        var signIn = CaptionButton(t, "BtnGooglePlaySignIn", "UI_SignIn", 0, -110, 420, 72, Accent, menu.OnGooglePlaySignInClicked, 28, 3);
        var signOut = CaptionButton(t, "BtnGooglePlaySignOut", "UI_SignOut", 0, -110, 420, 72, PlateGrey, menu.OnGooglePlaySignOutClicked, 28, 3);
        // Sign-in and sign-out share one position, so only one may be active at a time; sign-in is
        // the one shown first. Both stay in the keyboard list, and the menu gets both objects to
        // switch between them.
        signOut.gameObject.SetActive(false);
        nav.Add(signIn);
        nav.Add(signOut);
        menu.btnGooglePlaySignIn = signIn.gameObject;
        menu.btnGooglePlaySignOut = signOut.gameObject;
        AddClose(menu, MenuNavContext.Social, t);
    }

    /// <summary>
    /// The question slides from the top and its answers from the bottom, so each half needs its own
    /// panel and tweener, and the menu has to move both. Once in place they don't overlap: the
    /// plate spans y -25 to 145 and the buttons y -130 to -50.
    /// </summary>
    private static void BuildExit(Transform root, MenuManager menu)
    {
        var top = SubPanel(root, "PanelExitTop", DepthOverlay);
        menu.panelExitTopTweener = Tweener(top, ScreenOrientation.Top, 600f);
        Plate(top.transform, "Plate", 0, 60, 640, 170);
        UIFactory.Sprite(top.transform, "Icon", "Warning", -250, 60, 64, 64, Accent).depth = 2;
        Wrapped(top.transform, "Question", "MessageQuit", 30, 40, 60, 480, 120, Color.white).depth = 2;

        var bottom = SubPanel(root, "PanelExitBottom", DepthOverlay);
        menu.panelExitBottomTweener = Tweener(bottom, ScreenOrientation.Bottom, 600f);
        var nav = menu.Navigation(MenuNavContext.Exit);
        var no = CaptionButton(bottom.transform, "BtnNo", "UI_No", -150, -90, 260, 80, PlateGrey, menu.OnExitPanelNoClicked, 32, 3);
        var yes = CaptionButton(bottom.transform, "BtnYes", "Quit", 150, -90, 260, 80, Warning, menu.OnExitPanelYesClicked, 32, 3);
        nav.Add(no);
        nav.Add(yes);
        // This panel has no corner close button and doesn't go through AddClose, so the default is
        // set by hand, on the answer that does not quit.
        menu.SetNavigationDefault(MenuNavContext.Exit, no);
    }

    private static void BuildDensity(Transform root, MenuManager menu)
    {
        var go = SubPanel(root, "PanelTrafficDensity", DepthOverlay);
        menu.panelTrafficDensityTweener = Tweener(go, ScreenOrientation.Top, 820f);
        var t = go.transform;
        OverlayFrame(t, "UI_TrafficDensity", 640, 380, menu.OnTrafficDensityCloseClicked);
        UIFactory.Sprite(t, "Icon", "Cloud", -220, 50, 56, 56, Muted).depth = 2;
        // The starting text must match the slider's starting value of 0.3 below; change the two
        // together.
        var value = Text(t, "LblTrafficDensityValue", "30%", 56, 0, 50, Color.white, true);
        value.depth = 2;
        menu.lblTrafficDensityValue = value;
        var slider = UIFactory.Slider(t, "SldTrafficDensity", 0, -30, 460, 0.3f);
        SetDepth(slider.gameObject, 3);
        slider.foregroundWidget!.depth = 4;
        // SetDepth gave the slider's direct children depth 4, so the thumb is raised to 5 to draw
        // over the fill. A slider without a thumb, or a thumb without a widget, is left as it is.
        if (slider.thumb != null && slider.thumb.gameObject.GetComponent<UIWidget>() is { } thumb) thumb.depth = 5;
        slider.onChange.Add(menu.OnTrafficDensitySliderValueChanged);
        menu.sldTrafficDensity = slider;
        var play = CaptionButton(t, "BtnPlay", "Play", 0, -120, 300, 80, menu.playButtonGreenColorDefault, menu.OnTrafficDensityPlayClicked, 34, 3);
        var nav = menu.Navigation(MenuNavContext.Density);
        // Play has to join the list before AddClose runs, since AddClose sets the default again
        // from the first entry. Added after it, Play would lose the default to the close button.
        nav.Add(play);
        menu.SetNavigationDefault(MenuNavContext.Density, play);
        AddClose(menu, MenuNavContext.Density, t);
    }

    private static void ComingSoon(Transform t)
    {
        UIFactory.Sprite(t, "Icon", "Clock", 0, 40, 96, 96, Muted).depth = 2;
        Caption(t, "ComingSoon", "ComingSoon", 32, 0, -50, Muted, true).FitTo(560, 44).depth = 2;
    }

    // The overlay's close button joins its keyboard list and is the default when nothing else is.
    private static void AddClose(MenuManager menu, MenuNavContext context, Transform t) =>
        AddClose(menu, context, t.Find("CloseButton")?.gameObject.GetComponent<UIButton>());

    /// <summary>
    /// Without a close button the list and its default stay as they were. Otherwise the button goes
    /// to the end and entry 0 becomes the default: the leaderboards button on the social panel, but
    /// the close button itself where nothing was added earlier. This relies on Navigation handing
    /// back the same list for the same context.
    /// </summary>
    private static void AddClose(MenuManager menu, MenuNavContext context, UIButton? close)
    {
        if (close == null) return;
        menu.Navigation(context).Add(close);
        var list = menu.Navigation(context);
        menu.SetNavigationDefault(context, list[0]);
    }
}
