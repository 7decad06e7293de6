namespace Velorun.Engine.UI;

/// <summary>Tweens the colour (alpha included) of the widget on the object.</summary>
public sealed class TweenColor : UITweener
{
    public Color from = Color.white, to = Color.white;
    private UIWidget? widget;

    private UIWidget? Target => widget != null ? widget : widget = GetComponent<UIWidget>();

    public Color value
    {
        get => Target?.color ?? Color.white;
        set { var w = Target; if (w != null) w.color = value; }
    }

    protected override void OnUpdate(float t, bool isFinished) => value = Color.LerpUnclamped(from, to, t);

    /// <summary>Restarts the object's colour tween from its colour now to <paramref name="color"/>.</summary>
    public static TweenColor Begin(GameObject go, float duration, Color color)
    {
        var c = Begin<TweenColor>(go, duration);
        c.from = c.value;
        c.to = color;
        if (duration <= 0f) { c.Sample(1f, true); c.enabled = false; }
        return c;
    }
}
