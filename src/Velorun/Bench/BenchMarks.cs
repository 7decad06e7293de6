using System.Diagnostics;
using Velorun.Engine;

namespace Velorun.Bench;

/// <summary>
/// Start-up time marks read by the benchmark: the first drawn frame, the first frame of the first scene that takes the
/// player's input, and the waits the start-up chain makes on purpose (a logo held on screen), reported apart.
/// Marking costs one timestamp, so the start-up chain calls these in every run, benchmark or not.
/// </summary>
public static class BenchMarks
{
    private static long firstFrameStamp, interactiveStamp;
    private static double designedWaitSeconds;

    static BenchMarks() => StaticState.Register(() => { firstFrameStamp = interactiveStamp = 0; designedWaitSeconds = 0; });

    /// <summary>True once the first interactive frame was marked.</summary>
    public static bool IsInteractive => interactiveStamp != 0;

    /// <summary>The designed waits added before the first interactive frame, in seconds.</summary>
    public static double DesignedWaitSeconds => designedWaitSeconds;

    /// <summary>Called by the start-up chain on the first frame that takes the player's input (the first menu); later calls are ignored.</summary>
    public static void MarkInteractive()
    {
        if (interactiveStamp != 0) return;
        interactiveStamp = Stopwatch.GetTimestamp();
        StartupTrace.Mark("interactive");
    }

    /// <summary>Adds a wait the start-up chain makes on purpose (a logo hold, a fade) before the first interactive frame.</summary>
    public static void AddDesignedWait(float seconds)
    {
        if (interactiveStamp == 0 && seconds > 0f) designedWaitSeconds += seconds;
    }

    /// <summary>Called by the frame loop after the first frame was drawn and presented.</summary>
    internal static void MarkFirstFrame()
    {
        if (firstFrameStamp != 0) return;
        firstFrameStamp = Stopwatch.GetTimestamp();
        StartupTrace.Mark("first frame");
    }

    /// <summary>Milliseconds from process start to the first drawn frame; null before it.</summary>
    internal static double? FirstFrameMs => firstFrameStamp == 0 ? null : StartupTrace.SinceProcessStartMs(firstFrameStamp);

    /// <summary>Milliseconds from process start to the first interactive frame; null before it.</summary>
    internal static double? InteractiveMs => interactiveStamp == 0 ? null : StartupTrace.SinceProcessStartMs(interactiveStamp);
}
