using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Ride.Bike;
using Velorun.Ride.Run;
using Velorun.Ride.Traffic;
using Velorun.Tests.Soak;
using Xunit.Abstractions;

namespace Velorun.Tests.Flow;

/// <summary>
/// One session, many rides: the real game booted as the program boots it, played through the real menu
/// with the pointer and the keys in the sequences a player takes, and every ride checked at its start and at every
/// resume against <see cref="RideInvariants"/> (by the runner's <see cref="RideWatch"/>), besides what the player sees
/// at the end (the mission completed and paid is the one ridden).
/// </summary>
public class SessionFlowTests : IDisposable
{
    private readonly SoakGame game = new();
    private readonly ITestOutputHelper output;
    private readonly RideWatch watch = new();
    private readonly SoakRunner r;
    private readonly SoakPlayer p;

    public SessionFlowTests(ITestOutputHelper output)
    {
        this.output = output;
        Rand.Seed(21);
        r = new SoakRunner(game) { Watch = watch };
        p = new SoakPlayer(game, r, 21);
    }

    public void Dispose()
    {
        output.WriteLine(watch.RunStarts + " run starts, " + watch.Resumes + " resumes checked; " + r.Frames + " frames");
        foreach (var m in watch.CarAheadMisses) output.WriteLine("traffic: " + m);
        game.Dispose();
    }

    // The start screen's panels hold the buttons while they move in (0.3 s): the first interactive frame waits for
    // them on purpose, and the bench reports that wait apart.
    [Fact]
    public void TheStartScreensHeldButtonsCountAsADesignedWait()
    {
        game.LoadScene(Velorun.Scenes.Startup.StartupScenes.LogoSceneName);
        r.Until(() => Velorun.Bench.BenchMarks.IsInteractive, 60f, "the first interactive frame");
        Assert.InRange(Velorun.Bench.BenchMarks.DesignedWaitSeconds, Time.FrameTick * 0.5, 0.3 + Time.FrameTick);
    }

    [Fact]
    public void AKeyboardPlayerAnswersTheFirstTalksAndTheArrowsThenSteer()
    {
        p.BootAsItIs();
        p.StartRideBehindMenu();
        Assert.True(p.AnswerFirstTalk(byKeyboard: true), "a new player's first ride opens with the welcome talk");
        Assert.Equal(SteeringType.Buttons, ControllerStates.steeringType);
        p.ThrottleThroughCountdown();
        Assert.False(Velorun.Engine.UI.UICamera.keyboardNavigation, "the arrows steer the ride, not a highlight");
        Assert.Null(Velorun.Engine.UI.UICamera.highlighted);
    }

    [Fact]
    public void ANewPlayerRidesTheTutorialCrashesRevivesWinsAndGoesOnToTheNextMission()
    {
        p.BootAsItIs();
        var missions = MissionManager.Instance;
        Assert.Equal((0, 0), (missions.selectedWorldIndex, missions.selectedMissionIndex));

        p.StartRideBehindMenu();
        Assert.True(p.AnswerFirstTalk(), "a new player's first ride opens with the welcome talk");
        p.ThrottleThroughCountdown();

        // A crash with time left: the revive panel, revived by video; then the tutorial's prompts.
        p.CrashOnPurpose();
        p.ReviveByVideo();
        Assert.True(p.RideToward(() => TrafficManager.tutorialOver == tutorialType.over, 60f), "the tutorial's stages ridden");

        // On to the finish.
        var level1 = missions.GetSelectedMission();
        var run = GameManager.Instance;
        Assert.True(p.RideToward(() => run.isMissionCompleted, 90f), "mission 1 won (" + (int)run.distanceInMeters + " m, " + Ended(run) + ")");
        Assert.Same(level1, p.WaitResults().currentMission);
        Assert.True(level1.IsCompleted());
        p.NextMissionFromResults();
        Assert.Equal((0, 1), (missions.selectedWorldIndex, missions.selectedMissionIndex));

        // The second ride: the throttle held through its countdown counts at go; a crash and a revive again, then
        // on to its finish and the third mission.
        p.ThrottleThroughCountdown();
        p.CrashOnPurpose();
        p.ReviveByVideo();
        var level2 = missions.GetSelectedMission();
        run = GameManager.Instance;
        Assert.True(p.RideToward(() => run.isMissionCompleted, 90f), "mission 2 won (" + (int)run.distanceInMeters + " m, " + run.timeLeft + " s left)");
        Assert.Same(level2, p.WaitResults().currentMission);
        Assert.True(level2.IsCompleted());
        p.NextMissionFromResults();
        Assert.Equal((0, 2), (missions.selectedWorldIndex, missions.selectedMissionIndex));
        p.ThrottleThroughCountdown();
        p.RideToward(() => false, 5f);
        Assert.True(watch.RunStarts >= 3 && watch.Resumes >= 2, watch.RunStarts + " run starts, " + watch.Resumes + " resumes");
        Assert.True(game.Errors.Count == 0, string.Join("\n", game.Errors));
    }

    // A player far into the game: the first twenty missions done, money, and a faster bike bought in the garage.
    private void FarIntoTheGame()
    {
        p.BootAsItIs();
        SoakPlayer.GiveProgressNow();
        p.BuyBikeInGarage(8);
    }

    private static Mission Level(int number) => MissionManager.Instance.missionList[0][number - 1];

    [Fact]
    public void MissionsChosenOnTheCareerPageAreSetUpFromTheirOwnRowsOverTheRideBehindTheMenu()
    {
        FarIntoTheGame();
        var menu = p.Menu;
        Assert.Equal("gameCityDay", menu.PreloadedSceneName);

        // The same location and time as the ride behind the menu (city at noon): the ride is reused, set up anew
        // from level 11's row (five gates), then level 16's (a combo mission: none).
        p.PlayCareer(10);
        p.RideToward(() => false, 3f);
        Assert.Equal("gameCityDay", menu.PreloadedSceneName);
        Assert.Equal(5, GameManager.Instance.checkPointObjList.Count);
        p.PauseThen(home: true);
        Assert.Equal("gameCityDay", menu.PreloadedSceneName);
        p.PlayCareer(15);
        p.RideToward(() => false, 3f);
        Assert.Empty(GameManager.Instance.checkPointObjList);
        p.PauseThen(home: true);

        // Another location: the highway at noon is loaded for level 3 (one gate), then reused for level 8.
        p.PlayCareer(2);
        p.RideToward(() => false, 3f);
        Assert.Equal("gameHighwayDay", menu.PreloadedSceneName);
        Assert.Single(GameManager.Instance.checkPointObjList);
        p.PauseThen(home: true);
        p.PlayCareer(7);
        p.RideToward(() => false, 3f);
        p.PauseThen(home: true);

        // Level 8 behind the menu, the completed level 7 chosen (same place and time, the other direction) and won:
        // level 7 is the one completed and paid, at its repeat reward; level 8 is left as it was.
        var level7 = Level(7);
        var level8 = Level(8);
        var level8State = level8.missionState;
        int reward = level7.GetCashReward();
        p.PlayCareer(6);
        var run = GameManager.Instance;
        Assert.True(p.RideToward(() => run.isMissionCompleted, 90f), "level 7 won (" + (int)run.distanceInMeters + " m of " + level7.totalDistanceInMeters + ", " + Ended(run) + ")");
        var hud = p.WaitResults();
        Assert.Equal("gameHighwayDay", menu.PreloadedSceneName);
        Assert.Same(level7, hud.currentMission);
        Assert.Equal(reward, hud.LastRewards.missionMoney);
        Assert.True(level7.IsCompleted());
        Assert.Equal(level8State, level8.missionState);
        Assert.True(watch.RunStarts >= 5, watch.RunStarts + " run starts");
        Assert.True(game.Errors.Count == 0, string.Join("\n", game.Errors));
    }

    [Fact]
    public void EndlessThenTheCareerAndBackOnTheSameRoadSetsEachRideUpForItsOwnMode()
    {
        FarIntoTheGame();
        var menu = p.Menu;
        // Endless on the highway at noon, then career level 3 on the same road: its gate, its finish line and its
        // 40 s plus the gate's 25 s (not the endless ride's clock and no gate at all).
        p.PlayFreeRide(GameMode.Endless, DifficultyMode.OneWay, Location.Highway, TimeOfDay.Noon);
        p.RideToward(() => false, 4f);
        p.PauseThen(home: true);
        p.PlayCareer(2);
        var run = GameManager.Instance;
        Assert.True(p.RideToward(() => true, 1f));
        Assert.Equal("gameHighwayDay", menu.PreloadedSceneName);
        Assert.Single(run.checkPointObjList);
        Assert.True(p.RideToward(() => run.checkPointPassedList.Count == 1 && run.checkPointPassedList[0], 60f), "level 3's gate passed");
        Assert.True(run.timeLeft > 20f, "the gate added its time: " + run.timeLeft + " s left");
        p.PauseThen(home: true);

        // And back to endless: no gate, no finish line, the endless clock.
        p.PlayFreeRide(GameMode.Endless, DifficultyMode.TwoWay, Location.Highway, TimeOfDay.Noon);
        p.RideToward(() => false, 4f);
        Assert.Empty(GameManager.Instance.checkPointObjList);
        Assert.Null(GameManager.Instance.finishLineObj);
        p.PauseThen(home: true);
        Assert.True(watch.RunStarts >= 3, watch.RunStarts + " run starts");
        Assert.True(game.Errors.Count == 0, string.Join("\n", game.Errors));
    }

    // Each end of a run and each way on from it, in every mode: the revive panel (revive, restart, decline), the
    // continue offer (yes, no), the results (restart, home) and the pause panel (restart, home); every run start and
    // resume on the way is checked by the watch.
    [Theory]
    [InlineData(GameMode.Career)]
    [InlineData(GameMode.Endless)]
    [InlineData(GameMode.TimeTrial)]
    [InlineData(GameMode.Relax)]
    public void EveryEndOfARunIsAnsweredAndEachRideAfterItStartsClean(GameMode mode)
    {
        FarIntoTheGame();
        void Start()
        {
            if (mode == GameMode.Career) p.PlayCareer(2);
            else p.PlayFreeRide(mode, DifficultyMode.TwoWay, Location.Highway, TimeOfDay.Noon);
            p.RideToward(() => false, 2f);
        }
        bool revivable = mode != GameMode.Endless;
        Start();
        if (revivable)
        {
            // Crash with time left (or any relax end): the revive panel, revived; again and restarted from it.
            p.CrashOnPurpose();
            p.ReviveByVideo();
            p.RideToward(() => false, 2f);
            p.CrashOnPurpose();
            p.RestartFromRevivePanel();
            p.RideToward(() => false, 2f);
            p.CrashOnPurpose();
            p.DeclineRevive();
        }
        else
        {
            // An endless crash with continues left: the offer, taken (the ride goes on at once), then declined.
            p.CrashOnPurpose();
            p.ContinueForGold();
            p.RideToward(() => false, 2f);
            p.CrashOnPurpose();
            p.DeclineWhateverEnds();
        }
        if (p.ResultsOfferRestart()) p.RestartFromResults();
        else
        {
            p.HomeFromResults();
            Start();
        }
        p.RideToward(() => false, 2f);
        p.PauseThen(home: false);
        p.RideToward(() => false, 2f);
        if (mode is GameMode.Career or GameMode.TimeTrial)
        {
            // The clock runs out: the continue offer, taken (a countdown, then on), then declined at the next end.
            p.DawdleUntilTimeIsUp();
            p.ContinueForGold();
            p.DawdleUntilTimeIsUp();
            p.DeclineWhateverEnds();
            p.HomeFromResults();
        }
        else
        {
            p.PauseThen(home: true);
        }
        // And once more from the menu after all of it.
        Start();
        p.PauseThen(home: true);
        Assert.True(watch.RunStarts >= 4 && watch.Resumes >= 1, watch.RunStarts + " run starts, " + watch.Resumes + " resumes");
        Assert.True(game.Errors.Count == 0, string.Join("\n", game.Errors));
    }

    // The same rides again and again leave the same live objects and routines behind in the menu as after the first
    // time round: nothing of a ride (objects, routines) survives into the next.
    [Fact]
    public void AfterManyRidesTheMenuHoldsAsManyLiveObjectsAndRoutinesAsAfterTheFirst()
    {
        FarIntoTheGame();
        var counts = new List<(int Objects, int Routines)>();
        for (int ride = 0; ride < 5; ride++)
        {
            p.PlayCareer(2);
            p.RideToward(() => false, 2f);
            p.CrashOnPurpose();
            p.ReviveByVideo();
            p.RideToward(() => false, 1f);
            p.PauseThen(home: true);
            p.PlayFreeRide(GameMode.Endless, DifficultyMode.OneWay, Location.Highway, TimeOfDay.Noon);
            p.RideToward(() => false, 2f);
            p.CrashOnPurpose();
            p.DeclineWhateverEnds();
            p.HomeFromResults();
            r.Seconds(2f);
            counts.Add((World.CountLiveObjects(), World.RoutineCount));
            output.WriteLine("after round " + (ride + 1) + ": " + counts[^1].Objects + " objects, " + counts[^1].Routines + " routines");
        }
        for (int i = 1; i < counts.Count; i++)
        {
            Assert.True(counts[i].Objects == counts[0].Objects, "live objects after round " + (i + 1) + ": " + counts[i].Objects + ", after the first " + counts[0].Objects);
            Assert.True(counts[i].Routines == counts[0].Routines, "routines after round " + (i + 1) + ": " + counts[i].Routines + ", after the first " + counts[0].Routines);
        }
    }

    // Under the stall's revive panel the bike is held (no throttle, speed 0) and
    // nothing counts until "Ride on"; then the ride goes on clean.
    [Theory]
    [InlineData(GameMode.Endless)]
    [InlineData(GameMode.Career)]
    public void TheStallPanelHoldsTheRideUntilRideOn(GameMode mode)
    {
        FarIntoTheGame();
        if (mode == GameMode.Career) p.PlayCareer(7);
        else p.PlayFreeRide(mode, DifficultyMode.OneWay, Location.Highway, TimeOfDay.Noon);
        p.RideToward(() => false, 4f);
        var run = GameManager.Instance;
        var bike = run.motorMover!;
        // As a slow hit behind a car that has stopped leaves the bike: below walking pace.
        bike.curSpeed = 0.5f;
        r.Until(() => FuHuoPanel.Instance is { ViewActive: true, InitButton: 1 }, 2f, "the stall's panel", input: _ => Input.Raw.Keys[(int)KeyCode.UpArrow] = true);
        r.Seconds(0.2f, _ => Input.Raw.Keys[(int)KeyCode.UpArrow] = true);
        var before = (run.score, run.distanceInMeters, run.timeLeft, run.gamePlayTime, run.overtakeCount, bike.GetPosZ());
        r.Seconds(3f, _ => Input.Raw.Keys[(int)KeyCode.UpArrow] = true);
        Assert.True(bike.isStallHeld, "the bike is held while the panel is up");
        Assert.Equal(0f, bike.curSpeed);
        Assert.Equal(before, (run.score, run.distanceInMeters, run.timeLeft, run.gamePlayTime, run.overtakeCount, bike.GetPosZ()));
        Assert.Equal(GameState.Running, GameStateManager.gameState);
        Input.Raw.Clear();

        var panel = FuHuoPanel.Instance!;
        p.Tap(panel.FuHuoNow, "the stall's ride on");
        r.Until(() => !panel.ViewActive, 2f, "the panel closed");
        Assert.False(bike.isStallHeld);
        p.RideToward(() => false, 2f);
        Assert.True(bike.GetSpeedKmh() > MotorMover.BaseSpeedKmh + 5f, "the bike rides on after ride on: " + bike.GetSpeedKmh() + " km/h");
        Assert.True(run.distanceInMeters > before.Item2, "the distance counts again");
        Assert.True(watch.Resumes >= 1, "the ride on was checked as a resume");
        Assert.True(game.Errors.Count == 0, string.Join("\n", game.Errors));
    }

    // How a ride stopped short: its state, the time left and whether the bike was down.
    private static string Ended(GameManager run) =>
        GameStateManager.gameState + ", " + run.timeLeft.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s left"
        + (run.motorMover != null && run.motorMover.isCrashed ? ", the bike down" : "");
}
