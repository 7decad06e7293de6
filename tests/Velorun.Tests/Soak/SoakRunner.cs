using System.Globalization;
using Velorun.Engine;
using Xunit.Sdk;

namespace Velorun.Tests.Soak;

/// <summary>
/// Runs the frames of a soak session on the headless game. After every frame it fails at once on an exception, an
/// error log line or a broken rule; a rule may also be a state allowed only for a while (a run between its states,
/// a waiting box). Checkpoints record the live objects and routines at a named moment of a cycle; from the second
/// cycle on (the first fills the pools) a checkpoint may not exceed the first later count of its name by more than
/// a small slack.
/// </summary>
public sealed class SoakRunner
{
    private readonly SoakGame game;
    private readonly List<(string Name, Func<bool> Holds)> rules = new();
    private readonly List<TimedRule> timedRules = new();
    private readonly Dictionary<string, (int Objects, int Routines)> baselines = new();

    public SoakRunner(SoakGame game) => this.game = game;

    /// <summary>Objects a checkpoint may exceed its baseline by: pools that fill late and the weather picked per scene load.</summary>
    public int ObjectSlack { get; init; } = 25;

    /// <summary>Routines and delayed calls a checkpoint may exceed its baseline by.</summary>
    public int RoutineSlack { get; init; } = 3;

    /// <summary>Objects that grow with the player's progress rather than leak (the models of the bikes bought); left out of the comparison.</summary>
    public Func<int>? ProgressObjects { get; init; }

    /// <summary>The ride's invariants, checked at every run start and resume; none when not set.</summary>
    public Velorun.Tests.Flow.RideWatch? Watch { get; init; }

    public long Frames { get; private set; }

    /// <summary>The cycle under way, from 1.</summary>
    public int Cycle { get; set; } = 1;

    /// <summary>What the player is doing, for the failure messages.</summary>
    public string Doing { get; set; } = "starting";

    public List<string> Checkpoints { get; } = new();

    public double SimulatedMinutes => Frames * (double)Time.FrameTick / 60.0;

    /// <summary>A rule checked after every frame; false fails the session with its name.</summary>
    public SoakRunner Rule(string name, Func<bool> holds)
    {
        rules.Add((name, holds));
        return this;
    }

    /// <summary>A state allowed for at most <paramref name="seconds"/> of simulated time in a row.</summary>
    public SoakRunner Bounded(string name, float seconds, Func<bool> inState)
    {
        timedRules.Add(new TimedRule(name, seconds, inState));
        return this;
    }

    /// <summary>The longest time each bounded state lasted, for the output.</summary>
    public IEnumerable<string> BoundedReport()
    {
        foreach (var r in timedRules) yield return r.Name + ": longest " + r.Longest.ToString("0.0", CultureInfo.InvariantCulture) + " s (bound " + r.Limit + " s)";
    }

    /// <summary>One frame with its checks.</summary>
    public void Frame()
    {
        int errors = game.Errors.Count;
        try { game.Step(); }
        catch (Exception e) { throw Fail("exception: " + e); }
        Frames++;
        game.Clock = SoakGame.Start.AddSeconds(Frames * (double)Time.FrameTick);
        if (game.Errors.Count > errors) throw Fail("error logged: " + game.Errors[errors]);
        for (int i = 0; i < rules.Count; i++)
            if (!rules[i].Holds()) throw Fail("rule \"" + rules[i].Name + "\" broken");
        var broken = Watch?.AfterFrame();
        if (broken != null) throw Fail("a ride's invariant broken " + broken);
        for (int i = 0; i < timedRules.Count; i++)
        {
            var r = timedRules[i];
            if (!r.InState()) { r.Current = 0f; continue; }
            r.Current += Time.FrameTick;
            if (r.Current > r.Longest) r.Longest = r.Current;
            if (r.Current > r.Limit) throw Fail("\"" + r.Name + "\" for more than " + r.Limit + " s");
        }
    }

    /// <summary>Frames for a span of simulated time, with the input written before each (its argument counts frames from 0).</summary>
    public void Seconds(float seconds, Action<int>? input = null)
    {
        int n = (int)MathF.Round(seconds / Time.FrameTick);
        for (int f = 0; f < n; f++)
        {
            input?.Invoke(f);
            Frame();
        }
    }

    /// <summary>Frames until the condition holds (checked before each); false, or a failure when required, after the time is up.</summary>
    public bool Until(Func<bool> condition, float maxSeconds, string what, bool required = true, Action<int>? input = null)
    {
        int n = (int)MathF.Round(maxSeconds / Time.FrameTick);
        for (int f = 0; f < n; f++)
        {
            if (condition()) return true;
            input?.Invoke(f);
            Frame();
        }
        if (condition()) return true;
        if (required) throw Fail(what + " not reached within " + maxSeconds + " s");
        return false;
    }

    /// <summary>Records the live objects and routines under a name and compares them with the name's baseline.</summary>
    public void Checkpoint(string name)
    {
        int all = World.CountLiveObjects(), routines = World.RoutineCount;
        int progress = ProgressObjects?.Invoke() ?? 0;
        int objects = all - progress;
        string at = "cycle " + Cycle + " at " + Minutes() + " min, " + name;
        Checkpoints.Add(at + ": " + all + " objects (" + progress + " of them bought bikes), " + routines + " routines");
        if (Cycle == 1) return;
        if (!baselines.TryGetValue(name, out var first))
        {
            baselines[name] = (objects, routines);
            return;
        }
        if (objects > first.Objects + ObjectSlack)
            throw Fail("live objects grew at \"" + name + "\": " + objects + ", " + first.Objects + " the first time after the warm-up cycle");
        if (routines > first.Routines + RoutineSlack)
            throw Fail("routines grew at \"" + name + "\": " + routines + ", " + first.Routines + " the first time after the warm-up cycle");
    }

    private readonly List<string> recent = new();

    /// <summary>Notes what the player just did; the last ones go into a failure's message.</summary>
    public void Note(string what)
    {
        recent.Add(Minutes() + " " + what);
        if (recent.Count > 12) recent.RemoveAt(0);
    }

    public XunitException Fail(string what)
    {
        var lines = game.Lines;
        var last = lines.Skip(Math.Max(0, lines.Count - 25));
        return new("Soak cycle " + Cycle + " at " + Minutes() + " simulated min, while " + Doing + ": " + what
            + "\nLast steps of the player:\n  " + string.Join("\n  ", recent) + "\nLast log lines:\n  " + string.Join("\n  ", last));
    }

    private string Minutes() => SimulatedMinutes.ToString("0.00", CultureInfo.InvariantCulture);

    private sealed class TimedRule
    {
        public TimedRule(string name, float limit, Func<bool> inState)
        {
            Name = name;
            Limit = limit;
            InState = inState;
        }

        public string Name { get; }
        public float Limit { get; }
        public Func<bool> InState { get; }
        public float Current;
        public float Longest;
    }
}
