/*
 * Checks the vehicles in the traffic pool after a night ride is loaded. One test walks the whole
 * pool at each graphics quality and looks for the parts, sizes and template path that quality
 * calls for; the other places one car and steps it by hand to watch its ground light fade. Quality
 * and time of day are static settings, assigned before the load so that it works from them.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride.Traffic;
using Velorun.Tests.Ride.Run;

namespace Velorun.Tests.Ride.Traffic;

public class VehicleTemplateTests
{
    [Theory]
    [InlineData(GraphicsQuality.High)]
    [InlineData(GraphicsQuality.Medium)]
    [InlineData(GraphicsQuality.Low)]
    public void EveryTemplateOfBothListsCarriesWhatTheTrafficSwitches(GraphicsQuality quality)
    {
        using var h = new RunHarness();
        Globals.graphicsQuality = quality;
        GameStateManager.timeOfDay = TimeOfDay.Night;
        h.Load(GameMode.Endless);
        var pool = h.Traffic.trafficVehicles;
        Assert.Equal(VehicleCatalogue.Entries.Count, pool.Count);
        var kinds = new HashSet<HornType>();
        foreach (var v in pool)
        {
            var m = v.trafficMover;
            Assert.Equal(TrafficMover.Tag, v.obj.tag);
            Assert.True(v.collider is BoxCollider { isTrigger: true });
            Assert.StartsWith(quality == GraphicsQuality.High ? VehicleCatalogue.HighGfxPrefix : VehicleCatalogue.Prefix, PathOf(v, quality));
            Assert.NotNull(m.stopLeft); Assert.NotNull(m.stopRight);
            Assert.NotNull(m.shortlightLeft); Assert.NotNull(m.shortlightRight);
            Assert.NotNull(m.backlightLeft); Assert.NotNull(m.backlightRight);
            Assert.NotNull(m.signalLeft); Assert.NotNull(m.signalRight);
            Assert.NotNull(m.shadowTrans);
            Assert.InRange(m.halfWidth, 0.8f, 1.3f);
            Assert.InRange(m.frontLength, 1.9f, 8.5f);
            Assert.InRange(m.wheelRadiusForHighGfx, 0.25f, 0.6f);
            // The ground light is the lamps' pool on the road after noon, except at the lowest quality.
            Assert.Equal(quality != GraphicsQuality.Low, m.isLightGroundActive);
            // Comparing two booleans tests both directions: high quality needs at least four
            // wheels and one light, while medium and low must have fewer than four wheels and no
            // lights.
            Assert.Equal(quality == GraphicsQuality.High, m.wheelsForHighGfx.Count >= 4);
            Assert.Equal(quality == GraphicsQuality.High, m.lightsForHighGfx.Count > 0);
            kinds.Add(m.hornType);
        }
        // Counted over the whole pool, so the entries together must use exactly three horn types.
        Assert.Equal(3, kinds.Count);
        Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));
    }

    private static string PathOf(TrafficVehicle v, GraphicsQuality quality)
    {
        // The index is a position in one of two lists, so the quality passed in must be the one
        // the ride was loaded with.
        var list = quality == GraphicsQuality.High ? MainTrafficManager.Instance.trafficPrefabsHighGfx : MainTrafficManager.Instance.trafficPrefabs;
        return list[v.trafficMover.trafficIndex];
    }

    [Fact]
    public void GroundLightFadesWithTheDistanceToTheBike()
    {
        using var h = new RunHarness();
        GameStateManager.timeOfDay = TimeOfDay.Night;
        h.Load(GameMode.Endless);
        h.WarmUp();
        h.NoSpawning();
        h.StartRun();
        var car = h.Place(1, 1, false, 4.44f, h.Bike.GetPosZ() + 30f, 0f);
        RunHarness.FixedStep(car);
        Assert.Equal(0.5f, car.lightMat!.color.a, 2);
        car.transform.LocalPosition = new System.Numerics.Vector3(4.44f, 0f, h.Bike.GetPosZ() + 70f);
        RunHarness.FixedStep(car);
        // At 30 ahead the alpha was about 0.5; at 70 it must be exactly 0, with no tolerance, so
        // the fade may not run below zero.
        Assert.Equal(0f, car.lightMat.color.a);
    }
}
