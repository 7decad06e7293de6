namespace Velorun.Ride.Atmosphere;

/// <summary>
/// Layers of the sky and the rain on the lens. The sky camera draws only <see cref="Sky"/> (stars, moon, clouds,
/// far silhouettes, the sun's glow) behind everything the main camera draws, which therefore hides them behind
/// hills and buildings; the lens camera draws only <see cref="RainLens"/>. The main camera sees neither.
/// </summary>
public static class WeatherLayers
{
    public const int Sky = 28;
    public const int RainLens = 29;

    /// <summary>The culling mask bits of both layers.</summary>
    public const int Both = (1 << Sky) | (1 << RainLens);
}
