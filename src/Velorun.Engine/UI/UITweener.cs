namespace Velorun.Engine.UI;

/// <summary>
/// Base of the value tweens on an object (position, alpha, scale, rotation, colour). A tween waits <see cref="delay"/>,
/// then runs its factor from 0 to 1 over <see cref="duration"/> seconds (or back, when reversed), eased by
/// <see cref="method"/>, on real time when <see cref="ignoreTimeScale"/> is set (it runs while the game is paused)
/// and on game time otherwise (it stands still while paused). A finished Once tween disables itself and runs
/// <see cref="onFinished"/>. Tweens die with their object.
/// </summary>
public abstract class UITweener : Behaviour, IUIAnimated
{
    public enum Method { Linear, EaseIn, EaseOut, EaseInOut }
    public enum Style { Once, Loop, PingPong }

    private float factor;
    private float sign = 1f;
    private bool tweenStarted;
    private float delayLeft;
    private readonly List<Action> running = new(4);

    /// <summary>The tween whose completion handlers are running.</summary>
    public static UITweener? current { get; private set; }

    static UITweener() => StaticState.Register(() => current = null);

    public Method method = Method.Linear;
    public Style style = Style.Once;

    /// <summary>Seconds from start to end.</summary>
    public float duration = 1f;

    /// <summary>Seconds to wait after starting before the factor moves.</summary>
    public float delay;

    /// <summary>Real time instead of game time.</summary>
    public bool ignoreTimeScale = true;

    /// <summary>Run when a Once tween reaches its end; cleared when the tween is restarted through Begin.</summary>
    public readonly List<Action> onFinished = new();

    /// <summary>Progress 0..1 before easing; setting it samples the value there.</summary>
    public float tweenFactor
    {
        get => factor;
        set { factor = Mathf.Clamp01(value); Sample(factor, false); }
    }

    /// <summary>+1 while playing forward, -1 in reverse.</summary>
    public int direction => sign < 0f ? -1 : 1;

    /// <summary>True while the tween runs (enabled and not finished).</summary>
    public bool isPlaying => enabled && gameObject.activeInHierarchy;

    protected override void OnEnable() => UISystem.AddAnimated(this);
    protected override void OnDisable() => UISystem.RemoveAnimated(this);

    /// <summary>Writes the eased value to the target; <paramref name="t"/> is the eased factor.</summary>
    protected abstract void OnUpdate(float t, bool isFinished);

    public static float Ease(Method m, float t) => m switch
    {
        Method.EaseIn => 1f - MathF.Sin(0.5f * MathF.PI * (1f - t)),
        Method.EaseOut => MathF.Sin(0.5f * MathF.PI * t),
        Method.EaseInOut => t - MathF.Sin(2f * MathF.PI * t) / (2f * MathF.PI),
        _ => t,
    };

    /// <summary>Writes the value at a factor without moving the tween.</summary>
    public void Sample(float f, bool isFinished) => OnUpdate(Ease(method, Mathf.Clamp01(f)), isFinished);

    void IUIAnimated.UIUpdate(float dt, float unscaledDt)
    {
        if (!enabled) return;
        float d = ignoreTimeScale ? unscaledDt : dt;
        if (!tweenStarted)
        {
            tweenStarted = true;
            delayLeft = delay;
            if (delayLeft > 0f) return;
            d = 0f;
        }
        else if (delayLeft > 0f)
        {
            delayLeft -= d;
            if (delayLeft > 0f) return;
            d = -delayLeft;
            delayLeft = 0f;
        }
        factor += duration <= 0f ? sign : sign * d / duration;
        if (style == Style.Loop)
        {
            if (factor > 1f) factor -= MathF.Floor(factor);
            else if (factor < 0f) factor -= MathF.Floor(factor);
        }
        else if (style == Style.PingPong)
        {
            if (factor > 1f) { factor = 1f - (factor - MathF.Floor(factor)); sign = -sign; }
            else if (factor < 0f) { factor = -factor; factor -= MathF.Floor(factor); sign = -sign; }
        }
        if (style == Style.Once && (sign > 0f ? factor >= 1f : factor <= 0f))
        {
            factor = Mathf.Clamp01(factor);
            Complete();
            return;
        }
        Sample(factor, false);
    }

    private void Complete()
    {
        Sample(factor, true);
        enabled = false;
        running.Clear();
        running.AddRange(onFinished);
        var saved = current;
        current = this;
        EventDelegate.Execute(running);
        current = saved;
        running.Clear();
    }

    /// <summary>Jumps to the end of the current direction and completes (tests; loops stop there too).</summary>
    public void Finish()
    {
        factor = sign > 0f ? 1f : 0f;
        if (style != Style.Once) { Sample(factor, true); enabled = false; return; }
        Complete();
    }

    /// <summary>Plays from the current factor forward (true) or in reverse (false).</summary>
    public void Play(bool forward)
    {
        sign = forward ? 1f : -1f;
        if (!enabled) tweenStarted = false;
        enabled = true;
    }

    public void PlayForward() => Play(true);
    public void PlayReverse() => Play(false);

    /// <summary>Plays in the other direction from where it is.</summary>
    public void Toggle() => Play(sign < 0f);

    /// <summary>Puts the tween back at its start for the current direction (factor 0 forward, 1 in reverse) and samples it.</summary>
    public void ResetToBeginning()
    {
        tweenStarted = false;
        factor = sign < 0f ? 1f : 0f;
        Sample(factor, false);
    }

    /// <summary>
    /// Gets or adds the tween of type T on the object and restarts it: factor 0, forward, Once, linear, no delay, real
    /// time, the given duration, and no completion handlers (the caller adds its own after this call).
    /// </summary>
    public static T Begin<T>(GameObject go, float duration) where T : UITweener, new()
    {
        var comp = go.GetComponent<T>() ?? go.AddComponent<T>();
        comp.Restart(duration);
        return comp;
    }

    /// <summary>The restart of <see cref="Begin{T}"/> on this very tween.</summary>
    protected void Restart(float newDuration)
    {
        tweenStarted = false;
        factor = 0f;
        sign = 1f;
        style = Style.Once;
        method = Method.Linear;
        delay = 0f;
        ignoreTimeScale = true;
        duration = newDuration;
        onFinished.Clear();
        enabled = true;
        UISystem.EnsureRegistered();
    }
}
