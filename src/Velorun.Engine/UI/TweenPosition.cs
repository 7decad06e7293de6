using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>Tweens the object's local position (UI units under a root) from <see cref="from"/> to <see cref="to"/>.</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 from, to;

    /// <summary>Moves the world position instead of the local one.</summary>
    public bool worldSpace;

    public Vector3 value
    {
        get => worldSpace ? transform.Position : transform.LocalPosition;
        set { if (worldSpace) transform.Position = value; else transform.LocalPosition = value; }
    }

    protected override void OnUpdate(float t, bool isFinished) => value = Vector3.Lerp(from, to, t);

    /// <summary>Restarts the object's position tween from where it is to <paramref name="pos"/> (see <see cref="UITweener.Begin{T}"/>).</summary>
    public static TweenPosition Begin(GameObject go, float duration, Vector3 pos)
    {
        var c = Begin<TweenPosition>(go, duration);
        c.from = c.value;
        c.to = pos;
        if (duration <= 0f) { c.Sample(1f, true); c.enabled = false; }
        return c;
    }
}
