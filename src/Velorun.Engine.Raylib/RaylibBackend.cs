using Raylib_cs;
using Velorun.Engine.Backend;

namespace Velorun.Engine.RaylibBackend;

/// <summary>The window backend: the only place raylib is initialised.</summary>
public static class RaylibBackend
{
    /// <summary>
    /// Opens a resizable window of <paramref name="width"/> x <paramref name="height"/> and returns the backend that
    /// draws into it, reads its devices and plays sound. Throws when no window can be opened (no display).
    /// </summary>
    public static IBackend Create(string title, int width, int height)
    {
        using var probe = DisplayProbe.Open();
        if (probe.Problem != null) throw new InvalidOperationException(probe.Problem);
        RaylibLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        StartupTrace.Mark("window asked");
        SoftwareGl.SpareACoreForTheDrawingThread();
        Raylib.InitWindow(width, height, title);
        StartupTrace.Mark("window open");
        if (!Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
            throw new InvalidOperationException("raylib could not open a window (is DISPLAY set?)");
        }
        SoftwareGl.Detect();
        GlClear.Load();
        // Escape belongs to the game (back and pause), not to raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        var audio = CreateAudio();
        StartupTrace.Mark("audio open");
        return new WindowBackend(audio);
    }

    // The one place the sound output is chosen; WindowBackend disposes it before the window closes.
    internal static IAudioOut CreateAudio()
    {
        var audio = new RaylibAudioOut();
        audio.Init();
        return audio;
    }
}
