/*
 * Builds the settings panel opened during a run: sound switches, control choices, sensitivity and
 * a close button. BuildSettings lays the rows out from top to bottom with a running y, using Check
 * and Choice for the controls, and stores each control in hud. Apart from the slider's value no
 * current setting is filled in here, so the holder of those references has to do it.
 * LocalizedButton is shared with other builders in the assembly.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;

namespace Velorun.Scenes.Hud;

public static partial class HudLayoutBuilder
{
    /// <summary>Size of the settings panel and the height of one of its rows, UI units.</summary>
    public const int SettingsWidth = 800, SettingsHeight = 690, SettingsRow = 60;

    /// <summary>Where the panel waits while closed: above the screen.</summary>
    public static readonly Vector3 SettingsOutside = new(0f, 900f, 0f);

    /// <summary>
    /// Captions start 50 units inside the panel's left edge at -400. Toggles are placed at
    /// ControlX, popups and the slider 40 further right; a popup is 280 wide and so spans 100 to
    /// 380, within the right edge at 400.
    /// </summary>
    private const float CaptionX = -350f, ControlX = 200f;

    /// <summary>Room of a row's caption: up to the sensitivity icon, the leftmost control.</summary>
    private const int CaptionWidth = 340;

    private static void BuildSettings(Transform p, InGameHUDManager hud)
    {
        var root = UIRoot.AddChild(p, "panelSettings");
        var tw = root.AddComponent<MenuItemTweener>();
        tw.useGenericPositions = true;
        tw.inPos = Vector3.Zero;
        // Outside, the panel's lower edge is at 900 - 345 = 555, which must stay above the
        // screen's top. The object also starts inactive, so it has to be opened through the stored
        // tweener.
        tw.outPos = SettingsOutside;
        tw.startOutside = true;
        tw.startDeactive = true;
        hud.panelSettingsTweener = tw;
        var r = root.transform;
        UIFactory.Panel(r, "Plate", 0f, 0f, SettingsWidth, SettingsHeight).depth = 0;
        Caption(r, "Title", "UI_Settings", 40, 0f, 300f, Color.white, UIWidget.Pivot.Center, true).FitTo(700, 52);

        // The rows fall at 228, 168, 98, 38, -22, -82, -142 and -202, with 10 extra units before
        // the steering row. The locked notice at -262 and the close button have fixed places, so
        // one more row would land on the notice.
        float y = 228f;
        Caption(r, "lblMusic", "UI_Music", 28, CaptionX, y, Color.white, UIWidget.Pivot.Left).FitTo(CaptionWidth, 44);
        hud.cbMusic = Check(r, "cbMusic", y);
        y -= SettingsRow;
        Caption(r, "lblSound", "UI_SoundEffects", 28, CaptionX, y, Color.white, UIWidget.Pivot.Left).FitTo(CaptionWidth, 44);
        hud.cbSound = Check(r, "cbSound", y);
        y -= SettingsRow + 10f;
        hud.labSteer = Caption(r, "labSteer", "UI_Steering", 28, CaptionX, y, Color.white, UIWidget.Pivot.Left).FitTo(CaptionWidth, 44);
        hud.comboSteering = Choice(r, "comboSteering", y, out hud.lblComboSteering, "Tilt", "Buttons", "Handlebar", "Gamepad");
        y -= SettingsRow;
        hud.labThrottle = Caption(r, "labThrottle", "UI_Throttle", 28, CaptionX, y, Color.white, UIWidget.Pivot.Left).FitTo(CaptionWidth, 44);
        hud.comboThrottle = Choice(r, "comboThrottle", y, out hud.lblComboThrottle, "Auto", "Manual");
        y -= SettingsRow;
        hud.labGear = Caption(r, "labGear", "UI_Gear", 28, CaptionX, y, Color.white, UIWidget.Pivot.Left).FitTo(CaptionWidth, 44);
        hud.comboGear = Choice(r, "comboGear", y, out hud.lblComboGear, "Auto", "Manual");
        y -= SettingsRow;
        hud.lblDetachBrakes = Caption(r, "lblDetachBrakes", "UI_DetachBrakes", 28, CaptionX, y, Color.white, UIWidget.Pivot.Left).FitTo(CaptionWidth, 44);
        hud.cbDetachBrakes = Check(r, "cbDetachBrakes", y);
        // The button is added to the toggle's own object and stored beside it, giving hud two
        // handles on one control. The invert switch and the slider get the same; music and sound
        // do not.
        hud.cbDetachBrakesBtn = hud.cbDetachBrakes.gameObject.AddComponent<UIButton>();
        y -= SettingsRow;
        hud.lblInvertControls = Caption(r, "lblInvertControls", "UI_InvertControls", 28, CaptionX, y, Color.white, UIWidget.Pivot.Left).FitTo(CaptionWidth, 44);
        hud.cbInvertControls = Check(r, "cbInvertControls", y);
        hud.cbInvertControlsBtn = hud.cbInvertControls.gameObject.AddComponent<UIButton>();
        y -= SettingsRow;
        hud.lblSensitivity = Caption(r, "lblSensitivity", "UI_Sensitivity", 28, CaptionX, y, Color.white, UIWidget.Pivot.Left).FitTo(CaptionWidth, 44);
        hud.imgSensitivity = Sprite(r, "imgSensitivity", HudSprites.Tilt, ControlX - 180f, y, 44, 44, Color.white, 2);
        // The sensitivity is read once, at build time; a later change to it does not reach the
        // slider from here.
        var slider = UIFactory.Slider(r, "sldSensitivity", ControlX + 40f, y, 240, ControllerStates.sensitivity);
        hud.sldSensitivity = slider;
        hud.sldSensitivityBtn = slider.gameObject.AddComponent<UIButton>();

        var locked = Caption(r, "lblControlsLocked", "UI_ControlsLocked", 22, 0f, -262f, hud.textOrangeColor, UIWidget.Pivot.Center).FitTo(720, 34);
        locked.gameObject.SetActive(false);
        hud.lblControlsLocked = locked;

        hud.btnSettingsClose = LocalizedButton(r, "btnSettingsClose", "UI_Close", 0f, -312f, 260, 64, hud.textOrangeColor);
    }

    /// <summary>
    /// The toggle's own text stays empty because the row's localised caption is a separate label.
    /// </summary>
    private static UIToggle Check(Transform r, string name, float y)
    {
        var t = UIFactory.Toggle(r, name, "", ControlX, y);
        return t;
    }

    /// <summary>A popup list showing the localised text of its value; its items are the enumeration names.</summary>
    private static UIPopupList Choice(Transform r, string name, float y, out UILabel? shown, params string[] items)
    {
        var plate = Sprite(r, name, "Button", ControlX + 40f, y, 280, 56, new Color(0.22f, 0.26f, 0.34f, 0.95f), 1, UISprite.Type.Sliced);
        var list = plate.gameObject.AddComponent<UIPopupList>();
        for (int i = 0; i < items.Length; i++) list.AddItem(items[i]);
        plate.gameObject.AddComponent<UIButton>();
        // The value starts empty and is handed out for the caller to keep, since the list itself
        // holds untranslated names. Its box ends at 100, just before the arrow's left edge at 104.
        shown = Label(plate.transform, "Value", "", 26, -10f, 0f, Color.white, true, UIWidget.Pivot.Center, 2).FitTo(220, 48);
        Sprite(plate.transform, "Arrow", HudSprites.DropDown, 118f, 0f, 28, 28, new Color(1f, 1f, 1f, 0.8f), 2);
        return list;
    }

    /// <summary>
    /// The key serves as the button's first text and then drives the localiser on its child named
    /// "Label". Without such a child the button is still returned, but with no localiser. The
    /// sprite is required: a button without one would throw here. Depths 1 and 2 keep plate and
    /// text above a panel plate at 0.
    /// </summary>
    internal static UIButton LocalizedButton(Transform r, string name, string key, float x, float y, int w, int h, Color plate)
    {
        var b = UIFactory.Button(r, name, key, x, y, w, h, plate);
        var label = b.transform.Find("Label")?.GetComponent<UILabel>();
        if (label != null) label.gameObject.AddComponent<UILocalize>().key = key;
        b.GetComponent<UISprite>()!.depth = 1;
        if (label != null) label.depth = 2;
        return b;
    }
}
