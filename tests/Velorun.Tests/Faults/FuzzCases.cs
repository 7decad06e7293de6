using System.Text;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Store.Cloud;

namespace Velorun.Tests.Faults;

/// <summary>
/// The damage the saved-input fuzz does, as tables: the texts put where numbers, flags and dates belong, what is done
/// to a store file and to its entries, and what is done to a cloud payload. Every choice comes from the case's seeded
/// random, so a failing case replays from its number.
/// </summary>
internal static class FuzzCases
{
    /// <summary>Texts no save of the game writes where a value belongs: out of range, not finite, not numbers at all.</summary>
    public static readonly string[] HostileTexts =
    {
        "-1", "-50000", "-2147483648", "2147483647", "999999999999", "1000000000", "NaN", "Infinity", "-Infinity",
        "-1E+30", "1E+39", "3.5", "-0", "0", "1", "2", "99", "-99999", "", " ", "abc", "True", "False", "true",
        "0x10", "1e5", "+7", "-3", "5000", "10800.5", "-0.001", "3.4028235E+38", "7", "12,5",
    };

    /// <summary>Whole numbers that read as numbers but lie outside most ranges: what a forged payload carries.</summary>
    public static readonly string[] HostileNumbers =
    {
        "-1", "-50000", "-2147483648", "2147483647", "1000000000", "99", "-99999", "5000", "-3", "+7", "NaN", "-Infinity", "-1E+30", "1E+39",
    };

    public enum FileDamage { None, Truncated, BitsFlipped, Empty, Garbage, ForeignHeader, TooLarge }

    public enum BackupState { Good, Missing, Damaged }

    public enum EntryDamage { HostilePair, OneCopyEdited, ValueCopyDropped, ControlCopyDropped, BothDropped, ForeignText, WrongKind, UnknownKey, BikesDisowned }

    public enum PayloadDamage { HostileValues, KeysDropped, DateDropped, BikesDropped, UnknownKeys, TextCut, BitsFlipped, NotBase64, Empty }

    // How often each damage comes up (a weight per value, in the enumeration's order): mostly damage a load gets
    // through, some of every kind that stops it, the costly oversized file rarely.
    private static readonly int[] FileWeights = { 40, 12, 12, 3, 4, 3, 1 };
    private static readonly int[] BackupWeights = { 6, 2, 2 };
    private static readonly int[] EntryWeights = { 8, 2, 1, 1, 1, 1, 1, 1, 1 };
    private static readonly int[] PayloadWeights = { 45, 12, 6, 6, 8, 6, 8, 3, 2 };

    public static FileDamage PickFileDamage(Random r) => (FileDamage)Pick(r, FileWeights);
    public static BackupState PickBackup(Random r) => (BackupState)Pick(r, BackupWeights);
    public static PayloadDamage PickPayloadDamage(Random r) => (PayloadDamage)Pick(r, PayloadWeights);

    private static int Pick(Random r, int[] weights)
    {
        int n = r.Next(weights.Sum());
        for (int i = 0; i < weights.Length; i++)
        {
            if (n < weights[i]) return i;
            n -= weights[i];
        }
        return 0;
    }

    public static string Hostile(Random r) => HostileTexts[r.Next(HostileTexts.Length)];

    /// <summary>Mostly a number that reads but is out of range (what a range must stop), else any hostile text.</summary>
    public static string HostileValue(Random r) => r.Next(4) == 0 ? Hostile(r) : HostileNumbers[r.Next(HostileNumbers.Length)];

    /// <summary>The store file's bytes after the damage (the good store's own bytes for <see cref="FileDamage.None"/>).</summary>
    public static byte[] DamageFile(FileDamage damage, byte[] good, Random r)
    {
        switch (damage)
        {
            case FileDamage.Truncated: return good[..r.Next(good.Length)];
            case FileDamage.BitsFlipped:
                var flipped = (byte[])good.Clone();
                for (int i = r.Next(1, 9); i > 0; i--) flipped[r.Next(flipped.Length)] ^= (byte)(1 << r.Next(8));
                return flipped;
            case FileDamage.Empty: return Array.Empty<byte>();
            case FileDamage.Garbage:
                var junk = new byte[r.Next(1, 4096)];
                r.NextBytes(junk);
                return junk;
            case FileDamage.ForeignHeader: return Encoding.UTF8.GetBytes("VELORUN-STORE 9\n").Concat(good.Skip(16)).ToArray();
            case FileDamage.TooLarge:
                // Well formed but past the size cap: padding lines before the end line.
                var pad = new byte[PrefsStore.MaxFileBytes + 1 - good.Length + 64];
                Array.Fill(pad, (byte)'\n');
                return good.Concat(pad).ToArray();
            default: return good;
        }
    }

    /// <summary>One damage to the loaded store's entries, as a hand edit or a forger would do it.</summary>
    public static void DamageEntry(Random r, IReadOnlyList<string> logicalKeys)
    {
        var damage = (EntryDamage)Pick(r, EntryWeights);
        string key = logicalKeys[r.Next(logicalKeys.Count)];
        string valueKey = StringEncryptor.EncryptStr(key)!, controlKey = StringEncryptor.EncryptStrControl(key)!;
        string text = HostileValue(r);
        switch (damage)
        {
            case EntryDamage.HostilePair:
                // Both copies agree: only the value's range can stop it.
                SaveHelper.SaveString(key, text);
                break;
            case EntryDamage.OneCopyEdited: Prefs.SetString(valueKey, StringEncryptor.EncryptStr(text)!); break;
            case EntryDamage.ValueCopyDropped: Prefs.DeleteKey(valueKey); break;
            case EntryDamage.ControlCopyDropped: Prefs.DeleteKey(controlKey); break;
            case EntryDamage.BothDropped: Prefs.DeleteKey(valueKey); Prefs.DeleteKey(controlKey); break;
            case EntryDamage.ForeignText: Prefs.SetString(controlKey, "\u00e9\u4e2d\t" + text); break;
            case EntryDamage.WrongKind: Prefs.SetInt(valueKey, r.Next()); break;
            case EntryDamage.BikesDisowned:
                // Some or all of the bikes taken away, quite likely the selected one among them.
                foreach (var bike in logicalKeys.Where(k => k.StartsWith(SaveConstants.motorIsOwned, StringComparison.Ordinal)))
                    if (r.Next(2) == 0) SaveHelper.SaveBool(bike, false);
                break;
            default:
                SaveHelper.SaveString("zz" + r.Next(1000), text);
                Prefs.SetString("unknown" + r.Next(1000), text);
                break;
        }
    }

    /// <summary>The payload text after the damage, from the table of a whole, rich profile.</summary>
    public static string DamagePayload(PayloadDamage damage, List<KeyValuePair<string, string>> good, IReadOnlyList<string> extraKeys, Random r)
    {
        var table = new List<KeyValuePair<string, string>>(good);
        switch (damage)
        {
            case PayloadDamage.HostileValues:
                for (int i = r.Next(1, 6); i > 0; i--)
                {
                    // Keys the profile has, and keys it may have (the per-bike keys of bikes it does not own).
                    string key = r.Next(4) == 0 ? extraKeys[r.Next(extraKeys.Count)] : table[r.Next(table.Count)].Key;
                    table.RemoveAll(p => p.Key == key);
                    table.Add(new(key, HostileValue(r)));
                }
                break;
            case PayloadDamage.KeysDropped:
                for (int i = r.Next(1, table.Count / 2); i > 0; i--) table.RemoveAt(r.Next(table.Count));
                break;
            case PayloadDamage.DateDropped: table.RemoveAll(p => p.Key == MenuCloudManager.DATE); break;
            case PayloadDamage.BikesDropped: table.RemoveAll(p => p.Key.StartsWith(MenuCloudManager.MOTOR_IS_OWNED, StringComparison.Ordinal)); break;
            case PayloadDamage.UnknownKeys:
                if (r.Next(3) == 0) table.Clear();
                for (int i = r.Next(1, 8); i > 0; i--) table.Add(new("u" + r.Next(100000), Hostile(r)));
                break;
        }
        string text = CloudPayloadCodec.Encode(table);
        switch (damage)
        {
            case PayloadDamage.TextCut: return text[..r.Next(text.Length)];
            case PayloadDamage.BitsFlipped:
                var bytes = Convert.FromBase64String(text);
                for (int i = r.Next(1, 5); i > 0; i--) bytes[r.Next(bytes.Length)] ^= (byte)(1 << r.Next(8));
                return Convert.ToBase64String(bytes);
            case PayloadDamage.NotBase64: return "not a snapshot " + Hostile(r);
            case PayloadDamage.Empty: return "";
            default: return text;
        }
    }
}
