using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Cameras;
using Velorun.Tests.Ride.Run;

namespace Velorun.Tests.Ride.Cameras;

/// <summary>Where a crash leaves the view: on the road between its borders, level, looking along the ground.</summary>
public class CrashViewTests
{
    [Theory]
    // seed of the throw, km/h, steering tilt, the bike's x at the crash
    [InlineData(1, 60f, 0f, 1.48f)]       // a straight slow crash tumbled the view up to the sky
    [InlineData(3, 250f, -1f, 1.48f)]     // ... and this one down into the asphalt
    [InlineData(4, 250f, 1f, 7.4f)]       // against the right-hand wall: the head flew 2 m past the border
    [InlineData(5, 120f, -1f, -7.4f)]     // ... and past the left-hand one
    [InlineData(6, 200f, 0.5f, 4.44f)]
    public void TheThrownHeadStaysOnTheRoadAndComesToRestLookingLevel(int seed, float kmh, float tilt, float x)
    {
        using var h = new RunHarness();
        h.Load(GameMode.Endless, DifficultyMode.OneWay, Location.City);
        h.WarmUp();
        h.StartRun();
        h.NoSpawning();
        Rand.Seed(seed);
        h.PutBike(x, 50f);
        h.Step(2);
        h.Bike.maxSpeed = 200f;
        h.Bike.curSpeed = kmh / GameStateManager.msToKmhFactor;
        Input.SetAcceleration(tilt * 0.2f);
        h.Step(20);
        // Steered into the roadside the bike has crashed against it already.
        if (!h.Bike.isCrashed) Assert.True(h.Bike.Crash());
        Assert.Equal(GameState.Finished, GameStateManager.gameState);
        var cam = Camera.main!.transform;
        float left = GameStateManager.terrainLeftBorder, right = GameStateManager.terrainRightBorder;

        // Until the revive panel opens 3 s later, the view never leaves the road.
        for (int f = 0; f < 180; f++)
        {
            h.Step();
            Assert.InRange(cam.Position.X, left, right);
        }
        var look = Vector3.Transform(Vec.Forward, cam.Rotation);
        Assert.True(MathF.Abs(look.Y + MathF.Sin(CameraMover.SettledPitch * MathF.PI / 180f)) < 0.05f, "the view looks " + look);
        var upright = Vector3.Transform(Vec.Up, cam.Rotation);
        Assert.True(upright.Y > 0.95f, "the view is rolled: up is " + upright + ", looks " + look);
    }
}
