/*
 * Tests what stands between the run start and the countdown: the first talk with its steering
 * choice, the overtake talk with its video, the panels closed by an OK button, and the one-time
 * tip cycle. Two saved numbers, FirstLoadingToGameKey and OverTakeTutorialKey, decide together
 * with mode and level which talk opens, so they are written before Load and Start. A talk holds
 * the game paused, Btn_ContinueTalk leads on to the choice or the video, and answering that
 * resumes the game and brings the countdown. The interface still moves during a pause, so h.Step
 * is used to wait there too.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Hud.Tutorials;

namespace Velorun.Tests.Hud.Tutorials;

public class TutorialTalkTests
{
    /// <summary>
    /// What the first step after the run start must show. The three exclude one another, and
    /// Countdown also stands for an unpaused game with the bottom panels visible.
    /// </summary>
    public enum Opens { FirstTalk, OvertakeTalk, Countdown }

    [Theory]
    [InlineData(GameMode.Career, 1, 1, 0, Opens.FirstTalk)]
    [InlineData(GameMode.Career, 1, 2, 0, Opens.Countdown)]     // the first talk's countdown has run in this scene
    [InlineData(GameMode.Career, 5, 2, 0, Opens.OvertakeTalk)]
    [InlineData(GameMode.Career, 5, 1, 0, Opens.OvertakeTalk)]
    [InlineData(GameMode.Career, 5, 2, 1, Opens.Countdown)]     // once per installation
    [InlineData(GameMode.Career, 3, 1, 0, Opens.Countdown)]
    [InlineData(GameMode.Endless, 1, 1, 0, Opens.Countdown)]    // the talks are the career's
    [InlineData(GameMode.TimeTrial, 5, 2, 0, Opens.Countdown)]
    public void TheRunStartOpensTheFirstTalkTheOvertakeTalkOrTheCountdown(GameMode mode, int level, int firstLoading, int overtakeShown, Opens expected)
    {
        using var h = new TutorialHarness();
        Prefs.SetInt(InGameHUDManager.FirstLoadingToGameKey, firstLoading);
        Prefs.SetInt(InGameHUDManager.OverTakeTutorialKey, overtakeShown);
        h.Load(level, mode);
        h.Start();
        h.Step();
        var hud = h.Hud;
        Assert.Equal(expected == Opens.FirstTalk, TutorialHarness.Shown(hud.tutorialFirstTalk));
        Assert.Equal(expected == Opens.OvertakeTalk, TutorialHarness.Shown(hud.tutorialOverTakeTalk));
        bool talk = expected != Opens.Countdown;
        Assert.Equal(talk, Utility.IsGamePaused());
        Assert.Equal(!talk, TutorialHarness.Shown(hud.lblCountdown!.gameObject));
        Assert.Equal(!talk, hud.panelBottomLeft!.activeSelf);
        Assert.Equal(!talk, hud.panelBottomRight!.activeSelf);
        // The key turns 1 as soon as the overtake talk opens, not when it is finished, and a 1
        // already saved stays. Level 5 with 0 saved ends at 1, level 3 with 0 saved stays at 0.
        Assert.Equal(expected == Opens.OvertakeTalk || overtakeShown == 1 ? 1 : 0, Prefs.GetInt(InGameHUDManager.OverTakeTutorialKey));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstTalkLeadsToTheSteeringChoiceWhichIsSavedAndStartsTheCountdown(bool buttons)
    {
        using var h = new TutorialHarness();
        Prefs.SetInt(InGameHUDManager.FirstLoadingToGameKey, 1);
        // Starts from the scheme that will not be chosen, so the click has to change something for
        // the test to pass.
        ControllerStates.steeringType = buttons ? SteeringType.Tilt : SteeringType.Buttons;
        h.Load(1);
        // Started with the scene, before the HUD's first physics step: the choice must still count.
        h.Hud.settingsInitialized = false;
        h.Start();
        h.Step();
        var hud = h.Hud;
        hud.Btn_ContinueTalk();
        Assert.False(hud.tutorialFirstTalk!.activeSelf);
        h.Step(30);
        Assert.True(TutorialHarness.Shown(hud.panelTutorialSwitchMode));
        Assert.True(Utility.IsGamePaused());

        (buttons ? hud.btnTutorialButton : hud.btnTutorialGravity)!.OnClick();
        var chosen = buttons ? SteeringType.Buttons : SteeringType.Tilt;
        Assert.Equal(chosen, ControllerStates.steeringType);
        Assert.False(Utility.IsGamePaused());
        Assert.True(hud.panelBottomLeft!.activeSelf && hud.panelBottomRight!.activeSelf);
        Assert.Equal(buttons, hud.btnLeftArrowLeftET!.activeInHierarchy);
        // A third scheme overwrites the static value, so the chosen one can only come back from
        // the save.
        ControllerStates.steeringType = SteeringType.Handlebar;
        SaveManager.LoadControllerStates();
        Assert.Equal(chosen, ControllerStates.steeringType);

        h.UntilRunning();
        // The value 2 is what makes a later start of mission 1 skip the talk and go straight to
        // the countdown.
        Assert.Equal(2, Prefs.GetInt(InGameHUDManager.FirstLoadingToGameKey));
        h.Step(30);
        Assert.False(TutorialHarness.Shown(hud.panelTutorialSwitchMode));
    }

    [Fact]
    public void TheOvertakeTalkLeadsToTheVideoWhoseCloseResumesTheRideThroughTheCountdown()
    {
        using var h = new TutorialHarness();
        h.Load(5);
        h.Start();
        h.Step();
        var hud = h.Hud;
        var video = OverTakeTutorialManager.ins!;
        hud.Btn_ContinueTalk();
        Assert.False(hud.tutorialOverTakeTalk!.activeSelf);
        Assert.True(video.playing && video.player!.isPlaying);
        Assert.True(Utility.IsGamePaused());
        h.Step(200);
        Assert.True(video.closeBtn!.gameObject.activeInHierarchy);
        // The video belongs to the time before the run, so the state is still Menu after 200
        // steps.
        Assert.Equal(GameState.Menu, GameStateManager.gameState);

        video.closeBtn.OnClick();
        Assert.False(video.target!.gameObject.activeSelf);
        Assert.False(Utility.IsGamePaused());
        Assert.True(hud.panelBottomLeft!.activeSelf && hud.panelBottomRight!.activeSelf);
        h.UntilRunning();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOkPanelClosesAndItsCountdownFollowsAFewTenthsOfInterfaceTimeLaterEvenWhilePaused(bool overtake)
    {
        using var h = new TutorialHarness();
        h.Load(3);
        var hud = h.Hud;
        var panel = overtake ? hud.panelTutorialOvertake! : hud.panelTutorialHighSpeed!;
        // Paused before the panel opens, so a delay counted in ride time would not elapse and the
        // countdown would not appear.
        Utility.PauseGame(false);
        TutorialPrompt.Open(panel, null);
        hud.isPanelTutorialOvertakeActive = hud.isPanelTutorialHighSpeedActive = true;
        h.Step(30);
        (overtake ? hud.btnTutorialOvertakeOK : hud.btnTutorialHighSpeedOK)!.OnClick();
        Assert.False(panel.display);
        Assert.False(overtake ? hud.isPanelTutorialOvertakeActive : hud.isPanelTutorialHighSpeedActive);
        // With 60 steps a second, no countdown after 15 steps but one after 21 puts the delay
        // between 0.25 and 0.35 seconds.
        h.Step(15);
        Assert.False(TutorialHarness.Shown(hud.lblCountdown!.gameObject));
        h.Step(6);
        Assert.True(TutorialHarness.Shown(hud.lblCountdown.gameObject));
        h.UntilRunning();
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]  // changed controls: only marked as shown
    public void TheOneTimeTipCycleShowsTheThrottleTipForFiveSecondsOrOnlyMarksIt(bool defaults, bool shows)
    {
        using var h = new TutorialHarness();
        h.Load(3);
        if (!defaults) ControllerStates.invertControls = true;
        var hud = h.Hud;
        hud.StartCoroutine(hud.HandleTutorials());
        // Slightly over a second, by which time the tip is either on screen and not yet marked as
        // shown, or marked without having appeared.
        h.Step(62);
        Assert.Equal(shows, TutorialHarness.Shown(hud.panelTutorialThrottle));
        Assert.Equal(!shows, PlayerStats.everShownTutorialThrottle);
        // Five more seconds end the tip, and only then does the default row mark it. The brake tip
        // is still unmarked in both rows.
        h.Step(60 * 5);
        Assert.False(TutorialHarness.Shown(hud.panelTutorialThrottle));
        Assert.True(PlayerStats.everShownTutorialThrottle);
        Assert.False(PlayerStats.everShownTutorialBrake);
    }
}
