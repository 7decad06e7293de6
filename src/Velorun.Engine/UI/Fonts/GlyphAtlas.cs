using Velorun.Engine.Rendering;

namespace Velorun.Engine.UI;

/// <summary>A glyph baked into an atlas page: its cell (pixels) and its offset from the pen (pixels, y down).</summary>
internal struct GlyphEntry
{
    public Texture2D? Page;
    public int X, Y, W, H;
    public int OffsetX, OffsetY;
}

/// <summary>
/// Glyphs baked on demand into 1024 x 1024 RGBA pages (white, coverage in alpha), keyed by face, glyph index and
/// pixel size. A full page starts a new one; pages are uploaded once per frame when something was added.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int PageSize = 1024, Padding = 1;
    private readonly Dictionary<long, GlyphEntry> entries = new();
    private readonly List<Texture2D> pages = new();
    private int shelfX, shelfY, shelfH;
    private byte[] scratch = new byte[128 * 128];
    private bool dirty;

    public IReadOnlyList<Texture2D> Pages => pages;

    public int GlyphCount => entries.Count;

    private static long Key(int faceId, int glyph, int pixelSize) => ((long)faceId << 44) | ((long)pixelSize << 24) | (uint)glyph;

    /// <summary>The entry of a glyph, baking it first when needed. Empty glyphs (spaces) have no page.</summary>
    public GlyphEntry Get(FontFace face, int glyph, int pixelSize)
    {
        long key = Key(face.Id, glyph, pixelSize);
        if (entries.TryGetValue(key, out var e)) return e;
        e = Bake(face, glyph, pixelSize);
        entries[key] = e;
        return e;
    }

    private GlyphEntry Bake(FontFace face, int glyph, int pixelSize)
    {
        var e = new GlyphEntry();
        if (!face.Rasterize(glyph, pixelSize, ref scratch, out int x0, out int y0, out int w, out int h)) return e;
        if (w + 2 * Padding > PageSize || h + 2 * Padding > PageSize) return e;
        if (pages.Count == 0 || shelfX + w + Padding > PageSize)
        {
            shelfX = Padding;
            shelfY += shelfH + Padding;
            shelfH = 0;
        }
        if (pages.Count == 0 || shelfY + h + Padding > PageSize)
        {
            pages.Add(new Texture2D("ui-glyphs-" + pages.Count, PageSize, PageSize));
            shelfX = Padding; shelfY = Padding; shelfH = 0;
        }
        var page = pages[^1];
        var px = page.Pixels;
        for (int y = 0; y < h; y++)
        {
            int row = ((shelfY + y) * PageSize + shelfX) * 4;
            for (int x = 0; x < w; x++)
            {
                int i = row + x * 4;
                px[i] = 255; px[i + 1] = 255; px[i + 2] = 255; px[i + 3] = scratch[y * w + x];
            }
        }
        e.Page = page; e.X = shelfX; e.Y = shelfY; e.W = w; e.H = h; e.OffsetX = x0; e.OffsetY = y0;
        shelfX += w + Padding;
        shelfH = Math.Max(shelfH, h);
        dirty = true;
        return e;
    }

    /// <summary>Marks changed pages for upload; called once per frame.</summary>
    public void Apply()
    {
        if (!dirty) return;
        dirty = false;
        for (int i = 0; i < pages.Count; i++) pages[i].Apply();
    }
}
