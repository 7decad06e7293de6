using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Menus.Career;

/// <summary>
/// A float RGB canvas for painting a career map at start-up: blends of discs, boxes and strokes with soft edges,
/// value noise, and the copy into a texture. Coordinates are map UI units (origin at the centre, y up); the canvas
/// holds <see cref="Scale"/> pixels per unit.
/// </summary>
internal sealed class MapCanvas
{
    /// <summary>Pixels per UI unit: half resolution is plenty for soft map shapes and keeps the paint fast.</summary>
    public const float Scale = 0.5f;

    public readonly int Width, Height;
    private readonly float[] r, g, b;
    private readonly float halfW, halfH;

    public MapCanvas(int mapWidth, int mapHeight)
    {
        Width = Pixels(mapWidth);
        Height = Pixels(mapHeight);
        r = new float[Width * Height];
        g = new float[Width * Height];
        b = new float[Width * Height];
        halfW = mapWidth * 0.5f;
        halfH = mapHeight * 0.5f;
    }

    /// <summary>The canvas size in pixels of a map size in units.</summary>
    public static int Pixels(int units) => (int)(units * Scale);

    /// <summary>Pixel centre of (px, py) in map units.</summary>
    public Vector2 ToMap(int px, int py) => new((px + 0.5f) / Scale - halfW, halfH - (py + 0.5f) / Scale);

    public float PixelX(float x) => (x + halfW) * Scale;
    public float PixelY(float y) => (halfH - y) * Scale;

    public void Set(int px, int py, Color c)
    {
        int i = py * Width + px;
        r[i] = c.r; g[i] = c.g; b[i] = c.b;
    }

    public void Blend(int px, int py, Color c, float k)
    {
        if ((uint)px >= (uint)Width || (uint)py >= (uint)Height) return;
        k = Math.Clamp(k * c.a, 0f, 1f);
        if (k <= 0f) return;
        int i = py * Width + px;
        r[i] += (c.r - r[i]) * k;
        g[i] += (c.g - g[i]) * k;
        b[i] += (c.b - b[i]) * k;
    }

    /// <summary>Multiplies the colour of a pixel (shading).</summary>
    public void Shade(int px, int py, float k)
    {
        if ((uint)px >= (uint)Width || (uint)py >= (uint)Height) return;
        int i = py * Width + px;
        r[i] *= k; g[i] *= k; b[i] *= k;
    }

    /// <summary>A disc of radius <paramref name="radius"/> map units, edge smoothed over one pixel.</summary>
    public void Disc(Vector2 centre, float radius, Color c)
    {
        float cx = PixelX(centre.X), cy = PixelY(centre.Y), rr = radius * Scale;
        int x0 = (int)MathF.Floor(cx - rr - 1), x1 = (int)MathF.Ceiling(cx + rr + 1);
        int y0 = (int)MathF.Floor(cy - rr - 1), y1 = (int)MathF.Ceiling(cy + rr + 1);
        for (int y = Math.Max(0, y0); y <= Math.Min(Height - 1, y1); y++)
            for (int x = Math.Max(0, x0); x <= Math.Min(Width - 1, x1); x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float d = MathF.Sqrt(dx * dx + dy * dy) - rr;
                if (d < 0.5f) Blend(x, y, c, 0.5f - d);
            }
    }

    /// <summary>An axis-aligned box (centre and size in map units).</summary>
    public void Box(Vector2 centre, Vector2 size, Color c)
    {
        float x0 = PixelX(centre.X - size.X * 0.5f), x1 = PixelX(centre.X + size.X * 0.5f);
        float y0 = PixelY(centre.Y + size.Y * 0.5f), y1 = PixelY(centre.Y - size.Y * 0.5f);
        for (int y = Math.Max(0, (int)y0); y <= Math.Min(Height - 1, (int)y1); y++)
            for (int x = Math.Max(0, (int)x0); x <= Math.Min(Width - 1, (int)x1); x++)
            {
                float kx = Math.Clamp(MathF.Min(x + 1 - x0, x1 - x), 0f, 1f);
                float ky = Math.Clamp(MathF.Min(y + 1 - y0, y1 - y), 0f, 1f);
                Blend(x, y, c, kx * ky);
            }
    }

    /// <summary>
    /// Coverage (0..1) of a stroke of half width <paramref name="halfWidth"/> along a polyline, written as the maximum
    /// into <paramref name="mask"/>; only the stretches where <paramref name="dash"/> (arc length) says yes.
    /// </summary>
    public void StrokeMask(Vector2[] line, float halfWidth, float[] mask, Func<float, bool>? dash = null)
    {
        float hw = halfWidth * Scale;
        float walked = 0f;
        for (int i = 1; i < line.Length; i++)
        {
            var a = new Vector2(PixelX(line[i - 1].X), PixelY(line[i - 1].Y));
            var e = new Vector2(PixelX(line[i].X), PixelY(line[i].Y));
            float segLen = Vector2.Distance(line[i - 1], line[i]);
            if (dash != null && !dash(walked + segLen * 0.5f)) { walked += segLen; continue; }
            walked += segLen;
            int x0 = (int)MathF.Floor(MathF.Min(a.X, e.X) - hw - 1), x1 = (int)MathF.Ceiling(MathF.Max(a.X, e.X) + hw + 1);
            int y0 = (int)MathF.Floor(MathF.Min(a.Y, e.Y) - hw - 1), y1 = (int)MathF.Ceiling(MathF.Max(a.Y, e.Y) + hw + 1);
            var ab = e - a;
            float len2 = MathF.Max(1e-6f, ab.LengthSquared());
            for (int y = Math.Max(0, y0); y <= Math.Min(Height - 1, y1); y++)
                for (int x = Math.Max(0, x0); x <= Math.Min(Width - 1, x1); x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
                    float d = Vector2.Distance(p, a + ab * t) - hw;
                    float k = Math.Clamp(0.5f - d, 0f, 1f);
                    int idx = y * Width + x;
                    if (k > mask[idx]) mask[idx] = k;
                }
        }
    }

    /// <summary>Blends a colour through a coverage mask.</summary>
    public void Fill(float[] mask, Color c)
    {
        for (int i = 0; i < mask.Length; i++)
            if (mask[i] > 0f) Blend(i % Width, i / Width, c, mask[i]);
    }

    public float[] NewMask() => new float[Width * Height];

    /// <summary>The canvas as opaque RGBA bytes.</summary>
    public byte[] ToPixels()
    {
        var px = new byte[Width * Height * 4];
        for (int i = 0; i < r.Length; i++)
        {
            px[i * 4] = ToByte(r[i]);
            px[i * 4 + 1] = ToByte(g[i]);
            px[i * 4 + 2] = ToByte(b[i]);
            px[i * 4 + 3] = 255;
        }
        return px;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>Smooth value noise in 0..1 at a point, <paramref name="cell"/> units per lattice step; the same for the same seed.</summary>
    public static float Noise(float x, float y, float cell, int seed)
    {
        float fx = x / cell, fy = y / cell;
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float tx = fx - ix, ty = fy - iy;
        tx = tx * tx * (3f - 2f * tx);
        ty = ty * ty * (3f - 2f * ty);
        float a = Hash01(ix, iy, seed), b = Hash01(ix + 1, iy, seed);
        float c = Hash01(ix, iy + 1, seed), d = Hash01(ix + 1, iy + 1, seed);
        return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
    }

    /// <summary>Three octaves of <see cref="Noise"/>, 0..1.</summary>
    public static float Fractal(float x, float y, float cell, int seed) =>
        (Noise(x, y, cell, seed) * 4f + Noise(x, y, cell * 0.5f, seed + 17) * 2f + Noise(x, y, cell * 0.25f, seed + 31)) / 7f;

    /// <summary>A fixed pseudo-random value in 0..1 for a lattice point: map decoration, not game randomness.</summary>
    public static float Hash01(int x, int y, int seed)
    {
        uint h = (uint)x * 374761393u + (uint)y * 668265263u + (uint)seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777215f;
    }
}
