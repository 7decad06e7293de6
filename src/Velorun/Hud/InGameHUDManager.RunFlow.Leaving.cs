using System.Collections;
using System.Globalization;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Hud.Seams;
using Velorun.Menus.Shell;
using Velorun.Ride;
using Velorun.Ride.Road;

namespace Velorun.Hud;

// The run's life cycle, third part: leaving a run. The restart in the same scene, the HUD's run reset, the return to
// the menu without a scene load, and the next career mission, which swaps the game scene.
public sealed partial class InGameHUDManager
{
    /// <summary>The loading overlay that swaps the game scene for the next mission.</summary>
    public const string InGameLoadingScene = "inGameLoading";

    /// <summary>Restart (results, pause panel, revive panel): the run again in this scene.</summary>
    public void OnRestartButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        HudSound.PlayButtonClick();
        // An accepted press closes the gate: a double click must not start two runs.
        MenuGlobals.BlockButtons();
        RestartGame();
        var panel = FuHuoPanel.Instance;
        if (panel != null) panel.ViewActive = false;
    }

    /// <summary>Resets the run manager, the road and the HUD in place and runs the countdown again (a first countdown).</summary>
    public void RestartGame()
    {
        if (RideHud.IsBrakeTutorialPanelShown()) RideHud.CloseBrakeTutorialPanel();
        SetHudCamera(true);
        if (missionValueLabel != null) missionValueLabel.gameObject.SetActive(true);
        if (inGameObj != null)
        {
            inGameObj.SetActive(false);
            inGameObj.SetActive(true);
        }
        Globals.challengeTimes += 1;
        StatisticsInfos.SendPlayerEnterLevelInfo(LevelNumber(), GameStateManager.selectedMotorIndex, Globals.challengeTimes);
        StopEndOfRunSequences();
        DismissResults();

        Run?.ResetData();
        EngineObject.FindObjectOfType<TerrainManager>(true)?.ResetData();
        ResetData(true);

        var bike = motorMover;
        if (bike != null) bike.extraDistance = bike.GetPosZ();
        SetModalBackground1Enabled(false);
        SetModalBackground2Enabled(false);
        if (lblPleaseWaitObj != null) lblPleaseWaitObj.SetActive(false);
        panelPauseTweener?.MoveOut(0f, true);
        isPanelPauseActive = false;
        MakeEndOfRunGuardReady();
    }

    private void MakeEndOfRunGuardReady()
    {
        isHandlingGameOver = false;
        handleGameOverCount = 0;
        isPanelGameOverActive = false;
        isGameOverAvailable = true;
    }

    /// <summary>The HUD's part of a run reset: links, controls, readouts out, overlays cleared; the countdown when asked.</summary>
    public void ResetData(bool flag)
    {
        HudMenuLink.UpdateMissionInfo();
        UpdateMotor(null);
        controllerGUIManager?.AdjustControllerGUI();
        ActivateButtons();
        UpdateControlsWrtSteering();
        SetInside(timeLeftMover, false);
        SetInside(scoreGroupMover, false);
        SetInside(distanceGroupMover, false);
        SetInside(speedGroupMover, false);
        SetInside(btnPauseMover, false);
        isContinueActive = false;
        SetInside(lblGameOverTotalTimeOfDayMover, false);
        SetInside(lblGameOverTotalDoubleMover, false);
        ClearCrashOverlays();
        ParkCloseCallTexts();
        HideSparkles();
        HudSound.PlayInGameMusic();
        currentMission = CurrentSelectedMission();
        SetInside(missionGroupMover, false);
        SetInside(missionTaskMover, false);
        StopCoroutine(nameof(ActiveMission));
        StopCoroutine(nameof(ActivateMissionPanel));
        StopCoroutine("ShowTutorialThrottle");
        StartCoroutine(HideBannerLater());
        if (isTimerAtCriticValue) EndTimeWarning();
        isTimerAtCriticValue = oldIsTimerAtCriticValue = false;
        // The end of the last run left the controls faint; the new run needs them as at its start.
        ShowBottomControllers();
        if (flag)
        {
            StartCountdownAndRun();
            motorMover?.LoadAudio();
        }
        SetUnitLabels();
        targetLastAi = targetFrontAi = null;
        RideHud.brakeTime = 0f;
        ResetTutorialState();
    }

    /// <summary>Home (results, pause panel): the bike offer first when due, else back to the menu without a scene load.</summary>
    public void OnHomeButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        HudSound.PlayButtonClick();
        if (isPanelGameOverActive && OpenBikeOfferFirst(onHomeAgain ??= OnHomeButtonClicked)) return;

        Time.timeScale = 1f;
        GameStateManager.gameState = GameState.Menu;
        if (RideHud.IsBrakeTutorialPanelShown()) RideHud.CloseBrakeTutorialPanel();
        if (isPanelPauseActive)
        {
            StatisticsInfos.SendPlayerQuitLevelInfo(LevelNumber(), GameStateManager.selectedMotorIndex, -1,
                GameStateManager.usedCoinLifeCount, GameStateManager.usedVideoLifeCount, Globals.challengeTimes);
            panelPauseTweener?.MoveOut(0f, true);
            isPanelPauseActive = false;
            SetInside(missionGroupMover, false);
            SetInside(missionTaskMover, false);
            if (missionValueLabel != null) missionValueLabel.gameObject.SetActive(true);
        }
        resultsWereUp = isPanelGameOverActive;
        if (isPanelGameOverActive)
        {
            Log.Info("当前关卡" + PlayerStats.level.ToString(CultureInfo.InvariantCulture));
        }
        StopEndOfRunSequences();
        DismissResults();
        StartCoroutine(PrepareToChangeScene(false));
        StartCoroutine(DelayTime02());
    }

    private bool resultsWereUp;

    /// <summary>Time scale 1 and the menu state only (a scene widget may be bound to it).</summary>
    public void ToBackHome()
    {
        Time.timeScale = 1f;
        GameStateManager.gameState = GameState.Menu;
    }

    /// <summary>Closes the button gate, shows the please-wait label and resumes; a short wait follows.</summary>
    public IEnumerator PrepareToChangeScene(bool isMenu)
    {
        MenuGlobals.BlockButtons();
        if (lblPleaseWaitObj != null) lblPleaseWaitObj.SetActive(true);
        Utility.ResumeGame();
        yield return new WaitForSeconds(GameStateManager.gameState == GameState.Running ? 0.01f : 0.1f);
    }

    /// <summary>Half a second after Home: the run manager, the road and the HUD reset in place and the menu shown again.</summary>
    public IEnumerator DelayTime02()
    {
        yield return new WaitForSeconds(0.5f);
        isModalBackgroundLevel2Active = false;
        if (lblPleaseWaitObj != null) lblPleaseWaitObj.SetActive(false);
        SetModalBackground1Enabled(false);
        SetHudCamera(false);

        Run?.ResetData();
        EngineObject.FindObjectOfType<TerrainManager>(true)?.ResetData();
        ResetData(false);
        HudSound.Manager?.PlayMenuMusic();
        Run?.ActiveCheckPoint(false);
        if (resultsWereUp)
        {
            MakeEndOfRunGuardReady();
            if (btn500Coin != null) btn500Coin.SetActive(false);
        }
        resultsWereUp = false;
        GameStateManager.Reset();

        HudMenuLink.ShowMenuRoot();
        HudMenuLink.ScrollThumbnailsToSelectedMotor();
        HudMenuLink.UpdateGarageArrows();
        var table = Missions();
        if (IsSelectedBikeFullyUpgraded() && table != null && (table.selectedMissionIndex > 1 || table.selectedWorldIndex == 1))
            HudMenuLink.CountBackHome();
        OfferComeBackGift();
    }

    private static bool IsSelectedBikeFullyUpgraded()
    {
        if (CoreServices.Bikes == null) return false;
        var b = MotorManager.GetSelectedMotor();
        return b.powerUpgradeCur >= b.powerUpgradeMax && b.handlingUpgradeCur >= b.handlingUpgradeMax && b.brakingUpgradeCur >= b.brakingUpgradeMax;
    }

    // Home looks at the come-back timer by its one rule (ComeBackTimer): from 5 minutes away
    // the menu's gift panel is asked for, under 5 minutes the timer is cleared.
    private static void OfferComeBackGift()
    {
        int minutes = ComeBackTimer.MinutesAway();
        if (minutes < 0) return;
        if (minutes >= ComeBackTimer.GiftMinutes) HudMenuLink.ShowLeftGiftPanel(minutes);
        else HudMenuLink.ClearCounting();
    }

    // --- Next career mission -------------------------------------------------------------------------------

    /// <summary>Next mission (results): the bike offer first when due, else the next mission's scene.</summary>
    public void OnNextMissionButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        HudSound.PlayButtonClick();
        if (OpenBikeOfferFirst(onNextAgain ??= OnNextMissionButtonClicked)) return;
        OnNextMissionButtonClicked_2();
    }

    /// <summary>Selects the next mission (world 0's last goes on to world 1's first; the very last stays), saves, swaps the scene.</summary>
    public void OnNextMissionButtonClicked_2()
    {
        var table = Missions();
        if (table != null)
        {
            SelectNextMission(table);
            CopySelectedMissionSetting(table);
        }
        StopEndOfRunSequences();
        DismissResults();
        SaveManager.SavePlayerStats();
        SaveManager.SaveMissions();
        SaveManager.SaveAllGameData();
        pendingRunSave = pendingMissionSave = false;
        StartCoroutine(PrepareToChangeScene(false));
        HudMenuLink.SetCameraRotatorActive(true);
        StartCoroutine(delaydelaydelay());
    }

    /// <summary>The selection after the current mission: the next index, world 1 after world 0's last, the last mission kept.</summary>
    public static void SelectNextMission(MissionManager table)
    {
        int lastWorld = MissionTable.WorldCount - 1;
        if (table.selectedWorldIndex == lastWorld && table.selectedMissionIndex == MissionTable.World1Count - 1) return;
        table.selectedMissionIndex += 1;
        if (table.selectedWorldIndex == 0 && table.selectedMissionIndex > MissionTable.World0Count - 1)
        {
            table.selectedWorldIndex = 1;
            table.selectedMissionIndex = 0;
        }
    }

    /// <summary>The selected mission's location, traffic direction and time of day into the run state.</summary>
    private static void CopySelectedMissionSetting(MissionManager table)
    {
        var m = table.GetSelectedMission();
        GameStateManager.location = m.location;
        GameStateManager.difficultyMode = m.difficultyMode;
        GameStateManager.timeOfDay = m.timeOfDay;
    }

    /// <summary>After 0.1 s: the next game scene loads through the in-game loading overlay and this one is unloaded.</summary>
    public IEnumerator delaydelaydelay()
    {
        yield return new WaitForSeconds(0.1f);
        Prefs.SetInt(NextMissionKey, 1);
        string current = Globals.LoadGameSceneName;
        Globals.LoadGameSceneName = Globals.GetLoadScene();
        SceneManager.LoadSceneAsync(InGameLoadingScene, LoadSceneMode.Additive);
        if (!string.IsNullOrEmpty(current)) SceneManager.UnloadSceneAsync(current);
    }

    /// <summary>Waits 3 s, then hides the banner (no banners in this game).</summary>
    public IEnumerator HideBannerLater()
    {
        yield return new WaitForSeconds(3f);
    }

    /// <summary>0.3 s after a start without a run: the HUD camera is hidden.</summary>
    public IEnumerator delayfalse()
    {
        yield return new WaitForSeconds(0.3f);
        SetHudCamera(false);
    }

    /// <summary>The next bike of the catalogue (nothing calls it).</summary>
    public void OnNextMotorClicked()
    {
        Log.Info(" next Motor !");
        Run?.LoadChangeMotor(1, true);
    }
}
