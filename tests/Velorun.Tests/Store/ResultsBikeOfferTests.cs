using Velorun.Tests.Hud.RunFlow;

namespace Velorun.Tests.Store;

/// <summary>The results screen's bike offer with the real bike panel built into the HUD.</summary>
public sealed class ResultsBikeOfferTests : IDisposable
{
    public void Dispose()
    {
        HudStoreLink.Reset();
        GarageHost.Reset();
    }

    [Theory]
    // the selected bike can still be upgraded: the upgrade panel; fully upgraded: the buy panel for the next bike
    [InlineData(true)]
    [InlineData(false)]
    public void AfterAFailedRunHomeOpensTheBikePanelFirstAndActsWhenItCloses(bool upgradable)
    {
        using var h = new RunFlowHarness();
        Scenes.Hud.HudStoreLayout.Register();
        h.LoadRun(GameMode.Endless);
        var bike = MotorManager.GetSelectedMotor();
        bike.isOwned = true;
        if (!upgradable)
        {
            bike.powerUpgradeCur = bike.powerUpgradeMax;
            bike.handlingUpgradeCur = bike.handlingUpgradeMax;
            bike.brakingUpgradeCur = bike.brakingUpgradeMax;
        }
        h.StartAndCountDown();
        GameStateManager.lifeCount = 0;
        h.Hud.HandleGameOver();
        h.RunUntil(() => h.Hud.isPanelGameOverActive, 400);
        var offerButton = upgradable ? h.Hud.btnUpgrade : h.Hud.btnBuy;
        h.RunUntil(() => RunFlowHarness.Shown(offerButton), 120);
        var panel = h.Hud.GetComponentInChildren<PanelUpgradeManager>(true);
        Assert.NotNull(panel);
        Assert.False(panel!.gameObject.activeSelf);

        h.Press(h.Hud.btnGameOverHome);
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(!upgradable, panel.buy);
        Assert.Equal(upgradable, panel.upgradeObjPanel!.activeSelf);
        Assert.Equal(!upgradable, panel.buyObjPanel!.activeSelf);
        Assert.Same(upgradable ? bike : h.Hud.GetCanBuyMotorProperties(), panel.motor);
        Assert.Equal(GameState.Finished, GameStateManager.gameState);

        MenuGlobals.UnblockButtons();
        h.Press(panel.btnClose_1);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(GameState.Menu, GameStateManager.gameState);
    }
}
