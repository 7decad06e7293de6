/*
 * Checks how a WeatherManager picks a preset for the time of day and what it then applies: sun
 * direction, lens flare, rain or snow, fog, ambient light, skybox and material tints. Most tests
 * cut the list down to one preset with WeatherTestKit.Only, so the draw is settled and only its
 * effects are under test. They set the global location and time of day first, call
 * SetRandomWeather, and read the results from GameStateManager, RenderSettings and the materials.
 * A manager keeps its first choice, so a test that needs another draw builds another manager.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride;
using Velorun.Ride.Atmosphere;
using Velorun.Scenes.Atmosphere;
using Velorun.Scenes.Models;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Ride.Atmosphere;

public class WeatherChoiceTests : IDisposable
{
    private readonly EngineHarness h = new();

    public void Dispose() => h.Dispose();

    /// <summary>
    /// Yields each preset together with the location and time it belongs to, so that tests can
    /// cover the whole table without naming presets.
    /// </summary>
    private static IEnumerable<(Location, TimeOfDay, Weather)> AllPresets()
    {
        foreach (Location loc in Enum.GetValues<Location>())
            foreach (TimeOfDay t in Enum.GetValues<TimeOfDay>())
                foreach (var w in WeatherPresets.Presets(loc, t)) yield return (loc, t, w);
    }

    [Fact]
    public void ACityRunNeverShowsALensFlareWhateverThePreset()
    {
        int asked = 0;
        // The preset's own location is dropped on purpose: presets of all locations are tried in
        // the city. With the flare forced on below, the location alone has to suppress it.
        foreach (var (_, time, preset) in AllPresets())
        {
            GameStateManager.location = Location.City;
            GameStateManager.timeOfDay = time;
            var w = WeatherTestKit.Weather(Location.City, out var holder);
            preset.hasLensFlare = true;
            WeatherTestKit.Only(w, time, preset);
            w.SetRandomWeather();
            Assert.False(GameStateManager.isLensFlareActive, preset.weatherName);
            Assert.False(holder.lensFlare!.activeSelf, preset.weatherName);
            asked++;
            // The manager and the holder are destroyed at once rather than at the end of a frame,
            // as no step runs between rounds and the next round builds its own pair.
            EngineObject.DestroyImmediate(w.gameObject);
            EngineObject.DestroyImmediate(holder.gameObject);
        }
        // Guards against an empty or very short preset table, with which the loop would pass
        // without having checked much.
        Assert.True(asked > 20);
    }

    [Theory]
    [InlineData(Location.Highway)]
    [InlineData(Location.Desert)]
    [InlineData(Location.Winter)]
    public void OutsideTheCityAnEveningFlareShowsWhereThePresetPutsIt(Location loc)
    {
        GameStateManager.location = loc;
        GameStateManager.timeOfDay = TimeOfDay.Evening;
        var w = WeatherTestKit.Weather(loc, out var holder);
        // First throws when a location has no evening preset with a flare, so the test also
        // requires one to exist.
        var preset = w.eveningWeatherList.First(p => p.hasLensFlare);
        WeatherTestKit.Only(w, TimeOfDay.Evening, preset);
        w.SetRandomWeather();
        Assert.True(GameStateManager.isLensFlareActive);
        Assert.True(holder.lensFlare!.activeSelf);
        Assert.Equal(preset.lensFlarePosition, holder.lensFlare.transform.Position);
        Assert.Same(holder.lensFlare.transform, RideScene.LensFlare());

        // A preset without a flare hides it again and tells the bike there is none.
        preset.hasLensFlare = false;
        // A second manager is needed because the first has already chosen. Its holder is new too,
        // so the flare checked below is not the one shown above.
        var w2 = WeatherTestKit.Weather(loc, out var holder2);
        WeatherTestKit.Only(w2, TimeOfDay.Evening, preset);
        w2.SetRandomWeather();
        Assert.False(GameStateManager.isLensFlareActive);
        Assert.False(holder2.lensFlare!.activeSelf);
    }

    [Fact]
    public void WithWeatherEffectsOffItNeverRainsOrSnows()
    {
        Globals.showWeatherEffects = false;
        int seed = 0;
        foreach (var (loc, time, preset) in AllPresets())
        {
            GameStateManager.location = loc;
            GameStateManager.timeOfDay = time;
            // Rain and snow are drawn by chance, so one try proves little. At one fall in four,
            // twelve tries would all stay dry only about 3 times in 100 (0.75 to the power of 12),
            // so a wet preset that ignored the switch would very likely show up.
            for (int i = 0; i < 12; i++)
            {
                Rand.Seed(++seed);
                // Both flags start as true, so the manager has to clear them; merely leaving them
                // alone would fail.
                GameStateManager.isRaining = GameStateManager.isSnowing = true;
                var w = new GameObject("W").AddComponent<WeatherManager>();
                WeatherTestKit.Only(w, time, preset);
                w.SetRandomWeather();
                Assert.False(GameStateManager.isRaining || GameStateManager.isSnowing, loc + " " + preset.weatherName);
                EngineObject.DestroyImmediate(w.gameObject);
            }
        }
    }

    [Theory]
    [InlineData(Location.Highway)]
    [InlineData(Location.Desert)]
    [InlineData(Location.City)]
    [InlineData(Location.Winter)]
    public void AWetPresetBringsRainOneRunInFourAndSnowOnlyInWinter(Location loc)
    {
        GameStateManager.location = loc;
        GameStateManager.timeOfDay = TimeOfDay.Noon;
        var wet = new Weather("Wet") { hasWeatherEffects = true };
        var dry = new Weather("Dry") { hasWeatherEffects = false };
        int rain = 0, snow = 0, dryFalls = 0;
        const int runs = 800;
        for (int i = 0; i < runs; i++)
        {
            // Seeding each run makes the 800 draws repeatable, so the measured share is the same
            // on every execution.
            Rand.Seed(1000 + i);
            var w = new GameObject("W").AddComponent<WeatherManager>();
            // Even runs are wet and odd runs dry, 400 of each. That is why the share below is
            // divided by half the runs.
            WeatherTestKit.Only(w, TimeOfDay.Noon, i % 2 == 0 ? wet : dry);
            w.SetRandomWeather();
            if (i % 2 == 1) { if (GameStateManager.isRaining || GameStateManager.isSnowing) dryFalls++; }
            else
            {
                if (GameStateManager.isRaining) rain++;
                if (GameStateManager.isSnowing) snow++;
            }
            EngineObject.DestroyImmediate(w.gameObject);
        }
        Assert.Equal(0, dryFalls);
        // Winter swaps the roles: snow is counted there and rain must stay at zero, while
        // elsewhere it is the other way round.
        int falls = loc == Location.Winter ? snow : rain;
        Assert.Equal(0, loc == Location.Winter ? rain : snow);
        // Out of 400 wet runs this accepts 76 to 124 falls around the expected 100, which leaves
        // room for chance.
        Assert.InRange(falls / (runs / 2f), 0.19f, 0.31f);
    }

    [Fact]
    public void TheWeatherIsChosenOncePerSceneAndApplyingItAgainChangesNothing()
    {
        GameStateManager.location = Location.Highway;
        GameStateManager.timeOfDay = TimeOfDay.Evening;
        var w = WeatherTestKit.Weather(Location.Highway, out var holder);
        // Taken before the first choice, because the expected direction is this rotation with the
        // sun's turn multiplied onto it.
        var baseRotation = holder.directionalLight!.transform.Rotation;
        var right = w.eveningWeatherList.First(p => p.sunOrientation == SunOrientation.Right && p.hasLensFlare);
        // Leaves exactly two candidates. The chosen preset goes to the front, everything behind it
        // is removed, including its old entry, and "Other" is appended: four presets become five,
        // then one, then two. A second draw could therefore give a different result, which is what
        // the repeated calls look for.
        w.eveningWeatherList.Insert(0, right);
        w.eveningWeatherList.RemoveRange(1, w.eveningWeatherList.Count - 1);
        w.eveningWeatherList.Add(new Weather("Other"));
        Rand.Seed(3);
        w.SetRandomWeather();
        var chosen = w.GetActiveWeather();
        var turned = holder.directionalLight.transform.Rotation;

        // The run manager's set-up clears the flare flag before it asks for the weather.
        GameStateManager.Reset();
        for (int i = 0; i < 5; i++)
        {
            // Each repeat gets another seed, so a manager that drew again would have five chances
            // to land on the other preset.
            Rand.Seed(100 + i);
            w.SetRandomWeather();
        }
        Assert.Same(chosen, w.GetActiveWeather());
        // The turn is relative to the sun's current rotation, so applying it on each call would
        // add up; after five more calls the sun must still stand where the first one left it.
        Assert.Equal(turned, holder.directionalLight.transform.Rotation);
        Assert.Equal(chosen.hasLensFlare && GameStateManager.location != Location.City, GameStateManager.isLensFlareActive);
        // Either preset may have been drawn, and only the right-hand one gives a turn to compare
        // against.
        if (chosen == right)
        {
            var expected = baseRotation * Vec.Euler(0f, WeatherManager.SunTurnDegrees, 0f);
            Assert.True(Vec.Angle(expected, turned) < 0.01f);
            Assert.True(w.IsSunOnRight());
        }
    }

    [Theory]
    [InlineData(TimeOfDay.Noon, 0.85f)]
    [InlineData(TimeOfDay.Evening, 0.55f)]
    [InlineData(TimeOfDay.Night, 0.35f)]
    public void TheWeatherTintsTrafficByTheTimeOfDayAndTheSceneryByThePreset(TimeOfDay time, float grey)
    {
        GameStateManager.location = Location.Desert;
        GameStateManager.timeOfDay = time;
        var w = WeatherTestKit.Weather(Location.Desert, out _);
        // Read before Only clears the list it comes from.
        var preset = w.ListFor(time)[0];
        WeatherTestKit.Only(w, time, preset);
        w.SetRandomWeather();
        // The grey depends on the time of day alone, while the scenery colours below come from the
        // preset.
        Assert.Equal(new Color(grey, grey, grey, 1f), ModelMaterials.CarBody.color);
        Assert.Equal(preset.diffuseColor, ModelMaterials.Common.color);
        Assert.Equal(preset.diffuseColor, ModelMaterials.Location(RoadLocation.Desert).color);
        var d = preset.diffuseColor;
        // The rain takes the preset's red, green and blue, but its alpha must be 1 whatever the
        // preset holds.
        Assert.Equal(new Color(d.r, d.g, d.b, 1f), EffectTemplates.RainMaterial.GetColor("_TintColor"));
        Assert.Equal(preset.fogColor, RenderSettings.fogColor);
        Assert.Equal(preset.ambientColor, RenderSettings.ambientLight);
        Assert.Equal(preset.fogEndDistance, RenderSettings.fogEndDistance);
        Assert.Same(SkyMaterials.Get(preset.weatherName), RenderSettings.skybox);
    }

    [Fact]
    public void ASceneWithoutPresetsLogsItAndRidesUnderAPlainSky()
    {
        GameStateManager.timeOfDay = TimeOfDay.Night;
        // This manager is created bare, with no preset added to any list. The missing presets must
        // be logged, and the manager must still count as having chosen and return a usable
        // Weather, not null.
        var w = new GameObject("W").AddComponent<WeatherManager>();
        w.SetRandomWeather();
        Assert.Contains(h.Errors, e => e.Contains("no Night presets"));
        Assert.True(w.HasChosen);
        Assert.False(GameStateManager.isRaining || GameStateManager.isSnowing || GameStateManager.isLensFlareActive);
        Assert.Equal(SunOrientation.Middle, w.GetActiveWeather().sunOrientation);
    }
}
