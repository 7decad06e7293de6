/*
 * Plays whole runs through RunFlowHarness and checks what follows their end: the cash count-up,
 * level reward, result texts, ranking, buttons, sparkles, saving and restart. The usual path is
 * LoadRun, then StartAndCountDown, then EndRun, after which a test steps frames and reads the HUD.
 * Player statistics and the links to the store, menu and ads are static, so tests set them
 * directly. Timings are asserted in steps, about sixty to the second.
 */
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Hud.Ranking;
using Velorun.Hud.Seams;
using Velorun.Ride.Atmosphere;
using Velorun.Ride.Run;

namespace Velorun.Tests.Hud.RunFlow;

public class ResultsScreenTests
{
    // Ends a started run with these values and no continue left, and waits for the results.
    private static int EndRun(RunFlowHarness h, float score, float meters = 0f, int overtakes = 0, float highSpeed = 0f,
        bool completed = false, bool crash = false)
    {
        // With no life left the run goes on to the results and not to an offer to continue.
        GameStateManager.lifeCount = 0;
        var r = h.Run;
        if (completed)
        {
            r.isMissionCompleted = true;
            r.timeLeft = -1f;
        }
        // A crash goes through the bike; the other endings call the HUD directly, which reads the
        // reason from the state set before.
        if (crash) h.Bike.Crash(); else h.Hud.HandleGameOver();
        // Set once the run is over: while it runs the run manager keeps these up to date itself.
        r.score = score;
        r.distanceInMeters = meters;
        r.overtakeCount = overtakes;
        r.totalHighSpeedTimer = highSpeed;
        // The result is the number of steps taken until the panel was up, with 400 as the limit.
        return h.RunUntil(() => h.Hud.isPanelGameOverActive, 400);
    }

    [Fact]
    public void TheLinesCountUpInAboutASecondEachStaggeredByATenthAndTheTotalInAboutOneAndAThird()
    {
        using var h = new RunFlowHarness();
        h.LoadRun(GameMode.Endless);
        h.StartAndCountDown();
        // The distance pays 405 and the overtakes 37 × 10 = 370; the remaining 213 is 42.6 s of
        // high speed at 5 a second, which makes 988. The score itself adds no cash.
        EndRun(h, 1000f, 5400f, 37, 42.6f);
        var hud = h.Hud;
        Assert.Equal((0, 0), (hud.currentGameOverDistanceMoney, hud.currentGameOverTotalMoney));
        int start = h.RunUntil(() => hud.isHandlingCoinCounting, 60);
        Assert.InRange(start, 17, 19);
        // Each value keeps the first frame at which its event was seen. One that does not happen
        // stays at -1 and so fails its range check below.
        int distanceDone = -1, overtakeStart = -1, overtakeDone = -1, totalDone = -1;
        for (int f = 1; f <= 200; f++)
        {
            h.Step();
            if (distanceDone < 0 && hud.currentGameOverDistanceMoney == 405) distanceDone = f;
            if (overtakeStart < 0 && hud.currentGameOverOvertakeMoney > 0) overtakeStart = f;
            if (overtakeDone < 0 && hud.currentGameOverOvertakeMoney == 370) overtakeDone = f;
            if (totalDone < 0 && hud.currentGameOverTotalMoney == 988) totalDone = f;
        }
        Assert.InRange(distanceDone, 50, 62);
        Assert.InRange(overtakeStart, 6, 8);
        // Measured from the line's own start, so the stagger does not count towards its duration.
        Assert.InRange(overtakeDone - overtakeStart, 50, 62);
        Assert.InRange(totalDone, 72, 82);
        Assert.False(hud.isHandlingCoinCounting);
        Assert.Equal("988", hud.lblGameOverTotalMoney!.text);
        // The ranking manager must hold the same total as the label.
        Assert.Equal(988, hud.newGameOverMgr!.totalMoney);
    }

    [Fact]
    public void WithNothingEarnedTheCountUpEndsAtOnce()
    {
        using var h = new RunFlowHarness();
        h.LoadRun(GameMode.Endless);
        h.StartAndCountDown();
        EndRun(h, 0f);
        h.RunUntil(() => h.Hud.isHandlingCoinCounting, 60);
        // The counting flag is raised even for a total of zero, and a single step must clear it.
        h.Step();
        Assert.False(h.Hud.isHandlingCoinCounting);
        Assert.Equal("0", h.Hud.lblGameOverTotalMoney!.text);
    }

    [Fact]
    public void ALevelUpFillsTheBarThenOpensTheRewardPanelAndKeepsHomeDisabledUntilItsOk()
    {
        using var h = new RunFlowHarness();
        h.LoadRun(GameMode.Endless);
        PlayerStats.experience = 5000;
        h.StartAndCountDown();
        EndRun(h, 2500f);
        var hud = h.Hud;
        // The statistics already hold the new level while the bar has yet to move: the animation
        // only catches up with them. The 670 is the experience left over after level 2 was
        // reached.
        Assert.Equal((2, 670, 1), (PlayerStats.level, PlayerStats.experience, PlayerStats.totalGold));
        // The level's 200 cash is paid on top of the run's own total.
        Assert.Equal(hud.targetGameOverTotalMoneyFinal + 200, PlayerStats.totalCash);
        Assert.False(hud.btnGameOverHome!.isEnabled);
        Assert.False(hud.btnGameOverRestart!.isEnabled);

        // 1.2 s + 0.3 s after a new best, then a tenth of a second of filling.
        int filled = h.RunUntil(() => hud.isHandlingAfterLeveling, 200);
        // Those 1.6 s are 96 steps, which the range allows a few steps around.
        Assert.InRange(filled, 90, 100);
        Assert.True(hud.lblGameOverLevelUpper!.gameObject.activeSelf);
        Assert.Equal("2", hud.lblGameOverLevelUpper.text);
        int opened = h.RunUntil(() => hud.isPanelLevelRewardActive, 200);
        // Counted from the moment the bar was full, not from the opening of the results.
        Assert.InRange(opened, 70, 74);
        Assert.Equal(("200", "1"), (hud.lblLevelRewardPriceCash!.text, hud.lblLevelRewardPriceGold!.text));
        Assert.True(hud.isModalBackgroundLevel2Active);

        // Its OK has to undo all that the reward panel held: the panel itself, the second backdrop
        // and the two disabled buttons.
        h.Press(hud.btnLevelRewardOk);
        Assert.False(hud.isPanelLevelRewardActive);
        Assert.False(hud.isModalBackgroundLevel2Active);
        Assert.True(hud.btnGameOverHome.isEnabled && hud.btnGameOverRestart.isEnabled);
        h.Step(120);
        // The bar starts over for the new level, 670 of the 8020 it needs, about 0.084.
        Assert.Equal(670f / 8020f, hud.sldGameOverLevelLeft!.value, 3);
    }

    /// <summary>
    /// Names the situation to set up; the test derives from it the game mode, the old records, the
    /// time left and the way the run ends.
    /// </summary>
    public enum Case { EndlessNewBest, EndlessCrash, EndlessIdle, TimeTrialTimeUp, TimeTrialNewBest, CareerCompleted, CareerFailed }

    public enum Verdict { None, Won, Lost }

    // Every case shows only its own result labels: the ranking's verdict only for a mission, which a free ride has
    // none of (no "not this time" beside a new best).
    [Theory]
    [InlineData(Case.EndlessNewBest, "UI_NewBest", null, Verdict.None)]
    [InlineData(Case.TimeTrialNewBest, "UI_NewBest", null, Verdict.None)]
    [InlineData(Case.TimeTrialTimeUp, null, "TimeIsUp", Verdict.None)]
    [InlineData(Case.CareerCompleted, "MissionCompleted", "Mission", Verdict.Won)]
    [InlineData(Case.CareerFailed, null, "TimeIsUp", Verdict.Lost)]
    [InlineData(Case.EndlessIdle, null, "TimeIsUp", Verdict.None)]
    [InlineData(Case.EndlessCrash, null, "Crashed", Verdict.None)]
    public void TheResultTextsFollowTheirPriority(Case c, string? positiveKey, string? negativeKey, Verdict verdict)
    {
        using var h = new RunFlowHarness();
        var mode = c switch
        {
            Case.TimeTrialTimeUp or Case.TimeTrialNewBest => GameMode.TimeTrial,
            Case.CareerCompleted or Case.CareerFailed => GameMode.Career,
            _ => GameMode.Endless,
        };
        h.LoadRun(mode);
        bool best = c is Case.EndlessNewBest or Case.TimeTrialNewBest;
        // The records are put far above the 500 points scored below, so that only the two new-best
        // cases can beat theirs.
        if (!best) PlayerStats.localMaxScoreEndlessOneWay = PlayerStats.localMaxScoreTimeTrialOneWay = 1_000_000;
        h.StartAndCountDown();
        // Timed runs that were not completed end with no time left. This includes the time trial
        // with a new best, whose positive text must then win over the time-up one.
        if (mode != GameMode.Endless && c != Case.CareerCompleted) h.Run.timeLeft = 0f;
        if (c == Case.EndlessIdle)
        {
            // The idle timer is set before the HUD is told of the end, so that the run ends as an
            // idle one. EndRun then calls HandleGameOver again, with the life count at zero.
            h.Run.endlessNonThrottleTime = GameManager.EndlessIdleEnded;
            h.Hud.HandleGameOver();
        }
        EndRun(h, 500f, completed: c == Case.CareerCompleted, crash: c == Case.EndlessCrash);
        var pos = h.Hud.lblGameOverPositiveResult!;
        var neg = h.Hud.lblGameOverNegativeResult!;
        Assert.Equal(positiveKey != null, pos.gameObject.activeSelf);
        Assert.Equal(negativeKey != null, neg.gameObject.activeSelf);
        if (positiveKey != null) Assert.Equal(LanguageHelper.GetTextFromKey(positiveKey), pos.text);
        // Only the beginning is compared, so the label may carry more text after the translated
        // words.
        if (negativeKey != null) Assert.StartsWith(LanguageHelper.GetTextFromKey(negativeKey), neg.text);
        Assert.Equal(best, h.Hud.isNewLocalBest);
        var ranking = h.Hud.newGameOverMgr!;
        // Comparing both objects as a pair makes None demand that neither is shown, and Won or
        // Lost that the other one is hidden.
        Assert.Equal((verdict == Verdict.Won, verdict == Verdict.Lost), (ranking.winObj!.activeSelf, ranking.failObj!.activeSelf));
        if (c == Case.CareerCompleted)
        {
            // A completed mission uses the negative label for its mission text, so colour is what
            // tells it from a failure.
            Assert.Equal(InGameHUDManager.CompletedMissionTextColor, neg.color);
            h.Step(80);
            Assert.True(h.Hud.imgMissionCompletedLine!.activeSelf);
            // The strike line reads as done: green, not the red of a failure.
            var line = h.Hud.imgMissionCompletedLine.GetComponent<Velorun.Engine.UI.UISprite>()!.color;
            Assert.True(line.g > line.r + 0.3f, "strike line " + line);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWonMissionShowsHomeBesideNextAndHomeGoesBackAtOnce(bool offer)
    {
        using var h = new RunFlowHarness();
        // Counts openings of the upgrade panel, which must stay at zero even when an upgrade is on
        // offer.
        int opened = 0;
        HudStoreLink.HasUpgradePanel = () => offer;
        HudStoreLink.ShowUpgradePanel = (_, _) => opened++;
        h.LoadRun(GameMode.Career);
        MotorManager.GetSelectedMotor().isOwned = true;
        h.StartAndCountDown();
        EndRun(h, 500f, completed: true);
        var hud = h.Hud;
        // The button is not there when the results open; it comes in within the next 120 steps.
        Assert.False(RunFlowHarness.Shown(hud.btnGameOverMissionHome));
        h.RunUntil(() => RunFlowHarness.Shown(hud.btnGameOverMissionHome), 120);
        // There are two Next buttons: one that shares the row with the upgrade offer and one for
        // when there is none.
        var next = offer ? hud.btnGameOverMissionNext : hud.btnGameOverMissionNext_2;
        Assert.True(RunFlowHarness.Shown(next));
        Assert.Equal(offer, RunFlowHarness.Shown(hud.btnUpgrade));
        Assert.False(RunFlowHarness.Shown(hud.btnGameOverHome) || RunFlowHarness.Shown(hud.btnGameOverHome_2));
        // Side by side in the row, neither over the other nor over the offer.
        var home = hud.btnGameOverMissionHome!.GetComponent<Velorun.Engine.UI.UIWidget>()!;
        // The position is taken as the widget's centre, so half the width to either side gives its
        // edges. Home is the leftmost, and its right edge must not pass the left edge of a
        // neighbour.
        float homeRight = home.transform.LocalPosition.X + home.width * 0.5f;
        float nextLeft = next!.transform.LocalPosition.X - next.GetComponent<Velorun.Engine.UI.UIWidget>()!.width * 0.5f;
        Assert.True(homeRight <= nextLeft);
        if (offer)
        {
            var up = hud.btnUpgrade!.GetComponent<Velorun.Engine.UI.UIWidget>()!;
            Assert.True(homeRight <= up.transform.LocalPosition.X - up.width * 0.5f);
        }

        h.Press(hud.btnGameOverMissionHome);
        // After a win Home leaves straight for the menu, while after a failed run it opens the
        // offered upgrade first.
        Assert.Equal(0, opened);
        Assert.Equal(GameState.Menu, GameStateManager.gameState);
    }

    [Fact]
    public void TheResultsSparklesBurstOverTheLabelThroughTheirOwnCameraAboveTheInterface()
    {
        using var h = new RunFlowHarness();
        h.LoadRun(GameMode.Endless);
        // The scene's holder, as the weather's part of the scene gives it.
        var holder = new GameObject("SceneObjectHolder").AddComponent<SceneObjectHolder>();
        holder.menuSparkle = Velorun.Scenes.Atmosphere.EffectTemplates.BuildMenuSparkle();
        h.StartAndCountDown();
        var hud = h.Hud;
        // The run's reset takes the scene's sparkles (the HUD's start did before the holder was there).
        hud.RestartGame();
        h.RunUntil(() => GameStateManager.gameState == GameState.Running, 400);
        Assert.Same(holder.menuSparkle.GetComponent<Velorun.Engine.Rendering.ParticleSystem>(), hud.sparkles);
        // The sparkle camera is off while riding and comes on with the results panel.
        Assert.False(hud.sparkleCam!.activeSelf);
        EndRun(h, 500f);
        Assert.True(hud.sparkleCam.activeSelf);
        // A new best shakes the panel after 0.8 s, with the sparkles at the result label.
        h.RunUntil(() => hud.sparkles!.isPlaying, 90);
        var label = hud.lblGameOverNegativeResultTrans!;
        // The sparkles are moved to the label in world space, so both positions must match exactly
        // once the burst plays.
        Assert.Equal(label.Position, hud.sparklesTrans!.Position);
        // The particles need some frames to be emitted before they can be counted.
        h.Step(12);
        Assert.True(hud.sparkles!.particleCount >= 30, "the burst shows " + hud.sparkles.particleCount + " sparks");
        var cam = hud.sparkleCam.GetComponent<Velorun.Engine.Rendering.Camera>()!;
        // The camera must both draw after the interface and include the sparkles' layer, or the
        // burst would be hidden or not drawn at all.
        Assert.True(cam.drawOverUI && cam.SeesLayer(hud.sparkles!.gameObject.layer));
        // Seen through its camera, a widget's world position falls where the interface draws that widget.
        // also in a window of another shape, where the interface is letter-boxed.
        foreach (var (w, ht) in new[] { (1280, 720), (1280, 1024), (1920, 720) })
        {
            h.Backend.Width = w;
            h.Backend.Height = ht;
            // The new window size reaches Screen only with a step, so the positions are compared
            // after it.
            h.Step();
            Assert.Equal((w, ht), (Screen.width, Screen.height));
            // Two routes to the same pixel: the label's world position taken into the HUD's own
            // space and mapped by the interface, and the same position projected by the sparkle
            // camera. They may differ by one pixel.
            var local = System.Numerics.Vector3.Transform(label.Position, hud.transform.WorldToLocalMatrix);
            var screen = cam.WorldToScreenPoint(label.Position);
            var expected = Velorun.Engine.UI.UICamera.UIToScreen(new System.Numerics.Vector2(local.X, local.Y));
            Assert.InRange(screen.X, expected.X - 1f, expected.X + 1f);
            Assert.InRange(screen.Y, expected.Y - 1f, expected.Y + 1f);
        }

        hud.RestartGame();
        // A restart must switch the camera off again for the next run.
        Assert.False(hud.sparkleCam.activeSelf);
    }

    [Fact]
    public void LeavingTheResultsBeforeTheLevelRewardStopsItAndTheMenuShowsAgainHalfASecondLater()
    {
        using var h = new RunFlowHarness();
        int menuShown = 0;
        HudMenuLink.ShowMenuRoot = () => menuShown++;
        h.LoadRun(GameMode.Endless);
        // Enough experience for this run to reach level 2, so a reward is due when the player
        // leaves.
        PlayerStats.experience = 5000;
        h.StartAndCountDown();
        EndRun(h, 2500f);
        h.RunUntil(() => RunFlowHarness.Shown(h.Hud.btnGameOverHome_2), 120);
        h.Press(h.Hud.btnGameOverHome_2);
        Assert.Equal(GameState.Menu, GameStateManager.gameState);
        // Half a second is 30 steps: after 29 the menu must still be hidden, and after 31 it has
        // been shown exactly once.
        h.Step(29);
        Assert.Equal(0, menuShown);
        h.Step(2);
        Assert.Equal(1, menuShown);
        // The reward would open about 170 steps after the results did, so 240 more steps are
        // enough to show that its sequence was stopped.
        h.Step(240);
        Assert.False(h.Hud.isPanelLevelRewardActive);
        Assert.False(h.Hud.isModalBackgroundLevel2Active);
        Assert.False(h.Hud.panelGameOverLevelTweener!.gameObject.activeSelf);
        Assert.False(h.Hud.newGameOverMgr!.gameObject.activeSelf);
        // The game-over state must be ready again, or the next run could not end.
        Assert.Equal((true, 0, false, false), (h.Hud.isGameOverAvailable, h.Hud.handleGameOverCount, h.Hud.isHandlingGameOver, h.Hud.isPanelGameOverActive));
        Assert.True(h.Hud.hudCamera == null || !h.Hud.hudCamera.activeSelf);
    }

    [Fact]
    public void QuittingWithinTheSaveDelayWritesTheRunsProgressAtOnce()
    {
        using var h = new RunFlowHarness();
        h.LoadRun(GameMode.Endless);
        h.StartAndCountDown();
        EndRun(h, 1000f, 5400f);
        // The cash is credited in memory at once, but written to storage only after a delay.
        int credited = PlayerStats.totalCash;
        Assert.True(credited > 0);
        h.Step(60);
        // Loading replaces the statistics in memory with the stored ones, so zero shows that
        // nothing has been written yet.
        SaveManager.LoadPlayerStats();
        Assert.Equal(0, PlayerStats.totalCash);

        // The load has just wiped the credited cash from memory, so it is put back for the quit to
        // have something to save.
        PlayerStats.totalCash = credited;
        World.BroadcastQuit();
        // A value no save could give, so the credited amount below can only have come from
        // storage.
        PlayerStats.totalCash = -1;
        SaveManager.LoadPlayerStats();
        Assert.Equal(credited, PlayerStats.totalCash);
    }

    [Fact]
    public void HomeOpensTheBikeUpgradeFirstAfterAFailedRunAndActsWhenThePanelCloses()
    {
        using var h = new RunFlowHarness();
        // Takes the action the HUD hands to the upgrade panel, so that the test can close the
        // panel itself.
        Action? closeAction = null;
        int opened = 0;
        HudStoreLink.HasUpgradePanel = () => true;
        // The panel must be opened with its first argument false.
        HudStoreLink.ShowUpgradePanel = (buy, _) => { Assert.False(buy); opened++; };
        HudStoreLink.SetUpgradeCloseAction = a => closeAction = a;
        h.LoadRun(GameMode.Endless);
        MotorManager.GetSelectedMotor().isOwned = true;
        h.StartAndCountDown();
        EndRun(h, 100f);
        h.RunUntil(() => RunFlowHarness.Shown(h.Hud.btnUpgrade), 120);
        Assert.True(RunFlowHarness.Shown(h.Hud.btnGameOverHome));
        Assert.False(RunFlowHarness.Shown(h.Hud.btnGameOverHome_2));

        h.Press(h.Hud.btnGameOverHome);
        Assert.Equal(1, opened);
        // Home only opened the offer: the run stays finished until the panel closes.
        Assert.Equal(GameState.Finished, GameStateManager.gameState);
        MenuGlobals.UnblockButtons();
        // Closing the panel carries out the Home press that was put off.
        closeAction!();
        Assert.Equal(GameState.Menu, GameStateManager.gameState);
    }

    [Theory]
    [InlineData(2, false, false, 0)]
    [InlineData(3, false, false, 4)]
    [InlineData(5, false, false, 0)]
    [InlineData(2, true, true, 0)]
    public void EveryThirdFailureResetsTheCounterAndOffersTheSkipOnlyWhereAVideoCouldPayIt(int failsBefore, bool video, bool shown, int otherFails)
    {
        using var h = new RunFlowHarness();
        HudHouseAds.CanGrantVideo = () => video;
        h.LoadRun(GameMode.Career);
        PlayerStats.failCounts = failsBefore;
        h.StartAndCountDown();
        h.Run.timeLeft = 0f;
        EndRun(h, 100f);
        h.Step(40);
        // This run adds one failure: 2 before makes 3 and 5 makes 6, which both reset the counter,
        // while 3 makes 4 and is kept.
        bool third = (failsBefore + 1) % 3 == 0;
        Assert.Equal(third ? 0 : otherFails, PlayerStats.failCounts);
        // The counter is reset without a video too; only the offer depends on one being available.
        Assert.Equal(shown, h.Hud.skipMissionPromotionActivated);
        Assert.Equal(shown, h.Hud.panelPromotionTweener!.gameObject.activeSelf);
        // The price is twice the mission's gold reward, and it is set on each third failure,
        // offered or not.
        if (third) Assert.Equal(2 * h.Hud.currentMission!.goldReward, h.Hud.skipMissionPrice);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRankingPutsTheCareerWinnerOnAMedalAndAnyOtherRunBelowTheWinners(bool completed)
    {
        using var h = new RunFlowHarness();
        h.LoadRun(GameMode.Career);
        h.StartAndCountDown();
        if (!completed) h.Run.timeLeft = 0f;
        EndRun(h, 3000f, completed: completed);
        var mgr = h.Hud.newGameOverMgr!;
        // Places count from zero, so the winners are places 0 to WinnerCount - 1.
        Assert.Equal(completed, mgr.PlayerPlace < mgr.WinnerCount);
        bool medal = mgr.PlayerPlace < 3;
        // The first three places each have a badge of their own. From place 3 on they share the
        // fourth badge and a label gives the rank, so place 4 reads "5".
        Assert.Equal(NewGameOvermanager.Badges[medal ? mgr.PlayerPlace : 3], mgr.playerNoIcon!.spriteName);
        Assert.Equal(!medal, mgr.playerRank!.gameObject.activeSelf);
        if (!medal) Assert.Equal((mgr.PlayerPlace + 1).ToString(), mgr.playerRank.text);
        Assert.Equal(completed, mgr.winObj!.activeSelf);
        // The player's place is also the index of their row, which must carry the run's real
        // score.
        var row = mgr.rankPlayer[mgr.PlayerPlace];
        Assert.True(row.isPlayer);
        Assert.Equal(Utility.IntToStr(3000), row.score!.text);
    }

    [Fact]
    public void ASecondResultsScreenAfterARestartCountsFromZeroAndShowsItsOwnCase()
    {
        using var h = new RunFlowHarness();
        h.LoadRun(GameMode.Career);
        h.StartAndCountDown();
        EndRun(h, 3000f, 2000f, completed: true);
        // The first results are left to play out, strike line and count-up included, so that the
        // restart has something to clear.
        h.RunUntil(() => h.Hud.imgMissionCompletedLine!.activeSelf, 200);
        // The counting flag is also false before counting begins, so a total above zero is needed
        // as well to know that it has finished.
        h.RunUntil(() => !h.Hud.isHandlingCoinCounting && h.Hud.currentGameOverTotalMoney > 0, 200);

        h.Hud.RestartGame();
        Assert.False(h.Hud.isPanelGameOverActive);
        Assert.False(h.Hud.panelGameOverLevelTweener!.gameObject.activeSelf);
        h.RunUntil(() => GameStateManager.gameState == GameState.Running, 200);
        h.Run.timeLeft = 0f;
        // This run earns nothing, so any cash, strike line or colour seen now would be left over
        // from the first results.
        EndRun(h, 100f);
        Assert.Equal(0, h.Hud.currentGameOverTotalMoney);
        Assert.Equal("0", h.Hud.lblGameOverTotalMoney!.text);
        Assert.False(h.Hud.imgMissionCompletedLine!.activeSelf);
        Assert.False(h.Hud.lblGameOverPositiveResult!.gameObject.activeSelf);
        Assert.NotEqual(InGameHUDManager.CompletedMissionTextColor, h.Hud.lblGameOverNegativeResult!.color);
        Assert.Equal("-", h.Hud.lblGameOverMissionValue!.text);
        // Both the first run and the restarted one count as plays.
        Assert.Equal(2, PlayerStats.lifetimePlayCount);
    }

    [Fact]
    public void ARunsRewardsOnAFullPurseAreHeldAtTheCeiling()
    {
        using var h = new RunFlowHarness();
        h.LoadRun(GameMode.Endless);
        PlayerStats.experience = 5000;
        // The cash is one below the ceiling, so the smallest award fills it, while the gold has no
        // room at all.
        PlayerStats.totalCash = Wallet.MaxBalance - 1;
        PlayerStats.totalGold = Wallet.MaxBalance;
        h.StartAndCountDown();
        EndRun(h, 2500f);
        // The level's award and the run's cash would each pass the ceiling.
        Assert.Equal((Wallet.MaxBalance, Wallet.MaxBalance), (PlayerStats.totalCash, PlayerStats.totalGold));
        Assert.Empty(h.Errors);
    }
}
