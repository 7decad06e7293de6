/*
 * Checks which control groups ControllerGUIManager.Resolve turns on for a steering type, a
 * throttle type and two flags, and which tilt UIHandlebar.TiltFor gives for a horizontal offset.
 * The Resolve rows go through Shown, which turns the resulting flags into a list of names that is
 * compared as text. A separate test calls AdjustControllerGUI on a live component, inside a
 * RideHarness because it works with game objects and the static ControllerStates.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride.Controls;

namespace Velorun.Tests.Ride.Bike;

public class ControlWidgetTests
{
    private static string Shown(SteeringType st, ThrottleType t, bool det, bool inv)
    {
        // The array index is the numeric value of ControlWidgetGroup, so names come out in enum
        // order and the expected strings must list them in that order.
        var r = new bool[ControllerGUIManager.GroupCount];
        ControllerGUIManager.Resolve(st, t, det, inv, r);
        var names = new List<string>();
        for (int i = 0; i < r.Length; i++) if (r[i]) names.Add(((ControlWidgetGroup)i).ToString());
        return string.Join(",", names);
    }

    /// <summary>
    /// With det set, Tilt shows both sides and inv only decides which side holds the throttle in
    /// Manual. Buttons with Auto gives the same row for both flag settings tested, and Gamepad
    /// shows its own group alone.
    /// </summary>
    [Theory]
    [InlineData(SteeringType.Tilt, ThrottleType.Auto, false, false, "Tilt,RightThrottleBrake,RightBigBrake")]
    [InlineData(SteeringType.Tilt, ThrottleType.Auto, false, true, "Tilt,LeftThrottleBrake,LeftBigBrake")]
    [InlineData(SteeringType.Tilt, ThrottleType.Auto, true, false, "Tilt,LeftThrottleBrake,LeftBigBrake,RightThrottleBrake,RightBigBrake")]
    [InlineData(SteeringType.Tilt, ThrottleType.Manual, false, false, "Tilt,RightThrottleBrake,RightBrake,RightThrottle")]
    [InlineData(SteeringType.Tilt, ThrottleType.Manual, true, false, "Tilt,LeftThrottleBrake,LeftBigBrake,RightThrottleBrake,RightBigThrottle")]
    [InlineData(SteeringType.Tilt, ThrottleType.Manual, true, true, "Tilt,LeftThrottleBrake,LeftBigThrottle,RightThrottleBrake,RightBigBrake")]
    [InlineData(SteeringType.Buttons, ThrottleType.Auto, false, false, "LeftArrowLeft,RightArrowRight,BottomBrake")]
    [InlineData(SteeringType.Buttons, ThrottleType.Auto, true, true, "LeftArrowLeft,RightArrowRight,BottomBrake")]
    [InlineData(SteeringType.Buttons, ThrottleType.Manual, false, false, "LeftArrowLeft,LeftArrowRight,RightThrottleBrake,RightBrake,RightThrottle")]
    [InlineData(SteeringType.Buttons, ThrottleType.Manual, false, true, "LeftThrottleBrake,LeftBrake,LeftThrottle,RightArrowLeft,RightArrowRight")]
    [InlineData(SteeringType.Handlebar, ThrottleType.Auto, false, false, "LeftHandle,RightThrottleBrake,RightBigBrake")]
    [InlineData(SteeringType.Handlebar, ThrottleType.Manual, false, true, "LeftThrottleBrake,LeftBrake,LeftThrottle,RightHandle")]
    [InlineData(SteeringType.Gamepad, ThrottleType.Manual, true, true, "Gamepad")]
    public void EachControlSchemeShowsItsWidgets(SteeringType st, ThrottleType t, bool det, bool inv, string expected) =>
        Assert.Equal(expected, Shown(st, t, det, inv));

    [Fact]
    public void AWidgetInTwoGroupsTakesTheLaterGroupAndTheWordTipsReDecide()
    {
        using var h = new RideHarness();
        var gui = new GameObject("UI Root").AddComponent<ControllerGUIManager>();
        var shared = new GameObject("Shared");
        // Tilt steering turns the tilt group on and the bottom brake group off. The object sits in
        // both, so it ends up inactive only if the later group's decision overwrites the earlier
        // one.
        gui.goTiltList.Add(shared);
        gui.goBottomBrakeList.Add(shared);
        var tip = new CountingTip();
        gui.wordTips.Add(tip);
        ControllerStates.steeringType = SteeringType.Tilt;
        gui.AdjustControllerGUI();
        Assert.False(shared.activeSelf);
        Assert.Equal(1, tip.Calls);
    }

    /// <summary>
    /// Tilt is x divided by a quarter of the width, limited to 1: for width 100, -12.5 / 25 gives
    /// -0.5, while 45 / 25 = 1.8 is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(25f, 1f)]
    [InlineData(-12.5f, -0.5f)]
    [InlineData(45f, 1f)]
    public void TheHandlebarReachesFullLockAQuarterWidthFromTheCentre(float x, float tilt) =>
        Assert.Equal(tilt, UIHandlebar.TiltFor(x, 100f), 4);

    private sealed class CountingTip : IWordTip
    {
        public int Calls;
        public void UpdateShow() => Calls++;
    }
}
