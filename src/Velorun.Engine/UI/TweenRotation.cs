using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>Tweens the object's local rotation by Euler angles (degrees), so 0 to 180 about z turns half a circle.</summary>
public sealed class TweenRotation : UITweener
{
    public Vector3 from, to;

    public Quaternion value
    {
        get => transform.LocalRotation;
        set => transform.LocalRotation = value;
    }

    protected override void OnUpdate(float t, bool isFinished) => value = Vec.Euler(Vector3.Lerp(from, to, t));

    /// <summary>Restarts the object's rotation tween from its angles now to <paramref name="euler"/>.</summary>
    public static TweenRotation Begin(GameObject go, float duration, Vector3 euler)
    {
        var c = Begin<TweenRotation>(go, duration);
        c.from = go.transform.LocalEulerAngles;
        c.to = euler;
        if (duration <= 0f) { c.Sample(1f, true); c.enabled = false; }
        return c;
    }
}
