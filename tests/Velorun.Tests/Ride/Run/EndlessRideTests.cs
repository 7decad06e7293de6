/*
 * Rides one long headless endless run on a two-way road, then ends it on purpose in a head-on
 * crash. RideAutopilot sets steering and brake before each frame of RunHarness, while the test
 * counts passes itself from vehicle positions, apart from the game's own overtake count. The bike
 * is chosen before the scene loads, and the pilot is made after it because its constructor reads
 * the bike's position.
 */
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Ride.Traffic;

namespace Velorun.Tests.Ride.Run;

public class EndlessRideTests
{
    [Fact]
    public void FiveMinutesOfWeavingOnATwoWayRoadPassCarsCountOvertakesAndEndAgainstAnOncomingCar()
    {
        using var h = new RunHarness();
        ControllerStates.throttleType = ThrottleType.Auto;
        LogoManager._loadAllMotor = true;
        GameStateManager.selectedMotorIndex = 14;
        // Owned in the store the catalogue loads, or its start would select the first owned bike instead.
        SaveHelper.SaveBool(SaveConstants.motorIsOwned + BikeCatalogueData.Rows[14].uniqueId, true);
        h.Load(GameMode.Endless, DifficultyMode.TwoWay);
        h.WarmUp();
        h.StartRun();
        var pilot = new RideAutopilot(h);

        int passedCars = 0, oncomingMet = 0;
        // Distances start at 0, which does not count as ahead, so the first frame can record no
        // pass.
        var previousD = new float[h.Traffic.trafficVehicles.Count];
        for (int frame = 0; frame < 5 * 60 * 60; frame++)
        {
            pilot.Steer();
            h.Step();
            Assert.Equal(GameState.Running, GameStateManager.gameState);
            for (int i = 0; i < previousD.Length; i++)
            {
                var m = h.Traffic.trafficVehicles[i].trafficMover;
                // Comparisons with NaN are false, so a vehicle that goes inactive and returns
                // elsewhere is no pass: 5 m to -1 m counts, 5 m to NaN does not.
                float d = m.isActive ? m.GetPosZ() - h.Bike.GetPosZ() : float.NaN;
                if (previousD[i] > 0f && d <= 0f)
                {
                    if (m.isOnOppositeLane) oncomingMet++; else passedCars++;
                }
                previousD[i] = d;
            }
        }

        Assert.True(passedCars >= 40, "passed " + passedCars + " cars");
        Assert.True(oncomingMet >= 40, "met " + oncomingMet + " oncoming cars");
        Assert.True(h.Run.overtakeCount >= 10, "overtakes " + h.Run.overtakeCount);
        Assert.True(h.Run.maxCombo >= 1);
        Assert.True(h.Run.score > 10000f, "score " + h.Run.score);
        // 12,000 m in 300 s asks for an average of 40 m a second.
        Assert.True(h.Run.distanceInMeters > 12000f, "distance " + h.Run.distanceInMeters);
        Assert.InRange(h.Traffic.activeTrafficVehicleCount, 1, h.Traffic.maxNumberOfTrafficVehicles);
        Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));

        // Now, back at speed in the lane by the centre line, steer into the oncoming lane beside it, at the next
        // oncoming car well ahead there (no car of the bike's own side is in the way).
        TrafficMover? target = null;
        var lanes = h.Traffic.GetTrafficSegment()!.lanes;
        h.RunUntil(() =>
        {
            // The condition also steers, so the bike stays under control while the test waits for
            // a target.
            pilot.Steer();
            target = null;
            if (h.Bike.GetSpeedKmh() < 150f || MathF.Abs(h.Bike.GetPosX() - lanes[0]) > 0.5f) return false;
            foreach (var tv in h.Traffic.trafficVehicles)
            {
                var m = tv.trafficMover;
                float d = m.GetPosZ() - h.Bike.GetPosZ();
                if (m.isActive && m.isOnOppositeLane && m.laneId == 0 && d > 90f && d < 200f) { target = m; return true; }
            }
            return false;
        }, 60 * 60);
        // The x is taken once and not updated; with it set, Steer skips both the lane choice and
        // the braking.
        pilot.ForcedX = target!.GetPosX();
        h.RunUntil(() => { pilot.Steer(); return GameStateManager.gameState != GameState.Running; }, 10 * 60);

        Assert.True(h.Bike.isCrashed);
        Assert.Contains("处于逆向行驶状态被撞飞", h.Lines);
        Assert.Equal(GameState.Finished, GameStateManager.gameState);
        Assert.True(h.Run.speedOnCrash > 100f, "crash at " + h.Run.speedOnCrash + " km/h");
        Assert.True(h.Bike.isOnOppositeLane);
    }
}
