using System.Numerics;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Career;

/// <summary>
/// The career map page: two scrolling world maps with one pin per mission, the spinning marker and pulsing pin of the
/// selected mission, the info card beside it (number, best score, power line), the reward card, the warning panel
/// that replaces the play button for a weak bike, the world tabs and the help panel. It works on the mission table's
/// selection; the menu shell opens and closes it (<see cref="OnCareerPanelActivated"/>, <see cref="OnCareerPanelDeactivated"/>)
/// and answers its buttons through <see cref="CareerPageHost"/>. <see cref="CareerPageBuilder"/> makes its widgets.
/// </summary>
public sealed partial class MenuCareerManager : SceneSingleton<MenuCareerManager>
{
    /// <summary>The marker sits this far above the pin's tip, behind the pin's head.</summary>
    private static readonly Vector3 MarkerOffset = new(0f, 48f, 0f);

    // Marker colours by state; the normal and hard ones also colour the power text (the look's green, orange, red).
    public Color pinBgEasyColor = new(0.30f, 0.72f, 0.22f);
    public Color pinBgNormalColor = new(1f, 0.702f, 0f);
    public Color pinBgHardColor = new(1f, 0.176f, 0.176f);
    public Color pinBgCompletedColor = new(0.45f, 0.75f, 1f);

    // Widgets: the builder wires every one before the page starts.
    public UISprite pinBg = null!;
    public Transform pinBgTrans = null!;
    public Transform panelMissionInfoTrans = null!;
    public UISprite imgMissionInfoBg = null!;
    public UILabel lblMissionInfoHeader = null!;
    public UILabel lblMissionInfoHighestScoreValue = null!;
    public GameObject lblMissionInfoHighestScoreHeader = null!;
    public GameObject imgMissionImfoSeparator = null!;
    public GameObject panelPowerInfoObj = null!;
    public Transform panelPowerInfoTrans = null!;
    public UISprite imgPowerInfoBg = null!;
    public UILabel lblPowerInfo = null!;
    public UIWidget scrollViewContainer = null!;
    public UIPanel scrollViewPanelW0 = null!;
    public UIPanel scrollViewPanelW1 = null!;
    public UITexture world0Map = null!;
    public UITexture world1Map = null!;
    public GameObject imgWorld0Selection = null!;
    public GameObject imgWorld1Selection = null!;
    public float widthDiffW0, heightDiffW0, widthDiffW1, heightDiffW1;

    /// <summary>The play button shown with the map; the shell may point this at its own.</summary>
    public GameObject? btnPlay;

    public GameObject panelMissionWarning = null!;
    public GameObject btnMissionWarningUpgrade = null!;
    public GameObject btnMissionWarningGarage = null!;
    public UIButton btnMissionWarningNext = null!;
    public GameObject lblMissionWarningOrange = null!;
    public GameObject lblMissionWarningRed = null!;
    public UILabel lblMissionWarningDescription = null!;
    public MenuItemMover btnInfoToGarageMover = null!;
    public MenuItemMover btnCareerHelpMover = null!;
    public MenuItemTweener panelCareerHelpTweener = null!;
    public MenuItemAlpha panelCareerInfoAlpha = null!;
    public UILabel lblCareerInfoCashMission = null!;
    public UILabel lblCareerInfoGoldMission = null!;
    public UILabel lblCareerInfoCashValue = null!;
    public UILabel lblCareerInfoGoldValue = null!;
    public UISprite imgGold = null!;
    public GameObject imgTick = null!;
    public UISprite imgLine1 = null!;
    public GameObject imgLine2 = null!;
    public GameObject bonusGlow = null!;
    public UILabel lblBonus = null!;
    public UISprite imgBonusLine = null!;
    public Transform imgCashTrans = null!;
    public Transform imgTickTrans = null!;
    public GameObject imgLine1Obj = null!;
    public GameObject imgBonusLineObj = null!;

    /// <summary>One pin per mission of each world, in mission order.</summary>
    public readonly List<MissionPin> missionPins_World0 = new();
    public readonly List<MissionPin> missionPins_World1 = new();

    public bool careerMenuInitialized;

    /// <summary>The pin list of the selected world.</summary>
    public List<MissionPin> activeMissionPins = null!;

    /// <summary>Captions refreshed when the language changes (tabs, buttons, help); the builder fills it.</summary>
    internal readonly List<(UILabel label, Func<string> text)> captions = new();

    /// <summary>The help panel's text, fitted to its room whenever the texts are read.</summary>
    internal UILabel? helpText;

    /// <summary>The page is open (between activation and deactivation).</summary>
    public bool isPageOpen { get; private set; }

    private Action? onLocalize;

    protected override void Awake()
    {
        onLocalize = RefreshTexts;
        Localization.onLocalize += onLocalize;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (onLocalize != null) Localization.onLocalize -= onLocalize;
        RestoreKeyboardNavigation();
    }

    private bool started;

    protected override void Start() => EnsureStarted();

    // The shell may open the page in the frame that created it, before the engine starts it.
    private void EnsureStarted()
    {
        if (started) return;
        started = true;
        pinBgTrans = pinBg.transform;
        imgTickTrans = imgTick.transform;
        imgLine1Obj = imgLine1.gameObject;
        imgBonusLineObj = imgBonusLine.gameObject;
        var spin = TweenRotation.Begin(pinBg.gameObject, 2f, new Vector3(0f, 0f, 180f));
        spin.style = UITweener.Style.Loop;
        var pulse = TweenScale.Begin(pinBg.gameObject, 1f, new Vector3(1.2f, 1.2f, 1.2f));
        pulse.method = UITweener.Method.EaseInOut;
        pulse.style = UITweener.Style.PingPong;
        activeMissionPins = Missions.selectedWorldIndex == 1 ? missionPins_World1 : missionPins_World0;
        panelMissionWarning.SetActive(false);
        btnInfoToGarageMover.isInside = false;
        btnCareerHelpMover.isInside = false;
    }

    protected override void FixedUpdate()
    {
        if (!careerMenuInitialized) InitializeCareerMenu();
    }

    protected override void Update()
    {
        if (!isPageOpen) return;
        RefreshPlayButton();
        HandleKeys();
    }

    private static MissionManager Missions => MissionManager.Instance;

    /// <summary>Sets the scroll windows and limits of both maps from the visible area; once.</summary>
    public void InitializeCareerMenu()
    {
        if (careerMenuInitialized) return;
        float w = scrollViewContainer.width, h = scrollViewContainer.height;
        SetUpPanel(scrollViewPanelW0, w, h);
        SetUpPanel(scrollViewPanelW1, w, h);
        widthDiffW0 = Overhang(world0Map.width, w, "width", 0);
        heightDiffW0 = Overhang(world0Map.height, h, "height", 0);
        widthDiffW1 = Overhang(world1Map.width, w, "width", 1);
        heightDiffW1 = Overhang(world1Map.height, h, "height", 1);
        careerMenuInitialized = true;
    }

    private static void SetUpPanel(UIPanel panel, float w, float h)
    {
        panel.transform.LocalPosition = Vector3.Zero;
        panel.clipOffset = Vector2.Zero;
        panel.baseClipRegion = new Vector4(0f, 0f, w, h);
    }

    // A map smaller than the visible area would give an empty scroll range (lower limit above the upper one); it
    // stays centred instead.
    private static float Overhang(float map, float view, string side, int world)
    {
        float diff = (map - view) * 0.5f;
        if (diff >= 0f) return diff;
        Log.Warning("Career map " + world + " is smaller than the visible area in " + side + " (" + map + " < " + view + "); it does not scroll that way");
        return 0f;
    }

    /// <summary>The shell opened the page: the active mission is selected and shown, then at most one hint runs.</summary>
    public void OnCareerPanelActivated()
    {
        EnsureStarted();
        InitializeCareerMenu();
        CareerPageHost.UpdateRateMeButton?.Invoke();
        StopTweenForSelectedMissionPin();
        var missions = Missions;
        missions.CalculateActiveIndex();
        missions.CalculateDifficulties();
        missions.selectedWorldIndex = missions.activeWorldIndex;
        missions.selectedMissionIndex = missions.activeMissionIndex;
        isPageOpen = true;
        TakeKeyboard();
        UpdateCareerGUI();
        btnInfoToGarageMover.isInside = true;
        btnCareerHelpMover.isInside = true;
        panelCareerInfoAlpha.Show(MenuGlobals.animationDelay, true);
        if (!StartFirstHint()) ShowMissionsCompletedMessageOnce();
    }

    /// <summary>The shell closed the page.</summary>
    public void OnCareerPanelDeactivated()
    {
        isPageOpen = false;
        RestoreKeyboardNavigation();
        btnInfoToGarageMover.isInside = false;
        btnCareerHelpMover.isInside = false;
        panelCareerInfoAlpha.Hide(0f);
    }

    /// <summary>Shows the selected world and mission: pins, marker, info card, scroll, pin pictures.</summary>
    public void UpdateCareerGUI()
    {
        ActivateMissionPins();
        AdjustGUIForSelectedWorld();
        StartTweenForSelectedMissionPin();
        AdjustSelectedMissionGUI();
        ScrollToSelectedPin();
        var world = Missions.missionList[Math.Clamp(Missions.selectedWorldIndex, 0, 1)];
        for (int i = 0; i < activeMissionPins.Count && i < world.Count; i++)
        {
            var button = activeMissionPins[i].button;
            if (button != null) button.normalSprite = StateName(world[i].missionState);
        }
    }

    public void OnWorld0Clicked() => OnWorldClicked(0);

    public void OnWorld1Clicked() => OnWorldClicked(1);

    private void OnWorldClicked(int world)
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        StartupHooks.PlayButtonClick?.Invoke();
        SelectWorld(world);
    }

    private void SelectWorld(int world)
    {
        StopTweenForSelectedMissionPin();
        var missions = Missions;
        missions.selectedWorldIndex = world;
        missions.selectedMissionIndex = missions.GetLastAvailableMissionForWorld(world);
        UpdateCareerGUI();
    }

    public void OnCareerHelpButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        StartupHooks.PlayButtonClick?.Invoke();
        PlayerStats.everOpenedCareerHelpMenu = true;
        SaveManager.SavePlayerActions();
        MenuGlobals.isModalBackgroundLevel1Active = true;
        panelCareerHelpTweener.MoveIn(0f, true, true);
        MenuGlobals.isCareerHelpActive = true;
    }

    public void OnCareerHelpCloseClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        StartupHooks.PlayButtonClick?.Invoke();
        MenuGlobals.isModalBackgroundLevel1Active = false;
        panelCareerHelpTweener.MoveOut(0f, true);
        MenuGlobals.isCareerHelpActive = false;
    }

    /// <summary>A pin was pressed: select its mission unless it is the selected one. Any pin may be selected, locked ones too.</summary>
    public void OnMissionPinClicked(MissionPin pin)
    {
        var missions = Missions;
        if (pin.worldIndex != missions.selectedWorldIndex)
        {
            // Only the selected world's map is shown, so its pins are the only ones that can be pressed.
            Log.Warning("Career pin " + pin.name + " of world " + pin.worldIndex + " pressed while world " + missions.selectedWorldIndex + " is shown");
            return;
        }
        if (pin.missionIndex == missions.selectedMissionIndex) return;
        StopTweenForSelectedMissionPin();
        missions.selectedMissionIndex = pin.missionIndex;
        StartTweenForSelectedMissionPin();
        AdjustSelectedMissionGUI();
        ScrollToSelectedPin();
    }

    // The pin sprite of a state is the state's name; kept as strings so refreshing the pins builds none.
    private static readonly string[] stateNames = Enum.GetNames<MissionState>();

    /// <summary>Sprite name of a mission state ("LockedEasy" ... "ReadyHard").</summary>
    public static string StateName(MissionState state)
    {
        int i = (int)state;
        return (uint)i < (uint)stateNames.Length ? stateNames[i] : nameof(MissionState.LockedHard);
    }
}
