namespace Velorun.Scenes.Models;

/// <summary>
/// The road's cross-section, shared by every location: six lanes of 2.96184 m centred on x = 0, so the bike's start
/// x of 1.48092 is the middle of a lane and the last lane's outer edge plus 0.2 m puts the borders at +-9.0855.
/// One-way roads ride all six lanes; two-way roads three each way, split by a double line on x = 0.
/// </summary>
public static class RoadLayout
{
    public const float LaneWidth = 2.96184f;
    public const int LaneCount = 6;
    /// <summary>Length of one road piece along z; pieces are centred on their origin (z from -45 to 45).</summary>
    public const float PieceLength = 90f;
    /// <summary>Outer edge of the painted road (the edge lines' centres).</summary>
    public const float PaintedEdge = LaneWidth * 3f;
    /// <summary>The bike's roadside limit: last lane centre + half a lane + 0.2 m.</summary>
    public const float Border = LaneWidth * 2.5f + LaneWidth * 0.5f + 0.2f;
    /// <summary>Where the barrier, kerb or snow bank faces the road.</summary>
    public const float BarrierX = 9.5f;
    /// <summary>x of the rails' centre line on the pieces of a group with a train.</summary>
    public const float RailX = 30.1f;
    /// <summary>Height of the rail tops above the road (the train's local y).</summary>
    public const float RailTopY = 1.3f;

    private static readonly float[] all = { -7.4046f, -4.44276f, -1.48092f, 1.48092f, 4.44276f, 7.4046f };
    private static readonly float[] riding = { 1.48092f, 4.44276f, 7.4046f };
    private static readonly float[] opposite = { -1.48092f, -4.44276f, -7.4046f };

    /// <summary>
    /// Lane centres of the riding direction in ascending x: all six on a one-way road, the right three on a
    /// two-way one. The same in every location (the city's one-way road has six lanes too).
    /// </summary>
    public static float[] Lanes(RoadLocation loc, bool twoWay) => (float[])(twoWay ? riding : all).Clone();

    /// <summary>Lane centres of the oncoming direction from the centre outward (x descending); empty on a one-way road.</summary>
    public static float[] OppositeLanes(RoadLocation loc, bool twoWay) => twoWay ? (float[])opposite.Clone() : Array.Empty<float>();

    /// <summary>The x of each lane line between two lanes (five, ascending).</summary>
    public static float[] LaneLines()
    {
        var lines = new float[LaneCount - 1];
        for (int i = 0; i < lines.Length; i++) lines[i] = (all[i] + all[i + 1]) * 0.5f;
        return lines;
    }
}
