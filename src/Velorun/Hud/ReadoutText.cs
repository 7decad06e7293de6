using System.Globalization;
using System.Runtime.InteropServices;
using Velorun.Core;
using Velorun.Engine.UI;

namespace Velorun.Hud;

/// <summary>
/// Writes a number into one label without making a string per change: the score, distance, speed and timers change
/// on almost every physics step, and a new text each time would feed the collector all ride long. The writer keeps
/// one string per text length, owned by this writer alone and never handed to anything but its label, and rewrites
/// its characters in place; the label is then told its text changed. Formats follow the current culture like
/// <see cref="Utility.IntToStr"/> (grouped) and the "F" formats (fixed decimals); durations like
/// <see cref="Utility.SecondsToStr"/>.
/// </summary>
public sealed class ReadoutText
{
    /// <summary>Longest text written: a grouped int with its sign, or a fixed-point value of the readouts' range.</summary>
    public const int MaxLength = 32;

    // One string per length, all made with the writer (some 1.7 kB): a score that keeps growing needs a longer one
    // now and then, and making it then would allocate in the middle of a ride.
    private readonly string[] buffers = MakeBuffers();
    private readonly char[] scratch = new char[MaxLength];
    private long lastKey = long.MinValue;
    private int lastKind = -1;
    private UILabel? lastLabel;

    /// <summary>The text last written, or "" before the first.</summary>
    public string Current { get; private set; } = "";

    /// <summary>Plain digits of a whole number (the speed).</summary>
    public void Integer(UILabel? label, int value)
    {
        if (Same(label, 0, value)) return;
        int n = WriteDigits(value, 0, null);
        Publish(label, n);
    }

    /// <summary>Digits with the culture's group separator, as money is shown (the score).</summary>
    public void Grouped(UILabel? label, int value)
    {
        if (Same(label, 1, value)) return;
        int n = WriteDigits(value, 0, CultureInfo.CurrentCulture.NumberFormat.NumberGroupSeparator);
        Publish(label, n);
    }

    /// <summary>A value with a fixed number of decimals (0 to 3), rounded half away from zero, as "F1" or "F2" show it.</summary>
    public void Fixed(UILabel? label, float value, int decimals)
    {
        decimals = Math.Clamp(decimals, 0, 3);
        if (float.IsNaN(value) || float.IsInfinity(value)) value = 0f;
        long scale = decimals == 0 ? 1 : decimals == 1 ? 10 : decimals == 2 ? 100 : 1000;
        double scaled = Math.Round((double)value * scale, MidpointRounding.AwayFromZero);
        if (scaled > long.MaxValue / 4) scaled = long.MaxValue / 4;
        if (scaled < long.MinValue / 4) scaled = long.MinValue / 4;
        long key = (long)scaled;
        if (Same(label, 2 + decimals, key)) return;
        bool negative = key < 0;
        ulong mag = negative ? (ulong)(-key) : (ulong)key;
        ulong whole = mag / (ulong)scale, frac = mag % (ulong)scale;
        int n = 0;
        if (negative) scratch[n++] = '-';
        n = WriteUnsigned(whole, n, null);
        if (decimals > 0)
        {
            var sep = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;
            for (int i = 0; i < sep.Length && n < MaxLength; i++) scratch[n++] = sep[i];
            for (int d = decimals - 1; d >= 0 && n < MaxLength; d--)
            {
                ulong p = d == 0 ? 1UL : d == 1 ? 10UL : 100UL;
                scratch[n++] = (char)('0' + (int)(frac / p % 10));
            }
        }
        Publish(label, n);
    }

    /// <summary>A time as <see cref="Utility.SecondsToStr"/> shows it: "hh:mm:ss", hours not wrapped, negative as zero (the promotions' countdowns).</summary>
    public void Duration(UILabel? label, int totalSeconds)
    {
        if (totalSeconds < 0) totalSeconds = 0;
        if (Same(label, 6, totalSeconds)) return;
        int hours = totalSeconds / 3600, minutes = totalSeconds / 60 - hours * 60, seconds = totalSeconds % 60;
        int n = 0;
        if (hours < 10) scratch[n++] = '0';
        n = WriteUnsigned((ulong)hours, n, null);
        scratch[n++] = ':';
        scratch[n++] = (char)('0' + minutes / 10);
        scratch[n++] = (char)('0' + minutes % 10);
        scratch[n++] = ':';
        scratch[n++] = (char)('0' + seconds / 10);
        scratch[n++] = (char)('0' + seconds % 10);
        Publish(label, n);
    }

    /// <summary>Forgets the last value, so the next write is made even when it repeats (a label reset from elsewhere).</summary>
    public void Invalidate() => lastKind = -1;

    private bool Same(UILabel? label, int kind, long key)
    {
        if (kind == lastKind && key == lastKey && label == lastLabel && (label == null || ReferenceEquals(label.text, Current))) return true;
        lastKind = kind;
        lastKey = key;
        lastLabel = label;
        return false;
    }

    private static string[] MakeBuffers()
    {
        var all = new string[MaxLength + 1];
        all[0] = "";
        for (int i = 1; i <= MaxLength; i++) all[i] = new string('\0', i);
        return all;
    }

    private int WriteDigits(int value, int n, string? group)
    {
        if (value < 0)
        {
            scratch[n++] = '-';
            return WriteUnsigned((ulong)(-(long)value), n, group);
        }
        return WriteUnsigned((ulong)value, n, group);
    }

    // Digits most significant first, a group separator every three digits from the right when asked.
    private int WriteUnsigned(ulong value, int n, string? group)
    {
        int digits = 1;
        for (ulong v = value; v >= 10; v /= 10) digits++;
        ulong div = 1;
        for (int i = 1; i < digits; i++) div *= 10;
        for (int i = 0; i < digits && n < MaxLength; i++)
        {
            scratch[n++] = (char)('0' + (int)(value / div % 10));
            div /= 10;
            int left = digits - 1 - i;
            if (group != null && left > 0 && left % 3 == 0)
                for (int g = 0; g < group.Length && n < MaxLength; g++) scratch[n++] = group[g];
        }
        return n;
    }

    private void Publish(UILabel? label, int length)
    {
        var s = buffers[length];
        // The string is this writer's own (made above, never interned, never shared), so its characters may change.
        var chars = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(s.AsSpan()), length);
        scratch.AsSpan(0, length).CopyTo(chars);
        Current = s;
        if (label == null) return;
        label.text = s;
        label.MarkAsChanged();
    }
}
