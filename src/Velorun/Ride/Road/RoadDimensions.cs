using Velorun.Core.Enums;

namespace Velorun.Ride.Road;

/// <summary>
/// The road's cross-section, shared by the road pieces, the lane layouts and the bike: lanes of 2.96184 m (the bike
/// starts in the middle of the first lane right of the centre line, x = 1.48092), six lanes in every location (the
/// road pieces are built so), the borders the lane layouts give at the last lane's edge + 0.2 m. The start lane and the
/// border margin are the game's rules; the rest is how the road pieces are built.
/// </summary>
public static class RoadDimensions
{
    public const float LaneWidth = 2.96184f;

    /// <summary>Lanes across the whole road, both directions together.</summary>
    public const int OpenRoadLanes = 6;
    public const int CityLanes = 6;

    /// <summary>Margin between the outer lane's edge and the border the bike rides against.</summary>
    public const float BorderMargin = 0.2f;

    /// <summary>Length of one road piece.</summary>
    public const float PieceLength = 90f;

    public static int LanesAcross(Location location) => location == Location.City ? CityLanes : OpenRoadLanes;

    /// <summary>Half the paved width: the outer lane's edge.</summary>
    public static float EdgeX(Location location) => LanesAcross(location) * 0.5f * LaneWidth;

    /// <summary>The border the bike is held inside (both sides are mirror images).</summary>
    public static float BorderX(Location location) => EdgeX(location) + BorderMargin;

    /// <summary>Centre x of lane i counted from the left edge (0 is leftmost).</summary>
    public static float LaneCenterX(Location location, int i) => -EdgeX(location) + (i + 0.5f) * LaneWidth;
}
