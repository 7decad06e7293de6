/*
 * Copies bikes, gloves, menu selections, locks and missions between the running game and the
 * saved-game store, one save and one load for each group. Bikes and missions are reached through
 * CoreServices; while the service is null, their saves and loads log a warning and change no game
 * data. A bike selection loaded too early is parked and applied when the catalogue registers.
 * Ownership arrives with LoadMotorStats, and from then on a selected bike that is not owned is
 * replaced and the repair saved. Nothing here calls SaveHelper.WriteToDisc, so the caller has to
 * flush the store.
 */
using System.Globalization;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Engine;
using K = Velorun.Core.Save.SaveConstants;

namespace Velorun.Core.Save;

public static partial class SaveManager
{
    /// <summary>Identifier of the bike that is selected when nothing was saved.</summary>
    public const int DefaultSelectedMotorId = 1;

    // A saved bike identifier read before the catalogue registered; applied when it does.
    private static int? pendingSelectedMotorId;

    // The registered catalogue holds its saved ownership: a selection loaded now can be checked against it.
    private static bool motorStatsLoaded;

    /// <summary>
    /// A class can have only one static constructor across its partial declarations, so further
    /// start-up work for SaveManager has to go in here.
    /// </summary>
    static SaveManager() => StaticState.Register(ClearPending);

    /// <summary>Saves the selected bike's identifier, only while that bike is owned.</summary>
    public static void SaveSelectedMotorIndex()
    {
        var bikes = CoreServices.Bikes;
        if (bikes == null)
        {
            Log.Warning("Selected bike not saved: the bike catalogue is not there yet");
            return;
        }
        int index = GameStateManager.selectedMotorIndex;
        // Valid positions run from 0 to BikeCount - 1. An empty catalogue fails this test for
        // every index, so GetSaveState is not asked for a bike that does not exist.
        if (index < 0 || index >= bikes.BikeCount)
        {
            Log.Error("Selected bike not saved: index " + index + " is outside the catalogue of " + bikes.BikeCount);
            return;
        }
        var bike = bikes.GetSaveState(index);
        // For a bike that is not owned nothing is written, without a message, and the store keeps
        // the last owned selection. The identifier is saved instead of the index, so it still
        // finds the bike after the catalogue is reordered.
        if (bike.isOwned) SaveHelper.SaveInt(K.lastSelectedMotorId, bike.uniqueId);
    }

    /// <summary>Selects the bike of the saved identifier (the first bike when none has it).</summary>
    public static void LoadSelectedMotorIndex()
    {
        int id = SaveHelper.LoadInt(K.lastSelectedMotorId, DefaultSelectedMotorId);
        var bikes = CoreServices.Bikes;
        if (bikes == null)
        {
            // Until the catalogue registers, selectedMotorIndex keeps its present value. A second
            // early load simply replaces the parked identifier.
            pendingSelectedMotorId = id;
            Log.Warning("Saved bike " + id + " read before the bike catalogue exists; it is selected when the catalogue starts");
            return;
        }
        // Drops any identifier parked earlier, which would otherwise override this newer selection
        // at the next registration.
        pendingSelectedMotorId = null;
        GameStateManager.selectedMotorIndex = bikes.GetSelectionIndexByMotorId(id);
        // Before LoadMotorStats the owned flags are not yet the saved ones. Checking then could
        // reject a bike the player owns, and SaveBikeRepair would write those unloaded flags over
        // the saved ones.
        if (motorStatsLoaded && KeepOwnedBikeSelected()) SaveBikeRepair();
    }

    internal static void ClearPending()
    {
        pendingSelectedMotorId = null;
        motorStatsLoaded = false;
    }

    /// <summary>Called when the catalogue registers: applies a saved selection read before it existed.</summary>
    internal static void OnBikeCatalogueRegistered(IBikeCatalogueStore bikes)
    {
        // A newly registered catalogue has not received its saved ownership, even if an earlier
        // one had, so LoadMotorStats must run again before a selection can be checked.
        motorStatsLoaded = false;
        if (pendingSelectedMotorId is not int id) return;
        pendingSelectedMotorId = null;
        // Ownership is not checked at this point; the LoadMotorStats that follows does it through
        // KeepOwnedBikeSelected.
        GameStateManager.selectedMotorIndex = bikes.GetSelectionIndexByMotorId(id);
    }

    /// <summary>Saves every catalogue bike under its own identifier, whichever is selected.</summary>
    public static void SaveMotorStats()
    {
        var bikes = CoreServices.Bikes;
        if (bikes == null)
        {
            Log.Warning("Bike stats not saved: the bike catalogue is not there yet");
            return;
        }
        for (int i = 0; i < bikes.BikeCount; i++)
        {
            var b = bikes.GetSaveState(i);
            // This text becomes part of the key, so LoadMotorStats must format it in exactly the
            // same way or the values would not be found.
            string id = b.uniqueId.ToString(CultureInfo.InvariantCulture);
            SaveHelper.SaveBool(K.motorIsOwned + id, b.isOwned);
            SaveHelper.SaveInt(K.motorPowerUpgradeCur + id, b.powerUpgradeCur);
            SaveHelper.SaveInt(K.motorHandlingUpgradeCur + id, b.handlingUpgradeCur);
            SaveHelper.SaveInt(K.motorBrakingUpgradeCur + id, b.brakingUpgradeCur);
            SaveHelper.SaveVec3(K.motorSelectedColorThumbPosition + id, b.selectedColorThumbPosition);
            SaveHelper.SaveInt(K.motorDecal1 + id, b.decal1Index);
            SaveHelper.SaveInt(K.motorDecal2 + id, b.decal2Index);
            SaveHelper.SaveInt(K.motorDecal3 + id, b.decal3Index);
            SaveHelper.SaveInt(K.motorDecal4 + id, b.decal4Index);
        }
    }

    /// <summary>
    /// Loads every catalogue bike, each value held to its range (<see cref="SavedRanges.HoldBike"/>); a missing value
    /// keeps the entry's current value (paint: its factory position, decals: none). Then the selection is checked
    /// against what is owned (<see cref="KeepOwnedBikeSelected"/>).
    /// </summary>
    public static void LoadMotorStats()
    {
        var bikes = CoreServices.Bikes;
        if (bikes == null)
        {
            Log.Warning("Bike stats not loaded: the bike catalogue is not there yet");
            return;
        }
        for (int i = 0; i < bikes.BikeCount; i++)
        {
            var b = bikes.GetSaveState(i);
            string id = b.uniqueId.ToString(CultureInfo.InvariantCulture);
            // Ownership and upgrades fall back to what the entry holds now, so a bike with no
            // saved values, such as one new to the catalogue, keeps its catalogue state.
            b.isOwned = SaveHelper.LoadBool(K.motorIsOwned + id, b.isOwned);
            b.powerUpgradeCur = SaveHelper.LoadInt(K.motorPowerUpgradeCur + id, b.powerUpgradeCur);
            b.handlingUpgradeCur = SaveHelper.LoadInt(K.motorHandlingUpgradeCur + id, b.handlingUpgradeCur);
            b.brakingUpgradeCur = SaveHelper.LoadInt(K.motorBrakingUpgradeCur + id, b.brakingUpgradeCur);
            // Each coordinate falls back by itself: if only y is unreadable, the saved x and z are
            // combined with the default y.
            b.selectedColorThumbPosition = SaveHelper.LoadVec3(K.motorSelectedColorThumbPosition + id, b.defaultColorThumbPosition);
            b.decal1Index = SaveHelper.LoadInt(K.motorDecal1 + id, 0);
            b.decal2Index = SaveHelper.LoadInt(K.motorDecal2 + id, 0);
            b.decal3Index = SaveHelper.LoadInt(K.motorDecal3 + id, 0);
            b.decal4Index = SaveHelper.LoadInt(K.motorDecal4 + id, 0);
            // Has to come before SetSaveState, so that the state handed to the catalogue has
            // already been held to its ranges.
            SavedRanges.HoldBike("Saved", ref b);
            bikes.SetSaveState(i, b);
        }
        motorStatsLoaded = true;
        // Saves only when the check changed something; an ordinary load writes nothing back.
        if (KeepOwnedBikeSelected()) SaveBikeRepair();
    }

    /// <summary>
    /// After a load: a selected bike that is not owned gives way to the first owned bike, and a profile that owns no
    /// bike at all gets the starter bike back, so there is always a bike to ride. True (and logged) when it changed
    /// anything; the caller saves.
    /// </summary>
    public static bool KeepOwnedBikeSelected()
    {
        var bikes = CoreServices.Bikes;
        // With no catalogue or an empty one there is no bike to give or select, so the selection
        // stays as it is, even if invalid.
        if (bikes == null || bikes.BikeCount == 0) return false;
        int selected = GameStateManager.selectedMotorIndex;
        if (selected >= 0 && selected < bikes.BikeCount && bikes.GetSaveState(selected).isOwned) return false;
        int owned = -1;
        // Stops at the first hit, so the lowest position wins: with bike 3 selected but not owned,
        // and positions 1 and 4 owned, position 1 is selected.
        for (int i = 0; i < bikes.BikeCount && owned < 0; i++)
            if (bikes.GetSaveState(i).isOwned) owned = i;
        if (owned < 0)
        {
            owned = bikes.GetSelectionIndexByMotorId(BikeCatalogueData.StarterBikeId);
            var starter = bikes.GetSaveState(owned);
            // Only the owned flag changes; the starter bike keeps the upgrades, paint and decals
            // it has.
            starter.isOwned = true;
            bikes.SetSaveState(owned, starter);
            Log.Warning("No bike is owned; the starter bike " + starter.uniqueId + " is given back and selected");
        }
        else
        {
            // The selection may be outside the catalogue here, for example -1, and then the
            // message gives the bare index because there is no bike to look up.
            string was = selected >= 0 && selected < bikes.BikeCount ? "bike " + bikes.GetSaveState(selected).uniqueId : "index " + selected;
            Log.Warning("The selected " + was + " is not owned; the first owned bike, " + bikes.GetSaveState(owned).uniqueId + ", is selected instead");
        }
        GameStateManager.selectedMotorIndex = owned;
        return true;
    }

    // The repaired ownership and selection go into the store with the next flush, so the next start finds them.
    private static void SaveBikeRepair()
    {
        // Writes every bike, not just the repaired one. The selection is then sure to be written
        // too, because KeepOwnedBikeSelected has just left an owned bike selected.
        SaveMotorStats();
        SaveSelectedMotorIndex();
    }

    /// <summary>The glove in use and each glove's owned flag (the flags are written for the record; no load reads them).</summary>
    public static void SaveGloves()
    {
        SaveHelper.SaveInt(K.selectedGloveId, Globals.selectedGloveIndex);
        for (int i = 0; i < Globals.gloveCount; i++)
        {
            // The list may be shorter than gloveCount, and gloves beyond its end are saved as not
            // owned: with 5 gloves and 3 entries, positions 3 and 4 get false.
            bool owned = i < Globals.gloveOwningList.Count && Globals.gloveOwningList[i];
            SaveHelper.SaveBool(K.gloveIsOwned + i.ToString(CultureInfo.InvariantCulture), owned);
        }
    }

    /// <summary>The glove in use; every glove counts as owned after a load.</summary>
    public static void LoadGloves()
    {
        Globals.selectedGloveIndex = SavedRanges.Index(Globals.gloveCount)
            .HoldOrDefault(SavedRanges.StoreLabel(nameof(Globals.selectedGloveIndex), K.selectedGloveId), SaveHelper.LoadInt(K.selectedGloveId, 0), 0);
        // Cleared first so that a repeated load ends with exactly gloveCount entries instead of
        // adding more.
        Globals.gloveOwningList.Clear();
        for (int i = 0; i < Globals.gloveCount; i++) Globals.gloveOwningList.Add(true);
    }

    /// <summary>
    /// The enum members are stored as numbers, so their numeric values are part of the save format
    /// and must not shift.
    /// </summary>
    public static void SaveSelections()
    {
        SaveHelper.SaveInt(K.lastSelectedGameMode, (int)GameStateManager.gameMode);
        SaveHelper.SaveInt(K.lastSelectedDifficultyMode, (int)GameStateManager.difficultyMode);
        SaveHelper.SaveInt(K.lastSelectedLocation, (int)GameStateManager.location);
        SaveHelper.SaveInt(K.lastSelectedTimeOfDay, (int)GameStateManager.timeOfDay);
    }

    public static void LoadSelections()
    {
        GameStateManager.gameMode = LoadEnum(K.lastSelectedGameMode, GameMode.Career);
        GameStateManager.difficultyMode = LoadEnum(K.lastSelectedDifficultyMode, DifficultyMode.OneWay);
        GameStateManager.location = LoadEnum(K.lastSelectedLocation, Location.Highway);
        GameStateManager.timeOfDay = LoadEnum(K.lastSelectedTimeOfDay, TimeOfDay.Noon);
    }

    /// <summary>
    /// Each flag needs the same key here and in LoadLockInfo. A new lock has to be added to both,
    /// or it is lost at the next start.
    /// </summary>
    public static void SaveLockInfo()
    {
        SaveHelper.SaveBool(K.endlessOneWayLevelOwned, LockInfo.endlessOneWayLevelOwned);
        SaveHelper.SaveBool(K.endlessTwoWayLevelOwned, LockInfo.endlessTwoWayLevelOwned);
        SaveHelper.SaveBool(K.timeTrialOneWayLevelOwned, LockInfo.timeTrialOneWayLevelOwned);
        SaveHelper.SaveBool(K.timeTrialTwoWayLevelOwned, LockInfo.timeTrialTwoWayLevelOwned);
        SaveHelper.SaveBool(K.relaxOneWayLevelOwned, LockInfo.relaxOneWayLevelOwned);
        SaveHelper.SaveBool(K.relaxTwoWayLevelOwned, LockInfo.relaxTwoWayLevelOwned);
        SaveHelper.SaveBool(K.highwayEveningOwned, LockInfo.highwayEveningOwned);
        SaveHelper.SaveBool(K.highwayNightOwned, LockInfo.highwayNightOwned);
        SaveHelper.SaveBool(K.desertNoonOwned, LockInfo.desertNoonOwned);
        SaveHelper.SaveBool(K.desertEveningOwned, LockInfo.desertEveningOwned);
        SaveHelper.SaveBool(K.desertNightOwned, LockInfo.desertNightOwned);
        SaveHelper.SaveBool(K.cityNoonOwned, LockInfo.cityNoonOwned);
        SaveHelper.SaveBool(K.cityEveningOwned, LockInfo.cityEveningOwned);
        SaveHelper.SaveBool(K.cityNightOwned, LockInfo.cityNightOwned);
        SaveHelper.SaveBool(K.winterNoonOwned, LockInfo.winterNoonOwned);
        SaveHelper.SaveBool(K.winterEveningOwned, LockInfo.winterEveningOwned);
        SaveHelper.SaveBool(K.winterNightOwned, LockInfo.winterNightOwned);
    }

    /// <summary>
    /// A missing flag becomes false even if it is true in memory, unlike bike ownership, which
    /// keeps its current value.
    /// </summary>
    public static void LoadLockInfo()
    {
        LockInfo.endlessOneWayLevelOwned = SaveHelper.LoadBool(K.endlessOneWayLevelOwned, false);
        LockInfo.endlessTwoWayLevelOwned = SaveHelper.LoadBool(K.endlessTwoWayLevelOwned, false);
        LockInfo.timeTrialOneWayLevelOwned = SaveHelper.LoadBool(K.timeTrialOneWayLevelOwned, false);
        LockInfo.timeTrialTwoWayLevelOwned = SaveHelper.LoadBool(K.timeTrialTwoWayLevelOwned, false);
        LockInfo.relaxOneWayLevelOwned = SaveHelper.LoadBool(K.relaxOneWayLevelOwned, false);
        LockInfo.relaxTwoWayLevelOwned = SaveHelper.LoadBool(K.relaxTwoWayLevelOwned, false);
        LockInfo.highwayEveningOwned = SaveHelper.LoadBool(K.highwayEveningOwned, false);
        LockInfo.highwayNightOwned = SaveHelper.LoadBool(K.highwayNightOwned, false);
        LockInfo.desertNoonOwned = SaveHelper.LoadBool(K.desertNoonOwned, false);
        LockInfo.desertEveningOwned = SaveHelper.LoadBool(K.desertEveningOwned, false);
        LockInfo.desertNightOwned = SaveHelper.LoadBool(K.desertNightOwned, false);
        LockInfo.cityNoonOwned = SaveHelper.LoadBool(K.cityNoonOwned, false);
        LockInfo.cityEveningOwned = SaveHelper.LoadBool(K.cityEveningOwned, false);
        LockInfo.cityNightOwned = SaveHelper.LoadBool(K.cityNightOwned, false);
        LockInfo.winterNoonOwned = SaveHelper.LoadBool(K.winterNoonOwned, false);
        LockInfo.winterEveningOwned = SaveHelper.LoadBool(K.winterEveningOwned, false);
        LockInfo.winterNightOwned = SaveHelper.LoadBool(K.winterNightOwned, false);
    }

    /// <summary>Saves every mission of every world, then marks each world as saved.</summary>
    public static void SaveMissions()
    {
        var table = CoreServices.Missions;
        if (table == null)
        {
            Log.Warning("Missions not saved: the mission table is not there yet");
            return;
        }
        for (int w = 0; w < table.WorldCount; w++)
        {
            for (int i = 0; i < table.GetMissionCount(w); i++)
            {
                string pos = MissionSuffix(w, i);
                SaveHelper.SaveInt(K.mission + pos, (int)table.GetMissionState(w, i));
                SaveHelper.SaveInt(K.missionScore + pos, table.GetHighestScore(w, i));
            }
            // Also written for a world without missions. A world added to the table later has no
            // mark until the next save, which is how LoadMissions recognises it.
            SaveHelper.SaveBool(K.missionsEverSaved + w.ToString(CultureInfo.InvariantCulture), true);
        }
    }

    /// <summary>Restores the missions of every world saved before; the others keep their initial states.</summary>
    public static void LoadMissions()
    {
        var table = CoreServices.Missions;
        if (table == null)
        {
            Log.Warning("Missions not loaded: the mission table is not there yet");
            return;
        }
        for (int w = 0; w < table.WorldCount; w++)
        {
            // Without this test, a world that was never saved would have its initial states
            // overwritten by the LockedHard default below.
            if (!SaveHelper.LoadBool(K.missionsEverSaved + w.ToString(CultureInfo.InvariantCulture), false)) continue;
            for (int i = 0; i < table.GetMissionCount(w); i++)
            {
                string pos = MissionSuffix(w, i);
                // Inside a marked world the default does apply: a mission added since the last
                // save has no entry and comes back as LockedHard with a score of 0, not in its
                // initial state.
                var state = LoadEnum(K.mission + pos, MissionState.LockedHard);
                int score = LoadHeld("mission" + pos + " highestScore", K.missionScore + pos, 0, SavedRanges.Tally);
                table.SetSavedMission(w, i, state, score);
            }
        }
    }

    /// <summary>
    /// The underscore between the numbers keeps positions apart: world 1, mission 11 gives "_1_11"
    /// and world 11, mission 1 gives "_11_1", where bare digits would give "111" for both.
    /// </summary>
    private static string MissionSuffix(int world, int index) =>
        "_" + world.ToString(CultureInfo.InvariantCulture) + "_" + index.ToString(CultureInfo.InvariantCulture);
}
