using System.Runtime.InteropServices;

namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// Checks that a window can be opened before raylib tries: raylib 5.5 crashes inside InitWindow when GLFW cannot
/// reach the display, so the game would die instead of falling back to headless. The probe's own connection stays
/// open until it is disposed, after the window has its own: an X server resets when its last client leaves (Xvfb, a
/// bare xinit session), and a window opened while it resets is refused, and raylib crashes all the same.
/// </summary>
internal sealed class DisplayProbe : IDisposable
{
    private readonly IntPtr x11;
    private IntPtr display;
    private readonly unsafe delegate* unmanaged[Cdecl]<IntPtr, int> close;

    /// <summary>Null when a display looks reachable (or cannot be checked here), else why not.</summary>
    public string? Problem { get; }

    private DisplayProbe(string? problem) => Problem = problem;

    private unsafe DisplayProbe(IntPtr x11, IntPtr display, delegate* unmanaged[Cdecl]<IntPtr, int> close)
    {
        this.x11 = x11;
        this.display = display;
        this.close = close;
    }

    /// <summary>Looks for the display and, when it answers, holds a connection to it.</summary>
    public static DisplayProbe Open()
    {
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(null);
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return new DisplayProbe(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "no display (DISPLAY and WAYLAND_DISPLAY are unset)" : null);
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return new DisplayProbe(null);
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            NativeLibrary.Free(x11);
            return new DisplayProbe(null);
        }
        unsafe
        {
            IntPtr d = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)open)(IntPtr.Zero);
            if (d != IntPtr.Zero) return new DisplayProbe(x11, d, (delegate* unmanaged[Cdecl]<IntPtr, int>)close);
        }
        NativeLibrary.Free(x11);
        return new DisplayProbe("cannot open the X display " + display);
    }

    /// <summary>Lets go of the probe's connection (once the window holds one of its own).</summary>
    public unsafe void Dispose()
    {
        if (display == IntPtr.Zero) return;
        close(display);
        display = IntPtr.Zero;
        NativeLibrary.Free(x11);
    }
}
