/*
 * Links road speed, gear, engine revolutions and drive torque for the ridden bike. On a riding
 * frame FrameStep first lets HandleSpeed use the torque left by the last simulated frame, then
 * calls HandleGear, and runs HandleEngineSimulation only when no shift is under way. A shift
 * raises changingGear, which cuts the drive and freezes the simulation until the timed EndShift
 * clears it. Revolutions follow from wheel speed, not the reverse, except in neutral (gear 1),
 * where torque spins the engine freely.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Ride.Bike;

// Gears (automatic and manual), the engine revolutions and torque, and the rev limiter.
public sealed partial class MotorMover
{
    // Made with the bike, so its first shift of a ride allocates nothing.
    private readonly Action endShift;

    public MotorMover() => endShift = EndShift;

    public void GearUp() => ShiftGear(curGear + 1);

    public void GearDown() => ShiftGear(curGear - 1);

    /// <summary>Selects a forward gear (2 to last); neutral and gears beyond the box are refused.</summary>
    public void ShiftGear(int gear)
    {
        if (gear < 2 || gear >= GearRatio.Length) return;
        // Set even when the gear stays the same: the automatic box calls this on each riding frame
        // outside a shift, which keeps GetEngineRPM on its smoothed path.
        mClutchEffect = true;
        if (gear == curGear) return;
        curGear = gear;
        changingGear = true;
        leftHandAnimator?.SetTrigger(clutchAnimationId);
        DeactivateRevLimiter();
        if (isStartEngine && engineSound != null) engineSound.Pitch = engineSoundPitch;
    }

    private void HandleGear()
    {
        if (changingGear)
        {
            // Only the first frame of a shift starts the timer, so a further gear change during
            // the shift does not lengthen it.
            if (!handlingChangingGear)
            {
                handlingChangingGear = true;
                Invoke(endShift, BikeTuning.ShiftSeconds);
            }
            return;
        }
        if (ControllerStates.gearType == GearType.Auto && curGear >= 2) ShiftGear(AutomaticGear());
    }

    private void EndShift()
    {
        changingGear = false;
        handlingChangingGear = false;
    }

    /// <summary>The lowest forward gear whose revolutions stay under the ceiling at the current speed.</summary>
    public int AutomaticGear()
    {
        float w = GetWheelRPM() * FinalGearRatio * GearRpmRatio;
        if (w <= BikeTuning.AutoShiftMinRpm) return curGear;
        int g = GearRatio.Length - 1;
        // Highest ratio the engine can take at this wheel speed: if w were 3000 and the ceiling
        // less headroom 9000, ratios up to 3 would pass. The walk down from top gear stops at the
        // first ratio above that, so it relies on ratios growing towards gear 2.
        float limit = (MaxEngineRPM - BikeTuning.CeilingHeadroomRpm) / w;
        while (g > 2 && GearRatio[g - 1] <= limit) g--;
        return g;
    }

    /// <summary>Wheel revolutions per minute: six per displayed km/h.</summary>
    public float GetWheelRPM() => curSpeed * BikeTuning.WheelRpmPerKmh * GameStateManager.msToKmhFactor;

    private void HandleEngineSimulation(float dt)
    {
        bool neutral = curGear == 1;
        float r = GetEngineRPM(dt);
        float max = ControllerStates.gearType == GearType.Manual ? MaxEngineRPM - BikeTuning.CeilingHeadroomRpm : MaxEngineRPM;
        curRpm = Mathf.Clamp(r, MinEngineRPM, max);
        float maxChange = BikeTuning.MaxRevChangeRds;
        // Change since the last simulated frame in rad/s, not divided by dt; the clamp bounds the
        // inertia torque after a jump in revolutions. It must precede the torque calculation,
        // which reads it, and prevRpm is updated last.
        mEngineEngineRadDiff = neutral ? 0f : Mathf.Clamp((curRpm - prevRpm) * RpmToRds, -maxChange, maxChange);
        mEngineProducedTorque = CalculateEngineTorque();
        prevRpm = curRpm;
    }

    /// <summary>Engine revolutions from the wheel through the gear, smoothed after a shift.</summary>
    public float GetEngineRPM() => GetEngineRPM(Time.deltaTime);

    private float GetEngineRPM(float dt)
    {
        if (curGear == 1) return prevRpm + mEngineProducedTorque / EngineInertia * dt * RdsToRpm;
        float ratio = curGear >= 0 && curGear < GearRatio.Length ? GearRatio[curGear] : 0f;
        float r = GetWheelRPM() * ratio * FinalGearRatio * BikeTuning.WheelToEngineFactor;
        // A large gap or a shift starts the glide, and mClutchRpmSmooth keeps it going below the
        // starting gap until the smaller end gap is reached.
        if (MathF.Abs(r - mRpmForInternalUsage) >= BikeTuning.ClutchGlideFromRpm || mClutchRpmSmooth || mClutchEffect)
        {
            mRpmForInternalUsage = Mathf.Lerp(mRpmForInternalUsage, r, BikeTuning.ClutchGlideRate * dt);
            mClutchRpmSmooth = true;
            if (MathF.Abs(mRpmForInternalUsage - r) < BikeTuning.ClutchGlideEndRpm)
            {
                mClutchRpmSmooth = false;
                mClutchEffect = false;
            }
            return mRpmForInternalUsage;
        }
        mRpmForInternalUsage = r;
        return r;
    }

    /// <summary>Torque now: full throttle gives the engine's torque less the inertia of revving up; off throttle the friction brakes.</summary>
    public float CalculateEngineTorque()
    {
        bool neutral = curGear == 1;
        float d = EngineFriction * (1f + curRpm * RpmToRds);
        if (curRpm > -MinEngineRPM && curRpm < MinEngineRPM + BikeTuning.FrictionFreeOverIdleRpm) d = 0f;
        float i = neutral ? 0f : mEngineEngineRadDiff * BikeTuning.RevInertiaTorque;
        var c = Controls;
        float t = c.gasPressed ? 1f : 0f;
        if (ControllerStates.gearType == GearType.Manual)
        {
            if (curRpm > MaxEngineRPM - BikeTuning.ManualCutUnderCeilingRpm || changingGear)
            {
                t = 0f;
                if (hasRevLimiter && curGear != GearRatio.Length - 1) ActivateRevLimiter();
            }
            // Falling revolutions alone do not end the limiter here; it takes one of these
            // conditions.
            if (isRevLimiterActive && (!c.gasPressed || c.brakePressed || wheelieState == WheelieState.Preparing
                                       || wheelieState == WheelieState.Wheeling || changingGear))
                DeactivateRevLimiter();
        }
        else if (curRpm > MaxEngineRPM - BikeTuning.AutoCutUnderCeilingRpm || changingGear) t = 0f;
        mEngineDampingTorque = d;
        mEngineInertialTorque = i;
        // Friction cancels at full throttle, leaving MaxEngineTorque - i; with t at 0 the result
        // is -d - i.
        return t * (MaxEngineTorque + d) - d - i;
    }

    public void ActivateRevLimiter()
    {
        rpmForRevLimiter = curRpm;
        isRevLimiterActive = true;
        // Computed from the base pitch, so repeated calls while the revolutions stay high do not
        // compound the factor.
        if (isStartEngine && engineSound != null) engineSound.Pitch = engineSoundPitch * revLimiterPitchCoeff;
    }

    public void DeactivateRevLimiter()
    {
        if (!isRevLimiterActive) return;
        isRevLimiterActive = false;
        if (isStartEngine && engineSound != null) engineSound.Pitch = engineSoundPitch;
    }
}
