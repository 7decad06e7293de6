using System.Globalization;
using Velorun.Engine;

namespace Velorun.Core.Save;

/// <summary>The inclusive range of a float the game saves or reads from a snapshot, and how a value from outside is held to it.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>False for NaN and for every value beyond an end.</summary>
    public bool Contains(float value) => value >= Min && value <= Max;

    /// <summary>
    /// The value when it lies in the range; a finite value outside is held at the nearer end, and NaN or an infinity
    /// (which has no nearer end that means anything) gives <paramref name="fallback"/>; either way with one warning
    /// naming the key and the value.
    /// </summary>
    public float Hold(string key, float value, float fallback)
    {
        if (Contains(value)) return value;
        float held = !float.IsFinite(value) ? fallback : value < Min ? Min : Max;
        Log.Warning(key + " = " + Text(value) + " is outside " + this + "; using " + Text(held));
        return held;
    }

    public override string ToString() => Text(Min) + " .. " + Text(Max);

    private static string Text(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}
