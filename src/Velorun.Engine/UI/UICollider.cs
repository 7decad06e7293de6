using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>
/// Makes its object take pointer events (press, release, click, drag, hover). The hit area is the rectangle of the
/// widget on the same object, or <see cref="size"/> around <see cref="center"/> when a size is given. The event goes
/// to the topmost collider under the pointer: the one whose widget was drawn last. A collider whose widget is
/// invisible (alpha 0) or clipped away at the pointer takes nothing; a disabled collider lets events pass below.
/// </summary>
public sealed class UICollider : Behaviour
{
    private UIWidget? ownWidget;
    private bool widgetLooked;

    /// <summary>Centre of the hit area in local UI units (used with <see cref="size"/>).</summary>
    public Vector2 center;

    /// <summary>Size of the hit area in UI units; zero takes the widget's rectangle.</summary>
    public Vector2 size;

    /// <summary>When false the collider also takes events while its widget is invisible (input blockers).</summary>
    public bool requireVisible = true;

    /// <summary>When true the whole virtual screen is the hit area (input blockers).</summary>
    public bool fullScreen;

    internal UIPanel? panel;
    internal int order;

    /// <summary>The widget that sizes and orders this collider: the one on the object, else the first one below it.</summary>
    public UIWidget? widget
    {
        get
        {
            if (ownWidget == null || ownWidget.IsDestroyed)
            {
                if (widgetLooked && ownWidget is null) return null;
                ownWidget = GetComponent<UIWidget>() ?? gameObject.GetComponentInChildren<UIWidget>(true);
                widgetLooked = true;
            }
            return ownWidget;
        }
    }

    internal void ResolveOrder()
    {
        var w = widget;
        order = w != null && w.drawOrder > 0 ? w.drawOrder : 0;
    }

    /// <summary>True when the point (UI units relative to the root centre, y up) hits this collider now.</summary>
    public bool HitTest(Vector2 uiPoint)
    {
        if (panel == null || !isActiveAndEnabled) return false;
        var w = widget;
        if (requireVisible && (w == null || !w.isVisible)) return false;
        if (panel.hasClip)
        {
            float dx = uiPoint.X + UIDrawList.VirtualWidth * 0.5f, dy = UIDrawList.VirtualHeight * 0.5f - uiPoint.Y;
            if (dx < panel.clipX || dy < panel.clipY || dx > panel.clipX + panel.clipW || dy > panel.clipY + panel.clipH) return false;
        }
        if (fullScreen) return true;
        bool explicitSize = size.X > 0 || size.Y > 0 || w == null;
        var tr = explicitSize ? transform : w!.transform;
        var m = tr.LocalToWorldMatrix * panel.rootInverse;
        if (!Matrix4x4.Invert(m, out var inv)) return false;
        var local = Vector2.Transform(uiPoint, inv);
        float cx, cy, hw, hh;
        if (explicitSize)
        {
            cx = center.X; cy = center.Y; hw = size.X * 0.5f; hh = size.Y * 0.5f;
        }
        else
        {
            var r = w!.localRect;
            cx = r.X + r.Z * 0.5f; cy = r.Y + r.W * 0.5f; hw = r.Z * 0.5f; hh = r.W * 0.5f;
        }
        return MathF.Abs(local.X - cx) <= hw && MathF.Abs(local.Y - cy) <= hh;
    }
}
