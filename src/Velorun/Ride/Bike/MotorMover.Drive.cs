using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride.Controls;

namespace Velorun.Ride.Bike;

// The frame step: speed, steering and motion, body lean and handlebar, keyboard controls, engine load, brake shake.
public sealed partial class MotorMover
{
    /// <summary>km/h to the bike's m/s.</summary>
    private static float Kmh(float kmh) => kmh * GameStateManager.oneOverMsToKmhFactor;

    private InputController? input;

    private InputController Controls => input ??= SceneSingleton<InputController>.Instance;

    private float InputTilt => Controls.tilt;

    protected override void Update() => FrameStep(Time.deltaTime);

    internal void FrameStep(float dt)
    {
        var state = GameStateManager.gameState;
        if (state == GameState.Menu)
        {
            // The bike of a preloaded ride waits under the menu: shown, idling, not moving.
            SetRenderers(true);
            StandStillInMenu(dt);
            return;
        }
        if (state == GameState.Finished && !canMove)
        {
            if (isCrashed || !RideHud.IsResultsScreenUp())
            {
                SpinDown(dt);
                return;
            }
            EndWheelie();
        }
        if (isStallHeld)
        {
            HoldForStallPanel(dt);
            return;
        }

        var t = Trans;
        t.LocalPosition = lastLocalPos;
        if (RoadsideCheck()) return;

        float tilt = InputTilt;
        curTiltEffectOnSpeed = 1f - MathF.Min(1f, GetSpeedKmh() * BikeTuning.SteeringDriveLossPerKmh) * MathF.Abs(tilt);

        HandleSpeed(dt);
        HandleGear();
        if (!changingGear) HandleEngineSimulation(dt);

        if (hasHitVehicle)
        {
            vehicleHitTimer += dt;
            if (vehicleHitTimer > BikeTuning.SlowHitHoldSeconds) { hasHitVehicle = false; vehicleHitTimer = 0f; }
        }

        SteerAndMove(tilt, dt);
        KeyboardControls();
        WheelieFrame(dt);
        PoseBody(tilt, dt);

        var c = Controls;
        float loadTarget = !c.gasPressed || c.brakePressed ? minLoad : maxLoad;
        curLoad = Mathf.Lerp(curLoad, minLoad + (loadTarget - minLoad) * curTiltEffectOnSpeed, BikeTuning.LoadFollowRate * dt);

        EngineSoundFrame(dt);

        curShakeWithBrake = c.brakePressed
            ? Mathf.Lerp(curShakeWithBrake, (GetSpeedKmh() - BikeTuning.BrakeShakeFromKmh) * BikeTuning.BrakeShakePerKmh, dt)
            : 0f;
        cameraShaker?.ShakeWithSpeed(GetSpeedKmh() + curShakeWithBrake);

        StallCheck();
    }

    private void HandleSpeed(float dt)
    {
        var c = Controls;
        bool wheeling = wheelieState == WheelieState.Wheeling;
        if (c.brakePressed && curSpeed > baseSpeed)
        {
            vertical = -1f;
            curSpeed = MathF.Max(curSpeed - braking * dt * (wheeling ? BikeTuning.WheelieBrakeShare : 1f), baseSpeed);
        }
        else if (c.gasPressed && !changingGear && canPlayHit && !hasHitVehicle)
        {
            float ratio = curGear >= 0 && curGear < GearRatio.Length ? GearRatio[curGear] : 0f;
            curSpeed += (1f - BikeTuning.DriveFadeAtTopSpeed * curSpeed / maxSpeed) * mEngineProducedTorque * ratio
                        * maxAcceleration * dt * curTiltEffectOnSpeed * (wheeling ? BikeTuning.WheelieDriveFactor : 1f);
            curSpeed = MathF.Min(curSpeed, maxSpeed);
            vertical = 1f;
        }
        else vertical = 0f;

        if (curSpeed > baseSpeed && !changingGear) curSpeed = MathF.Max(baseSpeed, curSpeed - Kmh(BikeTuning.DragKmhPerSecond) * dt);
    }

    /// <summary>Steering target at a speed (m/s) and tilt: handling, then speed, then a floor.</summary>
    public float SteeringTarget(float tilt) =>
        (handling * BikeTuning.SteeringPerHandling + (curSpeed - BikeTuning.SteeringSpeedOffset) * BikeTuning.SteeringPerSpeed
         + BikeTuning.SteeringFloor) * tilt * (wheelieState == WheelieState.Wheeling ? BikeTuning.WheelieSteeringFactor : 1f);

    private void SteerAndMove(float tilt, float dt)
    {
        curMotorRotation = Mathf.Lerp(curMotorRotation, SteeringTarget(tilt), motorRotationDamping * dt);
        if (hasHitVehicle)
        {
            if (vehicleHitLocation == HitLocation.Left) curMotorRotation = MathF.Min(0f, curMotorRotation);
            else if (vehicleHitLocation == HitLocation.Right) curMotorRotation = MathF.Max(0f, curMotorRotation);
        }
        curStrafe = curMotorRotation * BikeTuning.StrafePerSteering * dt;
        var t = Trans;
        var p = t.LocalPosition + new Vector3(curStrafe, 0f, curSpeed * dt);
        float slack = BikeTuning.BorderSlack;
        p.X = Mathf.Clamp(p.X, GameStateManager.terrainLeftBorder - slack, GameStateManager.terrainRightBorder + slack);
        t.LocalPosition = p;
        lastLocalPos = p;
    }

    private void PoseBody(float tilt, float dt)
    {
        var t = Trans;
        t.LocalRotation = Vec.Euler(-curWheelieValue, 0f, -curMotorRotation * BikeTuning.LeanPerSteering);
        if (wheeliePos != null)
        {
            float h = wheeliePos.Position.Y;
            var p = t.LocalPosition;
            p.Y -= h;
            t.LocalPosition = p;
        }
        handleRotateAmount = Mathf.Lerp(handleRotateAmount, tilt * BikeTuning.HandlebarDegreesAtFullTilt,
            BikeTuning.HandlebarFollowRate * dt);
        if (handleWheelTrans != null)
            handleWheelTrans.LocalRotation = rotateHandleAroundZ ? Vec.Euler(0f, 0f, handleRotateAmount) : Vec.Euler(0f, handleRotateAmount, 0f);
    }

    // What the wheelie and horn keys last did; compared with the held keys each riding frame, so a release made
    // while the bike was not riding (a crash, the end of a run) still ends the wheelie and the horn.
    private bool wheelieKeyHeld, hornKeyHeld;

    // The bike's own keys. The arrows (throttle, brake, steering) are read by the input controller from the held
    // keys every frame, whatever the run's state, so a key held through a countdown counts at "go".
    private void KeyboardControls()
    {
        bool w = Input.GetKey(KeyCode.W);
        if (w != wheelieKeyHeld)
        {
            wheelieKeyHeld = w;
            if (w) StartWheelie(); else EndWheelie();
        }
        bool r = Input.GetKey(KeyCode.R);
        if (r != hornKeyHeld)
        {
            hornKeyHeld = r;
            if (r) HornPressed(); else HornReleased();
        }
        if (ControllerStates.gearType == GearType.Manual)
        {
            if (Input.GetKeyDown(KeyCode.A)) GearUp();
            if (Input.GetKeyDown(KeyCode.Z)) GearDown();
        }
    }

    /// <summary>
    /// Lets go of everything the bike holds from the keys (the horn, the wheelie key) when a run ends, resumes or is
    /// set up again; a key still held takes effect again on the next riding frame.
    /// </summary>
    public void ReleaseHeldKeys()
    {
        if (isHorning) HornReleased();
        wheelieKeyHeld = hornKeyHeld = false;
    }

    public void HornPressed()
    {
        isHorning = true;
        RideAudio.PlayMotorHorn();
    }

    public void HornReleased()
    {
        isHorning = false;
        RideAudio.StopMotorHorn();
    }

    // The stall's revive panel is up: the bike stands where it stalled, the engine idles, nothing moves it until
    // "Ride on" (ResetMotor) or a restart.
    private void HoldForStallPanel(float dt)
    {
        Trans.LocalPosition = lastLocalPos;
        curSpeed = 0f;
        vertical = 0f;
        curStrafe = 0f;
        curRpm = Mathf.MoveTowards(curRpm, MinEngineRPM, BikeTuning.IdleRpmFallPerSecond * dt);
        curLoad = Mathf.Lerp(curLoad, minLoad, BikeTuning.LoadFollowRate * dt);
        EngineSoundFrame(dt);
        cameraShaker?.ShakeWithSpeed(0f);
    }

    private void StandStillInMenu(float dt)
    {
        // A placement made while the menu is up (run manager, garage) is where the run starts from.
        lastLocalPos = Trans.LocalPosition;
        vertical = 0f;
        curRpm = Mathf.MoveTowards(curRpm, MinEngineRPM, BikeTuning.IdleRpmFallPerSecond * dt);
        curLoad = Mathf.Lerp(curLoad, minLoad, BikeTuning.LoadFollowRate * dt);
        EngineSoundFrame(dt);
    }
}
