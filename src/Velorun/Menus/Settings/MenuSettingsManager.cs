using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Panels;
using Velorun.Core.Startup;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Ride.Controls;

namespace Velorun.Menus.Settings;

/// <summary>
/// The menu's settings screen: audio, graphics, speed unit, driving side, weather and blood effects, and on two
/// sub-panels the ride controls and the tilt calibration; a button cycles the language. Values act on the shared
/// holders at once (<see cref="Globals"/>, <see cref="ControllerStates"/>, the audio manager); they are saved when a
/// panel closes, or when the window closes with a panel open. The <see cref="ControllerGUIManager"/> on the same object
/// shows the control widgets that match the chosen controls. Widgets are wired by <see cref="MenuSettingsLayout"/>.
/// </summary>
public sealed partial class MenuSettingsManager : SceneSingleton<MenuSettingsManager>
{
    /// <summary>Plain store entry: 1 once the player has calibrated.</summary>
    public const string CalibrationClickKey = "hasCalibrationCalibrateClick";

    /// <summary>Plain store entry: 1 once the control settings have been unlocked.</summary>
    public const string FirstStartSettingKey = "firstStartSetting";

    /// <summary>Seconds a calibration message stays (it goes at 0.1 s left, so 1.4 s of physics time).</summary>
    public const float CalibrationMessageTime = 1.5f;

    /// <summary>Largest calibration offset either way (the control settings' own limit).</summary>
    public const float MaxCalibrationOffset = ControllerStates.MaxCalibrationOffset;

    public UIButton btnLanguage = null!;
    public UISlider sldMusic = null!, sldSound = null!;
    public UIToggle cbMusic = null!, cbSound = null!;
    public UILabel lblComboGraphics = null!, lblComboSteering = null!, lblComboThrottle = null!, lblComboGear = null!;
    public UIPopupList comboGraphics = null!, comboSteering = null!, comboThrottle = null!, comboGear = null!;
    public UIToggle cbDetachBrakes = null!, cbInvertControls = null!;
    public UISlider sldSensitivity = null!;
    public UIPopupList comboSpeedUnit = null!;
    public UIToggle cbDriveLeft = null!, cbWeatherEffects = null!, cbBloodEffect = null!;
    public UILabel lblWeatherEffects = null!;
    public UIButton cbDetachBrakesBtn = null!, sldSensitivityBtn = null!, cbInvertControlsBtn = null!, btnCalibrateBtn = null!;
    public UILabel lblCalibrate = null!, lblDetachBrakes = null!, lblSensitivity = null!, lblInvertControls = null!;
    public UISprite imgSensitivity = null!;
    public MenuItemTweener panelAdvancedTweener = null!, panelControlsTweener = null!, panelCalibrationTweener = null!;
    public GameObject lblCalibrationDescription = null!, lblCalibrationSuccess = null!, lblCalibrationReset = null!;
    public bool settingsInitialized;
    public float calibrationTime = -1f;
    public ControllerGUIManager? controllerGUIManager;
    public UILabel labSteer = null!, labThrottle = null!, labGear = null!;

    // Widgets of this screen's layout beyond the list above: the speed unit's shown text, the language's own name
    // beside its flag, the note under a weather toggle that needs high graphics, the note of the control lock and the
    // reset button, which shows disabled while the lock holds.
    public UILabel lblComboSpeedUnit = null!, lblLanguageName = null!;
    public GameObject? lblWeatherNote, lblControlsLocked;
    public UIButton? btnResetDefaults;

    /// <summary>The cloud-save button in the settings panel's corner; the cloud screen binds it.</summary>
    public UIButton? btnSettingsCloud;

    /// <summary>Caption colours: white when a control is available, the look's locked grey when it is not.</summary>
    public static readonly Color CaptionWhite = Color.white;
    public static readonly Color CaptionGrey = new(0.52f, 0.54f, 0.58f, 1f);

    private bool controlsLocked;
    private bool wired;

    /// <summary>True while the control settings are locked for the first two career missions.</summary>
    public bool IsControlsLocked => controlsLocked;

    /// <summary>The plain preference "hasCalibrationCalibrateClick" is 1 (missing counts as 0); setting writes it.</summary>
    public static bool hasCalibrationCalibrateClick
    {
        get => Prefs.GetInt(CalibrationClickKey, 0) == 1;
        set => Prefs.SetInt(CalibrationClickKey, value ? 1 : 0);
    }

    /// <summary>Starts a calibration message's time (the ride's first countdown calibrates by itself).</summary>
    public void SetCalibrationTime(float value) => calibrationTime = value;

    protected override void Awake()
    {
        wired = IsWired();
        if (!wired)
        {
            Log.Error("MenuSettingsManager on " + gameObject.name + " has unwired widgets; build it with MenuSettingsLayout");
            return;
        }
        LoadSetting();
    }

    private bool IsWired() =>
        btnLanguage != null && sldMusic != null && sldSound != null && cbMusic != null && cbSound != null
        && lblComboGraphics != null && lblComboSteering != null && lblComboThrottle != null && lblComboGear != null
        && comboGraphics != null && comboSteering != null && comboThrottle != null && comboGear != null
        && cbDetachBrakes != null && cbInvertControls != null && sldSensitivity != null && comboSpeedUnit != null
        && cbDriveLeft != null && cbWeatherEffects != null && cbBloodEffect != null && lblWeatherEffects != null
        && cbDetachBrakesBtn != null && sldSensitivityBtn != null && cbInvertControlsBtn != null && btnCalibrateBtn != null
        && lblCalibrate != null && lblDetachBrakes != null && lblSensitivity != null && lblInvertControls != null
        && imgSensitivity != null && panelAdvancedTweener != null && panelControlsTweener != null
        && panelCalibrationTweener != null && lblCalibrationDescription != null && lblCalibrationSuccess != null
        && lblCalibrationReset != null && labSteer != null && labThrottle != null && labGear != null
        && lblComboSpeedUnit != null && lblLanguageName != null;

    /// <summary>Copies the current settings into the widgets and shows the controls that the steering allows.</summary>
    public void LoadSetting()
    {
        if (!wired) return;
        controllerGUIManager = GetComponent<ControllerGUIManager>();
        if (controllerGUIManager == null) Log.Warning("MenuSettingsManager: no ControllerGUIManager on " + gameObject.name + "; the control preview stays as it is");

        var audio = CoreServices.Audio;
        cbMusic.value = !audio.MusicMute;
        cbSound.value = !audio.SfxMute;
        sldMusic.value = audio.MusicVolume;
        sldSound.value = audio.SfxVolume;
        sldMusic.gameObject.SetActive(!audio.MusicMute);
        sldSound.gameObject.SetActive(!audio.SfxMute);

        comboGraphics.value = SettingsValues.NameOf(Globals.graphicsQuality);
        comboSpeedUnit.value = SettingsValues.NameOf(Globals.speedUnit);
        comboSteering.value = SettingsValues.NameOf(ControllerStates.steeringType);
        comboThrottle.value = SettingsValues.NameOf(ControllerStates.throttleType);
        comboGear.value = SettingsValues.NameOf(ControllerStates.gearType);

        cbDetachBrakes.value = ControllerStates.detachBrakes;
        cbInvertControls.value = ControllerStates.invertControls;
        sldSensitivity.value = ControllerStates.sensitivity;
        cbDriveLeft.value = Globals.driveOnLeft;
        cbBloodEffect.value = Globals.showBloodEffects;

        AdjustWeatherEffectsWRTGraphics();
        controllerGUIManager?.AdjustControllerGUI();
        UpdateControlsWrtSteering();

        lblCalibrationSuccess.SetActive(false);
        lblCalibrationReset.SetActive(false);
        calibrationTime = -1f;
    }

    /// <summary>
    /// Called each time the settings open: the settings again, the lists' texts in the current language, and the
    /// control lock decided anew for the selected career mission.
    /// </summary>
    public void RefreshComboTexts()
    {
        if (!wired) return;
        LoadSetting();
        ShowComboTexts();
        EvaluateControlLock();
    }

    /// <summary>The shown texts of the five lists, in the current language.</summary>
    private void ShowComboTexts()
    {
        lblComboGraphics.text = LanguageHelper.GetGraphicsQualityText(Globals.graphicsQuality);
        lblComboSteering.text = LanguageHelper.GetTextFromKey(SettingsValues.NameOf(ControllerStates.steeringType));
        lblComboThrottle.text = LanguageHelper.GetTextFromKey(SettingsValues.NameOf(ControllerStates.throttleType));
        lblComboGear.text = LanguageHelper.GetTextFromKey(SettingsValues.NameOf(ControllerStates.gearType));
        lblComboSpeedUnit.text = LanguageHelper.GetTextFromKey(SettingsValues.SpeedUnitTextKey(Globals.speedUnit));
    }

    /// <summary>The language button shows the current language's flag, with the language's own name beside it.</summary>
    private void ShowLanguage()
    {
        string language = CoreServices.GetLanguage();
        btnLanguage.normalSprite = language;
        lblLanguageName.text = LanguageHelper.GetTextFromKey(SettingsLanguages.NameKey(language));
    }

    /// <summary>A list's shown text follows its value, whoever set it: the value's text in the current language.</summary>
    public void ShowListText(UIPopupList list)
    {
        string v = list.value;
        if (v.Length == 0) return;
        if (list == comboGraphics) lblComboGraphics.text = LanguageHelper.GetTextFromKey(v);
        else if (list == comboSteering) lblComboSteering.text = LanguageHelper.GetTextFromKey(v);
        else if (list == comboThrottle) lblComboThrottle.text = LanguageHelper.GetTextFromKey(v);
        else if (list == comboGear) lblComboGear.text = LanguageHelper.GetTextFromKey(v);
        else if (list == comboSpeedUnit) lblComboSpeedUnit.text = LanguageHelper.GetTextFromKey(SettingsValues.SpeedUnitTextKey(SettingsValues.ParseSpeedUnit(v)));
    }

    // The lock holds while the lock is configured and the selected mission is one of the first two of world 0. It is
    // decided at every opening, so moving on in the career lifts it without a restart of the application.
    private void EvaluateControlLock()
    {
        GetSelectedMission(out int world, out int mission);
        bool lockConfigured = LogoManager.isLockControllSetting;
        bool locked = lockConfigured && world == 0 && mission <= 1;
        if (locked)
        {
            SetControlsLocked(true);
            return;
        }
        if (lockConfigured && Prefs.GetInt(FirstStartSettingKey, 0) == 0) Prefs.SetInt(FirstStartSettingKey, 1);
        if (!controlsLocked) return;
        SetControlsLocked(false);
        UpdateControlsWrtSteering();
    }

    private void SetControlsLocked(bool locked)
    {
        controlsLocked = locked;
        var caption = locked ? CaptionGrey : CaptionWhite;
        labSteer.color = caption;
        labThrottle.color = caption;
        labGear.color = caption;
        lblInvertControls.color = caption;
        if (locked) lblDetachBrakes.color = CaptionGrey;
        SetListUsable(comboSteering, !locked);
        SetListUsable(comboThrottle, !locked);
        SetListUsable(comboGear, !locked);
        cbDetachBrakes.enabled = !locked;
        cbInvertControls.enabled = !locked;
        if (lblControlsLocked != null) lblControlsLocked.SetActive(locked);
        if (btnResetDefaults != null) btnResetDefaults.isEnabled = !locked;
    }

    // A locked list ignores the player: the list itself and the plate's button (its collider and its grey look).
    private static void SetListUsable(UIPopupList list, bool usable)
    {
        if (!usable) list.Close();
        list.enabled = usable;
        var plate = list.GetComponent<UIButton>();
        if (plate != null) plate.isEnabled = usable;
    }

    /// <summary>The selected career mission; without a career table the first mission of world 0 (a fresh start).</summary>
    private static void GetSelectedMission(out int world, out int mission)
    {
        if (CoreServices.Missions is MissionManager table)
        {
            world = table.selectedWorldIndex;
            mission = table.selectedMissionIndex;
            return;
        }
        Log.Warning("Settings opened without a career table; the control lock counts the first mission as selected");
        world = 0;
        mission = 0;
    }

    protected override void FixedUpdate()
    {
        if (!wired) return;
        if (!settingsInitialized)
        {
            ShowLanguage();
            settingsInitialized = true;
        }
        if (calibrationTime <= 0f) return;
        calibrationTime -= Time.deltaTime;
        if (calibrationTime > 0.1f) return;
        lblCalibrationDescription.SetActive(true);
        lblCalibrationSuccess.SetActive(false);
        lblCalibrationReset.SetActive(false);
        calibrationTime = -1f;
    }
}
