/*
 * Checks which file number and which folder TakeScreenshot picks, using a temporary folder that is
 * unique to each test instance.
 */
using Velorun.Core;
using Velorun.Engine;

namespace Velorun.Tests.Core;

public class ScreenshotTests : CoreTestBase
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "velorun-shots-" + Guid.NewGuid().ToString("N"));
    private readonly string oldWorking = Directory.GetCurrentDirectory();

    public override void Dispose()
    {
        // The working folder belongs to the whole process and may point into dir, so it is put
        // back before dir is deleted.
        Directory.SetCurrentDirectory(oldWorking);
        try { Directory.Delete(dir, true); } catch (IOException) { }
        base.Dispose();
    }

    [Fact]
    public void F9TakesTheFirstFreeNumber()
    {
        Directory.CreateDirectory(dir);
        // Numbers 1 and 2 are taken on disk, so the next picture must be number 3.
        File.WriteAllText(Path.Combine(dir, "screenshot1.png"), "");
        File.WriteAllText(Path.Combine(dir, "screenshot2.png"), "");
        Directory.SetCurrentDirectory(dir);
        var shooter = new GameObject("Developer").AddComponent<TakeScreenshot>();

        h.Tap(KeyCode.F9);

        Assert.Equal(3, shooter.screenshotCount);
        Assert.Contains(h.Lines, l => l.Contains(Path.Combine(dir, "screenshot3.png")));
    }

    [Fact]
    public void AWorkingFolderThatCannotBeWrittenSendsTheFileToTheDataFolder()
    {
        string missing = Path.Combine(dir, "gone");
        string data = Path.Combine(dir, "data");

        // Neither folder exists yet, so the data folder is returned without having to exist. Once
        // the preferred folder is created, it wins.
        Assert.Equal(data, TakeScreenshot.ChooseFolder(missing, data));
        Directory.CreateDirectory(missing);
        Assert.Equal(missing, TakeScreenshot.ChooseFolder(missing, data));
    }
}
