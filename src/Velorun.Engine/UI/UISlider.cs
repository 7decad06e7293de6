/*
 * Turns a press or drag into a bar value by mapping the pointer into the track's rectangle; the
 * inherited setter clamps, snaps, redraws and runs handlers.
 */
using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>A progress bar the player sets by pressing or dragging along it (volumes, sensitivity).</summary>
public sealed class UISlider : UIProgressBar, IUIEventReceiver
{
    protected override void Awake()
    {
        base.Awake();
        var bg = backgroundWidget ?? GetComponent<UIWidget>();
        if (GetComponent<UICollider>() == null && bg != null && bg.gameObject == gameObject) gameObject.AddComponent<UICollider>();
    }

    public void OnPress(bool pressed)
    {
        if (pressed) SetFromPointer();
    }

    public void OnDrag(Vector2 delta) => SetFromPointer();

    private void SetFromPointer()
    {
        var bg = backgroundWidget ?? foregroundWidget;
        if (bg == null || bg.panel == null) return;
        var m = bg.transform.LocalToWorldMatrix * bg.panel.rootInverse;
        // A track scaled to zero has no inverse, so the value stays as it was.
        if (!Matrix4x4.Invert(m, out var inv)) return;
        var local = Vector2.Transform(UICamera.lastTouchPosition, inv);
        var r = bg.localRect;
        // With r.X -100 and width 200, local X 50 gives 0.75, or 0.25 inverted; beyond the ends
        // the setter clamps.
        float t = IsVertical ? (local.Y - r.Y) / MathF.Max(1f, r.W) : (local.X - r.X) / MathF.Max(1f, r.Z);
        value = IsInverted ? 1f - t : t;
    }
}
