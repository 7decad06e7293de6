/*
 * Checks the static state that the game shares between scenes: player statistics, run state,
 * control scheme, graphics settings and locks. Each test writes the static fields directly, calls
 * one method and reads the fields back, so the arrangement before the call decides what the result
 * proves. Where a method needs bikes or missions, a fake is first put into CoreServices. No test
 * here loads a save through InitializeSettings; the values seen are those of a fresh run plus what
 * the test sets.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Tests.Core;

public class StateHolderTests : CoreTestBase
{
    [Fact]
    public void AFreshInstallHasLevelOneFullPromotionTimersAndTheTwoTrueFlags()
    {
        Assert.Equal(1, PlayerStats.level);
        // The four promotion timers are compared as one array, so each must start at the same full
        // value.
        Assert.Equal(new[] { 10800f, 10800f, 10800f, 10800f },
            new[] { PlayerStats.starterKitTime, PlayerStats.cashPromTime, PlayerStats.goldPromTime, PlayerStats.bikePromTime });
        Assert.True(PlayerStats.tryToConnectGPGSAtStart);
        Assert.True(PlayerStats.isDailyVideoAwardActive);
        // One sum covers four counters, so a failure shows the total but not which counter is off.
        Assert.Equal(0, PlayerStats.totalCash + PlayerStats.totalGold + PlayerStats.failCounts + PlayerStats.experience);
        Assert.Equal(Now, PlayerStats.firstTimeTheGameOpened);
        // Endless is the mode before any settings are loaded; InitializeSettings later forces
        // Career.
        Assert.Equal(GameMode.Endless, GameStateManager.gameMode);
        Assert.True(MenuGlobals.IsButtonsReady());
        Assert.Equal(Globals.NoNotificationId, Globals.notificationDailyBonusId);
    }

    [Fact]
    public void TheRunResetGivesTheBikesContinuesPlusTheExtraLivesAndKeepsTheSetup()
    {
        var bikes = new FakeBikeCatalogue(1, 8);
        // The life count belongs to index 1, the bike selected below. With one extra life the
        // reset must arrive at 2 + 1 = 3, so using the wrong bike or dropping the extra life would
        // show.
        bikes.LifeCounts[1] = 2;
        CoreServices.Bikes = bikes;
        GameStateManager.selectedMotorIndex = 1;
        PlayerStats.extraLifeCount = 1;
        GameStateManager.location = Location.Desert;
        GameStateManager.gameState = GameState.Finished;
        GameStateManager.motorState = MotorState.Blinking;
        // The chained assignment gives all three used-life counters the value 2, so the zero sum
        // after the reset shows that they were cleared.
        GameStateManager.usedLifeCount = GameStateManager.usedCoinLifeCount = GameStateManager.usedVideoLifeCount = 2;
        GameStateManager.isInCrossroad = GameStateManager.isLensFlareActive = GameStateManager.isRaining = true;

        GameStateManager.Reset();

        Assert.Equal((GameState.Menu, MotorState.Going, 3), (GameStateManager.gameState, GameStateManager.motorState, GameStateManager.lifeCount));
        Assert.Equal(0, GameStateManager.usedLifeCount + GameStateManager.usedCoinLifeCount + GameStateManager.usedVideoLifeCount);
        Assert.False(GameStateManager.isInCrossroad || GameStateManager.isLensFlareActive);
        // Rain and location belong to the setup of the run and must survive the reset, unlike the
        // crossroad and lens flare flags, which describe the moment.
        Assert.True(GameStateManager.isRaining);
        Assert.Equal(Location.Desert, GameStateManager.location);
    }

    [Fact]
    public void ARunResetWithASelectionOutsideTheCatalogueUsesTheFirstBikeAndSaysSo()
    {
        // Index 5 lies outside this catalogue, so Reset has to take the lives of index 0, which
        // are 2, instead of throwing.
        var bikes = new FakeBikeCatalogue(1);
        bikes.LifeCounts[0] = 2;
        CoreServices.Bikes = bikes;
        GameStateManager.selectedMotorIndex = 5;

        GameStateManager.Reset();

        Assert.Equal(2, GameStateManager.lifeCount);
        // The fallback must not be silent: the harness has to have recorded an error.
        Assert.NotEmpty(h.Errors);
    }

    /// <summary>
    /// The first row is the default scheme, and each further row changes exactly one of the four
    /// values, so each of them alone is enough to make the answer false.
    /// </summary>
    [Theory]
    [InlineData(SteeringType.Tilt, ThrottleType.Manual, true, false, true)]
    [InlineData(SteeringType.Buttons, ThrottleType.Manual, true, false, false)]
    [InlineData(SteeringType.Tilt, ThrottleType.Auto, true, false, false)]
    [InlineData(SteeringType.Tilt, ThrottleType.Manual, false, false, false)]
    [InlineData(SteeringType.Tilt, ThrottleType.Manual, true, true, false)]
    public void TheDefaultControlSchemeIgnoresSensitivityGearsAndCalibration(SteeringType steering, ThrottleType throttle, bool detach, bool invert, bool expected)
    {
        // These three values are the same in each row, and the first row still expects true, so
        // IsDefaultState must not let them count against the default.
        ControllerStates.sensitivity = 0.9f;
        ControllerStates.gearType = GearType.Manual;
        ControllerStates.calibrationOffset = 0.3f;
        (ControllerStates.steeringType, ControllerStates.throttleType, ControllerStates.detachBrakes, ControllerStates.invertControls) = (steering, throttle, detach, invert);

        Assert.Equal(expected, ControllerStates.IsDefaultState());
    }

    /// <summary>
    /// The scene name is built from the location and only two times of day: Evening and Noon both
    /// lead to a Day scene, Night to a Night scene.
    /// </summary>
    [Theory]
    [InlineData(Location.City, TimeOfDay.Evening, "gameCityDay")]
    [InlineData(Location.Winter, TimeOfDay.Night, "gameWinterNight")]
    [InlineData(Location.Highway, TimeOfDay.Noon, "gameHighwayDay")]
    [InlineData(Location.Desert, TimeOfDay.Night, "gameDesertNight")]
    public void TheGameSceneFollowsTheSelectedMission(Location location, TimeOfDay time, string scene)
    {
        CoreServices.Missions = new FakeMissionTable(42, 36)
        {
            SelectedLocation = location, SelectedDirection = DifficultyMode.TwoWay, SelectedTime = time,
        };

        // GetLoadScene does more than answer a name: it also copies the location, direction and
        // time of the selected mission into GameStateManager, which the next assertion depends on.
        Assert.Equal(scene, Globals.GetLoadScene());
        Assert.Equal((location, DifficultyMode.TwoWay, time), (GameStateManager.location, GameStateManager.difficultyMode, GameStateManager.timeOfDay));
    }

    [Theory]
    [InlineData(GraphicsQuality.High, true)]
    [InlineData(GraphicsQuality.Medium, false)]
    [InlineData(GraphicsQuality.Low, false)]
    public void GraphicsBelowHighTurnTheWeatherEffectsOff(GraphicsQuality quality, bool weather)
    {
        // Starting from true shows that Medium and Low switch the effects off. For High it shows
        // only that they are left on, not that they would be switched on.
        Globals.showWeatherEffects = true;
        Globals.graphicsQuality = quality;
        // The frame rate starts at 30 so that 60 afterwards is the work of the call, and it is
        // expected at each quality.
        Application.targetFrameRate = 30;

        Globals.AdjustGraphicsQuality();

        Assert.Equal(weather, Globals.showWeatherEffects);
        Assert.Equal(60, Application.targetFrameRate);
    }

    [Fact]
    public void ChallengeTimesLiveInAPlainEntry()
    {
        // Each += reads the stored number and writes it back, so two steps from an empty entry
        // must leave 2 in Prefs, readable as a plain integer under the key.
        Globals.challengeTimes += 1;
        Globals.challengeTimes += 1;

        Assert.Equal(2, Prefs.GetInt(Globals.ChallengeTimesKey, 0));
    }

    /// <summary>
    /// Either condition is enough: level 19 is closed unless owned, and level 20 is open without
    /// ownership.
    /// </summary>
    [Theory]
    [InlineData(19, false, false)]
    [InlineData(19, true, true)]
    [InlineData(20, false, true)]
    public void EndlessTwoWayOpensAtLevelTwentyOrOnceOwned(int level, bool owned, bool open)
    {
        PlayerStats.level = level;
        LockInfo.endlessTwoWayLevelOwned = owned;
        Assert.Equal(open, LockInfo.IsGameModeOpen(GameMode.Endless, DifficultyMode.TwoWay));
    }

    [Fact]
    public void ALocationOpensOnlyOnceOwnedAndHighwayAtNoonAlways()
    {
        // Level 99 is far above the requirement of 12 checked below, yet the desert stays closed,
        // so reaching the level does not open a location by itself.
        PlayerStats.level = 99;
        Assert.False(LockInfo.IsLocationOpen(Location.Desert, TimeOfDay.Noon));
        Assert.True(LockInfo.IsLocationOpen(Location.Highway, TimeOfDay.Noon));
        LockInfo.desertNoonOwned = true;
        Assert.True(LockInfo.IsLocationOpen(Location.Desert, TimeOfDay.Noon));
        Assert.Equal((12, 5000), (LockInfo.GetLocationLevelRequirement(Location.Desert, TimeOfDay.Noon), LockInfo.GetLocationPrice(Location.Desert, TimeOfDay.Noon)));
        Assert.Equal((40, 80000), (LockInfo.GetLocationLevelRequirement(Location.Winter, TimeOfDay.Night), LockInfo.GetLocationPrice(Location.Winter, TimeOfDay.Night)));
    }
}
