using Velorun.Core;
using Velorun.Ride.Road;

namespace Velorun.Ride.Traffic;

/// <summary>
/// One lane layout, chosen by name; the bike, the traffic and the run manager share it. `lanes` are the riding
/// direction's lane centres in ascending x (index 0 leftmost); `oppositeLanes` the other direction's, from the centre
/// outward (index 0 nearest the centre, so x descends). The road borders and the lane detection rely on that order.
/// </summary>
public sealed class TrafficSegment : ILaneLayout
{
    public string segmentName = "";
    public List<float> lanes = new();
    public float laneWidth = 1f;
    public bool hasOppositeLanes;
    public List<float> oppositeLanes = new();

    IReadOnlyList<float> ILaneLayout.Lanes => lanes;
    IReadOnlyList<float> ILaneLayout.OppositeLanes => oppositeLanes;
    bool ILaneLayout.HasOppositeLanes => hasOppositeLanes;
    float ILaneLayout.LaneWidth => laneWidth;

    /// <summary>Right road border of this layout: last riding lane + half a lane + 0.2 m.</summary>
    public float RightBorder()
    {
        if (lanes.Count == 0) return GameStateManager.terrainRightBorder;
        return lanes[lanes.Count - 1] + laneWidth * 0.5f + BorderMargin;
    }

    /// <summary>Left road border: the outermost opposite lane on a two-way layout, else the first riding lane, less half a lane and 0.2 m.</summary>
    public float LeftBorder()
    {
        if (hasOppositeLanes && oppositeLanes.Count > 0) return oppositeLanes[oppositeLanes.Count - 1] - laneWidth * 0.5f - BorderMargin;
        if (lanes.Count == 0) return GameStateManager.terrainLeftBorder;
        return lanes[0] - laneWidth * 0.5f - BorderMargin;
    }

    /// <summary>Gap between the outer lane's edge and the roadside the bike scrapes against.</summary>
    public const float BorderMargin = RoadDimensions.BorderMargin;

    /// <summary>The lane list a vehicle of this direction drives on: with left-hand traffic on a two-way layout the two lists swap roles.</summary>
    public List<float> LanesFor(bool oncoming, bool driveOnLeft)
    {
        bool swap = driveOnLeft && hasOppositeLanes;
        return oncoming != swap ? oppositeLanes : lanes;
    }

    /// <summary>Lane count of the whole road: the riding lanes plus the opposite ones on a two-way layout.</summary>
    public int TotalLaneCount() => lanes.Count + (hasOppositeLanes ? oppositeLanes.Count : 0);
}
