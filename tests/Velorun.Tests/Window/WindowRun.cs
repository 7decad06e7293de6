using System.Diagnostics;

namespace Velorun.Tests.Window;

/// <summary>Runs the built game in a real window as a child process: on the display when there is one, else on an X server of its own.</summary>
public static class WindowRun
{
    /// <summary>Why window tests cannot run here, or null when they can. In CI they always run (and fail without a display).</summary>
    public static string? SkipReason()
    {
        if (!OperatingSystem.IsLinux()) return "window tests run on Linux only";
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (FindOnPath("Xvfb") != null) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"))) return null;
        return "no DISPLAY and no Xvfb: install xvfb (apt-get install xvfb) to run the window smoke test";
    }

    /// <summary>As <see cref="SkipReason()"/>, and also when a tool the test drives the window with is missing.</summary>
    public static string? SkipReason(string tool)
    {
        var reason = SkipReason();
        if (reason != null || FindOnPath(tool) != null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"))) return reason;
        return "no " + tool + ": install it (apt-get install " + tool + ") to run the window tests that drive the game";
    }

    public sealed record Result(int ExitCode, List<string> Lines, bool TimedOut);

    /// <summary>Starts Velorun with <paramref name="gameArgs"/>; waits at most <paramref name="timeout"/>.</summary>
    public static Result Run(IEnumerable<string> gameArgs, TimeSpan timeout)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        using var server = OwnServer();
        var psi = OnDisplay(dotnet, server);
        psi.ArgumentList.Add(GameDll);
        foreach (var a in gameArgs) psi.ArgumentList.Add(a);
        return Wait(psi, timeout);
    }

    /// <summary>
    /// Starts Velorun with <paramref name="gameArgs"/> in <paramref name="workingFolder"/> and, on the same display,
    /// once the game's log file holds <paramref name="readyLine"/>, the shell commands <paramref name="driver"/>
    /// (xdotool presses, say); then waits for the game to end, at most <paramref name="timeout"/>.
    /// </summary>
    public static Result RunDriven(IReadOnlyList<string> gameArgs, string logFile, string readyLine, string driver, string workingFolder, TimeSpan timeout)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var script = new System.Text.StringBuilder();
        script.Append(Quote(dotnet)).Append(' ').Append(Quote(GameDll));
        foreach (var a in gameArgs) script.Append(' ').Append(Quote(a));
        script.Append(" &\ngame=$!\n");
        // About a minute for the first frame under software GL, then the driver goes ahead whatever happened.
        script.Append(WaitForLine(logFile, readyLine, 60)).Append('\n');
        script.Append(driver).Append("\nwait $game\n");
        using var server = OwnServer();
        var psi = OnDisplay("sh", server);
        psi.ArgumentList.Add("-c");
        psi.ArgumentList.Add(script.ToString());
        psi.WorkingDirectory = workingFolder;
        return Wait(psi, timeout);
    }

    /// <summary>
    /// Shell commands that wait until a line of <paramref name="logFile"/> is <paramref name="line"/>, at most
    /// <paramref name="seconds"/>; then the script goes on whatever happened.
    /// </summary>
    public static string WaitForLine(string logFile, string line, int seconds) =>
        "n=0; until grep -qxF " + Quote(line) + " " + Quote(logFile) + " 2>/dev/null || [ $n -ge "
        + (seconds * 10).ToString(System.Globalization.CultureInfo.InvariantCulture) + " ]; do n=$((n+1)); sleep 0.1; done";

    private static string GameDll => Path.Combine(AppContext.BaseDirectory, "Velorun.dll");

    private static string Quote(string s) => "'" + s.Replace("'", "'\\''", StringComparison.Ordinal) + "'";

    // An X server for the run when there is no display.
    private static XServer? OwnServer() => string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? new XServer() : null;

    // The program on the display there is, else on the run's own server.
    private static ProcessStartInfo OnDisplay(string program, XServer? server)
    {
        var psi = new ProcessStartInfo { FileName = program, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (server != null) psi.Environment["DISPLAY"] = server.Display;
        psi.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        return psi;
    }

    private static Result Wait(ProcessStartInfo psi, TimeSpan timeout)
    {
        var lines = new List<string>();
        using var p = new Process { StartInfo = psi };
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        bool done = p.WaitForExit((int)timeout.TotalMilliseconds);
        if (!done)
        {
            try { p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            p.WaitForExit();
        }
        else p.WaitForExit(); // drains the output readers
        lock (lines) return new Result(done ? p.ExitCode : -1, new List<string>(lines), !done);
    }

    internal static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            if (dir.Length == 0) continue;
            var f = Path.Combine(dir, name);
            if (File.Exists(f)) return f;
        }
        return null;
    }
}
