using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using static Velorun.Scenes.Menu.MenuStyle;

namespace Velorun.Scenes.Menu;

/// <summary>
/// The layers over the pages: the three modal dimming layers (each takes every press below it), the "Please wait"
/// of the classic run start, the loading view of a ride being loaded behind the menu, the recommended-bike toast and
/// the tutorial mask.
/// </summary>
internal static class MenuModalLayout
{
    public static void Build(Transform root, MenuManager menu)
    {
        menu.modalBackgroundLevel1Script = Layer(root, "ModalBackgroundLevel1", DepthModal1, out menu.modalBackgroundLevel1);
        menu.modalBackgroundLevel2Script = Layer(root, "ModalBackgroundLevel2", DepthModal2, out menu.modalBackgroundLevel2);
        menu.modalBackgroundLevel3Script = Layer(root, "ModalBackgroundLevel3", DepthModal3, out menu.modalBackgroundLevel3);

        var wait = SubPanel(root, "LblPleaseWait", DepthPleaseWait);
        Caption(wait.transform, "Label", "MessagePleaseWait", 36, 0, 0, Color.white, true).FitTo(900, 50).effectStyle = UILabel.Effect.Shadow;
        wait.SetActive(false);
        menu.lblPleaseWaitObj = wait;

        BuildLoading(root, menu);
        BuildToast(root, menu);
        BuildTutorial(root);
    }

    private static UISprite Layer(Transform root, string name, int depth, out GameObject? layer)
    {
        var go = SubPanel(root, name, depth);
        var s = Dimmer(go.transform, "Sprite", ModalDim);
        go.SetActive(false);
        layer = go;
        return s;
    }

    // The loading view: opaque, so the empty world before the ride has loaded is never seen.
    private static void BuildLoading(Transform root, MenuManager menu)
    {
        var go = SubPanel(root, "LoadingBg", DepthLoading);
        var t = go.transform;
        var back = Dimmer(t, "Back", new Color(0.06f, 0.08f, 0.12f, 1f));
        back.depth = 0;
        var title = Text(t, "Title", "VELORUN", 96, 0, 80, Color.white, true);
        title.applyGradient = true;
        title.gradientTop = Color.white;
        title.gradientBottom = Accent;
        title.spacingX = 6;
        title.depth = 2;
        Caption(t, "Loading", "UI_Loading", 26, -260, -60, Muted, true, UIWidget.Pivot.Left).FitTo(400, 36).depth = 2;
        var percent = Text(t, "LblLoading", "0%", 26, 260, -60, Color.white, true, UIWidget.Pivot.Right);
        percent.depth = 2;
        var bar = UIFactory.Bar(t, "SldLoading", 0, -100, 520, 20, Accent, 0f);
        SetDepth(bar.gameObject, 2);
        menu.loadingBg = go;
        menu.loadingSlider = bar;
        menu.loadinglbl = percent;
        go.SetActive(false);
    }

    private static void BuildToast(Transform root, MenuManager menu)
    {
        var go = SubPanel(root, "RecommendToast", DepthToast, 0, 40);
        var t = go.transform;
        Plate(t, "Plate", 0, 0, 560, 300);
        Caption(t, "Title", "UI_RecommendTitle", 32, 0, 110, Accent, true).FitTo(560, 44).depth = 2;
        var sprite = UIFactory.Sprite(t, "MotorSprite", MenuRightInfoPanelManager.DefaultBikeSprite, -170, 10, 160, 90);
        sprite.depth = 2;
        Wrapped(t, "Text", "UI_RecommendText", 20, 80, 10, 300, 100, Color.white).depth = 2;
        CaptionButton(t, "BtnOk", "UI_ShowMe", 0, -100, 280, 72, Accent, menu.RecommendOkOnClick, 28, 3);
        CloseButton(t, 236, 106, menu.RecommendCloseOnClick);
        menu.recommendObj = go;
        menu.motorSprite = sprite;
        go.SetActive(false);
    }

    // Nothing opens the tutorial mask yet; it is here so its manager has its mask and hole.
    private static void BuildTutorial(Transform root)
    {
        var go = SubPanel(root, "PanelTutorialMask", DepthToast + 1);
        Dimmer(go.transform, "Mask", new Color(0f, 0f, 0f, 0.6f));
        var hole = UIFactory.Sprite(go.transform, "ImgTutorialMask", "Ring", 3000, 0, 120, 120, Accent);
        hole.depth = 2;
        var manager = root.gameObject.AddComponent<MenuTutorialManager>();
        manager.panelTutorialMask = go;
        manager.imgTutorialMaskObj = hole.gameObject;
        go.SetActive(false);
    }
}
