using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Garage;

/// <summary>
/// Turns each frame's touches and mouse buttons into raw samples and drag samples for <see cref="DragEventHub"/>.
/// A press arms a drag; the next movement becomes a drag sample with the movement since the last sample. A finger
/// that stops for a frame disarms, so its next movement only re-arms. A release, a second finger or no input ends
/// the drag. Drag samples are in screen pixels with y up (origin bottom-left), so dragging up gives a positive
/// delta y; the raw samples keep the window's pixels (y down), which the hub's own hit test reads.
/// </summary>
public sealed class General : Behaviour
{
    /// <summary>Position of the previous sample (y up).</summary>
    public Vector2 lastPos;

    /// <summary>A drag is in progress.</summary>
    public bool dragging;

    /// <summary>A press or a movement was seen; the next movement becomes a drag.</summary>
    public bool draggingInitiated;

    protected override void Update() => Step(PointerFrame.FromInput());

    /// <summary>One frame of input.</summary>
    public void Step(in PointerFrame f)
    {
        FeedRaw(f);
        var e = FrameEvent(f);
        if (e.inputType != _InputType.None)
        {
            if (e.inputState == _InputState.Down)
            {
                draggingInitiated = true;
                lastPos = e.pos;
                return;
            }
            if (e.inputState == _InputState.On)
            {
                if (draggingInitiated)
                {
                    var delta = e.pos - lastPos;
                    if (delta.LengthSquared() == 0f) draggingInitiated = false;
                    else
                    {
                        dragging = true;
                        DragEventHub.Drag(new DragInfo(DragType(e.inputType), e.pos, delta));
                    }
                }
                else draggingInitiated = true;
                lastPos = e.pos;
                return;
            }
        }
        if (dragging)
        {
            dragging = false;
            DragEventHub.DragEnd(e.pos);
        }
        draggingInitiated = false;
    }

    private static void FeedRaw(in PointerFrame f)
    {
        if (f.touchCount > 0)
        {
            switch (f.touchPhase)
            {
                case TouchPhase.Began: DragEventHub.TouchBegan(f.touchPosition); break;
                case TouchPhase.Ended: DragEventHub.TouchEnded(f.touchPosition); break;
                default: DragEventHub.TouchHeld(f.touchPosition); break;
            }
        }
        var m = f.mousePosition;
        if (f.mouse0Down) DragEventHub.FirstButtonDown(m);
        else if (f.mouse0Up) DragEventHub.FirstButtonUp(m);
        else if (f.mouse0Held) DragEventHub.FirstButtonHeld(m);
        if (f.mouse1Down) DragEventHub.SecondButtonDown(m);
        else if (f.mouse1Up) DragEventHub.SecondButtonUp(m);
        else if (f.mouse1Held) DragEventHub.SecondButtonHeld(m);
    }

    /// <summary>The frame's one input event: one finger, else the mouse buttons in a fixed order, else none.</summary>
    public static InputEvent FrameEvent(in PointerFrame f)
    {
        if (f.touchCount == 1)
        {
            var state = f.touchPhase switch
            {
                TouchPhase.Began => _InputState.Down,
                TouchPhase.Ended or TouchPhase.Canceled => _InputState.Up,
                _ => _InputState.On,
            };
            return new InputEvent(YUp(f.touchPosition), _InputType.Touch, state);
        }
        if (f.touchCount > 1) return new InputEvent();
        var p = YUp(f.mousePosition);
        if (f.mouse0Down) return new InputEvent(p, _InputType.Mouse1, _InputState.Down);
        if (f.mouse0Held) return new InputEvent(p, _InputType.Mouse1, _InputState.On);
        if (f.mouse0Up) return new InputEvent(p, _InputType.Mouse1, _InputState.Up);
        if (f.mouse1Down) return new InputEvent(p, _InputType.Mouse2, _InputState.Down);
        if (f.mouse1Held) return new InputEvent(p, _InputType.Mouse2, _InputState.On);
        if (f.mouse1Up) return new InputEvent(p, _InputType.Mouse2, _InputState.Up);
        return new InputEvent();
    }

    private static int DragType(_InputType t) => t switch
    {
        _InputType.Touch => 0,
        _InputType.Mouse1 => 1,
        _ => 2,
    };

    // Window pixels (y down) to screen pixels with y up, the convention of the drag samples.
    private static Vector2 YUp(Vector2 window) => new(window.X, Screen.height - window.Y);
}
