/*
 * Rides each catalogue bike flat out for 90 simulated seconds and checks its top speed and its
 * sprint to 100 km/h. Sprint spawns one bike, steps it frame by frame and destroys it before the
 * next is spawned, so the bikes share one world without riding together. The test sets automatic
 * throttle and gears first, then keeps the sprint times in catalogue order for the comparisons
 * between rows.
 */
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Engine;
using Xunit.Abstractions;

namespace Velorun.Tests.Ride.Bike;

public class ScriptedRideTests : IDisposable
{
    private readonly RideHarness h = new();
    private readonly ITestOutputHelper output;

    public ScriptedRideTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => h.Dispose();

    /// <summary>Rides flat out in a straight line; returns the seconds from the base speed to 100 km/h and the speed reached.</summary>
    private (float sprint, float reachedKmh, float topKmh) Sprint(int index, float seconds)
    {
        var m = h.SpawnBike(index);
        h.Step();
        // A value of -1 means 100 km/h has not been reached. It makes the loop keep the first
        // crossing alone (f = 179 gives 180 / 60 = 3 s), and a bike that never gets there returns
        // -1, which fails the 2 to 13 s range.
        float sprint = -1f;
        int frames = (int)(seconds * 60f);
        for (int f = 0; f < frames; f++)
        {
            h.Step();
            if (sprint < 0f && m.GetSpeedKmh() >= 100f) sprint = (f + 1) / 60f;
        }
        float reached = m.GetSpeedKmh(), top = m.GetMaxSpeed() * GameStateManager.msToKmhFactor;
        EngineObject.DestroyImmediate(m.gameObject);
        return (sprint, reached, top);
    }

    [Fact]
    public void EveryBikeReachesNearItsTopSpeedAndSprintsLikeItsClass()
    {
        ControllerStates.throttleType = ThrottleType.Auto;
        ControllerStates.gearType = GearType.Auto;
        // Replaces the harness's 9 m borders, so that the roadside plays no part in the measured
        // speed.
        GameStateManager.terrainLeftBorder = -1000f;
        GameStateManager.terrainRightBorder = 1000f;
        var rows = BikeCatalogueData.Rows;
        var sprints = new float[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var (sprint, reached, top) = Sprint(i, 90f);
            output.WriteLine(rows[i].nickName + ": 20-100 km/h " + sprint.ToString("0.00") + " s, reached " + reached.ToString("0.0") + " of " + top.ToString("0.0"));
            sprints[i] = sprint;
            Assert.True(reached >= 0.97f * top, rows[i].nickName + " reached only " + reached + " of " + top);
            // A learner bike takes about ten seconds from the base speed to 100 km/h, the strongest under three.
            Assert.InRange(sprint, 2f, 13f);
        }
        Assert.InRange(sprints[0], 9f, 13f);
        Assert.InRange(sprints[^1], 2f, 3.5f);
        // More power sprints faster within a family.
        for (int i = 0; i < rows.Length; i++)
            for (int j = i + 1; j < rows.Length; j++)
                if (rows[i].family == rows[j].family && rows[j].powerBase > rows[i].powerBase)
                    Assert.True(sprints[j] < sprints[i], rows[j].nickName + " is not quicker than " + rows[i].nickName);
        Assert.Empty(h.Errors);
    }
}
