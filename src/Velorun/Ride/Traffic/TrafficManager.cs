using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride.Bike;

namespace Velorun.Ride.Traffic;

/// <summary>
/// The traffic of a game scene: a pool of one vehicle per template, sized for each run from the road, the bike, the
/// mode and the career mission; it paces spawns ahead of the bike, picks their direction and lane, warms the pool up
/// and answers the vehicles' following queries. Spawning is in TrafficManager.Spawning.cs.
/// </summary>
[ExecutionOrder(RideOrder.TrafficManager)]
public sealed partial class TrafficManager : SceneSingleton<TrafficManager>
{
    /// <summary>Tag of the player's bike object.</summary>
    public const string MotorTag = "Motor";

    /// <summary>Plain store entry set once the first-run tutorial is done.</summary>
    public const string TutorialOverKey = "tutorialOver";

    public bool forceRespawn;
    public float trafficRespawnTime = 3f;
    public float trafficRespawnDistance = 250f;
    public float targetTrafficCountChangeTime = 20f;
    public TrafficSegment? activeTrafficSegment;
    public List<TrafficVehicle> trafficVehicles = new();
    public int activeTrafficVehicleCount;
    public int targetTrafficVehicleCount;
    public int maxNumberOfTrafficVehicles = 15;
    public int minNumberOfTrafficVehicles = 5;
    public float elapsedRespawnTime;
    public float elapsedTargetTrafficCountChangeTime;
    public int randChangeLaneCount = 10;
    public int curChangeLaneNo;
    public MotorMover? motorMover;

    /// <summary>First-run tutorial stage; set at each run set-up, advanced by the HUD.</summary>
    public static tutorialType tutorialOver;

    static TrafficManager() => StaticState.Register(() => tutorialOver = tutorialType.over);

    /// <summary>Vehicles placed by the first-run tutorial (slots 0, 2 and 3 are used).</summary>
    public TrafficVehicle?[] targetMotor = new TrafficVehicle?[4];

    /// <summary>
    /// Metres ahead at which the game scenes spawn their traffic (the scene sets it on the component): close enough that
    /// the first car of a run is within 200 m of the bike from its first moment, however fast it pulls away, and just
    /// short of where every fog closes, so a car comes into view out of the haze rather than popping in.
    /// </summary>
    public const float SceneRespawnDistance = 190f;

    /// <summary>Same-direction spawns between two lane changers: 8 to 14 (the game's rules).</summary>
    public const int MinSpawnsPerLaneChanger = 8, MaxSpawnsPerLaneChanger = 14;

    protected override void Awake()
    {
        RideRun.GetLaneLayout = GetLaneLayout;
        RideRun.IsBrakeTutorialStage = IsBrakeTutorialStage;
        RideRun.EndTutorial = EndTutorial;
        RideRun.ClearWayForBlink = ClearWayForBlink;
    }

    protected override void Start() => UpdateMotor(null);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(RideRun.GetLaneLayout.Target, this)) RideRun.Reset();
    }

    private ILaneLayout? GetLaneLayout() => activeTrafficSegment;
    private static bool IsBrakeTutorialStage() => tutorialOver == tutorialType.brake;

    // The brake tutorial's end; the HUD's tutorial owns the saved "tutorialOver" entry.
    private static void EndTutorial() => tutorialOver = tutorialType.over;

    /// <summary>Binds the bike, sizes the traffic for the run and rebuilds the pool, then warms it up.</summary>
    public void UpdateMotor(MotorMover? _motor)
    {
        tutorialOver = IsFirstRunTutorial() ? tutorialType.accelerate : tutorialType.over;

        for (int i = 0; i < targetMotor.Length; i++)
        {
            var v = targetMotor[i];
            if (v != null && v.trafficMover != null && v.trafficMover.isActive) v.trafficMover.Deactivate(true);
            targetMotor[i] = null;
        }

        GameStateManager.trafficWarmedUp = false;
        motorMover = _motor != null ? _motor : FindBike();
        if (motorMover == null) Log.Warning("Traffic: no bike tagged \"" + MotorTag + "\"; the traffic is sized without it");
        randChangeLaneCount = Rand.RangeInt(MinSpawnsPerLaneChanger, MaxSpawnsPerLaneChanger);

        TrafficSizing.Compute(SizingInputs(), out minNumberOfTrafficVehicles, out maxNumberOfTrafficVehicles);
        Log.Info("+++ minAI: " + minNumberOfTrafficVehicles + "   maxAI:" + maxNumberOfTrafficVehicles);

        forceRespawn = false;
        targetTrafficVehicleCount = minNumberOfTrafficVehicles;
        RebuildPool();
        elapsedRespawnTime = trafficRespawnTime;
        // A re-arm during a warm-up starts it again over the new pool.
        StopCoroutine(warmUp);
        warmUp = GameStateManager.trafficWarmedUp ? null : StartCoroutine(WarmUp());
    }

    private Coroutine? warmUp;

    // The tutorial belongs to the first career mission: a free ride on a fresh profile gets its traffic at once.
    private static bool IsFirstRunTutorial()
    {
        if (GameStateManager.gameMode != GameMode.Career) return false;
        var missions = MissionManager.Instance;
        return missions.selectedWorldIndex == 0 && missions.selectedMissionIndex == 0 && Prefs.GetInt(TutorialOverKey, 0) == 0;
    }

    private TrafficSizing.Inputs SizingInputs()
    {
        var i = new TrafficSizing.Inputs
        {
            mode = GameStateManager.gameMode,
            relaxDensity = GameStateManager.trafficDensityForRelaxMode,
            bikeTopSpeedKmh = motorMover != null
                ? motorMover.GetMaxSpeed() * GameStateManager.msToKmhFactor
                : RideTuning.Traffic.NoBikeTopSpeedKmh,
        };
        if (activeTrafficSegment != null)
        {
            i.laneCount = activeTrafficSegment.TotalLaneCount();
            i.hasOppositeLanes = activeTrafficSegment.hasOppositeLanes;
        }
        else
        {
            Log.Error("Traffic: no lane layout is active; no vehicle can be placed");
        }
        if (GameStateManager.gameMode == GameMode.Career)
        {
            var missions = MissionManager.Instance;
            var mission = missions.GetSelectedMission();
            i.careerWorld = missions.selectedWorldIndex;
            i.careerMission = missions.selectedMissionIndex;
            i.missionAddMin = mission.addMinAiCount;
            i.missionAddMax = mission.addMaxAiCount;
            i.failTimes = RideHud.FailTimes();
        }
        return i;
    }

    private static MotorMover? FindBike()
    {
        var go = GameObject.FindWithTag(MotorTag);
        return go != null ? go.GetComponent<MotorMover>() : null;
    }

    private void RebuildPool()
    {
        if (trafficVehicles.Count > 0)
        {
            for (int i = 0; i < trafficVehicles.Count; i++)
            {
                var obj = trafficVehicles[i].obj;
                if (obj == null) continue;
                obj.SetActive(false);
                Destroy(obj);
            }
            trafficVehicles.Clear();
            activeTrafficVehicleCount = 0;
        }

        var catalogue = MainTrafficManager.Instance;
        var paths = Globals.graphicsQuality == GraphicsQuality.High ? catalogue.trafficPrefabsHighGfx : catalogue.trafficPrefabs;
        if (paths.Count == 0) Log.Error("Traffic: no vehicle templates for graphics quality " + Globals.graphicsQuality + "; the road stays empty");
        for (int k = 0; k < paths.Count; k++)
        {
            var obj = EngineObject.Instantiate(paths[k], transform);
            if (obj == null) continue;
            var mover = obj.GetComponent<TrafficMover>();
            if (mover == null)
            {
                Log.Error("Traffic: template \"" + paths[k] + "\" has no TrafficMover; left out of the pool");
                Destroy(obj);
                continue;
            }
            var vehicle = new TrafficVehicle(obj, obj.GetComponent<Collider>(), mover);
            mover.trafficManager = this;
            mover.isOnOppositeLane = false;
            mover.laneId = 0;
            mover.occupyingLaneId = -1;
            mover.trafficIndex = trafficVehicles.Count;
            mover.SetMotor(motorMover);
            mover.Deactivate(false);
            trafficVehicles.Add(vehicle);
        }
    }

    /// <summary>Makes the first layout named <paramref name="name"/> the active one; an unknown name keeps the current one.</summary>
    public void SetTrafficSegment(string name)
    {
        var layouts = MainTrafficManager.Instance.trafficSegmentTypes;
        for (int i = 0; i < layouts.Count; i++)
        {
            if (layouts[i].segmentName == name)
            {
                activeTrafficSegment = layouts[i];
                return;
            }
        }
        Log.Error("Traffic: no lane layout named \"" + name + "\"; keeping " + (activeTrafficSegment?.segmentName ?? "none"));
    }

    public TrafficSegment? GetTrafficSegment() => activeTrafficSegment;

    /// <summary>False when an active vehicle of that direction in that lane (or moving into it) is within 30 m of its ends from the point.</summary>
    public bool IsLaneAvailableOnPoint(int laneId, bool isOppositeLane, float pointZ)
    {
        for (int i = 0; i < trafficVehicles.Count; i++)
        {
            var m = trafficVehicles[i].trafficMover;
            if (!m.isActive || m.isOnOppositeLane != isOppositeLane) continue;
            if (m.laneId != laneId && m.occupyingLaneId != laneId) continue;
            float z = m.GetPosZ();
            float reach = m.frontLength + LaneClearance;
            if (z - reach < pointZ && pointZ < z + reach) return false;
        }
        return true;
    }

    /// <summary>
    /// Length kept clear beyond the ends of the bike and a vehicle when a revive clears the bike's way, metres (chosen:
    /// the revived bike never grazes what it blinks past).
    /// </summary>
    public const float BlinkClearance = 1.5f;

    /// <summary>
    /// Parks every vehicle in the bike's line that the bike, just put back on the road, would meet within
    /// <paramref name="seconds"/>: one it stands in, the car it bumped that has braked to a halt ahead, one coming
    /// at it or catching it up. While it blinks its contacts are off, so it would pass through them, the car's body
    /// through the rider's view.
    /// </summary>
    public void ClearWayForBlink(MotorMover bike, float seconds)
    {
        float bx = bike.GetPosX(), bz = bike.GetPosZ(), v = bike.curSpeed;
        for (int i = 0; i < trafficVehicles.Count; i++)
        {
            var m = trafficVehicles[i].trafficMover;
            if (!m.isActive || MathF.Abs(m.GetPosX() - bx) >= m.halfWidth + bike.halfWidth) continue;
            // The vehicle's centre relative to the bike's, now and when the blink ends: met when that span
            // comes within both half lengths.
            float reach = m.frontLength + bike.frontLength + BlinkClearance;
            float now = m.GetPosZ() - bz;
            float then = now + ((m.isOnOppositeLane ? -m.curSpeed : m.curSpeed) - v) * seconds;
            if (MathF.Min(now, then) < reach && MathF.Max(now, then) > -reach) m.Deactivate(true);
        }
    }

    /// <summary>
    /// Free road kept beyond a vehicle's ends for a spawn or a lane change, metres (the game's rules).
    /// </summary>
    public const float LaneClearance = 30f;

    /// <summary>No vehicle ahead: distance and speed both this.</summary>
    public const float NothingAhead = 999999f;

    /// <summary>
    /// The nearest same-direction vehicle ahead in the asker's lane or the lane it moves into: the gap from the asker's
    /// front to its rear and its speed; isInside when the asker's front is inside it.
    /// </summary>
    public void GetFrontVehicleDistanceAndSpeed(int tIndex, int laneId, int occupyingLaneId, float frontZ,
        out float dist, out float spd, out bool isInside)
    {
        dist = NothingAhead;
        spd = NothingAhead;
        isInside = false;
        for (int i = 0; i < trafficVehicles.Count; i++)
        {
            var m = trafficVehicles[i].trafficMover;
            if (!m.isActive || m.isOnOppositeLane || m.trafficIndex == tIndex) continue;
            bool sameLane = m.laneId == laneId || m.occupyingLaneId == laneId
                || (occupyingLaneId >= 0 && (m.laneId == occupyingLaneId || m.occupyingLaneId == occupyingLaneId));
            if (!sameLane) continue;
            float rear = m.GetPosZ() - m.frontLength;
            float front = rear + 2f * m.frontLength;
            if (rear < frontZ && frontZ < front)
            {
                isInside = true;
                spd = m.curSpeed;
                dist = 0f;
                return;
            }
            if (rear >= frontZ && rear - frontZ < dist)
            {
                dist = rear - frontZ;
                spd = m.curSpeed;
            }
        }
    }

    /// <summary>An idle vehicle, searched from a random start so every entry is visited once; null when all are out.</summary>
    public TrafficVehicle? GetRandomInactiveCar()
    {
        int count = trafficVehicles.Count;
        if (count == 0) return null;
        int s = Rand.RangeInt(0, count - 1);
        for (int i = 0; i < count; i++)
        {
            var v = trafficVehicles[(s + i) % count];
            if (!v.trafficMover.isActive) return v;
        }
        return null;
    }
}
