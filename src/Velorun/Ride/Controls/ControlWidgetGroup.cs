namespace Velorun.Ride.Controls;

/// <summary>The groups of HUD control widgets, in the order they are switched (a later group wins for a shared object).</summary>
public enum ControlWidgetGroup
{
    Tilt, Gamepad, LeftHandle, LeftArrowLeft, LeftArrowRight, LeftThrottleBrake, LeftBigBrake, LeftBigThrottle,
    LeftBrake, LeftThrottle, RightHandle, RightArrowLeft, RightArrowRight, RightThrottleBrake, RightBigBrake,
    RightBigThrottle, RightBrake, RightThrottle, BottomBrake,
}
