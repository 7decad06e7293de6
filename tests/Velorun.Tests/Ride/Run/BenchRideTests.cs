using Velorun.Bench;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Run;
using Velorun.Ride.Traffic;
using Velorun.Scenes.Game;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Ride.Run;

/// <summary>
/// The benchmark's ride, in process: an endless two-way city ride in the rain with full traffic, the HUD, the
/// weather and its effects, ridden by the benchmark's scripted rider. Once warmed up it must allocate nothing per
/// frame, with everything a shown frame computes: the HUD's geometry, the particles, the mixed sound and the
/// images of the bike's readouts, which a draw asks for. And the bench measures the ride it names: started fresh
/// after its warm-up, one seed rides one ride.
/// </summary>
public sealed class BenchRideTests : IDisposable
{
    private readonly EngineHarness h = new();
    private readonly List<Action<Scene, GameSceneContext>> contributors = new(GameSceneBuilder.Contributors);

    public void Dispose()
    {
        GameSceneBuilder.Contributors.Clear();
        GameSceneBuilder.Contributors.AddRange(contributors);
        h.Dispose();
    }

    [Fact]
    public void ASteadyRideWithTrafficHudAndWeatherAllocatesNothingPerFrame()
    {
        Boot.RegisterContent();
        AppServices.Create();
        var ride = RideBench.Scenario();
        ride.Setup();
        int frame = 0;
        for (int i = 0; i < 1200 && !(!SceneManager.IsBusy && ride.IsReady!()); i++) Frame(ride, ref frame);
        Assert.True(ride.IsReady!(), "the ride did not start");

        // A minute fills the pools, lays every piece of the road once, bakes the glyphs the HUD shows and brings the
        // first lightning: each of those allocates the first time only. Then every frame of stretches of 300 is counted,
        // over stretches of plain riding: a stretch in which the rider crashed and carried on (the rider is scripted,
        // not perfect) is ridden past. The least of the plain stretches counts, as in SteadyAllocations.
        for (int i = 0; i < 3600; i++) Frame(ride, ref frame);
        var plainStretches = new List<long>();
        float moved = 0f;
        for (int attempt = 0; attempt < 8 && plainStretches.Count < SteadyAllocations.Windows; attempt++)
        {
            float startZ = GameManager.Instance.motorMover!.GetPosZ();
            int endings = RideBench.Continues + RideBench.Restarts;
            long allocated = SteadyAllocations.Bytes(() =>
            {
                for (int i = 0; i < 300; i++) Frame(ride, ref frame);
            });
            moved = GameManager.Instance.motorMover!.GetPosZ() - startZ;
            if (RideBench.Continues + RideBench.Restarts == endings && GameStateManager.gameState == GameState.Running && moved > 100f)
                plainStretches.Add(allocated);
        }

        Assert.True(plainStretches.Count > 0, "no stretch of 300 frames of plain riding in eight (the last moved the bike " + moved + " m)");
        Assert.Equal(0L, plainStretches.Min());
        Assert.True(TrafficManager.Instance.activeTrafficVehicleCount >= 5, "too little traffic");
        Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));
    }

    [Fact]
    public void AfterAWarmUpTheMeasuredRideStartsFreshAndOneSeedRidesOneRide()
    {
        Boot.RegisterContent();
        AppServices.Create();
        BenchScenarios.RegisterAll();
        var backend = new ScriptedBackend(new Velorun.Engine.Backend.NullBackend());
        var loop = new EngineLoop(backend);
        var ride = RideBench.Scenario();
        Application.presentationSkipped = true;

        // The same ride twice in one process: first straight from the boot, then after a warm-up that ended far
        // down the road in other traffic. What the warm-up left behind must not reach the measured ride.
        // A warm-up of any length: 3,601 and 3,640 frames leave the physics steps at another phase of the frames
        // (60 frames a second, 50 steps), as a start-up of its own length in a window does.
        var (cold, coldMetres) = MeasuredRide(loop, backend, ride, warmupFrames: 0);
        foreach (int frames in new[] { 3600, 3601, 3640 })
        {
            var (warm, warmMetres) = MeasuredRide(loop, backend, ride, frames);
            Assert.True(cold == warm && coldMetres == warmMetres, "after " + frames + " frames of warm-up the ride was another ("
                + warm.ToString("x16") + ", " + warmMetres + " m against " + cold.ToString("x16") + ", " + coldMetres + " m)");
        }
        // 30 s of the ride at speed, not a crawl in a jam: 60 km/h on average at least.
        Assert.True(coldMetres > 500f, "the measured ride covered " + coldMetres + " m in 30 s");
        Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));
    }

    private static (ulong Hash, float Metres) MeasuredRide(EngineLoop loop, ScriptedBackend backend, BenchScenario ride, int warmupFrames)
    {
        BenchRunner.PrepareFresh(loop, backend, ride, seed: 7, warmupFrames, draw: false);
        float start = GameManager.Instance.distanceInMeters;
        for (int i = 0; i < 1800; i++) loop.Tick();
        return (RideBench.StateHash(), GameManager.Instance.distanceInMeters - start);
    }

    // One frame as the window loop makes it, less the GPU: the script's input, the tick, and what the renderer
    // reads of the 3D texts.
    private void Frame(BenchScenario ride, ref int frame)
    {
        ride.Input!(Input.Raw, frame++);
        h.Step();
        var texts = RenderWorld.Texts;
        for (int i = 0; i < texts.Count; i++) _ = texts[i].Image;
    }
}
