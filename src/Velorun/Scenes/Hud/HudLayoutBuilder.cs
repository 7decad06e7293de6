using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Ride.Controls;

namespace Velorun.Scenes.Hud;

/// <summary>
/// Builds the in-race layout under the HUD's root object and wires every widget into the HUD component. The layout
/// keeps the road ahead free: readouts sit in the sky band along the top (score and distance left, time and the
/// mission strip centre, speed right), the combo and the two timers on the sides above the horizon, and the controls
/// in the bottom corners over the grips. Panels in draw order: overlays, readouts, controls, floating texts, the
/// modal layer with the pause panel, the second modal layer with the settings panel, the countdown.
/// </summary>
public static partial class HudLayoutBuilder
{
    public const int OverlayDepth = 1, ReadoutDepth = 5, ControlDepth = 6, CloseCallDepth = 7;
    public const int Modal1Depth = 20, PauseDepth = 21, Modal2Depth = 30, SettingsDepth = 31, CountdownDepth = 40;

    /// <summary>Half the virtual screen, UI units.</summary>
    public const float HalfW = UIRoot.manualWidth * 0.5f, HalfH = UIRoot.manualHeight * 0.5f;

    /// <summary>World units per second of every group's slide (1800 UI units per second: in or out in about a tenth of a second).</summary>
    public const float SlideSpeed = 5f;

    internal static readonly Color Orange = new(1f, 0.702f, 0f, 1f);
    internal static readonly Color CaptionColor = new(0.86f, 0.9f, 0.96f, 0.9f);
    internal static readonly Color PlateDark = new(0.08f, 0.1f, 0.14f, 0.5f);
    internal static readonly Color BrakeRed = new(1f, 0.3f, 0.26f, 1f);
    internal static readonly Color ThrottleGreen = new(0.36f, 0.92f, 0.4f, 1f);
    internal static readonly Color ArrowWhite = new(0.95f, 0.97f, 1f, 1f);
    internal static readonly Color PadPlate = new(0.05f, 0.06f, 0.09f, 0.45f);
    internal static readonly Color CashGreen = new(0.45f, 0.9f, 0.3f, 1f);
    internal static readonly Color GoldYellow = new(1f, 0.8f, 0.1f, 1f);

    /// <summary>
    /// Makes <paramref name="root"/> a UI root (when it is not one), adds the HUD and the control-widget switcher
    /// (when missing), builds the layout and wires it. Call inside a scene build, before the objects wake.
    /// </summary>
    public static InGameHUDManager Build(GameObject root)
    {
        HudSprites.Ensure();
        if (root.GetComponent<UIRoot>() == null)
        {
            root.transform.LocalScale = new Vector3(1f / UIRoot.UnitsPerWorldUnit, 1f / UIRoot.UnitsPerWorldUnit, 1f / UIRoot.UnitsPerWorldUnit);
            if (root.GetComponent<UIPanel>() == null) root.AddComponent<UIPanel>();
            root.AddComponent<UIRoot>();
        }
        var gui = root.GetComponent<ControllerGUIManager>() ?? root.AddComponent<ControllerGUIManager>();
        var hud = root.GetComponent<InGameHUDManager>() ?? root.AddComponent<InGameHUDManager>();
        var t = root.transform;

        BuildOverlays(Panel(t, "Overlays", OverlayDepth), hud);
        BuildReadouts(Panel(t, "Readouts", ReadoutDepth), hud);
        BuildControls(Panel(t, "Controls", ControlDepth), hud, gui);
        BuildCloseCalls(Panel(t, "CloseCalls", CloseCallDepth), hud);
        hud.modalBackgroundLevel1 = ModalLayer(t, "ModalBackgroundLevel1", Modal1Depth, out hud.modalBackgroundLevel1Script);
        Results.RunFlowLayoutBuilder.BuildPause(Panel(t, "PausePanel", PauseDepth), hud);
        hud.modalBackgroundLevel2 = ModalLayer(t, "ModalBackgroundLevel2", Modal2Depth, out hud.modalBackgroundLevel2Script);
        BuildSettings(Panel(t, "SettingsPanel", SettingsDepth), hud);
        Results.RunFlowLayoutBuilder.BuildCountdown(Panel(t, "Countdown", CountdownDepth), hud);
        // The continue offer, the results, the reward panels and the revive panel.
        Results.RunFlowLayoutBuilder.Build(t, hud, pauseAndCountdown: false);
        // The run's message box, offer popups and the results' bike panel.
        HudStoreLayout.Build(root);
        return hud;
    }

    // --- Helpers --------------------------------------------------------------------------------------------

    internal static Transform Panel(Transform parent, string name, int depth)
    {
        var go = UIRoot.AddChild(parent, name);
        go.AddComponent<UIPanel>().depth = depth;
        return go.transform;
    }

    internal static Transform Group(Transform parent, string name, float x, float y) => UIRoot.AddChild(parent, name, x, y).transform;

    /// <summary>A sliding group: starts outside, slides <paramref name="distance"/> UI units off towards <paramref name="side"/>.</summary>
    internal static MenuItemMover Mover(Transform group, ScreenOrientation side, float distance)
    {
        var m = group.gameObject.AddComponent<MenuItemMover>();
        m.screenOrientation = side;
        m.startOutside = true;
        m.isInside = false;
        m.state = MenuItemMoveState.Outside;
        m.moveSpeed = SlideSpeed;
        m.moveRightVec = new Vector3(distance, 0f, 0f);
        m.moveUpVec = new Vector3(0f, distance, 0f);
        return m;
    }

    internal static UILabel Label(Transform parent, string name, string text, int size, float x, float y, Color color, bool bold,
        UIWidget.Pivot pivot = UIWidget.Pivot.Center, int depth = 3)
    {
        var l = UIFactory.Label(parent, name, text, size, x, y, color, bold);
        l.pivot = pivot;
        l.depth = depth;
        l.effectStyle = UILabel.Effect.Shadow;
        l.effectColor = new Color(0f, 0f, 0f, 0.7f);
        return l;
    }

    /// <summary>A label that shows the text of a localisation key and follows the language.</summary>
    internal static UILabel Caption(Transform parent, string name, string key, int size, float x, float y, Color color,
        UIWidget.Pivot pivot = UIWidget.Pivot.Center, bool bold = false)
    {
        var l = Label(parent, name, "", size, x, y, color, bold, pivot);
        l.gameObject.AddComponent<UILocalize>().key = key;
        return l;
    }

    internal static UISprite Sprite(Transform parent, string name, string sprite, float x, float y, int w, int h, Color color,
        int depth = 1, UISprite.Type type = UISprite.Type.Simple)
    {
        var s = UIFactory.Sprite(parent, name, sprite, x, y, w, h, color, type);
        s.depth = depth;
        return s;
    }

    /// <summary>A soft dark plate behind readouts (the look's panel colour, lighter so the view shows through).</summary>
    internal static UISprite Plate(Transform parent, string name, float x, float y, int w, int h, float alpha = 0.5f)
    {
        var s = Sprite(parent, name, "PanelWhite", x, y, w, h, new Color(0.08f, 0.1f, 0.14f, alpha), 0, UISprite.Type.Sliced);
        return s;
    }

    private static GameObject ModalLayer(Transform parent, string name, int depth, out UISprite? sprite)
    {
        var panel = Panel(parent, name + "Panel", depth);
        var s = Sprite(panel, name, "white", 0, 0, UIRoot.manualWidth * 2, UIRoot.manualHeight * 2, new Color(0f, 0f, 0f, 0f), 0);
        var col = s.gameObject.AddComponent<UICollider>();
        col.fullScreen = true;
        col.requireVisible = false;
        col.enabled = false;
        s.gameObject.SetActive(false);
        sprite = s;
        return s.gameObject;
    }
}
