/*
 * Checks the live static state after a load by reflection over the holder types, then by explicit
 * tests for limits that reflection cannot know. Problems gathers each broken rule as a text, so an
 * empty list means the state is sound. Snapshot flattens the same state into a list that the fuzz
 * test takes before and after a refused payload and compares with SequenceEqual. Both read the
 * current statics and services, so the bike catalogue and mission table must exist before either
 * is called.
 */
using System.Reflection;
using Velorun.Core;
using Velorun.Core.Catalog;

namespace Velorun.Tests.Faults;

/// <summary>
/// What must hold of the game's state after any load, whatever the store or the snapshot held: no number negative or
/// not finite, currencies within the wallet, every index inside its table, every enumeration a value it has, and
/// an owned bike selected. Also the state as a list of values, to tell that a refused payload changed nothing.
/// </summary>
internal static class LoadedStateRules
{
    /// <summary>
    /// Both the rule check and the snapshot walk these types, but only their public static fields;
    /// state kept in properties or services needs its own lines below.
    /// </summary>
    private static readonly Type[] Holders = { typeof(PlayerStats), typeof(GameStateManager), typeof(ControllerStates), typeof(Globals), typeof(LockInfo) };

    // Numbers that are signed by nature: a sideways offset, the road's edges, identifiers whose "none" is -9999.
    private static readonly HashSet<string> Signed = new()
    {
        nameof(ControllerStates.calibrationOffset), nameof(GameStateManager.terrainLeftBorder),
        nameof(Globals.notificationDailyBonusId), nameof(Globals.notificationGettingRustyId), nameof(Globals.notificationMissedYouId),
    };

    public static List<string> Problems()
    {
        var problems = new List<string>();
        foreach (var holder in Holders)
        {
            foreach (var f in holder.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                // Constants cannot be changed by a load.
                if (f.IsLiteral) continue;
                object? v = f.GetValue(null);
                string name = holder.Name + "." + f.Name;
                // Fields of other types, such as bool or string, match no case and pass. A signed
                // float is excused only from the sign test: -0.2 passes, NaN is still reported.
                switch (v)
                {
                    case int i when i < 0 && !Signed.Contains(f.Name): problems.Add(name + " = " + i); break;
                    case float x when !float.IsFinite(x) || (x < 0f && !Signed.Contains(f.Name)): problems.Add(name + " = " + x); break;
                    case Enum e when !Enum.IsDefined(e.GetType(), e): problems.Add(name + " = " + e); break;
                }
            }
        }
        // Only the upper limit is tested here; the sign is left to the field loop.
        foreach (int c in new[] { PlayerStats.totalCash, PlayerStats.totalGold, PlayerStats.totalKeys })
            if (c > Wallet.MaxBalance) problems.Add("a balance of " + c);
        if (PlayerStats.level < 1) problems.Add("level " + PlayerStats.level);
        // The offset may lean either way, so its size is tested: -0.2 passes, -1.5 does not. NaN
        // fails both comparisons and is caught by the finite test above.
        if (ControllerStates.sensitivity > 1f || Math.Abs(ControllerStates.calibrationOffset) > 1f)
            problems.Add("controls " + ControllerStates.sensitivity + ", " + ControllerStates.calibrationOffset);
        if (GameStateManager.trafficDensityForRelaxMode > 100) problems.Add("relax density " + GameStateManager.trafficDensityForRelaxMode);
        if (Globals.selectedGloveIndex >= Globals.gloveCount) problems.Add("glove " + Globals.selectedGloveIndex);
        var audio = CoreServices.Audio;
        // Negating the range pattern makes NaN a problem too, since NaN matches no range.
        if (!(audio.MusicVolume is >= 0f and <= 1f) || !(audio.SfxVolume is >= 0f and <= 1f)) problems.Add("volumes " + audio.MusicVolume + ", " + audio.SfxVolume);
        Bikes(problems);
        Missions(problems);
        return problems;
    }

    private static void Bikes(List<string> problems)
    {
        var bikes = MotorManager.Instance.motorProperties;
        foreach (var b in bikes)
        {
            // A level equal to its maximum is valid, unlike a decal index, which must stay below
            // the count.
            if (b.powerUpgradeCur < 0 || b.powerUpgradeCur > b.powerUpgradeMax || b.handlingUpgradeCur < 0 || b.handlingUpgradeCur > b.handlingUpgradeMax
                || b.brakingUpgradeCur < 0 || b.brakingUpgradeCur > b.brakingUpgradeMax)
                problems.Add("bike " + b.uniqueId + " levels " + b.powerUpgradeCur + "/" + b.handlingUpgradeCur + "/" + b.brakingUpgradeCur);
            foreach (int d in new[] { b.decal1Index, b.decal2Index, b.decal3Index, b.decal4Index })
                if (d < 0 || d >= MotorProperties.DecalCount) problems.Add("bike " + b.uniqueId + " decal " + d);
            var p = b.selectedColorThumbPosition;
            // Written as "not within" because NaN makes a comparison false; testing for "greater
            // than" would let it through.
            if (!(Math.Abs(p.X) <= PaintSpectrum.Width / 2) || !(Math.Abs(p.Y) <= PaintSpectrum.Height / 2) || !float.IsFinite(p.Z))
                problems.Add("bike " + b.uniqueId + " paint " + p);
        }
        int s = GameStateManager.selectedMotorIndex;
        // The bounds come first so that a bad index is reported instead of throwing at the lookup.
        if (s < 0 || s >= bikes.Count || !bikes[s].isOwned) problems.Add("selected bike index " + s + " is not an owned bike");
    }

    private static void Missions(List<string> problems)
    {
        var table = CoreServices.Missions!;
        for (int w = 0; w < table.WorldCount; w++)
        {
            for (int m = 0; m < table.GetMissionCount(w); m++)
            {
                if (table.GetHighestScore(w, m) < 0) problems.Add("mission " + w + "/" + m + " score " + table.GetHighestScore(w, m));
                if (!Enum.IsDefined(table.GetMissionState(w, m))) problems.Add("mission " + w + "/" + m + " state " + table.GetMissionState(w, m));
            }
        }
    }

    /// <summary>Every value of the state the loads write, in a fixed order.</summary>
    public static List<object?> Snapshot()
    {
        var values = new List<object?>(512);
        foreach (var holder in Holders)
            foreach (var f in holder.GetFields(BindingFlags.Public | BindingFlags.Static))
                if (!f.IsLiteral && f.FieldType.IsValueType) values.Add(f.GetValue(null));
        // The gloves are therefore added element by element.
        values.AddRange(Globals.gloveOwningList.Cast<object?>());
        var bikes = CoreServices.Bikes!;
        // SequenceEqual calls Equals on these entries, so a save state has to compare by content.
        for (int i = 0; i < bikes.BikeCount; i++) values.Add(bikes.GetSaveState(i));
        var table = CoreServices.Missions!;
        for (int w = 0; w < table.WorldCount; w++)
            for (int m = 0; m < table.GetMissionCount(w); m++)
                values.Add((table.GetMissionState(w, m), table.GetHighestScore(w, m)));
        return values;
    }
}
