/*
 * Builds the controls panel and hands its pieces to two objects: the settings manager gets the
 * widgets in its fields and its handlers on their events, and the preview's ControllerGUIManager
 * gets the drawn objects in its lists. BuildControlsPanel lays out the rows and calls
 * BuildPreview, which draws the small screen with Icon and Pad and adds one object per control
 * group and side. Alternative controls are drawn on the same spots, so the picture only reads
 * properly once that manager has switched groups on and off. Positions are offsets from the centre
 * of the parent.
 */
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Ride.Controls;

namespace Velorun.Menus.Settings;

// The controls panel: the three lists, detached brakes, inverted controls and sensitivity on the left; on the right a
// small screen that shows the ride's control widgets for the chosen settings (this screen's own ControllerGUIManager
// switches them), the note of the control lock, the calibrate button and the reset to defaults.
public static partial class MenuSettingsLayout
{
    /// <summary>
    /// Used for the brake pads and the bottom brake plate.
    /// </summary>
    private static readonly Color PedalRed = new(0.85f, 0.22f, 0.2f);
    /// <summary>
    /// Same numbers as CashGreen but a separate field, so recolouring the throttle pads leaves the
    /// other green alone.
    /// </summary>
    private static readonly Color PedalGreen = new(0.30f, 0.72f, 0.22f);

    /// <summary>
    /// Run it once for a given pair: the preview objects are appended to the lists of gui, so a
    /// second run would add a second set beside the first.
    /// </summary>
    private static void BuildControlsPanel(Transform parent, MenuSettingsManager m, ControllerGUIManager gui)
    {
        var go = PanelWithPlate(parent, "ControlsPanel", SubPanelDepth, 1100, 600, "UI_Controls", true, out var close);
        Bind(close, m.OnControlsPanelCloseButtonClicked);
        // The tweener goes on the panel's root, so blocker, plate and rows slide together; the
        // panel starts switched off and outside the screen.
        m.panelControlsTweener = SlideFromRight(go);
        var t = go.transform;

        // The plate is 1100 wide, so its left edge is at -550 and the captions start 20 units
        // inside. A caption ends at -530 + 186 = -344. A list plate of 190 at -175 has its left
        // stepper centred at -175 - 133 = -308, reaching to -340, so widening either one makes
        // them overlap.
        const float left = -530f, plateX = -175f;
        m.labSteer = Caption(t, "SteeringCaption", "UI_Steering", left, 185, 186);
        m.comboSteering = ListRow(t, "SteeringList", plateX, 185, 190, SettingsValues.SteeringItems, valueText, out m.lblComboSteering);
        BindList(m.comboSteering, m, m.OnSteeringValueChanged);
        m.labThrottle = Caption(t, "ThrottleCaption", "UI_Throttle", left, 105, 186);
        m.comboThrottle = ListRow(t, "ThrottleList", plateX, 105, 190, SettingsValues.ThrottleItems, valueText, out m.lblComboThrottle);
        BindList(m.comboThrottle, m, m.OnThrottleValueChanged);
        m.labGear = Caption(t, "GearCaption", "UI_Gears", left, 25, 186);
        m.comboGear = ListRow(t, "GearList", plateX, 25, 190, SettingsValues.GearItems, valueText, out m.lblComboGear);
        BindList(m.comboGear, m, m.OnGearValueChanged);

        // The toggle's x is the centre of its box. Its press area starts 24 units left of that, so
        // left + 24 lines the row up with the captions at -530.
        m.cbDetachBrakes = ToggleRow(t, "DetachBrakesToggle", "UI_DetachBrakes", left + 24, -60, 480, out m.lblDetachBrakes, out m.cbDetachBrakesBtn);
        m.cbDetachBrakes.onChange.Add(m.OnCbDetachBrakesValueChanged);
        m.cbInvertControls = ToggleRow(t, "InvertToggle", "UI_InvertControls", left + 24, -135, 480, out m.lblInvertControls, out m.cbInvertControlsBtn);
        m.cbInvertControls.onChange.Add(m.OnCbInvertControlsValueChanged);

        m.imgSensitivity = UIFactory.Sprite(t, "SensitivityIcon", SettingsSprites.Sensitivity, left + 24, -215, 44, 44);
        m.imgSensitivity.depth = 3;
        m.lblSensitivity = Caption(t, "SensitivityCaption", "UI_Sensitivity", left + 60, -215, 164);
        m.sldSensitivity = SliderRow(t, "SensitivitySlider", -140, -215, 160, out m.sldSensitivityBtn);
        m.sldSensitivity.onChange.Add(m.OnSldSensitivityValueChanged);

        BuildPreview(t, gui, 290, 100);

        // The manager keeps the note's object, not its label, and the note starts hidden until
        // that object is activated.
        var lockNote = Paragraph(t, "LockNote", "UI_ControlsLocked", 290, -75, 460, 56, 20, Accent);
        m.lblControlsLocked = lockNote.gameObject;
        lockNote.gameObject.SetActive(false);

        m.btnCalibrateBtn = TextButton(t, "CalibrateButton", "UI_Calibrate", 170, -215, 230, 64, PlateBlue, out m.lblCalibrate);
        Bind(m.btnCalibrateBtn, m.OnCalibrateButtonClicked);
        m.btnResetDefaults = TextButton(t, "ResetDefaultsButton", "UI_ResetDefaults", 410, -215, 230, 64, PlateBlue, out _);
        Bind(m.btnResetDefaults, m.OnResetToDefaultsButtonClicked);
    }

    /// <summary>Size of the preview screen, and where each side's controls sit on it.</summary>
    private const float PreviewW = 400f, PreviewH = 225f, SideX = 135f, PedalY = -52f;

    // A 16:9 screen with the road, the bike and one object per control widget group in the ride's places.
    private static void BuildPreview(Transform parent, ControllerGUIManager gui, float x, float y)
    {
        // Depths inside the preview run from 2 for the frame through road 3, dashes 4, bike 5,
        // pedal plates 6 and controls 7 to icons 8 and the outline 9. Depth sets what covers what,
        // so the outline can be created early.
        var frame = UIFactory.Sprite(parent, "ControlPreview", "PanelWhite", x, y, (int)PreviewW, (int)PreviewH,
            new Color(0.05f, 0.06f, 0.09f, 0.95f), UISprite.Type.Sliced);
        frame.depth = 2;
        var t = frame.transform;
        UIFactory.Sprite(t, "Edge", "ButtonOutline", 0, 0, (int)PreviewW, (int)PreviewH, new Color(0.5f, 0.58f, 0.7f, 0.9f), UISprite.Type.Sliced).depth = 9;
        UIFactory.Sprite(t, "Road", "white", 0, 0, 136, (int)PreviewH - 8, new Color(0.2f, 0.22f, 0.26f), UISprite.Type.Sliced).depth = 3;
        // Centres fall at 30, -34 and -98; the lowest dash ends at -112, just inside the frame's
        // half height of 112.5.
        for (int i = 0; i < 3; i++) UIFactory.Sprite(t, "Dash" + i, "white", 0, 30 - i * 64, 5, 28, new Color(0.85f, 0.85f, 0.85f, 0.7f), UISprite.Type.Sliced).depth = 4;
        // The bike rides in the right-hand lane, as it starts a run.
        UIFactory.Sprite(t, "Bike", "BikeIcon", 34, -40, 52, 52).depth = 5;

        gui.goTiltList.Add(Icon(t, "Tilt", SettingsSprites.Tilt, 0, 80, 48));
        gui.goGamepadList.Add(Icon(t, "Gamepad", SettingsSprites.Gamepad, 0, 74, 64));
        // Two passes, -1 for the left side and 1 for the right; the step of 2 skips 0.
        for (int side = -1; side <= 1; side += 2)
        {
            bool l = side < 0;
            // The centre is -135 or 135. Pedal offsets are multiplied by side and so mirror,
            // putting the small brake at -167 or 167; the arrows use a plain 36 either way, so the
            // left arrow stays left on both sides.
            float cx = side * SideX;
            (l ? gui.goLeftHandleList : gui.goRightHandleList).Add(Icon(t, l ? "LeftHandle" : "RightHandle", SettingsSprites.Handlebar, cx, PedalY, 84));
            (l ? gui.goLeftArrowLeftList : gui.goRightArrowLeftList).Add(Pad(t, l ? "LeftArrowLeft" : "RightArrowLeft", "ArrowLeft", cx - 36, PedalY, 58, PlateBlue));
            (l ? gui.goLeftArrowRightList : gui.goRightArrowRightList).Add(Pad(t, l ? "LeftArrowRight" : "RightArrowRight", "ArrowRight", cx + 36, PedalY, 58, PlateBlue));
            // Only a faint backing: the small pedals are its siblings, not its children, so
            // switching this object does not switch them.
            var group = UIFactory.Sprite(t, l ? "LeftThrottleBrake" : "RightThrottleBrake", "PanelWhite", cx, PedalY, 136, 96, new Color(1f, 1f, 1f, 0.08f), UISprite.Type.Sliced);
            group.depth = 6;
            (l ? gui.goLeftThrottleBrakeList : gui.goRightThrottleBrakeList).Add(group.gameObject);
            (l ? gui.goLeftBigBrakeList : gui.goRightBigBrakeList).Add(Pad(t, l ? "LeftBigBrake" : "RightBigBrake", "Brake", cx, PedalY, 76, PedalRed));
            (l ? gui.goLeftBigThrottleList : gui.goRightBigThrottleList).Add(Pad(t, l ? "LeftBigThrottle" : "RightBigThrottle", "Throttle", cx, PedalY, 76, PedalGreen));
            // Small pedals: the brake on the outer side, the throttle towards the road.
            (l ? gui.goLeftBrakeList : gui.goRightBrakeList).Add(Pad(t, l ? "LeftBrake" : "RightBrake", "Brake", cx + side * 32, PedalY, 54, PedalRed));
            (l ? gui.goLeftThrottleList : gui.goRightThrottleList).Add(Pad(t, l ? "LeftThrottle" : "RightThrottle", "Throttle", cx - side * 32, PedalY, 54, PedalGreen));
        }
        var bottom = UIFactory.Sprite(t, "BottomBrake", "Button", 0, -86, 124, 40, PedalRed, UISprite.Type.Sliced);
        bottom.depth = 7;
        // A child of the plate, so it appears and disappears with it.
        UIFactory.Sprite(bottom.transform, "Icon", "Brake", 0, 0, 30, 30).depth = 8;
        gui.goBottomBrakeList.Add(bottom.gameObject);
    }

    private static GameObject Icon(Transform parent, string name, string sprite, float x, float y, int size)
    {
        var s = UIFactory.Sprite(parent, name, sprite, x, y, size, size);
        s.depth = 7;
        return s.gameObject;
    }

    // A round coloured pad with a white icon: a touch control as the ride shows it.
    private static GameObject Pad(Transform parent, string name, string icon, float x, float y, int size, Color plate)
    {
        var pad = UIFactory.Sprite(parent, name, "Circle", x, y, size, size, plate);
        pad.depth = 7;
        // The icon takes 60% of the pad, cut to whole units: a 58 pad gets 34.
        UIFactory.Sprite(pad.transform, "Icon", icon, 0, 0, (int)(size * 0.6f), (int)(size * 0.6f)).depth = 8;
        return pad.gameObject;
    }
}
