using Velorun.Core;
using Velorun.Core.Enums;

namespace Velorun.Hud;

/// <summary>
/// The reward arithmetic of a finished run, in one place so its cases can be checked alone: cash by distance, close
/// passes, time at high speed and in the opposite lane (halved in career, where the mission cash is added), the
/// evening and night bonuses of endless and time trial, permanent double cash, and the experience with at most one
/// level-up per run. Products are worked in single precision and truncated toward zero, as the game always has.
/// </summary>
public static class RunRewards
{
    public const float DefaultPerKilometre = 75f, DefaultPerOvertake = 10f, DefaultPerHighSpeedSecond = 5f, DefaultPerOppositeSecond = 8.5f;

    /// <summary>Evening and night multipliers of the total (endless and time trial only).</summary>
    public const float EveningBonus = 1.15f, NightBonus = 1.3f;

    /// <summary>Experience per point of score.</summary>
    public const float ExperiencePerScore = 0.4f;

    /// <summary>Share of the next level's need that a level-up may carry over.</summary>
    public const float CarryLimit = 0.8f;

    public static RunRewardResult Calculate(in RunRewardInput i)
    {
        var r = new RunRewardResult();
        float km = i.distanceInMeters * 0.001f;
        r.distanceMoney = Truncate(km * i.perKilometre);
        r.overtakeMoney = Truncate(i.overtakeCount * i.perOvertake);
        r.highSpeedMoney = Truncate(i.highSpeedSeconds * i.perHighSpeedSecond);
        r.oppositeMoney = i.direction == DifficultyMode.TwoWay ? Truncate(i.oppositeSeconds * i.perOppositeSecond) : 0;

        if (i.mode == GameMode.Career)
        {
            r.distanceMoney /= 2;
            r.overtakeMoney /= 2;
            r.highSpeedMoney /= 2;
            r.oppositeMoney /= 2;
            r.missionMoney = i.missionCompleted ? i.missionCashReward : 0;
        }

        int total = r.distanceMoney + r.overtakeMoney + r.highSpeedMoney + r.oppositeMoney + r.missionMoney;
        r.totalMoney = total;
        if (i.mode == GameMode.Endless || i.mode == GameMode.TimeTrial)
        {
            if (i.timeOfDay == TimeOfDay.Evening)
            {
                r.hasEveningBonus = true;
                total = Truncate(total * EveningBonus);
                r.totalWithEvening = total;
            }
            else if (i.timeOfDay == TimeOfDay.Night)
            {
                r.hasNightBonus = true;
                total = Truncate(total * NightBonus);
                r.totalWithNight = total;
            }
        }
        if (i.permanentDoubleCash)
        {
            r.hasDoubleMoney = true;
            total *= 2;
            r.totalWithDouble = total;
        }
        r.totalFinal = total;

        r.levelBefore = i.level;
        r.expBefore = i.experience;
        r.expToNextLevel = Utility.CalculateExpToNextLevel(i.level);
        bool firstCompletion = i.mode == GameMode.Career && !i.missionAlreadyCompletedBefore
            && (i.missionCompleted || i.missionCompletedWithStar);
        r.experienceGain = firstCompletion ? i.firstCompletionExperience : Truncate(i.score * ExperiencePerScore);
        long sum = (long)r.expBefore + r.experienceGain;
        r.isLevelUp = sum >= r.expToNextLevel;
        r.expAnimateTo = (int)Math.Min(sum, r.expToNextLevel);
        r.levelAfter = r.isLevelUp ? r.levelBefore + 1 : r.levelBefore;
        if (r.isLevelUp)
        {
            r.expToNextNextLevel = Utility.CalculateExpToNextLevel(r.levelAfter);
            long cap = Truncate(CarryLimit * r.expToNextNextLevel);
            r.expAfter = (int)Math.Clamp(sum - r.expToNextLevel, 0L, cap);
            r.levelAwardCash = i.permanentDoubleCash ? r.levelAfter * 200 : r.levelAfter * 100;
            r.levelAwardGold = r.levelAfter / 10 + 1;
        }
        else r.expAfter = (int)Math.Min(sum, int.MaxValue);
        return r;
    }

    /// <summary>The input of a run with the given progress and the default cash rates; the run values are the caller's to fill.</summary>
    public static RunRewardInput Defaults() => new()
    {
        perKilometre = DefaultPerKilometre,
        perOvertake = DefaultPerOvertake,
        perHighSpeedSecond = DefaultPerHighSpeedSecond,
        perOppositeSecond = DefaultPerOppositeSecond,
        level = 1,
    };

    // Toward zero, held inside the int range (a run cannot earn more than that).
    private static int Truncate(float v)
    {
        if (float.IsNaN(v)) return 0;
        if (v >= int.MaxValue) return int.MaxValue;
        if (v <= int.MinValue) return int.MinValue;
        return (int)v;
    }
}
