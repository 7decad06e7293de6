namespace Velorun.Scenes.Models;

/// <summary>The names of a traffic vehicle's children that the traffic component finds at creation.</summary>
public static class VehiclePartNames
{
    public const string StopLeft = "stop_left", StopRight = "stop_right", StopMiddle = "stop_middle";
    public const string ShortLightLeft = "shortlight_left", ShortLightRight = "shortlight_right";
    public const string BackLightLeft = "backlight_left", BackLightRight = "backlight_right";
    public const string SignalLeft = "signal_left", SignalRight = "signal_right";
    /// <summary>The pool of head-lamp light on the road ahead; its own material fades through "_Color".</summary>
    public const string LightGround = "tr_light_ground";
    public const string Shadow = "shadow", ShadowHigh = "shadowHigh";
    /// <summary>Wet-road reflections of the lamps, shown at High graphics while it rains.</summary>
    public const string RainLightLeft = "rainlight_left", RainLightRight = "rainlight_right", RainLightFront = "rainlight_front";
    /// <summary>Wheel children (High detail only): "wheel_" + axle from the front + "l" or "r" ("wheel_0l").</summary>
    public const string WheelPrefix = "wheel_";
    public const string Body = "Body";
}
