using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Core.Panels;

/// <summary>The timing every panel tween of the kit shares: its delay, easing and which clock it runs on.</summary>
internal static class PanelTween
{
    /// <summary>
    /// At or below this time scale a tween runs on real time, so panels animate while the game is paused; above it the
    /// tween runs on game time and freezes if the game is paused before it ends.
    /// </summary>
    public const float UnscaledTimeScaleLimit = 0.9f;

    /// <summary>Sets delay, easing and clock on a tween that <c>Begin</c> has just restarted.</summary>
    public static T Configure<T>(T tween, float delay, UITweener.Method method) where T : UITweener
    {
        tween.delay = delay;
        tween.method = method;
        tween.ignoreTimeScale = Time.timeScale <= UnscaledTimeScaleLimit;
        return tween;
    }
}
