namespace Velorun.Ride.Atmosphere;

/// <summary>Which side of the road the sun stands on in a weather preset; the vehicles' shadows fall away from it.</summary>
public enum SunOrientation
{
    Left,
    Middle,
    Right,
}
