using System.Numerics;
using Velorun.Engine.Rendering;

namespace Velorun.Engine.UI;

/// <summary>
/// Base of everything drawn by the UI: a rectangle of <see cref="width"/> x <see cref="height"/> UI units placed on its
/// transform (local position in UI units, y up, relative to the parent) by its <see cref="pivot"/>, with a colour and a
/// depth that orders it inside its panel. A plain UIWidget draws nothing; it groups children and passes its alpha on.
/// </summary>
public class UIWidget : Behaviour
{
    /// <summary>Which point of the rectangle sits on the transform's position.</summary>
    public enum Pivot { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

    private int widgetWidth = 100, widgetHeight = 100;
    private Color widgetColor = Color.white;

    /// <summary>Draw order inside the panel: higher is drawn later (on top). Ties keep the hierarchy order.</summary>
    public int depth;

    public Pivot pivot = Pivot.Center;

    /// <summary>The panel this widget was drawn by in the last frame (the nearest panel above it).</summary>
    public UIPanel? panel { get; internal set; }

    /// <summary>Set every frame by the UI: the order in which the widget was drawn (0 when not drawn).</summary>
    internal int drawOrder;

    /// <summary>Alpha after the parents' widgets and panels, as of the last UI update.</summary>
    internal float finalAlpha = 1f;

    /// <summary>Called by the UI when the size changes (labels use it to re-flow).</summary>
    protected virtual void OnSizeChanged() { }

    public virtual int width
    {
        get => widgetWidth;
        set { int v = Math.Max(0, value); if (v != widgetWidth) { widgetWidth = v; OnSizeChanged(); } }
    }

    public virtual int height
    {
        get => widgetHeight;
        set { int v = Math.Max(0, value); if (v != widgetHeight) { widgetHeight = v; OnSizeChanged(); } }
    }

    /// <summary>Tint (multiplied with the sprite or glyph colours). Its alpha is <see cref="alpha"/>.</summary>
    public virtual Color color
    {
        get => widgetColor;
        set => widgetColor = value;
    }

    /// <summary>The colour's alpha; children inherit it multiplicatively.</summary>
    public float alpha
    {
        get => widgetColor.a;
        set { var c = color; c.a = Mathf.Clamp01(value); color = c; }
    }

    /// <summary>True when the widget was drawn with a visible alpha in the last UI update.</summary>
    public bool isVisible => drawOrder > 0 && finalAlpha > 0.001f;

    /// <summary>The texture the widget draws with (null for widgets that draw nothing). Only texture widgets take a new one.</summary>
    public virtual Texture? mainTexture { get => null; set { } }

    /// <summary>Sets width and height together.</summary>
    public void SetDimensions(int w, int h) { width = w; height = h; }

    /// <summary>Fraction of the size to the left of / below the pivot point: (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 pivotOffset => PivotOffset(pivot);

    public static Vector2 PivotOffset(Pivot p) => p switch
    {
        Pivot.TopLeft => new Vector2(0f, 1f),
        Pivot.Top => new Vector2(0.5f, 1f),
        Pivot.TopRight => new Vector2(1f, 1f),
        Pivot.Left => new Vector2(0f, 0.5f),
        Pivot.Right => new Vector2(1f, 0.5f),
        Pivot.BottomLeft => new Vector2(0f, 0f),
        Pivot.Bottom => new Vector2(0.5f, 0f),
        Pivot.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>The rectangle in local UI units (x, y of the bottom-left corner, then width and height).</summary>
    public Vector4 localRect
    {
        get
        {
            var po = pivotOffset;
            return new Vector4(-po.X * width, -po.Y * height, width, height);
        }
    }

    /// <summary>Centre of the rectangle in local UI units.</summary>
    public Vector2 localCenter
    {
        get
        {
            var r = localRect;
            return new Vector2(r.X + r.Z * 0.5f, r.Y + r.W * 0.5f);
        }
    }

    /// <summary>
    /// Own alpha times the alpha of every widget and panel above it, computed now (the UI caches the same value
    /// per frame for drawing).
    /// </summary>
    public float CalculateFinalAlpha()
    {
        float a = alpha;
        bool skipSelf = true;
        for (var t = transform; t != null; t = t.Parent)
        {
            var go = t.gameObject;
            if (!skipSelf)
            {
                var w = go.GetComponent<UIWidget>();
                if (w != null && w.enabled) a *= w.alpha;
            }
            skipSelf = false;
            var p = go.GetComponent<UIPanel>();
            if (p != null && p.enabled) a *= p.alpha;
        }
        return a;
    }

    /// <summary>Adds a <see cref="UICollider"/> sized by this widget when the object has none, so it takes pointer events.</summary>
    public bool autoCollider
    {
        get => GetComponent<UICollider>() != null;
        set
        {
            var c = GetComponent<UICollider>();
            if (value && c == null) gameObject.AddComponent<UICollider>();
            else if (!value && c != null) c.enabled = false;
        }
    }

    /// <summary>Asks for a redraw; geometry is rebuilt every frame, so only cached text layouts care.</summary>
    public virtual void MarkAsChanged() { }

    /// <summary>Adds the widget's quads in local UI units (y up). Called once per frame while it is visible.</summary>
    protected internal virtual void OnFill(UIGeometry geometry) { }
}
