/*
 * Checks that PrefsStore keeps values on disk and survives damaged files. A test usually saves
 * through one store and loads through a second on the same path, so that values must come from the
 * file and not from memory. Save keeps the previous good file as a backup, and Load tries the main
 * file, then the backup, then starts empty, reporting its choice in LoadedFrom. A failed save is
 * reported by its return value.
 */
using System.Globalization;
using Velorun.Engine;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Engine;

public class StoreTests : IDisposable
{
    private readonly EngineHarness h = new();
    /// <summary>
    /// A fresh random folder for each test instance, so tests cannot read each other's stores.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "velorun-store-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(dir, "store.txt");

    public void Dispose()
    {
        h.Dispose();
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException, so cleanup does not fail the test.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void ValuesRoundTripByTypeAndTextWithSpecialCharactersSurvives()
    {
        var s = new PrefsStore(FilePath);
        s.SetInt("cash", 25000);
        s.SetFloat("volume", 0.7f);
        // Tabs separate fields and line breaks separate entries in the file, so these characters
        // have to be escaped to come back unchanged, and so does the backslash.
        s.SetString("name", "Rider\twith\nodd \\ text ✓ गति");
        Assert.True(s.Save());
        var t = new PrefsStore(FilePath);
        t.Load();
        Assert.Equal("file", t.LoadedFrom);
        Assert.Equal(25000, t.GetInt("cash"));
        Assert.Equal(0.7f, t.GetFloat("volume"));
        Assert.Equal("Rider\twith\nodd \\ text ✓ गति", t.GetString("name"));
        Assert.Equal(-1, t.GetInt("volume", -1)); // stored as float, read as int: the caller's default
    }

    [Fact]
    public void FloatsReadBackUnderAnotherCulture()
    {
        var old = CultureInfo.CurrentCulture;
        try
        {
            // German writes the decimal point as a comma. Text such as "-0,35" would not read back
            // as -0.35 under en-US, so the file format must not follow the current culture.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var s = new PrefsStore(FilePath);
            s.SetFloat("sens", -0.35f);
            s.Save();
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            var t = new PrefsStore(FilePath);
            t.Load();
            Assert.Equal(-0.35f, t.GetFloat("sens"));
        }
        finally { CultureInfo.CurrentCulture = old; }
    }

    [Theory]
    [InlineData("truncate")]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("too large")]
    public void ADamagedFileFallsBackToTheLastGoodSaveAndIsKeptAside(string damage)
    {
        var s = new PrefsStore(FilePath);
        s.SetInt("cash", 100);
        s.Save();
        s.SetInt("cash", 200);
        s.Save(); // the 100-save is now the backup
        var bytes = File.ReadAllBytes(FilePath);
        switch (damage)
        {
            // Half the file is cut off, so its closing part is missing though its beginning is
            // still well formed.
            case "truncate": File.WriteAllBytes(FilePath, bytes[..(bytes.Length / 2)]); break;
            case "garbage": File.WriteAllText(FilePath, "\u0001\u0002 not a store"); break;
            case "empty": File.WriteAllBytes(FilePath, Array.Empty<byte>()); break;
            case "too large":
                // A well-formed store past the size cap is not read (it would take its size many times over in memory).
                var big = new PrefsStore(Path.Combine(dir, "big.txt"));
                big.SetInt("cash", 300);
                // The padding alone is as long as the limit, so with key and framing the file
                // exceeds it. Save still succeeds: the limit applies to reading.
                big.SetString("pad", new string('x', PrefsStore.MaxFileBytes));
                Assert.True(big.Save());
                File.Copy(Path.Combine(dir, "big.txt"), FilePath, true);
                break;
        }
        // Taken before Load and Save touch the file, to prove that the copy set aside is byte for
        // byte the damaged one.
        byte[] damaged = File.ReadAllBytes(FilePath);
        var t = new PrefsStore(FilePath);
        t.Load();
        Assert.Equal("backup", t.LoadedFrom);
        // The 200 existed only in the damaged file, so recovery goes back one save.
        Assert.Equal(100, t.GetInt("cash"));
        Assert.Contains(h.Errors, e => e.Contains("damaged"));
        Assert.True(t.Save());
        Assert.Equal(damaged, File.ReadAllBytes(FilePath + ".damaged"));
    }

    [Fact]
    public void BothFilesDamagedStartsEmptyAndTheNextSaveWorks()
    {
        // No save comes first here to create the folder.
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, "junk");
        File.WriteAllText(FilePath + ".bak", "junk");
        var t = new PrefsStore(FilePath);
        t.Load();
        Assert.Equal("empty", t.LoadedFrom);
        t.SetInt("x", 1);
        Assert.True(t.Save());
    }

    [Fact]
    public void ASaveInterruptedBeforeTheRenameLeavesTheOldStore()
    {
        var s = new PrefsStore(FilePath);
        s.SetInt("cash", 100);
        s.Save();
        File.WriteAllText(FilePath + ".tmp", "VELORUN-STORE 1\ni\tcash\t9"); // a torn temporary file
        // Load does not look at the temporary file, so a torn one cannot displace the finished
        // store.
        var t = new PrefsStore(FilePath);
        t.Load();
        Assert.Equal(100, t.GetInt("cash"));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsReportedAndDataStaysInMemory()
    {
        Directory.CreateDirectory(dir);
        var blocker = Path.Combine(dir, "blocker");
        File.WriteAllText(blocker, "a file where a folder should be");
        // The store's parent is a file, so no folder can be made there, whatever rights the user
        // running the test has.
        var s = new PrefsStore(Path.Combine(blocker, "store.txt"));
        s.SetInt("cash", 5);
        Assert.False(s.Save());
        Assert.Equal(5, s.GetInt("cash"));
        Assert.NotNull(s.LastSaveError);
    }
}
