/*
 * Checks the timer that measures how long the player has been away. StartCounting stores the leave
 * time in Prefs, and Check returns whole minutes since then, or -1 after clearing a timer that is
 * too short or unreadable. The tests move the harness clock instead of waiting, so the harness
 * must exist before counting starts.
 */
using System.Globalization;
using Velorun.Core;
using Velorun.Engine;
using Velorun.Menus.Shell;

namespace Velorun.Tests.Menus.Shell;

public class ComeBackTimerTests
{
    [Theory]
    [InlineData(299, -1, false)]
    [InlineData(300, 5, true)]
    [InlineData(3600 * 30, 1800, true)]
    [InlineData(-600, -1, false)]
    public void AnAbsenceUnderFiveMinutesClearsTheTimerAndALongerOneKeepsIt(int secondsAway, int minutes, bool keepsRunning)
    {
        using var h = new MenuHarness();
        ComeBackTimer.StartCounting();
        // The limit is inclusive: 299 s clears the timer, while 300 s gives 300 / 60 = 5 minutes.
        // A clock set back by 600 s counts as too short.
        h.Clock = MenuHarness.Start.AddSeconds(secondsAway);
        Assert.Equal(minutes, ComeBackTimer.Check());
        Assert.Equal(keepsRunning, ComeBackTimer.IsRunning);
        if (!keepsRunning) Assert.Equal("", Prefs.GetString(Globals.LeftTime, "x"));
    }

    [Fact]
    public void TheFirstLeaveTimeStaysAcrossLaterStartsAndChecks()
    {
        using var h = new MenuHarness();
        ComeBackTimer.StartCounting();
        h.Clock = MenuHarness.Start.AddMinutes(7);
        // A second start must not overwrite the stored time, otherwise the check would give 0
        // instead of 7.
        ComeBackTimer.StartCounting();
        Assert.Equal(7, ComeBackTimer.Check());
        h.Clock = MenuHarness.Start.AddMinutes(20);
        Assert.Equal(20, ComeBackTimer.Check());
    }

    [Fact]
    public void TheLeaveTimeReadsBackUnderAnotherCultureAndAnUnreadableOneCountsAsCleared()
    {
        using var h = new MenuHarness();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // This culture's default calendar is not Gregorian, so a leave time written in the
            // current culture's format would not read back under de-DE.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            ComeBackTimer.StartCounting();
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            h.Clock = MenuHarness.Start.AddMinutes(6);
            Assert.Equal(6, ComeBackTimer.Check());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        Prefs.SetString(Globals.LeftTime, "11.06.2024 14:30:15");
        Assert.Equal(-1, ComeBackTimer.Check());
        Assert.False(ComeBackTimer.IsRunning);
        Assert.Contains(h.Lines, l => l.Contains("cannot be read"));
    }

    [Fact]
    public void TheMenuOpeningLooksAtTheTimerAndLosingFocusStartsIt()
    {
        using var h = new MenuHarness();
        ComeBackTimer.StartCounting();
        h.Clock = MenuHarness.Start.AddMinutes(2);
        // Two minutes is under the limit, so the check made while the menu opens clears the timer.
        h.OpenMenuPastStartScreen();
        Assert.False(ComeBackTimer.IsRunning);

        World.BroadcastFocus(false);
        Assert.True(ComeBackTimer.IsRunning);
    }
}
