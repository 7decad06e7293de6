using System.Globalization;
using System.Text;
using Velorun.Scenes;

namespace Velorun.Tests.Window;

/// <summary>
/// The window's input as X delivers it: presses of 1 to 5 ms injected with xdotool into the input probe scene, where
/// a press and its release easily fall between two of the game's event polls.
/// </summary>
public class WindowInputTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "velorun-input-" + Guid.NewGuid().ToString("N")[..8]);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [WindowFact("xdotool")]
    public void EveryShortClickAndKeyTapCountsAndF9WritesAScreenshot()
    {
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        string logFile = Path.Combine(data, "velorun.log");
        const int rounds = 4;
        // Each press goes once the game has logged the one before (or after 5 s): on a loaded machine the frames come
        // slowly, and presses sent faster than the ticks take them (two ticks each) pile up past the latch's burst
        // limit. That limit is the input's design; what is asked here is that no short press falls between two polls.
        var driver = new StringBuilder("xdotool mousemove 640 360 sleep 0.3\n");
        int click = 0;
        for (int r = 0; r < rounds; r++)
            for (int ms = 1; ms <= 5; ms++)
            {
                driver.Append("xdotool mousedown 1 sleep 0.00").Append(ms.ToString(CultureInfo.InvariantCulture)).Append(" mouseup 1 sleep 0.15\n");
                driver.Append(WindowRun.WaitForLine(logFile, "Input probe: click " + ++click, 5)).Append('\n');
            }
        foreach (var (key, logged) in new[] { ("Escape", "Escape"), ("Return", "Return"), ("space", "Space"), ("F9", "F9") })
        {
            driver.Append("xdotool keydown ").Append(key).Append(" sleep 0.002 keyup ").Append(key).Append(" sleep 0.2\n");
            driver.Append(WindowRun.WaitForLine(logFile, "Input probe: key " + logged, 5)).Append('\n');
        }
        driver.Append("xdotool keydown q sleep 0.003 keyup q");

        var run = WindowRun.RunDriven(new[] { "--scene", InputProbeScene.Name, "--frames", "3000", "--data-dir", data },
            logFile, "Input probe: ready", driver.ToString(), dir, TimeSpan.FromSeconds(120));
        string log = string.Join("\n", run.Lines);

        Assert.False(run.TimedOut, "the probe did not end:\n" + log);
        Assert.Contains(run.Lines, l => l.Contains("Input: pointer presses queued through XInput2", StringComparison.Ordinal));
        Assert.Equal(rounds * 5, run.Lines.Count(l => l.Contains("Input probe: click", StringComparison.Ordinal)));
        foreach (var key in new[] { "Escape", "Return", "Space", "F9" })
            Assert.True(run.Lines.Exists(l => l.EndsWith("Input probe: key " + key, StringComparison.Ordinal)), key + " was not seen:\n" + log);
        // Q ended the run long before its frame limit.
        Assert.DoesNotContain(run.Lines, l => l.Contains("stopped after 3000 frames", StringComparison.Ordinal));
        var shot = Path.Combine(dir, "screenshot1.png");
        Assert.True(File.Exists(shot), "F9 wrote no screenshot1.png in the working folder:\n" + log);
        Assert.Equal(1280, PngImage.Load(shot).Width);
    }
}
