/*
 * Builds the start screen as three panels that slide in from the left, bottom and right, plus a
 * separate click catcher beneath them. The tweeners, the "Touch to start" label, the share buttons
 * and the catcher are stored on the MenuManager, which shows, hides and moves them afterwards. The
 * share buttons and the catcher start inactive, so neither reacts until it is switched on.
 */
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using static Velorun.Scenes.Menu.MenuStyle;

namespace Velorun.Scenes.Menu;

/// <summary>
/// The start screen over the far view of the ride: the game's name on the left, the pulsing "Touch to start" at the
/// bottom (a click or a key anywhere leaves it), the riding-safely note on the right. The share screen reuses these
/// panels with its own close button.
/// </summary>
internal static class MenuStartScreenLayout
{
    public static void Build(Transform root, MenuManager menu)
    {
        var left = SubPanel(root, "PanelStartScreenLeft", DepthStart);
        // The start panels begin outside the screen but pass startDeactive as false, unlike the
        // overlays, which keep the default of true.
        menu.panelStartScreenLeftTweener = Tweener(left, ScreenOrientation.Left, 900f, startOutside: true, startDeactive: false);
        // A soft shade behind the name keeps it readable over any scenery.
        UIFactory.Sprite(left.transform, "Shade", "Glow", -290, 110, 820, 360, new Color(0f, 0f, 0f, 0.55f)).depth = -1;
        var title = Text(left.transform, "Title", "VELORUN", 112, -290, 150, Color.white, true);
        title.applyGradient = true;
        title.gradientTop = Color.white;
        title.gradientBottom = Accent;
        title.effectStyle = UILabel.Effect.Outline;
        title.effectColor = new Color(0f, 0f, 0f, 0.55f);
        title.spacingX = 6;
        var bar = UIFactory.Sprite(left.transform, "Underline", "white", -290, 72, 460, 6, Accent);
        bar.depth = 1;
        var tag = Caption(left.transform, "Tagline", "UI_TutWelcomeTitle", 28, -290, 36, Color.white, true).FitTo(600, 40);
        tag.effectStyle = UILabel.Effect.Shadow;

        var bottom = SubPanel(root, "PanelStartScreenBottom", DepthStart);
        menu.panelStartScreenBottomTweener = Tweener(bottom, ScreenOrientation.Bottom, 400f, startOutside: true, startDeactive: false);
        // The strip is 8 units wider than the UI, so it runs 4 past each side and leaves no gap at
        // the edges. At 110 tall it frames the label, which is fitted to 96.
        var strip = UIFactory.Sprite(bottom.transform, "Strip", "white", 0, -262, UIRoot.manualWidth + 8, 110, new Color(0.02f, 0.03f, 0.06f, 0.55f));
        strip.depth = 0;
        var touch = Caption(bottom.transform, "LblTouchToStart", "UI_TouchToStart", 44, 0, -262, Color.white, true).FitTo(1000, 96);
        touch.effectStyle = UILabel.Effect.Shadow;
        touch.depth = 2;
        menu.lblTouchToStart = touch;

        var share = UIRoot.AddChild(bottom.transform, "PanelShareScreenButtons", 0, -262);
        var close = CaptionButton(share.transform, "BtnShareClose", "UI_Close", 0, 0, 260, 72, PlateGrey, menu.OnShareScreenCloseButtonClicked, 28, 3);
        // The share buttons sit exactly where the "Touch to start" label is, so the two are meant
        // to be shown one at a time. Being children of the bottom panel, they slide with it.
        share.SetActive(false);
        menu.panelShareScreenButtons = share;
        menu.Navigation(MenuNavContext.Share).Add(close);
        menu.SetNavigationDefault(MenuNavContext.Share, close);

        var right = SubPanel(root, "PanelStartScreenRight", DepthStart);
        menu.panelStartScreenRightTweener = Tweener(right, ScreenOrientation.Right, 700f, startOutside: true, startDeactive: false);
        // The plate and its contents are placed around this object, so the whole note moves by
        // changing this one position.
        var note = UIRoot.AddChild(right.transform, "DriveSafely", 430, 210);
        Plate(note.transform, "Plate", 0, 0, 360, 120);
        UIFactory.Sprite(note.transform, "Icon", "Warning", -140, 0, 48, 48, Accent).depth = 2;
        Wrapped(note.transform, "Text", "UI_DriveSafely", 18, 26, 0, 280, 100, Muted).depth = 2;

        // One depth under the start panels, at 19, the catcher leaves the share close button above
        // it while still covering the pages at 10. Raised above 20, it would lie over that button.
        var blockerGo = SubPanel(root, "BtnTouchToStart", DepthStart - 1);
        var blocker = UIRoot.AddChild<UIInputBlocker>(blockerGo.transform, "Blocker");
        blocker.onClick = menu.OnTouchToStartButtonClicked;
        blockerGo.SetActive(false);
        menu.btnTouchToStartObj = blockerGo;
    }
}
