/*
 * Keeps mission states and highest scores in two jagged arrays, indexed by world and then by
 * mission, behind the store interface that the save code reads and writes. Tests change the public
 * arrays directly, hand the table over as CoreServices.Missions, and read the arrays back after a
 * load. The selected location, direction and time are public fields too, returned unchanged by the
 * selection query.
 */
using Velorun.Core;
using Velorun.Core.Enums;

namespace Velorun.Tests.Core;

/// <summary>A mission table of plain states: every mission LockedHard, the first one ReadyEasy, as a fresh table starts.</summary>
internal sealed class FakeMissionTable : IMissionTableStore
{
    public readonly MissionState[][] States;
    public readonly int[][] Scores;
    public Location SelectedLocation = Location.Highway;
    public DifficultyMode SelectedDirection = DifficultyMode.OneWay;
    public TimeOfDay SelectedTime = TimeOfDay.Noon;

    /// <summary>
    /// Takes one count per world: (42, 36) makes two worlds, the second with mission indexes 0 to
    /// 35. The first world needs at least one mission, because States[0][0] is set at the end.
    /// </summary>
    public FakeMissionTable(params int[] counts)
    {
        States = new MissionState[counts.Length][];
        Scores = new int[counts.Length][];
        for (int w = 0; w < counts.Length; w++)
        {
            States[w] = Enumerable.Repeat(MissionState.LockedHard, counts[w]).ToArray();
            Scores[w] = new int[counts[w]];
        }
        States[0][0] = MissionState.ReadyEasy;
    }

    public int WorldCount => States.Length;
    public int GetMissionCount(int worldIndex) => States[worldIndex].Length;
    public MissionState GetMissionState(int worldIndex, int missionIndex) => States[worldIndex][missionIndex];
    public int GetHighestScore(int worldIndex, int missionIndex) => Scores[worldIndex][missionIndex];

    public void SetSavedMission(int worldIndex, int missionIndex, MissionState state, int highestScore)
    {
        States[worldIndex][missionIndex] = state;
        Scores[worldIndex][missionIndex] = highestScore;
    }

    public void GetSelectedMissionSetting(out Location location, out DifficultyMode difficultyMode, out TimeOfDay timeOfDay)
    {
        location = SelectedLocation;
        difficultyMode = SelectedDirection;
        timeOfDay = SelectedTime;
    }
}
