using System.Globalization;
using Velorun.Engine;
using Velorun.Tests.Hud.RunFlow;
using Velorun.Tests.Menus.Shell;

namespace Velorun.Tests.Store;

/// <summary>
/// Offers opened by the real menu and the real HUD, bought through the purchase road (the host's video, the test
/// grant of <see cref="OfferRoad"/>) and finished on the real message box: the retry by name and its check.
/// </summary>
public sealed class OfferRetryTests : IDisposable
{
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public OfferRetryTests() => CultureInfo.CurrentCulture = new CultureInfo("en-US");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        HudStoreLink.Reset();
        GarageHost.Reset();
        SceneSingleton<PopupIAPManager>.ClearCache();
    }

    private static MenuHarness OpenMenu()
    {
        var h = new MenuHarness();
        SceneSingleton<PopupIAPManager>.ClearCache();
        PopupContent.Register();
        OfferRoad.Bind();
        h.OpenMenuPastStartScreen();
        return h;
    }

    private static void ToDesert(MenuHarness h)
    {
        LockInfo.endlessOneWayLevelOwned = true;
        h.Press(h.Menu.OnStartButtonClicked);
        h.Settle();
        h.Press(h.Menu.OnGameModeEndlessClicked);
        h.Press(h.Menu.OnStartButtonClicked);
        h.Settle();
        h.Press(h.Menu.OnLocationDesertClicked);
        Assert.Equal(MenuMode.Location, MenuGlobals.menuMode);
    }

    private static MenuMessageManager MenuBox()
    {
        var box = PopupIAPManager.GetMenuMessageManager();
        Assert.NotNull(box);
        Assert.True(box!.isMenu);
        return box;
    }

    [Theory]
    // the desert's night costs a key and 20000 cash; cash held, no key: after pack 1 and its free key, is the unlock tried again
    [InlineData(1000, false, false)]
    [InlineData(5000, false, true)]
    [InlineData(5000, true, true)]
    public void AKeylessUnlockBuysPackOneWithAKeyAndIsTriedAgainOnlyWhenTheMissingCashIsCovered(int held, bool closeResult, bool retried)
    {
        using var h = OpenMenu();
        ToDesert(h);
        PlayerStats.totalKeys = 0;
        PlayerStats.totalCash = held;
        h.Press(h.Menu.OnTimeOfDayUnlockNightClicked);
        var box = MenuBox();
        Assert.Equal(TPIAPManager.cash1xStr, PopupIAPManager.Instance.lastProductId);
        Assert.Equal("Buy a pack now and get a key for free!", box.lblPassiveMessage!.text);

        OfferRoad.Buy(h, box);
        Assert.Equal("You received 10,000 cash!", box.lblMessage!.text);
        Assert.Equal((1, held + 10000), (PlayerStats.totalKeys, PlayerStats.totalCash));
        Assert.Contains(h.Lines, l => l.StartsWith("+++ payname:mf0001   position:2", StringComparison.Ordinal));

        // The grant shows OK only; the close path is the box's close handler, as a back press would take it.
        if (closeResult) box.OnCloseButtonClicked();
        else OfferRoad.Press(box.btnMessageOK);
        h.Step(3);
        // Still 5000 short with the key now held: the unlock, called again, offers the rest; the 11000 player is not asked.
        Assert.Equal(retried, box.IsActive());
        Assert.False(LockInfo.desertNightOwned);
        Assert.Equal((1, held + 10000), (PlayerStats.totalKeys, PlayerStats.totalCash));
        if (!retried) return;
        Assert.Equal(MessageBoxType.PopupIAPRequest, box.messageBoxType);
        Assert.Equal("You need 5,000 more cash to unlock this.", box.lblMessage!.text);
        Assert.Equal("", box.lblPassiveMessage.text);
        Assert.Equal("PILE OF CASH", box.imgPromotion!.spriteName);

        // Pack 1 again covers it: the unlock, called once more, takes the key and the 20000.
        OfferRoad.Buy(h, box);
        OfferRoad.Press(box.btnMessageOK);
        h.Step(3);
        Assert.True(LockInfo.desertNightOwned);
        Assert.Equal((0, 5000), (PlayerStats.totalKeys, PlayerStats.totalCash));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(500000)]
    public void ATrafficDirectionWithoutAKeyOffersTheKeyWhateverTheCashAndUnlocksOnceItIsBought(int cash)
    {
        using var h = OpenMenu();
        h.Press(h.Menu.OnStartButtonClicked);
        h.Settle();
        h.Press(h.Menu.OnGameModeEndlessClicked);
        LockInfo.endlessOneWayLevelOwned = false;
        PlayerStats.totalKeys = 0;
        PlayerStats.totalCash = cash;
        h.Press(h.Menu.OnDifficultyModeUnlockOneWayClicked);
        var box = MenuBox();
        Assert.Equal(TPIAPManager.keyStr, PopupIAPManager.Instance.lastProductId);
        Assert.Equal("KEY", box.imgPromotion!.spriteName);
        Assert.Equal("Unlock", box.lblMessageOK!.text);

        OfferRoad.Buy(h, box);
        Assert.Equal(1, PlayerStats.totalKeys);
        OfferRoad.Press(box.btnMessageOK);
        h.Step(3);
        Assert.True(LockInfo.endlessOneWayLevelOwned);
        Assert.Equal((0, cash), (PlayerStats.totalKeys, PlayerStats.totalCash));
    }

    [Fact]
    public void TheRunsGoldOfferOpensInTheRunsBoxAndAfterThePurchasePressesContinueAgain()
    {
        using var h = new RunFlowHarness();
        SceneSingleton<PopupIAPManager>.ClearCache();
        PopupContent.Register();
        OfferRoad.Bind();
        h.LoadRun(GameMode.Endless);
        PlayerStats.totalGold = 0;
        h.StartAndCountDown();
        h.Bike.Crash();
        h.RunUntil(() => h.Hud.isPanelContinueActive, 60);
        h.Press(h.Hud.btnContinueYes);
        var box = PopupIAPManager.GetMenuMessageManager();
        Assert.NotNull(box);
        Assert.False(box!.isMenu);
        Assert.True(box.IsActive());
        Assert.Equal(PopupIAPManager.GoldOfferText, box.lblMessage!.text);
        Assert.Equal(TPIAPManager.gold1xStr, PopupIAPManager.Instance.lastProductId);
        Assert.True(h.Hud.isModalBackgroundLevel2Active);

        OfferRoad.Buy(h, box);
        Assert.Contains(h.Lines, l => l.StartsWith("+++ payname:mf0006   position:3", StringComparison.Ordinal));
        Assert.Equal(10, PlayerStats.totalGold);
        OfferRoad.Press(box.btnMessageOK);
        h.Step(3);
        Assert.False(box.IsActive());
        Assert.Equal(9, PlayerStats.totalGold);
        Assert.Equal(1, GameStateManager.usedLifeCount);
    }
}
