using Velorun.Core.Career;

namespace Velorun.Tests.Harness;

/// <summary>Career levels as the tests name them: 1 to 42 in world 0, 43 to 78 in world 1.</summary>
public static class CareerLevels
{
    /// <summary>Selects career level <paramref name="level"/> on the table and returns its mission.</summary>
    public static Mission SelectLevel(this MissionManager table, int level)
    {
        table.selectedWorldIndex = level > MissionTable.World0Count ? 1 : 0;
        table.selectedMissionIndex = level > MissionTable.World0Count ? level - MissionTable.World0Count - 1 : level - 1;
        return table.GetSelectedMission();
    }
}
