using System.Numerics;

namespace Velorun.Ride.Controls;

/// <summary>
/// What the on-screen handlebar needs of the UI toolkit: the width of the widget it sits on, the last pointer
/// position in pixels, and the UI camera's mapping of a viewport point (0..1 each way) into the UI's world.
/// </summary>
public interface IUIWidgetFrame
{
    float Width { get; }
    Vector2 LastTouchPosition { get; }
    Vector3 ViewportToWorld(Vector2 viewport);
}
