using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Shell;

// The physics step (first-step panels, page jumps, money labels, the page's sub-panels, the orbit camera, the play
// button) and the frame (modal fades, the start-screen pulse, the toast).
public sealed partial class MenuManager
{
    /// <summary>Alpha a raised modal layer fades up to.</summary>
    public const float ModalMaxAlpha = 0.95f;

    /// <summary>Alpha per second of user-interface time with which a modal layer fades.</summary>
    public const float ModalFadeSpeed = 2f;

    /// <summary>At or below this alpha a modal layer's object is switched off.</summary>
    public const float ModalOffAlpha = 0.001f;

    private static readonly Color disabledBorder = new(0.5f, 0.5f, 0.5f, 1f);

    private UIButton? startButton;
    private int shownCash = int.MinValue, shownGold = int.MinValue, shownKeys = int.MinValue;

    protected override void FixedUpdate()
    {
        if (!IsMenuShowing) return;
        selectedMotor = SelectedMotorOrNull();
        if (firstUpdate) FirstStep();
        HandlePageJumps();
        UpdateMoneyLabels();
        UpdateSubPanels();
        UpdateCameraRotator();
        UpdatePlayButton();
    }

    private void FirstStep()
    {
        firstUpdate = false;
        lblPleaseWaitObj?.SetActive(false);
        if (!MenuGlobals.hasShownStartScreen)
        {
            MoveStartScreenPanelsIn(0f);
            panelShareScreenButtons?.SetActive(false);
            MenuGlobals.hasShownStartScreen = true;
            return;
        }
        if (isOnStartScreen) return;
        MoveTopPanelsIn(0f);
        if (panelPlayButtonMover != null) panelPlayButtonMover.isInside = true;
        if (!MenuGlobals.willOpenCareerMenu && !MenuGlobals.willOpenGarageMenu) panelMainBottomButtonsTweener?.MoveIn(0f, true, true);
    }

    private void HandlePageJumps()
    {
        if (MenuGlobals.willOpenCareerMenu)
        {
            MenuPages.InitializeCareerMenu?.Invoke();
            panelDashedBackgroundAlpha?.ShowImmediately();
            panelRightInfoTopTweener?.MoveInImmediately(true);
            panelRightInfoRightTweener?.MoveInImmediately(true);
            panelRightInfoBottomTweener?.MoveInImmediately(true);
            ShowSelectedBikeOnInfoCard();
            EnterCareerPage(MenuGlobals.animationDelay);
            MenuGlobals.willOpenCareerMenu = false;
            return;
        }
        if (!MenuGlobals.willOpenGarageMenu) return;
        if (!forceOpenGarageAvailable)
        {
            forceOpenGarageAvailable = true;
            return;
        }
        forceOpenGarageAvailable = false;
        OpenGarage();
        if (CoreServices.Bikes != null)
            MenuPages.CheckAndLoadMotor?.Invoke(MotorManager.GetSelectionIndexByMotorId(MenuGlobals.bikeIdToBeShown));
        MenuGlobals.willOpenGarageMenu = false;
    }

    // Texts are rebuilt only when a value changed, so the step allocates nothing while the money stands still.
    private void UpdateMoneyLabels()
    {
        if (PlayerStats.totalCash != shownCash)
        {
            shownCash = PlayerStats.totalCash;
            SetLabel(lblTotalCash, Utility.IntToStr(shownCash));
        }
        if (PlayerStats.totalGold != shownGold)
        {
            shownGold = PlayerStats.totalGold;
            SetLabel(lblTotalGold, Utility.IntToStr(shownGold));
        }
        if (PlayerStats.totalKeys != shownKeys)
        {
            shownKeys = PlayerStats.totalKeys;
            SetLabel(lblTotalKeys, Utility.IntToStr(shownKeys));
        }
    }

    private void UpdateSubPanels()
    {
        bool onGameMode = MenuGlobals.menuMode == MenuMode.GameMode;
        if (panelDifficultyModeMover != null) panelDifficultyModeMover.isInside = onGameMode && GameStateManager.gameMode != GameMode.Career;
        if (panelDifficultyModeHighScoreMover != null)
            panelDifficultyModeHighScoreMover.isInside = panelDifficultyModeMover != null && panelDifficultyModeMover.isInside
                && MenuGlobals.isDifficultyModeAvailable && GameStateManager.gameMode != GameMode.Relax;
        if (panelTimeOfDayMover != null) panelTimeOfDayMover.isInside = MenuGlobals.menuMode == MenuMode.Location;
        // A career map page brings its own play button and warning; the shell's play button stays away from it.
        if (hasCareerPage && panelPlayButtonMover != null && !isOnStartScreen && !MenuGlobals.isShareScreenActive)
            panelPlayButtonMover.isInside = MenuGlobals.menuMode != MenuMode.Career;
        // The back button shows wherever back leads somewhere: on every page but the main page and the start screen.
        if (btnBackMover != null)
            btnBackMover.isInside = !isOnStartScreen && !MenuGlobals.isShareScreenActive
                && (MenuGlobals.menuMode != MenuMode.Garage || (MenuGlobals.isGarageActive && !isNewMenu) || hasComeToGarageFromCareer);
        // The back button takes the player block's place at the top left.
        if (panelAvatarMover != null && btnBackMover != null) panelAvatarMover.isInside = !btnBackMover.isInside;
        UpdateQuickRideCard();
    }

    private void UpdateCameraRotator()
    {
        bool active = MenuGlobals.menuMode == MenuMode.Garage && !MenuGlobals.isModalBackgroundLevel1Active
            && !MenuGlobals.isModalBackgroundLevel2Active && !MenuGlobals.isModalBackgroundLevel3Active;
        if (active == oldIsCameraRotatorActive) return;
        oldIsCameraRotatorActive = active;
        if (cameraRotator != null) cameraRotator.enabled = active;
    }

    private void UpdatePlayButton()
    {
        bool enabled = IsPlayEnabled();
        if (btnPlay != null && btnPlay.isEnabled != enabled) btnPlay.isEnabled = enabled;
        bool start = enabled && IsStartButtonEnabled() && !isStartingRun;
        if (startButton != null && startButton.isEnabled != start) startButton.isEnabled = start;
        if (enabled == oldBtnPlayIsEnabled) return;
        oldBtnPlayIsEnabled = enabled;
        if (infoBackgroundBorder != null) infoBackgroundBorder.color = enabled && btnPlay != null ? btnPlay.defaultColor : disabledBorder;
    }

    /// <summary>
    /// The play rule: an owned bike, and on the game-mode page an open direction, on the location page an open time of
    /// day, on the career page a mission no later than the active one.
    /// </summary>
    public bool IsPlayEnabled()
    {
        if (!IsSelectedMotorOwned()) return false;
        switch (MenuGlobals.menuMode)
        {
            case MenuMode.GameMode: return MenuGlobals.isDifficultyModeAvailable;
            case MenuMode.Location: return MenuGlobals.isTimeOfDayAvailable;
            case MenuMode.Career:
                if (CoreServices.Missions == null) return true;
                var m = MissionManager.Instance;
                return m.selectedWorldIndex < m.activeWorldIndex
                    || (m.selectedWorldIndex == m.activeWorldIndex && m.selectedMissionIndex <= m.activeMissionIndex);
            default: return true;
        }
    }

    /// <summary>
    /// The start button follows the play rule; away from the set-up pages a free ride also needs its direction and
    /// time of day to be open, so a locked choice left behind there cannot be ridden from the main page.
    /// </summary>
    public bool IsStartButtonEnabled()
    {
        if (!IsPlayEnabled()) return false;
        if (MenuGlobals.menuMode != MenuMode.Garage || GameStateManager.gameMode == GameMode.Career) return true;
        return LockInfo.IsGameModeOpen(GameStateManager.gameMode, FreeRideChoice.direction)
            && LockInfo.IsLocationOpen(FreeRideChoice.location, FreeRideChoice.timeOfDay);
    }

    protected override void Update()
    {
        MenuModalLayers.Reassert();
        if (!IsMenuShowing) return;
        float dt = CoreServices.SmartRealTime();
        FadeModal(modalBackgroundLevel1, modalBackgroundLevel1Script, MenuGlobals.isModalBackgroundLevel1Active, dt);
        FadeModal(modalBackgroundLevel2, modalBackgroundLevel2Script, MenuGlobals.isModalBackgroundLevel2Active, dt);
        FadeModal(modalBackgroundLevel3, modalBackgroundLevel3Script, MenuGlobals.isModalBackgroundLevel3Active, dt);
        UpdateStartScreen();
        CheckRecommendMotorToast();
        UpdateNavigation();
    }

    /// <summary>One modal layer's fade toward 0.95 (raised) or 0; the layer's object is off at 0.001 or below.</summary>
    public static void FadeModal(GameObject? layer, UISprite? sprite, bool raised, float dt)
    {
        if (layer == null || sprite == null) return;
        var c = sprite.color;
        float a = raised ? MathF.Min(ModalMaxAlpha, c.a + ModalFadeSpeed * dt) : MathF.Max(0f, c.a - ModalFadeSpeed * dt);
        if (a <= ModalOffAlpha)
        {
            if (layer.activeSelf)
            {
                sprite.color = new Color(c.r, c.g, c.b, a);
                layer.SetActive(false);
            }
            return;
        }
        if (!layer.activeSelf) layer.SetActive(true);
        if (a != c.a) sprite.color = new Color(c.r, c.g, c.b, a);
    }
}
