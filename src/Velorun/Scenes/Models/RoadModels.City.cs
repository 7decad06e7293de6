using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

public static partial class RoadModels
{
    private static readonly Color Pavement = new(0.6f, 0.6f, 0.58f);
    private static readonly Color WindowDark = WindowPattern.Pane;
    private static readonly Color WindowLit = new(1f, 0.83f, 0.5f);
    private static readonly Color[] facadeColors =
    {
        new(0.55f, 0.33f, 0.26f), new(0.72f, 0.66f, 0.55f), new(0.6f, 0.6f, 0.6f), new(0.8f, 0.79f, 0.76f),
        new(0.45f, 0.47f, 0.5f), new(0.66f, 0.5f, 0.38f),
    };
    private static readonly Color[] signColors =
    {
        new(0.85f, 0.15f, 0.15f), new(0.1f, 0.45f, 0.8f), new(0.95f, 0.75f, 0.1f), new(0.15f, 0.6f, 0.35f), new(0.75f, 0.2f, 0.6f),
    };
    private static readonly Color[] neonColors =
    {
        new(1f, 0.25f, 0.6f), new(0.2f, 0.9f, 1f), new(0.4f, 1f, 0.45f), new(1f, 0.55f, 0.15f), new(0.7f, 0.4f, 1f),
    };

    /// <summary>Kerbs and pavements, street lamps and trees, blocks of shops and offices, towers behind; a junction on crossroad pieces.</summary>
    private static void City(PieceKit k)
    {
        var road = k.Road;
        const float kerb = RoadLayout.BarrierX, walkOuter = 14f;
        for (int side = -1; side <= 1; side += 2)
        {
            foreach (var (z0, z1) in OpenStretches(k))
            {
                float len = z1 - z0, zc = (z0 + z1) * 0.5f;
                road.Box(new Vector3(side * (kerb + 0.12f), 0.075f, zc), new Vector3(0.24f, 0.15f, len), new Color(0.66f, 0.66f, 0.64f));
                road.Box(new Vector3(side * (kerb + 0.24f + (walkOuter - kerb - 0.24f) * 0.5f), 0.07f, zc), new Vector3(walkOuter - kerb - 0.24f, 0.14f, len), Pavement);
                for (float z = z0 + 2.5f; z < z1; z += 2.5f)
                    road.GroundQuad(side > 0 ? kerb + 0.3f : -walkOuter, side > 0 ? walkOuter : -kerb - 0.3f, z - 0.03f, z + 0.03f, 0.141f, SceneryKit.Shade(Pavement, 0.82f));
            }
            // Staggered: every 30 m on each side, the left side offset by half a gap.
            float[] lampZ = k.Junction ? new[] { -38f, -16f, 16f, 38f } : side > 0 ? new[] { -30f, 0f, 30f } : new[] { -37.5f, -7.5f, 22.5f };
            foreach (float z in lampZ)
                road.StreetLamp(k.Glow, k.Pools, side * 10.3f, z, 8f, new Color(0.25f, 0.26f, 0.28f), LampSodium);
            float[] treeZ = k.Junction ? new[] { -27f, 27f } : new[] { -15f, 15f };
            foreach (float z in treeZ)
            {
                var at = new Vector3(side * 12.6f, 0.14f, z);
                road.Box(at, new Vector3(1.4f, 0.02f, 1.4f), new Color(0.3f, 0.25f, 0.2f));
                k.Scenery.RoundTree(at, k.R(6f, 8f), new Color(0.22f, 0.42f, 0.2f), new Color(0.3f, 0.22f, 0.16f));
            }
            Blocks(k, side);
            for (int t = 0; t < 3; t++)
            {
                float h = k.R(40f, 110f);
                var col = SceneryKit.Shade(facadeColors[(int)(k.N() * facadeColors.Length) % facadeColors.Length], 0.85f);
                var c = new Vector3(side * k.R(70f, 200f), h * 0.5f, k.R(-35f, 35f));
                k.Scenery.Box(c, new Vector3(k.R(18f, 30f), h, k.R(18f, 30f)), col);
                if (k.N() < 0.5f) k.Glow.Box(c + new Vector3(-side * k.R(9.2f, 9.4f), h * 0.2f, 0), new Vector3(0.05f, h * 0.5f, 6f), SceneryKit.Shade(WindowLit, 0.5f));
            }
        }
        k.Scenery.GroundQuad(-260f, -walkOuter, -Half, Half, -0.02f, new Color(0.4f, 0.4f, 0.4f));
        k.Scenery.GroundQuad(walkOuter, 260f, -Half, Half, -0.02f, new Color(0.4f, 0.4f, 0.4f));
        if (k.Junction) Junction(k);
    }

    /// <summary>The z ranges with kerbs and buildings: all of the piece, or the two sides of the junction.</summary>
    private static (float, float)[] OpenStretches(PieceKit k) =>
        k.Junction ? new[] { (-Half, -JunctionHalf), (JunctionHalf, Half) } : new[] { (-Half, Half) };

    /// <summary>A row of buildings on one side: shop fronts under windows, with the night's lit windows and neon.</summary>
    private static void Blocks(PieceKit k, int side)
    {
        foreach (var (z0, z1) in OpenStretches(k))
        {
            float z = z0 + 0.5f;
            while (z < z1 - 8f)
            {
                float len = MathF.Min(k.R(14f, 30f), z1 - 0.5f - z);
                Building(k, side, z, z + len);
                z += len + k.R(0.5f, 2.5f);
            }
        }
    }

    private static void Building(PieceKit k, int side, float z0, float z1)
    {
        var s = k.Scenery;
        float front = k.R(14.4f, 15.5f), depth = k.R(14f, 26f);
        float roll = k.N();
        float height = roll < 0.6f ? k.R(10f, 24f) : roll < 0.9f ? k.R(24f, 48f) : k.R(50f, 80f);
        bool tower = height > 45f;
        var col = tower ? new Color(0.3f, 0.37f, 0.45f) : facadeColors[(int)(k.N() * facadeColors.Length) % facadeColors.Length];
        float zc = (z0 + z1) * 0.5f, len = z1 - z0;
        float fx = side * front;
        s.Box(new Vector3(side * (front + depth * 0.5f), height * 0.5f, zc), new Vector3(depth, height, len), col);
        s.Box(new Vector3(side * (front + depth * 0.5f), height + 0.4f, zc), new Vector3(depth + 0.3f, 0.8f, len + 0.3f), SceneryKit.Shade(col, 0.8f));
        if (k.N() < 0.5f) s.Box(new Vector3(side * (front + depth * 0.5f), height + 1.6f, zc + k.R(-3f, 3f)), new Vector3(4f, 2f, 3f), new Color(0.5f, 0.5f, 0.52f));
        float face = fx - side * 0.02f;
        // Ground floor: shop glass, an awning and a sign board over it.
        Facade(s, side, face, z0 + 0.6f, z1 - 0.6f, 0.3f, 3.3f, WindowDark);
        var sign = signColors[(int)(k.N() * signColors.Length) % signColors.Length];
        s.Box(new Vector3(fx - side * 0.7f, 3.55f, zc), new Vector3(1.4f, 0.12f, len - 1.6f), sign);
        Facade(s, side, face, zc - len * 0.3f, zc + len * 0.3f, 3.8f, 4.6f, SceneryKit.Shade(sign, 0.7f));
        // Shop windows at night, in panes between the mullions.
        for (float pz = z0 + 0.8f; pz < z1 - 1.2f; pz += 2.4f)
            Facade(k.Glow, side, face - side * 0.01f, pz, MathF.Min(pz + 2.2f, z1 - 0.8f), 0.5f, 3.0f, SceneryKit.Shade(WindowLit, k.R(0.45f, 0.7f)));
        var neon = neonColors[(int)(k.N() * neonColors.Length) % neonColors.Length];
        Facade(k.Glow, side, face - side * 0.02f, zc - len * 0.26f, zc + len * 0.26f, 3.95f, 4.45f, neon);
        if (tower)
        {
            // Curtain wall: the glass is the building's colour; floor lines and a few lit floors at night.
            for (float y = 8f; y < height - 1f; y += 3.6f)
            {
                Facade(s, side, face, z0, z1, y, y + 0.25f, new Color(0.55f, 0.6f, 0.66f));
                if (k.N() < 0.35f) Facade(k.Glow, side, face - side * 0.01f, z0 + k.R(0f, len * 0.4f), z1 - k.R(0f, len * 0.4f), y + 0.4f, y + 3.2f, SceneryKit.Shade(WindowLit, 0.6f));
            }
            return;
        }
        // Floors of panes, one grid over the facade by day; at night some panes light, each its own quad.
        const float firstPaneY = 5.2f;
        float firstPaneZ = z0 + 1.4f;
        int rows = 0, cols = 0;
        for (float y = firstPaneY; y < height - 2f; y += WindowPattern.CellHeight)
        {
            rows++;
            cols = 0;
            for (float wz = firstPaneZ; wz < z1 - 1.6f; wz += WindowPattern.CellWidth)
            {
                cols++;
                if (k.N() < 0.4f) Facade(k.Glow, side, face - side * 0.01f, wz, wz + WindowPattern.PaneWidth, y, y + WindowPattern.PaneHeight, WindowLit);
            }
        }
        if (rows > 0 && cols > 0) WindowGrid(k.Windows, side, face, firstPaneZ, firstPaneY, cols, rows, col);
    }

    /// <summary>
    /// <paramref name="rows"/> by <paramref name="cols"/> panes on a facade facing the road, the first pane's lower
    /// corner at (<paramref name="z"/>, <paramref name="y"/>): one quad in the facade's colour from the first pane's
    /// edges to the last's, with the repeating pattern placed so each pane falls where a quad of its own would.
    /// </summary>
    private static void WindowGrid(MeshBuilder b, int side, float x, float z, float y, int cols, int rows, Color facade)
    {
        float u0 = WindowPattern.PaneStartU, v0 = WindowPattern.PaneStartV;
        float u1 = cols - u0, v1 = rows - v0;
        float z1 = z + (cols - 1) * WindowPattern.CellWidth + WindowPattern.PaneWidth;
        float y1 = y + (rows - 1) * WindowPattern.CellHeight + WindowPattern.PaneHeight;
        var n = new Vector3(-side, 0, 0);
        int i = b.Vertex(new Vector3(x, y, z), n, facade, new Vector2(u0, v0));
        b.Vertex(new Vector3(x, y, z1), n, facade, new Vector2(u1, v0));
        b.Vertex(new Vector3(x, y1, z1), n, facade, new Vector2(u1, v1));
        b.Vertex(new Vector3(x, y1, z), n, facade, new Vector2(u0, v1));
        // Clockwise seen from the road: these corners run that way on a facade at +x and the other way at -x.
        if (side > 0) { b.Triangle(i, i + 1, i + 2); b.Triangle(i, i + 2, i + 3); }
        else { b.Triangle(i, i + 2, i + 1); b.Triangle(i, i + 3, i + 2); }
    }

    /// <summary>A quad on a facade facing the road (towards x = 0) at <paramref name="x"/>.</summary>
    private static void Facade(MeshBuilder b, int side, float x, float z0, float z1, float y0, float y1, Color c) =>
        b.Quad(new Vector3(x, y0, z0), new Vector3(x, y0, z1), new Vector3(x, y1, z1), new Vector3(x, y1, z0), new Vector3(-side, 0, 0), c);

    /// <summary>The cross street, its corners and the traffic lights.</summary>
    private static void Junction(PieceKit k)
    {
        var road = k.Road;
        var asphalt = Asphalt(RoadLocation.City);
        const float street = 7f;
        for (int side = -1; side <= 1; side += 2)
        {
            float x0 = side > 0 ? RoadLayout.BarrierX : -120f, x1 = side > 0 ? 120f : -RoadLayout.BarrierX;
            road.GroundQuad(x0, x1, -street, street, 0f, asphalt);
            road.GroundQuad(x0, x1, -0.06f, 0.06f, MarkY, White);
            for (int e = -1; e <= 1; e += 2)
            {
                float zc = e * (street + (JunctionHalf - street) * 0.5f);
                road.Box(new Vector3((x0 + x1) * 0.5f, 0.07f, zc), new Vector3(x1 - x0, 0.14f, JunctionHalf - street), Pavement);
                // Traffic lights on the corners: red, amber, green.
                var pole = new Vector3(side * 10.2f, 0, e * (JunctionHalf + 0.6f));
                road.Cylinder(pole, pole + new Vector3(0, 3.6f, 0), 0.07f, 6, new Color(0.2f, 0.2f, 0.22f));
                var head = pole + new Vector3(0, 3.1f, 0);
                road.Box(head, new Vector3(0.34f, 0.95f, 0.3f), new Color(0.12f, 0.12f, 0.13f));
                float facing = -e;
                Color[] lamps = { new(0.9f, 0.12f, 0.08f), new(0.5f, 0.35f, 0.05f), new(0.1f, 0.35f, 0.15f) };
                for (int i = 0; i < 3; i++)
                    road.Disc(head + new Vector3(0, 0.3f - i * 0.3f, facing * 0.16f), new Vector3(0, 0, facing), 0.1f, 8, lamps[i]);
                k.Glow.Glow(head + new Vector3(0, 0.3f, facing * 0.18f), new Vector3(0, 0, facing), 0.35f, new Color(0.8f, 0.1f, 0.05f), 8);
            }
        }
    }
}
