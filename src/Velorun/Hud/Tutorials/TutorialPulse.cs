using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Hud.Tutorials;

/// <summary>
/// The pulses that point the player at a control during a tutorial prompt: a breathing alpha on a pedal, a
/// breathing scale on a steering arrow. Both run on real time, so they move while the prompt holds the ride paused.
/// </summary>
public static class TutorialPulse
{
    /// <summary>Seconds of one half of a pulse.</summary>
    public const float HalfPeriod = 0.45f;

    /// <summary>The faintest alpha of the alpha pulse: still readable over the road.</summary>
    public const float LowAlpha = 0.35f;

    /// <summary>The largest scale of the scale pulse.</summary>
    public const float HighScale = 1.18f;

    /// <summary>Starts or stops the alpha pulse of <paramref name="go"/>; stopping puts its alpha back at 1.</summary>
    public static void Alpha(GameObject? go, bool on)
    {
        if (go == null) return;
        if (on)
        {
            var t = TweenAlpha.Begin(go, HalfPeriod, LowAlpha);
            t.from = 1f;
            t.style = UITweener.Style.PingPong;
            t.method = UITweener.Method.EaseInOut;
            return;
        }
        var a = go.GetComponent<TweenAlpha>();
        if (a == null || !a.enabled) return;
        a.enabled = false;
        a.value = 1f;
    }

    /// <summary>Starts or stops the scale pulse of <paramref name="go"/>; stopping puts its scale back at 1.</summary>
    public static void Scale(GameObject? go, bool on)
    {
        if (go == null) return;
        if (on)
        {
            var t = TweenScale.Begin(go, HalfPeriod, new Vector3(HighScale, HighScale, 1f));
            t.from = Vector3.One;
            t.style = UITweener.Style.PingPong;
            t.method = UITweener.Method.EaseInOut;
            return;
        }
        var s = go.GetComponent<TweenScale>();
        if (s != null) s.enabled = false;
        go.transform.LocalScale = Vector3.One;
    }

    /// <summary>True while the object's alpha pulse runs (tests and the prompts' own checks).</summary>
    public static bool IsAlphaPulsing(GameObject? go)
    {
        var a = go != null ? go.GetComponent<TweenAlpha>() : null;
        return a != null && a.enabled && a.style == UITweener.Style.PingPong;
    }

    /// <summary>True while the object's scale pulse runs.</summary>
    public static bool IsScalePulsing(GameObject? go)
    {
        var s = go != null ? go.GetComponent<TweenScale>() : null;
        return s != null && s.enabled && s.style == UITweener.Style.PingPong;
    }
}
