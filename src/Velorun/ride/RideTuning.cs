namespace Velorun;

/// <summary>
/// Tuning values the ride reads that the logo scene copies into app-wide statics at start-up. Until that start-up
/// screen exists these are its defaults; it overwrites them when it runs.
/// </summary>
public static class RideTuning
{
    /// <summary>Seconds the brake must be held in the first-run brake tutorial (the HUD sets it from the speed).</summary>
    public static float brakeTime = 2f;

    /// <summary>Brake-tutorial test: longest brake press below which the tutorial is still shown.</summary>
    public static float _beforeBrakingTime;

    /// <summary>Brake-tutorial test: largest speed drop (km/h) below which the tutorial is still shown.</summary>
    public static float _beforeBrakingSpeedRange;

    /// <summary>Crashes after which the bike's reset asks for a full-screen house ad.</summary>
    public static int _crashCountShowAd = 3;

    internal static void Reset()
    {
        brakeTime = 2f;
        _beforeBrakingTime = 0f;
        _beforeBrakingSpeedRange = 0f;
        _crashCountShowAd = 3;
    }
}
