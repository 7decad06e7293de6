/*
 * Checks what follows the end of a run: a revive in place, the offer to continue for gold, or the
 * results. The cases end a run by crashing the bike, or by writing the clock or the idle time and
 * calling HandleGameOver, then step frames until the expected panel is up. From there they follow
 * the offer's yes and no buttons. Mode, time left, lives and gold decide the path, and a guard in
 * the HUD keeps one ending from being handled twice.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Hud.Seams;
using Velorun.Ride;
using Velorun.Ride.Run;

namespace Velorun.Tests.Hud.RunFlow;

public class GameOverChoiceTests
{
    public enum End { CareerCrashWithTime, RelaxCrash, CareerTimeOut, CareerTimeOutNoLives, CareerCompleted, TimeTrialTimeOut, EndlessCrash, EndlessIdle, EndlessCrashNoLives }
    public enum Next { Revive, Offer, Results }

    /// <summary>
    /// At 60 frames a second the waits are 3 s for the revive, 0.3 s for the offer, and 2 or 4 s
    /// for the results. Endless idling leads to the results even with lives left, whereas the other
    /// two failures that get there have none.
    /// </summary>
    [Theory]
    // what ended the run: what follows, after how many frames, and the text it shows
    [InlineData(End.CareerCrashWithTime, Next.Revive, 180, null)]
    [InlineData(End.RelaxCrash, Next.Revive, 180, null)]
    [InlineData(End.CareerTimeOut, Next.Offer, 18, "TimeIsUp")]
    [InlineData(End.TimeTrialTimeOut, Next.Offer, 18, "TimeIsUp")]
    [InlineData(End.EndlessCrash, Next.Offer, 18, "Crashed")]
    [InlineData(End.EndlessIdle, Next.Results, 240, "TimeIsUp")]
    [InlineData(End.EndlessCrashNoLives, Next.Results, 240, "Crashed")]
    [InlineData(End.CareerTimeOutNoLives, Next.Results, 120, "TimeIsUp")]
    [InlineData(End.CareerCompleted, Next.Results, 120, null)]
    public void TheEndOfARunLeadsToTheReviveTheContinueOfferOrTheResults(End end, Next next, int frames, string? textKey)
    {
        using var h = new RunFlowHarness();
        var mode = end switch
        {
            End.RelaxCrash => GameMode.Relax,
            End.TimeTrialTimeOut => GameMode.TimeTrial,
            End.EndlessCrash or End.EndlessIdle or End.EndlessCrashNoLives => GameMode.Endless,
            _ => GameMode.Career,
        };
        h.LoadRun(mode);
        h.StartAndCountDown();
        h.Step(20);
        var r = h.Run;
        if (end is End.CareerTimeOutNoLives or End.EndlessCrashNoLives) GameStateManager.lifeCount = 0;
        switch (end)
        {
            case End.CareerCrashWithTime: r.timeLeft = 20f; h.Bike.Crash(); break;
            case End.RelaxCrash: case End.EndlessCrash: case End.EndlessCrashNoLives: h.Bike.Crash(); break;
            // HandleGameOver is called directly after the clock is set, with no frame in between,
            // so the frames counted below start at a known point.
            case End.CareerTimeOut: case End.CareerTimeOutNoLives: case End.TimeTrialTimeOut: r.timeLeft = 0f; h.Hud.HandleGameOver(); break;
            case End.EndlessIdle: r.endlessNonThrottleTime = GameManager.EndlessIdleEnded; h.Hud.HandleGameOver(); break;
            // The clock is already below zero, yet the mission counts as completed: completion is
            // judged before the time.
            case End.CareerCompleted: r.isMissionCompleted = true; r.timeLeft = -1f; h.Hud.HandleGameOver(); break;
        }
        Assert.Equal(GameState.Finished, GameStateManager.gameState);
        // The last end of a run shows its tips while the bike rolls out.
        Assert.Equal(end == End.CareerCompleted, h.Hud.winTips!.activeSelf);
        Assert.Equal(next == Next.Results && end != End.CareerCompleted, h.Hud.failTips!.activeSelf);

        // Waits for the expected panel alone; the assertions after the wait check that neither of
        // the other two came up in its place.
        bool Reached() => next switch
        {
            Next.Revive => h.Revive.ViewActive,
            Next.Offer => h.Hud.isPanelContinueActive,
            _ => h.Hud.isPanelGameOverActive,
        };
        int took = h.RunUntil(Reached, 400);
        Assert.InRange(took, frames - 2, frames + 2);
        Assert.False(h.Revive.ViewActive && next != Next.Revive);
        Assert.False(h.Hud.isPanelContinueActive && next != Next.Offer);
        Assert.False(h.Hud.isPanelGameOverActive && next != Next.Results);
        if (textKey != null)
        {
            var label = next == Next.Offer ? h.Hud.lblContinueReason! : h.Hud.lblGameOverNegativeResult!;
            Assert.Equal(LanguageHelper.GetTextFromKey(textKey), label.text);
        }

        // The guard: taken by the revive panel, released to the offer and the results; either way a further end
        // condition now is ignored and leaves the game state alone.
        Assert.False(h.Hud.isGameOverAvailable);
        Assert.Equal(next == Next.Revive ? 1 : 0, h.Hud.handleGameOverCount);
        Assert.Equal(next == Next.Revive, h.Hud.isHandlingGameOver);
        // Back to Running on purpose: a second ending that got through would turn the state to
        // Finished again and show up in the next assertion.
        GameStateManager.gameState = GameState.Running;
        h.Hud.HandleGameOver();
        Assert.Equal(GameState.Running, GameStateManager.gameState);
    }

    public enum Ending { CrashWithTime, CrashAsTimeRunsOut, TimeOut, StalledAsTimeRunsOut, CrashWhileStalled }

    /// <summary>
    /// A crash with time left goes through the revive, but 0.05 s is too little and leads to the
    /// offer, still with the crash as its reason. A stall gives way to the clock when time runs
    /// out, and keeps its own reason when a crash is reported on top of it.
    /// </summary>
    [Theory]
    // mode, what ended the run, time on the clock -> the reason the offer (or, after the revive's decline, the results) gives
    [InlineData(GameMode.Career, Ending.CrashWithTime, 38f, "Crashed")]
    [InlineData(GameMode.TimeTrial, Ending.CrashWithTime, 98f, "Crashed")]
    [InlineData(GameMode.Relax, Ending.CrashWithTime, 100f, "Crashed")]
    [InlineData(GameMode.Career, Ending.CrashAsTimeRunsOut, 0.05f, "Crashed")]
    [InlineData(GameMode.TimeTrial, Ending.CrashAsTimeRunsOut, 0.05f, "Crashed")]
    [InlineData(GameMode.Career, Ending.TimeOut, 0f, "TimeIsUp")]
    [InlineData(GameMode.TimeTrial, Ending.StalledAsTimeRunsOut, 0f, "TimeIsUp")]
    [InlineData(GameMode.Endless, Ending.CrashWhileStalled, 100f, "Stalled")]
    public void TheOfferAndTheResultsGiveTheReasonTheRunEndedFor(GameMode mode, Ending ending, float timeLeft, string reasonKey)
    {
        using var h = new RunFlowHarness();
        h.LoadRun(mode);
        GameStateManager.lifeCount = 1;
        h.StartAndCountDown();
        h.Step(20);
        h.Run.timeLeft = timeLeft;
        if (ending is Ending.StalledAsTimeRunsOut or Ending.CrashWhileStalled)
        {
            // A stall is set up without calling Crash: the bike is flagged as crashed and the HUD
            // is told to show the stall. CrashWhileStalled then calls Crash on a bike that already
            // carries the flag.
            h.Bike.isCrashed = true;
            RideHud.ShowStallRevive();
        }
        if (ending == Ending.TimeOut || ending == Ending.StalledAsTimeRunsOut) h.Hud.HandleGameOver();
        else h.Bike.Crash();
        string reason = LanguageHelper.GetTextFromKey(reasonKey);

        if (ending == Ending.CrashWithTime)
        {
            // A crash with time left is revived in place; declined, the results tell the crash.
            h.RunUntil(() => h.Revive.ViewActive && h.Revive.InitButton == 0, 300);
            h.Press(h.Revive.NoThanks);
        }
        else
        {
            h.RunUntil(() => h.Hud.isPanelContinueActive, 60);
            Assert.Equal(reason, h.Hud.lblContinueReason!.text);
            // The no button appears some time after the offer itself, so the press has to wait for
            // it.
            h.RunUntil(() => RunFlowHarness.Shown(h.Hud.btnContinueNo), 200);
            h.Press(h.Hud.btnContinueNo);
        }
        h.RunUntil(() => h.Hud.isPanelGameOverActive, 120);
        Assert.Equal(reason, h.Hud.lblGameOverNegativeResult!.text);
    }

    [Fact]
    public void ContinuesCostOneThreeAndFiveGoldAndAnEndlessContinueRidesOnAtOnce()
    {
        using var h = new RunFlowHarness();
        h.LoadRun(GameMode.Endless);
        GameStateManager.lifeCount = 3;
        // Exactly the sum of the three prices, 1 + 3 + 5, so the balance must end at 0.
        PlayerStats.totalGold = 9;
        h.StartAndCountDown();
        foreach (int price in new[] { 1, 3, 5 })
        {
            h.Step(10);
            h.Bike.Crash();
            h.RunUntil(() => h.Hud.isPanelContinueActive, 60);
            Assert.Equal(price.ToString(), h.Hud.lblContinuePrice!.text);
            h.Press(h.Hud.btnContinueYes);
            // No frames are stepped after the press: Endless resumes without a countdown, unlike
            // the timed modes.
            Assert.Equal(GameState.Running, GameStateManager.gameState);
            Assert.False(h.Bike.isCrashed);
            // The guard has to be open again, otherwise the crash in the next round of the loop
            // would be ignored.
            Assert.True(h.Hud.isGameOverAvailable);
        }
        Assert.Equal(0, PlayerStats.totalGold);
        Assert.Equal((0, 3, 3, 0), (GameStateManager.lifeCount, GameStateManager.usedLifeCount, GameStateManager.usedCoinLifeCount, GameStateManager.usedVideoLifeCount));
        Assert.Equal(3, PlayerStats.lifetimeContinued);
    }

    /// <summary>
    /// The time added depends on mode and mission: 17 s for career level 2, 22 s for level 16 and
    /// for the time trial.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Career, 2, 17f)]
    [InlineData(GameMode.Career, 16, 22f)]
    [InlineData(GameMode.TimeTrial, 2, 22f)]
    public void AContinueAddsTimeAndRidesOnAfterACountdown(GameMode mode, int level, float added)
    {
        using var h = new RunFlowHarness();
        h.LoadRun(mode, careerLevel: level);
        PlayerStats.totalGold = 1;
        h.StartAndCountDown();
        h.Run.timeLeft = 0f;
        h.Hud.HandleGameOver();
        h.RunUntil(() => h.Hud.isPanelContinueActive, 60);
        // A small remainder shows that the time is added and not set: 0.005 + 17 must give 17.005.
        h.Run.timeLeft = 0.005f;
        h.Press(h.Hud.btnContinueYes);
        Assert.Equal(0.005f + added, h.Run.timeLeft, 3);
        // Paying does not restart the ride by itself; the state stays Finished until the countdown
        // has run.
        Assert.Equal(GameState.Finished, GameStateManager.gameState);
        h.RunUntil(() => GameStateManager.gameState == GameState.Running, 200);
        Assert.Equal(MotorState.Blinking, GameStateManager.motorState);
    }

    [Fact]
    public void ADoubleClickOnYesPaysOnceAndWithoutEnoughGoldTheGoldOfferIsAskedToRetryYes()
    {
        using var h = new RunFlowHarness();
        (int price, string cls, string method)? asked = null;
        // Stands in for the store and keeps what it is asked for: the price and the class and
        // method names by which the purchase can be retried.
        HudStoreLink.HandleGoldPopup = (p, _, c, m) => asked = (p, c, m);
        h.LoadRun(GameMode.Endless);
        PlayerStats.totalGold = 0;
        h.StartAndCountDown();
        h.Bike.Crash();
        h.RunUntil(() => h.Hud.isPanelContinueActive, 60);
        MenuGlobals.UnblockButtons();
        h.Hud.OnContinueYesClicked();
        Assert.Equal((1, "InGameHUDManager", "OnContinueYesClicked"), asked);
        Assert.True(h.Hud.isPanelContinueActive);

        PlayerStats.totalGold = 10;
        h.Step(30);
        // Repeats the click by name, as a store would after a purchase, then clicks again in the
        // same frame and once more 30 frames later. The balance may fall by the first price alone,
        // from 10 to 9.
        h.Hud.CallMethod("OnContinueYesClicked");
        h.Hud.OnContinueYesClicked();
        h.Step(30);
        h.Hud.OnContinueYesClicked();
        Assert.Equal(9, PlayerStats.totalGold);
        Assert.Equal(1, GameStateManager.usedLifeCount);
    }

    /// <summary>
    /// The delay keeps a player from declining by accident while still tapping; 118 to 122 frames
    /// are two seconds with a tolerance of two frames.
    /// </summary>
    [Fact]
    public void NoShowsAfterTwoSecondsAndLeadsToOneResultsScreenSixTenthsOfASecondLater()
    {
        using var h = new RunFlowHarness();
        h.LoadRun(GameMode.Endless);
        h.StartAndCountDown();
        h.Bike.Crash();
        h.RunUntil(() => h.Hud.isPanelContinueActive, 60);
        Assert.False(h.Hud.btnContinueNo!.gameObject.activeSelf);
        Assert.False(h.Hud.btnContinueFree!.gameObject.activeSelf);
        int shownAfter = h.RunUntil(() => h.Hud.btnContinueNo.gameObject.activeSelf, 200);
        Assert.InRange(shownAfter, 118, 122);
        Assert.False(h.Hud.btnContinueFree.gameObject.activeSelf);
        h.Press(h.Hud.btnContinueNo);
        h.Step(20);
        // The gate is opened so that the second click reaches the handler. It must neither restart
        // the wait nor bring up a second results screen.
        MenuGlobals.UnblockButtons();
        h.Hud.OnContinueNoClicked();
        int took = h.RunUntil(() => h.Hud.isPanelGameOverActive, 100);
        // The 20 frames already stepped plus about 16 make 36, or 0.6 s counted from the first
        // click.
        Assert.InRange(took, 14, 18);
        h.Step(60);
        // The play count is checked a second later, so a late second results screen would be seen
        // as a 2.
        Assert.Equal(1, PlayerStats.lifetimePlayCount);
    }

    /// <summary>
    /// The limit is inclusive: 0.7 shows 70% and 0.69 shows nothing. Level 5 shows nothing even at
    /// 0.9, so the share alone is not enough; the mission must qualify too.
    /// </summary>
    [Theory]
    [InlineData(2, 0.7f, "70%")]
    [InlineData(2, 0.69f, null)]
    [InlineData(7, 0.9f, "90%")]
    [InlineData(5, 0.9f, null)]
    public void TheOfferShowsHowCloseACareerDistanceMissionCameFromSeventyPercent(int level, float share, string? shown)
    {
        using var h = new RunFlowHarness();
        h.LoadRun(GameMode.Career, careerLevel: level);
        h.StartAndCountDown();
        var m = h.Hud.currentMission!;
        // The distance is set as a share of the mission's own length, so the rows hold for
        // missions of different lengths.
        h.Run.distanceInMeters = share * m.totalDistanceInMeters;
        h.Run.timeLeft = 0f;
        h.Hud.HandleGameOver();
        h.RunUntil(() => h.Hud.isPanelContinueActive, 60);
        // Gives the offer a little over one second before the label is judged, in the rows that
        // expect it hidden as well.
        h.Step(61);
        var label = h.Hud.lblComplete!;
        Assert.Equal(shown != null, label.gameObject.activeSelf);
        if (shown != null) Assert.Equal(shown, label.text);
    }
}
