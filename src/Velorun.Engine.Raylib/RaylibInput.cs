using Raylib_cs;

namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// Reads keyboard, mouse and the first gamepad into the engine's raw input once per frame tick. raylib keeps only the
/// latest state of a key or button, so a press released between two ticks would be lost: key presses are taken from
/// raylib's key queue and pointer presses from <see cref="X11ButtonQueue"/> after every event poll, and a press the
/// live state missed shows down for one tick (<see cref="PressLatch"/>). The wheel and typed characters are gathered
/// the same way. F11 and Alt+Enter toggle full screen here, before the game sees the keys.
/// </summary>
internal sealed class RaylibInput : Backend.IInputSource, IDisposable
{
    private readonly RaylibWindow window;
    private readonly List<char> typed = new(32);
    private readonly PressLatch[] keyLatches = new PressLatch[(int)KeyCode.Count];
    private readonly PressLatch[] buttonLatches = new PressLatch[3];
    private readonly int[] buttonPresses = new int[3];
    private readonly X11ButtonQueue? buttonQueue;
    private float wheel;
    private bool fullscreenChordDown;

    // raylib's key numbers to ours (0 for keys we do not read).
    private static readonly KeyCode[] FromRaylib = BuildFromRaylib();

    private static readonly MouseButton[] Buttons = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    public RaylibInput(RaylibWindow window)
    {
        this.window = window;
        buttonQueue = X11ButtonQueue.TryOpen(out var problem);
        Log.Info(buttonQueue != null ? "Input: pointer presses queued through XInput2"
            : "Input: pointer presses read once per frame (" + problem + "); a click shorter than a frame may be missed");
    }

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
        for (int guard = 0; guard < 64; guard++)
        {
            int key = Raylib.GetKeyPressed();
            if (key <= 0) break;
            if (key < FromRaylib.Length && FromRaylib[key] != KeyCode.None) keyLatches[(int)FromRaylib[key]].Pressed();
        }
        if (buttonQueue == null) return;
        buttonQueue.Drain(buttonPresses);
        // Raw presses come from anywhere on the screen: only those over this window are its clicks.
        bool over = Raylib.IsCursorOnScreen();
        for (int b = 0; b < buttonPresses.Length; b++)
        {
            for (int n = 0; over && n < buttonPresses[b]; n++) buttonLatches[b].Pressed();
            buttonPresses[b] = 0;
        }
    }

    public void Poll(InputState raw)
    {
        var keys = RaylibKeyMap.Keys;
        for (int i = 1; i < keys.Length; i++)
            raw.Keys[i] = keyLatches[i].Next(keys[i] != KeyboardKey.Null && Raylib.IsKeyDown(keys[i]));

        bool alt = raw.Keys[(int)KeyCode.LeftAlt] || raw.Keys[(int)KeyCode.RightAlt];
        bool chord = raw.Keys[(int)KeyCode.F11] || (alt && (raw.Keys[(int)KeyCode.Return] || raw.Keys[(int)KeyCode.KeypadEnter]));
        if (chord && !fullscreenChordDown) window.ToggleFullscreen();
        fullscreenChordDown = chord;

        raw.MousePosition = Raylib.GetMousePosition();
        for (int b = 0; b < Buttons.Length; b++) raw.MouseButtons[b] = buttonLatches[b].Next(Raylib.IsMouseButtonDown(Buttons[b]));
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

    public void Dispose() => buttonQueue?.Dispose();

    private static KeyCode[] BuildFromRaylib()
    {
        var keys = RaylibKeyMap.Keys;
        int max = 0;
        for (int i = 1; i < keys.Length; i++) max = Math.Max(max, (int)keys[i]);
        var map = new KeyCode[max + 1];
        for (int i = 1; i < keys.Length; i++) if (keys[i] != KeyboardKey.Null) map[(int)keys[i]] = (KeyCode)i;
        return map;
    }
}
