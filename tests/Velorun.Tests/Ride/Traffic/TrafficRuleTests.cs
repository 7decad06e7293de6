using Velorun.Core.Enums;
using Velorun.Ride.Road;
using Velorun.Ride.Traffic;

namespace Velorun.Tests.Ride.Traffic;

public class TrafficRuleTests
{
    [Theory]
    // lanes, opposite, top km/h, mode, relax density, world, mission, add min, add max, fails -> min, max
    [InlineData(6, true, 180f, GameMode.Endless, 30, 0, 5, 0, 0, 0, 8, 20)]     // 3 + 3 two-way
    [InlineData(4, false, 180f, GameMode.Endless, 30, 0, 5, 0, 0, 0, 9, 14)]    // 4-lane one-way
    [InlineData(6, false, 250f, GameMode.Endless, 30, 1, 3, 0, 0, 0, 9, 18)]    // 250 changes nothing
    [InlineData(6, false, 299f, GameMode.Endless, 30, 1, 3, 0, 0, 0, 9, 18)]    // nor does 299
    [InlineData(6, false, 299.5f, GameMode.Endless, 30, 1, 3, 0, 0, 0, 8, 17)]
    [InlineData(6, false, 149.9f, GameMode.TimeTrial, 30, 1, 3, 0, 0, 0, 12, 21)]
    [InlineData(6, true, 220f, GameMode.Relax, 30, 1, 3, 0, 0, 0, 5, 5)]        // density 30 gives 5 and 5
    [InlineData(6, true, 220f, GameMode.Relax, 30, 0, 0, 0, 0, 3, 5, 5)]        // career rules stay out of relax
    [InlineData(6, true, 220f, GameMode.Endless, 30, 0, 1, 2, 2, 4, 7, 19)]     // nor of endless
    [InlineData(6, true, 220f, GameMode.Career, 30, 0, 0, 0, 0, 0, 4, 6)]       // first mission
    [InlineData(6, true, 220f, GameMode.Career, 30, 0, 1, 1, 1, 0, 7, 9)]       // second mission plus its own
    [InlineData(6, true, 220f, GameMode.Career, 30, 1, 1, -1, -2, 0, 6, 17)]    // world 1 is not the introduction
    [InlineData(6, true, 220f, GameMode.Career, 30, 0, 0, 0, 0, 5, 1, 3)]       // five failures cut 3
    [InlineData(6, true, 220f, GameMode.Career, 30, 0, 20, -3, -5, 5, 1, 11)]
    [InlineData(6, true, 220f, GameMode.Career, 30, 0, 0, -3, -5, 5, 0, 0)]     // never below 0
    public void SizingBounds(int lanes, bool opposite, float top, GameMode mode, int density, int world, int mission,
        int addMin, int addMax, int fails, int expectedMin, int expectedMax)
    {
        var i = new TrafficSizing.Inputs
        {
            laneCount = lanes, hasOppositeLanes = opposite, bikeTopSpeedKmh = top, mode = mode, relaxDensity = density,
            careerWorld = world, careerMission = mission, missionAddMin = addMin, missionAddMax = addMax, failTimes = fails,
        };
        TrafficSizing.Compute(i, out int min, out int max);
        Assert.Equal((expectedMin, expectedMax), (min, max));
    }

    [Theory]
    // d now, d one step earlier, frontLength, dx -> counts
    [InlineData(-2.5f, -1.5f, 2.3f, 0.5f, true)]      // just fell behind, near end within 3.5 m
    [InlineData(-2f, -1.5f, 2.3f, 0.5f, false)]       // centre exactly 2 m behind is not yet past
    [InlineData(-5.7f, -5.5f, 2.3f, 0.5f, true)]      // near end 3.4 m behind
    [InlineData(-5.9f, -5.7f, 2.3f, 0.5f, false)]     // near end 3.6 m behind: window left without counting
    [InlineData(-9f, -1f, 2.3f, 0.5f, true)]          // an oncoming car carried across the window in one step
    [InlineData(-9f, float.NaN, 2.3f, 0.5f, false)]   // put on the road behind the bike: no pass
    [InlineData(-2.5f, -1.5f, 2.3f, 4.09f, true)]     // 1.5 + 0.5 + 2.1 allows 4.09 m apart
    [InlineData(-2.5f, -1.5f, 2.3f, -4.1f, false)]    // ... but not 4.1 m
    [InlineData(-9f, -1f, 2.3f, 4.5f, false)]         // the jump counts only within the width rule
    public void ClosePassWindow(float d, float previousD, float frontLength, float dx, bool expected)
    {
        Assert.Equal(expected, ClosePassRule.IsPass(d, previousD, frontLength, dx, 1.5f, 0.5f));
    }

    [Theory]
    // vehicle and bike half widths at the two ends of what the templates hold
    [InlineData(0.8f, 0.4f)]
    [InlineData(1.3f, 0.6f)]
    public void APassFromTheMiddleOfTheNextLaneCountsAndOneFromTwoLanesOverNever(float vehicle, float bike)
    {
        const float lane = RoadDimensions.LaneWidth;
        // The middle of the next lane, and a third of a metre beyond it.
        Assert.True(ClosePassRule.IsPass(-2.5f, -1.5f, 2.3f, lane + 0.33f, vehicle, bike));
        Assert.True(ClosePassRule.IsPass(-2.5f, -1.5f, 2.3f, -lane, vehicle, bike));
        // The near edge of the lane after that.
        Assert.False(ClosePassRule.IsPass(-2.5f, -1.5f, 2.3f, 1.5f * lane, vehicle, bike));
    }

    private const float Dt = 0.02f;

    private static FollowRule.Result Follow(float speed, float dist, float leader, bool hit = false, bool inside = false, float target = 30f) =>
        FollowRule.Step(speed, target, hit, inside, dist, leader, Dt, 60f, 16f, 10f);

    [Theory]
    [InlineData(20f, 0.65f)]
    [InlineData(9.23f, 1f)]
    [InlineData(5f, 1f)]
    [InlineData(39.9f, 0.00325f)]
    public void FollowBrakesHarderTheNearerItGets(float dist, float expectedBrake)
    {
        var r = Follow(25f, dist, 10f);
        Assert.Equal(expectedBrake, r.brakeVal, 3);
        Assert.Equal(MathF.Max(10f - 1.2f, 25f - expectedBrake * 60f * Dt), r.speed, 4);
    }

    [Fact]
    public void FollowNeverDropsBelowThreeKmhUnderTheLeaderWhileBraking()
    {
        float speed = 25f;
        for (int i = 0; i < 100; i++) speed = Follow(speed, 10f, 20f).speed;
        Assert.Equal(20f - 1.2f, speed, 4);
        Assert.Equal(18.8f, Follow(30f, 0f, 20f, inside: true).speed, 4);
    }

    [Theory]
    [InlineData(20f, false)]   // closing in within 40 m
    [InlineData(0f, true)]     // overlapping
    public void FollowNeverRaisesTheSpeedOfASlowerVehicle(float dist, bool inside)
    {
        var r = Follow(12f, dist, 30f, inside: inside);
        Assert.Equal(12f, r.speed);
        Assert.Equal(0f, r.brakeVal);
    }

    [Fact]
    public void HitVehicleWithNothingAheadSlowsByThirtyKmhPerSecondLessItsThrottleGain()
    {
        var r = Follow(20f, 999999f, 999999f, hit: true);
        Assert.Equal(1f, r.brakeVal);
        float throttle = MathF.Min(1f, 10f * Dt);
        Assert.Equal(20f - 12f * Dt + throttle * 16f * Dt, r.speed, 4);
    }

    [Fact]
    public void FreeVehicleAcceleratesToItsCruisingSpeedOnly()
    {
        float speed = 10f;
        for (int i = 0; i < 500; i++) speed = Follow(speed, 999999f, 999999f, target: 22f).speed;
        Assert.Equal(22f, speed);
    }

    [Theory]
    // lane, count, coin -> target
    [InlineData(2, 3, true, 1)]     // last lane of three moves toward 0 whatever the coin
    [InlineData(2, 3, false, 1)]
    [InlineData(0, 3, false, 1)]
    [InlineData(1, 3, true, 2)]
    [InlineData(1, 3, false, 0)]
    [InlineData(1, 2, true, 0)]
    [InlineData(0, 1, true, -1)]    // a single lane never changes
    [InlineData(5, 6, true, 4)]
    public void LaneChangeTarget(int lane, int count, bool coin, int expected)
    {
        Assert.Equal(expected, LaneChangeRule.ChooseTarget(lane, count, coin));
    }

    [Theory]
    [InlineData(0f, 0.53f)]
    [InlineData(20f, 0.59f)]
    [InlineData(100f, 0.83f)]
    [InlineData(300f, 1.2f)]
    public void LaneChangeSpeed(float speed, float expected) => Assert.Equal(expected, LaneChangeRule.Speed(speed), 4);

    [Theory]
    [InlineData(2, 1, false, false)]   // toward index 0 signals left in right-hand traffic
    [InlineData(1, 2, false, true)]
    [InlineData(1, 2, true, false)]    // mirrored lane list: a higher index lies to the left
    [InlineData(2, 1, true, true)]
    public void LaneChangeSignalSide(int from, int to, bool mirrored, bool right) =>
        Assert.Equal(right, LaneChangeRule.SignalsRight(from, to, mirrored));
}
