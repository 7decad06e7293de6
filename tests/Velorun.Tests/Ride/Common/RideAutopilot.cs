using Velorun.Engine;

namespace Velorun.Tests.Ride;

/// <summary>
/// A scripted rider for headless rides: keeps to a free lane of its own side, and when it comes up beside a vehicle
/// in the next lane it edges over to pass it closely (half a metre clear of contact, inside the close-pass width).
/// Steering goes through the virtual accelerometer, as a tilting player's would.
/// </summary>
public sealed class RideAutopilot
{
    private readonly RideHarness h;
    private float targetX;

    /// <summary>Seconds of closing speed kept free ahead in a lane before the bike takes it.</summary>
    public float ClearSeconds = 3.5f;

    /// <summary>When set, the rider aims at this x instead (steering into traffic on purpose).</summary>
    public float? ForcedX;

    public RideAutopilot(RideHarness h)
    {
        this.h = h;
        targetX = h.Bike.GetPosX();
    }

    /// <summary>Decides the line for this frame and sets the steering.</summary>
    public void Steer()
    {
        var bike = h.Bike;
        var lanes = h.Traffic.GetTrafficSegment()!.lanes;
        float x = bike.GetPosX();
        float z = bike.GetPosZ();
        float v = bike.curSpeed;

        if (ForcedX is float fx) targetX = fx;
        else
        {
            int current = Nearest(lanes, x);
            int lane = current;
            bool brake = false;
            // One lane at a time, so the move never sweeps through a lane that is not free.
            if (Blocked(lanes[current], z, v))
            {
                bool leftFree = current > 0 && !Blocked(lanes[current - 1], z, v);
                bool rightFree = current < lanes.Count - 1 && !Blocked(lanes[current + 1], z, v);
                if (leftFree) lane = current - 1;
                else if (rightFree) lane = current + 1;
                else brake = Closing(lanes[current], z, v);
            }
            if (brake) h.Hold(KeyCode.DownArrow); else h.Release(KeyCode.DownArrow);
            targetX = lanes[lane];
            var beside = VehicleToPass(lanes, lane, z);
            if (beside != null && MathF.Abs(x - lanes[lane]) < 0.6f)
            {
                float side = MathF.Sign(lanes[lane] - beside.GetPosX());
                float passX = beside.GetPosX() + side * (beside.halfWidth + bike.halfWidth + 0.5f);
                if (!Blocked(passX, z, v, beside)) targetX = passX;
            }
        }
        float lateralSpeed = bike.curStrafe / Time.FrameTick;
        float tilt = Math.Clamp((targetX - x) * 0.6f - lateralSpeed * 0.09f, -1f, 1f);
        Input.SetAcceleration(tilt / 5f);
    }

    private static int Nearest(List<float> lanes, float x)
    {
        int best = 0;
        for (int i = 1; i < lanes.Count; i++) if (MathF.Abs(lanes[i] - x) < MathF.Abs(lanes[best] - x)) best = i;
        return best;
    }

    // A line is blocked when a same-direction vehicle overlapping it sideways is ahead within the closing distance
    // (or alongside the bike).
    private bool Blocked(float lineX, float z, float v, TrafficMover? except = null)
    {
        var bike = h.Bike;
        foreach (var tv in h.Traffic.trafficVehicles)
        {
            var m = tv.trafficMover;
            if (!m.isActive || m.isOnOppositeLane || m == except) continue;
            float reachX = m.halfWidth + bike.halfWidth + 0.35f;
            float mx = m.GetPosX();
            // A vehicle changing lane sweeps toward its target lane.
            bool overlaps = MathF.Abs(mx - lineX) < reachX
                || (m.trafficState == TrafficState.ChangingLane && MathF.Abs(m.occupyingLaneX - lineX) < reachX);
            if (!overlaps) continue;
            float gap = m.GetPosZ() - m.frontLength - (z + bike.frontLength);
            float reach = MathF.Max(0f, v - m.curSpeed) * ClearSeconds + 12f;
            if (gap > -2f * m.frontLength - 2f * bike.frontLength - 2f && gap < reach) return true;
        }
        return false;
    }

    // Something in the lane is near enough that only braking keeps the bike off it.
    private bool Closing(float lineX, float z, float v)
    {
        var bike = h.Bike;
        foreach (var tv in h.Traffic.trafficVehicles)
        {
            var m = tv.trafficMover;
            if (!m.isActive || m.isOnOppositeLane || MathF.Abs(m.GetPosX() - lineX) > m.halfWidth + bike.halfWidth + 0.35f) continue;
            float gap = m.GetPosZ() - m.frontLength - (z + bike.frontLength);
            if (gap > 0f && gap < MathF.Max(0f, v - m.curSpeed) * 1.6f + 6f) return true;
        }
        return false;
    }

    // The vehicle in a neighbouring lane the bike is about to come level with.
    private TrafficMover? VehicleToPass(List<float> lanes, int lane, float z)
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
