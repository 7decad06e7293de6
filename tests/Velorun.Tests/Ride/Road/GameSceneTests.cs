/*
 * Loads each game scene on its own, by day and by night, and checks that it holds a complete ride
 * that the keyboard can drive. The constructor registers the scenes without the traffic and run
 * content, and the test then sets the direction, loads the scene, inspects the road and services,
 * and finally rides. The order matters: the direction must be set before the load, and the keys
 * are pressed only once the game state is Running.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Bike;
using Velorun.Ride.Road;
using Velorun.Ride.Run;
using Velorun.Scenes.Game;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Ride.Road;

public class GameSceneTests : IDisposable
{
    private readonly EngineHarness h = new();

    public GameSceneTests()
    {
        GameSceneBuilder.Register();
        // The builder's own scene: an in-process start of the game (another test) adds the traffic and the run for good.
        RideRunContent.Unregister();
    }

    public void Dispose() => h.Dispose();

    [Theory]
    [InlineData(Location.Highway, false, DifficultyMode.OneWay)]
    [InlineData(Location.Highway, true, DifficultyMode.TwoWay)]
    [InlineData(Location.Desert, false, DifficultyMode.TwoWay)]
    [InlineData(Location.Desert, true, DifficultyMode.OneWay)]
    [InlineData(Location.City, false, DifficultyMode.OneWay)]
    [InlineData(Location.City, true, DifficultyMode.TwoWay)]
    [InlineData(Location.Winter, false, DifficultyMode.OneWay)]
    [InlineData(Location.Winter, true, DifficultyMode.TwoWay)]
    public void AGameSceneStartedAloneIsARideSteeredWithTheKeyboard(Location loc, bool night, DifficultyMode mode)
    {
        GameStateManager.difficultyMode = mode;
        h.LoadScene(GameSceneBuilder.SceneName(loc, night));
        h.Step(2);
        var bike = EngineObject.FindObjectOfType<MotorMover>()!;
        var road = EngineObject.FindObjectOfType<TerrainManager>()!;
        Assert.NotNull(bike);
        // A new road is four pieces laid end to end, 90 m apart, from z = 0.
        Assert.Equal(new[] { 0f, 90f, 180f, 270f }, road.activeTerrains.Select(p => p.transform.LocalPosition.Z));
        Assert.All(road.activeTerrains, p =>
        {
            var sw = p.GetComponent<RoadMarkingSwitch>()!;
            Assert.Equal(mode == DifficultyMode.TwoWay, sw.twoWay!.activeSelf);
            Assert.Equal(night, sw.nightLights!.activeSelf);
        });
        Assert.NotNull(GameObject.Find("Directional light"));
        Assert.NotNull(GameObject.FindWithTag("Head"));
        Assert.NotNull(Camera.main);
        Assert.NotNull(CoreServices.Bikes);
        Assert.NotNull(CoreServices.Missions);
        Assert.True(CoreServices.HasAudio, "audio");
        Assert.Equal(night ? TimeOfDay.Night : TimeOfDay.Noon, GameStateManager.timeOfDay);
        // The search includes inactive objects, because road pieces that are not laid at the
        // moment are switched off.
        if (loc == Location.City)
            Assert.Contains(road.roadGroups, g => g.innerRoadParts.Any(p => p.GetComponentInChildren<CrossroadDetector>(true) != null));
        Assert.Equal(loc == Location.Highway || loc == Location.Desert, road.trainObject != null);

        h.RunUntil(() => GameStateManager.gameState == GameState.Running, 120);
        // The throttle stays held to the end, while the right arrow is let go after 0.4 s, so the
        // bike moves over and then rides on.
        h.Hold(KeyCode.UpArrow);
        h.Hold(KeyCode.RightArrow);
        h.RunSeconds(0.4f);
        h.Release(KeyCode.RightArrow);
        h.RunSeconds(0.3f);
        // One lane to the right, short of the barrier (touching it would stop the drive until the bike pulls away).
        Assert.InRange(bike.GetPosX(), MotorMover.StartX + 1f, 8f);
        h.RunSeconds(4f);
        Assert.True(bike.GetSpeedKmh() > 40f, "speed " + bike.GetSpeedKmh());
        // The first piece is recycled when the bike passes z = 45, and targetZ then goes up to
        // 135. A value above 45 therefore proves that the road has moved on at least once.
        Assert.True(road.targetZ > 45f, "road");
        Assert.Empty(h.Errors);
    }
}
