using Velorun.Engine;

namespace Velorun;

/// <summary>
/// The audio manager's sounds as the HUD plays them. A game scene started on its own has no audio manager (it comes
/// with the app-lifetime scene), so each call does nothing then; asking its singleton would create a silent,
/// sourceless one. A missing manager is looked for again at most once a second.
/// </summary>
public static class HudSound
{
    /// <summary>Frames between two searches for a missing audio manager (one second of ticks).</summary>
    public const int SearchInterval = 60;

    private static AudioManager? cached;
    private static int lastSearchFrame = -SearchInterval;

    /// <summary>The loaded audio manager, or null.</summary>
    public static AudioManager? Manager
    {
        get
        {
            if (cached != null) return cached;
            int frame = Time.frameCount;
            if (frame - lastSearchFrame < SearchInterval && frame >= lastSearchFrame) return null;
            lastSearchFrame = frame;
            cached = EngineObject.FindObjectOfType<AudioManager>(true);
            return cached;
        }
    }

    public static void PlayButtonClick() => Manager?.PlayButtonClick();
    public static void PlayClockTick() => Manager?.PlayClockTick();
    public static void StopClockTick() => Manager?.StopClockTick();
    public static void SetClockTickVolume(float volume) => Manager?.SetClockTickVolume(volume);
    public static void PlayHighSpeedMusic() => Manager?.PlayHighSpeedMusic();
    public static void PlayInGameMusic() => Manager?.PlayInGameMusic();
    public static void PlayCountDownMusic() => Manager?.PlayCountDownMusic();
    public static void PlayCountDownPauseMusic() => Manager?.PlayCountDownPauseMusic();
    public static void StopMenuMusic() => Manager?.StopMenuMusic();

    /// <summary>Forgets the manager (tests start each world fresh).</summary>
    internal static void Reset()
    {
        cached = null;
        lastSearchFrame = -SearchInterval;
    }
}
