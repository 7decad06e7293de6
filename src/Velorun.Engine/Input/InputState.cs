using System.Numerics;

namespace Velorun.Engine;

/// <summary>The raw device state of one frame, written by the backend (or a test) before the frame runs.</summary>
public sealed class InputState
{
    public readonly bool[] Keys = new bool[(int)KeyCode.Count];
    public readonly bool[] MouseButtons = new bool[3];
    public readonly bool[] PadButtons = new bool[(int)GamepadButton.Count];
    public readonly float[] PadAxes = new float[(int)GamepadAxis.Count];

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 MousePosition;

    /// <summary>Wheel movement this frame.</summary>
    public float MouseWheel;

    public bool PadConnected;

    /// <summary>Characters typed this frame (for text fields); cleared by the reader.</summary>
    public readonly List<char> TypedChars = new();

    public void CopyFrom(InputState o)
    {
        Array.Copy(o.Keys, Keys, Keys.Length);
        Array.Copy(o.MouseButtons, MouseButtons, MouseButtons.Length);
        Array.Copy(o.PadButtons, PadButtons, PadButtons.Length);
        Array.Copy(o.PadAxes, PadAxes, PadAxes.Length);
        MousePosition = o.MousePosition;
        MouseWheel = o.MouseWheel;
        PadConnected = o.PadConnected;
    }

    public void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(MouseButtons);
        Array.Clear(PadButtons);
        Array.Clear(PadAxes);
        MouseWheel = 0;
        TypedChars.Clear();
    }
}
