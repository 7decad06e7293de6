using System.Collections;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Hud.Tutorials;
using Velorun.Ride.Traffic;

namespace Velorun.Hud;

// The tutorial panels around a run's start: the steering choice after the first talk, the resume after the
// overtaking video, skip, the two OK panels, and the one-time tip cycle. None of these buttons waits for the button
// gate: every one of them answers a panel that itself closed the gate when it opened. The layout adds the click
// sound to the buttons, so a handler called from a ride control stays silent.
public sealed partial class InGameHUDManager
{
    /// <summary>Interface seconds between an OK panel closing and its countdown.</summary>
    public const float OkCountdownDelay = 0.3f;

    /// <summary>Seconds a one-time tip stays up.</summary>
    public const float TipShowSeconds = 5f;

    /// <summary>The talks' button: the first talk leads to the steering choice, the overtaking talk to its video.</summary>
    public void Btn_ContinueTalk()
    {
        if (tutorialFirstTalk != null && tutorialFirstTalk.activeSelf)
        {
            tutorialFirstTalk.SetActive(false);
            TutorialPrompt.Open(panelTutorialSwitchMode, tutorialSwitchMode);
        }
        else if (tutorialOverTakeTalk != null && tutorialOverTakeTalk.activeSelf)
        {
            tutorialOverTakeTalk.SetActive(false);
            var video = OverTakeTutorialManager.ins;
            if (video != null) video.ShowOverTakeTutorial();
            else
            {
                // Without its video the talk would hold the ride for good.
                Log.Warning("Tutorial: no overtaking video in the scene; the ride goes on");
                overTakeTutorialResumeGame();
            }
        }
    }

    /// <summary>The steering choice's tilt button: tilt steering, saved, then the countdown.</summary>
    public void Btn_TutorialGravity() => ChooseSteering(SteeringType.Tilt);

    /// <summary>
    /// The steering choice's button: button steering, saved, then the countdown. The choice is applied also before
    /// the HUD's first physics step: a run started with the scene pauses under the first talk before that step, and
    /// the player's choice must not be dropped.
    /// </summary>
    public void Btn_TutorialButton() => ChooseSteering(SteeringType.Buttons);

    private void ChooseSteering(SteeringType steering)
    {
        Utility.ResumeGame();
        TutorialPrompt.Close(panelTutorialSwitchMode);
        ControllerStates.steeringType = steering;
        controllerGUIManager?.AdjustControllerGUI();
        UpdateControlsWrtSteering();
        SaveManager.SaveControllerStates();
        SaveManager.SaveSettings();
        SaveManager.SaveAllGameData();
        StartCountdownAndRun();
        ShowRideControlsAgain();
    }

    // The talks hid the countdown text and both bottom control panels.
    private void ShowRideControlsAgain()
    {
        if (lblCountdown != null) lblCountdown.gameObject.SetActive(true);
        if (panelBottomLeft != null) panelBottomLeft.SetActive(true);
        if (panelBottomRight != null) panelBottomRight.SetActive(true);
    }

    /// <summary>The overtaking video was closed: the ride resumes through the countdown.</summary>
    public void overTakeTutorialResumeGame()
    {
        Utility.ResumeGame();
        StartCountdownAndRun();
        ShowRideControlsAgain();
    }

    /// <summary>Ends the first-run tutorial for good: this run goes on with normal traffic and later runs of mission 1 start without it.</summary>
    public void OnTutorialSkipClicked()
    {
        Utility.ResumeGame();
        if (Stage == tutorialType.turnAvoid)
        {
            TutorialPrompt.Close(panelTutorialLeftRight);
            ArrowPulses(false);
        }
        else if (Stage == tutorialType.accelerate)
        {
            TutorialPrompt.Close(panelTutorialThrottle);
            TutorialPulse.Alpha(btnRightThrottleET, false);
            SaveManager.SaveTutorials();
        }
        Stage = tutorialType.over;
        Prefs.SetInt(TrafficManager.TutorialOverKey, 1);
    }

    public void OnTutorialHighSpeedOkClicked()
    {
        isPanelTutorialHighSpeedActive = false;
        TutorialPrompt.Close(panelTutorialHighSpeed);
        StartCoroutine(CountdownAfterOk(false));
    }

    public void OnTutorialOvertakeOkClicked()
    {
        isPanelTutorialOvertakeActive = false;
        TutorialPrompt.Close(panelTutorialOvertake);
        StartCoroutine(CountdownAfterOk(true));
    }

    // Counted on the interface clock frame by frame, so the wait also passes while the ride is paused.
    private IEnumerator CountdownAfterOk(bool showControls)
    {
        float waited = 0f;
        while (waited < OkCountdownDelay)
        {
            yield return null;
            waited += CoreServices.SmartRealTime();
        }
        StartCountdownAndRun();
        if (showControls) ShowRideControlsAgain();
    }

    // --- One-time tips ------------------------------------------------------------------------------------------

    /// <summary>
    /// Shows at most one of the four one-time tips (throttle, brake, time left, wheelie), the first not yet shown,
    /// when its condition holds; with changed control settings the tip is only marked as shown. Nothing in the game
    /// starts this cycle yet.
    /// </summary>
    public IEnumerator HandleTutorials()
    {
        yield return new WaitForSeconds(1f);
        MenuItemShower? panel;
        Transform? anchor;
        int tip;
        if (!PlayerStats.everShownTutorialThrottle) { tip = 0; panel = panelTutorialThrottle; anchor = tutorialThrottleTarget; }
        else if (!PlayerStats.everShownTutorialBrake)
        {
            if (!Globals.needToShowTutorialBrake) yield break;
            tip = 1; panel = panelTutorialBrake; anchor = tutorialBrakeTarget;
        }
        else if (!PlayerStats.everShownTutorialTimeLeft)
        {
            var mode = GameStateManager.gameMode;
            if (!Globals.needToShowTutorialTimeLeft || (mode != GameMode.Career && mode != GameMode.TimeTrial)) yield break;
            tip = 2; panel = panelTutorialTimeLeft; anchor = tutorialTimeLeftTarget;
        }
        else if (!PlayerStats.everShownTutorialWheelie)
        {
            if (PlayerStats.level < LockInfo.wheelieLevelRequirement) yield break;
            tip = 3; panel = panelTutorialWheelie; anchor = tutorialWheelieTarget;
        }
        else yield break;

        if (ControllerStates.IsDefaultState() && TutorialPrompt.Open(panel, anchor))
        {
            yield return new WaitForSeconds(TipShowSeconds);
            TutorialPrompt.Close(panel);
        }
        MarkTipShown(tip);
        SaveManager.SaveTutorials();
    }

    private static void MarkTipShown(int tip)
    {
        switch (tip)
        {
            case 0: PlayerStats.everShownTutorialThrottle = true; break;
            case 1: PlayerStats.everShownTutorialBrake = true; break;
            case 2: PlayerStats.everShownTutorialTimeLeft = true; break;
            default: PlayerStats.everShownTutorialWheelie = true; break;
        }
    }
}
