/*
 * Drives the settings menu's combos, check boxes and slider through Choose and Click, then reads
 * the result from the static ControllerStates that riding uses. The steering scheme is the centre:
 * it decides which other controls stay usable and which settings are forced off or back on. Where
 * a test needs both, it chooses the throttle first, so the scheme is applied with the throttle
 * already known. The last test builds a second settings screen to look at the moment before it is
 * initialized.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Menus.Settings;
using Velorun.Ride.Controls;

namespace Velorun.Tests.Menus.Settings;

public class SteeringRulesTests : SettingsTestBase
{
    // Start from tilt with manual throttle, detached brakes and inverted controls on; then choose the throttle and the steering.
    [Theory]
    //          steering     throttle  detach  detachBtn sensBtn calibBtn invertBtn invert
    [InlineData("Tilt", "Manual", true, true, true, true, true, true)]
    [InlineData("Tilt", "Auto", true, true, true, true, true, true)]
    [InlineData("Buttons", "Auto", false, false, false, false, false, false)]
    [InlineData("Buttons", "Manual", false, false, false, false, true, true)]
    [InlineData("Handlebar", "Auto", false, false, false, false, true, true)]
    [InlineData("Gamepad", "Manual", false, false, true, false, false, false)]
    public void EachSchemeKeepsWhatItCanUseAndSwitchesTheRestOff(string steering, string throttle,
        bool detach, bool detachBtn, bool sensBtn, bool calibBtn, bool invertBtn, bool invert)
    {
        // Only inversion needs a click here; the next assert confirms that detached brakes were
        // already on, so a later false can only come from the scheme.
        Click(m.cbInvertControls);
        Assert.True(ControllerStates.invertControls && ControllerStates.detachBrakes);

        Choose(m.comboThrottle, throttle);
        Choose(m.comboSteering, steering);

        // The expected enum comes from the same parser that knows the combo texts, so a row needs
        // only the text.
        Assert.Equal(SettingsValues.ParseSteering(steering), ControllerStates.steeringType);
        // Check box and stored state are compared separately, because switching a setting off must
        // reach both. With Buttons and Manual, for example, detached brakes go off in both while
        // inversion stays on in both.
        Assert.Equal(detach, m.cbDetachBrakes.value);
        Assert.Equal(detach, ControllerStates.detachBrakes);
        Assert.Equal(invert, m.cbInvertControls.value);
        Assert.Equal(invert, ControllerStates.invertControls);
        Assert.Equal(detachBtn, m.cbDetachBrakesBtn.isEnabled);
        Assert.Equal(sensBtn, m.sldSensitivityBtn.isEnabled);
        Assert.Equal(calibBtn, m.btnCalibrateBtn.isEnabled);
        Assert.Equal(invertBtn, m.cbInvertControlsBtn.isEnabled);
        Assert.Equal(detachBtn, IsWhite(m.lblDetachBrakes));
        Assert.Equal(calibBtn, IsWhite(m.lblCalibrate));
        Assert.Equal(sensBtn, IsWhite(m.lblSensitivity));
        Assert.Equal(invertBtn, IsWhite(m.lblInvertControls));
    }

    [Fact]
    public void ReturningToTiltSwitchesDetachedBrakesOnAgain()
    {
        Choose(m.comboSteering, "Handlebar");
        Assert.False(ControllerStates.detachBrakes);
        Click(m.cbDetachBrakes);
        Assert.False(m.cbDetachBrakes.value); // its button is disabled: the click does not reach it

        // Nothing but the steering changes here, so the scheme itself must turn the brakes back
        // on.
        Choose(m.comboSteering, "Tilt");
        Assert.True(m.cbDetachBrakes.value);
        Assert.True(ControllerStates.detachBrakes);
        Assert.True(m.cbDetachBrakesBtn.isEnabled);
    }

    [Fact]
    public void UnknownValuesFallToTiltAutoAndAutoGears()
    {
        // Leaves Tilt first, so that the fallback from the unknown "Joystick" is a visible change.
        // The gear check below does the same by choosing Manual before "Sequential".
        Choose(m.comboSteering, "Gamepad");
        Choose(m.comboSteering, "Joystick");
        Assert.Equal(SteeringType.Tilt, ControllerStates.steeringType);
        Choose(m.comboThrottle, "Pedal");
        Assert.Equal(ThrottleType.Auto, ControllerStates.throttleType);
        Choose(m.comboGear, "Manual");
        Assert.Equal(GearType.Manual, ControllerStates.gearType);
        Choose(m.comboGear, "Sequential");
        Assert.Equal(GearType.Auto, ControllerStates.gearType);
    }

    [Fact]
    public void SensitivityFollowsItsSliderAndItsSteppersFollowItsButton()
    {
        m.sldSensitivity.value = 0.8f;
        Assert.Equal(0.8f, ControllerStates.sensitivity, 3);

        Choose(m.comboSteering, "Buttons");
        var less = m.sldSensitivity.transform.Find("Less")!.GetComponent<SettingsStepper>()!;
        // Buttons steering disables the sensitivity button, so the stepper must leave 0.8 alone
        // even when Step is called directly.
        less.Step();
        Assert.Equal(0.8f, ControllerStates.sensitivity, 3);

        Choose(m.comboSteering, "Gamepad");
        // Gamepad enables the button again, and the same stepper now takes one step of 0.1: 0.8
        // becomes 0.7.
        less.Step();
        Assert.Equal(0.7f, ControllerStates.sensitivity, 3);
    }

    [Theory]
    [InlineData("Gamepad", "Manual", "Gamepad")]
    [InlineData("Buttons", "Auto", "LeftArrowLeft RightArrowRight BottomBrake")]
    [InlineData("Handlebar", "Manual", "LeftHandle RightThrottleBrake RightBrake RightThrottle")]
    [InlineData("Tilt", "Manual", "Tilt LeftThrottleBrake LeftBigBrake RightThrottleBrake RightBigThrottle")]
    public void ThePreviewShowsTheControlWidgetsOfTheChosenScheme(string steering, string throttle, string shown)
    {
        Choose(m.comboThrottle, throttle);
        Choose(m.comboSteering, steering);
        var active = new List<string>();
        // Names are gathered in group order and then list order, so the expected string fixes the
        // sequence as well as the set of active widgets.
        for (int g = 0; g < ControllerGUIManager.GroupCount; g++)
            foreach (var go in screen.ControllerGui.ListOf((ControlWidgetGroup)g))
                if (go.activeSelf) active.Add(go.name);
        Assert.Equal(shown, string.Join(" ", active));
    }

    [Fact]
    public void ChangesBeforeTheFirstPhysicsStepAreIgnored()
    {
        var root = Velorun.Engine.UI.UIRoot.Create("Second UI");
        // No step may run between Build and the two inputs below, or the screen would initialize
        // and accept them.
        var fresh = MenuSettingsLayout.Build(new GameObject("SecondSettings"), root.transform).Manager;
        Choose(fresh.comboSteering, "Gamepad");
        Click(fresh.cbDriveLeft);
        Assert.Equal(SteeringType.Tilt, ControllerStates.steeringType);
        Assert.False(Globals.driveOnLeft);
        Assert.False(fresh.settingsInitialized);
        h.Step(2);
        Assert.True(fresh.settingsInitialized);
        Assert.Equal("English", fresh.btnLanguage.normalSprite);
    }
}
