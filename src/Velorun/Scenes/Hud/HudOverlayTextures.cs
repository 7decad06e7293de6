using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Hud;

/// <summary>
/// The crash overlays, painted once per application run: blood splatters towards the screen's edges and a cracked
/// windscreen around an impact point. Pictures are a quarter of the virtual screen in each direction and stretched
/// over it; the centre of each stays clear enough to see the road. Shapes come from a fixed hash, so every run
/// paints the same pictures without touching the game's random sequence. They are painted on worker threads (or read
/// from the generated cache) from the moment the first HUD is built; a run start takes them in
/// (<see cref="FinishPainting"/>), so the first crash never waits for them.
/// </summary>
[SurvivesReset("painted from a fixed hash: painting them again gives the same pictures")]
public static class HudOverlayTextures
{
    public const int Width = 480, Height = 270;

    /// <summary>Version of the pictures; raise it with any change to their painting (the code's build is in the key too).</summary>
    public const int GeneratorVersion = 1;

    private static Texture2D[]? blood, cracks;

    /// <summary>Two blood splatters.</summary>
    public static Texture2D[] Blood => blood ??= new[]
    {
        Job("hud-blood-0", () => PaintBlood(11)), Job("hud-blood-1", () => PaintBlood(29)),
    };

    /// <summary>Two cracked windscreens.</summary>
    public static Texture2D[] Cracks => cracks ??= new[]
    {
        Job("hud-crack-0", () => PaintCrack(0.33f, 0.38f, 5)), Job("hud-crack-1", () => PaintCrack(0.7f, 0.3f, 17)),
    };

    /// <summary>Takes in the pictures' paint now (waiting for the workers if need be), so nothing of a ride waits for them later.</summary>
    public static void FinishPainting()
    {
        if (blood != null) foreach (var t in blood) t.TakePendingPixels();
        if (cracks != null) foreach (var t in cracks) t.TakePendingPixels();
    }

    /// <summary>Forgets the pictures, so the next use paints them again (tests).</summary>
    internal static void Reset() => blood = cracks = null;

    private static Texture2D Job(string name, Func<RgbaImage> paint)
    {
        var key = GeneratedCache.Key(typeof(HudOverlayTextures), GeneratorVersion, name + "@" + Width + "x" + Height);
        return Texture2D.FromJob(name, Width, Height, new BackgroundJob<byte[]>(() => GeneratedCache.ReadOrMake(name, key, () => paint().Pixels)));
    }

    private static float Hash(int a, int b)
    {
        uint h = (uint)(a * 374761393 + b * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / 16777215f;
    }

    private static RgbaImage PaintBlood(int seed)
    {
        var t = new RgbaImage(Width, Height);
        var dark = new Color(0.35f, 0.0f, 0.02f, 1f);
        Clear(t, dark);
        var bright = new Color(0.62f, 0.02f, 0.04f, 1f);
        // Blobs sit in a band along the edges: a random angle, pushed out to the border.
        const int blobs = 14;
        Span<float> bx = stackalloc float[blobs], by = stackalloc float[blobs], br = stackalloc float[blobs];
        for (int i = 0; i < blobs; i++)
        {
            float ang = Hash(seed, i) * MathF.PI * 2f;
            float push = 0.75f + 0.3f * Hash(seed + 1, i);
            bx[i] = Width * 0.5f + MathF.Cos(ang) * Width * 0.55f * push;
            by[i] = Height * 0.5f + MathF.Sin(ang) * Height * 0.6f * push;
            br[i] = 14f + 46f * Hash(seed + 2, i);
        }
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float best = 0f;
                for (int i = 0; i < blobs; i++)
                {
                    float dx = x - bx[i], dy = y - by[i];
                    // The wobble stays under 1.25: beyond that reach a blob gives nothing, so its box is enough.
                    float reach = br[i] * 1.25f + 1f;
                    if (MathF.Abs(dx) > reach || MathF.Abs(dy) > reach) continue;
                    float wobble = 1f + 0.25f * MathF.Sin(MathF.Atan2(dy, dx) * 7f + i);
                    float k = 1f - MathF.Sqrt(dx * dx + dy * dy) / (br[i] * wobble);
                    if (k > best) best = k;
                }
                // Drips run down from the upper blobs.
                float drip = Drip(x, y, seed);
                float a = MathF.Max(Mathf.Clamp01(best * 4f), drip);
                if (a <= 0f) continue;
                var c = Color.Lerp(bright, dark, Mathf.Clamp01(best * 2f));
                c.a = a * 0.95f;
                t.SetPixel(x, y, c);
            }
        return t;
    }

    private static float Drip(int x, int y, int seed)
    {
        for (int i = 0; i < 6; i++)
        {
            float dx = Width * (0.08f + 0.84f * Hash(seed + 7, i));
            float len = Height * (0.1f + 0.35f * Hash(seed + 9, i));
            float w = 2f + 3f * Hash(seed + 11, i);
            // Pixel rows count from the top of the picture.
            if (y > len) continue;
            float d = MathF.Abs(x - dx) - w * (1f - 0.5f * y / len);
            if (d < 0f) return 0.9f;
        }
        return 0f;
    }

    private static RgbaImage PaintCrack(float u, float v, int seed)
    {
        var t = new RgbaImage(Width, Height);
        float cx = u * Width, cy = v * Height;
        var line = new Color(0.92f, 0.96f, 1f, 0.9f);
        Clear(t, line);
        // Radial cracks from the impact, each bending a little at random joints.
        int rays = 11;
        for (int i = 0; i < rays; i++)
        {
            float ang = (i + 0.5f * Hash(seed, i)) / rays * MathF.PI * 2f;
            float x = cx, y = cy;
            float length = 120f + 220f * Hash(seed + 3, i);
            for (int seg = 0; seg < 5; seg++)
            {
                ang += (Hash(seed + 5, i * 8 + seg) - 0.5f) * 0.5f;
                float step = length / 5f;
                float nx = x + MathF.Cos(ang) * step, ny = y + MathF.Sin(ang) * step;
                Line(t, x, y, nx, ny, seg < 2 ? 1.6f : 1.0f, line);
                x = nx; y = ny;
            }
        }
        // Rings of short chords around the impact.
        for (int ring = 1; ring <= 3; ring++)
        {
            float r = ring * 26f + 10f * Hash(seed + 13, ring);
            int chords = 9 + ring * 3;
            for (int k = 0; k < chords; k++)
            {
                if (Hash(seed + 17, ring * 40 + k) < 0.3f) continue;
                float a0 = k / (float)chords * MathF.PI * 2f, a1 = (k + 1) / (float)chords * MathF.PI * 2f;
                Line(t, cx + MathF.Cos(a0) * r, cy + MathF.Sin(a0) * r * 0.9f, cx + MathF.Cos(a1) * r, cy + MathF.Sin(a1) * r * 0.9f, 1f, line);
            }
        }
        // A milky star where the glass took the hit.
        for (int y = (int)cy - 24; y <= (int)cy + 24; y++)
            for (int x = (int)cx - 24; x <= (int)cx + 24; x++)
            {
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / 24f;
                if (d >= 1f || x < 0 || y < 0 || x >= Width || y >= Height) continue;
                var old = t.GetPixel(x, y);
                float a = MathF.Max(old.a, (1f - d) * 0.85f);
                t.SetPixel(x, y, new Color(0.95f, 0.97f, 1f, a));
            }
        return t;
    }

    // Transparent pixels carry the picture's colour, so filtering at the shapes' edges does not darken them.
    private static void Clear(RgbaImage t, Color c)
    {
        var px = t.Pixels;
        byte r = (byte)(c.r * 255f), g = (byte)(c.g * 255f), b = (byte)(c.b * 255f);
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = 0; }
    }

    // An anti-aliased line: coverage by distance to the segment over its bounding box.
    private static void Line(RgbaImage t, float x0, float y0, float x1, float y1, float halfWidth, Color c)
    {
        int minX = Math.Max(0, (int)MathF.Floor(MathF.Min(x0, x1) - halfWidth - 1));
        int maxX = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(x0, x1) + halfWidth + 1));
        int minY = Math.Max(0, (int)MathF.Floor(MathF.Min(y0, y1) - halfWidth - 1));
        int maxY = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(y0, y1) + halfWidth + 1));
        float dx = x1 - x0, dy = y1 - y0;
        float len2 = MathF.Max(1e-4f, dx * dx + dy * dy);
        for (int y = minY; y <= maxY; y++)
            for (int x = minX; x <= maxX; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float k = Mathf.Clamp01(((px - x0) * dx + (py - y0) * dy) / len2);
                float ex = px - (x0 + dx * k), ey = py - (y0 + dy * k);
                float cover = Mathf.Clamp01(halfWidth + 0.5f - MathF.Sqrt(ex * ex + ey * ey));
                if (cover <= 0f) continue;
                var old = t.GetPixel(x, y);
                float a = MathF.Max(old.a, c.a * cover);
                t.SetPixel(x, y, new Color(c.r, c.g, c.b, a));
            }
    }
}
