/*
 * Plays a run to its failed end and checks what the results screen offers for the selected bike:
 * an upgrade while one is left, otherwise the next bike to buy. ToResults brings a test to the
 * point where the matching offer button is on screen; the test then opens PanelUpgradeManager and
 * acts in it. Content and offer bindings are registered before ToResults, because it loads the run
 * and its HUD. The last two tests leave the player short of cash and expect an offer in the run's
 * own message box.
 */
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Menus.Garage;
using Velorun.Store.Popups;
using Velorun.Tests.Hud.RunFlow;

namespace Velorun.Tests.Store;

/// <summary>The results screen's bike offer with the real bike panel built into the HUD.</summary>
public sealed class ResultsBikeOfferTests
{
    // A failed endless run whose selected bike is owned and, unless asked, fully upgraded; waits for the offer button.
    private static void ToResults(RunFlowHarness h, bool upgradable)
    {
        h.LoadRun(GameMode.Endless);
        var bike = MotorManager.GetSelectedMotor();
        bike.isOwned = true;
        if (!upgradable)
        {
            // With the three levels at their maximum nothing is left to upgrade, so the results
            // screen offers a purchase instead.
            bike.powerUpgradeCur = bike.powerUpgradeMax;
            bike.handlingUpgradeCur = bike.handlingUpgradeMax;
            bike.brakingUpgradeCur = bike.brakingUpgradeMax;
        }
        h.StartAndCountDown();
        // The lives are set to zero before the game-over handler runs, so the run ends as failed
        // instead of going on with a life.
        GameStateManager.lifeCount = 0;
        h.Hud.HandleGameOver();
        h.RunUntil(() => h.Hud.isPanelGameOverActive, 400);
        // The offer button comes up later than the panel, so it gets its own wait; without it a
        // test could press a button that is not there yet.
        h.RunUntil(() => RunFlowHarness.Shown(upgradable ? h.Hud.btnUpgrade : h.Hud.btnBuy), 120);
    }

    [Theory]
    // the selected bike can still be upgraded: the upgrade panel; fully upgraded: the buy panel for the next bike
    [InlineData(true)]
    [InlineData(false)]
    public void AfterAFailedRunHomeOpensTheBikePanelFirstAndActsWhenItCloses(bool upgradable)
    {
        using var h = new RunFlowHarness();
        Scenes.Hud.HudStoreLayout.Register();
        ToResults(h, upgradable);
        var bike = MotorManager.GetSelectedMotor();
        // The search includes inactive objects, because the panel is built hidden and opens only
        // on a press.
        var panel = h.Hud.GetComponentInChildren<PanelUpgradeManager>(true);
        Assert.NotNull(panel);
        Assert.False(panel!.gameObject.activeSelf);

        h.Press(h.Hud.btnGameOverHome);
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(!upgradable, panel.buy);
        Assert.Equal(upgradable, panel.upgradeObjPanel!.activeSelf);
        Assert.Equal(!upgradable, panel.buyObjPanel!.activeSelf);
        // Compares by identity: the panel must hold the selected bike itself, or the very bike the
        // HUD proposes to buy, not one with equal values.
        Assert.Same(upgradable ? bike : h.Hud.GetCanBuyMotorProperties(), panel.motor);
        // Home has not taken effect yet; the state turns to Menu only once the panel is closed.
        Assert.Equal(GameState.Finished, GameStateManager.gameState);

        MenuGlobals.UnblockButtons();
        h.Press(panel.btnClose_1);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(GameState.Menu, GameStateManager.gameState);
    }

    [Fact]
    public void ACashShortBikePurchaseInThePanelOffersCashInTheRunAndItsRetryOnlyRefreshesTheMoney()
    {
        using var h = new RunFlowHarness();
        PopupContent.Register();
        OfferRoad.Bind();
        ToResults(h, upgradable: false);
        var next = h.Hud.GetCanBuyMotorProperties()!;
        // A gold or store bike would take another route, so the cash figures below hold only for a
        // bike priced in cash.
        Assert.False(next.isGold || next.isIAP);
        h.Press(h.Hud.btnBuy);
        var panel = h.Hud.GetComponentInChildren<PanelUpgradeManager>(true)!;
        // 5000 short. The mf0001 pack adds 10000, so the label must end at price - 5000 + 10000 =
        // price + 5000.
        PlayerStats.totalCash = next.price - 5000;
        panel.Btn_BuyClick();
        var box = PopupIAPManager.GetMenuMessageManager()!;
        Assert.False(box.isMenu);
        // The offer calls this method once the money is there, so it decides whether the purchase
        // is repeated or only the display is refreshed.
        Assert.Equal(("PanelUpgradeManager", "NullFunction"), (PopupIAPManager.Instance.targetClass, PopupIAPManager.Instance.targetMethod));

        OfferRoad.Buy(h, box);
        Assert.Contains(h.Lines, l => l.StartsWith("+++ payname:mf0001   position:3", StringComparison.Ordinal));
        OfferRoad.Press(box.btnMessageOK);
        h.Step(3);
        Assert.Equal(Utility.IntToStr(next.price + 5000), panel.lblTotalCash!.text);
        // The money would now be enough, but the retry does not buy; the player has to press again
        // in the panel, which is still open.
        Assert.False(next.isOwned);
        Assert.True(panel.gameObject.activeSelf);
    }

    [Fact]
    public void ACashShortUpgradeInThePanelOffersCashInTheRunInsteadOfOpeningTheHiddenMenuStore()
    {
        using var h = new RunFlowHarness();
        PopupContent.Register();
        OfferRoad.Bind();
        bool storeOpened = false;
        // Replaces the route to the menu store with a flag, so that taking it shows up in the
        // assertion below.
        GarageHost.OnMainStoreButtonClicked = () => storeOpened = true;
        // Read at the moment of the click, so the garage code sees the results screen as it is
        // then and can choose the offer over the store.
        GarageHost.IsResultsScreenUp = () => h.Hud.isPanelGameOverActive;
        ToResults(h, upgradable: true);
        h.Press(h.Hud.btnUpgrade);
        var panel = h.Hud.GetComponentInChildren<PanelUpgradeManager>(true)!;
        var bike = MotorManager.GetSelectedMotor();
        int level = bike.powerUpgradeCur;
        // One unit below the price is the smallest shortfall, which catches a comparison that is
        // off by one.
        PlayerStats.totalCash = BikeStats.Price(bike, BikeStat.Power) - 1;
        panel.upgradeMgr!.OnUpgradePowerClicked();

        Assert.False(storeOpened);
        var box = PopupIAPManager.GetMenuMessageManager()!;
        Assert.False(box.isMenu);
        Assert.True(box.IsActive());
        Assert.Equal(MessageBoxType.PopupIAPRequest, box.messageBoxType);
        Assert.Equal(("PanelUpgradeManager", "NullFunction"), (PopupIAPManager.Instance.targetClass, PopupIAPManager.Instance.targetMethod));
        // The failed attempt must not raise the level.
        Assert.Equal(level, bike.powerUpgradeCur);
    }
}
