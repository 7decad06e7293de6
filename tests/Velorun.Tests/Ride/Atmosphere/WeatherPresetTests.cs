using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Atmosphere;
using Velorun.Ride.Traffic;
using Velorun.Scenes.Atmosphere;

namespace Velorun.Tests.Ride.Atmosphere;

public class WeatherPresetTests
{
    public static TheoryData<Location, TimeOfDay> Scenes()
    {
        var d = new TheoryData<Location, TimeOfDay>();
        foreach (Location l in Enum.GetValues<Location>())
            foreach (TimeOfDay t in Enum.GetValues<TimeOfDay>()) d.Add(l, t);
        return d;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryPresetHasItsSkyAndAFogThatAllButHidesTheTrafficWhereItAppears(Location loc, TimeOfDay time)
    {
        var presets = WeatherPresets.Presets(loc, time);
        Assert.True(presets.Count >= 2);
        Assert.Contains(presets, p => p.hasWeatherEffects);
        Assert.Contains(presets, p => !p.hasWeatherEffects);
        foreach (var p in presets)
        {
            var sky = SkyMaterials.Get(p.weatherName);
            Assert.NotNull(sky);
            // The road's end and new traffic fade into the horizon, never pop in.
            Assert.Equal(sky!.GetColor("_HorizonColor"), p.fogColor);
            // Traffic appears just short of the fog's end: drawn at once, at most a tenth of it showing through the haze,
            // and in sight within 200 m.
            float spawn = TrafficManager.SceneRespawnDistance;
            Assert.InRange(p.fogEndDistance, spawn + 1f, Velorun.Tests.Flow.RideInvariants.CarAheadWithin);
            Assert.InRange(p.fogStartDistance, WeatherPresets.MinFogStart, p.fogEndDistance - 100f);
            Assert.InRange((p.fogEndDistance - spawn) / (p.fogEndDistance - p.fogStartDistance), 0.01f, Velorun.Tests.Flow.RideInvariants.MostVisibleOnArrival);
            if (p.hasLensFlare)
            {
                Assert.Equal(WeatherPresets.FlareDistance, p.lensFlarePosition.Z, 1f);
                // The flare stands where the scene's sun, turned to the preset's side, shines from.
                var sun = WeatherPresets.Sun(loc, time);
                var q = Vec.Euler(sun.Pitch, sun.Yaw, 0f);
                if (p.sunOrientation == SunOrientation.Right) q *= Vec.Euler(0f, 10f, 0f);
                if (p.sunOrientation == SunOrientation.Left) q *= Vec.Euler(0f, -10f, 0f);
                var toSun = -Vector3.Transform(Vec.Forward, q);
                Assert.True(Vector3.Dot(Vector3.Normalize(p.lensFlarePosition), toSun) > 0.9999f, p.weatherName);
            }
        }
    }

    private static float Luma(Color c) => 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;

    [Theory]
    [InlineData(Location.Highway)]
    [InlineData(Location.Desert)]
    [InlineData(Location.City)]
    [InlineData(Location.Winter)]
    public void NightIsDarkTheEveningWarmAndNoonBright(Location loc)
    {
        // The bike lights the scene's sun by the time of day: 1.2 white at noon, 0.24 grey in the evening, 0.05 at night.
        foreach (var n in WeatherPresets.Presets(loc, TimeOfDay.Night))
        {
            Assert.True(Luma(n.ambientColor) < 0.22f, n.weatherName);
            Assert.True(Luma(n.fogColor) < 0.2f, n.weatherName);
        }
        foreach (var e in WeatherPresets.Presets(loc, TimeOfDay.Evening))
        {
            Assert.True(e.ambientColor.r > e.ambientColor.b && e.diffuseColor.r >= e.diffuseColor.b, e.weatherName);
            Assert.True(Luma(e.ambientColor) > 0.35f, e.weatherName);
            foreach (var noon in WeatherPresets.Presets(loc, TimeOfDay.Noon))
                Assert.True(Luma(noon.ambientColor) + 1.2f > Luma(e.ambientColor) + 0.24f + 0.4f, noon.weatherName + " / " + e.weatherName);
        }
        foreach (var noon in WeatherPresets.Presets(loc, TimeOfDay.Noon)) Assert.True(Luma(noon.fogColor) > 0.6f, noon.weatherName);
    }
}
