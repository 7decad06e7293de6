using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Hud;

// The in-race settings panel, opened from the pause panel: audio and control settings, saved when it closes.
public sealed partial class InGameHUDManager
{
    /// <summary>Caption colour of a setting that cannot be changed now.</summary>
    public static readonly Color SettingGrey = new(0.5f, 0.5f, 0.5f, 1f);

    public MenuItemTweener? panelSettingsTweener;
    public bool isPanelSettingsActive;
    public UIButton? btnSettingsClose, btnPauseSettings;
    public UIToggle? cbMusic, cbSound, cbDetachBrakes, cbInvertControls;
    public UIPopupList? comboSteering, comboThrottle, comboGear;
    public UILabel? lblComboSteering, lblComboThrottle, lblComboGear;
    public UISlider? sldSensitivity;
    public UIButton? cbDetachBrakesBtn, sldSensitivityBtn, cbInvertControlsBtn;
    public UILabel? lblDetachBrakes, lblSensitivity, lblInvertControls, labSteer, labThrottle, labGear;
    public UISprite? imgSensitivity;

    /// <summary>Optional note shown while the control settings are locked for the first missions.</summary>
    public UILabel? lblControlsLocked;

    /// <summary>True while the panel's control widgets are locked (first two career missions).</summary>
    public bool areControlSettingsLocked;

    private void BindSettingsEvents()
    {
        Click(btnPauseSettings, OnSettingsButtonClicked);
        Click(btnSettingsClose, OnSettingsCloseButtonClicked);
        Change(cbMusic?.onChange, OnCbMusicValueChanged);
        Change(cbSound?.onChange, OnCbSoundFXValueChanged);
        Change(comboSteering?.onChange, OnSteeringValueChanged);
        Change(comboThrottle?.onChange, OnThrottleValueChanged);
        Change(comboGear?.onChange, OnGearValueChanged);
        Change(cbDetachBrakes?.onChange, OnCbDetachBrakesValueChanged);
        Change(cbInvertControls?.onChange, OnCbInvertControlsValueChanged);
        Change(sldSensitivity?.onChange, OnSldSensitivityValueChanged);
    }

    private static void Change(List<Action>? list, Action handler)
    {
        if (list == null) return;
        list.Remove(handler);
        list.Add(handler);
    }

    /// <summary>Copies the current settings into the panel's widgets.</summary>
    public void LoadSetting()
    {
        var audio = CoreServices.Audio;
        if (cbMusic != null) cbMusic.value = !audio.MusicMute;
        if (cbSound != null) cbSound.value = !audio.SfxMute;
        if (comboSteering != null) comboSteering.value = ControllerStates.steeringType.ToString();
        if (comboThrottle != null) comboThrottle.value = ControllerStates.throttleType.ToString();
        if (comboGear != null) comboGear.value = ControllerStates.gearType.ToString();
        if (cbDetachBrakes != null) cbDetachBrakes.value = ControllerStates.detachBrakes;
        if (cbInvertControls != null) cbInvertControls.value = ControllerStates.invertControls;
        if (sldSensitivity != null) sldSensitivity.value = ControllerStates.sensitivity;
    }

    /// <summary>The pause panel's settings button: opens the panel over the pause panel.</summary>
    public void OnSettingsButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        LoadSetting();
        HudSound.PlayButtonClick();
        SetModalBackground2Enabled(true);
        panelSettingsTweener?.MoveIn(0f, true, true);
        isPanelSettingsActive = true;
        RefreshChoiceLabels();
        ApplyControlLock();
    }

    private void RefreshChoiceLabels()
    {
        if (lblComboSteering != null) lblComboSteering.text = LanguageHelper.GetTextFromKey(ControllerStates.steeringType.ToString());
        if (lblComboThrottle != null) lblComboThrottle.text = LanguageHelper.GetTextFromKey(ControllerStates.throttleType.ToString());
        if (lblComboGear != null) lblComboGear.text = LanguageHelper.GetTextFromKey(ControllerStates.gearType.ToString());
    }

    /// <summary>
    /// True when the control settings may not be changed now: the lock is configured and the selected career mission
    /// is one of the first two of world 0. Asked afresh at every opening, so the lock lifts once a later mission is
    /// ridden in the same loaded scene.
    /// </summary>
    public static bool IsControlSettingLocked()
    {
        if (!LogoManager.isLockControllSetting) return false;
        var table = CoreServices.Missions as MissionManager ?? EngineObject.FindObjectOfType<MissionManager>(true);
        return table != null && table.selectedWorldIndex == 0 && table.selectedMissionIndex <= 1;
    }

    private void ApplyControlLock()
    {
        bool locked = IsControlSettingLocked();
        bool wasLocked = areControlSettingsLocked;
        areControlSettingsLocked = locked;
        if (lblControlsLocked != null) lblControlsLocked.gameObject.SetActive(locked);
        if (locked)
        {
            SetCaption(labSteer, false);
            SetCaption(labThrottle, false);
            SetCaption(labGear, false);
            SetCaption(lblDetachBrakes, false);
            SetCaption(lblInvertControls, false);
            SetWidgetEnabled(comboSteering, false);
            SetWidgetEnabled(comboThrottle, false);
            SetWidgetEnabled(comboGear, false);
            SetWidgetEnabled(cbDetachBrakes, false);
            SetWidgetEnabled(cbInvertControls, false);
            return;
        }
        if (!wasLocked) return;
        SetCaption(labSteer, true);
        SetCaption(labThrottle, true);
        SetCaption(labGear, true);
        SetWidgetEnabled(comboSteering, true);
        SetWidgetEnabled(comboThrottle, true);
        SetWidgetEnabled(comboGear, true);
        SetWidgetEnabled(cbDetachBrakes, true);
        SetWidgetEnabled(cbInvertControls, true);
        // Detach and invert have their own availability by the scheme.
        UpdateControlsWrtSteering();
    }

    private static void SetCaption(UILabel? label, bool available)
    {
        if (label != null) label.color = available ? Color.white : SettingGrey;
    }

    private static void SetWidgetEnabled(Behaviour? widget, bool on)
    {
        if (widget == null) return;
        widget.enabled = on;
        var col = widget.GetComponent<UICollider>();
        if (col != null) col.enabled = on;
    }

    private static void SetButtonEnabled(UIButton? button, bool on)
    {
        if (button != null) button.isEnabled = on;
    }

    /// <summary>The close button: saves the settings and closes the panel.</summary>
    public void OnSettingsCloseButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        HudSound.PlayButtonClick();
        SaveSettingsPanel();
        SetModalBackground2Enabled(false);
        panelSettingsTweener?.MoveOut(0f, false);
        isPanelSettingsActive = false;
    }

    private static void SaveSettingsPanel()
    {
        SaveManager.SaveControllerStates();
        SaveManager.SaveSettings();
        SaveManager.SaveAllGameData();
    }

    // Changes take effect at once and are saved when the panel closes; a window that closes or loses focus first
    // would lose them, so they are saved then too.
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && isPanelSettingsActive) SaveSettingsPanel();
    }

    protected override void OnApplicationQuit()
    {
        if (isPanelSettingsActive) SaveSettingsPanel();
        FlushPendingRunSaves();
    }

    // --- Value changes: ignored while the HUD sets itself up (before its first physics step) ----------------

    public void OnSteeringValueChanged()
    {
        if (!settingsInitialized || comboSteering == null) return;
        var old = ControllerStates.steeringType;
        ControllerStates.steeringType = comboSteering.value switch
        {
            "Buttons" => SteeringType.Buttons,
            "Handlebar" => SteeringType.Handlebar,
            "Gamepad" => SteeringType.Gamepad,
            _ => SteeringType.Tilt,
        };
        controllerGUIManager?.AdjustControllerGUI();
        UpdateControlsWrtSteering();
        ActivateButtons();
        RefreshChoiceLabels();
        if (ControllerStates.steeringType != old && ControllerStates.steeringType == SteeringType.Tilt && cbDetachBrakes != null)
            cbDetachBrakes.value = true;
    }

    public void OnThrottleValueChanged()
    {
        if (!settingsInitialized || comboThrottle == null) return;
        ControllerStates.throttleType = comboThrottle.value == "Manual" ? ThrottleType.Manual : ThrottleType.Auto;
        controllerGUIManager?.AdjustControllerGUI();
        UpdateControlsWrtThrottle();
        RefreshChoiceLabels();
    }

    public void OnGearValueChanged()
    {
        if (!settingsInitialized || comboGear == null) return;
        ControllerStates.gearType = comboGear.value == "Manual" ? GearType.Manual : GearType.Auto;
        ActivateButtons();
        RefreshChoiceLabels();
    }

    public void OnCbDetachBrakesValueChanged()
    {
        if (!settingsInitialized || cbDetachBrakes == null) return;
        HudSound.PlayButtonClick();
        ControllerStates.detachBrakes = cbDetachBrakes.value;
        controllerGUIManager?.AdjustControllerGUI();
    }

    public void OnCbInvertControlsValueChanged()
    {
        if (!settingsInitialized || cbInvertControls == null) return;
        HudSound.PlayButtonClick();
        ControllerStates.invertControls = cbInvertControls.value;
        controllerGUIManager?.AdjustControllerGUI();
        ActivateButtons();
    }

    public void OnSldSensitivityValueChanged()
    {
        if (!settingsInitialized || sldSensitivity == null) return;
        ControllerStates.sensitivity = sldSensitivity.value;
    }

    public void OnCbMusicValueChanged()
    {
        if (!settingsInitialized || cbMusic == null) return;
        HudSound.PlayButtonClick();
        CoreServices.Audio.MusicMute = !cbMusic.value;
    }

    public void OnCbSoundFXValueChanged()
    {
        if (!settingsInitialized || cbSound == null) return;
        HudSound.PlayButtonClick();
        CoreServices.Audio.SfxMute = !cbSound.value;
    }

    /// <summary>Detached brakes exist only for tilt steering; sensitivity only for tilt and the gamepad.</summary>
    public void UpdateControlsWrtSteering()
    {
        var s = ControllerStates.steeringType;
        bool tilt = s == SteeringType.Tilt;
        if (!tilt && cbDetachBrakes != null) cbDetachBrakes.value = false;
        if (!areControlSettingsLocked)
        {
            SetButtonEnabled(cbDetachBrakesBtn, tilt);
            SetCaption(lblDetachBrakes, tilt);
        }
        bool sensitivity = tilt || s == SteeringType.Gamepad;
        SetButtonEnabled(sldSensitivityBtn, sensitivity);
        SetCaption(lblSensitivity, sensitivity);
        if (imgSensitivity != null) imgSensitivity.color = sensitivity ? Color.white : SettingGrey;
        UpdateControlsWrtThrottle();
    }

    /// <summary>True when mirrored controls mean something: not with the gamepad, nor with buttons and the automatic throttle.</summary>
    public static bool IsInversionAvailable(SteeringType s, ThrottleType t) =>
        s != SteeringType.Gamepad && !(s == SteeringType.Buttons && t == ThrottleType.Auto);

    public void UpdateControlsWrtThrottle()
    {
        bool available = IsInversionAvailable(ControllerStates.steeringType, ControllerStates.throttleType);
        if (!available && cbInvertControls != null) cbInvertControls.value = false;
        if (areControlSettingsLocked) return;
        SetButtonEnabled(cbInvertControlsBtn, available);
        SetCaption(lblInvertControls, available);
    }
}
