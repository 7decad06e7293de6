/*
 * Follows purchases from a store button, the garage or a direct TPIAPManager call, through the
 * host's video, to the grant and its result text in the open message box. StoreHarness supplies
 * the menu, store and box. A purchase stays in PurchaseWaiting until the host answers, so tests
 * call Answer, or send the callback themselves, before checking PlayerStats. Others call the
 * grant, the price lookup or the ad bridge directly. Balances, bike ownership and purchase state
 * are static and shared by all these steps.
 */
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Tests.Harness;
using Velorun.Tests.Menus.Shell;

namespace Velorun.Tests.Store;

public class PurchaseRoadTests
{
    /// <summary>
    /// Names the store button a theory row presses; Press maps it to the click handler.
    /// </summary>
    public enum Button { Cash1, Gold5, Key, RemoveAds, DoubleCash, ExtraLife }

    /// <summary>
    /// ExtraLife is the default branch, so a new Button value without its own case would silently
    /// press the extra-life button.
    /// </summary>
    private static void Press(MenuStoreManager s, Button b)
    {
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

    /// <summary>
    /// The key row starts with 3 extra lives and ends with 1, which shows that this grant sets the
    /// count instead of adding to it. Remove-ads pays 50,000 cash, and double cash pays no currency
    /// but sets its permanent flag.
    /// </summary>
    [Theory]
    // Store button, extra lives before, then cash, gold, keys and extra lives after a watched video.
    [InlineData(Button.Cash1, 0, 10000, 0, 0, 0)]
    [InlineData(Button.Gold5, 0, 0, 1950, 0, 0)]
    [InlineData(Button.Key, 3, 0, 0, 1, 1)]
    [InlineData(Button.RemoveAds, 0, 50000, 0, 0, 0)]
    [InlineData(Button.ExtraLife, 0, 0, 50, 0, 0)]
    [InlineData(Button.DoubleCash, 0, 0, 0, 0, 0)]
    public void AStoreButtonPaysThroughOneVideoAndTheBoxTurnsIntoItsResult(Button button, int livesBefore, int cash, int gold, int keys, int lives)
    {
        using var s = new StoreHarness().Open();
        PlayerStats.extraLifeCount = livesBefore;
        Press(s.Store, button);
        // One frame is too short for the answer, so the waiting state can be seen here: box open,
        // OK hidden, purchase pending.
        s.H.Step();
        Assert.True(s.Box.IsActive());
        Assert.False(MenuHarnessShows(s.Box.btnMessageOK));
        Assert.Equal(IAPPurchaseState.PurchaseWaiting, TPIAPManager.purchaseState);

        s.Answer();
        Assert.Equal(1, StoreHarness.Videos());
        Assert.Equal((cash, gold, keys, lives), (PlayerStats.totalCash, PlayerStats.totalGold, PlayerStats.totalKeys, PlayerStats.extraLifeCount));
        // Bought cash counts towards the lifetime total as well as the balance.
        Assert.Equal(cash, PlayerStats.lifetimeCash);
        Assert.Equal(IAPPurchaseState.PurchaseAvailable, TPIAPManager.purchaseState);
        Assert.True(s.Box.IsActive());
        Assert.True(s.Box.CanBeClosed());
        Assert.True(MenuHarnessShows(s.Box.btnMessageOK));
        // The extra-life button is sold as gold pack 2: it stays ready to buy; double cash shows its bought label.
        Assert.Equal(button != Button.DoubleCash, s.Store.btnDoubleCash!.activeSelf);
        Assert.Equal(button == Button.DoubleCash, s.Store.lblDoubleCashPurchased!.activeSelf);
        Assert.Equal(button == Button.DoubleCash, PlayerStats.hasPermanentDoubleCash);
        // The extra-life button shows only while no extra life is held, so the key row, ending
        // with 1, hides it.
        Assert.Equal(lives == 0, s.Store.btnExtraLife!.activeSelf);
    }

    /// <summary>
    /// Buys during a run, when the menu's store is inactive. That store must still make the grant,
    /// and the result must land in the run's box rather than the menu's.
    /// </summary>
    [Fact]
    public void APurchaseInARunIsGrantedByTheMenusStoreIntoTheRunsBoxWhileTheStoreItselfStandsStill()
    {
        using var s = new StoreHarness().Open();
        s.StartRun();
        // Snapshots for the countdown check at the end of the test.
        float kitTime = PlayerStats.starterKitTime, t0 = Time.time;
        // The run's box, on the HUD's root as the game scene holds it.
        var hudRoot = EngineObject.FindObjectOfType<InGameHUDManager>()!.gameObject;
        Assert.Equal(SceneSingleton<MenuMessageManager>.RideObjectName, hudRoot.name);
        if (PopupIAPManager.GetMenuMessageManager() == null) MessageBoxLayout.Build(hudRoot, hudRoot.transform, false);
        s.H.Step();
        var rideBox = PopupIAPManager.GetMenuMessageManager()!;
        Assert.False(rideBox.isMenu);

        // The results screen's buy of store bike 2 (which is also the cash promotion's product).
        rideBox.Show(MessageBoxType.Info, LanguageHelper.GetMessagePleaseWaitText(), "OK", false, false, MessageBoxImage.None, "");
        TPIAPManager.PurchaseNonconsumableProduct(TPIAPManager.bike2Str);
        s.Answer();
        Assert.True(MotorManager.GetMotor(MotorManager.GetSelectionIndexBy_IAP_Id(TPIAPManager.bike2Str)).isOwned);
        Assert.Equal(120000, PlayerStats.totalCash);
        Assert.Equal(LanguageHelper.GetMessagePurchaseSuccessText(), rideBox.lblMessage!.text);
        Assert.True(rideBox.btnMessageOK!.activeSelf);
        // The run manager counts the starter kit down during the run; the store, under the menu root, does not as well.
        Assert.False(s.Store.isActiveAndEnabled);
        // Passing true includes inactive objects; the store is inactive here, and a second one
        // made for the grant would be counted too.
        Assert.Single(EngineObject.FindObjectsOfType<MenuStoreManager>(true));
        Assert.Empty(s.H.Errors);
        // The kit may lose at most the time that passed, plus 0.03 s of tolerance. After 2 s, one
        // countdown takes 2 and passes, while two would take 4 and exceed 2.03.
        Assert.InRange(kitTime - PlayerStats.starterKitTime, 0f, Time.time - t0 + 0.03f);
    }

    /// <summary>
    /// The content is registered before Open, and the garage is visited before the run, so its
    /// thumbnails already exist when the purchase unlocks one.
    /// </summary>
    [Fact]
    public void AStoreBikeBoughtInARunUnlocksItsThumbnailWithoutMakingANewGarage()
    {
        using var s = new StoreHarness();
        GarageHost.Reset();
        GarageContent.Register();
        GarageMenuHookup.Register();
        StoreScreenContent.Register();
        s.Open();
        s.H.Press(s.Menu.OnMainGarageButtonClicked);
        s.H.Settle();
        s.H.Press(s.Menu.OnMainGarageButtonClicked);
        s.H.Settle();
        s.StartRun();
        // This index serves both the motor catalogue and the thumbnail array.
        int bike = MotorManager.GetSelectionIndexBy_IAP_Id(TPIAPManager.bike3Str);

        TPIAPManager.PurchaseNonconsumableProduct(TPIAPManager.bike3Str);
        s.Answer();

        Assert.True(MotorManager.GetMotor(bike).isOwned);
        // Inactive objects count as well, so a garage or thumbnail manager created by the grant
        // would break these checks even if hidden.
        Assert.Single(EngineObject.FindObjectsOfType<MenuGarageManager>(true));
        Assert.Single(EngineObject.FindObjectsOfType<MenuThumbnailManager>(true));
        Assert.False(MenuThumbnailManager.Current!.thumbnails[bike].imgLock!.activeSelf);
        Assert.Empty(s.H.Errors);
        GarageHost.Reset();
    }

    /// <summary>
    /// Both rows have no cash. Bike 10 is a store bike: one video, then it is owned. Bike 1 costs
    /// cash: no video, still not owned, and the store opens.
    /// </summary>
    [Theory]
    // Catalogue bike, cash on hand; a store bike is bought through the facade, a cash bike without its price opens the store.
    [InlineData(10, 0)]
    [InlineData(1, 0)]
    public void TheGarageBuysAStoreBikeThroughTheFacadeAndOpensTheStoreForAShortfall(int bike, int cash)
    {
        using var s = new StoreHarness();
        GarageHost.Reset();
        GarageContent.Register();
        GarageMenuHookup.Register();
        StoreScreenContent.Register();
        s.Open();
        s.H.Press(s.Menu.OnMainGarageButtonClicked);
        s.H.Settle();
        // Read only after the garage button was pressed and the screen has settled.
        var garage = MenuGarageManager.Current!;
        PlayerStats.totalCash = cash;
        s.H.Press(() => garage.OnGarageThumbnailClicked(bike, false));
        s.H.Settle();
        var m = MotorManager.GetMotor(bike);
        s.H.Press(garage.OnGarageBuyBikeClicked);
        s.Answer();
        // The expectations follow the catalogue's isIAP value, so one body covers both rows.
        Assert.Equal(m.isIAP, m.isOwned);
        Assert.Equal(!m.isIAP, MenuGlobals.isStoreActive);
        Assert.Equal(m.isIAP ? 1 : 0, StoreHarness.Videos());
        if (m.isIAP)
        {
            // Store bike 1 is the gold promotion's product too.
            Assert.Equal(MenuStoreManager.GoldPromAmount, PlayerStats.totalGold);
            Assert.Equal(TPIAPManager.GetBikePrice(m.iapId_Android), TPIAPManager.bike1Price);
            Assert.False(MenuHarness.Shows(garage.panelGarageLock));
        }
        else Assert.Contains("ChaPing", HostActivity.CallLog);
        GarageHost.Reset();
    }

    /// <summary>
    /// Policy None keeps the host from answering, which holds the purchase open while the second
    /// press arrives; that press must not request another video.
    /// </summary>
    [Fact]
    public void TwoPressesWhileTheVideoIsPendingStartOnePurchaseAndARepeatedAnswerGrantsOnce()
    {
        using var s = new StoreHarness(HostVideoPolicy.None).Open();
        s.Store.OnStoreCash3Clicked();
        s.Store.OnStoreCash3Clicked();
        s.H.RunSeconds(1f);
        Assert.Equal(1, StoreHarness.Videos());
        Assert.Equal(IAPPurchaseState.PurchaseWaiting, TPIAPManager.purchaseState);
        Assert.Equal(0, PlayerStats.totalCash);

        // The answer is sent twice by hand. Only the first may pay: 350,000 in total, not 700,000.
        HostActivity.Send(AdManager.ObjectName, "GameVideoSuccessCallBack");
        HostActivity.Send(AdManager.ObjectName, "GameVideoSuccessCallBack");
        s.H.Step(2);
        Assert.Equal(350000, PlayerStats.totalCash);
        Assert.Equal(LanguageHelper.GetMessagePurchaseCashText(350000), s.Box.lblMessage!.text);
    }

    /// <summary>
    /// A failure must hide the box and also return the state to PurchaseAvailable; otherwise the
    /// second press below would be ignored as a purchase still pending.
    /// </summary>
    [Fact]
    public void AFailedVideoHidesTheWaitingBoxFreesThePurchaseAndGrantsNothing()
    {
        using var s = new StoreHarness(HostVideoPolicy.Fail).Open();
        s.Store.OnStoreGold1Clicked();
        s.Answer();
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

    /// <summary>
    /// Calls the grant directly, with no video. One identifier can match several tables: mf0016
    /// gives bike 10 as well as 250 gold and the gold promotion flag. The unknown mf0099 pays
    /// nothing, yet the purchase state still ends up available.
    /// </summary>
    [Theory]
    // Product, then the cash, gold, keys and extra lives it pays, the catalogue index it gives (-1 none) and the flag it sets.
    [InlineData("mf0014", 0, 0, 1, 1, -1, "")]
    [InlineData("mf0016", 0, 250, 0, 0, 10, "gold")]
    [InlineData("mf0017", 120000, 0, 0, 0, 17, "cash")]
    [InlineData("mf0018", 0, 0, 0, 0, 19, "")]
    [InlineData("mf0011", 20000, 20, 0, 0, 3, "kit")]
    [InlineData("mf0099", 0, 0, 0, 0, -1, "")]
    public void SharedIdentifiersPayARowOfEachGrantTable(string id, int cash, int gold, int keys, int lives, int bike, string flag)
    {
        using var s = new StoreHarness().Open();
        PlayerStats.extraLifeCount = 3;
        s.Store.PurchaseSuccess(id);
        Assert.Equal((cash, gold, keys), (PlayerStats.totalCash, PlayerStats.totalGold, PlayerStats.totalKeys));
        // A 0 in the lives column means unchanged, so the 3 set above must remain; mf0014 brings
        // it to 1.
        Assert.Equal(lives == 0 ? 3 : lives, PlayerStats.extraLifeCount);
        // Motor 0 is owned from the start. With -1 no index matches, so it must be the only one
        // owned.
        for (int i = 0; i < MotorManager.GetMotorCount(); i++)
            Assert.Equal(i == 0 || i == bike, MotorManager.GetMotor(i).isOwned);
        Assert.Equal(flag == "gold", PlayerStats.hasReceivedGoldPromRewards);
        Assert.Equal(flag == "cash", PlayerStats.hasReceivedCashPromRewards);
        Assert.Equal(flag == "kit", PlayerStats.hasReceivedStarterKitRewards);
        Assert.Equal(IAPPurchaseState.PurchaseAvailable, TPIAPManager.purchaseState);
    }

    /// <summary>
    /// Both flags are set beforehand, so a grant that read the wrong one or both would give two
    /// keys or clear the other pack's flag.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APackAfterAnUnlockOfferAddsAKeyAndClearsOnlyItsOwnFlag(bool cashPack)
    {
        using var s = new StoreHarness().Open();
        TPIAPManager.giveBonusKeyAfterCashPurchase = TPIAPManager.giveBonusKeyAfterGoldPurchase = true;
        if (cashPack) s.Store.OnStoreCash1Clicked();
        else s.Store.OnStoreGold1Clicked();
        s.Answer();
        Assert.Equal(1, PlayerStats.totalKeys);
        Assert.Equal(!cashPack, TPIAPManager.giveBonusKeyAfterCashPurchase);
        Assert.Equal(cashPack, TPIAPManager.giveBonusKeyAfterGoldPurchase);
    }

    [Theory]
    [InlineData("mf0016", "USD 9,99")]
    [InlineData("mf0017", "USD 19,99")]
    [InlineData("mf0018", "USD 29,99")]
    [InlineData("mf0015", "")]
    [InlineData("mf0001", "")]
    [InlineData("", "")]
    public void OnlyTheThreeStoreBikesHaveABikePrice(string id, string price)
    {
        // The price is a static lookup, so resetting the state is enough and no scene or harness
        // is built.
        CoreState.ResetAll();
        Assert.Equal(price, TPIAPManager.GetBikePrice(id));
    }

    /// <summary>
    /// A second ShowVideo before the answer replaces the first request's callbacks, so one success
    /// runs "second ok" alone and neither of the first pair.
    /// </summary>
    [Fact]
    public void TheBridgeRunsOnlyTheLatestRequestsCallbacksAndAnInterstitialAsksForChaPingOnly()
    {
        using var h = new EngineHarness();
        HostActivity.VideoPolicy = HostVideoPolicy.None;
        var ran = new List<string>();
        AdManager.instance.ShowVideo(() => ran.Add("first ok"), () => ran.Add("first fail"));
        AdManager.instance.ShowVideo(() => ran.Add("second ok"), () => ran.Add("second fail"));
        HostActivity.Send(AdManager.ObjectName, "GameVideoSuccessCallBack");
        h.Step(2);
        Assert.Equal(new[] { "second ok" }, ran);

        // The video requests above must not count, because the next check compares the whole log.
        HostActivity.CallLog.Clear();
        AdManager.instance.ShowYuanSheng(true);
        Assert.Equal(new[] { "ChaPing" }, HostActivity.CallLog);
    }

    /// <summary>
    /// A missing object counts as not shown. activeInHierarchy also needs the parents to be active,
    /// so a button switched on inside a hidden box is not reported as visible.
    /// </summary>
    private static bool MenuHarnessShows(GameObject? go) => go != null && go.activeInHierarchy;
}
