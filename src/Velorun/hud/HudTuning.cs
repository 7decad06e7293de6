using Velorun.Engine;

namespace Velorun;

/// <summary>
/// Tuning values the HUD reads that the logo scene copies into app-wide statics at start-up. Until that start-up
/// screen exists these are its defaults; it overwrites them when it runs.
/// </summary>
public static class HudTuning
{
    /// <summary>Speed readout colour from 100 km/h: a hot orange, warmer than the score's accent orange so the two never read alike.</summary>
    public static Color _highSpeedColor = new(1f, 0.42f, 0.12f, 1f);

    /// <summary>Seconds the mission card stays up at a career run's start (the logo scene's default).</summary>
    public static float _missionShowTime = 2.8f;

    /// <summary>Offset of the checkpoint icons above the mission strip's track, UI units (the logo scene's default).</summary>
    public static float _checkPointIconY;

    /// <summary>Offset of the bike icon above the mission strip's track, UI units (the logo scene's default).</summary>
    public static float _motorIconY;

    /// <summary>The control settings are locked during the first two career missions (the logo scene's default).</summary>
    public static bool isLockControllSetting = true;

    /// <summary>Seconds the end-of-run tips stay before the results (the logo scene's default).</summary>
    public static float _tipsDealyTime = 2f;

    internal static void Reset()
    {
        _highSpeedColor = new Color(1f, 0.42f, 0.12f, 1f);
        _missionShowTime = 2.8f;
        _checkPointIconY = 0f;
        _motorIconY = 0f;
        isLockControllSetting = true;
        _tipsDealyTime = 2f;
    }
}
