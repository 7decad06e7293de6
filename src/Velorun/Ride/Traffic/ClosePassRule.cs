namespace Velorun.Ride.Traffic;

/// <summary>
/// When the bike has passed a vehicle closely: the vehicle's centre has just fallen more than 2 m behind the bike
/// while its near end is within 3.5 m of it, and it is at most <see cref="SideAllowance"/> wider apart than both half
/// widths, which takes in a pass from the lane beside it. A vehicle that a fast closing speed carries past the whole
/// window between two physics steps still counts, from its distance at the previous step.
/// </summary>
public static class ClosePassRule
{
    /// <summary>The vehicle's centre must be this far behind the bike (the game's rules).</summary>
    public const float CentreBehind = 2f;

    /// <summary>The vehicle's near end must still be within this distance behind the bike (the game's rules).</summary>
    public const float NearEndWithin = 3.5f;

    /// <summary>
    /// Sideways allowance beyond the two half widths (chosen for feel). The half widths are the bodies' own (vehicles
    /// 0.8 to 1.3 m, bikes 0.4 to 0.6 m) and lanes are 2.96 m apart, so with this a bike riding the middle of the lane
    /// beside a vehicle, a third of a metre to spare, passes it closely, and one in the lane after that never does. The
    /// game's rules' metre counted only a pass on the lane line: riding past cars in the next lane scored nothing.
    /// </summary>
    public const float SideAllowance = 2.1f;

    /// <summary>
    /// True when the bike passes the vehicle in this step. d = vehicle z - bike z now; previousD the same one physics
    /// step earlier (NaN when the vehicle was not on the road then); dx = vehicle x - bike x now.
    /// </summary>
    public static bool IsPass(float d, float previousD, float frontLength, float dx, float halfWidth, float motorHalfWidth)
    {
        if (!(d < -CentreBehind)) return false;
        if (MathF.Abs(dx) >= halfWidth + motorHalfWidth + SideAllowance) return false;
        bool inWindow = d + frontLength > -NearEndWithin;
        bool jumpedWindow = previousD >= -CentreBehind;
        return inWindow || jumpedWindow;
    }
}
