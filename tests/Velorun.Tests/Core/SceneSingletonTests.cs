/*
 * Checks how SceneSingleton finds its instance: it takes the component placed in a loaded scene,
 * creates and logs one when none is there, and looks again after the cached one is destroyed. A
 * type marked IMenuOrRideInstance may have one instance in the menu scene and one in the ride
 * scene, and gameState decides which is returned. The two probe classes add nothing of their own
 * and give each case its type.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Tests.Core;

internal sealed class ProbeManager : SceneSingleton<ProbeManager> { }

internal sealed class ProbeMessageBox : SceneSingleton<ProbeMessageBox>, IMenuOrRideInstance { }

public class SceneSingletonTests : CoreTestBase
{
    [Fact]
    public void TheSceneObjectCarryingTheManagerIsFoundAndCached()
    {
        ProbeManager? placed = null;
        SceneRegistry.Register("probeScene", _ => placed = new GameObject("Managers").AddComponent<ProbeManager>());
        h.LoadScene("probeScene");

        // True although the scene already holds the component: until Instance is first read
        // nothing is cached, and this property reports on the cache.
        Assert.True(ProbeManager.IsDestroyed);
        Assert.Same(placed, ProbeManager.Instance);
        Assert.False(ProbeManager.IsDestroyed);
        Assert.Same(placed, ProbeManager.Instance);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void AMissingManagerIsCreatedOnAnObjectNamedAfterItAndLoggedAsAnError()
    {
        var created = ProbeManager.Instance;

        Assert.Equal("ProbeManager", created.gameObject.name);
        Assert.Same(created, ProbeManager.Instance);
        Assert.Single(h.Errors, e => e.Contains("ProbeManager"));
    }

    [Fact]
    public void ADestroyedInstanceIsLookedUpAgain()
    {
        var first = ProbeManager.Instance;
        EngineObject.DestroyImmediate(first.gameObject);
        Assert.True(ProbeManager.IsDestroyed);

        var second = ProbeManager.Instance;
        Assert.NotSame(first, second);
    }

    [Fact]
    public void TheMenuBoxServesTheMenuAndTheRideBoxServesARun()
    {
        ProbeMessageBox? menuBox = null, rideBox = null;
        SceneRegistry.Register("menuProbe", _ => menuBox = new GameObject("MenuManager").AddComponent<ProbeMessageBox>());
        SceneRegistry.Register("gameProbe", _ => rideBox = new GameObject("UI Root").AddComponent<ProbeMessageBox>());
        h.LoadScene("menuProbe");
        // Loaded additively so that both boxes exist at once and the choice depends on gameState
        // alone.
        SceneManager.LoadScene("gameProbe", LoadSceneMode.Additive);
        h.Step();

        GameStateManager.gameState = GameState.Menu;
        Assert.Same(menuBox, ProbeMessageBox.Instance);
        GameStateManager.gameState = GameState.Running;
        Assert.Same(rideBox, ProbeMessageBox.Instance);
        // Going back to the menu shows that the ride box cached a moment ago is not simply kept.
        GameStateManager.gameState = GameState.Menu;
        Assert.Same(menuBox, ProbeMessageBox.Instance);
    }
}
