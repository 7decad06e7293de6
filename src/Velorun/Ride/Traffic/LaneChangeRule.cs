namespace Velorun.Ride.Traffic;

/// <summary>The lane a vehicle moves to, the sideways speed of the move and the side it signals.</summary>
public static class LaneChangeRule
{
    /// <summary>
    /// Target lane from lane k of a side with c lanes: the outer lanes move inward, a middle lane goes either way by
    /// <paramref name="towardHigher"/>; -1 when the side has a single lane.
    /// </summary>
    public static int ChooseTarget(int k, int c, bool towardHigher)
    {
        if (c < 2 || k < 0 || k >= c) return -1;
        if (k == c - 1) return k - 1;
        if (k == 0) return 1;
        return towardHigher ? k + 1 : k - 1;
    }

    /// <summary>Sideways speed of a lane change = speed (m/s) x the first + the second (the game's rules).</summary>
    public const float SidewaysPerSpeed = 0.003f, SidewaysBase = 0.53f;

    /// <summary>Slowest and fastest sideways speed of a lane change, m/s (the game's rules).</summary>
    public const float MinSideways = 0.5f, MaxSideways = 1.2f;

    /// <summary>Sideways speed of a lane change, m/s: 0.003 x speed + 0.53, within 0.5 and 1.2.</summary>
    public static float Speed(float curSpeed) => Math.Clamp(SidewaysPerSpeed * curSpeed + SidewaysBase, MinSideways, MaxSideways);

    /// <summary>
    /// True when the move signals right: a move to a higher index in right-hand traffic, or to a lower one when the
    /// lanes are mirrored (left-hand traffic on a two-way road, whose lane list runs toward -x).
    /// </summary>
    public static bool SignalsRight(int fromLane, int toLane, bool mirrored) => (toLane > fromLane) != mirrored;
}
