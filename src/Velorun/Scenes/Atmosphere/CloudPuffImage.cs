using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Atmosphere;

/// <summary>
/// One soft cloud puff over the square (-1, -1)..(1, 1) that a puff's quad spans: nearly opaque a little above the
/// middle, three quarters at 0.6 of the radius, clear at the rim, white on top and greyer towards the base. It is
/// painted as a fan of 14 sectors would shade it, corner to corner, so a puff is two triangles and not 42.
/// </summary>
[SurvivesReset("painted from code that does not change while the process runs: painting it again gives the same pixels")]
public static class CloudPuffImage
{
    public const int Size = 128;
    private const int Sectors = 14;
    private const float CentreUp = 0.2f, CentreAlpha = 0.95f, Ring = 0.6f, RingAlpha = 0.75f;

    private static Texture2D? image;

    // The fan's rim directions, the last the first again: sector i runs from Rim[i] to Rim[i + 1].
    private static readonly Vector2[] Rim = RimDirections();

    /// <summary>The shared image (made on first use).</summary>
    public static Texture2D Get() => image ??= Create();

    /// <summary>A fresh copy of the image.</summary>
    public static Texture2D Create()
    {
        var t = new Texture2D("CloudPuff", Size, Size) { Filter = FilterMode.Bilinear, Wrap = TextureWrapMode.Clamp };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                t.SetPixel(x, y, At(new Vector2((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f)));
        t.Apply(true);
        return t;
    }

    /// <summary>The puff's colour and cover at a point of its square (y up); outside the rim clear, in the rim's shade.</summary>
    public static Color At(Vector2 p)
    {
        var centre = new Vector2(0f, CentreUp);
        for (int i = 0; i < Sectors; i++)
        {
            Vector2 d0 = Rim[i], d1 = Rim[i + 1];
            float s0 = Shade(d0.Y), s1 = Shade(d1.Y);
            // The sector's three triangles: the centre to the inner ring, then the band from the inner ring to the rim.
            if (Inside(p, centre, d0 * Ring, d1 * Ring, out var w))
                return Grey(w.X + w.Y * s0 + w.Z * s1, w.X * CentreAlpha + (w.Y + w.Z) * RingAlpha);
            if (Inside(p, d0 * Ring, d0, d1, out w))
                return Grey((w.X + w.Y) * s0 + w.Z * s1, w.X * RingAlpha);
            if (Inside(p, d0 * Ring, d1, d1 * Ring, out w))
                return Grey(w.X * s0 + (w.Y + w.Z) * s1, (w.X + w.Z) * RingAlpha);
        }
        return Grey(Shade(MathF.Sin(MathF.Atan2(p.Y, p.X))), 0f);
    }

    private static Vector2[] RimDirections()
    {
        var d = new Vector2[Sectors + 1];
        for (int i = 0; i <= Sectors; i++)
        {
            float a = i * MathF.Tau / Sectors;
            d[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return d;
    }

    /// <summary>Lighter on top: white above the middle, down to 0.78 at the base.</summary>
    private static float Shade(float sin) => sin > 0f ? 1f : 0.78f + 0.22f * (1f + sin);

    private static Color Grey(float shade, float alpha) => new(shade, shade, shade, Math.Clamp(alpha, 0f, 1f));

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c, out Vector3 weights)
    {
        float det = (b.Y - c.Y) * (a.X - c.X) + (c.X - b.X) * (a.Y - c.Y);
        float wa = ((b.Y - c.Y) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Y)) / det;
        float wb = ((c.Y - a.Y) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Y)) / det;
        weights = new Vector3(wa, wb, 1f - wa - wb);
        const float eps = -1e-4f;
        return weights.X >= eps && weights.Y >= eps && weights.Z >= eps;
    }
}
