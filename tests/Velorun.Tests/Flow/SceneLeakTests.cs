using System.Runtime.CompilerServices;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Scenes.Game;
using Velorun.Scenes.Menu;
using Velorun.Tests.Harness;
using Velorun.Tests.Soak;

namespace Velorun.Tests.Flow;

/// <summary>
/// No dead scene stays alive: each game and menu scene of the real game, started on its own and played for a few
/// seconds, then left for an empty scene, leaves none of its objects or components reachable once the collector
/// has run. A failure names each leaked object and the chain of fields that holds it from a static field.
/// </summary>
public class SceneLeakTests
{
    private const string EmptySceneName = "leakProbeEmpty";

    public static TheoryData<string> Scenes()
    {
        var scenes = new TheoryData<string> { MenuSceneBuilder.ClassicSceneName, MenuSceneBuilder.NewSceneName };
        foreach (var location in Enum.GetValues<Location>())
        {
            scenes.Add(GameSceneBuilder.SceneName(location, false));
            scenes.Add(GameSceneBuilder.SceneName(location, true));
        }
        return scenes;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void NothingOfALeftSceneStaysReachable(string scene)
    {
        using var game = new SoakGame();
        SceneRegistry.Register(EmptySceneName, _ => { });
        var objects = PlayAndLeave(game, scene);
        Assert.Empty(game.Errors);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var alive = objects.Select(w => w.Target).Where(o => o != null).Cast<object>().ToList();
        Assert.True(alive.Count == 0, alive.Count + " of " + objects.Count + " objects of " + scene + " are still reachable:\n"
            + StaticHolders.Report(alive));
    }

    // Apart from the test's frame, so no local keeps a scene object alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> PlayAndLeave(SoakGame game, string scene)
    {
        game.LoadScene(scene);
        game.RunSeconds(8f);
        var objects = new List<WeakReference>();
        var components = new List<Component>();
        for (int s = 0; s < SceneManager.sceneCount; s++)
            foreach (var root in SceneManager.GetSceneAt(s).Roots)
            {
                components.Clear();
                root.GetComponentsInChildren(components, true);
                foreach (var c in components)
                {
                    objects.Add(new WeakReference(c));
                    if (c is Transform) objects.Add(new WeakReference(c.gameObject));
                }
            }
        Assert.NotEmpty(objects);
        game.LoadScene(EmptySceneName);
        game.Step(3);
        Assert.Equal(EmptySceneName, SceneManager.GetActiveScene()?.Name);
        Assert.Equal(1, SceneManager.sceneCount);
        return objects;
    }
}
