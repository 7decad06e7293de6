using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;

namespace Velorun.Menus.Settings;

// The sub-panels (advanced, controls, calibration), calibrating, the reset to defaults, the language button and the
// saving of open panels when the window closes.
public sealed partial class MenuSettingsManager
{
    public void OnSettingsAdvancedButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        PlayClick();
        MenuGlobals.isModalBackgroundLevel2Active = true;
        panelAdvancedTweener.MoveIn(0f, true, true);
        MenuGlobals.isAdvancedActive = true;
    }

    public void OnAdvancedPanelCloseButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        PlayClick();
        MenuGlobals.isModalBackgroundLevel2Active = false;
        panelAdvancedTweener.MoveOut(0f, true);
        MenuGlobals.isAdvancedActive = false;
        SaveManager.SaveSettings();
    }

    public void OnSettingsControlsButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        PlayClick();
        MenuGlobals.isModalBackgroundLevel2Active = true;
        panelControlsTweener.MoveIn(0f, true, true);
        MenuGlobals.isControlsActive = true;
    }

    public void OnControlsPanelCloseButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        PlayClick();
        MenuGlobals.isModalBackgroundLevel2Active = false;
        panelControlsTweener.MoveOut(0f, true);
        MenuGlobals.isControlsActive = false;
        SaveManager.SaveControllerStates();
        SaveManager.SaveAllGameData();
    }

    public void OnCalibrateButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        PlayClick();
        MenuGlobals.isModalBackgroundLevel3Active = true;
        panelCalibrationTweener.MoveIn(0f, true, true);
        MenuGlobals.isCalibrationActive = true;
    }

    public void OnCalibrationPanelCloseButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        PlayClick();
        MenuGlobals.isModalBackgroundLevel3Active = false;
        panelCalibrationTweener.MoveOut(0f, true);
        MenuGlobals.isCalibrationActive = false;
        SaveManager.SaveControllerStates();
    }

    /// <summary>Takes the device's sideways tilt now as its level position (the virtual accelerometer's x on a desktop).</summary>
    public void OnCalibrationCalibrateClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        PlayClick();
        hasCalibrationCalibrateClick = true;
        lblCalibrationDescription.SetActive(false);
        lblCalibrationReset.SetActive(false);
        lblCalibrationSuccess.SetActive(true);
        ControllerStates.calibrationOffset = CalibrationOffsetOf(Input.acceleration.X);
        calibrationTime = CalibrationMessageTime;
    }

    public void OnCalibrationResetClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        PlayClick();
        lblCalibrationDescription.SetActive(false);
        lblCalibrationSuccess.SetActive(false);
        lblCalibrationReset.SetActive(true);
        ControllerStates.calibrationOffset = 0f;
        calibrationTime = CalibrationMessageTime;
    }

    /// <summary>The offset a reading gives: clamped to ±<see cref="MaxCalibrationOffset"/>; a reading that is not a number gives 0.</summary>
    public static float CalibrationOffsetOf(float accelerometerX)
    {
        if (float.IsNaN(accelerometerX))
        {
            Log.Warning("Calibration: the accelerometer gave no number; the offset is set to 0");
            return 0f;
        }
        return Mathf.Clamp(accelerometerX, -MaxCalibrationOffset, MaxCalibrationOffset);
    }

    /// <summary>The factory controls: tilt, manual throttle, automatic gears, detached brakes, not inverted, sensitivity 0.5; the calibration stays.</summary>
    public void OnResetToDefaultsButtonClicked()
    {
        if (controlsLocked || !MenuGlobals.IsButtonsReady()) return;
        PlayClick();
        ControllerStates.steeringType = SteeringType.Tilt;
        ControllerStates.throttleType = ThrottleType.Manual;
        ControllerStates.gearType = GearType.Auto;
        ControllerStates.detachBrakes = true;
        ControllerStates.invertControls = false;
        ControllerStates.sensitivity = DefaultSensitivity;
        comboSteering.value = SettingsValues.NameOf(SteeringType.Tilt);
        comboThrottle.value = SettingsValues.NameOf(ThrottleType.Manual);
        comboGear.value = SettingsValues.NameOf(GearType.Auto);
        cbDetachBrakes.value = true;
        cbInvertControls.value = false;
        sldSensitivity.value = DefaultSensitivity;
        controllerGUIManager?.AdjustControllerGUI();
        UpdateControlsWrtSteering();
    }

    /// <summary>Sensitivity of the factory controls (the control group's load default).</summary>
    public const float DefaultSensitivity = ControllerStates.DefaultSensitivity;

    /// <summary>Switches to the next language of the cycle and refreshes every text that follows it (no gate: it is always allowed).</summary>
    public void OnLanguageButtonClicked()
    {
        PlayClick();
        CoreServices.SetLanguage(SettingsLanguages.Next(CoreServices.GetLanguage()));
        ShowLanguage();
        MenuSettingsHooks.OnChangeLanguage?.Invoke();
        ShowListText(comboGraphics);
        ShowListText(comboSteering);
        ShowListText(comboThrottle);
        ShowListText(comboGear);
        ShowListText(comboSpeedUnit);
        var setCareerTexts = MenuSettingsHooks.SetCareerInfoMissionTexts;
        if (setCareerTexts != null && CoreServices.Missions is MissionManager table)
        {
            var mission = table.GetSelectedMission();
            setCareerTexts(MissionManager.GetMissionDescription(mission), MissionManager.GetMissionBonusDescription(mission));
        }
    }

    /// <summary>
    /// Closes the front-most sub-panel as its close button would (the menu's back key). True while a sub-panel is open,
    /// also when the closed button gate lets the close wait; false when none is open, so the caller closes the settings
    /// panel itself.
    /// </summary>
    public bool HandleBack()
    {
        if (MenuSettingsHooks.CloseCloudPanel?.Invoke() == true) return true;
        if (MenuGlobals.isCalibrationActive) OnCalibrationPanelCloseButtonClicked();
        else if (MenuGlobals.isControlsActive) OnControlsPanelCloseButtonClicked();
        else if (MenuGlobals.isAdvancedActive) OnAdvancedPanelCloseButtonClicked();
        else return false;
        return true;
    }

    // Changes in an open panel would otherwise be lost with the window: each open panel saves what its close saves,
    // and the store is flushed.
    protected override void OnApplicationQuit() => SaveOpenPanels();

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveOpenPanels();
    }

    /// <summary>Saves the groups of the settings panels that are open: settings and language, settings, the controls; then flushes.</summary>
    public void SaveOpenPanels()
    {
        bool settings = MenuGlobals.isSettingsActive || MenuGlobals.isAdvancedActive;
        bool controls = MenuGlobals.isControlsActive || MenuGlobals.isCalibrationActive;
        if (settings) SaveManager.SaveSettings();
        if (MenuGlobals.isSettingsActive) SaveManager.SaveLanguage();
        if (controls) SaveManager.SaveControllerStates();
        if (settings || controls) SaveManager.SaveAllGameData();
    }
}
