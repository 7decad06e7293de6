using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

/// <summary>
/// Builds the road: 90 m pieces centred on their origin along +z, for the highway, the desert, the city and winter,
/// with both marking layouts, the roadside that tells the location at a glance, and the night dressing. Each piece
/// merges its static parts into one mesh per material (road, scenery, window grids, each marking set, night glow, light pools),
/// so a piece costs a handful of draws. Variants are deterministic.
/// </summary>
public static partial class RoadModels
{
    private const float Half = RoadLayout.PieceLength * 0.5f;
    private const float MarkY = 0.012f;
    private static readonly Color White = new(0.92f, 0.92f, 0.9f);
    private static readonly Color CentreYellow = new(0.95f, 0.78f, 0.2f);

    /// <summary>Builds one piece. <paramref name="railway"/> lays the embankment and rails of a train group.</summary>
    public static RoadPiece BuildPiece(RoadLocation loc, bool twoWay, int variant, RoadPieceKind kind = RoadPieceKind.Inner, bool railway = false)
    {
        if (kind == RoadPieceKind.Crossroad && loc != RoadLocation.City)
        {
            Log.Warning("Road: crossroad pieces are city pieces; building an inner " + loc + " piece instead");
            kind = RoadPieceKind.Inner;
        }
        var root = new GameObject("Road_" + loc + "_" + kind + "_" + variant);
        var piece = new RoadPiece(root, loc, kind, variant) { HasRailway = railway };
        var k = new PieceKit(loc, kind, variant, railway);
        Surface(k);
        Markings(k, k.MarkOne, twoWay: false);
        Markings(k, k.MarkTwo, twoWay: true);
        switch (loc)
        {
            case RoadLocation.Desert: Desert(k); break;
            case RoadLocation.City: City(k); break;
            case RoadLocation.Winter: Winter(k); break;
            default: Highway(k); break;
        }
        if (railway) Railway(k);
        if (kind == RoadPieceKind.Starting) Gantry(k);
        else if (kind == RoadPieceKind.Ending) Overpass(k);

        var t = root.transform;
        ModelParts.MeshChild(t, "Road", k.Road, ModelMaterials.Common);
        ModelParts.MeshChild(t, "Scenery", k.Scenery, ModelMaterials.Location(loc));
        if (k.Windows.TriangleCount > 0) ModelParts.MeshChild(t, "Windows", k.Windows, ModelMaterials.CityWindows);
        piece.MarkingsOneWay = ModelParts.MeshChild(t, "MarkingsOneWay", k.MarkOne, ModelMaterials.Common);
        piece.MarkingsTwoWay = ModelParts.MeshChild(t, "MarkingsTwoWay", k.MarkTwo, ModelMaterials.Common);
        var night = new GameObject("NightLights", t);
        ModelParts.MeshChild(night.transform, "Glow", k.Glow, ModelMaterials.LocationNight(loc));
        ModelParts.MeshChild(night.transform, "Pools", k.Pools, ModelMaterials.LightPool);
        night.SetActive(false);
        piece.NightLights = night;
        if (kind == RoadPieceKind.Crossroad)
        {
            var det = new GameObject("CrossroadDetector", t);
            var box = det.AddComponent<BoxCollider>();
            box.center = new Vector3(0, 1.5f, 0);
            box.size = new Vector3(RoadLayout.BarrierX * 2f, 3f, JunctionHalf * 2f);
            piece.CrossroadDetector = box;
        }
        foreach (var (x, z) in k.WindMills) piece.Rotors.Add(WindMill(t, x, z));
        piece.SetTwoWay(twoWay);
        piece.TriangleCount = k.Road.TriangleCount + k.Scenery.TriangleCount + k.Windows.TriangleCount + k.Glow.TriangleCount + k.Pools.TriangleCount
            + (twoWay ? k.MarkTwo.TriangleCount : k.MarkOne.TriangleCount);
        return piece;
    }

    /// <summary>The builders of one piece and where its roadside is open (the junction).</summary>
    private sealed class PieceKit
    {
        public readonly RoadLocation Loc;
        public readonly RoadPieceKind Kind;
        public readonly int Variant, Seed;
        public readonly bool Railway;
        public readonly MeshBuilder Road = new(), Scenery = new(), Windows = new(), Glow = new(), Pools = new(), MarkOne = new(), MarkTwo = new();
        /// <summary>Where wind turbines stand (built as their own objects, since their rotors turn).</summary>
        public readonly List<(float x, float z)> WindMills = new();
        private int next;

        public PieceKit(RoadLocation loc, RoadPieceKind kind, int variant, bool railway)
        {
            Loc = loc; Kind = kind; Variant = variant; Railway = railway;
            Seed = 7919 * ((int)loc + 1) + 104729 * variant + 31 * (int)kind + (railway ? 17 : 0);
        }

        public bool Junction => Kind == RoadPieceKind.Crossroad;

        /// <summary>The next noise value of this piece, 0..1.</summary>
        public float N() => ModelNoise.Value(Seed, next++);

        public float R(float min, float max) => min + (max - min) * N();

        /// <summary>True when z falls in the open junction (no kerbs, barriers or buildings there).</summary>
        public bool InJunction(float z, float margin = 0f) => Junction && MathF.Abs(z) < JunctionHalf + margin;

        /// <summary>True when a prop at this x, z would stand on the railway's embankment.</summary>
        public bool OnRailway(float x, float z) => Railway && MathF.Abs(x - RoadLayout.RailX) < 5f;
    }

    /// <summary>Half the length of a city junction along the road (cross street and its crossings).</summary>
    public const float JunctionHalf = 10f;

    private static Color Asphalt(RoadLocation loc) => loc switch
    {
        RoadLocation.Desert => new Color(0.34f, 0.32f, 0.31f),
        RoadLocation.City => new Color(0.23f, 0.235f, 0.25f),
        RoadLocation.Winter => new Color(0.31f, 0.32f, 0.35f),
        _ => new Color(0.27f, 0.28f, 0.3f),
    };

    /// <summary>The asphalt in long strips (wheel tracks a shade darker, the edges paler), out to the barriers.</summary>
    private static void Surface(PieceKit k)
    {
        var baseCol = Asphalt(k.Loc);
        var xs = new List<float> { -RoadLayout.BarrierX, -RoadLayout.PaintedEdge - 0.3f };
        float[] lanes = { -7.4046f, -4.44276f, -1.48092f, 1.48092f, 4.44276f, 7.4046f };
        foreach (float c in lanes)
        {
            xs.Add(c - 1.1f); xs.Add(c - 0.5f); xs.Add(c + 0.5f); xs.Add(c + 1.1f);
        }
        xs.Add(RoadLayout.PaintedEdge + 0.3f); xs.Add(RoadLayout.BarrierX);
        xs.Sort();
        for (int i = 0; i < xs.Count - 1; i++)
        {
            float x0 = xs[i], x1 = xs[i + 1];
            if (x1 - x0 < 1e-3f) continue;
            float mid = (x0 + x1) * 0.5f;
            float nearest = float.MaxValue;
            foreach (float c in lanes) nearest = MathF.Min(nearest, MathF.Abs(mid - c));
            float shade = MathF.Abs(mid) > RoadLayout.PaintedEdge ? 1.05f : nearest > 0.5f && nearest < 1.1f ? 0.95f : 1f;
            var col = SceneryKit.Shade(baseCol, shade);
            if (k.Loc == RoadLocation.Winter && MathF.Abs(mid) > RoadLayout.PaintedEdge) col = new Color(0.72f, 0.75f, 0.8f);
            k.Road.GroundQuad(x0, x1, -Half, Half, 0f, col);
        }
    }

    /// <summary>Edge lines, lane lines (3 m dashes every 9 m, so pieces join seamlessly) and, two-way, the centre double line.</summary>
    private static void Markings(PieceKit k, MeshBuilder b, bool twoWay)
    {
        for (int side = -1; side <= 1; side += 2)
            Line(k, b, side * RoadLayout.PaintedEdge, 0.15f, White, dashed: false);
        var lines = RoadLayout.LaneLines();
        foreach (float x in lines)
        {
            if (twoWay && MathF.Abs(x) < 0.01f)
            {
                Line(k, b, -0.11f, 0.1f, CentreYellow, dashed: false);
                Line(k, b, 0.11f, 0.1f, CentreYellow, dashed: false);
            }
            else Line(k, b, x, 0.12f, White, dashed: true);
        }
        if (!k.Junction) return;
        // Stop lines before the crossings, and the zebra crossings either side of the junction.
        float stopZ = JunctionHalf + 4.6f;
        if (twoWay)
        {
            b.GroundQuad(0.2f, RoadLayout.PaintedEdge, -stopZ - 0.4f, -stopZ, MarkY, White);
            b.GroundQuad(-RoadLayout.PaintedEdge, -0.2f, stopZ, stopZ + 0.4f, MarkY, White);
        }
        else b.GroundQuad(-RoadLayout.PaintedEdge, RoadLayout.PaintedEdge, -stopZ - 0.4f, -stopZ, MarkY, White);
        for (int side = -1; side <= 1; side += 2)
        {
            float z0 = side > 0 ? JunctionHalf + 0.6f : -JunctionHalf - 3.6f;
            for (float x = -RoadLayout.PaintedEdge + 0.3f; x < RoadLayout.PaintedEdge - 0.2f; x += 1.1f)
                b.GroundQuad(x, x + 0.55f, z0, z0 + 3f, MarkY, White);
        }
    }

    private static void Line(PieceKit k, MeshBuilder b, float x, float width, Color c, bool dashed)
    {
        float hw = width * 0.5f;
        if (!dashed)
        {
            if (k.Junction)
            {
                b.GroundQuad(x - hw, x + hw, -Half, -JunctionHalf - 4.2f, MarkY, c);
                b.GroundQuad(x - hw, x + hw, JunctionHalf + 4.2f, Half, MarkY, c);
            }
            else b.GroundQuad(x - hw, x + hw, -Half, Half, MarkY, c);
            return;
        }
        for (float z = -Half + 1.5f; z < Half; z += 9f)
        {
            if (k.InJunction(z, 5f) || k.InJunction(z + 3f, 5f)) continue;
            b.GroundQuad(x - hw, x + hw, z, z + 3f, MarkY, c);
        }
    }

    /// <summary>
    /// A wind turbine: a tower and nacelle merged into one mesh, and a three-blade "Rotor" whose local y is the hub
    /// axis (facing the road), for the scenery's rotator to turn.
    /// </summary>
    private static Transform WindMill(Transform piece, float x, float z)
    {
        const float height = 48f;
        var root = new GameObject("WindMill", piece);
        root.transform.LocalPosition = new Vector3(x, 0, z);
        var white = new Color(0.9f, 0.91f, 0.92f);
        float side = MathF.Sign(x);
        var tb = new MeshBuilder();
        tb.Cylinder(Vector3.Zero, new Vector3(0, height, 0), 1.6f, 0.9f, 8, white, caps: false);
        tb.Box(new Vector3(0, height + 0.8f, 0), new Vector3(3f, 2.2f, 2.2f), Quaternion.Identity, white, 0.3f);
        ModelParts.Attach(root, tb, ModelMaterials.Location(RoadLocation.Highway), "WindMillTower");
        var rotor = new GameObject("Rotor", root.transform);
        rotor.transform.LocalPosition = new Vector3(-side * 1.8f, height + 0.8f, 0);
        rotor.transform.LocalRotation = Vec.Euler(0, 0, side * 90f);
        var rb = new MeshBuilder();
        rb.Sphere(Vector3.Zero, 0.9f, 8, white);
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var across = new Vector3(-dir.Z, 0, dir.X);
            var p0 = dir * 0.6f; var p1 = dir * 20f;
            rb.Quad(p0 - across * 0.8f, p0 + across * 0.8f, p1 + across * 0.25f, p1 - across * 0.25f, Vec.Up, white);
            rb.Quad(p0 - across * 0.8f, p0 + across * 0.8f, p1 + across * 0.25f, p1 - across * 0.25f, Vec.Down, white);
        }
        ModelParts.Attach(rotor, rb, ModelMaterials.Location(RoadLocation.Highway), "WindMillRotor");
        return rotor.transform;
    }

    /// <summary>The railway beside a train group: embankment, sleepers and two rails with their tops at the train's height.</summary>
    private static void Railway(PieceKit k)
    {
        var b = k.Scenery;
        float x = RoadLayout.RailX, top = RoadLayout.RailTopY;
        var ballast = new Color(0.45f, 0.43f, 0.41f);
        b.Prism(new[] { new Vector2(-Half, 0f), new Vector2(-Half, top - 0.2f), new Vector2(Half, top - 0.2f), new Vector2(Half, 0f) }, 3.6f, 2.2f, ballast, x);
        var sleeper = new Color(0.3f, 0.24f, 0.18f);
        for (float z = -Half + 0.3f; z < Half; z += 0.9f)
            k.Road.Box(new Vector3(x, top - 0.17f, z), new Vector3(2.5f, 0.08f, 0.24f), sleeper);
        var rail = new Color(0.5f, 0.48f, 0.46f);
        for (int side = -1; side <= 1; side += 2)
            k.Road.Box(new Vector3(x + side * 0.7175f, top - 0.065f, 0), new Vector3(0.08f, 0.13f, RoadLayout.PieceLength), rail);
    }
}
