/*
 * Fills two mesh builders with the static dressing of one road piece, in the piece's own space,
 * with the road along z and x mostly measured outwards from the border. Dress runs one location
 * method, then adds lamps where HasLamps allows; only the city and the lamps write to the glow
 * builder. Nothing is kept between calls: sizes and positions are drawn from the seed plus an
 * integer key, so changing a key or a seed term rearranges the scenery. LampHead repeats the
 * geometry of Lamps so that lights can be hung there, and the two must change together.
 */
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Scenes.Models;

namespace Velorun.Scenes.Game;

/// <summary>
/// Roadside dressing of a road piece by location and variant: fields and trees on the highway, rocks, cacti and
/// mesas in the desert, towers with shop fronts in the city, pines and snow in winter; street lamps where the road
/// is lit. Placement comes from stateless hash noise, so a variant always looks the same.
/// </summary>
internal static class RoadScenery
{
    /// <summary>Street lamps stand this far apart along the road.</summary>
    public const float LampSpacing = 45f;

    /// <summary>Day dressing (lit) and night dressing (unlit glow: windows, neon, lamp heads).</summary>
    public static void Dress(MeshBuilder lit, MeshBuilder glow, Location loc, int variant, bool crossroad)
    {
        // Variants move the seed by 13 and locations by 97, so two locations share a seed only
        // when their variants are a multiple of 97 apart. A location numbered 2 with variant 1
        // gives 194 + 13 + 5 = 212.
        int seed = (int)loc * 97 + variant * 13 + 5;
        float border = RoadDimensions.BorderX(loc);
        switch (loc)
        {
            case Location.Highway: Highway(lit, border, seed); break;
            case Location.Desert: Desert(lit, border, seed); break;
            case Location.City: City(lit, glow, border, seed, crossroad); break;
            default: Winter(lit, border, seed); break;
        }
        if (HasLamps(loc)) Lamps(lit, glow, border, crossroad);
    }

    /// <summary>
    /// LampHead does not check this itself and returns a position for the desert too, so ask here
    /// first.
    /// </summary>
    public static bool HasLamps(Location loc) => loc != Location.Desert;

    /// <summary>Where the lamp heads hang (piece space), for the night lights.</summary>
    public static Vector3 LampHead(Location loc, int index)
    {
        // The pole stands 1.1 m outside the border and the head hangs 2.1 m back along the arm,
        // which puts it 1 m inside the border, over the road.
        float x = RoadDimensions.BorderX(loc) + 1.1f - 2.1f;
        int side = index % 2 == 0 ? 1 : -1;
        // Indices go in pairs, even on +x and odd on -x. On a 90 m piece, 0 and 1 hang at z =
        // -22.5, 2 and 3 at 22.5; index 4 would already be past the piece's end.
        float z = -RoadPieceKit.Half + LampSpacing * 0.5f + LampSpacing * (index / 2);
        return new Vector3(side * x, 7.8f, z);
    }

    private static void Lamps(MeshBuilder lit, MeshBuilder glow, float border, bool crossroad)
    {
        var pole = new Color(0.35f, 0.36f, 0.38f);
        for (int i = 0; i < 4; i++)
        {
            int side = i % 2 == 0 ? 1 : -1;
            float z = -RoadPieceKit.Half + LampSpacing * 0.5f + LampSpacing * (i / 2);
            if (crossroad && MathF.Abs(z) < 10f) continue;
            float x = side * (border + 1.1f);
            lit.Cylinder(new Vector3(x, 0f, z), new Vector3(x, 8f, z), 0.09f, 0.06f, 8, pole);
            lit.Box(new Vector3(x - side * 1.1f, 8f, z), new Vector3(2.2f, 0.1f, 0.1f), pole);
            lit.Box(new Vector3(x - side * 2.1f, 7.9f, z), new Vector3(0.5f, 0.12f, 0.25f), pole);
            // The glow plate's top and the head's underside meet at 7.84 m, so the plate shows
            // below the head without cutting into it.
            glow.Box(new Vector3(x - side * 2.1f, 7.82f, z), new Vector3(0.42f, 0.04f, 0.2f), new Color(1f, 0.88f, 0.6f));
        }
    }

    private static void Highway(MeshBuilder b, float border, int seed)
    {
        // Field strips in two greens and a ripe yellow.
        var fields = new[] { new Color(0.3f, 0.48f, 0.22f), new Color(0.4f, 0.55f, 0.25f), new Color(0.7f, 0.62f, 0.3f) };
        // Strips are 24 m wide at 30 m steps, leaving 6 m of plain ground between them. At y =
        // -0.01 they lie just above the ground plane (-0.02), which would otherwise hide them.
        for (int side = -1; side <= 1; side += 2)
            for (int f = 0; f < 3; f++)
                b.Plane(new Vector3(side * (border + 25f + f * 30f), -0.01f, 0f), new Vector2(24f, 88f),
                    fields[ModelNoise.RangeInt(seed, side * 10 + f, 0, 3)]);
        for (int i = 0; i < 14; i++)
        {
            int side = i % 2 == 0 ? 1 : -1;
            float x = side * (border + ModelNoise.Range(seed, i * 3, 6f, 70f));
            float z = ModelNoise.Range(seed, i * 3 + 1, -44f, 44f);
            float h = ModelNoise.Range(seed, i * 3 + 2, 5f, 11f);
            Tree(b, new Vector3(x, 0f, z), h, new Color(0.18f, 0.36f + 0.1f * ModelNoise.Value(seed, i), 0.14f));
        }
        // Sunk spheres make the hills: centred 30 m down with a 60 m radius, they rise 30 m. Keys
        // 49 and 51 lie beyond the trees' highest position key, 41.
        for (int side = -1; side <= 1; side += 2)
            b.Sphere(new Vector3(side * 160f, -30f, ModelNoise.Range(seed, 50 + side, -30f, 30f)), 60f, 10, new Color(0.32f, 0.45f, 0.3f));
    }

    private static void Tree(MeshBuilder b, Vector3 at, float h, Color crown)
    {
        b.Cylinder(at, at + new Vector3(0, h * 0.4f, 0), 0.22f, 0.16f, 6, new Color(0.35f, 0.24f, 0.15f));
        // The crown spans 0.32 to 0.92 of the height and the trunk ends at 0.4, so they overlap: a
        // 10 m tree has its trunk up to 4 m and its crown from 3.2 m.
        b.Sphere(at + new Vector3(0, h * 0.62f, 0), h * 0.3f, 8, crown);
    }

    private static void Desert(MeshBuilder b, float border, int seed)
    {
        for (int i = 0; i < 12; i++)
        {
            int side = i % 2 == 0 ? 1 : -1;
            float x = side * (border + ModelNoise.Range(seed, i * 4, 3f, 50f));
            float z = ModelNoise.Range(seed, i * 4 + 1, -44f, 44f);
            // Each index owns four keys: x, z, this choice, and the size of whichever shape is
            // chosen.
            if (ModelNoise.Value(seed, i * 4 + 2) < 0.5f)
            {
                float h = ModelNoise.Range(seed, i * 4 + 3, 2f, 4.5f);
                var cactus = new Color(0.32f, 0.45f, 0.26f);
                b.Cylinder(new Vector3(x, 0, z), new Vector3(x, h, z), 0.22f, 0.2f, 8, cactus);
                b.Cylinder(new Vector3(x, h * 0.5f, z), new Vector3(x + 0.6f, h * 0.5f, z), 0.14f, 6, cactus);
                b.Cylinder(new Vector3(x + 0.6f, h * 0.5f, z), new Vector3(x + 0.6f, h * 0.8f, z), 0.14f, 6, cactus);
            }
            else
            {
                float s = ModelNoise.Range(seed, i * 4 + 3, 0.8f, 3f);
                // The centre is at 0.4 of the height, so a tenth of the rock is buried: with s = 2
                // it runs from -0.2 m to 1.8 m.
                b.BevelBox(new Vector3(x, s * 0.4f, z), new Vector3(s * 1.4f, s, s * 1.1f), s * 0.2f, new Color(0.62f, 0.36f, 0.24f));
            }
        }
        for (int side = -1; side <= 1; side += 2)
        {
            // Mesas are measured from the road's centre, not the border; being 50 m wide, their
            // near face is at least 65 m away.
            float x = side * ModelNoise.Range(seed, 70 + side, 90f, 150f);
            float h = ModelNoise.Range(seed, 72 + side, 25f, 45f);
            b.Box(new Vector3(x, h * 0.5f, ModelNoise.Range(seed, 74 + side, -30f, 30f)), new Vector3(50f, h, 70f), new Color(0.66f, 0.36f, 0.24f));
        }
    }

    private static void City(MeshBuilder b, MeshBuilder glow, float border, int seed, bool crossroad)
    {
        var windowsLit = new Color(1f, 0.85f, 0.5f);
        for (int side = -1; side <= 1; side += 2)
        {
            float z = -RoadPieceKit.Half;
            int i = 0;
            while (z < RoadPieceKit.Half - 4f)
            {
                float w = ModelNoise.Range(seed, side * 100 + i * 3, 10f, 22f);
                float h = ModelNoise.Range(seed, side * 100 + i * 3 + 1, 12f, 60f);
                float depth = ModelNoise.Range(seed, side * 100 + i * 3 + 2, 12f, 20f);
                float zc = z + w * 0.5f;
                // Leaves out a building that would come within 9 m of the middle, clear of the
                // cross street's 7 m half width. With w = 12 the limit is 15, so a centre at -16
                // is built and one at 10 is not. The index still advances, so the next plot draws
                // new sizes.
                if (crossroad && MathF.Abs(zc) < w * 0.5f + 9f) { z += w + 2f; i++; continue; }
                // A building may not stick out into the next piece, so the row on this side ends
                // here.
                if (zc + w * 0.5f > RoadPieceKit.Half) break;
                // The front stands 3.8 m beyond the border, just behind the raised pavement, which
                // ends at 3.65 m.
                float x = side * (border + 3.8f + depth * 0.5f);
                float tone = ModelNoise.Value(seed, side * 100 + i * 7);
                var wall = Color.Lerp(new Color(0.45f, 0.48f, 0.52f), new Color(0.7f, 0.66f, 0.6f), tone);
                b.Box(new Vector3(x, h * 0.5f, zc), new Vector3(depth, h, w), wall);
                // Shop front at street level and window bands on the face towards the road.
                float face = x - side * depth * 0.5f - side * 0.03f;
                b.Box(new Vector3(face, 1.6f, zc), new Vector3(0.06f, 3f, w - 1f), new Color(0.2f, 0.3f, 0.36f));
                // Bands stop 2 m below the roof: a 12 m tower gets them at 5 and 8.4 m only.
                for (float y = 5f; y < h - 2f; y += 3.4f)
                {
                    b.Box(new Vector3(face, y, zc), new Vector3(0.06f, 1.5f, w - 1.4f), new Color(0.22f, 0.28f, 0.34f));
                    // The key mixes floor, building and side so bands light separately. The lit
                    // pane is smaller than its band, leaving a dark rim, and stands 1 cm proud of
                    // it.
                    if (ModelNoise.Value(seed, (int)(y * 10) + i * 31 + side * 7) < 0.55f)
                        glow.Box(new Vector3(face - side * 0.02f, y, zc), new Vector3(0.04f, 1.3f, w - 1.8f), windowsLit);
                }
                if (ModelNoise.Value(seed, i * 5 + side) < 0.4f)
                    glow.Box(new Vector3(face - side * 0.05f, 3.6f, zc), new Vector3(0.05f, 0.5f, w * 0.6f),
                        ModelNoise.Value(seed, i * 9 + side) < 0.5f ? new Color(1f, 0.25f, 0.6f) : new Color(0.2f, 0.9f, 1f));
                z += w + ModelNoise.Range(seed, side * 100 + i * 3 + 5, 0.5f, 3f);
                i++;
            }
        }
        if (crossroad)
        {
            // The cross street, with its own stop lines.
            b.Plane(new Vector3(0f, 0.002f, 0f), new Vector2(240f, 14f), RoadPieceKit.Asphalt(Location.City));
            for (int side = -1; side <= 1; side += 2)
                b.Plane(new Vector3(0f, RoadPieceKit.MarkY, side * 7.6f), new Vector2(RoadDimensions.EdgeX(Location.City) * 2f, 0.4f), new Color(0.9f, 0.9f, 0.88f));
        }
    }

    private static void Winter(MeshBuilder b, float border, int seed)
    {
        for (int i = 0; i < 18; i++)
        {
            int side = i % 2 == 0 ? 1 : -1;
            float x = side * (border + ModelNoise.Range(seed, i * 3, 5f, 60f));
            float z = ModelNoise.Range(seed, i * 3 + 1, -44f, 44f);
            float h = ModelNoise.Range(seed, i * 3 + 2, 5f, 12f);
            var at = new Vector3(x, 0f, z);
            b.Cylinder(at, at + new Vector3(0, h * 0.25f, 0), 0.2f, 6, new Color(0.3f, 0.22f, 0.16f));
            for (int k = 0; k < 3; k++)
            {
                // Three tiers overlap as they narrow: for h = 10 they span 2 to 5.5, 4.5 to 8 and
                // 7 to 10.5 m, with radii 2.8, 2.1 and 1.4.
                float y0 = h * (0.2f + k * 0.25f), r = h * (0.28f - k * 0.07f);
                b.Cylinder(at + new Vector3(0, y0, 0), at + new Vector3(0, y0 + h * 0.35f, 0), r, 0.05f, 8, new Color(0.1f, 0.24f + k * 0.03f, 0.18f));
                // The snow cap is wider than the tier at that height and ends just above its tip,
                // so it covers the point.
                b.Cylinder(at + new Vector3(0, y0 + h * 0.28f, 0), at + new Vector3(0, y0 + h * 0.36f, 0), r * 0.35f, 0.02f, 8, new Color(0.95f, 0.97f, 1f));
            }
        }
        for (int side = -1; side <= 1; side += 2)
            b.Sphere(new Vector3(side * 150f, -25f, ModelNoise.Range(seed, 60 + side, -30f, 30f)), 65f, 10, new Color(0.85f, 0.88f, 0.95f));
    }
}
