using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Velorun.Tests.Window;

/// <summary>
/// The built game in a real window on an X server of its own (Xvfb, software GL), played with real X key and pointer
/// events (xdotool) and watched through its draw report: every drawn frame's line is read as it comes. Screenshots
/// are read back from the X server (ImageMagick's import), as a player's screen would show them.
/// </summary>
public sealed class WindowSession : IDisposable
{
    /// <summary>Presses and key taps are held this long: shorter clicks can be lost between two polls of the input.</summary>
    public const double PressSeconds = 0.08;

    private readonly XServer server;
    private readonly Process game;
    private readonly string display, reportPath;
    private readonly List<string> log = new();
    private readonly List<ReportFrame> frames = new();
    private readonly HashSet<string> keysDown = new();
    private FileStream? report;
    private readonly StringBuilder partial = new();

    /// <summary>Every frame read so far, in order.</summary>
    public IReadOnlyList<ReportFrame> Frames => frames;

    /// <summary>The ride the test is playing now; each frame read is tagged with it.</summary>
    public int Ride { get; set; }

    /// <summary>Why the session cannot run here, or null when it can (in CI it always runs).</summary>
    public static string? SkipReason()
    {
        if (!OperatingSystem.IsLinux()) return "window sessions run on Linux only";
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"))) return null;
        foreach (var tool in new[] { "Xvfb", "xdotool", "import" })
            if (WindowRun.FindOnPath(tool) == null) return tool + " is missing: apt-get install xvfb xdotool imagemagick to play the window session";
        return null;
    }

    public WindowSession(string dir)
    {
        Directory.CreateDirectory(dir);
        reportPath = Path.Combine(dir, "report.txt");
        server = new XServer();
        display = server.Display;

        string dll = Path.Combine(AppContext.BaseDirectory, "Velorun.dll");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var psi = new ProcessStartInfo { FileName = dotnet, UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { dll, "--data-dir", Path.Combine(dir, "data"), "--draw-report", reportPath }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        psi.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        game = new Process { StartInfo = psi };
        game.OutputDataReceived += (_, e) => { if (e.Data != null) lock (log) log.Add(e.Data); };
        game.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (log) log.Add(e.Data); };
        game.Start();
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    /// <summary>The game's log so far.</summary>
    public List<string> Log()
    {
        lock (log) return new List<string>(log);
    }

    public bool GameExited => game.HasExited;

    /// <summary>Reads the frames reported since the last call; the newest frame, or null before the first.</summary>
    public ReportFrame? Latest()
    {
        if (report == null)
        {
            if (!File.Exists(reportPath)) return null;
            report = new FileStream(reportPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }
        var buffer = new byte[1 << 16];
        int n;
        while ((n = report.Read(buffer, 0, buffer.Length)) > 0)
        {
            partial.Append(Encoding.UTF8.GetString(buffer, 0, n));
            var text = partial.ToString();
            int end = text.LastIndexOf('\n');
            if (end < 0) continue;
            foreach (var line in text[..end].Split('\n'))
                if (line.StartsWith("frame=", StringComparison.Ordinal)) frames.Add(new ReportFrame(line) { Ride = Ride });
            partial.Clear().Append(text[(end + 1)..]);
        }
        return frames.Count > 0 ? frames[^1] : null;
    }

    /// <summary>Reads frames until one meets the condition; fails with the last frame seen after <paramref name="seconds"/>.</summary>
    public ReportFrame WaitFor(Func<ReportFrame, bool> condition, double seconds, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        int seen = frames.Count;
        while (true)
        {
            Latest();
            for (; seen < frames.Count; seen++) if (condition(frames[seen])) return frames[seen];
            if (game.HasExited) throw new Xunit.Sdk.XunitException("the game quit while waiting for " + what + ":\n" + Tail());
            if (DateTime.UtcNow > until)
                throw new Xunit.Sdk.XunitException("no " + what + " within " + seconds + " s; last frame: " + (frames.Count > 0 ? frames[^1].Line : "none"));
            Thread.Sleep(15);
        }
    }

    /// <summary>Frames in a row a widget must stand still before it is pressed: panels slide in under the pointer.</summary>
    public const int StillFrames = 4;

    /// <summary>Waits for a widget a press would reach, standing still, then presses and releases the pointer on its centre.</summary>
    public void Click(string widget, double seconds = 30)
    {
        WaitFor(_ => StillAt(widget) != null, seconds, "pressable " + widget);
        Press(StillAt(widget)!.Value);
    }

    // Where the widget has stood in the last frames read, or null while it is missing or still moving.
    private (int X, int Y)? StillAt(string widget)
    {
        if (frames.Count < StillFrames) return null;
        (int X, int Y)? at = null;
        for (int i = frames.Count - StillFrames; i < frames.Count; i++)
        {
            var f = frames[i];
            var key = f.Find(widget);
            if (key == null) return null;
            var p = f.Ui[key];
            if (at != null && at.Value != p) return null;
            at = p;
        }
        return at;
    }

    /// <summary>Presses a widget when it stands still in the frames read so far; false (and nothing pressed) when it does not.</summary>
    public bool TryPress(string widget)
    {
        var at = StillAt(widget);
        if (at != null) Press(at.Value);
        return at != null;
    }

    private void Press((int X, int Y) at) =>
        Xdo("mousemove", X(at.X), X(at.Y), "mousedown", "1", "sleep", X(PressSeconds), "mouseup", "1");

    /// <summary>
    /// Presses a widget, once it stands still, until what it leads to shows: a press while the button gate is still
    /// closed (panels block the buttons while they move in) does nothing, as it would for a player, who presses again.
    /// </summary>
    public ReportFrame ClickUntil(string widget, Func<ReportFrame, bool> result, double seconds, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var f = Latest();
            if (f != null && result(f)) return f;
            var at = StillAt(widget);
            if (at != null)
            {
                Press(at.Value);
                try { return WaitFor(result, 1.0, what); }
                catch (Xunit.Sdk.XunitException) when (DateTime.UtcNow < until && !game.HasExited) { }
            }
            else Thread.Sleep(30);
            if (DateTime.UtcNow > until)
                throw new Xunit.Sdk.XunitException("pressing " + widget + " never led to " + what + " within " + seconds + " s; last frame: " + (f?.Line ?? "none"));
        }
    }

    /// <summary>Holds a key down (an X key name: Up, Down, Left, Right) until <see cref="KeyUp"/>.</summary>
    public void KeyDown(string key)
    {
        if (keysDown.Add(key)) Xdo("keydown", key);
    }

    public void KeyUp(string key)
    {
        if (keysDown.Remove(key)) Xdo("keyup", key);
    }

    /// <summary>Lets every held key go.</summary>
    public void ReleaseKeys()
    {
        foreach (var k in keysDown.ToList()) KeyUp(k);
    }

    /// <summary>Presses a key for a short while.</summary>
    public void Tap(string key, double seconds = PressSeconds)
    {
        keysDown.Remove(key);
        Xdo("keydown", key, "sleep", X(seconds), "keyup", key);
    }

    /// <summary>Reads the X server's picture into a PNG file, as the screen shows it now.</summary>
    public void Screenshot(string path)
    {
        var psi = new ProcessStartInfo { FileName = WindowRun.FindOnPath("import") ?? "import", UseShellExecute = false };
        foreach (var a in new[] { "-display", display, "-window", "root", path }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.WaitForExit(20000);
    }

    private void Xdo(params string[] args)
    {
        var psi = new ProcessStartInfo { FileName = WindowRun.FindOnPath("xdotool") ?? "xdotool", UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        p.WaitForExit(10000);
    }

    private static string X(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
    private static string X(int v) => v.ToString(CultureInfo.InvariantCulture);

    private string Tail()
    {
        var l = Log();
        return string.Join("\n", l.GetRange(Math.Max(0, l.Count - 40), Math.Min(40, l.Count)));
    }

    public void Dispose()
    {
        try { ReleaseKeys(); } catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { }
        try
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit(10000);
        }
        catch (InvalidOperationException) { }
        game.Dispose();
        server.Dispose();
        report?.Dispose();
    }
}
