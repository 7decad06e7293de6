using System.Collections;
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine;

namespace Velorun.Ride.Traffic;

public sealed partial class TrafficManager
{
    /// <summary>Each timed check comes this much sooner than the last, seconds (the game's rules).</summary>
    public const float RespawnTimeStep = 0.2f;

    /// <summary>
    /// Where the warm-up shows each vehicle for a frame: out of the way above the road (the game's rules).
    /// </summary>
    public static readonly Vector3 WarmUpPosition = new(0, 100f, 100f);

    // One frame's wait for the warm-up, made once (a routine's waits are objects).
    private static readonly WaitForSeconds WarmUpWait = new(0.0005f);

    private bool reportedNoLayout, reportedNoLanes;

    /// <summary>Spawn pacing: the target count steps every 20 s; checks come on a shrinking interval, then every step.</summary>
    protected override void FixedUpdate()
    {
        if (GameStateManager.gameState != GameState.Running || !GameStateManager.trafficWarmedUp) return;
        float dt = Time.deltaTime;

        elapsedTargetTrafficCountChangeTime += dt;
        if (elapsedTargetTrafficCountChangeTime > targetTrafficCountChangeTime)
        {
            targetTrafficVehicleCount++;
            if (targetTrafficVehicleCount > maxNumberOfTrafficVehicles) targetTrafficVehicleCount = minNumberOfTrafficVehicles;
            elapsedTargetTrafficCountChangeTime = 0f;
        }

        if (forceRespawn)
        {
            CheckForRespawn();
            return;
        }
        elapsedRespawnTime += dt;
        if (elapsedRespawnTime > trafficRespawnTime)
        {
            CheckForRespawn();
            elapsedRespawnTime = 0f;
            trafficRespawnTime -= RespawnTimeStep;
        }
        if (trafficRespawnTime <= 0f) forceRespawn = true;
    }

    /// <summary>Shows each pooled vehicle for one frame so its first appearance on the road costs nothing, then allows spawning.</summary>
    private IEnumerator WarmUp()
    {
        for (int i = 0; i < trafficVehicles.Count; i++)
        {
            var v = trafficVehicles[i];
            if (v.obj == null) continue;
            v.trans.LocalPosition = WarmUpPosition;
            v.obj.SetActive(true);
            yield return WarmUpWait;
            if (v.obj != null) v.trafficMover.Deactivate(false);
        }
        GameStateManager.trafficWarmedUp = true;
    }

    /// <summary>One spawn check: a vehicle into a free lane at the spawn distance when the road holds fewer than the target.</summary>
    public void CheckForRespawn()
    {
        if (GameStateManager.gameState == GameState.Menu) return;
        if (tutorialOver != tutorialType.over)
        {
            CheckForTutorialRespawn();
            return;
        }
        if (activeTrafficVehicleCount >= targetTrafficVehicleCount) return;
        var segment = activeTrafficSegment;
        if (segment == null)
        {
            if (!reportedNoLayout) Log.Error("Traffic: no lane layout is active; nothing spawns");
            reportedNoLayout = true;
            return;
        }
        if (motorMover == null)
        {
            motorMover = FindBike();
            if (motorMover == null) return;
        }
        var vehicle = GetRandomInactiveCar();
        if (vehicle == null) return;

        bool oncoming = ChooseOncoming(segment);
        var list = segment.LanesFor(oncoming, Globals.driveOnLeft);
        int c = list.Count;
        if (c < 1)
        {
            if (!reportedNoLanes) Log.Error("Traffic: layout " + segment.segmentName + " has no " + (oncoming ? "oncoming" : "riding") + " lanes; nothing spawns there");
            reportedNoLanes = true;
            return;
        }
        float z = motorMover.GetPosZ() + trafficRespawnDistance;
        int r = Rand.RangeInt(0, c - 1);
        int lane = -1;
        for (int i = 0; i < c; i++)
        {
            int candidate = (r + i) % c;
            if (IsLaneAvailableOnPoint(candidate, oncoming, z))
            {
                lane = candidate;
                break;
            }
        }
        if (lane < 0) return;

        bool mayChangeLane = false;
        if (!oncoming)
        {
            curChangeLaneNo++;
            if (curChangeLaneNo >= randChangeLaneCount)
            {
                mayChangeLane = true;
                randChangeLaneCount = Rand.RangeInt(MinSpawnsPerLaneChanger, MaxSpawnsPerLaneChanger);
                curChangeLaneNo = 0;
            }
        }
        vehicle.trafficMover.Activate(lane, oncoming, new Vector3(list[lane], 0f, z), mayChangeLane);
    }

    /// <summary>
    /// Oncoming when the layout has opposite lanes and fewer than a third as many vehicles come toward the bike as go
    /// with it; otherwise a coin toss. A one-way road only has the riding direction.
    /// </summary>
    public bool ChooseOncoming(TrafficSegment segment)
    {
        if (!segment.hasOppositeLanes) return false;
        int o = 0, s = 0;
        for (int i = 0; i < trafficVehicles.Count; i++)
        {
            var m = trafficVehicles[i].trafficMover;
            if (!m.isActive) continue;
            if (m.isOnOppositeLane) o++; else s++;
        }
        if (RideTuning.Traffic.SameWayPerOncoming * o < s) return true;
        return Rand.RangeInt(0, 1) == 0;
    }

    /// <summary>The first-run tutorial's cars: a pair to steer round, then a row to brake for, each when the road is nearly empty.</summary>
    public void CheckForTutorialRespawn()
    {
        if (activeTrafficVehicleCount >= RideTuning.Traffic.TutorialSpawnBelow) return;
        var missions = MissionManager.Instance;
        if (missions.selectedWorldIndex != 0 || missions.selectedMissionIndex != 0) return;
        var segment = activeTrafficSegment;
        if (segment == null || motorMover == null) return;
        var lanes = segment.lanes;
        float b = motorMover.GetPosZ();

        if (tutorialOver == tutorialType.turnAvoid)
        {
            if (lanes.Count < 2) { Log.Error("Traffic: the tutorial needs two riding lanes; " + segment.segmentName + " has " + lanes.Count); return; }
            // The front car blocks the bike's own lane and the rear one the lane beside it (towards index 0 where
            // there is one), so on any layout the lesson takes a swerve to the free side.
            int own = NearestLane(lanes, motorMover.GetPosX());
            int beside = own > 0 ? own - 1 : own + 1;
            float ahead = LogoManager.ai_Turn_Meter;
            var rear = PlaceTutorialCar(0, beside, lanes, b + ahead);
            var front = PlaceTutorialCar(2, own, lanes, b + ahead + RideTuning.Traffic.TutorialPairGap);
            RideHud.TutorialCarsPlaced(rear, front);
            if (motorMover != null) motorMover.hasCrashed = false;
        }
        else if (tutorialOver == tutorialType.brake)
        {
            if (lanes.Count < 4) { Log.Error("Traffic: the tutorial needs four riding lanes; " + segment.segmentName + " has " + lanes.Count); return; }
            var rear = PlaceTutorialCar(0, 0, lanes, b + RideTuning.Traffic.TutorialRowLane0);
            var front = PlaceTutorialCar(2, 2, lanes, b + RideTuning.Traffic.TutorialRowLane2);
            RideHud.TutorialCarsPlaced(rear, front);
            PlaceTutorialCar(3, 3, lanes, b + RideTuning.Traffic.TutorialRowLane3);
            if (motorMover != null) motorMover.hasCrashed = false;
        }
    }

    /// <summary>Index of the lane whose centre is nearest <paramref name="x"/>.</summary>
    public static int NearestLane(List<float> lanes, float x)
    {
        int best = 0;
        for (int i = 1; i < lanes.Count; i++) if (MathF.Abs(lanes[i] - x) < MathF.Abs(lanes[best] - x)) best = i;
        return best;
    }

    private TrafficVehicle? PlaceTutorialCar(int slot, int lane, List<float> lanes, float z)
    {
        var v = GetRandomInactiveCar();
        if (v == null) return null;
        v.trafficMover.Activate(lane, false, new Vector3(lanes[lane], 0f, z), false);
        targetMotor[slot] = v;
        return v;
    }
}
