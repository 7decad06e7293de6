namespace Velorun.Engine;

/// <summary>
/// Content computed off the main thread: a pure computation into a buffer (pixels, samples), started on a worker
/// when the job is made and taken by the main thread with <see cref="Result"/>, which waits only if the worker has
/// not finished. Engine objects are never made by the work itself: the main thread wraps the buffer when it takes
/// it. With <see cref="BackgroundJobs.Enabled"/> off the work runs on the main thread at the first <see cref="Result"/>.
/// </summary>
public sealed class BackgroundJob<T> where T : class
{
    private readonly Func<T> work;
    private readonly Task<T>? task;
    private T? result;

    /// <summary>Starts <paramref name="work"/> on a worker (or keeps it for the first <see cref="Result"/>).</summary>
    public BackgroundJob(Func<T> work)
    {
        this.work = work;
        if (BackgroundJobs.Enabled) task = Task.Run(work);
    }

    /// <summary>True once <see cref="Result"/> answers without waiting.</summary>
    public bool IsDone => result != null || (task != null && task.IsCompleted);

    /// <summary>
    /// The finished buffer, waited for when the worker is still at it. A failure of the work is thrown here, on the
    /// main thread; the lines the work queued for the log are written first.
    /// </summary>
    public T Result
    {
        get
        {
            if (result == null)
            {
                try { result = task != null ? task.GetAwaiter().GetResult() : work(); }
                finally { Log.WriteQueued(); }
            }
            return result;
        }
    }
}

/// <summary>Switches for the background jobs of the whole process.</summary>
public static class BackgroundJobs
{
    /// <summary>
    /// When false every job runs on the main thread at its first use (tests that want each step in one thread).
    /// Jobs already started keep their worker.
    /// </summary>
    public static bool Enabled { get; set; } = true;
}
