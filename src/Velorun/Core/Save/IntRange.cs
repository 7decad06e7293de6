using System.Globalization;
using Velorun.Engine;

namespace Velorun.Core.Save;

/// <summary>The inclusive range of a whole number the game saves or reads from a snapshot, and how a value from outside is held to it.</summary>
public readonly record struct IntRange(int Min, int Max)
{
    public bool Contains(int value) => value >= Min && value <= Max;

    /// <summary>An amount: the value when it lies in the range, else the nearer end, with one warning naming the key and the value.</summary>
    public int Hold(string key, int value)
    {
        if (Contains(value)) return value;
        int held = value < Min ? Min : Max;
        Warn(key, value, held);
        return held;
    }

    /// <summary>
    /// An index or a code: the value when it lies in the range, else <paramref name="fallback"/> (logged). A position
    /// outside its table means nothing, so it is not moved to the nearest entry, which would give something never chosen.
    /// </summary>
    public int HoldOrDefault(string key, int value, int fallback)
    {
        if (Contains(value)) return value;
        Warn(key, value, fallback);
        return fallback;
    }

    public override string ToString() => Min.ToString(CultureInfo.InvariantCulture) + " .. " + Max.ToString(CultureInfo.InvariantCulture);

    private void Warn(string key, int value, int used) =>
        Log.Warning(key + " = " + value.ToString(CultureInfo.InvariantCulture) + " is outside " + this + "; using " + used.ToString(CultureInfo.InvariantCulture));
}
