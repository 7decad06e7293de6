/*
 * Pins the cash and experience that RunRewards.Calculate gives for a finished run. Each test
 * starts from RunRewards.Defaults, sets just the inputs its rule depends on and compares the
 * result with fixed numbers. The expected values are whole numbers with the fraction dropped, so a
 * change in rounding or in the order of the factors can break them.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Hud;

namespace Velorun.Tests.Hud.RunFlow;

public class RunRewardsTests
{
    // The endless base case: 5.4 km, 37 close passes, 42.6 s above 100 km/h.
    private static RunRewardInput BaseRun(GameMode mode = GameMode.Endless, TimeOfDay tod = TimeOfDay.Noon, bool doubleCash = false)
    {
        var i = RunRewards.Defaults();
        i.mode = mode;
        i.direction = DifficultyMode.OneWay;
        i.timeOfDay = tod;
        i.distanceInMeters = 5400f;
        i.overtakeCount = 37;
        i.highSpeedSeconds = 42.6f;
        i.permanentDoubleCash = doubleCash;
        return i;
    }

    /// <summary>
    /// The lines come to 75 per km, 10 per pass and 5 per fast second: 405 + 370 + 213 = 988. Night
    /// pays 988 x 1.3 = 1284.4, so 1284; evening pays 988 x 1.15 = 1136.2, so 1136. Double cash
    /// doubles that result, and Relax gets no time of day bonus.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Endless, TimeOfDay.Noon, false, 988)]
    [InlineData(GameMode.Endless, TimeOfDay.Noon, true, 1976)]
    [InlineData(GameMode.Endless, TimeOfDay.Night, false, 1284)]
    [InlineData(GameMode.Endless, TimeOfDay.Evening, false, 1136)]
    [InlineData(GameMode.TimeTrial, TimeOfDay.Night, false, 1284)]
    [InlineData(GameMode.Endless, TimeOfDay.Evening, true, 2272)]
    [InlineData(GameMode.Relax, TimeOfDay.Night, false, 988)]
    public void CashOfTheBaseRunByModeTimeOfDayAndDoubleCash(GameMode mode, TimeOfDay tod, bool doubleCash, int expected)
    {
        var r = RunRewards.Calculate(BaseRun(mode, tod, doubleCash));
        Assert.Equal((405, 370, 213, 0), (r.distanceMoney, r.overtakeMoney, r.highSpeedMoney, r.oppositeMoney));
        // This total is the sum before any bonus, so it stays 988 in every row; only the final
        // total changes.
        Assert.Equal(988, r.totalMoney);
        Assert.Equal(expected, r.totalFinal);
        Assert.Equal(tod == TimeOfDay.Evening && mode != GameMode.Relax, r.hasEveningBonus);
        Assert.Equal(tod == TimeOfDay.Night && mode != GameMode.Relax, r.hasNightBonus);
        Assert.Equal(doubleCash, r.hasDoubleMoney);
    }

    [Fact]
    public void CareerHalvesTheFourLinesAndAddsTheMissionCashInFullWithoutATimeOfDayBonus()
    {
        var i = BaseRun(GameMode.Career, TimeOfDay.Night);
        i.missionCompleted = true;
        i.missionCashReward = 750;
        var r = RunRewards.Calculate(i);
        // Each line is halved and cut on its own: 405 gives 202 and 213 gives 106. With 185 and
        // the unhalved 750 the total is 1243.
        Assert.Equal((202, 185, 106, 0, 750), (r.distanceMoney, r.overtakeMoney, r.highSpeedMoney, r.oppositeMoney, r.missionMoney));
        Assert.Equal(1243, r.totalFinal);
        Assert.False(r.hasNightBonus);

        // The reward of 750 stays set, so the zero comes from the missing completion alone.
        i.missionCompleted = false;
        Assert.Equal(0, RunRewards.Calculate(i).missionMoney);
    }

    [Theory]
    [InlineData(DifficultyMode.TwoWay, 104)]
    [InlineData(DifficultyMode.OneWay, 0)]
    public void OppositeLaneCashOnlyOnATwoWayRoad(DifficultyMode direction, int expected)
    {
        var i = RunRewards.Defaults();
        i.mode = GameMode.Endless;
        i.direction = direction;
        i.oppositeSeconds = 12.3f;
        Assert.Equal(expected, RunRewards.Calculate(i).oppositeMoney);
    }

    /// <summary>
    /// In the first row 2500 x 0.4 adds 1000 to 5000; level 1 needs 5330, so 670 is carried over.
    /// In the third row 40000 would carry far more, and the cap holds it at 6416, four fifths of
    /// about 8020. Double cash doubles the award's cash but not its gold.
    /// </summary>
    [Theory]
    // level, experience, score gain (x 0.4), double cash: level after, experience after, award cash, award gold
    [InlineData(1, 5000, 2500f, false, 2, 670, 200, 1)]
    [InlineData(1, 5000, 2500f, true, 2, 670, 400, 1)]
    [InlineData(1, 0, 100000f, false, 2, 6416, 200, 1)]
    [InlineData(9, 0, 200000f, false, 10, 26270, 1000, 2)]
    [InlineData(1, 100, 2500f, false, 1, 1100, 0, 0)]
    public void ExperienceGainsAtMostOneLevelAndCarriesAtMostFourFifthsOfTheNextNeed(int level, int exp, float score, bool doubleCash,
        int levelAfter, int expAfter, int cash, int gold)
    {
        var i = RunRewards.Defaults();
        i.mode = GameMode.Endless;
        i.level = level;
        i.experience = exp;
        i.score = score;
        i.permanentDoubleCash = doubleCash;
        var r = RunRewards.Calculate(i);
        Assert.Equal(levelAfter > level, r.isLevelUp);
        Assert.Equal((levelAfter, expAfter, cash, gold), (r.levelAfter, r.expAfter, r.levelAwardCash, r.levelAwardGold));
        // The experience bar fills no further than the old level's need: in the first row it stops
        // at 5330, not at 6000.
        Assert.Equal(Math.Min(exp + (int)(score * 0.4f), Utility.CalculateExpToNextLevel(level)), r.expAnimateTo);
    }

    /// <summary>
    /// A score of 1000 is worth 400. The mission's 5650 replaces that share and is not added to it,
    /// and only when the mission is completed now and was not before.
    /// </summary>
    [Theory]
    [InlineData(false, true, 5650)]
    [InlineData(true, true, 400)]
    [InlineData(false, false, 400)]
    public void AFirstCareerCompletionGivesTheMissionsExperienceInsteadOfTheScoresShare(bool before, bool completed, int expected)
    {
        var i = RunRewards.Defaults();
        i.mode = GameMode.Career;
        i.score = 1000f;
        i.missionAlreadyCompletedBefore = before;
        i.missionCompleted = completed;
        i.firstCompletionExperience = Utility.CalculateExpRewardForMission(0, 0);
        Assert.Equal(expected, RunRewards.Calculate(i).experienceGain);
    }
}
