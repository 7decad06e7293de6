/*
 * Opens and closes the garage and the share screen, and carries the player from the career page
 * into the garage and toward a stronger bike. The state lives in MenuGlobals flags: isGarageActive
 * and isShareScreenActive for the screen, and four tab flags for what the garage shows. Each
 * transition slides panels, moves the camera where needed, sets the flags, clears the tabs, and
 * only then calls the MenuPages hooks that end the paint preview and adjust the garage lock. Those
 * hooks and the panel tweeners are optional, so a missing one is skipped. The small Move helpers
 * are also used by the page flow.
 */
using System.Collections;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;

namespace Velorun.Menus.Shell;

// The garage as the shell opens and closes it, the jumps from the career page to the garage, and the share screen.
public sealed partial class MenuManager
{
    /// <summary>Garage button of the classic main page.</summary>
    public void OnMainGarageButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        // A second press while the garage is open only clicks, so the panels and the upgrade-tab
        // timer aren't started again.
        if (MenuGlobals.isGarageActive) return;
        panelMainBottomButtonsTweener?.MoveOut(0f, true);
        panelTopTopTweener?.MoveOut(0f, true);
        // Set to true again by the back button when it leaves the garage.
        isMenu = false;
        OpenGarage();
        ShowOrHidebtn(false);
        btnStartGame?.SetActive(false);
    }

    /// <summary>The main-page buttons in (true) or out; the back button does the opposite.</summary>
    public void ShowOrHidebtn(bool show)
    {
        // The back button is inside just when the main-page buttons are not: show = false slides
        // it in.
        if (btnBackMover != null) btnBackMover.isInside = !show;
        if (show)
        {
            // In the newer menu this call leaves the garage button as it was, since the garage is
            // already the opening page there.
            if (!isNewMenu) btnGarage?.SetActive(true);
            btnStore?.SetActive(true);
            btnSetting?.SetActive(true);
            // The gift button comes back only while the starter-kit rewards are still to be
            // received.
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
        // Set before the hooks and the upgrade-tab check below, so that they run with the garage
        // already marked as open.
        MenuGlobals.isGarageActive = true;
        ClearGarageTabs();
        MenuPages.ExitPaintPreview?.Invoke();
        MenuPages.AdjustGarageLock?.Invoke();
        // Must follow ClearGarageTabs: the garage opens with no tab, and the upgrade tab comes on
        // later by the timer.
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
        // Keeps bike and player changes made in the garage when the player goes back to the main
        // page and not on to a run.
        SaveManager.SavePlayerStats();
        SaveManager.SaveMotorStats();
    }

    /// <summary>
    /// Starts the timer only for an owned bike with at least one of its three upgrades below its
    /// maximum. Power 5 of 5, handling 5 of 5 and braking 3 of 5 starts it; all three at 5 of 5
    /// doesn't.
    /// </summary>
    private void StartUpgradeTabIfUpgradable()
    {
        var m = SelectedMotorOrNull();
        if (m == null || !m.isOwned) return;
        if (m.powerUpgradeCur < m.powerUpgradeMax || m.handlingUpgradeCur < m.handlingUpgradeMax || m.brakingUpgradeCur < m.brakingUpgradeMax)
            StartCoroutine(OpenUpgradeTabLater());
    }

    /// <summary>
    /// Waits until the panels, which themselves start after animationDelay, have had time to come
    /// in. With an animationDelay of 0.5 s the tab would open after 0.5 x 2.8 = 1.4 s.
    /// </summary>
    private static IEnumerator OpenUpgradeTabLater()
    {
        yield return new WaitForSeconds(MenuGlobals.animationDelay * UpgradeTabDelayFactor);
        MenuGlobals.isUpgradeActive = true;
    }

    /// <summary>
    /// Callers pass animationDelay here, while panels going out start at 0, so the old page begins
    /// to leave before the garage arrives.
    /// </summary>
    private void MoveGaragePanelsIn(float delay)
    {
        panelGarageRightTweener?.MoveIn(delay, true, true);
        panelGarageLeftArrowTweener?.MoveIn(delay, true, true);
        panelGarageRightArrowTweener?.MoveIn(delay, true, true);
        panelGarageTopButtonsTweener?.MoveIn(delay, true, true);
        panelGarageThumbnailsTweener?.MoveIn(delay, true, true);
    }

    /// <summary>
    /// Moves the panels only. Callers that really close the garage clear isGarageActive themselves;
    /// the page flow leaves it set, to find its way back.
    /// </summary>
    private void MoveGaragePanelsOut()
    {
        panelGarageRightTweener?.MoveOut(0f, true);
        panelGarageLeftArrowTweener?.MoveOut(0f, true);
        panelGarageRightArrowTweener?.MoveOut(0f, true);
        panelGarageTopButtonsTweener?.MoveOut(0f, true);
        panelGarageThumbnailsTweener?.MoveOut(0f, true);
    }

    /// <summary>
    /// Clears the tab flags but not the paint preview, which callers end through the
    /// ExitPaintPreview hook right after.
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
        // Read by the forward and back buttons, which return to the career page and clear it, and
        // by Escape, which then goes back instead of asking to quit.
        hasComeToGarageFromCareer = true;
        MenuPages.OnCareerPanelDeactivated?.Invoke();
        panelCareerTweener?.MoveOut(0f, true);
        // The garage can still be marked open with its panels off the screen, because going
        // forward from it only slides them out. Then they just slide back in; otherwise the whole
        // opening sequence runs.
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
        // Replaces the mission's location, direction and time of day, written by EnterCareerPage,
        // with the player's free-ride choice.
        FreeRideChoice.ApplyToRunState();
        // Must come after OpenGarage, which clears the tab flags. The upgrade tab is open at once
        // here, without waiting for the timer.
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
        // Null without a mission service; the jump to the garage still happens and only the hint
        // is left out.
        var mission = CoreServices.Missions != null ? MissionManager.Instance.GetSelectedMission() : null;
        GoToGarageFromCareerMenu();
        // The hint is for a mission in the ReadyNormal state, and stops once its flag has been
        // set.
        if (!PlayerStats.everShownTutorialPowerUpgradeOnMission && mission != null && mission.missionState == MissionState.ReadyNormal)
            StartCoroutine(PowerUpgradeHint());
    }

    /// <summary>
    /// Blocks the buttons while the garage slides in, then shows the hint once the panels have
    /// settled. With a duration of 0.4 s and a delay of 0.2 s the wait is 0.4 + 0.2 + 0.1 = 0.7 s.
    /// </summary>
    private static IEnumerator PowerUpgradeHint()
    {
        MenuGlobals.BlockButtons();
        yield return new WaitForSeconds(MenuGlobals.animationDuration + MenuGlobals.animationDelay + 0.1f);
        MenuTutorialManager.Instance.ShowTutorialPowerUpgradeOnMission();
        // Set and saved as soon as the hint is shown, so it doesn't come back in a later session.
        PlayerStats.everShownTutorialPowerUpgradeOnMission = true;
        SaveManager.SaveTutorials();
    }

    /// <summary>Career page button: to the garage, showing the first later bike strong enough for the selected mission.</summary>
    public void GoToGarageFromCareerMenuForNewBike()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        GoToGarageFromCareerMenu();
        // Without missions or bikes the player still arrives in the garage, with the current bike
        // showing.
        if (CoreServices.Missions == null || CoreServices.Bikes == null) return;
        var mission = MissionManager.Instance.GetSelectedMission();
        MenuPages.CheckAndLoadMotor?.Invoke(StrongerBikeIndex(MissionManager.GetRecommendedPowerFromDifficulty(mission.missionDifficulty)));
    }

    /// <summary>Catalogue index to show for a target power: the first later bike at or above it (a store bike gives way to the next), else the last.</summary>
    public static int StrongerBikeIndex(float targetPower)
    {
        // The search starts after the selected bike, so weaker or equal ones earlier in the
        // catalogue aren't offered. Example: 6 bikes, index 2 selected, target 90, base powers 80
        // at index 3 and 95 at index 4. Index 3 is passed over and 4 is returned, or 5 if bike 4
        // is a store bike.
        int count = MotorManager.GetMotorCount();
        for (int i = GameStateManager.selectedMotorIndex + 1; i < count; i++)
        {
            // Compares the base power, without upgrades. For a store bike in the last place,
            // Math.Min keeps the result inside the catalogue.
            var m = MotorManager.GetMotor(i);
            if (m.powerBase < targetPower) continue;
            return m.isIAP ? Math.Min(i + 1, count - 1) : i;
        }
        // Reached when no later bike is strong enough, or when the selected bike is already the
        // last and the loop doesn't run.
        return count - 1;
    }

    /// <summary>Garage to the share screen.</summary>
    public void OnShareScreenButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        int shown = MenuPages.LastSelectableMotorIndex?.Invoke() ?? GameStateManager.selectedMotorIndex;
        // The garage may be showing a bike other than the selected one. The selected one is loaded
        // back, so that it is the bike on the share screen.
        if (shown != GameStateManager.selectedMotorIndex) MenuPages.CheckAndLoadMotor?.Invoke(GameStateManager.selectedMotorIndex);
        // The share screen borrows the start screen's side and bottom panels, so the
        // touch-to-start parts go off and the share buttons come on.
        btnTouchToStartObj?.SetActive(false);
        lblTouchToStartObj?.SetActive(false);
        panelShareScreenButtons?.SetActive(true);
        MoveGaragePanelsOut();
        MoveTopPanelsOut();
        if (panelPlayButtonMover != null) panelPlayButtonMover.isInside = false;
        cameraTweener?.MoveToFar(0f, true);
        MoveStartScreenPanelsIn(MenuGlobals.animationDelay);
        // The garage counts as closed while sharing; OnShareScreenCloseButtonClicked sets both
        // flags back.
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
        MoveGaragePanelsIn(MenuGlobals.animationDelay);
        MoveTopPanelsIn(MenuGlobals.animationDelay);
        if (panelPlayButtonMover != null) panelPlayButtonMover.isInside = true;
        MenuGlobals.isGarageActive = true;
        MenuGlobals.isShareScreenActive = false;
        ClearGarageTabs();
        MenuPages.ExitPaintPreview?.Invoke();
        MenuPages.AdjustGarageLock?.Invoke();
        // The tabs were cleared for sharing, so the upgrade tab is timed again as on a normal
        // opening.
        StartUpgradeTabIfUpgradable();
    }

    private void MoveTopPanelsIn(float delay)
    {
        panelTopTopTweener?.MoveIn(delay, true, true);
        panelTopLeftTweener?.MoveIn(delay, true, true);
        panelTopRightTweener?.MoveIn(delay, true, true);
    }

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
    /// Called by each accepted press of the forward button, before the page changes.
    /// </summary>
    private static void SavePromotionTimers()
    {
        SaveManager.SaveStarterKitTime();
        SaveManager.SaveCashPromTime();
        SaveManager.SaveGoldPromTime();
        SaveManager.SaveBikePromTime();
    }
}
