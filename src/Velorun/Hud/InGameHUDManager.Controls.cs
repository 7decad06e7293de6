using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Ride;
using Velorun.Ride.Controls;

namespace Velorun.Hud;

// The ride controls: press and release handlers, which buttons show, the bottom panels, the gamepad's named buttons,
// and the binding of the HUD's widget events.
public sealed partial class InGameHUDManager
{
    /// <summary>Alpha of the bottom control panels while a run is over: faint, so the results stay readable.</summary>
    public const float HiddenControlsAlpha = 0.05f;

    // Gamepad button names with the suffix, made once.
    private string padHorn = "", padWheelie = "", padLookLeft = "", padLookRight = "";

    // Press handlers made once, so binding and rebinding allocates nothing after the start.
    private Action<GameObject, bool> leftArrow = null!, rightArrow = null!, leftBrake = null!, leftThrottle = null!;
    private Action<GameObject, bool> rightBrake = null!, rightThrottle = null!, bottomBrake = null!;
    private Action<GameObject, bool> wheelie = null!, horn = null!, lookLeft = null!, lookRight = null!;

    private static InputController Controls => SceneSingleton<InputController>.Instance;

    private void MakeHandlers()
    {
        leftArrow = (_, down) => { if (down) OnLeftButtonPressed(); else OnLeftButtonReleased(); };
        rightArrow = (_, down) => { if (down) OnRightButtonPressed(); else OnRightButtonReleased(); };
        leftBrake = (_, down) => { if (down) OnLeftBrakePressed(); else OnLeftBrakeReleased(); };
        leftThrottle = (_, down) => { if (down) OnLeftThrottlePressed(); else OnLeftThrottleReleased(); };
        rightBrake = (_, down) => { if (down) OnRightBrakePressed(); else OnRightBrakeReleased(); };
        rightThrottle = (_, down) => { if (down) OnRightThrottlePressed(); else OnRightThrottleReleased(); };
        bottomBrake = (_, down) => { if (down) OnBottomBrakePressed(); else OnBottomBrakeReleased(); };
        wheelie = (_, down) => { if (down) OnWheeliePressed(); else OnWheelieReleased(); };
        horn = (_, down) => { if (down) OnHornPressed(); else OnHornReleased(); };
        lookLeft = (_, down) => { if (down) OnLookLeftPressed(); else OnLookLeftReleased(); };
        lookRight = (_, down) => { if (down) OnLookRightPressed(); else OnLookRightReleased(); };
        padHorn = "Horn" + extentionStr;
        padWheelie = "Wheelie" + extentionStr;
        padLookLeft = "LookLeft" + extentionStr;
        padLookRight = "LookRight" + extentionStr;
        RegisterRoutine(nameof(ActiveMission), ActiveMission);
        RegisterRoutine(nameof(ActivateMissionPanel), ActivateMissionPanel);
    }

    /// <summary>Binds the widget events of the readouts, controls, settings panel and pause button to their handlers.</summary>
    private void BindEvents()
    {
        Press(btnLeftArrowLeftET, leftArrow);
        Press(btnRightArrowLeftET, leftArrow);
        Press(btnLeftArrowRightET, rightArrow);
        Press(btnRightArrowRightET, rightArrow);
        Press(btnLeftBigBrakeET, leftBrake);
        Press(btnLeftBrakeET, leftBrake);
        Press(btnLeftBigThrottleET, leftThrottle);
        Press(btnLeftThrottleET, leftThrottle);
        Press(btnRightBigBrakeET, rightBrake);
        Press(btnRightBrakeET, rightBrake);
        Press(btnRightBigThrottleET, rightThrottle);
        Press(btnRightThrottleET, rightThrottle);
        Press(btnBottomBrakeET, bottomBrake);
        Press(btnWheelieLeft, wheelie);
        Press(btnWheelieRight, wheelie);
        Press(btnHornLeft, horn);
        Press(btnHornRight, horn);
        Press(btnLookLeftLeft, lookLeft);
        Press(btnLookLeftRight, lookLeft);
        Press(btnLookRightLeft, lookRight);
        Press(btnLookRightRight, lookRight);
        Click(btnGearUpLeft, OnGearUpButtonClicked);
        Click(btnGearUpRight, OnGearUpButtonClicked);
        Click(btnGearDownLeft, OnGearDownButtonClicked);
        Click(btnGearDownRight, OnGearDownButtonClicked);
        Click(btnPause, OnPauseButtonClicked);
        BindSettingsEvents();
        BindRunFlowEvents();
    }

    private static void Press(GameObject? go, Action<GameObject, bool> handler)
    {
        if (go != null) UIEventListener.Get(go).onPress = handler;
    }

    private static void Click(UIButton? button, Action handler)
    {
        if (button == null) return;
        button.onClick.Remove(handler);
        button.onClick.Add(handler);
    }

    // --- Ride handlers: none checks the button gate, so they act at once, also while paused ------------------

    public void OnLeftButtonPressed()
    {
        ArrowPromptAnswered();
        Controls.OnLeftButtonPressed();
    }

    public void OnRightButtonPressed()
    {
        ArrowPromptAnswered();
        Controls.OnRightButtonPressed();
    }

    // Any arrow press while riding means the player knows the arrows: the steering prompt is not needed again.
    private void ArrowPromptAnswered()
    {
        OnArrowPressedForTutorial();
        if (!Utility.IsGamePaused()) canShowButtonLeftRight = false;
    }

    public void OnLeftButtonReleased() => Controls.OnLeftButtonReleased();
    public void OnRightButtonReleased() => Controls.OnRightButtonReleased();

    public void OnLeftBrakePressed()
    {
        ResumeFromBrakePrompt();
        Controls.OnLeftBrakePressed();
    }

    public void OnRightBrakePressed()
    {
        if (ResumeFromBrakePrompt()) OnBrakePromptResumedByRightBrake();
        Controls.OnRightBrakePressed();
    }

    /// <summary>
    /// A brake press resumes the ride only while the brake prompt is what paused it; a brake held under the pause
    /// panel or the settings panel must not unpause the game behind them.
    /// </summary>
    private bool ResumeFromBrakePrompt()
    {
        if (!Utility.IsGamePaused() || !RideRun.IsBrakeTutorialStage()) return false;
        if (!RideHud.IsBrakeTutorialPanelShown() || isPanelPauseActive || isPanelSettingsActive) return false;
        Utility.ResumeGame();
        return true;
    }

    public void OnBottomBrakePressed() => Controls.OnRightBrakePressed();
    public void OnBottomBrakeReleased() => Controls.OnRightBrakeReleased();
    public void OnLeftBrakeReleased() => Controls.OnLeftBrakeReleased();
    public void OnRightBrakeReleased() => Controls.OnRightBrakeReleased();
    public void OnLeftThrottlePressed() => Controls.OnLeftThrottlePressed();
    public void OnLeftThrottleReleased() => Controls.OnLeftThrottleReleased();

    public void OnRightThrottlePressed()
    {
        OnThrottlePressedForTutorial();
        Controls.OnRightThrottlePressed();
    }

    public void OnRightThrottleReleased() => Controls.OnRightThrottleReleased();

    public void OnWheeliePressed() => motorMover?.StartWheelie();
    public void OnWheelieReleased() => motorMover?.EndWheelie();
    public void OnHornPressed() => motorMover?.HornPressed();
    public void OnHornReleased() => motorMover?.HornReleased();
    public void OnLookLeftPressed() => cameraMover?.LookLeft();
    public void OnLookRightPressed() => cameraMover?.LookRight();
    public void OnLookLeftReleased() => cameraMover?.LookForward();
    public void OnLookRightReleased() => cameraMover?.LookForward();
    public void OnGearUpButtonClicked() => motorMover?.GearUp();
    public void OnGearDownButtonClicked() => motorMover?.GearDown();

    // The first-run tutorials (a later part) hook these; without them an arrow or throttle press does nothing more.
    partial void OnArrowPressedForTutorial();
    partial void OnThrottlePressedForTutorial();
    partial void OnBrakePromptResumedByRightBrake();
    partial void StepTutorials();

    // --- Which buttons show ---------------------------------------------------------------------------------

    /// <summary>
    /// Places the wheelie, horn, look and gear buttons by the player's level, the inverted controls and the gears:
    /// wheelie and horn on the left (right when inverted), the look buttons on the other side, and the gear pair
    /// split over both sides only for manual gears on a bike with a rev limiter.
    /// </summary>
    public void ActivateButtons()
    {
        int level = PlayerStats.level;
        bool inv = ControllerStates.invertControls;
        bool wheelieOk = level >= LockInfo.wheelieLevelRequirement;
        bool hornOk = level >= LockInfo.hornLevelRequirement;
        bool lookOk = level >= LockInfo.lookLevelRequirement;
        SetInside(btnWheelieLeftMover, wheelieOk && !inv);
        SetInside(btnWheelieRightMover, wheelieOk && inv);
        SetInside(btnHornLeftMover, hornOk && !inv);
        SetInside(btnHornRightMover, hornOk && inv);
        SetInside(btnLookLeftLeftMover, lookOk && inv);
        SetInside(btnLookRightLeftMover, lookOk && inv);
        SetInside(btnLookLeftRightMover, lookOk && !inv);
        SetInside(btnLookRightRightMover, lookOk && !inv);
        bool gears = ControllerStates.gearType == GearType.Manual && motorMover != null && motorMover.hasRevLimiter;
        SetInside(btnGearUpLeftMover, gears && !inv);
        SetInside(btnGearDownRightMover, gears && !inv);
        SetInside(btnGearDownLeftMover, gears && inv);
        SetInside(btnGearUpRightMover, gears && inv);
    }

    public void ShowBottomControllers() => SetBottomAlpha(1f);
    public void HideBottomControllers() => SetBottomAlpha(HiddenControlsAlpha);

    private void SetBottomAlpha(float a)
    {
        if (panelBottomControlsLeftWidget != null) panelBottomControlsLeftWidget.alpha = a;
        if (panelBottomControlsRightWidget != null) panelBottomControlsRightWidget.alpha = a;
        if (panelBottomControlsCenterWidget != null) panelBottomControlsCenterWidget.alpha = a;
    }

    private void PollGamepad()
    {
        int level = PlayerStats.level;
        if (level >= LockInfo.hornLevelRequirement)
        {
            if (Input.GetButtonDown(padHorn)) OnHornPressed();
            if (Input.GetButtonUp(padHorn)) OnHornReleased();
        }
        if (level >= LockInfo.wheelieLevelRequirement)
        {
            if (Input.GetButtonDown(padWheelie)) OnWheeliePressed();
            if (Input.GetButtonUp(padWheelie)) OnWheelieReleased();
        }
        if (level >= LockInfo.lookLevelRequirement)
        {
            if (Input.GetButtonDown(padLookLeft)) OnLookLeftPressed();
            if (Input.GetButtonUp(padLookLeft)) OnLookLeftReleased();
            if (Input.GetButtonDown(padLookRight)) OnLookRightPressed();
            if (Input.GetButtonUp(padLookRight)) OnLookRightReleased();
        }
    }
}
