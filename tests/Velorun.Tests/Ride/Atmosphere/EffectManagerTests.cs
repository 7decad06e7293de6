/*
 * Checks how EffectManager builds and drives the rain, snow, speed streak, scrape spark and lamp
 * light effects round a bike. Most tests go through Ride, which sets the static weather and time
 * flags, spawns a bike, fixes its speed and only then builds the effects. Quality and game state
 * are also static, so a test sets them before it calls Ride. After a few harness steps the tests
 * read the emission rates, positions and objects that the manager exposes.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride;
using Velorun.Ride.Atmosphere;
using Velorun.Ride.Bike;
using Velorun.Scenes.Atmosphere;
using Velorun.Tests.Ride.Bike;

namespace Velorun.Tests.Ride.Atmosphere;

public class EffectManagerTests : IDisposable
{
    private readonly RideHarness h = new();
    /// <summary>
    /// Counts calls to the replaced RideAudio.PlayRain hook, so a test can tell whether rain
    /// started, and how often.
    /// </summary>
    private int rainSounds;

    public EffectManagerTests()
    {
        // The templates are registered before any test body runs, ahead of the first BuildEffects
        // call. High quality is the starting point that single tests override.
        EffectTemplates.Register();
        RideAudio.PlayRain = () => rainSounds++;
        Globals.graphicsQuality = GraphicsQuality.High;
    }

    public void Dispose()
    {
        h.Dispose();
    }

    /// <summary>A bike held at a speed (its own drive switched off) and the effects bound to it.</summary>
    private (MotorMover bike, EffectManager fx) Ride(float kmh, bool rain = false, bool snow = false, TimeOfDay time = TimeOfDay.Noon)
    {
        // The flags come first because the effects built below depend on them; set later, they
        // would miss the choice of rigs.
        GameStateManager.timeOfDay = time;
        GameStateManager.isRaining = rain;
        GameStateManager.isSnowing = snow;
        var bike = h.SpawnBike();
        h.Step();
        // Switched off after its first step, so that the bike's own update cannot replace the
        // speed set on the next line.
        bike.enabled = false;
        // curSpeed is in metres per second, while the tests give km/h.
        bike.curSpeed = kmh / GameStateManager.msToKmhFactor;
        var fx = WeatherContent.BuildEffects(null);
        h.Step(2);
        return (bike, fx);
    }

    [Theory]
    [InlineData(0f, 1500f, 0.3f)]
    [InlineData(20f, 1300f, 0.3f)]
    [InlineData(30f, 1200f, 0.2f)]
    [InlineData(40f, 1100f, 0.1f)]
    [InlineData(100f, 500f, 0.1f)]
    [InlineData(150f, 0f, 0.1f)]
    [InlineData(220f, 0f, 0.1f)]
    public void RainSplashesThinOutAndShortenWithSpeedAndTheDropsBlowBack(float kmh, float perSecond, float lifetime)
    {
        var (bike, fx) = Ride(kmh, rain: true);
        Assert.NotNull(fx.splashParticles);
        // The rate falls by 10 for each km/h and stops at zero: 1500 - 10 x 20 = 1300, and 220
        // km/h gives 0 rather than -700. The lifetime drops from 0.3 at 20 km/h to 0.1 at 40 and
        // stays there.
        Assert.Equal(perSecond, fx.splashParticles!.emissionRate, 3);
        Assert.Equal(lifetime, fx.splashParticles.startLifetime, 4);
        // A negative start speed sends the drops backwards; at 100 km/h it is -6.6.
        Assert.Equal(-0.066f * kmh, fx.rainParticles!.startSpeed, 3);
        Assert.Equal(bike.transform.Position + fx.rainShiftVec, fx.rainTrans!.Position);
    }

    [Theory]
    [InlineData(GraphicsQuality.High, false, GameState.Running, 200f, 40f)]
    [InlineData(GraphicsQuality.Medium, false, GameState.Running, 123f, 24f)]
    [InlineData(GraphicsQuality.High, false, GameState.Finished, 200f, 0f)]
    [InlineData(GraphicsQuality.Low, false, GameState.Running, 200f, -1f)]
    [InlineData(GraphicsQuality.High, true, GameState.Running, 200f, -1f)]
    public void SpeedStreaksFollowTheSpeedAndGoAtLowQualityOrInRain(GraphicsQuality q, bool rain, GameState state, float kmh, float rate)
    {
        Globals.graphicsQuality = q;
        GameStateManager.gameState = state;
        var (bike, fx) = Ride(kmh, rain);
        // A rate of -1 is this test's mark for no streak particles at all. It differs from 0,
        // where the rig exists but emits nothing, as after the finish.
        if (rate < 0f)
        {
            Assert.False(fx.speedEffect!.activeSelf);
            Assert.Null(fx.speedParticles);
            return;
        }
        Assert.True(fx.speedEffect!.activeSelf);
        // The running rows fit a fifth of the speed with the fraction dropped: 200 / 5 = 40, and
        // 123 / 5 = 24.6 gives 24.
        Assert.Equal(rate, fx.speedParticles!.emissionRate);
        Assert.Equal(bike.transform.Position + new Vector3(0f, 2f, 50f), fx.speedTrans!.Position);
    }

    [Fact]
    public void TheRigsFollowTheSceneFlagsAndABikeChangeReusesThem()
    {
        var (bike, fx) = Ride(80f, rain: true);
        Assert.NotNull(fx.rainObj);
        Assert.NotNull(fx.cameraRainLensObj);
        Assert.Equal(EffectManager.RainLensPosition, fx.cameraRainLensObj!.transform.Position);
        Assert.NotNull(fx.cameraRainLensParticles);
        Assert.Null(fx.snowObj);
        Assert.Equal(1, rainSounds);
        Assert.Same(fx.gameObject, fx.rainObj!.transform.Parent!.gameObject);

        // Kept to compare by reference: after the change of bike the same rain object must still
        // be in use, and the rain sound must not start again.
        var rain = fx.rainObj;
        var other = h.SpawnBike(z: 40f);
        fx.UpdateMotor(other);
        h.Step();
        Assert.Same(rain, fx.rainObj);
        Assert.Equal(1, rainSounds);
        Assert.Same(other, fx.motorMover);
        // The scrape rig hangs on the bike itself, so unlike the rain it has to move to the new
        // bike's ScrapePos.
        Assert.Equal(other.transform.FindDeep("ScrapePos"), fx.scrapeEffect!.transform.Parent);
        _ = bike;
    }

    [Fact]
    public void SnowFallsInTheWorldRoundTheBikeAndNoRainComesWithIt()
    {
        var (bike, fx) = Ride(60f, snow: true);
        Assert.Null(fx.rainObj);
        Assert.NotNull(fx.snowParticles);
        Assert.Equal(0, rainSounds);
        h.Step(30);
        Assert.Equal(bike.transform.Position + fx.snowShiftVec, fx.snowTrans!.Position);
        var flakes = fx.snowParticles!.Particles;
        Assert.True(flakes.Length > 0);
        // At 60 km/h the flakes still have almost no speed along z: the rig follows the bike, but
        // the bike's motion is not passed on to them.
        foreach (var p in flakes) Assert.True(p.Velocity.Y < -0.5f && MathF.Abs(p.Velocity.Z) < 0.1f, "flakes fall straight down");
    }

    [Fact]
    public void TheRigsAreBuiltFromThisScenesWeatherNeverFromAFlagLeftByTheLastScene()
    {
        // The last scene rained; this one's weather allows no rain.
        GameStateManager.isRaining = true;
        // With weather effects off the scene cannot choose rain, so the flag set above is stale by
        // the time the rigs are built.
        Globals.showWeatherEffects = false;
        GameStateManager.location = Location.Highway;
        var bike = h.SpawnBike();
        h.Step();
        var weather = WeatherTestKit.Weather(Location.Highway, out _);
        // Passing the weather in, where Ride passes null, lets the choice be made before the rigs
        // are. If the old flag were read first, a rain object and one rain sound would turn up
        // below.
        var fx = WeatherContent.BuildEffects(weather);
        h.Step(2);
        Assert.True(weather.HasChosen);
        Assert.False(GameStateManager.isRaining);
        Assert.Null(fx.rainObj);
        Assert.Equal(0, rainSounds);
        Assert.Same(bike, fx.motorMover);
    }

    [Fact]
    public void SparksPlayOnTheScrapingSideAndStopWhenTheBikeLeavesTheWall()
    {
        var (bike, fx) = Ride(90f);
        var sparks = fx.scrapeParticles!;
        var pos = fx.scrapePosTrans!;
        Assert.False(sparks.isEmitting);
        // The bike is disabled, so scrape flags set by hand stay as they are until the test
        // changes them.
        bike.isScrapingRight = true;
        h.Step(3);
        Assert.True(sparks.isEmitting);
        Assert.True(pos.LocalPosition.X > 0f);

        bike.isScrapingRight = false;
        // The side changes with no gap between scrapes, so the manager must move and turn the rig
        // while the sparks are already on.
        bike.isScrapingLeft = true;
        h.Step(2);
        Assert.False(fx.isParentOnRight);
        Assert.True(pos.LocalPosition.X < 0f);
        // Compared as an angle, because a quaternion and its negative stand for the same rotation.
        Assert.True(Vec.Angle(Vec.Euler(0f, -160f, 180f), fx.scrapeEffect!.transform.LocalRotation) < 0.01f);

        bike.isScrapingLeft = false;
        h.Step(2);
        // isEmitting is the one to test, since isPlaying stays true while sparks are still alive.
        Assert.False(sparks.isEmitting);
        // Sparks still in the air must not keep the next scrape dark.
        bike.isScrapingLeft = true;
        // Only two steps after the stop, old sparks can still be alive, so a restart that waited
        // for isPlaying to turn false would fail here.
        h.Step(2);
        Assert.True(sparks.isEmitting);
    }

    [Theory]
    [InlineData(GraphicsQuality.Low, TimeOfDay.Evening, true)]
    [InlineData(GraphicsQuality.Low, TimeOfDay.Night, true)]
    [InlineData(GraphicsQuality.Low, TimeOfDay.Noon, false)]
    [InlineData(GraphicsQuality.Medium, TimeOfDay.Night, false)]
    public void AtLowQualityAfterNoonTheLampCastsItsLightAheadOnTheRoad(GraphicsQuality q, TimeOfDay time, bool cast)
    {
        Globals.graphicsQuality = q;
        var (bike, fx) = Ride(70f, time: time);
        if (!cast)
        {
            Assert.Null(fx.lightCastObj);
            return;
        }
        // A handle turn of 5 goes with a sideways shift of 0.5. The height is a fixed 0.3 whatever
        // the bike's own height, and the light lies 6 ahead.
        bike.handleRotateAmount = 5f;
        h.Step();
        var p = bike.transform.Position;
        Assert.Equal(new Vector3(p.X + 0.5f, 0.3f, p.Z + 6f), fx.lightCastTrans!.Position);
        // The pool lies on the road: every corner of its mesh at the same height.
        var mesh = fx.lightCastObj!.GetComponent<MeshFilter>()!.sharedMesh!;
        // The vertices are taken into world space first, so a wrong tilt of the object shows up as
        // well as an uneven mesh.
        var m = fx.lightCastTrans.LocalToWorldMatrix;
        foreach (var v in mesh.Vertices) Assert.Equal(0.3f, Vector3.Transform(v, m).Y, 3);
    }
}
