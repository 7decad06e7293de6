/*
 * Covers the lock that holds the control settings during the first missions, and the reset to
 * default controls. The lock depends on LogoManager.isLockControllSetting and on the selected
 * world and mission, and it is worked out when the screen opens. Tests therefore set those values
 * first, open the screen, and then inspect widgets, ControllerStates and saved preferences.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Menus.Settings;

namespace Velorun.Tests.Menus.Settings;

public class ControlLockAndResetTests : SettingsTestBase
{
    /// <summary>
    /// The selection must be in place before Open, which is where the lock is decided.
    /// </summary>
    private void OpenAt(int world, int mission)
    {
        career.selectedWorldIndex = world;
        career.selectedMissionIndex = mission;
        Open();
    }

    /// <summary>
    /// An unlocked screen needs each list and toggle enabled, and a locked one needs each caption
    /// grey and the notice showing.
    /// </summary>
    private void AssertLocked(bool locked)
    {
        Assert.Equal(locked, m.IsControlsLocked);
        Assert.Equal(!locked, m.comboSteering.enabled && m.comboThrottle.enabled && m.comboGear.enabled);
        Assert.Equal(!locked, m.cbDetachBrakes.enabled && m.cbInvertControls.enabled);
        Assert.Equal(locked, IsGrey(m.labSteer) && IsGrey(m.labThrottle) && IsGrey(m.labGear));
        Assert.Equal(locked, IsGrey(m.lblDetachBrakes) && IsGrey(m.lblInvertControls));
        Assert.Equal(locked, m.lblControlsLocked!.activeSelf);
    }

    /// <summary>
    /// Only missions 0 and 1 of world 0 lock, and only with the lock configured: mission 2, or
    /// mission 0 of world 1, is already free.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, true)]
    [InlineData(true, 0, 1, true)]
    [InlineData(true, 0, 2, false)]
    [InlineData(true, 1, 0, false)]
    [InlineData(false, 0, 0, false)]
    public void TheControlsAreLockedDuringTheFirstTwoMissionsWhenTheLockIsConfigured(bool configured, int world, int mission, bool locked)
    {
        LogoManager.isLockControllSetting = configured;
        OpenAt(world, mission);
        AssertLocked(locked);
        // Sensitivity and the audio stay editable under the lock.
        Assert.True(m.sldSensitivityBtn.isEnabled);
        Assert.True(m.cbMusic.enabled);
    }

    [Fact]
    public void TheLockIsDecidedAtEveryOpeningAndItsFirstReleaseIsRecorded()
    {
        LogoManager.isLockControllSetting = true;
        OpenAt(0, 1);
        AssertLocked(true);
        // The key stays 0 while the lock holds and becomes 1 at the first opening without it.
        Assert.Equal(0, Prefs.GetInt(MenuSettingsManager.FirstStartSettingKey));

        OpenAt(0, 2);
        AssertLocked(false);
        Assert.Equal(1, Prefs.GetInt(MenuSettingsManager.FirstStartSettingKey));

        // Replaying an early mission locks again; moving on lifts it again without a restart.
        OpenAt(0, 0);
        AssertLocked(true);
        OpenAt(0, 5);
        AssertLocked(false);
        Assert.True(m.cbDetachBrakesBtn.isEnabled);
    }

    [Fact]
    public void UnderTheLockTheListsAndTheirSteppersIgnoreThePlayerAndResetDoesNothing()
    {
        LogoManager.isLockControllSetting = true;
        // Chosen while the lock is still off. It differs from the reset's default, Tilt, so either
        // a working stepper or a working reset would show.
        Choose(m.comboSteering, "Buttons");
        OpenAt(0, 0);
        calls.Clear();

        m.comboSteering.transform.Find("Next")!.GetComponent<SettingsStepper>()!.Step();
        // Press opens the button gate, which leaves the lock as the only thing that can stop the
        // reset.
        Press(m.OnResetToDefaultsButtonClicked);

        Assert.Equal(SteeringType.Buttons, ControllerStates.steeringType);
        Assert.Equal("Buttons", m.comboSteering.value);
        Assert.False(m.btnResetDefaults!.isEnabled);
        Assert.Empty(calls);
    }

    [Fact]
    public void ResetToDefaultsRestoresTheFactoryControlsButKeepsTheCalibration()
    {
        // The three lists and the sensitivity are moved off their defaults, so the checks below
        // can only pass if the reset restores them. The calibration offset of 0.3 must survive.
        Choose(m.comboThrottle, "Auto");
        Choose(m.comboGear, "Manual");
        Choose(m.comboSteering, "Gamepad");
        m.sldSensitivity.value = 0.9f;
        ControllerStates.calibrationOffset = 0.3f;
        calls.Clear();

        Press(m.OnResetToDefaultsButtonClicked);

        Assert.Equal(SteeringType.Tilt, ControllerStates.steeringType);
        Assert.Equal(ThrottleType.Manual, ControllerStates.throttleType);
        Assert.Equal(GearType.Auto, ControllerStates.gearType);
        Assert.True(ControllerStates.detachBrakes);
        Assert.False(ControllerStates.invertControls);
        Assert.Equal(0.5f, ControllerStates.sensitivity, 3);
        Assert.Equal(0.3f, ControllerStates.calibrationOffset);
        Assert.Equal(("Tilt", "Manual", "Auto"), (m.comboSteering.value, m.comboThrottle.value, m.comboGear.value));
        Assert.True(m.cbDetachBrakes.value);
        Assert.False(m.cbInvertControls.value);
        Assert.Equal(0.5f, m.sldSensitivity.value, 3);
        // Calibration belongs to tilt steering, so its button must be usable once steering has
        // gone from Gamepad back to Tilt.
        Assert.True(m.btnCalibrateBtn.isEnabled);
        Assert.Contains("Click", calls);
    }
}
