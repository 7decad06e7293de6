using System.Numerics;

namespace Velorun.Engine;

/// <summary>
/// Keys, pointer, gamepad, the virtual accelerometer and the named axes and buttons, as of the current frame.
/// "Down" and "Up" are true only in the frame the state changed.
/// </summary>
public static class Input
{
    private static readonly InputState current = new(), previous = new();
    private static Touch touch;
    private static bool touchActive;
    private static Vector2 lastMouse;

    static Input() => StaticState.Register(Reset);

    /// <summary>The state the backend or a test writes; copied in at the start of each frame.</summary>
    public static InputState Raw { get; } = new();

    /// <summary>Real seconds the virtual tilt takes from level to full by the arrows.</summary>
    public const float TiltRampPerSecond = 2.5f;

    /// <summary>Accelerometer x at full keyboard or stick tilt; about what a player tilts a phone to steer hard.</summary>
    public const float FullTilt = 0.7f;

    /// <summary>The device tilt: x is left-right (-1..1). A desktop has no sensor, so the left and right arrows ramp x
    /// and a gamepad's left stick sets it; tests may set it through <see cref="SetAcceleration"/>.</summary>
    public static Vector3 acceleration { get; private set; }

    private static float? forcedTiltX;

    /// <summary>Screen size in pixels, set by the loop each frame.</summary>
    public static int ScreenWidth { get; internal set; }
    public static int ScreenHeight { get; internal set; }

    public static bool GetKey(KeyCode k) => current.Keys[(int)k];
    public static bool GetKeyDown(KeyCode k) => current.Keys[(int)k] && !previous.Keys[(int)k];
    public static bool GetKeyUp(KeyCode k) => !current.Keys[(int)k] && previous.Keys[(int)k];

    public static bool anyKeyDown
    {
        get
        {
            for (int i = 1; i < current.Keys.Length; i++) if (current.Keys[i] && !previous.Keys[i]) return true;
            for (int i = 0; i < current.MouseButtons.Length; i++) if (current.MouseButtons[i] && !previous.MouseButtons[i]) return true;
            return anyPadButtonDown;
        }
    }

    /// <summary>True in the frame any gamepad button went down.</summary>
    public static bool anyPadButtonDown
    {
        get
        {
            for (int i = 0; i < current.PadButtons.Length; i++) if (current.PadButtons[i] && !previous.PadButtons[i]) return true;
            return false;
        }
    }

    public static bool GetMouseButton(int b) => current.MouseButtons[b];
    public static bool GetMouseButtonDown(int b) => current.MouseButtons[b] && !previous.MouseButtons[b];
    public static bool GetMouseButtonUp(int b) => !current.MouseButtons[b] && previous.MouseButtons[b];

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public static Vector2 mousePosition => current.MousePosition;

    public static float mouseScrollDelta => current.MouseWheel;

    public static bool gamepadConnected => current.PadConnected;
    public static bool GetGamepadButton(GamepadButton b) => current.PadButtons[(int)b];
    public static bool GetGamepadButtonDown(GamepadButton b) => current.PadButtons[(int)b] && !previous.PadButtons[(int)b];
    public static bool GetGamepadButtonUp(GamepadButton b) => !current.PadButtons[(int)b] && previous.PadButtons[(int)b];
    public static float GetGamepadAxis(GamepadAxis a) => current.PadAxes[(int)a];

    /// <summary>0 or 1 touches: the mouse's left button acts as the one finger.</summary>
    public static int touchCount => touchActive ? 1 : 0;

    public static Touch GetTouch(int index) => touch;

    public static float GetAxis(string name) => InputAxes.GetAxis(name);
    public static float GetAxisRaw(string name) => InputAxes.GetAxis(name);
    public static bool GetButton(string name) => InputAxes.GetButton(name, current);
    public static bool GetButtonDown(string name) => InputAxes.GetButton(name, current) && !InputAxes.GetButton(name, previous);
    public static bool GetButtonUp(string name) => !InputAxes.GetButton(name, current) && InputAxes.GetButton(name, previous);

    internal static InputState Current => current;

    /// <summary>Fixes the virtual tilt x (tests, calibration checks); null returns it to the keys and stick.</summary>
    public static void SetAcceleration(float? x) => forcedTiltX = x;

    /// <summary>Takes the raw state into the frame; called once at the start of each frame.</summary>
    internal static void BeginFrame(float dt)
    {
        previous.CopyFrom(current);
        current.CopyFrom(Raw);
        Raw.MouseWheel = 0;
        // A pad that reports no number reads as centred: everything the axes feed (steering, the virtual tilt) stays finite.
        var axes = current.PadAxes;
        for (int i = 0; i < axes.Length; i++) if (float.IsNaN(axes[i])) axes[i] = 0f;

        var mp = current.MousePosition;
        if (current.MouseButtons[0])
        {
            touch.fingerId = 0;
            touch.deltaPosition = touchActive ? mp - lastMouse : Vector2.Zero;
            touch.phase = !touchActive ? TouchPhase.Began : (touch.deltaPosition != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary);
            touch.position = mp;
            touchActive = true;
        }
        else if (touchActive)
        {
            if (touch.phase == TouchPhase.Ended) touchActive = false;
            else { touch.phase = TouchPhase.Ended; touch.position = mp; touch.deltaPosition = Vector2.Zero; }
        }
        lastMouse = mp;

        float x = acceleration.X;
        if (forcedTiltX.HasValue) x = float.IsNaN(forcedTiltX.Value) ? 0f : forcedTiltX.Value;
        else
        {
            float stick = current.PadAxes[(int)GamepadAxis.LeftX];
            bool left = current.Keys[(int)KeyCode.LeftArrow], right = current.Keys[(int)KeyCode.RightArrow];
            if (MathF.Abs(stick) > 0.15f) x = stick * FullTilt;
            else if (left != right) x = Mathf.MoveTowards(x, right ? FullTilt : -FullTilt, TiltRampPerSecond * FullTilt * dt);
            else x = Mathf.MoveTowards(x, 0f, TiltRampPerSecond * 1.5f * FullTilt * dt);
        }
        acceleration = new Vector3(x, 0f, -MathF.Sqrt(MathF.Max(0f, 1f - x * x)));
    }

    private static void Reset()
    {
        current.Clear(); previous.Clear(); Raw.Clear();
        touch = default;
        touchActive = false;
        lastMouse = default;
        acceleration = new Vector3(0, 0, -1);
        forcedTiltX = null;
        ScreenWidth = 1280;
        ScreenHeight = 720;
    }
}
