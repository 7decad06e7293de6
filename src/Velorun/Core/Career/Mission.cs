using Velorun.Core.Enums;

namespace Velorun.Core.Career;

/// <summary>One career mission: its goal, where and how it is ridden, its rewards and the player's state in it.</summary>
public sealed class Mission
{
    public MissionType missionType;
    public MissionState missionState = MissionState.LockedHard;
    public int highestScore;
    public float totalDistanceInMeters;
    public int totalDistanceInKm;
    public int cpCount;
    public int cpTimeIncrement;
    public int duration;
    public int targetCount;
    public int goldReward;
    public int cashReward;
    public int timeForGold;
    public Location location;
    public DifficultyMode difficultyMode;
    public TimeOfDay timeOfDay;
    public float missionDifficulty;
    public int addMinAiCount;
    public int addMaxAiCount;

    // A repeat pays a twentieth of the first reward, kept within these bounds so that cheap early missions still pay
    // something and late ones cannot be farmed.
    private const int RepeatDivisor = 20;
    private const int RepeatMinimum = 50;
    private const int RepeatMaximum = 1000;

    public bool IsLocked() => missionState is MissionState.LockedEasy or MissionState.LockedNormal or MissionState.LockedHard;
    public bool IsReady() => missionState is MissionState.ReadyEasy or MissionState.ReadyNormal or MissionState.ReadyHard;
    public bool IsCompleted() => missionState is MissionState.Completed or MissionState.CompletedWithStar;
    public bool IsEasy() => missionState is MissionState.LockedEasy or MissionState.ReadyEasy;
    public bool IsNormal() => missionState is MissionState.LockedNormal or MissionState.ReadyNormal;
    public bool IsHard() => missionState is MissionState.LockedHard or MissionState.ReadyHard;

    /// <summary>Cash for completing the mission now: the full reward the first time, a clamped twentieth on a repeat; doubled with permanent double cash.</summary>
    public int GetCashReward()
    {
        int cash = cashReward;
        if (IsCompleted()) cash = Math.Clamp(cashReward / RepeatDivisor, RepeatMinimum, RepeatMaximum);
        if (PlayerStats.hasPermanentDoubleCash) cash *= 2;
        return cash;
    }

    /// <summary>Gold for the first completion with the star; repeats show the same figure.</summary>
    public int GetGoldReward() => goldReward;
}
