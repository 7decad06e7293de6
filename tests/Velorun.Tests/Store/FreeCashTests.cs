/*
 * Exercises reminders, the daily bonus, the daily video award and the social-page buttons against
 * a fixed clock and fake notification and network hosts. The constructor registers a small scene;
 * a test sets the saved state first, then opens the scene and lets simulated seconds pass, because
 * several checks run on timers. Persistence is proved by overwriting a value in memory and loading
 * it back. The second class opens the full menu instead, to show that its start and the career
 * page reach this screen.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Engine.UI;
using Velorun.Menus.Career;
using Velorun.Scenes.Menu;
using Velorun.Store.FreeCash;
using Velorun.Tests.Harness;
using Velorun.Tests.Menus.Shell;
using Xunit;

namespace Velorun.Tests.Store;

/// <summary>
/// The free-cash screen on its own in a small scene (its widgets, the controller on a "MenuManager" object and the
/// menu's message box), the date fixed; one test opens the real menu to see it wired in.
/// </summary>
public sealed class FreeCashTests : EngineHarness
{
    private const string SceneName = "freeCashTestScene";
    /// <summary>
    /// Expected times in the tests are offsets from this moment, 14:30:15 on 11 June 2024, so
    /// countdown texts come out as exact strings.
    /// </summary>
    private static readonly DateTime Start = new(2024, 6, 11, 14, 30, 15, DateTimeKind.Local);
    private DateTime clock = Start;

    public FreeCashTests()
    {
        // Installed before any scene is loaded, so code reading the game clock on start already
        // gets the fixed time.
        GameClock.Set(() => clock);
        // Only the builder is registered here; the widgets come into being at each LoadScene,
        // which lets a test open the screen twice.
        SceneRegistry.Register(SceneName, _ =>
        {
            var managerGo = new GameObject(SceneSingleton<MenuMessageManager>.MenuObjectName);
            var root = UIRoot.Create("MenuRoot");
            FreeCashLayout.Build(root.transform, managerGo);
            MessageBoxLayout.Build(managerGo, root.transform, true);
        });
    }

    /// <summary>
    /// Looked up on each use, not cached, because loading the scene again builds a new controller.
    /// Inactive objects are included in the search.
    /// </summary>
    private MenuFreeCashManager Screen => EngineObject.FindObjectOfType<MenuFreeCashManager>(true)!;

    /// <summary>
    /// Saved state and globals that the screen reads on opening must be set before this call; the
    /// one step gives the new objects a frame before the test looks at them.
    /// </summary>
    private MenuFreeCashManager Open()
    {
        LoadScene(SceneName);
        Step();
        return Screen;
    }

    [Fact]
    public void RemindersWaitFiveSecondsAreScheduledOnceAndTheSecondMenuOfTheRunSchedulesNothing()
    {
        var screen = Open();
        Assert.False(screen.panelFreeCashButtonMover!.gameObject.activeSelf);
        Assert.False(screen.btnDailyBonusMover!.gameObject.activeSelf);
        Assert.False(screen.btnRateMeMover!.gameObject.activeSelf);

        // Brackets the five-second wait: nothing after 4.8 seconds, all three reminders by 5.2.
        RunSeconds(4.8f);
        Assert.Empty(NotificationHost.Calls);
        RunSeconds(0.4f);
        // The delays are in seconds: 86400 is one day, 345600 four days and 691200 eight days.
        Assert.Equal(new[] { "schedule 86400", "schedule 345600", "schedule 691200" }, NotificationHost.Calls);
        var first = NotificationHost.Scheduled[0];
        Assert.Equal(new NotificationRequest("Velorun", LanguageHelper.GetDailyBonusReadySmallLettersText(),
            LanguageHelper.GetDailyBonusReadySmallLettersText(), 86400, false, false, "small_icon", "large_icon"), first);
        Assert.Equal(LanguageHelper.GetGettingRustySmallLettersText(), NotificationHost.Scheduled[1].Subtitle);
        Assert.Equal(LanguageHelper.GetMissedYouSmallLettersText(), NotificationHost.Scheduled[2].Ticker);

        // The plugin's -1 answers are what is saved and loaded back.
        Globals.notificationDailyBonusId = Globals.notificationGettingRustyId = Globals.notificationMissedYouId = 5;
        SaveManager.LoadNotificationIds();
        Assert.Equal(-1, Globals.notificationDailyBonusId);
        Assert.Equal(-1, Globals.notificationGettingRustyId);
        Assert.Equal(-1, Globals.notificationMissedYouId);

        // The log is emptied so that only the second opening counts, and six seconds is well past
        // the wait that triggered the first scheduling.
        NotificationHost.Calls.Clear();
        Open();
        RunSeconds(6f);
        Assert.Empty(NotificationHost.Calls);
    }

    /// <summary>
    /// NoNotificationId means nothing was recorded and gives no cancel, while -1 is a recorded
    /// identifier like any other and is cancelled. One recorded identifier is enough to add the
    /// "cancel all"; with none, even that is left out.
    /// </summary>
    [Theory]
    [InlineData(Globals.NoNotificationId, Globals.NoNotificationId, Globals.NoNotificationId, "")]
    [InlineData(-1, Globals.NoNotificationId, Globals.NoNotificationId, "cancel -1|cancel all|")]
    [InlineData(Globals.NoNotificationId, Globals.NoNotificationId, 7, "cancel 7|cancel all|")]
    [InlineData(-1, -1, -1, "cancel -1|cancel -1|cancel -1|cancel all|")]
    public void RecordedIdentifiersAreCancelledThenEverythingBeforeTheNewOnes(int daily, int rusty, int missed, string cancels)
    {
        Globals.notificationDailyBonusId = daily;
        Globals.notificationGettingRustyId = rusty;
        Globals.notificationMissedYouId = missed;
        SaveManager.SaveNotificationIds();
        // Zeroed after saving, so the identifiers cancelled below can only have come from the
        // save.
        Globals.notificationDailyBonusId = Globals.notificationGettingRustyId = Globals.notificationMissedYouId = 0;

        Open();
        RunSeconds(5.2f);
        Assert.Equal(cancels + "schedule 86400|schedule 345600|schedule 691200", string.Join("|", NotificationHost.Calls));
    }

    /// <summary>
    /// The bonus has been due for 30 hours in the first case, more than a day, so the streak is
    /// lost; at 20 hours the player can still take it and nothing changes.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(20, false)]
    public void BackFromARunAWholeMissedDayStartsTheBonusOver(int hoursAgo, bool resets)
    {
        // A game already played is what marks this opening as a return from a run; it also keeps
        // the reminders from being scheduled.
        Globals.gamesPlayed = 1;
        PlayerStats.lastTakenDailyBonusDay = 3;
        PlayerStats.nextDailyBonusTime = Start.AddHours(-hoursAgo);

        Open();
        Assert.Equal(resets ? 0 : 3, PlayerStats.lastTakenDailyBonusDay);
        // A reset does not count 24 hours from now: the next bonus falls at 03:00 the following
        // morning, here 12 June.
        Assert.Equal(resets ? new DateTime(2024, 6, 12, 3, 0, 0) : Start.AddHours(-hoursAgo), PlayerStats.nextDailyBonusTime);
        if (resets)
        {
            // The reset is saved with the player's actions.
            PlayerStats.lastTakenDailyBonusDay = 9;
            SaveManager.LoadPlayerActions();
            Assert.Equal(0, PlayerStats.lastTakenDailyBonusDay);
        }
        // After a run the reminders are not touched.
        RunSeconds(5.5f);
        Assert.Empty(NotificationHost.Calls);
    }

    /// <summary>
    /// The stored day is a zero-based index into the rewards, and it equals the number of days
    /// already taken. With index 3 the pay is 2000 cash and 2 gold, so the totals go from 100 to
    /// 2100 and from 10 to 12.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 1000, 1)]
    [InlineData(2, 2000, 1)]
    [InlineData(3, 2000, 2)]
    [InlineData(4, 3000, 2)]
    [InlineData(5, 3000, 2)]
    public void TakePaysTheDaysRowAndMovesToTheNextDay(int dayIndex, int cash, int gold)
    {
        // A bare component without the layout, so taking the bonus has to work with no widgets
        // attached.
        var screen = new GameObject("FreeCash").AddComponent<MenuFreeCashManager>();
        PlayerStats.totalCash = 100;
        PlayerStats.totalGold = 10;
        PlayerStats.lifetimeCash = 1000;
        PlayerStats.lifetimeGold = 50;
        PlayerStats.lastTakenDailyBonusDay = dayIndex;
        var due = Start.AddHours(-1);
        PlayerStats.nextDailyBonusTime = due;

        screen.OnDailyBonusTakeClicked();
        Assert.Equal(100 + cash, PlayerStats.totalCash);
        Assert.Equal(10 + gold, PlayerStats.totalGold);
        Assert.Equal(1000 + cash, PlayerStats.lifetimeCash);
        Assert.Equal(50 + gold, PlayerStats.lifetimeGold);
        Assert.Equal(dayIndex + 1, PlayerStats.lastTakenDailyBonusDay);
        // The next bonus is counted from when this one fell due, not from when it was taken. Due
        // at 13:30:15 and taken at 14:30:15, it is ready again at 13:30:15 the next day, 23 hours
        // later.
        Assert.Equal(due.AddHours(24), PlayerStats.nextDailyBonusTime);

        // Not due any more: a second take pays nothing.
        screen.OnDailyBonusTakeClicked();
        Assert.Equal(100 + cash, PlayerStats.totalCash);
        Assert.Equal(dayIndex + 1, PlayerStats.lastTakenDailyBonusDay);
        // Wiping the gold and loading it back shows that the take itself saved the stats.
        PlayerStats.totalGold = 0;
        SaveManager.LoadPlayerStats();
        Assert.Equal(10 + gold, PlayerStats.totalGold);
    }

    [Fact]
    public void ViewMarksTakenSlotsOffersTheDueOneAndCountsDownToTheLaterOnes()
    {
        Globals.gamesPlayed = 1;
        // Two days taken and the third due for two hours: slots 1 and 2 are marked, slot 3 can be
        // taken, and slots 4 and 5 count down.
        PlayerStats.lastTakenDailyBonusDay = 2;
        PlayerStats.nextDailyBonusTime = Start.AddHours(-2);
        var screen = Open();

        Assert.Equal(LanguageHelper.GetTakenText(), screen.lblDay1CountDown!.text);
        Assert.Equal(LanguageHelper.GetTakenText(), screen.lblDay2CountDown!.text);
        Assert.True(screen.imgDay1Thick!.activeSelf && screen.imgDay2Thick!.activeSelf);
        Assert.False(screen.imgDay3Thick!.activeSelf);
        Assert.True(screen.btnDay3Take!.activeSelf);
        Assert.False(screen.btnDay4Take!.activeSelf);
        // Each later slot adds 24 hours to the due time: 24 less the 2 already passed leaves 22
        // hours for day 4, and 48 less 2 leaves 46 for day 5.
        Assert.Equal("22:00:00", screen.lblDay4CountDown!.text);
        Assert.Equal("46:00:00", screen.lblDay5CountDown!.text);
        Assert.True(screen.imgDailyBonusRedPoint!.activeSelf);

        screen.OnDailyBonusTakeClicked();
        Assert.False(screen.btnDay3Take.activeSelf);
        Assert.True(screen.imgDay3Thick.activeSelf);
        // Unchanged by the take: the due time moved on 24 hours, but day 4 is now the next slot
        // and no longer adds a day of its own.
        Assert.Equal("22:00:00", screen.lblDay4CountDown.text);
        Assert.False(screen.imgDailyBonusRedPoint.activeSelf);
    }

    [Fact]
    public void VideoAwardMovesOneDayPerCheckAndChecksOncePerSecond()
    {
        PlayerStats.isDailyVideoAwardActive = false;
        // Fifty hours back needs three daily moves to pass the present: after two it is still 2
        // hours behind, after three it is 22 hours ahead.
        var awardTime = Start.AddHours(-50);
        PlayerStats.timeForNextDailyVideoAward = awardTime;
        Open();

        RunSeconds(2.5f);
        // Two checks fit into 2.5 seconds, each moving the time by a single day, so the 48 hours
        // show that the backlog is not cleared in one go.
        Assert.Equal(awardTime.AddHours(48), PlayerStats.timeForNextDailyVideoAward);
        Assert.True(PlayerStats.isDailyVideoAwardActive);
        RunSeconds(3f);
        // Past now after the third day it stays.
        Assert.Equal(awardTime.AddHours(72), PlayerStats.timeForNextDailyVideoAward);
        // Overwritten so that the load has to bring back the moved time, which shows it was saved.
        PlayerStats.timeForNextDailyVideoAward = Start;
        SaveManager.LoadAdStats();
        Assert.Equal(awardTime.AddHours(72), PlayerStats.timeForNextDailyVideoAward);
        // No video ever becomes available: the button stays off and nothing is left to take but the social pages.
        Assert.False(Screen.btnVideo!.isEnabled);
        Assert.Equal(LanguageHelper.GetWatchLaterText(), Screen.lblVideoDescription!.text);
        Assert.False(Screen.panelDailyReward!.activeSelf);
    }

    [Fact]
    public void AVideoNotWatchedToTheEndPaysNothingAndSaysSo()
    {
        var screen = Open();
        PlayerStats.totalGold = 10;
        PlayerStats.totalCash = 100;
        screen.OnVideoClicked();
        Assert.Equal(VideoAdLocation.Menu, Globals.videoAdLocation);
        // Completion arrives with no video watched to the end, so the handler must take the
        // failure path: balances stay as set above, the award remains active and the message box
        // explains.
        screen.OnVideoCompleted();

        Assert.Equal(10, PlayerStats.totalGold);
        Assert.Equal(100, PlayerStats.totalCash);
        Assert.True(PlayerStats.isDailyVideoAwardActive);
        var box = SceneSingleton<MenuMessageManager>.Instance;
        Assert.True(box.IsActive());
        Assert.Equal(LanguageHelper.GetVideoFailText(), box.lblMessage!.text);
        Assert.False(screen.btnVideo!.isEnabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CheckForInternetOffersTheSocialPagesOnlyWithANetwork(bool reachable)
    {
        // Set before opening; an award already taken keeps the Facebook button off in both cases,
        // whatever the network says.
        PlayerStats.everLikedFacebook = true;
        var screen = Open();
        NetworkHost.IsReachable = reachable;
        // Called directly after the switch, so the buttons can be checked without waiting for a
        // timer.
        screen.CheckForInternet();

        Assert.False(screen.btnFacebook!.isEnabled);
        Assert.Equal(LanguageHelper.GetAlreadyAwardedText(), screen.lblFacebookDescription!.text);
        Assert.True(screen.imgFacebookThick!.activeSelf);
        Assert.Equal(reachable, screen.btnInstagram!.isEnabled);
        Assert.Equal(reachable, screen.btnYoutube!.isEnabled);
        Assert.Equal(LanguageHelper.GetInstagramFollowDescText(), screen.lblInstagramDescription!.text);
        Assert.False(screen.imgYoutubeThick!.activeSelf);
        Assert.Equal(LanguageHelper.GetWatchLaterText(), screen.lblVideoDescription!.text);

        // The item count is checked only after a little over a second has run. With a network it
        // is 2, Instagram and YouTube, as Facebook is used up and no video is available; without
        // one it is 0.
        RunSeconds(1.1f);
        Assert.Equal(reachable ? 2 : 0, screen.availableItemCount);
        Assert.Equal(reachable ? "2" : "0", screen.lblFreeCashRedPoint!.text);
    }
}

/// <summary>The screen inside the real menu: wired to the menu's start and the career page, its buttons off.</summary>
public sealed class FreeCashMenuTests
{
    [Fact]
    public void TheMenuRefreshesTheScreenOnStartWithItsButtonsSwitchedOff()
    {
        using var h = new MenuHarness();
        // Registered before the menu opens, so that the screen is there when the menu starts.
        FreeCashContent.Register();
        NetworkHost.IsReachable = true;
        h.OpenMenu();

        var screen = EngineObject.FindObjectOfType<MenuFreeCashManager>(true)!;
        // Nothing in this test calls the network check, so an enabled button shows that the menu's
        // own start refreshed the screen.
        Assert.True(screen.btnInstagram!.isEnabled);
        Assert.False(screen.panelFreeCashButtonMover!.gameObject.activeSelf);
        Assert.False(screen.btnDailyBonusMover!.gameObject.activeSelf);
        Assert.False(screen.btnRateMeMover!.gameObject.activeSelf);
        Assert.False(screen.panelFreeCashTweener!.gameObject.activeSelf);

        // Forced to true first, so the false below must be the work of the career page's hook; an
        // unset hook would fail the test at the call.
        screen.btnRateMeMover.isInside = true;
        CareerPageHost.UpdateRateMeButton!();
        Assert.False(screen.btnRateMeMover.isInside);
        Assert.Empty(h.Errors);
    }
}
