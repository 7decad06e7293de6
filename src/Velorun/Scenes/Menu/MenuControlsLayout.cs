/*
 * Builds the menu's back and play buttons, each in its own sub-panel with a mover that starts
 * outside, and hands them to MenuManager. It then enters them in the navigation lists of the page
 * contexts, so it relies on the order of the MenuNavContext values.
 */
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using static Velorun.Scenes.Menu.MenuStyle;

namespace Velorun.Scenes.Menu;

/// <summary>
/// The two buttons of the page flow: back at the top left (in the player block's place, away from the pages'
/// bottom rows), forward (the play button) at the bottom right.
/// </summary>
internal static class MenuControlsLayout
{
    public const float ButtonsY = -296f;

    public static void Build(Transform root, MenuManager menu)
    {
        var back = SubPanel(root, "BtnBackPanel", DepthPlay, -534, MenuTopBarLayout.BarY);
        menu.btnBackMover = Mover(back, ScreenOrientation.Left, 400f, startInside: false);
        var b = PlateButton(back.transform, "BtnBack", 0, 0, 196, 72, PlateGrey, menu.OnBackButtonClicked, 1);
        UIFactory.Sprite(b.transform, "Icon", "Back", -62, 0, 40, 40).depth = 2;
        var caption = Caption(b.transform, "Caption", "UI_Back", 28, 18, 0, Color.white, true).FitTo(124, 56);
        caption.depth = 2;
        caption.effectStyle = UILabel.Effect.Shadow;
        // Same size as the button but at depth 4 with its own collider, so while it is active it
        // dims the button and takes the presses meant for it.
        var mask = UIFactory.Sprite(back.transform, "BtnBackMask", "Button", 0, 0, 196, 72, Shade, UISprite.Type.Sliced);
        mask.depth = 4;
        mask.gameObject.AddComponent<UICollider>();
        mask.gameObject.SetActive(false);
        menu.btnBackMask = mask.gameObject;

        var play = SubPanel(root, "PanelPlayButton", DepthPlay, 512, ButtonsY);
        menu.panelPlayButtonMover = Mover(play, ScreenOrientation.Right, 420f, startInside: false);
        var p = PlateButton(play.transform, "BtnPlay", 0, 0, 236, 84, menu.playButtonGreenColorDefault, menu.OnStartButtonClicked, 1);
        p.disabledColor = Locked;
        var label = Text(p.transform, "LblPlay", "", 34, -18, 0, Color.white, true);
        label.effectStyle = UILabel.Effect.Shadow;
        label.depth = 2;
        label.overflow = UILabel.Overflow.Fit;
        label.SetDimensions(160, 50);
        UIFactory.Sprite(p.transform, "Icon", "Next", 82, 0, 40, 40).depth = 2;
        menu.btnPlay = p;
        menu.lblPlay = label;

        // An empty, inactive holder: nothing is put into it here, and the manager gets the
        // reference.
        var warning = UIRoot.AddChild(play.transform, "PanelMissionWarning", 0, 0);
        warning.SetActive(false);
        menu.panelMissionWarning = warning;

        // Runs over the enum's order from Main up to, but not including, Share, so a context
        // declared between them gets the buttons too. Back is left out for Main and Garage, and
        // elsewhere is added before play.
        for (var c = MenuNavContext.Main; c < MenuNavContext.Share; c++)
        {
            if (c != MenuNavContext.Main && c != MenuNavContext.Garage) menu.Navigation(c).Add(b);
            menu.Navigation(c).Add(p);
        }
        // Garage and Career start with play selected; the game-mode page sets its own default to
        // the career card.
        menu.SetNavigationDefault(MenuNavContext.Garage, p);
        menu.SetNavigationDefault(MenuNavContext.Career, p);
    }
}
