using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Core;

/// <summary>The control settings of the ride; saved and loaded as one group.</summary>
public static class ControllerStates
{
    public static SteeringType steeringType;
    public static ThrottleType throttleType;
    public static GearType gearType;

    /// <summary>Brake controls separate from the throttle in tilt steering.</summary>
    public static bool detachBrakes;

    /// <summary>Mirror the control widgets left to right.</summary>
    public static bool invertControls;

    /// <summary>Tilt sensitivity, 0..1.</summary>
    public static float sensitivity;

    /// <summary>Accelerometer x recorded at calibration, within ±<see cref="MaxCalibrationOffset"/>.</summary>
    public static float calibrationOffset;

    /// <summary>Tilt sensitivity of the factory settings.</summary>
    public const float DefaultSensitivity = 0.5f;

    /// <summary>Largest calibration offset either way: half of a full sideways tilt.</summary>
    public const float MaxCalibrationOffset = 0.5f;

    static ControllerStates() => StaticState.Register(SetInitialValues);

    internal static void SetInitialValues()
    {
        steeringType = SteeringType.Tilt;
        throttleType = ThrottleType.Manual;
        gearType = GearType.Auto;
        detachBrakes = true;
        invertControls = false;
        sensitivity = DefaultSensitivity;
        calibrationOffset = 0f;
    }

    /// <summary>True for the factory scheme (tilt, manual throttle, detached brakes, not inverted); sensitivity, gears and calibration do not count.</summary>
    public static bool IsDefaultState() =>
        detachBrakes && !invertControls && steeringType == SteeringType.Tilt && throttleType == ThrottleType.Manual;
}
