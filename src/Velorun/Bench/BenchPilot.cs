using Velorun.Core;
using Velorun.Engine;
using Velorun.Ride.Bike;
using Velorun.Ride.Traffic;

namespace Velorun.Bench;

/// <summary>
/// The benchmark ride's rider: holds the throttle and weaves, taking a seeded random neighbouring lane of its own side every second
/// or few when it is free, and otherwise keeping to the lane of its own side with the most time before it would reach
/// anything; it brakes when every choice is short. Steering goes through the virtual accelerometer, as a tilting
/// player's would. Reads the traffic list by index, so a frame of it allocates nothing.
/// </summary>
internal sealed class BenchPilot
{
    /// <summary>Seconds before reaching anything in its lane that the rider is content to stay in it.</summary>
    private const float ContentSeconds = 3.5f;

    /// <summary>Below this many seconds to the nearest obstacle on every choice the rider brakes.</summary>
    private const float BrakeSeconds = 1.6f;

    /// <summary>Seconds between two weaves: long enough to settle in a lane (a move takes about a second).</summary>
    private const float MinWeaveSeconds = 1.5f, MaxWeaveSeconds = 4f;

    private float targetX, nextWeave;
    private int wantedLane = -1;

    /// <summary>True while the rider holds the brake.</summary>
    public bool Braking { get; private set; }

    public void Reset()
    {
        wantedLane = -1;
        nextWeave = 0f;
        Braking = false;
    }

    /// <summary>Decides the line for this frame; sets the tilt and <see cref="Braking"/>. Without a running bike it lets go.</summary>
    public void Steer(MotorMover bike, TrafficManager traffic, float simTime)
    {
        var segment = traffic.GetTrafficSegment();
        if (segment == null) { Braking = false; Input.SetAcceleration(0f); return; }
        var lanes = segment.lanes;
        var list = traffic.trafficVehicles;
        float x = bike.GetPosX(), z = bike.GetPosZ(), v = bike.curSpeed;

        int current = TrafficManager.NearestLane(lanes, x);
        if (simTime >= nextWeave)
        {
            nextWeave = simTime + Rand.Range(MinWeaveSeconds, MaxWeaveSeconds);
            int pick = current + (Rand.Bool ? 1 : -1);
            wantedLane = pick >= 0 && pick < lanes.Count ? pick : -1;
        }

        int lane = current;
        float best = TimeFree(list, bike, x, lanes[current], z, v, null);
        if (wantedLane >= 0 && wantedLane != current)
        {
            float t = TimeFree(list, bike, x, lanes[wantedLane], z, v, null);
            if (t >= ContentSeconds) { lane = wantedLane; best = t; }
        }
        else if (wantedLane == current) wantedLane = -1;
        if (lane == current && best < ContentSeconds)
        {
            // One lane at a time, so the move never sweeps through a lane that is not free.
            for (int side = -1; side <= 1; side += 2)
            {
                int candidate = current + side;
                if (candidate < 0 || candidate >= lanes.Count) continue;
                float t = TimeFree(list, bike, x, lanes[candidate], z, v, null);
                if (t > best + 0.3f) { best = t; lane = candidate; }
            }
        }
        Braking = best < BrakeSeconds;
        targetX = lanes[lane];
        float lateralSpeed = bike.curStrafe / Time.FrameTick;
        float tilt = Math.Clamp((targetX - x) * 0.6f - lateralSpeed * 0.09f, -1f, 1f);
        Input.SetAcceleration(tilt / 5f + ControllerStates.calibrationOffset);
    }


    /// <summary>
    /// Seconds before the bike, riding to <paramref name="toX"/>, would reach a same-direction vehicle: on the target
    /// line any vehicle ahead counts; on the way over one the bike reaches before it is across makes the way shut (0).
    /// </summary>
    internal static float TimeFree(List<TrafficVehicle> list, MotorMover bike, float fromX, float toX, float z, float v, TrafficMover? except)
    {
        float lo = MathF.Min(fromX, toX), hi = MathF.Max(fromX, toX);
        float free = 99f;
        for (int i = 0; i < list.Count; i++)
        {
            var m = list[i].trafficMover;
            if (!m.isActive || m.isOnOppositeLane || m == except) continue;
            float reachX = m.halfWidth + bike.halfWidth + 0.35f;
            float mx = m.GetPosX();
            float mlo = mx, mhi = mx;
            if (m.trafficState == TrafficState.ChangingLane)
            {
                mlo = MathF.Min(mx, m.occupyingLaneX);
                mhi = MathF.Max(mx, m.occupyingLaneX);
            }
            if (mhi + reachX < lo || mlo - reachX > hi) continue;
            float gap = m.GetPosZ() - m.frontLength - (z + bike.frontLength);
            if (gap < -2f * m.frontLength - 2f * bike.frontLength - 2f) continue;   // already behind
            if (gap <= 1f) return 0f;                                               // alongside
            float closing = MathF.Max(0.1f, v - m.curSpeed);
            float t = (gap - 4f) / closing;
            bool onTarget = !(mhi + reachX < toX || mlo - reachX > toX);
            if (!onTarget && t > 0.8f) continue;
            free = MathF.Min(free, onTarget ? t : 0f);
        }
        return free;
    }
}
