/*
 * Sorts the road's lane centres by travel direction once, in the constructor; the properties then
 * hand out those same two lists.
 */
using Velorun.Core.Enums;
using Velorun.Ride;
using Velorun.Ride.Road;

namespace Velorun.Scenes.Game;

/// <summary>STAND-IN lane layout from the road's cross-section, used until the traffic brings its named layouts.</summary>
public sealed class StandInLaneLayout : ILaneLayout
{
    private readonly List<float> lanes = new(), opposite = new();

    public StandInLaneLayout(Location location, bool twoWay)
    {
        int n = RoadDimensions.LanesAcross(location);
        HasOppositeLanes = twoWay;
        for (int i = 0; i < n; i++)
        {
            float x = RoadDimensions.LaneCenterX(location, i);
            // Inserting at the front reverses index order: two-way centres of -3, -1, 1, 3 give
            // opposite -1, -3 and lanes 1, 3. One-way keeps negative centres in lanes too.
            if (twoWay && x < 0f) opposite.Insert(0, x);
            else lanes.Add(x);
        }
    }

    public IReadOnlyList<float> Lanes => lanes;
    public IReadOnlyList<float> OppositeLanes => opposite;
    public bool HasOppositeLanes { get; }
    public float LaneWidth => RoadDimensions.LaneWidth;
}
