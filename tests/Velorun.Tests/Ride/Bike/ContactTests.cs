/*
 * Checks what follows when the bike touches the roadside, traffic or something else: a crash, a
 * loss of speed, a stall or nothing, and how a crash is recorded and undone. The constructor
 * replaces the HUD and run hooks with ones that append to a shared event list, so tests can check
 * which were called and in what order. The game-over hook also sets the state to Finished, so a
 * test that continues after a crash must set it back to Running. Contacts are mostly triggered
 * directly, through FrameStep or HitVehicle, with speeds held in units of 2.5 km/h.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride;
using Velorun.Ride.Bike;

namespace Velorun.Tests.Ride.Bike;

public class ContactTests : IDisposable
{
    /// <summary>
    /// One frame at 60 per second, for the tests that call FrameStep themselves.
    /// </summary>
    private const float Dt = 1f / 60f;
    private readonly RideHarness h = new();
    private readonly List<string> events = new();

    public ContactTests()
    {
        RideHud.HandleGameOver = () => { events.Add("over"); GameStateManager.gameState = GameState.Finished; };
        RideRun.SetSpeedOnCrash = v => events.Add("speed " + v.ToString("0"));
        RideHud.ShowStallRevive = () => events.Add("stall");
    }

    public void Dispose() => h.Dispose();

    /// <summary>
    /// The bike needs one step to start, and that step may move it, so it is put in its place
    /// afterwards.
    /// </summary>
    private MotorMover Bike(float x = MotorMover.StartX, float z = 0f)
    {
        var m = h.SpawnBike(3, z);
        h.Step();
        Place(m, x, z);
        return m;
    }

    private static void Place(MotorMover m, float x, float z)
    {
        // Both positions change together, so the jump leaves no difference between the current and
        // the last position for the next frame to take as movement.
        m.transform.LocalPosition = m.lastLocalPos = new Vector3(x, 0f, z);
    }

    [Theory]
    [InlineData(40f, false, false)]
    [InlineData(40.04f, false, true)]
    [InlineData(40.04f, true, false)]
    public void TheRoadsideCrashesOnlyAbove100KmhAndNeverWhileBlinking(float speed, bool blinking, bool crashes)
    {
        var m = Bike();
        GameStateManager.motorState = blinking ? MotorState.Blinking : MotorState.Going;
        // The border lies at 9 and the bike's centre may come no closer than a quarter of its
        // width. Starting 0.05 beyond that limit forces a contact in the next frame; without a
        // crash the bike is set back exactly onto the limit.
        Place(m, 9f - m.quarterWidth + 0.05f, 0f);
        m.curSpeed = speed;
        m.FrameStep(Dt);
        Assert.Equal(crashes, m.isCrashed);
        Assert.Equal(crashes, events.Contains("over"));
        if (!crashes) Assert.Equal(9f - m.quarterWidth, m.GetPosX(), 4);
    }

    [Fact]
    public void RubbingTheWallSlowsTheBikeOnceUntilItLeavesByTwiceItsHalfWidth()
    {
        var m = Bike();
        float x = 9f - m.quarterWidth + 0.05f;
        Place(m, x, 0f);
        m.curSpeed = 30f;
        m.FrameStep(Dt);
        float afterFirst = m.curSpeed;
        // The contact costs 13 km/h, which is 5.2 in speed units, so 30 falls to 24.8. The extra
        // 0.1 allows for the ordinary slowing within the frame.
        Assert.InRange(afterFirst, 30f - 13f * 0.4f - 0.1f, 30f - 13f * 0.4f);
        Assert.False(m.canPlayHit);
        Place(m, x, m.GetPosZ());
        m.FrameStep(Dt);
        // The bike is still at the wall and canPlayHit is false, so only ordinary slowing is
        // allowed and no second 5.2.
        Assert.True(m.curSpeed > afterFirst - 0.1f);
        // Just over twice the half width from the border, which is far enough for the next contact
        // to count as a new one.
        Place(m, 9f - 2f * m.halfWidth - 0.05f, m.GetPosZ());
        m.FrameStep(Dt);
        Assert.True(m.canPlayHit);
    }

    public enum Outcome { Crash, Parked, SlowSide, SlowBack }

    /// <summary>
    /// The rows stand on either side of the limits. Beside the car, 50 km/h more than its speed
    /// only slows the bike, while 50.1 crashes it. From behind, 40 more is survived and 60 is not.
    /// An oncoming vehicle crashes the bike even at 30 km/h, and a bike already well ahead makes
    /// the car go away instead.
    /// </summary>
    [Theory]
    // oncoming, bike z, bike km/h, vehicle z, vehicle km/h -> outcome
    [InlineData(true, 0f, 30f, 20f, 50f, Outcome.Crash)]
    [InlineData(false, 10f, 150f, 5f, 100f, Outcome.Parked)]
    [InlineData(false, 6.5f, 150f, 5f, 100f, Outcome.SlowSide)]
    [InlineData(false, 6.5f, 150.1f, 5f, 100f, Outcome.Crash)]
    [InlineData(false, 2f, 140f, 5f, 100f, Outcome.SlowBack)]
    [InlineData(false, 2f, 160f, 5f, 100f, Outcome.Crash)]
    public void ATrafficContactIsJudgedByDirectionThenPositionThenSpeed(bool oncoming, float bikeZ, float bikeKmh,
        float carZ, float carKmh, Outcome expected)
    {
        var m = Bike(MotorMover.StartX, bikeZ);
        // Fixed so that the resting place after a hit from behind can be worked out: with the car
        // at 5 it is 5 - 2.2 - 1 - 0.1 = 1.7.
        m.frontLength = 1f;
        m.curSpeed = bikeKmh * 0.4f;
        var car = new FakeVehicle { IsOnOppositeLane = oncoming, Position = new Vector3(MotorMover.StartX, 0f, carZ), CurSpeed = carKmh * 0.4f };
        m.HitVehicle(car);
        switch (expected)
        {
            case Outcome.Crash:
                Assert.True(m.isCrashed);
                break;
            case Outcome.Parked:
                Assert.Equal(1, car.Deactivations);
                Assert.False(m.isCrashed);
                Assert.Equal(bikeKmh, m.GetSpeedKmh(), 2);
                break;
            case Outcome.SlowSide:
                Assert.False(m.isCrashed);
                Assert.True(car.HasBeenHit);
                // A side hit leaves the bike 4 km/h below the car's speed, and a hit from behind
                // 13 below, so 100 becomes 96 or 87.
                Assert.Equal(carKmh - 4f, m.GetSpeedKmh(), 2);
                Assert.NotEqual(HitLocation.Back, m.vehicleHitLocation);
                break;
            case Outcome.SlowBack:
                Assert.Equal(carKmh - 13f, m.GetSpeedKmh(), 2);
                Assert.Equal(HitLocation.Back, m.vehicleHitLocation);
                Assert.Equal(carZ - 2.2f - 1f - 0.1f, m.GetPosZ(), 3);
                break;
        }
    }

    [Fact]
    public void ASlowHitOnACrawlingCarStallsTheBikeOnce()
    {
        var m = Bike(MotorMover.StartX, 2f);
        m.curSpeed = 20f;
        m.HitVehicle(new FakeVehicle { Position = new Vector3(MotorMover.StartX, 0f, 5f), CurSpeed = 15f * 0.4f });
        // The bike comes at 50 km/h behind a car doing 15, and 15 - 13 leaves 2. That is slow
        // enough for the following frames to end in a stall.
        Assert.Equal(2f, m.GetSpeedKmh(), 2);
        m.FrameStep(Dt);
        m.FrameStep(Dt);
        m.FrameStep(Dt);
        Assert.True(m.isCrashed);
        // Three frames run at this low speed, yet the revive prompt may be asked for only once.
        Assert.Single(events, "stall");
        Assert.Contains(h.Lines, l => l == "速度太慢直接重置！！");
    }

    [Fact]
    public void ASideHitByTheOuterLaneKeepsTheBikeInsideTheBorders()
    {
        // The bike is to the right of the car and already near the border, so the push away from
        // the car drives it towards the limit at 9 less a quarter of its width.
        var m = Bike(8.5f, 6.5f);
        m.frontLength = 1f;
        m.curSpeed = 40f;
        m.HitVehicle(new FakeVehicle { Position = new Vector3(8f, 0f, 5f), CurSpeed = 38f });
        Assert.Equal(HitLocation.Right, m.vehicleHitLocation);
        Assert.True(m.GetPosX() <= 9f - m.quarterWidth + 1e-4f);
        // For half a second the bike cannot steer back into the car.
        Input.SetAcceleration(-1f);
        h.Step(10);
        Assert.True(m.curMotorRotation >= 0f);
    }

    [Fact]
    public void ACrashRecordsItsSpeedBeforeEndingTheRunAndHidesTheBike()
    {
        var m = Bike();
        m.curSpeed = 48f;
        Assert.True(m.Crash());
        // The list is compared in order: the speed, 48 × 2.5 = 120 km/h, must be recorded before
        // the hook that finishes the run.
        Assert.Equal(new[] { "speed 120", "over" }, events);
        Assert.True(m.hasCrashed);
        Assert.Equal(1, m.crashTimes);
        Assert.All(m.allRenderers, r => Assert.False(r.enabled));
        // The digital readouts go with the bike: none float over the road.
        Assert.Contains(m.digitalSpeedIndicatorText, m.allRenderers);
        Assert.Contains(m.digitalGearIndicatorText, m.allRenderers);
        Assert.True(Globals.needToShowTutorialBrake);
        // Outside a run nothing more happens.
        Assert.False(m.Crash());
        Assert.Equal(1, m.crashTimes);
    }

    [Fact]
    public void TheResetAfterACrashBringsTheBikeBackAndBlinksFor18SecondsASecondBlinkStartingOver()
    {
        // Starts away from StartX, so that the return to it after the reset can be seen.
        var m = Bike(4f, 300f);
        m.curSpeed = 48f;
        m.Crash();
        GameStateManager.gameState = GameState.Running;
        m.ResetMotor(false);
        Assert.False(m.isCrashed);
        Assert.Equal(MotorMover.StartX, m.GetPosX(), 4);
        Assert.Equal(8f, m.curSpeed, 3);
        Assert.Equal(MotorState.Blinking, GameStateManager.motorState);
        h.RunSeconds(1f);
        // Blinking starts again one second in, which moves its end from 1.8 s to 2.8 s. The checks
        // fall on both sides of that: still blinking at 2.7 s, going again at 2.9 s.
        m.BlinkMotor();
        h.RunSeconds(1.7f);
        Assert.Equal(MotorState.Blinking, GameStateManager.motorState);
        h.RunSeconds(0.2f);
        Assert.Equal(MotorState.Going, GameStateManager.motorState);
        Assert.All(m.allRenderers, r => Assert.True(r.enabled));
    }

    [Fact]
    public void TheCrashAdvertIsAskedForEveryThirdCrash()
    {
        int asked = 0;
        RideHud.TryShowCrashAd = () => { asked++; return false; };
        var m = Bike();
        for (int i = 0; i < 3; i++)
        {
            // Needed in each round: the previous crash left the state at Finished, and a crash
            // outside a run is not counted.
            GameStateManager.gameState = GameState.Running;
            m.Crash();
            m.ResetMotor(false);
        }
        Assert.Equal(1, asked);
        // The count is back at zero after the third crash, so the next request is again three
        // crashes away.
        Assert.Equal(0, m.crashTimes);
    }

    [Fact]
    public void AContactWithSomethingThatIsNotTrafficIsIgnored()
    {
        var m = Bike();
        var box = new GameObject("Sign") { tag = "Untagged" };
        box.transform.Position = m.transform.Position + new Vector3(0f, 0.5f, 0f);
        // A cube of 2 units centred just above the bike's position, so the two overlap from the
        // first step and the contact does not depend on the bike moving.
        box.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);
        h.Step(3);
        Assert.False(m.isCrashed);
        Assert.DoesNotContain(h.Lines, l => l == "嘿，撞到车了");
    }
}
