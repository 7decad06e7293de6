using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Core;

/// <summary>
/// The menu's shared state: the current page, which panels and modal layers are open, the panel animation timing and
/// the button gate that every click handler of the menus and the HUD checks first. Plain fields, read and written directly.
/// </summary>
public static class MenuGlobals
{
    /// <summary>Seconds of every panel move, fade and scale, and of the button gate.</summary>
    public static float animationDuration;

    /// <summary>Standard delay before a panel animation starts.</summary>
    public static float animationDelay;

    /// <summary>Full width of the garage's upgrade bars in UI units.</summary>
    public static float garageUiBarSize;

    public static MenuMode menuMode;
    public static bool isDifficultyModeAvailable;
    public static bool isTimeOfDayAvailable;
    public static bool willOpenCareerMenu;
    public static bool willOpenGarageMenu;

    /// <summary>Identifier of the bike that a pending garage jump loads.</summary>
    public static int bikeIdToBeShown;

    public static bool isModalBackgroundLevel1Active;
    public static bool isModalBackgroundLevel2Active;
    public static bool isModalBackgroundLevel3Active;

    /// <summary>Seconds of user-interface time left until the gate reopens.</summary>
    public static float animationTimer;

    private static bool isButtonsReady;

    public static bool isPaintActive;
    public static bool isPaintPreviewActive;
    public static bool isUpgradeActive;
    public static bool isGlovesActive;
    public static bool isDecalsActive;

    public static bool hasClickedStarterKitButton;
    public static bool hasClickedCashPromButton;
    public static bool hasClickedGoldPromButton;
    public static bool hasClickedBikePromButton;

    public static bool hasShownMissionsFinishedMessage;
    public static bool showGooglePlayServicesPopup;
    public static bool hasShownStartScreen;
    public static bool isOnStartingScreen;

    public static bool isShareScreenActive;
    public static bool isGarageActive;
    public static bool isSettingsActive;
    public static bool isSocialActive;
    public static bool isAdvancedActive;
    public static bool isStoreActive;
    public static bool isControlsActive;
    public static bool isCalibrationActive;
    public static bool isTrafficDensityActive;
    public static bool isFreeCashPanelActive;
    public static bool isStartingKitPanelActive;
    public static bool isCashPromPanelActive;
    public static bool isGoldPromPanelActive;
    public static bool isBikePromPanelActive;
    public static bool isProfileActive;
    public static bool isCareerHelpActive;
    public static bool isDailyBonusActive;
    public static bool isCloudActive;
    public static bool isCloudInfoActive;
    public static bool isRateMeActive;
    public static bool isExitPanelActive;

    public static bool isTutorialPowerUpgradeOnMissionActive;
    public static bool isTutorialImpossibleMissionActive;
    public static bool isTutorialCareerActive;
    public static bool isTutorialStarterKitActive;
    public static bool isTutorialCashPromActive;
    public static bool isTutorialGoldPromActive;
    public static bool isTutorialBikePromActive;
    public static bool isTutorialProfileActive;
    public static bool isTutorialCloudActive;

    static MenuGlobals() => StaticState.Register(SetInitialValues);

    internal static void SetInitialValues()
    {
        animationDuration = 0.3f;
        animationDelay = 0.1f;
        garageUiBarSize = 346f;
        menuMode = MenuMode.Garage;
        isDifficultyModeAvailable = isTimeOfDayAvailable = false;
        willOpenCareerMenu = willOpenGarageMenu = false;
        bikeIdToBeShown = 1;
        isModalBackgroundLevel1Active = isModalBackgroundLevel2Active = isModalBackgroundLevel3Active = false;
        animationTimer = 0f;
        isButtonsReady = true;
        isPaintActive = isPaintPreviewActive = isUpgradeActive = isGlovesActive = isDecalsActive = false;
        hasClickedStarterKitButton = hasClickedCashPromButton = hasClickedGoldPromButton = hasClickedBikePromButton = false;
        hasShownMissionsFinishedMessage = showGooglePlayServicesPopup = hasShownStartScreen = false;
        isOnStartingScreen = true;
        isShareScreenActive = isGarageActive = isSettingsActive = isSocialActive = isAdvancedActive = false;
        isStoreActive = isControlsActive = isCalibrationActive = isTrafficDensityActive = false;
        isFreeCashPanelActive = isStartingKitPanelActive = isCashPromPanelActive = isGoldPromPanelActive = false;
        isBikePromPanelActive = isProfileActive = isCareerHelpActive = isDailyBonusActive = false;
        isCloudActive = isCloudInfoActive = isRateMeActive = isExitPanelActive = false;
        isTutorialPowerUpgradeOnMissionActive = isTutorialImpossibleMissionActive = isTutorialCareerActive = false;
        isTutorialStarterKitActive = isTutorialCashPromActive = isTutorialGoldPromActive = false;
        isTutorialBikePromActive = isTutorialProfileActive = isTutorialCloudActive = false;
    }

    /// <summary>The button gate: click handlers return at once while it is false.</summary>
    public static bool IsButtonsReady() => isButtonsReady;

    /// <summary>Closes the gate for <see cref="animationDuration"/> seconds of user-interface time; a later call restarts the wait.</summary>
    public static void BlockButtons()
    {
        isButtonsReady = false;
        animationTimer = animationDuration;
    }

    /// <summary>Opens the gate at once.</summary>
    public static void UnblockButtons() => isButtonsReady = true;

    /// <summary>
    /// Advances a closed gate by this frame's user-interface seconds and reopens it once its time has run out. The
    /// app-lifetime component calls it every frame with the user-interface time, so the gate reopens during a pause too.
    /// </summary>
    public static void UpdateButtonGate(float uiDeltaTime)
    {
        if (isButtonsReady) return;
        animationTimer -= uiDeltaTime;
        if (animationTimer < 0f) UnblockButtons();
    }
}
