using System.Runtime.InteropServices;

namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// What the drawing does differently on software GL (llvmpipe and its kin, the only GL on a machine without a
/// graphics driver). Such a rasteriser bins every triangle on the thread that draws and fills the tiles on worker
/// threads, one per core, only once the frame is handed over. Two things help it: a core left to the drawing thread,
/// so the workers filling one part of the frame do not push aside the thread binning the next; and handing over
/// what is binned every few thousand triangles (<see cref="Binned"/>), so the workers fill while the rest is
/// binned instead of all waiting for the end of the frame. The picture is the same either way.
/// </summary>
internal static unsafe partial class SoftwareGl
{
    /// <summary>Triangles binned between two hand-overs: enough to keep the workers busy, few enough hand-overs to cost little.</summary>
    public const int TrianglesPerHandOver = 5000;

    /// <summary>Cores below which none is set aside (the workers need them more).</summary>
    private const int CoresToSpareOne = 4;

    private const uint GlRenderer = 0x1F01;

    [SurvivesReset("the GL library of the process does not change while it runs")]
    private static delegate* unmanaged<void> glFlush;

    /// <summary>True when the window's GL renders in software (read once the window is open).</summary>
    [field: SurvivesReset("the GL library of the process does not change while it runs")]
    public static bool Active { get; private set; }

    [SurvivesReset("counts the triangles of the frame being drawn, which starts it at 0")]
    private static int binned;

    /// <summary>
    /// Before the window opens: asks a software rasteriser for one worker fewer than there are cores, unless the
    /// player set its worker count. Only software GL reads the setting.
    /// </summary>
    public static void SpareACoreForTheDrawingThread()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("LP_NUM_THREADS") != null) return;
        int cores = Environment.ProcessorCount;
        if (cores < CoresToSpareOne) return;
        try
        {
            // The rasteriser reads the process's own environment, which Environment.SetEnvironmentVariable does not change.
            if (SetEnv("LP_NUM_THREADS", (cores - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 0) != 0)
                Log.Warning("Software GL: the worker count could not be set; it will use every core");
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            Log.Warning("Software GL: the worker count could not be set (" + e.Message + ")");
        }
    }

    /// <summary>Once the window's GL is current: finds out whether it renders in software and, if so, how to hand over.</summary>
    public static void Detect()
    {
        Active = false;
        glFlush = null;
        if (!TryLoadGl(out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "glGetString", out var getString)
            || !NativeLibrary.TryGetExport(lib, "glFlush", out var flush)) return;
        var name = Marshal.PtrToStringUTF8((nint)((delegate* unmanaged<uint, byte*>)getString)(GlRenderer)) ?? "";
        if (!IsSoftwareRenderer(name)) return;
        glFlush = (delegate* unmanaged<void>)flush;
        Active = true;
        Log.Info("Software GL (" + name + "): the frame is handed over every " + TrianglesPerHandOver + " triangles");
    }

    /// <summary>True for the names software rasterisers give as their GL renderer.</summary>
    internal static bool IsSoftwareRenderer(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase);

    /// <summary>A new frame: nothing binned yet.</summary>
    public static void BeginFrame() => binned = 0;

    /// <summary>Counts triangles just drawn; hands the frame so far to the workers once enough are binned.</summary>
    public static void Binned(int triangles)
    {
        if (!Active) return;
        binned += triangles;
        if (binned < TrianglesPerHandOver) return;
        binned = 0;
        glFlush();
    }

    /// <summary>Loads the process's GL library (already loaded by the window) by its platform name.</summary>
    internal static bool TryLoadGl(out nint lib)
    {
        string[] names = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libOpenGL.so.0", "libGL.so" };
        foreach (var n in names)
            if (NativeLibrary.TryLoad(n, out lib)) return true;
        lib = 0;
        return false;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
