using System.Collections;
using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Core.Panels;

/// <summary>
/// Pops a panel open from a speck (scale and alpha tweens) and closes it the same way; a closed panel can be
/// deactivated shortly after its fade ends. Optionally shows the control panel that matches the steering scheme.
/// </summary>
public sealed class MenuItemShower : Behaviour
{
    /// <summary>User-interface seconds between the end of the closing fade and the deactivation.</summary>
    public const float DeactivateAfter = 0.1f;

    public bool startDeactive;
    public float inAlpha = 1f;
    public float outAlpha = 0.1f;
    public Vector3 inScale = new(1f, 1f, 1f);
    public Vector3 outScale = new(0.01f, 0.01f, 1f);

    /// <summary>Shown state, read by the screens that own the panel.</summary>
    public bool display = true;

    /// <summary>Control panel shown for tilt steering (optional, with <see cref="panelButton"/>).</summary>
    public GameObject? panelGravity;

    /// <summary>Control panel shown for button steering (optional, with <see cref="panelGravity"/>).</summary>
    public GameObject? panelButton;

    private bool _deactivateLater;
    private Coroutine? deactivation;
    private readonly Action closeFadeDone;

    // A Show or Close asked for before the first frame wins over the start-deactivated setting.
    private bool commanded;

    public MenuItemShower() => closeFadeDone = OnCloseFadeDone;

    protected override void Start()
    {
        if (!startDeactive || commanded) return;
        gameObject.SetActive(false);
        display = false;
    }

    /// <summary>Pops the panel open after <paramref name="delay"/> seconds; optionally activates it first and closes the button gate.</summary>
    public void Show(float delay, bool activateFirst, bool blockButtons)
    {
        commanded = true;
        if (activateFirst)
        {
            if (panelGravity != null && panelButton != null)
            {
                if (ControllerStates.steeringType == SteeringType.Tilt)
                {
                    panelGravity.SetActive(true);
                    panelButton.SetActive(false);
                }
                else if (ControllerStates.steeringType == SteeringType.Buttons)
                {
                    panelGravity.SetActive(false);
                    panelButton.SetActive(true);
                }
            }
            gameObject.SetActive(true);
        }
        display = true;
        if (blockButtons) MenuGlobals.BlockButtons();
        // A Close just before may have finished its fade and be waiting to deactivate: the panel is wanted again.
        _deactivateLater = false;
        StopCoroutine(deactivation);
        deactivation = null;

        transform.LocalScale = outScale;
        PanelTween.Configure(TweenScale.Begin(gameObject, MenuGlobals.animationDuration, inScale), delay, UITweener.Method.EaseInOut);
        PanelTween.Configure(TweenAlpha.Begin(gameObject, MenuGlobals.animationDuration, inAlpha), delay, UITweener.Method.EaseInOut);
    }

    /// <summary>Shrinks and fades the panel after <paramref name="delay"/> seconds; deactivates it shortly after when asked.</summary>
    public void Close(float delay, bool deactivateLater)
    {
        commanded = true;
        display = false;
        _deactivateLater = deactivateLater;
        PanelTween.Configure(TweenScale.Begin(gameObject, MenuGlobals.animationDuration, outScale), delay, UITweener.Method.EaseInOut);
        var fade = PanelTween.Configure(TweenAlpha.Begin(gameObject, MenuGlobals.animationDuration, outAlpha), delay, UITweener.Method.EaseInOut);
        fade.onFinished.Add(closeFadeDone);
    }

    public void SetPosition(Vector3 position) => transform.Position = position;

    private void OnCloseFadeDone()
    {
        if (!_deactivateLater) return;
        StopCoroutine(deactivation);
        deactivation = StartCoroutine(DeactivateSoon());
    }

    // Counted in user-interface time so that a panel closed during a pause still goes away.
    private IEnumerator DeactivateSoon()
    {
        float waited = 0f;
        while (true)
        {
            yield return null;
            waited += CoreServices.SmartRealTime();
            if (waited >= DeactivateAfter) break;
        }
        deactivation = null;
        gameObject.SetActive(false);
    }
}
