/*
 * Checks how the HUD enters and leaves a game scene. One case builds a real scene from the
 * registered contributors in both orders and expects a single HUD on the shared UI root; the other
 * unloads a scene and expects the static hooks to let go of the HUD. Both work on static state
 * (the contributor list, the scene registry, RideHud), so what is registered and when matters.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Ride;
using Velorun.Ride.Controls;
using Velorun.Ride.Run;
using Velorun.Scenes.Game;
using Velorun.Scenes.Hud;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Hud;

public class HudSceneTests
{
    /// <summary>
    /// Searches the roots of every loaded scene, so a second HUD, or one left in another scene, is
    /// found as well.
    /// </summary>
    private static List<InGameHUDManager> Huds()
    {
        var list = new List<InGameHUDManager>();
        for (int s = 0; s < SceneManager.sceneCount; s++)
            foreach (var root in SceneManager.GetSceneAt(s).Roots) root.GetComponentsInChildren(list, true);
        return list;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGameSceneGetsOneHudOnItsUiRootWhicheverContributorComesFirst(bool rideFirst)
    {
        using var h = new EngineHarness();
        GameSceneBuilder.Register();
        var list = GameSceneBuilder.Contributors;
        // Register comes first and the list is emptied afterwards, so that just the two
        // contributors added below take part, in the order under test.
        list.Clear();
        try
        {
            if (rideFirst) { RideRunContent.Register(); list.Add(HudSceneContent.Contribute); }
            else { list.Add(HudSceneContent.Contribute); RideRunContent.Register(); }
            h.LoadScene(GameSceneBuilder.SceneName(Location.Highway, false));
            h.Step(3);

            var huds = Huds();
            Assert.Single(huds);
            var hud = huds[0];
            // The HUD must sit on the object the ride's input controller uses, whichever side
            // creates it; a second root would split the UI in two.
            Assert.Equal(SceneSingleton<InputController>.RideObjectName, hud.gameObject.name);
            Assert.NotNull(hud.GetComponent<UIRoot>());
            Assert.Same(hud.GetComponent<ControllerGUIManager>(), hud.controllerGUIManager);
            Assert.NotNull(hud.lblSpeedValue);
            Assert.Null(EngineObject.FindObjectOfType<StandInRunStart>(true));
            Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));
            Assert.Same(hud, InGameHUDManager.Instance);
        }
        finally
        {
            // The list is static and would carry these contributors into later scenes, so it is
            // emptied even when an assertion throws.
            list.Clear();
        }
    }

    [Fact]
    public void UnloadingTheSceneTakesTheHudsHooksBackAndLeavesNothingBehind()
    {
        using var h = new HudHarness();
        h.Load();
        h.Step();
        Assert.Same(h.Hud, RideHud.IsResultsScreenUp.Target);
        // A scene whose builder adds nothing: whatever is found after loading it was left by the
        // old one.
        SceneRegistry.Register("emptyAfterHud", s => { });
        h.LoadScene("emptyAfterHud");
        h.Step(2);
        // Still bound to the HUD, the static hook would keep the unloaded object reachable and
        // callable. Reading Target also requires that something remains in the hook.
        Assert.Null(RideHud.IsResultsScreenUp.Target);
        Assert.Empty(Huds());
        Assert.True(UICamera.keyboardNavigation);
    }
}
