using Raylib_cs;

namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// Reads keyboard, mouse and the first gamepad into the engine's raw input once per frame tick. raylib forgets the
/// wheel and typed characters at every event poll, so they are gathered after each poll until the next tick reads them.
/// F11 and Alt+Enter toggle full screen here, before the game sees the keys.
/// </summary>
internal sealed class RaylibInput : Backend.IInputSource
{
    private readonly RaylibWindow window;
    private readonly List<char> typed = new(32);
    private float wheel;
    private bool fullscreenChordDown;

    public RaylibInput(RaylibWindow window) => this.window = window;

    /// <summary>Collects what only lives until the next event poll; call after every poll (EndDrawing polls too).</summary>
    public void AfterEventPoll()
    {
        wheel += Raylib.GetMouseWheelMove();
        for (int guard = 0; guard < 64; guard++)
        {
            int ch = Raylib.GetCharPressed();
            if (ch <= 0) break;
            if (ch <= 0xFFFF && typed.Count < typed.Capacity) typed.Add((char)ch);
        }
    }

    public void Poll(InputState raw)
    {
        var keys = RaylibKeyMap.Keys;
        for (int i = 1; i < keys.Length; i++)
            raw.Keys[i] = keys[i] != KeyboardKey.Null && Raylib.IsKeyDown(keys[i]);

        bool alt = raw.Keys[(int)KeyCode.LeftAlt] || raw.Keys[(int)KeyCode.RightAlt];
        bool chord = raw.Keys[(int)KeyCode.F11] || (alt && (raw.Keys[(int)KeyCode.Return] || raw.Keys[(int)KeyCode.KeypadEnter]));
        if (chord && !fullscreenChordDown) window.ToggleFullscreen();
        fullscreenChordDown = chord;

        raw.MousePosition = Raylib.GetMousePosition();
        raw.MouseButtons[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        raw.MouseButtons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        raw.MouseButtons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        raw.MouseWheel = wheel;
        wheel = 0f;
        // The reader clears TypedChars; cap it so a scene without a text field does not collect forever.
        for (int i = 0; i < typed.Count && raw.TypedChars.Count < 256; i++) raw.TypedChars.Add(typed[i]);
        typed.Clear();

        bool pad = Raylib.IsGamepadAvailable(0);
        raw.PadConnected = pad;
        var buttons = RaylibKeyMap.PadButtons;
        var axes = RaylibKeyMap.PadAxes;
        for (int i = 0; i < buttons.Length; i++) raw.PadButtons[i] = pad && Raylib.IsGamepadButtonDown(0, buttons[i]);
        for (int i = 0; i < axes.Length; i++)
        {
            float v = pad ? Raylib.GetGamepadAxisMovement(0, axes[i]) : 0f;
            // raylib reports triggers -1 (released) .. 1; ours run 0..1.
            if (i >= (int)GamepadAxis.LeftTrigger) v = pad ? Math.Clamp((v + 1f) * 0.5f, 0f, 1f) : 0f;
            raw.PadAxes[i] = v;
        }
    }
}
