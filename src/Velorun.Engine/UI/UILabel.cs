using System.Numerics;
using Velorun.Engine.Rendering;

namespace Velorun.Engine.UI;

/// <summary>
/// A text widget. The text is shaped and laid out once per change (text, size, font, width, language) and the glyph
/// quads are kept until the next change, so drawing a steady label costs no shaping. <see cref="overflow"/> says what
/// happens when the text does not fit the widget; <see cref="printedSize"/> is the size the text takes.
/// A label that shows a translated text fits it into its box with <see cref="Overflow.Fit"/> (<see cref="FitTo"/>),
/// so every language's text stays whole inside the space the layout gave it.
/// </summary>
public partial class UILabel : UIWidget
{
    public enum Alignment { Automatic, Left, Center, Right }

    /// <summary>Shrink: smaller type until it fits. Clamp: wraps and cuts the lines below the height.
    /// Resize: the widget takes the text's size. Wrap: wraps at the width; the height follows the text.
    /// Fit, the rule for translated texts: wraps within the box, then takes smaller type down to
    /// <see cref="minFontSize"/>, and only when that is still too big cuts the text with an ellipsis.</summary>
    public enum Overflow { Shrink, Clamp, Resize, Wrap, Fit }

    /// <summary>The smallest type <see cref="Overflow.Fit"/> goes down to unless a label says otherwise: the look's
    /// small text is 20; below 14 units Devanagari and CJK stop being readable in a 720-line window.</summary>
    public const int DefaultMinFontSize = 14;

    public enum Effect { None, Shadow, Outline }

    private string labelText = "";
    private int size = 28;
    private UIFont labelFont = UIFont.Regular;
    private Overflow overflowMode = Overflow.Resize;
    private Alignment align = Alignment.Automatic;
    private float spaceX, spaceY;
    private readonly TextMesh2D mesh = new();
    private bool dirty = true;
    private int laidWidth = -1, laidHeight = -1;
    private string laidLanguage = "";
    private int printedFontSize;
    private int minSize = DefaultMinFontSize;
    private bool resizing;

    /// <summary>Top colour of the gradient (with <see cref="applyGradient"/>), multiplied with <see cref="UIWidget.color"/>.</summary>
    public Color gradientTop = Color.white;

    /// <summary>Bottom colour of the gradient.</summary>
    public Color gradientBottom = new(0.7f, 0.7f, 0.7f, 1f);

    public bool applyGradient;

    public Effect effectStyle = Effect.None;
    public Color effectColor = new(0f, 0f, 0f, 0.6f);

    /// <summary>Offset of the shadow or outline in UI units.</summary>
    public Vector2 effectDistance = new(2f, 2f);

    public string text
    {
        get => labelText;
        set { value ??= ""; if (value != labelText) { labelText = value; dirty = true; } }
    }

    /// <summary>Type size in UI units (the em height); the look uses 20 small, 28 body, 40 headings, 96 the speed.</summary>
    public int fontSize
    {
        get => size;
        set { value = Math.Clamp(value, 1, 512); if (value != size) { size = value; dirty = true; } }
    }

    public UIFont font
    {
        get => labelFont;
        set { value ??= UIFont.Regular; if (value != labelFont) { labelFont = value; dirty = true; } }
    }

    public Overflow overflow
    {
        get => overflowMode;
        set { if (value != overflowMode) { overflowMode = value; dirty = true; } }
    }

    public Alignment alignment
    {
        get => align;
        set { if (value != align) { align = value; dirty = true; } }
    }

    /// <summary>Smallest type size <see cref="Overflow.Fit"/> takes before it cuts the text (never above <see cref="fontSize"/>).</summary>
    public int minFontSize
    {
        get => minSize;
        set { value = Math.Clamp(value, 1, 512); if (value != minSize) { minSize = value; dirty = true; } }
    }

    /// <summary>Extra space between characters and between lines, in UI units.</summary>
    public float spacingX { get => spaceX; set { if (value != spaceX) { spaceX = value; dirty = true; } } }
    public float spacingY { get => spaceY; set { if (value != spaceY) { spaceY = value; dirty = true; } } }

    /// <summary>The size the text takes in UI units (laid out now when something changed).</summary>
    public Vector2 printedSize
    {
        get { EnsureLayout(); return new Vector2(mesh.Width, mesh.Height); }
    }

    /// <summary>The type size actually used (smaller than <see cref="fontSize"/> when Shrink had to shrink).</summary>
    public int finalFontSize { get { EnsureLayout(); return printedFontSize; } }

    /// <summary>Lines of the laid-out text.</summary>
    public int lineCount { get { EnsureLayout(); return mesh.Lines; } }

    /// <summary>True when the text could not be shown whole: lines cut below the box, or an ellipsis put in.</summary>
    public bool isTruncated { get { EnsureLayout(); return mesh.Truncated; } }

    /// <summary>
    /// Where the printed text lies in the label's local space (x, y of its bottom-left corner, width, height), as it
    /// is drawn: aligned inside the widget's rectangle by the alignment and the pivot.
    /// </summary>
    public Vector4 printedRect
    {
        get
        {
            EnsureLayout();
            var (ox, oy) = TextOrigin();
            return new Vector4(ox, oy - mesh.Height, mesh.Width, mesh.Height);
        }
    }

    /// <summary>Where the glyphs' ink lies in local space (x, y of the bottom-left corner, width, height); empty text gives zero size.</summary>
    internal Vector4 inkRect
    {
        get
        {
            EnsureLayout();
            if (mesh.Count == 0) return Vector4.Zero;
            var (ox, oy) = TextOrigin();
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            for (int i = 0; i < mesh.Count; i++)
            {
                ref var q = ref mesh.Quads[i];
                x0 = MathF.Min(x0, q.X0); x1 = MathF.Max(x1, q.X1); y0 = MathF.Min(y0, q.Y0); y1 = MathF.Max(y1, q.Y1);
            }
            return new Vector4(ox + x0, oy + y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>Makes the label fit its text into a box of <paramref name="w"/> x <paramref name="h"/> UI units (<see cref="Overflow.Fit"/>).</summary>
    public UILabel FitTo(int w, int h)
    {
        overflow = Overflow.Fit;
        SetDimensions(w, h);
        return this;
    }

    public override Texture? mainTexture { get => mesh.Count > 0 ? mesh.Quads[0].Page : null; set { } }

    protected override void OnSizeChanged()
    {
        if (!resizing) dirty = true;
    }

    public override void MarkAsChanged() => dirty = true;

    /// <summary>Sets the widget's size to the printed size.</summary>
    public void MakePixelPerfect()
    {
        var p = printedSize;
        SetSize((int)MathF.Ceiling(p.X), (int)MathF.Ceiling(p.Y));
    }

    private void SetSize(int w, int h)
    {
        resizing = true;
        width = w;
        height = h;
        resizing = false;
    }

    private TextAlign LineAlign()
    {
        var a = align;
        if (a == Alignment.Automatic)
        {
            float px = pivotOffset.X;
            a = px < 0.25f ? Alignment.Left : px > 0.75f ? Alignment.Right : Alignment.Center;
        }
        return a == Alignment.Left ? TextAlign.Left : a == Alignment.Right ? TextAlign.Right : TextAlign.Center;
    }

    private void EnsureLayout()
    {
        bool sizeMatters = overflowMode != Overflow.Resize;
        if (!dirty && laidLanguage == Localization.language
            && (!sizeMatters || (laidWidth == width && (overflowMode == Overflow.Wrap || laidHeight == height)))) return;
        dirty = false;
        laidLanguage = Localization.language;
        var la = LineAlign();
        switch (overflowMode)
        {
            case Overflow.Resize:
                TextLayout.Layout(mesh, labelText, size, labelFont, 0, 0, spaceX, spaceY, la, false);
                printedFontSize = size;
                SetSize((int)MathF.Ceiling(mesh.Width), (int)MathF.Ceiling(mesh.Height));
                break;
            case Overflow.Wrap:
                TextLayout.Layout(mesh, labelText, size, labelFont, width, 0, spaceX, spaceY, la, true);
                printedFontSize = size;
                SetSize(width, (int)MathF.Ceiling(mesh.Height));
                break;
            case Overflow.Clamp:
                TextLayout.Layout(mesh, labelText, size, labelFont, width, height, spaceX, spaceY, la, true);
                printedFontSize = size;
                break;
            case Overflow.Fit:
                LayoutFit(la);
                break;
            default:
                LayoutShrink(la);
                break;
        }
        laidWidth = width;
        laidHeight = height;
    }

    private void LayoutShrink(TextAlign la)
    {
        int s = size;
        TextLayout.Layout(mesh, labelText, s, labelFont, 0, 0, spaceX, spaceY, la, false);
        for (int tries = 0; tries < 6 && s > 4 && (mesh.Width > width + 0.01f || mesh.Height > height + 0.01f); tries++)
        {
            float k = MathF.Min(width / MathF.Max(1f, mesh.Width), height / MathF.Max(1f, mesh.Height));
            int next = Math.Max(4, Math.Min(s - 1, (int)MathF.Floor(s * k)));
            if (next == s) break;
            s = next;
            TextLayout.Layout(mesh, labelText, s, labelFont, 0, 0, spaceX, spaceY, la, false);
        }
        printedFontSize = s;
    }

    // The largest size from fontSize down to minFontSize at which the wrapped text fits the box whole, found by
    // measuring (nothing is baked for the sizes tried); when none does, the smallest size cut with an ellipsis.
    private void LayoutFit(TextAlign la)
    {
        int top = size, low = Math.Min(size, minSize);
        int chosen = FitsAt(top) ? top : -1;
        if (chosen < 0)
        {
            int lo = low, hi = top - 1;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                if (FitsAt(mid)) { chosen = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
        }
        bool whole = chosen > 0;
        int s = whole ? chosen : low;
        TextLayout.Layout(mesh, labelText, s, labelFont, width, whole ? 0 : height, spaceX, spaceY, la, true, !whole);
        printedFontSize = s;
    }

    private bool FitsAt(int s)
    {
        var m = TextLayout.Measure(labelText, s, labelFont, width, spaceX, spaceY);
        // No slack on the width: the line breaking that lays the text out breaks past the width exactly.
        return m.X <= width && m.Y <= height + 0.01f;
    }

    // Top-left of the printed text block in local space.
    private (float x, float y) TextOrigin()
    {
        var r = localRect;
        var po = pivotOffset;
        float la = LineAlign() switch { TextAlign.Left => 0f, TextAlign.Right => 1f, _ => 0.5f };
        return (r.X + (r.Z - mesh.Width) * la, r.Y + r.W - (1f - po.Y) * (r.W - mesh.Height));
    }

    protected internal override void OnFill(UIGeometry g)
    {
        EnsureLayout();
        if (mesh.Count == 0) return;
        var (ox, oy) = TextOrigin();
        var c = color;
        if (effectStyle != Effect.None)
        {
            var ec = effectColor;
            ec.a *= c.a;
            uint e = g.Pack(ec);
            float dx = effectDistance.X, dy = effectDistance.Y;
            Emit(g, ox + dx, oy - dy, e, e);
            if (effectStyle == Effect.Outline)
            {
                Emit(g, ox - dx, oy - dy, e, e);
                Emit(g, ox + dx, oy + dy, e, e);
                Emit(g, ox - dx, oy + dy, e, e);
            }
        }
        uint top, bottom;
        if (applyGradient) { top = g.Pack(c * gradientTop); bottom = g.Pack(c * gradientBottom); }
        else top = bottom = g.Pack(c);
        Emit(g, ox, oy, top, bottom);
    }

    private void Emit(UIGeometry g, float ox, float oy, uint top, uint bottom)
    {
        var q = mesh.Quads;
        for (int i = 0; i < mesh.Count; i++)
        {
            ref var gq = ref q[i];
            g.AddRect(gq.Page, ox + gq.X0, oy + gq.Y0, ox + gq.X1, oy + gq.Y1, gq.U0, gq.V0, gq.U1, gq.V1, top, bottom);
        }
    }
}
