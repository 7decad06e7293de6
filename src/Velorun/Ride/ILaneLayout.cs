using System.Collections.Generic;

namespace Velorun.Ride;

/// <summary>
/// The lane layout as the bike reads it: x of each lane of the riding direction in ascending x, x of each lane of
/// the other direction from the centre outward, and the lane width. The traffic's lane layout record provides it.
/// </summary>
public interface ILaneLayout
{
    IReadOnlyList<float> Lanes { get; }
    IReadOnlyList<float> OppositeLanes { get; }
    bool HasOppositeLanes { get; }
    float LaneWidth { get; }
}
