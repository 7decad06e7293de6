namespace Velorun.Tests.Harness;

/// <summary>
/// What steady frames allocate, counted on the test's own thread only. An allocation the frames make shows in every
/// window of frames; the runtime's own one-off work on the thread (a method compiled again at a higher tier or on
/// stack replacement, a helper thread or timer starting) lands in one window at most, at a moment a loaded machine
/// moves. So the window is run once to warm up, then measured several times, and the least is what it allocates.
/// </summary>
public static class SteadyAllocations
{
    /// <summary>Windows measured after the warm-up.</summary>
    public const int Windows = 3;

    /// <summary>
    /// The fewest bytes the current thread allocated in one run of <paramref name="window"/>, over
    /// <see cref="Windows"/> runs after one unmeasured run. Each run is the whole window, so anything that recurs
    /// within it is in every run.
    /// </summary>
    public static long Least(Action window)
    {
        window();
        long least = long.MaxValue;
        for (int i = 0; i < Windows; i++) least = Math.Min(least, Bytes(window));
        return least;
    }

    /// <summary>The bytes the current thread allocated while <paramref name="work"/> ran.</summary>
    public static long Bytes(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
