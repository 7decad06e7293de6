using Velorun.Engine.Rendering;

namespace Velorun.Engine.UI;

/// <summary>
/// Named sprites painted in code into one RGBA texture. The game's set is painted the first time the shared atlas is
/// used (<see cref="Shared"/>); more sprites can be added later (bike thumbnails), which re-uploads the texture.
/// Sprites are painted at <see cref="PixelsPerUnit"/> pixels per UI unit so they stay sharp on large windows.
/// An unknown name is logged once and drawn as a visible magenta stand-in.
/// </summary>
public sealed partial class UISpriteAtlas
{
    /// <summary>Atlas pixels per UI unit: 2 keeps sprites sharp up to a 2560 x 1440 window.</summary>
    public const float PixelsPerUnit = 2f;

    private const int Padding = 2;

    /// <summary>Version of the game's own sprites; raise it with any change to their painting (the code's build is in the key too).</summary>
    public const int GameSpritesVersion = 1;
    private readonly Dictionary<string, UISpriteData> sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private int shelfX = Padding, shelfY = Padding, shelfH;
    private bool dirty;
    [SurvivesReset("painted from code that does not change while the process runs: painting it again gives the same pixels")]
    private static UISpriteAtlas? shared;

    public Texture2D texture { get; }
    public UISpriteData placeholder { get; }

    public UISpriteAtlas(string name, int size = 2048) : this(name, size, size) { }

    /// <summary>An atlas of <paramref name="width"/> x <paramref name="height"/> pixels (a set of known sprites needs less than a square).</summary>
    public UISpriteAtlas(string name, int width, int height)
    {
        // Sprites are added as screens open, long after the first upload: the GPU copy takes each as a patch, so the
        // atlas's pixels need not stay on the CPU beside it.
        texture = new Texture2D(name, width, height) { UpdatedInPatches = true };
        placeholder = Add("__missing", 32, 32, c =>
        {
            for (int y = 0; y < 32; y++)
                for (int x = 0; x < 32; x++)
                    c.Blend(x, y, ((x / 8 + y / 8) & 1) == 0 ? new Color(1f, 0f, 1f) : Color.black, 1f);
        });
        placeholder.isPlaceholder = true;
    }

    /// <summary>The game's atlas, painted on first use.</summary>
    public static UISpriteAtlas Shared
    {
        get
        {
            if (shared == null)
            {
                shared = new UISpriteAtlas("ui-atlas");
                shared.AddCached("game", typeof(UISpriteAtlas), GameSpritesVersion, shared.PaintGameSprites);
                shared.Apply();
            }
            return shared;
        }
    }

    /// <summary>All sprite names (for tools and tests).</summary>
    public IEnumerable<string> spriteNames => sprites.Keys;

    public bool Contains(string name) => sprites.ContainsKey(name);

    /// <summary>The sprite of that name; an unknown name logs once and returns the placeholder.</summary>
    public UISpriteData Get(string name)
    {
        if (name != null && sprites.TryGetValue(name, out var s)) return s;
        if (reportedMissing.Add(name ?? "")) Log.Warning("UI atlas: no sprite named \"" + name + "\"");
        return placeholder;
    }

    /// <summary>Paints a new sprite of <paramref name="w"/> x <paramref name="h"/> pixels; borders (pixels) make it nine-sliced.</summary>
    public UISpriteData Add(string name, int w, int h, Action<SpriteCanvas> paint, int border = 0)
        => Add(name, w, h, paint, border, border, border, border);

    public UISpriteData Add(string name, int w, int h, Action<SpriteCanvas> paint, int left, int bottom, int right, int top)
    {
        if (sprites.TryGetValue(name, out var existing))
        {
            Log.Warning("UI atlas: sprite \"" + name + "\" painted twice; the first stays");
            return existing;
        }
        if (shelfX + w + Padding > texture.Width)
        {
            shelfX = Padding;
            shelfY += shelfH + Padding;
            shelfH = 0;
        }
        if (shelfY + h + Padding > texture.Height)
        {
            Log.Error("UI atlas full: sprite \"" + name + "\" not painted");
            sprites[name] = placeholder;
            return placeholder;
        }
        var data = new UISpriteData
        {
            name = name, x = shelfX, y = shelfY, width = w, height = h,
            borderLeft = left, borderBottom = bottom, borderRight = right, borderTop = top,
        };
        shelfX += w + Padding;
        shelfH = Math.Max(shelfH, h);
        PaintCell(name, data, paint);
        sprites[name] = data;
        dirty = true;
        return data;
    }

    /// <summary>
    /// Paints an existing sprite's cell again from clear (a picture that follows a choice of the player, a bike in its
    /// paint); uploaded with the next <see cref="Apply"/>. False, logged, when there is no such sprite.
    /// </summary>
    public bool Repaint(string name, Action<SpriteCanvas> paint)
    {
        if (!sprites.TryGetValue(name, out var data) || ReferenceEquals(data, placeholder))
        {
            Log.Warning("UI atlas: no sprite \"" + name + "\" to paint again");
            return false;
        }
        var cell = CellOf(data);
        if (cell.Own == null)
            for (int y = data.y; y < data.y + data.height; y++)
                Array.Clear(cell.Pixels, (y * texture.Width + data.x) * 4, data.width * 4);
        try { paint(cell.Canvas(data)); }
        catch (Exception e) { Log.Error("UI atlas: painting \"" + name + "\" again failed: " + e.Message); }
        FinishCell(data, cell);
        dirty = true;
        return true;
    }

    // Where a cell is painted: in the atlas's pixels while they are on the CPU, else in pixels of its own (clear, as a
    // new or repainted cell starts), which go to the GPU copy as a patch.
    private readonly record struct CellPixels(byte[] Pixels, int Stride, int X, int Y, byte[]? Own)
    {
        public SpriteCanvas Canvas(UISpriteData d) => new(Pixels, Stride, X, Y, d.width, d.height);
    }

    private CellPixels CellOf(UISpriteData d)
    {
        if (texture.IsReadable) return new CellPixels(texture.Pixels, texture.Width, d.x, d.y, null);
        var own = new byte[d.width * d.height * 4];
        return new CellPixels(own, d.width, 0, 0, own);
    }

    // A painted cell: notes whether its centre is clear and hands pixels of its own to the texture.
    private void FinishCell(UISpriteData d, CellPixels cell)
    {
        d.hollowCenter = HasClearCentre(d, cell);
        if (cell.Own != null) texture.WriteRegion(d.x, d.y, d.width, d.height, cell.Own);
    }

    // True when a sliced sprite's cell inside its borders (pixels, y down) is fully transparent.
    private static bool HasClearCentre(UISpriteData d, CellPixels cell)
    {
        int x = cell.X + d.borderLeft, y = cell.Y + d.borderTop;
        int w = d.width - d.borderLeft - d.borderRight, h = d.height - d.borderTop - d.borderBottom;
        if (!d.hasBorder || w <= 0 || h <= 0) return false;
        var px = cell.Pixels;
        for (int row = y; row < y + h; row++)
        {
            int i = (row * cell.Stride + x) * 4 + 3;
            for (int col = 0; col < w; col++, i += 4)
                if (px[i] != 0) return false;
        }
        return true;
    }

    /// <summary>Makes <paramref name="alias"/> another name for an existing sprite.</summary>
    public void Alias(string alias, string target)
    {
        if (sprites.TryGetValue(target, out var s)) sprites[alias] = s;
        else Log.Warning("UI atlas: alias \"" + alias + "\" names unknown sprite \"" + target + "\"");
    }

    /// <summary>Uploads the painted pixels (the backend sees the new version before the next draw).</summary>
    public void Apply()
    {
        if (!dirty) return;
        dirty = false;
        texture.Apply();
    }

    internal static void ApplyShared() => shared?.Apply();

    /// <summary>Drops the shared atlas so the next use paints it again (tests).</summary>
    internal static void ResetShared() => shared = null;
}
