using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velorun.Engine.RaylibBackend;

/// <summary>Routes raylib's own log into ours: its warnings become our warnings (which the window smoke test fails on).</summary>
internal static unsafe class RaylibLog
{
    /// <summary>Prefix of every line that came from raylib.</summary>
    public const string Prefix = "raylib: ";

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnLog);
    }

    /// <summary>
    /// Once the window is open, only warnings and errors: raylib reports every texture and buffer it loads or frees
    /// at info level, and each line would cost a string in a frame that must allocate nothing (a text image that
    /// changes size is loaded again).
    /// </summary>
    public static void KeepToWarnings() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        string message;
        try { message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args)); }
        catch { message = new string(text); }
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Warning: Log.Warning(Prefix + message); break;
            case TraceLogLevel.Error:
            case TraceLogLevel.Fatal: Log.Error(Prefix + message); break;
            case TraceLogLevel.Info: Log.Info(Prefix + message); break;
        }
    }
}
