/*
 * Translates the engine's key, pad button and pad axis numbers into raylib's by array lookup: the
 * engine's enum value is the index and raylib's value is the entry. RaylibInput.Poll walks these
 * tables and writes each result to the same index of the raw input state, so the order of the
 * entries is the mapping itself. BuildKeys fills the key table once, in the static initialiser;
 * the two pad tables are written out in enum order.
 */
using Raylib_cs;

namespace Velorun.Engine.RaylibBackend;

/// <summary>Our <see cref="KeyCode"/> values to raylib's keys, and our pad buttons and axes to raylib's.</summary>
internal static class RaylibKeyMap
{
    /// <summary>Indexed by <see cref="KeyCode"/>; <see cref="KeyboardKey.Null"/> for keys we do not read.</summary>
    public static readonly KeyboardKey[] Keys = BuildKeys();

    /// <summary>Indexed by <see cref="GamepadButton"/>.</summary>
    public static readonly Raylib_cs.GamepadButton[] PadButtons =
    {
        Raylib_cs.GamepadButton.RightFaceDown,   // South
        Raylib_cs.GamepadButton.RightFaceRight,  // East
        Raylib_cs.GamepadButton.RightFaceLeft,   // West
        Raylib_cs.GamepadButton.RightFaceUp,     // North
        Raylib_cs.GamepadButton.LeftTrigger1,    // LeftShoulder
        Raylib_cs.GamepadButton.RightTrigger1,   // RightShoulder
        Raylib_cs.GamepadButton.MiddleLeft,      // Back
        Raylib_cs.GamepadButton.MiddleRight,     // Start
        Raylib_cs.GamepadButton.LeftThumb,       // LeftStick
        Raylib_cs.GamepadButton.RightThumb,      // RightStick
        Raylib_cs.GamepadButton.LeftFaceUp,      // DpadUp
        Raylib_cs.GamepadButton.LeftFaceDown,    // DpadDown
        Raylib_cs.GamepadButton.LeftFaceLeft,    // DpadLeft
        Raylib_cs.GamepadButton.LeftFaceRight,   // DpadRight
    };

    /// <summary>Indexed by <see cref="GamepadAxis"/>.</summary>
    public static readonly Raylib_cs.GamepadAxis[] PadAxes =
    {
        Raylib_cs.GamepadAxis.LeftX, Raylib_cs.GamepadAxis.LeftY, Raylib_cs.GamepadAxis.RightX,
        Raylib_cs.GamepadAxis.RightY, Raylib_cs.GamepadAxis.LeftTrigger, Raylib_cs.GamepadAxis.RightTrigger,
    };

    /// <summary>
    /// Entries not assigned here keep the array's default of zero, which is KeyboardKey.Null, and
    /// RaylibInput.Poll reports those keys as up. A new KeyCode therefore stays silent until it
    /// gets a line here.
    /// </summary>
    private static KeyboardKey[] BuildKeys()
    {
        var k = new KeyboardKey[(int)KeyCode.Count];
        // The three loops need both enums to number these runs without gaps and in the same order:
        // i = 2 pairs KeyCode.A + 2 with raylib's C. A member inserted inside a run would shift
        // the keys after it.
        for (int i = 0; i < 26; i++) k[(int)KeyCode.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) k[(int)KeyCode.Alpha0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) k[(int)KeyCode.F1 + i] = KeyboardKey.F1 + i;
        k[(int)KeyCode.Space] = KeyboardKey.Space;
        k[(int)KeyCode.Return] = KeyboardKey.Enter;
        k[(int)KeyCode.Escape] = KeyboardKey.Escape;
        k[(int)KeyCode.Backspace] = KeyboardKey.Backspace;
        k[(int)KeyCode.Tab] = KeyboardKey.Tab;
        k[(int)KeyCode.Delete] = KeyboardKey.Delete;
        k[(int)KeyCode.UpArrow] = KeyboardKey.Up;
        k[(int)KeyCode.DownArrow] = KeyboardKey.Down;
        k[(int)KeyCode.LeftArrow] = KeyboardKey.Left;
        k[(int)KeyCode.RightArrow] = KeyboardKey.Right;
        k[(int)KeyCode.LeftShift] = KeyboardKey.LeftShift;
        k[(int)KeyCode.RightShift] = KeyboardKey.RightShift;
        k[(int)KeyCode.LeftControl] = KeyboardKey.LeftControl;
        k[(int)KeyCode.RightControl] = KeyboardKey.RightControl;
        k[(int)KeyCode.LeftAlt] = KeyboardKey.LeftAlt;
        k[(int)KeyCode.RightAlt] = KeyboardKey.RightAlt;
        k[(int)KeyCode.PageUp] = KeyboardKey.PageUp;
        k[(int)KeyCode.PageDown] = KeyboardKey.PageDown;
        k[(int)KeyCode.Home] = KeyboardKey.Home;
        k[(int)KeyCode.End] = KeyboardKey.End;
        // Separate from Return, so the game can tell them apart; RaylibInput accepts either with
        // Alt to toggle full screen.
        k[(int)KeyCode.KeypadEnter] = KeyboardKey.KpEnter;
        k[(int)KeyCode.Minus] = KeyboardKey.Minus;
        k[(int)KeyCode.Equals] = KeyboardKey.Equal;
        return k;
    }
}
