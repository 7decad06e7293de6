using System.Numerics;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;

namespace Velorun.Menus.Garage;

/// <summary>
/// The garage page: browsing the catalogue, buying bikes and the three upgrades, paint, the four decal slots, the
/// gloves and the wall clock. One per menu scene. The page and its tabs are flags of <see cref="MenuGlobals"/> that
/// the shell and the tab buttons set; this component follows them each physics step. Every change is saved at once.
/// </summary>
public sealed partial class MenuGarageManager : SceneSingleton<MenuGarageManager>
{
    public UITweener? rightBtnTween;
    public Transform? clockAkrep, clockYelkovan, clockSaniye;
    public float elapsedClockTime;
    public Transform? panelGarageMotorPropertiesTrans;
    public bool panelGarageMotorPropertiesTransToBeSet;
    public MenuItemMover? colorPickerMover, panelShareButtonMover;
    public UIButton? btnUpgradePower, btnUpgradeHandling, btnUpgradeBraking;
    public GameObject? panelUpgradePowerBuy, panelUpgradeHandlingBuy, panelUpgradeBrakingBuy;
    public GameObject? imgUpgradePowerThick, imgUpgradeHandlingThick, imgUpgradeBrakingThick;
    public UILabel? lblUpgradePowerPrice, lblUpgradeHandlingPrice, lblUpgradeBrakingPrice;
    public UILabel? lblPowerValue, lblHandlingValue, lblBrakingValue;
    public UILabel? lblPowerMax, lblHandlingMax, lblBrakingMax;
    public UILabel? lblContinueCount;
    public MenuItemMover? panelGarageUpgradeMover, panelGaragePaintMover, panelGarageGlovesMover, panelGarageDecalsMover;
    public GameObject? imgGaragePaintGlow, imgGarageUpgradeGlow, imgGarageGlovesGlow, imgGarageDecalsGlow;
    public UILabel? lblPaintConfirmPrice;
    public readonly List<Transform> gloveButtons = new();
    public readonly List<GameObject> gloveBuyPanels = new();
    public Transform? imgGloveSelectionTrans;
    public GameObject? panelGarageLock;
    public GameObject? btnBuyBike, btnUnlockBike;
    public GameObject? lblBikePriceObj, lblBikePriceIAPObj;
    public GameObject? imgMoneyObj, imgGoldObj;
    public UILabel? lblBikePrice, lblBikePriceIAP, lblBikeLevelRequirement;
    public UIButton? buyBikeButton;
    public UISprite? barPowerMax, barPowerNext, barPowerCur;
    public UISprite? barHandlingMax, barHandlingNext, barHandlingCur;
    public UISprite? barBrakingMax, barBrakingNext, barBrakingCur;
    public UIButton? btnLeftArrow, btnRightArrow;
    public UISprite? btnGarageSprite;
    /// <summary>One stand per catalogue bike, null until it is built (<see cref="Stand"/>).</summary>
    public readonly List<GameObject?> motorStands = new();

    /// <summary>Builds catalogue bike i's stand, put away; set by the garage's layout.</summary>
    public Func<int, GameObject>? buildStand;
    private int standsBuilt;
    public GameObject? activeStand;
    public MenuMotorPainter? activeMotorPainter;
    public int lastSelectableMotorIndex;
    public int oldMotorIndex = -1;
    public bool oldIsPaintActive, oldIsUpgradeActive, oldIsGlovesActive, oldIsDecalsActive;
    public readonly List<Texture> decals = new();
    public Material? decal1Mat, decal2Mat, decal3Mat, decal4Mat;
    public int tmpSelectedDecal1Index, tmpSelectedDecal2Index, tmpSelectedDecal3Index, tmpSelectedDecal4Index;
    public UISprite? imgDecal1, imgDecal2, imgDecal3, imgDecal4;
    public GameObject? btnDecal1Apply, btnDecal2Apply, btnDecal3Apply, btnDecal4Apply;
    public GameObject? panelDecal1Price, panelDecal2Price, panelDecal3Price, panelDecal4Price;
    public UILabel? lblDecal1Price, lblDecal2Price, lblDecal3Price, lblDecal4Price;
    public GameObject? lastClickedGlove;

    /// <summary>World position the stands are placed at when the garage starts (the bike's place on show).</summary>
    public Vector3 standPosition;

    /// <summary>Class name handed to the offer popups for their retry by name.</summary>
    public const string ClassName = "MenuGarageManager";

    /// <summary>Seconds between two readings of the wall clock.</summary>
    public const float ClockInterval = 1f;

    /// <summary>Share of the way the glove marker moves per second of physics time (factor step time x 10).</summary>
    public const float GloveMarkerRate = 10f;

    /// <summary>Local y that puts the properties panel out of sight while the bike is not owned or the page is closed.</summary>
    public const float PropertiesHiddenY = 10000f;

    private bool started;
    private readonly Action onPaintColorSelected;

    public MenuGarageManager()
    {
        onPaintColorSelected = OnGaragePaintCustomColorSelected;
    }

    /// <summary>The scene's garage, or null when there is none (never created on demand).</summary>
    public static MenuGarageManager? Current => Existing;

    /// <summary>The handler the colour picker's change list must hold (the layout adds it).</summary>
    public Action PaintColorSelectedHandler => onPaintColorSelected;

    protected override void Awake() => RegisterRetries();

    // The offer popups call these again by name once a purchase covered the shortfall.
    private void RegisterRetries()
    {
        RegisterMethod("OnGarageUpgradePowerClicked", OnGarageUpgradePowerClicked);
        RegisterMethod("OnGarageUpgradeHandlingClicked", OnGarageUpgradeHandlingClicked);
        RegisterMethod("OnGarageUpgradeBrakingClicked", OnGarageUpgradeBrakingClicked);
        RegisterMethod("OnGarageUnlockBikeClicked", OnGarageUnlockBikeClicked);
        RegisterMethod("OnGaragePaintConfirmClicked", OnGaragePaintConfirmClicked);
        RegisterMethod("OnDecal1ApplyClicked", OnDecal1ApplyClicked);
        RegisterMethod("OnDecal2ApplyClicked", OnDecal2ApplyClicked);
        RegisterMethod("OnDecal3ApplyClicked", OnDecal3ApplyClicked);
        RegisterMethod("OnDecal4ApplyClicked", OnDecal4ApplyClicked);
        RegisterMethod("ClickLastSelectedGlove", ClickLastSelectedGlove);
    }

    protected override void OnEnable()
    {
        MessageBoxActions.PaintConfirm = OnGaragePaintConfirmClicked;
        MessageBoxActions.PaintCancel = OnGaragePaintCancelClicked;
    }

    protected override void OnDisable()
    {
        if (MessageBoxActions.PaintConfirm == (Action)OnGaragePaintConfirmClicked) MessageBoxActions.PaintConfirm = null;
        if (MessageBoxActions.PaintCancel == (Action)OnGaragePaintCancelClicked) MessageBoxActions.PaintCancel = null;
    }

    /// <summary>
    /// Catalogue bike <paramref name="index"/>'s stand, built (put away) the first time it is wanted or in its turn of
    /// <see cref="Update"/>: a stand is a whole bike model, and the garage shows one at a time.
    /// </summary>
    public GameObject? Stand(int index)
    {
        if (index < 0 || index >= motorStands.Count) return null;
        return motorStands[index] ??= buildStand?.Invoke(index);
    }

    protected override void Start()
    {
        if (started) return;
        started = true;
        for (int i = 0; i < motorStands.Count; i++)
        {
            var stand = motorStands[i];
            if (stand == null) continue;
            stand.SetActive(false);
            stand.transform.SetPositionAndRotation(standPosition, Quaternion.Identity);
        }
        RefreshGloves();
        HandleArrows();
        imgGaragePaintGlow?.SetActive(false);
        imgGarageUpgradeGlow?.SetActive(false);
        imgGarageGlovesGlow?.SetActive(false);
        imgGarageDecalsGlow?.SetActive(false);
        SetInside(panelGaragePaintMover, false);
        SetInside(panelGarageUpgradeMover, false);
        SetInside(panelGarageGlovesMover, false);
        SetInside(panelGarageDecalsMover, false);
        SetInside(colorPickerMover, false);
        SetInside(panelShareButtonMover, false);
        panelGarageMotorPropertiesTransToBeSet = false;
        LoadSelectedMotor();
        MenuThumbnailManager.Current?.ScrollThumbnailsToSelectedMotor();
        GarageHost.PostMenuAchievements?.Invoke();
        panelShareButtonMover?.gameObject.SetActive(false);
        UpdateClock(GameClock.Now);
    }

    // The stands not yet wanted are built one a frame once the garage has started (a few milliseconds each), so
    // the menu's first frames do not wait for all 25 and the garage holds them all after the first seconds.
    protected override void Update()
    {
        if (standsBuilt >= motorStands.Count) return;
        Stand(standsBuilt);
        standsBuilt++;
    }

    protected override void FixedUpdate()
    {
        if (GameStateManager.selectedMotorIndex != oldMotorIndex)
        {
            HandleUpgradesUI();
            oldMotorIndex = GameStateManager.selectedMotorIndex;
        }
        HandleTopButtonsUI();
        SetInside(panelShareButtonMover, false);
        if (panelGarageMotorPropertiesTransToBeSet) PlacePropertiesPanel();
        elapsedClockTime += Time.fixedDeltaTime;
        if (elapsedClockTime >= ClockInterval)
        {
            UpdateClock(GameClock.Now);
            elapsedClockTime = 0f;
        }
    }

    private void PlacePropertiesPanel()
    {
        if (panelGarageMotorPropertiesTrans != null)
        {
            var p = panelGarageMotorPropertiesTrans.LocalPosition;
            p.Y = SelectedMotor().isOwned && IsGaragePageShown() ? 0f : PropertiesHiddenY;
            panelGarageMotorPropertiesTrans.LocalPosition = p;
        }
        panelGarageMotorPropertiesTransToBeSet = false;
    }

    /// <summary>The wall clock's hands for a local time of day (degrees about their local z).</summary>
    public void UpdateClock(DateTime now)
    {
        var a = ClockAngles(now);
        if (clockAkrep != null) clockAkrep.LocalRotation = Vec.Euler(0f, 0f, a.X);
        if (clockYelkovan != null) clockYelkovan.LocalRotation = Vec.Euler(0f, 0f, a.Y);
        if (clockSaniye != null) clockSaniye.LocalRotation = Vec.Euler(0f, 0f, a.Z);
    }

    /// <summary>Hour, minute and second hand angles in degrees: each hand also creeps with the next smaller unit.</summary>
    public static Vector3 ClockAngles(DateTime t) => new(
        (t.Hour % 12) * 30f + (t.Minute % 60) * 0.5f,
        (t.Minute % 60) * 6f + (t.Second % 60) * 0.1f,
        (t.Second % 60) * 6f + (t.Millisecond % 1000) * 0.006f);

    private static bool IsGaragePageShown() => MenuGlobals.isGarageActive && MenuGlobals.menuMode == MenuMode.Garage;

    private static MotorProperties SelectedMotor() => MotorManager.GetSelectedMotor();

    private static void SetInside(MenuItemMover? mover, bool inside)
    {
        if (mover != null) mover.isInside = inside;
    }

    /// <summary>The gate every garage button checks first; then the click sound.</summary>
    private static bool PassGate()
    {
        if (!MenuGlobals.IsButtonsReady()) return false;
        GarageSounds.Click();
        return true;
    }
}
