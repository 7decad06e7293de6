using System.Collections;
using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun;

// STAND-IN for the run's life cycle until it is built (the RunFlow, Revive, Rewards and Results parts): delete this
// file when they land. It keeps what the ride calls and what the readouts need: a run started when the scene starts
// (distance counted from the bike, engine sound loaded, gates shown, a real-time 3-2-1 countdown that sets Running and slides the
// readouts in), a single end of the run (Running to Finished, once), the pause button with a two-button pause panel
// (continue, settings), the application pause, and, in game scenes, a restart in place a few seconds after the end.
// Without the app-lifetime component (a game scene started on its own) it also advances the button gate.
public sealed partial class InGameHUDManager
{
    /// <summary>Start the run by itself when the scene starts (off for tests that drive the run by hand).</summary>
    public bool startOnSceneStart = true;

    /// <summary>Restart the run in place after it ended (game scenes; there are no results yet).</summary>
    public bool restartAfterGameOver;

    /// <summary>Seconds of the stand-in countdown, real time (the countdown runs through a pause).</summary>
    public float countdownSeconds = 3f;

    /// <summary>Seconds from the end of a run to the stand-in's restart.</summary>
    public float restartDelay = 3f;

    /// <summary>The end-of-run entry acts once per run.</summary>
    public bool isGameOverAvailable = true;

    public UILabel? lblCountdown;
    public MenuItemTweener? panelPauseTweener;
    public UIButton? btnPauseContinue;

    private Coroutine? countdown, restart;

    private void StartRunFlow()
    {
        RegisterRoutine(nameof(StartCountdownAndRun), Countdown);
        if (lblCountdown != null) lblCountdown.gameObject.SetActive(false);
        if (startOnSceneStart) OnStartGameClicked();
    }

    private void BindRunFlowEvents()
    {
        Click(btnPauseContinue, OnContinueButtonClicked);
    }

    // The app-lifetime component reopens the button gate; a game scene started on its own has none.
    private void StepRunFlowFrame()
    {
        if (MainManager.Current == null) MenuGlobals.UpdateButtonGate(CoreServices.SmartRealTime());
    }

    /// <summary>Starts a run: its distance counts from here, the gates show, and the countdown runs.</summary>
    public void OnStartGameClicked()
    {
        LoadSetting();
        isGameOverAvailable = true;
        canShowButtonLeftRight = true;
        SetUnitLabels();
        ShowBottomControllers();
        var r = Run;
        var bike = motorMover != null ? motorMover : r?.motorMover;
        if (bike != null)
        {
            bike.extraDistance = bike.GetPosZ();
            bike.LoadAudio();
        }
        r?.ActiveCheckPoint(true);
        StartCountdownAndRun();
    }

    /// <summary>The countdown; at its end the game state is Running and the first countdown is over.</summary>
    public void StartCountdownAndRun()
    {
        StopCoroutine(countdown);
        countdown = StartCoroutine(Countdown());
    }

    private static readonly string[] CountdownDigits = { "3", "2", "1" };

    private IEnumerator Countdown()
    {
        var r = Run;
        bool first = r == null || r.isOnFirstCountdown;
        if (first) HudSound.PlayCountDownMusic(); else HudSound.PlayCountDownPauseMusic();
        if (first && GameStateManager.gameMode == GameMode.Career) StartCoroutine(nameof(ActiveMission));
        float step = countdownSeconds / 3f;
        for (int i = 0; i < 3; i++)
        {
            ShowCountdown(CountdownDigits[i], 1f);
            float t = 0f;
            while (t < step)
            {
                yield return null;
                t += CoreServices.SmartRealTime();
            }
        }
        GameStateManager.gameState = GameState.Running;
        Utility.ResumeGame();
        if (r != null) r.isOnFirstCountdown = false;
        if (blinkMotorAfterCountdown && motorMover != null)
        {
            motorMover.BlinkMotor();
            blinkMotorAfterCountdown = false;
        }
        if (first)
        {
            var mode = GameStateManager.gameMode;
            SetInside(timeLeftMover, mode == GameMode.Career || mode == GameMode.TimeTrial);
            SetInside(scoreGroupMover, mode != GameMode.Relax);
            SetInside(distanceGroupMover, true);
            SetInside(speedGroupMover, true);
            SetInside(btnPauseMover, true);
            _time = 0f;
        }
        ShowCountdown(LanguageHelper.GetGoText(), 1f);
        float go = 0f;
        while (go < 0.6f)
        {
            yield return null;
            go += CoreServices.SmartRealTime();
            if (lblCountdown != null)
            {
                lblCountdown.alpha = 1f - go / 0.6f;
                lblCountdown.transform.LocalScale = Vector3.One * (1f + go);
            }
        }
        if (lblCountdown != null) lblCountdown.gameObject.SetActive(false);
        countdown = null;
    }

    private void ShowCountdown(string text, float alpha)
    {
        if (lblCountdown == null) return;
        lblCountdown.gameObject.SetActive(true);
        lblCountdown.text = text;
        lblCountdown.alpha = alpha;
        lblCountdown.transform.LocalScale = Vector3.One;
    }

    /// <summary>The single end of a run: the first call while Running finishes it; later ones are ignored.</summary>
    public void HandleGameOver()
    {
        if (!isGameOverAvailable) return;
        isGameOverAvailable = false;
        GameStateManager.gameState = GameState.Finished;
        var r = Run;
        Log.Info("Run over (HUD stand-in): score " + (r != null ? r.score : 0f).ToString("0", System.Globalization.CultureInfo.InvariantCulture));
        if (restartAfterGameOver)
        {
            StopCoroutine(restart);
            restart = StartCoroutine(RestartLater());
        }
    }

    private IEnumerator RestartLater()
    {
        yield return new WaitForSeconds(restartDelay);
        restart = null;
        RestartGame();
    }

    /// <summary>The run again in the same scene: run manager, road and HUD reset, then the countdown.</summary>
    public void RestartGame()
    {
        Run?.ResetData();
        EngineObject.FindObjectOfType<TerrainManager>(true)?.ResetData();
        ResetData(true);
        SetModalBackground1Enabled(false);
        SetModalBackground2Enabled(false);
        panelPauseTweener?.MoveOut(0f, true);
        isPanelPauseActive = false;
        isGameOverAvailable = true;
        var bike = motorMover;
        if (bike != null) bike.extraDistance = bike.GetPosZ();
        Run?.ActiveCheckPoint(true);
    }

    /// <summary>The HUD's part of a run reset: bike links, buttons, readouts out, overlays cleared; the countdown when asked.</summary>
    public void ResetData(bool flag)
    {
        UpdateMotor(null);
        controllerGUIManager?.AdjustControllerGUI();
        ActivateButtons();
        UpdateControlsWrtSteering();
        SetInside(timeLeftMover, false);
        SetInside(scoreGroupMover, false);
        SetInside(distanceGroupMover, false);
        SetInside(speedGroupMover, false);
        SetInside(btnPauseMover, false);
        ClearCrashOverlays();
        ParkCloseCallTexts();
        currentMission = CurrentSelectedMission();
        SetInside(missionGroupMover, false);
        SetInside(missionTaskMover, false);
        StopCoroutine(nameof(ActiveMission));
        StopCoroutine(nameof(ActivateMissionPanel));
        if (isTimerAtCriticValue) EndTimeWarning();
        isTimerAtCriticValue = oldIsTimerAtCriticValue = false;
        ShowBottomControllers();
        if (flag)
        {
            StartCountdownAndRun();
            motorMover?.LoadAudio();
        }
        SetUnitLabels();
    }

    /// <summary>The pause button: pauses a running ride (not during a countdown) under the pause panel.</summary>
    public void OnPauseButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        HudSound.SetClockTickVolume(0f);
        HudSound.PlayButtonClick();
        var r = Run;
        if (GameStateManager.gameState != GameState.Running || Utility.IsGamePaused() || (r != null && r.isOnFirstCountdown)) return;
        Utility.PauseGame(true);
        SetModalBackground1Enabled(true);
        panelPauseTweener?.MoveIn(0f, true, true);
        isPanelPauseActive = true;
    }

    /// <summary>The pause panel's continue: the countdown again, which resumes at its end.</summary>
    public void OnContinueButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        HudSound.PlayButtonClick();
        StartCountdownAndRun();
        SetModalBackground1Enabled(false);
        panelPauseTweener?.MoveOut(0f, true);
        isPanelPauseActive = false;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && GameStateManager.gameState == GameState.Running) OnPauseButtonClicked();
    }
}
