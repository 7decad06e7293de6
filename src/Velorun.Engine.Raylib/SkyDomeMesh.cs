using System.Numerics;
using Velorun.Engine.Rendering;

namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// The sky dome's corners: a unit sphere round the eye, (rings + 1) x (segments + 1), coloured with a sky's gradient,
/// and for the camera being drawn which of its quads reach into the view. Made once and coloured again only when
/// the sky's colours change; nothing here touches GL.
/// </summary>
internal sealed class SkyDomeMesh
{
    /// <summary>Rings of the dome from the horizon to the zenith, and from the horizon to the nadir.</summary>
    public const int RingsUp = 8, RingsDown = 4;

    /// <summary>Segments round the dome: 32 keep its outline out of sight at the widest view.</summary>
    public const int Segments = 32;

    public const int Rings = RingsUp + RingsDown;

    private const int Row = Segments + 1;

    private readonly GpuVertex[] corners = new GpuVertex[(Rings + 1) * Row];

    /// <summary>For each corner, a bit for each side of the view (left, right, bottom, top) it lies beyond.</summary>
    private readonly byte[] outside = new byte[(Rings + 1) * Row];

    private Vector3 top = new(-1f), horizon, bottom;

    public ReadOnlySpan<GpuVertex> Corners => corners;

    /// <summary>
    /// Colours the dome with a gradient: horizon to top over the upper half, horizon to bottom over the lower. The
    /// rings stand where the gradient's square root is evenly spaced (the colour changes fastest just above the
    /// horizon), so interpolating between them follows the screen quad's per-pixel curve.
    /// </summary>
    public void Colour(Vector3 topColor, Vector3 horizonColor, Vector3 bottomColor)
    {
        if (topColor == top && horizonColor == horizon && bottomColor == bottom) return;
        top = topColor; horizon = horizonColor; bottom = bottomColor;
        for (int r = 0; r <= Rings; r++)
        {
            // Ring 0 is the nadir, ring RingsDown the horizon, the last the zenith; t is the gradient's position.
            bool up = r >= RingsDown;
            float t = up ? (r - RingsDown) / (float)RingsUp : (RingsDown - r) / (float)RingsDown;
            float y = (up ? 1f : -1f) * t * t;
            float across = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
            var c = Vector3.Lerp(horizon, up ? top : bottom, t);
            uint rgba = new Color(c.X, c.Y, c.Z).ToRgba32();
            for (int s = 0; s <= Segments; s++)
            {
                float az = s * (MathF.PI * 2f / Segments);
                var dir = new Vector3(MathF.Sin(az) * across, y, MathF.Cos(az) * across);
                corners[r * Row + s] = new GpuVertex(dir, -dir, default, rgba);
            }
        }
    }

    /// <summary>
    /// Marks the corners for a camera at <paramref name="eye"/> with the view volume <paramref name="planes"/> (the
    /// engine's order: left, right, bottom, top, near, far). The dome stands round the eye, so only the four sides
    /// count: the near and far planes say nothing of a sphere drawn at the far plane whatever its size.
    /// </summary>
    public void Mark(Vector3 eye, ReadOnlySpan<Plane> planes)
    {
        for (int i = 0; i < corners.Length; i++)
        {
            var p = eye + corners[i].Position;
            int bits = 0;
            for (int k = 0; k < 4; k++)
                if (Vector3.Dot(planes[k].Normal, p) + planes[k].D < 0f) bits |= 1 << k;
            outside[i] = (byte)bits;
        }
    }

    /// <summary>Index of the first corner of quad (<paramref name="ring"/>, <paramref name="segment"/>); its others follow along the ring and the next.</summary>
    public static int First(int ring, int segment) => ring * Row + segment;

    /// <summary>The corners of a quad in drawing order: along its lower ring's edge up to the next ring and back.</summary>
    public static void QuadCorners(int ring, int segment, out int a, out int b, out int c, out int d)
    {
        a = First(ring, segment);
        b = a + Row;
        c = a + Row + 1;
        d = a + 1;
    }

    /// <summary>
    /// True when the quad's corners all lie beyond one side of the view marked last, so all of it does: software GL
    /// would shade, clip and throw its corners away on one thread (two thirds of the dome at the widest view).
    /// </summary>
    public bool IsOutOfView(int ring, int segment)
    {
        QuadCorners(ring, segment, out int a, out int b, out int c, out int d);
        return (outside[a] & outside[b] & outside[c] & outside[d]) != 0;
    }
}
