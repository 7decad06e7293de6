using System.Collections;
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Audio;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Core.Startup;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud.Seams;
using Velorun.Ride;
using Velorun.Ride.Run;

namespace Velorun.Hud;

// The run's life cycle, first part: the start of a run, the 3-2-1 countdown, pause and resume (also when the window
// loses focus). The end of a run is in RunFlow.GameOver, leaving it (restart, home, next mission) in RunFlow.Leaving.
public sealed partial class InGameHUDManager
{
    /// <summary>Plain entry the menu sets to 1 each time it loads a game scene; every countdown sets it to 2.</summary>
    public const string FirstLoadingToGameKey = "FirstLoadingToGame";

    /// <summary>Plain entry: the overtaking talk of mission 5 was shown.</summary>
    public const string OverTakeTutorialKey = "overTakeTutorial";

    /// <summary>Plain entry: the run was started by the next-mission button of the previous game scene.</summary>
    public const string NextMissionKey = "nextMission";

    /// <summary>Plain entry: the player pressed the settings screen's calibrate button at least once.</summary>
    public const string CalibrationClickKey = "hasCalibrationCalibrateClick";

    /// <summary>Real seconds each countdown number stands.</summary>
    public const float CountdownStep = 0.98f;

    /// <summary>Local position of the countdown text.</summary>
    public static readonly Vector3 CountdownPosition = new(0f, 176f, 0f);

    /// <summary>Seconds from the scene's start to the run the next-mission button asked for.</summary>
    public const float NextMissionStartDelay = 0.3f;

    /// <summary>Real seconds of the three numbers together (tests may shorten it).</summary>
    public float countdownSeconds = 3f * CountdownStep;

    /// <summary>Start the run by itself when the scene starts (a game scene run on its own, without a menu).</summary>
    public bool startOnSceneStart = true;

    /// <summary>The end-of-run entry acts only while this is true.</summary>
    public bool isGameOverAvailable = true;

    /// <summary>End-of-run handlings under way (0 or 1).</summary>
    public int handleGameOverCount;

    /// <summary>The end-of-run sequence is running or waits on the revive panel.</summary>
    public bool isHandlingGameOver;

    public bool isPanelContinueActive, isContinueActive;

    /// <summary>Cleared by the first video reward; nothing sets it again.</summary>
    public bool isVideoAwardPermitted = true;

    public UILabel? lblCountdown;
    public Transform? lblCountdownTrans;
    public MenuItemScaler? lblCountdownScaler;
    public MenuItemTweener? panelPauseTweener;
    public UIButton? btnPauseContinue, btnPauseRestart, btnPauseHome;
    public GameObject? tutorialFirstTalk, tutorialOverTakeTalk;
    public GameObject? inGameObj;

    /// <summary>The HUD camera child: shown while a run is up, hidden while the menu is shown.</summary>
    public GameObject? hudCamera;

    private Coroutine? countdown, hideCameraLater;
    private static readonly string[] CountdownDigits = { "3", "2", "1" };

    // Set from the application's pause (a lost focus): a countdown that ends then pauses again at once.
    private bool applicationPaused;

    // Called by the HUD's start, after the widget bindings.
    private void StartRunFlow()
    {
        RegisterRoutine(nameof(StartCountdownAndRun), CountdownRoutine);
        RegisterMethod(nameof(OnStartGameClicked), OnStartGameClicked);
        RegisterMethod(nameof(OnContinueYesClicked), OnContinueYesClicked);
        RegisterMethod(nameof(OnSkipMissionClicked), OnSkipMissionClicked);
        RegisterMethod(nameof(OnHomeButtonClicked), OnHomeButtonClicked);
        RegisterMethod(nameof(OnNextMissionButtonClicked), OnNextMissionButtonClicked);
        RideHud.ShowStallRevive = ShowStallRevive;
        hudCamera ??= transform.Find("Camera")?.gameObject;
        if (lblCountdown != null)
        {
            lblCountdownTrans ??= lblCountdown.transform;
            lblCountdown.gameObject.SetActive(false);
        }
        isContinueActive = false;
        SetInside(lblGameOverTotalTimeOfDayMover, false);
        SetInside(lblGameOverTotalDoubleMover, false);
        HideSparkles();
        StartResultsSetup();
        StartCoroutine(HideBannerLater());

        if (Prefs.GetInt(NextMissionKey) == 1)
        {
            HudMenuLink.SetCameraRotatorActive(false);
            Prefs.SetInt(NextMissionKey, 0);
            Invoke(nameof(OnStartGameClicked), NextMissionStartDelay);
        }
        else if (startOnSceneStart) OnStartGameClicked();
        else hideCameraLater = StartCoroutine(delayfalse());
    }

    private void BindRunFlowEvents()
    {
        Click(btnPauseContinue, OnContinueButtonClicked);
        Click(btnPauseRestart, OnRestartButtonClicked);
        Click(btnPauseHome, OnHomeButtonClicked);
        Click(btnContinueYes, OnContinueYesClicked);
        Click(btnContinueNo, OnContinueNoClicked);
        Click(btnContinueFree, OnContinueFreeButtonClicked);
        BindResultsEvents();
    }

    // Each frame, before the HUD's own frame work.
    private void StepRunFlowFrame()
    {
        // A game scene run on its own has no app-lifetime component to reopen the button gate.
        if (MainManager.Current == null) MenuGlobals.UpdateButtonGate(CoreServices.SmartRealTime());
        StepResultsFrame();
    }

    // --- Start of a run ------------------------------------------------------------------------------------

    /// <summary>Starts a run: the first talk of a new player, the overtaking talk of mission 5, or the countdown.</summary>
    public void OnStartGameClicked()
    {
        // The run is the selected mission's, whatever this HUD showed before (the menu may have reused its ride for
        // another mission): the mission strip, the goal and the reward follow the selection.
        currentMission = CurrentSelectedMission();
        // What a ride may show or play is made before its countdown, so a first crash never waits for paint or sound.
        SoundBank.FinishAll();
        Scenes.Hud.HudOverlayTextures.FinishPainting();
        LoadSetting();
        // A run started within the scene's first moments keeps its camera.
        StopCoroutine(hideCameraLater);
        hideCameraLater = null;
        SetHudCamera(true);
        canShowButtonLeftRight = true;
        Globals.challengeTimes += 1;
        int level = LevelNumber();
        StatisticsInfos.SendPlayerEnterLevelInfo(level, GameStateManager.selectedMotorIndex, Globals.challengeTimes);
        if (inGameObj != null) inGameObj.SetActive(true);

        // The talks belong to the career: a free ride on the same selection counts down at once.
        bool career = GameStateManager.gameMode == GameMode.Career;
        if (career && Prefs.GetInt(FirstLoadingToGameKey) == 1 && level == 1 && tutorialFirstTalk != null) ShowTalk(tutorialFirstTalk);
        else if (!career || level != 5 || Prefs.GetInt(OverTakeTutorialKey) != 0 || tutorialOverTakeTalk == null) StartCountdownAndRun();
        else
        {
            Prefs.SetInt(OverTakeTutorialKey, 1);
            ShowTalk(tutorialOverTakeTalk);
        }

        var bike = motorMover != null ? motorMover : Run?.motorMover;
        bike?.LoadAudio();
        SetUnitLabels();
        ShowBottomControllers();
        if (bike != null) bike.extraDistance = bike.GetPosZ();
        Run?.ActiveCheckPoint(true);
    }

    // A talk pauses the ride (music kept) until its button leads into the tutorials, which run the countdown.
    private void ShowTalk(GameObject talk)
    {
        talk.SetActive(true);
        if (lblCountdown != null) lblCountdown.gameObject.SetActive(false);
        if (panelBottomRight != null) panelBottomRight.SetActive(false);
        if (panelBottomLeft != null) panelBottomLeft.SetActive(false);
        Utility.PauseGame(false);
    }

    /// <summary>The selected career mission's level number (1 to 78); 0 without a mission table.</summary>
    private static int LevelNumber()
    {
        var table = Missions();
        return table != null ? table.GetLevelID() : 0;
    }

    /// <summary>The career table, or null in a scene without one.</summary>
    private static MissionManager? Missions() =>
        CoreServices.Missions as MissionManager ?? EngineObject.FindObjectOfType<MissionManager>(true);

    private void SetHudCamera(bool on)
    {
        if (hudCamera != null && hudCamera.activeSelf != on) hudCamera.SetActive(on);
    }

    // --- Countdown -----------------------------------------------------------------------------------------

    /// <summary>The 3-2-1-go countdown in real time (it runs through a pause); at "go" the run is Running and resumed.</summary>
    public void StartCountdownAndRun()
    {
        StopCoroutine(countdown);
        countdown = StartCoroutine(CountdownRoutine());
    }

    private IEnumerator CountdownRoutine()
    {
        if (Prefs.GetInt(FirstLoadingToGameKey) <= 1) Prefs.SetInt(FirstLoadingToGameKey, 2);
        var r = Run;
        bool first = r == null || r.isOnFirstCountdown;
        HudSound.Manager?.StopMenuMusic();
        if (first) HudSound.PlayCountDownMusic(); else HudSound.PlayCountDownPauseMusic();
        ShowCountdownText(CountdownDigits[0]);
        if (first && GameStateManager.gameMode == GameMode.Career) StartCoroutine(nameof(ActiveMission));

        // Each number stands until 0.98 s of interface time have passed; the frame that reaches it changes the text.
        float stepSeconds = countdownSeconds / CountdownDigits.Length;
        float t = 0f;
        int step = 0;
        while (true)
        {
            if (t >= stepSeconds)
            {
                step++;
                t = 0f;
                if (step == CountdownDigits.Length) break;
                if (lblCountdown != null) lblCountdown.text = CountdownDigits[step];
            }
            t += CoreServices.SmartRealTime();
            yield return null;
        }

        if (lblCountdown != null) lblCountdown.text = LanguageHelper.GetGoText();
        lblCountdownScaler?.ScaleToBig(0f, true, true, AlphaTweenType.ToZero);
        GameStateManager.gameState = GameState.Running;
        Utility.ResumeGame();
        countdown = null;
        if (blinkMotorAfterCountdown)
        {
            motorMover?.BlinkMotor();
            blinkMotorAfterCountdown = false;
        }
        if (r == null || r.isOnFirstCountdown) FirstCountdownEnded(r);
        HudHouseAds.CountdownEnded();
        // A window that lost its focus during the countdown gets the ride paused again at once.
        if (applicationPaused) PauseForLostFocus();
    }

    private void ShowCountdownText(string text)
    {
        if (lblCountdown == null) return;
        var go = lblCountdown.gameObject;
        go.SetActive(true);
        var c = lblCountdown.color;
        lblCountdown.color = new Color(c.r, c.g, c.b, 1f);
        lblCountdown.alpha = 1f;
        lblCountdown.text = text;
        var trans = lblCountdownTrans ?? lblCountdown.transform;
        trans.LocalScale = Vector3.One;
        trans.LocalPosition = CountdownPosition;
        // A "go" pop still under way would park the label half-way through this countdown; the newest pop wins.
        lblCountdownScaler?.ScaleToSmall(0f, false, false, AlphaTweenType.ToOne);
    }

    private void FirstCountdownEnded(GameManager? r)
    {
        var mode = GameStateManager.gameMode;
        SetInside(timeLeftMover, mode == GameMode.Career || mode == GameMode.TimeTrial);
        SetInside(scoreGroupMover, mode != GameMode.Relax);
        SetInside(distanceGroupMover, true);
        SetInside(speedGroupMover, true);
        SetInside(btnPauseMover, true);
        ShowTutorialThrottleDue();
        if (r != null) r.isOnFirstCountdown = false;
        if (Prefs.GetInt(CalibrationClickKey) == 0)
        {
            ControllerStates.calibrationOffset = Mathf.Clamp(Input.acceleration.X, -0.5f, 0.5f);
            HudMenuLink.SetCalibrationTime(1.5f);
        }
        _time = 0f;
    }

    /// <summary>The tutorials start their throttle prompt here (the first countdown of a run has ended).</summary>
    partial void ShowTutorialThrottleDue();

    /// <summary>The tutorials forget the state of the run here (the HUD's run reset).</summary>
    partial void ResetTutorialState();

    // --- Pause and resume ----------------------------------------------------------------------------------

    /// <summary>The pause button: pauses a running ride under the pause panel (not during a countdown, not twice).</summary>
    public void OnPauseButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        HudSound.SetClockTickVolume(0f);
        HudSound.PlayButtonClick();
        if (!CanPause()) return;
        ShowPausePanel();
    }

    private bool CanPause()
    {
        var r = Run;
        return GameStateManager.gameState == GameState.Running && !Utility.IsGamePaused() && !(r != null && r.isOnFirstCountdown);
    }

    private void ShowPausePanel()
    {
        Utility.PauseGame(true);
        SetModalBackground1Enabled(true);
        panelPauseTweener?.MoveIn(0f, true, true);
        isPanelPauseActive = true;
        AdManager.instance.ShowYuanSheng(false);
    }

    /// <summary>The pause panel's continue: the countdown, which resumes the ride at its end.</summary>
    public void OnContinueButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        HudSound.PlayButtonClick();
        StartCountdownAndRun();
        SetModalBackground1Enabled(false);
        panelPauseTweener?.MoveOut(0f, true);
        isPanelPauseActive = false;
    }

    /// <summary>A pause without the panel (a scene widget may be bound to it).</summary>
    public void OnPauseState()
    {
        HudSound.SetClockTickVolume(0f);
        HudSound.PlayButtonClick();
        if (!CanPause()) return;
        Utility.PauseGame02(true);
        isPanelPauseActive = true;
        SetHudCamera(false);
    }

    // The application was paused (on a desktop: the window lost its focus). A running ride is always paused under
    // the panel then, also while the button gate is closed and while a resume countdown runs, so it never rides on
    // unwatched; a countdown still running when the focus goes pauses the ride the moment it ends.
    protected override void OnApplicationPause(bool paused)
    {
        applicationPaused = paused;
        if (paused && GameStateManager.gameState == GameState.Running) PauseForLostFocus();
    }

    private void PauseForLostFocus()
    {
        if (isPanelPauseActive || GameStateManager.gameState != GameState.Running) return;
        // Running with a countdown under way: the countdown of a resume, which would un-pause the ride unwatched.
        if (countdown != null)
        {
            StopCoroutine(countdown);
            countdown = null;
            if (lblCountdown != null) lblCountdown.gameObject.SetActive(false);
        }
        else if (Utility.IsGamePaused()) return;
        var r = Run;
        if (r != null && r.isOnFirstCountdown) return;
        HudSound.SetClockTickVolume(0f);
        ShowPausePanel();
    }
}
