/*
 * Drives the keyboard and gamepad through a headless run and checks which panel, pause state or
 * game state each press leaves behind. A test takes a fresh ride from Riding, brings up a panel
 * with a helper such as Pause or ToOfferDecline, taps a key and reads the HUD. Most presses wait
 * for the button gate first, because a panel that has just opened may not take input yet. The game
 * state, the pause and the highlighted button are static, so the order of steps within a test
 * matters.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Ride;

namespace Velorun.Tests.Hud.RunFlow;

/// <summary>The keyboard during a run: Escape on every panel, Enter and Space on the highlighted button, the ride's keys.</summary>
public class RunKeyboardTests
{
    // Each case: how the run gets there, what shows there, and what Escape leaves.
    private sealed record Case(Action<RunFlowHarness> Open, Func<RunFlowHarness, bool> There, Func<RunFlowHarness, bool> Back);

    /// <summary>
    /// The string keys are both the theory's data and part of its failure messages. Back is read
    /// once, after Escape, and may itself advance the game: the pause case steps until the ride
    /// resumes, and the continue case steps until the results open. The two revive cases differ on
    /// purpose: declining after a crash ends in the results, while declining after a stall clears
    /// the crash flag and rides on.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["running ride"] = new(_ => { }, h => GameStateManager.gameState == GameState.Running && !Utility.IsGamePaused(),
            h => h.Hud.isPanelPauseActive && Utility.IsGamePaused()),
        ["pause panel"] = new(Pause, h => h.Hud.isPanelPauseActive,
            h => !h.Hud.isPanelPauseActive && Resumes(h)),
        ["in-race settings"] = new(h => { Pause(h); MenuGlobals.UnblockButtons(); h.Hud.OnSettingsButtonClicked(); }, h => h.Hud.isPanelSettingsActive,
            h => !h.Hud.isPanelSettingsActive && h.Hud.isPanelPauseActive),
        ["continue offer"] = new(ToOfferDecline, h => h.Hud.isPanelContinueActive,
            h => !h.Hud.isPanelContinueActive && ResultsFollow(h)),
        ["revive after a crash"] = new(h => { GameStateManager.gameMode = GameMode.Relax; h.Bike.Crash(); h.RunUntil(() => h.Revive.ViewActive, 300); },
            h => h.Revive.ViewActive, h => !h.Revive.ViewActive && h.Hud.isPanelGameOverActive),
        ["revive after a stall"] = new(h => { h.Bike.isCrashed = true; RideHud.ShowStallRevive(); }, h => h.Revive.ViewActive,
            h => !h.Revive.ViewActive && !h.Bike.isCrashed && GameStateManager.gameState == GameState.Running),
        ["results"] = new(ToResultsButtons, h => h.Hud.isPanelGameOverActive, _ => GameStateManager.gameState == GameState.Menu),
        ["run's message box"] = new(ShowBox, _ => MenuMessageManager.Instance.IsActive(), _ => !MenuMessageManager.Instance.IsActive()),
    };

    /// <summary>
    /// Hands the test runner plain names, since the cases hold delegates; the test looks its case
    /// up again by name.
    /// </summary>
    public static TheoryData<string> Names() => new(Cases.Keys);

    // The box takes no press while it slides in; the key waits for it as a click would.
    private static void ShowBox(RunFlowHarness h)
    {
        var box = MenuMessageManager.Instance;
        box.Show(MessageBoxType.Info, "Test", "OK", true, true, MessageBoxImage.None, "");
        h.RunUntil(() => box.panelMessageBoxMover!.state != MenuItemMoveState.Moving, 120);
    }

    private static void Pause(RunFlowHarness h)
    {
        // The click handler is called directly here, so the gate is opened by hand. The settings
        // case opens it once more, because its second click follows the pause click without a step
        // between them.
        MenuGlobals.UnblockButtons();
        h.Hud.OnPauseButtonClicked();
    }

    /// <summary>
    /// Steps until the pause has lifted, at most 300 steps, then tells whether the ride is still
    /// Running. Calling it moves the game on, so it belongs last in a condition.
    /// </summary>
    private static bool Resumes(RunFlowHarness h)
    {
        h.RunUntil(() => !Utility.IsGamePaused(), 300);
        return GameStateManager.gameState == GameState.Running;
    }

    private static bool ResultsFollow(RunFlowHarness h)
    {
        h.RunUntil(() => h.Hud.isPanelGameOverActive, 300);
        return true;
    }

    private static void ToOfferDecline(RunFlowHarness h)
    {
        h.Bike.Crash();
        // Waits for the No button and not just for the panel, because the offer opens before its
        // button shows and Escape does nothing until then.
        h.RunUntil(() => RunFlowHarness.Shown(h.Hud.btnContinueNo), 400);
    }

    private static void ToResultsButtons(RunFlowHarness h)
    {
        // With no lives left, the game over leads to the results and not to the continue offer.
        GameStateManager.lifeCount = 0;
        h.Hud.HandleGameOver();
        h.RunUntil(() => RunFlowHarness.Shown(h.Hud.btnGameOverHome_2), 400);
    }

    /// <summary>
    /// Gives an Endless ride that is already Running, 20 steps past its countdown. The caller owns
    /// the harness and must dispose of it.
    /// </summary>
    private static RunFlowHarness Riding()
    {
        var h = new RunFlowHarness();
        h.LoadRun(GameMode.Endless);
        h.StartAndCountDown();
        h.Step(20);
        return h;
    }

    /// <summary>
    /// Waits up to 120 steps for the button gate, taps, then gives the handlers 20 steps to take
    /// effect. Tests that need a key to arrive early call Tap themselves.
    /// </summary>
    private static void Key(RunFlowHarness h, KeyCode key)
    {
        h.RunUntil(MenuGlobals.IsButtonsReady, 120);
        h.Tap(key);
        h.Step(20);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EscapeGoesOneStepBack(string where)
    {
        using var h = Riding();
        var c = Cases[where];
        c.Open(h);
        h.Step(20);
        // Proves the panel was really open before the key. Without it, a case such as the message
        // box, whose Back only asks that the box is gone, would pass without ever showing one.
        Assert.True(c.There(h), "not at the " + where);
        Key(h, KeyCode.Escape);
        Assert.True(c.Back(h), "Escape at the " + where + " did not go back (" + GameStateManager.gameState + ", paused "
            + Utility.IsGamePaused() + ", back key " + (UICamera.onBack?.Method.Name ?? "none") + ")");
        Assert.Empty(h.Errors);
    }

    // Escape is the button the screen offers to go back: before it shows, the key does nothing.
    [Fact]
    public void EscapeOnTheResultsAndTheContinueOfferWaitsForTheirButtons()
    {
        using (var h = Riding())
        {
            GameStateManager.lifeCount = 0;
            h.Hud.HandleGameOver();
            h.RunUntil(() => h.Hud.isPanelGameOverActive, 400);
            // Tapped directly, since the waiting in Key could give the home button time to appear
            // and Escape would then rightly leave the results.
            h.Tap(KeyCode.Escape);
            Assert.True(h.Hud.isPanelGameOverActive);
            Assert.Equal(GameState.Finished, GameStateManager.gameState);
        }
        using (var h = Riding())
        {
            h.Bike.Crash();
            h.RunUntil(() => h.Hud.isPanelContinueActive, 300);
            h.Step(20);
            h.Tap(KeyCode.Escape);
            Assert.True(h.Hud.isPanelContinueActive);
        }
    }

    // The arrows move the highlight over the panel; Enter or Space presses the button it is on.
    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Space)]
    public void EnterAndSpacePressTheHighlightedButtonOfTheContinueOfferAndTheRevivePanel(KeyCode press)
    {
        using (var h = Riding())
        {
            ToOfferDecline(h);
            Highlight(h, h.Hud.btnContinueNo!);
            Key(h, press);
            Assert.False(h.Hud.isPanelContinueActive);
            h.RunUntil(() => h.Hud.isPanelGameOverActive, 300);
        }
        using (var h = Riding())
        {
            // The mode decides which panel a crash brings: the Endless ride above gets the
            // continue offer, a Relax ride gets the revive panel. It must therefore change before
            // the crash.
            GameStateManager.gameMode = GameMode.Relax;
            h.Bike.Crash();
            h.RunUntil(() => h.Revive.ViewActive, 300);
            Highlight(h, h.Revive.NoThanks!);
            Key(h, press);
            Assert.False(h.Revive.ViewActive);
            Assert.True(h.Hud.isPanelGameOverActive);
        }
    }

    /// <summary>
    /// Tries right, down, left and up, each at most three times, and stops tapping once the target
    /// is highlighted. A target reached by the second right tap costs two taps, an unreachable one
    /// costs twelve and fails the assertion.
    /// </summary>
    private static void Highlight(RunFlowHarness h, UIButton target)
    {
        foreach (var arrow in new[] { KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.UpArrow })
            for (int i = 0; i < 3 && UICamera.highlighted != target; i++) h.Tap(arrow);
        Assert.Same(target, UICamera.highlighted);
    }

    [Fact]
    public void EnterAndSpaceLeaveARunningRideAlone()
    {
        using var h = Riding();
        // The up arrow is the throttle here and stays held to the end, so the speed taken after 30
        // steps must still grow if the taps below disturb nothing.
        h.Hold(KeyCode.UpArrow);
        h.Step(30);
        float speed = h.Bike.curSpeed;
        foreach (var k in new[] { KeyCode.Return, KeyCode.Space, KeyCode.RightArrow, KeyCode.Space })
        {
            // The right arrow is in the list because arrows move the highlight on a panel; in a
            // running ride it must not start keyboard navigation.
            h.Tap(k);
            Assert.Null(UICamera.highlighted);
        }
        h.Step(30);
        Assert.False(UICamera.keyboardNavigation);
        Assert.False(h.Hud.isPanelPauseActive);
        Assert.False(Utility.IsGamePaused());
        Assert.True(h.Bike.curSpeed > speed, "the throttle held through the taps");
    }

    // A gamepad: in a running ride start pauses and the east button (the wheelie) does not; over the pause panel
    // east goes back (continue) and south presses the highlighted button.
    [Fact]
    public void AGamepadPausesARideAndAnswersItsPanels()
    {
        using var h = Riding();
        h.Tap(GamepadButton.East);
        h.Step(20);
        Assert.False(h.Hud.isPanelPauseActive);
        h.RunUntil(MenuGlobals.IsButtonsReady, 120);
        h.Tap(GamepadButton.Start);
        h.Step(20);
        Assert.True(h.Hud.isPanelPauseActive);
        h.RunUntil(MenuGlobals.IsButtonsReady, 120);
        h.Tap(GamepadButton.East);
        h.Step(20);
        Assert.False(h.Hud.isPanelPauseActive);
        Assert.True(Resumes(h), "the ride runs on after the pause panel");

        ToOfferDecline(h);
        // Goes in one direction only, for at most 12 taps, so this also shows that the No button
        // can be reached with the right pad alone.
        for (int i = 0; i < 12 && UICamera.highlighted != h.Hud.btnContinueNo; i++) h.Tap(GamepadButton.DpadRight);
        Assert.Same(h.Hud.btnContinueNo, UICamera.highlighted);
        h.RunUntil(MenuGlobals.IsButtonsReady, 120);
        h.Tap(GamepadButton.South);
        h.Step(20);
        Assert.False(h.Hud.isPanelContinueActive);
        Assert.Empty(h.Errors);
    }
}
