using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>Tweens the object's local scale.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 from = Vector3.One, to = Vector3.One;

    public Vector3 value
    {
        get => transform.LocalScale;
        set => transform.LocalScale = value;
    }

    protected override void OnUpdate(float t, bool isFinished) => value = Vector3.Lerp(from, to, t);

    /// <summary>Restarts the object's scale tween from its scale now to <paramref name="scale"/>.</summary>
    public static TweenScale Begin(GameObject go, float duration, Vector3 scale)
    {
        var c = Begin<TweenScale>(go, duration);
        c.from = c.value;
        c.to = scale;
        if (duration <= 0f) { c.Sample(1f, true); c.enabled = false; }
        return c;
    }
}
