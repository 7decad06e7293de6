/*
 * Checks the run's rules one at a time: close calls, score, combo, gates, clocks, reset and bike
 * changes. Most tests start a ride with an empty spawner, write the bike's and the run's state
 * directly, then call CloseCall or step the run manager alone and read the results from the run,
 * the HUD and the static game state. Because the bike's own physics is not stepped in between, a
 * speed set by a test stays as set. One step is 0.02 s, and curSpeed times 2.5 gives km/h.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Ride.Bike;
using Velorun.Ride.Controls;
using Velorun.Ride.Run;
using Velorun.Ride.Traffic;

namespace Velorun.Tests.Ride.Run;

public class GameManagerTests
{
    /// <summary>
    /// The mission callback edits the selected mission before the scene loads, so the run is built
    /// from the edited values. Spawning is turned off once the warm-up is over and before the run
    /// starts, so no new traffic disturbs the numbers.
    /// </summary>
    private static RunHarness Ride(GameMode mode, Action<Mission>? mission = null)
    {
        var h = new RunHarness();
        ControllerStates.throttleType = ThrottleType.Auto;
        h.Load(mode, DifficultyMode.TwoWay, Location.Highway, mission);
        h.WarmUp();
        h.NoSpawning();
        h.StartRun();
        return h;
    }

    /// <summary>
    /// Steps only the run manager, outside the engine loop: 50 steps are one second of run time,
    /// with bike and traffic left where they are.
    /// </summary>
    private static void Step(RunHarness h, int steps = 1)
    {
        for (int i = 0; i < steps; i++) RunHarness.FixedStep(h.Run);
    }

    /// <summary>
    /// Points grow with the combo the pass makes: the first at 150 km/h gives 100, the tenth 1,000.
    /// Wheeling doubles them, and wheeling on the opposite side gives six times as many (6,000). At
    /// 123.4 km/h the tenth gives 960, so speed counts too. Career shows the seconds gained instead
    /// of the points.
    /// </summary>
    [Theory]
    // mode, km/h, wheeling, opposite, combo before -> points, text, seconds added
    [InlineData(GameMode.Endless, 150f, false, false, 0, 100, "+100", 0f)]
    [InlineData(GameMode.Endless, 150f, false, false, 9, 1000, "+1000", 0f)]
    [InlineData(GameMode.TimeTrial, 150f, true, true, 9, 6000, "+6000", 0f)]
    [InlineData(GameMode.Endless, 123.4f, false, false, 9, 960, "+960", 0f)]
    [InlineData(GameMode.Career, 150f, false, false, 0, 100, "+0.1", 0.1f)]
    [InlineData(GameMode.Career, 150f, true, false, 0, 200, "+0.3", 0.3f)]
    public void CloseCallScoresChainsAndShowsThePass(GameMode mode, float kmh, bool wheeling, bool opposite, int comboBefore,
        int points, string text, float seconds)
    {
        using var h = Ride(mode);
        h.Bike.curSpeed = kmh / 2.5f;
        h.Bike.wheelieState = wheeling ? WheelieState.Wheeling : WheelieState.Charging;
        h.Bike.isOnOppositeLane = opposite;
        h.Run.combo = comboBefore;
        // Partly run down, so the check for the full ComboTime proves that the pass refilled it.
        h.Run.comboTimer = 0.5f;
        float time = h.Run.timeLeft;

        h.Run.CloseCall(isLeft: true);

        Assert.Equal(points, h.Run.score);
        Assert.Equal(comboBefore + 1, h.Run.combo);
        Assert.Equal(comboBefore + 1, h.Run.maxCombo);
        Assert.Equal(1, h.Run.overtakeCount);
        Assert.Equal(GameManager.ComboTime, h.Run.comboTimer);
        Assert.Equal(text, h.Hud.lastCloseCallText);
        Assert.Equal(CloseCallLocation.Left, h.Hud.lastCloseCallLocation);
        Assert.Equal((comboBefore + 1).ToString(), h.Hud.comboText);
        // No step has run since the clock was read, so the pass alone can have changed it.
        Assert.Equal(time + seconds, h.Run.timeLeft, 4);
    }

    [Fact]
    public void RelaxPassesChangeNothingAndFastPassesAreCounted()
    {
        using (var h = Ride(GameMode.Relax))
        {
            h.Bike.curSpeed = 60f;
            h.Run.CloseCall(false);
            Assert.Equal((0f, 0, 0, 0), (h.Run.score, h.Run.combo, h.Run.overtakeCount, h.Hud.closeCallTextCount));
        }
        using (var h = Ride(GameMode.Endless))
        {
            h.Bike.curSpeed = 80f; // 200 km/h
            h.Run.CloseCall(false);
            // 79.9 x 2.5 = 199.75 km/h, just short: both passes are overtakes, but only the one at
            // exactly 200 enters the fast count.
            h.Bike.curSpeed = 79.9f;
            h.Run.CloseCall(false);
            Assert.Equal((2, 1), (h.Run.overtakeCount, h.Run.overtakeCountOver200));
            Assert.Equal(CloseCallLocation.Right, h.Hud.lastCloseCallLocation);
        }
    }

    /// <summary>
    /// Per step, 150^3 x 4e-7 = 1.35; times 1.4 that is 1.89, or 94.5 after 50 steps, and times 1.8
    /// it is 2.43. At exactly 40 km/h nothing accrues and no top speed is recorded, yet play time
    /// still runs.
    /// </summary>
    [Theory]
    [InlineData(150f, false, 1.89f)]       // endless, fast: x1.4, 150^3 x 4e-7
    [InlineData(150f, true, 2.43f)]        // fast and opposite: x1.8
    [InlineData(40f, false, 0f)]
    public void ScoreAccruesPerPhysicsStepBySpeedAndBoost(float kmh, bool opposite, float perStep)
    {
        using var h = Ride(GameMode.Endless);
        h.Bike.curSpeed = kmh / 2.5f;
        h.Bike.isOnOppositeLane = opposite;
        Step(h, 50);
        Assert.Equal(perStep * 50f, h.Run.score, 1);
        Assert.Equal(kmh > 40f ? kmh : 0f, h.Run.maxSpeedAchieved, 3);
        // The opposite side decides first: a fast bike there gets Two, not One.
        Assert.Equal(opposite ? ScoreBoostState.Two : kmh >= 100f ? ScoreBoostState.One : ScoreBoostState.None, h.Run.scoreBoostState);
        Assert.Equal(1f, h.Run.gamePlayTime, 3);
    }

    [Fact]
    public void ComboEndsBelowTheThresholdAtOnceAndAfterThreeAndAHalfSecondsWithoutAPass()
    {
        using var h = Ride(GameMode.Endless);
        h.Bike.curSpeed = 60f;
        h.Run.CloseCall(false);
        h.Run.CloseCall(false);
        // 39.9 x 2.5 = 99.75 km/h: a single step at this speed drops the combo, while the best
        // combo of 2 is kept.
        h.Bike.curSpeed = 39.9f;
        Step(h);
        Assert.Equal(0, h.Run.combo);
        Assert.Equal(2, h.Run.maxCombo);

        h.Bike.curSpeed = 60f;
        h.Run.CloseCall(false);
        int steps = 0;
        // 3.5 s are about 175 steps. The limit of 1,000 makes a combo that never ends fail the
        // check below instead of hanging the test.
        while (h.Run.combo > 0 && steps < 1000) { Step(h); steps++; }
        Assert.Equal(3.5f, steps * 0.02f, 1);
    }

    [Fact]
    public void CheckpointGatesSpreadOverTheDistanceArePassedOnePerStepThenTheFinishCompletesTheMission()
    {
        using var h = Ride(GameMode.Career, m =>
        {
            m.missionType = MissionType.Finish_in_Time;
            m.cpCount = 3;
            m.totalDistanceInMeters = 9000f;
            m.cpTimeIncrement = 12;
            m.duration = 200;
            m.timeForGold = 100;
        });
        var run = h.Run;
        // Three gates cut the distance into four equal parts: 9000 / 4 = 2250 m.
        Assert.Equal(new[] { 2250f, 4500f, 6750f }, run.checkPointZList);
        Assert.Equal(3, run.checkPointObjList.Count);
        // Gate distances count from the run's start, while objects stand at road positions, so
        // extraDistance is added to place them.
        float extra = h.Bike.extraDistance;
        Assert.True(run.checkPointObjList[1].activeSelf);
        Assert.Equal(4500f + extra, run.checkPointObjList[1].transform.LocalPosition.Z, 2);
        Assert.Equal(9000f + extra, run.finishLineObj!.transform.LocalPosition.Z, 2);

        // Beyond the first two gates at once (2250 and 4500), yet each step may pass only one.
        h.PutBike(h.Bike.GetPosX(), extra + 4600f);
        float time = run.timeLeft;
        Step(h);
        Assert.Equal(new[] { true, false, false }, run.checkPointPassedList);
        Assert.Equal("+12", h.Hud.lastCloseCallText);
        Assert.Equal(CloseCallLocation.Center, h.Hud.lastCloseCallLocation);
        Step(h);
        Assert.Equal(new[] { true, true, false }, run.checkPointPassedList);
        // Two gates add 12 s each, and the two steps take 0.02 s each off the clock.
        Assert.Equal(time + 24f - 0.04f, run.timeLeft, 3);

        // The finish completes the mission in this step although the gate at 6750 was still
        // unpassed when it began.
        h.PutBike(h.Bike.GetPosX(), extra + 9000f);
        Step(h);
        Assert.True(run.isMissionCompleted);
        Assert.True(run.isMissionCompletedWithStar);
        Assert.Equal(-1f, run.timeLeft);
        Assert.Equal(GameState.Finished, GameStateManager.gameState);
    }

    [Theory]
    [InlineData(100f, true)]    // exactly the gold time earns the star
    [InlineData(99.5f, false)]
    public void StarNeedsTheGoldTimeLeftAndTheClockStandsStillWhileCrashed(float left, bool star)
    {
        using var h = Ride(GameMode.Career, m =>
        {
            m.missionType = MissionType.Y_Overtakes_in_X_Secs;
            m.targetCount = 2;
            m.duration = 200;
            m.timeForGold = 100;
        });
        // Stays set to the end of the test: a crashed bike stops the clock, but the passes still
        // count towards the target of 2.
        h.Bike.isCrashed = true;
        h.Run.timeLeft = left;
        Step(h, 10);
        Assert.Equal(left, h.Run.timeLeft);
        h.Bike.curSpeed = 60f;
        h.Run.CloseCall(false);
        h.Run.CloseCall(false);
        Step(h);
        Assert.True(h.Run.isMissionCompleted);
        Assert.Equal(star, h.Run.isMissionCompletedWithStar);
    }

    [Theory]
    [InlineData(GameMode.TimeTrial, false, true)]
    [InlineData(GameMode.TimeTrial, true, false)]    // the first countdown holds every clock
    [InlineData(GameMode.Career, false, true)]
    [InlineData(GameMode.Endless, false, false)]
    public void ARunOutClockEndsTheRunThroughTheHud(GameMode mode, bool firstCountdown, bool ends)
    {
        using var h = Ride(mode);
        // One step leaves about 0.005 s, which already counts as run out.
        h.Run.timeLeft = 0.025f;
        // Set after the ride has started, because StartRun clears it.
        h.Run.isOnFirstCountdown = firstCountdown;
        Step(h);
        Assert.Equal(ends ? GameState.Finished : GameState.Running, GameStateManager.gameState);
        Assert.Equal(ends, Globals.needToShowTutorialTimeLeft);
    }

    [Theory]
    [InlineData(ThrottleType.Manual, true)]
    [InlineData(ThrottleType.Auto, false)]
    public void EndlessEndsAfterThreeMinutesWithoutThrottleOnlyUnderManualThrottle(ThrottleType throttle, bool ends)
    {
        using var h = Ride(GameMode.Endless);
        // Replaces the automatic throttle that Ride chose.
        ControllerStates.throttleType = throttle;
        InputController.Instance.gasPressed = false;
        // 8,990 steps are 179.8 s and the next 20 reach 180.2 s, so the three-minute limit is
        // bracketed with room for rounding in the summed time.
        Step(h, 8990);   // 179.8 s
        Assert.Equal(GameState.Running, GameStateManager.gameState);
        Step(h, 20);
        Assert.Equal(ends ? GameState.Finished : GameState.Running, GameStateManager.gameState);
        if (ends) Assert.Equal(GameManager.EndlessIdleEnded, h.Run.endlessNonThrottleTime);
        else Assert.Equal(0f, h.Run.endlessNonThrottleTime);
    }

    [Fact]
    public void ResetPreparesTheNextRunInTheSameSceneKeepingTheGates()
    {
        using var h = Ride(GameMode.Career, m =>
        {
            m.missionType = MissionType.Finish_in_Time;
            m.cpCount = 2;
            m.totalDistanceInMeters = 3000f;
        });
        // A copy of the list, so the later comparison finds gates that were replaced and does not
        // compare the list with itself.
        var gates = new List<GameObject>(h.Run.checkPointObjList);
        h.PutBike(3f, 1200f);
        Step(h);
        h.Run.score = 500f;
        var oldPool = h.Traffic.trafficVehicles[0].obj;

        h.Run.ResetData();
        h.Step();

        Assert.True(h.Run.isOnFirstCountdown);
        Assert.Equal(0f, h.Run.score);
        Assert.Equal(-1f, h.Run.speedOnCrash);
        Assert.Equal(GameState.Menu, GameStateManager.gameState);
        Assert.Equal(gates, h.Run.checkPointObjList);
        Assert.All(h.Run.checkPointPassedList, p => Assert.False(p));
        Assert.Equal(new Vector3(GameManager.StartX, 0f, 0f), h.Bike.transform.Position);
        // The variable still holds its reference; the engine's == reports a destroyed object as
        // null, so this shows the old pool was destroyed and not reused.
        Assert.True(oldPool == null);
        Assert.Equal(VehicleCatalogue.Entries.Count, h.Traffic.trafficVehicles.Count);
    }

    [Fact]
    public void ChangingTheBikeSwapsInstancesWrapsTheSelectionAndKeepsTheRideWhenNoneIsLoaded()
    {
        var h = new RunHarness();
        // Must be set before loading, so that every bike of the catalogue gets an instance.
        LogoManager._loadAllMotor = true;
        h.Load(GameMode.Endless);
        int count = MotorManager.GetMotorCount();
        Assert.Equal(count, h.Run.allMotor.Count);
        var first = h.Bike;
        h.PutBike(GameManager.StartX, 40f);

        // With true the number is a step from the current selection, wrapping at both ends (0 - 1
        // gives count - 1); with false it is the index itself.
        h.Run.LoadChangeMotor(-1, true);
        Assert.Equal(count - 1, GameStateManager.selectedMotorIndex);
        Assert.Equal(count - 1, h.Bike.motorID);
        Assert.False(first.gameObject.activeSelf);
        // The new bike takes over the old one's place on the road, and the traffic must follow the
        // new one.
        Assert.Equal(40f, h.Bike.GetPosZ());
        Assert.Same(h.Bike, h.Traffic.motorMover);
        Assert.Equal(MotorManager.GetMotor(count - 1).lifeCount + PlayerStats.extraLifeCount, GameStateManager.lifeCount);

        h.Run.LoadChangeMotor(1, true);
        Assert.Equal(0, GameStateManager.selectedMotorIndex);
        Assert.Same(first, h.Bike);

        h.Run.LoadChangeMotor(count, false);   // outside the catalogue: nothing
        Assert.Equal(0, GameStateManager.selectedMotorIndex);

        // Later bikes move up one place in the list, so taking the instance by list position would
        // give the wrong bike here.
        h.Run.allMotor.RemoveAt(3);
        h.Run.LoadChangeMotor(3, false);       // selected and saved, but no instance: the ride keeps its bike
        Assert.Equal(3, GameStateManager.selectedMotorIndex);
        Assert.Same(first, h.Bike);
        h.Dispose();
    }
}
