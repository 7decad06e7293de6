namespace Velorun;

/// <summary>
/// When the bike has passed a vehicle closely: the vehicle's centre has just fallen more than 2 m behind the bike
/// while its near end is within 3.5 m of it, and it is at most a metre wider apart than both half widths. A vehicle
/// that a fast closing speed carries past the whole window between two physics steps still counts, from its distance
/// at the previous step.
/// </summary>
public static class ClosePassRule
{
    /// <summary>The vehicle's centre must be this far behind the bike.</summary>
    public const float CentreBehind = 2f;

    /// <summary>The vehicle's near end must still be within this distance behind the bike.</summary>
    public const float NearEndWithin = 3.5f;

    /// <summary>Sideways allowance beyond the two half widths.</summary>
    public const float SideAllowance = 1f;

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
