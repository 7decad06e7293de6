/*
 * Checks the course of a run from the countdown to its end through the HUD's own handlers, on the
 * plain HudHarness. The HUD moves GameStateManager.gameState from Menu through Running to
 * Finished, and the tests step the harness and read that state together with the panels and the
 * sliding readouts.
 */
namespace Velorun.Tests.Hud;

// Tests of the stand-in run life cycle: delete with InGameHUDManager.RunFlowStandIn.cs.
public class RunFlowStandInTests
{
    [Fact]
    public void TheCountdownStartsTheRunAndSlidesTheReadoutsInOnlyAfterIt()
    {
        using var h = new HudHarness();
        h.Load(GameMode.TimeTrial);
        h.Hud.OnStartGameClicked();
        // A little over one second: the countdown shows "2" and the state is still Menu.
        h.Step(70);
        Assert.Equal(GameState.Menu, GameStateManager.gameState);
        Assert.False(h.Hud.speedGroupMover!.isInside);
        Assert.Equal("2", h.Hud.lblCountdown!.text);
        h.RunUntil(() => GameStateManager.gameState == GameState.Running, 200);
        Assert.False(h.Run.isOnFirstCountdown);
        Assert.True(h.Hud.speedGroupMover.isInside);
        Assert.True(h.Hud.timeLeftMover!.isInside);
        Assert.True(h.Hud.btnPauseMover!.isInside);
    }

    [Fact]
    public void TheRunEndsOnceAndThePauseButtonPausesOnlyARunningRide()
    {
        using var h = new HudHarness();
        h.Load();
        h.Hud.OnPauseButtonClicked();
        Assert.False(Utility.IsGamePaused());
        h.StartRun();
        h.Hud.OnPauseButtonClicked();
        Assert.True(Utility.IsGamePaused());
        Assert.True(h.Hud.isPanelPauseActive);
        Assert.True(h.Hud.isModalBackgroundLevel1Active);

        MenuGlobals.UnblockButtons();
        h.Hud.OnContinueButtonClicked();
        Assert.False(h.Hud.isPanelPauseActive);
        // The panel closes at once, but the game stays paused for a while, so the end of the pause
        // has to be awaited.
        h.RunUntil(() => !Utility.IsGamePaused(), 300);

        h.Hud.HandleGameOver();
        Assert.Equal(GameState.Finished, GameStateManager.gameState);
        // Put back to Running by hand so that a second end would be visible: it would set Finished
        // again.
        GameStateManager.gameState = GameState.Running;
        h.Hud.HandleGameOver();
        Assert.Equal(GameState.Running, GameStateManager.gameState);
    }
}
