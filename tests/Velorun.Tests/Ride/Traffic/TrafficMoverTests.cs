/*
 * Tests how a single traffic vehicle behaves: close passes, following, lane changes, the horn,
 * parking and lamps. Ride starts a two-way run with spawning switched off, so the road holds just
 * the vehicles a test places. Most tests then advance one vehicle by a single physics step and
 * read its fields, while passes and complete lane changes let the whole scene run. Speeds here
 * correspond to 2.5 km/h per unit, so 40 stands for 100 km/h and 20 for 50.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Ride.Traffic;
using Velorun.Tests.Ride.Run;

namespace Velorun.Tests.Ride.Traffic;

public class TrafficMoverTests
{
    /// <summary>
    /// The time of day is set before Load, and spawning is stopped before StartRun so that the
    /// first spawn check cannot add a stranger to the road.
    /// </summary>
    private static RunHarness Ride(GameMode mode = GameMode.Endless, TimeOfDay time = TimeOfDay.Noon)
    {
        var h = new RunHarness();
        ControllerStates.throttleType = ThrottleType.Auto;
        GameStateManager.timeOfDay = time;
        h.Load(mode, DifficultyMode.TwoWay);
        h.WarmUp();
        h.NoSpawning();
        h.StartRun();
        return h;
    }

    /// <summary>
    /// Steps only the given object. The bike and the other vehicles stand still, so flags set on
    /// them by hand are still there when the vehicle reads them.
    /// </summary>
    private static void FixedStep(Behaviour b) => RunHarness.FixedStep(b);

    private static void PutBike(RunHarness h, float x, float z) => h.PutBike(x, z);

    [Theory]
    [InlineData(GameMode.Endless, 40f, 0)]    // exactly 100 km/h: no pass
    [InlineData(GameMode.Endless, 41f, 1)]
    [InlineData(GameMode.Career, 60f, 1)]
    [InlineData(GameMode.Relax, 60f, 0)]
    public void ClosePassCountsOnceAboveTheThresholdOutsideRelax(GameMode mode, float bikeSpeed, int expected)
    {
        using var h = Ride(mode);
        float x = h.Bike.GetPosX();
        var car = h.Place(1, 1, false, x, 30f, 0f);
        // Half a metre clear of contact, half a metre inside the pass width.
        car.transform.LocalPosition = new Vector3(x + car.halfWidth + h.Bike.halfWidth + 0.5f, 0f, 30f);
        // The second lap would meet the pass conditions again, so a count of 1 shows that
        // hasGivenOvertakeScore blocks a repeat for the same vehicle.
        for (int lap = 0; lap < 2; lap++)
        {
            // Ride past it, then fall back behind it and pass it again.
            PutBike(h, x, 10f);
            for (int i = 0; i < 120 && h.Bike.GetPosZ() < 45f; i++)
            {
                // Written again each frame, because the throttle would otherwise move the speed
                // away from the threshold under test.
                h.Bike.curSpeed = bikeSpeed;
                h.Step();
            }
        }
        Assert.Equal(expected, h.Run.overtakeCount);
        Assert.Equal(expected == 1, car.hasGivenOvertakeScore);
        if (expected == 1) Assert.Equal(CloseCallLocation.Right, h.Hud.lastCloseCallLocation);
    }

    /// <summary>
    /// A pass must be found by comparing the distance with that of the previous step. Sixteen
    /// frames close 16 x 320 / 60 = 85.3 m of the 84 m, leaving the car 1.3 m behind; one more
    /// frame puts it 6.7 m behind, already beyond the window.
    /// </summary>
    [Fact]
    public void PassAcrossTheWholeWindowInOneStepStillCounts()
    {
        using var h = Ride();
        float x = h.Bike.GetPosX();
        // 300 m/s against an oncoming car's 20: 5.3 m or 10.7 m between two physics steps, more than the saloon's
        // 3.7 m window; from this start the car's centre is 1.3 m behind the bike at one step and past the window at the next.
        var car = h.Place(1, 0, true, x - 2.0f, 84f, 20f);
        PutBike(h, x, 0f);
        int frames = 0;
        for (; frames < 60 && !car.hasGivenOvertakeScore; frames++)
        {
            // The top speed is raised along with the speed, so that the bike's own limit does not
            // pull it back.
            h.Bike.maxSpeed = h.Bike.curSpeed = 300f;
            h.Step();
        }
        Assert.True(car.hasGivenOvertakeScore, "car at " + (car.GetPosZ() - h.Bike.GetPosZ()) + " after " + frames + " frames");
        Assert.Equal(1, h.Run.overtakeCount);
        Assert.Equal(CloseCallLocation.Left, h.Hud.lastCloseCallLocation);
    }

    [Fact]
    public void TooWideApartIsNoPass()
    {
        using var h = Ride();
        float x = h.Bike.GetPosX();
        var car = h.Place(1, 1, false, x, 30f, 0f);
        // One centimetre beyond the allowed width. The speed of 50 is above the pass threshold, so
        // only the width can refuse the pass.
        car.transform.LocalPosition = new Vector3(x + car.halfWidth + h.Bike.halfWidth + ClosePassRule.SideAllowance + 0.01f, 0f, 30f);
        for (int i = 0; i < 120 && h.Bike.GetPosZ() < 45f; i++)
        {
            h.Bike.curSpeed = 50f;
            h.Step();
        }
        Assert.Equal(0, h.Run.overtakeCount);
    }

    /// <summary>
    /// The rows fit a brake that starts at 40 m and grows by 0.0325 per metre: 20 m gives 20 x
    /// 0.0325 = 0.65, 9 m gives 1.0075, capped at 1, and 45 m gives none.
    /// </summary>
    [Theory]
    [InlineData(20f, 0.65f, true)]
    [InlineData(9f, 1f, true)]
    [InlineData(45f, 0f, false)]
    public void FollowerBrakesForTheSlowerCarAhead(float gap, float expectedBrake, bool lamps)
    {
        using var h = Ride();
        var leader = h.Place(1, 1, false, 4.44f, 200f, 10f);
        var follower = h.Place(2, 1, false, 4.44f, 200f - leader.frontLength - 20f, 25f);
        // The follower is moved after being placed because its half length is known only then; gap
        // is the free space between bumpers, not between centres.
        follower.transform.LocalPosition = new Vector3(4.44f, 0f, 200f - leader.frontLength - follower.frontLength - gap);
        FixedStep(follower);
        Assert.Equal(expectedBrake, follower.brakeVal, 3);
        Assert.Equal(lamps, follower.stopLeft!.activeSelf);
        // Braking may go at most 1.2 below the leader's speed, here 8.8.
        Assert.True(follower.curSpeed >= 10f - 1.2f - 1e-4f);
    }

    [Fact]
    public void HitVehicleSignalsBrakesAndSlows()
    {
        using var h = Ride();
        var car = h.Place(1, 1, false, 4.44f, 100f, 20f);
        car.hasBeenHit = true;
        FixedStep(car);
        Assert.True(car.isSignalingLeft && car.isSignalingRight);
        Assert.Equal(1f, car.brakeVal);
        Assert.True(car.stopLeft!.activeSelf);
        // Braking takes 0.24 while the throttle, only at 0.2 after one step, gives back 0.064,
        // which leaves 19.824.
        Assert.Equal(20f - 12f * 0.02f + MathF.Min(1f, 10f * 0.02f) * 16f * 0.02f, car.curSpeed, 4);
    }

    /// <summary>
    /// Lane 2 is the last of three, so the only possible move is to lane 1 and the outcome does not
    /// depend on chance.
    /// </summary>
    [Fact]
    public void LaneChangerInTheLastLaneMovesOneLaneInwardSignallingLeft()
    {
        using var h = Ride();
        var car = h.Place(1, 2, false, 7.40460f, h.Bike.GetPosZ() + 50f, 20f, mayChangeLane: true);
        car.laneChangeMaxDistance = 120f;
        FixedStep(car);
        Assert.Equal(TrafficState.ChangingLane, car.trafficState);
        // Names the lane being moved into while the change lasts; -1 means none, and on arrival
        // laneId takes the number over.
        Assert.Equal(1, car.occupyingLaneId);
        Assert.True(car.isSignalingLeft);
        Assert.False(car.isSignalingRight);
        Assert.Equal(LaneChangeRule.Speed(20f), car.laneChangeSpeed, 4);

        float start = Time.time;
        h.RunUntil(() => car.trafficState == TrafficState.GoingForward, 20 * 60);
        Assert.Equal(4.44276f, car.GetPosX(), 4);
        Assert.Equal(1, car.laneId);
        Assert.Equal(-1, car.occupyingLaneId);
        Assert.False(car.isSignalingLeft || car.isSignalingRight);
        // At a speed of 20 the sideways speed is 0.59, so one lane width takes about 5 s; the
        // comparison is to the whole second.
        Assert.Equal(2.96184f / car.laneChangeSpeed, Time.time - start, 0);
    }

    [Fact]
    public void LaneChangeWaitsForTheTargetLaneToClear()
    {
        using var h = Ride();
        float z = h.Bike.GetPosZ() + 50f;
        var car = h.Place(1, 2, false, 7.40460f, z, 20f, mayChangeLane: true);
        car.laneChangeMaxDistance = 120f;
        // Twenty metres ahead in the target lane is within the 30 m clearance, so the lane counts
        // as taken.
        h.Place(2, 1, false, 4.44276f, z + 20f, 20f);
        FixedStep(car);
        Assert.Equal(TrafficState.GoingForward, car.trafficState);
        // The wish survives the refusal, so the vehicle can try again at a later step.
        Assert.True(car.canChangeLane);
    }

    [Theory]
    [InlineData(HornType.Car, 30f, true)]
    [InlineData(HornType.Bus, -30f, true)]
    [InlineData(HornType.Truck, 30f, false)]   // lorries ignore the horn
    [InlineData(HornType.Car, 55f, false)]     // out of reach
    public void HornMakesVehiclesInTheBikesLaneMakeWay(HornType horn, float d, bool expected)
    {
        using var h = Ride();
        var car = h.Place(1, 0, false, 1.48092f, h.Bike.GetPosZ() + d, 20f);
        car.hornType = horn;
        h.Bike.isHorning = true;
        h.Bike.laneId = 0;
        FixedStep(car);
        // Either outcome will do: a vehicle made willing by the horn may already begin its change
        // within the same step.
        Assert.Equal(expected, car.canChangeLane || car.trafficState == TrafficState.ChangingLane);
        if (expected) Assert.Equal(150f, car.laneChangeMaxDistance);
    }

    /// <summary>
    /// Vehicles are kept from 50 m behind the bike to 450 m ahead; the rows lie one metre to either
    /// side of those limits. Their speed is 0, so the step itself does not carry them across.
    /// </summary>
    [Theory]
    [InlineData(-51f, tutorialType.over, false)]
    [InlineData(-49f, tutorialType.over, true)]
    [InlineData(451f, tutorialType.over, false)]
    [InlineData(451f, tutorialType.brake, true)]   // the tutorial's cars stay however far ahead
    public void VehiclesFallingBehindOrFarAheadAreParkedAndCountedOff(float d, tutorialType stage, bool staysOn)
    {
        using var h = Ride();
        TrafficManager.tutorialOver = stage;
        var car = h.Place(1, 1, false, 4.44f, h.Bike.GetPosZ() + d, 0f);
        int before = h.Traffic.activeTrafficVehicleCount;
        FixedStep(car);
        Assert.Equal(staysOn, car.isActive);
        Assert.Equal(before - (staysOn ? 0 : 1), h.Traffic.activeTrafficVehicleCount);
        if (!staysOn) Assert.Equal(TrafficMover.ParkedPosition, car.transform.LocalPosition);
        // Parking an already parked vehicle must not lower the count again, or the manager would
        // believe the road emptier than it is.
        car.Deactivate(true);
        if (!staysOn) Assert.Equal(before - 1, h.Traffic.activeTrafficVehicleCount); // parked twice, counted once
    }

    [Theory]
    [InlineData(TimeOfDay.Noon, false)]
    [InlineData(TimeOfDay.Evening, true)]
    [InlineData(TimeOfDay.Night, true)]
    public void OncomingVehiclesKeepFiftyKmhWithHeadlightsAfterNoonAndNeverFollow(TimeOfDay time, bool headlights)
    {
        using var h = Ride(time: time);
        // An oncoming vehicle drives toward smaller z, so this stopped car at 200 is straight in
        // front of the one at 215. Same-direction traffic would brake at such a gap.
        var ahead = h.Place(1, 0, true, -1.48f, 200f, 0f);
        var car = h.Traffic.trafficVehicles[2].trafficMover;
        // Activate is called directly so that the rotation, speed and lamps it sets can be
        // checked.
        car.Activate(0, true, new Vector3(-1.48f, 0f, 215f), true);
        Assert.Equal(Vec.Euler(0f, 180f, 0f), car.transform.LocalRotation);
        Assert.Equal(20f, car.curSpeed);
        Assert.Equal(headlights, car.shortlightLeft!.activeSelf);
        Assert.False(car.backlightLeft!.activeSelf);
        for (int i = 0; i < 10; i++) FixedStep(car);
        Assert.Equal(20f, car.curSpeed);
        Assert.Equal(0f, car.brakeVal);
        Assert.Equal(TrafficState.GoingForward, car.trafficState);
        Assert.True(ahead.isActive);
    }

    [Fact]
    public void SameDirectionSpeedIsAWholeNumberBetweenAFifthAndHalfTheBikesTopSpeedOrFiveDuringTheTutorial()
    {
        using var h = Ride();
        float top = h.Bike.maxSpeed;
        var car = h.Traffic.trafficVehicles[1].trafficMover;
        for (int i = 0; i < 50; i++)
        {
            car.Activate(0, false, new Vector3(1.48f, 0f, 300f), false);
            Assert.Equal(MathF.Floor(car.targetSpeed), car.targetSpeed);
            // The upper bound is exclusive: a top speed of 72 gives whole numbers from 14 to 35.
            Assert.InRange(car.targetSpeed, (int)(0.2f * top), (int)(0.5f * top) - 1);
            Assert.Equal(car.targetSpeed, car.curSpeed);
            // Parked after each draw so that the next Activate starts from an idle vehicle.
            car.Deactivate(true);
        }
        TrafficManager.tutorialOver = tutorialType.turnAvoid;
        car.Activate(0, false, new Vector3(1.48f, 0f, 300f), false);
        Assert.Equal(5f, car.curSpeed);
    }

    [Fact]
    public void OncomingCarFlashesAtANoonBikeRidingAgainstItInItsLane()
    {
        using var h = Ride();
        var car = h.Place(1, 0, true, -1.48f, h.Bike.GetPosZ() + 60f, 20f);
        // The flash needs the bike on the oncoming side and in the same lane number as the car, so
        // both are set by hand.
        h.Bike.isOnOppositeLane = true;
        h.Bike.laneId = 0;
        FixedStep(car);
        Assert.True(car.hasDoneSelector);
    }
}
