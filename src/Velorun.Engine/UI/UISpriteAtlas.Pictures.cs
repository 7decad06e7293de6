/*
 * Paints the many-coloured part of the game's sprite set: cash and gold pictures, map pins,
 * numbered medals, language flags and decal previews. PaintGameSprites calls the painting methods
 * in turn; each hands Add a name, a cell size in pixels and a lambda, and Add runs that lambda at
 * once on a canvas covering the cell. Coordinates are cell pixels with y growing downwards. Small
 * static helpers hold the shapes that several pictures share. Later strokes cover earlier ones, so
 * the order of calls inside a lambda is the stacking order.
 */
namespace Velorun.Engine.UI;

public sealed partial class UISpriteAtlas
{
    private static readonly Color CashDark = new(0.18f, 0.45f, 0.12f);
    private static readonly Color CashLight = new(0.55f, 0.85f, 0.40f);
    private static readonly Color GoldDark = new(0.80f, 0.52f, 0.04f);

    /// <summary>
    /// The aliases come last because Alias looks up its target straight away and only logs a
    /// warning if it is absent. Bag, CashStack and CoinPile use coordinates fixed for these 160 x
    /// 160 cells, so a new cell size would need new numbers there too.
    /// </summary>
    private void PaintPictures()
    {
        // The message box's pack pictures, named as the box shows them, with the picture enumeration names as aliases.
        Add("PILE OF CASH", 160, 160, c => CashStack(c, 2));
        Add("BAG OF CASH", 160, 160, c => { Bag(c, CashDark); c.Ring(80, 100, 18, 6, CashLight); });
        Add("TRUCK OF CASH", 160, 160, c =>
        {
            c.RoundRect(14, 52, 96, 60, 8, CashDark);
            c.RoundRect(110, 72, 38, 40, 8, new Color(0.85f, 0.85f, 0.9f));
            c.Circle(44, 118, 14, Ink); c.Circle(122, 118, 14, Ink);
            c.Ring(62, 82, 14, 5, CashLight);
        });
        Add("SACK OF CASH", 160, 160, c => { Bag(c, CashDark); CashNote(c, 30, 96, 1f); CashNote(c, 56, 110, 1f); });
        Add("VAULT OF CASH", 160, 160, c =>
        {
            c.RoundRect(16, 16, 128, 128, 14, new Color(0.55f, 0.58f, 0.64f));
            c.RoundRectOutline(16, 16, 128, 128, 14, 6, new Color(0.3f, 0.32f, 0.36f));
            c.Ring(80, 80, 36, 8, new Color(0.3f, 0.32f, 0.36f));
            // Four spokes a quarter turn apart: k = 0 ends at (110, 80), k = 1 at (80, 110).
            for (int k = 0; k < 4; k++) { float a = k * MathF.PI / 2f; c.Line(80, 80, 80 + MathF.Cos(a) * 30, 80 + MathF.Sin(a) * 30, 6, new Color(0.3f, 0.32f, 0.36f)); }
            CashNote(c, 40, 118, 0.8f);
        });
        Add("PILE OF GOLD", 160, 160, c => CoinPile(c, 3));
        Add("BAG OF GOLD", 160, 160, c => { Bag(c, GoldDark); Coin(c, 80, 100, 16); });
        Add("SACK OF GOLD", 160, 160, c => { Bag(c, GoldDark); CoinPile(c, 2); });
        Add("CHEST OF GOLD", 160, 160, c =>
        {
            // The coins go first so that the chest, whose top edge is at y = 70, hides most of
            // them. The top coin is centred at y = 68 with radius 20, so it shows above the edge
            // from y = 48.
            CoinPile(c, 2);
            c.RoundRect(20, 70, 120, 70, 10, new Color(0.55f, 0.32f, 0.12f));
            c.Rect(20, 96, 120, 8, GoldDark);
            c.RoundRect(70, 88, 20, 26, 4, GoldYellow);
        });
        Add("MINE OF GOLD", 160, 160, c =>
        {
            c.Polygon(new float[] { 10, 146, 80, 26, 150, 146 }, new Color(0.45f, 0.36f, 0.30f));
            // Shapes are signed distances, negative inside, so Max keeps the overlap of two
            // shapes. Here it keeps the part of the disc above y = 146, which gives a half-round
            // tunnel mouth standing on the mountain's base line.
            c.FillShape((x, y) => MathF.Max(SpriteCanvas.Circle(x, y, 80, 146, 40), y - 146), Ink);
            Coin(c, 60, 128, 12); Coin(c, 88, 132, 12); Coin(c, 76, 112, 12);
        });
        Add("KEY", 160, 160, c => { c.Glow(80, 80, 78, new Color(1, 0.9f, 0.5f, 0.5f)); PaintKey(c, 160, GoldYellow); });
        for (int i = 1; i <= 5; i++)
        {
            // The two series differ from step 3 on: cash goes truck, sack, vault, while gold goes
            // sack, chest, mine. The default arm stands for 5, the last value of the loop.
            Alias("Cash" + i + "x", i switch { 1 => "PILE OF CASH", 2 => "BAG OF CASH", 3 => "TRUCK OF CASH", 4 => "SACK OF CASH", _ => "VAULT OF CASH" });
            Alias("Gold" + i + "x", i switch { 1 => "PILE OF GOLD", 2 => "BAG OF GOLD", 3 => "SACK OF GOLD", 4 => "CHEST OF GOLD", _ => "MINE OF GOLD" });
        }
        // Sprite names are compared case-sensitively, so "Key" and "KEY" are separate entries that
        // lead to the same sprite.
        Alias("Key", "KEY");
    }

    /// <summary>
    /// The point (x, y) is the note's top left corner and is not scaled; k scales the sizes and
    /// inner offsets only. At k = 0.8 the note is 72 x 24 pixels.
    /// </summary>
    private static void CashNote(SpriteCanvas c, float x, float y, float k)
    {
        c.RoundRect(x, y, 90 * k, 30 * k, 5 * k, CashDark);
        c.RoundRect(x + 4 * k, y + 4 * k, 82 * k, 22 * k, 4 * k, CashLight);
        c.Ring(x + 45 * k, y + 15 * k, 8 * k, 3 * k, CashDark);
    }

    /// <summary>
    /// Each row holds one note fewer than the row below, starting from three, so rows = 2 draws 3 +
    /// 2 = 5 notes. From a fourth row on, the inner loop would draw nothing.
    /// </summary>
    private static void CashStack(SpriteCanvas c, int rows)
    {
        for (int r = 0; r < rows; r++)
            for (int k = 0; k < 3 - r; k++) CashNote(c, 12 + r * 24 + k * 22, 110 - r * 34 - k * 6, 1f);
    }

    /// <summary>
    /// The lighter disc covers 78% of the radius and leaves the dark one as a rim: 4.4 pixels wide
    /// at r = 20.
    /// </summary>
    private static void Coin(SpriteCanvas c, float x, float y, float r)
    {
        c.Circle(x, y, r, GoldDark);
        c.Circle(x, y, r * 0.78f, GoldYellow);
    }

    /// <summary>
    /// Draws rows + 1 rows, not rows: a value of 2 gives 3 + 2 + 1 = 6 coins at y = 128, 98 and 68.
    /// The shift of 19 per row is half the coin spacing of 38, so each coin sits over the gap
    /// between two below.
    /// </summary>
    private static void CoinPile(SpriteCanvas c, int rows)
    {
        for (int r = 0; r < rows + 1; r++)
            for (int k = 0; k <= rows - r; k++) Coin(c, 40 + k * 38 + r * 19, 128 - r * 30, 20);
    }

    private static void Bag(SpriteCanvas c, Color col)
    {
        c.Circle(80, 100, 50, col);
        c.Polygon(new float[] { 56, 60, 104, 60, 116, 30, 96, 40, 80, 26, 64, 40, 44, 30 }, col);
        // The tie is drawn last, over the line where the neck meets the round body.
        c.Line(58, 60, 102, 60, 8, Ink);
    }

    private void PaintPins()
    {
        // Career map pins: the state names; colour by difficulty, grey and a lock while locked.
        string[] diffs = { "Easy", "Normal", "Hard" };
        Color[] tints = { Green, Orange, Red };
        // The difficulty index sets both the colour and the dot count, so the two arrays must keep
        // the same order and length. Easy gets one dot, Hard three.
        for (int d = 0; d < 3; d++)
        {
            int dots = d + 1;
            Color t = tints[d];
            Add("Ready" + diffs[d], 96, 112, c => { Pin(c, t); Dots(c, dots, White); });
            Add("Locked" + diffs[d], 96, 112, c =>
            {
                Pin(c, LockedGrey);
                // The ring is the shackle, and the body drawn after it covers its lower part. The
                // lock ends at y = 56, above the dots, whose top edge is at y = 61.
                c.Ring(48, 34, 11, 5, Ink); c.RoundRect(34, 36, 28, 20, 4, Ink);
                Dots(c, dots, new Color(0.85f, 0.85f, 0.85f));
            });
        }
        Add("Completed", 96, 112, c => { Pin(c, new Color(0.25f, 0.55f, 0.95f)); c.Line(32, 42, 44, 54, 8, White); c.Line(44, 54, 64, 30, 8, White); });
        Add("CompletedWithStar", 96, 112, c => { Pin(c, GoldYellow); c.Star(48, 44, 22, White); });
    }

    /// <summary>
    /// Min joins the round head and the pointed tail into one outline. The same shape is then
    /// filled again slightly smaller, with a head radius of 35 instead of 40, which leaves a dark
    /// rim about 5 pixels wide.
    /// </summary>
    private static void Pin(SpriteCanvas c, Color col)
    {
        c.FillShape((x, y) => MathF.Min(SpriteCanvas.Circle(x, y, 48, 42, 40), SpriteCanvas.Polygon(x, y, new float[] { 18, 66, 78, 66, 48, 108 })), Ink);
        c.FillShape((x, y) => MathF.Min(SpriteCanvas.Circle(x, y, 48, 42, 35), SpriteCanvas.Polygon(x, y, new float[] { 22, 64, 74, 64, 48, 102 })), col);
    }

    private static void Dots(SpriteCanvas c, int n, Color col)
    {
        // Centres the row on x = 48 for any count: two dots land at 41 and 55, three at 34, 48 and
        // 62.
        for (int i = 0; i < n; i++) c.Circle(48 + (i - (n - 1) * 0.5f) * 14, 66, 5, col);
    }

    private void PaintBadges()
    {
        Color[] medal = { GoldYellow, new(0.80f, 0.82f, 0.86f), new(0.80f, 0.50f, 0.25f), new(0.35f, 0.40f, 0.50f) };
        for (int i = 0; i < 4; i++)
        {
            var m = medal[i];
            // One string serves as both the name's suffix and the painted digit, so "no1" shows a
            // 1.
            string digit = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Add("no" + digit, 96, 96, c =>
            {
                // The ribbons come first so that the medal, which starts at y = 24, covers their
                // lower ends at y = 36.
                c.Polygon(new float[] { 26, 0, 44, 0, 52, 36, 34, 36 }, Red);
                c.Polygon(new float[] { 70, 0, 52, 0, 44, 36, 62, 36 }, new Color(0.2f, 0.4f, 0.9f));
                c.Circle(48, 58, 34, Ink);
                c.Circle(48, 58, 30, m);
                c.Digits(digit, 34, 40, 28, 36, 7, Ink);
            });
        }
    }

    /// <summary>
    /// The mask runs after the painter, so flags can fill the cell to its square corners and still
    /// come out rounded.
    /// </summary>
    private void Flag(string name, Action<SpriteCanvas> paint) => Add(name, 120, 80, c => { paint(c); c.MaskRoundRect(10); });

    /// <summary>
    /// Needs at least one colour, since the height is divided by their number. The last stripe
    /// takes what integer division leaves over: three stripes in 80 pixels are 26, 26 and 28 high,
    /// with no gap at the bottom.
    /// </summary>
    private static void HStripes(SpriteCanvas c, params Color[] cols)
    {
        int h = c.Height / cols.Length;
        for (int i = 0; i < cols.Length; i++) c.Rect(0, i * h, c.Width, i == cols.Length - 1 ? c.Height - i * h : h, cols[i]);
    }

    private static void VStripes(SpriteCanvas c, params Color[] cols)
    {
        int w = c.Width / cols.Length;
        for (int i = 0; i < cols.Length; i++) c.Rect(i * w, 0, i == cols.Length - 1 ? c.Width - i * w : w, c.Height, cols[i]);
    }

    /// <summary>
    /// The bar positions are absolute and fit the 120 x 80 flag cell: the upright is centred at x =
    /// 41, left of the middle, and the crossbar at y = 40.
    /// </summary>
    private static void NordicCross(SpriteCanvas c, Color bg, Color cross)
    {
        c.Rect(0, 0, c.Width, c.Height, bg);
        c.Rect(34, 0, 14, c.Height, cross);
        c.Rect(0, 33, c.Width, 14, cross);
    }

    private void PaintFlags()
    {
        // The language button shows the current language's flag; sprite names are the language names.
        Color red = new(0.85f, 0.1f, 0.15f), white = White, blue = new(0.0f, 0.22f, 0.6f), green = new(0.0f, 0.55f, 0.25f);
        Color yellow = new(1f, 0.8f, 0f), black = new(0.05f, 0.05f, 0.05f), saffron = new(1f, 0.6f, 0.2f);
        Flag("English", c =>
        {
            // Each white band goes under a narrower red one, and the upright cross covers the
            // diagonals. The red bar of 12 inside the white one of 20 leaves a 4 pixel border on
            // both sides.
            c.Rect(0, 0, 120, 80, blue);
            c.Line(0, 0, 120, 80, 16, white); c.Line(120, 0, 0, 80, 16, white);
            c.Line(0, 0, 120, 80, 6, red); c.Line(120, 0, 0, 80, 6, red);
            c.Rect(50, 0, 20, 80, white); c.Rect(0, 30, 120, 20, white);
            c.Rect(54, 0, 12, 80, red); c.Rect(0, 34, 120, 12, red);
        });
        // The red disc sits 6 pixels right of the white one and reaches past its right edge (70
        // against 68), which leaves an open crescent.
        Flag("Turkish", c => { c.Rect(0, 0, 120, 80, red); c.Circle(46, 40, 22, white); c.Circle(52, 40, 18, red); c.Star(76, 40, 11, white); });
        Flag("Danish", c => NordicCross(c, red, white));
        Flag("Dutch", c => HStripes(c, red, white, blue));
        Flag("French", c => VStripes(c, blue, white, red));
        Flag("German", c => HStripes(c, black, red, yellow));
        Flag("Hungarian", c => HStripes(c, red, white, green));
        Flag("Italian", c => VStripes(c, green, white, red));
        Flag("Polish", c => HStripes(c, white, red));
        Flag("Portuguese", c => { c.Rect(0, 0, 48, 80, green); c.Rect(48, 0, 72, 80, red); c.Circle(48, 40, 16, yellow); });
        Flag("Romanian", c => VStripes(c, blue, yellow, red));
        Flag("Russian", c => HStripes(c, white, blue, red));
        // Yellow is passed twice to get a middle band of 40 pixels between red stripes of 20.
        Flag("Spanish", c => { HStripes(c, red, yellow, yellow, red); });
        Flag("Swedish", c => NordicCross(c, new Color(0f, 0.4f, 0.7f), yellow));
        Flag("Indonesian", c => HStripes(c, red, white));
        Flag("Hindi", c => { HStripes(c, saffron, white, green); c.Ring(60, 40, 11, 3, blue); });
        Flag("Chinese", c => { c.Rect(0, 0, 120, 80, red); c.Star(24, 22, 14, yellow); c.Star(46, 10, 5, yellow); c.Star(54, 22, 5, yellow); c.Star(54, 36, 5, yellow); c.Star(46, 46, 5, yellow); });
        Flag("Japanese", c => { c.Rect(0, 0, 120, 80, white); c.Circle(60, 40, 24, red); });
        Flag("Korean", c =>
        {
            c.Rect(0, 0, 120, 80, white);
            // Two half discs share the line y = 40: the first keeps the part above it, the second
            // the part below.
            c.FillShape((x, y) => MathF.Max(SpriteCanvas.Circle(x, y, 60, 40, 20), y - 40), red);
            c.FillShape((x, y) => MathF.Max(SpriteCanvas.Circle(x, y, 60, 40, 20), 40 - y), blue);
            c.Line(14, 18, 28, 8, 4, black); c.Line(92, 8, 106, 18, 4, black); c.Line(14, 62, 28, 72, 4, black); c.Line(92, 72, 106, 62, 4, black);
        });
    }

    private void PaintDecals()
    {
        // Slot previews "dcl" + index; index 0 is "no decal".
        Add("dcl0", 96, 96, c => { c.Ring(48, 48, 38, 7, White); c.Line(22, 74, 74, 22, 7, White); });
        Add("dcl1", 96, 96, c => { for (int k = 0; k < 3; k++) c.Rect(14 + k * 26, 8, 14, 80, White); });
        Add("dcl2", 96, 96, c => c.Polygon(new float[] { 48, 6, 62, 40, 56, 40, 70, 90, 30, 48, 40, 48, 28, 24 }, Orange));
        Add("dcl3", 96, 96, c => c.Star(48, 50, 42, White));
        Add("dcl4", 96, 96, c => c.Polygon(new float[] { 56, 4, 20, 54, 44, 54, 36, 92, 76, 38, 52, 38 }, GoldYellow));
        // Paints only the squares where x + y is even, 8 of 16; the others stay transparent.
        Add("dcl5", 96, 96, c => { for (int y = 0; y < 4; y++) for (int x = 0; x < 4; x++) if (((x + y) & 1) == 0) c.Rect(8 + x * 20, 8 + y * 20, 20, 20, White); });
        Add("dcl6", 96, 96, c => { c.Ring(48, 48, 40, 6, White); c.Ring(48, 48, 26, 6, Red); c.Circle(48, 48, 10, White); });
        // Each chevron is 12 pixels thick and 24 below the last, so gaps equal the bands.
        Add("dcl7", 96, 96, c => { for (int k = 0; k < 3; k++) c.Polygon(new float[] { 10, 20 + k * 24, 48, 40 + k * 24, 86, 20 + k * 24, 86, 32 + k * 24, 48, 52 + k * 24, 10, 32 + k * 24 }, White); });
        Add("dcl8", 96, 96, c => c.Digits("7", 22, 10, 52, 76, 12, White));
        Add("dcl9", 96, 96, c => { c.Circle(48, 48, 40, White); c.Circle(36, 40, 8, Ink); c.Circle(60, 40, 8, Ink); c.Line(30, 62, 66, 62, 6, Ink); });
    }
}
