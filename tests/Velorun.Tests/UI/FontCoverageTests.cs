/*
 * Runs the headless game as its own process under a fontconfig file that lists one font directory,
 * then reads the log it leaves in its data directory. Configuration, font cache and game data
 * share one temporary directory, which Dispose removes.
 */
using Velorun.Tests.Faults;

namespace Velorun.Tests.UI;

/// <summary>The game on a machine with fewer fonts: fontconfig is shown only the DejaVu fonts of a base install.</summary>
public class FontCoverageTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "velorun-fonts-" + Guid.NewGuid().ToString("N")[..8]);

    public void Dispose()
    {
        // When the test returned early the directory was never made; the exception for that is an
        // IOException and is swallowed too.
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [Fact]
    public void WithOnlyDejaVuTheGameLogsOnceTheLanguagesItCannotWriteAndThePackagesForThem()
    {
        const string dejavu = "/usr/share/fonts/truetype/dejavu";
        if (!Directory.Exists(dejavu)) return; // the machine's own fonts are not a base install's then
        Directory.CreateDirectory(dir);
        string conf = Path.Combine(dir, "fonts.conf");
        File.WriteAllText(conf, "<?xml version=\"1.0\"?>\n<!DOCTYPE fontconfig SYSTEM \"urn:fontconfig:fonts.dtd\">\n<fontconfig>\n"
            + "  <dir>" + dejavu + "</dir>\n  <cachedir>" + Path.Combine(dir, "cache") + "</cachedir>\n</fontconfig>\n");
        var start = GameProcess.Info("--headless", "--frames", "30", "--data-dir", Path.Combine(dir, "data"));
        // Set on the child's start info only, so the test process keeps its own fonts.
        start.Environment["FONTCONFIG_FILE"] = conf;

        var (code, output) = GameProcess.Run(start);

        Assert.Equal(0, code);
        var lines = File.ReadAllLines(Path.Combine(dir, "data", "velorun.log"));
        // Single fails on no such line and on a repeated one, which is what checks "once".
        var report = Assert.Single(lines, l => l.Contains("Fonts: no font on this machine", StringComparison.Ordinal));
        Assert.EndsWith("Fonts: no font on this machine for Hindi, Chinese, Japanese, Korean (their texts show as empty boxes); "
            + "install fonts-noto-core fonts-noto-cjk", report);
        Assert.DoesNotContain("[error]", output);
    }
}
