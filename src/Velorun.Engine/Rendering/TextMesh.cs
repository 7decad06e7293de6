namespace Velorun.Engine.Rendering;

/// <summary>
/// Text in the world (labels over the road, garage signs): drawn as a quad in the object's x-y plane facing -z,
/// textured with an image of the text from <see cref="Rasterizer"/> (set by the UI toolkit). Without a rasterizer
/// nothing is drawn. The image is redrawn only when text or font size change.
/// </summary>
public sealed class TextMesh : Behaviour, IRenderListItem
{
    private string content = "";
    private int size = 32;
    private Texture2D? image;
    private bool imageStale = true;

    int IRenderListItem.RenderSlot { get; set; } = -1;

    /// <summary>
    /// Makes the RGBA image of a text at a pixel size (white glyphs on transparent); null when it cannot. It is given
    /// the text mesh's current image, if any, to redraw in place (a readout that changes every frame then allocates
    /// nothing); a different image returned instead replaces it, and the text mesh releases the old one.
    /// </summary>
    public static TextRasterizer? Rasterizer { get; set; }

    static TextMesh() => StaticState.Register(() => Rasterizer = null);

    public string text
    {
        get => content;
        set
        {
            value ??= "";
            if (value == content) return;
            content = value;
            imageStale = true;
        }
    }

    /// <summary>Pixel size the text is rasterised at (sharpness, not size in the world).</summary>
    public int fontSize
    {
        get => size;
        set
        {
            value = Math.Clamp(value, 4, 256);
            if (value == size) return;
            size = value;
            imageStale = true;
        }
    }

    /// <summary>World height in metres of one line of text (times the transform's scale).</summary>
    public float characterSize { get; set; } = 0.5f;

    public Color color { get; set; } = Color.white;
    public TextAnchor anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Drawn over everything else in the view (no depth test) when true.</summary>
    public bool alwaysOnTop { get; set; }

    /// <summary>The current image of the text, made on first use after a change; null without a rasterizer or text.</summary>
    public Texture2D? Image
    {
        get
        {
            if (imageStale)
            {
                imageStale = false;
                Texture2D? next = null;
                var r = Rasterizer;
                if (r != null && content.Length > 0)
                {
                    try { next = r(content, size, image); }
                    catch (Exception e) { Log.Error("TextMesh rasterizer failed for \"" + content + "\": " + e.Message); }
                }
                if (!ReferenceEquals(next, image)) image?.Release();
                image = next;
            }
            return image;
        }
    }

    /// <summary>Forgets the image so the next draw asks the rasterizer again (after fonts change).</summary>
    public void Refresh() => imageStale = true;

    protected override void OnEnable() => RenderWorld.Texts.Add(this);
    protected override void OnDisable() => RenderWorld.Texts.Remove(this);

    protected override void OnDestroy()
    {
        image?.Release();
        image = null;
    }
}
