using System.Numerics;
using Velorun.Core;
using Velorun.Engine;

namespace Velorun.Menus.Settings;

/// <summary>
/// The calibration panel's live gauge: a marker at the device's sideways tilt now (the accelerometer's x, -1 to 1
/// across the track) and a second marker at the saved calibration offset, so the player sees what Calibrate will take.
/// </summary>
public sealed class CalibrationTiltMeter : Behaviour
{
    /// <summary>Marker of the current reading.</summary>
    public Transform? tiltMarker;

    /// <summary>Marker of <see cref="ControllerStates.calibrationOffset"/>.</summary>
    public Transform? offsetMarker;

    /// <summary>Half the track's length in UI units: full tilt either way reaches an end.</summary>
    public float halfLength = 240f;

    protected override void Update()
    {
        Place(tiltMarker, Input.acceleration.X);
        Place(offsetMarker, ControllerStates.calibrationOffset);
    }

    private void Place(Transform? marker, float value)
    {
        if (marker == null) return;
        float v = float.IsNaN(value) ? 0f : Mathf.Clamp(value, -1f, 1f);
        var p = marker.LocalPosition;
        marker.LocalPosition = new Vector3(v * halfLength, p.Y, p.Z);
    }
}
