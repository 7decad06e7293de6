using System.Numerics;
using Velorun.Core;
using Velorun.Engine;

namespace Velorun.Ride.Controls;

/// <summary>
/// The on-screen handlebar: the thumb follows the finger, and its offset from the centre steers; a quarter of the
/// widget's width off centre is full lock. The bar itself turns with the bike's steering.
/// </summary>
public sealed class UIHandlebar : Behaviour
{
    /// <summary>Degrees the bar turns at full steering.</summary>
    public const float TurnAtFullTilt = 15f;

    public Transform? thumbParentTrans;
    public Transform? thumbTrans;
    public IUIWidgetFrame? uiWidget;
    public Transform? trans;
    public bool initialized;

    protected override void FixedUpdate()
    {
        trans ??= transform;
        if (!initialized)
        {
            initialized = true;
            if (thumbParentTrans != null) thumbParentTrans.Position = trans.Position;
        }
        trans.LocalRotation = Vec.Euler(0f, 0f, -SceneSingleton<InputController>.Instance.tilt * TurnAtFullTilt);
    }

    /// <summary>The UI toolkit's press event.</summary>
    public void OnPress(bool pressed)
    {
        SceneSingleton<InputController>.Instance.isHandlebarPressed = pressed;
        Recompute();
    }

    /// <summary>The UI toolkit's drag event.</summary>
    public void OnDrag(Vector2 delta) => Recompute();

    private void Recompute()
    {
        if (uiWidget == null || thumbTrans == null) return;
        var touch = uiWidget.LastTouchPosition;
        var viewport = new Vector2(
            Mathf.Clamp01(touch.X / MathF.Max(1f, Input.ScreenWidth)),
            Mathf.Clamp01(touch.Y / MathF.Max(1f, Input.ScreenHeight)));
        thumbTrans.Position = uiWidget.ViewportToWorld(viewport);
        SceneSingleton<InputController>.Instance.handlebarTilt = TiltFor(thumbTrans.LocalPosition.X, uiWidget.Width);
    }

    /// <summary>Steering for a thumb offset on a widget of a width: full lock at a quarter of the width.</summary>
    public static float TiltFor(float thumbLocalX, float width)
    {
        if (width <= 0f) return 0f;
        float x = Mathf.Clamp(thumbLocalX, -0.4f * width, 0.4f * width);
        return Mathf.Clamp(4f * x / width, -1f, 1f);
    }
}
