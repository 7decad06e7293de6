using System.Numerics;
using Velorun.Engine.Rendering;

namespace Velorun.Engine.UI;

/// <summary>
/// Paints one sprite's cell of the atlas at start-up: anti-aliased shapes by signed distance, blended over what is
/// there. Coordinates are pixels of the cell, origin top-left, y down.
/// </summary>
public sealed class SpriteCanvas
{
    private readonly byte[] px;
    private readonly int stride, ox, oy;

    public int Width { get; }
    public int Height { get; }

    // The cell at (x, y) of an RGBA buffer whose rows are stride pixels long: the atlas's pixels, or a cell's own.
    internal SpriteCanvas(byte[] pixels, int stride, int x, int y, int w, int h)
    {
        px = pixels; this.stride = stride; ox = x; oy = y; Width = w; Height = h;
    }

    /// <summary>Blends a colour with coverage <paramref name="k"/> (0..1) over one pixel.</summary>
    public void Blend(int x, int y, Color c, float k)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || k <= 0f) return;
        float a = c.a * Mathf.Clamp01(k);
        int i = ((oy + y) * stride + ox + x) * 4;
        float da = px[i + 3] / 255f;
        float oa = a + da * (1f - a);
        if (oa <= 0f) return;
        for (int ch = 0; ch < 3; ch++)
        {
            float sc = ch == 0 ? c.r : ch == 1 ? c.g : c.b;
            float dc = px[i + ch] / 255f;
            px[i + ch] = (byte)Math.Clamp((int)MathF.Round((sc * a + dc * da * (1f - a)) / oa * 255f), 0, 255);
        }
        px[i + 3] = (byte)Math.Clamp((int)MathF.Round(oa * 255f), 0, 255);
    }

    /// <summary>Fills every pixel whose signed distance (negative inside, in pixels) is below zero, smoothed over one pixel.</summary>
    public void FillShape(Func<float, float, float> distance, Color c) => FillShape(distance, c, 0f, 0f, Width, Height);

    /// <summary>
    /// Fills a shape that lies inside the box (<paramref name="minX"/>, <paramref name="minY"/>) to
    /// (<paramref name="maxX"/>, <paramref name="maxY"/>): only the pixels of that box and a margin are evaluated.
    /// The distance must not be below the true distance to the shape outside the box (an exact or an over-estimated
    /// distance), so every pixel left out would have been left untouched anyway.
    /// </summary>
    public void FillShape(Func<float, float, float> distance, Color c, float minX, float minY, float maxX, float maxY)
    {
        // Pixel centres 1.5 px or more outside the box have a distance of at least 1.5 and get no coverage.
        ClipRows(minY, maxY, out int y0, out int y1);
        ClipColumns(minX, maxX, out int x0, out int x1);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                float d = distance(x + 0.5f, y + 0.5f);
                if (d < 0.5f) Blend(x, y, c, 0.5f - d);
            }
    }

    /// <summary>Fills with a colour that runs from <paramref name="top"/> to <paramref name="bottom"/> over the cell height.</summary>
    public void FillShapeGradient(Func<float, float, float> distance, Color top, Color bottom) =>
        FillShapeGradient(distance, top, bottom, 0f, 0f, Width, Height);

    /// <summary>The gradient fill of a shape inside a box (as <see cref="FillShape(Func{float, float, float}, Color, float, float, float, float)"/>); the colour still runs over the whole cell height.</summary>
    public void FillShapeGradient(Func<float, float, float> distance, Color top, Color bottom, float minX, float minY, float maxX, float maxY)
    {
        ClipRows(minY, maxY, out int y0, out int y1);
        ClipColumns(minX, maxX, out int x0, out int x1);
        for (int y = y0; y < y1; y++)
        {
            var c = Color.Lerp(top, bottom, Height > 1 ? y / (float)(Height - 1) : 0f);
            for (int x = x0; x < x1; x++)
            {
                float d = distance(x + 0.5f, y + 0.5f);
                if (d < 0.5f) Blend(x, y, c, 0.5f - d);
            }
        }
    }

    private void ClipRows(float min, float max, out int from, out int to)
    {
        from = Math.Max(0, (int)MathF.Floor(min - 1f));
        to = Math.Min(Height, (int)MathF.Ceiling(max + 1f));
    }

    private void ClipColumns(float min, float max, out int from, out int to)
    {
        from = Math.Max(0, (int)MathF.Floor(min - 1f));
        to = Math.Min(Width, (int)MathF.Ceiling(max + 1f));
    }

    // --- Signed distances (pixels, negative inside) --------------------------------------------------------

    public static float RoundRect(float px, float py, float x, float y, float w, float h, float r)
    {
        float cx = x + w * 0.5f, cy = y + h * 0.5f;
        float qx = MathF.Abs(px - cx) - (w * 0.5f - r), qy = MathF.Abs(py - cy) - (h * 0.5f - r);
        float outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    public static float Circle(float px, float py, float cx, float cy, float r) => new Vector2(px - cx, py - cy).Length() - r;

    public static float Segment(float px, float py, float ax, float ay, float bx, float by, float halfWidth)
    {
        var pa = new Vector2(px - ax, py - ay);
        var ba = new Vector2(bx - ax, by - ay);
        float h = Mathf.Clamp01(Vector2.Dot(pa, ba) / MathF.Max(1e-6f, Vector2.Dot(ba, ba)));
        return (pa - ba * h).Length() - halfWidth;
    }

    /// <summary>Distance to a polygon given as x, y pairs (any winding; may be concave).</summary>
    public static float Polygon(float px, float py, float[] pts)
    {
        int n = pts.Length / 2;
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            float xi = pts[i * 2], yi = pts[i * 2 + 1], xj = pts[j * 2], yj = pts[j * 2 + 1];
            d = MathF.Min(d, Segment(px, py, xi, yi, xj, yj, 0f));
            if ((yi > py) != (yj > py) && px < (xj - xi) * (py - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside ? -d : d;
    }

    // --- Shapes ----------------------------------------------------------------------------------------------

    public void RoundRect(float x, float y, float w, float h, float r, Color c) =>
        FillShape((px, py) => RoundRect(px, py, x, y, w, h, r), c, x, y, x + w, y + h);

    public void RoundRectGradient(float x, float y, float w, float h, float r, Color top, Color bottom) =>
        FillShapeGradient((px, py) => RoundRect(px, py, x, y, w, h, r), top, bottom, x, y, x + w, y + h);

    /// <summary>An outline of a rounded rectangle, <paramref name="thickness"/> pixels wide inside the edge.</summary>
    public void RoundRectOutline(float x, float y, float w, float h, float r, float thickness, Color c) =>
        FillShape((px, py) => { float d = RoundRect(px, py, x, y, w, h, r); return MathF.Max(d, -d - thickness); }, c, x, y, x + w, y + h);

    public void Circle(float cx, float cy, float r, Color c) => FillShape((px, py) => Circle(px, py, cx, cy, r), c, cx - r, cy - r, cx + r, cy + r);

    public void Ring(float cx, float cy, float r, float thickness, Color c) =>
        FillShape((px, py) => MathF.Abs(Circle(px, py, cx, cy, r - thickness * 0.5f)) - thickness * 0.5f, c, cx - r, cy - r, cx + r, cy + r);

    public void Line(float ax, float ay, float bx, float by, float width, Color c)
    {
        float hw = width * 0.5f;
        FillShape((px, py) => Segment(px, py, ax, ay, bx, by, hw), c,
            MathF.Min(ax, bx) - hw, MathF.Min(ay, by) - hw, MathF.Max(ax, bx) + hw, MathF.Max(ay, by) + hw);
    }

    public void Polygon(float[] pts, Color c)
    {
        PolygonBox(pts, out float minX, out float minY, out float maxX, out float maxY);
        FillShape((px, py) => Polygon(px, py, pts), c, minX, minY, maxX, maxY);
    }

    /// <summary>The box around a polygon's x, y pairs.</summary>
    public static void PolygonBox(float[] pts, out float minX, out float minY, out float maxX, out float maxY)
    {
        minX = minY = float.MaxValue;
        maxX = maxY = float.MinValue;
        for (int i = 0; i + 1 < pts.Length; i += 2)
        {
            minX = MathF.Min(minX, pts[i]); maxX = MathF.Max(maxX, pts[i]);
            minY = MathF.Min(minY, pts[i + 1]); maxY = MathF.Max(maxY, pts[i + 1]);
        }
    }

    /// <summary>A soft radial glow: full colour at the centre fading to nothing at radius r.</summary>
    public void Glow(float cx, float cy, float r, Color c)
    {
        ClipRows(cy - r, cy + r, out int y0, out int y1);
        ClipColumns(cx - r, cx + r, out int x0, out int x1);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                float t = 1f - new Vector2(x + 0.5f - cx, y + 0.5f - cy).Length() / r;
                if (t > 0f) Blend(x, y, c, t * t);
            }
    }

    /// <summary>A five-pointed star centred at (cx, cy) with outer radius r.</summary>
    public void Star(float cx, float cy, float r, Color c)
    {
        var pts = new float[20];
        for (int i = 0; i < 10; i++)
        {
            float rad = (i % 2 == 0 ? r : r * 0.45f), ang = -MathF.PI / 2f + i * MathF.PI / 5f;
            pts[i * 2] = cx + MathF.Cos(ang) * rad; pts[i * 2 + 1] = cy + MathF.Sin(ang) * rad;
        }
        Polygon(pts, c);
    }

    /// <summary>Fills a plain rectangle without smoothing (flag stripes, solid cells).</summary>
    public void Rect(int x, int y, int w, int h, Color c)
    {
        for (int yy = Math.Max(0, y); yy < Math.Min(Height, y + h); yy++)
            for (int xx = Math.Max(0, x); xx < Math.Min(Width, x + w); xx++) Blend(xx, yy, c, 1f);
    }

    /// <summary>Keeps only what lies inside a rounded rectangle over the whole cell (flags, thumbnails).</summary>
    public void MaskRoundRect(float r)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float d = RoundRect(x + 0.5f, y + 0.5f, 0, 0, Width, Height, r);
                float k = Mathf.Clamp01(0.5f - d);
                if (k >= 1f) continue;
                int i = ((oy + y) * stride + ox + x) * 4 + 3;
                px[i] = (byte)(px[i] * k);
            }
    }

    // Seven segments per digit: a b c d e f g (top, top-right, bottom-right, bottom, bottom-left, top-left, middle).
    private static readonly byte[] segments = { 0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F };

    /// <summary>Draws digits as rounded seven-segment strokes in a box (x, y, w, h), spaced evenly.</summary>
    public void Digits(string digits, float x, float y, float w, float h, float stroke, Color c)
    {
        int n = digits.Length;
        if (n == 0) return;
        float dw = w / n;
        for (int k = 0; k < n; k++)
        {
            int d = digits[k] - '0';
            if (d < 0 || d > 9) continue;
            byte m = segments[d];
            float l = x + k * dw + dw * 0.18f, r = x + (k + 1) * dw - dw * 0.18f, t = y + stroke * 0.5f, b = y + h - stroke * 0.5f, mid = y + h * 0.5f;
            if ((m & 1) != 0) Line(l, t, r, t, stroke, c);
            if ((m & 2) != 0) Line(r, t, r, mid, stroke, c);
            if ((m & 4) != 0) Line(r, mid, r, b, stroke, c);
            if ((m & 8) != 0) Line(l, b, r, b, stroke, c);
            if ((m & 16) != 0) Line(l, mid, l, b, stroke, c);
            if ((m & 32) != 0) Line(l, t, l, mid, stroke, c);
            if ((m & 64) != 0) Line(l, mid, r, mid, stroke, c);
        }
    }
}
