using System.Collections;
using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Core.Panels;

/// <summary>
/// Pops a panel by a scale tween (ease in), optionally fading it, and can bring it from a parking position far off
/// screen when it starts and park it there again when it finishes.
/// </summary>
public sealed class MenuItemScaler : Behaviour
{
    /// <summary>Delays up to this long are not waited for: the start steps happen at once.</summary>
    public const float ShortDelay = 0.1f;

    public bool startOutside;
    public float scaleBig = 3f;
    public float scaleSmall = 1f;
    public bool startBig;

    private Transform trans = null!;
    private Vector3 orjPos;
    private Vector3 outPos = new(5000f, 5000f, 0f);
    private bool _blockButtons;
    private float _delay;
    private bool _goOutWhenFinished;
    private AlphaTweenType _att;
    private Coroutine? startRoutine;
    private Coroutine? finishRoutine;

    /// <summary>The position the panel returns to when it pops.</summary>
    public Vector3 OriginalPosition => orjPos;

    /// <summary>Where the panel is parked while it is not shown.</summary>
    public Vector3 ParkingPosition => outPos;

    private bool initialised;

    protected override void Start() => Initialise();

    // Taken once, at the first frame or at the first pop if that comes earlier, so a late start cannot park a shown panel.
    private void Initialise()
    {
        if (initialised) return;
        initialised = true;
        trans = transform;
        orjPos = trans.LocalPosition;
        if (startBig) trans.LocalScale = new Vector3(scaleBig, scaleBig, scaleBig);
        if (startOutside) trans.LocalPosition = outPos;
    }

    public void ScaleToBig(float delay, bool blockButtons, bool goOutWhenFinished, AlphaTweenType att) =>
        ScaleTo(scaleBig, delay, blockButtons, goOutWhenFinished, att);

    public void ScaleToSmall(float delay, bool blockButtons, bool goOutWhenFinished, AlphaTweenType att) =>
        ScaleTo(scaleSmall, delay, blockButtons, goOutWhenFinished, att);

    public void SetorjPos(Vector3 pos)
    {
        Initialise();
        orjPos = pos;
    }

    private void ScaleTo(float scale, float delay, bool blockButtons, bool goOutWhenFinished, AlphaTweenType att)
    {
        if (!gameObject.activeInHierarchy) return;
        Initialise();
        _delay = delay;
        _blockButtons = blockButtons;
        _goOutWhenFinished = goOutWhenFinished;
        _att = att;
        // The newest pop wins: the park of an earlier pop must not pull this one off screen half-way.
        StopCoroutine(startRoutine);
        StopCoroutine(finishRoutine);
        startRoutine = StartCoroutine(StartSteps());
        finishRoutine = StartCoroutine(FinishSteps());

        PanelTween.Configure(TweenScale.Begin(gameObject, MenuGlobals.animationDuration, new Vector3(scale, scale, scale)),
            delay, UITweener.Method.EaseIn);
        if (att != AlphaTweenType.None)
            PanelTween.Configure(TweenAlpha.Begin(gameObject, MenuGlobals.animationDuration, att == AlphaTweenType.ToOne ? 1f : 0f),
                delay, UITweener.Method.EaseIn);
    }

    // Both step lists wait in game time: while the game is paused they wait with it.
    private IEnumerator StartSteps()
    {
        if (_delay > ShortDelay) yield return new WaitForSeconds(_delay);
        if (_blockButtons) MenuGlobals.BlockButtons();
        if (startOutside) trans.LocalPosition = orjPos;
    }

    private IEnumerator FinishSteps()
    {
        yield return new WaitForSeconds(_delay + MenuGlobals.animationDuration);
        if (_goOutWhenFinished) trans.LocalPosition = outPos;
    }
}
