namespace Velorun.Hud;

/// <summary>The cash lines, totals, experience and level a run earns (see <see cref="RunRewards.Calculate"/>).</summary>
public struct RunRewardResult
{
    public int distanceMoney, overtakeMoney, highSpeedMoney, oppositeMoney, missionMoney;

    /// <summary>Sum of the five lines.</summary>
    public int totalMoney;

    public bool hasEveningBonus, hasNightBonus, hasDoubleMoney;
    public int totalWithEvening, totalWithNight, totalWithDouble;

    /// <summary>Cash credited.</summary>
    public int totalFinal;

    public int experienceGain;
    public int levelBefore, expBefore, expToNextLevel, expToNextNextLevel, expAnimateTo, levelAfter, expAfter;
    public bool isLevelUp;

    /// <summary>The level award of a level-up (0 without one).</summary>
    public int levelAwardCash, levelAwardGold;
}
