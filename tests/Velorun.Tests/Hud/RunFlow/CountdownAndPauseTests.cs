/*
 * Checks the countdown and the ways into and out of a pause. The cases start an endless run, then
 * use the pause and continue buttons or take the window's focus away, and compare the game state,
 * the pause flag and the panel. Three separate conditions meet here: the game state can be Running
 * while the game is paused, and the button gate of MenuGlobals can refuse clicks in either case.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Hud;

namespace Velorun.Tests.Hud.RunFlow;

public class CountdownAndPauseTests
{
    /// <summary>
    /// The paused row shows that the countdown does not run on game time: it must take the same
    /// frames, and it also ends the pause it started under.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachNumberStandsFiftyNineFramesOfRealTimeAlsoWhileTheGameIsPaused(bool paused)
    {
        using var h = new RunFlowHarness();
        h.LoadRun(GameMode.Endless);
        if (paused) Utility.PauseGame(true);
        h.Hud.OnStartGameClicked();
        var label = h.Hud.lblCountdown!;
        var seen = new List<(int frame, string text)> { (0, label.text) };
        for (int f = 1; f <= 200 && GameStateManager.gameState != GameState.Running; f++)
        {
            h.Step();
            // Records a text only when it differs from the last one, so the list holds the frame
            // on which each appeared: 0, 59, 118 and 177, or three times 59 before the go text.
            if (label.text != seen[^1].text) seen.Add((f, label.text));
        }
        Assert.Equal(new[] { (0, "3"), (59, "2"), (118, "1"), (177, LanguageHelper.GetGoText()) }, seen);
        Assert.Equal(GameState.Running, GameStateManager.gameState);
        Assert.False(Utility.IsGamePaused());
        Assert.False(h.Run.isOnFirstCountdown);
        Assert.True(h.Hud.scoreGroupMover == null || h.Hud.scoreGroupMover.isInside);
        Assert.Equal(2, Prefs.GetInt(InGameHUDManager.FirstLoadingToGameKey));
    }

    /// <summary>
    /// None is the control case in which the pause succeeds; the other values each break a single
    /// condition.
    /// </summary>
    public enum Refusal { None, NotRunning, AlreadyPaused, FirstCountdown, GateClosed }

    [Theory]
    [InlineData(Refusal.None)]
    [InlineData(Refusal.NotRunning)]
    [InlineData(Refusal.AlreadyPaused)]
    [InlineData(Refusal.FirstCountdown)]
    [InlineData(Refusal.GateClosed)]
    public void ThePauseButtonPausesOnlyARunningRideOutsideTheFirstCountdownWithTheGateOpen(Refusal refusal)
    {
        using var h = new RunFlowHarness();
        h.LoadRun(GameMode.Endless);
        h.StartAndCountDown();
        h.Step(30);
        switch (refusal)
        {
            case Refusal.NotRunning: GameStateManager.gameState = GameState.Finished; break;
            case Refusal.AlreadyPaused: Utility.PauseGame(false); break;
            case Refusal.FirstCountdown: h.Run.isOnFirstCountdown = true; break;
        }
        // The gate is opened first so that it cannot hide the other refusals. GateClosed is
        // therefore handled after this line and not in the switch, where the unblocking would undo
        // it.
        MenuGlobals.UnblockButtons();
        if (refusal == Refusal.GateClosed) MenuGlobals.BlockButtons();
        h.Hud.OnPauseButtonClicked();
        Assert.Equal(refusal == Refusal.None, h.Hud.isPanelPauseActive);
        Assert.Equal(refusal == Refusal.None, h.Hud.isModalBackgroundLevel1Active);
        if (refusal == Refusal.None)
        {
            Assert.True(Utility.IsGamePaused());
            Assert.Contains("OnPanelCha", Velorun.Engine.Host.HostActivity.CallLog);
        }
    }

    /// <summary>
    /// The resume countdown lasts the same 177 frames as the first one, stepped here as 100 and 77.
    /// The game stays paused in between.
    /// </summary>
    [Fact]
    public void ContinueCountsDownUnderThePauseAndResumesAtGoWhileThePauseButtonStaysRefused()
    {
        using var h = new RunFlowHarness();
        h.LoadRun(GameMode.Endless);
        h.StartAndCountDown();
        h.Step(30);
        MenuGlobals.UnblockButtons();
        h.Hud.OnPauseButtonClicked();
        h.Step(20);
        h.Press(h.Hud.btnPauseContinue);
        Assert.False(h.Hud.isPanelPauseActive);
        h.Step(100);
        // With the gate open, the refusal must come from the pause that is still in force and not
        // from blocked buttons.
        MenuGlobals.UnblockButtons();
        h.Hud.OnPauseButtonClicked();
        Assert.False(h.Hud.isPanelPauseActive);
        Assert.True(Utility.IsGamePaused());
        h.Step(77);
        Assert.False(Utility.IsGamePaused());
        Assert.Equal(GameState.Running, GameStateManager.gameState);
    }

    /// <summary>
    /// The moments at which the focus can be lost. In the last three something stands in the way of
    /// an ordinary pause: a closed gate or a countdown that ends by starting the ride.
    /// </summary>
    public enum FocusCase { Riding, GateClosed, ResumeCountdown, FirstCountdown }

    [Theory]
    [InlineData(FocusCase.Riding)]
    [InlineData(FocusCase.GateClosed)]
    [InlineData(FocusCase.ResumeCountdown)]
    [InlineData(FocusCase.FirstCountdown)]
    public void LosingTheWindowsFocusAlwaysLeavesARunningRidePausedUnderThePanel(FocusCase c)
    {
        using var h = new RunFlowHarness();
        h.LoadRun(GameMode.Endless);
        if (c == FocusCase.FirstCountdown)
        {
            h.Hud.OnStartGameClicked();
            h.Step(60);
        }
        else
        {
            h.StartAndCountDown();
            h.Step(30);
        }
        if (c == FocusCase.ResumeCountdown)
        {
            MenuGlobals.UnblockButtons();
            h.Hud.OnPauseButtonClicked();
            h.Step(20);
            h.Press(h.Hud.btnPauseContinue);
            // Sixty frames are about a third of the 177, so the focus goes while the countdown is
            // still running.
            h.Step(60);
        }
        if (c == FocusCase.GateClosed) MenuGlobals.BlockButtons();

        h.Backend.Focused = false;
        // Long enough for a running countdown to reach its end. The ride must then be in the
        // Running state but still paused, although a countdown normally lifts the pause.
        h.Step(300);
        Assert.Equal(GameState.Running, GameStateManager.gameState);
        Assert.True(Utility.IsGamePaused());
        Assert.True(h.Hud.isPanelPauseActive);
    }
}
