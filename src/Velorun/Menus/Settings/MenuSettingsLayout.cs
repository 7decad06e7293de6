using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Ride.Controls;

namespace Velorun.Menus.Settings;

/// <summary>
/// Builds the settings screen under a UI parent and wires a <see cref="MenuSettingsManager"/> with its
/// <see cref="ControllerGUIManager"/> on the host object: the settings panel (audio on the left; graphics, speed unit
/// and language on the right; the advanced and controls buttons below) and its three sub-panels, advanced, controls
/// (with a preview of the ride's control widgets) and calibration. Every panel starts outside and switched off.
/// </summary>
public static partial class MenuSettingsLayout
{
    /// <summary>Panel depths: the settings panel over the menu's pages, the advanced and controls panels over it, the calibration over those.</summary>
    public const int SettingsDepth = 100, SubPanelDepth = 120, CalibrationDepth = 140;

    /// <summary>Size of the settings panel's plate.</summary>
    public const int Width = 1040, Height = 600;

    public static MenuSettingsScreen Build(GameObject host, Transform uiParent)
    {
        SettingsSprites.Ensure();
        // The manager loads the settings into its widgets when it wakes, so it must wake after the wiring.
        World.BeginBuild();
        try
        {
            var gui = host.GetComponent<ControllerGUIManager>() ?? host.AddComponent<ControllerGUIManager>();
            var m = host.AddComponent<MenuSettingsManager>();
            var panel = BuildSettingsPanel(uiParent, m, out var tweener, out var close);
            BuildAdvancedPanel(uiParent, m);
            BuildControlsPanel(uiParent, m, gui);
            BuildCalibrationPanel(uiParent, m);
            BuildCloudButton(panel.transform, m, uiParent);
            return new MenuSettingsScreen(m, gui, panel, tweener, close);
        }
        finally
        {
            World.EndBuild();
        }
    }

    private static readonly Func<string, string> valueText = LanguageHelper.GetTextFromKey;
    private static readonly Func<string, string> speedUnitText =
        v => LanguageHelper.GetTextFromKey(SettingsValues.SpeedUnitTextKey(SettingsValues.ParseSpeedUnit(v)));

    private static GameObject BuildSettingsPanel(Transform parent, MenuSettingsManager m, out MenuItemTweener tweener, out UIButton close)
    {
        var go = PanelWithPlate(parent, "SettingsPanel", SettingsDepth, Width, Height, "UI_Settings", false, out close);
        var t = go.transform;
        tweener = go.AddComponent<MenuItemTweener>();
        tweener.screenOrientation = ScreenOrientation.Top;
        tweener.startOutside = true;
        tweener.startDeactive = true;

        var divider = UIFactory.Sprite(t, "Divider", "white", 0, 25, 2, 350, new Color(1f, 1f, 1f, 0.14f), UISprite.Type.Sliced);
        divider.depth = 1;

        // Audio, left column.
        const float left = -490f;
        var audioHeading = Caption(t, "AudioHeading", "UI_Audio", left, 175, 300, 28, SoftText);
        audioHeading.font = UIFont.Bold;
        m.cbMusic = ToggleRow(t, "MusicToggle", "UI_Music", left + 24, 115, 420, out _, out _);
        m.cbMusic.onChange.Add(m.OnCbMusicValueChanged);
        m.sldMusic = SliderRow(t, "MusicSlider", left + 250, 50, 280, out _);
        m.sldMusic.onChange.Add(m.OnSldMusicValueChanged);
        m.cbSound = ToggleRow(t, "SoundToggle", "UI_SoundEffects", left + 24, -25, 420, out _, out _);
        m.cbSound.onChange.Add(m.OnCbSoundFXValueChanged);
        m.sldSound = SliderRow(t, "SoundSlider", left + 250, -90, 280, out _);
        m.sldSound.onChange.Add(m.OnSldSoundValueChanged);

        // Graphics, speed unit and language, right column: each caption above its control, so long names keep their size.
        const float right = 40f, plateX = 270f;
        Caption(t, "GraphicsCaption", "UI_Graphics", right, 180, 460);
        m.comboGraphics = ListRow(t, "GraphicsList", plateX, 125, 320, SettingsValues.GraphicsItems, valueText, out m.lblComboGraphics);
        BindList(m.comboGraphics, m, m.OnGraphicsValueChanged);
        Caption(t, "SpeedUnitCaption", "UI_SpeedUnit", right, 60, 460);
        m.comboSpeedUnit = ListRow(t, "SpeedUnitList", plateX, 5, 320, SettingsValues.SpeedUnitItems, speedUnitText, out m.lblComboSpeedUnit);
        BindList(m.comboSpeedUnit, m, m.OnSpeedUnitValueChanged);
        Caption(t, "LanguageCaption", "UI_Language", right, -60, 460);
        BuildLanguageButton(t, m, plateX, -115);

        var advanced = TextButton(t, "AdvancedButton", "UI_Advanced", -250, -215, 340, 72, PlateBlue, out _);
        Bind(advanced, m.OnSettingsAdvancedButtonClicked);
        var controls = TextButton(t, "ControlsButton", "UI_Controls", 250, -215, 340, 72, Accent, out _);
        Bind(controls, m.OnSettingsControlsButtonClicked);
        return go;
    }

    // The cloud-save entry, in the corner opposite the close button; without a cloud screen in the game it stays hidden.
    private static void BuildCloudButton(Transform t, MenuSettingsManager m, Transform uiParent)
    {
        var cloud = UIFactory.IconButton(t, "BtnSettingsCloud", "Cloud", -Width * 0.5f + 52, Height * 0.5f - 50, 64, PlateBlue);
        Raise(cloud.gameObject, 2);
        EnsureCollider(cloud.gameObject);
        m.btnSettingsCloud = cloud;
        if (MenuSettingsHooks.BuildCloudScreen != null) MenuSettingsHooks.BuildCloudScreen(uiParent, cloud);
        else cloud.gameObject.SetActive(false);
    }

    // A wide plate with the language's flag (the button's sprite, which the manager sets to the language's name) and
    // the language's own name beside it; a press moves to the next language.
    private static void BuildLanguageButton(Transform t, MenuSettingsManager m, float x, float y)
    {
        const int w = 460;
        var plate = UIFactory.Sprite(t, "LanguageButton", "Button", x, y, w, 72, PlateBlue, UISprite.Type.Sliced);
        plate.depth = 2;
        EnsureCollider(plate.gameObject);
        var flag = UIFactory.Sprite(plate.transform, "Flag", CoreServices.DefaultLanguage, -w * 0.5f + 52, 0, 72, 48);
        flag.depth = 3;
        var button = plate.gameObject.AddComponent<UIButton>();
        button.tweenTarget = flag.gameObject;
        Bind(button, m.OnLanguageButtonClicked);
        m.btnLanguage = button;
        m.lblLanguageName = UIFactory.Label(plate.transform, "Name", "", 28, -w * 0.5f + 100, 0, Color.white, true);
        m.lblLanguageName.pivot = UIWidget.Pivot.Left;
        m.lblLanguageName.overflow = UILabel.Overflow.Fit;
        m.lblLanguageName.SetDimensions(w - 116, 56);
        m.lblLanguageName.depth = 3;
    }

    // The handler first, then the plate's text, which follows the list's value whoever set it.
    private static void BindList(UIPopupList list, MenuSettingsManager m, Action handler)
    {
        list.onChange.Add(handler);
        list.onChange.Add(() => m.ShowListText(list));
    }

    private static void BuildAdvancedPanel(Transform parent, MenuSettingsManager m)
    {
        var go = PanelWithPlate(parent, "AdvancedPanel", SubPanelDepth, 780, 450, "UI_Advanced", true, out var close);
        Bind(close, m.OnAdvancedPanelCloseButtonClicked);
        m.panelAdvancedTweener = SlideFromRight(go);
        var t = go.transform;
        const float x = -330f;
        m.cbDriveLeft = ToggleRow(t, "DriveLeftToggle", "UI_DriveOnLeft", x, 85, 660, out _, out _);
        m.cbDriveLeft.onChange.Add(m.OnCbDriveOnLeftValueChanged);
        m.cbWeatherEffects = ToggleRow(t, "WeatherToggle", "UI_WeatherEffects", x, 0, 660, out m.lblWeatherEffects, out _);
        m.cbWeatherEffects.onChange.Add(m.OnCbWeatherEffectsValueChanged);
        var note = Caption(t, "WeatherNote", "UI_WeatherNeedsHigh", x + 40, -45, 620, 20, Accent);
        m.lblWeatherNote = note.gameObject;
        m.cbBloodEffect = ToggleRow(t, "BloodToggle", "UI_BloodEffects", x, -125, 660, out _, out _);
        m.cbBloodEffect.onChange.Add(m.OnCbBloodEffectValueChanged);
    }

    private static void BuildCalibrationPanel(Transform parent, MenuSettingsManager m)
    {
        var go = PanelWithPlate(parent, "CalibrationPanel", CalibrationDepth, 780, 480, "UI_Calibration", true, out var close);
        Bind(close, m.OnCalibrationPanelCloseButtonClicked);
        m.panelCalibrationTweener = SlideFromRight(go);
        var t = go.transform;
        m.lblCalibrationDescription = Paragraph(t, "Description", "UI_CalibrationDesc", 0, 85, 660, 110, 28, Color.white).gameObject;
        m.lblCalibrationSuccess = Paragraph(t, "Success", "UI_CalibrationDone", 0, 85, 660, 110, 40, CashGreen).gameObject;
        m.lblCalibrationReset = Paragraph(t, "Reset", "UI_CalibrationReset", 0, 85, 660, 110, 40, Accent).gameObject;

        // The gauge: a track with a centre tick, the saved offset in white and the reading now in orange.
        const float halfLength = 250f;
        var track = UIFactory.Sprite(t, "TiltTrack", "Bar", 0, -15, (int)(halfLength * 2 + 24), 24, null, UISprite.Type.Sliced);
        track.depth = 2;
        UIFactory.Sprite(track.transform, "Centre", "white", 0, 0, 4, 40, SoftText, UISprite.Type.Sliced).depth = 3;
        var offset = UIFactory.Sprite(track.transform, "Offset", "white", 0, 0, 6, 44, Color.white, UISprite.Type.Sliced);
        offset.depth = 4;
        var reading = UIFactory.Sprite(track.transform, "Reading", "Circle", 0, 0, 30, 30, Accent);
        reading.depth = 5;
        var meter = track.gameObject.AddComponent<CalibrationTiltMeter>();
        meter.halfLength = halfLength;
        meter.tiltMarker = reading.transform;
        meter.offsetMarker = offset.transform;

        var calibrate = TextButton(t, "CalibrateButton", "UI_Calibrate", -160, -135, 280, 72, Accent, out _);
        Bind(calibrate, m.OnCalibrationCalibrateClicked);
        var reset = TextButton(t, "ResetButton", "UI_Reset", 160, -135, 280, 72, PlateBlue, out _);
        Bind(reset, m.OnCalibrationResetClicked);
    }
}
