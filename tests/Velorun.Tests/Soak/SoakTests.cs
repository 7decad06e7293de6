using Velorun.Bench;
using Velorun.Engine;
using Velorun.Tests.Harness;
using Xunit.Abstractions;

namespace Velorun.Tests.Soak;

/// <summary>
/// A long headless session with seeded input through every step of the plan; it must end without an exception, an
/// error line, a broken invariant, or a count of live objects or routines that grows from cycle to cycle.
/// </summary>
public class SoakTests : IDisposable
{
    /// <summary>Simulated minutes of the session: half an hour, longer than any one sitting the game is built around.</summary>
    private const float SessionMinutes = 30f;

    private readonly EngineHarness h = new();
    private readonly ITestOutputHelper output;

    public SoakTests(ITestOutputHelper output) => this.output = output;

    public void Dispose()
    {
        CoreState.ResetAll();
        h.Dispose();
    }

    [Fact]
    public void Half_an_hour_of_play_leaves_no_errors_leaks_or_broken_state()
    {
        CoreState.ResetAll();
        StandInCrowd.Register();
        StandInBaseline.Register();
        Rand.Seed(2024);

        var soak = new SoakRunner(h);

        // Menu steps go here: home, garage (buy, select, paint, upgrade), mode, location and mission choice, settings.
        // Ride steps go here: every mode and location with seeded random input; crash, revive, continue, restart, go
        // home, next mission. Until they exist the stand-in crowd below keeps the engine loop busy; drop it then.
        soak.AddRange(StandInSteps());

        soak.Invariant("cash and gold never negative", static () => PlayerStats.totalCash >= 0 && PlayerStats.totalGold >= 0);
        // The ride's invariants go here: the selected bike is owned; a run state is never stuck between Running and Finished.

        soak.Run(SessionMinutes);

        output.WriteLine(soak.Frames + " frames in " + soak.Cycles + " cycles");
        var rider = EngineObject.FindObjectOfType<StandInRider>();
        if (rider != null) output.WriteLine("last crowd ride: " + rider.Contacts + " trigger contacts, " + rider.Separations + " separations");
        foreach (var c in soak.Checkpoints) output.WriteLine(c);
    }

    /// <summary>A ride through the crowd, a pause, a focus loss and a switch to the bare scene and back: about four and a half minutes a cycle.</summary>
    private IEnumerable<SoakStep> StandInSteps()
    {
        yield return new SoakStep("crowd ride", 240f, static () => SceneManager.LoadScene(StandInCrowd.SceneName), StandInCrowd.Input);
        yield return new SoakStep("paused", 10f, static () => Time.timeScale = 0.0000001f) { End = static () => Time.timeScale = 1f };
        yield return new SoakStep("focus lost", 5f, () => h.Backend.Focused = false) { End = () => h.Backend.Focused = true };
        yield return new SoakStep("crowd ride on", 15f, null, StandInCrowd.Input);
        yield return new SoakStep("bare scene", 20f, static () => SceneManager.LoadScene(StandInBaseline.SceneName));
    }
}
