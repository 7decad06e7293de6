using System.Diagnostics;
using Velorun.Engine;

namespace Velorun.Bench;

public static partial class BenchRunner
{
    /// <summary>Longest start-up waited for, in simulated seconds: far beyond any logo and load of the chain.</summary>
    private const float StartupLimitSeconds = 30f;

    /// <summary>The empty scene every scenario is loaded from.</summary>
    internal const string IdleScene = "benchIdle";

    /// <summary>Frames a scenario may take to become ready after its setup (20 s of loading).</summary>
    private const int ReadyLimitFrames = 1200;

    /// <summary>
    /// Runs the start-up as the real loop does (paced by the wall clock with a window) until the first scene marks
    /// its interactive frame; a development start (--scene) or the placeholder scene counts its first frame.
    /// </summary>
    private static void MeasureStartup(EngineLoop loop, ScriptedBackend backend, bool startChain)
    {
        var clock = Stopwatch.StartNew();
        double due = 0;
        int frames = 0, limit = (int)MathF.Round(StartupLimitSeconds / Time.FrameTick);
        while (frames < limit && !loop.ShouldStop)
        {
            int ticks = 0;
            if (backend.IsHeadless) { loop.Tick(); ticks = 1; }
            else
            {
                double now = clock.Elapsed.TotalSeconds;
                if (due < now - 0.25) due = now - Time.FrameTick;
                while (due <= now && ticks < 4) { loop.Tick(); ticks++; due += Time.FrameTick; }
            }
            frames += ticks;
            backend.Audio.Update();
            if (ticks > 0)
            {
                loop.Draw();
                BenchMarks.MarkFirstFrame();
                if (!BenchMarks.IsInteractive && (!startChain || SceneManager.GetActiveScene()?.Name == PlaceholderScene))
                {
                    BenchMarks.MarkInteractive();
                    Log.Info("Bench: the start scene does not mark its interactive frame; its first frame counts");
                }
            }
            if (BenchMarks.IsInteractive) break;
            if (!backend.IsHeadless) backend.WaitForNextFrame();
        }

        if (BenchMarks.FirstFrameMs is double first) Figure("startup_ms_first_frame", first, "0", "ms");
        if (BenchMarks.InteractiveMs is double interactive)
        {
            Figure("startup_ms_interactive", interactive, "0", "ms");
            Figure("startup_ms_designed_waits", BenchMarks.DesignedWaitSeconds * 1000.0, "0", "ms");
        }
        else Log.Error("Bench: no interactive frame within " + StartupLimitSeconds + " s of start-up");
        Log.Info("Bench: start-up marks, ms from the process start: " + StartupTrace.Describe());
    }

    /// <summary>
    /// Seeds, starts the scenario's input and setup, then runs frames until it is ready; with <paramref name="draw"/>
    /// each frame is drawn as a player would see the load and the countdown (which uploads what the scene shows).
    /// </summary>
    private static void Prepare(EngineLoop loop, ScriptedBackend backend, BenchScenario s, int seed, bool draw)
    {
        // Every scenario starts from the same empty world: what the last scene still does in the frames of a load
        // (a ride's traffic draws random numbers) would otherwise shift the seeded sequence by where it had got to.
        backend.Play(null);
        SceneManager.LoadScene(IdleScene);
        int idle = 0;
        do { Frame(loop, backend, draw); idle++; }
        while ((SceneManager.IsBusy || !SceneManager.IsLoaded(IdleScene)) && idle < ReadyLimitFrames);
        // The scene left behind is freed before the scenario builds, as it is when a ride starts from the menu in
        // the game (the ride is the scene behind the menu) or when a drawn load collects and frees before its uploads.
        CollectWithoutFrames(backend, draw);

        // The physics steps start on the same frames whatever the start-up and the warm-up came to (a window's
        // start-up runs as many frames as its wall-clock time allows).
        Time.RestartFixedSteps();
        Rand.Seed(seed);
        backend.Play(s.Input);
        s.Setup();
        int f = 0;
        do { Frame(loop, backend, draw); f++; }
        while (!IsReady(s) && f < ReadyLimitFrames);
        if (!IsReady(s)) Log.Error("Bench: scenario " + s.Name + " not ready after " + ReadyLimitFrames + " frames");
        CollectWithoutFrames(backend, draw);
    }

    // A window collects around each load's uploads and frees what the collection found (the renderer does, as the
    // load's meshes go up). The logic-only span in a window loads without drawing, so it does that here: peak_rss_mb
    // is then the game's, not the span's, whose loads would otherwise pile up one on another. Headless nothing is
    // collected, as in a headless game.
    private static void CollectWithoutFrames(ScriptedBackend backend, bool draw)
    {
        if (draw || backend.IsHeadless) return;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        backend.Renderer.FreeUnused();
    }

    private static bool IsReady(BenchScenario s) => !SceneManager.IsBusy && (s.IsReady?.Invoke() ?? true);

    /// <summary>
    /// Runs the scenario for <paramref name="warmupFrames"/> frames and throws that run away, then loads it again with
    /// the same seed: the measured span is the scenario from its start, whatever the warm-up came to (a long warm-up
    /// of a ride ends far down the road, in another traffic and score).
    /// </summary>
    internal static void PrepareFresh(EngineLoop loop, ScriptedBackend backend, BenchScenario s, int seed, int warmupFrames, bool draw)
    {
        Prepare(loop, backend, s, seed, draw);
        for (int i = 0; i < warmupFrames; i++) Frame(loop, backend, draw);
        Prepare(loop, backend, s, seed, draw);
    }

    private static void Frame(EngineLoop loop, ScriptedBackend backend, bool draw)
    {
        loop.Tick();
        backend.Audio.Update();
        if (draw) loop.Draw();
    }

    /// <summary>
    /// sim_speed, alloc_per_frame and gc_collections over the scenario's measured span, logic only: as in a headless
    /// run, nothing is drawn, the UI fills no geometry, particles are not simulated and no samples are mixed.
    /// </summary>
    private static void MeasureHeadless(EngineLoop loop, ScriptedBackend backend, BenchScenario s, int seed)
    {
        bool skipped = Application.presentationSkipped;
        Application.presentationSkipped = true;
        try { MeasureLogic(loop, backend, s, seed); }
        finally { Application.presentationSkipped = skipped; }
    }

    private static void MeasureLogic(EngineLoop loop, ScriptedBackend backend, BenchScenario s, int seed)
    {
        PrepareFresh(loop, backend, s, seed, s.WarmupFrames, false);
        int frames = Math.Max(1, (int)MathF.Round(s.Seconds / Time.FrameTick));
        int hashAfter = HashedTicks(s, frames);
        ulong hash = 0;

        int gc0 = GC.CollectionCount(0);
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            loop.Tick();
            backend.Audio.Update();
            if (i + 1 == hashAfter) hash = s.StateHash!();
        }
        long t1 = Stopwatch.GetTimestamp();
        long bytes1 = GC.GetAllocatedBytesForCurrentThread();
        int gc1 = GC.CollectionCount(0); // generation 0 is counted in every collection, whatever its generation

        double wall = (t1 - t0) / (double)Stopwatch.Frequency;
        LogSummary(s, "headless", hashAfter, hash);
        Figure("sim_speed", frames * (double)Time.FrameTick / wall, "0.0", "x");
        Figure("alloc_per_frame", (bytes1 - bytes0) / (double)frames, "0.0", "B");
        Figure("gc_collections", gc1 - gc0, "0", "collections");
    }

    /// <summary>
    /// Times every frame of the full loop (one tick, the sound update, the draw and present) over the scenario's window
    /// span; the frame limiter's wait is left out, so the figure is what a frame costs. Prints p50 and p99, and the p50
    /// of the present alone (waiting for the GL to finish the picture, then showing it: with software GL, what its
    /// workers still had to fill when the drawing thread was done); returns the frame's p50.
    /// </summary>
    private static double MeasureFrames(EngineLoop loop, ScriptedBackend backend, BenchScenario s, int seed, string prefix)
    {
        PrepareFresh(loop, backend, s, seed, s.WindowWarmupFrames, true);
        int frames = Math.Max(1, (int)MathF.Round(s.WindowSeconds / Time.FrameTick));
        int hashAfter = HashedTicks(s, frames);
        ulong hash = 0;
        var ms = new double[frames];
        var presentMs = new double[frames];
        double toMs = 1000.0 / Stopwatch.Frequency;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            loop.Tick();
            backend.Audio.Update();
            loop.Draw();
            ms[i] = (Stopwatch.GetTimestamp() - t0) * toMs;
            presentMs[i] = backend.Renderer.LastPresentTicks * toMs;
            if (i + 1 == hashAfter) hash = s.StateHash!();
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        LogSummary(s, "in the window", hashAfter, hash);
        Array.Sort(ms);
        double p50 = Percentile(ms, 0.50), p99 = Percentile(ms, 0.99);
        Figure(prefix + "_p50", p50, "0.000", "ms");
        Figure(prefix + "_p99", p99, "0.000", "ms");
        Array.Sort(presentMs);
        Figure(prefix + "_present_p50", Percentile(presentMs, 0.50), "0.000", "ms");
        // What a shown frame allocates, drawing included (the headless figure leaves the drawing out).
        Figure(prefix + "_alloc", bytes / (double)frames, "0.0", "B");
        return p50;
    }

    /// <summary>
    /// Ticks into the measured span after which the state is hashed: as many in the headless span as in the window's
    /// (the shorter), so one seed shows one hash in both and in every run; 0 without a hash.
    /// </summary>
    private static int HashedTicks(BenchScenario s, int frames) =>
        s.StateHash == null ? 0 : Math.Min(frames, (int)MathF.Round(s.WindowSeconds / Time.FrameTick));

    private static void LogSummary(BenchScenario s, string where, int hashedTicks, ulong hash)
    {
        string line = "Bench: " + s.Name + " " + where + ": " + (s.Summary?.Invoke() ?? "done");
        if (hashedTicks > 0) line += "; state after " + hashedTicks + " ticks " + hash.ToString("x16", Inv);
        Log.Info(line);
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    internal static double Percentile(double[] sorted, double p)
    {
        int rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
