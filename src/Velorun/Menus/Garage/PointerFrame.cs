using System.Numerics;
using Velorun.Engine;

namespace Velorun.Menus.Garage;

/// <summary>
/// The pointer as one frame saw it: the touches and the two mouse buttons, positions in window pixels (origin
/// top-left, y down). <see cref="General"/> works on this, so a frame with any number of fingers can be given to it.
/// </summary>
public struct PointerFrame
{
    public int touchCount;
    public TouchPhase touchPhase;
    public Vector2 touchPosition;
    public bool mouse0Down, mouse0Held, mouse0Up;
    public bool mouse1Down, mouse1Held, mouse1Up;
    public Vector2 mousePosition;

    /// <summary>This frame's input (the engine gives at most one finger: the mouse's left button stands for it).</summary>
    public static PointerFrame FromInput()
    {
        var f = new PointerFrame
        {
            touchCount = Input.touchCount,
            mouse0Down = Input.GetMouseButtonDown(0),
            mouse0Held = Input.GetMouseButton(0),
            mouse0Up = Input.GetMouseButtonUp(0),
            mouse1Down = Input.GetMouseButtonDown(1),
            mouse1Held = Input.GetMouseButton(1),
            mouse1Up = Input.GetMouseButtonUp(1),
            mousePosition = Input.mousePosition,
        };
        if (f.touchCount > 0)
        {
            var t = Input.GetTouch(0);
            f.touchPhase = t.phase;
            f.touchPosition = t.position;
        }
        return f;
    }
}
