using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>
/// Springs a panel to a target local position on real time, moving the clip offset back by the same amount so the
/// clip window stays where it is on screen while the content slides (career map, thumbnail strip, scroll limits).
/// </summary>
public sealed class SpringPanel : Behaviour, IUIAnimated
{
    /// <summary>Target local position in UI units.</summary>
    public Vector3 target;

    /// <summary>Spring strength: the share of the distance covered per millisecond is strength / 1000.</summary>
    public float strength = 10f;

    /// <summary>Run once when the panel arrives.</summary>
    public Action? onFinished;

    private UIPanel? panel;

    /// <summary>Starts (or retargets) the spring of a panel's object.</summary>
    public static SpringPanel Begin(GameObject go, Vector3 pos, float strength)
    {
        var sp = go.GetComponent<SpringPanel>() ?? go.AddComponent<SpringPanel>();
        sp.target = pos;
        sp.strength = strength;
        sp.onFinished = null;
        sp.enabled = true;
        UISystem.EnsureRegistered();
        if (sp.isActiveAndEnabled) UISystem.AddAnimated(sp);
        return sp;
    }

    protected override void OnEnable() => UISystem.AddAnimated(this);
    protected override void OnDisable() => UISystem.RemoveAnimated(this);

    /// <summary>
    /// Closed form of a lerp by strength / 1000 repeated once per millisecond: frame-rate independent, and what a
    /// strength of 6 was tuned against (about 95 % of the way in half a second).
    /// </summary>
    public static float SpringFactor(float strength, float dt)
    {
        if (dt > 1f) dt = 1f;
        float perMs = Mathf.Clamp01(strength * 0.001f);
        return 1f - MathF.Pow(1f - perMs, dt * 1000f);
    }

    void IUIAnimated.UIUpdate(float dt, float unscaledDt)
    {
        if (!enabled) return;
        var before = transform.LocalPosition;
        var after = Vector3.Lerp(before, target, SpringFactor(strength, unscaledDt));
        bool arrived = (after - target).LengthSquared() < 0.01f;
        if (arrived) after = target;
        Move(after - before);
        if (arrived) Arrive();
    }

    private void Move(Vector3 delta)
    {
        panel ??= GetComponent<UIPanel>();
        if (panel != null) panel.MoveRelative(delta);
        else transform.LocalPosition += delta;
    }

    private void Arrive()
    {
        enabled = false;
        var f = onFinished;
        onFinished = null;
        try { f?.Invoke(); }
        catch (Exception e) { Log.Error("Spring finish handler failed: " + e); }
    }

    /// <summary>Jumps to the target at once (tests).</summary>
    public void Finish()
    {
        Move(target - transform.LocalPosition);
        Arrive();
    }
}
