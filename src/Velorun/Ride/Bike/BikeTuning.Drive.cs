namespace Velorun.Ride.Bike;

// The drive model's numbers: speed, steering, the body's lean, the gears and the engine, the wheelie. Each says
// whether the game's rules give it or it was chosen for feel. Speeds in km/h are displayed km/h; the bike turns them
// into its m/s where it uses them.
public static partial class BikeTuning
{
    // --- Speed ----------------------------------------------------------------------------------------------------

    /// <summary>
    /// Share of the drive that full steering takes away per km/h: all of it from 200 km/h (the game's rules).
    /// </summary>
    public const float SteeringDriveLossPerKmh = 0.005f;

    /// <summary>The pull fades with speed: it is 1 - this x speed / top speed of the full pull (the game's rules).</summary>
    public const float DriveFadeAtTopSpeed = 0.7f;

    /// <summary>
    /// Drag: km/h lost per second above the base speed while no shift is in progress (the game's rules).
    /// </summary>
    public const float DragKmhPerSecond = 3f;

    /// <summary>Braking while wheeling is this share of its strength (the game's rules).</summary>
    public const float WheelieBrakeShare = 0.1f;

    /// <summary>Throttle pull while wheeling is this many times stronger (the game's rules).</summary>
    public const float WheelieDriveFactor = 2.5f;

    /// <summary>
    /// Seconds after a slow traffic hit in which the bike neither pulls nor steers back into the vehicle (the game's
    /// rules).
    /// </summary>
    public const float SlowHitHoldSeconds = 0.5f;

    /// <summary>Rate per second at which the engine load follows throttle and brake (the game's rules).</summary>
    public const float LoadFollowRate = 5f;

    /// <summary>
    /// The brake shake sent to the camera shaker: (km/h - BrakeShakeFromKmh) x BrakeShakePerKmh, reached at one per
    /// second (the game's rules; the shaker moves no camera).
    /// </summary>
    public const float BrakeShakeFromKmh = 20f, BrakeShakePerKmh = 5f;

    // --- Steering and the body ------------------------------------------------------------------------------------

    // Steering target = (handling x SteeringPerHandling + (speed in m/s - SteeringSpeedOffset) x SteeringPerSpeed
    // + SteeringFloor) x tilt: a stronger handling stat and a faster bike steer harder (the game's rules).

    /// <summary>Steering per point of the handling stat (the game's rules).</summary>
    public const float SteeringPerHandling = 0.002f;

    /// <summary>Speed in m/s from which steering grows, and how much per m/s (the game's rules).</summary>
    public const float SteeringSpeedOffset = 15f, SteeringPerSpeed = 0.1f;

    /// <summary>Steering every bike has at the offset speed (the game's rules).</summary>
    public const float SteeringFloor = 10f;

    /// <summary>Steering while wheeling is this many times stronger (the game's rules).</summary>
    public const float WheelieSteeringFactor = 1.8f;

    /// <summary>Metres per second sideways per unit of steering (the game's rules).</summary>
    public const float StrafePerSteering = 0.8f;

    /// <summary>Metres the bike may run past a road border before it is held (the game's rules).</summary>
    public const float BorderSlack = 1f;

    /// <summary>Degrees of lean into the turn per unit of steering (the game's rules).</summary>
    public const float LeanPerSteering = 0.8f;

    /// <summary>
    /// Handlebar turn at full tilt, degrees, and the rate per second at which it follows (the game's rules).
    /// </summary>
    public const float HandlebarDegreesAtFullTilt = 10f, HandlebarFollowRate = 10f;

    // --- Gears and the engine -------------------------------------------------------------------------------------

    /// <summary>Revolutions a bike idles at, the lowest given to its sound too (the game's rules).</summary>
    public const float IdleRpm = 1000f;

    /// <summary>Revolutions the engine drops per second to idle when it is not driven (the game's rules).</summary>
    public const float IdleRpmFallPerSecond = 10000f;

    /// <summary>Seconds a gear shift takes, with no drive and no drag (the game's rules).</summary>
    public const float ShiftSeconds = 0.05f;

    /// <summary>
    /// The automatic gears choose only above this many wheel rev/min through the final drive (the game's rules).
    /// </summary>
    public const float AutoShiftMinRpm = 10f;

    /// <summary>
    /// Rev/min kept under the ceiling: the automatic gears shift to stay under it, manual gears hold the engine there
    /// (the game's rules).
    /// </summary>
    public const float CeilingHeadroomRpm = 100f;

    /// <summary>Wheel rev/min per displayed km/h (the game's rules).</summary>
    public const float WheelRpmPerKmh = 6f;

    /// <summary>Engine rev/min = wheel rev/min x gear x final drive x this (the game's rules).</summary>
    public const float WheelToEngineFactor = 0.5f;

    /// <summary>After a shift, or a jump of at least this many rev/min, the revolutions glide to the gear's (the game's rules).</summary>
    public const float ClutchGlideFromRpm = 1000f;

    /// <summary>Rate per second of the glide, and how near the gear's revolutions it ends (the game's rules).</summary>
    public const float ClutchGlideRate = 10f, ClutchGlideEndRpm = 50f;

    /// <summary>
    /// Largest change of the revolutions one frame feeds to the inertia torque, rad/s (the game's rules).
    /// </summary>
    public const float MaxRevChangeRds = 10f;

    /// <summary>Inertia torque per rad/s of revving up (the game's rules).</summary>
    public const float RevInertiaTorque = 30f;

    /// <summary>No friction torque from idle up to this many rev/min over it (the game's rules).</summary>
    public const float FrictionFreeOverIdleRpm = 20f;

    /// <summary>
    /// The throttle is cut this far under the ceiling: manual gears (where the rev limiter engages) and automatic
    /// gears (the game's rules).
    /// </summary>
    public const float ManualCutUnderCeilingRpm = 105f, AutoCutUnderCeilingRpm = 5f;

    // --- The wheelie ----------------------------------------------------------------------------------------------

    /// <summary>The wheelie's engine sound blips to this far under the ceiling, in the lead-in and while wheeling (the game's rules).</summary>
    public const float WheelieBlipUnderCeilingRpm = 500f;

    /// <summary>
    /// Seconds into the lead-in at which the engine dips to idle, blips again, and the front lifts (the game's rules).
    /// </summary>
    public const float LeadInDipAt = 0.2f, LeadInBlipAgainAt = 0.3f, LeadInSeconds = 0.6f;

    /// <summary>Rate per second at which the front rises toward its full pitch (the game's rules).</summary>
    public const float WheelieRiseRate = 5f;

    /// <summary>
    /// The fall back: each frame the pitch drops by this x the seconds since the wheelie ended, squared (the game's
    /// rules).
    /// </summary>
    public const float WheelieFallRate = 5f;

    /// <summary>
    /// The pitch falls while above WheelieFallsAbove degrees and counts as landed at WheelieLandedAt (the game's
    /// rules).
    /// </summary>
    public const float WheelieFallsAbove = 0.1f, WheelieLandedAt = 0.101f;
}
