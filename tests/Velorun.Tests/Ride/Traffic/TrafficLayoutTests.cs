/*
 * Checks the static lane layouts that the traffic drives on, without loading a scene. BuildAll
 * supplies the layouts, NameFor picks one by location and direction, and LanesFor picks the lane
 * list within it. The layouts must agree with RoadDimensions, because borders and lane counts are
 * known on both sides.
 */
using Velorun.Core.Enums;
using Velorun.Ride.Road;
using Velorun.Ride.Traffic;

namespace Velorun.Tests.Ride.Traffic;

public class TrafficLayoutTests
{
    [Fact]
    public void LayoutsHoldTheirOrderAndMeetTheBikeStartAndBorders()
    {
        var all = TrafficLayouts.BuildAll();
        Assert.Equal(new[] { "Generic_OneWay", "Generic_TwoWay", "City_OneWay", "City_TwoWay" }, all.ConvertAll(s => s.segmentName));
        foreach (var s in all)
        {
            // Ascending lanes and descending opposite lanes make a higher index lie further to one
            // side, so neighbouring indexes are neighbouring lanes.
            for (int i = 1; i < s.lanes.Count; i++) Assert.True(s.lanes[i] > s.lanes[i - 1], s.segmentName + " lanes ascend");
            for (int i = 1; i < s.oppositeLanes.Count; i++) Assert.True(s.oppositeLanes[i] < s.oppositeLanes[i - 1], s.segmentName + " opposite lanes descend");
            Assert.Equal(s.hasOppositeLanes, s.oppositeLanes.Count > 0);
            // The bike starts at x = 1.48092, so every layout needs a lane centred there.
            Assert.Contains(s.lanes, x => MathF.Abs(x - 1.48092f) < 1e-4f);
            // The borders are the road pieces' own: six lanes on the open road, four in the city.
            var road = s.segmentName.StartsWith("City_") ? Location.City : Location.Highway;
            Assert.Equal(RoadDimensions.BorderX(road), s.RightBorder(), 4);
            Assert.Equal(-RoadDimensions.BorderX(road), s.LeftBorder(), 4);
            Assert.Equal(RoadDimensions.LanesAcross(road), s.TotalLaneCount());
            Assert.True(s.hasOppositeLanes ? s.lanes.Count >= 2 && s.oppositeLanes.Count >= 2 : s.lanes.Count >= 4);
        }
    }

    /// <summary>
    /// Only the city has layouts of its own here; desert and winter share the generic pair.
    /// </summary>
    [Theory]
    [InlineData(Location.City, DifficultyMode.OneWay, "City_OneWay")]
    [InlineData(Location.City, DifficultyMode.TwoWay, "City_TwoWay")]
    [InlineData(Location.Desert, DifficultyMode.TwoWay, "Generic_TwoWay")]
    [InlineData(Location.Winter, DifficultyMode.OneWay, "Generic_OneWay")]
    public void LayoutNameByLocationAndDirection(Location location, DifficultyMode direction, string expected) =>
        Assert.Equal(expected, TrafficLayouts.NameFor(location, direction));

    [Theory]
    [InlineData(false, false, false)]  // same direction: lanes
    [InlineData(true, false, true)]    // oncoming: opposite lanes
    [InlineData(false, true, true)]    // left-hand traffic swaps the roles
    [InlineData(true, true, false)]
    public void LaneListByDirectionAndDrivingSide(bool oncoming, bool driveOnLeft, bool expectOpposite)
    {
        // Index 1 is Generic_TwoWay and index 0 Generic_OneWay, which holds only while BuildAll
        // keeps the order checked above.
        var s = TrafficLayouts.BuildAll()[1];
        Assert.Same(expectOpposite ? s.oppositeLanes : s.lanes, s.LanesFor(oncoming, driveOnLeft));
        var oneWay = TrafficLayouts.BuildAll()[0];
        // A one-way road has no opposite lanes to swap to, so left-hand traffic must still get the
        // ordinary list.
        Assert.Same(oneWay.lanes, oneWay.LanesFor(false, driveOnLeft));
    }
}
