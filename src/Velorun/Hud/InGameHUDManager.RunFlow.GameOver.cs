using System.Collections;
using System.Globalization;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud.Seams;
using Velorun.Ride.Run;

namespace Velorun.Hud;

// The run's life cycle, second part: the single end of a run and its sequence, which chooses between the revive in
// place, the continue offer paid in gold and the results; the continue offer and the continue itself.
public sealed partial class InGameHUDManager
{
    /// <summary>Seconds without throttle at which an endless run counts as idle (no continue, the time-is-up text).</summary>
    public const float IdleLimit = GameManager.EndlessIdleLimit;

    /// <summary>Time left above which a career or time-trial crash is revived in place.</summary>
    public const float ReviveTimeLeft = 0.1f;

    /// <summary>Seconds a career continue adds (a max-combo mission gets the longer one), and a time-trial continue.</summary>
    public const float ContinueSeconds = 17f, ContinueSecondsLong = 22f;

    /// <summary>Waits of the end-of-run sequence before the revive panel, the continue offer and the endless results.</summary>
    public const float ReviveWait = 3f, ContinueWait = 0.3f, EndlessResultsWait = 2f;

    /// <summary>Share of the mission distance from which the continue offer shows how close the player came.</summary>
    public const float CompleteShownFrom = 0.7f;

    public MenuItemTweener? panelContinueTweener;
    public UILabel? lblContinueReason, lblContinuePrice, lblComplete;
    public UIButton? btnContinueYes, btnContinueNo, btnContinueFree;
    public TweenScale? tweenContinueFree;

    private Coroutine? gameOverRoutine, delayedResults, offerFree, offerNo, offerComplete;

    /// <summary>A continue may be offered: career with the mission not done, or any other mode not ended idle; continues left.</summary>
    public bool IsContinuePossible()
    {
        var r = Run;
        if (r == null || GameStateManager.lifeCount <= 0) return false;
        if (GameStateManager.gameMode == GameMode.Career) return !r.isMissionCompleted;
        return r.endlessNonThrottleTime < IdleLimit;
    }

    /// <summary>The run ends with a revive in place: relax always, career and time trial with time left.</summary>
    public bool IsInPlaceRevive()
    {
        var mode = GameStateManager.gameMode;
        if (mode == GameMode.Relax) return true;
        var r = Run;
        return (mode == GameMode.Career || mode == GameMode.TimeTrial) && r != null && r.timeLeft > ReviveTimeLeft;
    }

    /// <summary>The single end of a run (crash, stall, time-out, mission goal, idle limit); one handling at a time.</summary>
    public void HandleGameOver()
    {
        if (!isGameOverAvailable) return;
        GameStateManager.gameState = GameState.Finished;
        if (handleGameOverCount > 0) return;
        handleGameOverCount += 1;
        if (isHandlingGameOver) return;
        endReason = EndReasonNow();

        float d = 0f;
        if (!IsInPlaceRevive() && !IsContinuePossible())
        {
            var bike = motorMover;
            if (bike != null)
            {
                bike.canMove = true;
                var rs = bike.allRenderers;
                for (int i = 0; i < rs.Length; i++) if (rs[i] != null && !rs[i].enabled) rs[i].enabled = true;
            }
            bool won = Run != null && Run.isMissionCompleted;
            if (won) HudSound.Manager?.PlayOverTakesWinMusic(); else HudSound.Manager?.PlayOvertakesFailMusic();
            var tips = won ? winTips : failTips;
            if (tips != null) tips.SetActive(true);
            d = LogoManager._tipsDealyTime;
        }
        StopCoroutine(gameOverRoutine);
        gameOverRoutine = StartCoroutine(HandleGameOverInner(d));
    }

    /// <summary>The end-of-run sequence: the HUD slides out, then the revive panel, the continue offer or the results.</summary>
    public IEnumerator HandleGameOverInner(float time)
    {
        isGameOverAvailable = false;
        isHandlingGameOver = true;
        yield return new WaitForSeconds(time);

        if (motorMover != null) motorMover.canMove = false;
        if (winTips != null) winTips.SetActive(false);
        if (failTips != null) failTips.SetActive(false);

        float w = IsInPlaceRevive() ? ReviveWait
            : IsContinuePossible() ? ContinueWait
            : GameStateManager.gameMode == GameMode.Endless ? EndlessResultsWait : 0f;
        SlideRunGroupsOut();
        HideBottomControllers();
        if (w > 0f) yield return new WaitForSeconds(w);

        gameOverRoutine = null;
        if (IsInPlaceRevive() && FuHuoPanel.Instance != null)
        {
            SlideRunGroupsBackIn();
            Log.Info("对摩托车准备重置！！");
            var panel = FuHuoPanel.Instance;
            panel.ViewActive = true;
            panel.InitButton = 0;
            AdManager.instance.ShowYuanSheng(false);
            // The guard stays taken until the revive panel is left.
            yield break;
        }
        if (IsInPlaceRevive()) Log.Warning("No revive panel in the scene; the run goes on to the results");

        SetModalBackground1Enabled(true);
        if (IsContinuePossible()) ShowContinuePopup(); else ShowGameOverScreen();
        isHandlingGameOver = false;
        handleGameOverCount -= 1;
    }

    private void SlideRunGroupsOut()
    {
        SetInside(scoreGroupMover, false);
        SetInside(timeLeftMover, false);
        SetInside(opposingLaneMover, false);
        SetInside(highSpeedMover, false);
        SetInside(comboMover, false);
        SetInside(speedGroupMover, false);
        SetInside(distanceGroupMover, false);
        SetInside(btnPauseMover, false);
        SetInside(missionGroupMover, false);
        SetInside(btnWheelieLeftMover, false);
        SetInside(btnWheelieRightMover, false);
        SetInside(btnGearUpLeftMover, false);
        SetInside(btnGearDownLeftMover, false);
        SetInside(btnGearUpRightMover, false);
        SetInside(btnGearDownRightMover, false);
        SetInside(btnHornLeftMover, false);
        SetInside(btnHornRightMover, false);
        SetInside(btnLookLeftLeftMover, false);
        SetInside(btnLookLeftRightMover, false);
        SetInside(btnLookRightLeftMover, false);
        SetInside(btnLookRightRightMover, false);
    }

    // The groups a revive or a continue brings back: score (not in relax), speed, distance, pause, controls, and the
    // mode's time and mission groups.
    private void SlideRunGroupsBackIn()
    {
        var mode = GameStateManager.gameMode;
        SetInside(scoreGroupMover, mode != GameMode.Relax);
        SetInside(speedGroupMover, true);
        SetInside(distanceGroupMover, true);
        SetInside(btnPauseMover, true);
        ShowBottomControllers();
        ActivateButtons();
        if (mode == GameMode.TimeTrial) SetInside(timeLeftMover, true);
        if (mode == GameMode.Career)
        {
            SetInside(missionGroupMover, true);
            SetInside(timeLeftMover, true);
        }
    }

    // --- Continue offer ------------------------------------------------------------------------------------

    /// <summary>Offers to continue for gold (1, 3, 5 ... in one run); the decline appears after 2 s.</summary>
    public void ShowContinuePopup()
    {
        Log.Info("时间不足继续游戏面板");
        HudSound.Manager?.StopAll(true, false);
        if (lblContinueReason != null) lblContinueReason.text = EndReasonText();
        if (btnContinueNo != null) btnContinueNo.gameObject.SetActive(false);
        if (lblContinuePrice != null) lblContinuePrice.text = Utility.GetContinuePrice().ToString(CultureInfo.InvariantCulture);
        isContinueActive = true;
        panelContinueTweener?.MoveIn(0f, true, true);
        isPanelContinueActive = true;
        SetEnabled(btnContinueYes, true);
        SetEnabled(btnContinueNo, true);
        SetEnabled(btnContinueFree, true);
        // Only a video could pay the free continue, and none can be watched: its button stays away then.
        if (btnContinueFree != null) btnContinueFree.gameObject.SetActive(false);
        if (lblComplete != null) lblComplete.gameObject.SetActive(false);

        StopOfferSequences();
        offerFree = StartCoroutine(PopFreeContinueLater());
        offerNo = StartCoroutine(ShowContinueNoLater());
        offerComplete = StartCoroutine(ShowCompleteLater());
    }

    private IEnumerator PopFreeContinueLater()
    {
        yield return new WaitForSeconds(0.5f);
        offerFree = null;
        if (!isContinueActive || !HudHouseAds.CanGrantVideo()) yield break;
        if (btnContinueFree != null) btnContinueFree.gameObject.SetActive(true);
        if (tweenContinueFree != null)
        {
            tweenContinueFree.enabled = true;
            tweenContinueFree.PlayForward();
        }
    }

    private IEnumerator ShowContinueNoLater()
    {
        yield return new WaitForSeconds(2f);
        offerNo = null;
        if (btnContinueNo != null) btnContinueNo.gameObject.SetActive(true);
    }

    private IEnumerator ShowCompleteLater()
    {
        yield return new WaitForSeconds(1f);
        offerComplete = null;
        float share = CompletedShare();
        if (lblComplete == null || share < CompleteShownFrom) yield break;
        lblComplete.gameObject.SetActive(true);
        lblComplete.text = (share * 100f).ToString("f0", CultureInfo.CurrentCulture) + "%";
    }

    /// <summary>How much of the career mission's distance was ridden; 0 for any other run or a mission without a distance goal.</summary>
    public float CompletedShare()
    {
        var r = Run;
        var m = currentMission;
        if (r == null || m == null || GameStateManager.gameMode != GameMode.Career) return 0f;
        if (m.missionType != MissionType.Finish_in_Time && m.missionType != MissionType.Y_Distance_in_X_Secs) return 0f;
        if (m.totalDistanceInMeters <= 0f) return 0f;
        return r.distanceInMeters / m.totalDistanceInMeters;
    }

    private void StopOfferSequences()
    {
        StopCoroutine(offerFree);
        StopCoroutine(offerNo);
        StopCoroutine(offerComplete);
        offerFree = offerNo = offerComplete = null;
    }

    private static void SetEnabled(UIButton? b, bool on)
    {
        if (b != null) b.isEnabled = on;
    }

    /// <summary>Yes: continue for the price when the gold covers it, else the gold offer, which presses Yes again after a purchase.</summary>
    public void OnContinueYesClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        if (!isPanelContinueActive) return;
        HudSound.PlayButtonClick();
        // An accepted press closes the gate: a double click must not pay twice.
        MenuGlobals.BlockButtons();
        int price = Utility.GetContinuePrice();
        if (Wallet.CanAfford(Currency.Gold, price)) ContinueGame(price);
        else HudStoreLink.HandleGoldPopup(price, gameObject, nameof(InGameHUDManager), nameof(OnContinueYesClicked));
    }

    /// <summary>No: the offer closes and the results follow 0.6 s later.</summary>
    public void OnContinueNoClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        if (!isPanelContinueActive) return;
        HudSound.PlayButtonClick();
        MenuGlobals.BlockButtons();
        Time.timeScale = 1f;
        PlayFreeContinueOut();
        panelContinueTweener?.MoveOut(0f, true);
        isPanelContinueActive = isContinueActive = false;
        StopOfferSequences();
        ShowGameOverDelay(0.6f);
    }

    /// <summary>The same as No (nothing calls it).</summary>
    public void OnContinueYesRestart() => OnContinueNoClicked();

    /// <summary>The free continue, paid by a house-ad video.</summary>
    public void OnContinueFreeButtonClicked()
    {
        HudSound.PlayButtonClick();
        Utility.PauseGame(true);
        Globals.videoAdLocation = VideoAdLocation.Resurrection;
        HudHouseAds.ShowVideo(OnVideoCompleted, Utility.ResumeGame);
    }

    /// <summary>The house-ad video was watched: a free continue (counted as a video continue).</summary>
    public void OnVideoCompleted()
    {
        if (Globals.videoAdLocation != VideoAdLocation.Resurrection) return;
        Utility.ResumeGame();
        if (!isPanelContinueActive) return;
        isVideoAwardPermitted = false;
        ContinueGame(0);
    }

    private void PlayFreeContinueOut()
    {
        if (tweenContinueFree == null) return;
        tweenContinueFree.enabled = true;
        tweenContinueFree.PlayReverse();
    }

    /// <summary>Continues the run: the price paid, a continue used, time added; endless rides on at once, other modes after a countdown.</summary>
    public void ContinueGame(int continuePrice)
    {
        if (!isPanelContinueActive) return;
        if (!Wallet.TrySpend(Currency.Gold, continuePrice))
        {
            Log.Warning("Continue: " + continuePrice + " gold is more than the player holds; the run does not continue");
            return;
        }
        HudSound.Manager?.PlayReviveMusic();
        PlayerStats.lifetimeContinued += 1;
        GameStateManager.lifeCount -= 1;
        GameStateManager.usedLifeCount += 1;
        if (continuePrice >= 1) GameStateManager.usedCoinLifeCount += 1;
        else GameStateManager.usedVideoLifeCount += 1;
        SaveManager.SavePlayerStats();

        SetModalBackground1Enabled(false);
        PlayFreeContinueOut();
        panelContinueTweener?.MoveOut(0f, true);
        isPanelContinueActive = isContinueActive = false;
        StopOfferSequences();
        ClearCrashOverlays();

        var r = Run;
        var mode = GameStateManager.gameMode;
        if (r != null)
        {
            if (mode == GameMode.Career)
                r.timeLeft += currentMission != null && currentMission.missionType == MissionType.Y_MaxCombo_in_X_Secs ? ContinueSecondsLong : ContinueSeconds;
            else if (mode == GameMode.TimeTrial) r.timeLeft += ContinueSecondsLong;
        }
        SlideRunGroupsBackIn();

        if (mode == GameMode.Endless)
        {
            motorMover?.ResetMotor(false);
            GameStateManager.gameState = GameState.Running;
        }
        else
        {
            motorMover?.ResetMotor(true);
            blinkMotorAfterCountdown = true;
            StartCountdownAndRun();
        }
        isGameOverAvailable = true;
    }

    /// <summary>The results after <paramref name="time"/> seconds.</summary>
    public void ShowGameOverDelay(float time)
    {
        StopCoroutine(delayedResults);
        delayedResults = StartCoroutine(ShowGameOverLater(time));
    }

    private IEnumerator ShowGameOverLater(float time)
    {
        yield return new WaitForSeconds(time);
        delayedResults = null;
        ShowGameOverScreen();
    }

    // Leaving the run (restart, home) ends whatever of its end is still under way.
    private void StopEndOfRunSequences()
    {
        StopCoroutine(gameOverRoutine);
        StopCoroutine(delayedResults);
        gameOverRoutine = delayedResults = null;
        StopOfferSequences();
        if (isPanelContinueActive)
        {
            panelContinueTweener?.MoveOut(0f, true);
            isPanelContinueActive = false;
        }
        isContinueActive = false;
    }
}
