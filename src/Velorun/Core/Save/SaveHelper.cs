using System.Globalization;
using System.Numerics;
using Velorun.Engine;

namespace Velorun.Core.Save;

/// <summary>
/// Typed saves and loads through the scrambled store. Each value is written twice, a value copy and a control copy,
/// each under its key scrambled by the same variant as the text; a value counts only when both copies exist and
/// decode alike, otherwise the load gives the caller's default (nothing is repaired: the next save rewrites both) and
/// a copy without its twin, or two that differ, is logged once with its key.
/// Numbers and dates are written and parsed in the invariant culture, so a change of system locale never changes a value.
/// </summary>
public static class SaveHelper
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static void SaveString(string key, string value)
    {
        string? valueKey = StringEncryptor.EncryptStr(key);
        string? controlKey = StringEncryptor.EncryptStrControl(key);
        string? valueText = StringEncryptor.EncryptStr(value);
        string? controlText = StringEncryptor.EncryptStrControl(value);
        if (valueKey == null || controlKey == null || valueText == null || controlText == null)
        {
            // Refused whole: writing one copy would leave the pair disagreeing.
            Log.Error("Not saved: \"" + key + "\" = \"" + value + "\" holds a character the saved-game format cannot carry");
            return;
        }
        Prefs.SetString(valueKey, valueText);
        Prefs.SetString(controlKey, controlText);
    }

    public static void SaveInt(string key, int value) => SaveString(key, value.ToString(Inv));

    public static void SaveFloat(string key, float value) => SaveString(key, value.ToString("R", Inv));

    public static void SaveBool(string key, bool value) => SaveString(key, value ? "True" : "False");

    /// <summary>Red, green and blue under key + "r", "g", "b"; alpha is not kept.</summary>
    public static void SaveColor(string key, Color value)
    {
        SaveFloat(key + "r", value.r);
        SaveFloat(key + "g", value.g);
        SaveFloat(key + "b", value.b);
    }

    /// <summary>x, y, z under key + "0", "1", "2".</summary>
    public static void SaveVec3(string key, Vector3 value)
    {
        SaveFloat(key + "0", value.X);
        SaveFloat(key + "1", value.Y);
        SaveFloat(key + "2", value.Z);
    }

    /// <summary>A date as its 64-bit binary form in decimal text.</summary>
    public static void SaveDate(string key, DateTime value) => SaveString(key, value.ToBinary().ToString(Inv));

    /// <summary>True only when both copies exist and decode to the same text.</summary>
    public static bool HasKey(string key) => TryRead(key, out _);

    public static string LoadString(string key, string defaultValue) => TryRead(key, out var text) ? text : defaultValue;

    public static int LoadInt(string key, int defaultValue) =>
        TryRead(key, out var text) && int.TryParse(text, NumberStyles.Integer, Inv, out int v) ? v : defaultValue;

    public static float LoadFloat(string key, float defaultValue) =>
        TryRead(key, out var text) && float.TryParse(text, NumberStyles.Float, Inv, out float v) ? v : defaultValue;

    public static bool LoadBool(string key, bool defaultValue) =>
        TryRead(key, out var text) && bool.TryParse(text, out bool v) ? v : defaultValue;

    /// <summary>Each component with the default's as fallback; alpha is always 1.</summary>
    public static Color LoadColor(string key, Color defaultValue) => new(
        LoadFloat(key + "r", defaultValue.r),
        LoadFloat(key + "g", defaultValue.g),
        LoadFloat(key + "b", defaultValue.b),
        1f);

    public static Vector3 LoadVec3(string key, Vector3 defaultValue) => new(
        LoadFloat(key + "0", defaultValue.X),
        LoadFloat(key + "1", defaultValue.Y),
        LoadFloat(key + "2", defaultValue.Z));

    /// <summary>A date saved by <see cref="SaveDate"/>; the default when missing, and (logged) when the text is no valid date.</summary>
    public static DateTime LoadDate(string key, DateTime defaultValue)
    {
        if (!TryRead(key, out var text)) return defaultValue;
        if (long.TryParse(text, NumberStyles.Integer, Inv, out long binary))
        {
            try { return DateTime.FromBinary(binary); }
            catch (ArgumentException) { }
        }
        Log.Warning("Saved date \"" + key + "\" is not a date (\"" + text + "\"); using " + defaultValue.ToString("O", Inv));
        return defaultValue;
    }

    /// <summary>Flushes the store to disk atomically: the value and control copies reach the disk together or not at all.</summary>
    public static bool WriteToDisc() => Prefs.Save();

    /// <summary>Deletes every entry of the store.</summary>
    public static void DeleteAllKeys() => Prefs.DeleteAll();

    private static bool TryRead(string key, out string text)
    {
        text = "";
        string? valueKey = StringEncryptor.EncryptStr(key);
        string? controlKey = StringEncryptor.EncryptStrControl(key);
        if (valueKey == null || controlKey == null) return false;
        bool hasValue = Prefs.HasKey(valueKey), hasControl = Prefs.HasKey(controlKey);
        if (!hasValue && !hasControl) return false;
        if (hasValue != hasControl)
        {
            ReportMismatch(key, "only one of its two copies is in the store");
            return false;
        }
        string value = StringEncryptor.DecryptStr(Prefs.GetString(valueKey));
        if (value != StringEncryptor.DecryptStrControl(Prefs.GetString(controlKey)))
        {
            ReportMismatch(key, "its two copies differ");
            return false;
        }
        text = value;
        return true;
    }

    // Keys whose copies were reported for the store in use, so a value read several times is reported once.
    private static readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private static PrefsStore? reportedFor;

    static SaveHelper() => StaticState.Register(() => { reported.Clear(); reportedFor = null; });

    // Both copies are always written and flushed together, so a lone or differing copy means the file was edited or
    // damaged: the value counts as missing, and the line says which one.
    private static void ReportMismatch(string key, string what)
    {
        if (!ReferenceEquals(reportedFor, Prefs.Store))
        {
            reportedFor = Prefs.Store;
            reported.Clear();
        }
        if (reported.Add(key)) Log.Warning("Saved value \"" + key + "\": " + what + "; it counts as missing until it is saved again");
    }
}
