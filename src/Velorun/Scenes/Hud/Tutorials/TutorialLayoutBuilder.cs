using System.Numerics;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Hud.Tutorials;
using Velorun.Ride.Controls;

namespace Velorun.Scenes.Hud.Tutorials;

/// <summary>
/// Builds the in-race tutorial panels under the HUD's root and wires them into the HUD: the prompts over the ride
/// (each a callout at its anchor, pointing at the control it teaches), the perfect badge, the talks with the steering
/// choice and the overtaking video (Talks), and the word tips on the controls (Tips). Prompts sit above the ride's
/// controls and floating texts and below the pause layers; talks and the video above the prompts.
/// </summary>
public static partial class TutorialLayoutBuilder
{
    public const int PromptDepth = 12, TalkDepth = 16;

    // --- Anchors (UI units from the screen centre). The steering and brake prompts sit low over the cockpit, so the
    // cars they are about stay in sight on the road ahead at the horizon; the throttle one points down at the
    // right-hand pedals; the one-time tips sit by the readout or button they explain.
    public static readonly Vector3 ThrottleAnchor = new(392f, -14f, 0f);
    public static readonly Vector3 BrakeAnchor = new(0f, -30f, 0f);
    public static readonly Vector3 SteeringAnchor = new(0f, -30f, 0f);
    public static readonly Vector3 TimeLeftAnchor = new(0f, 180f, 0f);
    public static readonly Vector3 WheelieAnchor = new(-390f, 40f, 0f);
    public static readonly Vector3 HighSpeedAnchor = new(300f, 150f, 0f);
    public static readonly Vector3 SwitchModeAnchor = new(0f, 0f, 0f);

    /// <summary>Where the skip button sits on screen while the throttle or steering prompt is up.</summary>
    public static readonly Vector3 SkipOnScreen = new(0f, -190f, 0f);

    internal static readonly Color Orange = new(1f, 0.702f, 0f, 1f);
    internal static readonly Color Gold = new(1f, 0.8f, 0.1f, 1f);
    internal static readonly Color Green = new(0.36f, 0.92f, 0.4f, 1f);
    internal static readonly Color Red = new(1f, 0.3f, 0.26f, 1f);
    internal static readonly Color Text = new(0.93f, 0.95f, 0.98f, 1f);
    internal static readonly Color SkipPlate = new(0.3f, 0.33f, 0.4f, 0.95f);
    internal static readonly Color OkPlate = new(0.2f, 0.62f, 0.3f, 1f);

    /// <summary>Adds the tutorial panels to a HUD whose layout is built; call inside the scene build.</summary>
    public static void Build(GameObject root, InGameHUDManager hud, ControllerGUIManager? gui)
    {
        HudSprites.Ensure();
        TutorialSprites.Ensure();
        var t = root.transform;
        var prompts = HudLayoutBuilder.Panel(t, "TutorialPrompts", PromptDepth);
        BuildPrompts(prompts, hud);
        BuildToast(prompts, hud);
        var talks = HudLayoutBuilder.Panel(t, "TutorialTalks", TalkDepth);
        BuildTalks(talks, hud);
        BuildSwitchMode(talks, hud);
        BuildVideo(talks, hud);
        BuildWordTips(hud, gui);
        var watch = root.AddComponent<TutorialInputWatch>();
        watch.hud = hud;
        watch.extentionStr = hud.extentionStr;
    }

    // --- Prompts ------------------------------------------------------------------------------------------------

    private static void BuildPrompts(Transform p, InGameHUDManager hud)
    {
        // Throttle: over the right-hand pedals, pointing down at the throttle.
        var throttle = Callout(p, "panelTutorialThrottle", ThrottleAnchor, 440, 128, HudSprites.Throttle, Green, "UI_HoldToAccelerate", "", 108f);
        hud.panelTutorialThrottle = throttle;
        hud.tutorialThrottleTarget = Anchor(p, "tutorialThrottleTarget", ThrottleAnchor);
        Skip(throttle.transform, hud, ThrottleAnchor);

        // Steering: which picture shows follows the steering scheme.
        var steer = Callout(p, "panelTutorialLeftRight", SteeringAnchor, 560, 184, "", Orange, "UI_SteerAroundCars", "", float.NaN);
        hud.panelTutorialLeftRight = steer;
        hud.tutorialOvertakeTarget = Anchor(p, "tutorialOvertakeTarget", SteeringAnchor);
        var st = steer.transform;
        var gravity = UIRoot.AddChild(st, "panelGravity", 0f, -2f);
        HudLayoutBuilder.Sprite(gravity.transform, "Icon", HudSprites.Tilt, -150f, 0f, 76, 76, Text, 3);
        HudLayoutBuilder.Caption(gravity.transform, "Text", "UI_TiltToSteer", 28, 40f, 0f, Text).FitTo(300, 48);
        var buttons = UIRoot.AddChild(st, "panelButton", 0f, -2f);
        HudLayoutBuilder.Sprite(buttons.transform, "Left", HudSprites.ArrowLeft, -196f, 0f, 56, 56, Text, 3);
        HudLayoutBuilder.Sprite(buttons.transform, "Right", HudSprites.ArrowRight, -140f, 0f, 56, 56, Text, 3);
        HudLayoutBuilder.Caption(buttons.transform, "Text", "UI_TapToSteer", 28, 50f, 0f, Text).FitTo(320, 48);
        buttons.SetActive(false);
        steer.panelGravity = gravity;
        steer.panelButton = buttons;
        hud.btnTutorialLeftRightOK = Button(st, "btnTutorialLeftRightOK", "UI_GotIt", 0f, -56f, 240, 64, OkPlate, hud.OnTutorialLeftRightOkClicked);
        Skip(st, hud, SteeringAnchor);

        // Brake: the cars ahead block the road.
        var brake = Callout(p, "panelTutorialBrake", BrakeAnchor, 600, 150, HudSprites.Brake, Red, "UI_CarsAheadBrake", "UI_HoldToBrake", float.NaN);
        hud.panelTutorialBrake = brake;
        hud.tutorialBrakeTarget = Anchor(p, "tutorialBrakeTarget", BrakeAnchor);

        // The one-time tips and the two OK panels.
        hud.panelTutorialTimeLeft = Callout(p, "panelTutorialTimeLeft", TimeLeftAnchor, 560, 120, HudSprites.Clock, Orange, "UI_TutTimeLeft", "", float.NaN);
        hud.tutorialTimeLeftTarget = Anchor(p, "tutorialTimeLeftTarget", TimeLeftAnchor);
        hud.panelTutorialWheelie = Callout(p, "panelTutorialWheelie", WheelieAnchor, 420, 150, HudSprites.Wheelie, Orange, "UI_TutWheelie", "", -150f);
        hud.tutorialWheelieTarget = Anchor(p, "tutorialWheelieTarget", WheelieAnchor);
        var high = Callout(p, "panelTutorialHighSpeed", HighSpeedAnchor, 460, 190, HudSprites.Speed3, Orange, "UI_TutHighSpeed", "", float.NaN);
        hud.panelTutorialHighSpeed = high;
        hud.tutorialHighSpeedTarget = Anchor(p, "tutorialHighSpeedTarget", HighSpeedAnchor);
        hud.btnTutorialHighSpeedOK = Button(high.transform, "btnTutorialHighSpeedOK", "UI_GotIt", 0f, -52f, 220, 64, OkPlate, hud.OnTutorialHighSpeedOkClicked);

        var overtake = UIRoot.AddChild(p, "panelTutorialOvertake", 0f, 40f);
        var ot = overtake.transform;
        UIFactory.Panel(ot, "Plate", 0f, 0f, 640, 300).depth = 0;
        HudLayoutBuilder.Caption(ot, "Title", "UI_TutOvertakeTitle", 40, 0f, 100f, Orange, UIWidget.Pivot.Center, true).FitTo(600, 52);
        Wrapped(HudLayoutBuilder.Caption(ot, "Text", "UI_TutOvertakeText", 26, 0f, 20f, Text), 560, 110);
        hud.btnTutorialOvertakeOK = Button(ot, "btnTutorialOvertakeOK", "UI_GotIt", 0f, -100f, 240, 64, OkPlate, hud.OnTutorialOvertakeOkClicked);
        hud.panelTutorialOvertake = Shower(overtake);
    }

    /// <summary>
    /// A callout at <paramref name="at"/>: a dark plate with an accent bar, an icon in the accent colour on the left,
    /// its text and an optional second line; with a tail under it at <paramref name="pointerX"/> (NaN for none).
    /// </summary>
    private static MenuItemShower Callout(Transform p, string name, Vector3 at, int w, int h, string icon, Color accent,
        string key, string secondKey, float pointerX)
    {
        var go = UIRoot.AddChild(p, name, at.X, at.Y);
        var t = go.transform;
        UIFactory.Panel(t, "Plate", 0f, 0f, w, h).depth = 0;
        HudLayoutBuilder.Sprite(t, "Accent", "white", 0f, h * 0.5f - 4f, w - 28, 5, accent, 1);
        if (!float.IsNaN(pointerX))
            HudLayoutBuilder.Sprite(t, "Pointer", TutorialSprites.Pointer, pointerX, -h * 0.5f - 14f, 40, 30, accent, 0);
        float textX = 0f;
        int textW = w - 48;
        if (icon.Length > 0)
        {
            HudLayoutBuilder.Sprite(t, "Icon", icon, -w * 0.5f + 62f, 0f, 72, 72, accent, 3);
            textX = 46f;
            textW = w - 150;
        }
        // A tall callout keeps its text as a title above the rows its caller adds.
        bool titled = h >= 180;
        float y = secondKey.Length > 0 ? 18f : titled ? h * 0.5f - 40f : 0f;
        var main = HudLayoutBuilder.Caption(t, "Text", key, 30, textX, y, Text, UIWidget.Pivot.Center, true);
        Wrapped(main, textW, secondKey.Length > 0 ? 60 : titled ? 56 : h - 30);
        if (secondKey.Length > 0) HudLayoutBuilder.Caption(t, "Text2", secondKey, 26, textX, -34f, accent, UIWidget.Pivot.Center, true).FitTo(textW, 36);
        return Shower(go);
    }

    /// <summary>Makes a panel a closed prompt: it pops open when the tutorial asks and starts hidden.</summary>
    private static MenuItemShower Shower(GameObject go)
    {
        var s = go.AddComponent<MenuItemShower>();
        s.startDeactive = true;
        s.display = false;
        go.SetActive(false);
        return s;
    }

    private static Transform Anchor(Transform p, string name, Vector3 at) => UIRoot.AddChild(p, name, at.X, at.Y).transform;

    // The skip button of a prompt, placed at the same spot on screen whichever prompt carries it.
    private static void Skip(Transform prompt, InGameHUDManager hud, Vector3 anchor)
    {
        var at = SkipOnScreen - anchor;
        Button(prompt, "btnTutorialSkip", "UI_SkipTutorial", at.X, at.Y, 280, 64, SkipPlate, hud.OnTutorialSkipClicked);
    }

    /// <summary>A localised button whose click plays the click sound, then runs <paramref name="handler"/>.</summary>
    internal static UIButton Button(Transform p, string name, string key, float x, float y, int w, int h, Color plate, Action handler)
    {
        var b = HudLayoutBuilder.LocalizedButton(p, name, key, x, y, w, h, plate);
        b.onClick.Add(HudSound.PlayButtonClick);
        b.onClick.Add(handler);
        return b;
    }

    /// <summary>Wraps the label at <paramref name="w"/> and keeps its text within <paramref name="h"/> in every language.</summary>
    internal static UILabel Wrapped(UILabel l, int w, int h) => l.FitTo(w, h);

    // --- Perfect badge --------------------------------------------------------------------------------------------

    private static void BuildToast(Transform p, InGameHUDManager hud)
    {
        var go = UIRoot.AddChild(p, "prefectToast", 0f, 60f);
        var t = go.transform;
        HudLayoutBuilder.Sprite(t, "Star", TutorialSprites.Star, 0f, 56f, 112, 112, Gold, 1);
        var l = HudLayoutBuilder.Caption(t, "Text", "UI_Perfect", 64, 0f, -24f, Color.white, UIWidget.Pivot.Center, true).FitTo(900, 84);
        l.effectStyle = UILabel.Effect.Outline;
        l.effectDistance = new Vector2(3f, 3f);
        l.applyGradient = true;
        l.gradientTop = Color.white;
        l.gradientBottom = Gold;
        l.depth = 3;
        go.AddComponent<ToastPop>();
        var hide = go.AddComponent<DelaySetFalse>();
        hide.showTime = 1.6f;
        hide.showStart = false;
        hud.prefectToast = go;
    }
}
