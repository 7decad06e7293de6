/*
 * Checks when the career tutorial applies and where its cars are placed. The spawn tests load a
 * career ride, start the run, force a stage through the static TrafficManager.tutorialOver and
 * call CheckForRespawn by hand. They read the result from the traffic pool, the segment's lane
 * positions and the two cars the HUD holds as targets. The stage must be forced after the load,
 * because loading sets that field too.
 */
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride.Traffic;
using Velorun.Tests.Ride.Run;

namespace Velorun.Tests.Ride.Traffic;

public class TutorialSpawnTests
{
    [Theory]
    [InlineData(GameMode.Career, 0, 0, tutorialType.accelerate)]
    [InlineData(GameMode.Career, 0, 1, tutorialType.over)]     // a later mission
    [InlineData(GameMode.Career, 0, -1, tutorialType.over)]    // the tutorial already done ("tutorialOver" 1)
    [InlineData(GameMode.Endless, 0, 0, tutorialType.over)]    // a free ride on a fresh profile gets its traffic
    public void TheTutorialBelongsToTheFirstCareerMission(GameMode mode, int world, int mission, tutorialType expected)
    {
        using var h = new RunHarness();
        // A mission of -1 means index 0 with the tutorial recorded as done: the index is clamped
        // to 0 below, so this row differs from the first only in the pref, which must be written
        // before the load.
        if (mission < 0) Prefs.SetInt(TrafficManager.TutorialOverKey, 1);
        h.Load(mode, DifficultyMode.OneWay, Location.City, _ =>
        {
            MissionManager.Instance.selectedWorldIndex = world;
            MissionManager.Instance.selectedMissionIndex = Math.Max(0, mission);
        });
        Assert.Equal(expected, TrafficManager.tutorialOver);
    }

    [Theory]
    [InlineData(tutorialType.turnAvoid, new[] { 2, 3 }, new[] { 150f, 175f })]
    [InlineData(tutorialType.brake, new[] { 0, 2, 3 }, new[] { 300f, 290f, 294f })]
    [InlineData(tutorialType.accelerate, new int[0], new float[0])]
    public void TutorialCarsArePlacedByStageAtFiveMetresPerSecond(tutorialType stage, int[] lanes, float[] ahead)
    {
        using var h = new RunHarness();
        h.Load(GameMode.Career, DifficultyMode.OneWay, Location.City);
        h.WarmUp();
        h.StartRun();
        // Set to true so that the check further down proves that placing cars clears it.
        h.Bike.hasCrashed = true;
        TrafficManager.tutorialOver = stage;
        float b = h.Bike.GetPosZ();
        h.Traffic.CheckForRespawn();

        var placed = new List<TrafficMover>();
        foreach (var tv in h.Traffic.trafficVehicles) if (tv.trafficMover.isActive) placed.Add(tv.trafficMover);
        Assert.Equal(lanes.Length, placed.Count);
        var segment = h.Traffic.GetTrafficSegment()!;
        for (int i = 0; i < lanes.Length; i++)
        {
            // Matched by lane, so the order of the pool does not matter; this works because no row
            // names a lane twice.
            var m = placed.Find(p => p.laneId == lanes[i])!;
            Assert.Equal(segment.lanes[lanes[i]], m.GetPosX(), 4);
            Assert.Equal(b + ahead[i], m.GetPosZ(), 3);
            Assert.Equal(5f, m.curSpeed);
            Assert.False(m.isOnOppositeLane || m.canChangeLane);
        }
        if (lanes.Length > 0)
        {
            // A row's first lane belongs to the last target and its second to the front target. In
            // the brake row these are lane 0 at 300 and lane 2 at 290, so there the last target is
            // the farther one.
            Assert.Equal(segment.lanes[lanes[0]], h.Hud.targetLastAi!.GetPosX(), 4);
            Assert.Equal(segment.lanes[lanes[1]], h.Hud.targetFrontAi!.GetPosX(), 4);
            Assert.False(h.Bike.hasCrashed);
        }

        // With two cars out no more come.
        h.Traffic.CheckForRespawn();
        Assert.Equal(lanes.Length, h.Traffic.activeTrafficVehicleCount);
    }

    [Theory]
    // location, direction, the bike's x -> the lanes of the rear car and of the front car
    [InlineData(Location.City, DifficultyMode.OneWay, 1.48092f, 2, 3)]      // the start lane of six
    [InlineData(Location.Highway, DifficultyMode.OneWay, 7.40460f, 4, 5)]   // the rightmost lane
    [InlineData(Location.City, DifficultyMode.OneWay, -7.40460f, 1, 0)]     // the leftmost: the lane beside is on its right
    [InlineData(Location.Highway, DifficultyMode.TwoWay, 1.48092f, 1, 0)]   // the first lane right of the centre line
    [InlineData(Location.City, DifficultyMode.TwoWay, 4.44276f, 0, 1)]
    public void TheSteeringPairBlocksTheBikesOwnLaneAndTheLaneBesideIt(Location location, DifficultyMode direction, float bikeX, int rearLane, int frontLane)
    {
        using var h = new RunHarness();
        h.Load(GameMode.Career, direction, location);
        h.WarmUp();
        h.StartRun();
        h.PutBike(bikeX, 40f);
        TrafficManager.tutorialOver = tutorialType.turnAvoid;
        h.Traffic.CheckForRespawn();

        var lanes = h.Traffic.GetTrafficSegment()!.lanes;
        var rear = h.Hud.targetLastAi!;
        var front = h.Hud.targetFrontAi!;
        // In these rows the front car takes the bike's lane and the rear car the lane to its left,
        // or lane 1 when the bike is in lane 0. Lanes count from the left, 2.96184 apart: x
        // 1.48092 is lane 3 of the six one-way lanes but lane 0 in the two-way rows.
        Assert.Equal((rearLane, frontLane), (rear.laneId, front.laneId));
        Assert.Equal(lanes[frontLane], front.GetPosX(), 4);
        Assert.Equal(bikeX, front.GetPosX(), 3);
        Assert.Equal(lanes[rearLane], rear.GetPosX(), 4);
        Assert.True(front.GetPosZ() > rear.GetPosZ());
    }
}
