using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>
/// Groups the widgets below it (up to the next panel) into one draw layer with its own <see cref="depth"/> and
/// <see cref="alpha"/>. A clipping panel shows its widgets only inside its clip region: <see cref="baseClipRegion"/>
/// (centre x, y and size in the panel's local UI units) moved by <see cref="clipOffset"/>. Scrolling moves the panel
/// and shifts the offset back by the same amount, so the window stays put on screen while the content moves.
/// </summary>
public sealed class UIPanel : Behaviour
{
    public enum Clipping { None, Clip }

    private float panelAlpha = 1f;

    /// <summary>Draw order among all panels of all roots: higher is drawn later (on top).</summary>
    public int depth;

    public Clipping clipping = Clipping.None;

    /// <summary>Clip region in local UI units: x, y of the centre, then width and height.</summary>
    public Vector4 baseClipRegion;

    /// <summary>Offset of the clip region in local UI units; scroll views and springs change it.</summary>
    public Vector2 clipOffset;

    /// <summary>The panel above this one in the last UI update (null for a root's panel).</summary>
    public UIPanel? parentPanel { get; internal set; }

    /// <summary>Panel alpha (0..1); multiplies every widget of the panel and of the panels below it.</summary>
    public float alpha
    {
        get => panelAlpha;
        set => panelAlpha = Mathf.Clamp01(value);
    }

    internal float finalAlpha = 1f;
    internal Matrix4x4 rootInverse = Matrix4x4.Identity;
    internal readonly List<UIWidget> frameWidgets = new(32);
    internal int frameOrder;

    /// <summary>Clip rectangle in draw-list coordinates (top-left origin, y down) of the last frame; zero size = none.</summary>
    internal float clipX, clipY, clipW, clipH;
    internal bool hasClip;

    /// <summary>The clip region with the offset applied (x, y of the centre, width, height), in local UI units.</summary>
    public Vector4 finalClipRegion => new(baseClipRegion.X + clipOffset.X, baseClipRegion.Y + clipOffset.Y, baseClipRegion.Z, baseClipRegion.W);

    /// <summary>True when this panel clips its content.</summary>
    public bool hasClipping => clipping != Clipping.None && baseClipRegion.Z > 0 && baseClipRegion.W > 0;

    /// <summary>Own alpha times the alpha of every panel above it.</summary>
    public float CalculateFinalAlpha()
    {
        float a = panelAlpha;
        for (var t = transform.Parent; t != null; t = t.Parent)
        {
            var p = t.gameObject.GetComponent<UIPanel>();
            if (p != null && p.enabled) a *= p.alpha;
        }
        return a;
    }

    /// <summary>Size of the visible area in UI units (the clip size, or the virtual screen without clipping).</summary>
    public Vector2 GetViewSize() => hasClipping ? new Vector2(baseClipRegion.Z, baseClipRegion.W) : new Vector2(UIDrawList.VirtualWidth, UIDrawList.VirtualHeight);

    /// <summary>Moves the panel by a local offset while keeping the clip window where it is on screen.</summary>
    public void MoveRelative(Vector3 delta)
    {
        transform.LocalPosition += delta;
        clipOffset -= new Vector2(delta.X, delta.Y);
    }

    /// <summary>True when a point in the panel's local UI units lies inside the clip region (always without clipping).</summary>
    public bool IsInsideClip(Vector2 local)
    {
        if (!hasClipping) return true;
        var r = finalClipRegion;
        return MathF.Abs(local.X - r.X) <= r.Z * 0.5f && MathF.Abs(local.Y - r.Y) <= r.W * 0.5f;
    }

    /// <summary>Nearest enabled panel at or above <paramref name="t"/>, or null.</summary>
    public static UIPanel? Find(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            var panel = p.gameObject.GetComponent<UIPanel>();
            if (panel != null && panel.enabled) return panel;
        }
        return null;
    }
}
