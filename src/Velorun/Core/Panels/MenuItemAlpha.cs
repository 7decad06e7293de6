using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Core.Panels;

/// <summary>Fades a panel in and out with an alpha tween; a faded-out panel is deactivated.</summary>
public sealed class MenuItemAlpha : Behaviour
{
    /// <summary>Length of the "immediate" fades: short enough to read as a jump, long enough to finish through the tween.</summary>
    public const float ImmediateDuration = 0.01f;

    public bool startInvisible;

    private readonly Action deactivate;

    // A fade asked for before the first frame wins over the start-invisible setting.
    private bool commanded;

    public MenuItemAlpha() => deactivate = Deactivate;

    protected override void Start()
    {
        if (!startInvisible || commanded) return;
        var t = PanelTween.Configure(TweenAlpha.Begin(gameObject, ImmediateDuration, 0f), 0f, UITweener.Method.EaseInOut);
        t.onFinished.Add(deactivate);
    }

    /// <summary>Activates and fades in after <paramref name="delay"/> seconds; optionally closes the button gate.</summary>
    public void Show(float delay, bool blockButtons)
    {
        commanded = true;
        gameObject.SetActive(true);
        if (blockButtons) MenuGlobals.BlockButtons();
        PanelTween.Configure(TweenAlpha.Begin(gameObject, MenuGlobals.animationDuration, 1f), delay, UITweener.Method.EaseInOut);
    }

    public void ShowImmediately()
    {
        commanded = true;
        gameObject.SetActive(true);
        PanelTween.Configure(TweenAlpha.Begin(gameObject, ImmediateDuration, 1f), 0f, UITweener.Method.Linear);
    }

    /// <summary>Fades out after <paramref name="delay"/> seconds, then deactivates.</summary>
    public void Hide(float delay)
    {
        commanded = true;
        var t = PanelTween.Configure(TweenAlpha.Begin(gameObject, MenuGlobals.animationDuration, 0f), delay, UITweener.Method.EaseInOut);
        t.onFinished.Add(deactivate);
    }

    private void Deactivate() => gameObject.SetActive(false);
}
