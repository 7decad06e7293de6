using System.Numerics;

namespace Velorun.Menus.Garage;

/// <summary>One raw input sample of a frame: its source, its phase and its screen position in pixels.</summary>
public struct InputEvent
{
    public _InputType inputType;
    public _InputState inputState;

    /// <summary>Screen position in pixels; (-999, -999) when the sample has none.</summary>
    public Vector2 pos;

    public static readonly Vector2 NoPosition = new(-999f, -999f);

    public InputEvent()
    {
        inputType = _InputType.None;
        inputState = _InputState.On;
        pos = NoPosition;
    }

    public InputEvent(Vector2 position, _InputType type, _InputState state)
    {
        inputType = type;
        inputState = state;
        pos = new Vector2(position.X, position.Y);
    }
}
