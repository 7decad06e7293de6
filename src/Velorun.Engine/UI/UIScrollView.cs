using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>
/// Drag-scrolls the clipping panel on its object: a drag moves the content (through <see cref="UIPanel.MoveRelative"/>,
/// so the clip window stays put), a release lets it coast with momentum, and with a spring it returns inside the
/// content's limits. Items that should drag it carry a <see cref="UIDragScrollView"/>.
/// </summary>
public sealed class UIScrollView : Behaviour, IUIEventReceiver, IUIAnimated
{
    public enum Movement { Horizontal, Vertical, Unrestricted }
    public enum DragEffect { None, Momentum, MomentumAndSpring }

    private UIPanel? panelRef;
    private Vector3 momentum;
    private bool pressed;

    public Movement movement = Movement.Horizontal;
    public DragEffect dragEffect = DragEffect.MomentumAndSpring;

    /// <summary>How much of the drag speed carries on after release (35: a flick coasts about a screen width).</summary>
    public float momentumAmount = 35f;

    /// <summary>Keeps the content covering the view (or aligned to its top-left when smaller).</summary>
    public bool restrictWithinPanel = true;

    /// <summary>No dragging when the content fits inside the view.</summary>
    public bool disableDragIfFits;

    /// <summary>UI units moved per wheel notch.</summary>
    public float scrollWheelFactor = 60f;

    /// <summary>Run when a drag starts and when it ends (the pointer came up).</summary>
    public Action? onDragStarted, onDragFinished;

    public UIPanel panel => panelRef ??= GetComponent<UIPanel>() ?? gameObject.AddComponent<UIPanel>();

    /// <summary>True while the player holds the content.</summary>
    public bool isDragging => pressed;

    protected override void OnEnable() => UISystem.AddAnimated(this);
    protected override void OnDisable() { UISystem.RemoveAnimated(this); pressed = false; momentum = Vector3.Zero; }

    /// <summary>Bounds of the active widgets below the panel, in the panel's local units (min x, min y, max x, max y).</summary>
    public Vector4 bounds
    {
        get
        {
            var b = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
            var inv = transform.WorldToLocalMatrix;
            var ch = transform.Children;
            for (int i = 0; i < ch.Count; i++) Accumulate(ch[i], inv, ref b);
            return b.X > b.Z ? Vector4.Zero : b;
        }
    }

    private static void Accumulate(Transform t, in Matrix4x4 inv, ref Vector4 b)
    {
        if (!t.gameObject.activeSelf) return;
        var w = t.gameObject.GetComponent<UIWidget>();
        if (w != null && w.enabled && w.GetType() != typeof(UIWidget))
        {
            var r = w.localRect;
            var m = t.LocalToWorldMatrix * inv;
            for (int k = 0; k < 4; k++)
            {
                var p = Vector2.Transform(new Vector2(r.X + ((k & 1) == 0 ? 0 : r.Z), r.Y + ((k & 2) == 0 ? 0 : r.W)), m);
                b.X = MathF.Min(b.X, p.X); b.Y = MathF.Min(b.Y, p.Y); b.Z = MathF.Max(b.Z, p.X); b.W = MathF.Max(b.W, p.Y);
            }
        }
        var ch = t.Children;
        for (int i = 0; i < ch.Count; i++) Accumulate(ch[i], inv, ref b);
    }

    private bool Fits()
    {
        var b = bounds;
        var c = panel.finalClipRegion;
        bool fx = b.Z - b.X <= c.Z + 0.5f, fy = b.W - b.Y <= c.W + 0.5f;
        return movement switch { Movement.Horizontal => fx, Movement.Vertical => fy, _ => fx && fy };
    }

    /// <summary>The move that would bring the content back inside its limits (zero when it is inside).</summary>
    public Vector3 ConstrainOffset()
    {
        var b = bounds;
        var c = panel.finalClipRegion;
        float cMinX = c.X - c.Z * 0.5f, cMaxX = c.X + c.Z * 0.5f, cMinY = c.Y - c.W * 0.5f, cMaxY = c.Y + c.W * 0.5f;
        float dx = Axis(b.X, b.Z, cMinX, cMaxX, true), dy = Axis(b.Y, b.W, cMinY, cMaxY, false);
        if (movement == Movement.Horizontal) dy = 0f;
        else if (movement == Movement.Vertical) dx = 0f;
        return new Vector3(dx, dy, 0f);
    }

    // Larger content must cover the view; smaller content sits at the view's left (x) or top (y).
    private static float Axis(float bMin, float bMax, float cMin, float cMax, bool isX)
    {
        if (bMax - bMin <= cMax - cMin) return isX ? cMin - bMin : cMax - bMax;
        if (bMin > cMin) return cMin - bMin;
        if (bMax < cMax) return cMax - bMax;
        return 0f;
    }

    /// <summary>Brings the content inside its limits, springing there unless <paramref name="instant"/>.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var off = ConstrainOffset();
        if (off.LengthSquared() < 0.01f) return false;
        if (instant) panel.MoveRelative(off);
        else SpringPanel.Begin(gameObject, transform.LocalPosition + off, 13f);
        return true;
    }

    /// <summary>Puts the content's top-left at the view's top-left and stops any motion.</summary>
    public void ResetPosition()
    {
        momentum = Vector3.Zero;
        var sp = GetComponent<SpringPanel>();
        if (sp != null) sp.enabled = false;
        var b = bounds;
        var c = panel.finalClipRegion;
        float dx = movement == Movement.Vertical ? 0f : (c.X - c.Z * 0.5f) - b.X;
        float dy = movement == Movement.Horizontal ? 0f : (c.Y + c.W * 0.5f) - b.W;
        panel.MoveRelative(new Vector3(dx, dy, 0f));
    }

    /// <summary>Moves the content by a delta in the panel's parent units, masked by <see cref="movement"/>.</summary>
    public void MoveRelative(Vector3 delta)
    {
        if (movement == Movement.Horizontal) delta.Y = 0f;
        else if (movement == Movement.Vertical) delta.X = 0f;
        delta.Z = 0f;
        panel.MoveRelative(delta);
    }

    public void Press(bool down)
    {
        if (disableDragIfFits && Fits()) return;
        if (down)
        {
            pressed = true;
            momentum = Vector3.Zero;
            var sp = GetComponent<SpringPanel>();
            if (sp != null) sp.enabled = false;
            onDragStarted?.Invoke();
        }
        else if (pressed)
        {
            pressed = false;
            if (restrictWithinPanel && dragEffect == DragEffect.MomentumAndSpring) RestrictWithinBounds(false);
            onDragFinished?.Invoke();
        }
    }

    public void Drag(Vector2 delta)
    {
        if (!pressed) return;
        var offset = new Vector3(delta.X, delta.Y, 0f);
        var s = transform.Parent?.LossyScale.X ?? 1f;
        var rootScale = 1f / UIRoot.UnitsPerWorldUnit;
        if (s > 0f) offset *= rootScale / s;
        if (movement == Movement.Horizontal) offset.Y = 0f;
        else if (movement == Movement.Vertical) offset.X = 0f;
        // Beyond the limits the content follows the finger at half speed, so the edge is felt.
        if (restrictWithinPanel && ConstrainOffset().LengthSquared() > 1f) offset *= 0.5f;
        MoveRelative(offset);
        if (dragEffect != DragEffect.None) momentum = Vector3.Lerp(momentum, momentum + offset * (0.01f * momentumAmount), 0.67f);
    }

    public void Scroll(float delta)
    {
        if (disableDragIfFits && Fits()) return;
        var v = movement == Movement.Horizontal ? new Vector3(-delta * scrollWheelFactor, 0f, 0f) : new Vector3(0f, -delta * scrollWheelFactor, 0f);
        MoveRelative(v);
        if (restrictWithinPanel) RestrictWithinBounds(false);
    }

    void IUIEventReceiver.OnPress(bool down) => Press(down);
    void IUIEventReceiver.OnDrag(Vector2 delta) => Drag(delta);
    void IUIEventReceiver.OnScroll(float delta) => Scroll(delta);

    void IUIAnimated.UIUpdate(float dt, float unscaledDt)
    {
        if (pressed || momentum.LengthSquared() < 1e-4f) return;
        var step = SpringDampen(ref momentum, 9f, unscaledDt);
        MoveRelative(step);
        if (restrictWithinPanel && dragEffect == DragEffect.MomentumAndSpring && ConstrainOffset().LengthSquared() > 1f)
        {
            momentum = Vector3.Zero;
            RestrictWithinBounds(false);
        }
    }

    /// <summary>Distance a velocity carries over <paramref name="dt"/> while it decays by strength / 1000 per millisecond.</summary>
    public static Vector3 SpringDampen(ref Vector3 velocity, float strength, float dt)
    {
        if (dt > 1f) dt = 1f;
        float damp = 1f - strength * 0.001f;
        int ms = (int)MathF.Round(dt * 1000f);
        float total = MathF.Pow(damp, ms);
        var moved = velocity * ((total - 1f) / MathF.Log(damp));
        velocity *= total;
        return moved * 0.06f;
    }
}
