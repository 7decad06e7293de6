/*
 * Paint makes a Pen scaled to the canvas width, lays a ground shadow unless it is painting the
 * icon, and hands over to one method per bike family. Those methods are lists of shapes in grid
 * units, painted back to front: each shape blends over what is already there, so the order of the
 * calls decides what covers what. The Pen turns grid units into pixels and, for most shapes,
 * passes a signed distance to its Fill, which blends each pixel by how far it lies inside the
 * edge. Nothing is kept between calls; the canvas is the only thing that changes.
 */
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Scenes.Garage;

/// <summary>
/// Paints a bike seen from its right side, front to the right, for the garage's thumbnails (in the bike's paint and
/// trim) and icons (one flat white silhouette per family). Shapes are laid out on a 300 x 168 grid, y down, with
/// the wheels on a ground line at y 150, and scaled to the cell.
/// </summary>
public static class BikeProfilePainter
{
    /// <summary>
    /// Only the width sets the scale, so a canvas 150 pixels wide gives 0.5 and needs 84 rows for
    /// the whole grid; on a lower one the bottom of the bike is cut off at the canvas edge.
    /// </summary>
    private const float GridWidth = 300f;

    private static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    private static readonly Color DarkMetal = new(0.2f, 0.21f, 0.23f);
    private static readonly Color Metal = new(0.45f, 0.46f, 0.49f);
    private static readonly Color Chrome = new(0.86f, 0.87f, 0.9f);
    private static readonly Color Seat = new(0.1f, 0.1f, 0.11f);
    /// <summary>
    /// The only part colour here that is not opaque: shapes painted before the screen show through
    /// it. In the icon its alpha becomes 0.65 + 0.35 = 1, as solid as the rest.
    /// </summary>
    private static readonly Color Glass = new(0.55f, 0.7f, 0.85f, 0.65f);
    private static readonly Color LampColor = new(1f, 0.96f, 0.82f);

    /// <summary>Paints one bike: <paramref name="mono"/> paints every part in white (the icon).</summary>
    public static void Paint(SpriteCanvas c, BikeFamily family, Color paint, Color accent, bool mono)
    {
        var p = new Pen(c, c.Width / GridWidth, mono);
        // The shadow has to come first so that the tyres cover it. The icon goes without, because
        // Shadow does not turn its colour white and would leave a dark smear under the silhouette.
        if (!mono) p.Shadow();
        switch (family)
        {
            case BikeFamily.Naked: Naked(p, paint, accent); break;
            case BikeFamily.Touring: Touring(p, paint, accent); break;
            case BikeFamily.Cruiser: Cruiser(p, paint, accent); break;
            case BikeFamily.Supermoto: Supermoto(p, paint, accent); break;
            // Sport bikes land here together with any family that has no case, so a new family
            // shows as a sport bike until it gets its own method.
            default: Sport(p, paint, accent); break;
        }
    }

    private static void Sport(Pen p, Color paint, Color accent)
    {
        // Centre y plus radius gives the ground line: 119 + 31 = 150. The swingarm and fork lines
        // below start at the same wheel centres, so moving a wheel means moving those ends too.
        p.Wheel(80, 119, 31, accent);
        p.Wheel(222, 119, 31, accent);
        p.Line(80, 119, 132, 104, 8, DarkMetal);
        p.Line(222, 119, 203, 56, 7, accent);
        p.Box(116, 86, 54, 34, 7, DarkMetal);
        p.Line(124, 124, 98, 108, 6, Chrome);
        p.Line(98, 108, 72, 94, 12, Chrome);
        // Tail with the seat on it, then the full fairing from the tank down to the belly pan, and the screen.
        p.Shaded(paint, 60, 56, 84, 54, 142, 60, 144, 68, 110, 74, 78, 70);
        p.Poly(Seat, 100, 59, 146, 56, 148, 63, 104, 65);
        p.Shaded(paint, 250, 84, 248, 72, 232, 56, 210, 50, 196, 56, 178, 52, 150, 58, 144, 72, 152, 92, 140, 108, 126, 118, 130, 128, 184, 128, 202, 114, 216, 98, 236, 90);
        p.Poly(Glass, 226, 54, 208, 30, 198, 32, 206, 50);
        // The stripe may turn white: Accent adds up the differences of the three channels and
        // wants more than 0.5. Red paint (1, 0, 0) with an orange trim (1, 0.4, 0) differs by only
        // 0.4, so the stripe is white.
        p.Line(164, 104, 232, 72, 3, Accent(accent, paint));
        p.Lamp(244, 74, 5);
    }

    private static void Naked(Pen p, Color paint, Color accent)
    {
        p.Wheel(82, 119, 31, accent);
        p.Wheel(220, 119, 31, accent);
        p.Line(82, 119, 130, 102, 8, DarkMetal);
        p.Line(220, 119, 200, 56, 7, Chrome);
        // Trellis frame and the bare engine.
        p.Line(130, 102, 190, 58, 5, accent);
        p.Line(140, 70, 176, 104, 4, accent);
        p.Box(114, 84, 60, 40, 8, DarkMetal);
        // Four upright ribs at x 120, 134, 148 and 162, inside the engine box that spans x 114 to
        // 174; they must follow the box or it would hide them.
        for (int i = 0; i < 4; i++) p.Line(120 + i * 14, 86, 120 + i * 14, 104, 2, Metal);
        p.Line(140, 124, 100, 118, 6, Chrome);
        p.Line(100, 118, 72, 100, 10, Chrome);
        p.Box(190, 74, 12, 26, 3, DarkMetal);
        p.Shaded(paint, 74, 56, 100, 58, 142, 60, 140, 68, 100, 70, 80, 66);
        p.Poly(Seat, 98, 56, 144, 54, 146, 62, 100, 64);
        // Painted after the seat so that the tank's rear edge, from x 140, covers the seat's front
        // end at x 144 to 146.
        p.Shaded(paint, 140, 60, 156, 46, 188, 44, 202, 54, 194, 74, 150, 76);
        p.Line(196, 44, 222, 40, 4, DarkMetal);
        // The chrome shell is 4 units wider all round than the lamp on it and so shows as a rim.
        // The icon skips the lamp, and this circle alone forms the headlight's outline.
        p.Circle(212, 60, 11, Chrome);
        p.Lamp(214, 60, 7);
    }

    private static void Touring(Pen p, Color paint, Color accent)
    {
        p.Wheel(80, 119, 31, accent);
        p.Wheel(224, 119, 31, accent);
        p.Line(80, 119, 132, 104, 8, DarkMetal);
        p.Line(224, 119, 206, 60, 7, DarkMetal);
        p.Box(112, 86, 62, 38, 8, DarkMetal);
        p.Line(140, 124, 92, 112, 7, Chrome);
        p.Poly(Seat, 86, 62, 146, 58, 150, 66, 100, 72);
        // Tall fairing with its screen, the tank, then the side case and the top box.
        p.Shaded(paint, 248, 80, 242, 60, 220, 46, 200, 46, 180, 54, 150, 58, 146, 70, 176, 84, 190, 104, 176, 118, 186, 120, 206, 98, 234, 96);
        p.Poly(Glass, 220, 46, 206, 18, 196, 20, 200, 46);
        p.Shaded(paint, 52, 74, 112, 74, 116, 110, 58, 112);
        p.Shaded(paint, 56, 34, 98, 34, 100, 58, 58, 60);
        p.Line(58, 92, 110, 92, 2, Accent(accent, paint));
        p.Lamp(242, 70, 6);
    }

    private static void Cruiser(Pen p, Color paint, Color accent)
    {
        // The rims are chrome whatever the trim colour is, unlike those of the other families.
        p.Wheel(74, 121, 30, Chrome);
        p.Wheel(236, 121, 30, Chrome);
        p.Line(74, 121, 126, 110, 7, Chrome);
        p.Line(236, 121, 200, 50, 6, Chrome);
        // The V twin in chrome, the low seat, the teardrop tank and the fenders.
        p.Line(132, 114, 118, 80, 14, Metal);
        p.Line(140, 114, 160, 80, 14, Metal);
        // Sits midway between the feet of the two cylinders (x 132 and 140) and is painted after
        // them, which hides their lower ends and joins them into one engine.
        p.Circle(136, 114, 14, DarkMetal);
        p.Line(150, 126, 60, 118, 7, Chrome);
        p.Line(128, 124, 56, 110, 7, Chrome);
        p.Poly(Seat, 84, 80, 124, 76, 134, 70, 128, 84, 92, 88);
        p.Shaded(paint, 132, 70, 150, 56, 184, 54, 196, 62, 180, 76, 144, 78);
        p.Shaded(paint, 40, 108, 52, 88, 80, 82, 100, 92, 98, 100, 76, 94, 54, 100);
        p.Shaded(paint, 210, 96, 230, 86, 256, 92, 264, 104, 254, 104, 236, 96);
        p.Line(196, 50, 182, 40, 4, Chrome);
        p.Circle(208, 66, 10, Chrome);
        p.Lamp(212, 66, 6);
    }

    private static void Supermoto(Pen p, Color paint, Color accent)
    {
        // Larger wheels need a higher centre to stay on the ground line: 117 + 33 = 150.
        p.Wheel(82, 117, 33, accent);
        p.Wheel(222, 117, 33, accent);
        p.Line(82, 117, 134, 100, 7, Metal);
        p.Line(222, 117, 198, 44, 7, accent);
        p.Box(120, 84, 44, 34, 7, DarkMetal);
        p.Line(134, 100, 96, 62, 6, Chrome);
        p.Line(96, 62, 72, 56, 10, Chrome);
        // Long flat seat over slim side panels, the shroud, and the high front fender's beak.
        p.Poly(Seat, 88, 50, 174, 44, 176, 52, 96, 58);
        p.Shaded(paint, 150, 50, 176, 44, 196, 52, 188, 82, 160, 80);
        p.Shaded(paint, 96, 56, 132, 54, 130, 78, 104, 74);
        p.Shaded(paint, 196, 68, 226, 60, 244, 66, 222, 72);
        p.Shaded(paint, 198, 44, 212, 40, 210, 60, 200, 62);
        p.Line(192, 38, 214, 30, 4, DarkMetal);
    }

    // Trim lines read against the paint: the accent, unless it is too close to the paint.
    private static Color Accent(Color accent, Color paint) =>
        MathF.Abs(accent.r - paint.r) + MathF.Abs(accent.g - paint.g) + MathF.Abs(accent.b - paint.b) > 0.5f ? accent : Color.white;

    /// <summary>Draws in grid units on a canvas; each shape only visits the pixels of its own box.</summary>
    private readonly struct Pen
    {
        private readonly SpriteCanvas c;
        /// <summary>
        /// Pixels per grid unit; every coordinate, width and radius is multiplied by it before it
        /// reaches a distance function.
        /// </summary>
        private readonly float k;
        private readonly bool mono;

        public Pen(SpriteCanvas canvas, float scale, bool mono)
        {
            c = canvas;
            k = scale;
            this.mono = mono;
        }

        /// <summary>
        /// For the icon only the alpha of a colour counts, raised by 0.35 and capped at 1. A colour
        /// must pass through here once: a second pass would raise a translucent one again. Line,
        /// Box, Circle, Poly and Shaded do it themselves, while Ring and Fill take the colour as it
        /// comes.
        /// </summary>
        private Color C(Color col) => mono ? new Color(1f, 1f, 1f, Math.Min(1f, col.a + 0.35f)) : col;

        // Smoothed fill of a signed distance (pixels, negative inside) over a box in pixels.
        private void Fill(Func<float, float, float> dist, float x0, float y0, float x1, float y1, Color col)
        {
            // The box grows by about a pixel on each side to hold the soft edge, then is cut to
            // the canvas, so shapes may hang over the border. For x0 = 10.6 and x1 = 20.2 the loop
            // runs from 9 to 21.
            int ax = Math.Max(0, (int)x0 - 1), ay = Math.Max(0, (int)y0 - 1);
            int bx = Math.Min(c.Width, (int)x1 + 2), by = Math.Min(c.Height, (int)y1 + 2);
            for (int y = ay; y < by; y++)
                for (int x = ax; x < bx; x++)
                {
                    // Measured at the pixel's centre, hence the half.
                    float d = dist(x + 0.5f, y + 0.5f);
                    // Coverage is a half right on the edge, falls to 0 half a pixel outside and
                    // reaches 1 half a pixel inside. Further in it goes on growing and is passed
                    // on as it is.
                    if (d < 0.5f) c.Blend(x, y, col, 0.5f - d);
                }
        }

        public void Shadow()
        {
            // A lambda inside a struct cannot use the struct's fields, so the scale is copied to a
            // local first. The other shapes do the same with their scaled values.
            float k2 = k;
            Fill((x, y) =>
            {
                // Position relative to an ellipse centred at (150, 151) with half axes of 118 and
                // 7 units; a length of 1 is its edge.
                float dx = (x / k2 - 150f) / 118f, dy = (y / k2 - 151f) / 7f;
                // Scaling back by the short half axis gives true pixels above and below the
                // ellipse. Toward its left and right ends the distance grows far more slowly, so
                // the shadow fades out more softly there.
                return (MathF.Sqrt(dx * dx + dy * dy) - 1f) * 7f * k2;
            }, 30f * k, 142f * k, 270f * k, 160f * k, new Color(0f, 0f, 0f, 0.35f));
        }

        public void Wheel(float x, float y, float r, Color rim)
        {
            // Ring does not convert its colour, so it is done here. With r = 31 the tyre spans
            // radii 22 to 31.
            Ring(x, y, r, 9f, C(Tyre));
            // The icon has no spokes or brake disc. Its inner ring spans 17 to 20 for r = 31,
            // which leaves a clear gap of 2 units to the tyre; a ring touching the tyre would melt
            // into it in plain white.
            if (mono) { Circle(x, y, 6f, Tyre); Ring(x, y, r - 11f, 3f, C(Tyre)); return; }
            // Starts where the tyre ends: radii 19 to 22 for r = 31.
            Ring(x, y, r - 9f, 3f, rim);
            for (int i = 0; i < 5; i++)
            {
                // Five spokes 72 degrees apart, turned by 0.3 radians so that none lies level.
                // They end at r - 10, inside the rim's band, so no gap shows.
                float a = i * MathF.PI * 2f / 5f + 0.3f;
                Line(x, y, x + MathF.Cos(a) * (r - 10f), y + MathF.Sin(a) * (r - 10f), 2.5f, rim);
            }
            Circle(x, y, 6f, Metal);
            // The brake disc goes on last and is translucent, so the spokes and the hub still show
            // through. Its radius of 18 does not follow r; it just reaches the rim's inner edge at
            // r = 30.
            Circle(x, y, 18f, new Color(0.55f, 0.56f, 0.6f, 0.35f));
        }

        /// <summary>
        /// The radius is the outer one and the band grows inward: r = 31 with a thickness of 9 has
        /// its middle at 26.5 and reaches 4.5 to either side. The absolute distance to that middle
        /// circle, less half the thickness, is negative only within the band.
        /// </summary>
        private void Ring(float x, float y, float r, float thickness, Color col)
        {
            float cx = x * k, cy = y * k, rr = (r - thickness * 0.5f) * k, ht = thickness * 0.5f * k, ro = r * k;
            Fill((px, py) => MathF.Abs(SpriteCanvas.Circle(px, py, cx, cy, rr)) - ht, cx - ro, cy - ro, cx + ro, cy + ro, col);
        }

        /// <summary>
        /// The width is the full stroke, half to each side of the line from a to b, so the box to
        /// visit grows by half the width as well.
        /// </summary>
        public void Line(float ax, float ay, float bx, float by, float w, Color col)
        {
            float x0 = ax * k, y0 = ay * k, x1 = bx * k, y1 = by * k, hw = w * 0.5f * k;
            Fill((px, py) => SpriteCanvas.Segment(px, py, x0, y0, x1, y1, hw),
                MathF.Min(x0, x1) - hw, MathF.Min(y0, y1) - hw, MathF.Max(x0, x1) + hw, MathF.Max(y0, y1) + hw, C(col));
        }

        /// <summary>
        /// Takes the top left corner and a size, where Circle and Lamp take a centre.
        /// </summary>
        public void Box(float x, float y, float w, float h, float r, Color col)
        {
            float bx = x * k, by = y * k, bw = w * k, bh = h * k, br = r * k;
            Fill((px, py) => SpriteCanvas.RoundRect(px, py, bx, by, bw, bh, br), bx, by, bx + bw, by + bh, C(col));
        }

        public void Circle(float x, float y, float r, Color col)
        {
            float cx = x * k, cy = y * k, cr = r * k;
            Fill((px, py) => SpriteCanvas.Circle(px, py, cx, cy, cr), cx - cr, cy - cr, cx + cr, cy + cr, C(col));
        }

        /// <summary>
        /// Paints nothing in the icon, where a lamp would be white on white; its colour therefore
        /// needs no conversion.
        /// </summary>
        public void Lamp(float x, float y, float r)
        {
            if (mono) return;
            float cx = x * k, cy = y * k, cr = r * k;
            Fill((px, py) => SpriteCanvas.Circle(px, py, cx, cy, cr), cx - cr, cy - cr, cx + cr, cy + cr, LampColor);
        }

        /// <summary>
        /// Points come as x, y pairs in grid units. Their number must be even, or Scale reads past
        /// the end of the array.
        /// </summary>
        public void Poly(Color col, params float[] pts)
        {
            var s = Scale(pts, out float l, out float t, out float r, out float b);
            Fill((px, py) => SpriteCanvas.Polygon(px, py, s), l, t, r, b, C(col));
        }

        /// <summary>A painted panel: lighter along its top, darker toward its bottom.</summary>
        public void Shaded(Color col, params float[] pts)
        {
            var s = Scale(pts, out float left, out float top, out float right, out float bottom);
            // The gradient would be lost in the icon, since every row would turn white, so a plain
            // fill does.
            if (mono) { Fill((px, py) => SpriteCanvas.Polygon(px, py, s), left, top, right, bottom, C(col)); return; }
            var light = Color.Lerp(col, Color.white, 0.28f);
            var dark = Color.Lerp(col, Color.black, 0.35f);
            // At least one pixel, so that a flat or very thin panel does not divide by zero.
            float h = MathF.Max(1f, bottom - top);
            // The same bounds and edge rule as Fill, repeated here because the colour changes from
            // row to row and is worked out once for each.
            int y0 = Math.Max(0, (int)top - 1), y1 = Math.Min(c.Height, (int)bottom + 2);
            int x0 = Math.Max(0, (int)left - 1), x1 = Math.Min(c.Width, (int)right + 2);
            for (int y = y0; y < y1; y++)
            {
                // Runs from 0 at the panel's top to 1 at its bottom, clamped for the extra rows of
                // the soft edge. The plain paint sits at 0.4: f = 0.2 is halfway between the light
                // shade and the paint, f = 0.7 halfway between the paint and the dark one.
                float f = Mathf.Clamp01((y + 0.5f - top) / h);
                var row = f < 0.4f ? Color.Lerp(light, col, f / 0.4f) : Color.Lerp(col, dark, (f - 0.4f) / 0.6f);
                for (int x = x0; x < x1; x++)
                {
                    float d = SpriteCanvas.Polygon(x + 0.5f, y + 0.5f, s);
                    if (d < 0.5f) c.Blend(x, y, row, 0.5f - d);
                }
            }
        }

        /// <summary>
        /// Returns a new array in pixels and leaves the points it was given alone; the bounds come
        /// from the same pass and serve as the box to visit.
        /// </summary>
        private float[] Scale(float[] pts, out float left, out float top, out float right, out float bottom)
        {
            var s = new float[pts.Length];
            // Starting at the far extremes lets the first point set all four bounds.
            left = top = float.MaxValue;
            right = bottom = float.MinValue;
            for (int i = 0; i < pts.Length; i += 2)
            {
                s[i] = pts[i] * k;
                s[i + 1] = pts[i + 1] * k;
                left = MathF.Min(left, s[i]); right = MathF.Max(right, s[i]);
                top = MathF.Min(top, s[i + 1]); bottom = MathF.Max(bottom, s[i + 1]);
            }
            return s;
        }
    }
}
