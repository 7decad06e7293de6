/*
 * Checks that the graphics, effects, units and audio widgets write through to Globals and the
 * audio service, and that some of them govern others. Graphics quality decides whether weather
 * effects may be on, and a mute toggle hides its volume slider. Tests act through Choose, Click,
 * direct value changes or the stepper buttons, then compare the stored setting with what the
 * screen shows.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Settings;

namespace Velorun.Tests.Menus.Settings;

public class GraphicsAndEffectsTests : SettingsTestBase
{
    /// <summary>
    /// The toggle's enabled look comes from a separate button component on the same object.
    /// </summary>
    private UIButton WeatherButton => m.cbWeatherEffects.GetComponent<UIButton>()!;

    [Theory]
    [InlineData("Medium")]
    [InlineData("Low")]
    public void LowerGraphicsSwitchWeatherOffAndGreyItsToggleAndHighBringsItBack(string lower)
    {
        int garageCalls = 0;
        MenuSettingsHooks.AdjustGarageGraphics = () => garageCalls++;
        Choose(m.comboGraphics, "High");
        Assert.True(Globals.showWeatherEffects);
        Assert.True(m.cbWeatherEffects.value);
        // Choosing High has already called the hook, so the count restarts to measure the lowering
        // alone.
        garageCalls = 0;

        Choose(m.comboGraphics, lower);
        Assert.Equal(SettingsValues.ParseGraphics(lower), Globals.graphicsQuality);
        Assert.False(Globals.showWeatherEffects);
        Assert.False(m.cbWeatherEffects.value);
        Assert.False(WeatherButton.isEnabled);
        Assert.True(IsGrey(m.lblWeatherEffects));
        Assert.True(m.lblWeatherNote!.activeSelf);
        Assert.Equal(1, garageCalls);

        // The disabled toggle ignores the player, and a change from code is not taken below High either.
        Click(m.cbWeatherEffects);
        Assert.False(m.cbWeatherEffects.value);
        // Setting the value from code bypasses the click check, so this shows that the setting
        // itself is also guarded by the graphics quality.
        m.cbWeatherEffects.value = true;
        Assert.False(Globals.showWeatherEffects);

        Choose(m.comboGraphics, "High");
        Assert.True(Globals.showWeatherEffects);
        Assert.True(m.cbWeatherEffects.value);
        Assert.True(WeatherButton.isEnabled);
        Assert.True(IsWhite(m.lblWeatherEffects));
        Assert.False(m.lblWeatherNote!.activeSelf);
    }

    [Fact]
    public void AtHighGraphicsTheWeatherToggleFollowsThePlayer()
    {
        Choose(m.comboGraphics, "High");
        calls.Clear();
        Click(m.cbWeatherEffects);
        Assert.False(Globals.showWeatherEffects);
        Click(m.cbWeatherEffects);
        Assert.True(Globals.showWeatherEffects);
        Assert.Equal(new[] { "Click", "Click" }, calls);
    }

    /// <summary>
    /// "Ultra" is no known value and falls to Low. The empty string behaves differently: it leaves
    /// the current quality alone.
    /// </summary>
    [Theory]
    [InlineData("High", GraphicsQuality.High)]
    [InlineData("Medium", GraphicsQuality.Medium)]
    [InlineData("Ultra", GraphicsQuality.Low)]
    public void AGraphicsValueMapsToItsQualityAndAnUnknownOneToLow(string value, GraphicsQuality expected)
    {
        Choose(m.comboGraphics, value);
        Assert.Equal(expected, Globals.graphicsQuality);
        // An empty value is ignored.
        Choose(m.comboGraphics, "");
        Assert.Equal(expected, Globals.graphicsQuality);
    }

    [Fact]
    public void SpeedUnitSideAndBloodFollowTheirWidgetsAndThePlateShowsTheUnitText()
    {
        // The text has to be registered before the choice, because choosing the unit is what fills
        // the label.
        Localization.Set("English", "UI_Unit_Mph", "mph");
        Choose(m.comboSpeedUnit, "Mph");
        Assert.Equal(SpeedUnit.Mph, Globals.speedUnit);
        Assert.Equal("mph", m.lblComboSpeedUnit.text);
        // An unknown unit falls back to Kmh. Mph was set just before, so the change is visible.
        Choose(m.comboSpeedUnit, "Furlongs");
        Assert.Equal(SpeedUnit.Kmh, Globals.speedUnit);

        Click(m.cbDriveLeft);
        Click(m.cbBloodEffect);
        Assert.True(Globals.driveOnLeft);
        Assert.True(Globals.showBloodEffects);
    }

    [Fact]
    public void MutingHidesTheVolumeSliderAndTheSliderSetsTheVolume()
    {
        // The toggle means "audible": switching it off mutes the music and hides its slider, and
        // switching it on reverses both.
        Click(m.cbMusic);
        Assert.True(CoreServices.Audio.MusicMute);
        Assert.False(m.sldMusic.gameObject.activeSelf);
        Click(m.cbMusic);
        Assert.False(CoreServices.Audio.MusicMute);
        Assert.True(m.sldMusic.gameObject.activeSelf);

        m.sldSound.value = 0.25f;
        Assert.Equal(0.25f, CoreServices.Audio.SfxVolume, 3);

        // Opening again shows a saved mute the same way.
        CoreServices.Audio.SfxMute = true;
        Open();
        Assert.False(m.cbSound.value);
        Assert.False(m.sldSound.gameObject.activeSelf);
    }

    [Fact]
    public void SteppersMoveAListRoundAndASliderToItsEnd()
    {
        // The list order is High, Medium, Low and it wraps: from Medium one step gives Low, and
        // the next returns to High.
        Choose(m.comboGraphics, "Medium");
        var next = m.comboGraphics.transform.Find("Next")!.GetComponent<SettingsStepper>()!;
        next.Step();
        Assert.Equal(GraphicsQuality.Low, Globals.graphicsQuality);
        next.Step();
        Assert.Equal(GraphicsQuality.High, Globals.graphicsQuality);

        // A slider stops at its end where a list wraps: one step up from 0.95 gives exactly 1.
        m.sldMusic.value = 0.95f;
        m.sldMusic.transform.Find("More")!.GetComponent<SettingsStepper>()!.Step();
        Assert.Equal(1f, CoreServices.Audio.MusicVolume, 3);
    }
}
