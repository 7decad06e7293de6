/*
 * Moves the menu between its pages, with MenuGlobals.menuMode holding the current one. The forward
 * and back handlers switch on that mode, start the old panels out at once, bring the next page in
 * after animationDelay and set the new mode. The main page and the garage share MenuMode.Garage,
 * and isGarageActive tells which of them is up. hasComeToGarageFromCareer diverts both buttons
 * back to the career page. Entering a page also loads the run state with either the player's
 * free-ride choice or the selected mission's values, so that has to happen before the page's
 * selection is handled.
 */
using System.Collections;
using Velorun.Engine;

namespace Velorun;

// Page flow: the forward and back buttons, the garage as the shell opens and closes it, the career-to-garage jumps
// and the share screen.
public sealed partial class MenuManager
{
    /// <summary>The garage opens on its upgrade tab this long after it opens (animationDelay x 2.8).</summary>
    public const float UpgradeTabDelayFactor = 2.8f;

    /// <summary>Forward button: one step on in the page flow, or the run start on the last page.</summary>
    public void OnStartButtonClicked()
    {
        // A press while the button gate is closed is dropped here, before the click sound, the
        // saves or any page change.
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        MenuServices.HideBanner?.Invoke();
        SavePromotionTimers();
        // Both flags must be set for the paint question to stop the step. The early return leaves
        // the mode, the tabs and the preview as they are, so the player is still in the garage
        // behind the message.
        if (MenuGlobals.isPaintActive && MenuGlobals.isPaintPreviewActive)
        {
            MenuMessageManager.Instance.Show(MessageBoxType.ApplyPaint, LanguageHelper.GetMessageApplyColorText(),
                LanguageHelper.GetYesText(), true, true, MessageBoxImage.None, "");
            return;
        }
        // Tabs and preview are closed before the ownership test, so a press on a bike that is not
        // owned still closes them although the page stays.
        ClearGarageTabs();
        MenuPages.ExitPaintPreview?.Invoke();
        if (IsSelectedMotorOwned())
        {
            switch (MenuGlobals.menuMode)
            {
                case MenuMode.Garage: ForwardFromMainOrGarage(); break;
                case MenuMode.GameMode: ForwardFromGameMode(); break;
                case MenuMode.Location:
                    // Relax passes through the traffic density panel first; the other modes go
                    // straight to the run.
                    if (GameStateManager.gameMode == GameMode.Relax) OpenTrafficDensityPanel();
                    else PrepareToStartGame();
                    break;
                case MenuMode.Career: PrepareToStartGame(); break;
            }
        }
        UpdatePlayButtonColor();
    }

    /// <summary>
    /// Leaves the main page or the garage for the career page or the game mode page. isGarageActive
    /// is deliberately left as it is: the back button on the game mode page reads it to decide
    /// whether the garage panels or the main buttons return.
    /// </summary>
    private void ForwardFromMainOrGarage()
    {
        float delay = MenuGlobals.animationDelay;
        if (MenuGlobals.isGarageActive) MoveGaragePanelsOut();
        else panelMainBottomButtonsTweener?.MoveOut(0f, true);
        if (hasComeToGarageFromCareer)
        {
            EnterCareerPage(delay);
            // Used up here, so the next forward press from the garage leads to the game mode page
            // again.
            hasComeToGarageFromCareer = false;
        }
        else
        {
            // The free-ride values must be in the run state before HandleGameModeSelection runs
            // below, or a mission's values would be taken for the player's choice.
            EnterGameModePage();
            panelGameModeTweener?.MoveIn(delay, true, true);
            btnPlayObj?.SetActive(true);
            panelMissionWarning?.SetActive(false);
            MenuGlobals.menuMode = MenuMode.GameMode;
            HandleGameModeSelection();
            SetLabel(lblPlay, LanguageHelper.GetNextText());
            UpdateCareerMissionPowerLabel();
        }
        // Both destinations show the info column, and leaving the garage is where the chosen bike,
        // its upgrades and the player's totals are written out.
        ShowInfoColumn(delay);
        SaveManager.SaveSelectedMotorIndex();
        SaveManager.SaveMotorStats();
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
    }

    /// <summary>
    /// Goes to the career page in Career mode and to the location page in any other mode. Both take
    /// the play caption, as the forward button has no further set-up page after them.
    /// </summary>
    private void ForwardFromGameMode()
    {
        float delay = MenuGlobals.animationDelay;
        panelGameModeTweener?.MoveOut(0f, true);
        if (GameStateManager.gameMode == GameMode.Career)
        {
            EnterCareerPage(delay);
        }
        else
        {
            // Set on each visit because the mode can have changed since the last one: Relax hides
            // both bonus labels, TimeTrial shows both.
            bool bonus = GameStateManager.gameMode != GameMode.Relax;
            lblEveningCashBonusObj?.SetActive(bonus);
            lblNightCashBonusObj?.SetActive(bonus);
            panelLocationTweener?.MoveIn(delay, true, true);
            MenuGlobals.menuMode = MenuMode.Location;
            HandleLocationSelection();
        }
        SetLabel(lblPlay, LanguageHelper.GetPlayText());
    }

    /// <summary>Back button: one step back in the page flow.</summary>
    public void OnBackButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        float delay = MenuGlobals.animationDelay;
        switch (MenuGlobals.menuMode)
        {
            case MenuMode.Garage:
                // Back is refused while the selected bike is not owned: the click sounds, but
                // nothing moves and nothing is saved.
                if (!IsSelectedMotorOwned()) return;
                panelTopTopTweener?.MoveIn(delay, true, true);
                isMenu = true;
                ShowOrHidebtn(true);
                if (hasComeToGarageFromCareer)
                {
                    // The trip began on the career page, so back returns there instead of to the
                    // main page, with the same saves as the forward button makes.
                    if (MenuGlobals.isGarageActive) MoveGaragePanelsOut();
                    else panelMainBottomButtonsTweener?.MoveOut(0f, true);
                    EnterCareerPage(delay);
                    ShowInfoColumn(delay);
                    SaveManager.SaveSelectedMotorIndex();
                    SaveManager.SaveMotorStats();
                    SaveManager.SavePlayerStats();
                    SaveManager.SaveAllGameData();
                    hasComeToGarageFromCareer = false;
                }
                else if (MenuGlobals.isGarageActive && !isNewMenu)
                {
                    CloseGarage();
                }
                btnStartGame?.SetActive(true);
                UpdatePlayButtonColor();
                // Returns before the shared ending below, which is for steps that land on the game
                // mode page.
                return;
            case MenuMode.GameMode:
                // The flag has kept its value since the forward press, so the player gets back the
                // same view, garage or main buttons, that they left.
                if (MenuGlobals.isGarageActive) MoveGaragePanelsIn(delay);
                else panelMainBottomButtonsTweener?.MoveIn(delay, true, true);
                panelGameModeTweener?.MoveOut(0f, true);
                panelDashedBackgroundAlpha?.Hide(0f);
                HideInfoColumn();
                MenuGlobals.menuMode = MenuMode.Garage;
                SetLabel(lblPlay, LanguageHelper.GetNextText());
                MenuPages.ExitPaintPreview?.Invoke();
                MenuPages.AdjustGarageLock?.Invoke();
                UpdatePlayButtonColor();
                return;
            case MenuMode.Location:
                panelLocationTweener?.MoveOut(0f, true);
                EnterGameModePage();
                panelGameModeTweener?.MoveIn(delay, true, true);
                MenuGlobals.menuMode = MenuMode.GameMode;
                HandleGameModeSelection();
                break;
            case MenuMode.Career:
                MenuPages.OnCareerPanelDeactivated?.Invoke();
                panelCareerTweener?.MoveOut(0f, true);
                EnterGameModePage();
                panelGameModeTweener?.MoveIn(delay, true, true);
                MenuGlobals.menuMode = MenuMode.GameMode;
                HandleGameModeSelection();
                // The game mode page needs its play button on and the mission warning off,
                // whatever the career page left behind.
                btnPlayObj?.SetActive(true);
                panelMissionWarning?.SetActive(false);
                break;
        }
        // Reached from the location and career pages. Both have stepped back to the game mode
        // page, where forward opens another page, so the caption returns from play to next.
        SetLabel(lblPlay, LanguageHelper.GetNextText());
        UpdateCareerMissionPowerLabel();
        UpdatePlayButtonColor();
    }

    // The set-up pages work on the player's free-ride choice; the ride preload and the career page leave the
    // career mission's values in the run state, which must not be marked, shown or saved as the player's choice.
    private static void EnterGameModePage() => FreeRideChoice.ApplyToRunState();

    /// <summary>
    /// The mode and the mission's values are set before the activation hook runs, so the page wakes
    /// to a run state that matches the selected mission. Moving the previous page out is left to
    /// the caller.
    /// </summary>
    private void EnterCareerPage(float delay)
    {
        MenuGlobals.menuMode = MenuMode.Career;
        ApplySelectedMissionToRunState();
        MenuPages.OnCareerPanelActivated?.Invoke();
        panelCareerTweener?.MoveIn(delay, true, true);
    }

    /// <summary>The selected career mission's location, direction and time of day into the run state.</summary>
    private static void ApplySelectedMissionToRunState()
    {
        var missions = CoreServices.Missions;
        // Without a mission service the run state keeps the values it had.
        if (missions == null) return;
        missions.GetSelectedMissionSetting(out var location, out var direction, out var time);
        GameStateManager.location = location;
        GameStateManager.difficultyMode = direction;
        GameStateManager.timeOfDay = time;
    }

    /// <summary>
    /// Refreshes the bike card on every showing, since the selected bike can have changed in the
    /// garage in the meantime.
    /// </summary>
    private void ShowInfoColumn(float delay)
    {
        panelDashedBackgroundAlpha?.Show(delay, true);
        panelRightInfoTopTweener?.MoveIn(delay, true, true);
        panelRightInfoRightTweener?.MoveIn(delay, true, true);
        panelRightInfoBottomTweener?.MoveIn(delay, true, true);
        ShowSelectedBikeOnInfoCard();
    }

    /// <summary>
    /// Leaves the dashed background alone; callers hide panelDashedBackgroundAlpha themselves.
    /// </summary>
    private void HideInfoColumn()
    {
        panelRightInfoTopTweener?.MoveOut(0f, true);
        panelRightInfoRightTweener?.MoveOut(0f, true);
        panelRightInfoBottomTweener?.MoveOut(0f, true);
    }

    /// <summary>
    /// With no selected bike, or no info panel found, the card keeps its former picture and name.
    /// </summary>
    private static void ShowSelectedBikeOnInfoCard()
    {
        var m = SelectedMotorOrNull();
        if (m == null) return;
        var info = EngineObject.FindObjectOfType<MenuRightInfoPanelManager>(true);
        if (info == null) return;
        info.SetBikeImage(m.thumbnailName);
        info.SetBikeName(m.nickName);
    }

    /// <summary>Garage button of the classic main page.</summary>
    public void OnMainGarageButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        if (MenuGlobals.isGarageActive) return;
        panelMainBottomButtonsTweener?.MoveOut(0f, true);
        panelTopTopTweener?.MoveOut(0f, true);
        isMenu = false;
        // menuMode is not touched, because the main page and the garage share MenuMode.Garage;
        // only isGarageActive changes.
        OpenGarage();
        ShowOrHidebtn(false);
        btnStartGame?.SetActive(false);
    }

    /// <summary>The main-page buttons in (true) or out; the back button does the opposite.</summary>
    public void ShowOrHidebtn(bool show)
    {
        if (btnBackMover != null) btnBackMover.isInside = !show;
        if (show)
        {
            // The newer menu does not get its garage button back here, though hiding covers it in
            // both menus.
            if (!isNewMenu) btnGarage?.SetActive(true);
            btnStore?.SetActive(true);
            btnSetting?.SetActive(true);
            btnGift?.SetActive(!PlayerStats.hasReceivedStarterKitRewards);
        }
        else
        {
            btnGarage?.SetActive(false);
            btnStore?.SetActive(false);
            btnSetting?.SetActive(false);
            btnGift?.SetActive(false);
        }
    }

    /// <summary>Opens the garage page: thumbnails, close camera, the five garage panels.</summary>
    public void OpenGarage()
    {
        MenuPages.InitializeThumbnails?.Invoke();
        cameraTweener?.MoveToClose(0f, false);
        MoveGaragePanelsIn(MenuGlobals.animationDelay);
        if (panelPlayButtonMover != null) panelPlayButtonMover.isInside = true;
        // Set before the lock hook below, so that the hook runs with the garage already marked
        // open. CloseGarage keeps the same order with false.
        MenuGlobals.isGarageActive = true;
        ClearGarageTabs();
        MenuPages.ExitPaintPreview?.Invoke();
        MenuPages.AdjustGarageLock?.Invoke();
        StartUpgradeTabIfUpgradable();
    }

    /// <summary>Closes the garage to the main page (the newer menu keeps its garage).</summary>
    public void CloseGarage()
    {
        if (isNewMenu) return;
        MoveGaragePanelsOut();
        cameraTweener?.MoveToNormal(0f, true);
        panelMainBottomButtonsTweener?.MoveIn(MenuGlobals.animationDelay, true, true);
        if (panelPlayButtonMover != null) panelPlayButtonMover.isInside = true;
        MenuGlobals.isGarageActive = false;
        ClearGarageTabs();
        MenuPages.ExitPaintPreview?.Invoke();
        MenuPages.AdjustGarageLock?.Invoke();
        SaveManager.SavePlayerStats();
        SaveManager.SaveMotorStats();
    }

    /// <summary>
    /// Opens the upgrade tab only for an owned bike with something left to upgrade. One unfinished
    /// stat is enough: power 5 of 5, handling 5 of 5 and braking 3 of 5 opens it, while all three
    /// at their maximum leaves the garage without a tab.
    /// </summary>
    private void StartUpgradeTabIfUpgradable()
    {
        var m = SelectedMotorOrNull();
        if (m == null || !m.isOwned) return;
        if (m.powerUpgradeCur < m.powerUpgradeMax || m.handlingUpgradeCur < m.handlingUpgradeMax || m.brakingUpgradeCur < m.brakingUpgradeMax)
            StartCoroutine(OpenUpgradeTabLater());
    }

    private static IEnumerator OpenUpgradeTabLater()
    {
        // With an animationDelay of 0.5, for example, the tab opens after 0.5 x 2.8 = 1.4 seconds.
        yield return new WaitForSeconds(MenuGlobals.animationDelay * UpgradeTabDelayFactor);
        MenuGlobals.isUpgradeActive = true;
    }

    /// <summary>
    /// The five garage panels travel as one group; a panel added here must also be added to
    /// MoveGaragePanelsOut, or it stays on screen when the page changes.
    /// </summary>
    private void MoveGaragePanelsIn(float delay)
    {
        panelGarageRightTweener?.MoveIn(delay, true, true);
        panelGarageLeftArrowTweener?.MoveIn(delay, true, true);
        panelGarageRightArrowTweener?.MoveIn(delay, true, true);
        panelGarageTopButtonsTweener?.MoveIn(delay, true, true);
        panelGarageThumbnailsTweener?.MoveIn(delay, true, true);
    }

    private void MoveGaragePanelsOut()
    {
        panelGarageRightTweener?.MoveOut(0f, true);
        panelGarageLeftArrowTweener?.MoveOut(0f, true);
        panelGarageRightArrowTweener?.MoveOut(0f, true);
        panelGarageTopButtonsTweener?.MoveOut(0f, true);
        panelGarageThumbnailsTweener?.MoveOut(0f, true);
    }

    /// <summary>
    /// At rest no tab is open. A new tab needs its flag cleared here, and also in
    /// GoToGarageFromCareerMenu, which sets the flags itself.
    /// </summary>
    private static void ClearGarageTabs()
    {
        MenuGlobals.isPaintActive = false;
        MenuGlobals.isUpgradeActive = false;
        MenuGlobals.isGlovesActive = false;
        MenuGlobals.isDecalsActive = false;
    }

    // Career page to garage: forward and back then lead back to the career page.
    private void GoToGarageFromCareerMenu()
    {
        hasComeToGarageFromCareer = true;
        MenuPages.OnCareerPanelDeactivated?.Invoke();
        panelCareerTweener?.MoveOut(0f, true);
        // The garage can still be marked active from before the career page was entered. Then only
        // its panels have to return; otherwise OpenGarage does the full set-up with thumbnails and
        // camera.
        if (MenuGlobals.isGarageActive)
        {
            MoveGaragePanelsIn(MenuGlobals.animationDelay);
            if (panelPlayButtonMover != null) panelPlayButtonMover.isInside = true;
        }
        else
        {
            OpenGarage();
        }
        panelDashedBackgroundAlpha?.Hide(0f);
        HideInfoColumn();
        btnPlayObj?.SetActive(true);
        panelMissionWarning?.SetActive(false);
        MenuGlobals.menuMode = MenuMode.Garage;
        // EnterCareerPage had put the mission's location, direction and time of day into the run
        // state; the player's own choice goes back in.
        FreeRideChoice.ApplyToRunState();
        // Must follow OpenGarage, which clears every tab flag. The upgrade tab is wanted at once
        // here, without the usual wait.
        MenuGlobals.isUpgradeActive = true;
        MenuGlobals.isPaintActive = MenuGlobals.isGlovesActive = MenuGlobals.isDecalsActive = false;
        MenuPages.ExitPaintPreview?.Invoke();
        MenuPages.AdjustGarageLock?.Invoke();
    }

    /// <summary>Career page button: to the garage's upgrade tab.</summary>
    public void GoToGarageFromCareerMenuForUpgrade()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        // Stays null without a mission service, and the hint below is then skipped while the jump
        // to the garage still happens.
        var mission = CoreServices.Missions != null ? MissionManager.Instance.GetSelectedMission() : null;
        GoToGarageFromCareerMenu();
        if (!PlayerStats.everShownTutorialPowerUpgradeOnMission && mission != null && mission.missionState == MissionState.ReadyNormal)
            StartCoroutine(PowerUpgradeHint());
    }

    /// <summary>
    /// Buttons are blocked before the wait, so the player cannot leave while the panels travel. The
    /// wait is the panels' delay plus the animation time plus a margin: 0.3 + 0.4 + 0.1 = 0.8
    /// seconds, for example.
    /// </summary>
    private static IEnumerator PowerUpgradeHint()
    {
        MenuGlobals.BlockButtons();
        yield return new WaitForSeconds(MenuGlobals.animationDuration + MenuGlobals.animationDelay + 0.1f);
        MenuTutorialManager.Instance.ShowTutorialPowerUpgradeOnMission();
        // Marked and saved only once the hint is up, so a routine stopped during the wait leaves
        // the hint due for next time.
        PlayerStats.everShownTutorialPowerUpgradeOnMission = true;
        SaveManager.SaveTutorials();
    }

    /// <summary>Career page button: to the garage, showing the first later bike strong enough for the selected mission.</summary>
    public void GoToGarageFromCareerMenuForNewBike()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        GoToGarageFromCareerMenu();
        // Without missions or bikes the garage still opens, but on the bike it already shows.
        if (CoreServices.Missions == null || CoreServices.Bikes == null) return;
        var mission = MissionManager.Instance.GetSelectedMission();
        MenuPages.CheckAndLoadMotor?.Invoke(StrongerBikeIndex(MissionManager.GetRecommendedPowerFromDifficulty(mission.missionDifficulty)));
    }

    /// <summary>Catalogue index to show for a target power: the first later bike at or above it (a store bike gives way to the next), else the last.</summary>
    public static int StrongerBikeIndex(float targetPower)
    {
        int count = MotorManager.GetMotorCount();
        // Starts after the selected bike, so weaker or equal choices earlier in the catalogue are
        // not offered. With 6 bikes, index 2 selected, powers 40, 60 and 80 at indices 3 to 5 and
        // a target of 55, the result is 4.
        for (int i = GameStateManager.selectedMotorIndex + 1; i < count; i++)
        {
            var m = MotorManager.GetMotor(i);
            if (m.powerBase < targetPower) continue;
            // If index 4 in that case were a store bike the answer would be 5. The Min keeps a
            // store bike in last place from pointing past the end: with i = 5 it gives Min(6, 5) =
            // 5.
            return m.isIAP ? Math.Min(i + 1, count - 1) : i;
        }
        return count - 1;
    }

    /// <summary>Garage to the share screen.</summary>
    public void OnShareScreenButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        // The garage may be showing a bike other than the selected one, so the selected one is
        // loaded back for the share screen. With no hook set, the two count as equal and nothing
        // is loaded.
        int shown = MenuPages.LastSelectableMotorIndex?.Invoke() ?? GameStateManager.selectedMotorIndex;
        if (shown != GameStateManager.selectedMotorIndex) MenuPages.CheckAndLoadMotor?.Invoke(GameStateManager.selectedMotorIndex);
        // The share screen reuses the start screen's panels, so the touch-to-start parts are
        // switched off and the share buttons put on.
        btnTouchToStartObj?.SetActive(false);
        lblTouchToStartObj?.SetActive(false);
        panelShareScreenButtons?.SetActive(true);
        MoveGaragePanelsOut();
        MoveTopPanelsOut();
        if (panelPlayButtonMover != null) panelPlayButtonMover.isInside = false;
        cameraTweener?.MoveToFar(0f, true);
        MoveStartScreenPanelsIn(MenuGlobals.animationDelay);
        MenuGlobals.isGarageActive = false;
        MenuGlobals.isShareScreenActive = true;
        ClearGarageTabs();
        MenuPages.ExitPaintPreview?.Invoke();
        MenuPages.AdjustGarageLock?.Invoke();
        SaveManager.SavePlayerStats();
        SaveManager.SaveMotorStats();
    }

    /// <summary>Share screen back to the garage.</summary>
    public void OnShareScreenCloseButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        cameraTweener?.MoveToClose(0f, false);
        MoveStartScreenPanelsOut();
        // Brings back just what opening the share screen moved away; the thumbnails are not
        // initialized again as OpenGarage would do.
        MoveGaragePanelsIn(MenuGlobals.animationDelay);
        MoveTopPanelsIn(MenuGlobals.animationDelay);
        if (panelPlayButtonMover != null) panelPlayButtonMover.isInside = true;
        MenuGlobals.isGarageActive = true;
        MenuGlobals.isShareScreenActive = false;
        ClearGarageTabs();
        MenuPages.ExitPaintPreview?.Invoke();
        MenuPages.AdjustGarageLock?.Invoke();
        // Opening and closing the share screen both cleared the tab flags, so the upgrade tab has
        // to be scheduled afresh.
        StartUpgradeTabIfUpgradable();
    }

    private void MoveTopPanelsIn(float delay)
    {
        panelTopTopTweener?.MoveIn(delay, true, true);
        panelTopLeftTweener?.MoveIn(delay, true, true);
        panelTopRightTweener?.MoveIn(delay, true, true);
    }

    /// <summary>
    /// Must cover the same three panels as MoveTopPanelsIn, so that the share screen's close button
    /// restores all it removed.
    /// </summary>
    private void MoveTopPanelsOut()
    {
        panelTopTopTweener?.MoveOut(0f, true);
        panelTopLeftTweener?.MoveOut(0f, true);
        panelTopRightTweener?.MoveOut(0f, true);
    }

    private void MoveStartScreenPanelsIn(float delay)
    {
        panelStartScreenLeftTweener?.MoveIn(delay, true, true);
        panelStartScreenBottomTweener?.MoveIn(delay, true, true);
        panelStartScreenRightTweener?.MoveIn(delay, true, true);
    }

    private void MoveStartScreenPanelsOut()
    {
        panelStartScreenLeftTweener?.MoveOut(0f, true);
        panelStartScreenBottomTweener?.MoveOut(0f, true);
        panelStartScreenRightTweener?.MoveOut(0f, true);
    }

    /// <summary>
    /// Runs on each accepted forward press, ahead of the paint question and the ownership test, so
    /// the promotion times are stored even when the page does not change.
    /// </summary>
    private static void SavePromotionTimers()
    {
        SaveManager.SaveStarterKitTime();
        SaveManager.SaveCashPromTime();
        SaveManager.SaveGoldPromTime();
        SaveManager.SaveBikePromTime();
    }
}
