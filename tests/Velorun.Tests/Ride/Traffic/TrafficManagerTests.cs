/*
 * Exercises the traffic manager inside a loaded ride: its lane queries, its choice of direction,
 * the timing of its spawn checks and the life of its vehicle pool. Ride loads and warms up an
 * endless ride but leaves it unstarted, so query tests can place vehicles by hand on a still road.
 * Tests of timing or spawning call StartRun themselves and then let the harness advance time.
 * Limits and global switches are set directly on the manager and the static game state.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride.Traffic;
using Velorun.Tests.Ride.Run;

namespace Velorun.Tests.Ride.Traffic;

public class TrafficManagerTests
{
    /// <summary>
    /// Stops before StartRun on purpose: a caller that needs an empty or specially set road can
    /// arrange it first.
    /// </summary>
    private static RunHarness Ride(DifficultyMode direction = DifficultyMode.TwoWay)
    {
        var h = new RunHarness();
        ControllerStates.throttleType = ThrottleType.Auto;
        h.Load(GameMode.Endless, direction);
        h.WarmUp();
        return h;
    }

    [Fact]
    public void FrontVehicleQueryFindsTheNearestRearAheadInTheLaneOrTheLaneMovedInto()
    {
        using var h = Ride();
        var asker = h.Place(0, 1, false, 4.44f, 100f, 20f);
        h.Place(1, 1, false, 4.44f, 150f, 15f);                 // ahead in the lane: rear at 150 - fl
        var near = h.Place(2, 1, false, 4.44f, 130f, 12f);      // nearer
        h.Place(3, 0, false, 1.48f, 110f, 5f);                  // other lane
        h.Place(4, 1, true, -4.44f, 120f, 20f);                 // oncoming lane 1 does not count

        // The query takes the asker's front point, not its centre, and measures to the other
        // vehicle's rear. The asker's index is passed along because it drives in the searched lane
        // itself; -1 means that no second lane is searched.
        h.Traffic.GetFrontVehicleDistanceAndSpeed(asker.trafficIndex, 1, -1, 100f + asker.frontLength, out float dist, out float spd, out bool inside);
        Assert.False(inside);
        Assert.Equal(130f - near.frontLength - (100f + asker.frontLength), dist, 3);
        Assert.Equal(12f, spd);

        // Moving into lane 0, the car there counts too.
        h.Traffic.GetFrontVehicleDistanceAndSpeed(asker.trafficIndex, 1, 0, 100f + asker.frontLength, out dist, out spd, out _);
        Assert.Equal(5f, spd);

        // A front inside another vehicle: overlap, distance 0, its speed.
        h.Traffic.GetFrontVehicleDistanceAndSpeed(asker.trafficIndex, 1, -1, 130f, out dist, out spd, out inside);
        Assert.True(inside);
        Assert.Equal((0f, 12f), (dist, spd));

        // An empty lane reports NothingAhead for both distance and speed, so callers get a huge
        // gap instead of a zero that would read as contact.
        h.Traffic.GetFrontVehicleDistanceAndSpeed(asker.trafficIndex, 2, -1, 100f, out dist, out spd, out inside);
        Assert.Equal((TrafficManager.NothingAhead, TrafficManager.NothingAhead, false), (dist, spd, inside));
    }

    /// <summary>
    /// Points are given as fractions of the reach, so the rows hold whatever the length of the
    /// template. With a half length of 2.3 m the reach is 32.3 m, and the edge rows lie about 0.3 m
    /// to either side of it.
    /// </summary>
    [Theory]
    // lane, oncoming, point relative to the car's reach (its half length + 30 m) -> free
    [InlineData(1, false, 0f, false)]       // at the car
    [InlineData(1, false, -0.99f, false)]   // just within the reach behind it
    [InlineData(1, false, -1.01f, true)]    // just beyond
    [InlineData(1, false, 1.01f, true)]     // beyond it ahead
    [InlineData(2, false, 0f, true)]        // another lane
    [InlineData(1, true, 0f, true)]         // the other direction's lane 1
    public void LaneAvailability(int lane, bool oncoming, float reaches, bool expected)
    {
        using var h = Ride();
        var m = h.Place(1, 1, false, 4.44f, 150f, 0f);
        float point = 150f + reaches * (m.frontLength + TrafficManager.LaneClearance);
        Assert.Equal(expected, h.Traffic.IsLaneAvailableOnPoint(lane, oncoming, point));
    }

    /// <summary>
    /// With nobody oncoming against two the other way, the choice is forced; with one against three
    /// it is left to chance. A one-way layout never yields an oncoming vehicle, however the road is
    /// balanced.
    /// </summary>
    [Fact]
    public void SpawnDirectionFollowsTheBalanceOfTheRoad()
    {
        using var h = Ride();
        var segment = h.Traffic.GetTrafficSegment()!;
        h.Place(0, 0, false, 1.48f, 300f, 10f);
        h.Place(1, 1, false, 4.44f, 300f, 10f);
        for (int i = 0; i < 20; i++) Assert.True(h.Traffic.ChooseOncoming(segment));   // 0 oncoming, 2 same

        h.Place(2, 2, false, 7.40f, 300f, 10f);
        h.Place(3, 0, true, -1.48f, 300f, 10f);                                         // 1 oncoming, 3 same
        int oncoming = 0;
        for (int i = 0; i < 200; i++) if (h.Traffic.ChooseOncoming(segment)) oncoming++;
        // An even draw averages 100 of 200 with a spread of about 7, so these bounds lie some four
        // spreads out and chance failures stay rare.
        Assert.InRange(oncoming, 70, 130);

        var oneWay = TrafficLayouts.BuildAll()[0];
        for (int i = 0; i < 20; i++) Assert.False(h.Traffic.ChooseOncoming(oneWay));
    }

    [Fact]
    public void TimedChecksShrinkFromThreeSecondsThenRunEveryStep()
    {
        using var h = Ride();
        h.NoSpawning();
        h.StartRun();
        var checksAt = new List<float>();
        float last = h.Traffic.trafficRespawnTime;
        float start = Time.fixedTime;
        // A check is seen by the change it makes to trafficRespawnTime, which holds the interval
        // until the next one. The fourteen intervals from 2.8 s down to 0.2 s add up to 21 s, well
        // within the limit.
        h.RunUntil(() =>
        {
            if (h.Traffic.trafficRespawnTime != last)
            {
                checksAt.Add(Time.fixedTime - start);
                last = h.Traffic.trafficRespawnTime;
            }
            return h.Traffic.forceRespawn;
        }, 40 * 60);
        // The interval loses 0.2 s at each check, so 3 s is used up after 3 / 0.2 = 15 of them.
        Assert.Equal(15, checksAt.Count);
        // The first check comes at the next step; each later one after the interval that the previous one left.
        Assert.Equal(0.02f, checksAt[0], 2);
        for (int k = 1; k < checksAt.Count; k++)
            Assert.Equal(3f - 0.2f * k, checksAt[k] - checksAt[k - 1], 1);

        // From now on every physics step checks: with room on the road each step brings one more vehicle.
        h.Traffic.maxNumberOfTrafficVehicles = h.Traffic.targetTrafficVehicleCount = 20;
        int before = h.Traffic.activeTrafficVehicleCount;
        h.Step(3);  // three frames of 1/60 s hold two or three physics steps
        Assert.InRange(h.Traffic.activeTrafficVehicleCount - before, 2, 3);
    }

    /// <summary>
    /// The target climbs by one up to the maximum and then starts again from the minimum, so bounds
    /// of 2 and 3 simply alternate.
    /// </summary>
    [Fact]
    public void TargetCountCyclesFromMinimumToMaximumEveryTwentySeconds()
    {
        using var h = Ride();
        h.StartRun();
        h.Traffic.minNumberOfTrafficVehicles = h.Traffic.targetTrafficVehicleCount = 2;
        h.Traffic.maxNumberOfTrafficVehicles = 3;
        GameStateManager.motorState = MotorState.Blinking; // the straight-riding bike passes through the traffic
        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            // The extra 0.05 s puts each sample just after the change; over four rounds the drift
            // is only 0.2 s.
            h.RunSeconds(20.05f);
            seen.Add(h.Traffic.targetTrafficVehicleCount);
        }
        Assert.Equal(new[] { 3, 2, 3, 2 }, seen);
    }

    [Fact]
    public void IdleSearchVisitsEveryEntryAndPoolIsOneVehiclePerTemplate()
    {
        using var h = Ride();
        var pool = h.Traffic.trafficVehicles;
        Assert.Equal(VehicleCatalogue.Entries.Count, pool.Count);
        // The index must equal the position in the pool, since other calls identify a vehicle by
        // it.
        for (int i = 0; i < pool.Count; i++) Assert.Equal(i, pool[i].trafficMover.trafficIndex);
        for (int i = 1; i < pool.Count; i++) h.Place(i, 0, false, 1.48f, 1000f + 40f * i, 0f);
        // The only idle entry is the first one, so a search that begins anywhere else has to wrap
        // round to find it.
        for (int k = 0; k < 20; k++) Assert.Same(pool[0], h.Traffic.GetRandomInactiveCar());
        h.Place(0, 0, false, 1.48f, 5000f, 0f);
        Assert.Null(h.Traffic.GetRandomInactiveCar());
        Assert.Equal(pool.Count, h.Traffic.activeTrafficVehicleCount);
    }

    [Fact]
    public void LeftHandTrafficSwapsTheLaneListsOfTheTwoDirections()
    {
        using var h = new RunHarness();
        // Set before Load, because the bike's starting side depends on it: x is negative below.
        Globals.driveOnLeft = true;
        ControllerStates.throttleType = ThrottleType.Auto;
        h.Load(GameMode.Endless, DifficultyMode.TwoWay);
        h.WarmUp();
        h.StartRun();
        var segment = h.Traffic.GetTrafficSegment()!;
        Assert.Equal(-1.48092f, h.Bike.GetPosX(), 4);
        GameStateManager.motorState = MotorState.Blinking; // the straight-riding bike passes through the traffic
        h.RunSeconds(30f);
        int checkedVehicles = 0;
        foreach (var tv in h.Traffic.trafficVehicles)
        {
            var m = tv.trafficMover;
            // A vehicle changing lanes is between two lane centres, so its x would match neither
            // list.
            if (!m.isActive || m.trafficState != TrafficState.GoingForward) continue;
            var expected = m.isOnOppositeLane ? segment.lanes : segment.oppositeLanes;
            Assert.Equal(expected[m.laneId], m.GetPosX(), 3);
            checkedVehicles++;
        }
        // Guards against an empty pass, where the loop skips everything and proves nothing.
        Assert.True(checkedVehicles > 3, checkedVehicles + " vehicles checked");
    }

    /// <summary>
    /// UpdateMotor arrives five frames into the warm-up and replaces the pool. If the old warm-up
    /// still raised the flag, vehicles of the new pool could be left switched on when spawning is
    /// allowed.
    /// </summary>
    [Fact]
    public void ARearmDuringTheWarmUpWarmsTheNewPoolBeforeSpawningIsAllowed()
    {
        using var h = new RunHarness();
        h.Load(GameMode.Endless);
        h.Step(5);
        h.Traffic.UpdateMotor(h.Bike);
        h.RunUntil(() => GameStateManager.trafficWarmedUp, 200);
        Assert.All(h.Traffic.trafficVehicles, v => Assert.False(v.obj.activeSelf));
        Assert.Equal(0, h.Traffic.activeTrafficVehicleCount);
    }

    [Fact]
    public void EmptyTemplateListAndUnknownLayoutAreLoggedAndSpawnNothing()
    {
        using var h = Ride();
        // Both lists are emptied so that the graphics setting cannot matter. The pool built by
        // Ride survives this; only the UpdateMotor call below builds again from the empty lists.
        MainTrafficManager.Instance.trafficPrefabs.Clear();
        MainTrafficManager.Instance.trafficPrefabsHighGfx.Clear();
        // An unknown name leaves a usable layout in place, so the ride goes on with an error in
        // the log.
        h.Traffic.SetTrafficSegment("Nowhere_TwoWay");
        Assert.Equal("Generic_TwoWay", h.Traffic.GetTrafficSegment()!.segmentName);
        h.Traffic.UpdateMotor(h.Bike);
        h.WarmUp();
        h.StartRun();
        h.RunSeconds(10f);
        Assert.Empty(h.Traffic.trafficVehicles);
        Assert.Equal(0, h.Traffic.activeTrafficVehicleCount);
        Assert.Contains(h.Errors, e => e.Contains("Nowhere_TwoWay"));
        Assert.Contains(h.Errors, e => e.Contains("no vehicle templates"));
    }
}
