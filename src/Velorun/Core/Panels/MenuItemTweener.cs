using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Core.Panels;

/// <summary>
/// Slides a panel between an inside and an outside position with a position tween: given positions, or the position it
/// starts at and that position pushed off towards one screen side.
/// </summary>
public sealed class MenuItemTweener : Behaviour
{
    public bool startDeactive;
    public bool startOutside;
    public ScreenOrientation screenOrientation = ScreenOrientation.Left;
    public Vector3 moveUpVec = new(0f, 1000f, 0f);
    public Vector3 moveRightVec = new(1000f, 0f, 0f);
    public bool useGenericPositions;
    public Vector3 inPos;
    public Vector3 outPos;

    private Transform trans = null!;
    private Vector3 inPosition;
    private Vector3 outPosition;
    private bool _deactivateLater;
    private bool initialised;
    private readonly Action deactivateWhenOut;

    public MenuItemTweener() => deactivateWhenOut = DeactivateWhenOut;

    /// <summary>The position the panel slides in to.</summary>
    public Vector3 InPosition { get { Initialise(); return inPosition; } }

    /// <summary>The position the panel slides out to.</summary>
    public Vector3 OutPosition { get { Initialise(); return outPosition; } }

    protected override void Start() => Initialise();

    // A panel may be commanded before its first frame (a builder that shows it at once); the positions are taken
    // then, and only once, so a later start does not push an already shown panel back out.
    private void Initialise()
    {
        if (initialised) return;
        initialised = true;
        trans = transform;
        if (useGenericPositions)
        {
            inPosition = inPos;
            outPosition = outPos;
            trans.LocalPosition = startOutside ? outPosition : inPosition;
        }
        else
        {
            inPosition = trans.LocalPosition;
            outPosition = screenOrientation switch
            {
                ScreenOrientation.Left => inPosition - moveRightVec,
                ScreenOrientation.Right => inPosition + moveRightVec,
                ScreenOrientation.Top => inPosition + moveUpVec,
                _ => inPosition - moveUpVec,
            };
            if (startOutside) trans.LocalPosition = outPosition;
        }
        if (startDeactive) gameObject.SetActive(false);
    }

    /// <summary>Slides in after <paramref name="delay"/> seconds; optionally activates first and closes the button gate.</summary>
    public void MoveIn(float delay, bool activateFirst, bool blockButtons)
    {
        Initialise();
        if (activateFirst) gameObject.SetActive(true);
        if (blockButtons) MenuGlobals.BlockButtons();
        Tween(delay, inPosition);
    }

    /// <summary>Slides out after <paramref name="delay"/> seconds; deactivates at the end when asked.</summary>
    public void MoveOut(float delay, bool deactivateLater)
    {
        Initialise();
        _deactivateLater = deactivateLater;
        var t = Tween(delay, outPosition);
        t.onFinished.Add(deactivateWhenOut);
    }

    public void MoveInImmediately(bool activateFirst)
    {
        Initialise();
        if (activateFirst) gameObject.SetActive(true);
        StopTween();
        trans.LocalPosition = inPosition;
    }

    public void MoveOutImmediately()
    {
        Initialise();
        StopTween();
        trans.LocalPosition = outPosition;
    }

    // Restarting the tween drops the completion of an earlier MoveOut, so a MoveIn right after it keeps the panel active.
    private TweenPosition Tween(float delay, Vector3 to) =>
        PanelTween.Configure(TweenPosition.Begin(gameObject, MenuGlobals.animationDuration, to), delay, UITweener.Method.EaseInOut);

    // A jump must also end a running slide, or the slide would carry the panel away again (and deactivate it).
    private void StopTween()
    {
        var t = GetComponent<TweenPosition>();
        if (t == null) return;
        t.onFinished.Clear();
        t.enabled = false;
    }

    private void DeactivateWhenOut()
    {
        if (_deactivateLater) gameObject.SetActive(false);
    }
}
