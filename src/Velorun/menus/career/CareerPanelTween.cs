using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun;

/// <summary>
/// Slides (help panel) or fades (reward card) a panel of the career page with the toolkit's tweens, with the panel
/// kit's timing: <see cref="MenuGlobals.animationDuration"/>, ease in-out, on real time while the game is paused.
/// It stands in for the kit's sliding and fading panels until the kit is in the game.
/// </summary>
public sealed class CareerPanelTween : Behaviour
{
    /// <summary>At or below this time scale the tweens run on real time (the kit's rule).</summary>
    private const float UnscaledTimeScaleLimit = 0.9f;

    /// <summary>Offset from the inside to the outside position, in UI units.</summary>
    public Vector3 outOffset = new(0f, -1000f, 0f);

    private Vector3 inPosition;
    private bool hasInPosition;
    private bool deactivateLater;
    private Action? onMovedOut;
    private Action? onHidden;

    /// <summary>Takes the inside position and, when asked, parks the panel outside and switches it off.</summary>
    public void Setup(bool startOutside, bool startDeactive)
    {
        inPosition = transform.LocalPosition;
        hasInPosition = true;
        if (startOutside) transform.LocalPosition = inPosition + outOffset;
        if (startDeactive) gameObject.SetActive(false);
    }

    public void MoveIn(float delay, bool activateFirst, bool blockButtons)
    {
        TakeInPosition();
        if (activateFirst) gameObject.SetActive(true);
        if (blockButtons) MenuGlobals.BlockButtons();
        Configure(TweenPosition.Begin(gameObject, MenuGlobals.animationDuration, inPosition), delay);
    }

    public void MoveOut(float delay, bool deactivate)
    {
        TakeInPosition();
        deactivateLater = deactivate;
        if (!gameObject.activeInHierarchy)
        {
            transform.LocalPosition = inPosition + outOffset;
            return;
        }
        var t = TweenPosition.Begin(gameObject, MenuGlobals.animationDuration, inPosition + outOffset);
        Configure(t, delay);
        t.onFinished.Add(onMovedOut ??= MovedOut);
    }

    public void Show(float delay, bool blockButtons)
    {
        gameObject.SetActive(true);
        if (blockButtons) MenuGlobals.BlockButtons();
        Configure(TweenAlpha.Begin(gameObject, MenuGlobals.animationDuration, 1f), delay);
    }

    public void Hide(float delay)
    {
        if (!gameObject.activeInHierarchy)
        {
            gameObject.SetActive(false);
            return;
        }
        var t = TweenAlpha.Begin(gameObject, MenuGlobals.animationDuration, 0f);
        Configure(t, delay);
        t.onFinished.Add(onHidden ??= Hidden);
    }

    private void TakeInPosition()
    {
        if (hasInPosition) return;
        inPosition = transform.LocalPosition;
        hasInPosition = true;
    }

    private static void Configure(UITweener t, float delay)
    {
        t.delay = delay;
        t.method = UITweener.Method.EaseInOut;
        t.ignoreTimeScale = Time.timeScale <= UnscaledTimeScaleLimit;
    }

    private void MovedOut()
    {
        if (deactivateLater) gameObject.SetActive(false);
    }

    private void Hidden() => gameObject.SetActive(false);
}
