using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Velorun.Engine;

/// <summary>
/// Content computed off the main thread: a pure computation into a buffer (pixels, samples), queued for the worker
/// when the job is made and taken by the main thread with <see cref="Result"/>. A job the worker has not begun is run
/// on the main thread right there; one it is running is waited for. Engine objects are never made by the work itself:
/// the main thread wraps the buffer when it takes it. With <see cref="BackgroundJobs.Enabled"/> off every job runs on
/// the main thread at its first <see cref="Result"/>.
/// </summary>
public sealed class BackgroundJob<T> : BackgroundJobs.IJob where T : class
{
    private const int Queued = 0, Running = 1, Done = 2;

    private readonly Func<T> work;
    private int state;
    private T? result;
    private ExceptionDispatchInfo? failure;

    /// <summary>Queues <paramref name="work"/> for the worker (or keeps it for the first <see cref="Result"/>).</summary>
    public BackgroundJob(Func<T> work)
    {
        this.work = work;
        if (BackgroundJobs.Enabled) BackgroundJobs.Enqueue(this);
    }

    /// <summary>True once <see cref="Result"/> answers without running or waiting.</summary>
    public bool IsDone => Volatile.Read(ref state) == Done;

    /// <summary>
    /// The finished buffer: run here when the worker has not begun it, waited for when it has. A failure of the work
    /// is thrown here, on the main thread; the lines the work queued for the log are written first.
    /// </summary>
    public T Result
    {
        get
        {
            if (Volatile.Read(ref state) != Done)
            {
                if (Interlocked.CompareExchange(ref state, Running, Queued) == Queued) Run();
                else
                {
                    // A spin that falls back to sleeping: waits are rare and short, and this one allocates nothing.
                    var spin = new SpinWait();
                    while (Volatile.Read(ref state) != Done) spin.SpinOnce();
                }
            }
            Log.WriteQueued();
            failure?.Throw();
            return result!;
        }
    }

    /// <summary>
    /// Takes the result of the job held in <paramref name="pending"/> once and clears it: null when there is none, or
    /// when the work failed, which is logged as <paramref name="owner"/>'s (it then stays empty).
    /// </summary>
    public static T? TakeOnce(ref BackgroundJob<T>? pending, string owner)
    {
        var job = pending;
        if (job == null) return null;
        pending = null;
        try { return job.Result; }
        catch (Exception e)
        {
            Log.Error(owner + ": making it failed (" + e.Message + "); it stays empty");
            return null;
        }
    }

    /// <summary>Runs the job on the worker unless the main thread took it first.</summary>
    void BackgroundJobs.IJob.RunOnWorker()
    {
        if (Interlocked.CompareExchange(ref state, Running, Queued) == Queued) Run();
    }

    private void Run()
    {
        try { result = work(); }
        catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
        Volatile.Write(ref state, Done);
    }
}

/// <summary>The background worker of the whole process and its switch.</summary>
public static class BackgroundJobs
{
    /// <summary>A job the worker can run.</summary>
    public interface IJob
    {
        void RunOnWorker();
    }

    private static readonly BlockingCollection<IJob> queue = new(new ConcurrentQueue<IJob>());

    [SurvivesReset("the process's one worker thread: it keeps running and takes the jobs of every later start")]
    private static Thread? worker;

    static BackgroundJobs() => StaticState.Register(Reset);

    /// <summary>
    /// When false every job runs on the main thread at its first use (tests that want each step in one thread).
    /// Jobs already queued stay with the worker.
    /// </summary>
    public static bool Enabled { get; set; }

    private static void Reset() => Enabled = true;

    // One worker, first made first: the start-up's generation stays off the main thread, and what one job holds
    // while it works is never held by several at the same moment.
    internal static void Enqueue(IJob job)
    {
        if (worker == null)
        {
            worker = new Thread(Work) { IsBackground = true, Name = "Velorun content", Priority = ThreadPriority.BelowNormal };
            worker.Start();
        }
        queue.Add(job);
    }

    private static void Work()
    {
        foreach (var job in queue.GetConsumingEnumerable()) job.RunOnWorker();
    }
}
