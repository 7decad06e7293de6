/*
 * Moves the menu between its pages when the forward or back button is pressed.
 * MenuGlobals.menuMode holds the current page, and each press runs the step for that page: Garage
 * leads to GameMode, then to Location or Career, and from there to the run. MenuMode.Garage covers
 * both the main page and the open garage, with isGarageActive telling them apart. Each step slides
 * the old panels out at once and the new ones in after animationDelay, sets menuMode, then
 * refreshes labels and the play button's colour. Entering a page also decides whether the run
 * state holds the free-ride choice or the selected mission.
 */
using System.Collections;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;

namespace Velorun.Menus.Shell;

// Page flow: the forward and back buttons and the pages they enter.
public sealed partial class MenuManager
{
    /// <summary>The garage opens on its upgrade tab this long after it opens (animationDelay x 2.8).</summary>
    public const float UpgradeTabDelayFactor = 2.8f;

    /// <summary>Forward button: one step on in the page flow, or the run start on the last page.</summary>
    public void OnStartButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        MenuServices.HideBanner?.Invoke();
        // Runs before the paint question below, so the promotion times are written even by a press
        // that doesn't change the page.
        SavePromotionTimers();
        // An open paint preview turns the press into a question. The method returns before the
        // tabs are cleared, so the preview stays up behind the message box.
        if (MenuGlobals.isPaintActive && MenuGlobals.isPaintPreviewActive)
        {
            MenuMessageManager.Instance.Show(MessageBoxType.ApplyPaint, LanguageHelper.GetMessageApplyColorText(),
                LanguageHelper.GetYesText(), true, true, MessageBoxImage.None, "");
            return;
        }
        ClearGarageTabs();
        MenuPages.ExitPaintPreview?.Invoke();
        // With a bike the player doesn't own, the press still closes the tabs and the preview
        // above, but the page stays the same.
        if (IsSelectedMotorOwned())
        {
            switch (MenuGlobals.menuMode)
            {
                case MenuMode.Garage: ForwardFromMainOrGarage(); break;
                case MenuMode.GameMode: ForwardFromGameMode(); break;
                case MenuMode.Location:
                    // Relax needs one more step: the density panel opens over this page, and its
                    // own play button calls PrepareToStartGame.
                    if (GameStateManager.gameMode == GameMode.Relax) OpenTrafficDensityPanel();
                    else PrepareToStartGame();
                    break;
                case MenuMode.Career: PrepareToStartGame(); break;
            }
        }
        // Comes after the page change because the colour depends on the new menuMode.
        UpdatePlayButtonColor();
    }

    /// <summary>
    /// Leaves the main page or the garage. The caller has already checked that the selected bike is
    /// owned, so the bike index saved at the end is one the player can ride.
    /// </summary>
    private void ForwardFromMainOrGarage()
    {
        float delay = MenuGlobals.animationDelay;
        // isGarageActive is left as it is while the panels go. The back button on the game-mode
        // page reads it to decide which set of panels to bring back.
        if (MenuGlobals.isGarageActive) MoveGaragePanelsOut();
        else panelMainBottomButtonsTweener?.MoveOut(0f, true);
        // A garage visit that began on the career page returns there and skips the game-mode page.
        // The flag is cleared so that the next forward press follows the normal path.
        if (hasComeToGarageFromCareer)
        {
            EnterCareerPage(delay);
            hasComeToGarageFromCareer = false;
        }
        else
        {
            // The free-ride choice goes into the run state first, so that HandleGameModeSelection
            // below works on the player's values and not on a mission's.
            EnterGameModePage();
            panelGameModeTweener?.MoveIn(delay, true, true);
            btnPlayObj?.SetActive(true);
            panelMissionWarning?.SetActive(false);
            MenuGlobals.menuMode = MenuMode.GameMode;
            HandleGameModeSelection();
            SetLabel(lblPlay, LanguageHelper.GetNextText());
            UpdateCareerMissionPowerLabel();
        }
        ShowInfoColumn(delay);
        SaveManager.SaveSelectedMotorIndex();
        SaveManager.SaveMotorStats();
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
    }

    /// <summary>
    /// Career goes to the mission page. The other modes go to the location page, where the evening
    /// and night cash bonus labels show unless the mode is Relax, for example on in Endless and off
    /// in Relax.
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
        // The Garage and GameMode cases return on their own. Location and Career break out to the
        // shared lines at the end, because both land on the game-mode page.
        switch (MenuGlobals.menuMode)
        {
            case MenuMode.Garage:
                // The garage can't be left with a bike the player doesn't own selected; the press
                // then only clicks.
                if (!IsSelectedMotorOwned()) return;
                panelTopTopTweener?.MoveIn(delay, true, true);
                isMenu = true;
                ShowOrHidebtn(true);
                // The same return to the career page as in ForwardFromMainOrGarage, with the same
                // saves. isGarageActive stays set if it was, so the next jump from the career page
                // only slides the garage panels back in.
                if (hasComeToGarageFromCareer)
                {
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
                // Undoes the hiding done by OnMainGarageButtonClicked.
                btnStartGame?.SetActive(true);
                UpdatePlayButtonColor();
                return;
            case MenuMode.GameMode:
                // Brings back whichever set of panels the forward press moved out, the garage's or
                // the main page's.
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
                // The career page is told before its panel slides away, the reverse of
                // EnterCareerPage, where the panel comes first.
                MenuPages.OnCareerPanelDeactivated?.Invoke();
                panelCareerTweener?.MoveOut(0f, true);
                EnterGameModePage();
                panelGameModeTweener?.MoveIn(delay, true, true);
                MenuGlobals.menuMode = MenuMode.GameMode;
                HandleGameModeSelection();
                btnPlayObj?.SetActive(true);
                panelMissionWarning?.SetActive(false);
                break;
        }
        SetLabel(lblPlay, LanguageHelper.GetNextText());
        UpdateCareerMissionPowerLabel();
        UpdatePlayButtonColor();
    }

    // The set-up pages work on the player's free-ride choice; the ride preload and the career page leave the
    // career mission's values in the run state, which must not be marked, shown or saved as the player's choice.
    private static void EnterGameModePage() => FreeRideChoice.ApplyToRunState();

    /// <summary>
    /// Overwrites location, direction and time of day in the run state with the mission's. Each way
    /// back to the free-ride pages must therefore call FreeRideChoice.ApplyToRunState, as
    /// EnterGameModePage and GoToGarageFromCareerMenu do.
    /// </summary>
    private void EnterCareerPage(float delay)
    {
        MenuGlobals.menuMode = MenuMode.Career;
        ApplySelectedMissionToRunState();
        // The panel comes on first: the page starts its hints as routines, which an object still switched off from
        // the last closing would drop.
        panelCareerTweener?.MoveIn(delay, true, true);
        MenuPages.OnCareerPanelActivated?.Invoke();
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

    private void ShowInfoColumn(float delay)
    {
        panelDashedBackgroundAlpha?.Show(delay, true);
        panelRightInfoTopTweener?.MoveIn(delay, true, true);
        panelRightInfoRightTweener?.MoveIn(delay, true, true);
        panelRightInfoBottomTweener?.MoveIn(delay, true, true);
        ShowSelectedBikeOnInfoCard();
    }

    /// <summary>
    /// Leaves the dashed background alone, though ShowInfoColumn shows it; callers hide that
    /// themselves.
    /// </summary>
    private void HideInfoColumn()
    {
        panelRightInfoTopTweener?.MoveOut(0f, true);
        panelRightInfoRightTweener?.MoveOut(0f, true);
        panelRightInfoBottomTweener?.MoveOut(0f, true);
    }

    /// <summary>
    /// Runs each time the info column is shown, so the card follows a bike changed in the garage.
    /// Without a selected bike or a card it does nothing.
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
}
