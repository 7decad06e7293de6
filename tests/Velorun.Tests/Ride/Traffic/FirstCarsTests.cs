using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Ride;
using Velorun.Ride.Traffic;
using Velorun.Tests.Flow;
using Velorun.Tests.Ride.Run;

namespace Velorun.Tests.Ride.Traffic;

/// <summary>The first stretch of a ride is never empty: a car is in sight ahead within its first seconds and fades in.</summary>
public class FirstCarsTests
{
    public static TheoryData<string, int, GameMode, Location, DifficultyMode, int> Rides() => new()
    {
        // name, career level (0: a free ride), mode, location, direction, bike
        { "career level 1, its tutorial skipped", 1, GameMode.Career, default, default, 0 },
        { "career level 2", 2, GameMode.Career, default, default, 0 },
        { "career level 3, two-way", 3, GameMode.Career, default, default, 0 },
        { "career level 4, evening", 4, GameMode.Career, default, default, 0 },
        { "career level 11", 11, GameMode.Career, default, default, 0 },
        { "relax at 82 %", 0, GameMode.Relax, Location.Highway, DifficultyMode.OneWay, 0 },
        { "endless, city two-way", 0, GameMode.Endless, Location.City, DifficultyMode.TwoWay, 0 },
        { "time trial, winter one-way", 0, GameMode.TimeTrial, Location.Winter, DifficultyMode.OneWay, 0 },
        { "endless on the fastest bike", 0, GameMode.Endless, Location.Desert, DifficultyMode.OneWay, 24 },
    };

    private static RunHarness Ride(int level, GameMode mode, Location location, DifficultyMode direction, int bike)
    {
        var h = new RunHarness();
        ControllerStates.throttleType = ThrottleType.Auto;
        LogoManager._loadAllMotor = true;
        GameStateManager.selectedMotorIndex = bike;
        GameStateManager.trafficDensityForRelaxMode = 82;
        Prefs.SetInt(TrafficManager.TutorialOverKey, 1);
        if (level > 0) h.LoadLevel(level);
        else h.Load(mode, direction, location);
        h.WarmUp();
        return h;
    }

    [Theory]
    [MemberData(nameof(Rides))]
    public void ACarIsInSightWithin200MInTheFirst3SAndNonePopsIntoView(string ride, int level, GameMode mode,
        Location location, DifficultyMode direction, int bike)
    {
        using var h = Ride(level, mode, location, direction, bike);
        h.StartRun();
        Assert.True(RideInvariants.TrafficIsOn(), ride);
        RideInvariants.AssertCarAheadInFirstSeconds(h, ride);
        // The pacing stays as it was: one car at the first check, the next after three seconds.
        Assert.Equal(1, h.Traffic.activeTrafficVehicleCount);
    }

    [Fact]
    public void TheRoadFillsAsSoonAsTheFirstRunTutorialHandsItOver()
    {
        using var h = new RunHarness();
        ControllerStates.throttleType = ThrottleType.Auto;
        h.LoadLevel(1);
        h.WarmUp();
        h.StartRun();
        // The tutorial's lessons take their stretch of road (the brake lesson ends about 650 m in).
        h.RunSeconds(14f);
        Assert.Equal(0, h.Traffic.activeTrafficVehicleCount);
        RideRun.EndTutorial();
        RideInvariants.AssertCarAheadInFirstSeconds(h, "level 1 after its tutorial");
    }

    [Theory]
    // where the scene would spawn its traffic -> what the check reports
    [InlineData(250f, "no car in sight within 200 m")]   // beyond the fog: the first seconds stay empty
    [InlineData(80f, "popped into view")]                // inside the clear air
    public void TheCheckCatchesASpawnDistanceThatEmptiesTheRoadOrPopsCarsIn(float spawnAt, string report)
    {
        using var h = Ride(2, GameMode.Career, default, default, 0);
        h.Traffic.trafficRespawnDistance = spawnAt;
        h.StartRun();
        var e = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() => RideInvariants.AssertCarAheadInFirstSeconds(h, "level 2, spawning at " + spawnAt + " m"));
        Assert.Contains(report, e.Message);
    }
}
