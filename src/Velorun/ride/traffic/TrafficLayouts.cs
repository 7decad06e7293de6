namespace Velorun;

/// <summary>
/// The four lane layouts of the game scenes ("Generic_" or "City_" + "OneWay" or "TwoWay"). Every layout is six lanes
/// of 2.96184 m, so the bike's start x of 1.48092 is the centre of the first lane right of the road's middle and the
/// borders come out at about plus and minus 9 m, the road pieces' width; the city layouts keep the lanes the
/// first-run tutorial places its cars in (0, 2 and 3).
/// </summary>
public static class TrafficLayouts
{
    public const string GenericOneWay = "Generic_OneWay";
    public const string GenericTwoWay = "Generic_TwoWay";
    public const string CityOneWay = "City_OneWay";
    public const string CityTwoWay = "City_TwoWay";

    /// <summary>Width of one lane: twice the bike's start x.</summary>
    public const float LaneWidth = 2.96184f;

    /// <summary>Lane centres in ascending x of a six-lane road; the two-way layouts split it at x = 0.</summary>
    private static readonly float[] SixLanes =
    {
        -2.5f * LaneWidth, -1.5f * LaneWidth, -0.5f * LaneWidth, 0.5f * LaneWidth, 1.5f * LaneWidth, 2.5f * LaneWidth,
    };

    /// <summary>Name of the layout for a location and direction: "City_" in the city, "Generic_" elsewhere.</summary>
    public static string NameFor(Location location, DifficultyMode direction) =>
        location == Location.City
            ? (direction == DifficultyMode.TwoWay ? CityTwoWay : CityOneWay)
            : (direction == DifficultyMode.TwoWay ? GenericTwoWay : GenericOneWay);

    /// <summary>Fresh copies of the four layouts, in the order the traffic catalogue lists them.</summary>
    public static List<TrafficSegment> BuildAll() => new()
    {
        OneWay(GenericOneWay), TwoWay(GenericTwoWay), OneWay(CityOneWay), TwoWay(CityTwoWay),
    };

    private static TrafficSegment OneWay(string name)
    {
        var s = new TrafficSegment { segmentName = name, laneWidth = LaneWidth };
        s.lanes.AddRange(SixLanes);
        return s;
    }

    private static TrafficSegment TwoWay(string name)
    {
        var s = new TrafficSegment { segmentName = name, laneWidth = LaneWidth, hasOppositeLanes = true };
        for (int i = 3; i < 6; i++) s.lanes.Add(SixLanes[i]);
        for (int i = 2; i >= 0; i--) s.oppositeLanes.Add(SixLanes[i]);
        return s;
    }
}
