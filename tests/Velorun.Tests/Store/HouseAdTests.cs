/*
 * Checks when house ads may show and what happens around them. The manager adds up real play time,
 * derives a stage from it and answers whether a banner or full-screen ad is allowed, while page
 * timers report how long a page stayed open and keep the current page. Host messages reach
 * receiver objects, which run callbacks, restart the cool-down or give back the music mute. The
 * test classes differ in their harness: plain core, a ridden bike, the menu, or the full start-up
 * chain.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Hud.Ranking;
using Velorun.Ride;
using Velorun.Store;
using Velorun.Store.Ads;
using Velorun.Store.HouseAds;
using Velorun.Tests.Core;
using Velorun.Tests.Harness;
using Velorun.Tests.Ride.Bike;
using Timer = Velorun.Store.HouseAds.Timer;

namespace Velorun.Tests.Store;

public class HouseAdTests : CoreTestBase
{
    /// <summary>
    /// The show time is set before a frame runs or the total is read, because it decides where a
    /// total without a saved entry begins.
    /// </summary>
    private static FakeAdsManager Manager(AdShowTime showTime = AdShowTime.Time_One)
    {
        var m = FakeAdsManager.Create(null);
        m.showTime = showTime;
        return m;
    }

    // --- Pacing --------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(AdShowTime.Time_One, 179.9f, GameTimeState.Front)]
    [InlineData(AdShowTime.Time_One, 180f, GameTimeState.Middle)]
    [InlineData(AdShowTime.Time_One, 899.9f, GameTimeState.Middle)]
    [InlineData(AdShowTime.Time_One, 900f, GameTimeState.After)]
    [InlineData(AdShowTime.Time_Two, -1f, GameTimeState.After)]
    [InlineData(AdShowTime.Time_One, -1f, GameTimeState.Front)]
    public void TheStageFollowsTheTotalPlayTime(AdShowTime showTime, float entry, GameTimeState expected)
    {
        // A negative entry means nothing is saved: Time_One then begins in Front and Time_Two in
        // After. Saved totals are in Front below 180 s, in Middle from 180 s and in After from 900
        // s. The entry is written before the manager exists so that it is there to be read.
        if (entry >= 0f) Prefs.SetFloat(FakeAdsManager.TotalTimeKey, entry);
        var m = Manager(showTime);
        h.Step();
        Assert.Equal(expected, m.gameTimeState);
    }

    [Fact]
    public void PlayTimeGrowsByRealTimeWhilePausedAndSurvivesARestartThroughTheStore()
    {
        var m = Manager();
        h.Step();
        float start = m.totalTime;
        Time.timeScale = Utility.PausedTimeScale;
        // Sixty frames make one second of real time, and the paused time scale must not slow the
        // count.
        h.Step(60);
        Assert.Equal(start + 1f, m.totalTime, 3);
        // The running total stays in memory; the key appears only when the preferences are saved,
        // which is when the manager hands its total over.
        Assert.False(Prefs.HasKey(FakeAdsManager.TotalTimeKey));
        Prefs.Save();
        Assert.Equal(m.totalTime, Prefs.GetFloat(FakeAdsManager.TotalTimeKey));

        float saved = m.totalTime;
        // The old manager is destroyed before the restart, so the new one can only get the total
        // from the store.
        EngineObject.DestroyImmediate(m.gameObject);
        Restart();
        Assert.Equal(saved, Manager().totalTime);
    }

    [Fact]
    public void ADamagedEntryReadsAsTheDefault()
    {
        // Text where a number belongs must not raise an error; the total falls back to the 900 s
        // at which Time_Two begins.
        Prefs.SetString(FakeAdsManager.TotalTimeKey, "lots");
        Assert.Equal(900f, Manager(AdShowTime.Time_Two).totalTime);
    }

    /// <summary>
    /// The limit itself does not count: 300 s is refused and 300.01 s allowed. Remove-ads wins over
    /// any play time, as the 5000 s row shows.
    /// </summary>
    [Theory]
    [InlineData(300f, false, false)]
    [InlineData(300.01f, false, true)]
    [InlineData(5000f, true, false)]
    public void BannersNeedMoreThanFiveMinutesAndNoRemoveAds(float total, bool removeAds, bool expected)
    {
        var m = Manager();
        m.totalTime = total;
        PlayerStats.hasPermanentRemoveAds = removeAds;
        Assert.Equal(expected, m.GetCanShowBanner());
    }

    /// <summary>
    /// The wait must be exceeded, not just reached: 120 s in Middle and 60 s in After. At 170 s the
    /// stage is still Front, so the answer is no although 170 s have passed since the last close.
    /// </summary>
    [Theory]
    // Total play time (picks the stage), seconds since the last close, remove-ads.
    [InlineData(200f, 120f, false, false)]
    [InlineData(200f, 120.5f, false, true)]
    [InlineData(1000f, 60f, false, false)]
    [InlineData(1000f, 60.5f, false, true)]
    [InlineData(170f, 170f, false, false)]
    [InlineData(1000f, 500f, true, false)]
    public void FullScreenAdsWaitForTheStageCoolDownAndNeverShowInFront(float total, float since, bool removeAds, bool expected)
    {
        var m = Manager();
        m.totalTime = total;
        // The frame lets the stage follow the new total and also adds a little time, so the last
        // close is worked out from the total afterwards to keep the gap exact.
        h.Step();
        m.lastShowTime = m.totalTime - since;
        PlayerStats.hasPermanentRemoveAds = removeAds;
        Assert.Equal(expected, m.GetCanShowFullScreen());
    }

    [Fact]
    public void ASteadyFrameOfThePacingAllocatesNothing()
    {
        Manager();
        // Two seconds of warm-up keep first-use allocations out of the measurement.
        h.Step(120);
        Assert.Equal(0, SteadyAllocations.Least(() => h.Step(120)));
    }

    [Fact]
    public void TheDevelopmentSwitchJumpsBetweenTheFirstAndTheLastStageAndNamesTheNextOne()
    {
        var m = Manager();
        var sw = new GameObject("Switch").AddComponent<SwitchTimeManager>();
        sw.startLabel = new GameObject("ToStart");
        sw.afterLabel = new GameObject("ToAfter");
        // Any value other than zero would do here; it makes the reset to 0 by the switch visible.
        m.lastShowTime = 42f;
        h.Step();
        // The visible label names the stage the next press leads to, so in Front it is the one for
        // After.
        Assert.True(sw.afterLabel.activeSelf);
        sw.Btn_SwitchClick();
        h.Step(2);
        Assert.Equal(GameTimeState.After, m.gameTimeState);
        Assert.Equal(0f, m.lastShowTime);
        Assert.True(sw.startLabel.activeSelf && !sw.afterLabel.activeSelf);
        sw.Btn_SwitchClick();
        h.Step(2);
        Assert.Equal(GameTimeState.Front, m.gameTimeState);
    }

    // --- Page timers ---------------------------------------------------------------------------------------

    private static Timer PageTimer(PageIdEnum page, bool ignoreFirst = true, Timer? outer = null)
    {
        var go = new GameObject("Page" + page);
        // The object is switched off before the timer is added, so the timer is not enabled until
        // its page and options are set.
        go.SetActive(false);
        var t = go.AddComponent<Timer>();
        t.pageID = page;
        t.ignoreFirstTimer = ignoreFirst;
        t.subTimer = outer;
        return t;
    }

    /// <summary>
    /// One stay on a page: activating starts it, and deactivating ends it and makes the report.
    /// </summary>
    private void Show(Timer t, float seconds)
    {
        t.gameObject.SetActive(true);
        h.RunSeconds(seconds);
        t.gameObject.SetActive(false);
    }

    [Fact]
    public void APageReportsItsStayFromTheSecondShowWhenOverATenthLessItsInnerPages()
    {
        var store = PageTimer(PageIdEnum.store);
        var gift = PageTimer(PageIdEnum.gift, ignoreFirst: false, outer: store);

        // The first show is ignored altogether: no report, and the current page stays at its
        // loading value.
        Show(store, 2f);
        Assert.Equal(0, store.reportCount);
        Assert.Equal(GamePageID.enterGameLoading, FakeAdsManager.gamePage);

        // The second show does set the page, but 0.05 s is under the tenth of a second a report
        // needs.
        Show(store, 0.05f);
        Assert.Equal(0, store.reportCount);
        Assert.Equal(GamePageID.store, FakeAdsManager.gamePage);

        // The store is open for 0.5 + 0.5 + 1 = 2 s, and the gift page covers 0.5 s of that, so
        // 1.5 s is reported. Closing the inner page also makes the store the current page again.
        store.gameObject.SetActive(true);
        h.RunSeconds(0.5f);
        gift.gameObject.SetActive(true);
        Assert.Equal(GamePageID.gift, FakeAdsManager.gamePage);
        h.RunSeconds(0.5f);
        gift.gameObject.SetActive(false);
        Assert.Equal(GamePageID.store, FakeAdsManager.gamePage);
        h.RunSeconds(1f);
        store.gameObject.SetActive(false);
        Assert.Equal(1, store.reportCount);
        Assert.Equal(PageIdEnum.store, store.lastReportedPage);
        Assert.Equal(1.5f, store.lastReportedStay, 1);
        Assert.Equal(1, gift.reportCount);
    }

    [Theory]
    [InlineData(1, PageIdEnum.win)]
    [InlineData(0, PageIdEnum.fail)]
    public void TheResultsTimerReportsTheRunsResultAndForgetsIt(int result, PageIdEnum expected)
    {
        var t = PageTimer(PageIdEnum.fail, ignoreFirst: false);
        // The result replaces the page set on the timer: 1 reports win and 0 reports fail. It
        // returns to -1 after the report, so a later stay cannot inherit it.
        t.SetResult(result);
        Show(t, 1f);
        Assert.Equal(expected, t.lastReportedPage);
        Assert.Equal(-1, t.result);
    }

    [Fact]
    public void TheRankingPanelHandsItsTimerTheRunsResult()
    {
        var go = new GameObject("Ranking");
        var timer = go.AddComponent<Timer>();
        // The page is preset to win, so a reported fail can only come from the result the panel
        // hands over.
        timer.pageID = PageIdEnum.win;
        var ranking = go.AddComponent<NewGameOvermanager>();
        h.Step();
        ranking.Show();
        h.RunSeconds(1f);
        ranking.ShowOrHidePanel(false);
        // No run manager in the scene: the run did not complete its mission.
        Assert.Equal(PageIdEnum.fail, timer.lastReportedPage);
    }

    // --- Facade ----------------------------------------------------------------------------------------------

    [Fact]
    public void HouseAdRequestsFailAtOnceAndNeverSucceed()
    {
        // No frame runs in this test, so the failures must arrive inside the calls themselves. The
        // third request has no failure callback and must add nothing, which leaves two entries.
        var calls = new List<string>();
        FakeAdsTool.ShowFakeVideo(AdTool.AdShowType.VideoAd_Revive, 1, () => calls.Add("ok"), () => calls.Add("fail"), () => calls.Add("close"));
        FakeAdsTool.ShowFakeFullScreen(AdTool.AdShowType.FullScreenAd_OverWin, 0f, () => calls.Add("ok"), () => calls.Add("fail"), null);
        FakeAdsTool.ShowFakeVideo(AdTool.AdShowType.VideoAd_Revive, 1, () => calls.Add("ok"), null, null);
        Assert.Equal(new[] { "fail", "fail" }, calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMusicMuteIsGivenBackOnlyAfterTheFacadeTookIt(bool playerMute)
    {
        var audio = new RecordingAudio { MusicMute = playerMute };
        CoreServices.Audio = audio;
        var tool = new GameObject("Layer").AddComponent<FakeAdsTool>();
        // A release without an earlier mute must change nothing. With the player's own mute on,
        // neither this release nor the later one may turn the music back on.
        tool.SetMusicMute(false);
        Assert.Equal(playerMute, audio.MusicMute);
        tool.SetMusicMute(true);
        Assert.True(audio.MusicMute);
        tool.SetMusicMute(false);
        Assert.Equal(playerMute, audio.MusicMute);
    }

    [Fact]
    public void CatalogueLookupsTakeTheFirstRecordOfAPlacement()
    {
        var data = new GameObject("Data").AddComponent<FakeAdsData>();
        data.bannerList = new[]
        {
            new FakeBannerData { adsPoint = AdTool.AdShowType.Ban_Menu, bannerName = "menu" },
            new FakeBannerData { adsPoint = AdTool.AdShowType.Ban_Gift, bannerName = "first" },
            new FakeBannerData { adsPoint = AdTool.AdShowType.Ban_Gift, bannerName = "second" },
        };
        // Two records share the gift placement and the earlier one wins. A placement without a
        // record gives null, and so does the video lookup, for which no list was filled.
        Assert.Equal("first", FakeAdsData.GetBannerData(AdTool.AdShowType.Ban_Gift)!.bannerName);
        Assert.Null(FakeAdsData.GetBannerData(AdTool.AdShowType.Ban_Store));
        Assert.Null(FakeAdsData.GetVideoData(AdTool.AdShowType.VideoAd_Revive));
    }

    [Fact]
    public void TheDisplayLayerIsBuiltHiddenWithItsFacade()
    {
        // Registering comes before creating, so that the template path has a layout behind it.
        Velorun.Scenes.Store.HouseAdLayerLayout.Register();
        var m = FakeAdsManager.Create(Velorun.Scenes.Store.HouseAdLayerLayout.TemplatePath);
        h.Step();
        var tool = FakeAdsTool.ins!;
        Assert.Same(m.transform, tool.transform.Parent);
        Assert.Equal(9, tool.bannerLayout!.btnCloses.Count(b => b != null));
        Assert.All(tool.bannerLayout.layouts, s => Assert.False(s!.gameObject.activeSelf));
        Assert.False(tool.videoLayouts[0].gameObject.activeSelf);
        Assert.Empty(h.Errors);
    }
}

public class HouseAdCrashTests : IDisposable
{
    private readonly RideHarness h = new();
    public void Dispose() => h.Dispose();

    [Fact]
    public void TheThirdCrashPausesForTheFullScreenAdWhichResumesAtOnce()
    {
        var audio = new RecordingAudio();
        CoreServices.Audio = audio;
        RideHud.TryShowCrashAd = HouseAdsContent.TryShowCrashAd;
        var ads = FakeAdsManager.Create(null);
        // 1000 s lies in the After stage, where a full-screen ad needs only more than 60 s since
        // the last close.
        ads.totalTime = 1000f;
        var m = h.SpawnBike(3);
        h.Step();
        for (int i = 0; i < 3; i++)
        {
            GameStateManager.gameState = GameState.Running;
            m.Crash();
            // Sounds of the crash itself are dropped, so the list holds only what the reset
            // causes. On the third round (i is 2) the fade-out and fade-in both come from that one
            // call: the ad ends at once and the game resumes with no frame between.
            audio.Calls.Clear();
            m.ResetMotor(false);
            Assert.Equal(i == 2 ? new[] { "FadeOut", "FadeIn" } : Array.Empty<string>(), audio.Calls);
        }
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Utility.hasFadeOutMusic);
    }
}

public class HouseAdReceiverTests : CoreTestBase
{
    /// <summary>
    /// The part before the underscore is the action, where 2 is a close, and the part after it is
    /// the position. So "2_15" closes and restarts the cool-down, "2_25" only closes, and "2_30"
    /// does neither. A bare "2" still closes, but an unreadable position stops the whole message.
    /// </summary>
    [Theory]
    // Message to the first entry point, whether the close callback runs, whether the cool-down restarts.
    [InlineData("2_15", true, true)]
    [InlineData("2_25", true, false)]
    [InlineData("2_30", false, false)]
    [InlineData("2", true, false)]
    [InlineData("2_x", false, false)]
    [InlineData("close_15", false, false)]
    [InlineData("", false, false)]
    public void ACloseRestartsTheCoolDownOnlyAtAFullScreenPosition(string message, bool closes, bool restarts)
    {
        var ads = FakeAdsManager.Create(null);
        // A restart copies the current total into the last show time, so a total well above zero
        // makes it visible.
        ads.totalTime = 500f;
        var receiver = AdVedioCallBack.Create();
        h.Step();
        int closed = 0;
        receiver.SetCallback(null, null, () => closed++);
        HostActivity.Send(AdVedioCallBack.ObjectName, message);
        h.Step();
        Assert.Equal(closes ? 1 : 0, closed);
        Assert.Equal(restarts, ads.lastShowTime > 0f);
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// Both the entry point and the position count: "1_21" gives the mute back through the newer
    /// entry but not through the first one, and position 26 does not do so through either outcome
    /// shown here.
    /// </summary>
    [Theory]
    [InlineData(AdVedioCallBack.NewEntryName, "1_21", true)]
    [InlineData(AdVedioCallBack.NewEntryName, "0_22", true)]
    [InlineData(AdVedioCallBack.NewEntryName, "0_26", false)]
    [InlineData(AdVedioCallBack.ObjectName, "1_21", false)]
    public void OnAnIPhoneTheNewerEntryPointGivesTheMusicMuteBack(string entry, string message, bool restored)
    {
        var audio = new RecordingAudio();
        CoreServices.Audio = audio;
        AdVedioCallBack.onIPhonePlatform = true;
        var tool = new GameObject("Layer").AddComponent<FakeAdsTool>();
        AdVedioCallBack.Create();
        h.Step();
        // The facade must have taken the mute first, since a release without one changes nothing.
        // Music was not muted before, so giving it back leaves the mute off.
        tool.SetMusicMute(true);
        HostActivity.Send(entry, message);
        h.Step();
        Assert.Equal(!restored, audio.MusicMute);
    }

    [Fact]
    public void PurchaseAnswersRunSuccessWithTheProductAndFailureOnce()
    {
        var receiver = AdPayCallback.Create();
        h.Step();
        var got = new List<string>();
        receiver.SetCallback(p => got.Add("ok " + p), p => got.Add("fail " + p));
        // All five messages are queued before one frame delivers them in order. The second failure
        // finds its callback already used, and the messages without a product run nothing and log
        // no error.
        foreach (var message in new[] { "1_mf0001", "0_mf0002", "0_mf0003", "1", "" })
            HostActivity.Send(AdPayCallback.ObjectName, message);
        h.Step();
        Assert.Equal(new[] { "ok mf0001", "fail mf0002" }, got);
        Assert.Empty(h.Errors);
    }
}

public class HouseAdMenuTests : IDisposable
{
    private readonly Velorun.Tests.Menus.Shell.MenuHarness h = new();
    public void Dispose() => h.Dispose();

    [Fact]
    public void TheMenuAndItsSettingsOverlayArePagesAndTheSettingsStayIsLeftOutOfTheMenus()
    {
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        Assert.Equal(GamePageID.menu, FakeAdsManager.gamePage);
        h.Press(m.OnMainSettingsButtonClicked);
        h.Settle();
        Assert.Equal(GamePageID.menuSetting, FakeAdsManager.gamePage);
        h.RunSeconds(2f);
        h.Press(m.OnSettingsCloseButtonClicked);
        h.Settle();
        Assert.Equal(GamePageID.menu, FakeAdsManager.gamePage);
        var settings = m.panelSettingsTweener!.GetComponent<Timer>()!;
        var menuTimer = m.MenuRoot!.GetComponent<Timer>()!;
        Assert.Equal(1, settings.reportCount);
        // The overlay was open for the 2 s run plus the time its opening and closing took to
        // settle, so the time to subtract from the menu's stay is given as a range.
        Assert.InRange(menuTimer.needSubTime, 2f, 3.5f);
    }
}

public class HouseAdStartupTests : Velorun.Tests.Core.Startup.StartupTestBase
{
    [Fact]
    public void StartUpMakesOnePacingManagerWithItsLayerAndTheReceiversAndTheyOutliveSceneLoads()
    {
        StoreContent.Register();
        SceneManager.LoadScene(Velorun.Scenes.Startup.StartupScenes.LogoSceneName);
        h.RunUntil(() => IsLoaded(Utility.ClassicMenuSceneName), 120);
        // Loading the menu a second time shows that the manager is neither lost nor made twice.
        SceneManager.LoadScene(Utility.ClassicMenuSceneName);
        h.Step(2);

        Assert.Equal(1, Count<FakeAdsManager>());
        Assert.NotNull(FakeAdsTool.ins);
        Assert.NotNull(FakeAdsData.ins);
        Assert.NotNull(AdPayCallback.mInstance);
        FakeAdsManager.ins!.totalTime = 500f;
        HostActivity.Send(AdVedioCallBack.ObjectName, "2_12");
        h.Step();
        // The frame that delivers the message also adds to the total, so the comparison is rounded
        // to whole seconds.
        Assert.Equal(500f, FakeAdsManager.ins.lastShowTime, 0);
        Assert.Empty(h.Errors);
    }
}
