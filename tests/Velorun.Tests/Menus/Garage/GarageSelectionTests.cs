/*
 * Covers choosing, buying and equipping in the garage: browsing by arrow or thumbnail, bikes paid
 * for with cash, gold or a store product, the linked upgrade block, and gloves. Each test sets
 * ownership and money first, then builds the garage, calls its handlers directly and checks the
 * catalogue, the panels and the harness's ordered call list. GarageHost delegates stand between
 * the garage and the ride, the store and the menu, so a test replaces the ones whose answers it
 * needs.
 */
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Menus.Garage;
using Velorun.Scenes.Garage;
using Xunit;

namespace Velorun.Tests.Menus.Garage;

public sealed class GarageSelectionTests : IDisposable
{
    private readonly GarageHarness h = new();
    /// <summary>
    /// Holds the ride's instances by catalogue index. A bike that is not owned has no entry, and
    /// the lookup below then returns null.
    /// </summary>
    private readonly Dictionary<int, GameObject> rideBikes = new();
    private GameObject? shownRideBike;

    public void Dispose() => h.Dispose();

    // A ride under the menu with an instance of each owned bike, showing the selected one when it has it.
    private void UseRide()
    {
        // Ownership is read once here, so a test must mark its bikes as owned before calling
        // UseRide.
        for (int i = 0; i < h.Bikes.motorProperties.Count; i++)
            if (h.Bike(i).isOwned) rideBikes[i] = new GameObject("RideBike" + i);
        GarageHost.RideBike = i => rideBikes.TryGetValue(i, out var go) ? go : null;
        GarageHost.ShownRideBike = () => shownRideBike;
        // Replaces the harness's recorder but still logs the same entry, then swaps the visible
        // bike. An id without an instance returns early and leaves the shown bike as it was.
        GarageHost.LoadChangeMotor = (id, _) =>
        {
            h.Calls.Add("LoadChangeMotor " + id);
            if (!rideBikes.TryGetValue(id, out var go)) return;
            shownRideBike?.SetActive(false);
            shownRideBike = go;
            go.SetActive(true);
        };
        foreach (var go in rideBikes.Values) go.SetActive(false);
        // Index 0 is read directly, so bike 0 has to be owned or this throws.
        shownRideBike = rideBikes[0];
        shownRideBike.SetActive(true);
    }

    [Fact]
    public void BrowsingToABikeNotOwnedShowsItsOwnModelOnTheStandAndBackToAnOwnedOneShowsTheRides()
    {
        h.Bike(1).isOwned = true;
        UseRide();
        h.BuildGarage(0);
        // Bike 0 is owned and the ride shows it, so its stand stays empty.
        Assert.False(h.Garage.Stand(0)!.activeSelf);

        h.Garage.OnGarageRightArrowClicked();
        Assert.Equal(1, GameStateManager.selectedMotorIndex);
        Assert.True(rideBikes[1].activeSelf);
        Assert.False(h.Garage.Stand(1)!.activeSelf);

        h.Garage.OnGarageRightArrowClicked();
        Assert.Equal(2, GameStateManager.selectedMotorIndex);
        Assert.True(h.Garage.Stand(2)!.activeSelf);
        Assert.False(rideBikes[1].activeSelf);
        Assert.Same(h.Garage.Stand(2)!.GetComponent<MenuMotorPainter>(), h.Garage.activeMotorPainter);
        // Bike 2 is selected but not owned, so the last selectable index stays at 1, the last
        // owned bike visited.
        Assert.Equal(1, h.Garage.lastSelectableMotorIndex);

        h.Garage.OnGarageThumbnailClicked(0, true);
        Assert.False(h.Garage.Stand(2)!.activeSelf);
        Assert.True(rideBikes[0].activeSelf);
        Assert.Equal(0, h.Garage.lastSelectableMotorIndex);
    }

    [Fact]
    public void ArrowsStopAtTheEndsAndThumbnailsIgnoreIndicesOutsideTheCatalogueOrUnchanged()
    {
        h.BuildGarage(0);
        Assert.False(h.Garage.btnLeftArrow!.isEnabled);
        h.Garage.OnGarageLeftArrowClicked();
        Assert.Equal(0, GameStateManager.selectedMotorIndex);
        int last = MotorManager.GetMotorCount() - 1;
        // Below the range, above the range, and the bike already selected: none of the three may
        // trigger a ride load.
        foreach (int bad in new[] { -1, last + 1, 0 }) h.Garage.OnGarageThumbnailClicked(bad, false);
        Assert.DoesNotContain(h.Calls, c => c.StartsWith("LoadChangeMotor", StringComparison.Ordinal));

        // The last bike is valid even though it was never browsed to, and reaching it flips which
        // arrow is enabled.
        h.Garage.OnGarageThumbnailClicked(last, false);
        Assert.Equal(last, GameStateManager.selectedMotorIndex);
        Assert.False(h.Garage.btnRightArrow!.isEnabled);
        Assert.True(h.Garage.btnLeftArrow.isEnabled);
        h.Garage.OnGarageRightArrowClicked();
        Assert.Equal(last, GameStateManager.selectedMotorIndex);
    }

    [Fact]
    public void TheMenusUpgradeBlockFollowsEverySelectionAndBuysForTheBikeOnShow()
    {
        var block = UpgradeBlockLayout.Build(null);
        // The garage may pass null for the bike, in which case the block falls back to the
        // selected one.
        GarageHost.HandleMenuUpgradesUI = m => block.HandleUpgradesUI(m ?? MotorManager.GetSelectedMotor(), null);
        h.Bike(3).isOwned = true;
        PlayerStats.totalCash = 100000;
        h.BuildGarage(0);
        Assert.Same(h.Bike(0), block.motor);

        // Selecting bike 3 must rebind the block. If it kept bike 0, the purchase below would
        // raise the wrong bike's braking level.
        h.Garage.CheckAndLoadMotor(3);
        Assert.Same(h.Bike(3), block.motor);
        block.OnUpgradeBrakingClicked();

        Assert.Equal(1, h.Bike(3).brakingUpgradeCur);
        Assert.Equal(0, h.Bike(0).brakingUpgradeCur);
        Assert.Contains("LoadChangeMotor 3", h.Calls);
    }

    [Fact]
    public void BuyingACashBikeOwnsItLoadsItIntoTheRideAndSurvivesARestart()
    {
        var bike = h.Bike(1);
        // The extra 10 is what must be left over, which shows that the price is taken exactly
        // once.
        PlayerStats.totalCash = bike.price + 10;
        h.BuildGarage(1);
        Assert.True(h.Garage.panelGarageLock!.activeSelf);
        Assert.True(h.Garage.lblBikePriceObj!.activeSelf);
        Assert.True(h.Garage.imgMoneyObj!.activeSelf);
        Assert.False(h.Garage.imgGoldObj!.activeSelf);
        // Drops the calls made while building, so the exact list compared below holds the purchase
        // alone.
        h.ClearCalls();

        h.Garage.OnGarageBuyBikeClicked();

        Assert.True(bike.isOwned);
        Assert.Equal(10, PlayerStats.totalCash);
        Assert.False(h.Garage.panelGarageLock.activeSelf);
        Assert.False(h.Strip.thumbnails[1].imgLock!.activeSelf);
        Assert.Equal(1, h.Garage.lastSelectableMotorIndex);
        // The order matters: the bike joins the ride's list before the ride is told to load it.
        Assert.Equal(new[] { "Click", "BuyMotorMusic", "AddMotorToList 1", "LoadChangeMotor 1" }, h.Calls);
        // The new catalogue is read from the store, so ownership and selection survive only if the
        // purchase saved them.
        var fresh = h.Restart();
        SaveManager.LoadSelectedMotorIndex();
        Assert.True(fresh.motorProperties[1].isOwned);
        Assert.Equal(1, GameStateManager.selectedMotorIndex);
    }

    [Fact]
    public void ABikeWithoutTheMoneyOpensTheStoreAndAStoreBikeCannotBeBoughtBeforeTheProductList()
    {
        // With no gold at all, the buy handler goes to the store and leaves ownership untouched.
        PlayerStats.totalGold = 0;
        h.BuildGarage(7);
        Assert.True(h.Bike(7).isGold);
        Assert.True(h.Garage.imgGoldObj!.activeSelf);
        h.ClearCalls();
        h.Garage.OnGarageBuyBikeClicked();
        Assert.Equal(new[] { "Click", "Store" }, h.Calls);
        Assert.False(h.Bike(7).isOwned);

        int store = MotorManager.GetSelectionIndexBy_IAP_Id(BikeCatalogueData.StoreBikeProductIds[0]);
        h.Garage.OnGarageThumbnailClicked(store, false);
        // Until the product list has arrived there is no price to show, so both the button and the
        // price label are off.
        Assert.False(h.Garage.buyBikeButton!.isEnabled);
        Assert.False(h.Garage.lblBikePriceIAPObj!.activeSelf);
        GarageHost.IsProductRequestSuccess = () => true;
        GarageHost.GetBikePrice = id => "$2.99 " + id;
        // Changing the delegates alone updates nothing. The lock panel asks them again when this
        // runs, then enables the button and fills in the price.
        h.Garage.AdjustGarageLock();
        Assert.True(h.Garage.buyBikeButton.isEnabled);
        Assert.Equal("$2.99 " + BikeCatalogueData.StoreBikeProductIds[0], h.Garage.lblBikePriceIAP!.text);
    }

    [Fact]
    public void PressingAnOwnedGloveOnlySelectsItAndANewGloveIsBoughtAndSelected()
    {
        Globals.gloveOwningList.Clear();
        // Gloves 0 and 1 are owned and glove 2 is not, which gives one press of each kind below.
        for (int i = 0; i < Globals.gloveCount; i++) Globals.gloveOwningList.Add(i < 2);
        PlayerStats.totalCash = 1200;
        h.BuildGarage(0);
        h.ClearCalls();

        h.Garage.OnGloveClicked(h.Garage.gloveButtons[1].gameObject);
        Assert.Equal(1, Globals.selectedGloveIndex);
        Assert.Equal(1200, PlayerStats.totalCash);
        Assert.Equal(new[] { "Click" }, h.Calls);

        h.Garage.OnGloveClicked(h.Garage.gloveButtons[2].gameObject);
        // The first click is still in the list from the owned glove. With 1200 in cash the 1500
        // glove is not bought; the popup receives the price and the name of the method to retry.
        Assert.Equal(new[] { "Click", "Click", "CashPopup 1500 MenuGarageManager.ClickLastSelectedGlove" }, h.Calls);
        PlayerStats.totalCash = 1600;
        // Calls the retry by the name the popup was given, as a string, so renaming that method
        // breaks the link. It remembers glove 2 and leaves 1600 - 1500 = 100.
        h.Garage.CallMethod("ClickLastSelectedGlove");
        Assert.Equal(2, Globals.selectedGloveIndex);
        Assert.True(Globals.gloveOwningList[2]);
        Assert.False(h.Garage.gloveBuyPanels[2].activeSelf);
        Assert.Equal(100, PlayerStats.totalCash);
    }
}
