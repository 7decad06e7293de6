using System.Numerics;
using Velorun.Engine.Rendering;

namespace Velorun.Engine.UI;

/// <summary>
/// A text widget. The text is shaped and laid out once per change (text, size, font, width, language) and the glyph
/// quads are kept until the next change, so drawing a steady label costs no shaping. <see cref="overflow"/> says what
/// happens when the text does not fit the widget; <see cref="printedSize"/> is the size the text takes.
/// </summary>
public partial class UILabel : UIWidget
{
    public enum Alignment { Automatic, Left, Center, Right }

    /// <summary>Shrink: smaller type until it fits. Clamp: wraps and cuts the lines below the height.
    /// Resize: the widget takes the text's size. Wrap: wraps at the width; the height follows the text.</summary>
    public enum Overflow { Shrink, Clamp, Resize, Wrap }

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

    protected internal override void OnFill(UIGeometry g)
    {
        EnsureLayout();
        if (mesh.Count == 0) return;
        var r = localRect;
        var po = pivotOffset;
        float la = LineAlign() switch { TextAlign.Left => 0f, TextAlign.Right => 1f, _ => 0.5f };
        float ox = r.X + (r.Z - mesh.Width) * la;
        float oy = r.Y + r.W - (1f - po.Y) * (r.W - mesh.Height);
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
