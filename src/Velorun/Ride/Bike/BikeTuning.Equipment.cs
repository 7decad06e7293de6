using Velorun.Engine;

namespace Velorun.Ride.Bike;

// The numbers of the bike's contacts, lamps and light, engine sound, hands and template: each says whether the game's
// rules give it or it was chosen for feel.
public static partial class BikeTuning
{
    // --- Contacts -------------------------------------------------------------------------------------------------

    /// <summary>
    /// A wall touch slows the bike once; leaving the wall by this many half widths re-arms it (the game's rules).
    /// </summary>
    public const float WallRearmHalfWidths = 2f;

    /// <summary>Displayed km/h a wall touch takes off (the game's rules).</summary>
    public const float WallHitKmh = 13f;

    /// <summary>
    /// A slow hit leaves the bike this many km/h under the vehicle: from the side and from behind (the game's rules).
    /// </summary>
    public const float SideHitUnderVehicleKmh = 4f, RearHitUnderVehicleKmh = 13f;

    /// <summary>Metres of room the bike is put beside or behind a vehicle it hit slowly (the game's rules).</summary>
    public const float SlowHitRoom = 0.1f;

    // --- Lamps and light ------------------------------------------------------------------------------------------

    /// <summary>
    /// Metres ahead of the bike the lens flare is kept, so it stays put as the ride goes on (the game's rules).
    /// </summary>
    public const float LensFlareAhead = 20000f;

    /// <summary>Head lamp intensity per lamp state, set at every preparation (the game's rules).</summary>
    public const float LongBeamInLight = 0.8f, ShortBeamInDark = 4.2f, LongBeamInDark = 4.5f,
        ShortBeamInTunnel = 1.5f, LongBeamInTunnel = 1.7f;

    /// <summary>Spot angle of the long and the short beam, degrees (the game's rules).</summary>
    public const float LongBeamAngle = 80f, ShortBeamAngle = 75f;

    /// <summary>
    /// Reach of the beams, metres: long in daylight, in the dark and in a tunnel; short (the game's rules).
    /// </summary>
    public const float LongBeamRangeInLight = 68f, LongBeamRangeInDark = 85f, LongBeamRangeInTunnel = 75f, ShortBeamRange = 60f;

    /// <summary>
    /// The lamp as a bike is enabled, before any state applies: spot angle and reach (the game's rules).
    /// </summary>
    public const float SetUpLampAngle = 65f, SetUpLampRange = 60f;

    /// <summary>
    /// The scene's sun by time of day: intensity at noon, in the evening and at night (the game's rules).
    /// </summary>
    public const float SunNoon = 1.2f, SunEvening = 0.4f, SunNight = 0.2f;

    /// <summary>The sun's colour in the evening and at night; white at noon (the game's rules).</summary>
    public static readonly Color SunColorEvening = new(0.6f, 0.6f, 0.6f), SunColorNight = new(0.26f, 0.26f, 0.26f);

    /// <summary>
    /// A tunnel's shadow dims the light to TunnelShadowLight of the run's (TunnelShadowDepth is how far it dims, 1 less
    /// that), at TunnelFadePerSpeed x the speed per second (the game's rules; the tunnel never opens).
    /// </summary>
    public const float TunnelShadowLight = 0.2f, TunnelShadowDepth = 0.8f, TunnelFadePerSpeed = 0.06f;

    // --- Engine sound ---------------------------------------------------------------------------------------------

    /// <summary>Rate per second at which the volume falls to idle outside a run (the game's rules).</summary>
    public const float IdleVolumeRate = 2.6f;

    /// <summary>Paused or muted, the volume falls this many times faster than it follows (the game's rules).</summary>
    public const float SilenceVolumeFactor = 2f;

    /// <summary>
    /// The rev limiter's stutter: the quiet phase plays at LimiterQuietShare of the loud one; the loud phase lasts
    /// LimiterLoudSeconds, the quiet LimiterQuietSeconds (the game's rules).
    /// </summary>
    public const float LimiterQuietShare = 0.55f, LimiterLoudSeconds = 0.06f, LimiterQuietSeconds = 0.036f;

    /// <summary>
    /// While wheeling the sound revs this share of the ceiling over the engine, at most the wheelie blip's; it follows
    /// at this rate per second, in the lead-in too (the game's rules).
    /// </summary>
    public const float WheelieSoundRise = 0.1f, WheelieSoundRate = 5f;

    // --- Hands and the template -----------------------------------------------------------------------------------

    /// <summary>
    /// The lever fingers close this many times faster than the grip rolls (chosen for feel: a snatched lever).
    /// </summary>
    public const float LeverPoseQuickening = 1.5f;

    /// <summary>
    /// Lever travel, degrees: the brake lever's; the clutch lever moves the other way (chosen for feel).
    /// </summary>
    public const float LeverTravel = 14f;

    /// <summary>
    /// Contacts and the traffic work with the rider's footprint, whatever the model's size: half width and front
    /// extent, metres, each between these (chosen for feel: about a metre each way along, half a metre across).
    /// </summary>
    public const float MinHalfWidth = 0.4f, MaxHalfWidth = 0.6f, MinFrontLength = 0.9f, MaxFrontLength = 1.2f;

    /// <summary>
    /// Camera rise and side shift per degree of wheelie, metres (chosen for feel: it rises about 0.4 m and leans
    /// 0.14 m at the full 36 degrees).
    /// </summary>
    public const float WheelieCamRisePerDegree = 0.011f, WheelieCamLeanPerDegree = 0.004f;
}
