/*
 * Runs the garage inside the full menu, with a ride loaded beneath it, and follows one bike from
 * the garage into the ride and back. MenuHarness opens the menu and presses its handlers, while
 * the tests compare three views of the same state: the catalogue, the garage's stands and the
 * ride's bike objects. The garage content and its menu hookup have to be registered before the
 * menu is opened, which is why the constructor does it.
 */
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Menus.Garage;
using Velorun.Ride.Run;
using Velorun.Scenes.Garage;
using Velorun.Tests.Menus.Shell;
using Xunit;

namespace Velorun.Tests.Menus.Garage;

/// <summary>The garage hosted by the real menu over the preloaded ride.</summary>
public sealed class GarageInMenuTests : IDisposable
{
    private readonly MenuHarness h = new();

    public GarageInMenuTests()
    {
        GarageContent.Register();
        GarageMenuHookup.Register();
    }

    public void Dispose() => h.Dispose();

    // The garage's slots act on the ride's own bike, which the ride loads after the garage first selected it; and
    // the ride's bike shows its saved decals whenever it shows, in the garage or not.
    [Fact]
    public void ABoughtDecalShowsOnTheRideBikeInTheGarageInTheRideAndWheneverTheBikeShowsAgain()
    {
        h.OpenMenuPastStartScreen();
        var menu = h.Menu;
        var garage = MenuGarageManager.Current!;
        var ride = EngineObject.FindObjectOfType<GameManager>(true)!;
        var bike = ride.motorMover!.gameObject;
        var slot1 = bike.GetComponentsInChildren<Transform>(true).First(t => t.gameObject.name == "Decal1").gameObject;
        // This is the slot's material object itself, so the texture read later is whatever the
        // bike's decal code last put on it.
        var material = Velorun.Scenes.Models.ModelMaterials.DecalSlot(1);
        Assert.False(slot1.activeSelf);

        h.Press(menu.OnMainGarageButtonClicked);
        h.Settle();
        h.Press(garage.OnGarageDecalsClicked);
        // The cash is exactly one decal's price, enough for the apply below.
        PlayerStats.totalCash = MotorManager.GetSelectedMotor().decalPrice;
        h.Press(garage.OnDecal1RightClicked);
        // Two presses to the right move the preview from decal 0 to decal 2, the index that the
        // apply then stores.
        h.Press(garage.OnDecal1RightClicked);
        Assert.True(slot1.activeSelf); // the preview on the bike on show
        h.Press(garage.OnDecal1ApplyClicked);
        Assert.Equal(2, MotorManager.GetSelectedMotor().decal1Index);
        h.Press(garage.OnGarageDecalsClicked);
        h.Press(menu.OnBackButtonClicked);
        h.Settle();
        h.Press(menu.OnClickStartGameBtn);
        h.RunUntil(() => GameStateManager.gameState == GameState.Running, 900);
        Assert.True(slot1.activeSelf);
        Assert.Same(DecalImages.All()[2], material.GetTexture("_TransparencyLM"));

        // Shown again later (a scene load, a swap of the selection) with whatever the slot material showed meanwhile.
        bike.SetActive(false);
        // While the bike is hidden, both the texture and the slot's active flag are set wrong.
        // Activating the bike is then the only step that can restore decal 2 from the saved
        // choice.
        material.SetTexture("_TransparencyLM", DecalImages.All()[0]);
        slot1.SetActive(false);
        bike.SetActive(true);
        Assert.True(slot1.activeSelf);
        Assert.Same(DecalImages.All()[2], material.GetTexture("_TransparencyLM"));
    }

    [Fact]
    public void TheMenuHostsTheGarageWithTheOrbitAndTheBikeOnShowFollowsTheSelectionThroughTheRide()
    {
        h.OpenMenuPastStartScreen();
        var menu = h.Menu;
        Assert.IsType<RTSCam>(menu.cameraRotator);
        var garage = MenuGarageManager.Current!;
        var ride = EngineObject.FindObjectOfType<GameManager>(true)!;
        Assert.Same(ride.motorMover, ride.allMotor[0]);
        h.Press(menu.OnMainGarageButtonClicked);
        h.Settle();
        Assert.True(MenuGlobals.isGarageActive);
        Assert.True(menu.cameraRotator!.enabled);

        // Exactly the price of bike 1, so the later purchase goes through without a popup or the
        // store.
        PlayerStats.totalCash = MotorManager.GetMotor(1).price;
        h.Press(garage.OnGarageRightArrowClicked);
        Assert.Equal(1, GameStateManager.selectedMotorIndex);
        Assert.True(garage.Stand(1)!.activeInHierarchy);
        // Bike 1 is not owned yet, so its stand model is on show and the ride's bike 0 has to be
        // hidden, or two bikes would stand in one place.
        Assert.False(ride.allMotor[0].gameObject.activeSelf);
        Assert.True(MenuHarness.Shows(garage.panelGarageLock));
        Assert.True(MenuHarness.Shows(menu.btnBackMask));

        h.Press(garage.OnGarageBuyBikeClicked);

        Assert.True(MotorManager.GetMotor(1).isOwned);
        Assert.Equal(1, ride.motorMover!.motorID);
        Assert.True(ride.motorMover.gameObject.activeSelf);
        // Buying swaps the roles: the ride now has its own bike 1, so the stand's copy goes and
        // just one model remains.
        Assert.False(garage.Stand(1)!.activeSelf);
        Assert.False(MenuHarness.Shows(garage.panelGarageLock));
        Assert.Empty(h.Errors);
    }
}
