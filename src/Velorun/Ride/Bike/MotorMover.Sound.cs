/*
 * Gives the bike its engine voice and keeps that voice in step with the ride. LoadAudio starts a
 * coroutine that drops the old sound object, waits, creates the selected bike's one and sets
 * isStartEngine. EngineSoundFrame then works out a volume and a rev value from the game state, the
 * rev limiter and the wheelie, and hands them to the voice with the load. The end of the class
 * cleans up when the bike is switched off, so that no blink or gear change stays half done.
 */
using System.Collections;
using Velorun.Core;
using Velorun.Core.Audio;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Ride.Bike;

// The engine sound: volume by game state and limiter stutter, revolutions during a wheelie, loading the voice.
public sealed partial class MotorMover
{
    /// <summary>Resource folder of the engine-sound objects.</summary>
    public const string BikeSoundsPath = "_BikeSounds/";

    private IEngineSound? engineSound;
    /// <summary>
    /// Time spent in the present loud or quiet limiter phase; it returns to zero when the phase
    /// flips.
    /// </summary>
    private float limiterPhaseTime;

    /// <summary>The voice now driven, or null before the sound loaded.</summary>
    public IEngineSound? EngineSound => engineSound;

    /// <summary>
    /// The volume and wheelie revs are updated even with no voice loaded; only the last lines,
    /// which write to the voice, depend on it.
    /// </summary>
    private void EngineSoundFrame(float dt)
    {
        bool running = GameStateManager.gameState == GameState.Running;
        float rpmForSound;
        if (!running)
        {
            targetEngineVolume = minEngineVolume;
            curEngineVolume = Mathf.Lerp(curEngineVolume, minEngineVolume, BikeTuning.IdleVolumeRate * dt);
            rpmForSound = curRpm;
        }
        else
        {
            // The pause, mute and normal fades are stepped by this value, while the limiter phases
            // and the wheelie revs are stepped by dt.
            float real = CoreServices.SmartRealTime();
            // Tested before the limiter, so a pause or mute silences the engine even while the
            // limiter is stuttering.
            if (Utility.IsGamePaused() || CoreServices.Audio.SfxMute)
            {
                targetEngineVolume = 0f;
                curEngineVolume = Mathf.Lerp(curEngineVolume, 0f, engineVolumeSmooth * BikeTuning.SilenceVolumeFactor * real);
            }
            else if (isRevLimiterActive)
            {
                limiterPhaseTime += dt;
                // The limiter levels are assigned directly, not faded, which makes the stutter
                // abrupt. With a ceiling of 1 and the default coefficient of 0.7 the loud level is
                // 0.7.
                float loud = curMaxEngineVolume * revLimiterVolumeCoeff;
                if (!isRpmLimiterSoundLow)
                {
                    curEngineVolume = loud * BikeTuning.LimiterQuietShare;
                    if (limiterPhaseTime > BikeTuning.LimiterQuietSeconds) { isRpmLimiterSoundLow = true; limiterPhaseTime = 0f; }
                }
                else
                {
                    curEngineVolume = loud;
                    if (limiterPhaseTime > BikeTuning.LimiterLoudSeconds) { isRpmLimiterSoundLow = false; limiterPhaseTime = 0f; }
                }
                revLimiterTimer = limiterPhaseTime;
            }
            else
            {
                targetEngineVolume = curMaxEngineVolume;
                curEngineVolume = Mathf.Lerp(curEngineVolume, targetEngineVolume, engineVolumeSmooth * real);
            }

            if (wheelieState == WheelieState.Wheeling)
            {
                float top = MaxEngineRPM - BikeTuning.WheelieBlipUnderCeilingRpm;
                // The floor follows the charge: at full charge it equals top, so the revs are held
                // there; at charge 0.5 it is half of top, and curRpm plus the rise counts once it
                // is higher.
                float wanted = Mathf.Clamp(curRpm + BikeTuning.WheelieSoundRise * MaxEngineRPM, top * curWheelieCharge, top);
                curRpmSoundForWheelie = Mathf.Lerp(curRpmSoundForWheelie, wanted, BikeTuning.WheelieSoundRate * dt);
                rpmForSound = curRpmSoundForWheelie;
            }
            else if (wheelieState == WheelieState.Preparing)
            {
                // The target is moved by the WheelieLeadIn coroutine; here the sounded revs only
                // chase it.
                curRpmSoundForWheelie = Mathf.Lerp(curRpmSoundForWheelie, targetRpmSoundForWheelie, BikeTuning.WheelieSoundRate * dt);
                rpmForSound = curRpmSoundForWheelie;
            }
            else rpmForSound = isRevLimiterActive ? rpmForRevLimiter : curRpm;
        }
        if (!isStartEngine || engineSound == null) return;
        engineSound.Volume = curEngineVolume;
        // With the default minimums, both BikeTuning.IdleRpm, SoundRpm returns the revs unchanged;
        // a different MinSoundRPM stretches the scale.
        engineSound.Rpm = SoundRpm(rpmForSound);
        engineSound.Load = curLoad;
    }

    /// <summary>Engine revolutions mapped onto the sound's range (MinSoundRPM to MaxEngineRPM).</summary>
    public float SoundRpm(float rpm) =>
        MinSoundRPM + (MaxEngineRPM - MinSoundRPM) * (rpm - MinEngineRPM) / MathF.Max(1f, MaxEngineRPM - MinEngineRPM);

    /// <summary>Loads the selected bike's engine-sound object and starts its voice (a timed sequence).</summary>
    public void LoadAudio() => StartCoroutine(LoadAudioRoutine());

    private IEnumerator LoadAudioRoutine()
    {
        if (audioObject != null) Destroy(audioObject);
        audioObject = null;
        // Cleared along with the object, so that EngineSoundFrame does not write to a destroyed
        // voice during the wait below.
        engineSound = null;
        isStartEngine = false;
        yield return null;
        yield return null;
        yield return null;
        if (CoreServices.Bikes != null && CoreServices.Bikes.BikeCount > 0) eventName = MotorManager.GetSelectedMotor().soundEventName;
        BikeSoundPair? pair = null;
        var pairs = RideAudio.BikeSounds;
        // The first pair with exactly this event name wins; with no match the voice stays null and
        // the bike is silent.
        for (int i = 0; i < pairs.Count; i++) if (pairs[i].eventName == eventName) { pair = pairs[i]; break; }
        if (pair != null)
        {
            // The engine sound rides with this bike's own camera (the ride's), not whichever camera is main.
            var parent = cameraMover?.cameraTrans ?? Velorun.Engine.Rendering.Camera.main?.transform;
            audioObject = Instantiate(BikeSoundsPath + pair.prefabName, parent);
            if (audioObject != null)
            {
                audioObject.transform.LocalPosition = System.Numerics.Vector3.Zero;
                audioObject.transform.LocalRotation = System.Numerics.Quaternion.Identity;
                engineSound = audioObject.GetComponent<IEngineSound>();
            }
        }
        if (engineSound != null)
        {
            // The event is started first and then given idle values, which EngineSoundFrame takes
            // over from once isStartEngine is set.
            engineSound.StartEvent(eventName);
            engineSound.Volume = minEngineVolume;
            engineSound.Rpm = MinEngineRPM;
            engineSound.Load = minLoad;
            engineSound.Pitch = engineSoundPitch;
        }
        // Set even when no sound was found, so it means that loading has ended, not that a voice
        // exists.
        isStartEngine = true;
    }

    protected override void OnDisable()
    {
        // A blink cut short by switching the bike off must not leave the ride invulnerable.
        StopBlinking();
        // Prepare does not clear these flags, so a gear change cut short would still count as
        // under way when the bike is enabled again.
        changingGear = handlingChangingGear = false;
    }

    // Ends a blink under way: the bike shown, the ride no longer invulnerable.
    private void StopBlinking()
    {
        // With no blink under way, the renderers and motorState must stay as they are; Prepare and
        // OnDisable call this without checking.
        if (blinking == null) return;
        StopCoroutine(blinking);
        blinking = null;
        SetRenderers(true);
        GameStateManager.motorState = MotorState.Going;
    }
}
