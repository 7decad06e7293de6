using System.Numerics;
using Velorun.Engine;

namespace Velorun.Ride.Bike;

/// <summary>
/// Poses a gloved hand on the handlebar from three parameters: "throttle" (a flag: the grip rolls back),
/// "brake" and "activateClutch" (triggers: the lever fingers close and open again). Parameters are found by the
/// hash of their name, as the bike caches them.
/// </summary>
public sealed class HandAnimator : Behaviour
{
    /// <summary>Grip roll of a full throttle, degrees about the bar's axis (chosen for feel).</summary>
    public float throttleAngle = 28f;

    /// <summary>Finger curl of a pulled lever, degrees (chosen for feel).</summary>
    public float leverAngle = 24f;

    /// <summary>Seconds a lever stays pulled after its trigger (chosen for feel).</summary>
    public float leverHoldTime = 0.25f;

    /// <summary>Rate per second at which the pose follows its target (chosen for feel).</summary>
    public float poseSpeed = 12f;

    /// <summary>The part that rolls with the throttle (the hand on the right grip).</summary>
    public Transform? grip;

    /// <summary>The fingers that close on the lever.</summary>
    public Transform? fingers;

    /// <summary>The lever the fingers pull; it pivots about its local y.</summary>
    public Transform? lever;

    /// <summary>Lever travel in degrees; the sign picks the side (brake lever positive, clutch lever negative).</summary>
    public float leverTravel = BikeTuning.LeverTravel;

    private bool throttle;
    private float leverTimer;
    private float gripPose, fingerPose;
    private Quaternion gripRest = Quaternion.Identity, fingersRest = Quaternion.Identity, leverRest = Quaternion.Identity;

    public static readonly int ThrottleHash = StringToHash("throttle");
    public static readonly int BrakeHash = StringToHash("brake");
    public static readonly int ClutchHash = StringToHash("activateClutch");

    /// <summary>A stable hash of a parameter name (FNV-1a).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            for (int i = 0; i < name.Length; i++) { h ^= name[i]; h *= 16777619; }
            return (int)h;
        }
    }

    public bool GetBool(int id) => id == ThrottleHash && throttle;

    public void SetBool(int id, bool value)
    {
        if (id == ThrottleHash) throttle = value;
    }

    public void SetTrigger(int id)
    {
        if (id == BrakeHash || id == ClutchHash) leverTimer = leverHoldTime;
    }

    /// <summary>How far the lever is pulled now, 0 to 1.</summary>
    public float LeverPose => fingerPose;

    /// <summary>How far the grip is rolled now, 0 to 1.</summary>
    public float GripPose => gripPose;

    protected override void Awake()
    {
        if (grip != null) gripRest = grip.LocalRotation;
        if (fingers != null) fingersRest = fingers.LocalRotation;
        if (lever != null) leverRest = lever.LocalRotation;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (leverTimer > 0f) leverTimer -= dt;
        gripPose = Mathf.Lerp(gripPose, throttle ? 1f : 0f, poseSpeed * dt);
        fingerPose = Mathf.Lerp(fingerPose, leverTimer > 0f ? 1f : 0f, poseSpeed * BikeTuning.LeverPoseQuickening * dt);
        if (grip != null) grip.LocalRotation = gripRest * Vec.Euler(-throttleAngle * gripPose, 0f, 0f);
        if (fingers != null) fingers.LocalRotation = fingersRest * Vec.Euler(leverAngle * fingerPose, 0f, 0f);
        if (lever != null) lever.LocalRotation = leverRest * Vec.Euler(0f, leverTravel * fingerPose, 0f);
    }
}
