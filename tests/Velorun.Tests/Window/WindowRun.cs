using System.Diagnostics;

namespace Velorun.Tests.Window;

/// <summary>Runs the built game in a real window as a child process: on the display when there is one, else under xvfb-run.</summary>
public static class WindowRun
{
    /// <summary>Why window tests cannot run here, or null when they can. In CI they always run (and fail without a display).</summary>
    public static string? SkipReason()
    {
        if (!OperatingSystem.IsLinux()) return "window tests run on Linux only";
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (FindOnPath("xvfb-run") != null) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"))) return null;
        return "no DISPLAY and no xvfb-run: install xvfb (apt-get install xvfb xauth) to run the window smoke test";
    }

    public sealed record Result(int ExitCode, List<string> Lines, bool TimedOut);

    /// <summary>Starts Velorun with <paramref name="gameArgs"/>; waits at most <paramref name="timeout"/>.</summary>
    public static Result Run(IEnumerable<string> gameArgs, TimeSpan timeout)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Velorun.dll");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            psi.FileName = FindOnPath("xvfb-run") ?? throw new InvalidOperationException("no DISPLAY and no xvfb-run on this machine");
            psi.ArgumentList.Add("-a");
            psi.ArgumentList.Add("-s");
            psi.ArgumentList.Add("-screen 0 1280x720x24");
            psi.ArgumentList.Add(dotnet);
        }
        else psi.FileName = dotnet;
        psi.ArgumentList.Add(dll);
        foreach (var a in gameArgs) psi.ArgumentList.Add(a);
        psi.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";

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

    private static string? FindOnPath(string name)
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
