/*
 * Holds the shared palette and paints the interface's basic shapes and its icons. PaintGameSprites
 * is the entry point for the whole set: it runs each group's method, and each of those registers
 * sprites through Add, Icon or Alias, with Add painting into the atlas texture at once. Shapes
 * that need more than one primitive are built as signed distance functions, where Max intersects,
 * Min joins and a negated distance cuts away. PaintBike and PaintKey scale a fixed design to the
 * size they are given, so they serve cells of different sizes.
 */
namespace Velorun.Engine.UI;

public sealed partial class UISpriteAtlas
{
    // The interface palette of the look notes: accent orange, warning red, cash green, gold yellow, locked grey.
    internal static readonly Color Orange = new(1f, 0.702f, 0f);
    internal static readonly Color Red = new(1f, 0.176f, 0.176f);
    internal static readonly Color Green = new(0.30f, 0.72f, 0.22f);
    internal static readonly Color GoldYellow = new(1f, 0.80f, 0.10f);
    internal static readonly Color LockedGrey = new(0.52f, 0.54f, 0.58f);
    internal static readonly Color PanelFill = new(0.13f, 0.16f, 0.22f, 0.85f);
    internal static readonly Color PanelEdge = new(0.50f, 0.58f, 0.70f, 0.9f);
    private static readonly Color White = Color.white;
    /// <summary>
    /// Dark detail drawn on top of light shapes. It is opaque paint, so a keyhole or slat made with
    /// it is a dark mark and not a hole in the sprite.
    /// </summary>
    private static readonly Color Ink = new(0.08f, 0.09f, 0.12f, 1f);

    /// <summary>Paints every sprite name the game's screens use.</summary>
    private void PaintGameSprites()
    {
        // The order of these calls decides where sprites land, because Add fills the texture in
        // rows from left to right: the placeholder takes x = 2 to 34, so the first sprite here
        // starts at x = 36. If two groups used the same name, the earlier would stay. Nothing is
        // uploaded here; Shared calls Apply afterwards.
        PaintBasics();
        PaintIcons();
        PaintPictures();
        PaintPins();
        PaintBadges();
        PaintFlags();
        PaintDecals();
    }

    /// <summary>
    /// The number after a painter is the nine-slice border. It must be at least as large as the
    /// corner's extent, or the curve would fall in the part that stretches; Panel has radius 24 and
    /// border 32.
    /// </summary>
    private void PaintBasics()
    {
        Add("white", 8, 8, c => c.Rect(0, 0, 8, 8, White), 2);
        Add("Panel", 96, 96, c =>
        {
            c.RoundRect(0, 0, 96, 96, 24, PanelFill);
            c.RoundRectOutline(0, 0, 96, 96, 24, 3, PanelEdge);
        }, 32);
        Add("PanelWhite", 96, 96, c => c.RoundRect(0, 0, 96, 96, 24, White), 32);
        Add("Button", 96, 96, c =>
        {
            c.RoundRectGradient(0, 0, 96, 96, 22, White, new Color(0.82f, 0.82f, 0.84f));
            c.RoundRectOutline(0, 0, 96, 96, 22, 2, new Color(1, 1, 1, 0.6f));
        }, 32);
        Add("ButtonOutline", 96, 96, c => c.RoundRectOutline(0, 0, 96, 96, 22, 4, White), 32);
        Add("Highlight", 96, 96, c =>
        {
            c.RoundRectOutline(0, 0, 96, 96, 26, 6, White);
            // The inner line starts 6 pixels in with radius 20, so its curve ends at 26, the same
            // place as the outer one and well inside the border of 36.
            c.RoundRectOutline(6, 6, 84, 84, 20, 2, new Color(1, 1, 1, 0.35f));
        }, 36);
        // Radius and border are both 16, half the height, so the round ends lie wholly in the
        // borders and the 32 columns between them are the part that can stretch.
        Add("Bar", 64, 32, c =>
        {
            c.RoundRect(0, 0, 64, 32, 16, new Color(0f, 0f, 0f, 0.5f));
            c.RoundRectOutline(0, 0, 64, 32, 16, 2, new Color(1, 1, 1, 0.35f));
        }, 16);
        // Inset by 2 pixels with radius 14, so its curve also ends at 16 and matches the border.
        Add("BarFill", 64, 32, c => c.RoundRect(2, 2, 60, 28, 14, White), 16);
        Add("Circle", 64, 64, c => c.Circle(32, 32, 31, White));
        Add("Ring", 64, 64, c => c.Ring(32, 32, 31, 6, White));
        Add("Glow", 128, 128, c => c.Glow(64, 64, 63, White));
        // Adding 8 to the distance moves the edge 8 pixels inwards: the rectangle from 8 to 88
        // becomes one from 16 to 80.
        Add("Shadow", 96, 96, c => c.FillShape((x, y) => SpriteCanvas.RoundRect(x, y, 8, 8, 80, 80, 24) + 8, new Color(0, 0, 0, 0.5f)), 40);
        Add("SliderThumb", 64, 64, c =>
        {
            c.Circle(32, 32, 30, Ink);
            c.Circle(32, 32, 26, White);
        });
        Add("Checkbox", 64, 64, c =>
        {
            c.RoundRect(2, 2, 60, 60, 12, new Color(0f, 0f, 0f, 0.45f));
            c.RoundRectOutline(2, 2, 60, 60, 12, 5, White);
        });
        Add("Checkmark", 64, 64, c =>
        {
            c.Line(14, 34, 27, 47, 9, White);
            c.Line(27, 47, 51, 18, 9, White);
        });
        Alias("Tick", "Checkmark");
        Add("Dashed", 64, 64, c =>
        {
            // The lines start left of the cell so that the diagonals also cover its upper left
            // half. The step of 16 divides the width of 64 evenly, so the pattern meets itself
            // where copies are set side by side.
            for (int k = -64; k < 128; k += 16) c.Line(k, 64, k + 64, 0, 5, new Color(1, 1, 1, 0.12f));
        });
        // The borders are in the order left, bottom, right, top: only the two round ends are kept,
        // and there is no vertical slicing.
        Add("Track", 64, 16, c => c.RoundRect(0, 2, 64, 12, 6, White), 8, 0, 8, 0);
        Add("Sparkle", 64, 64, c =>
        {
            c.Glow(32, 32, 30, new Color(1, 1, 1, 0.6f));
            c.Polygon(new float[] { 32, 2, 37, 27, 62, 32, 37, 37, 32, 62, 27, 37, 2, 32, 27, 27 }, White);
        });
        Add("Marker", 128, 128, c =>
        {
            c.Ring(64, 64, 62, 8, White);
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.PI / 4f;
                // One tick every 45 degrees, from radius 40 to 52; k = 0 runs from (104, 64) to
                // (116, 64).
                c.Line(64 + MathF.Cos(a) * 40, 64 + MathF.Sin(a) * 40, 64 + MathF.Cos(a) * 52, 64 + MathF.Sin(a) * 52, 6, White);
            }
        });
    }

    /// <summary>White icon on a transparent cell, 96 x 96 (48 UI units).</summary>
    private void Icon(string name, Action<SpriteCanvas> paint) => Add(name, 96, 96, paint);

    /// <summary>
    /// Icon fixes the cell at 96 x 96 without borders, so the coordinates below are out of 96. Most
    /// icons are plain white; a few, such as Cash, Gold and speed3, carry their own colours.
    /// </summary>
    private void PaintIcons()
    {
        var w = White;
        Icon("ArrowLeft", c => c.Polygon(new float[] { 62, 14, 26, 48, 62, 82, 70, 74, 42, 48, 70, 22 }, w));
        Icon("ArrowRight", c => c.Polygon(new float[] { 34, 14, 70, 48, 34, 82, 26, 74, 54, 48, 26, 22 }, w));
        Icon("ArrowUp", c => c.Polygon(new float[] { 14, 62, 48, 26, 82, 62, 74, 70, 48, 42, 22, 70 }, w));
        Icon("ArrowDown", c => c.Polygon(new float[] { 14, 34, 48, 70, 82, 34, 74, 26, 48, 54, 22, 26 }, w));
        Icon("Close", c => { c.Line(24, 24, 72, 72, 12, w); c.Line(72, 24, 24, 72, 12, w); });
        Icon("Back", c => { c.Line(26, 48, 76, 48, 12, w); c.Polygon(new float[] { 14, 48, 44, 20, 44, 76 }, w); });
        Icon("Plus", c => { c.Line(48, 18, 48, 78, 12, w); c.Line(18, 48, 78, 48, 12, w); });
        Icon("Minus", c => c.Line(18, 48, 78, 48, 12, w));
        Icon("Play", c => c.Polygon(new float[] { 30, 16, 80, 48, 30, 80 }, w));
        Alias("Next", "Play");
        Icon("Pause", c => { c.RoundRect(24, 18, 16, 60, 4, w); c.RoundRect(56, 18, 16, 60, 4, w); });
        Icon("Home", c =>
        {
            c.Polygon(new float[] { 48, 12, 86, 46, 76, 46, 76, 82, 58, 82, 58, 60, 38, 60, 38, 82, 20, 82, 20, 46, 10, 46 }, w);
        });
        Icon("Restart", c =>
        {
            c.FillShape((x, y) =>
            {
                // The absolute distance to a circle of radius 26, less 6, gives a band from radius
                // 20 to 32.
                float ring = MathF.Abs(SpriteCanvas.Circle(x, y, 48, 50, 26)) - 6;
                bool gap = x > 48 && y < 50 && x - 48 > 50 - y; // opening at the top right
                // A value of at least 1 counts as outside, which erases the band in the wedge. At
                // (72, 40) the band alone gives -6, but 24 > 10 puts the point in the gap, so the
                // result is 1.
                return gap ? MathF.Max(ring, 1f) : ring;
            }, w);
            c.Polygon(new float[] { 60, 10, 84, 26, 60, 40 }, w);
        });
        Icon("Settings", c =>
        {
            c.FillShape((x, y) =>
            {
                float a = MathF.Atan2(y - 48, x - 48);
                // The cosine of eight times the angle peaks eight times per turn, giving eight
                // teeth of radius 38 on a body of radius 30. The threshold of 0.2 makes the teeth
                // a little narrower than the gaps.
                float r = 30 + (MathF.Cos(a * 8) > 0.2f ? 8 : 0);
                // The negated inner circle cuts a real hole of radius 12, through which the
                // background shows.
                return MathF.Max(SpriteCanvas.Circle(x, y, 48, 48, r), -SpriteCanvas.Circle(x, y, 48, 48, 12));
            }, w);
        });
        Icon("Store", c =>
        {
            c.Polygon(new float[] { 10, 20, 24, 20, 32, 58, 78, 58, 86, 30, 28, 30 }, w);
            c.Circle(38, 74, 8, w); c.Circle(72, 74, 8, w);
        });
        Icon("Info", c => { c.Ring(48, 48, 40, 8, w); c.Circle(48, 28, 6, w); c.Line(48, 44, 48, 70, 10, w); });
        // The question mark is built from the digit 7 and a dot below it.
        Icon("Help", c => { c.Ring(48, 48, 40, 8, w); c.Digits("7", 36, 22, 24, 34, 8, w); c.Circle(48, 70, 5, w); });
        Icon("Music", c => { c.Circle(34, 70, 12, w); c.Circle(70, 62, 12, w); c.Line(44, 70, 44, 20, 7, w); c.Line(80, 62, 80, 14, 7, w); c.Line(44, 22, 80, 14, 10, w); });
        Icon("Sound", c => { c.Polygon(new float[] { 14, 36, 32, 36, 54, 16, 54, 80, 32, 60, 14, 60 }, w); c.Ring(54, 48, 30, 6, w); });
        Icon("Leaderboard", c => { c.Rect(14, 50, 20, 32, w); c.Rect(38, 24, 20, 58, w); c.Rect(62, 40, 20, 42, w); });
        Icon("Trophy", c =>
        {
            c.Polygon(new float[] { 24, 14, 72, 14, 68, 46, 56, 58, 40, 58, 28, 46 }, w);
            c.Ring(24, 30, 14, 5, w); c.Ring(72, 30, 14, 5, w);
            c.Rect(42, 58, 12, 14, w); c.RoundRect(28, 72, 40, 10, 3, w);
        });
        Icon("Gift", c => { c.RoundRect(14, 38, 68, 46, 6, w); c.RoundRect(10, 26, 76, 14, 4, w); c.Rect(43, 26, 10, 58, Ink); c.Ring(38, 20, 10, 5, w); c.Ring(58, 20, 10, 5, w); });
        Icon("Garage", c => { c.Polygon(new float[] { 48, 10, 88, 36, 88, 86, 8, 86, 8, 36 }, w); for (int k = 0; k < 4; k++) c.Rect(22, 46 + k * 10, 52, 6, Ink); });
        Icon("Clock", c => { c.Ring(48, 48, 40, 7, w); c.Line(48, 48, 48, 22, 7, w); c.Line(48, 48, 66, 58, 7, w); });
        Icon("Horn", c => { c.Polygon(new float[] { 12, 40, 30, 40, 80, 14, 80, 82, 30, 56, 12, 56 }, w); c.Rect(22, 56, 10, 18, w); });
        Icon("Wheelie", c => { c.Ring(30, 66, 18, 7, w); c.Ring(70, 40, 18, 7, w); c.Line(30, 66, 70, 40, 7, w); c.Polygon(new float[] { 14, 30, 26, 10, 38, 30 }, w); });
        Icon("LookLeft", c => { PaintEye(c, w); c.Polygon(new float[] { 6, 48, 20, 36, 20, 60 }, w); });
        Icon("LookRight", c => { PaintEye(c, w); c.Polygon(new float[] { 90, 48, 76, 36, 76, 60 }, w); });
        Icon("GearUp", c => { c.RoundRectOutline(12, 12, 72, 72, 14, 7, w); c.Polygon(new float[] { 48, 24, 70, 52, 56, 52, 56, 72, 40, 72, 40, 52, 26, 52 }, w); });
        Icon("GearDown", c => { c.RoundRectOutline(12, 12, 72, 72, 14, 7, w); c.Polygon(new float[] { 48, 72, 70, 44, 56, 44, 56, 24, 40, 24, 40, 44, 26, 44 }, w); });
        // Three dark chevrons with their tips at y = 44, 30 and 16, each 6 pixels thick.
        Icon("Throttle", c => { c.RoundRect(22, 8, 52, 80, 12, w); for (int k = 0; k < 3; k++) c.Polygon(new float[] { 32, 44 - k * 14 + 12, 48, 44 - k * 14, 64, 44 - k * 14 + 12, 64, 44 - k * 14 + 18, 48, 44 - k * 14 + 6, 32, 44 - k * 14 + 18 }, Ink); });
        Icon("Brake", c => { c.RoundRect(14, 24, 68, 50, 12, w); for (int k = 0; k < 3; k++) c.Rect(26 + k * 16, 34, 8, 30, Ink); });
        // The outer two fingers start 8 pixels lower than the middle ones. They all reach below y
        // = 40, where the palm begins, so no gap shows.
        Icon("Glove", c => { c.RoundRect(22, 40, 52, 46, 14, w); for (int k = 0; k < 4; k++) c.RoundRect(22 + k * 13, 12 + (k == 0 || k == 3 ? 8 : 0), 11, 40, 5, w); c.RoundRect(66, 44, 24, 12, 6, w); });
        Icon("Cash", c => { c.RoundRect(6, 24, 84, 48, 8, Green); c.Ring(48, 48, 15, 5, w); c.Circle(16, 34, 4, w); c.Circle(80, 62, 4, w); });
        Icon("Gold", c => { c.Circle(48, 48, 40, new Color(0.85f, 0.6f, 0.05f)); c.Circle(48, 48, 32, GoldYellow); c.Star(48, 49, 20, new Color(1f, 0.95f, 0.6f)); });
        Icon("KeyIcon", c => PaintKey(c, 96, GoldYellow));
        // The body is drawn over the lower half of the ring, so only the upper arc reads as a
        // shackle.
        Icon("Lock", c => { c.Ring(48, 36, 22, 9, w); c.RoundRect(18, 40, 60, 46, 10, w); c.Circle(48, 60, 7, Ink); c.Rect(45, 60, 6, 14, Ink); });
        Icon("Star", c => c.Star(48, 50, 44, w));
        Icon("Warning", c => { c.Polygon(new float[] { 48, 8, 90, 84, 6, 84 }, w); c.Line(48, 34, 48, 60, 9, Ink); c.Circle(48, 72, 5, Ink); });
        Icon("Video", c => { c.RoundRect(6, 20, 84, 56, 14, w); c.Polygon(new float[] { 38, 32, 62, 48, 38, 64 }, Ink); });
        Icon("Cloud", c => { c.Circle(34, 54, 20, w); c.Circle(56, 42, 26, w); c.Circle(74, 58, 16, w); c.Rect(30, 58, 48, 18, w); });
        Icon("Share", c => { c.Circle(26, 48, 12, w); c.Circle(70, 22, 12, w); c.Circle(70, 74, 12, w); c.Line(26, 48, 70, 22, 6, w); c.Line(26, 48, 70, 74, 6, w); });
        Icon("Checkpoint", c => { c.Line(26, 10, 26, 88, 6, w); c.Polygon(new float[] { 28, 12, 78, 26, 28, 42 }, w); });
        Icon("FinishLine", c =>
        {
            c.Line(16, 8, 16, 90, 6, w);
            // Both colours are painted, so the flag has no transparent squares; it spans 66 x 44
            // pixels from (20, 10).
            for (int y = 0; y < 4; y++) for (int x = 0; x < 6; x++) c.Rect(20 + x * 11, 10 + y * 11, 11, 11, ((x + y) & 1) == 0 ? w : Ink);
        });
        Icon("BikeIcon", c => PaintBike(c, 96, 96, w));
        // Goes through Add directly because its cell is wider than the one Icon gives.
        Add("BikeThumb", 256, 160, c => { c.RoundRectGradient(0, 0, 256, 160, 20, new Color(0.3f, 0.36f, 0.46f), new Color(0.14f, 0.17f, 0.23f)); PaintBike(c, 256, 160, Orange); });
        Icon("speed", c => PaintSpeedo(c, w, false));
        Icon("speed3", c => PaintSpeedo(c, Orange, true));
    }

    /// <summary>
    /// The overlap of two large circles, one centred below and one above, makes a lens from y = 36
    /// to 60. The pupil of radius 12 fills exactly that height.
    /// </summary>
    private static void PaintEye(SpriteCanvas c, Color w)
    {
        c.FillShape((x, y) => MathF.Max(SpriteCanvas.Circle(x, y, 48, 88, 52), SpriteCanvas.Circle(x, y, 48, 8, 52)), w);
        c.Circle(48, 48, 12, Ink);
    }

    /// <summary>
    /// Draws a dial, needle and hub; fast swings the needle from upper left to upper right and adds
    /// three motion lines.
    /// </summary>
    private static void PaintSpeedo(SpriteCanvas c, Color col, bool fast)
    {
        c.FillShape((x, y) =>
        {
            float ring = MathF.Abs(SpriteCanvas.Circle(x, y, 48, 56, 34)) - 5;
            // Below y = 64 the distance is made positive, which cuts the ring open at the bottom.
            return y > 64 ? MathF.Max(ring, y - 64) : ring;
        }, col);
        c.Line(48, 56, fast ? 72 : 30, fast ? 34 : 36, 7, col);
        c.Circle(48, 56, 7, col);
        // Each line is 4 pixels longer than the one above, and they lie below y = 64, where the
        // dial has been cut away.
        if (fast) for (int k = 0; k < 3; k++) c.Line(4, 70 + k * 9, 18 + k * 4, 70 + k * 9, 4, col);
    }

    internal static void PaintBike(SpriteCanvas c, float w, float h, Color col)
    {
        // The bike is designed in a box of 96 x 60, whose ratio is 1.6. The scale is the largest
        // that fits both sides, and the rest is split evenly as margins: a 96 x 96 cell gives s =
        // 1 and oy = 18, while 256 x 160 gives s = 2.67 and no margin.
        float s = MathF.Min(w, h * 1.6f) / 96f, ox = (w - 96 * s) * 0.5f, oy = (h - 60 * s) * 0.5f;
        // X and Y map design positions, including the offset; radii and widths are multiplied by s
        // alone.
        float X(float v) => ox + v * s;
        float Y(float v) => oy + v * s;
        c.Ring(X(20), Y(44), 14 * s, 5 * s, col);
        c.Ring(X(76), Y(44), 14 * s, 5 * s, col);
        c.Polygon(new float[] { X(22), Y(42), X(40), Y(22), X(62), Y(20), X(72), Y(10), X(80), Y(12), X(70), Y(26), X(76), Y(44), X(50), Y(40) }, col);
        c.RoundRect(X(34), Y(14), 26 * s, 8 * s, 4 * s, col);
    }

    /// <summary>
    /// Takes a square size, with the design drawn for 96; at 160 the scale is 1.67.
    /// </summary>
    internal static void PaintKey(SpriteCanvas c, float size, Color col)
    {
        float k = size / 96f;
        c.Ring(30 * k, 48 * k, 20 * k, 9 * k, col);
        c.Line(48 * k, 48 * k, 86 * k, 48 * k, 10 * k, col);
        // The teeth are cast to whole pixels, which cuts off the fraction: at size 160 the left
        // edge 116.67 becomes 116. Both start on the shaft's centre line, so rounding opens no
        // gap.
        c.Rect((int)(70 * k), (int)(48 * k), (int)(8 * k), (int)(18 * k), col);
        c.Rect((int)(80 * k), (int)(48 * k), (int)(6 * k), (int)(14 * k), col);
    }
}
