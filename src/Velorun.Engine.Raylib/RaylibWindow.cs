using Raylib_cs;

namespace Velorun.Engine.RaylibBackend;

/// <summary>The native window: size, focus and minimise (the application's focus and pause), close requests, full screen.</summary>
internal sealed class RaylibWindow : Backend.IWindow
{
    private bool fullscreen;

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool ShouldClose => Raylib.WindowShouldClose();
    public bool IsFocused => Raylib.IsWindowFocused();
    public bool IsMinimized => Raylib.IsWindowMinimized();
    public bool IsFullscreen => fullscreen;

    // raylib finds the window's monitor by asking the window system where the window is: a round trip, so the loop
    // asks once.
    public int DisplayHeight
    {
        get
        {
            int h = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
            return h > 0 ? h : Height;
        }
    }

    /// <summary>Borderless full screen at the desktop's resolution (no video mode change); the UI letter-boxes into it.</summary>
    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        fullscreen = !fullscreen;
        Log.Info(fullscreen ? "Window full screen" : "Window back to windowed");
    }

    public void SetTitle(string title) => Raylib.SetWindowTitle(title);
}
