/*
 * Follows a run from a crash or a stall through the revive panel to each way out: a watched video,
 * a decline, an immediate revive or a restart. HostActivity plays the part of the device's video
 * service, with a set duration and outcome, and its call log shows whether a video was asked for.
 * The recurring check on three HUD fields tells whether the run can end again, since a revive or a
 * restart must make game over available once more.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Hud.Seams;
using Velorun.Ride;

namespace Velorun.Tests.Hud.RunFlow;

public class ReviveTests
{
    private static void CrashWithTimeLeft(RunFlowHarness h, GameMode mode, float timeLeft = 20f)
    {
        h.LoadRun(mode);
        h.StartAndCountDown();
        h.Step(20);
        // The time is set just before the crash, so it is known what the revived run should have
        // left.
        h.Run.timeLeft = timeLeft;
        h.Bike.Crash();
        // The life count is left alone here, so the crash leads to the revive panel and not
        // straight to the results.
        h.RunUntil(() => h.Revive.ViewActive, 300);
    }

    [Theory]
    [InlineData(GameMode.Career)]
    [InlineData(GameMode.TimeTrial)]
    public void AWatchedVideoRevivesInPlaceOnceWithTheTimeLeftAtTheCrash(GameMode mode)
    {
        using var h = new RunFlowHarness();
        HostActivity.VideoSeconds = 0.5f;
        CrashWithTimeLeft(h, mode);
        // No time may run off between the crash and the panel.
        Assert.Equal(20f, h.Run.timeLeft, 3);
        // 0 is the panel's form after a crash, with a video and a decline button; a stall opens it
        // as 1.
        Assert.Equal(0, h.Revive.InitButton);
        Assert.True(h.Revive.NoThanks!.gameObject.activeSelf);

        h.Press(h.Revive.FuHuoNow);
        Assert.Contains("GameVideo", HostActivity.CallLog);
        h.RunUntil(() => GameStateManager.gameState == GameState.Running, 60);
        Assert.False(h.Revive.ViewActive);
        Assert.False(h.Bike.isCrashed);
        Assert.Equal((true, 0, false), (h.Hud.isGameOverAvailable, h.Hud.handleGameOverCount, h.Hud.isHandlingGameOver));

        // The host repeats its answer: nothing is revived or counted twice.
        HostActivity.Send(AdManager.ObjectName, HostActivity.VideoAnswer(true, HostActivity.LastVideoRequest));
        // The repeated answer carries the same request as the first, which is how it can be told
        // from a new one.
        h.Step(2);
        Assert.Equal((true, 0, false), (h.Hud.isGameOverAvailable, h.Hud.handleGameOverCount, h.Hud.isHandlingGameOver));

        // The revived run can end again.
        h.Step(30);
        h.Bike.Crash();
        h.RunUntil(() => h.Revive.ViewActive, 300);
    }

    [Fact]
    public void AFailedVideoLeavesThePanelUpAndTheDeclineGoesOnToTheResults()
    {
        using var h = new RunFlowHarness();
        HostActivity.VideoPolicy = HostVideoPolicy.Fail;
        HostActivity.VideoSeconds = 0.2f;
        CrashWithTimeLeft(h, GameMode.Relax, 0f);
        h.Press(h.Revive.FuHuoNow);
        // The video takes 0.2 s, about 12 steps, so its failure has arrived well before this ends.
        h.Step(30);
        Assert.True(h.Revive.ViewActive);
        Assert.Equal(GameState.Finished, GameStateManager.gameState);

        h.Press(h.Revive.NoThanks);
        Assert.False(h.Revive.ViewActive);
        Assert.True(h.Hud.isPanelGameOverActive);
        // After a decline game over stays unavailable, because the run has ended for good and is
        // counted as played.
        Assert.Equal((false, 0, false), (h.Hud.isGameOverAvailable, h.Hud.handleGameOverCount, h.Hud.isHandlingGameOver));
        Assert.Equal(1, PlayerStats.lifetimePlayCount);
    }

    [Fact]
    public void AStallOpensTheImmediateReviveWhichResetsTheBikeWithoutTouchingTheRun()
    {
        using var h = new RunFlowHarness();
        h.LoadRun(GameMode.Endless);
        h.StartAndCountDown();
        h.Step(20);
        // The flag is set directly, without Crash(), so the bike is down while the run itself goes
        // on.
        h.Bike.isCrashed = true;
        RideHud.ShowStallRevive();
        Assert.True(h.Revive.ViewActive);
        Assert.Equal(1, h.Revive.InitButton);
        Assert.False(h.Revive.NoThanks!.gameObject.activeSelf);
        // Only one handler may be on the button, so that a press revives at once and does not also
        // ask for a video.
        Assert.Single(h.Revive.FuHuoNow!.onClick);

        h.Press(h.Revive.FuHuoNow);
        Assert.False(h.Revive.ViewActive);
        Assert.False(h.Bike.isCrashed);
        Assert.Equal(GameState.Running, GameStateManager.gameState);
        Assert.Equal((true, 0, false), (h.Hud.isGameOverAvailable, h.Hud.handleGameOverCount, h.Hud.isHandlingGameOver));
        Assert.DoesNotContain("GameVideo", HostActivity.CallLog);
    }

    [Fact]
    public void RestartFromThePanelStartsAFreshRunWhoseEndsWorkAgain()
    {
        using var h = new RunFlowHarness();
        CrashWithTimeLeft(h, GameMode.Career);
        h.Press(h.Revive.Restart);
        // Read after the first restart, so that an unchanged count shows the second request was
        // ignored.
        int starts = Globals.challengeTimes;
        h.Hud.OnRestartButtonClicked();
        Assert.Equal(starts, Globals.challengeTimes);
        Assert.False(h.Revive.ViewActive);
        Assert.True(h.Run.isOnFirstCountdown);
        Assert.Equal((true, 0, false), (h.Hud.isGameOverAvailable, h.Hud.handleGameOverCount, h.Hud.isHandlingGameOver));
        h.RunUntil(() => GameStateManager.gameState == GameState.Running, 200);
        h.Run.timeLeft = 0f;
        h.Hud.HandleGameOver();
        // When the time runs out the continue panel opens, not the revive panel.
        h.RunUntil(() => h.Hud.isPanelContinueActive, 60);
    }

    // The menu's game state lasts into the first countdown of a run, with the menu gone: the button goes with the menu.
    [Fact]
    public void ThePrivacyButtonShowsExactlyWhileTheMenuIs()
    {
        using var h = new RunFlowHarness();
        bool menuShown = true;
        HudMenuLink.IsMenuShown = () => menuShown;
        h.LoadRun(GameMode.Endless);
        h.Step();
        Assert.True(h.Revive.YinSiBtn!.activeSelf);
        h.Press(h.Revive.YinSiBtn.GetComponent<Velorun.Engine.UI.UIButton>());
        Assert.Contains("YinSi", HostActivity.CallLog);
        menuShown = false;
        h.Hud.OnStartGameClicked();
        h.Step();
        // The game state still says menu here, so the button has to follow the menu's visibility
        // and not the state.
        Assert.Equal(GameState.Menu, GameStateManager.gameState);
        Assert.False(h.Revive.YinSiBtn.activeSelf);
        h.RunUntil(() => GameStateManager.gameState == GameState.Running, 400);
        h.Step();
        Assert.False(h.Revive.YinSiBtn.activeSelf);
    }
}
