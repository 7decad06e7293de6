using System.Collections;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud.Tutorials;
using Velorun.Ride;
using Velorun.Ride.Bike;
using Velorun.Ride.Traffic;

namespace Velorun.Hud;

// The first-run tutorial on the ride of career mission 1: the throttle prompt after the first countdown, the staged
// steering and brake prompts in front of the tutorial cars and the brake hold they ask for. The prompts' answers and
// the reward are in Tutorials.Answers; the talks before a run, the steering choice, skip and the one-time tips in
// Tutorials.Talks.
public sealed partial class InGameHUDManager
{
    // --- Scene widgets ------------------------------------------------------------------------------------------
    public MenuItemShower? panelTutorialSwitchMode;
    public Transform? tutorialSwitchMode;
    public UIButton? btnTutorialGravity, btnTutorialButton;
    public MenuItemShower? panelTutorialThrottle, panelTutorialBrake, panelTutorialLeftRight;
    public MenuItemShower? panelTutorialTimeLeft, panelTutorialWheelie, panelTutorialHighSpeed, panelTutorialOvertake;
    public Transform? tutorialThrottleTarget, tutorialBrakeTarget, tutorialOvertakeTarget;
    public Transform? tutorialTimeLeftTarget, tutorialWheelieTarget, tutorialHighSpeedTarget;
    public UIButton? btnTutorialLeftRightOK, btnTutorialHighSpeedOK, btnTutorialOvertakeOK;

    /// <summary>The "Perfect!" badge shown after a prompt was passed; it hides itself again.</summary>
    public GameObject? prefectToast;

    // --- State of the run ---------------------------------------------------------------------------------------

    /// <summary>The steering prompt was shown in this run.</summary>
    public bool showTutorial_2;

    /// <summary>The brake prompt was shown in this run; the input counts the brake hold only while it is set.</summary>
    public bool showTutorial_3;

    public bool isPanelTutorialHighSpeedActive, isPanelTutorialOvertakeActive;

    /// <summary>Seconds the brake has been held during the brake prompt (the input adds to it).</summary>
    public float brakeTime
    {
        get => RideHud.brakeTime;
        set => RideHud.brakeTime = value;
    }

    // --- Rules --------------------------------------------------------------------------------------------------

    /// <summary>
    /// The shortest brake hold the brake prompt asks for. The speed rule alone asks for nothing below 18 km/h (10 mph),
    /// which would leave a slow rider with a prompt that can never be passed; half a second is a deliberate press.
    /// </summary>
    public const float MinBrakeHold = 0.5f;

    /// <summary>Metres of road in which a prompt opens, from its distance before the rear tutorial car.</summary>
    public const float PromptWindow = 10f;

    /// <summary>A tutorial pair counts as passed once its front car is this many metres behind the bike.</summary>
    public const float PassedBehind = 10f;

    /// <summary>Seconds of time left a clean brake earns.</summary>
    public const float BrakeRewardSeconds = 20f;

    /// <summary>Speeds (m/s) of the braked-for pair once the hold is done, so they pull away from the bike.</summary>
    public const float RearCarSpeedAfterBrake = 20f, FrontCarSpeedAfterBrake = 18f;

    /// <summary>Name of the throttle prompt's timed sequence (started when the first countdown ends, stopped by the reset).</summary>
    public const string ShowTutorialThrottleRoutine = "ShowTutorialThrottle";

    /// <summary>
    /// The brake hold the prompt asks for at a speed in the shown unit: (km/h - 18) x 2.5 / 100 s, or
    /// (mph - 10) x 2.5 / 60 s, never less than <see cref="MinBrakeHold"/>.
    /// </summary>
    public static float RequiredBrakeHold(float speed, SpeedUnit unit)
    {
        float hold = unit == SpeedUnit.Mph ? (speed - 10f) * 2.5f / 60f : (speed - 18f) * 2.5f / 100f;
        return MathF.Max(MinBrakeHold, hold);
    }

    // --- Set-up -------------------------------------------------------------------------------------------------

    private bool tutorialSetUp;
    private TrafficManager? tutorialTraffic;

    // Made once, so binding and rebinding the ride's hooks allocates nothing later.
    private Func<bool>? brakeShownHook, brakePanelShownHook;
    private Action? closeBrakePanelHook, brakeRewardHook;

    // The ride reaches the brake prompt through these hooks. Nothing can open that prompt before the first tutorial
    // step, so they are bound then (and bound again should another HUD have taken them).
    private void EnsureTutorialSetup()
    {
        if (!tutorialSetUp)
        {
            tutorialSetUp = true;
            RegisterRoutine(ShowTutorialThrottleRoutine, ShowTutorialThrottle);
            brakeShownHook = () => showTutorial_3;
            brakePanelShownHook = () => TutorialPrompt.IsDisplayed(panelTutorialBrake);
            closeBrakePanelHook = CloseBrakePrompt;
            brakeRewardHook = ShowBrakeTutorialReward;
        }
        if (RideHud.IsBrakeTutorialPanelShown != brakePanelShownHook)
        {
            RideHud.BrakeTutorialShown = brakeShownHook!;
            RideHud.IsBrakeTutorialPanelShown = brakePanelShownHook!;
            RideHud.CloseBrakeTutorialPanel = closeBrakePanelHook!;
            RideHud.ShowBrakeTutorialReward = brakeRewardHook!;
        }
    }

    /// <summary>
    /// The first-run tutorial belongs to career mission 1 (world 0, index 0) and to Career alone: a free ride on a
    /// fresh profile has the same selection but never gets its prompts.
    /// </summary>
    public static bool IsTutorialMission() => GameStateManager.gameMode == GameMode.Career && IsSelectedMission(0, 0);

    internal static bool IsSelectedMission(int world, int index)
    {
        var table = CoreServices.Missions as MissionManager ?? EngineObject.FindObjectOfType<MissionManager>(true);
        return table != null && table.selectedWorldIndex == world && table.selectedMissionIndex == index;
    }

    private static tutorialType Stage
    {
        get => TrafficManager.tutorialOver;
        set => TrafficManager.tutorialOver = value;
    }

    // --- Throttle prompt ----------------------------------------------------------------------------------------

    // The first countdown of a run has ended.
    partial void ShowTutorialThrottleDue() => StartTutorialThrottle();

    partial void ResetTutorialState() => ClearTutorialState();

    private void StartTutorialThrottle()
    {
        EnsureTutorialSetup();
        StopCoroutine(ShowTutorialThrottleRoutine);
        StartCoroutine(ShowTutorialThrottleRoutine);
    }

    /// <summary>
    /// After <see cref="LogoManager.tutorial_1_Time"/> seconds: pauses under the throttle prompt while the tutorial is at
    /// accelerate and no throttle is held; a throttle already held moves the tutorial on at once.
    /// </summary>
    public IEnumerator ShowTutorialThrottle()
    {
        yield return new WaitForSeconds(LogoManager.tutorial_1_Time);
        if (Stage != tutorialType.accelerate) yield break;
        bool held = AnyThrottleHeld();
        // Under the automatic throttle the bike drives by itself: there is no pedal to point at.
        bool auto = ControllerStates.throttleType == ThrottleType.Auto;
        if (IsTutorialMission() && GameStateManager.gameState != GameState.Menu && !held && !auto)
        {
            // The countdown's "go" would stand frozen over the prompt.
            if (lblCountdown != null) lblCountdown.gameObject.SetActive(false);
            Utility.PauseGame(false);
            if (!TutorialPrompt.Open(panelTutorialThrottle, tutorialThrottleTarget))
            {
                MissingPrompt(nameof(panelTutorialThrottle));
                Utility.ResumeGame();
                Stage = tutorialType.turnAvoid;
                yield break;
            }
            if (ControllerStates.steeringType == SteeringType.Buttons) TutorialPulse.Alpha(btnRightThrottleET, true);
        }
        else if (held || auto)
        {
            Stage = tutorialType.turnAvoid;
        }
    }

    // The right throttle pedal is held, or the left one (inverted controls, the keyboard's up arrow).
    private static bool AnyThrottleHeld()
    {
        var c = Controls;
        return c.rightThrottlePressed || c.leftThrottlePressed;
    }

    partial void OnThrottlePressedForTutorial() => AnswerThrottlePrompt();

    /// <summary>A throttle press while the throttle prompt is up: the prompt closes and the ride goes on to the steering pair.</summary>
    internal void AnswerThrottlePrompt()
    {
        if (!TutorialPrompt.IsDisplayed(panelTutorialThrottle)) return;
        TutorialPrompt.Close(panelTutorialThrottle);
        TutorialPulse.Alpha(btnRightThrottleET, false);
        SaveManager.SaveTutorials();
        Utility.ResumeGame();
        if (Stage == tutorialType.accelerate) Stage = tutorialType.turnAvoid;
    }

    // --- Staged checks on each physics step while Running -------------------------------------------------------

    partial void StepTutorials()
    {
        EnsureTutorialSetup();
        var rear = targetLastAi;
        var front = targetFrontAi;
        var bike = motorMover;
        if (rear == null || front == null || bike == null || !IsTutorialMission()) return;
        if (Stage == tutorialType.turnAvoid) StepSteeringPair(bike, rear, front);
        else if (Stage == tutorialType.brake) StepBrakePair(bike, rear, front);
    }

    private void StepSteeringPair(MotorMover bike, TrafficMover rear, TrafficMover front)
    {
        float z = bike.GetPosZ();
        float start = rear.GetPosZ() - LogoManager.tutorial_2_Meter;
        if (!showTutorial_2 && start < z && z < start + PromptWindow)
        {
            var steering = ControllerStates.steeringType;
            bool prompt = steering == SteeringType.Tilt ? Controls.GetTiltDifference() < LogoManager._tiltDifference
                : steering == SteeringType.Buttons && canShowButtonLeftRight;
            if (!prompt) return;
            showTutorial_2 = true;
            if (panelTutorialLeftRight == null)
            {
                MissingPrompt(nameof(panelTutorialLeftRight));
                return;
            }
            Utility.PauseGame(false);
            TutorialPrompt.Open(panelTutorialLeftRight, tutorialOvertakeTarget);
            if (steering == SteeringType.Buttons) ArrowPulses(true);
            return;
        }
        if (front.GetPosZ() >= z - PassedBehind) return;

        Stage = tutorialType.brake;
        ClearTutorialCars();
        if (!bike.hasCrashed && showTutorial_2) ShowPerfectToast();
        targetLastAi = targetFrontAi = null;
    }

    private void StepBrakePair(MotorMover bike, TrafficMover rear, TrafficMover front)
    {
        float z = bike.GetPosZ();
        float start = rear.GetPosZ() - LogoManager.tutorial_3_Meter;
        if (!showTutorial_3 && start < z && z < start + PromptWindow && NeedsBrakeLesson())
        {
            if (panelTutorialBrake == null)
            {
                // Without its panel the prompt could never be answered: the ride goes on and the pair ends the stage.
                MissingPrompt(nameof(panelTutorialBrake));
                showTutorial_3 = true;
                return;
            }
            Utility.PauseGame(false);
            float kmh = bike.GetSpeedKmh();
            bool mph = Globals.speedUnit == SpeedUnit.Mph;
            SetRequiredBrakeHold(RequiredBrakeHold(mph ? Utility.KmhToMph(kmh) : kmh, Globals.speedUnit));
            TutorialPrompt.Open(panelTutorialBrake, tutorialBrakeTarget);
            if (ControllerStates.steeringType == SteeringType.Buttons) BrakePulse(true);
            showTutorial_3 = true;
            return;
        }
        if (front.GetPosZ() >= z - PassedBehind) return;

        Stage = tutorialType.over;
        targetLastAi = targetFrontAi = null;
        if (TutorialPrompt.IsDisplayed(panelTutorialBrake))
        {
            CloseBrakePrompt();
            SaveManager.SaveTutorials();
        }
    }

    /// <summary>
    /// The player has not yet braked long or hard enough to skip the brake prompt. The ride's own test compares with
    /// the start-up's thresholds, which are zero unless the logo scene sets them, and then never holds; a player
    /// without any finished brake press is still to be taught.
    /// </summary>
    private static bool NeedsBrakeLesson()
    {
        var c = Controls;
        return c.GetCanShowTutorialBraking() || c.maxBrakePressTime <= 0f;
    }

    // The required hold is the start-up tuning's; the ride's input measures against its own copy of it.
    private static void SetRequiredBrakeHold(float seconds)
    {
        LogoManager.brakeTime = seconds;
        LogoManager.brakeTime = seconds;
    }

    // Parks every car the tutorial placed and empties its slots.
    private void ClearTutorialCars()
    {
        tutorialTraffic ??= EngineObject.FindObjectOfType<TrafficManager>(true);
        if (tutorialTraffic == null) return;
        var slots = tutorialTraffic.targetMotor;
        for (int i = 0; i < slots.Length; i++)
        {
            var v = slots[i];
            if (v != null && v.trafficMover != null && v.trafficMover.isActive) v.trafficMover.Deactivate(true);
            slots[i] = null;
        }
    }
}
