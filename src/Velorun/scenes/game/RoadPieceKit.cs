using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Scenes.Models;

namespace Velorun.Scenes.Game;

/// <summary>
/// The road's cross-section as meshes, centred on the piece's origin and running 90 m along z: asphalt, lane
/// markings (white dashes between lanes, solid edge lines, the centre line for one-way or two-way runs), shoulders,
/// the ground either side and the barriers just outside the borders the bike rides against. Built once per location
/// and shared by every piece of it.
/// </summary>
internal static class RoadPieceKit
{
    public const float Half = RoadDimensions.PieceLength * 0.5f;
    public const float DashLength = 3f, DashGap = 6f, LineWidth = 0.14f, MarkY = 0.012f;

    private static readonly Color White = new(0.92f, 0.92f, 0.9f);
    private static readonly Color Yellow = new(0.95f, 0.78f, 0.2f);

    private static readonly Dictionary<(Location, string), Mesh> meshes = new();

    /// <summary>A mesh of one location, made on first use.</summary>
    public static Mesh Get(Location loc, string part, Action<MeshBuilder> draw)
    {
        if (meshes.TryGetValue((loc, part), out var m)) return m;
        var b = new MeshBuilder();
        draw(b);
        m = b.ToMesh(loc + "_" + part);
        meshes[(loc, part)] = m;
        return m;
    }

    public static Color Asphalt(Location loc) => loc switch
    {
        Location.City => new Color(0.2f, 0.2f, 0.22f),
        Location.Desert => new Color(0.3f, 0.28f, 0.27f),
        Location.Winter => new Color(0.27f, 0.29f, 0.32f),
        _ => new Color(0.25f, 0.25f, 0.27f),
    };

    public static Color Ground(Location loc) => loc switch
    {
        Location.Desert => new Color(0.78f, 0.58f, 0.36f),
        Location.City => new Color(0.52f, 0.52f, 0.5f),
        Location.Winter => new Color(0.9f, 0.93f, 0.97f),
        _ => new Color(0.33f, 0.5f, 0.24f),
    };

    private static Color Shoulder(Location loc) => loc switch
    {
        Location.Desert => new Color(0.6f, 0.48f, 0.36f),
        Location.Winter => new Color(0.62f, 0.65f, 0.7f),
        Location.City => new Color(0.4f, 0.4f, 0.41f),
        _ => new Color(0.45f, 0.45f, 0.44f),
    };

    /// <summary>Asphalt, shoulders and the ground out to the horizon's fog.</summary>
    public static void Surface(MeshBuilder b, Location loc)
    {
        float edge = RoadDimensions.EdgeX(loc), border = RoadDimensions.BorderX(loc);
        b.Plane(Vector3.Zero, new Vector2(edge * 2f, RoadDimensions.PieceLength), Asphalt(loc));
        // A slightly lighter worn strip in the middle of each lane where the tyres run.
        int lanes = RoadDimensions.LanesAcross(loc);
        var worn = Color.Lerp(Asphalt(loc), new Color(0.45f, 0.45f, 0.45f), 0.12f);
        for (int i = 0; i < lanes; i++)
            b.Plane(new Vector3(RoadDimensions.LaneCenterX(loc, i), 0.004f, 0f), new Vector2(0.9f, RoadDimensions.PieceLength), worn);
        float shoulder = loc == Location.City ? 0.4f : 2.2f;
        for (int side = -1; side <= 1; side += 2)
        {
            b.Plane(new Vector3(side * (edge + shoulder * 0.5f), -0.002f, 0f), new Vector2(shoulder, RoadDimensions.PieceLength), Shoulder(loc));
            b.Plane(new Vector3(side * (edge + shoulder + 100f), -0.02f, 0f), new Vector2(200f, RoadDimensions.PieceLength), Ground(loc));
        }
        _ = border;
    }

    /// <summary>Dashed lines between lanes (not the centre) and the solid edge lines.</summary>
    public static void Markings(MeshBuilder b, Location loc)
    {
        int lanes = RoadDimensions.LanesAcross(loc);
        float edge = RoadDimensions.EdgeX(loc);
        for (int k = 1; k < lanes; k++)
        {
            if (k == lanes / 2) continue;
            Dashes(b, -edge + k * RoadDimensions.LaneWidth, White);
        }
        for (int side = -1; side <= 1; side += 2)
            b.Plane(new Vector3(side * (edge - 0.25f), MarkY, 0f), new Vector2(LineWidth * 1.3f, RoadDimensions.PieceLength), White);
    }

    public static void CenterOneWay(MeshBuilder b) => Dashes(b, 0f, White);

    public static void CenterTwoWay(MeshBuilder b)
    {
        b.Plane(new Vector3(-0.12f, MarkY, 0f), new Vector2(LineWidth, RoadDimensions.PieceLength), Yellow);
        b.Plane(new Vector3(0.12f, MarkY, 0f), new Vector2(LineWidth, RoadDimensions.PieceLength), Yellow);
    }

    private static void Dashes(MeshBuilder b, float x, Color c)
    {
        for (float z = -Half; z < Half; z += DashLength + DashGap)
            b.Plane(new Vector3(x, MarkY, z + DashLength * 0.5f), new Vector2(LineWidth, DashLength), c);
    }

    /// <summary>The barriers either side, just outside the borders; <paramref name="gapHalf"/> leaves a gap at the middle for a crossroad.</summary>
    public static void Barriers(MeshBuilder b, Location loc, float gapHalf)
    {
        float x = RoadDimensions.BorderX(loc) + 0.25f;
        for (int side = -1; side <= 1; side += 2)
        {
            float sx = side * x;
            Segment(b, loc, sx, side, -Half, gapHalf > 0f ? -gapHalf : Half);
            if (gapHalf > 0f) Segment(b, loc, sx, side, gapHalf, Half);
        }
    }

    private static void Segment(MeshBuilder b, Location loc, float x, int side, float z0, float z1)
    {
        float len = z1 - z0, zc = (z0 + z1) * 0.5f;
        switch (loc)
        {
            case Location.Desert:
                // Low concrete barrier.
                b.Box(new Vector3(x + side * 0.15f, 0.3f, zc), new Vector3(0.6f, 0.6f, len), new Color(0.78f, 0.74f, 0.68f));
                b.Box(new Vector3(x + side * 0.15f, 0.75f, zc), new Vector3(0.25f, 0.3f, len), new Color(0.82f, 0.78f, 0.72f));
                break;
            case Location.City:
                // Curb and raised pavement.
                b.Box(new Vector3(x + side * 1.6f, 0.08f, zc), new Vector3(3.6f, 0.16f, len), new Color(0.62f, 0.62f, 0.6f));
                b.Box(new Vector3(x - side * 0.12f, 0.1f, zc), new Vector3(0.2f, 0.2f, len), new Color(0.75f, 0.75f, 0.72f));
                break;
            default:
                // Steel guardrail on posts; in winter a snow bank behind it.
                var steel = new Color(0.7f, 0.72f, 0.74f);
                b.Box(new Vector3(x, 0.62f, zc), new Vector3(0.06f, 0.32f, len), steel);
                for (float z = z0 + 1f; z < z1; z += 4f)
                    b.Box(new Vector3(x + side * 0.08f, 0.38f, z), new Vector3(0.1f, 0.76f, 0.1f), new Color(0.5f, 0.52f, 0.54f));
                if (loc == Location.Winter)
                    b.Box(new Vector3(x + side * 1.4f, 0.35f, zc), new Vector3(2.2f, 0.7f, len), new Color(0.94f, 0.96f, 1f));
                break;
        }
    }

    /// <summary>A child with a mesh and material.</summary>
    public static GameObject MeshObject(Transform parent, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }
}
