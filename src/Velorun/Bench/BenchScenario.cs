namespace Velorun.Bench;

/// <summary>
/// One benchmark scenario: a setup that loads its scene and run state, an optional input script played every frame, the
/// simulated spans it is measured over, and a readiness test the runner waits for after the setup.
/// </summary>
public sealed class BenchScenario
{
    public BenchScenario(string name, BenchRole role, Action setup, InputScript? input = null)
    {
        Name = name;
        Role = role;
        Setup = setup;
        Input = input;
    }

    public string Name { get; }
    public BenchRole Role { get; }

    /// <summary>Loads the scene and sets the run state; the runner then ticks frames until <see cref="IsReady"/>.</summary>
    public Action Setup { get; }

    /// <summary>Scripted input for every frame of the scenario; null leaves the devices alone.</summary>
    public InputScript? Input { get; }

    /// <summary>True once the scenario runs its steady state (scene built, ride started); null means as soon as no scene load is pending.</summary>
    public Func<bool>? IsReady { get; init; }

    /// <summary>Simulated seconds measured headless (speed and allocations); 120 s covers several traffic cycles of a ride.</summary>
    public float Seconds { get; init; } = 120f;

    /// <summary>Simulated seconds of timed frames with the window; 20 s keeps the run short under software GL.</summary>
    public float WindowSeconds { get; init; } = 20f;

    /// <summary>
    /// Frames of a throw-away run before the headless measurement, after which the scenario is loaded again fresh: the
    /// runtime has compiled the hot code at its final tier and the first-use work (pools, glyphs) is done. Half an
    /// hour of frames: measured here, the ride's sim_speed still rises up to about 90,000 frames of warm-up (the
    /// runtime recompiles hot methods twice, profiling them in between) and stays level beyond.
    /// </summary>
    public int WarmupFrames { get; init; } = 108_000;

    /// <summary>Drawn frames of the throw-away run before the window's measurement (the drawing code's warm-up): two seconds.</summary>
    public int WindowWarmupFrames { get; init; } = 120;

    /// <summary>A hash of the scenario's state (same seed, same frames, same hash); null when it has none.</summary>
    public Func<ulong>? StateHash { get; init; }

    /// <summary>A line on how the measured span went (distance, crashes), logged after it; null logs nothing.</summary>
    public Func<string>? Summary { get; init; }

    /// <summary>True for the stand-ins registered until the real ride and road exist; any other scenario of the same role replaces it.</summary>
    public bool IsStandIn { get; init; }
}
