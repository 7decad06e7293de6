using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Ride.Controls;

namespace Velorun.Scenes.Hud;

/// <summary>
/// Passes the UI's press and drag on the on-screen handlebar to its steering component and tells it the widget's
/// width, the pointer and the UI's mapping of a viewport point (pixels over the window size, y down, as the pointer
/// comes). A released thumb goes back to the bar's centre.
/// </summary>
public sealed class HandlebarWidget : Behaviour, IUIEventReceiver, IUIWidgetFrame
{
    public UIHandlebar? handlebar;
    public UIWidget? area;

    public float Width => area != null ? area.width : 0f;

    public Vector2 LastTouchPosition => UICamera.lastScreenPosition;

    public Vector3 ViewportToWorld(Vector2 viewport) =>
        UICamera.ScreenToWorld(new Vector2(viewport.X * Screen.width, viewport.Y * Screen.height));

    public void OnPress(bool pressed)
    {
        if (handlebar == null) return;
        handlebar.OnPress(pressed);
        if (!pressed && handlebar.thumbTrans != null) handlebar.thumbTrans.LocalPosition = Vector3.Zero;
    }

    public void OnDrag(Vector2 delta) => handlebar?.OnDrag(delta);
}
