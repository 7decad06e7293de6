/*
 * Resolves a control name to its binding and reads that binding from a snapshot of device state.
 * Input forwards its named queries here: GetAxis reads the current frame, while GetButton takes
 * the snapshot as an argument, so Input can compare the current and previous frames to detect a
 * press or release. The bindings are static and persist between frames; the static constructor
 * fills in the defaults before the first lookup.
 */
namespace Velorun.Engine;

/// <summary>
/// Named axes and buttons ("Throttle_Android", "HorizontalStick_Android", ...) mapped onto gamepad controls and keys.
/// The game may redefine them; unknown names read as 0 and are logged once.
/// </summary>
public static class InputAxes
{
    private sealed class Binding
    {
        public GamepadAxis? Axis;
        /// <summary>
        /// Multiplies Axis only; a negative scale reverses it, for the press test in GetButton too.
        /// </summary>
        public float AxisScale = 1f;
        public GamepadButton? PadButton;
        public GamepadButton? NegativePad, PositivePad;
        public KeyCode Key;
    }

    private static readonly Dictionary<string, Binding> bindings = new(StringComparer.Ordinal);
    /// <summary>
    /// Defaults leaves this set alone, so a name already reported stays silent after a remap.
    /// </summary>
    private static readonly HashSet<string> unknown = new();

    static InputAxes() => Defaults();

    /// <summary>The default mapping of the named controls onto a standard gamepad.</summary>
    public static void Defaults()
    {
        bindings.Clear();
        bindings["HorizontalDpad_Android"] = new Binding { NegativePad = GamepadButton.DpadLeft, PositivePad = GamepadButton.DpadRight };
        bindings["HorizontalStick_Android"] = new Binding { Axis = GamepadAxis.LeftX };
        bindings["Throttle_Android"] = new Binding { Axis = GamepadAxis.RightTrigger, PadButton = GamepadButton.South };
        bindings["Brake_Android"] = new Binding { Axis = GamepadAxis.LeftTrigger, PadButton = GamepadButton.West };
        bindings["Horn_Android"] = new Binding { PadButton = GamepadButton.North };
        bindings["Wheelie_Android"] = new Binding { PadButton = GamepadButton.East };
        bindings["LookLeft_Android"] = new Binding { PadButton = GamepadButton.LeftShoulder };
        bindings["LookRight_Android"] = new Binding { PadButton = GamepadButton.RightShoulder };
    }

    public static void BindButton(string name, GamepadButton button, KeyCode key = KeyCode.None) =>
        bindings[name] = new Binding { PadButton = button, Key = key };

    /// <summary>
    /// Replaces the whole binding, so a pad button or key bound to the name before is dropped.
    /// </summary>
    public static void BindAxis(string name, GamepadAxis axis, float scale = 1f) =>
        bindings[name] = new Binding { Axis = axis, AxisScale = scale };

    internal static float GetAxis(string name)
    {
        if (!bindings.TryGetValue(name, out var b)) { Unknown(name); return 0f; }
        var s = Input.Current;
        float v = 0f;
        if (b.Axis.HasValue) v = s.PadAxes[(int)b.Axis.Value] * b.AxisScale;
        // Opposite directions held together cancel out to 0.
        if (b.NegativePad.HasValue && s.PadButtons[(int)b.NegativePad.Value]) v -= 1f;
        if (b.PositivePad.HasValue && s.PadButtons[(int)b.PositivePad.Value]) v += 1f;
        // Max rather than a sum: a trigger at 0.3 with the button held gives 1, not 1.3.
        if (b.PadButton.HasValue && s.PadButtons[(int)b.PadButton.Value]) v = MathF.Max(v, 1f);
        if (b.Key != KeyCode.None && s.Keys[(int)b.Key]) v = MathF.Max(v, 1f);
        return Mathf.Clamp(v, -1f, 1f);
    }

    internal static bool GetButton(string name, InputState s)
    {
        if (!bindings.TryGetValue(name, out var b)) { Unknown(name); return false; }
        if (b.PadButton.HasValue && s.PadButtons[(int)b.PadButton.Value]) return true;
        // Strictly above half: a scaled value of 0.5 is not a press, 0.6 is.
        if (b.Axis.HasValue && s.PadAxes[(int)b.Axis.Value] * b.AxisScale > 0.5f) return true;
        return b.Key != KeyCode.None && s.Keys[(int)b.Key];
    }

    private static void Unknown(string name)
    {
        if (unknown.Add(name)) Log.Warning("Input: no axis or button named \"" + name + "\"");
    }
}
