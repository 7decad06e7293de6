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

    /// <summary>Metres ahead of the bike at which the first-run tutorial puts the pair of cars to steer round
    /// (past the HUD's 50 m prompt window, so the prompt comes while the pair is still well ahead).</summary>
    public static float ai_Turn_Meter = 150f;

    /// <summary>Developer switch: load an instance of every catalogue bike, owned or not.</summary>
    public static bool _loadAllMotor;

    internal static void Reset()
    {
        brakeTime = 2f;
        _beforeBrakingTime = 0f;
        _beforeBrakingSpeedRange = 0f;
        _crashCountShowAd = 3;
        ai_Turn_Meter = 150f;
        _loadAllMotor = false;
    }
}
