using Velorun.Engine;

namespace Velorun.Core;

/// <summary>
/// Developer key: F9 saves a screenshot as "screenshot" + number + ".png", skipping names already on disk. The file
/// goes to the working folder, or to the data folder when the working folder cannot be written.
/// </summary>
public sealed class TakeScreenshot : Behaviour
{
    /// <summary>The number part of the last screenshot name tried.</summary>
    public int screenshotCount;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F9)) Capture();
    }

    /// <summary>Picks the next free name and asks the renderer to save the last drawn frame there.</summary>
    public string Capture()
    {
        string folder = ChooseFolder(Directory.GetCurrentDirectory(), Application.persistentDataPath);
        string path;
        do
        {
            screenshotCount++;
            path = Path.Combine(folder, "screenshot" + screenshotCount + ".png");
        }
        while (File.Exists(path));

        var renderer = EngineLoop.Current?.Backend.Renderer;
        if (renderer == null) Log.Warning("Screenshot " + path + " skipped: no renderer");
        else if (renderer.SaveScreenshot(path)) Log.Info("Screenshot saved: " + path);
        return path;
    }

    /// <summary>The working folder when a file can be created there, else the data folder.</summary>
    internal static string ChooseFolder(string workingFolder, string dataFolder)
    {
        if (CanWrite(workingFolder)) return workingFolder;
        try { Directory.CreateDirectory(dataFolder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning("Data folder " + dataFolder + " cannot be created: " + e.Message); }
        return dataFolder;
    }

    private static bool CanWrite(string folder)
    {
        string probe = Path.Combine(folder, ".velorun-write-test-" + Environment.ProcessId);
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
