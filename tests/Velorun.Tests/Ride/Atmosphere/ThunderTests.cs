/*
 * Checks when lightning and thunder come during a rainy ride, and how a flash raises the ambient
 * light and gives it back. The first two tests put their own actions into WeatherCalls to record
 * or count the events, then let time run over the EffectManager that RainyRide sets up. The third
 * leaves the manager out and drives a ThunderFlash directly. The constructor registers the rain
 * template first, because RainyRide names it as the prefab.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride;
using Velorun.Ride.Atmosphere;
using Velorun.Tests.Ride.Bike;

namespace Velorun.Tests.Ride.Atmosphere;

public class ThunderTests : IDisposable
{
    private readonly RideHarness h = new();

    public ThunderTests()
    {
        // A bare rain rig: the thunder needs only that it rains here.
        Templates.Register("Test/Rain", () => new GameObject("Rain"));
        RideAudio.PlayRain = () => { };
    }

    public void Dispose()
    {
        h.Dispose();
    }

    /// <summary>
    /// Order matters here: the rain flag and the prefab name are in place before the step in which
    /// the EffectManager first runs. The bike gets one step to start and is then disabled, so it
    /// does not ride on while a test lets minutes pass.
    /// </summary>
    private EffectManager RainyRide()
    {
        GameStateManager.isRaining = true;
        var bike = h.SpawnBike();
        h.Step();
        bike.enabled = false;
        var go = new GameObject("Effects");
        var fx = go.AddComponent<EffectManager>();
        fx.rainPrefab = "Test/Rain";
        h.Step();
        return fx;
    }

    [Fact]
    public void LightningComes4To19SIntoTheRainThenEvery10To29SAndEachThunderFollows08To22SLater()
    {
        var flashes = new List<float>();
        var thunders = new List<float>();
        WeatherCalls.AnimateThunderInner = () => flashes.Add(Time.fixedTime);
        WeatherCalls.PlayThunder = () => thunders.Add(Time.fixedTime);
        var fx = RainyRide();
        float start = Time.fixedTime;
        Assert.InRange(fx.thunderInterval, 4f, 19f);
        h.RunSeconds(200f);

        // Seven is the count at the slowest pace: a first flash at 19 s and six more 29 s apart
        // end at 193 s, inside the 200 s run.
        Assert.True(flashes.Count >= 7, "flashes " + flashes.Count);
        Assert.InRange(flashes[0] - start, 4f, 19.1f);
        // The clock is a sum of float steps: a few milliseconds of drift over minutes.
        for (int i = 1; i < flashes.Count; i++) Assert.InRange(flashes[i] - flashes[i - 1], 9.99f, 29.1f);
        // The run may stop between the last flash and its thunder, so one thunder may be missing.
        Assert.True(thunders.Count >= flashes.Count - 1);
        // Pairing by index works because the longest delay, about 2.2 s, is far shorter than the
        // smallest gap of 10 s between flashes, so thunders cannot overtake each other.
        for (int i = 0; i < thunders.Count; i++) Assert.InRange(thunders[i] - flashes[i], 0.79f, 2.23f);
    }

    [Fact]
    public void LightningMayFlashOutsideARunButItsThunderStaysSilent()
    {
        int flashes = 0, thunders = 0;
        WeatherCalls.AnimateThunderInner = () => flashes++;
        WeatherCalls.PlayThunder = () => thunders++;
        RainyRide();
        GameStateManager.gameState = GameState.Finished;
        h.RunSeconds(60f);
        // Even the slowest pace gives two flashes in 60 s, at 19 s and 48 s.
        Assert.True(flashes >= 2);
        Assert.Equal(0, thunders);
    }

    [Fact]
    public void OneFlashAtATimeAndTheLightFallsBackToTheScenesOwnAmbient()
    {
        GameStateManager.location = Location.Highway;
        GameStateManager.timeOfDay = TimeOfDay.Night;
        var weather = WeatherTestKit.Weather(Location.Highway, out _);
        weather.SetRandomWeather();
        var own = weather.SceneAmbient;
        var flash = new GameObject("Flash").AddComponent<ThunderFlash>();
        flash.weather = weather;
        h.Step();
        Assert.Same(flash, ThunderFlash.Current);

        // Something else has brightened the ambient when the flash begins; the flash still ends on the scene's own.
        RenderSettings.ambientLight = new Color(0.5f, 0.5f, 0.5f);
        Assert.True(flash.Begin());
        Assert.False(flash.Begin());
        WeatherCalls.AnimateThunderInner();
        float peak = 0f, peakAlpha = 0f;
        // The condition doubles as a sampler: each time it is evaluated it updates both peaks, and
        // it ends the run once the flash is over, or after 600 frames. The peak must pass 0.8,
        // well above the 0.5 set beforehand, so the flash itself has to supply the brightness.
        int frames = h.RunUntil(() =>
        {
            peak = MathF.Max(peak, RenderSettings.ambientLight.r);
            peakAlpha = MathF.Max(peakAlpha, flash.Alpha);
            return !flash.IsFlashing;
        }, 600);
        Assert.True(peak > 0.8f, "the flash lights the scene, peak " + peak);
        Assert.InRange(peakAlpha, 0.25f, 0.75f);
        Assert.True(frames > 10);
        Assert.Equal(own, RenderSettings.ambientLight);
        Assert.Equal(0f, flash.Alpha);
        // A finished flash accepts a new start, unlike the running one that refused it above.
        Assert.True(flash.Begin());
    }
}
