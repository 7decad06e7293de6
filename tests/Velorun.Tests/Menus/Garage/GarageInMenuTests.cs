/*
 * Runs the garage inside the full menu, with a loaded ride beneath it, instead of the isolated
 * garage that the neighbouring tests build. The constructor clears the garage's static hooks and
 * cached singletons and then registers its content and menu hookup. The test walks from the main
 * garage button to an unowned bike and through its purchase, checking that the stand model and the
 * ride's bike swap places.
 */
using Velorun.Engine;
using Velorun.Tests.Menus.Shell;
using Xunit;

namespace Velorun.Tests.Menus.Garage;

/// <summary>The garage hosted by the real menu over the preloaded ride.</summary>
public sealed class GarageInMenuTests : IDisposable
{
    private readonly MenuHarness h = new();

    public GarageInMenuTests()
    {
        // Clearing comes before registration, because a reset afterwards would wipe hooks that
        // registration had put in these static holders.
        ResetGarage();
        GarageContent.Register();
        GarageMenuHookup.Register();
    }

    public void Dispose()
    {
        ResetGarage();
        h.Dispose();
    }

    /// <summary>
    /// MenuHarness is a different harness from the garage one, so this class resets the garage
    /// statics itself, both before and after the test.
    /// </summary>
    private static void ResetGarage()
    {
        GarageHost.Reset();
        GarageSounds.Reset();
        MyColorPicker.ClearCurrent();
        SceneSingleton<MenuGarageManager>.ClearCache();
        SceneSingleton<MenuThumbnailManager>.ClearCache();
    }

    [Fact]
    public void The_menu_hosts_the_garage_with_the_orbit_and_the_bike_on_show_follows_the_selection_through_the_ride()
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

        // Cash equal to the price is enough to buy; nothing needs to be left over.
        PlayerStats.totalCash = MotorManager.GetMotor(1).price;
        h.Press(garage.OnGarageRightArrowClicked);
        Assert.Equal(1, GameStateManager.selectedMotorIndex);
        Assert.True(garage.motorStands[1].activeInHierarchy);
        Assert.False(ride.allMotor[0].gameObject.activeSelf);
        Assert.True(MenuHarness.Shows(garage.panelGarageLock));
        Assert.True(MenuHarness.Shows(menu.btnBackMask));

        h.Press(garage.OnGarageBuyBikeClicked);

        Assert.True(MotorManager.GetMotor(1).isOwned);
        Assert.Equal(1, ride.motorMover!.motorID);
        Assert.True(ride.motorMover.gameObject.activeSelf);
        // Once owned, the bike is shown by the ride's own instance, so the stand copy goes away.
        Assert.False(garage.motorStands[1].activeSelf);
        Assert.False(MenuHarness.Shows(garage.panelGarageLock));
        Assert.Empty(h.Errors);
    }
}
