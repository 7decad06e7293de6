using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Hud.Tutorials;

/// <summary>
/// Paints the frames of a tutorial clip into an opaque RGBA texture: anti-aliased rectangles, rounded rectangles,
/// circles, rings and strokes, each visiting only the pixels of its own bounds, so a frame costs a fraction of a
/// millisecond and allocates nothing. Coordinates are pixels, origin top-left, y down.
/// </summary>
public sealed class ClipCanvas
{
    private Texture2D? tex;
    private byte[] px = Array.Empty<byte>();
    private int w, h;

    public int Width => w;
    public int Height => h;

    /// <summary>Paints into <paramref name="texture"/> from now on.</summary>
    public void Begin(Texture2D texture)
    {
        tex = texture;
        px = texture.Pixels;
        w = texture.Width;
        h = texture.Height;
    }

    /// <summary>Fills the whole frame with an opaque colour.</summary>
    public void Clear(Color c)
    {
        byte r = B(c.r), g = B(c.g), b = B(c.b);
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = 255;
        }
    }

    /// <summary>A vertical gradient over the rows <paramref name="y0"/> to <paramref name="y1"/>.</summary>
    public void GradientRows(int y0, int y1, Color top, Color bottom)
    {
        y0 = Math.Max(0, y0);
        y1 = Math.Min(h, y1);
        for (int y = y0; y < y1; y++)
        {
            var c = Color.Lerp(top, bottom, y1 - y0 > 1 ? (y - y0) / (float)(y1 - y0 - 1) : 0f);
            for (int x = 0; x < w; x++) Blend(x, y, c, 1f);
        }
    }

    /// <summary>An axis-aligned rectangle with soft edges on fractional bounds.</summary>
    public void Rect(float x, float y, float rw, float rh, Color c) => RoundRect(x, y, rw, rh, 0f, c);

    public void RoundRect(float x, float y, float rw, float rh, float r, Color c)
    {
        r = MathF.Min(r, MathF.Min(rw, rh) * 0.5f);
        float cx = x + rw * 0.5f, cy = y + rh * 0.5f, hx = rw * 0.5f - r, hy = rh * 0.5f - r;
        int x0 = Lo(x), x1 = Hi(x + rw), y0 = LoY(y), y1 = HiY(y + rh);
        for (int py = y0; py < y1; py++)
        {
            float qy = MathF.Abs(py + 0.5f - cy) - hy;
            for (int pxl = x0; pxl < x1; pxl++)
            {
                float qx = MathF.Abs(pxl + 0.5f - cx) - hx;
                float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
                float d = MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
                if (d < 0.5f) Blend(pxl, py, c, 0.5f - d);
            }
        }
    }

    public void Circle(float cx, float cy, float r, Color c)
    {
        int x0 = Lo(cx - r), x1 = Hi(cx + r), y0 = LoY(cy - r), y1 = HiY(cy + r);
        for (int py = y0; py < y1; py++)
        {
            float dy = py + 0.5f - cy;
            for (int pxl = x0; pxl < x1; pxl++)
            {
                float dx = pxl + 0.5f - cx;
                float d = MathF.Sqrt(dx * dx + dy * dy) - r;
                if (d < 0.5f) Blend(pxl, py, c, 0.5f - d);
            }
        }
    }

    /// <summary>A ring of <paramref name="thickness"/> pixels centred on radius <paramref name="r"/>.</summary>
    public void Ring(float cx, float cy, float r, float thickness, Color c)
    {
        float outer = r + thickness * 0.5f, half = thickness * 0.5f;
        int x0 = Lo(cx - outer), x1 = Hi(cx + outer), y0 = LoY(cy - outer), y1 = HiY(cy + outer);
        for (int py = y0; py < y1; py++)
        {
            float dy = py + 0.5f - cy;
            for (int pxl = x0; pxl < x1; pxl++)
            {
                float dx = pxl + 0.5f - cx;
                float d = MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - r) - half;
                if (d < 0.5f) Blend(pxl, py, c, 0.5f - d);
            }
        }
    }

    /// <summary>A stroke with round ends from (ax, ay) to (bx, by).</summary>
    public void Line(float ax, float ay, float bx, float by, float width, Color c)
    {
        float half = width * 0.5f;
        int x0 = Lo(MathF.Min(ax, bx) - half), x1 = Hi(MathF.Max(ax, bx) + half);
        int y0 = LoY(MathF.Min(ay, by) - half), y1 = HiY(MathF.Max(ay, by) + half);
        float ex = bx - ax, ey = by - ay, len2 = ex * ex + ey * ey;
        for (int py = y0; py < y1; py++)
        {
            for (int pxl = x0; pxl < x1; pxl++)
            {
                float vx = pxl + 0.5f - ax, vy = py + 0.5f - ay;
                float t = len2 > 0f ? Math.Clamp((vx * ex + vy * ey) / len2, 0f, 1f) : 0f;
                float dx = vx - ex * t, dy = vy - ey * t;
                float d = MathF.Sqrt(dx * dx + dy * dy) - half;
                if (d < 0.5f) Blend(pxl, py, c, 0.5f - d);
            }
        }
    }

    /// <summary>A soft round glow: full colour at the centre fading to nothing at <paramref name="r"/>.</summary>
    public void Glow(float cx, float cy, float r, Color c)
    {
        int x0 = Lo(cx - r), x1 = Hi(cx + r), y0 = LoY(cy - r), y1 = HiY(cy + r);
        for (int py = y0; py < y1; py++)
        {
            float dy = py + 0.5f - cy;
            for (int pxl = x0; pxl < x1; pxl++)
            {
                float dx = pxl + 0.5f - cx;
                float k = 1f - MathF.Sqrt(dx * dx + dy * dy) / r;
                if (k > 0f) Blend(pxl, py, c, k * k);
            }
        }
    }

    /// <summary>Marks the frame changed so the backend uploads it before the next draw.</summary>
    public void End() => tex?.Apply();

    // Blends over an opaque frame: the result stays opaque.
    private void Blend(int x, int y, Color c, float k)
    {
        float a = c.a * (k >= 1f ? 1f : k);
        if (a <= 0f) return;
        int i = (y * w + x) * 4;
        px[i] = Mix(px[i], c.r, a);
        px[i + 1] = Mix(px[i + 1], c.g, a);
        px[i + 2] = Mix(px[i + 2], c.b, a);
    }

    private static byte Mix(byte dst, float src, float a)
    {
        float v = dst + (src * 255f - dst) * a;
        return (byte)(v <= 0f ? 0 : v >= 255f ? 255 : (int)(v + 0.5f));
    }

    private static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private int Lo(float v) => Math.Clamp((int)MathF.Floor(v - 1f), 0, w);
    private int Hi(float v) => Math.Clamp((int)MathF.Ceiling(v + 1f), 0, w);
    private int LoY(float v) => Math.Clamp((int)MathF.Floor(v - 1f), 0, h);
    private int HiY(float v) => Math.Clamp((int)MathF.Ceiling(v + 1f), 0, h);
}
