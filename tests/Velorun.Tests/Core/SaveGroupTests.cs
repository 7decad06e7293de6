/*
 * Checks that game state held in static fields and in the bike and mission tables comes back after
 * a save, a simulated restart and a load. Most tests set values, save a group, call Restart,
 * install fresh service objects where the group needs them, then load and compare. Others write
 * raw numbers through SaveHelper, or change the catalogue between save and load, to check the
 * fallbacks. A last test guards the key table itself, since two values sharing a key would
 * overwrite each other.
 */
using System.Numerics;
using System.Reflection;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;

namespace Velorun.Tests.Core;

public class SaveGroupTests : CoreTestBase
{
    /// <summary>Gives every field of a holder a value of its own, so two fields sharing a key or a swapped load show up.</summary>
    private static Dictionary<string, object> FillDistinct(Type holder, Func<FieldInfo, bool> include)
    {
        var set = new Dictionary<string, object>();
        int n = 3;
        foreach (var f in holder.GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Constants and readonly fields cannot be set, so they are passed over, as are those
            // the caller's filter rejects. The counter moves only for fields that are filled.
            if (f.IsLiteral || f.IsInitOnly || !include(f)) continue;
            n++;
            // The counter is 4 at the first field, which gives 404 for an int, 5 for a float, or
            // 148 minutes past three for a date. A bool has just two values, so it is flipped from
            // what it holds now; a load that falls back to that earlier value then fails.
            object v = f.FieldType switch
            {
                var t when t == typeof(int) => n * 101,
                var t when t == typeof(float) => n * 1.25f,
                var t when t == typeof(bool) => (bool)f.GetValue(null)! == false,
                var t when t == typeof(DateTime) => new DateTime(2020, 1, 1, 3, 0, 0, DateTimeKind.Local).AddMinutes(n * 37),
                _ => throw new InvalidOperationException(f.Name),
            };
            f.SetValue(null, v);
            set[f.Name] = v;
        }
        return set;
    }

    /// <summary>
    /// Compares boxed values with Equals, which goes by value and not by reference, and names the
    /// field that was lost.
    /// </summary>
    private static void AssertHolds(Type holder, Dictionary<string, object> expected)
    {
        foreach (var (name, value) in expected)
            Assert.True(Equals(value, holder.GetField(name)!.GetValue(null)), name + " did not survive the restart");
    }

    [Fact]
    public void EveryPlayerFieldOfTheSavedGroupsSurvivesARestart()
    {
        PlayerStats.lifetimePlayCount = 1;
        // The excluded flag is one this test expects to read false after the restart, so it must
        // not be among the expected values.
        var expected = FillDistinct(typeof(PlayerStats), f => f.Name != nameof(PlayerStats.everShownTutorialImpossibleMission));
        // Its range is 0 .. 1 (the extra-life product sets 1), so 1 is the value that still tells a swapped key.
        PlayerStats.extraLifeCount = 1;
        // Replaces the value FillDistinct recorded, because the field was just changed by hand.
        expected[nameof(PlayerStats.extraLifeCount)] = 1;
        SaveManager.SavePlayerStats();
        SaveManager.SavePlayerTerms();
        SaveManager.SavePlayerActions();
        SaveManager.SaveTutorials();
        SaveManager.SaveAdStats();
        SaveManager.SaveStarterKitTime();
        SaveManager.SaveCashPromTime();
        SaveManager.SaveGoldPromTime();
        SaveManager.SaveBikePromTime();
        // Set after the saves, so a true found later could only come from memory that the restart
        // failed to reset.
        PlayerStats.everShownTutorialImpossibleMission = true;

        Restart();
        // The terms have a load call of their own; the other groups saved above come back through
        // InitializeSettings.
        SaveManager.LoadPlayerTerms();
        Globals.InitializeSettings();

        AssertHolds(typeof(PlayerStats), expected);
        Assert.False(PlayerStats.everShownTutorialImpossibleMission);
    }

    [Fact]
    public void EveryLockAndControlSettingSurvivesARestart()
    {
        // Limits the fill to bool fields, so fields of other types in LockInfo are neither changed
        // nor compared.
        var locks = FillDistinct(typeof(LockInfo), f => f.FieldType == typeof(bool));
        ControllerStates.steeringType = SteeringType.Handlebar;
        ControllerStates.throttleType = ThrottleType.Auto;
        ControllerStates.gearType = GearType.Manual;
        ControllerStates.detachBrakes = false;
        ControllerStates.invertControls = true;
        ControllerStates.sensitivity = 0.85f;
        ControllerStates.calibrationOffset = -0.125f;
        SaveManager.SaveLockInfo();
        SaveManager.SaveControllerStates();

        Restart();
        Globals.InitializeSettings();

        AssertHolds(typeof(LockInfo), locks);
        // Floats are compared exactly, so the store must give back the same 0.85 and -0.125, not a
        // rounded value.
        Assert.Equal((SteeringType.Handlebar, ThrottleType.Auto, GearType.Manual, false, true, 0.85f, -0.125f),
            (ControllerStates.steeringType, ControllerStates.throttleType, ControllerStates.gearType, ControllerStates.detachBrakes,
             ControllerStates.invertControls, ControllerStates.sensitivity, ControllerStates.calibrationOffset));
    }

    [Fact]
    public void SettingsAndNotificationIdentifiersSurviveARestart()
    {
        // Sets one mute and one volume that differ from the recorder's defaults of false and 0.7;
        // the properties left alone are not checked.
        var audio = new RecordingAudio { MusicMute = true, SfxVolume = 0.25f };
        CoreServices.Audio = audio;
        Globals.driveOnLeft = true;
        Globals.showBloodEffects = true;
        Globals.speedUnit = SpeedUnit.Mph;
        Globals.graphicsQuality = GraphicsQuality.High;
        Globals.showWeatherEffects = true;
        GameStateManager.trafficDensityForRelaxMode = 55;
        Globals.notificationMissedYouId = 12;
        SaveManager.SaveSettings();
        SaveManager.SaveNotificationIds();

        Restart();
        // A new recorder starts at its defaults, so the mute and volume found on it below must
        // have come from the store. It has to be installed before InitializeSettings, which writes
        // to it.
        var audio2 = new RecordingAudio();
        CoreServices.Audio = audio2;
        // Display height bears on the default graphics quality, so it is fixed here to keep the
        // result independent of other tests; the saved High must win over it.
        Screen.displayHeight = 480;
        Globals.InitializeSettings();
        SaveManager.LoadNotificationIds();

        Assert.True(audio2.MusicMute);
        Assert.Equal(0.25f, audio2.SfxVolume);
        Assert.Equal((true, true, SpeedUnit.Mph, GraphicsQuality.High, true, 55),
            (Globals.driveOnLeft, Globals.showBloodEffects, Globals.speedUnit, Globals.graphicsQuality, Globals.showWeatherEffects,
             GameStateManager.trafficDensityForRelaxMode));
        // Just one identifier was given a value, so the other two must come back as the "none"
        // marker and not as a number.
        Assert.Equal((Globals.NoNotificationId, Globals.NoNotificationId, 12),
            (Globals.notificationDailyBonusId, Globals.notificationGettingRustyId, Globals.notificationMissedYouId));
    }

    [Fact]
    public void ASavedNumberAnEnumerationDoesNotHaveLoadsAsTheDefault()
    {
        // Written through SaveHelper because the typed save calls would write a number taken from
        // the enumeration. One value lies above the valid range and one below it.
        SaveHelper.SaveInt(SaveConstants.steeringType, 42);
        SaveHelper.SaveInt(SaveConstants.graphics, -1);
        Screen.displayHeight = 720;

        SaveManager.LoadControllerStates();
        SaveManager.LoadSettings();

        Assert.Equal(SteeringType.Tilt, ControllerStates.steeringType);
        // Medium is the default for a display height of 720, not a fixed fallback.
        Assert.Equal(GraphicsQuality.Medium, Globals.graphicsQuality);
    }

    [Fact]
    public void TheFirstStartDateIsRewrittenUntilTheFirstRunIsCounted()
    {
        SaveManager.LoadPlayerStats();
        // Nothing has been saved yet, so the load takes the date from the test clock.
        Assert.Equal(Now, PlayerStats.firstTimeTheGameOpened);

        var later = Now.AddDays(3);
        GameClock.Set(() => later);
        // No run has been counted, so the date from the first load must not stick: the next load
        // takes the clock's new time, three days on.
        Restart();
        SaveManager.LoadPlayerStats();
        Assert.Equal(later, PlayerStats.firstTimeTheGameOpened);

        // A counted run makes the stored date final. The clock then moves ten days further, and
        // the load must still give the earlier date.
        PlayerStats.lifetimePlayCount = 1;
        SaveManager.SavePlayerStats();
        GameClock.Set(() => later.AddDays(10));
        Restart();
        SaveManager.LoadPlayerStats();
        Assert.Equal(later, PlayerStats.firstTimeTheGameOpened);
    }

    [Fact]
    public void TheDailyDatesDefaultToThreeInTheMorningToday()
    {
        // Nothing is saved first, so both loads have only their defaults to give. Three in the
        // morning is taken on the test clock's day, in local time.
        SaveManager.LoadPlayerActions();
        SaveManager.LoadAdStats();

        var three = new DateTime(2024, 6, 11, 3, 0, 0, DateTimeKind.Local);
        Assert.Equal(three, PlayerStats.nextDailyBonusTime);
        Assert.Equal(three, PlayerStats.timeForNextDailyVideoAward);
        Assert.True(PlayerStats.isDailyVideoAwardActive);
        Assert.True(PlayerStats.tryToConnectGPGSAtStart);
    }

    [Fact]
    public void ABikeBoughtWhileAnotherIsSelectedIsStillOwnedAfterARestart()
    {
        // The arguments are bike identifiers; the bike changed below is at index 2 and has
        // identifier 14.
        var bikes = new FakeBikeCatalogue(1, 8, 14);
        bikes.Bikes[2] = bikes.Bikes[2] with
        {
            isOwned = true, powerUpgradeCur = 2, brakingUpgradeCur = 3,
            selectedColorThumbPosition = new Vector3(10, -4, 0), decal3Index = 5,
        };
        CoreServices.Bikes = bikes;
        // Another bike is selected on purpose: the save must cover the whole catalogue and not
        // just the selected bike.
        GameStateManager.selectedMotorIndex = 0;
        SaveManager.SaveMotorStats();

        Restart();
        var fresh = new FakeBikeCatalogue(1, 8, 14);
        fresh.Bikes[1] = fresh.Bikes[1] with { defaultColorThumbPosition = new Vector3(3, 3, 0), powerUpgradeCur = 1 };
        CoreServices.Bikes = fresh;
        SaveManager.LoadMotorStats();

        Assert.True(fresh.Bikes[2].isOwned);
        // Handling was never upgraded and stays 0 between two upgraded values, so mixed-up upgrade
        // keys would show.
        Assert.Equal((2, 0, 3, 5), (fresh.Bikes[2].powerUpgradeCur, fresh.Bikes[2].handlingUpgradeCur, fresh.Bikes[2].brakingUpgradeCur, fresh.Bikes[2].decal3Index));
        Assert.Equal(new Vector3(10, -4, 0), fresh.Bikes[2].selectedColorThumbPosition);
        Assert.True(fresh.Bikes[0].isOwned);
    }

    [Fact]
    public void ABikeSavedBeforeItsIdentifierExistedKeepsItsCatalogueValues()
    {
        // A bike added to the catalogue after the last save loads its own upgrades and its factory paint.
        CoreServices.Bikes = new FakeBikeCatalogue(1);
        SaveManager.SaveMotorStats();

        // Identifier 30 has no saved entry. Its power upgrade must stay at the catalogue's 1
        // instead of dropping to 0, and its selected colour must be filled from the default
        // colour.
        var grown = new FakeBikeCatalogue(1, 30);
        grown.Bikes[1] = grown.Bikes[1] with { powerUpgradeCur = 1, defaultColorThumbPosition = new Vector3(3, 3, 0) };
        CoreServices.Bikes = grown;
        SaveManager.LoadMotorStats();

        Assert.Equal(1, grown.Bikes[1].powerUpgradeCur);
        Assert.Equal(new Vector3(3, 3, 0), grown.Bikes[1].selectedColorThumbPosition);
        Assert.False(grown.Bikes[1].isOwned);
    }

    [Theory]
    [InlineData(true, 14, 2)]
    [InlineData(false, 14, 0)]
    public void TheSelectedBikeIsSavedOnlyWhileOwned(bool owned, int id, int expectedIndex)
    {
        var bikes = new FakeBikeCatalogue(1, 8, id);
        bikes.Bikes[2] = bikes.Bikes[2] with { isOwned = owned };
        CoreServices.Bikes = bikes;
        // Index 2 is the bike with the identifier from the test data; only its ownership differs
        // between the two cases.
        GameStateManager.selectedMotorIndex = 2;
        SaveManager.SaveSelectedMotorIndex();

        Restart();
        CoreServices.Bikes = new FakeBikeCatalogue(1, 8, id);
        SaveManager.LoadSelectedMotorIndex();

        // The store holds an identifier, which the load looks up in the catalogue: 14 is found at
        // index 2. With the bike not owned, the load ends at the first bike.
        Assert.Equal(expectedIndex, GameStateManager.selectedMotorIndex);
    }

    [Fact]
    public void ASavedBikeTheCatalogueNoLongerHasSelectsTheFirstBike()
    {
        SaveHelper.SaveInt(SaveConstants.lastSelectedMotorId, 77);
        // Starts from an index other than 0, so the final 0 shows that the load wrote it.
        GameStateManager.selectedMotorIndex = 3;
        CoreServices.Bikes = new FakeBikeCatalogue(4, 8, 14, 16);

        SaveManager.LoadSelectedMotorIndex();

        Assert.Equal(0, GameStateManager.selectedMotorIndex);
    }

    [Fact]
    public void AGloveNeverBoughtIsOwnedAfterTheNextStartAndABadSelectionFallsBack()
    {
        Globals.InitializeSettings();
        // Selects a glove without any purchase call, then saves the gloves as they are.
        Globals.selectedGloveIndex = 4;
        SaveManager.SaveGloves();
        Restart();
        Globals.InitializeSettings();
        Assert.Equal(4, Globals.selectedGloveIndex);
        // Ownership covers the whole list after the restart, not just the glove that was selected.
        Assert.All(Globals.gloveOwningList, Assert.True);

        // Puts a selection the load does not accept straight into the store; LoadGloves must
        // answer with index 0 and not keep the 4 from before.
        SaveHelper.SaveInt(SaveConstants.selectedGloveId, 10);
        SaveManager.LoadGloves();
        Assert.Equal(0, Globals.selectedGloveIndex);
    }

    [Fact]
    public void MissionsOfAWorldNeverSavedKeepTheirStartAndASavedWorldIsRestored()
    {
        var table = new FakeMissionTable(42, 36);
        table.States[0][0] = MissionState.CompletedWithStar;
        table.States[0][1] = MissionState.ReadyNormal;
        table.Scores[0][0] = 12345;
        table.States[1][35] = MissionState.Completed;
        CoreServices.Missions = table;
        SaveManager.SaveMissions();
        // Only world 0's flag stays: as if world 1 had never been saved.
        SaveHelper.SaveBool(SaveConstants.missionsEverSaved + "1", false);

        var fresh = new FakeMissionTable(42, 36);
        CoreServices.Missions = fresh;
        SaveManager.LoadMissions();

        Assert.Equal(MissionState.CompletedWithStar, fresh.States[0][0]);
        Assert.Equal(MissionState.ReadyNormal, fresh.States[0][1]);
        Assert.Equal(MissionState.LockedHard, fresh.States[0][2]);
        Assert.Equal(12345, fresh.Scores[0][0]);
        // The last mission of the second world was saved as Completed; finding the fresh table's
        // own state here means that world was skipped.
        Assert.Equal(MissionState.LockedHard, fresh.States[1][35]);
    }

    [Fact]
    public void ARestoredPurchaseIsMarkedPerProduct()
    {
        // Marks one product and then asks for two whose names differ in the last character, so a
        // flag shared between products would show.
        SaveManager.SetConsumablePurchaseRestored("velorun.gold.pack2");

        Assert.True(SaveManager.GetConsumablePurchaseRestored("velorun.gold.pack2"));
        Assert.False(SaveManager.GetConsumablePurchaseRestored("velorun.gold.pack3"));
    }

    [Fact]
    public void EveryBaseKeyIsDistinctAndHasTenLowercaseLettersOrDigits()
    {
        // Reads the keys by reflection, so a new constant is checked without being listed here.
        // Fields other than failCounts must hold strings, or the cast fails the test.
        var keys = typeof(SaveConstants).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.Name != nameof(SaveConstants.failCounts))
            .Select(f => (string)f.GetValue(null)!).ToList();

        // This count has to be raised or lowered along with the number of keys, so that adding or
        // losing one is noticed.
        Assert.Equal(126, keys.Count);
        Assert.Equal(keys.Count, keys.Distinct().Count());
        // The pattern covers base keys only; some, such as the missions flag, get an index added
        // when they are used.
        Assert.All(keys, k => Assert.Matches("^[a-z0-9]{10}$", k));
    }
}
