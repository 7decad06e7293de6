using Velorun.Core;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Faults;

/// <summary>
/// The game is started (headless, 30 frames) on a store that is damaged, truncated or not ours, and on a data folder
/// that cannot be written: each start says so in a clear log line, runs its frames and ends with exit code 0.
/// </summary>
public class DamagedStartTests : IDisposable
{
    private readonly EngineHarness h = new();
    private readonly string dir = Path.Combine(Path.GetTempPath(), "velorun-damaged-" + Guid.NewGuid().ToString("N"));
    private string StorePath => Path.Combine(dir, Boot.StoreFileName);

    public void Dispose()
    {
        h.Dispose();
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private static (int ExitCode, string Output) StartGame(string dataDir) =>
        GameProcess.Run("--headless", "--frames", "30", "--data-dir", dataDir);

    [Theory]
    [InlineData("truncated", "good")]
    [InlineData("garbage", "good")]
    [InlineData("foreign", "good")]
    [InlineData("empty", "good")]
    [InlineData("truncated", "none")]
    [InlineData("newer format", "none")]
    [InlineData("garbage", "damaged")]
    public void ABadStoreIsLoggedAndTheGameStartsKeepingWhatTheBackupHolds(string damage, string backup)
    {
        var s = new PrefsStore(StorePath);
        s.SetInt("cash", 100);
        s.SetString("name", "Rider");
        Assert.True(s.Save());
        s.SetInt("cash", 200);
        Assert.True(s.Save()); // the 100-save is now the backup
        byte[] good = File.ReadAllBytes(StorePath);
        File.WriteAllBytes(StorePath, damage switch
        {
            "truncated" => good[..(good.Length * 2 / 3)],
            "garbage" => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0xFF, 0xFE },
            "foreign" => System.Text.Encoding.UTF8.GetBytes("{\"cash\": 999999, \"name\": \"someone else\"}\n"),
            "empty" => Array.Empty<byte>(),
            "newer format" => System.Text.Encoding.UTF8.GetBytes("VELORUN-STORE 2\ni\tcash\t300\nEND 1 00000000\n"),
            _ => throw new ArgumentException(damage),
        });
        if (backup == "none") File.Delete(StorePath + ".bak");
        if (backup == "damaged") File.WriteAllText(StorePath + ".bak", "VELORUN-STORE 1\ni\tcash\t1");

        var (code, output) = StartGame(dir);

        Assert.Equal(0, code);
        Assert.Contains("Velorun stopped after 30 frames", output);
        Assert.Contains("Saved game " + StorePath + " is damaged", output);
        if (backup == "damaged") Assert.Contains("is damaged too", output);

        var after = new PrefsStore(StorePath);
        after.Load();
        if (backup == "good")
        {
            // The game saved what it recovered on quit, and the backup is still the good save, not the damaged file.
            Assert.Equal(("file", 100, "Rider"), (after.LoadedFrom, after.GetInt("cash"), after.GetString("name")));
            var bak = new PrefsStore(StorePath + ".bak");
            bak.Load();
            Assert.Equal(("file", 100), (bak.LoadedFrom, bak.GetInt("cash")));
        }
        else Assert.Equal(-1, after.GetInt("cash", -1)); // nothing trustworthy was left: defaults
    }

    /// <summary>Frames of a headless start that reach the menu and its ride (the logo's designed waits included).</summary>
    private const int FramesToTheMenu = 1500;

    // The start goes on through the start-up load, which reads the player's values out of what was recovered, into
    // the menu; the game quits from there and its quit save is whole. A store edited by hand (well-formed, one copy
    // of the cash changed) is not damaged: the changed value simply does not count.
    [Theory]
    [InlineData("garbage, no backup", 1)]
    [InlineData("truncated, good backup", 1)]
    [InlineData("cash edited by hand", 0)]
    [InlineData("cash forged below zero", 0)]
    public void ABadStoreStillLeadsTheGameIntoItsMenuWithValuesItCanTrust(string damage, int errorLines)
    {
        Directory.CreateDirectory(dir);
        Prefs.Open(StorePath);
        PlayerStats.totalCash = 500;
        SaveManager.SavePlayerStats();
        Assert.True(Prefs.Save());
        Prefs.SetInt("marker", 1);
        Assert.True(Prefs.Save()); // the save with the cash is the backup too
        byte[] good = File.ReadAllBytes(StorePath);
        switch (damage)
        {
            case "garbage, no backup":
                File.WriteAllBytes(StorePath, new byte[] { 0, 0xFF, 0x13, 0x37 });
                File.Delete(StorePath + ".bak");
                break;
            case "truncated, good backup":
                File.WriteAllBytes(StorePath, good[..(good.Length / 2)]);
                break;
            case "cash forged below zero":
                // Both copies agree: only the value's range tells it from a real save.
                SaveHelper.SaveInt(SaveConstants.totalCash, -50000);
                Assert.True(Prefs.Save());
                break;
            default:
                Prefs.SetString(StringEncryptor.EncryptStr(SaveConstants.totalCash)!, StringEncryptor.EncryptStr("999999")!);
                Assert.True(Prefs.Save());
                break;
        }
        Prefs.Open(null);
        StaticState.ResetAll();

        var (code, output) = GameProcess.Run("--headless", "--frames", FramesToTheMenu.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", dir);

        Assert.Equal(0, code);
        Assert.Contains("Quitting from the menu scene", output);
        Assert.Contains("Velorun stopped after " + FramesToTheMenu + " frames" + (errorLines > 0 ? " with " + errorLines + " errors" : "") + Environment.NewLine, output);
        if (errorLines > 0) Assert.Contains("Saved game " + StorePath + " is damaged", output);
        else if (damage == "cash edited by hand") Assert.Contains("Saved value \"" + SaveConstants.totalCash + "\": its two copies differ", output);
        else Assert.Contains("Saved totalCash (key " + SaveConstants.totalCash + ") = -50000 is outside 0 .. 999999999; using 0", output);

        Prefs.Open(StorePath);
        Assert.Equal("file", Prefs.Store.LoadedFrom);
        SaveManager.LoadPlayerStats();
        Assert.Equal(damage == "truncated, good backup" ? 500 : 0, PlayerStats.totalCash);
        Prefs.Open(null);
        StaticState.ResetAll();
    }

    [Fact]
    public void AfterRecoveringFromTheBackupAKillInTheNextSaveStillFindsTheGoodBackup()
    {
        var s = new PrefsStore(StorePath);
        s.SetInt("cash", 100);
        s.Save();
        s.SetInt("cash", 200);
        s.Save();
        File.WriteAllText(StorePath, "junk");

        var t = new PrefsStore(StorePath);
        t.Load();
        Assert.Equal("backup", t.LoadedFrom);
        t.SetInt("cash", 150);
        Assert.True(t.Save());
        // A kill between the save's two renames leaves no file: the start then reads the backup.
        File.Delete(StorePath);
        var u = new PrefsStore(StorePath);
        u.Load();
        Assert.Equal(("backup", 100), (u.LoadedFrom, u.GetInt("cash")));
        Assert.Equal("junk", File.ReadAllText(StorePath + ".damaged"));
    }

    [Theory]
    [InlineData("a file stands where the folder should be")]
    [InlineData("the folder refuses new files")]
    public void ADataFolderThatCannotBeWrittenIsReportedAndTheGameRunsOn(string why)
    {
        Directory.CreateDirectory(dir);
        string dataDir;
        if (why.StartsWith("a file", StringComparison.Ordinal))
        {
            File.WriteAllText(Path.Combine(dir, "velorun"), "not a folder");
            dataDir = Path.Combine(dir, "velorun", "data");
        }
        else dataDir = ReadOnlyFolder();

        // On into the menu and out again: the saves of the start-up and the quit fail without stopping anything.
        var (code, output) = GameProcess.Run("--headless", "--frames", FramesToTheMenu.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", dataDir);

        Assert.Equal(0, code);
        Assert.Contains("Saves cannot be written to " + dataDir, output);
        Assert.Contains("Quitting from the menu scene", output);
        Assert.Contains("Velorun stopped after " + FramesToTheMenu + " frames", output);
    }

    // A pipe opened for reading or writing waits for the other end for ever; none of the files the start reads or
    // writes may be opened when one stands in its place. The game's own files are replaced, the store is set aside.
    [Theory]
    [InlineData(Boot.StoreFileName)]
    [InlineData(Boot.StoreFileName + ".bak")]
    [InlineData(Boot.StoreFileName + ".tmp")]
    [InlineData("velorun.log")]
    [InlineData(".write-test")]
    public void APipeInTheDataFolderNeverStallsTheStart(string name)
    {
        Directory.CreateDirectory(dir);
        var s = new PrefsStore(StorePath);
        s.SetInt("cash", 100);
        Assert.True(s.Save());
        if (name == Boot.StoreFileName) File.Move(StorePath, StorePath + ".bak");
        MakePipe(Path.Combine(dir, name));

        var (code, output) = StartGame(dir);

        Assert.Equal(0, code);
        Assert.Contains("Velorun stopped after 30 frames", output);
        var after = new PrefsStore(StorePath);
        after.Load();
        Assert.Equal(("file", 100), (after.LoadedFrom, after.GetInt("cash")));
        if (name == Boot.StoreFileName)
        {
            Assert.Contains("Saved game " + StorePath + " is damaged (empty, or not a regular file)", output);
            Assert.True(File.Exists(StorePath + ".damaged"));
        }
    }

    private static void MakePipe(string path)
    {
        using var p = System.Diagnostics.Process.Start("mkfifo", new[] { path })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    // Without a folder for the saves the game says so and stops, rather than writing into whatever folder it was
    // started from.
    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData("relative/home", "relative/data")]
    [InlineData("/no/such/home", null)]
    public void WithoutAUsableHomeTheGameSaysSoInOneLineAndStops(string? home, string? dataHome)
    {
        string cwd = Path.Combine(dir, "cwd");
        Directory.CreateDirectory(cwd);
        var start = GameProcess.Info("--headless", "--frames", "30");
        start.WorkingDirectory = cwd;
        start.Environment.Remove("HOME");
        start.Environment.Remove("XDG_DATA_HOME");
        if (home != null) start.Environment["HOME"] = home;
        if (dataHome != null) start.Environment["XDG_DATA_HOME"] = dataHome;

        var (code, output) = GameProcess.Run(start);

        Assert.NotEqual(0, code);
        Assert.Equal("Velorun: " + CommandLine.NoDataFolder + Environment.NewLine, output);
        Assert.Empty(Directory.EnumerateFileSystemEntries(cwd));
    }

    [Fact]
    public void AnEmptyDataFolderOptionIsRefused()
    {
        var (code, output) = GameProcess.Run("--headless", "--frames", "30", "--data-dir", "");

        Assert.Equal(2, code);
        Assert.Contains("--data-dir takes a folder", output);
        Assert.DoesNotContain("Velorun starting", output);
    }

    /// <summary>A folder that exists and refuses new files; as root a mode bit refuses nothing, so the process folder of /proc stands in.</summary>
    private string ReadOnlyFolder()
    {
        string ro = Path.Combine(dir, "readonly");
        Directory.CreateDirectory(ro);
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("the read-only folder is made with Unix mode bits");
        File.SetUnixFileMode(ro, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            File.WriteAllText(Path.Combine(ro, "probe"), "");
            File.Delete(Path.Combine(ro, "probe"));
            File.SetUnixFileMode(ro, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            return "/proc/self";
        }
        catch (UnauthorizedAccessException)
        {
            return ro;
        }
    }
}
