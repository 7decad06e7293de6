/*
 * Turns four control settings into a set of on-screen widgets and switches the scene objects to
 * match. AdjustControllerGUI reads the settings from ControllerStates, has Resolve fill one flag
 * per group, then walks the groups in enum order and sets the objects of each list active or
 * inactive. Resolve is static and touches only its arguments, so the layout rules can be checked
 * without a scene. Nothing here watches the settings: after a change, AdjustControllerGUI has to
 * be called again.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Ride.Controls;

/// <summary>
/// Shows exactly the HUD control widgets that match the control settings: steering scheme, throttle type, detached
/// brakes and mirrored controls. Each list holds the scene objects of one widget group.
/// </summary>
public sealed class ControllerGUIManager : SceneSingleton<ControllerGUIManager>
{
    /// <summary>
    /// Counts on BottomBrake being the last enum member: a group added after it would get no flag
    /// and no turn in the switching loop, and ListOf would give it the bottom brake's list.
    /// </summary>
    public const int GroupCount = (int)ControlWidgetGroup.BottomBrake + 1;

    public List<GameObject> goTiltList = new();
    public List<GameObject> goGamepadList = new();
    public List<GameObject> goLeftHandleList = new();
    public List<GameObject> goLeftArrowLeftList = new();
    public List<GameObject> goLeftArrowRightList = new();
    public List<GameObject> goLeftThrottleBrakeList = new();
    public List<GameObject> goLeftBigBrakeList = new();
    public List<GameObject> goLeftBrakeList = new();
    public List<GameObject> goLeftBigThrottleList = new();
    public List<GameObject> goLeftThrottleList = new();
    public List<GameObject> goRightHandleList = new();
    public List<GameObject> goRightArrowLeftList = new();
    public List<GameObject> goRightArrowRightList = new();
    public List<GameObject> goRightThrottleBrakeList = new();
    public List<GameObject> goRightBigBrakeList = new();
    public List<GameObject> goRightBrakeList = new();
    public List<GameObject> goRightBigThrottleList = new();
    public List<GameObject> goRightThrottleList = new();
    public List<GameObject> goBottomBrakeList = new();
    public List<IWordTip> wordTips = new();

    /// <summary>
    /// Reused by each call; no old flag survives, because Resolve writes all the indices.
    /// </summary>
    private readonly bool[] shown = new bool[GroupCount];

    /// <summary>The widget list of a group.</summary>
    public List<GameObject> ListOf(ControlWidgetGroup g) => g switch
    {
        ControlWidgetGroup.Tilt => goTiltList,
        ControlWidgetGroup.Gamepad => goGamepadList,
        ControlWidgetGroup.LeftHandle => goLeftHandleList,
        ControlWidgetGroup.LeftArrowLeft => goLeftArrowLeftList,
        ControlWidgetGroup.LeftArrowRight => goLeftArrowRightList,
        ControlWidgetGroup.LeftThrottleBrake => goLeftThrottleBrakeList,
        ControlWidgetGroup.LeftBigBrake => goLeftBigBrakeList,
        ControlWidgetGroup.LeftBigThrottle => goLeftBigThrottleList,
        ControlWidgetGroup.LeftBrake => goLeftBrakeList,
        ControlWidgetGroup.LeftThrottle => goLeftThrottleList,
        ControlWidgetGroup.RightHandle => goRightHandleList,
        ControlWidgetGroup.RightArrowLeft => goRightArrowLeftList,
        ControlWidgetGroup.RightArrowRight => goRightArrowRightList,
        ControlWidgetGroup.RightThrottleBrake => goRightThrottleBrakeList,
        ControlWidgetGroup.RightBigBrake => goRightBigBrakeList,
        ControlWidgetGroup.RightBigThrottle => goRightBigThrottleList,
        ControlWidgetGroup.RightBrake => goRightBrakeList,
        ControlWidgetGroup.RightThrottle => goRightThrottleList,
        _ => goBottomBrakeList,
    };

    /// <summary>Switches every widget group by the current control settings, then lets the word tips re-decide.</summary>
    public void AdjustControllerGUI()
    {
        Resolve(ControllerStates.steeringType, ControllerStates.throttleType, ControllerStates.detachBrakes,
            ControllerStates.invertControls, shown);
        for (int g = 0; g < GroupCount; g++)
        {
            var list = ListOf((ControlWidgetGroup)g);
            // Empty slots are skipped. An object listed in two groups is set twice and keeps the
            // later group's flag, so enum order matters here.
            for (int i = 0; i < list.Count; i++) if (list[i] != null) list[i].SetActive(shown[g]);
        }
        // Comes after the loop, so a tip that looks at the widgets finds them in their final
        // state.
        for (int i = 0; i < wordTips.Count; i++) wordTips[i]?.UpdateShow();
    }

    /// <summary>Which groups show for a set of control settings (indexed by <see cref="ControlWidgetGroup"/>).</summary>
    public static void Resolve(SteeringType st, ThrottleType throttle, bool det, bool inv, bool[] result)
    {
        bool tiltScheme = st == SteeringType.Tilt, buttons = st == SteeringType.Buttons;
        bool handlebar = st == SteeringType.Handlebar, gamepad = st == SteeringType.Gamepad;
        bool auto = throttle == ThrottleType.Auto, manual = !auto;
        // Button steering with auto throttle is a layout of its own: one arrow on each side plus
        // the bottom brake, whatever the mirroring. It masks the other groups below.
        bool s = buttons && auto;
        // Detached brakes count only with tilt steering; the other schemes ignore the setting.
        bool tiltDet = tiltScheme && det;
        // Pedals sit on one side, right normally and left when mirrored; tilt with detached brakes
        // uses both. A gamepad has none.
        bool l = !gamepad && (inv || tiltDet);
        bool r = !gamepad && (!inv || tiltDet);

        result[(int)ControlWidgetGroup.Tilt] = !s && tiltScheme;
        result[(int)ControlWidgetGroup.Gamepad] = !s && gamepad;
        result[(int)ControlWidgetGroup.LeftHandle] = !s && handlebar && !inv;
        // With manual throttle both arrows share one side, left unless mirrored, opposite the
        // pedals.
        result[(int)ControlWidgetGroup.LeftArrowLeft] = s || (buttons && !inv);
        result[(int)ControlWidgetGroup.LeftArrowRight] = !s && buttons && !inv;
        result[(int)ControlWidgetGroup.LeftThrottleBrake] = l && !s;
        // Tilt, detached, manual, not mirrored: big brake left, big throttle right; mirroring
        // swaps them. With auto throttle each side in use gets a big brake, so detached tilt shows
        // two.
        bool leftBigBrake = l && !s && (auto || (tiltDet && !inv));
        bool leftBigThrottle = l && !s && manual && tiltDet && inv;
        result[(int)ControlWidgetGroup.LeftBigBrake] = leftBigBrake;
        result[(int)ControlWidgetGroup.LeftBigThrottle] = leftBigThrottle;
        // Left over is manual throttle without detached tilt: brake and throttle then share this
        // side as a small pair.
        bool leftSmall = l && !s && manual && !leftBigBrake && !leftBigThrottle;
        result[(int)ControlWidgetGroup.LeftBrake] = leftSmall;
        result[(int)ControlWidgetGroup.LeftThrottle] = leftSmall;
        result[(int)ControlWidgetGroup.RightHandle] = !s && handlebar && inv;
        result[(int)ControlWidgetGroup.RightArrowLeft] = !s && buttons && inv;
        result[(int)ControlWidgetGroup.RightArrowRight] = s || (buttons && inv);
        result[(int)ControlWidgetGroup.RightThrottleBrake] = r && !s;
        // Same rules as the left side with the mirroring test reversed; change both together, or a
        // detached layout could lose its brake or throttle.
        bool rightBigBrake = r && !s && (auto || (tiltDet && inv));
        bool rightBigThrottle = r && !s && manual && tiltDet && !inv;
        result[(int)ControlWidgetGroup.RightBigBrake] = rightBigBrake;
        result[(int)ControlWidgetGroup.RightBigThrottle] = rightBigThrottle;
        bool rightSmall = r && !s && manual && !rightBigBrake && !rightBigThrottle;
        result[(int)ControlWidgetGroup.RightBrake] = rightSmall;
        result[(int)ControlWidgetGroup.RightThrottle] = rightSmall;
        result[(int)ControlWidgetGroup.BottomBrake] = s;
    }
}
