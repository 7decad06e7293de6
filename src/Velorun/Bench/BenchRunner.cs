using System.Globalization;
using Velorun.Engine;
using Velorun.Engine.Backend;

#pragma warning disable RS0030 // --bench prints its figures on standard output and echoes the log on standard error
namespace Velorun.Bench;

/// <summary>
/// The --bench mode: boots the game as a normal start does, times the start-up, then measures the registered ride
/// headless (simulation speed, allocations per frame) and, with a window, the frame times of the ride and of the
/// baseline. Prints one figure per line on standard output as "name: value unit"; the log goes to standard error.
/// Nothing here is asserted: the figures are for reading and comparing.
/// </summary>
public static partial class BenchRunner
{
    /// <summary>Seed of the measured runs without --seed: the test harness's, so a bench ride replays a tested one.</summary>
    public const int DefaultSeed = 1;

    /// <summary>The scene the game starts on until the start-up chain exists; it never marks itself interactive.</summary>
    private const string PlaceholderScene = "placeholderScene";

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static int Run(CommandLine cl)
    {
        // A fresh data folder unless one is given: the bench must neither read nor change the player's saves.
        bool ownFolder = cl.DataDir == null;
        string dataDir = ownFolder ? Path.Combine(Path.GetTempPath(), "velorun-bench-" + Environment.ProcessId) : Path.GetFullPath(cl.DataDir!);
        if (ownFolder) TryDelete(dataDir);
        Log.ToConsole = false;
        Log.Message += EchoToStandardError;
        try
        {
            Boot.PrepareDataFolder(dataDir);
            int seed = cl.Seed ?? DefaultSeed;
            Rand.Seed(seed);

            Application.presentationSkipped = cl.Headless;
            using var backend = new ScriptedBackend(cl.Headless ? NullBackend.ForHeadlessGame() : BackendFactory.CreateWindow());
            var loop = new EngineLoop(backend);
            Boot.RegisterContent();
            BenchScenarios.RegisterAll();
            Boot.Start(cl.Scene);

            MeasureStartup(loop, backend, cl.Scene == null);

            var ride = BenchScenarios.For(BenchRole.Ride);
            if (ride != null)
            {
                Log.Info("Bench: ride scenario " + ride.Name + (ride.IsStandIn ? " (stand-in)" : ""));
                MeasureHeadless(loop, backend, ride, seed);
            }
            else Log.Error("Bench: no ride scenario is registered");

            if (!cl.Headless)
            {
                if (backend.IsHeadless) Log.Warning("Bench: no window could be opened; the frame times below are the null backend's");
                double rideP50 = ride != null ? MeasureFrames(loop, backend, ride, seed, "frame_ms") : 0;
                double baseP50 = MeasureComparison(loop, backend, BenchRole.Baseline, seed, "baseline_frame_ms");
                double bareP50 = MeasureComparison(loop, backend, BenchRole.Bare, seed, "bare_frame_ms");
                if (rideP50 > 0 && baseP50 > 0) Figure("frame_ratio", rideP50 / baseP50, "0.00", "x");
                if (rideP50 > 0 && bareP50 > 0) Figure("bare_ratio", rideP50 / bareP50, "0.00", "x");
            }

            backend.Play(null);
            loop.Shutdown();
            Figure("peak_rss_mb", PeakResidentBytes() / (1024.0 * 1024.0), "0.0", "MB");
            Figure("log_errors", Log.ErrorCount, "0", "lines");
        }
        finally
        {
            Log.Message -= EchoToStandardError;
            Log.CloseFile();
            if (ownFolder) TryDelete(dataDir);
        }
        return 0;
    }

    /// <summary>The frame times of the scenario of a role the ride is compared with; returns its p50, 0 when none is registered.</summary>
    private static double MeasureComparison(EngineLoop loop, ScriptedBackend backend, BenchRole role, int seed, string prefix)
    {
        var s = BenchScenarios.For(role);
        if (s == null)
        {
            Log.Error("Bench: no " + role + " scenario is registered");
            return 0;
        }
        Log.Info("Bench: " + role + " scenario " + s.Name + (s.IsStandIn ? " (stand-in)" : ""));
        return MeasureFrames(loop, backend, s, seed, prefix);
    }

    private static void Figure(string name, double value, string format, string unit)
    {
        Console.Out.WriteLine(name + ": " + value.ToString(format, Inv) + " " + unit);
        Console.Out.Flush();
    }

    private static void EchoToStandardError(LogLevel level, string message) =>
        Console.Error.WriteLine(level switch { LogLevel.Error => "[error] ", LogLevel.Warning => "[warn] ", _ => "" } + message);

    /// <summary>Peak resident memory: VmHWM from /proc/self/status, else the runtime's peak working set.</summary>
    private static long PeakResidentBytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.Integer, Inv, out long kb)) return kb * 1024;
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }

    private static void TryDelete(string dir)
    {
        try { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
