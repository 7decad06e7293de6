/*
 * Follows a purchase from a store button, a garage buy or a direct TPIAPManager call, through one
 * video request to the host, to the grant in PlayerStats and the result in the message box.
 * StoreHarness opens the menu with a store that handles the grant; its Answer lets 0.6 s pass,
 * enough for a host video of 0.1 s. Under the None policy the host stays silent and the test sends
 * the answer itself, with the request number it belongs to. Purchase state, player stats and the
 * host's call log are static, so a test creates its harness first and sets its own starting values
 * afterwards. The later tests cover refusal while a purchase waits, timeout, failure, bonus keys
 * and the video bridge itself.
 */
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Hud;
using Velorun.Hud.Seams;
using Velorun.Menus.Garage;
using Velorun.Scenes.Garage;
using Velorun.Store.Iap;
using Velorun.Store.Popups;
using Velorun.Store.Storefront;
using Velorun.Tests.Harness;
using Velorun.Tests.Menus.Shell;

namespace Velorun.Tests.Store;

public class PurchaseRoadTests
{
    /// <summary>
    /// Compile-time names for the store's click handlers, so that InlineData can choose one; Press
    /// turns them into calls.
    /// </summary>
    public enum Button { Cash1, Gold5, Key, RemoveAds, DoubleCash, ExtraLife }

    private static void Press(MenuStoreManager s, Button b)
    {
        // ExtraLife has no case of its own and takes the default branch, so a new member without a
        // case would silently press the extra-life button.
        switch (b)
        {
            case Button.Cash1: s.OnStoreCash1Clicked(); break;
            case Button.Gold5: s.OnStoreGold5Clicked(); break;
            case Button.Key: s.OnStoreUnlockKeyClicked(); break;
            case Button.RemoveAds: s.OnStoreRemoveAdsClicked(); break;
            case Button.DoubleCash: s.OnStoreDoubleCashClicked(); break;
            default: s.OnStoreExtraLifeClicked(); break;
        }
    }

    [Theory]
    // Store button, extra lives before, then cash, gold, keys and extra lives after a watched video: each button buys
    // the product it names (remove ads is no cash pack, extra life no gold pack), and a key leaves the lives alone.
    [InlineData(Button.Cash1, 0, 10000, 0, 0, 0)]
    [InlineData(Button.Gold5, 0, 0, 1950, 0, 0)]
    [InlineData(Button.Key, 3, 0, 0, 1, 3)]
    [InlineData(Button.RemoveAds, 0, 0, 0, 0, 0)]
    [InlineData(Button.ExtraLife, 0, 0, 0, 0, 1)]
    [InlineData(Button.ExtraLife, 2, 0, 0, 0, 3)]
    [InlineData(Button.DoubleCash, 0, 0, 0, 0, 0)]
    public void AStoreButtonPaysThroughOneVideoAndTheBoxTurnsIntoItsResult(Button button, int livesBefore, int cash, int gold, int keys, int lives)
    {
        using var s = new StoreHarness().Open();
        // Set after the menu is open and before the press, so the grant adds to this number: with
        // 2 lives the extra-life row must end at 3, not at 1.
        PlayerStats.extraLifeCount = livesBefore;
        Press(s.Store, button);
        // One frame is enough for the waiting box to show but too short for the 0.1 s video, so
        // the next three assertions see the purchase still pending.
        s.H.Step();
        Assert.True(s.Box.IsActive());
        Assert.False(MenuHarnessShows(s.Box.btnMessageOK));
        Assert.Equal(IAPPurchaseState.PurchaseWaiting, TPIAPManager.purchaseState);

        s.Answer();
        Assert.Equal(1, StoreHarness.Videos());
        // The four balances are compared together, so a pack paid into the wrong one fails even
        // when its amount is right. The Gold5 row, for instance, must read (0, 1950, 0, 0).
        Assert.Equal((cash, gold, keys, lives), (PlayerStats.totalCash, PlayerStats.totalGold, PlayerStats.totalKeys, PlayerStats.extraLifeCount));
        // Cash from a pack also counts towards the lifetime total: the Cash1 row expects 10000 in
        // both places, the other rows 0.
        Assert.Equal(cash, PlayerStats.lifetimeCash);
        Assert.Equal(IAPPurchaseState.PurchaseAvailable, TPIAPManager.purchaseState);
        Assert.True(s.Box.IsActive());
        Assert.True(s.Box.CanBeClosed());
        Assert.True(MenuHarnessShows(s.Box.btnMessageOK));
        Assert.Equal(button == Button.DoubleCash, PlayerStats.hasPermanentDoubleCash);
        Assert.Equal(button == Button.RemoveAds, PlayerStats.hasPermanentRemoveAds);
        // A one-time product shows its bought label in its button's place.
        Assert.Equal(button != Button.DoubleCash, s.Store.btnDoubleCash!.activeSelf);
        Assert.Equal(button == Button.DoubleCash, s.Store.lblDoubleCashPurchased!.activeSelf);
        Assert.Equal(button != Button.RemoveAds, s.Store.btnRemoveAds!.activeSelf);
        // The extra-life button shows only at zero lives. The key row ends with 3 lives and hides
        // it without any extra life being bought.
        Assert.Equal(lives == 0, s.Store.btnExtraLife!.activeSelf);
    }

    [Fact]
    public void APurchaseInARunIsGrantedByTheMenusStoreIntoTheRunsBoxWhileTheStoreItselfStandsStill()
    {
        using var s = new StoreHarness().Open();
        s.StartRun();
        // Both values are read at the same moment, so the last assertion can hold the kit's loss
        // against the game time that passed.
        float kitTime = PlayerStats.starterKitTime, t0 = Time.time;
        // The run's box, on the HUD's root as the game scene holds it.
        var hudRoot = EngineObject.FindObjectOfType<InGameHUDManager>()!.gameObject;
        Assert.Equal(SceneSingleton<MenuMessageManager>.RideObjectName, hudRoot.name);
        // A box is built only if the run has none yet; a second one would make it unclear which
        // box the grant writes to.
        if (PopupIAPManager.GetMenuMessageManager() == null) MessageBoxLayout.Build(hudRoot, hudRoot.transform, false);
        s.H.Step();
        var rideBox = PopupIAPManager.GetMenuMessageManager()!;
        // isMenu tells the run's box from the menu's own, so the texts checked below are known to
        // be in the right one.
        Assert.False(rideBox.isMenu);

        // The results screen's buy of store bike 2: the bike, and nothing of the cash deal.
        Assert.True(TPIAPManager.PurchaseNonconsumableProduct(TPIAPManager.bike2Str));
        // The purchase was started directly on TPIAPManager, so the test shows the waiting text
        // itself. It has neither button nor close option, and the grant must replace the text and
        // bring up the OK button.
        rideBox.Show(MessageBoxType.Info, LanguageHelper.GetMessagePleaseWaitText(), "OK", false, false, MessageBoxImage.None, "");
        s.Answer();
        // The product identifier is first turned into a catalogue index, because GetMotor takes an
        // index.
        Assert.True(MotorManager.GetMotor(MotorManager.GetSelectionIndexBy_IAP_Id(TPIAPManager.bike2Str)).isOwned);
        Assert.Equal(0, PlayerStats.totalCash);
        Assert.False(PlayerStats.hasReceivedCashPromRewards);
        Assert.Equal(LanguageHelper.GetMessagePurchaseSuccessText(), rideBox.lblMessage!.text);
        Assert.True(rideBox.btnMessageOK!.activeSelf);
        // The run manager counts the starter kit down during the run; the store, under the menu root, does not as well.
        Assert.False(s.Store.isActiveAndEnabled);
        // The search includes inactive objects, so it finds the sleeping store and would also
        // count a second one created to handle the grant.
        Assert.Single(EngineObject.FindObjectsOfType<MenuStoreManager>(true));
        Assert.Empty(s.H.Errors);
        // One countdown loses about as much as the elapsed time, two would lose twice that. After
        // 10 s the limit is 10.03, so a loss of 20 fails; the lower bound of 0 also rules out a
        // kit that gains time. The 0.03 leaves room for a frame's difference.
        Assert.InRange(kitTime - PlayerStats.starterKitTime, 0f, Time.time - t0 + 0.03f);
    }

    [Fact]
    public void AStoreBikeBoughtInARunUnlocksItsThumbnailWithoutMakingANewGarage()
    {
        using var s = new StoreHarness();
        // Registration comes before Open, as in the harness constructor, so the menu opens with
        // the garage already plugged in.
        GarageContent.Register();
        GarageMenuHookup.Register();
        StoreScreenContent.Register();
        s.Open();
        // The garage is visited before the run so that its manager and thumbnails are there when
        // the purchase is granted. The second press comes before StartRun, which needs the main
        // page's start button.
        s.H.Press(s.Menu.OnMainGarageButtonClicked);
        s.H.Settle();
        s.H.Press(s.Menu.OnMainGarageButtonClicked);
        s.H.Settle();
        s.StartRun();
        // The same index serves the catalogue and the thumbnail list below, which relies on both
        // being in the same order.
        int bike = MotorManager.GetSelectionIndexBy_IAP_Id(TPIAPManager.bike3Str);

        TPIAPManager.PurchaseNonconsumableProduct(TPIAPManager.bike3Str);
        s.Answer();

        Assert.True(MotorManager.GetMotor(bike).isOwned);
        // Inactive objects are counted too, so a garage created by the grant would show up as a
        // second one beside the hidden first.
        Assert.Single(EngineObject.FindObjectsOfType<MenuGarageManager>(true));
        Assert.Single(EngineObject.FindObjectsOfType<MenuThumbnailManager>(true));
        Assert.False(MenuThumbnailManager.Current!.thumbnails[bike].imgLock!.activeSelf);
        Assert.Empty(s.H.Errors);
    }

    [Theory]
    // Catalogue bike, cash on hand; a store bike is bought through the facade, a cash bike without its price opens the store.
    [InlineData(10, 0)]
    [InlineData(1, 0)]
    public void TheGarageBuysAStoreBikeThroughTheFacadeAndOpensTheStoreForAShortfall(int bike, int cash)
    {
        using var s = new StoreHarness();
        GarageContent.Register();
        GarageMenuHookup.Register();
        StoreScreenContent.Register();
        s.Open();
        s.H.Press(s.Menu.OnMainGarageButtonClicked);
        s.H.Settle();
        var garage = MenuGarageManager.Current!;
        // Zero cash makes a cash bike unaffordable, while a store bike does not depend on it
        // because a video pays for it.
        PlayerStats.totalCash = cash;
        s.H.Press(() => garage.OnGarageThumbnailClicked(bike, false));
        s.H.Settle();
        // The bike's own isIAP flag picks the expected result, so both rows run through the same
        // assertions.
        var m = MotorManager.GetMotor(bike);
        s.H.Press(garage.OnGarageBuyBikeClicked);
        // For a cash bike no video was requested and this only lets time pass, which gives a wrong
        // late grant the chance to show.
        s.Answer();
        Assert.Equal(m.isIAP, m.isOwned);
        Assert.Equal(!m.isIAP, MenuGlobals.isStoreActive);
        Assert.Equal(m.isIAP ? 1 : 0, StoreHarness.Videos());
        if (m.isIAP)
        {
            // Store bike 1 is its own product: the gold deal is neither paid nor ended by it.
            Assert.Equal((0, false), (PlayerStats.totalGold, PlayerStats.hasReceivedGoldPromRewards));
            Assert.Equal(TPIAPManager.GetBikePrice(m.iapId_Android), LanguageHelper.GetWatchVideoText());
            Assert.False(MenuHarness.Shows(garage.panelGarageLock));
        }
        else Assert.Contains("ChaPing", HostActivity.CallLog);
    }

    [Fact]
    public void TwoPressesWhileTheVideoIsPendingStartOnePurchaseAndARepeatedAnswerGrantsOnce()
    {
        // With the None policy no answer comes by itself, so the purchase stays pending until the
        // test sends one.
        using var s = new StoreHarness(HostVideoPolicy.None).Open();
        s.Store.OnStoreCash3Clicked();
        s.Store.OnStoreCash3Clicked();
        s.H.RunSeconds(1f);
        Assert.Equal(1, StoreHarness.Videos());
        Assert.Equal(IAPPurchaseState.PurchaseWaiting, TPIAPManager.purchaseState);
        Assert.Equal(0, PlayerStats.totalCash);
        // The refusal applies to the same product as well: the second press names mf0003 both as
        // the refused and as the waiting purchase.
        Assert.Contains(s.H.Lines, l => l.Contains("purchase of mf0003 refused: mf0003 is still waiting", StringComparison.Ordinal));

        // Both messages carry the same request number. The first settles the request, so the
        // second finds nothing to pay; a double grant would give 700000 instead of 350000.
        HostActivity.Send(AdManager.ObjectName, HostActivity.VideoAnswer(true, HostActivity.LastVideoRequest));
        HostActivity.Send(AdManager.ObjectName, HostActivity.VideoAnswer(true, HostActivity.LastVideoRequest));
        s.H.Step(2);
        Assert.Equal(350000, PlayerStats.totalCash);
        Assert.Equal(LanguageHelper.GetMessagePurchaseCashText(350000), s.Box.lblMessage!.text);
        Assert.Empty(s.H.Errors);
    }

    /// <summary>
    /// Different ways into a purchase, all of which must meet the same refusal while another one
    /// waits.
    /// </summary>
    public enum Entry { StorePack, StoreOneTime, Promotion, GarageBike, Offer }

    [Theory]
    [InlineData(Entry.StorePack)]
    [InlineData(Entry.StoreOneTime)]
    [InlineData(Entry.Promotion)]
    [InlineData(Entry.GarageBike)]
    [InlineData(Entry.Offer)]
    public void WhileAPurchaseWaitsEveryOtherEntryIsRefusedAndTheWaitingOneIsGrantedAlone(Entry entry)
    {
        using var s = new StoreHarness(HostVideoPolicy.None);
        PopupContent.Register();
        s.Open();
        // This is the purchase that must survive, mf0005; the attempt in the switch below must
        // change neither it nor its box.
        s.Store.OnStoreCash5Clicked();
        s.H.Step();
        // Kept to prove later that a refused attempt leaves the waiting text as it was.
        string waiting = s.Box.lblMessage!.text;
        switch (entry)
        {
            case Entry.StorePack: s.Store.OnStoreGold1Clicked(); break;
            case Entry.StoreOneTime: s.Store.OnStoreDoubleCashClicked(); break;
            case Entry.Promotion:
                // The menu's button block is lifted first, so that the waiting purchase is what
                // refuses the kit and not the block.
                MenuGlobals.UnblockButtons();
                s.Store.OnStarterKitBuyClicked();
                break;
            case Entry.GarageBike: Assert.False(GarageHost.PurchaseNonconsumableProduct!(TPIAPManager.bike1Str)); break;
            default: PopupIAPManager.Current.OnPopupSellRequestClicked(); break;
        }
        s.H.Step();
        Assert.Equal(1, StoreHarness.Videos());
        // A refused attempt must not overwrite the last product either; the answer that arrives
        // later still belongs to the cash pack.
        Assert.Equal(TPIAPManager.cash5xStr, TPIAPManager.LastProductId);
        Assert.Equal(waiting, s.Box.lblMessage!.text);
        Assert.False(s.Box.btnMessageOK!.activeSelf);
        // The text is matched from the word refused onwards, leaving out the product that was
        // turned down, so one check fits all the rows.
        Assert.Contains(s.H.Lines, l => l.Contains("refused: mf0005 is still waiting", StringComparison.Ordinal));

        HostActivity.Send(AdManager.ObjectName, HostActivity.VideoAnswer(true, HostActivity.LastVideoRequest));
        s.H.Step(2);
        // Only the cash pack's 1950000 arrives; the gold and the two flags show that no refused
        // product was granted along with it.
        Assert.Equal((1950000, 0, false, false), (PlayerStats.totalCash, PlayerStats.totalGold, PlayerStats.hasPermanentDoubleCash,
            PlayerStats.hasReceivedStarterKitRewards));
        Assert.True(s.Box.btnMessageOK.activeSelf);
    }

    [Fact]
    public void AHostThatNeverAnswersFailsThePurchaseAfterAMinuteOfRealTimeAndALateAnswerGrantsNothing()
    {
        using var s = new StoreHarness(HostVideoPolicy.None).Open();
        s.Store.OnStoreGold3Clicked();
        // The number is remembered because the late answer further down has to name this very
        // request.
        int request = HostActivity.LastVideoRequest;
        // Paused, as a run's purchase may be: only real time counts.
        Time.timeScale = 0.0000001f;
        // Stops one second short of the limit; the 2 s run that follows ends one second beyond it,
        // so the two together pin the timeout to that window.
        s.H.RunSeconds(AdManager.AnswerTimeoutSeconds - 1f);
        Assert.Equal(IAPPurchaseState.PurchaseWaiting, TPIAPManager.purchaseState);
        Assert.True(s.Box.IsActive());

        s.H.RunSeconds(2f);
        Assert.Equal(IAPPurchaseState.PurchaseAvailable, TPIAPManager.purchaseState);
        Assert.False(s.Box.IsActive());
        Assert.Contains(s.H.Lines, l => l.Contains("no answer to video request " + request, StringComparison.Ordinal));
        Assert.Contains(s.H.Lines, l => l == "** IAP purchase failed: mf0008");

        // The answer is a success and names the right request, but the timeout has already closed
        // it, so the gold stays at 0.
        HostActivity.Send(AdManager.ObjectName, HostActivity.VideoAnswer(true, request));
        s.H.Step(2);
        Assert.Equal(0, PlayerStats.totalGold);

        // The road is free: the next purchase is paid.
        Time.timeScale = 1f;
        HostActivity.VideoPolicy = HostVideoPolicy.Success;
        s.Store.OnStoreGold1Clicked();
        s.Answer();
        Assert.Equal(10, PlayerStats.totalGold);
    }

    [Fact]
    public void APurchaseWithNoGrantBoundFailsInsteadOfWaitingForGood()
    {
        // Only the engine is started, without a menu or store that could handle the grant.
        using var h = new EngineHarness();
        // The host's answer is due at once, so three frames cover the whole purchase.
        HostActivity.VideoSeconds = 0f;
        // Both events are static and are emptied here, so that a successful video finds no handler
        // to grant the product.
        TPIAPManager.purchaseSuccessEvent = TPIAPManager.purchaseFailEvent = null;
        Assert.True(TPIAPManager.PurchaseNonconsumableProduct(TPIAPManager.bike3Str));
        h.Step(3);
        Assert.Equal(IAPPurchaseState.PurchaseAvailable, TPIAPManager.purchaseState);
        Assert.Contains(h.Lines, l => l.Contains("no grant is bound; mf0018 is not granted", StringComparison.Ordinal));
        // A second purchase is accepted only if the first really released the waiting state, which
        // the log line alone would not prove.
        Assert.True(TPIAPManager.PurchaseNonconsumableProduct(TPIAPManager.bike3Str));
    }

    [Fact]
    public void AFailedVideoHidesTheWaitingBoxFreesThePurchaseAndGrantsNothing()
    {
        using var s = new StoreHarness(HostVideoPolicy.Fail).Open();
        s.Store.OnStoreGold1Clicked();
        s.Answer();
        // A failure closes the box, whereas a success keeps it open and turns it into the result.
        Assert.False(s.Box.IsActive());
        Assert.Equal(IAPPurchaseState.PurchaseAvailable, TPIAPManager.purchaseState);
        Assert.Equal(0, PlayerStats.totalGold);
        Assert.Contains(s.H.Lines, l => l == "** IAP purchase failed: mf0006");

        // The store is free again: the next press buys.
        HostActivity.VideoPolicy = HostVideoPolicy.Success;
        s.Store.OnStoreGold1Clicked();
        s.Answer();
        Assert.Equal(10, PlayerStats.totalGold);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUnlockOffersPackAddsItsFreeKeyAndClearsOnlyItsOwnFlag(bool cashPack)
    {
        using var s = new StoreHarness();
        PopupContent.Register();
        s.Open();
        // The keys start from zero so that the single bonus key can be read directly.
        PlayerStats.totalKeys = 0;
        var offers = PopupIAPManager.Current;
        if (cashPack) offers.HandleUnlockCashPopup(5000, s.Menu.gameObject, "MenuManager", "OnTimeOfDayUnlockNoonClicked");
        else offers.HandleUnlockGoldPopup(5, s.Menu.gameObject, "MenuGarageManager", "OnGarageUnlockBikeClicked");
        // Both flags are raised by hand after the offer has set its own state. The grant must then
        // use up the one that matches its pack and leave the other standing.
        TPIAPManager.giveBonusKeyAfterCashPurchase = TPIAPManager.giveBonusKeyAfterGoldPurchase = true;
        OfferRoad.Settle(s.H);
        // The offer box's OK button is the buy button here; it starts the video that Answer waits
        // for.
        OfferRoad.Press(s.Box.btnMessageOK);
        s.Answer();
        // One key, not two, although both promises were open.
        Assert.Equal(1, PlayerStats.totalKeys);
        // With a cash pack the expected value is false for the cash flag and true for the gold
        // flag; the gold row is the reverse.
        Assert.Equal(!cashPack, TPIAPManager.giveBonusKeyAfterCashPurchase);
        Assert.Equal(cashPack, TPIAPManager.giveBonusKeyAfterGoldPurchase);
    }

    [Theory]
    // An unlock offer that promised a free key, then closed by its button or answered by another box; the remove-ads
    // button afterwards grants remove ads and no key.
    [InlineData(true)]
    [InlineData(false)]
    public void AFreeKeyPromisedByAClosedOfferIsNotGrantedByALaterPurchase(bool closedByButton)
    {
        using var s = new StoreHarness();
        PopupContent.Register();
        s.Open();
        PlayerStats.totalKeys = 0;
        // A shortfall of 20000 makes the offer promise a key, which the next assertion confirms,
        // since the test would mean nothing without that promise.
        PopupIAPManager.Current.HandleUnlockCashPopup(20000, s.Menu.gameObject, "MenuManager", "OnTimeOfDayUnlockNoonClicked");
        Assert.True(TPIAPManager.giveBonusKeyAfterCashPurchase);
        OfferRoad.Settle(s.H);
        // The offer ends either by its own close button or by another message taking over the box.
        if (closedByButton) OfferRoad.Press(s.Box.btnMessageClose);
        else PopupIAPManager.ShowCashFailMessage();
        // The promise must be gone as soon as the offer ends, before the next purchase starts, or
        // that purchase would collect the key.
        Assert.False(TPIAPManager.giveBonusKeyAfterCashPurchase);

        s.Store.OnStoreRemoveAdsClicked();
        s.Answer();
        Assert.Equal((0, true), (PlayerStats.totalKeys, PlayerStats.hasPermanentRemoveAds));
    }

    [Theory]
    // Identifier, a billing host: the text a store bike's price button shows; empty for any other product.
    [InlineData("mf0016", true, "USD 9,99")]
    [InlineData("mf0017", true, "USD 19,99")]
    [InlineData("mf0018", true, "USD 29,99")]
    [InlineData("mf0018", false, "Watch video")]
    [InlineData("mf0015", true, "")]
    [InlineData("mf0015", false, "")]
    [InlineData("mf0001", true, "")]
    [InlineData("", true, "")]
    public void OnlyTheThreeStoreBikesHaveABikePrice(string id, bool billing, string price)
    {
        // Set for each row, because the flag is static and would otherwise keep the previous row's
        // value.
        BillingHost.Available = billing;
        // The row's English text only marks the video case; the expected text comes from
        // LanguageHelper, so the test holds in any language.
        Assert.Equal(price == "Watch video" ? LanguageHelper.GetWatchVideoText() : price, TPIAPManager.GetBikePrice(id));
    }

    [Fact]
    public void TheBridgeKeepsOneVideoWaitingAndRunsItsCallbacksOnlyForItsOwnAnswer()
    {
        using var h = new EngineHarness();
        HostActivity.VideoPolicy = HostVideoPolicy.None;
        var ran = new List<string>();
        // ShowVideo returns the request's number, which an answer must carry to reach these
        // callbacks.
        int first = AdManager.instance.ShowVideo(() => ran.Add("first ok"), () => ran.Add("first fail"));
        // Zero means the request was turned down because one is already waiting; neither callback
        // of the second call may ever run.
        Assert.Equal(0, AdManager.instance.ShowVideo(() => ran.Add("second ok"), () => ran.Add("second fail")));
        // The refused request never reached the host, which logged a single call.
        Assert.Single(HostActivity.CallLog);
        // An answer to another request, one that names none, then the first's own answer and its repeat.
        HostActivity.Send(AdManager.ObjectName, HostActivity.VideoAnswer(true, first + 1));
        HostActivity.Send(AdManager.ObjectName, "GameVideoSuccessCallBack");
        // The first answer with the right number, and it is a failure: it runs the fail callback
        // and closes the request, so the success that follows has no effect.
        HostActivity.Send(AdManager.ObjectName, HostActivity.VideoAnswer(false, first));
        HostActivity.Send(AdManager.ObjectName, HostActivity.VideoAnswer(true, first));
        h.Step(2);
        Assert.Equal(new[] { "first fail" }, ran);
        Assert.Empty(h.Errors);

        HostActivity.CallLog.Clear();
        AdManager.instance.ShowYuanSheng(true);
        Assert.Equal(new[] { "ChaPing" }, HostActivity.CallLog);
    }

    /// <summary>
    /// Null counts as not shown. activeInHierarchy also requires the parents to be active, which
    /// activeSelf would not reveal.
    /// </summary>
    private static bool MenuHarnessShows(GameObject? go) => go != null && go.activeInHierarchy;
}
