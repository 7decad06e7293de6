using System.Numerics;
using Velorun.Core;
using Velorun.Engine;

namespace Velorun.Ride.Bike;

/// <summary>
/// The ridden bike. This file holds the drive fields (speed, gears, engine, steering, wheelie); the contacts, lamps,
/// gauges and sound fields are in MotorMover.Equipment.cs, and each concern's rules in its own part. The fields'
/// defaults are the component's own in the game's rules; a template may give its own values for every tuning field
/// (`GearRatio` comes only from the template). The rules' other numbers are named in <see cref="BikeTuning"/>.
/// </summary>
[ExecutionOrder(RideOrder.Bike)]
public sealed partial class MotorMover : Behaviour
{
    /// <summary>rev/min to rad/s.</summary>
    public const float RpmToRds = 0.1047197f;

    /// <summary>rad/s to rev/min.</summary>
    public const float RdsToRpm = 9.5493f;

    /// <summary>
    /// Lane x at which every bike placement starts: half a lane right of the centre line (the game's rules).
    /// </summary>
    public const float StartX = 1.48092f;

    public int motorID;
    public Transform? wheeliePos;
    public float wheelieCamHeightCoeff = 0.012f;
    public float wheelieCamStrafeCoeff = 0.004f;
    public float curStrafe;
    public float curSpeed = 8f;
    public float baseSpeed = 8f;
    public float maxSpeed = 40f;
    public float maxAcceleration = 40f;
    public float handling = 100f;
    public float braking = 40f;
    public float curMotorRotation;
    public float motorRotationDamping = 10f;
    public int curGear = 2;
    public float curRpm;
    public float prevRpm;
    public bool isRevLimiterActive;
    public float revLimiterTimer;
    public bool hasRevLimiter = true;
    public float revLimiterVolumeCoeff = 0.7f;
    public float revLimiterPitchCoeff = 0.95f;
    public float revLimiterRpmCoeff = 0.8f;
    public bool changingGear;
    public bool handlingChangingGear;
    public float minLoad = 0.44f;
    public float maxLoad = 0.56f;
    public float curLoad = 0.44f;
    public float curTiltEffectOnSpeed;
    public float vertical;
    public float halfWidth = 2f;
    public float frontLength = 17f;
    public bool rotateHandleAroundZ;
    public Transform? handleWheelTrans;
    public float handleRotateAmount;
    public bool isHorning;
    public bool canPlayHit = true;
    public bool hasHitVehicle;
    public HitLocation vehicleHitLocation = HitLocation.Back;
    public float vehicleHitTimer;
    public Vector3 lastLocalPos;
    public WheelieState wheelieState = WheelieState.Charging;
    public bool isWheelingRight;
    public float curWheelieValue;
    public float curWheelieCharge;
    public float maxWheelieValue;
    public float elapsedWheelieTime;
    public float elapsedWheelieFallTime;
    public float targetRpmSoundForWheelie;
    public float curRpmSoundForWheelie;

    /// <summary>Ratio per gear index: index 0 unused, 1 neutral, 2 to last the forward gears.</summary>
    public float[] GearRatio = Array.Empty<float>();

    public float MaxEngineRPM = BikeTuning.MaxEngineRpm;
    public float MinEngineRPM = BikeTuning.IdleRpm;
    public float MinSoundRPM = BikeTuning.IdleRpm;
    public float MaxEngineTorque = 120f;
    public float EngineTorqueConstant = BikeTuning.EngineTorqueConstant;
    public float EngineInertia = 0.5f;
    public float EngineFriction = 0.2f;
    public float FinalGearRatio = BikeTuning.FinalDrive;
    public float GearRpmRatio = BikeTuning.WheelToEngineFactor;
    public float mEngineInertialTorque;
    public float mEngineDampingTorque;
    public float mEngineEngineRadDiff;
    public float mEngineProducedTorque;
    public float mRpmForInternalUsage;
    public bool mClutchEffect;
    public bool mClutchRpmSmooth;
    public float mSpeedTorqueCoeff = BikeTuning.SpeedTorqueCoeff;
    public float rpmForRevLimiter;
    public float extraDistance;
    public bool isStartEngine;

    // Brake shake fed to the camera shaker (it moves no camera).
    private float curShakeWithBrake;

    // --- Accessors ---------------------------------------------------------------------------------------------

    /// <summary>The gear as shown: index 2 is first gear.</summary>
    public int GetGear() => curGear - 1;
    public float GetMaxSpeed() => maxSpeed;
    public float GetSpeedMs() => curSpeed;
    public float GetSpeedKmh() => curSpeed * GameStateManager.msToKmhFactor;
    public float GetRpm() => curRpm;
    public Vector3 GetPosition() => Trans.Position;
    public float GetPosX() => Trans.LocalPosition.X;
    public float GetPosZ() => Trans.LocalPosition.Z;
    public float GetHalfWidth() => halfWidth;
    public float GetFrontLength() => frontLength;
    public float GetHorizontal() => InputTilt;
    public float GetVertical() => vertical;
    public void ResetStrafeSpeed() { }

    private Transform Trans => trans ??= transform;
}
