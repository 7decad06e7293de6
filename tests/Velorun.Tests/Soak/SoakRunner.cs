using Velorun.Engine;
using Velorun.Tests.Harness;
using Xunit.Sdk;

namespace Velorun.Tests.Soak;

/// <summary>
/// Runs steps in a cycle for a span of simulated time on the headless harness. Fails at once on an exception, an error
/// log line or an invariant that no longer holds (checked every frame), and at a step's end when the live objects or
/// routines exceed what the same step ended with in the first cycle (the cycle that fills the pools).
/// </summary>
public sealed class SoakRunner
{
    private readonly EngineHarness h;
    private readonly List<(string Name, Func<bool> Holds)> invariants = new();
    private readonly List<SoakStep> steps = new();

    public SoakRunner(EngineHarness harness) => h = harness;

    public List<string> Checkpoints { get; } = new();
    public int Cycles { get; private set; }
    public long Frames { get; private set; }

    public SoakRunner Add(SoakStep step) { steps.Add(step); return this; }
    public SoakRunner AddRange(IEnumerable<SoakStep> more) { steps.AddRange(more); return this; }

    /// <summary>A state rule checked after every frame; false fails the session with its name.</summary>
    public SoakRunner Invariant(string name, Func<bool> holds) { invariants.Add((name, holds)); return this; }

    public void Run(float simulatedMinutes)
    {
        if (steps.Count == 0) throw new InvalidOperationException("A soak session needs steps");
        long total = (long)Math.Round(simulatedMinutes * 60.0 / Time.FrameTick);
        var firstObjects = new int[steps.Count];
        var firstRoutines = new int[steps.Count];
        while (Frames < total)
        {
            for (int i = 0; i < steps.Count && Frames < total; i++)
            {
                var s = steps[i];
                RunStep(s, total);
                int objects = World.CountLiveObjects(), routines = World.RoutineCount;
                string at = "cycle " + (Cycles + 1) + ", step \"" + s.Name + "\" at " + Minutes() + " min";
                Checkpoints.Add(at + ": " + objects + " objects, " + routines + " routines");
                if (Cycles == 0)
                {
                    firstObjects[i] = objects;
                    firstRoutines[i] = routines;
                    continue;
                }
                if (objects > firstObjects[i] + s.ObjectSlack)
                    throw new XunitException("Live objects grew: " + objects + " at the end of " + at + ", " + firstObjects[i] + " in the first cycle");
                if (routines > firstRoutines[i] + s.RoutineSlack)
                    throw new XunitException("Routines grew: " + routines + " at the end of " + at + ", " + firstRoutines[i] + " in the first cycle");
            }
            Cycles++;
        }
    }

    private void RunStep(SoakStep s, long total)
    {
        int errors = h.Errors.Count;
        Call(s, "begin", s.Begin);
        int frames = (int)MathF.Round(s.Seconds / Time.FrameTick);
        for (int f = 0; f < frames && Frames < total; f++)
        {
            s.Input?.Invoke(Input.Raw, f);
            try { h.Step(); }
            catch (Exception e) { throw new XunitException("Exception in step \"" + s.Name + "\" at " + Minutes() + " min: " + e); }
            Frames++;
            if (h.Errors.Count > errors)
                throw new XunitException("Error logged in step \"" + s.Name + "\" at " + Minutes() + " min: " + h.Errors[errors]);
            for (int k = 0; k < invariants.Count; k++)
                if (!invariants[k].Holds())
                    throw new XunitException("Invariant \"" + invariants[k].Name + "\" broken in step \"" + s.Name + "\" at " + Minutes() + " min");
            if (s.IsDone != null && s.IsDone()) break;
        }
        Call(s, "end", s.End);
        Input.Raw.Clear();
    }

    private void Call(SoakStep s, string what, Action? action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { throw new XunitException("Exception in the " + what + " of step \"" + s.Name + "\" at " + Minutes() + " min: " + e); }
    }

    private string Minutes() => (Frames * Time.FrameTick / 60.0).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
}
