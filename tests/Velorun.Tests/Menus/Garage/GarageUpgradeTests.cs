/*
 * Checks the garage's upgrade rows: bar widths, prices, purchases, the limit at maximum level and
 * the closed state for a bike not owned. Bike levels and cash are set before BuildGarage. The
 * upgrade tab is then opened through MenuGlobals.isUpgradeActive, and Settle gives the panels the
 * steps they need to follow that flag before anything is read.
 */
using Velorun.Core;
using Velorun.Engine;
using Velorun.Menus.Garage;
using Xunit;

namespace Velorun.Tests.Menus.Garage;

public sealed class GarageUpgradeTests : IDisposable
{
    private readonly GarageHarness h = new();

    public void Dispose() => h.Dispose();

    /// <summary>
    /// A value of 330 fills the bar at 346 units. For 50 that gives 50 x 346 / 330 = 52.4, cut to
    /// 52, and for 65 it gives 68.2, cut to 68.
    /// </summary>
    [Theory]
    [InlineData(50f, 52)]
    [InlineData(330f, 346)]
    [InlineData(0f, 0)]
    [InlineData(65f, 68)]
    public void BarWidthIsTheValueOnThe346UnitScaleTruncated(float value, int width) =>
        Assert.Equal(width, BikeStats.BarWidth(value));

    [Fact]
    public void AnUpgradeTakesThePriceRaisesTheLevelRefreshesTheRowsAndSavesAtOnce()
    {
        var bike = h.Bike(2);
        bike.isOwned = true;
        bike.powerUpgradeCur = 1;
        PlayerStats.totalCash = 5000;
        h.BuildGarage(2);
        MenuGlobals.isUpgradeActive = true;
        h.Settle();
        // Power 55 + 1 x 5 = 60; the next level costs base 1000 + 1 x 500.
        Assert.Equal("1,500", h.Garage.lblUpgradePowerPrice!.text);
        Assert.Equal(BikeStats.BarWidth(60f), h.Garage.barPowerCur!.width);
        h.ClearCalls();

        h.Garage.OnGarageUpgradePowerClicked();

        Assert.Equal(3500, PlayerStats.totalCash);
        Assert.Equal(2, bike.powerUpgradeCur);
        // At level 2 the power is 55 + 2 x 5 = 65 and the next price is 1000 + 2 x 500 = 2000.
        Assert.Equal("2,000", h.Garage.lblUpgradePowerPrice.text);
        Assert.Equal("65", h.Garage.lblPowerValue!.text);
        Assert.Equal(new[] { "Click", "Buy", "ResetMotor" }, h.Calls);
        // Nothing here asks for a save, so the values read after the restart prove that the
        // purchase wrote them itself.
        var fresh = h.Restart();
        Assert.Equal(2, fresh.motorProperties[2].powerUpgradeCur);
        Assert.Equal(3500, PlayerStats.totalCash);
    }

    [Fact]
    public void TooLittleCashOpensTheCashOfferWithARetryByNameAndTheRetryBuys()
    {
        var bike = h.Bike(0);
        // One short of the 500 that the first handling level costs, the closest case that must
        // fail.
        PlayerStats.totalCash = 499;
        h.BuildGarage(0);
        h.ClearCalls();

        h.Garage.OnGarageUpgradeHandlingClicked();

        Assert.Equal(new[] { "Click", "CashPopup 500 MenuGarageManager.OnGarageUpgradeHandlingClicked" }, h.Calls);
        Assert.Equal(0, bike.handlingUpgradeCur);
        PlayerStats.totalCash = 600;
        // The popup holds only a class and method name, so the retry runs the same handler by name
        // and now buys: 600 - 500 = 100.
        Assert.True(h.Garage.CallMethod("OnGarageUpgradeHandlingClicked"));
        Assert.Equal(1, bike.handlingUpgradeCur);
        Assert.Equal(100, PlayerStats.totalCash);
    }

    [Fact]
    public void AStatAtItsMaximumDoesNothingNotEvenTheClickAndShowsItsTickOnlyOnTheUpgradeTab()
    {
        var bike = h.Bike(0);
        bike.brakingUpgradeCur = bike.brakingUpgradeMax;
        PlayerStats.totalCash = 100000;
        h.BuildGarage(0);
        h.Settle();
        // The level is at its maximum, but the tick waits for the upgrade tab to be active.
        Assert.False(h.Garage.imgUpgradeBrakingThick!.activeSelf);
        h.ClearCalls();

        h.Garage.OnGarageUpgradeBrakingClicked();

        Assert.Empty(h.Calls);
        Assert.Equal(100000, PlayerStats.totalCash);
        MenuGlobals.isUpgradeActive = true;
        h.Settle();
        Assert.True(h.Garage.imgUpgradeBrakingThick.activeSelf);
        Assert.False(h.Garage.btnUpgradeBraking!.isEnabled);
        Assert.True(h.Garage.btnUpgradePower!.isEnabled);
    }

    [Fact]
    public void TheRowsStayClosedAndTheLockPanelTakesThePropertiesPlaceForABikeNotOwned()
    {
        h.BuildGarage(5);
        MenuGlobals.isUpgradeActive = true;
        h.Settle();
        Assert.False(h.Garage.btnUpgradePower!.isEnabled);
        Assert.False(h.Garage.panelUpgradePowerBuy!.activeSelf);
        Assert.True(h.Garage.panelGarageLock!.activeSelf);
        // The properties panel is moved out to its hidden height, leaving its place to the lock
        // panel.
        Assert.Equal(GarageLayoutProps.HiddenY, h.Garage.panelGarageMotorPropertiesTrans!.LocalPosition.Y);
    }
}

internal static class GarageLayoutProps
{
    public const float HiddenY = MenuGarageManager.PropertiesHiddenY;
}
