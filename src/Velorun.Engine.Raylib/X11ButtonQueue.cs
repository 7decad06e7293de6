using System.Runtime.InteropServices;

namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// The pointer's button presses as X delivers them, one by one, on a connection of our own (XInput2 raw events on the
/// root window, which any client may select without taking them from the window's own event stream). raylib keeps
/// only each button's latest state, so a click shorter than the time between two event polls leaves no trace there;
/// this queue keeps every press until the next tick drains it. Linux with X (also XWayland) only; elsewhere, or
/// without libXi, <see cref="TryOpen"/> gives null and the live state alone is read.
/// </summary>
internal sealed unsafe class X11ButtonQueue : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIRawButtonPress = 15;
    private const int XIAllMasterDevices = 1;
    private const int XEventSize = 192;

    // Offsets on 64-bit Linux: of the cookie's extension, evtype and data, and of the raw event's detail (the button).
    private const int CookieExtension = 32, CookieEvType = 36, CookieData = 48, RawDetail = 56;

    private readonly IntPtr x11, xi, display, ev;
    private readonly int opcode;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, int> pending;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> nextEvent;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> getEventData;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void> freeEventData;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, int> closeDisplay;
    private bool disposed;

    private X11ButtonQueue(IntPtr x11, IntPtr xi, IntPtr display, int opcode)
    {
        this.x11 = x11;
        this.xi = xi;
        this.display = display;
        this.opcode = opcode;
        pending = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XPending");
        nextEvent = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getEventData = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeEventData = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        closeDisplay = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        ev = Marshal.AllocHGlobal(XEventSize);
    }

    /// <summary>Opens the queue on the display the window is on; null (with the reason) where there is none.</summary>
    public static X11ButtonQueue? TryOpen(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            problem = "no X display";
            return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) { problem = "libX11 not found"; return null; }
        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            NativeLibrary.Free(x11);
            problem = "libXi not found";
            return null;
        }
        IntPtr display = IntPtr.Zero;
        try
        {
            var open = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var queryExtension = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
            var root = (delegate* unmanaged[Cdecl]<IntPtr, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
            var flush = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XFlush");
            var queryVersion = (delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
            var select = (delegate* unmanaged[Cdecl]<IntPtr, nuint, XIEventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");

            display = open(IntPtr.Zero);
            if (display == IntPtr.Zero) { problem = "cannot open the X display"; return Fail(); }
            int opcode, firstEvent, firstError;
            ReadOnlySpan<byte> name = "XInputExtension\0"u8;
            fixed (byte* n = name)
                if (queryExtension(display, n, &opcode, &firstEvent, &firstError) == 0) { problem = "the X server has no XInput"; return Fail(); }
            // 2.2: raw events come also while a client holds a grab (a press starts an implicit one).
            int major = 2, minor = 2;
            if (queryVersion(display, &major, &minor) != 0 || major < 2) { problem = "the X server has no XInput 2"; return Fail(); }
            byte* bits = stackalloc byte[4];
            bits[0] = bits[1] = bits[2] = bits[3] = 0;
            bits[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
            var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 4, mask = bits };
            if (select(display, root(display), &mask, 1) != 0) { problem = "XISelectEvents refused"; return Fail(); }
            flush(display);
            return new X11ButtonQueue(x11, xi, display, opcode);
        }
        catch (EntryPointNotFoundException e)
        {
            problem = e.Message;
            return Fail();
        }

        X11ButtonQueue? Fail()
        {
            if (display != IntPtr.Zero) ((delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
            NativeLibrary.Free(xi);
            NativeLibrary.Free(x11);
            return null;
        }
    }

    /// <summary>Takes every press that has arrived, adding one to <paramref name="presses"/> per press of the left (0),
    /// right (1) and middle (2) button; other buttons (the wheel's 4 to 7) are left out.</summary>
    public void Drain(Span<int> presses)
    {
        if (disposed) return;
        while (pending(display) > 0)
        {
            nextEvent(display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + CookieExtension) != opcode) continue;
            if (getEventData(display, ev) == 0) continue;
            if (*(int*)(ev + CookieEvType) == XIRawButtonPress)
            {
                int button = *(int*)(*(IntPtr*)(ev + CookieData) + RawDetail);
                int index = button switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
                if (index >= 0 && index < presses.Length) presses[index]++;
            }
            freeEventData(display, ev);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        closeDisplay(display);
        Marshal.FreeHGlobal(ev);
        NativeLibrary.Free(xi);
        NativeLibrary.Free(x11);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }
}
