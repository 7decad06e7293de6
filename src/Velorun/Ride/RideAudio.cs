using Velorun.Core;
using Velorun.Core.Audio;
using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Ride;

/// <summary>
/// The audio manager's ride sounds as the bike, the road and the cameras call them. Each hook plays through the
/// audio manager when one is registered and is silent otherwise; tests and tools may point a hook elsewhere.
/// </summary>
public static class RideAudio
{
    public static Action PlayCarImpact = DefaultCarImpact;
    public static Action<HornType> PlayHorn = DefaultHorn;
    public static Action PlayCarCrash = DefaultCarCrash;
    public static Action PlayMetalScrapeLoop = DefaultScrapeOn;
    public static Action StopMetalScrapeLoop = DefaultScrapeOff;
    public static Action PlayWheelieEnd = DefaultWheelieEnd;
    public static Action PlayMotorHorn = DefaultHornOn;
    public static Action StopMotorHorn = DefaultHornOff;
    public static Action PlayRain = DefaultRain;

    /// <summary>A traffic vehicle passed closely.</summary>
    public static Action PlayTrafficPass = DefaultTrafficPass;

    /// <summary>A career checkpoint gate was passed.</summary>
    public static Action PlayCheckPointMusic = DefaultCheckPoint;

    /// <summary>Fades the sound in at a run's set-up.</summary>
    public static Action FadeIn = DefaultFadeIn;

    /// <summary>Switches the tunnel reverb zone on or off.</summary>
    public static Action<bool> SetReverbZone = DefaultReverb;

    /// <summary>The audio manager's object, which the ride camera moves with the view; null while there is none.</summary>
    public static Func<Transform?> ListenerTransform = DefaultListener;

    /// <summary>Engine-sound pairs used when no audio manager brings its own list.</summary>
    public static readonly List<BikeSoundPair> bikeSounds = new();

    /// <summary>The pairs in use: the audio manager's list, else the ride's own.</summary>
    public static List<BikeSoundPair> BikeSounds => Manager?.bikeSounds ?? bikeSounds;

    private static AudioManager? Manager => CoreServices.HasAudio ? CoreServices.Audio as AudioManager : null;

    private static void DefaultCarImpact() => Manager?.PlayCarImpact();
    private static void DefaultHorn(HornType t) => Manager?.PlayHorn(t);
    private static void DefaultCarCrash() => Manager?.PlayCarCrash();
    private static void DefaultScrapeOn() => Manager?.PlayMetalScrapeLoop();
    private static void DefaultScrapeOff() => Manager?.StopMetalScrapeLoop();
    private static void DefaultWheelieEnd() => Manager?.PlayWheelieEnd();
    private static void DefaultHornOn() => Manager?.PlayMotorHorn();
    private static void DefaultHornOff() => Manager?.StopMotorHorn();
    private static void DefaultRain() => Manager?.PlayRain();
    private static void DefaultTrafficPass() => Manager?.PlayTrafficPass();
    private static void DefaultCheckPoint() => Manager?.PlayCheckPointMusic();
    private static void DefaultFadeIn() => CoreServices.Audio.FadeIn();
    private static void DefaultReverb(bool on) => Manager?.reverbZone?.SetActive(on);
    private static Transform? DefaultListener() => Manager?.transform;

    static RideAudio() => StaticState.Register(Reset);

    // The ride's own pairs are kept.
    private static void Reset()
    {
        PlayCarImpact = DefaultCarImpact;
        PlayHorn = DefaultHorn;
        PlayCarCrash = DefaultCarCrash;
        PlayMetalScrapeLoop = DefaultScrapeOn;
        StopMetalScrapeLoop = DefaultScrapeOff;
        PlayWheelieEnd = DefaultWheelieEnd;
        PlayMotorHorn = DefaultHornOn;
        StopMotorHorn = DefaultHornOff;
        PlayRain = DefaultRain;
        PlayTrafficPass = DefaultTrafficPass;
        PlayCheckPointMusic = DefaultCheckPoint;
        FadeIn = DefaultFadeIn;
        SetReverbZone = DefaultReverb;
        ListenerTransform = DefaultListener;
    }
}
