/*
 * Checks how the rider's view follows the bike: the widening with speed, the dip under braking,
 * the wheelie, the look back, and the hand-over to the thrown head in a crash. The formulas are
 * tested as plain static calls, while the riding tests go through Ride, which spawns a bike in a
 * fresh harness and returns it with its CameraMover and the main camera's transform. Two further
 * tests cover the sky camera that copies the main one and the menu camera's queued moves. Those
 * riding tests set the bike's fields directly and then step frames, so the view has time to settle
 * before it is measured.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Bike;
using Velorun.Ride.Cameras;
using Velorun.Tests.Ride.Bike;

namespace Velorun.Tests.Ride.Cameras;

public class CameraTests : IDisposable
{
    private readonly RideHarness h = new();

    public void Dispose() => h.Dispose();

    /// <summary>
    /// The cases fit 60 degrees plus 0.0333 per unit of speed: 120 gives 63.996 and 300 gives
    /// 69.99. At 400 the sum would be 73.32, so the limit of 70 applies.
    /// </summary>
    [Theory]
    [InlineData(0f, 60f)]
    [InlineData(120f, 63.996f)]
    [InlineData(300f, 69.99f)]
    [InlineData(400f, 70f)]
    public void TheViewWidensWithSpeedUpTo70Degrees(float speedMs, float fov) =>
        Assert.Equal(fov, CameraMover.FieldOfViewAt(speedMs), 3);

    /// <summary>
    /// At 200 km/h a millimetre per km/h would give 0.2 m, so that case shows the 0.15 m limit; the
    /// other two lie on the straight part.
    /// </summary>
    [Theory]
    [InlineData(200f, 0.15f)]
    [InlineData(100f, 0.1f)]
    [InlineData(50f, 0.05f)]
    public void BrakingDipsTheViewAMillimetrePerKmhUpTo15Cm(float kmh, float dip) =>
        Assert.Equal(dip, CameraMover.BrakeDip(kmh), 4);

    /// <summary>
    /// The cases fit 200 units of force per km/h, held between 10000 and 25000: 40 km/h would give
    /// 8000 and is raised, 125 km/h just meets the upper limit, and 300 km/h is cut down to it.
    /// </summary>
    [Theory]
    [InlineData(40f, 10000f)]
    [InlineData(100f, 20000f)]
    [InlineData(125f, 25000f)]
    [InlineData(300f, 25000f)]
    public void ACrashThrowsTheHeadWithAForceBySpeed(float kmh, float force) =>
        Assert.Equal(force, CameraMover.PushForce(kmh), 2);

    private (MotorMover bike, CameraMover mover, Transform cam) Ride()
    {
        var m = h.SpawnBike(3);
        h.Step();
        return (m, m.GetComponent<CameraMover>()!, h.MainCamera.transform);
    }

    [Fact]
    public void TheCameraRidesTheEyeAnchorAndDipsForwardUnderTheBrake()
    {
        var (m, mover, cam) = Ride();
        h.Step(30);
        var anchor = mover.parentTrans!;
        // The eye moves forward as the view widens, by a 120th of a metre for each degree above
        // 60, so a view of 66 degrees would sit 0.05 m ahead of the anchor.
        float fovShift = (h.MainCamera.fieldOfView - 60f) / 120f;
        Assert.Equal(anchor.Position.Y, cam.Position.Y, 2);
        Assert.Equal(anchor.Position.Z + fovShift, cam.Position.Z, 1);
        // At 80 m/s, about 288 km/h, the dip formula is well past the speed where it reaches its
        // 0.15 m limit. The view angle is compared with the speed left after braking, not with
        // these 80 m/s.
        m.curSpeed = 80f;
        m.maxSpeed = 100f;
        h.Brake(true);
        h.Step(120);
        Assert.InRange(mover.forwardDistance, 0.1f, 0.15f);
        Assert.Equal(CameraMover.FieldOfViewAt(m.curSpeed), h.MainCamera.fieldOfView, 1);
    }

    // W on a charged bike: the front rises after the lead-in, and the rider's view rises and tips up with it.
    [Fact]
    public void AWheeliePitchesTheSaddleViewUpWithTheBikeAndBackDownAfterIt()
    {
        var (m, _, cam) = Ride();
        // Speed, charge and state are set by hand, so the wheelie can start on the key without a
        // ride to earn the charge.
        m.curSpeed = 30f;
        m.curWheelieCharge = 1f;
        m.wheelieState = WheelieState.Charged;
        h.Step(30);
        // Turns an angle of 0 to 360 degrees into -180 to 180, so that 350 reads as -10. Looking
        // up is negative here, which is why the raised view must be below level by more than 20.
        static float Pitch(Transform t) { float x = Vec.ToEuler(t.Rotation).X; return x > 180f ? x - 360f : x; }
        float level = Pitch(cam), height = cam.Position.Y;
        h.Hold(KeyCode.W);
        h.RunSeconds(2f);
        Assert.Equal(WheelieState.Wheeling, m.wheelieState);
        Assert.True(m.curWheelieValue > 30f);
        Assert.True(Pitch(cam) < level - 20f, "the view pitches from " + level + " to only " + Pitch(cam));
        Assert.True(cam.Position.Y > height + 0.2f);
        h.Release(KeyCode.W);
        h.RunSeconds(4f);
        Assert.Equal(0f, m.curWheelieValue);
        Assert.InRange(Pitch(cam), level - 2f, level + 2f);
    }

    /// <summary>
    /// Three seconds of frames let the turn settle each way. The sideways shift is checked only
    /// while looking right.
    /// </summary>
    [Fact]
    public void LookingBackTurnsTheView45DegreesAndShiftsItToThatSide()
    {
        var (m, mover, cam) = Ride();
        mover.LookRight();
        h.Step(180);
        Assert.Equal(45f, mover.currentLookAngle, 1);
        Assert.Equal(45f, Vec.ToEuler(cam.Rotation).Y, 0);
        Assert.InRange(mover.oldStrafeX, 0.17f, 0.19f);
        mover.LookForward();
        h.Step(180);
        Assert.InRange(mover.currentLookAngle, -0.5f, 0.5f);
    }

    [Fact]
    public void ACrashHandsTheCameraToTheHeadWhichComesToRestOnTheRoadAndTheResetTakesItBack()
    {
        // The head exists before Ride spawns the bike, parked and kinematic, so that gravity
        // leaves it in place until the crash.
        var head = new GameObject("Head") { tag = "Head" };
        head.transform.Position = CameraMover.HeadParking;
        var body = head.AddComponent<Rigidbody>();
        body.mass = 60f;
        body.radius = 0.25f;
        body.isKinematic = true;
        var (m, mover, cam) = Ride();
        h.Step(5);
        // Parked, the head waits without falling.
        h.Step(60);
        Assert.Equal(CameraMover.HeadParking, head.transform.Position);

        m.curSpeed = 48f;
        float z0 = cam.Position.Z;
        Assert.True(m.Crash());
        Assert.Same(head.transform, cam.Parent);
        h.RunSeconds(6f);
        Assert.True(head.transform.Position.Z > z0 + 1f);
        // The head is a ball of radius 0.25 m, so its centre cannot be lower than that on the
        // road; the millimetre allows for contact error.
        Assert.True(head.transform.Position.Y >= 0.25f - 1e-3f);
        Assert.True(body.IsSleeping || body.velocity.Length() < 0.5f);

        // The state is put back to Running before the reset, which must free the camera, park the
        // head and make it kinematic again.
        GameStateManager.gameState = GameState.Running;
        m.ResetMotor(false);
        Assert.Null(cam.Parent);
        Assert.Equal(CameraMover.HeadParking, head.transform.Position);
        Assert.True(body.isKinematic);
    }

    [Fact]
    public void TheSkyCameraFollowsTheMainCameraTurnAndZoom()
    {
        var sky = new GameObject("Sky Camera").AddComponent<Camera>();
        var shaker = h.MainCamera.GetComponent<CameraShaker>()!;
        shaker.skyCamera = sky;
        // The shaker caches the sky camera when it starts.
        EngineObject.DestroyImmediate(shaker);
        shaker = h.MainCamera.gameObject.AddComponent<CameraShaker>();
        // Set before the next step, so the new shaker finds the sky camera when it starts.
        shaker.skyCamera = sky;
        h.Step();
        h.MainCamera.transform.Rotation = Vec.Euler(5f, 30f, 0f);
        h.MainCamera.fieldOfView = 66f;
        shaker.ShakeWithSpeed(200f);
        shaker.CrashWithSpeed(200f);
        h.Step();
        Assert.Equal(66f, sky.fieldOfView);
        Assert.True(Vec.Angle(sky.transform.Rotation, h.MainCamera.transform.Rotation) < 0.01f);
    }

    [Fact]
    public void AMenuMoveAskedBeforeTheFirstFrameStartsFromTheFarPosition()
    {
        var go = new GameObject("MenuCamera");
        var tw = go.AddComponent<CameraTweener>();
        tw.closePosition = new Vector3(1, 1, 1);
        tw.normalPosition = new Vector3(2, 2, 2);
        tw.farPosition = new Vector3(5, 5, 5);
        tw.MoveToNormal(0f, true);
        tw.MoveToClose(0.1f, false);
        Assert.False(tw.isInitialied);
        h.Step();
        Assert.True(tw.isInitialied);
        Assert.True(tw.IsMoving);
        h.RunSeconds(1f);
        // Close wins over normal; the delay and the button flag are the last call's.
        Assert.Equal(tw.closePosition, go.transform.LocalPosition);
        Assert.True(MenuGlobals.IsButtonsReady());
    }
}
