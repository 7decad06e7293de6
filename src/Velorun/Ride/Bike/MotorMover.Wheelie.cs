using System.Collections;
using Velorun.Engine;

namespace Velorun.Ride.Bike;

// The wheelie: the charge, the lead-in, wheeling and the fall back onto the front wheel.
public sealed partial class MotorMover
{
    /// <summary>Charge gained per second while Charging: 20 s from empty to full (the game's rules).</summary>
    public const float WheelieChargeRate = 0.05f;

    /// <summary>Charge spent per second while Wheeling: a full charge lasts about 8.3 s (the game's rules).</summary>
    public const float WheelieDrainRate = 0.12f;

    /// <summary>Pitch the front rises to, in degrees (the game's rules).</summary>
    public const float WheelieMaxPitch = 36f;

    private Coroutine? wheelieLeadIn;

    /// <summary>Starts the lead-in when the charge is full and the bike is clear of the roadside.</summary>
    public void StartWheelie()
    {
        if (wheelieState != WheelieState.Charged || !canPlayHit) return;
        wheelieState = WheelieState.Preparing;
        if (wheelieLeadIn != null) StopCoroutine(wheelieLeadIn);
        wheelieLeadIn = StartCoroutine(WheelieLeadIn());
    }

    /// <summary>A lead-in aborts keeping the charge; a wheelie ends spending it.</summary>
    public void EndWheelie()
    {
        if (wheelieState == WheelieState.Preparing) wheelieState = WheelieState.Charged;
        else if (wheelieState == WheelieState.Wheeling)
        {
            wheelieState = WheelieState.Charging;
            curWheelieCharge = 0f;
        }
    }

    // The engine blips, dips and blips again before the front lifts.
    private IEnumerator WheelieLeadIn()
    {
        targetRpmSoundForWheelie = curRpmSoundForWheelie = curRpm;
        float t = 0f;
        while (wheelieState == WheelieState.Preparing)
        {
            t += Time.deltaTime;
            if (t > 0f) targetRpmSoundForWheelie = MaxEngineRPM - BikeTuning.WheelieBlipUnderCeilingRpm;
            if (t > BikeTuning.LeadInDipAt) targetRpmSoundForWheelie = MinSoundRPM;
            if (t > BikeTuning.LeadInBlipAgainAt) targetRpmSoundForWheelie = MaxEngineRPM - BikeTuning.WheelieBlipUnderCeilingRpm;
            if (t > BikeTuning.LeadInSeconds)
            {
                wheelieState = WheelieState.Wheeling;
                isWheelingRight = curStrafe > 0f;
                break;
            }
            yield return null;
        }
        wheelieLeadIn = null;
    }

    private void WheelieFrame(float dt)
    {
        if (wheelieState == WheelieState.Charging)
        {
            curWheelieCharge += WheelieChargeRate * dt;
            if (curWheelieCharge >= 1f)
            {
                curWheelieCharge = 1f;
                wheelieState = WheelieState.Charged;
            }
        }
        if (wheelieState == WheelieState.Wheeling)
        {
            maxWheelieValue = curWheelieValue;
            elapsedWheelieTime += dt;
            elapsedWheelieFallTime = 0f;
            curWheelieValue = Mathf.Lerp(curWheelieValue, WheelieMaxPitch, BikeTuning.WheelieRiseRate * dt);
            curWheelieCharge -= WheelieDrainRate * dt;
            if (curWheelieCharge <= 0f)
            {
                curWheelieCharge = 0f;
                wheelieState = WheelieState.Charging;
            }
            return;
        }
        elapsedWheelieFallTime += dt;
        elapsedWheelieTime = 0f;
        if (curWheelieValue <= 0f) return;
        float fall = elapsedWheelieFallTime;
        if (curWheelieValue > BikeTuning.WheelieFallsAbove) curWheelieValue -= BikeTuning.WheelieFallRate * fall * fall;
        if (curWheelieValue <= BikeTuning.WheelieLandedAt)
        {
            curWheelieValue = 0f;
            cameraShaker?.FallShake(maxWheelieValue);
            RideAudio.PlayWheelieEnd();
        }
    }
}
