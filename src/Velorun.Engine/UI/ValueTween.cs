namespace Velorun.Engine.UI;

/// <summary>
/// Tweens a plain number from <see cref="from"/> to <see cref="to"/> over <see cref="time"/> seconds after
/// <see cref="UITweener.delay"/>, calling <see cref="onUpdate"/> with each value and <see cref="onComplete"/> at the
/// end (the logo screen's fade). It lives on an owner object and dies with it.
/// </summary>
public sealed class ValueTween : UITweener
{
    public float from, to;
    public Action<float>? onUpdate;
    public Action? onComplete;
    private readonly Action completeHandler;

    public ValueTween()
    {
        completeHandler = () => onComplete?.Invoke();
        ignoreTimeScale = false;
    }

    /// <summary>Seconds from start to end (the duration).</summary>
    public float time { get => duration; set => duration = value; }

    protected override void OnUpdate(float t, bool isFinished)
    {
        try { onUpdate?.Invoke(Mathf.LerpUnclamped(from, to, t)); }
        catch (Exception e) { Log.Error("Value tween update failed: " + e); }
    }

    /// <summary>Starts a value tween on <paramref name="owner"/> (reusing a finished one there), on game time.</summary>
    public static ValueTween Start(GameObject owner, float from, float to, float time, Action<float> onUpdate,
        Action? onComplete = null, float delay = 0f)
    {
        ValueTween? vt = null;
        var list = new List<ValueTween>();
        owner.GetComponents(list);
        foreach (var t in list) if (!t.enabled) { vt = t; break; }
        if (vt == null) { vt = owner.AddComponent<ValueTween>(); vt.enabled = false; }
        vt.Restart(time);
        vt.ignoreTimeScale = false;
        vt.from = from; vt.to = to;
        vt.delay = delay;
        vt.onUpdate = onUpdate;
        vt.onComplete = onComplete;
        vt.onFinished.Add(vt.completeHandler);
        return vt;
    }
}
