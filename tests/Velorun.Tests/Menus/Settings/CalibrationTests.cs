/*
 * Checks how the settings screen turns the accelerometer's x into
 * ControllerStates.calibrationOffset, and which of its three labels is visible meanwhile. Tests
 * set a tilt, press calibrate or reset through the base class's Press, and let harness time run to
 * see the message expire.
 */
using Velorun.Core;
using Velorun.Engine;
using Velorun.Menus.Settings;

namespace Velorun.Tests.Menus.Settings;

public class CalibrationTests : SettingsTestBase
{
    /// <summary>
    /// Steps once after setting the value, so the handler pressed next works with the new reading.
    /// </summary>
    private void Tilt(float x)
    {
        Input.SetAcceleration(x);
        h.Step();
    }

    /// <summary>
    /// The offset is limited to -0.5 to 0.5: 0.3 passes unchanged, 0.8 becomes 0.5 and -0.9 becomes
    /// -0.5. NaN becomes 0 and still counts as a successful calibration.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0.8f, 0.5f)]
    [InlineData(-0.9f, -0.5f)]
    [InlineData(float.NaN, 0f)]
    public void CalibratingTakesTheAccelerometerXClampedToHalfATiltAndShowsTheSuccess(float x, float offset)
    {
        Assert.False(MenuSettingsManager.hasCalibrationCalibrateClick);
        Tilt(x);
        Press(m.OnCalibrationCalibrateClicked);

        Assert.Equal(offset, ControllerStates.calibrationOffset, 4);
        Assert.True(MenuSettingsManager.hasCalibrationCalibrateClick);
        Assert.Equal(1, Prefs.GetInt(MenuSettingsManager.CalibrationClickKey));
        Assert.True(m.lblCalibrationSuccess.activeSelf);
        Assert.False(m.lblCalibrationDescription.activeSelf);
        Assert.False(m.lblCalibrationReset.activeSelf);
        Assert.Equal(new[] { "Click" }, calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACalibrationMessageShowsFor14SecondsOfPhysicsTimeThenTheDescriptionReturns(bool calibrate)
    {
        Tilt(0.2f);
        Press(calibrate ? m.OnCalibrationCalibrateClicked : m.OnCalibrationResetClicked);
        var message = calibrate ? m.lblCalibrationSuccess : m.lblCalibrationReset;

        h.RunSeconds(1.33f);
        Assert.True(message.activeSelf);
        Assert.False(m.lblCalibrationDescription.activeSelf);

        // The message is up at 1.33 seconds and gone by 1.45, so its time ends in between. The
        // timer then rests at -1.
        h.RunSeconds(0.12f);
        Assert.False(message.activeSelf);
        Assert.True(m.lblCalibrationDescription.activeSelf);
        Assert.Equal(-1f, m.calibrationTime);
    }

    [Fact]
    public void ResetClearsTheOffsetAndAClosedGateStopsBothButtons()
    {
        Tilt(0.4f);
        Press(m.OnCalibrationCalibrateClicked);
        Press(m.OnCalibrationResetClicked);
        Assert.Equal(0f, ControllerStates.calibrationOffset);
        Assert.True(m.lblCalibrationReset.activeSelf);
        Assert.False(m.lblCalibrationSuccess.activeSelf);

        calls.Clear();
        MenuGlobals.BlockButtons();
        // Called directly because Press would open the gate. The tilt is still 0.4, so a call that
        // got through would change the offset from 0.
        m.OnCalibrationCalibrateClicked();
        Assert.Equal(0f, ControllerStates.calibrationOffset);
        Assert.Empty(calls);
    }
}
