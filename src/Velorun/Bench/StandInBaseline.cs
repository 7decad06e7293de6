using Velorun.Engine;

namespace Velorun.Bench;

/// <summary>The stand-in baseline until the road exists: an empty scene with one still object, so the frame ratio has a denominator.</summary>
public static class StandInBaseline
{
    public const string SceneName = "benchBaseline";

    public static void Register() => SceneRegistry.Register(SceneName, static _ => new GameObject("StandInRoad"));

    public static BenchScenario Scenario() =>
        new("standInBaseline", BenchRole.Baseline, static () => SceneManager.LoadScene(SceneName))
        {
            IsStandIn = true,
            IsReady = static () => !SceneManager.IsBusy && SceneManager.IsLoaded(SceneName),
        };
}
