/*
 * Checks the numbers behind the profile and how its panel shows them, then the glove choice. Grade
 * and average speed are tested as plain functions of ProfileStats; the panel test then fills
 * PlayerStats and reads the finished labels. Times and speeds there are on a displayed scale, not
 * the real one.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Menus.Shell;

namespace Velorun.Tests.Menus.Shell;

public class ProfileTests
{
    /// <summary>
    /// Under 3 plays there is no grade, whatever the speed. From 3 on a bound belongs to the lower
    /// grade: 260 is still "A" and 260.5 is "A+", 60 is "F" and 60.01 is "D-".
    /// </summary>
    [Theory]
    [InlineData(2, 500f, "-")]
    [InlineData(3, 260f, "A")]
    [InlineData(3, 260.5f, "A+")]
    [InlineData(10, 200f, "B")]
    [InlineData(10, 125.01f, "C")]
    [InlineData(10, 60.01f, "D-")]
    [InlineData(10, 60f, "F")]
    [InlineData(10, 0f, "F")]
    public void TheGradeFollowsTheAverageByStrictBounds(int plays, float averageKmh, string grade) =>
        Assert.Equal(grade, ProfileStats.Grade(plays, averageKmh));

    /// <summary>
    /// The scale is km / seconds * 2500, not 3600: 11 km in 11 s gives 2500, and 100 km in 3600 s
    /// gives 69.444. At 10 seconds the result is still 0, at 11 it counts.
    /// </summary>
    [Theory]
    [InlineData(10, 100f, 0f)]
    [InlineData(11, 11f, 2500f)]
    [InlineData(3600, 100f, 69.444f)]
    public void TheAverageIsOnTheDisplayedScaleAndZeroUpToTenSeconds(int seconds, float km, float average) =>
        Assert.Equal(average, ProfileStats.AverageSpeedKmh(km, seconds), 2);

    [Fact]
    public void TheProfileShowsTheRecordInTheChosenUnitWithTheGradeInKmh()
    {
        using var h = new MenuHarness();
        PlayerStats.lifetimePlayCount = 12;
        PlayerStats.lifetimePlayTime = 3600;
        PlayerStats.lifetimeDistanceTraveled = 100f;
        PlayerStats.lifetimeMaxSpeed = 250f;
        PlayerStats.lifetimeOpposingLaneTimer = 75.6f;
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        // The unit changes after the menu is built, so the labels have to be written when the
        // profile opens.
        Globals.speedUnit = SpeedUnit.Mph;
        h.Press(m.OnProfileButtonClicked);
        h.Settle();
        Assert.True(MenuGlobals.isProfileActive);
        Assert.True(MenuGlobals.isModalBackgroundLevel1Active);
        Assert.True(PlayerStats.everOpenedProfileMenu);
        // With no name to show, the header sits at its guest height.
        Assert.Equal(MenuManager.ProfileHeaderGuestY, m.lblProfileHeaderTrans!.LocalPosition.Y);
        Assert.False(MenuHarness.Shows(m.lblProfileName));

        // 69.44 km/h average (above 60, not above 75): "D-"; shown in mph, like the distance and the top speed.
        Assert.Equal("D-", m.lblProfileGradeValue!.text);
        Assert.Equal(Utility.KmhToMph(69.4444f).ToString("0.00") + " MPH", m.lblProfileAverageSpeedValue!.text);
        Assert.Equal(Utility.KmToMiles(100f).ToString("0.00") + " MI.", m.lblProfileTotalDistanceValue!.text);
        Assert.Equal(Utility.KmhToMph(250f).ToString("0.00") + " MPH", m.lblProfileMaxSpeedValue!.text);
        // Play time is stretched by 3600 / 2500 = 1.44 to match the speed scale: 3600 s become
        // 5184 s, which is 01:26:24.
        Assert.Equal("01:26:24", m.lblProfilePlayTimeValue!.text);
        // This timer is not stretched, and its fraction is cut off: 75.6 s show as 75 s.
        Assert.Equal("00:01:15", m.lblProfileOpposingLaneValue!.text);

        h.Press(m.OnProfileCloseClicked);
        h.Settle();
        Assert.False(MenuGlobals.isProfileActive);
        Assert.False(MenuGlobals.isModalBackgroundLevel1Active);
    }

    [Fact]
    public void TheGloveButtonCyclesTenGlovesAndSavesTheChoice()
    {
        using var h = new MenuHarness();
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        // The index counts from 0 and the label from 1: 8 goes to 9, shown as "10", and the next
        // press wraps to 0, shown as "1".
        Globals.selectedGloveIndex = 8;
        m.ChangeSelestGlove();
        Assert.Equal(9, Globals.selectedGloveIndex);
        Assert.Equal("10", m.gloveIndex!.text);
        m.ChangeSelestGlove();
        Assert.Equal(0, Globals.selectedGloveIndex);
        Assert.Equal("1", m.gloveIndex.text);
        // The 5 is set in memory only, so loading must replace it with the 0 saved by the last
        // press.
        Globals.selectedGloveIndex = 5;
        SaveManager.LoadGloves();
        Assert.Equal(0, Globals.selectedGloveIndex);
    }
}
