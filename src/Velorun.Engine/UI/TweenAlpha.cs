namespace Velorun.Engine.UI;

/// <summary>
/// Tweens the alpha of the widget on the object, or of its panel when it has no widget. A plain object gets an empty
/// widget to carry the alpha, which its children inherit.
/// </summary>
public sealed class TweenAlpha : UITweener
{
    public float from = 1f, to = 1f;
    private UIWidget? widget;
    private UIPanel? panel;
    private bool looked;

    private void Find()
    {
        if (looked && (widget != null || panel != null)) return;
        looked = true;
        widget = GetComponent<UIWidget>();
        if (widget == null) panel = GetComponent<UIPanel>();
        if (widget == null && panel == null) widget = gameObject.AddComponent<UIWidget>();
    }

    public float value
    {
        get { Find(); return widget != null ? widget.alpha : panel?.alpha ?? 1f; }
        set { Find(); if (widget != null) widget.alpha = value; else if (panel != null) panel.alpha = value; }
    }

    protected override void OnUpdate(float t, bool isFinished) => value = Mathf.LerpUnclamped(from, to, t);

    /// <summary>Restarts the object's alpha tween from its alpha now to <paramref name="alpha"/>.</summary>
    public static TweenAlpha Begin(GameObject go, float duration, float alpha)
    {
        var c = Begin<TweenAlpha>(go, duration);
        c.from = c.value;
        c.to = alpha;
        if (duration <= 0f) { c.Sample(1f, true); c.enabled = false; }
        return c;
    }
}
