/*
 * Covers what survives a restart of the career and how missions are put into words. The save tests
 * write states through SaveManager or straight into SaveHelper, then start the career and look at
 * the states and indices it loads. The text tests build missions from MissionTable and compare the
 * descriptions MissionManager produces. CatalogHarness supplies an empty store, and xUnit creates
 * a new instance of the class per test case, so saved values do not leak between cases.
 */
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Save;

namespace Velorun.Tests.Catalog;

public class CareerSaveAndTextTests : IDisposable
{
    private readonly CatalogHarness h = new();

    public void Dispose() => h.Dispose();

    [Fact]
    public void MissionStatesRoundTripAndOnlyOpenMissionsAreRatedAgain()
    {
        var career = h.StartCareer();
        var w0 = career.missionList[0];
        w0[0].missionState = MissionState.CompletedWithStar;
        w0[0].highestScore = 12345;
        w0[1].missionState = MissionState.Completed;
        w0[2].missionState = MissionState.ReadyNormal;
        SaveManager.SaveMissions();

        h.Restart();
        // Only the catalogue is started here, not the whole career, because the bike must be
        // upgraded before CreateTable rates the missions.
        h.StartCatalogue();
        // A stronger bike after the restart: the open mission is rated for it, the completed ones keep their state.
        MotorManager.GetSelectedMotor().powerUpgradeCur = 3;
        career = MissionManager.CreateTable();
        w0 = career.missionList[0];
        Assert.Equal((MissionState.CompletedWithStar, 12345), (w0[0].missionState, w0[0].highestScore));
        Assert.Equal(MissionState.Completed, w0[1].missionState);
        Assert.Equal(MissionState.ReadyEasy, w0[2].missionState);
        // Missions 0 and 1 are completed, so the first open one, index 2, becomes selected, which
        // is level 3.
        Assert.Equal((0, 2), (career.selectedWorldIndex, career.selectedMissionIndex));
        Assert.Equal(3, career.GetLevelID());
        Assert.True(career.missionList[1].All(m => m.IsLocked()));
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void AWorldNeverSavedKeepsItsFirstMissionReady()
    {
        // Only the state is stored, without the missionsEverSaved flag that the next test sets, so
        // the stored LockedHard must have no effect.
        SaveHelper.SaveInt(SaveConstants.mission + "_0_0", (int)MissionState.LockedHard);
        var career = h.StartCareer();
        Assert.True(career.missionList[0][0].IsReady());
    }

    [Fact]
    public void AnUnknownSavedStateLoadsAsLocked()
    {
        SaveHelper.SaveBool(SaveConstants.missionsEverSaved + "0", true);
        SaveHelper.SaveInt(SaveConstants.mission + "_0_0", (int)MissionState.Completed);
        SaveHelper.SaveInt(SaveConstants.mission + "_0_1", 42);
        var career = h.StartCareer();
        Assert.True(career.missionList[0][0].IsCompleted());
        Assert.True(career.missionList[0][1].IsLocked());
        // Mission 0 is completed and mission 1 locked; with nothing open, the active index falls
        // to the last of the world's 42 missions.
        Assert.Equal((0, 41), (career.activeWorldIndex, career.activeMissionIndex));
    }

    [Theory]
    [InlineData(0, 0, SpeedUnit.Kmh, "Reach the finish before the time runs out")]
    [InlineData(0, 4, SpeedUnit.Kmh, "Make 5 overtakes in 50 seconds")]
    [InlineData(0, 15, SpeedUnit.Kmh, "Reach a combo of 8 in 45 seconds")]
    [InlineData(0, 18, SpeedUnit.Kmh, "Ride 8 km in 130 seconds")]
    [InlineData(0, 18, SpeedUnit.Mph, "Ride 5.0 miles in 130 seconds")]
    public void GoalTextsCarryTheMissionNumbers(int world, int index, SpeedUnit unit, string expected)
    {
        var old = System.Globalization.CultureInfo.CurrentCulture;
        // The culture decides the decimal separator: 8 km is 4.97 miles, expected as "5.0" with a
        // point. The finally block restores the old culture, as it would otherwise carry over to
        // later code on this thread.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        try
        {
            Globals.speedUnit = unit;
            var m = MissionTable.Build()[world][index];
            Assert.Equal(expected, MissionManager.GetMissionDescription(m));
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = old; }
    }

    [Fact]
    public void GoalAndBonusTextsGoThroughTheReplaceableGetters()
    {
        CareerTexts.GetMissionMaxComboText = (seconds, combo) => "C" + seconds + "/" + combo;
        CareerTexts.GetMissionCompleteEarlyText = seconds => "E" + seconds;
        var m = MissionTable.Build()[0][28];
        // The mission lasts 50 seconds with a target combo of 20, and its bonus time is 10
        // seconds, so the replaced getters show which number arrives in which argument.
        Assert.Equal("C50/20", MissionManager.GetMissionDescription(m));
        Assert.Equal("E10", MissionManager.GetMissionBonusDescription(m));
        Assert.Equal("", MissionManager.GetMissionDescription(new Mission { missionType = (MissionType)9 }));
    }
}
