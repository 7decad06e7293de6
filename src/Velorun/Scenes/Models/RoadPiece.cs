using Velorun.Engine;

namespace Velorun.Scenes.Models;

/// <summary>
/// A built road piece: 90 m of road centred on its origin along +z, with both marking sets (one shown), the night
/// dressing (lit windows, lamp glows, pools of light) and, on a crossroad, its trigger box.
/// </summary>
public sealed class RoadPiece
{
    internal RoadPiece(GameObject root, RoadLocation location, RoadPieceKind kind, int variant)
    {
        Root = root; Location = location; Kind = kind; Variant = variant;
    }

    public GameObject Root { get; }
    public RoadLocation Location { get; }
    public RoadPieceKind Kind { get; }
    public int Variant { get; }
    public float Length => RoadLayout.PieceLength;
    /// <summary>True when the piece carries the railway at <see cref="RoadLayout.RailX"/>.</summary>
    public bool HasRailway { get; internal set; }
    /// <summary>Markings for six lanes one way: dashed lines between all lanes.</summary>
    public GameObject MarkingsOneWay { get; internal set; } = null!;
    /// <summary>Markings for three lanes each way: a double line on the centre.</summary>
    public GameObject MarkingsTwoWay { get; internal set; } = null!;
    /// <summary>Lit windows, neon, lamp glows and light pools: show in the evening and at night.</summary>
    public GameObject NightLights { get; internal set; } = null!;
    /// <summary>The junction's trigger box (child "CrossroadDetector"); null on other pieces.</summary>
    public BoxCollider? CrossroadDetector { get; internal set; }
    /// <summary>Wind turbine rotors (child "Rotor" of each "WindMill"): turn them about their local y.</summary>
    public List<Transform> Rotors { get; } = new();
    /// <summary>Triangles drawn by the piece with its night dressing on (for budgets).</summary>
    public int TriangleCount { get; internal set; }

    /// <summary>Shows the markings of one direction layout.</summary>
    public void SetTwoWay(bool twoWay)
    {
        MarkingsOneWay.SetActive(!twoWay);
        MarkingsTwoWay.SetActive(twoWay);
    }
}
