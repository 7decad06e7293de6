using System.Diagnostics;
using System.Text;

namespace Velorun.Tests.Faults;

/// <summary>Starts the built game (copied next to the tests) as a child process, as a player's start would.</summary>
internal static class GameProcess
{
    private static string GameDll => Path.Combine(AppContext.BaseDirectory, "Velorun.dll");

    // The test host runs under the SDK's dotnet, which names itself here; a bare "dotnet" from the path otherwise.
    private static string Host => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h && File.Exists(h) ? h : "dotnet";

    public static ProcessStartInfo Info(params string[] args)
    {
        var psi = new ProcessStartInfo(Host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(GameDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return psi;
    }

    /// <summary>Runs the game to its end; the exit code and both output streams, interleaved by line.</summary>
    public static (int ExitCode, string Output) Run(params string[] args) => Run(Info(args));

    /// <summary>Runs the game as <paramref name="start"/> says (its environment, its working folder).</summary>
    public static (int ExitCode, string Output) Run(ProcessStartInfo start)
    {
        using var p = new Process { StartInfo = start };
        var output = new StringBuilder();
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(60_000))
        {
            p.Kill(true);
            throw new Xunit.Sdk.XunitException("The game did not end within a minute:\n" + output);
        }
        p.WaitForExit();
        lock (output) return (p.ExitCode, output.ToString());
    }
}
