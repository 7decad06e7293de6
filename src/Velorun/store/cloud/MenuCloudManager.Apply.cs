using System.Numerics;
using Velorun.Engine;

namespace Velorun;

// Applying a payload read back. The whole payload is read and checked before anything changes: a damaged snapshot
// must not leave the progress half replaced, so every value is parsed into a pending change and only a payload
// without a single bad value is applied.
public sealed partial class MenuCloudManager
{
    /// <summary>Replaces the local progress with the snapshot read back; a payload that cannot be read changes nothing.</summary>
    public void LoadFromCloud()
    {
        if (!string.IsNullOrEmpty(activeLoadedData)) ApplyPayload(activeLoadedData);
        if (CoreServices.Bikes is MotorManager) MotorManager.UpdateMotorOwningStates();
    }

    /// <summary>Applies a payload text; false (logged, nothing changed) when it cannot be decoded or a value cannot be read.</summary>
    public static bool ApplyPayload(string payload)
    {
        if (!CloudPayloadCodec.TryDecode(payload, out var table, out string error) || !TryPlan(table, out var changes, out error))
        {
            LogBadPayload(error);
            return false;
        }
        for (int i = 0; i < changes.Count; i++) changes[i]();
        SaveManager.SavePlayerStats();
        SaveManager.SavePlayerActions();
        SaveManager.SaveMotorStats();
        SaveManager.SaveLockInfo();
        SaveManager.SaveGloves();
        SaveManager.SaveMissions();
        SaveManager.SaveAllGameData();
        RefreshMenu();
        return true;
    }

    // Every change the payload asks for, each value already parsed; false at the first value that cannot be read.
    private static bool TryPlan(Dictionary<string, string> table, out List<Action> changes, out string error)
    {
        changes = new List<Action>(64);
        var c = changes;
        error = "";
        string? text;
        for (int i = 0; i < IntValues.Length; i++)
        {
            var set = IntValues[i].set;
            if (!table.TryGetValue(IntValues[i].key, out text)) continue;
            if (!TryInt(text, out int v)) return BadValue(IntValues[i].key, text, out error);
            c.Add(() => set(v));
        }
        for (int i = 0; i < HundredthValues.Length; i++)
        {
            var set = HundredthValues[i].set;
            if (!table.TryGetValue(HundredthValues[i].key, out text)) continue;
            if (!TryInt(text, out int v)) return BadValue(HundredthValues[i].key, text, out error);
            c.Add(() => set(v * 0.01f));
        }
        for (int i = 0; i < FlagValues.Length; i++)
        {
            var set = FlagValues[i].set;
            if (!table.TryGetValue(FlagValues[i].key, out text)) continue;
            if (!TryFlag(text, out bool v)) return BadValue(FlagValues[i].key, text, out error);
            c.Add(() => set(v));
        }
        if (table.TryGetValue(FIRST_TIME_GAME_OPENED, out text))
        {
            if (!TryDate(text, out var first)) return BadValue(FIRST_TIME_GAME_OPENED, text, out error);
            c.Add(() => PlayerStats.firstTimeTheGameOpened = first);
        }
        return PlanBikes(table, c, out error) && PlanGloves(table, c, out error) && PlanMissions(table, c, out error);
    }

    // An absent bike is not owned: its upgrades, paint position and decals go back to the factory's.
    private static bool PlanBikes(Dictionary<string, string> table, List<Action> c, out string error)
    {
        error = "";
        var bikes = CoreServices.Bikes;
        for (int i = 0; bikes != null && i < bikes.BikeCount; i++)
        {
            var b = bikes.GetSaveState(i);
            string id = IntText(b.uniqueId);
            if (!ReadFlag(table, MOTOR_IS_OWNED + id, false, out b.isOwned, out error)) return false;
            if (!b.isOwned)
            {
                b.powerUpgradeCur = b.handlingUpgradeCur = b.brakingUpgradeCur = 0;
                b.selectedColorThumbPosition = b.defaultColorThumbPosition;
                b.decal1Index = b.decal2Index = b.decal3Index = b.decal4Index = 0;
            }
            else if (!ReadInt(table, MOTOR_POWER_UPGRADE_CUR + id, b.powerUpgradeCur, out b.powerUpgradeCur, out error)
                || !ReadInt(table, MOTOR_HANDLING_UPGRADE_CUR + id, b.handlingUpgradeCur, out b.handlingUpgradeCur, out error)
                || !ReadInt(table, MOTOR_BRAKING_UPGRADE_CUR + id, b.brakingUpgradeCur, out b.brakingUpgradeCur, out error)
                || !ReadInt(table, MOTOR_DECAL1 + id, b.decal1Index, out b.decal1Index, out error)
                || !ReadInt(table, MOTOR_DECAL2 + id, b.decal2Index, out b.decal2Index, out error)
                || !ReadInt(table, MOTOR_DECAL3 + id, b.decal3Index, out b.decal3Index, out error)
                || !ReadInt(table, MOTOR_DECAL4 + id, b.decal4Index, out b.decal4Index, out error)
                || !ReadInt(table, MOTOR_COLOR_THUMB_POS + "x" + id, 0, out int x, out error)
                || !ReadInt(table, MOTOR_COLOR_THUMB_POS + "y" + id, 0, out int y, out error))
            {
                return false;
            }
            else
            {
                b.selectedColorThumbPosition = new Vector3(x * 0.01f, y * 0.01f, 0f);
            }
            int index = i;
            var state = b;
            c.Add(() => bikes.SetSaveState(index, state));
        }
        return true;
    }

    private static bool PlanGloves(Dictionary<string, string> table, List<Action> c, out string error)
    {
        error = "";
        var owned = new bool[Math.Max(0, Globals.gloveCount)];
        for (int n = 0; n < owned.Length; n++)
            if (!ReadFlag(table, GLOVE_IS_OWNED + IntText(n), false, out owned[n], out error)) return false;
        c.Add(() =>
        {
            Globals.gloveOwningList.Clear();
            Globals.gloveOwningList.AddRange(owned);
        });
        return true;
    }

    // Every mission starts locked with no score; the payload's missions then take their state and score.
    private static bool PlanMissions(Dictionary<string, string> table, List<Action> c, out string error)
    {
        error = "";
        var missions = CoreServices.Missions;
        if (missions == null) return true;
        for (int w = 0; w < missions.WorldCount; w++)
        {
            for (int m = 0; m < missions.GetMissionCount(w); m++)
            {
                string pos = MissionSuffix(w, m);
                if (!ReadInt(table, MISSION + pos, (int)MissionState.LockedHard, out int state, out error)
                    || !ReadInt(table, MISSION_SCORE + pos, 0, out int score, out error))
                {
                    return false;
                }
                if (!Enum.IsDefined((MissionState)state)) return BadValue(MISSION + pos, table[MISSION + pos], out error);
                int world = w, mission = m;
                c.Add(() => missions.SetSavedMission(world, mission, (MissionState)state, score));
            }
        }
        return true;
    }

    private static bool ReadInt(Dictionary<string, string> table, string key, int absent, out int value, out string error)
    {
        error = "";
        value = absent;
        return !table.TryGetValue(key, out var text) || TryInt(text, out value) || BadValue(key, text, out error);
    }

    private static bool ReadFlag(Dictionary<string, string> table, string key, bool absent, out bool value, out string error)
    {
        error = "";
        value = absent;
        return !table.TryGetValue(key, out var text) || TryFlag(text, out value) || BadValue(key, text, out error);
    }

    // The level display, the gloves' price tags, the garage's lock panel and the thumbnails' lock marks follow.
    private static void RefreshMenu()
    {
        RunHooks.UpdateLevelUI();
        MenuGarageManager.Current?.RefreshGloves();
        GarageShellLink.AdjustGarageLock();
        MenuThumbnailManager.Current?.RefreshAllThumbnails();
    }
}
