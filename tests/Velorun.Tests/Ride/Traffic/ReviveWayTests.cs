using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Tests.Ride.Run;

namespace Velorun.Tests.Ride.Traffic;

/// <summary>A bike put back on the road after a crash or a stall blinks through nothing: what it would meet is parked.</summary>
public class ReviveWayTests
{
    private static RunHarness Ride()
    {
        var h = new RunHarness();
        ControllerStates.throttleType = ThrottleType.Auto;
        h.Load(GameMode.Endless, DifficultyMode.TwoWay);
        h.WarmUp();
        h.NoSpawning();
        h.StartRun();
        return h;
    }

    [Theory]
    // lane x, oncoming, metres from the bike's centre to the vehicle's, vehicle speed (m/s) -> parked
    [InlineData(1.48f, false, 3.5f, 0f, true)]      // the bumped car, braked to a halt just ahead
    [InlineData(1.48f, false, 0f, 10f, true)]       // the bike put back inside a car
    [InlineData(1.48f, false, 12f, 0f, true)]       // a stopped car the bike reaches while it blinks
    [InlineData(1.48f, false, 30f, 0f, false)]      // ... one it reaches only after
    [InlineData(1.48f, false, 12f, 20f, false)]     // a car pulling away
    [InlineData(1.48f, false, -20f, 25f, true)]     // a car catching it up from behind
    [InlineData(1.48f, true, 40f, 20f, true)]       // an oncoming car in its line
    [InlineData(1.48f, true, 90f, 20f, false)]      // ... still far off when the blink ends
    [InlineData(4.44f, false, 3.5f, 0f, false)]     // a car in the next lane
    public void TheWayIsClearedOfWhatTheBlinkingBikeWouldPassThrough(float x, bool oncoming, float ahead, float speed, bool parked)
    {
        using var h = Ride();
        h.PutBike(1.48f, 100f);
        h.Bike.isCrashed = true;
        var car = h.Place(0, 0, oncoming, oncoming ? -x : x, 100f + ahead, speed);
        if (oncoming) car.transform.LocalPosition = new System.Numerics.Vector3(1.48f, 0f, 100f + ahead);
        h.Bike.ResetMotor(false);
        Assert.Equal(!parked, car.isActive);
        Assert.Equal(parked ? 0 : 1, h.Traffic.activeTrafficVehicleCount);
    }

    [Fact]
    public void AfterBumpingACarUntilItStallsTheBikeRidesOnWithoutEnteringIt()
    {
        using var h = Ride();
        h.PutBike(1.48f, 50f);
        h.Bike.curSpeed = 21f;
        var car = h.Place(0, 0, false, 1.48f, 59f, 15f);
        bool stalled = false;
        for (int f = 0; f < 6 * 60; f++)
        {
            h.Step();
            stalled |= h.Lines.Contains("速度太慢直接重置！！");
            if (!car.isActive) continue;
            // The car's body never takes the bike's place, from behind or ahead.
            float gap = MathF.Abs(car.GetPosZ() - h.Bike.GetPosZ()) - car.frontLength - h.Bike.frontLength;
            Assert.True(gap > -0.3f, "frame " + f + ": the car's body is " + (-gap).ToString("0.00") + " m into the bike's");
        }
        Assert.True(stalled, "the bumps never stalled the bike");
        Assert.Equal(GameState.Running, GameStateManager.gameState);
    }
}
