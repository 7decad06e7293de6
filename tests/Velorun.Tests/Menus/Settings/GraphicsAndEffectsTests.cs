/*
 * Checks that the graphics, weather, unit, side, blood and audio widgets write to Globals and
 * CoreServices.Audio, and that dependent widgets follow. Choose and Click stand for the player's
 * actions; the change handlers of the widgets then update the state. Weather depends on graphics
 * quality, and each volume slider is shown only while its sound is on.
 */
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Tests.Menus.Settings;

public class GraphicsAndEffectsTests : SettingsTestBase
{
    /// <summary>
    /// The button sits on the same object as the toggle and carries the enabled state that greys
    /// it.
    /// </summary>
    private UIButton WeatherButton => m.cbWeatherEffects.GetComponent<UIButton>()!;

    [Theory]
    [InlineData("Medium")]
    [InlineData("Low")]
    public void Lower_graphics_switch_weather_off_and_grey_its_toggle_and_high_brings_it_back(string lower)
    {
        int garageCalls = 0;
        MenuSettingsHooks.AdjustGarageGraphics = () => garageCalls++;
        // Starting from High with weather on makes the later switch-off a real change.
        Choose(m.comboGraphics, "High");
        Assert.True(Globals.showWeatherEffects);
        Assert.True(m.cbWeatherEffects.value);
        // Cleared so that the count of 1 covers only the change to the lower quality.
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
        // Sets the value without a click, which gets past the disabled button. The change handler
        // must check the quality itself, or weather would come on at low graphics.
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
    public void At_high_graphics_the_weather_toggle_follows_the_player()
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
    /// Ultra is not a known value and falls back to Low. The empty value is different: it leaves
    /// the quality as it was, so High stays High.
    /// </summary>
    [Theory]
    [InlineData("High", GraphicsQuality.High)]
    [InlineData("Medium", GraphicsQuality.Medium)]
    [InlineData("Ultra", GraphicsQuality.Low)]
    public void A_graphics_value_maps_to_its_quality_and_an_unknown_one_to_low(string value, GraphicsQuality expected)
    {
        Choose(m.comboGraphics, value);
        Assert.Equal(expected, Globals.graphicsQuality);
        // An empty value is ignored.
        Choose(m.comboGraphics, "");
        Assert.Equal(expected, Globals.graphicsQuality);
    }

    [Fact]
    public void Speed_unit_side_and_blood_follow_their_widgets_and_the_plate_shows_the_unit_text()
    {
        // The label shows the text stored under this key, not the list value Mph.
        Localization.Set("English", "UI_Unit_Mph", "mph");
        Choose(m.comboSpeedUnit, "Mph");
        Assert.Equal(SpeedUnit.Mph, Globals.speedUnit);
        Assert.Equal("mph", m.lblComboSpeedUnit.text);
        // Mph is chosen before this unknown unit, so the fallback to Kmh is seen as a change.
        Choose(m.comboSpeedUnit, "Furlongs");
        Assert.Equal(SpeedUnit.Kmh, Globals.speedUnit);

        Click(m.cbDriveLeft);
        Click(m.cbBloodEffect);
        Assert.True(Globals.driveOnLeft);
        Assert.True(Globals.showBloodEffects);
    }

    /// <summary>
    /// The toggle means sound on, the opposite of the mute flag: a click that clears it sets
    /// MusicMute and hides the slider.
    /// </summary>
    [Fact]
    public void Muting_hides_the_volume_slider_and_the_slider_sets_the_volume()
    {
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

    /// <summary>
    /// The list wraps: Medium steps to Low, and Low, the last entry, steps to High. The slider does
    /// not wrap; a step up from 0.95 stops at 1.
    /// </summary>
    [Fact]
    public void Steppers_move_a_list_round_and_a_slider_to_its_end()
    {
        Choose(m.comboGraphics, "Medium");
        var next = m.comboGraphics.transform.Find("Next")!.GetComponent<SettingsStepper>()!;
        next.Step();
        Assert.Equal(GraphicsQuality.Low, Globals.graphicsQuality);
        next.Step();
        Assert.Equal(GraphicsQuality.High, Globals.graphicsQuality);

        m.sldMusic.value = 0.95f;
        m.sldMusic.transform.Find("More")!.GetComponent<SettingsStepper>()!.Step();
        Assert.Equal(1f, CoreServices.Audio.MusicVolume, 3);
    }
}
