/*
 * Tests static rules that need no scene: LaneDetector.Detect, which turns a sideways position into
 * a lane index and a side, and MotorMover's choice of lamp state and needle angle. Lane layouts
 * come from the small Layout class with fixed lane centres, and one test compares
 * StandInLaneLayout with the same centres and with the road border. Because nothing is spawned,
 * the class needs no harness.
 */
using Velorun.Core.Enums;
using Velorun.Ride;
using Velorun.Ride.Bike;
using Velorun.Ride.Road;
using Velorun.Scenes.Game;

namespace Velorun.Tests.Ride.Bike;

public class LaneAndLampTests
{
    private sealed class Layout : ILaneLayout
    {
        public Layout(float[] lanes, float[] opposite) { Lanes = lanes; OppositeLanes = opposite; HasOppositeLanes = opposite.Length > 0; }
        public IReadOnlyList<float> Lanes { get; }
        public IReadOnlyList<float> OppositeLanes { get; }
        public bool HasOppositeLanes { get; }
        public float LaneWidth => 2.96184f;
    }

    /// <summary>
    /// Centres lie one lane width, 2.96184, apart. One-way lanes are numbered from left to right.
    /// </summary>
    private static readonly Layout OneWay = new(new[] { -7.40460f, -4.44276f, -1.48092f, 1.48092f, 4.44276f, 7.40460f }, Array.Empty<float>());
    /// <summary>
    /// On a two-way road both sides are numbered outward from the middle, so index 0 is next to the
    /// centre line on either side.
    /// </summary>
    private static readonly Layout TwoWay = new(new[] { 1.48092f, 4.44276f, 7.40460f }, new[] { -1.48092f, -4.44276f, -7.40460f });

    /// <summary>
    /// A lane reaches half a width to each side of its centre: on the two-way road 5.0 lies between
    /// 2.96 and 5.92, so it is lane 1. The outer edge is at about 8.886, so 8.9 is already past it
    /// and still counts as the last lane.
    /// </summary>
    [Theory]
    [InlineData(false, -8.9f, 0, false)]
    [InlineData(false, -2.0f, 2, false)]
    [InlineData(false, 1.48f, 3, false)]
    [InlineData(false, 8.9f, 5, false)]
    [InlineData(true, 1.48f, 0, false)]
    [InlineData(true, 5.0f, 1, false)]
    [InlineData(true, 8.9f, 2, false)]
    [InlineData(true, 0.1f, 0, false)]
    [InlineData(true, -0.1f, 0, true)]
    [InlineData(true, -3.5f, 1, true)]
    [InlineData(true, -8.9f, 2, true)]
    public void TheLaneComesFromXOnOneWayAndTwoWayLayouts(bool twoWay, float x, int lane, bool opposite)
    {
        LaneDetector.Detect(x, twoWay ? TwoWay : OneWay, false, out int id, out bool opp);
        Assert.Equal(lane, id);
        Assert.Equal(opposite, opp);
    }

    [Fact]
    public void LeftHandTrafficSwapsTheSidesOfATwoWayRoadOnly()
    {
        LaneDetector.Detect(3f, TwoWay, true, out _, out bool opp);
        Assert.True(opp);
        LaneDetector.Detect(3f, OneWay, true, out _, out opp);
        Assert.False(opp);
        // Without a layout the result is lane 0 on the rider's own side instead of an exception.
        LaneDetector.Detect(3f, null, false, out int id, out opp);
        Assert.Equal(0, id);
        Assert.False(opp);
    }

    [Fact]
    public void TheStandInLayoutsMatchTheRoadAndTheStartLane()
    {
        var two = new StandInLaneLayout(Location.Highway, true);
        Assert.Equal(new[] { 1.48092f, 4.44276f, 7.40460f }, two.Lanes.Select(v => MathF.Round(v, 5)));
        Assert.Equal(new[] { -1.48092f, -4.44276f, -7.40460f }, two.OppositeLanes.Select(v => MathF.Round(v, 5)));
        var city = new StandInLaneLayout(Location.City, false);
        Assert.Equal(6, city.Lanes.Count);
        // The border lies 0.2 beyond the edge of the outermost lane: 7.40460 + 1.48092 + 0.2 =
        // 9.08552.
        Assert.Equal(city.Lanes[^1] + city.LaneWidth / 2f + 0.2f, RoadDimensions.BorderX(Location.City), 4);
    }

    /// <summary>
    /// The horn picks the long beam. Darkness outranks the tunnel, so night inside a tunnel is
    /// still ShortInDark, and the tunnel matters only by day.
    /// </summary>
    [Theory]
    [InlineData(false, TimeOfDay.Noon, false, SpotLightState.Closed)]
    [InlineData(false, TimeOfDay.Evening, false, SpotLightState.ShortInDark)]
    [InlineData(false, TimeOfDay.Night, true, SpotLightState.ShortInDark)]
    [InlineData(false, TimeOfDay.Noon, true, SpotLightState.ShortInTunnel)]
    [InlineData(true, TimeOfDay.Noon, false, SpotLightState.LongInLight)]
    [InlineData(true, TimeOfDay.Noon, true, SpotLightState.LongInTunnel)]
    [InlineData(true, TimeOfDay.Night, false, SpotLightState.LongInDark)]
    public void TheHeadLampStateFollowsHornTimeAndTunnel(bool horn, TimeOfDay time, bool tunnel, SpotLightState expected) =>
        Assert.Equal(expected, MotorMover.LampStateFor(horn, time, tunnel));

    /// <summary>
    /// The angle goes in a straight line from 125 at zero to -125 at 300, so the half value 150
    /// points to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 125f)]
    [InlineData(150f, 0f)]
    [InlineData(300f, -125f)]
    public void ANeedleTurnsEvenlyFromZeroToFullScale(float value, float angle) =>
        Assert.Equal(angle, MotorMover.NeedleAngle(value, 125f, -125f, 300f), 3);
}
