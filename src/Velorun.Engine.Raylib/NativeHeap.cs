using System.Runtime.InteropServices;

namespace Velorun.Engine.RaylibBackend;

/// <summary>
/// The C library's heap, which software GL, raylib and the text shaper allocate from. Compiling a scene's shaders and
/// uploading its meshes leaves much of it free but still resident (the C library keeps freed pages for later
/// allocations), about 18 MB after a ride's load; <see cref="GiveBackFreePages"/> returns them to the system.
/// </summary>
internal static partial class NativeHeap
{
    [SurvivesReset("what the C library offers does not change while the process runs")]
    private static bool unavailable;

    /// <summary>Returns the heap's free pages to the system (after a load's collections). Where the C library has no such call, nothing happens.</summary>
    public static void GiveBackFreePages()
    {
        if (unavailable || !OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
