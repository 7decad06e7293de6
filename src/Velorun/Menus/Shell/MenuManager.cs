using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Ride.Cameras;
using Velorun.Ride.Run;

namespace Velorun.Menus.Shell;

/// <summary>
/// The menu scene's controller: its pages and the moves between them, the player's cash, gold and level on screen,
/// the ride of the selected career mission loaded behind the menu, and the hand-over of a run to that ride. The
/// concerns are split over partial files: page flow, ride preload and run start, the physics step, the run set-up
/// choices, locks and unlocks, the start screen and hints, retention, the side panels and the profile.
/// </summary>
[ExecutionOrder(-50)]
public sealed partial class MenuManager : SceneSingleton<MenuManager>
{
    /// <summary>Class name the offer popups call the unlock and buy handlers back by.</summary>
    public const string ClassName = "MenuManager";

    /// <summary>True while the main page shows (the store shows its promotion buttons only then).</summary>
    public static bool isMenu;

    /// <summary>Returns from a run with a fully upgraded bike past the first two career missions (the HUD raises it).</summary>
    public static int backHomeTimes;

    /// <summary>Set by the HUD's return step; the recommended-bike toast takes it.</summary>
    public static bool backHome;

    static MenuManager() => StaticState.Register(() => { isMenu = false; backHomeTimes = 0; backHome = false; });

    /// <summary>The newer menu ("menuScene_1"): it opens on the garage, hides the garage button and never closes the garage.</summary>
    public bool isNewMenu;

    /// <summary>A career map page is built into the career panel; it has its own play button and warning.</summary>
    public bool hasCareerPage;

    public bool oldBtnPlayIsEnabled = true;
    public bool oldIsCameraRotatorActive = true;
    public float touchToStartLabelTimer;
    public bool trafficDensityPanelOpened;
    public Color selectionColor = new(1f, 0.247f, 0f, 1f);
    public bool forceOpenGarageAvailable;
    public bool hasComeToGarageFromCareer;
    public Color playButtonGreenColorDefault = new(0.2f, 0.62f, 0.22f, 1f);
    public Color playButtonGreenColorPressed = new(0.14f, 0.46f, 0.16f, 1f);
    public Color playButtonOrangeColorDefault = new(1f, 0.55f, 0.05f, 1f);
    public Color playButtonOrangeColorPressed = new(0.8f, 0.42f, 0.02f, 1f);
    public Color playButtonRedColorDefault = new(0.86f, 0.16f, 0.14f, 1f);
    public Color playButtonRedColorPressed = new(0.64f, 0.1f, 0.09f, 1f);
    public bool firstUpdate = true;
    public int recommendMotorId;

    /// <summary>Refresh of the upgrade block made at start; null until the upgrade panel exists.</summary>
    public Action<MotorProperties>? upgradeMgr;

    /// <summary>The additive load of the preloaded ride.</summary>
    public AsyncOperation? aa;

    // Play button and page frame.
    public UIButton? btnPlay;
    public GameObject? btnPlayObj;
    public UILabel? lblPlay;
    public UISprite? infoBackgroundBorder;
    public GameObject? panelMissionWarning;
    public GameObject? lblPleaseWaitObj;
    public GameObject? loadingBg;
    public UIProgressBar? loadingSlider;
    public UILabel? loadinglbl;

    // Camera: the orbit behaviour (enabled on the main page and in the garage) and the menu camera's mover.
    public Behaviour? cameraRotator;
    public CameraTweener? cameraTweener;
    public MenuCameraSwitch? cameraSwitch;

    // Sliding panels.
    public MenuItemTweener? panelStartScreenLeftTweener, panelStartScreenBottomTweener, panelStartScreenRightTweener;
    public MenuItemTweener? panelTopTopTweener, panelTopLeftTweener, panelTopRightTweener;
    public MenuItemTweener? panelSettingsTweener, panelGooglePlayTweener, panelStoreTweener;
    public MenuItemTweener? panelGarageRightTweener, panelGarageLeftArrowTweener, panelGarageRightArrowTweener;
    public MenuItemTweener? panelGarageTopButtonsTweener, panelGarageThumbnailsTweener;
    public MenuItemTweener? panelGameModeTweener, panelLocationTweener, panelCareerTweener, panelMainBottomButtonsTweener;
    public MenuItemTweener? panelTrafficDensityTweener, panelProfileTweener, panelExitTopTweener, panelExitBottomTweener;
    public MenuItemTweener? panelRightInfoTopTweener, panelRightInfoRightTweener, panelRightInfoBottomTweener;
    public MenuItemAlpha? panelDashedBackgroundAlpha;
    public MenuItemMover? btnBackMover, panelAvatarMover, panelPlayButtonMover;
    public MenuItemMover? panelDifficultyModeMover, panelDifficultyModeHighScoreMover, panelTimeOfDayMover;

    // Modal layers and their sprites.
    public GameObject? modalBackgroundLevel1, modalBackgroundLevel2, modalBackgroundLevel3;
    public UISprite? modalBackgroundLevel1Script, modalBackgroundLevel2Script, modalBackgroundLevel3Script;

    // Top bar.
    public UILabel? lblTotalCash, lblTotalGold, lblTotalKeys, lblAvatarName, lblAvatarLevel, lblSocialButton;
    public UIProgressBar? sldAvatarLevel;
    public GameObject? imgSocialIOS, btnBackMask, removeAdsObj;

    // Main-page buttons.
    public GameObject? btnStartGame, btnSetting, btnStore, btnGift, btnGarage;
    public UILabel? gloveIndex;

    // Career info of the selected mission, and the quick-ride summary beside the start button.
    public UILabel? lblCareerInfoCashMission, lblCareerInfoGoldMission, lblCareerInfoCashValue, lblCareerInfoGoldValue;
    public UILabel? lblLevelIndex, lblCareerPower, lblQuickRideMode, lblQuickRideDetail;
    public GameObject? quickRideCareerGroup;

    // Start and share screen.
    public GameObject? btnTouchToStartObj;
    public UILabel? lblTouchToStart;
    public GameObject? lblTouchToStartObj;
    public GameObject? panelShareScreenButtons;

    /// <summary>Parent of the upgrade block.</summary>
    public Transform? upgradeRoot;

    private MotorProperties? selectedMotor;

    /// <summary>The menu root: the parent object of the settings panel. Off while a run is showing.</summary>
    public GameObject? MenuRoot => panelSettingsTweener != null ? panelSettingsTweener.transform.Parent?.gameObject : null;

    /// <summary>True while the menu is on screen (its root is active).</summary>
    public bool IsMenuShowing
    {
        get
        {
            var root = MenuRoot;
            return root != null && root.activeSelf;
        }
    }

    protected override void Awake()
    {
        backHomeTimes = 0;
        isMenu = true;
        FreeRideChoice.Load();
        MenuModalLayers.Reset();
        modalBackgroundLevel1?.SetActive(false);
        modalBackgroundLevel2?.SetActive(false);
        modalBackgroundLevel3?.SetActive(false);
        if (modalBackgroundLevel3Script != null) modalLevel3Color = modalBackgroundLevel3Script.color;
        oldBtnPlayIsEnabled = true;
        if (btnPlay != null) btnPlayObj = btnPlay.gameObject;
        if (lblTouchToStart != null) lblTouchToStartObj = lblTouchToStart.gameObject;
        startButton = btnStartGame != null ? btnStartGame.GetComponent<UIButton>() : null;
        CacheChoiceWidgets();
        RegisterByName();
        BindHooks();
        UpdateLevelUI();
        SetLabel(lblPlay, LanguageHelper.GetNextText());
        MenuGlobals.BlockButtons();
        SetLabel(lblSocialButton, LanguageHelper.GetGooglePlayText());
        imgSocialIOS?.SetActive(false);
    }

    protected override void Start()
    {
        SaveManager.SaveStarterKitTime();
        SaveManager.SaveCashPromTime();
        SaveManager.SaveGoldPromTime();
        SaveManager.SaveBikePromTime();

        MenuGlobals.menuMode = MenuMode.Garage;
        MenuGlobals.isGarageActive = false;
        if (panelAvatarMover != null) panelAvatarMover.isInside = true;

        HandleGameModeSelection();
        HandleLocationSelection();

        MenuSound.StartMenuAudio();
        StartCoroutine(PopupAdShower());
        MenuServices.CheckForInternet?.Invoke();
        StartGameService();
        Utility.ResumeGame();
        removeAdsObj?.SetActive(false);

        if (upgradeMgr == null && upgradeRoot != null && MenuPages.CreateUpgradeBlock != null)
            upgradeMgr = MenuPages.CreateUpgradeBlock(upgradeRoot);
        selectedMotor = SelectedMotorOrNull();
        if (selectedMotor != null) HandleUpgradesUI(selectedMotor);
        UpdateMissionInfo();

        // The first visit of an application run opens on the start screen; the menu opens when it is left.
        if (!MenuGlobals.hasShownStartScreen) OpenStartScreen();
        else MenuOpening();
        StartPreload();

        if (btnBackMover != null) btnBackMover.isInside = false;
        if (isNewMenu)
        {
            btnGarage?.SetActive(false);
            // Over the start screen the garage waits: it opens with the menu.
            if (!isOnStartScreen) OpenGarage();
        }
        if (gloveIndex != null) gloveIndex.text = GloveNumberText(Globals.selectedGloveIndex);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnbindHooks();
        Scenes.Menu.MenuHostedScreens.Leave(this);
        if (ReferenceEquals(UICamera.onBack, onEscape)) UICamera.onBack = null;
        UICamera.navigationOrder = null;
    }

    // The ride's run manager asks the menu to redraw its level.
    private void BindHooks() => RunHooks.UpdateLevelUI = updateLevelUI;

    private void UnbindHooks()
    {
        if (RunHooks.UpdateLevelUI == updateLevelUI) RunHooks.UpdateLevelUI = () => { };
    }

    /// <summary>Refreshes the upgrade block for a bike (the selected one when null).</summary>
    public void HandleUpgradesUI(MotorProperties? m)
    {
        if (upgradeMgr == null) return;
        m ??= SelectedMotorOrNull();
        if (m != null) upgradeMgr(m);
    }

    /// <summary>The selected bike's catalogue entry; null while there is no catalogue.</summary>
    private static MotorProperties? SelectedMotorOrNull()
    {
        if (CoreServices.Bikes == null || CoreServices.Bikes.BikeCount == 0) return null;
        return MotorManager.GetSelectedMotor();
    }

    private static bool IsSelectedMotorOwned()
    {
        var m = SelectedMotorOrNull();
        return m != null && m.isOwned;
    }

    private static void SetLabel(UILabel? label, string text)
    {
        if (label != null) label.text = text;
    }

    private static readonly string[] gloveNumbers = { "1", "2", "3", "4", "5", "6", "7", "8", "9", "10" };

    private static string GloveNumberText(int index) =>
        index >= 0 && index < gloveNumbers.Length ? gloveNumbers[index] : (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
