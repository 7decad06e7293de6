using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Core.Career;

public sealed partial class MissionManager
{
    // The power thresholds are worked in decimal: in binary floating point d - 2 x 0.05 d lands a hair below a whole
    // number (290 gives 260.99..., not 261) and the truncation then drops a whole step of 5.
    private const decimal ThresholdShare = 0.05m;
    private const decimal ThresholdFloor = 5m;

    /// <summary>Power at or above which a mission of this difficulty is easy: d + max(5, 5 % of d), truncated, then up to a multiple of 5.</summary>
    public static int GetRecommendedPowerFromDifficulty(float difficulty)
    {
        decimal d = (decimal)difficulty;
        return CeilToFive(decimal.Truncate(d + Margin(d)));
    }

    /// <summary>Power below which a mission of this difficulty is impossible: d - 2 x max(5, 5 % of d), truncated, then up to a multiple of 5.</summary>
    public static int GetNeededPowerFromDifficulty(float difficulty)
    {
        decimal d = (decimal)difficulty;
        return CeilToFive(decimal.Truncate(d - 2m * Margin(d)));
    }

    public static bool IsDifficultyEasy(float bikeStrength, float difficulty) =>
        bikeStrength >= GetRecommendedPowerFromDifficulty(difficulty);

    public static bool IsDifficultyImpossible(float bikeStrength, float difficulty) =>
        bikeStrength < GetNeededPowerFromDifficulty(difficulty);

    /// <summary>The mission's goal text by its type; empty for an unknown type.</summary>
    public static string GetMissionDescription(Mission mission)
    {
        switch (mission.missionType)
        {
            case MissionType.Finish_in_Time: return CareerTexts.GetMissionFinishInTimeText();
            case MissionType.Y_Overtakes_in_X_Secs: return CareerTexts.GetMissionOvertakeText(mission.duration, mission.targetCount);
            case MissionType.Y_MaxCombo_in_X_Secs: return CareerTexts.GetMissionMaxComboText(mission.duration, mission.targetCount);
            case MissionType.Y_Distance_in_X_Secs: return CareerTexts.GetMissionDistanceText(mission.duration, mission.totalDistanceInKm);
            default: return "";
        }
    }

    /// <summary>The star bonus text: finish with at least the mission's star time left.</summary>
    public static string GetMissionBonusDescription(Mission mission) => CareerTexts.GetMissionCompleteEarlyText(mission.timeForGold);

    private static decimal Margin(decimal d) => Math.Max(ThresholdFloor, ThresholdShare * d);

    private static int CeilToFive(decimal value) => (int)(decimal.Ceiling(value / 5m) * 5m);

    // A fixed level outside the table is clamped to it instead of addressing a mission that does not exist.
    private void ApplyFakeLevel(int level)
    {
        int clamped = Math.Clamp(level, 1, LastLevel);
        if (clamped != level) Log.Warning("Fixed career level " + level + " is outside 1 .. " + LastLevel + "; using " + clamped);
        int world = clamped > MissionTable.World0Count ? 1 : 0;
        int index = world == 1 ? clamped - MissionTable.World0Count - 1 : clamped - 1;
        activeWorldIndex = selectedWorldIndex = world;
        activeMissionIndex = selectedMissionIndex = index;
    }

    int IMissionTableStore.WorldCount => missionList.Count;

    int IMissionTableStore.GetMissionCount(int worldIndex) => missionList[worldIndex].Count;

    MissionState IMissionTableStore.GetMissionState(int worldIndex, int missionIndex) => missionList[worldIndex][missionIndex].missionState;

    int IMissionTableStore.GetHighestScore(int worldIndex, int missionIndex) => missionList[worldIndex][missionIndex].highestScore;

    void IMissionTableStore.SetSavedMission(int worldIndex, int missionIndex, MissionState state, int highestScore)
    {
        var mission = missionList[worldIndex][missionIndex];
        if (!Enum.IsDefined(state))
        {
            Log.Warning("Saved state " + (int)state + " of mission " + GetLevelID(worldIndex, missionIndex) + " is unknown; it stays locked");
            state = MissionState.LockedHard;
        }
        mission.missionState = state;
        mission.highestScore = highestScore;
    }

    void IMissionTableStore.GetSelectedMissionSetting(out Location location, out DifficultyMode difficultyMode, out TimeOfDay timeOfDay)
    {
        var m = GetSelectedMission();
        location = m.location;
        difficultyMode = m.difficultyMode;
        timeOfDay = m.timeOfDay;
    }
}
