using System.Numerics;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Menus.Garage;
using Velorun.Ride.Run;

namespace Velorun.Store.Cloud;

// Applying a payload read back. The whole payload is read and checked before anything changes: a damaged snapshot
// must not leave the progress half replaced, so every value is parsed into a pending change (held to its range on
// the way, SavedRanges) and only a whole profile without a single unreadable value is applied.
public sealed partial class MenuCloudManager
{
    /// <summary>Replaces the local progress with the snapshot read back; false when nothing was applied (no data, or a payload that cannot be used).</summary>
    public bool LoadFromCloud()
    {
        bool applied = !string.IsNullOrEmpty(activeLoadedData) && ApplyPayload(activeLoadedData);
        if (CoreServices.Bikes is MotorManager) MotorManager.UpdateMotorOwningStates();
        return applied;
    }

    /// <summary>
    /// Applies a payload text: every value held to its range, then an owned bike selected, the groups saved and the
    /// store flushed. False (logged, nothing changed) when it cannot be decoded, is not a whole profile, or a value
    /// cannot be read.
    /// </summary>
    public static bool ApplyPayload(string payload)
    {
        if (!CloudPayloadCodec.TryDecode(payload, out var table, out string error)
            || !IsWholeProfile(table, out error)
            || !TryPlan(table, out var changes, out error))
        {
            LogBadPayload(error);
            return false;
        }
        for (int i = 0; i < changes.Count; i++) changes[i]();
        bool reselected = SaveManager.KeepOwnedBikeSelected();
        SaveManager.SavePlayerStats();
        SaveManager.SavePlayerActions();
        SaveManager.SaveMotorStats();
        SaveManager.SaveSelectedMotorIndex();
        SaveManager.SaveLockInfo();
        SaveManager.SaveGloves();
        SaveManager.SaveMissions();
        SaveManager.SaveAllGameData();
        RefreshMenu(reselected);
        return true;
    }

    // A snapshot of a profile always has its date and owns at least one bike. Anything less (a payload of unknown
    // keys, one cut short) would unown every bike and lock every mission, so it is not applied at all.
    private static bool IsWholeProfile(Dictionary<string, string> table, out string error)
    {
        error = "";
        if (!table.TryGetValue(DATE, out var text))
        {
            error = "the payload has no date (key " + DATE + "), so it is no saved profile";
            return false;
        }
        if (!TryDate(text, out _)) return BadValue(DATE, text, out error);
        var bikes = CoreServices.Bikes;
        for (int i = 0; bikes != null && i < bikes.BikeCount; i++)
        {
            if (table.TryGetValue(MOTOR_IS_OWNED + IntText(bikes.GetSaveState(i).uniqueId), out text) && TryFlag(text, out bool owned) && owned)
                return true;
        }
        error = "the payload owns no bike of the catalogue, so it is no saved profile";
        return false;
    }

    // Every change the payload asks for, each value already parsed and held to its range; false at the first value
    // that cannot be read.
    private static bool TryPlan(Dictionary<string, string> table, out List<Action> changes, out string error)
    {
        changes = new List<Action>(64);
        var c = changes;
        error = "";
        string? text;
        foreach (var n in PlayerNumbers.Ints)
        {
            if (n.CloudKey == null || !table.TryGetValue(n.CloudKey, out text)) continue;
            if (!TryInt(text, out int v)) return BadValue(n.CloudKey, text, out error);
            int held = n.Range.Hold(SavedRanges.CloudLabel(n.Name, n.CloudKey), v);
            var set = n.Set;
            c.Add(() => set(held));
        }
        foreach (var n in PlayerNumbers.Floats)
        {
            if (n.CloudKey == null || !table.TryGetValue(n.CloudKey, out text)) continue;
            if (!TryInt(text, out int v)) return BadValue(n.CloudKey, text, out error);
            float held = n.Range.Hold(SavedRanges.CloudLabel(n.Name, n.CloudKey), v * 0.01f, n.Fallback);
            var set = n.Set;
            c.Add(() => set(held));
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
                SavedRanges.HoldBike("Cloud", ref b);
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
                if (!ReadInt(table, MISSION + pos, (int)MissionState.LockedHard, out int read, out error)
                    || !ReadInt(table, MISSION_SCORE + pos, 0, out int score, out error))
                {
                    return false;
                }
                var state = SavedRanges.HoldEnum(SavedRanges.CloudLabel("mission" + pos + " missionState", MISSION + pos), read, MissionState.LockedHard);
                score = SavedRanges.Tally.Hold(SavedRanges.CloudLabel("mission" + pos + " highestScore", MISSION_SCORE + pos), score);
                int world = w, mission = m;
                c.Add(() => missions.SetSavedMission(world, mission, state, score));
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

    // The level display, the gloves' price tags, the garage's lock panel and the thumbnails' lock marks follow; a
    // bike selected in place of one the snapshot does not own is brought on show and into the ride.
    private static void RefreshMenu(bool reselected)
    {
        RunHooks.UpdateLevelUI();
        MenuGarageManager.Current?.RefreshGloves();
        GarageShellLink.AdjustGarageLock();
        MenuThumbnailManager.Current?.RefreshAllThumbnails();
        if (!reselected) return;
        int s = GameStateManager.selectedMotorIndex;
        MenuGarageManager.Current?.LoadSelectedMotor();
        GarageHost.AddMotorToList?.Invoke(s, false);
        GarageHost.LoadChangeMotor?.Invoke(s, false);
    }
}
