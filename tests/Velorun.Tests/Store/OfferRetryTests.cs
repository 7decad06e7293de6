/*
 * Runs offers from the press that opens them to the repeated action that completes them, using the
 * real menu and, in one test, the real HUD. OpenMenu registers the popups, binds the test grant
 * and passes the start screen; a test then sets keys and money, presses an unlock button and buys
 * through OfferRoad. The grant pays while the result box is still open, and answering that box
 * calls the recorded method again, which charges the price or opens a new offer. Balances are
 * therefore checked twice, once after the grant and once after the retry.
 */
using System.Globalization;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Hud.Seams;
using Velorun.Menus.Garage;
using Velorun.Store.Iap;
using Velorun.Store.Popups;
using Velorun.Tests.Hud.RunFlow;
using Velorun.Tests.Menus.Shell;

namespace Velorun.Tests.Store;

/// <summary>
/// Offers opened by the real menu and the real HUD, bought through the purchase road (the host's video, the test
/// grant of <see cref="OfferRoad"/>) and finished on the real message box: the retry by name and its check.
/// </summary>
public sealed class OfferRetryTests : IDisposable
{
    /// <summary>
    /// The messages and the N0 format below group digits by the current culture, so it is fixed to
    /// en-US for each test and put back in Dispose.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public OfferRetryTests() => CultureInfo.CurrentCulture = new CultureInfo("en-US");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
    }

    /// <summary>
    /// Registers the popups and binds the grant before the menu opens, so both are in place at the
    /// first press. The caller owns the returned harness and must dispose it.
    /// </summary>
    private static MenuHarness OpenMenu()
    {
        var h = new MenuHarness();
        PopupContent.Register();
        OfferRoad.Bind();
        h.OpenMenuPastStartScreen();
        return h;
    }

    /// <summary>
    /// Walks from the main screen to the desert's location screen, where the times of day are
    /// unlocked. The one-way direction is marked as owned first, so the desert's night is the lock
    /// under test. Keys and cash are left for the caller to set afterwards.
    /// </summary>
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

    /// <summary>
    /// Fetch the box after an offer has been opened. The isMenu check tells the menu's box from the
    /// run's, for which the gold offer test expects false.
    /// </summary>
    private static MenuMessageManager MenuBox()
    {
        var box = PopupIAPManager.GetMenuMessageManager();
        Assert.NotNull(box);
        Assert.True(box!.isMenu);
        return box;
    }

    /// <summary>
    /// With 1,000 held, 20,000 - 1,000 = 19,000 is missing and the 50,000 pack is offered; with
    /// 12,000 held, 8,000 is missing and the 10,000 pack is enough. The first row then goes from
    /// 51,000 cash and one key to 31,000 and no key once the retry has paid.
    /// </summary>
    [Theory]
    // the desert's night costs a key and 20000 cash; cash held, no key: the pack that covers the shortfall (and its
    // free key) is offered, and once bought the unlock runs again and completes, whether OK or close answers the result
    [InlineData(1000, false, "mf0002", 50000)]
    [InlineData(5000, true, "mf0002", 50000)]
    [InlineData(12000, false, "mf0001", 10000)]
    public void AKeylessUnlockBuysThePackThatCoversItWithAKeyAndIsCompletedAtOnce(int held, bool closeResult, string pack, int paid)
    {
        using var h = OpenMenu();
        ToDesert(h);
        PlayerStats.totalKeys = 0;
        PlayerStats.totalCash = held;
        h.Press(h.Menu.OnTimeOfDayUnlockNightClicked);
        var box = MenuBox();
        Assert.Equal(pack, PopupIAPManager.Instance.lastProductId);
        Assert.Equal("Buy a pack now and get a key for free!", box.lblPassiveMessage!.text);

        OfferRoad.Buy(h, box);
        Assert.Equal("You received " + paid.ToString("N0", CultureInfo.CurrentCulture) + " cash!", box.lblMessage!.text);
        // Pack and free key are already paid while the result is on screen, and nothing has been
        // spent yet: the unlock waits for the box to be answered.
        Assert.Equal((1, held + paid), (PlayerStats.totalKeys, PlayerStats.totalCash));
        Assert.Contains(h.Lines, l => l.StartsWith("+++ payname:" + pack + "   position:2", StringComparison.Ordinal));

        // The grant shows OK only; the close path is the box's close handler, as a back press would take it.
        if (closeResult) box.OnCloseButtonClicked();
        else OfferRoad.Press(box.btnMessageOK);
        h.Step(3);
        Assert.False(box.IsActive());
        Assert.True(LockInfo.desertNightOwned);
        Assert.Equal((0, held + paid - 20000), (PlayerStats.totalKeys, PlayerStats.totalCash));
    }

    /// <summary>
    /// One key is held, so the offers are about cash alone and bring no free key. The first pack
    /// leaves 3,000,000 - 1,950,000 = 1,050,000 missing, which again takes the largest pack. After
    /// the second, 3,900,000 - 3,000,000 = 900,000 stays and the key is used.
    /// </summary>
    [Fact]
    public void AShortfallBeyondTheLargestPackReopensTheOfferAtOnceUntilThePriceIsCovered()
    {
        using var h = OpenMenu();
        ToDesert(h);
        LockInfo.desertNightPrice = 3_000_000;
        PlayerStats.totalKeys = 1;
        PlayerStats.totalCash = 0;
        h.Press(h.Menu.OnTimeOfDayUnlockNightClicked);
        var box = MenuBox();
        Assert.Equal(TPIAPManager.cash5xStr, PopupIAPManager.Instance.lastProductId);

        // 1,950,000 does not cover 3,000,000: the result's OK opens the offer again for what is still missing.
        OfferRoad.Buy(h, box);
        OfferRoad.Press(box.btnMessageOK);
        h.Step(3);
        Assert.True(box.IsActive());
        Assert.Equal(MessageBoxType.PopupIAPRequest, box.messageBoxType);
        Assert.Equal("You need 1,050,000 more cash to unlock this.", box.lblMessage!.text);
        // The failed retry must leave the lock closed and take nothing; the final balance would
        // show a key or cash charged too early.
        Assert.False(LockInfo.desertNightOwned);

        OfferRoad.Buy(h, box);
        OfferRoad.Press(box.btnMessageOK);
        h.Step(3);
        Assert.False(box.IsActive());
        Assert.True(LockInfo.desertNightOwned);
        Assert.Equal((0, 2 * 1_950_000 - 3_000_000), (PlayerStats.totalKeys, PlayerStats.totalCash));
    }

    /// <summary>
    /// The bonus-key flag is static and outlives the box. Were it still set after the close, the
    /// grant for the next cash pack would read it and add a key that purchase never offered.
    /// </summary>
    [Fact]
    public void AnOfferClosedUnboughtTakesItsFreeKeyWithItSoALaterPurchasePaysOnlyItsOwnRow()
    {
        using var h = OpenMenu();
        ToDesert(h);
        PlayerStats.totalKeys = 0;
        PlayerStats.totalCash = 0;
        h.Press(h.Menu.OnTimeOfDayUnlockNightClicked);
        var box = MenuBox();
        Assert.True(TPIAPManager.giveBonusKeyAfterCashPurchase);
        // A press on close is ignored while the box slides, and the flag would then still be set.
        OfferRoad.Settle(h);
        OfferRoad.Press(box.btnMessageClose);
        Assert.False(TPIAPManager.giveBonusKeyAfterCashPurchase);

        // A pack bought some other way afterwards (no box opened for it) pays its cash and no key.
        TPIAPManager.PurchaseConsumableProduct(TPIAPManager.cash1xStr, 1);
        h.Step(5);
        Assert.Equal((0, 10000), (PlayerStats.totalKeys, PlayerStats.totalCash));
    }

    /// <summary>
    /// This unlock costs a key and no cash, so the offer is the same with 0 and with 500,000 held,
    /// and the cash comes out unchanged. The bought key brings the count to 1, and the retry spends
    /// it again.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(500000)]
    public void ATrafficDirectionWithoutAKeyOffersTheKeyWhateverTheCashAndUnlocksOnceItIsBought(int cash)
    {
        using var h = OpenMenu();
        h.Press(h.Menu.OnStartButtonClicked);
        h.Settle();
        h.Press(h.Menu.OnGameModeEndlessClicked);
        // Locked again just before the press, so that the unlock button has something to unlock.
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

    /// <summary>
    /// Continuing costs 1 gold here. With none held the smallest gold pack is sold; its 10 gold
    /// arrive first, then the retry presses continue again and leaves 10 - 1 = 9 with one life
    /// counted as used. The log shows position 3 for this offer, where the menu's offers show 2.
    /// </summary>
    [Fact]
    public void TheRunsGoldOfferOpensInTheRunsBoxAndAfterThePurchasePressesContinueAgain()
    {
        using var h = new RunFlowHarness();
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
        Assert.Equal(LanguageHelper.GetMessageStoreSellGoldVideoText(1, 10), box.lblMessage!.text);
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
