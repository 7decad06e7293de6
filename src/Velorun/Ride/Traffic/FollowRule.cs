using Velorun.Core;

namespace Velorun.Ride.Traffic;

/// <summary>
/// The speed of a same-direction vehicle in one physics step: a hit vehicle slows, a vehicle overlapping another
/// drops under its speed, one closing in within 40 m brakes harder the nearer it gets, and a free one accelerates to
/// its cruising speed. Following never raises the speed: a vehicle slower than the one it follows keeps its own. The
/// numbers are the game's rules.
/// </summary>
public static class FollowRule
{
    /// <summary>Gap within which a vehicle brakes for the one ahead, metres.</summary>
    public const float BrakeDistance = 40f;

    /// <summary>brakeVal = clamp(BrakeAtZero - BrakePerMetre x gap, 0, 1): 0.65 at 20 m, full at 9.23 m.</summary>
    public const float BrakeAtZero = 1.3f;
    public const float BrakePerMetre = 0.0325f;

    /// <summary>A follower stays 3 km/h under its leader.</summary>
    public const float UnderLeaderKmh = 3f;

    /// <summary>A hit vehicle loses 30 km/h per second.</summary>
    public const float HitSlowdownKmhPerSecond = 30f;

    /// <summary>Results of one step.</summary>
    public struct Result
    {
        public float speed;
        public float brakeVal;
        public float throttleVal;
    }

    /// <summary>One step of the rule; speeds in m/s, dist the gap to the vehicle ahead (999999 when none).</summary>
    public static Result Step(float curSpeed, float targetSpeed, bool hasBeenHit, bool isInside, float dist, float leaderSpeed,
        float dt, float brakePower, float throttlePower, float throttleDamping)
    {
        float kmh = GameStateManager.oneOverMsToKmhFactor;
        var r = new Result { speed = curSpeed };
        if (hasBeenHit)
        {
            r.brakeVal = 1f;
            r.speed = MathF.Max(0f, r.speed - HitSlowdownKmhPerSecond * kmh * dt);
        }

        float underLeader = MathF.Max(0f, leaderSpeed - UnderLeaderKmh * kmh);
        if (isInside)
        {
            r.speed = MathF.Min(r.speed, underLeader);
        }
        else if (dist < BrakeDistance)
        {
            float brake = Math.Clamp(BrakeAtZero - BrakePerMetre * dist, 0f, 1f);
            float next = MathF.Max(underLeader, r.speed - brake * brakePower * dt);
            if (next >= r.speed)
            {
                // Not faster than the leader: nothing to brake for, and the lamps say so.
                next = r.speed;
                brake = hasBeenHit ? 1f : 0f;
            }
            r.brakeVal = brake;
            r.speed = next;
        }
        else
        {
            r.throttleVal = MathF.Min(1f, throttleDamping * dt);
            r.speed = MathF.Min(targetSpeed, r.speed + r.throttleVal * throttlePower * dt);
        }
        return r;
    }
}
