using System.Numerics;
using Velorun.Core;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;

namespace Velorun.Menus.Garage;

/// <summary>
/// The garage's colour picker: a thumb that follows the pointer over a spectrum image, and the image's colour under
/// the thumb as the picked colour. The thumb's local position is measured from the centre of the pick area (the
/// widget on this object) in its units; the colour is the bilinear sample of the image at that point. Listeners in
/// <see cref="onChange"/> hear every change of the colour while the picker is active.
/// </summary>
public sealed class MyColorPicker : Behaviour, IUIEventReceiver
{
    /// <summary>Run in order when the picked colour changes (scene data).</summary>
    public readonly List<Action> onChange = new();

    /// <summary>The spectrum image; its texture is the one sampled.</summary>
    public UITexture? colorSpectrum;

    /// <summary>The marker that follows the pointer (a child of this object).</summary>
    public UISprite? thumb;

    private static MyColorPicker? current;

    static MyColorPicker() => StaticState.Register(ClearCurrent);
    private Color mValue = Color.white;
    private Transform? thumbTrans;
    private UIWidget? uiWidget;
    private Texture2D? texture;
    private Transform? rootTrans;
    private bool started;

    /// <summary>The scene's picker (found on first use, and again once the one found has been destroyed); null when there is none.</summary>
    public static MyColorPicker? Instance
    {
        get
        {
            if (current == null) current = FindObjectOfType<MyColorPicker>(true);
            return current;
        }
    }

    /// <summary>The picked colour; setting a different one announces it to <see cref="onChange"/>.</summary>
    public Color Value
    {
        get => mValue;
        set
        {
            if (Utility.CompareColorEquality(value, mValue)) return;
            mValue = value;
            if (!enabled || !gameObject.activeInHierarchy || onChange.Count == 0) return;
            for (int i = 0; i < onChange.Count; i++)
            {
                try { onChange[i](); }
                catch (Exception e) { Log.Error("Colour picker listener failed: " + e); }
            }
        }
    }

    protected override void Start() => EnsureStarted();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    // The garage may place the thumb before this picker's first frame; the start step then runs at that moment.
    private void EnsureStarted()
    {
        if (started) return;
        started = true;
        thumbTrans = thumb != null ? thumb.transform : null;
        uiWidget = GetComponent<UIWidget>();
        texture = colorSpectrum?.mainTexture as Texture2D;
        rootTrans = GetComponentInParent<UIRoot>()?.transform;
        if (thumbTrans == null) Log.Error("Colour picker " + name + " has no thumb");
        if (texture == null) Log.Error("Colour picker " + name + " has no readable spectrum image; it picks white");
        Value = GetColor();
    }

    /// <summary>The image's colour under the thumb: a bilinear sample at the thumb's place in the pick area.</summary>
    public Color GetColor()
    {
        if (texture == null || thumbTrans == null || uiWidget == null) return Color.white;
        float w = MathF.Max(1f, uiWidget.width), h = MathF.Max(1f, uiWidget.height);
        var p = thumbTrans.LocalPosition;
        float u = (p.X + w * 0.5f) / w, v = (p.Y + h * 0.5f) / h;
        // The picker's v runs up from the bottom edge; the image's rows run down from the top.
        return texture.GetPixelBilinear(u, 1f - v);
    }

    /// <summary>Puts the thumb at a local position and picks the colour there.</summary>
    public void SetThumbPosition(Vector3 pos)
    {
        EnsureStarted();
        if (thumbTrans == null) return;
        thumbTrans.LocalPosition = pos;
        Value = GetColor();
    }

    /// <summary>The thumb's local position (what the garage stores as a bike's paint).</summary>
    public Vector3 GetThumbPosition()
    {
        EnsureStarted();
        return thumbTrans != null ? thumbTrans.LocalPosition : Vector3.Zero;
    }

    public void OnPress(bool pressed)
    {
        if (!pressed) return;
        UpdateThumbPosition();
        Value = GetColor();
    }

    public void OnDrag(Vector2 delta)
    {
        UpdateThumbPosition();
        Value = GetColor();
    }

    /// <summary>Moves the thumb under the pointer's last position, kept inside the pick area.</summary>
    public void UpdateThumbPosition()
    {
        EnsureStarted();
        if (thumbTrans == null || uiWidget == null) return;
        float sw = MathF.Max(1f, Screen.width), sh = MathF.Max(1f, Screen.height);
        var px = UICamera.lastScreenPosition;
        var clamped = new Vector2(Mathf.Clamp01(px.X / sw) * sw, Mathf.Clamp01(px.Y / sh) * sh);
        var ui = UICamera.ScreenToUI(clamped);
        var world = new Vector3(ui.X, ui.Y, 0f);
        if (rootTrans != null) world = rootTrans.TransformPoint(world);
        thumbTrans.Position = world;
        var local = thumbTrans.LocalPosition;
        float hw = uiWidget.width * 0.5f, hh = uiWidget.height * 0.5f;
        thumbTrans.LocalPosition = new Vector3(Mathf.Clamp(local.X, -hw, hw), Mathf.Clamp(local.Y, -hh, hh), 0f);
    }

    /// <summary>Forgets the picker found (tests start each world fresh).</summary>
    private static void ClearCurrent() => current = null;
}
