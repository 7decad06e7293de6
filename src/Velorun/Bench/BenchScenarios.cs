using Velorun.Engine;

namespace Velorun.Bench;

/// <summary>
/// The benchmark scenarios by name. The runner measures one scenario per role: the last one registered that is not a
/// stand-in, else the stand-in. Registering a name again replaces it.
/// </summary>
public static class BenchScenarios
{
    private static readonly List<BenchScenario> all = new();

    public static IReadOnlyList<BenchScenario> All => all;

    public static void Register(BenchScenario scenario)
    {
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].Name != scenario.Name) continue;
            all[i] = scenario;
            return;
        }
        all.Add(scenario);
    }

    /// <summary>The scenario measured for a role; null when none is registered.</summary>
    public static BenchScenario? For(BenchRole role)
    {
        BenchScenario? standIn = null;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var s = all[i];
            if (s.Role != role) continue;
            if (!s.IsStandIn) return s;
            standIn ??= s;
        }
        return standIn;
    }

    /// <summary>Registers every scenario of the game and the stand-ins; the game's scenes must be registered first.</summary>
    public static void RegisterAll()
    {
        SceneRegistry.Register(BenchRunner.IdleScene, static _ => { });
        StandInCrowd.Register();
        Register(StandInCrowd.Scenario());
        StandInBaseline.Register();
        Register(StandInBaseline.Scenario());

        // The game's own: either wins over its stand-in above, which the soak test still rides.
        Register(RideBench.Scenario());
        RoadBaseline.Register();
        Register(RoadBaseline.Scenario());
        BareScene.Register();
        Register(BareScene.Scenario());
    }
}
