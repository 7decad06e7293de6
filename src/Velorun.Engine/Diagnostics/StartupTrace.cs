using System.Diagnostics;
using System.Text;

namespace Velorun.Engine;

/// <summary>
/// Named moments of the start-up (window open, atlas painted, scenes built, ...), each a stopwatch stamp, read as
/// milliseconds since the process started: the benchmark writes them to its log so a slow start shows where its time
/// went. A mark costs one stamp and the first of each name counts, so the start-up marks in every run.
/// </summary>
public static class StartupTrace
{
    private const int Capacity = 32;

    [SurvivesReset("stamps of this process's start, which happens once")]
    private static readonly string[] names = new string[Capacity];
    [SurvivesReset("stamps of this process's start, which happens once")]
    private static readonly long[] stamps = new long[Capacity];
    [SurvivesReset("stamps of this process's start, which happens once")]
    private static int count;
    private static readonly object gate = new();

    /// <summary>Records <paramref name="name"/> now, from any thread; a name already marked, or marks past the first 32, are ignored.</summary>
    public static void Mark(string name)
    {
        long now = Stopwatch.GetTimestamp();
        lock (gate)
        {
            if (count == Capacity || Array.IndexOf(names, name, 0, count) >= 0) return;
            names[count] = name;
            stamps[count] = now;
            count++;
        }
    }

    /// <summary>The marks in the order they were made, as "name ms" pairs since the process started.</summary>
    public static string Describe()
    {
        var sb = new StringBuilder();
        lock (gate)
        {
            var order = new int[count];
            for (int i = 0; i < count; i++) order[i] = i;
            Array.Sort(order, (a, b) => stamps[a].CompareTo(stamps[b]));
            foreach (int i in order)
            {
                if (sb.Length > 0) sb.Append(", ");
                sb.Append(names[i]).Append(' ').Append(SinceProcessStartMs(stamps[i]).ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        return sb.ToString();
    }

    /// <summary>
    /// Milliseconds from the process's start to <paramref name="stamp"/> (a <see cref="Stopwatch.GetTimestamp"/>). The
    /// process start time comes from the system (clock-tick resolution, 10 ms on Linux); the stamps are converted
    /// through one reading of both clocks.
    /// </summary>
    public static double SinceProcessStartMs(long stamp)
    {
        long now = Stopwatch.GetTimestamp();
        double nowSinceStart;
#pragma warning disable RS0030 // the system gives the process start only as a local date-time, so it is compared with one
        using (var self = Process.GetCurrentProcess()) nowSinceStart = (DateTime.Now - self.StartTime).TotalMilliseconds;
#pragma warning restore RS0030
        return nowSinceStart - (now - stamp) * 1000.0 / Stopwatch.Frequency;
    }
}
