using Velorun.Core.Enums;
using Velorun.Ride.Road;

namespace Velorun.Ride.Traffic;

/// <summary>
/// The four lane layouts of the game scenes ("Generic_" or "City_" + "OneWay" or "TwoWay"), laid on the road's
/// cross-section: lanes of 2.96184 m, six across in every location (borders about plus and minus 9.09 m), so the
/// bike's start x of 1.48092 is always the first lane right of the centre line (lane 3 of a one-way layout, lane 0 of
/// a two-way one). A two-way layout splits the road at x = 0.
/// </summary>
public static class TrafficLayouts
{
    public const string GenericOneWay = "Generic_OneWay";
    public const string GenericTwoWay = "Generic_TwoWay";
    public const string CityOneWay = "City_OneWay";
    public const string CityTwoWay = "City_TwoWay";

    /// <summary>Name of the layout for a location and direction: "City_" in the city, "Generic_" elsewhere.</summary>
    public static string NameFor(Location location, DifficultyMode direction) =>
        location == Location.City
            ? (direction == DifficultyMode.TwoWay ? CityTwoWay : CityOneWay)
            : (direction == DifficultyMode.TwoWay ? GenericTwoWay : GenericOneWay);

    /// <summary>Fresh copies of the four layouts, in the order the traffic catalogue lists them.</summary>
    public static List<TrafficSegment> BuildAll() => new()
    {
        OneWay(GenericOneWay, Location.Highway), TwoWay(GenericTwoWay, Location.Highway),
        OneWay(CityOneWay, Location.City), TwoWay(CityTwoWay, Location.City),
    };

    private static TrafficSegment OneWay(string name, Location road)
    {
        var s = new TrafficSegment { segmentName = name, laneWidth = RoadDimensions.LaneWidth };
        int n = RoadDimensions.LanesAcross(road);
        for (int i = 0; i < n; i++) s.lanes.Add(RoadDimensions.LaneCenterX(road, i));
        return s;
    }

    private static TrafficSegment TwoWay(string name, Location road)
    {
        var s = new TrafficSegment { segmentName = name, laneWidth = RoadDimensions.LaneWidth, hasOppositeLanes = true };
        int n = RoadDimensions.LanesAcross(road);
        for (int i = n / 2; i < n; i++) s.lanes.Add(RoadDimensions.LaneCenterX(road, i));
        for (int i = n / 2 - 1; i >= 0; i--) s.oppositeLanes.Add(RoadDimensions.LaneCenterX(road, i));
        return s;
    }
}
