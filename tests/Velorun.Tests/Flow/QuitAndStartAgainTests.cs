using Velorun.Core.Career;
using Velorun.Engine;
using Velorun.Ride.Run;
using Velorun.Tests.Soak;
using Xunit.Abstractions;

namespace Velorun.Tests.Flow;

/// <summary>
/// Quit and start again: a session that ends by the window's close, then a new start of the program on
/// the same data folder. The second session's rides start as clean as the first's: the invariants are checked at
/// every run start and resume of both, and the progress of the first (the missions done, the selection) is there.
/// </summary>
public sealed class QuitAndStartAgainTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "velorun-flow-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper output;
    private SoakGame? game;

    public QuitAndStartAgainTests(ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(folder);
    }

    public void Dispose()
    {
        game?.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    // A start of the program on the data folder: the game's own store file there.
    private (SoakRunner, SoakPlayer, RideWatch) StartProgram(int seed)
    {
        game?.Dispose();
        game = new SoakGame();
        Prefs.Open(Path.Combine(folder, Boot.StoreFileName));
        Rand.Seed(seed);
        var watch = new RideWatch();
        var r = new SoakRunner(game) { Watch = watch };
        var p = new SoakPlayer(game, r, seed);
        p.BootAsItIs();
        return (r, p, watch);
    }

    [Fact]
    public void AfterAQuitTheNextStartRidesOnFromTheSavedProgressAndEveryRideStartsClean()
    {
        var (_, p, watch) = StartProgram(1);
        p.StartRideBehindMenu();
        Assert.True(p.AnswerFirstTalk());
        p.ThrottleThroughCountdown();
        var run = GameManager.Instance;
        Assert.True(p.RideToward(() => run.isMissionCompleted, 120f), "mission 1 won");
        p.NextMissionFromResults();
        p.ThrottleThroughCountdown();
        p.CrashOnPurpose();
        p.ReviveByVideo();
        p.RideToward(() => false, 3f);
        p.PauseThen(home: true);
        int firstStarts = watch.RunStarts;
        // The window closes: the game's quit path (the behaviours told, the store saved).
        game!.Loop.Shutdown();
        Assert.True(game.Errors.Count == 0, string.Join("\n", game.Errors));

        var (_, p2, watch2) = StartProgram(2);
        var missions = MissionManager.Instance;
        Assert.True(missions.missionList[0][0].IsCompleted(), "mission 1 stays completed after the new start");
        Assert.Equal((0, 1), (missions.selectedWorldIndex, missions.selectedMissionIndex));
        Assert.Equal("gameDesertDay", p2.Menu.PreloadedSceneName);
        p2.StartRideBehindMenu();
        Assert.False(p2.AnswerFirstTalk(), "no welcome talk for mission 2");
        p2.ThrottleThroughCountdown();
        p2.CrashOnPurpose();
        p2.ReviveByVideo();
        p2.RideToward(() => false, 3f);
        p2.PauseThen(home: true);
        // Mission 1 once more from the career page: its scene is loaded again, so its welcome talk comes again.
        p2.PlayCareer(0);
        Assert.True(p2.AnswerFirstTalk(), "the menu set \"FirstLoadingToGame\" again when it loaded mission 1's scene");
        p2.ThrottleThroughCountdown();
        p2.RideToward(() => false, 3f);
        p2.PauseThen(home: true);
        output.WriteLine(firstStarts + " and " + watch2.RunStarts + " run starts, " + watch2.Resumes + " resumes in the second session");
        Assert.True(watch2.RunStarts >= 2, watch2.RunStarts + " run starts");
        Assert.True(game!.Errors.Count == 0, string.Join("\n", game.Errors));
    }
}
