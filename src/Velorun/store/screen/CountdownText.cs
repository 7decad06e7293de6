using System.Runtime.InteropServices;
using Velorun.Engine.UI;

namespace Velorun;

/// <summary>
/// Writes a promotion's time left into its countdown label as <see cref="Utility.SecondsToStr"/> does ("hh:mm:ss",
/// hours not wrapped), without a new string per second: the countdowns tick for hours while the menu stands, so the
/// writer keeps one string per text length, its own and never shared, and rewrites its characters in place.
/// </summary>
public sealed class CountdownText
{
    // "hh:mm:ss" with up to 9 hour digits.
    private const int MaxLength = 15;

    private readonly string?[] buffers = new string?[MaxLength + 1];
    private readonly char[] scratch = new char[MaxLength];
    private int lastSeconds = -1;
    private UILabel? lastLabel;

    /// <summary>The text last written, or "" before the first.</summary>
    public string Current { get; private set; } = "";

    /// <summary>Shows <paramref name="totalSeconds"/> (negative shows "00:00:00"); a repeat of the shown value writes nothing.</summary>
    public void Write(UILabel? label, int totalSeconds)
    {
        if (totalSeconds < 0) totalSeconds = 0;
        if (totalSeconds == lastSeconds && label == lastLabel && (label == null || ReferenceEquals(label.text, Current))) return;
        lastSeconds = totalSeconds;
        lastLabel = label;
        int hours = totalSeconds / 3600, minutes = totalSeconds / 60 - hours * 60, seconds = totalSeconds % 60;
        int n = 0;
        int hourDigits = hours < 100 ? 2 : Digits(hours);
        for (int i = hourDigits - 1, h = hours; i >= 0; i--, h /= 10) scratch[n + i] = (char)('0' + h % 10);
        n += hourDigits;
        scratch[n++] = ':';
        scratch[n++] = (char)('0' + minutes / 10);
        scratch[n++] = (char)('0' + minutes % 10);
        scratch[n++] = ':';
        scratch[n++] = (char)('0' + seconds / 10);
        scratch[n++] = (char)('0' + seconds % 10);
        var s = buffers[n] ??= new string('\0', n);
        // The string is this writer's own (made above, never interned, never shared), so its characters may change.
        var chars = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(s.AsSpan()), n);
        scratch.AsSpan(0, n).CopyTo(chars);
        Current = s;
        if (label == null) return;
        label.text = s;
        label.MarkAsChanged();
    }

    private static int Digits(int v)
    {
        int d = 1;
        while (v >= 10) { v /= 10; d++; }
        return d;
    }
}
