using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Menus.Career;

/// <summary>
/// Paints the two career map images at first use: world 0 runs from countryside (left) through a city to the desert
/// (right), world 1 from red canyons through a harbour city on the coast to dark mountain forest. The road of
/// <see cref="CareerMapLayout"/> is drawn over the land; trees, buildings and rocks keep clear of it. The images are
/// painted once per application run and shared: on a worker thread (or read from the generated cache) from the moment
/// the career page is built, taken in when the page is first drawn.
/// </summary>
public static partial class CareerMapPainter
{
    /// <summary>Version of the maps' painting; raise it with any change to it (the code's build is in the key too).</summary>
    public const int GeneratorVersion = 1;

    private static readonly Texture2D?[] cache = new Texture2D?[2];

    // Road: dark edge, asphalt, dashed centre line; decorations keep this far from the road's middle.
    private const float RoadEdgeHalfWidth = 15f;
    private const float RoadHalfWidth = 12f;
    private const float CentreLineHalfWidth = 1.6f;
    private const float ClearanceHalfWidth = 30f;
    private static readonly Color RoadEdge = new(0.11f, 0.12f, 0.14f);
    private static readonly Color Asphalt = new(0.27f, 0.28f, 0.31f);
    private static readonly Color CentreLine = new(0.98f, 0.86f, 0.38f);

    /// <summary>The map image of a world (0 or 1), painted on first use.</summary>
    public static Texture2D GetMap(int world)
    {
        if (world < 0 || world > 1)
        {
            Log.Error("No career map for world " + world + "; showing world 0's");
            world = 0;
        }
        var tex = cache[world];
        if (tex == null || tex.IsReleased)
        {
            tex = Paint(world);
            cache[world] = tex;
        }
        return tex;
    }

    /// <summary>Forgets both maps, so the next use paints them again (tests).</summary>
    internal static void Reset() => Array.Clear(cache);

    private static Texture2D Paint(int world)
    {
        int w = CareerMapLayout.MapWidths[world], h = CareerMapLayout.MapHeights[world];
        // The road is laid out here, on the main thread; the worker only reads it.
        var road = CareerMapLayout.Road(world);
        string name = "career-map-" + world;
        var key = GeneratedCache.Key(typeof(CareerMapPainter), GeneratorVersion, name + "@" + w + "x" + h);
        return Texture2D.FromJob(name, MapCanvas.Pixels(w), MapCanvas.Pixels(h),
            new BackgroundJob<byte[]>(() => GeneratedCache.ReadOrMake(name, key, () => PaintPixels(world, road))));
    }

    private static byte[] PaintPixels(int world, Vector2[] road)
    {
        var c = new MapCanvas(CareerMapLayout.MapWidths[world], CareerMapLayout.MapHeights[world]);
        var clearance = c.NewMask();
        c.StrokeMask(road, ClearanceHalfWidth, clearance);
        if (world == 0) PaintWorld0(c, clearance);
        else PaintWorld1(c, clearance);
        PaintRoad(c, road);
        Vignette(c);
        return c.ToPixels();
    }

    private static void PaintRoad(MapCanvas c, Vector2[] road)
    {
        var shadow = c.NewMask();
        var shifted = new Vector2[road.Length];
        for (int i = 0; i < road.Length; i++) shifted[i] = road[i] + new Vector2(4f, -5f);
        c.StrokeMask(shifted, RoadEdgeHalfWidth + 2f, shadow);
        c.Fill(shadow, new Color(0f, 0f, 0f, 0.28f));
        var edge = c.NewMask();
        c.StrokeMask(road, RoadEdgeHalfWidth, edge);
        c.Fill(edge, RoadEdge);
        var asphalt = c.NewMask();
        c.StrokeMask(road, RoadHalfWidth, asphalt);
        c.Fill(asphalt, Asphalt);
        var centre = c.NewMask();
        c.StrokeMask(road, CentreLineHalfWidth, centre, s => s % 34f < 18f);
        c.Fill(centre, CentreLine);
    }

    private static void Vignette(MapCanvas c)
    {
        float cx = c.Width * 0.5f, cy = c.Height * 0.5f;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float dx = (x - cx) / cx, dy = (y - cy) / cy;
                float d = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
                if (d > 0.82f) c.Shade(x, y, 1f - (d - 0.82f) * 1.1f);
            }
    }

    /// <summary>True when a decoration at this map point would touch the road.</summary>
    private static bool NearRoad(MapCanvas c, float[] clearance, Vector2 p)
    {
        int x = (int)c.PixelX(p.X), y = (int)c.PixelY(p.Y);
        if ((uint)x >= (uint)c.Width || (uint)y >= (uint)c.Height) return true;
        return clearance[y * c.Width + x] > 0f;
    }

    /// <summary>Share of the way from one region to the next across x, with a wavy border.</summary>
    private static float Region(Vector2 p, float borderX, float softness, int seed)
    {
        float wobble = (MapCanvas.Noise(p.X, p.Y, 220f, seed) - 0.5f) * 260f;
        return Math.Clamp((p.X + wobble - borderX) / softness + 0.5f, 0f, 1f);
    }

    private static void Tree(MapCanvas c, Vector2 p, float size, Color leaf)
    {
        c.Disc(p + new Vector2(size * 0.35f, -size * 0.45f), size, new Color(0f, 0f, 0f, 0.25f));
        c.Disc(p, size, leaf);
        c.Disc(p + new Vector2(-size * 0.3f, size * 0.3f), size * 0.45f, Color.Lerp(leaf, Color.white, 0.18f));
    }

    private static void Building(MapCanvas c, Vector2 p, Vector2 size, Color roof)
    {
        c.Box(p + new Vector2(5f, -6f), size, new Color(0f, 0f, 0f, 0.3f));
        c.Box(p, size, roof);
        c.Box(p + new Vector2(0f, size.Y * 0.25f), new Vector2(size.X, size.Y * 0.5f), Color.Lerp(roof, Color.white, 0.12f));
    }
}
