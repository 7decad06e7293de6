using Velorun.Core.Enums;

namespace Velorun.Core;

/// <summary>
/// What the missions save group and the game-scene name need from the career mission table. The table registers
/// itself in <see cref="CoreServices.Missions"/> when it is created.
/// </summary>
public interface IMissionTableStore
{
    int WorldCount { get; }

    int GetMissionCount(int worldIndex);

    MissionState GetMissionState(int worldIndex, int missionIndex);

    int GetHighestScore(int worldIndex, int missionIndex);

    /// <summary>Restores a saved mission; the table recomputes Easy, Normal and Hard itself afterwards.</summary>
    void SetSavedMission(int worldIndex, int missionIndex, MissionState state, int highestScore);

    /// <summary>Where the selected career mission is ridden.</summary>
    void GetSelectedMissionSetting(out Location location, out DifficultyMode difficultyMode, out TimeOfDay timeOfDay);
}
