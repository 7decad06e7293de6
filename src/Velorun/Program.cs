using Velorun.Engine;
using Velorun.Engine.Backend;

#pragma warning disable RS0030 // the command line answers a bad argument or a missing home on standard error
namespace Velorun;

public static class Program
{
    public static int Main(string[] args)
    {
        var cl = CommandLine.Parse(args);
        if (cl.Errors.Count > 0)
        {
            foreach (var e in cl.Errors) Console.Error.WriteLine("Velorun: " + e);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        return Run(cl);
    }

    public static int Run(CommandLine cl)
    {
        if (cl.SaveStress != null) return Bench.SaveStress.Run(cl.SaveStress);
        if (cl.Bench) return Bench.BenchRunner.Run(cl);
        string? dataDir = cl.ResolveDataDir();
        if (dataDir == null)
        {
            Console.Error.WriteLine("Velorun: " + CommandLine.NoDataFolder);
            return 1;
        }
        Boot.PrepareDataFolder(dataDir);
        if (cl.IgnoredDataHome != null) Log.Warning("XDG_DATA_HOME \"" + cl.IgnoredDataHome + "\" is not an absolute path and is ignored");
        ReportUnwritableDataFolder(dataDir);
        if (cl.Seed.HasValue) Rand.Seed(cl.Seed.Value);

        using IBackend backend = cl.Headless ? NullBackend.ForHeadlessGame() : BackendFactory.CreateWindow();
        // Nothing of a headless run is seen or heard: it does no drawing work.
        Application.presentationSkipped = cl.Headless;
        var loop = new EngineLoop(backend);
        Boot.RegisterContent();
        Boot.Start(cl.Scene);
        using (var report = cl.DrawReport != null && !cl.Headless ? Velorun.Core.Diagnostics.DrawReport.Start(cl.DrawReport) : null)
            loop.Run(cl.Frames);
        if (cl.Screenshot != null)
        {
            if (backend.Renderer.SaveScreenshot(cl.Screenshot)) Log.Info("Screenshot saved to " + cl.Screenshot);
        }
        int errors = Log.ErrorCount;
        Log.Info("Velorun stopped after " + Time.frameCount + " frames" + (errors > 0 ? " with " + errors + " errors" : ""));
        Log.CloseFile();
        return 0;
    }

    /// <summary>
    /// Tries a small file in the data folder, so a folder that refuses writes is reported at start rather than at the
    /// first save; the game goes on and keeps its progress in memory.
    /// </summary>
    private static void ReportUnwritableDataFolder(string dataDir)
    {
        string probe = Path.Combine(dataDir, ".write-test");
        try
        {
            // A pipe left at the probe's name would block the write for ever; the probe is ours, so it goes first.
            File.Delete(probe);
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error("Saves cannot be written to " + dataDir + " (" + e.Message + "); progress is kept only until the game closes");
        }
    }
}
