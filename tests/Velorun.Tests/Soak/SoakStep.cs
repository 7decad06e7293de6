using Velorun.Bench;

namespace Velorun.Tests.Soak;

/// <summary>
/// One step of a soak session: <see cref="Begin"/> sets it up (load a scene, open a menu, start a run), then frames run
/// with its input until <see cref="Seconds"/> of simulated time pass or <see cref="IsDone"/> holds, then <see cref="End"/>.
/// The end of a step is a checkpoint: the live objects and routines there may not grow from one cycle of steps to the next.
/// </summary>
public sealed class SoakStep
{
    public SoakStep(string name, float seconds, Action? begin = null, InputScript? input = null)
    {
        Name = name;
        Seconds = seconds;
        Begin = begin;
        Input = input;
    }

    public string Name { get; }

    /// <summary>Longest simulated time of the step.</summary>
    public float Seconds { get; }

    public Action? Begin { get; }

    /// <summary>Input written each frame before it runs; frame counts from the step's start.</summary>
    public InputScript? Input { get; }

    /// <summary>Ends the step early once true (a run finished, a menu reached).</summary>
    public Func<bool>? IsDone { get; init; }

    public Action? End { get; init; }

    /// <summary>Objects the checkpoint may exceed the first cycle's count by (a pool that fills late); 0 for the stand-in, whose counts are fixed.</summary>
    public int ObjectSlack { get; init; }

    /// <summary>Routines and delayed calls the checkpoint may exceed the first cycle's count by.</summary>
    public int RoutineSlack { get; init; }
}
