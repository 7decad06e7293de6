using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Bike;
using Tuning = Velorun.Ride.RideTuning.Traffic;

namespace Velorun.Ride.Traffic;

/// <summary>
/// A pooled traffic vehicle. Parked until the traffic manager puts it in a lane ahead of the bike; then it drives,
/// follows, brakes, changes lane, reacts to the horn, flashes its headlights at a bike riding against it, reports the
/// bike's close pass once and parks itself when it falls behind or runs far ahead. Public tuning fields are template
/// data, their defaults the game's rules. Motion is in TrafficMover.Motion.cs, lamps and shadow in TrafficMover.Lamps.cs.
/// </summary>
[ExecutionOrder(RideOrder.TrafficVehicle)]
public sealed partial class TrafficMover : Behaviour, ITrafficContact
{
    /// <summary>Tag of every vehicle template; the bike recognises a vehicle contact by it.</summary>
    public const string Tag = "TrafficVehicle";

    /// <summary>Where a parked vehicle waits, far behind the start.</summary>
    public static readonly Vector3 ParkedPosition = new(0, 0, -5000f);

    public List<GameObject> lightsForHighGfx = new();
    public float wheelRadiusForHighGfx = 1f;
    public float oneOverWheelRadiusForHighGfx = 1f;
    public List<Transform> wheelsForHighGfx = new();
    public bool hasGivenOvertakeScore;
    public bool hasDoneSelector;
    public float deactivationBackDistance = 50f;
    public float deactivationForwardDistance = 450f;
    public HornType hornType = HornType.Car;
    public float halfWidth = 1.5f;
    public float frontLength = 5f;
    public float motorHalfWidth;
    public float laneChangeSpeed = 0.8f;
    public float laneChangeMinDistance = 20f;
    public float laneChangeMaxDistance = 120f;
    public float brakeVal;
    public float brakePower = 50f;
    public float throttleVal;
    public float throttleDamping = 10f;
    public float throttlePower = 16f;
    public float targetSpeed = 16f;
    public float curSpeed = 16f;
    public int trafficIndex;
    public bool isActive;
    public bool isOnOppositeLane;
    public bool hasBeenHit;
    public bool canChangeLane;
    public int laneId;
    public int occupyingLaneId = -1;
    public float occupyingLaneX;

    public GameObject? stopLeft, stopRight, stopMiddle;
    public GameObject? shortlightLeft, shortlightRight;
    public GameObject? backlightLeft, backlightRight;
    public GameObject? signalLeft, signalRight;
    public GameObject? lightGround;
    public Material? lightMat;
    public Color lightColor = Color.white;
    public bool isLightGroundActive;

    public bool isSignalingLeft, isSignalingRight;
    public bool signalBlink;
    public float signalBlinkTimer;
    public float signalBlinkTime = 0.3f;

    public MotorMover? motorMover;
    public Transform? trans, shadowTrans;
    public float absShadowX, shadowY, absShadowZ, absScaleX;
    public TrafficState trafficState = TrafficState.GoingForward;

    /// <summary>The pool that owns this vehicle; set when the pool is built.</summary>
    public TrafficManager? trafficManager;

    // Distance to the bike at the previous physics step, so a pass carried across the window in one step still counts;
    // NaN until the vehicle has had a step on the road.
    private float previousD = float.NaN;

    /// <summary>Cruising speed given at creation: 50 km/h (the game's rules).</summary>
    public const float CreationSpeedKmh = 50f;

    /// <summary>Full-brake deceleration given at creation: 150 km/h per second (the game's rules).</summary>
    public const float CreationBrakeKmhPerSecond = 150f;

    /// <summary>Oncoming vehicles keep this speed (the game's rules).</summary>
    public const float OncomingSpeedKmh = 50f;

    /// <summary>Same-direction speed while the first-run tutorial is on, m/s (the game's rules).</summary>
    public const float TutorialSpeed = 5f;

    protected override void Awake()
    {
        float kmh = GameStateManager.oneOverMsToKmhFactor;
        oneOverWheelRadiusForHighGfx = wheelRadiusForHighGfx > 0f ? 1f / wheelRadiusForHighGfx : 1f;
        if (wheelRadiusForHighGfx <= 0f) Log.Warning(gameObject.name + ": wheel radius " + wheelRadiusForHighGfx + " is not positive; wheels spin as radius 1");
        brakePower = CreationBrakeKmhPerSecond * kmh;
        targetSpeed = CreationSpeedKmh * kmh;
        curSpeed = targetSpeed;
        trans = transform;
        FindLamps();
        SetupShadowAndGroundLight();
        AllLampsOff();
    }

    protected override void Start()
    {
        bool rainLights = Globals.graphicsQuality == GraphicsQuality.High && GameStateManager.isRaining;
        for (int i = 0; i < lightsForHighGfx.Count; i++) lightsForHighGfx[i].SetActive(rainLights);
    }

    /// <summary>Puts the vehicle on the road in a lane of its direction's list, at a local position.</summary>
    public void Activate(int idLane, bool isOppositeLane, Vector3 pos, bool _canChangeLane)
    {
        trans ??= transform;
        occupyingLaneId = -1;
        occupyingLaneX = 0f;
        laneId = idLane;
        isOnOppositeLane = isOppositeLane;
        canChangeLane = _canChangeLane;
        signalBlinkTime = Rand.Range(Tuning.SignalBlinkMin, Tuning.SignalBlinkMax);
        if (_canChangeLane)
        {
            laneChangeMinDistance = Tuning.LaneChangeFrom;
            laneChangeMaxDistance = Rand.Range(Tuning.LaneChangeReachMin, Tuning.LaneChangeReachMax);
        }

        trafficState = TrafficState.GoingForward;
        throttleVal = 0f;
        brakeVal = 0f;
        hasGivenOvertakeScore = false;
        hasDoneSelector = false;
        hasBeenHit = false;
        isSignalingLeft = isSignalingRight = false;
        signalBlink = false;
        signalBlinkTimer = 0f;
        previousD = float.NaN;
        trans.LocalPosition = pos;

        bool noon = GameStateManager.timeOfDay == TimeOfDay.Noon;
        if (isOppositeLane)
        {
            trans.LocalRotation = Vec.Euler(0f, 180f, 0f);
            targetSpeed = curSpeed = OncomingSpeedKmh * GameStateManager.oneOverMsToKmhFactor;
            SetHeadlights(!noon);
            SetBackLights(false);
        }
        else
        {
            trans.LocalRotation = Quaternion.Identity;
            if (TrafficManager.tutorialOver != tutorialType.over) targetSpeed = TutorialSpeed;
            else targetSpeed = RandomCruisingSpeed();
            curSpeed = targetSpeed;
            SetHeadlights(false);
            SetBackLights(!noon);
        }
        SetStopLamps(false);
        SetSignals(false, false);
        PlaceShadow();

        if (Globals.graphicsQuality == GraphicsQuality.High && GameStateManager.isRaining)
            for (int i = 0; i < lightsForHighGfx.Count; i++) lightsForHighGfx[i].SetActive(true);

        gameObject.SetActive(true);
        isActive = true;
        Manager().activeTrafficVehicleCount++;
    }

    // A whole number of m/s from a fifth of the bike's top speed up to, not including, half of it.
    private float RandomCruisingSpeed()
    {
        if (motorMover == null)
        {
            Log.Warning(gameObject.name + ": no bike bound; cruising at " + CreationSpeedKmh + " km/h");
            return CreationSpeedKmh * GameStateManager.oneOverMsToKmhFactor;
        }
        float top = motorMover.maxSpeed;
        int lo = (int)(Tuning.CruiseFromTopShare * top);
        int hi = (int)(Tuning.CruiseToTopShare * top);
        return Rand.RangeInt(lo, hi - 1);
    }

    /// <summary>Parks the vehicle; <paramref name="decreaseVehicleCount"/> lowers the traffic's active count.</summary>
    public void Deactivate(bool decreaseVehicleCount)
    {
        bool wasActive = isActive;
        (trans ??= transform).LocalPosition = ParkedPosition;
        gameObject.SetActive(false);
        isActive = false;
        // Parking a vehicle twice (recycled, then touched by the bike in the same step) must not count it off twice.
        if (decreaseVehicleCount && wasActive) Manager().activeTrafficVehicleCount--;
    }

    /// <summary>Binds the player's bike and copies its half width.</summary>
    public void SetMotor(MotorMover? mm)
    {
        motorMover = mm;
        motorHalfWidth = mm != null ? mm.GetHalfWidth() : 0f;
    }

    public void SetTargetSpeed(float num) => targetSpeed = num;

    public float GetPosZ() => (trans ??= transform).LocalPosition.Z;
    public float GetPosX() => (trans ??= transform).LocalPosition.X;

    /// <summary>Starts moving to another lane of the same list, signalling toward it.</summary>
    public void StartChangingLane(int targetLaneId, float targetX)
    {
        occupyingLaneId = targetLaneId;
        occupyingLaneX = targetX;
        canChangeLane = false;
        trafficState = TrafficState.ChangingLane;
        laneChangeSpeed = LaneChangeRule.Speed(curSpeed);
    }

    private TrafficManager Manager() => trafficManager != null ? trafficManager : (trafficManager = TrafficManager.Instance);

    // --- What the bike's contact rule reads and does -------------------------------------------------------------

    bool ITrafficContact.IsOnOppositeLane => isOnOppositeLane;
    float ITrafficContact.FrontLength => frontLength;
    float ITrafficContact.HalfWidth => halfWidth;
    float ITrafficContact.CurSpeed => curSpeed;
    HornType ITrafficContact.HornType => hornType;
    Vector3 ITrafficContact.Position => (trans ??= transform).LocalPosition;

    bool ITrafficContact.HasBeenHit
    {
        get => hasBeenHit;
        set => hasBeenHit = value;
    }
}
