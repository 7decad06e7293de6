/*
 * Checks the offer popups on a real message box built in the menu's layout, without running the
 * menu itself. The constructor puts the box and the offer manager on one host object; a test then
 * sets the player's money and keys, calls Open and reads the box, the manager's last-offer fields
 * and the bonus-key flags. Buying through the video needs OfferRoad.Bind first, since it installs
 * the grant, the failure handler and the video's answer; one test leaves it out to see what
 * happens without a grant. Player stats, purchase flags and the culture are static, so they must
 * be set before an offer is opened.
 */
using System.Globalization;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Startup;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using Velorun.Store.Iap;
using Velorun.Store.Popups;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Store;

/// <summary>The four offers on the menu's real message box: which pack each shortfall gets, the texts, and the fail boxes.</summary>
public sealed class OfferPopupTests : IDisposable
{
    /// <summary>
    /// Selects the handler that Open calls. The two Unlock values ask for a key as well as money;
    /// the other two look at the money alone.
    /// </summary>
    public enum Offer { Cash, Gold, UnlockCash, UnlockGold }

    private readonly EngineHarness h = new();
    /// <summary>
    /// Read before the constructor body switches the culture, so Dispose can put back the one that
    /// was current before the test.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly MenuMessageManager box;
    private readonly PopupIAPManager popups;
    private readonly GameObject caller;

    /// <summary>
    /// xUnit creates a new instance for each test case, so box, manager and caller are not carried
    /// from one case to the next. The frame stepped at the end runs before a test touches them.
    /// </summary>
    public OfferPopupTests()
    {
        // The expected messages contain grouped numbers such as 10,001, and the grouping sign
        // depends on the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        TextTable.EnsureLoaded();
        var root = UIRoot.Create("Menu UI");
        var host = new GameObject(SceneSingleton<MenuMessageManager>.MenuObjectName);
        box = MessageBoxLayout.Build(host, root.transform, true);
        popups = host.AddComponent<PopupIAPManager>();
        caller = new GameObject("Caller");
        GameStateManager.gameState = GameState.Menu;
        h.Step();
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        h.Dispose();
    }

    /// <summary>
    /// Opens one offer with the names of the method to call again after a purchase. The caller is
    /// an object to which no component was added, so these tests check that the names are recorded,
    /// while the retry itself is exercised with the real menu and HUD in OfferRetryTests.
    /// </summary>
    private void Open(Offer offer, int price)
    {
        var p = PopupIAPManager.Instance;
        // The tests read their results from the popups field, so the instance that handles the
        // offer has to be that same component.
        Assert.Same(popups, p);
        switch (offer)
        {
            case Offer.Cash: p.HandleCashPopup(price, caller, "MenuManager", "OnTimeOfDayBuyNoonClicked"); break;
            case Offer.Gold: p.HandleGoldPopup(price, caller, "InGameHUDManager", "OnContinueYesClicked"); break;
            case Offer.UnlockCash: p.HandleUnlockCashPopup(price, caller, "MenuManager", "OnTimeOfDayUnlockNoonClicked"); break;
            default: p.HandleUnlockGoldPopup(price, caller, "MenuGarageManager", "OnGarageUnlockBikeClicked"); break;
        }
    }

    /// <summary>
    /// A pack is enough when its grant equals the shortfall: 10,000 missing gets mf0001, which pays
    /// 10,000, and 10,001 moves on to mf0002 with 50,000. When no pack is large enough, as with
    /// 5,000,000, the largest one is offered, mf0005 with 1,950,000.
    /// </summary>
    [Theory]
    // offer, missing amount (nothing held, a key held): the smallest pack whose grant covers it, and its picture
    [InlineData(Offer.Cash, 10000, "mf0001", MessageBoxImage.Cash1x)]
    [InlineData(Offer.Cash, 10001, "mf0002", MessageBoxImage.Cash2x)]
    [InlineData(Offer.Cash, 50000, "mf0002", MessageBoxImage.Cash2x)]
    [InlineData(Offer.Cash, 50001, "mf0003", MessageBoxImage.Cash3x)]
    [InlineData(Offer.Cash, 500001, "mf0005", MessageBoxImage.Cash5x)]
    [InlineData(Offer.Cash, 5000000, "mf0005", MessageBoxImage.Cash5x)]
    [InlineData(Offer.Gold, 10, "mf0006", MessageBoxImage.Gold1x)]
    [InlineData(Offer.Gold, 50, "mf0007", MessageBoxImage.Gold2x)]
    [InlineData(Offer.Gold, 51, "mf0008", MessageBoxImage.Gold3x)]
    [InlineData(Offer.UnlockCash, 10000, "mf0001", MessageBoxImage.Cash1x)]
    [InlineData(Offer.UnlockCash, 10001, "mf0002", MessageBoxImage.Cash2x)]
    [InlineData(Offer.UnlockCash, 500000, "mf0004", MessageBoxImage.Cash4x)]
    [InlineData(Offer.UnlockCash, 500001, "mf0005", MessageBoxImage.Cash5x)]
    [InlineData(Offer.UnlockGold, 50, "mf0007", MessageBoxImage.Gold2x)]
    [InlineData(Offer.UnlockGold, 51, "mf0008", MessageBoxImage.Gold3x)]
    public void EachShortfallIsOfferedTheSmallestPackThatCoversIt(Offer offer, int missing, string product, MessageBoxImage picture)
    {
        // With nothing held the price is the shortfall, and the one key keeps the unlock offers
        // from asking for a key too.
        PlayerStats.totalCash = PlayerStats.totalGold = 0;
        PlayerStats.totalKeys = 1;
        Open(offer, missing);
        Assert.Equal(product, popups.lastProductId);
        Assert.True(box.IsActive());
        Assert.Equal(MessageBoxType.PopupIAPRequest, box.messageBoxType);
        Assert.Equal(MenuMessageManager.PictureSprite(picture), box.imgPromotion!.spriteName);
        Assert.True(box.btnMessageOK!.activeSelf && box.btnMessageClose!.activeSelf);
        Assert.Equal(offer is Offer.Cash or Offer.UnlockCash, popups.lastIsCash);
    }

    /// <summary>
    /// The shortfall is price minus held, and the pack follows from it: 12,001 - 2,000 = 10,001, so
    /// the 50,000 pack is named; 400 - 5 = 395, so the 500 gold pack. With price 0 and no key only
    /// the key is missing: the key itself is sold, and no free key is promised.
    /// </summary>
    [Theory]
    // offer, price, cash or gold held, keys, a billing host: message (the pack's grant, and a price only where one is
    // charged), OK label, small text, bonus-key flag set (cash, gold)
    [InlineData(Offer.Cash, 12001, 2000, 0, false, "You need 10,001 more cash. Watch a video to get 50,000 cash?", "Buy", "", false, false)]
    [InlineData(Offer.Cash, 12001, 2000, 0, true, "You need 10,001 more cash. Get 50,000 cash for 立即获取?", "Buy", "", false, false)]
    [InlineData(Offer.Gold, 25, 5, 0, false, "You need 20 more gold. Watch a video to get 50 gold?", "Buy", "", false, false)]
    [InlineData(Offer.Gold, 400, 5, 0, true, "You need 395 more gold. Get 500 gold for USD 39,99?", "Buy", "", false, false)]
    [InlineData(Offer.UnlockCash, 20000, 1000, 0, false, "You need a key and 19,000 more cash to unlock this.", "Unlock", "Buy a pack now and get a key for free!", true, false)]
    [InlineData(Offer.UnlockCash, 20000, 15000, 2, false, "You need 5,000 more cash to unlock this.", "Unlock", "", false, false)]
    [InlineData(Offer.UnlockGold, 40, 10, 0, false, "You need a key and 30 more gold to unlock this.", "Unlock", "Buy a pack now and get a key for free!", false, true)]
    [InlineData(Offer.UnlockCash, 0, 0, 0, false, "You need a key to unlock this. Get one now?", "Unlock", "", false, false)]
    public void TheOfferSaysWhatIsMissingAndOnlyAKeylessUnlockAddsAFreeKey(Offer offer, int price, int held, int keys, bool billing,
        string message, string okLabel, string small, bool cashKey, bool goldKey)
    {
        BillingHost.Available = billing;
        // The row's single held amount goes into both currencies, so it serves cash and gold
        // offers alike.
        PlayerStats.totalCash = PlayerStats.totalGold = held;
        PlayerStats.totalKeys = keys;
        // A flag left from an earlier offer must not carry over into this one.
        TPIAPManager.giveBonusKeyAfterCashPurchase = TPIAPManager.giveBonusKeyAfterGoldPurchase = true;
        Open(offer, price);
        Assert.Equal(message, box.lblMessage!.text);
        Assert.Equal(okLabel, box.lblMessageOK!.text);
        Assert.Equal(small, box.lblPassiveMessage!.text);
        // The unlock row with two keys expects both flags false although both were set above, so
        // opening an offer has to clear them as well as set them.
        Assert.Equal((cashKey, goldKey), (TPIAPManager.giveBonusKeyAfterCashPurchase, TPIAPManager.giveBonusKeyAfterGoldPurchase));
    }

    /// <summary>
    /// The gold offer is 10 - 3 = 7 short and records that. In the second offer 500 cash covers the
    /// price of 400, so just the key is missing; the product and the retry target change, while
    /// lastIsCash and lastNeededGold keep the values of the gold offer.
    /// </summary>
    [Fact]
    public void AKeyOfferSellsTheKeyAndLeavesTheLastPackOfferAsItWas()
    {
        PlayerStats.totalCash = 0;
        PlayerStats.totalGold = 3;
        Open(Offer.Gold, 10);
        PlayerStats.totalCash = 500;
        Open(Offer.UnlockCash, 400);
        Assert.Equal(TPIAPManager.keyStr, popups.lastProductId);
        Assert.Equal("KEY", box.imgPromotion!.spriteName);
        Assert.Equal((false, 7), (popups.lastIsCash, popups.lastNeededGold));
        Assert.Equal(("MenuManager", "OnTimeOfDayUnlockNoonClicked"), (popups.targetClass, popups.targetMethod));
    }

    /// <summary>
    /// A missing key is reported before missing money: at a price of 100,000 the unlock rows with 0
    /// keys name the keys, and those with 1 key name the cash or gold.
    /// </summary>
    [Theory]
    // products not available: the fail box of what is missing first, and the target is still recorded
    [InlineData(Offer.Cash, 1, "You don't have enough cash.")]
    [InlineData(Offer.Gold, 1, "You don't have enough gold.")]
    [InlineData(Offer.UnlockCash, 0, "You don't have enough keys.")]
    [InlineData(Offer.UnlockCash, 1, "You don't have enough cash.")]
    [InlineData(Offer.UnlockGold, 0, "You don't have enough keys.")]
    [InlineData(Offer.UnlockGold, 1, "You don't have enough gold.")]
    public void WithoutProductsTheFailBoxOpensAndNothingIsBoughtOrRetried(Offer offer, int keys, string message)
    {
        // Binds a video that would succeed and a grant that would pay, so a purchase started by
        // mistake could go through and the missing GameVideo entry at the end means something.
        OfferRoad.Bind();
        TPIAPManager.requestState = IAPRequestState.NotAvailable;
        PlayerStats.totalKeys = keys;
        Open(offer, 100000);
        Assert.Equal(MessageBoxType.Info, box.messageBoxType);
        Assert.Equal(message, box.lblMessage!.text);
        Assert.Equal(LanguageHelper.GetOkText(), box.lblMessageOK!.text);
        Assert.False(box.btnMessageClose!.activeSelf);
        Assert.False(box.imgPromotion!.gameObject.activeSelf);
        Assert.False(string.IsNullOrEmpty(popups.targetMethod));
        // The box ignores its buttons while it slides, so a press without this wait would leave it
        // open.
        OfferRoad.Settle(h);
        OfferRoad.Press(box.btnMessageOK);
        h.Step(5);
        Assert.False(box.IsActive());
        Assert.DoesNotContain("GameVideo", HostActivity.CallLog);
    }

    /// <summary>
    /// Buy returns when the box has gone, since a failed video gives no result to confirm. The
    /// purchase state must be available again, and the logged payname line shows that the purchase
    /// really was started.
    /// </summary>
    [Fact]
    public void AFailedVideoHidesTheWaitingBoxAndRetriesNothing()
    {
        OfferRoad.Bind(HostVideoPolicy.Fail);
        PlayerStats.totalCash = 0;
        Open(Offer.Cash, 100);
        OfferRoad.Buy(h, box);
        Assert.False(box.IsActive());
        Assert.Equal(0, PlayerStats.totalCash);
        Assert.Equal(IAPPurchaseState.PurchaseAvailable, TPIAPManager.purchaseState);
        Assert.Contains(h.Lines, l => l.StartsWith("+++ payname:mf0001   position:2", StringComparison.Ordinal));
    }

    /// <summary>
    /// OfferRoad.Bind is not called here, so this test binds no success handler.
    /// </summary>
    [Fact]
    public void WithNoGrantBoundTheWaitingBoxTurnsIntoAFailBoxThePlayerCanClose()
    {
        PlayerStats.totalCash = 0;
        Open(Offer.Cash, 100);
        OfferRoad.Settle(h);
        OfferRoad.Press(box.btnMessageOK);
        // No frame is stepped between the press and this check, so the fail box has to replace the
        // waiting box within the click itself.
        Assert.Equal(MessageBoxType.Info, box.messageBoxType);
        Assert.True(box.btnMessageOK!.activeSelf);
        OfferRoad.Settle(h);
        OfferRoad.Press(box.btnMessageOK);
        Assert.False(box.IsActive());
    }

    /// <summary>
    /// The names are checked against the table before the component is looked for: the caller has
    /// no MenuManager either, yet the first row logs that the method may not be called again, and
    /// only a listed pair gets as far as the missing component.
    /// </summary>
    [Theory]
    // a class and method the table does not list (the menu's start exists, but is no retry), or an object without that class
    [InlineData("MenuManager", "OnStartButtonClicked", "may be called again")]
    [InlineData("InGameHUDManager", "OnContinueYesClicked", "has no InGameHUDManager")]
    [InlineData("", "", "may be called again")]
    public void ARetryByANameOutsideTheTableOrWithoutItsComponentCallsNothing(string cls, string method, string logged)
    {
        Assert.False(OfferRetryTargets.Call(caller, cls, method));
        Assert.Contains(h.Lines, l => l.StartsWith("Offer retry:", StringComparison.Ordinal) && l.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void AMenuOfferInASceneWithABoxButNoOffersGetsThemOnTheBoxObject()
    {
        // Removes the offer manager but keeps the box. The offer then comes in through the handler
        // that PopupContent.Register puts into MenuServices, and the manager made for it has to
        // sit on the box's object.
        EngineObject.DestroyImmediate(popups);
        PopupContent.Register();
        PlayerStats.totalCash = 0;
        MenuServices.HandleCashPopup!(5000, caller, "MenuManager", "OnTimeOfDayBuyNoonClicked");
        Assert.True(box.IsActive());
        Assert.Same(box.gameObject, PopupIAPManager.Instance.gameObject);
        Assert.Empty(h.Errors);
    }
}
