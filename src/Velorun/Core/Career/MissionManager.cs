using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;

namespace Velorun.Core.Career;

/// <summary>
/// The career: the fixed table of two worlds, the furthest open (active) mission, the selected mission, how hard each
/// open mission is for the selected bike, the next mission, level numbers and the goal and bonus texts. Built once per
/// application run when it is created; the mission states are restored from the store at the same time.
/// </summary>
public sealed partial class MissionManager : SceneSingleton<MissionManager>, IMissionTableStore
{
    /// <summary>Name of the mission table's object.</summary>
    public const string ObjectName = "MissionManager";

    /// <summary>Highest career level number (the last mission of world 1).</summary>
    public const int LastLevel = MissionTable.World0Count + MissionTable.World1Count;

    /// <summary>Developer switch of the logo screen: start on a fixed level; the logo screen points this at its setting.</summary>
    public static Func<bool> UseFakeLevel { get; set; } = FakeLevelOff;

    /// <summary>The fixed level number (1 to 78) used while <see cref="UseFakeLevel"/> answers true.</summary>
    public static Func<int> FakeLevel { get; set; } = FakeLevelOne;

    static MissionManager() => StaticState.Register(() => { UseFakeLevel = FakeLevelOff; FakeLevel = FakeLevelOne; });

    /// <summary>The missions of world 0 and of world 1, in play order.</summary>
    public List<List<Mission>> missionList = new();

    public int activeWorldIndex;
    public int activeMissionIndex;
    public int selectedWorldIndex;
    public int selectedMissionIndex;

    /// <summary>Creates the mission table's object; scene builders call this.</summary>
    public static MissionManager CreateTable() => new GameObject(ObjectName).AddComponent<MissionManager>();

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        activeWorldIndex = 0;
        activeMissionIndex = 0;
        selectedWorldIndex = 0;
        selectedMissionIndex = 0;
        missionList = MissionTable.Build();
        missionList[0][0].missionState = MissionState.ReadyEasy;
        CoreServices.Missions = this;
        SaveManager.LoadMissions();
        CalculateActiveIndex();
        CalculateDifficulties();
        selectedWorldIndex = activeWorldIndex;
        selectedMissionIndex = activeMissionIndex;
        if (UseFakeLevel()) ApplyFakeLevel(FakeLevel());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(CoreServices.Missions, this)) CoreServices.Missions = null;
    }

    /// <summary>The mission shown and played.</summary>
    public Mission GetSelectedMission()
    {
        KeepSelectionInTable();
        return missionList[selectedWorldIndex][selectedMissionIndex];
    }

    /// <summary>Level number of the selected mission: 1 to 42 in world 0, 43 to 78 in world 1.</summary>
    public int GetLevelID() => GetLevelID(selectedWorldIndex, selectedMissionIndex);

    /// <summary>Level number of a world and index.</summary>
    public static int GetLevelID(int worldIndex, int missionIndex) =>
        worldIndex == 0 ? missionIndex + 1 : missionIndex + MissionTable.World0Count + 1;

    /// <summary>The mission after the selected one (world 0's last is followed by world 1's first); null after the last.</summary>
    public Mission? GetNextMission()
    {
        KeepSelectionInTable();
        var world = missionList[selectedWorldIndex];
        if (selectedMissionIndex + 1 < world.Count) return world[selectedMissionIndex + 1];
        if (selectedWorldIndex + 1 < missionList.Count) return missionList[selectedWorldIndex + 1][0];
        Log.Warning("No mission after the last career mission (level " + GetLevelID() + ")");
        return null;
    }

    /// <summary>True when the selected mission is the last one of the last world.</summary>
    public bool IsSelectedMissionLastMission() =>
        selectedWorldIndex == missionList.Count - 1 && selectedMissionIndex == missionList[selectedWorldIndex].Count - 1;

    /// <summary>True when the last mission of the last world is completed.</summary>
    public bool AreAllMissionsCompleted()
    {
        var last = missionList[missionList.Count - 1];
        return last[last.Count - 1].IsCompleted();
    }

    /// <summary>Active world: 1 once world 0's last mission is completed; active mission: that world's first Ready one, else its last.</summary>
    public void CalculateActiveIndex()
    {
        var world0 = missionList[0];
        activeWorldIndex = world0[world0.Count - 1].IsCompleted() ? 1 : 0;
        var world = missionList[activeWorldIndex];
        activeMissionIndex = world.Count - 1;
        for (int i = 0; i < world.Count; i++)
        {
            if (world[i].IsReady())
            {
                activeMissionIndex = i;
                break;
            }
        }
    }

    /// <summary>Rewrites Easy, Normal or Hard of every mission that is not completed from the selected bike's strength.</summary>
    public void CalculateDifficulties()
    {
        float strength = MotorManager.GetSelectedBikeStrength();
        for (int w = 0; w < missionList.Count; w++)
        {
            var world = missionList[w];
            for (int i = 0; i < world.Count; i++) CalculateDifficultyForMission(strength, world[i]);
        }
    }

    /// <summary>Rewrites one mission's Easy, Normal or Hard for a bike strength; a completed mission keeps its state.</summary>
    public static void CalculateDifficultyForMission(float bikeStrength, Mission mission)
    {
        if (mission.IsCompleted()) return;
        float d = mission.missionDifficulty;
        bool easy = IsDifficultyEasy(bikeStrength, d);
        bool normal = !easy && !IsDifficultyImpossible(bikeStrength, d);
        if (mission.IsReady())
            mission.missionState = easy ? MissionState.ReadyEasy : normal ? MissionState.ReadyNormal : MissionState.ReadyHard;
        else
            mission.missionState = easy ? MissionState.LockedEasy : normal ? MissionState.LockedNormal : MissionState.LockedHard;
    }

    /// <summary>First index of a world whose mission is not completed; the world's last index when all are.</summary>
    public int GetLastAvailableMissionForWorld(int world)
    {
        if (world < 0 || world >= missionList.Count)
        {
            Log.Error("No career world " + world + "; using world 0");
            world = 0;
        }
        var list = missionList[world];
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].IsCompleted()) return i;
        }
        return list.Count - 1;
    }

    // The selection is written by the career page and the HUD; a position outside the table is a fault there, and
    // clamping it keeps the career playable instead of failing every later lookup.
    private void KeepSelectionInTable()
    {
        int world = Math.Clamp(selectedWorldIndex, 0, missionList.Count - 1);
        int index = Math.Clamp(selectedMissionIndex, 0, missionList[world].Count - 1);
        if (world == selectedWorldIndex && index == selectedMissionIndex) return;
        Log.Error("Selected career mission (world " + selectedWorldIndex + ", index " + selectedMissionIndex
            + ") is outside the table; using world " + world + ", index " + index);
        selectedWorldIndex = world;
        selectedMissionIndex = index;
    }

    private static bool FakeLevelOff() => false;
    private static int FakeLevelOne() => 1;
}
