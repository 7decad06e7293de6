using Velorun.Engine;
using Velorun.Engine.Backend;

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
        string dataDir = cl.ResolveDataDir();
        Boot.PrepareDataFolder(dataDir);
        if (cl.Seed.HasValue) Rand.Seed(cl.Seed.Value);

        using IBackend backend = cl.Headless ? new NullBackend() : BackendFactory.CreateWindow();
        var loop = new EngineLoop(backend);
        Boot.RegisterContent();
        Boot.Start(cl.Scene);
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
}
