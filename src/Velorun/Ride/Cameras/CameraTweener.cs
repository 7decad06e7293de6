using System.Numerics;
using Velorun.Core;
using Velorun.Engine;

namespace Velorun.Ride.Cameras;

/// <summary>
/// On the menu camera: slides it between the garage close-up, the main menu and the far position. A move asked for
/// before the first frame is kept and made on that frame, after the camera has been put at the far position.
/// </summary>
public sealed class CameraTweener : Behaviour
{
    public Vector3 closePosition;
    public Vector3 normalPosition;
    public Vector3 farPosition;
    public Transform? trans;
    public bool isInitialied;
    public bool toBeMovedToClose;
    public bool toBeMovedToNormal;
    public bool toBeMovedToFar;
    public float _toBeDelay;
    public bool _toBeBlockButtons;

    private Vector3 tweenFrom, tweenTo;
    private float tweenDelay, tweenTime = -1f;

    /// <summary>True while a slide is under way (delay included).</summary>
    public bool IsMoving => tweenTime >= 0f;

    protected override void Update()
    {
        trans ??= transform;
        if (!isInitialied)
        {
            trans.LocalPosition = farPosition;
            isInitialied = true;
            if (toBeMovedToClose) MoveToClose(_toBeDelay, _toBeBlockButtons);
            else if (toBeMovedToNormal) MoveToNormal(_toBeDelay, _toBeBlockButtons);
            else if (toBeMovedToFar) MoveToFar(_toBeDelay, _toBeBlockButtons);
            toBeMovedToClose = toBeMovedToNormal = toBeMovedToFar = false;
        }
        StepTween();
    }

    public void MoveToClose(float delay, bool blockButtons)
    {
        if (!isInitialied) { Request(ref toBeMovedToClose, delay, blockButtons); return; }
        Begin(closePosition, delay, blockButtons);
    }

    public void MoveToNormal(float delay, bool blockButtons)
    {
        if (!isInitialied) { Request(ref toBeMovedToNormal, delay, blockButtons); return; }
        Begin(normalPosition, delay, blockButtons);
    }

    public void MoveToFar(float delay, bool blockButtons)
    {
        if (!isInitialied) { Request(ref toBeMovedToFar, delay, blockButtons); return; }
        Begin(farPosition, delay, blockButtons);
    }

    private void Request(ref bool flag, float delay, bool blockButtons)
    {
        flag = true;
        _toBeDelay = delay;
        _toBeBlockButtons = blockButtons;
    }

    private void Begin(Vector3 target, float delay, bool blockButtons)
    {
        if (blockButtons) MenuGlobals.BlockButtons();
        trans ??= transform;
        tweenFrom = trans.LocalPosition;
        tweenTo = target;
        tweenDelay = delay;
        tweenTime = 0f;
    }

    private void StepTween()
    {
        if (tweenTime < 0f || trans == null) return;
        // Slides run on through a pause, as the menu's panels do.
        float dt = Time.timeScale <= RideTuning.Cameras.SlideUnscaledAtTimeScale ? CoreServices.SmartRealTime() : Time.deltaTime;
        if (tweenDelay > 0f) { tweenDelay -= dt; return; }
        tweenTime += dt;
        float duration = MathF.Max(MenuGlobals.animationDuration, 1e-4f);
        float k = Mathf.Clamp01(tweenTime / duration);
        float e = k < 0.5f ? 2f * k * k : 1f - MathF.Pow(-2f * k + 2f, 2f) * 0.5f;
        trans.LocalPosition = Vector3.Lerp(tweenFrom, tweenTo, e);
        if (k >= 1f) tweenTime = -1f;
    }
}
