using Velorun.Engine;

namespace Velorun.Tests.Core;

internal sealed class ProbeManager : SceneSingleton<ProbeManager> { }

internal sealed class ProbeMessageBox : SceneSingleton<ProbeMessageBox>, IMenuOrRideInstance { }

public class SceneSingletonTests : CoreTestBase
{
    [Fact]
    public void The_scene_object_carrying_the_manager_is_found_and_cached()
    {
        ProbeManager? placed = null;
        SceneRegistry.Register("probeScene", _ => placed = new GameObject("Managers").AddComponent<ProbeManager>());
        h.LoadScene("probeScene");

        Assert.True(ProbeManager.IsDestroyed);
        Assert.Same(placed, ProbeManager.Instance);
        Assert.False(ProbeManager.IsDestroyed);
        Assert.Same(placed, ProbeManager.Instance);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void A_missing_manager_is_created_on_an_object_named_after_it_and_logged_as_an_error()
    {
        var created = ProbeManager.Instance;

        Assert.Equal("ProbeManager", created.gameObject.name);
        Assert.Same(created, ProbeManager.Instance);
        Assert.Single(h.Errors, e => e.Contains("ProbeManager"));
    }

    [Fact]
    public void A_destroyed_instance_is_looked_up_again()
    {
        var first = ProbeManager.Instance;
        EngineObject.DestroyImmediate(first.gameObject);
        Assert.True(ProbeManager.IsDestroyed);

        var second = ProbeManager.Instance;
        Assert.NotSame(first, second);
    }

    [Fact]
    public void The_menu_box_serves_the_menu_and_the_ride_box_serves_a_run()
    {
        ProbeMessageBox? menuBox = null, rideBox = null;
        SceneRegistry.Register("menuProbe", _ => menuBox = new GameObject("MenuManager").AddComponent<ProbeMessageBox>());
        SceneRegistry.Register("gameProbe", _ => rideBox = new GameObject("UI Root").AddComponent<ProbeMessageBox>());
        h.LoadScene("menuProbe");
        SceneManager.LoadScene("gameProbe", LoadSceneMode.Additive);
        h.Step();

        GameStateManager.gameState = GameState.Menu;
        Assert.Same(menuBox, ProbeMessageBox.Instance);
        GameStateManager.gameState = GameState.Running;
        Assert.Same(rideBox, ProbeMessageBox.Instance);
        GameStateManager.gameState = GameState.Menu;
        Assert.Same(menuBox, ProbeMessageBox.Instance);
    }
}
