/*
 * Loads whole game scenes by name and checks that the weather, the sky cameras, the effects and
 * the bike come out connected and that no errors are logged. The tests also cover what the
 * development scene names select, the turning of the highway's wind turbines and the end of the
 * rain sound when the scene changes. The constructor registers the scenes and the weather content,
 * which has to happen before a test calls LoadScene. Dispose takes the weather content out again
 * before the harness goes.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Atmosphere;
using Velorun.Ride.Bike;
using Velorun.Scenes.Atmosphere;
using Velorun.Scenes.Game;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Ride.Atmosphere;

public class WeatherSceneTests : IDisposable
{
    private readonly EngineHarness h = new();

    public WeatherSceneTests()
    {
        GameSceneBuilder.Register();
        WeatherContent.Register();
    }

    public void Dispose()
    {
        WeatherContent.Unregister();
        h.Dispose();
    }

    [Theory]
    [InlineData(Location.Highway, TimeOfDay.Noon)]
    [InlineData(Location.Desert, TimeOfDay.Evening)]
    [InlineData(Location.City, TimeOfDay.Night)]
    [InlineData(Location.Winter, TimeOfDay.Evening)]
    public void AGameSceneOpensUnderItsChosenWeatherWithTheEffectsOnTheBike(Location loc, TimeOfDay time)
    {
        GameStateManager.timeOfDay = time;
        // The name only tells night from the rest, so noon and evening load the same scene. The
        // time of day set above is what separates them.
        h.LoadScene(GameSceneBuilder.SceneName(loc, time == TimeOfDay.Night));
        h.Step(3);
        var weather = EngineObject.FindObjectOfType<WeatherManager>()!;
        var fx = EngineObject.FindObjectOfType<EffectManager>()!;
        var bike = EngineObject.FindObjectOfType<MotorMover>()!;
        Assert.True(weather.HasChosen);
        var w = weather.GetActiveWeather();
        Assert.Contains(w, weather.ListFor(time));
        Assert.Equal(w.fogColor, RenderSettings.fogColor);
        Assert.Equal(w.ambientColor, RenderSettings.ambientLight);
        Assert.True(RenderSettings.fog && RenderSettings.fogEndDistance <= WeatherPresets.MaxFogEnd);
        Assert.Same(SkyMaterials.Get(w.weatherName), RenderSettings.skybox);
        Assert.Same(bike, fx.motorMover);
        Assert.Equal(bike.transform.FindDeep("ScrapePos"), fx.scrapeEffect!.transform.Parent);
        // The layer is a number and the culling mask a set of bits, hence the shift: a layer 5
        // would give 32. The sky camera must draw that layer and nothing else, while the main
        // camera must share no bit with Both, which is already a mask.
        Assert.Equal(1 << WeatherLayers.Sky, SceneObjectHolder.Instance.skyCamera!.cullingMask);
        Assert.Equal(0, Camera.main!.cullingMask & WeatherLayers.Both);
        Assert.Equal(loc != Location.City && w.hasLensFlare, GameStateManager.isLensFlareActive);
        Assert.NotNull(EngineObject.FindObjectOfType<SkyDome>());
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void TheDevelopmentNamesPickTheTimeOfDayAndBringTheSnow()
    {
        h.LoadScene("gameWinterEveningSnow");
        h.Step(3);
        // The test never sets the time of day itself, so it has to come from the scene's name.
        Assert.Equal(TimeOfDay.Evening, GameStateManager.timeOfDay);
        Assert.True(GameStateManager.isSnowing);
        Assert.False(GameStateManager.isRaining);
        Assert.NotNull(EngineObject.FindObjectOfType<EffectManager>()!.snowObj);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void HighwayWindTurbinesTurnAndTheRainLoopStopsWithItsScene()
    {
        int stops = 0;
        // Installed before the first load so that each stop is counted, including one that would
        // come too early.
        WeatherCalls.StopRain = () => stops++;
        h.LoadScene("gameHighwayNoonRain");
        h.Step(2);
        var rotors = EngineObject.FindObjectsOfType<WindMillRotator>(true);
        Assert.NotEmpty(rotors);
        // The search includes inactive rotors, so one that is active in the hierarchy is picked
        // for the measurement.
        var active = rotors.First(r => r.gameObject.activeInHierarchy);
        var before = active.transform.LocalRotation;
        h.RunSeconds(0.5f);
        // About 150 degrees per second gives 75 in half a second. The short run matters: the angle
        // between two rotations never exceeds 180 degrees, so a longer turn would fold back and
        // read too small.
        Assert.InRange(Vec.Angle(before, active.transform.LocalRotation), 70f, 80f);

        h.LoadScene("gameHighwayNoon");
        h.Step();
        // Exactly one stop: leaving the rainy scene ends the loop once, and the dry scene adds no
        // further call.
        Assert.Equal(1, stops);
        Assert.Empty(h.Errors);
    }
}
