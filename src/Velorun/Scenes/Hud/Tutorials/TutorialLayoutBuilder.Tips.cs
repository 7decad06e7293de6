using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Hud.Tutorials;
using Velorun.Ride.Controls;

namespace Velorun.Scenes.Hud.Tutorials;

// The word tips: a short line over each ride control saying what it does, for the first two career missions. They
// ride on the controls themselves, so a control hidden by the steering scheme hides its tip too; the tilt and
// gamepad schemes, which have no control of their own on screen, get a tip of their own in their widget lists.
public static partial class TutorialLayoutBuilder
{
    /// <summary>Where the tilt and gamepad tips sit: bottom centre, between the corner clusters (UI units, and the
    /// bottom panels sit at the screen centre).</summary>
    public const float SchemeTipY = -292f;

    /// <summary>Room of a tip over a control: two lines of its type, three of smaller type; the width is the control's share of its row.</summary>
    private const int TipHeight = 64, TipSize = 22, SchemeTipWidth = 420;

    /// <summary>Space between neighbouring controls of a corner cluster.</summary>
    private const float ControlGap = 8f;

    private static void BuildWordTips(InGameHUDManager hud, ControllerGUIManager? gui)
    {
        var tips = gui?.wordTips;
        const string brake = "UI_HoldToBrake", gas = "UI_HoldToAccelerate", steer = "UI_TapToSteer";
        OnControl(tips, hud.btnLeftBigBrakeET, brake, 0f);
        OnControl(tips, hud.btnRightBigBrakeET, brake, 0f);
        OnControl(tips, hud.btnLeftBrakeET, brake, 0f);
        OnControl(tips, hud.btnRightBrakeET, brake, 0f);
        OnControl(tips, hud.btnBottomBrakeET, brake, 0f);
        OnControl(tips, hud.btnLeftBigThrottleET, gas, 0f);
        OnControl(tips, hud.btnRightBigThrottleET, gas, 0f);
        OnControl(tips, hud.btnLeftThrottleET, gas, 0f);
        OnControl(tips, hud.btnRightThrottleET, gas, 0f);
        // One steering tip per corner, over the middle of the arrow pair, carried by the corner's left arrow (every
        // button scheme shows exactly one left arrow).
        OnControl(tips, hud.btnLeftArrowLeftET, steer, 70f);
        OnControl(tips, hud.btnRightArrowLeftET, steer, 70f);
        if (gui == null) return;
        for (int i = 0; i < gui.goLeftHandleList.Count; i++) OnControl(tips, gui.goLeftHandleList[i], "UI_DragToSteer", 0f);
        for (int i = 0; i < gui.goRightHandleList.Count; i++) OnControl(tips, gui.goRightHandleList[i], "UI_DragToSteer", 0f);
        // On the right-hand bottom panel, which the talks hide with the controls.
        var controls = hud.panelBottomRight != null ? hud.panelBottomRight.transform : null;
        if (controls == null) return;
        gui.goTiltList.Add(SchemeTip(tips, controls, "TiltTip", HudSprites.Tilt, "UI_TiltToSteer"));
        gui.goGamepadList.Add(SchemeTip(tips, controls, "GamepadTip", HudSprites.Gamepad, "UI_GamepadToSteer"));
    }

    // A tip over a control, <paramref name="dx"/> units off its centre; it wraps and shrinks within the control's
    // share of its row (a steering tip over the pair of arrows), so neighbouring tips never meet and the corner ones
    // stay on the screen (the tip keeps its size while a tutorial pulses the control, WordTipShow).
    private static void OnControl(List<IWordTip>? tips, GameObject? control, string key, float dx)
    {
        if (control == null) return;
        var w = control.GetComponent<UIWidget>();
        float h = w != null ? w.height : 120f, cw = w != null ? w.width : 120f;
        int width = (int)(cw + 2f * dx + ControlGap - 2f * TipPlateFit.Margin);
        var go = UIRoot.AddChild(control.transform, "WordTip", dx, h * 0.5f + 6f + TipHeight * 0.5f);
        tips?.Add(Tip(go, key, width));
    }

    private static GameObject SchemeTip(List<IWordTip>? tips, Transform p, string name, string icon, string key)
    {
        var go = UIRoot.AddChild(p, name, 0f, SchemeTipY);
        var tip = Tip(go, key, SchemeTipWidth);
        HudLayoutBuilder.Sprite(tip.tip!.transform, "Icon", icon, 0f, 44f, 56, 56, new Color(1f, 1f, 1f, 0.9f), 6);
        tips?.Add(tip);
        go.SetActive(false);
        return go;
    }

    private static WordTipShow Tip(GameObject go, string key, int width)
    {
        var label = HudLayoutBuilder.Caption(go.transform, "Tip", key, TipSize, 0f, 0f, Color.white, UIWidget.Pivot.Center, true).FitTo(width, TipHeight);
        label.effectStyle = UILabel.Effect.Outline;
        label.effectColor = new Color(0f, 0f, 0f, 0.85f);
        label.depth = 6;
        var plate = HudLayoutBuilder.Sprite(label.transform, "Plate", "PanelWhite", 0f, 0f, 10, 36, new Color(0.05f, 0.06f, 0.09f, 0.6f), 5, UISprite.Type.Sliced);
        plate.gameObject.AddComponent<TipPlateFit>().label = label;
        var show = go.AddComponent<WordTipShow>();
        show.tip = label;
        return show;
    }
}
