/*
 * Checks the store screen inside the running menu: which promotion buttons are on screen, the
 * product list for each request state, the starter kit offer and the rewarded video laid over the
 * store or a run. OpenOn prepares a menu on a chosen page with a chosen play count, and the tests
 * then read MenuStoreManager, the Globals flags and the MenuServices hooks. The video tests plug
 * in RewardedVideoOverlay after the harness is made; its Dispose clears the overlay's Build hook
 * again. Two tests at the end cover memory allocation per frame and the countdown's text.
 */
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Hud.Seams;
using Velorun.Menus.Shell;
using Velorun.Scenes.Store;
using Velorun.Store.Iap;
using Velorun.Store.Storefront;
using Velorun.Store.Video;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Store;

public class StoreScreenTests
{
    public enum Page { StartScreen, Main, Garage, GameMode, Career }

    /// <summary>
    /// Returns an open harness that the caller must dispose. The play count matters because it
    /// decides whether the cash promotion runs: 31 starts it, 30 does not.
    /// </summary>
    private static StoreHarness OpenOn(Page page, int plays = 0)
    {
        var s = new StoreHarness();
        // Set before the menu opens, so the promotions are worked out from this count from the
        // first frame.
        PlayerStats.lifetimePlayCount = plays;
        if (page == Page.StartScreen)
        {
            // OpenMenu stops at the start screen, while Open would go past it; this page therefore
            // returns early.
            s.H.OpenMenu();
            return s;
        }
        s.Open();
        var m = s.Menu;
        if (page == Page.Garage) s.H.Press(m.OnMainGarageButtonClicked);
        // The start button leads from the main page to the game mode and from there to the career,
        // so Career needs both presses.
        if (page is Page.GameMode or Page.Career) s.H.Press(m.OnStartButtonClicked);
        if (page == Page.Career) s.H.Press(m.OnStartButtonClicked);
        s.H.Settle();
        return s;
    }

    [Theory]
    // Page, then whether the starter-kit and the cash promotion buttons are on screen there.
    [InlineData(Page.StartScreen, false, false)]
    [InlineData(Page.Main, true, true)]
    [InlineData(Page.Garage, false, false)]
    [InlineData(Page.GameMode, false, false)]
    [InlineData(Page.Career, true, true)]
    public void PromotionButtonsComeOnScreenOnlyOnTheirPages(Page page, bool starterKit, bool cash)
    {
        // With 31 plays both campaigns run on all the pages tested, as the two Globals checks
        // confirm, so a missing button can only be due to the page.
        using var s = OpenOn(page, 31);
        s.H.RunSeconds(0.5f);
        Assert.True(Globals.starterKitAvailable);
        Assert.True(Globals.cashPromAvailable);
        Assert.Equal(starterKit, s.Store.IsStarterKitButtonInside());
        Assert.Equal(cash, s.Store.IsCashPromButtonInside());
        // The hook that other menu code asks must agree with the store's own answer.
        Assert.Equal(starterKit, MenuServices.IsStarterKitButtonInside!());
    }

    [Fact]
    public void TheCashButtonShowsItsCountdownOnTheCareerPageAndGoesUnderOneSecond()
    {
        using var s = OpenOn(Page.Career, 31);
        // 100 s left when the button's next look comes, at most 0.4 s from now.
        PlayerStats.cashPromTime = 100.9f;
        s.Store.cashPromCheckTimer = 0f;
        // 0.42 s covers one whole interval between looks. At most that much is lost from 100.9, so
        // the time stays above 100.4 and is cut to 100 whole seconds, shown as 00:01:40.
        s.H.RunSeconds(0.42f);
        Assert.True(s.Store.IsCashPromButtonInside());
        Assert.Equal("00:01:40", s.Store.lblCashPromTimer!.text);

        // After another 0.42 s about 0.88 s remains, which is under one second: the button leaves
        // the screen although the campaign still counts as available.
        PlayerStats.cashPromTime = 1.3f;
        s.H.RunSeconds(0.42f);
        Assert.True(Globals.cashPromAvailable);
        Assert.False(s.Store.IsCashPromButtonInside());
        // The button object itself stays off: only its on-screen flag and countdown run.
        Assert.False(s.Store.btnCashPromMover!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(31, false)]
    [InlineData(30, true)]
    public void TheGoldPromotionRunsOnlyWhileTheCashPromotionDoesNot(int plays, bool gold)
    {
        using var s = OpenOn(Page.Main, plays);
        // The gold promotion's mission is completed in both rows, so the play count alone decides
        // which promotion runs.
        CoreServices.Missions!.SetSavedMission(0, MenuStoreManager.GoldPromMissionIndex, MissionState.Completed, 100);
        s.H.Step(3);
        Assert.Equal(!gold, Globals.cashPromAvailable);
        Assert.Equal(gold, Globals.goldPromAvailable);
        Assert.Equal(gold, MenuServices.HasGoldPromCampaign!());
    }

    [Theory]
    [InlineData(IAPRequestState.RequestSuccess)]
    [InlineData(IAPRequestState.RequestWaiting)]
    [InlineData(IAPRequestState.NotAvailable)]
    public void TheStoreShowsItsListOnlyWhileProductsAreAvailable(IAPRequestState state)
    {
        // Not opened yet, because the billing host has to be in place before the menu reads its
        // prices.
        using var s = new StoreHarness();
        // A host with a billing service: its price texts show.
        BillingHost.Available = true;
        s.Open();
        // Each state is applied when it changes: the list comes back from another state with the prices of now.
        TPIAPManager.requestState = state == IAPRequestState.NotAvailable ? IAPRequestState.RequestWaiting : IAPRequestState.NotAvailable;
        // Lets the other state take effect first; otherwise setting a state that already holds
        // would be no change and nothing would be applied.
        s.H.Step(2);
        TPIAPManager.requestState = state;
        // The price changes after the state is set but before the next frame. Only the success
        // state reads it and shows EUR 37,00; the other two keep the old USD 39,99 on the label.
        TPIAPManager.Cash4.Price = "EUR 37,00";
        s.H.Step(2);
        var st = s.Store;
        Assert.Equal(state == IAPRequestState.RequestSuccess, st.scrollView!.activeSelf);
        Assert.Equal(state == IAPRequestState.RequestWaiting, st.lblStoreWaiting!.activeSelf);
        Assert.Equal(state == IAPRequestState.NotAvailable, st.lblStoreNotAvailable!.activeSelf);
        Assert.Equal(state == IAPRequestState.RequestSuccess ? "EUR 37,00" : "USD 39,99", st.lblCash4xPrice!.text);
        Assert.Equal(state == IAPRequestState.RequestSuccess, MenuServices.HasStarterKitCampaign!());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStarterKitOfferDimsShowsTheGiftBannerAndItsPurchaseClosesItForGood(bool bannerAllowed)
    {
        // Records the banner calls in order, since the order is what is being tested: the gift
        // banner, its hiding, then perhaps the menu's own.
        var banners = new List<string>();
        using var s = new StoreHarness().Open();
        StoreHouseAds.ShowFakeBanner = p => banners.Add("show " + p);
        StoreHouseAds.HideFakeBanner = () => banners.Add("hide");
        // Decides only whether the menu's banner returns after the offer; the gift banner is shown
        // in both rows.
        StoreHouseAds.GetCanShowBanner = () => bannerAllowed;
        s.H.Press(s.Store.OnStarterKitButtonClicked);
        s.H.Settle();
        Assert.True(MenuGlobals.isStartingKitPanelActive);
        // The open offer counts as one user of modal layer 1. Closing it must bring the count back
        // to 0, or the page below would stay covered.
        Assert.Equal(1, MenuModalLayers.Users(1));
        // Nothing is charged on the desktop: the buy button names the video that pays for the kit.
        Assert.Equal(LanguageHelper.GetWatchVideoText(), s.Store.lblStarterKitBuy!.text);
        Assert.True(s.Store.lblStarterKitBuy.transform.Find(MenuStoreManager.VideoIconName)!.gameObject.activeSelf);

        // Escape closes the offer, not the page under it.
        s.H.Tap(KeyCode.Escape);
        s.H.Settle();
        Assert.False(MenuGlobals.isStartingKitPanelActive);
        Assert.False(MenuGlobals.isExitPanelActive);
        Assert.Equal(0, MenuModalLayers.Users(1));
        // The offer hides its banner either way; Ban_Menu follows only if banners are allowed.
        var expected = new List<string> { "show Ban_Gift", "hide" };
        if (bannerAllowed) expected.Add("show Ban_Menu");
        Assert.Equal(expected, banners);

        // Opened a second time, because Escape closed the first offer without a purchase.
        s.H.Press(s.Store.OnStarterKitButtonClicked);
        s.H.Press(s.Store.OnStarterKitBuyClicked);
        s.Answer();
        Assert.Equal((20000, 20), (PlayerStats.totalCash, PlayerStats.totalGold));
        Assert.True(MotorManager.GetMotor(MenuStoreManager.StarterKitBikeIndex).isOwned);
        Assert.True(PlayerStats.hasReceivedStarterKitRewards);
        // The kit can be bought only once, so its button goes for good together with the offer.
        Assert.False(s.Store.btnStarterKitMover!.gameObject.activeSelf);
        Assert.False(MenuGlobals.isStartingKitPanelActive);
        Assert.Equal(0, MenuModalLayers.Users(1));
    }

    [Fact]
    public void TheVideoOverlayCountsRealTimeOverAPausedGameBlocksTheStoreBelowAndPaysOnce()
    {
        using var s = new StoreHarness().Open();
        // Build makes the overlay and the presenter hands it the host's videos; without the
        // presenter the host would answer by its own policy.
        RewardedVideoOverlay.Build = VideoOverlayLayout.Build;
        HostActivity.VideoPresenter = RewardedVideoOverlay.Present;
        s.H.Press(s.Menu.OnMainStoreButtonClicked);
        s.H.Settle();
        s.Store.OnStoreCash1Clicked();
        Time.timeScale = Utility.PausedTimeScale;
        // The game stands almost still, yet the video must go on. 1.5 s remain, and the countdown
        // rounds up to 2.
        s.H.RunSeconds(RewardedVideoOverlay.WatchSeconds - 1.5f);
        var overlay = RewardedVideoOverlay.Current!;
        Assert.True(overlay.IsShowing);
        Assert.Equal(LanguageHelper.GetTextFromKey("UI_RewardInSeconds").Replace("%1", "2"), overlay.lblCountdown!.text);
        // A press on the store's close button under the video reaches nothing.
        var close = s.Menu.panelStoreTweener!.transform.Find("CloseButton")!.gameObject.GetComponent<UISprite>()!;
        s.H.Tap(close);
        Assert.True(MenuGlobals.isStoreActive);
        Assert.Equal(0, PlayerStats.totalCash);

        // The remaining 1.5 s run out with half a second to spare, still paused, so only real time
        // can have ended the video.
        s.H.RunSeconds(2f);
        Time.timeScale = 1f;
        Assert.False(overlay.IsShowing);
        Assert.Equal(10000, PlayerStats.totalCash);
        Assert.Equal(1, StoreHarness.Videos());
        // The result box lies over the store and must be closed before a tap can reach the close
        // button.
        s.Box.OnOKButtonClicked();
        s.H.Settle();
        // The same tap as before now closes the store, which shows that it was the video that held
        // it back and not the tap missing its target.
        s.H.Tap(close);
        Assert.False(MenuGlobals.isStoreActive);
    }

    [Fact]
    public void EscapeSkipsTheVideoAsAFailureAndLeavesTheStoreOpen()
    {
        using var s = new StoreHarness().Open();
        RewardedVideoOverlay.Build = VideoOverlayLayout.Build;
        HostActivity.VideoPresenter = RewardedVideoOverlay.Present;
        s.H.Press(s.Menu.OnMainStoreButtonClicked);
        s.H.Settle();
        // The menu hides every other UI root it finds (a ride loaded behind it); the video's root still draws.
        var root = RewardedVideoOverlay.Current!.GetComponent<UIRoot>()!;
        // Switches the video's root off on purpose; showing a video has to turn it on again, or it
        // would play unseen.
        s.Menu.cameraSwitch!.HideRideCameras();
        Assert.False(root.enabled);
        s.Store.OnStoreGold2Clicked();
        s.H.Step(10);
        Assert.True(root.enabled);
        // The video takes the key for itself: it ends as a failure, while the store stays open and
        // no exit question appears.
        s.H.Tap(KeyCode.Escape);
        s.H.Step(2);
        Assert.False(RewardedVideoOverlay.Current!.IsShowing);
        Assert.False(s.Box.IsActive());
        Assert.Equal(IAPPurchaseState.PurchaseAvailable, TPIAPManager.purchaseState);
        Assert.Equal(0, PlayerStats.totalGold);
        Assert.True(MenuGlobals.isStoreActive);
        Assert.False(MenuGlobals.isExitPanelActive);
        // The store button asked the host for an interstitial on the way in.
        Assert.Equal(new[] { "ChaPing", "GameVideo" }, HostActivity.CallLog);
    }

    [Fact]
    public void InARunTheVideoShowsOverTheHudAndAnswersItsRequesterOnce()
    {
        using var s = new StoreHarness().Open();
        RewardedVideoOverlay.Build = VideoOverlayLayout.Build;
        HostActivity.VideoPresenter = RewardedVideoOverlay.Present;
        s.StartRun();
        var answers = new List<string>();
        // Asks for the video directly, without a purchase, so the two callbacks alone show how it
        // was answered.
        AdManager.instance.ShowVideo(() => answers.Add("revive"), () => answers.Add("declined"));
        s.H.Step();
        var overlay = RewardedVideoOverlay.Current!;
        // The view being active is not enough: its UI root must be enabled too, or nothing would
        // be drawn over the HUD.
        Assert.True(overlay.IsShowing && overlay.view!.activeInHierarchy && overlay.GetComponent<UIRoot>()!.enabled);
        // Half a second beyond the watch time, so a second answer would also have time to show up
        // in the list.
        s.H.RunSeconds(RewardedVideoOverlay.WatchSeconds + 0.5f);
        Assert.Equal(new[] { "revive" }, answers);
        Assert.False(overlay.view.activeSelf);
    }

    [Theory]
    [InlineData(31)]
    [InlineData(0)]
    public void AMenuWithRunningPromotionsAllocatesNothingPerFrame(int plays)
    {
        // The first row has the cash promotion and the starter kit running, the second only the
        // kit, so both countdown loads are measured.
        using var s = OpenOn(Page.Main, plays);
        // Past the menu's one-off reminders, scheduled 5 s after it starts.
        s.H.Step(240);
        // A single allocation in these 180 steps would fail the test; it guards the code that
        // refreshes the buttons and countdowns while the menu is idle.
        Assert.Equal(0, SteadyAllocations.Least(() => s.H.Step(180)));
        Assert.Equal(plays > 30, s.Store.IsCashPromButtonInside());
        Assert.True(s.Store.IsStarterKitButtonInside());
    }

    /// <summary>
    /// The values cover zero, the last second before a minute, a full minute plus 40 s, more than a
    /// day (90061 s is 25 h 1 min 1 s), exactly 100 hours and a negative time.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(59)]
    [InlineData(100)]
    [InlineData(90061)]
    [InlineData(360000)]
    [InlineData(-5)]
    public void TheCountdownReadsAsTheUtilityFormatsIt(int seconds)
    {
        var w = new ReadoutText();
        // A first text of 7 s, which no row uses, is written so that the second call has to
        // replace it; a text left over would not match. No label is passed, as only Current is
        // read.
        w.Duration(null, 7);
        w.Duration(null, seconds);
        Assert.Equal(Utility.SecondsToStr(seconds), w.Current);
    }
}
