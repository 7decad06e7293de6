using Velorun.Engine;

namespace Velorun;

/// <summary>
/// The audio manager's ride sounds as the bike, the road and the cameras call them. Until the audio manager exists
/// each is silent; it assigns its own methods here when it is created.
/// </summary>
public static class RideAudio
{
    public static Action PlayCarImpact = Nothing;
    public static Action<HornType> PlayHorn = NoHorn;
    public static Action PlayCarCrash = Nothing;
    public static Action PlayMetalScrapeLoop = Nothing;
    public static Action StopMetalScrapeLoop = Nothing;
    public static Action PlayWheelieEnd = Nothing;
    public static Action PlayMotorHorn = Nothing;
    public static Action StopMotorHorn = Nothing;
    public static Action PlayRain = Nothing;

    /// <summary>A traffic vehicle passed closely.</summary>
    public static Action PlayTrafficPass = Nothing;

    /// <summary>A career checkpoint gate was passed.</summary>
    public static Action PlayCheckPointMusic = Nothing;

    /// <summary>Fades the sound in at a run's set-up.</summary>
    public static Action FadeIn = Nothing;

    /// <summary>Switches the tunnel reverb zone on or off.</summary>
    public static Action<bool> SetReverbZone = NoFlag;

    /// <summary>The audio manager's object, which the ride camera moves with the view; null while there is none.</summary>
    public static Func<Transform?> ListenerTransform = NoTransform;

    /// <summary>Which engine-sound object plays which catalogue sound event (the audio manager's list).</summary>
    public static readonly List<BikeSoundPair> bikeSounds = new();

    private static void Nothing() { }
    private static void NoHorn(HornType _) { }
    private static void NoFlag(bool _) { }
    private static Transform? NoTransform() => null;

    /// <summary>Every hook back to silence (tests); the engine-sound list is kept.</summary>
    public static void Reset()
    {
        PlayCarImpact = Nothing;
        PlayHorn = NoHorn;
        PlayCarCrash = Nothing;
        PlayMetalScrapeLoop = Nothing;
        StopMetalScrapeLoop = Nothing;
        PlayWheelieEnd = Nothing;
        PlayMotorHorn = Nothing;
        StopMotorHorn = Nothing;
        PlayRain = Nothing;
        PlayTrafficPass = Nothing;
        PlayCheckPointMusic = Nothing;
        FadeIn = Nothing;
        SetReverbZone = NoFlag;
        ListenerTransform = NoTransform;
    }
}
