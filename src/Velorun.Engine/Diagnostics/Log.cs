using System.Collections.Concurrent;
using System.Text;

namespace Velorun.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The debug log: one UTF-8 line per message to the console and to a file in the data folder.
/// Tests subscribe to <see cref="Message"/> to fail on errors.
/// </summary>
public static class Log
{
    [SurvivesReset("the host's: the program's start opens the file")]
    private static StreamWriter? file;
    private static readonly object gate = new();
    private static readonly ConcurrentQueue<(LogLevel, string)> queued = new();

    /// <summary>Raised for every line, on the calling thread.</summary>
    [field: SurvivesReset("the host's: whoever listens (the program, a test) stops listening again")]
    public static event Action<LogLevel, string>? Message;

    /// <summary>When false nothing is written to the console (tests keep the console quiet).</summary>
    [field: SurvivesReset("the host's: the program and a test's harness choose it")]
    public static bool ToConsole { get; set; } = true;

    public static int ErrorCount { get; private set; }
    public static int WarningCount { get; private set; }

    static Log() => StaticState.Register(ResetCounts);

    /// <summary>Opens the log file; called once at start-up after the data folder is known.</summary>
    public static void OpenFile(string path)
    {
        try
        {
            lock (gate)
            {
                file?.Dispose();
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // Each start writes a new log; removing the old one first means a pipe left at its name cannot block the open.
                File.Delete(path);
                file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
            }
        }
        catch (Exception e)
        {
            file = null;
            Write(LogLevel.Warning, "Log file unavailable (" + path + "): " + e.Message);
        }
    }

    public static void CloseFile()
    {
        lock (gate) { file?.Dispose(); file = null; }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) ErrorCount++;
        else if (level == LogLevel.Warning) WarningCount++;
        string prefix = level switch { LogLevel.Error => "[error] ", LogLevel.Warning => "[warn] ", _ => "" };
        lock (gate)
        {
            if (ToConsole)
            {
#pragma warning disable RS0030 // the log is the one writer of the console's lines
                if (level == LogLevel.Error) Console.Error.WriteLine(prefix + message);
                else Console.WriteLine(prefix + message);
#pragma warning restore RS0030
            }
            file?.WriteLine(prefix + message);
        }
        Message?.Invoke(level, message);
    }

    /// <summary>
    /// Keeps a line from a worker thread until the main thread writes it (<see cref="WriteQueued"/>, at the start of
    /// every frame), so the counts and the listeners of <see cref="Message"/> only ever see the main thread.
    /// </summary>
    public static void Queue(LogLevel level, string message) => queued.Enqueue((level, message));

    /// <summary>Writes the lines queued by worker threads; called on the main thread.</summary>
    public static void WriteQueued()
    {
        while (queued.TryDequeue(out var line)) Write(line.Item1, line.Item2);
    }

    private static void ResetCounts()
    {
        ErrorCount = 0;
        WarningCount = 0;
    }
}
