using System.Runtime.InteropServices;

namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// Checks that a window can be opened before raylib tries: raylib 5.5 crashes inside InitWindow when GLFW cannot
/// reach the display, so the game would die instead of falling back to headless.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>Null when a display looks reachable (or cannot be checked here), else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "no display (DISPLAY and WAYLAND_DISPLAY are unset)" : null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return null;
            unsafe
            {
                var xOpen = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)open;
                var xClose = (delegate* unmanaged[Cdecl]<IntPtr, int>)close;
                IntPtr d = xOpen(IntPtr.Zero);
                if (d == IntPtr.Zero) return "cannot open the X display " + display;
                xClose(d);
            }
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
