using Velorun.Core;
using Velorun.Core.Audio;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine.UI;

namespace Velorun.Menus.Settings;

// The widgets' change handlers and the rules that enable, disable and grey the dependent controls. A change acts on the
// shared holders at once; nothing here saves (the panels' closes do). Every handler ignores the events that the widgets
// raise while the screen is set up, before its first physics step.
public sealed partial class MenuSettingsManager
{
    /// <summary>The interface click: the start-up's hook when assigned, else the registered audio manager.</summary>
    internal static void PlayClick()
    {
        if (StartupHooks.PlayButtonClick != null) StartupHooks.PlayButtonClick();
        else if (CoreServices.Audio is AudioManager audio) audio.PlayButtonClick();
    }

    public void OnCbMusicValueChanged()
    {
        if (!settingsInitialized) return;
        PlayClick();
        CoreServices.Audio.MusicMute = !cbMusic.value;
        sldMusic.gameObject.SetActive(cbMusic.value);
    }

    public void OnCbSoundFXValueChanged()
    {
        if (!settingsInitialized) return;
        PlayClick();
        CoreServices.Audio.SfxMute = !cbSound.value;
        sldSound.gameObject.SetActive(cbSound.value);
    }

    public void OnSldMusicValueChanged()
    {
        if (!settingsInitialized) return;
        CoreServices.Audio.MusicVolume = sldMusic.value;
    }

    public void OnSldSoundValueChanged()
    {
        if (!settingsInitialized) return;
        CoreServices.Audio.SfxVolume = sldSound.value;
    }

    public void OnGraphicsValueChanged()
    {
        if (!settingsInitialized || !TryRaisedValue(out string value)) return;
        var quality = SettingsValues.ParseGraphics(value);
        if (quality != Globals.graphicsQuality)
        {
            Globals.graphicsQuality = quality;
            if (quality == GraphicsQuality.High) Globals.showWeatherEffects = true;
            Globals.AdjustGraphicsQuality();
            MenuSettingsHooks.AdjustGarageGraphics?.Invoke();
        }
        AdjustWeatherEffectsWRTGraphics();
    }

    public void OnSpeedUnitValueChanged()
    {
        if (!settingsInitialized || !TryRaisedValue(out string value)) return;
        var unit = SettingsValues.ParseSpeedUnit(value);
        if (unit != Globals.speedUnit) Globals.speedUnit = unit;
    }

    public void OnCbDriveOnLeftValueChanged()
    {
        if (!settingsInitialized) return;
        PlayClick();
        Globals.driveOnLeft = cbDriveLeft.value;
    }

    public void OnCbWeatherEffectsValueChanged()
    {
        if (!settingsInitialized || Globals.graphicsQuality != GraphicsQuality.High) return;
        PlayClick();
        Globals.showWeatherEffects = cbWeatherEffects.value;
    }

    public void OnCbBloodEffectValueChanged()
    {
        if (!settingsInitialized) return;
        PlayClick();
        Globals.showBloodEffects = cbBloodEffect.value;
    }

    public void OnSteeringValueChanged()
    {
        if (!settingsInitialized || !TryRaisedValue(out string value)) return;
        var steering = SettingsValues.ParseSteering(value);
        if (steering == ControllerStates.steeringType) return;
        ControllerStates.steeringType = steering;
        controllerGUIManager?.AdjustControllerGUI();
        UpdateControlsWrtSteering();
        if (steering == SteeringType.Tilt) cbDetachBrakes.value = true;
    }

    public void OnThrottleValueChanged()
    {
        if (!settingsInitialized || !TryRaisedValue(out string value)) return;
        var throttle = SettingsValues.ParseThrottle(value);
        if (throttle == ControllerStates.throttleType) return;
        ControllerStates.throttleType = throttle;
        controllerGUIManager?.AdjustControllerGUI();
        UpdateControlsWrtThrottle();
    }

    public void OnGearValueChanged()
    {
        if (!settingsInitialized || !TryRaisedValue(out string value)) return;
        var gear = SettingsValues.ParseGear(value);
        if (gear != ControllerStates.gearType) ControllerStates.gearType = gear;
    }

    public void OnCbDetachBrakesValueChanged()
    {
        if (!settingsInitialized) return;
        PlayClick();
        ControllerStates.detachBrakes = cbDetachBrakes.value;
        controllerGUIManager?.AdjustControllerGUI();
    }

    public void OnCbInvertControlsValueChanged()
    {
        if (!settingsInitialized) return;
        PlayClick();
        ControllerStates.invertControls = cbInvertControls.value;
        controllerGUIManager?.AdjustControllerGUI();
    }

    public void OnSldSensitivityValueChanged()
    {
        if (!settingsInitialized) return;
        ControllerStates.sensitivity = sldSensitivity.value;
    }

    // The lists' handlers read the list that raised the event; without one, or with an empty value, they do nothing.
    private static bool TryRaisedValue(out string value)
    {
        value = UIPopupList.current?.value ?? "";
        return value.Length > 0;
    }

    /// <summary>Weather effects need high graphics: below High they are switched off and their toggle disabled and greyed.</summary>
    public void AdjustWeatherEffectsWRTGraphics()
    {
        bool high = Globals.graphicsQuality == GraphicsQuality.High;
        if (!high)
        {
            Globals.showWeatherEffects = false;
            cbWeatherEffects.value = false;
        }
        SetToggleUsable(cbWeatherEffects, high);
        if (high) cbWeatherEffects.value = Globals.showWeatherEffects;
        lblWeatherEffects.color = high ? CaptionWhite : CaptionGrey;
        if (lblWeatherNote != null) lblWeatherNote.SetActive(!high);
    }

    /// <summary>
    /// Detached brakes and calibration belong to tilt steering, sensitivity to tilt and the gamepad; the other schemes
    /// switch detached brakes off and disable what they cannot use. Ends with <see cref="UpdateControlsWrtThrottle"/>.
    /// </summary>
    public void UpdateControlsWrtSteering()
    {
        var steering = ControllerStates.steeringType;
        bool tilt = steering == SteeringType.Tilt;
        bool sensitivityUsed = tilt || steering == SteeringType.Gamepad;
        if (!tilt) cbDetachBrakes.value = false;
        cbDetachBrakesBtn.isEnabled = tilt;
        sldSensitivityBtn.isEnabled = sensitivityUsed;
        btnCalibrateBtn.isEnabled = tilt;
        lblDetachBrakes.color = tilt ? CaptionWhite : CaptionGrey;
        lblCalibrate.color = tilt ? CaptionWhite : CaptionGrey;
        lblSensitivity.color = sensitivityUsed ? CaptionWhite : CaptionGrey;
        imgSensitivity.color = sensitivityUsed ? CaptionWhite : CaptionGrey;
        UpdateControlsWrtThrottle();
    }

    /// <summary>Mirrored controls mean nothing with the gamepad, nor with buttons under the automatic throttle: there they are switched off and disabled.</summary>
    public void UpdateControlsWrtThrottle()
    {
        var steering = ControllerStates.steeringType;
        bool unavailable = steering == SteeringType.Gamepad
            || (steering == SteeringType.Buttons && ControllerStates.throttleType == ThrottleType.Auto);
        if (unavailable) cbInvertControls.value = false;
        cbInvertControlsBtn.isEnabled = !unavailable;
        lblInvertControls.color = unavailable ? CaptionGrey : CaptionWhite;
    }

    // A toggle with a button on its object is switched through the button (collider and grey look), else by itself.
    private static void SetToggleUsable(UIToggle toggle, bool usable)
    {
        var button = toggle.GetComponent<UIButton>();
        if (button != null) button.isEnabled = usable;
        else toggle.enabled = usable;
    }
}
