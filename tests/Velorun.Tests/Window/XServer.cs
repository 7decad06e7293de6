using System.Diagnostics;

namespace Velorun.Tests.Window;

/// <summary>
/// An X server of the test's own: Xvfb at 1280 x 720 on a display number it picks and holds itself (<c>-displayfd</c>).
/// Picking the number outside the server, as <c>xvfb-run -a</c> does from the lock files, lets two runs that start at
/// once take the same number, and the game of the one that lost then fails to open its display. The server resets
/// when its last client leaves, as a player's bare X server does; the game holds a connection while it opens its
/// window, so that never happens under it.
/// </summary>
public sealed class XServer : IDisposable
{
    private readonly Process xvfb;

    /// <summary>The display to give the clients, ":n".</summary>
    public string Display { get; }

    public XServer()
    {
        var psi = new ProcessStartInfo
        {
            FileName = WindowRun.FindOnPath("Xvfb") ?? "Xvfb",
            UseShellExecute = false,
            RedirectStandardOutput = true,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        xvfb = Process.Start(psi)!;
        // The number comes once the server accepts connections.
        string? number = xvfb.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb gave no display number");
        }
        Display = ":" + number.Trim();
    }

    public void Dispose()
    {
        try
        {
            if (!xvfb.HasExited) xvfb.Kill();
            xvfb.WaitForExit(10000);
        }
        catch (InvalidOperationException) { }
        xvfb.Dispose();
    }
}
