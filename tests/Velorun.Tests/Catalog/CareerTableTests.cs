/*
 * Checks the mission table and the rules built on it: power thresholds, difficulty states,
 * rewards, level numbers and the choice of active and next mission. Some tests read
 * MissionTable.Build or a bare Mission directly and need no running game. Others call StartCareer
 * on the harness, which creates the bike catalogue first because missions are rated against the
 * selected bike. Worlds and missions are indexed from 0, while level numbers start at 1 and run on
 * across both worlds.
 */
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;

namespace Velorun.Tests.Catalog;

public class CareerTableTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so every theory row gets its
    /// own harness with an empty store.
    /// </summary>
    private readonly CatalogHarness h = new();

    public void Dispose() => h.Dispose();

    // level, world, index, type, location, direction, time, difficulty, km, checkpoints, s per checkpoint, duration,
    // target, gold, cash, star time, traffic min, traffic max: copied from the design table by hand.
    [Theory]
    [InlineData(1, 0, 0, MissionType.Finish_in_Time, Location.City, DifficultyMode.OneWay, TimeOfDay.Noon, 15f, 2, 1, 30, 40, -1, 1, 500, 20, 0, 0)]
    [InlineData(4, 0, 3, MissionType.Finish_in_Time, Location.City, DifficultyMode.OneWay, TimeOfDay.Evening, 30f, 2, 2, 17, 30, 3, 1, 1000, 20, -1, 0)]
    [InlineData(25, 0, 24, MissionType.Finish_in_Time, Location.Highway, DifficultyMode.OneWay, TimeOfDay.Night, 130f, 8, 2, 38, 50, -1, 5, 7000, 20, -3, -5)]
    [InlineData(29, 0, 28, MissionType.Y_MaxCombo_in_X_Secs, Location.Desert, DifficultyMode.TwoWay, TimeOfDay.Noon, 150f, 3, 2, 30, 50, 20, 6, 10000, 10, 0, 0)]
    [InlineData(47, 1, 4, MissionType.Y_Overtakes_in_X_Secs, Location.Highway, DifficultyMode.OneWay, TimeOfDay.Noon, 245f, 3, 2, 10, 85, 40, 25, 30000, 10, 0, 0)]
    [InlineData(65, 1, 22, MissionType.Y_Distance_in_X_Secs, Location.City, DifficultyMode.TwoWay, TimeOfDay.Evening, 285f, 22, 2, 30, 210, -1, 50, 65000, 25, 0, 0)]
    [InlineData(78, 1, 35, MissionType.Finish_in_Time, Location.City, DifficultyMode.OneWay, TimeOfDay.Noon, 320f, 31, 6, 30, 40, -1, 100, 150000, 25, 0, 0)]
    public void TableRowsHoldTheirValues(int level, int world, int index, MissionType type, Location location,
        DifficultyMode direction, TimeOfDay time, float difficulty, int km, int cp, int cpTime, int duration, int target,
        int gold, int cash, int star, int addMin, int addMax)
    {
        var m = MissionTable.Build()[world][index];
        // Levels count on from the 42 missions of world 0: world 1, index 4 is 42 + 4 + 1 = 47.
        Assert.Equal(level, MissionManager.GetLevelID(world, index));
        Assert.Equal((type, location, direction, time), (m.missionType, m.location, m.difficultyMode, m.timeOfDay));
        Assert.Equal(difficulty, m.missionDifficulty);
        Assert.Equal((km, km * 1000f), (m.totalDistanceInKm, m.totalDistanceInMeters));
        Assert.Equal((cp, cpTime, duration, target), (m.cpCount, m.cpTimeIncrement, m.duration, m.targetCount));
        Assert.Equal((gold, cash, star), (m.goldReward, m.cashReward, m.timeForGold));
        Assert.Equal((addMin, addMax), (m.addMinAiCount, m.addMaxAiCount));
        // A freshly built row is LockedHard with no score; opening and rating happen later, when
        // the career is created.
        Assert.Equal((MissionState.LockedHard, 0), (m.missionState, m.highestScore));
    }

    [Fact]
    public void TheTableHasTwoWorldsOf42And36RisingInDifficulty()
    {
        var worlds = MissionTable.Build();
        Assert.Equal(new[] { 42, 36 }, worlds.Select(w => w.Count));
        // Flattening the worlds makes the loop compare the last mission of world 0 with the first
        // of world 1 as well. Equal neighbours are allowed.
        var all = worlds.SelectMany(w => w).ToList();
        for (int i = 1; i < all.Count; i++) Assert.True(all[i].missionDifficulty >= all[i - 1].missionDifficulty, "level " + (i + 1));
        // The sums catch a mistyped row the spot checks miss.
        Assert.Equal(389450 + 2213000, all.Sum(m => m.cashReward));
        Assert.Equal(236 + 1723, all.Sum(m => m.goldReward));
    }

    [Theory]
    [InlineData(15f, 20, 5)]
    [InlineData(100f, 105, 90)]
    [InlineData(230f, 245, 210)]
    [InlineData(290f, 305, 265)]
    [InlineData(320f, 340, 290)]
    public void PowerThresholdsRoundUpToMultiplesOfFive(float difficulty, int recommended, int needed)
    {
        // Reaching the recommended power makes a mission easy, and falling below the needed power
        // makes it hard. For difficulty 100 these limits are 105 and 90, the bands that the next
        // theory tests.
        Assert.Equal(recommended, MissionManager.GetRecommendedPowerFromDifficulty(difficulty));
        Assert.Equal(needed, MissionManager.GetNeededPowerFromDifficulty(difficulty));
    }

    /// <summary>
    /// With limits of 105 and 90, strength 105 already counts as easy, 95 as normal and 85 as hard.
    /// Only the rating changes: a locked mission stays locked, a ready one stays ready, and
    /// completed states are left alone at any strength.
    /// </summary>
    [Theory]
    [InlineData(105f, MissionState.ReadyNormal, MissionState.ReadyEasy)]
    [InlineData(95f, MissionState.ReadyEasy, MissionState.ReadyNormal)]
    [InlineData(85f, MissionState.ReadyEasy, MissionState.ReadyHard)]
    [InlineData(95f, MissionState.LockedHard, MissionState.LockedNormal)]
    [InlineData(105f, MissionState.LockedNormal, MissionState.LockedEasy)]
    [InlineData(85f, MissionState.Completed, MissionState.Completed)]
    [InlineData(200f, MissionState.CompletedWithStar, MissionState.CompletedWithStar)]
    public void DifficultyStateFollowsTheBikeStrength(float strength, MissionState before, MissionState after)
    {
        var m = new Mission { missionDifficulty = 100f, missionState = before };
        MissionManager.CalculateDifficultyForMission(strength, m);
        Assert.Equal(after, m.missionState);
    }

    /// <summary>
    /// A repeat pays cash / 20, held between 50 and 1000: 500 gives 25, raised to 50; 12000 gives
    /// 600; 40000 gives 2000, cut to 1000. Double cash applies after the clamp: 30000 gives 1500,
    /// cut to 1000, then doubled to 2000. Clamping last would give 1000 instead.
    /// </summary>
    [Theory]
    [InlineData(500, false, false, 500)]
    [InlineData(500, true, false, 50)]
    [InlineData(40000, true, false, 1000)]
    [InlineData(12000, true, false, 600)]
    [InlineData(30000, false, true, 60000)]
    [InlineData(30000, true, true, 2000)]
    public void RepeatsPayAClampedTwentieth(int cash, bool completed, bool doubleCash, int expected)
    {
        // The flag is static and outlives the test instance, so each row sets it explicitly,
        // including to false.
        PlayerStats.hasPermanentDoubleCash = doubleCash;
        var m = new Mission { cashReward = cash, goldReward = 7, missionState = completed ? MissionState.Completed : MissionState.ReadyEasy };
        Assert.Equal(expected, m.GetCashReward());
        // Gold is neither reduced on a repeat nor doubled.
        Assert.Equal(7, m.GetGoldReward());
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 41, 42)]
    [InlineData(1, 0, 43)]
    [InlineData(1, 4, 47)]
    [InlineData(1, 35, 78)]
    public void LevelNumbersRunOnFromWorld0IntoWorld1(int world, int index, int level)
    {
        var career = h.StartCareer();
        career.selectedWorldIndex = world;
        career.selectedMissionIndex = index;
        Assert.Equal(level, career.GetLevelID());
    }

    [Fact]
    public void TheNextMissionCrossesIntoWorld1AndThereIsNoneAfterTheLast()
    {
        var career = h.StartCareer();
        career.selectedMissionIndex = 40;
        Assert.Same(career.missionList[0][41], career.GetNextMission());
        // Index 41 ends world 0 but not the career, so the next mission is the first of world 1.
        career.selectedMissionIndex = 41;
        Assert.False(career.IsSelectedMissionLastMission());
        Assert.Same(career.missionList[1][0], career.GetNextMission());
        career.selectedWorldIndex = 1;
        career.selectedMissionIndex = 35;
        Assert.True(career.IsSelectedMissionLastMission());
        Assert.Null(career.GetNextMission());
        // Checked before the bad index below, so that the single error found at the end can only
        // come from that index.
        Assert.Empty(h.Errors);

        // World 1 ends at index 35. An index past it must yield the last mission and log one error
        // rather than throw.
        career.selectedMissionIndex = 36;
        Assert.Same(career.missionList[1][35], career.GetSelectedMission());
        Assert.Single(h.Errors);
    }

    [Fact]
    public void AFreshInstallOpensLevel1WithItsDifficultyFromTheStarterBike()
    {
        var career = h.StartCareer();
        Assert.Equal((0, 0, 0, 0), (career.activeWorldIndex, career.activeMissionIndex, career.selectedWorldIndex, career.selectedMissionIndex));
        // Starter bike power 25: level 1 and 2 recommend 20 and 25, level 3 recommends 30, level 9 needs 40.
        Assert.Equal(MissionState.ReadyEasy, career.GetSelectedMission().missionState);
        Assert.Equal(MissionState.LockedEasy, career.missionList[0][1].missionState);
        Assert.Equal(MissionState.LockedNormal, career.missionList[0][2].missionState);
        Assert.Equal(MissionState.LockedHard, career.missionList[0][8].missionState);
        Assert.Equal(MissionState.LockedHard, career.missionList[1][35].missionState);
        // Across both worlds exactly one mission is open on a fresh install.
        Assert.Equal(1, career.missionList.Sum(w => w.Count(m => m.IsReady())));
        Assert.Same(career, CoreServices.Missions);
        Assert.Equal("gameCityDay", Globals.GetLoadScene());
        Assert.Empty(h.Errors);

        // Both survive the load of another scene.
        Velorun.Engine.SceneRegistry.Register("catalogTestScene", _ => { });
        h.LoadScene("catalogTestScene");
        // Same compares references, so a career or catalogue rebuilt with equal content during the
        // scene change would fail.
        Assert.Same(career, MissionManager.Instance);
        Assert.Same(CoreServices.Bikes, MotorManager.Instance);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void UpgradingTheSelectedBikeMakesMissionsEasierAtTheNextRecalculation()
    {
        var career = h.StartCareer();
        var level4 = career.missionList[0][3];
        // Level 4 has difficulty 30, which the starter bike's power of 25 rates as normal.
        Assert.True(level4.IsNormal());
        MotorManager.GetSelectedMotor().powerUpgradeCur = 3;
        // The rating is stored in missionState, so an upgrade shows up there once the missions are
        // recalculated. The mission gets easier but stays locked.
        career.CalculateDifficulties();
        Assert.True(level4.IsEasy() && level4.IsLocked());
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 1, 0)]
    [InlineData(true, 1, 35)]
    public void TheActiveMissionMovesToWorld1OnceWorld0IsDone(bool world0Done, int activeWorld, int activeIndex)
    {
        var career = h.StartCareer();
        if (world0Done)
        {
            foreach (var m in career.missionList[0]) m.missionState = MissionState.Completed;
            // The third row skips this step, so world 1 has no open mission and the active index
            // falls to its last one, 35.
            if (activeIndex == 0) career.missionList[1][0].missionState = MissionState.ReadyNormal;
        }
        career.CalculateActiveIndex();
        Assert.Equal((activeWorld, activeIndex), (career.activeWorldIndex, career.activeMissionIndex));
        // With world 0 completed its last mission, 41, is available; on a fresh career only index
        // 0 is.
        Assert.Equal(world0Done ? 41 : 0, career.GetLastAvailableMissionForWorld(0));
    }

    /// <summary>
    /// Level 50 lies in world 1 at index 50 - 42 - 1 = 7. Level 0 is raised to the first mission,
    /// and 99 is lowered to 78, the last.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(43, 1, 0)]
    [InlineData(50, 1, 7)]
    [InlineData(78, 1, 35)]
    [InlineData(99, 1, 35)]
    public void AFixedDeveloperLevelSelectsItsMissionAndIsClampedToTheTable(int level, int world, int index)
    {
        // These static hooks must be set before StartCareer, because the active and selected
        // missions are chosen while the table is created. The harness constructor puts the
        // defaults back for the next test.
        MissionManager.UseFakeLevel = () => true;
        MissionManager.FakeLevel = () => level;
        var career = h.StartCareer();
        Assert.Equal((world, index, world, index),
            (career.activeWorldIndex, career.activeMissionIndex, career.selectedWorldIndex, career.selectedMissionIndex));
    }
}
