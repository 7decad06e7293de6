/*
 * Loads a city two-way ride through RunHarness without starting it, then checks that the scene has
 * agreed on one layout, its borders, the bike's lane and the vehicle pool.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Ride.Road;
using Velorun.Ride.Traffic;

namespace Velorun.Tests.Ride.Run;

public class RunSetupTests
{
    [Fact]
    public void GameSceneSetsTheRunUpWithLayoutBordersBikeAndPool()
    {
        using var h = new RunHarness();
        h.Load(GameMode.Endless, DifficultyMode.TwoWay, Location.City);
        // Checked first so that a failed load reports its logged errors instead of a puzzling
        // mismatch further down.
        Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));
        Assert.Equal("City_TwoWay", h.Traffic.GetTrafficSegment()!.segmentName);
        Assert.Equal(RoadDimensions.BorderX(Location.City), GameStateManager.terrainRightBorder, 3);
        Assert.Equal(-RoadDimensions.BorderX(Location.City), GameStateManager.terrainLeftBorder, 3);
        Assert.NotNull(h.Run.motorMover);
        Assert.Equal(1.48092f, h.Bike.GetPosX(), 4);
        Assert.Equal(VehicleCatalogue.Entries.Count, h.Traffic.trafficVehicles.Count);
        Assert.Equal(GameState.Menu, GameStateManager.gameState);
    }
}
