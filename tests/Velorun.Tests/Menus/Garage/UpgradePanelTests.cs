/*
 * Drives the garage's upgrade and buy panel and its upgrade block, each test on a new
 * GarageHarness that Dispose releases. A test first puts cash, ownership, levels or the selected
 * bike into static game state and the harness's bikes, then calls Show, HandleUpgradesUI or a
 * click handler. Results are read from the widgets and from h.Calls, where the harness records
 * outside effects in order, so tests clear it before the click they examine. Where a purchase must
 * last, h.Restart() supplies the bikes to compare. The closing class reaches the same block
 * through the menu's own link instead of the layout builder.
 */
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Menus.Garage;
using Velorun.Scenes.Garage;
using Xunit;

namespace Velorun.Tests.Menus.Garage;

public sealed class UpgradePanelTests : IDisposable
{
    private readonly GarageHarness h = new();

    public void Dispose() => h.Dispose();

    /// <summary>
    /// The layout is built between BeginBuild and EndBuild, with the finally closing the build even
    /// if Build throws. One step then runs before the test touches the panel.
    /// </summary>
    private PanelUpgradeManager Panel()
    {
        var root = Velorun.Engine.UI.UIRoot.Create("Results Root");
        World.BeginBuild();
        PanelUpgradeManager p;
        try { p = UpgradePanelLayout.Build(root.transform); }
        finally { World.EndBuild(); }
        h.Step();
        return p;
    }

    // Over the results: nothing of the screen behind shows through the panel, wherever its plate has no content.
    [Fact]
    public void ThePanelHidesTheResultsBehindIt()
    {
        var p = Panel();
        p.Show(false, h.Bike(0));
        // A white sprite of the full 1280 by 720 screen makes any gap in the panel visible as a
        // brighter pixel.
        var behind = Velorun.Engine.UI.UIFactory.Sprite(Velorun.Engine.UI.UIRoot.Create("Behind").transform, "White", "white", 0, 0, 1280, 720);
        // Steps first so that the frame's draw list reflects the latest change, then draws it over
        // black. The two shots differ only in whether the white sprite is active.
        float[] Shot()
        {
            h.Step();
            var shot = new Velorun.Tests.UI.DrawListRasterizer(r: 0f, g: 0f, b: 0f);
            shot.Draw(Velorun.Engine.UI.UIDrawList.Frame);
            return shot.Rgb;
        }
        var withWhite = Shot();
        behind.gameObject.SetActive(false);
        var withNothing = Shot();
        // Empty corners of the plate: left of the picture and under the upgrade rows.
        foreach (var (x, y) in new[] { (250, 560), (640, 560), (1000, 570), (250, 180) })
        {
            // Pixels lie row by row with three floats each, so (250, 560) starts at (560 * 1280 +
            // 250) * 3 = 2151150. Comparing the first channel is enough, because the sprite
            // changes from white to nothing.
            int i = (y * 1280 + x) * 3;
            Assert.True(MathF.Abs(withWhite[i] - withNothing[i]) < 0.01f, "at " + x + ", " + y + ": " + withWhite[i] + " over white, " + withNothing[i] + " over nothing");
        }
    }

    [Fact]
    public void TheRedDotFollowsTheCashOfTheLastRefresh()
    {
        var block = UpgradeBlockLayout.Build(null);
        var bike = h.Bike(0);
        // Cash equal to the price is the boundary: it lights the dot, and one less puts it out,
        // but only once HandleUpgradesUI runs again. Lowering totalCash alone leaves the dot as it
        // was.
        PlayerStats.totalCash = bike.GetPowerUpgradePrice();
        block.HandleUpgradesUI(bike, null);
        Assert.True(block.power!.RedDot!.activeSelf);
        PlayerStats.totalCash -= 1;
        Assert.True(block.power.RedDot.activeSelf);
        block.HandleUpgradesUI(bike, null);
        Assert.False(block.power.RedDot.activeSelf);
        Assert.Equal(Utility.IntToStr(bike.GetPowerUpgradePrice()), block.power.lblUpgradePrice!.text);
        Assert.Equal("25", block.power.lblCurValue!.text);
        Assert.Equal("30", block.power.lblMaxValue!.text);
    }

    [Fact]
    public void ARowOfABikeNotOwnedShowsItsValueAndItsMaximumWithoutAButton()
    {
        var block = UpgradeBlockLayout.Build(null);
        var bike = h.Bike(6);
        block.HandleUpgradesUI(bike, null);
        var row = block.handling!;
        Assert.False(row.btnUpgrade!.gameObject.activeSelf);
        Assert.False(row.obj_jiantou!.activeSelf);
        Assert.True(row.obj_gang!.activeSelf);
        Assert.Equal(BikeStats.ValueText(bike.handlingBase), row.lblCurValue!.text);
        // Each handling level adds 5 to the base value, so three levels put the maximum 15 above
        // it.
        Assert.Equal(BikeStats.ValueText(bike.handlingBase + bike.handlingUpgradeMax * 5), row.lblMaxValue!.text);
        Assert.Equal("3", row.lblLevelMax!.text);
    }

    /// <summary>
    /// Index -1 stands for the last bike of the catalogue, which has no successor to recommend.
    /// Bike 0 with all stats maxed gives the message; with power alone maxed, or on the last bike,
    /// the click stays silent.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, -1, false)]
    public void AMaxedRowKeepsItsButtonAndTellsOfTheNextBikeOnlyWhenEveryStatIsDoneAndOneExists(bool allMaxed, int index, bool told)
    {
        // The garage has to exist before the click, because the test reads its right-hand button
        // tween as well as the message box.
        h.BuildGarage(0);
        var bike = index < 0 ? h.Bike(MotorManager.GetMotorCount() - 1) : h.Bike(index);
        bike.isOwned = true;
        bike.powerUpgradeCur = bike.powerUpgradeMax;
        if (allMaxed) { bike.handlingUpgradeCur = bike.handlingUpgradeMax; bike.brakingUpgradeCur = bike.brakingUpgradeMax; }
        var block = UpgradeBlockLayout.Build(null);
        block.HandleUpgradesUI(bike, null);
        Assert.True(block.power!.btnUpgrade!.gameObject.activeSelf);
        // A maxed row keeps an enabled button because the click is what brings up the hint about
        // the next bike.
        Assert.True(block.power.btnUpgrade.isEnabled);
        Assert.True(block.power.maxObj!.activeSelf);
        Assert.Equal(BikeStats.ValueText(BikeStats.MaxValue(bike, BikeStat.Power)), block.power.lblMaxLevelValue!.text);
        h.ClearCalls();

        block.OnUpgradePowerClicked();

        // No call is recorded, not even the "Click" that a purchase attempt leaves, so a maxed row
        // neither buys nor opens the store.
        Assert.Empty(h.Calls);
        Assert.Equal(told, h.Box.IsActive());
        Assert.Equal(told, h.Garage.rightBtnTween!.enabled);
        if (told) Assert.Equal(LanguageHelper.GetBikelevelmaxText(), h.Box.lblMessage!.text);
    }

    [Fact]
    public void TheBlocksUpgradeWithoutTheCashOpensTheStoreAndAnUpgradeOfABikeNotSelectedIsKept()
    {
        var block = UpgradeBlockLayout.Build(null);
        var other = h.Bike(3);
        other.isOwned = true;
        // Bike 0 is selected while the block shows bike 3, which proves that the upgrade goes to
        // the bike shown and not to the selected one.
        GameStateManager.selectedMotorIndex = 0;
        PlayerStats.totalCash = 10;
        block.HandleUpgradesUI(other, null);
        block.OnUpgradeHandlingClicked();
        Assert.Equal(new[] { "Click", "Store" }, h.Calls);

        // Exactly the price is enough to buy; the earlier 10 was short and led to the store.
        PlayerStats.totalCash = other.GetHandlingUpgradePrice();
        h.ClearCalls();
        block.OnUpgradeHandlingClicked();

        Assert.Equal(1, other.handlingUpgradeCur);
        Assert.Equal(new[] { "Click", "UpgradeMusic", "ResetMotor" }, h.Calls);
        // Reads the level from the bikes after a restart, so it must have been saved and not just
        // changed in memory.
        Assert.Equal(1, h.Restart().motorProperties[3].handlingUpgradeCur);
    }

    [Fact]
    public void BuyModeComparesTheMaximaByNameAndTheDifferenceMayBeNegative()
    {
        // The selected bike is the left side of the comparison, and each difference is the offered
        // bike's maximum minus the selected bike's.
        GameStateManager.selectedMotorIndex = 6;
        var p = Panel();
        var offered = h.Bike(5);
        p.Show(true, offered);
        Assert.True(p.gameObject.activeSelf);
        Assert.True(p.buyObjPanel!.activeSelf);
        Assert.False(p.upgradeObjPanel!.activeSelf);
        Assert.Equal(h.Bike(6).nickName, p.curName!.text);
        Assert.Equal(offered.nickName, p.nextName!.text);
        float diff = BikeStats.MaxValue(offered, BikeStat.Braking) - BikeStats.MaxValue(h.Bike(6), BikeStat.Braking);
        // Guards the choice of bikes: if catalogue values changed so that the difference was no
        // longer negative, the sign would go untested.
        Assert.True(diff < 0f);
        Assert.Equal(BikeStats.ValueText(diff), p.lblBrakingDifference!.text);
        Assert.True(p.cashIcon!.activeSelf);
        Assert.Equal(BikeStats.Digits(offered.price), p.labelPrice!.text);
        Assert.Equal(offered.thumbnailName, p.nextMotorSprite!.spriteName);
    }

    [Theory]
    // Paid with a video (the desktop), or charged by a billing service: the picture beside the store bike's price.
    [InlineData(true, "Video")]
    [InlineData(false, "Store")]
    public void AStoreBikeOfferedShowsItsPriceBesideThePictureOfWhatPaysForIt(bool video, string icon)
    {
        // The host supplies the price text from the bike's store id, so the label must show this
        // delegate's result rather than the numeric price.
        GarageHost.GetBikePrice = id => "price of " + id;
        GarageHost.PaysWithVideo = () => video;
        var p = Panel();
        var offered = h.Bikes.motorProperties.First(b => b.isIAP);
        p.Show(true, offered);
        Assert.True(p.usdIcon!.activeSelf);
        Assert.False(p.cashIcon!.activeSelf || p.goldIcon!.activeSelf);
        Assert.Equal(icon, p.usdIcon.GetComponent<Velorun.Engine.UI.UISprite>()!.spriteName);
        Assert.Equal("price of " + offered.iapId_Android, p.labelPrice!.text);
    }

    [Fact]
    public void BuyingInThePanelSelectsTheBikeEverywhereAndTheRetryAfterAShortfallOnlyRefreshesMoney()
    {
        // Buying also updates the garage button and the thumbnail strip, so both must be built
        // before the panel is used.
        h.BuildGarage(0);
        var p = Panel();
        var offered = h.Bike(2);
        PlayerStats.totalCash = 100;
        p.Show(true, offered);
        h.ClearCalls();
        p.Btn_BuyClick();
        // On a shortfall the popup receives the price and the name of the method to call
        // afterwards. Nothing is bought yet.
        Assert.Equal(new[] { "Click", "CashPopup " + offered.price + " PanelUpgradeManager.NullFunction" }, h.Calls);
        PlayerStats.totalCash = offered.price + 5;
        // Runs the callback by that name, as a string. It refreshes the cash label but leaves the
        // bike unowned, so the player has to press buy again.
        Assert.True(p.CallMethod("NullFunction"));
        Assert.False(offered.isOwned);
        Assert.Equal(Utility.IntToStr(offered.price + 5), p.lblTotalCash!.text);

        h.ClearCalls();
        p.Btn_BuyClick();

        Assert.True(offered.isOwned);
        Assert.Equal(2, GameStateManager.selectedMotorIndex);
        // The cash was set to the price plus 5, so 5 remains if the price is taken once.
        Assert.Equal(5, PlayerStats.totalCash);
        Assert.False(p.btnBuy!.gameObject.activeSelf);
        Assert.Equal(offered.iconName, h.Garage.btnGarageSprite!.spriteName);
        Assert.False(h.Strip.thumbnails[2].imgLock!.activeSelf);
        Assert.Contains("AddMotorToList 2", h.Calls);
        // Loading the new bike has to be the last recorded call, whereas the position of
        // AddMotorToList is left open.
        Assert.Equal("LoadChangeMotor 2", h.Calls[^1]);
        Assert.True(h.Box.IsActive());
        Assert.Equal(LanguageHelper.GetMessagePurchaseSuccessText(), h.Box.lblMessage!.text);
        Assert.True(h.Restart().motorProperties[2].isOwned);
    }

    [Fact]
    public void ClosingRunsTheCloseActionEachTimeAndUpgradeModeAsksTheResultsToCheckTheirButton()
    {
        var p = Panel();
        int closed = 0, checks = 0;
        GarageHost.CheckBtnUpgrade = () => checks++;
        // The action is set once but must run at both closings, the first through the handler and
        // the second through the other close button. A one-shot action would leave the count at 1.
        p.SetCloseAction(() => closed++);
        p.Show(false, h.Bike(0));
        Assert.True(p.upgradeObjPanel!.activeSelf);
        Assert.Same(p, p.upgradeMgr!.panelUpgradeManager);
        p.Btn_CloseClick();
        Assert.False(p.gameObject.activeSelf);
        p.Show(false, h.Bike(0));
        p.btnClose_2!.OnClick();
        Assert.Equal(2, closed);
        Assert.Equal(2, checks);
    }
}

/// <summary>
/// Covers the block as the menu creates it, where its buttons must already be wired to the block
/// and to the bike on show.
/// </summary>
public sealed class UpgradeBlockTemplateTests : IDisposable
{
    private readonly GarageHarness h = new();

    public void Dispose() => h.Dispose();

    [Fact]
    public void TheMenusBlockFromItsTemplateBuysThroughItsOwnButtonsForTheBikeItShows()
    {
        GarageContent.Register();
        var refresh = GarageShellLink.CreateUpgradeBlock(new GameObject("UpgradeRoot").transform);
        var block = EngineObject.FindObjectOfType<UpgradeManager>()!;
        PlayerStats.totalCash = 10000;
        // Given null, the refresh settles on bike 0, and the click below then upgrades that bike.
        refresh(null);
        Assert.Same(h.Bike(0), block.motor);

        // Sends the click through the UI camera to the button's object, so missing wiring would
        // fail here even if the handler itself worked.
        Velorun.Engine.UI.UICamera.Click(block.power!.btnUpgrade!.gameObject);

        Assert.Equal(1, h.Bike(0).powerUpgradeCur);
        Assert.Equal("1", block.power.lblLevelCur!.text);
    }
}
