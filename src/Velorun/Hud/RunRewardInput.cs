using Velorun.Core.Enums;

namespace Velorun.Hud;

/// <summary>What a finished run brings in: the run's values, its set-up, the mission's reward and the player's progress before it.</summary>
public struct RunRewardInput
{
    public GameMode mode;
    public DifficultyMode direction;
    public TimeOfDay timeOfDay;

    public float score;
    public float distanceInMeters;
    public int overtakeCount;
    public float highSpeedSeconds;
    public float oppositeSeconds;

    /// <summary>The run completed its career mission (with the star: <see cref="missionCompletedWithStar"/>).</summary>
    public bool missionCompleted, missionCompletedWithStar;

    /// <summary>The mission was completed before this run.</summary>
    public bool missionAlreadyCompletedBefore;

    /// <summary>The mission's cash reward as it stands before this run changes its state.</summary>
    public int missionCashReward;

    /// <summary>Experience of the mission's first completion.</summary>
    public int firstCompletionExperience;

    public bool permanentDoubleCash;
    public int level, experience;

    /// <summary>Cash per kilometre, close pass, second at high speed and second in the opposite lane.</summary>
    public float perKilometre, perOvertake, perHighSpeedSecond, perOppositeSecond;
}
