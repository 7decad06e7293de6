using Velorun.Core;
using Velorun.Engine;
using Velorun.Hud.Tutorials;
using Velorun.Ride.Traffic;

namespace Velorun.Hud;

// The first-run tutorial's answers: the ride controls that answer a prompt, the pulses that point at a control, the
// brake prompt's close and its reward, and what the run's reset forgets.
public sealed partial class InGameHUDManager
{
    // --- Answers from the ride controls -------------------------------------------------------------------------

    partial void OnArrowPressedForTutorial() => AnswerSteeringPrompt();

    /// <summary>A steering press while the steering prompt is up answers it as its OK does.</summary>
    internal void AnswerSteeringPrompt()
    {
        if (TutorialPrompt.IsDisplayed(panelTutorialLeftRight)) OnTutorialLeftRightOkClicked();
    }

    partial void OnBrakePromptResumedByRightBrake() => BrakePulse(false);

    /// <summary>The steering prompt's OK (and any steering press while it is up): the ride goes on.</summary>
    public void OnTutorialLeftRightOkClicked()
    {
        Utility.ResumeGame();
        TutorialPrompt.Close(panelTutorialLeftRight);
        ArrowPulses(false);
    }

    /// <summary>A brake press while the brake prompt holds the ride: the ride goes on (the hold is counted from here).</summary>
    internal void AnswerBrakePrompt()
    {
        if (ResumeFromBrakePrompt()) BrakePulse(false);
    }

    // The brake that shows under button steering: the right pedal with the manual throttle, the bottom bar with the
    // automatic one.
    private void BrakePulse(bool on)
    {
        TutorialPulse.Alpha(btnRightBrakeET, on);
        TutorialPulse.Alpha(btnBottomBrakeET, on);
    }

    // Every steering arrow pulses: which two are on screen depends on the throttle and the inverted controls.
    private void ArrowPulses(bool on)
    {
        TutorialPulse.Scale(btnLeftArrowLeftET, on);
        TutorialPulse.Scale(btnLeftArrowRightET, on);
        TutorialPulse.Scale(btnRightArrowLeftET, on);
        TutorialPulse.Scale(btnRightArrowRightET, on);
    }

    // --- Brake prompt close and reward --------------------------------------------------------------------------

    private void CloseBrakePrompt()
    {
        TutorialPrompt.Close(panelTutorialBrake);
        BrakePulse(false);
    }

    /// <summary>The brake was held long enough on a clean ride: "+20" rises at the centre, the badge shows, the pair pulls away.</summary>
    public void ShowBrakeTutorialReward()
    {
        AnimateCloseCall(textGreenColor, "+20", CloseCallLocation.Center, true, true);
        ShowPerfectToast();
        SetCarSpeed(targetLastAi, RearCarSpeedAfterBrake);
        SetCarSpeed(targetFrontAi, FrontCarSpeedAfterBrake);
    }

    private static void SetCarSpeed(TrafficMover? car, float speed)
    {
        if (car == null) return;
        car.SetTargetSpeed(speed);
        car.curSpeed = speed;
    }

    private void ShowPerfectToast()
    {
        if (prefectToast == null) return;
        // Shown again while still up, it pops again.
        if (prefectToast.activeSelf) prefectToast.SetActive(false);
        prefectToast.SetActive(true);
    }

    // --- Run reset ----------------------------------------------------------------------------------------------

    // The run's reset forgets this run's tutorial; the traffic sets the stage again when it re-arms.
    private void ClearTutorialState()
    {
        showTutorial_2 = showTutorial_3 = false;
        targetLastAi = targetFrontAi = null;
        brakeTime = 0f;
        if (TutorialPrompt.IsDisplayed(panelTutorialThrottle)) TutorialPrompt.Close(panelTutorialThrottle);
        if (TutorialPrompt.IsDisplayed(panelTutorialLeftRight)) TutorialPrompt.Close(panelTutorialLeftRight);
        TutorialPulse.Alpha(btnRightThrottleET, false);
        BrakePulse(false);
        ArrowPulses(false);
    }

    private static readonly HashSet<string> reportedMissingPrompts = new();

    private static void MissingPrompt(string name)
    {
        if (reportedMissingPrompts.Add(name)) Log.Warning("Tutorial: the scene has no " + name + "; the ride goes on without that prompt");
    }
}
