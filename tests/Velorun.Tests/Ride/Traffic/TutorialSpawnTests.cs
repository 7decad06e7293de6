/*
 * Checks when a ride begins with the tutorial and which cars each tutorial stage puts on the road.
 * The first test loads a scene and reads the stage that loading chose; the second forces a stage
 * and calls CheckForRespawn itself, then compares the active vehicles with the expected lanes and
 * distances.
 */
using Velorun.Engine;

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
        // A mission of -1 is only this test's mark for a finished tutorial. The preference must be
        // stored before Load, which decides the stage; the index itself is raised to 0 below.
        if (mission < 0) Prefs.SetInt(TrafficManager.TutorialOverKey, 1);
        h.Load(mode, DifficultyMode.OneWay, Location.City, _ =>
        {
            MissionManager.Instance.selectedWorldIndex = world;
            MissionManager.Instance.selectedMissionIndex = Math.Max(0, mission);
        });
        Assert.Equal(expected, TrafficManager.tutorialOver);
    }

    /// <summary>
    /// The two arrays run in parallel: entry i of ahead is the distance in metres from the bike to
    /// the car in lane lanes[i].
    /// </summary>
    [Theory]
    [InlineData(tutorialType.turnAvoid, new[] { 0, 2 }, new[] { 150f, 175f })]
    [InlineData(tutorialType.brake, new[] { 0, 2, 3 }, new[] { 300f, 290f, 294f })]
    [InlineData(tutorialType.accelerate, new int[0], new float[0])]
    public void TutorialCarsArePlacedByStageAtFiveMetresPerSecond(tutorialType stage, int[] lanes, float[] ahead)
    {
        using var h = new RunHarness();
        h.Load(GameMode.Career, DifficultyMode.OneWay, Location.City);
        h.WarmUp();
        h.StartRun();
        // Set on purpose, so that the check further down can show that placing tutorial cars
        // clears it.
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
            // Looked up by lane, because the order of the pool need not match the order of the
            // expected data.
            var m = placed.Find(p => p.laneId == lanes[i])!;
            Assert.Equal(segment.lanes[lanes[i]], m.GetPosX(), 4);
            Assert.Equal(b + ahead[i], m.GetPosZ(), 3);
            Assert.Equal(5f, m.curSpeed);
            Assert.False(m.isOnOppositeLane || m.canChangeLane);
        }
        if (lanes.Length > 0)
        {
            Assert.Equal(segment.lanes[0], h.Hud.targetLastAi!.GetPosX(), 4);
            Assert.Equal(segment.lanes[2], h.Hud.targetFrontAi!.GetPosX(), 4);
            Assert.False(h.Bike.hasCrashed);
        }

        // With two cars out no more come.
        h.Traffic.CheckForRespawn();
        Assert.Equal(lanes.Length, h.Traffic.activeTrafficVehicleCount);
    }
}
