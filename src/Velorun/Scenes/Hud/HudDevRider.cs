/*
 * Drives the bike without a player by writing a tilt value and pressing or releasing the right
 * brake each frame while the game runs. Update picks the nearest lane, asks Blocked whether it and
 * its neighbours are clear, and asks Closing whether to brake when none is. VehicleToPass may then
 * shift the target line towards a neighbouring vehicle. The distance to that line becomes the
 * tilt, while SetBrake remembers the brake state between frames.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride;
using Velorun.Ride.Bike;
using Velorun.Ride.Controls;
using Velorun.Ride.Run;
using Velorun.Ride.Traffic;

namespace Velorun.Scenes.Hud;

/// <summary>
/// A scripted rider for the HUD's development scenes: keeps to a free lane of its own side, edges over to pass
/// vehicles in the next lane closely, and brakes when boxed in. Steering goes through the virtual accelerometer,
/// as a tilting player's would, so the ride and the HUD run exactly as in play.
/// </summary>
[ExecutionOrder(RideOrder.Bike - 20)]
public sealed class HudDevRider : Behaviour
{
    /// <summary>Seconds of closing speed kept free ahead in a lane before the bike takes it.</summary>
    public float clearSeconds = 3.2f;

    /// <summary>Clearance kept beside a vehicle being passed, metres (inside the close-pass width).</summary>
    public float passGap = 0.45f;

    /// <summary>
    /// The brake state last sent to the input controller; SetBrake compares against it so that a
    /// held brake sends one press, not one per frame.
    /// </summary>
    private bool braking;
    private GameManager? run;
    private TrafficManager? traffic;

    protected override void Update()
    {
        if (run == null) run = EngineObject.FindObjectOfType<GameManager>();
        if (traffic == null) traffic = EngineObject.FindObjectOfType<TrafficManager>();
        var bike = run != null ? run.motorMover : null;
        var segment = traffic != null ? traffic.GetTrafficSegment() : null;
        if (bike == null || traffic == null || segment == null || GameStateManager.gameState != GameState.Running)
        {
            Input.SetAcceleration(0f);
            return;
        }
        var lanes = segment.lanes;
        float x = bike.GetPosX(), z = bike.GetPosZ(), v = bike.curSpeed;
        int current = Nearest(lanes, x), lane = current;
        bool brake = false;
        if (Blocked(traffic, bike, lanes[current], z, v, null))
        {
            // The index checks come first, so the outermost lanes never read past the list. With
            // both sides free, the left wins.
            bool leftFree = current > 0 && !Blocked(traffic, bike, lanes[current - 1], z, v, null);
            bool rightFree = current < lanes.Count - 1 && !Blocked(traffic, bike, lanes[current + 1], z, v, null);
            if (leftFree) lane = current - 1;
            else if (rightFree) lane = current + 1;
            else brake = Closing(traffic, bike, lanes[current], z, v);
        }
        SetBrake(brake);
        float targetX = lanes[lane];
        var beside = VehicleToPass(traffic, lane, z);
        // Edging over waits until the bike is within 0.6 of the lane line, so a lane change
        // finishes first.
        if (beside != null && MathF.Abs(x - lanes[lane]) < 0.6f)
        {
            // Side points from the vehicle back to the bike's lane. With the lane at 2, the
            // vehicle at 5.5 and half widths 1 and 0.4, passX is 5.5 - 1.85 = 3.65.
            float side = MathF.Sign(lanes[lane] - beside.GetPosX());
            float passX = beside.GetPosX() + side * (beside.halfWidth + bike.halfWidth + passGap);
            if (!Blocked(traffic, bike, passX, z, v, beside)) targetX = passX;
        }
        float lateral = bike.curStrafe / Time.FrameTick;
        // Pulls towards the target and damps by sideways speed: 1 off the line with no drift gives
        // 0.6, and full tilt comes at about 1.67. The value sent stays within 0.2 of the
        // calibration offset.
        float tilt = Math.Clamp((targetX - x) * 0.6f - lateral * 0.09f, -1f, 1f);
        Input.SetAcceleration(tilt / 5f + ControllerStates.calibrationOffset);
    }

    private void SetBrake(bool on)
    {
        if (on == braking) return;
        braking = on;
        var c = SceneSingleton<InputController>.Instance;
        if (on) c.OnRightBrakePressed(); else c.OnRightBrakeReleased();
    }

    /// <summary>
    /// Passes null, not the neutral 0 that Update uses, so the last tilt is not left set.
    /// </summary>
    protected override void OnDisable() => Input.SetAcceleration(null);

    /// <summary>
    /// Ties keep the lower index. An empty list also gives 0, which Update then uses as an index,
    /// so the segment needs at least one lane.
    /// </summary>
    private static int Nearest(List<float> lanes, float x)
    {
        int best = 0;
        for (int i = 1; i < lanes.Count; i++) if (MathF.Abs(lanes[i] - x) < MathF.Abs(lanes[best] - x)) best = i;
        return best;
    }

    private bool Blocked(TrafficManager traffic, MotorMover bike, float lineX, float z, float v, TrafficMover? except)
    {
        var list = traffic.trafficVehicles;
        for (int i = 0; i < list.Count; i++)
        {
            var m = list[i].trafficMover;
            if (!m.isActive || m.isOnOppositeLane || m == except) continue;
            float reachX = m.halfWidth + bike.halfWidth + 0.35f;
            // A vehicle changing lanes counts both where it is and in the lane it is taking.
            bool overlaps = MathF.Abs(m.GetPosX() - lineX) < reachX
                || (m.trafficState == TrafficState.ChangingLane && MathF.Abs(m.occupyingLaneX - lineX) < reachX);
            if (!overlaps) continue;
            float gap = m.GetPosZ() - m.frontLength - (z + bike.frontLength);
            // Closing at 10 gives a reach of 10 * 3.2 + 12 = 44; a vehicle pulling away still
            // blocks within 12. The lower bound below also keeps vehicles alongside or just behind
            // blocking.
            float reach = MathF.Max(0f, v - m.curSpeed) * clearSeconds + 12f;
            if (gap > -2f * m.frontLength - 2f * bike.frontLength - 2f && gap < reach) return true;
        }
        return false;
    }

    /// <summary>
    /// Looks only ahead and less far than Blocked: closing at 10 brakes under 22, so between 22 and
    /// 44 a boxed-in bike holds its lane unbraked.
    /// </summary>
    private static bool Closing(TrafficManager traffic, MotorMover bike, float lineX, float z, float v)
    {
        var list = traffic.trafficVehicles;
        for (int i = 0; i < list.Count; i++)
        {
            var m = list[i].trafficMover;
            if (!m.isActive || m.isOnOppositeLane || MathF.Abs(m.GetPosX() - lineX) > m.halfWidth + bike.halfWidth + 0.35f) continue;
            float gap = m.GetPosZ() - m.frontLength - (z + bike.frontLength);
            if (gap > 0f && gap < MathF.Max(0f, v - m.curSpeed) * 1.6f + 6f) return true;
        }
        return false;
    }

    /// <summary>
    /// Returns the first match in list order, not the nearest. With a frontLength of 2, the window
    /// runs from 5 behind to 20 ahead.
    /// </summary>
    private static TrafficMover? VehicleToPass(TrafficManager traffic, int lane, float z)
    {
        var list = traffic.trafficVehicles;
        for (int i = 0; i < list.Count; i++)
        {
            var m = list[i].trafficMover;
            if (!m.isActive || m.isOnOppositeLane || m.trafficState != TrafficState.GoingForward) continue;
            if (Math.Abs(m.laneId - lane) != 1) continue;
            float d = m.GetPosZ() - z;
            if (d > -m.frontLength - 3f && d < m.frontLength + 18f) return m;
        }
        return null;
    }
}
