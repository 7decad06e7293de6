using Velorun.Engine;
using Velorun.Ride.Traffic;

namespace Velorun.Tests.Ride.Run;

/// <summary>
/// A scripted rider for headless rides: keeps to the lane of its own side with the most time before it would reach
/// anything, moving one lane at a time, brakes when every choice is short, and when it comes up beside a vehicle in
/// the next lane it edges over to pass it closely (half a metre clear of contact, inside the close-pass width).
/// Steering goes through the virtual accelerometer, as a tilting player's would.
/// </summary>
public sealed class RideAutopilot
{
    private readonly RunHarness h;
    private float targetX;

    /// <summary>Seconds before reaching anything in its lane that the rider is content to stay in it.</summary>
    public float ContentSeconds = 3.5f;

    /// <summary>Below this many seconds to the nearest obstacle on every choice the rider brakes.</summary>
    public float BrakeSeconds = 1.6f;

    /// <summary>When set, the rider aims at this x instead (steering into traffic on purpose).</summary>
    public float? ForcedX;

    public RideAutopilot(RunHarness h)
    {
        this.h = h;
        targetX = h.Bike.GetPosX();
    }

    /// <summary>Decides the line for this frame and sets the steering and the brake.</summary>
    public void Steer()
    {
        var bike = h.Bike;
        var lanes = h.Traffic.GetTrafficSegment()!.lanes;
        float x = bike.GetPosX();
        float z = bike.GetPosZ();
        float v = bike.curSpeed;
        bool brake = false;

        if (ForcedX is float fx) targetX = fx;
        else
        {
            int current = TrafficManager.NearestLane(lanes, x);
            int lane = current;
            float best = TimeFree(x, lanes[current], z, v);
            if (best < ContentSeconds)
            {
                // One lane at a time, so the move never sweeps through a lane that is not free.
                for (int side = -1; side <= 1; side += 2)
                {
                    int candidate = current + side;
                    if (candidate < 0 || candidate >= lanes.Count) continue;
                    float t = TimeFree(x, lanes[candidate], z, v);
                    if (t > best + 0.3f) { best = t; lane = candidate; }
                }
            }
            brake = best < BrakeSeconds;
            targetX = lanes[lane];
            var beside = VehicleToPass(lane, z);
            if (beside != null && MathF.Abs(x - lanes[lane]) < 0.6f)
            {
                float side = MathF.Sign(lanes[lane] - beside.GetPosX());
                float passX = beside.GetPosX() + side * (beside.halfWidth + bike.halfWidth + 0.5f);
                if (TimeFree(x, passX, z, v, beside) >= ContentSeconds) targetX = passX;
            }
        }
        if (brake) h.Hold(KeyCode.DownArrow); else h.Release(KeyCode.DownArrow);
        float lateralSpeed = bike.curStrafe / Time.FrameTick;
        float tilt = Math.Clamp((targetX - x) * 0.6f - lateralSpeed * 0.09f, -1f, 1f);
        Input.SetAcceleration(tilt / 5f);
    }


    /// <summary>
    /// Seconds before the bike, riding to <paramref name="toX"/>, would reach a same-direction vehicle: on the target
    /// line any vehicle ahead counts; on the way over (a lane changer: the span it sweeps too) one the bike reaches
    /// before it is across makes the way shut (0). A vehicle alongside makes it 0 as well.
    /// </summary>
    private float TimeFree(float fromX, float toX, float z, float v, TrafficMover? except = null) =>
        Velorun.Bench.BenchPilot.TimeFree(h.Traffic.trafficVehicles, h.Bike, fromX, toX, z, v, except);

    // The vehicle in a neighbouring lane the bike is about to come level with.
    private TrafficMover? VehicleToPass(int lane, float z)
    {
        foreach (var tv in h.Traffic.trafficVehicles)
        {
            var m = tv.trafficMover;
            if (!m.isActive || m.isOnOppositeLane || m.trafficState != TrafficState.GoingForward) continue;
            if (MathF.Abs(m.laneId - lane) != 1) continue;
            float d = m.GetPosZ() - z;
            if (d > -m.frontLength - 3f && d < m.frontLength + 18f) return m;
        }
        return null;
    }
}
