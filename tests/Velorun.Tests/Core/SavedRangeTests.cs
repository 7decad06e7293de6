/*
 * Puts raw texts or ownership flags into the store, runs the loads in start-up order and compares
 * what they leave in the static state, the bikes and the missions with the expected values. The
 * constructor puts the fakes into CoreServices first, because the loads fill whatever catalogue
 * and mission table they find there. One test takes a bad value per row, one saves values at the
 * ends of their ranges and expects silence, and one damages bike ownership and checks the repair
 * both in memory and in the store.
 */
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;
using K = Velorun.Core.Save.SaveConstants;

namespace Velorun.Tests.Core;

/// <summary>
/// What the start-up load does with values a store holds that the game never writes (a hand-edited or forged
/// store): each is held to its range before any screen or sum sees it, and the selected bike is always one the
/// player owns.
/// </summary>
public class SavedRangeTests : CoreTestBase
{
    /// <summary>
    /// The arguments are the bikes' unique ids in list order: index 0 is bike 1, index 1 is bike 7
    /// and index 2 is bike 12. Store keys use the id, while the selection in memory uses the index.
    /// </summary>
    private readonly FakeBikeCatalogue bikes = new(1, 7, 12);
    private readonly FakeMissionTable missions = new(3, 2);

    public SavedRangeTests()
    {
        CoreServices.Bikes = bikes;
        CoreServices.Missions = missions;
    }

    // The start-up's loads in the game's order: the app-wide groups, then the catalogue's and the career's.
    private void StartUp()
    {
        Globals.InitializeSettings();
        SaveManager.LoadMotorStats();
        SaveManager.LoadMissions();
    }

    /// <summary>
    /// The fourth item is a delegate because the value may be read only after the load has run.
    /// Most finite numbers go to the nearest end of their range: sensitivity 7 becomes 1 and
    /// calibration -3 becomes -0.5. NaN and the infinities have no nearest end here and take the
    /// field's default, so sensitivity NaN becomes 0.5 and an infinite promotion timer becomes
    /// PromotionSeconds. Choices such as glove 10 or decal 999 fall back to 0 instead of the last
    /// valid index, and the unknown mission state 42 becomes LockedHard.
    /// </summary>
    public static TheoryData<string, string, string, Func<float>, float> ValuesOutOfRange() => new()
    {
        // key, text in the store, what it is, where it ends up, the value used
        { K.totalCash, "-50000", "cash", () => PlayerStats.totalCash, 0 },
        { K.totalCash, "2147483647", "cash", () => PlayerStats.totalCash, Wallet.MaxBalance },
        { K.totalGold, "-10", "gold", () => PlayerStats.totalGold, 0 },
        { K.totalKeys, "-3", "keys", () => PlayerStats.totalKeys, 0 },
        { K.level, "-5", "level", () => PlayerStats.level, 1 },
        { K.level, "0", "level", () => PlayerStats.level, 1 },
        { K.extraLifeCount, "9", "extra lives", () => PlayerStats.extraLifeCount, 1 },
        { K.failCounts, "-4", "fail count", () => PlayerStats.failCounts, 0 },
        { K.lifetimeOvertakes, "-1", "overtakes", () => PlayerStats.lifetimeOvertakes, 0 },
        { K.lastTakenDailyBonusDay, "-2", "daily-bonus day", () => PlayerStats.lastTakenDailyBonusDay, 0 },
        { K.gamesPlayedAfterLastAd, "-8", "runs since the last ad", () => PlayerStats.gamesPlayedAfterLastAd, 0 },
        { K.lifetimeDistanceTraveled, "NaN", "distance", () => PlayerStats.lifetimeDistanceTraveled, 0 },
        { K.lifetimeMaxSpeed, "-1E+30", "top speed", () => PlayerStats.lifetimeMaxSpeed, 0 },
        { K.lifetimeWheelieTimer, "Infinity", "wheelie time", () => PlayerStats.lifetimeWheelieTimer, 0 },
        { K.sensitivity, "NaN", "sensitivity", () => ControllerStates.sensitivity, 0.5f },
        { K.sensitivity, "7", "sensitivity", () => ControllerStates.sensitivity, 1 },
        { K.calibrationOffset, "NaN", "calibration", () => ControllerStates.calibrationOffset, 0 },
        { K.calibrationOffset, "-3", "calibration", () => ControllerStates.calibrationOffset, -0.5f },
        { K.musicVolume, "-Infinity", "music volume", () => CoreServices.Audio.MusicVolume, SaveManager.DefaultVolume },
        { K.sfxVolume, "1.5", "effects volume", () => CoreServices.Audio.SfxVolume, 1 },
        { K.trafficDensityForRelaxMode, "500", "relax density", () => GameStateManager.trafficDensityForRelaxMode, 100 },
        { K.starterKitTime, "NaN", "starter-kit timer", () => PlayerStats.starterKitTime, PlayerStats.PromotionSeconds },
        { K.cashPromTime, "-1E+30", "cash promotion timer", () => PlayerStats.cashPromTime, 0 },
        { K.goldPromTime, "Infinity", "gold promotion timer", () => PlayerStats.goldPromTime, PlayerStats.PromotionSeconds },
        { K.bikePromTime, "99999", "bike promotion timer", () => PlayerStats.bikePromTime, PlayerStats.PromotionSeconds },
        { K.selectedGloveId, "10", "glove", () => Globals.selectedGloveIndex, 0 },
        { K.motorPowerUpgradeCur + "1", "99", "power level", () => BikeOne.powerUpgradeCur, FakeBikeCatalogue.UpgradeMax },
        { K.motorBrakingUpgradeCur + "1", "-7", "braking level", () => BikeOne.brakingUpgradeCur, 0 },
        { K.motorDecal3 + "1", "999", "decal", () => BikeOne.decal3Index, 0 },
        { K.motorSelectedColorThumbPosition + "1" + "0", "5000", "paint", () => BikeOne.selectedColorThumbPosition.X, PaintSpectrum.Width / 2 },
        { K.motorSelectedColorThumbPosition + "1" + "1", "NaN", "paint", () => BikeOne.selectedColorThumbPosition.Y, 0 },
        { K.missionScore + "_0_1", "-99999", "mission score", () => Missions.Scores[0][1], 0 },
        { K.mission + "_0_1", "42", "mission state", () => (int)Missions.States[0][1], (int)MissionState.LockedHard },
    };

    /// <summary>
    /// Index 0 holds the bike with id 1, which is why the bike rows append "1" to their keys. The
    /// rows are static and cannot reach the test's own fields, so this looks the bike up through
    /// CoreServices at each read.
    /// </summary>
    private static BikeSaveState BikeOne => CoreServices.Bikes!.GetSaveState(0);
    private static FakeMissionTable Missions => (FakeMissionTable)CoreServices.Missions!;

    [Theory]
    [MemberData(nameof(ValuesOutOfRange))]
    public void AStoredValueOutsideItsRangeIsHeldToItWithOneWarning(string key, string text, string what, Func<float> read, float expected)
    {
        // The two volume rows read their result back from CoreServices.Audio, so an audio service
        // that keeps what it was given has to be in place before the load.
        var audio = new RecordingAudio();
        CoreServices.Audio = audio;
        SaveHelper.SaveBool(K.missionsEverSaved + "0", true);
        // Written as plain text, so that "NaN" or "-1E+30" reaches the load exactly as a
        // hand-edited store would hold it.
        SaveHelper.SaveString(key, text);

        StartUp();

        Assert.Equal(expected, read());
        // Exactly one line may match, so a value that is corrected twice, or corrected silently,
        // fails here.
        string warning = Assert.Single(h.Lines, l => l.StartsWith("Saved ", StringComparison.Ordinal) && l.Contains(" = ", StringComparison.Ordinal));
        // A warning about a bike may name the bike in place of the store key, so either is
        // accepted.
        Assert.True(warning.Contains(key, StringComparison.Ordinal) || warning.Contains("bike 1", StringComparison.Ordinal), what + ": " + warning);
        Assert.Contains(text, warning);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void ValuesInsideTheirRangesLoadWithoutAWord()
    {
        // The values set here sit at the very ends of their ranges, where a check that wrongly
        // excluded its own limit would show up as a warning.
        PlayerStats.totalCash = Wallet.MaxBalance;
        PlayerStats.level = 1;
        PlayerStats.cashPromTime = 0f;
        ControllerStates.calibrationOffset = -ControllerStates.MaxCalibrationOffset;
        // Decal indexes start at 0, so the highest valid one is DecalCount - 1.
        bikes.Bikes[0] = bikes.Bikes[0] with { powerUpgradeCur = FakeBikeCatalogue.UpgradeMax, decal4Index = MotorProperties.DecalCount - 1 };
        // The groups are saved separately: the promotion timer and the calibration changed above
        // have their own save calls beside the player stats.
        SaveManager.SavePlayerStats();
        SaveManager.SaveCashPromTime();
        SaveManager.SaveControllerStates();
        SaveManager.SaveMotorStats();
        SaveManager.SaveMissions();

        Restart();
        // The same fakes are put in place again after the restart, since the loads write into them
        // and the asserts below read them.
        CoreServices.Bikes = bikes;
        CoreServices.Missions = missions;
        StartUp();

        // The -0.5 is the value of -MaxCalibrationOffset that was saved above.
        Assert.Equal((Wallet.MaxBalance, 1, 0f, -0.5f), (PlayerStats.totalCash, PlayerStats.level, PlayerStats.cashPromTime, ControllerStates.calibrationOffset));
        Assert.Equal((FakeBikeCatalogue.UpgradeMax, MotorProperties.DecalCount - 1), (bikes.Bikes[0].powerUpgradeCur, bikes.Bikes[0].decal4Index));
        Assert.DoesNotContain(h.Lines, l => l.Contains(" is outside ", StringComparison.Ordinal));
    }

    // The selection is saved only while owned, so these stores were edited: ownership taken from the selected bike,
    // or from every bike.
    [Theory]
    [InlineData(12, "1,7", 0, "The selected bike 12 is not owned; the first owned bike, 1, is selected instead")]
    [InlineData(12, "7", 1, "The selected bike 12 is not owned; the first owned bike, 7, is selected instead")]
    [InlineData(7, "", 0, "No bike is owned; the starter bike 1 is given back and selected")]
    public void AfterTheLoadTheSelectedBikeIsOneThePlayerOwns(int selectedId, string owned, int expectedIndex, string said)
    {
        // RemoveEmptyEntries matters for the row with "": without it the split would give one
        // empty id, and the count expected below would only come out right by accident.
        var ownedIds = owned.Split(',', StringSplitOptions.RemoveEmptyEntries);
        SaveHelper.SaveInt(K.lastSelectedMotorId, selectedId);
        // The flag is written for all the bikes, false ones included, so ownership never rests on
        // a default. For "1,7" the flags are true, true and, for bike 12, false.
        foreach (var b in bikes.Bikes) SaveHelper.SaveBool(K.motorIsOwned + b.uniqueId, ownedIds.Contains(b.uniqueId.ToString()));

        StartUp();

        Assert.Equal(expectedIndex, GameStateManager.selectedMotorIndex);
        // The repair must not hand out bikes: "1,7" still leaves two owned. Only the empty list
        // goes from none to one, the starter bike.
        Assert.Equal(Math.Max(1, ownedIds.Length), bikes.Bikes.Count(b => b.isOwned));
        Assert.True(bikes.Bikes[expectedIndex].isOwned);
        // Compares the whole line, which must appear exactly once.
        Assert.Single(h.Lines, said);
        // Repaired in the store too, for the next start.
        Assert.Equal(bikes.Bikes[expectedIndex].uniqueId, SaveHelper.LoadInt(K.lastSelectedMotorId, -1));
        // The defaults -1 and false would fail these two checks, so both entries must really be in
        // the store.
        Assert.True(SaveHelper.LoadBool(K.motorIsOwned + bikes.Bikes[expectedIndex].uniqueId, false));
    }
}
