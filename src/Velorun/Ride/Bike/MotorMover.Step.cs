/*
 * Runs the bike's visible equipment at each physics step. FixedUpdate refreshes the volume
 * ceiling, then, if the bike may move, passes pedal changes to the right hand, moves the lens
 * flare and calls the lamp, tunnel, gauge and lane code in turn. The lamp, the tunnel light and
 * the digital readouts compare with the state last applied and do work only on a change. The
 * tunnel light is the exception in timing: its change starts a coroutine that fades over several
 * frames.
 */
using System.Collections;
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Ride.Bike;

// Each physics step: engine volume ceiling, hands, lens flare, head lamp, tunnel shadow, gauges, lane.
public sealed partial class MotorMover
{
    /// <summary>
    /// Start at -1 so that a first reading of 0 still counts as a change and gets written.
    /// </summary>
    private int shownSpeed = -1, shownRpm = -1, shownGear = -1;
    /// <summary>
    /// Handle of the running fade, null when none runs, so that a new fade can stop the one before
    /// it.
    /// </summary>
    private Coroutine? lightFade;

    protected override void FixedUpdate()
    {
        var audio = CoreServices.Audio;
        // Done ahead of the state check below, so the ceiling follows the sound settings even when
        // the ride is not running.
        curMaxEngineVolume = audio.SfxMute ? 0f : audio.SfxVolume * maxEngineVolume;
        if (GameStateManager.gameState != GameState.Running && !canMove) return;

        var c = Controls;
        // The throttle is a held pose, so both press and release are sent; the brake is a one-shot
        // trigger, sent on the press alone.
        if (c.gasPressed != oldGasPressed) rightHandAnimator?.SetBool(throttleAnimationId, c.gasPressed);
        if (c.brakePressed != oldBrakePressed && c.brakePressed) rightHandAnimator?.SetTrigger(brakeAnimationId);
        // Stored after both comparisons, since storing earlier would hide the change from them.
        oldGasPressed = c.gasPressed;
        oldBrakePressed = c.brakePressed;

        if (GameStateManager.isLensFlareActive)
        {
            // Looked up again at each step until a flare is found, then kept.
            lensFlareTrans ??= RideScene.LensFlare();
            if (lensFlareTrans != null)
            {
                var f = lensFlareTrans.LocalPosition;
                // Only z follows the bike; the flare keeps its own x and y.
                lensFlareTrans.LocalPosition = new Vector3(f.X, f.Y, Trans.LocalPosition.Z + BikeTuning.LensFlareAhead);
            }
        }

        HeadLamp();
        TunnelShadow();
        Gauges();
        LaneDetector.Detect(Trans.LocalPosition.X, RideRun.GetLaneLayout(), Globals.driveOnLeft, out laneId, out isOnOppositeLane);
    }

    /// <summary>The lamp state for the horn, the time of day and the tunnel.</summary>
    public static SpotLightState LampStateFor(bool horn, TimeOfDay time, bool inTunnel)
    {
        // The tunnel matters only at noon: without the horn, noon in a tunnel gives ShortInTunnel,
        // but evening in a tunnel gives ShortInDark, as on the open road.
        bool noon = time == TimeOfDay.Noon;
        if (horn) return noon ? (inTunnel ? SpotLightState.LongInTunnel : SpotLightState.LongInLight) : SpotLightState.LongInDark;
        if (!noon) return SpotLightState.ShortInDark;
        return inTunnel ? SpotLightState.ShortInTunnel : SpotLightState.Closed;
    }

    private void HeadLamp()
    {
        // Leaves before touching either state, so at Low quality the lamp object stays as it was,
        // which is off after PrepareLamps.
        if (!hasSpotlight || spotLight == null || Globals.graphicsQuality == GraphicsQuality.Low) return;
        spotLightState = LampStateFor(isHorning, GameStateManager.timeOfDay, terrain != null && terrain.isMotorInTunnel);
        if (spotLightState == oldSpotLightState) return;
        oldSpotLightState = spotLightState;
        if (spotLightState == SpotLightState.Closed) { spotLight.SetActive(false); return; }
        spotLight.SetActive(true);
        var l = spotLightScript;
        if (l == null) return;
        // Closed has already returned above, so the cases here are the lit states.
        switch (spotLightState)
        {
            case SpotLightState.LongInLight: LongBeam(l, BikeTuning.LongBeamRangeInLight, longSpotLightIntensityInLight); break;
            case SpotLightState.ShortInDark: ShortBeam(l, shortSpotLightIntensityInDark); break;
            case SpotLightState.LongInDark: LongBeam(l, BikeTuning.LongBeamRangeInDark, longSpotLightIntensityInDark); break;
            case SpotLightState.ShortInTunnel: ShortBeam(l, shortSpotLightIntensityInTunnel); break;
            case SpotLightState.LongInTunnel: LongBeam(l, BikeTuning.LongBeamRangeInTunnel, longSpotLightIntensityInTunnel); break;
        }
    }

    private static void LongBeam(Light l, float range, float intensity)
    {
        l.spotAngle = BikeTuning.LongBeamAngle;
        l.range = range;
        l.intensity = intensity;
    }

    private static void ShortBeam(Light l, float intensity)
    {
        // Short beams share one angle and range; dark and tunnel differ in intensity alone.
        l.spotAngle = BikeTuning.ShortBeamAngle;
        l.range = BikeTuning.ShortBeamRange;
        l.intensity = intensity;
    }

    // Dormant with the tunnel: fades the run's light down inside a tunnel's shadow and back up after it.
    private void TunnelShadow()
    {
        bool shadow = terrain != null && terrain.isMotorInTunnelShadow;
        if (shadow == oldIsInTunnelShadow) return;
        oldIsInTunnelShadow = shadow;
        // Two fades at once would overwrite each other's light, far plane and readout colour.
        if (lightFade != null) StopCoroutine(lightFade);
        lightFade = StartCoroutine(FadeLight(shadow ? BikeTuning.TunnelShadowLight : 1f));
    }

    /// <summary>
    /// Moves the light level to target, one step per frame, and derives the ambient light, sun
    /// colour, far plane and readout colour from it.
    /// </summary>
    private IEnumerator FadeLight(float target)
    {
        // A fade starts from the opposite end: full light when darkening, TunnelShadowLight when
        // brightening.
        float level = target < 1f ? 1f : BikeTuning.TunnelShadowLight;
        var cam = Camera.main;
        while (MathF.Abs(level - target) > 1e-3f)
        {
            // A faster bike fades faster, and the floor of 1 keeps the fade moving when the bike
            // stands still.
            level = Mathf.MoveTowards(level, target, Mathf.Max(curSpeed, 1f) * BikeTuning.TunnelFadePerSpeed * Time.deltaTime);
            RenderSettings.ambientLight = orjAmbientColor * level;
            if (directionalLight != null) directionalLight.color = orjDirectionalColor * level;
            // 0 in full light, reaching 1 when the level has dropped by TunnelShadowDepth; it
            // blends the day values into the night ones.
            float dark = (1f - level) / BikeTuning.TunnelShadowDepth;
            if (cam != null) cam.farClipPlane = Mathf.Lerp(orjCameraFarDistance, nightCameraFarDistance, dark);
            // At other times of day ChangeIndicatorColor has already given the readouts their
            // night colour.
            if (GameStateManager.timeOfDay == TimeOfDay.Noon)
            {
                var col = Color.Lerp(digitalIndicatorColorDay, digitalIndicatorColorNight, dark);
                if (digitalSpeedIndicatorText != null) digitalSpeedIndicatorText.color = col;
                if (digitalRpmIndicatorText != null) digitalRpmIndicatorText.color = col;
                if (digitalGearIndicatorText != null) digitalGearIndicatorText.color = col;
            }
            yield return null;
        }
        lightFade = null;
    }

    /// <summary>Needle angle about z for a value on a dial.</summary>
    public static float NeedleAngle(float value, float angleAtZero, float angleAtMax, float maxValue) =>
        maxValue > 0f ? angleAtZero + value * (angleAtMax - angleAtZero) / maxValue : angleAtZero;

    private void Gauges()
    {
        float kmh = GetSpeedKmh();
        if (hasAnalogSpeedIndicator && analogSpeedIndicator != null)
        {
            float v = isAnalogSpeedIndicatorMph ? Utility.KmhToMph(kmh) : kmh;
            // NeedleAngle does not clamp: 360 on a 300 dial with angles 0 and -270 turns to -324
            // degrees, past the end mark.
            analogSpeedIndicator.LocalRotation = Vec.Euler(0f, 0f,
                NeedleAngle(v, analogSpeedIndicatorAngleAtZero, analogSpeedIndicatorAngleAtMax, maxAnalogSpeedIndicatorValue));
        }
        if (hasAnalogRpmIndicator && analogRpmIndicator != null)
            analogRpmIndicator.LocalRotation = Vec.Euler(0f, 0f,
                NeedleAngle(curRpm, analogRpmIndicatorAngleAtZero, analogRpmIndicatorAngleAtMax, maxAnalogRpmIndicatorValue));
        if (hasDigitalSpeedIndicator && digitalSpeedIndicatorText != null)
        {
            // The cast drops the fraction, so 99.9 reads 99.
            int s = (int)(Globals.speedUnit == SpeedUnit.Mph ? Utility.KmhToMph(kmh) : kmh);
            // The text is set only when the whole number changes, not at each physics step.
            if (s != shownSpeed) { shownSpeed = s; digitalSpeedIndicatorText.text = NumberText.Of(s); }
        }
        if (hasDigitalRpmIndicator && digitalRpmIndicatorText != null)
        {
            int r = (int)curRpm;
            if (r != shownRpm) { shownRpm = r; digitalRpmIndicatorText.text = NumberText.Of(r); }
        }
        if (hasDigitalGearIndicator && digitalGearIndicatorText != null)
        {
            // Gear index 1 is neutral and reads 0; index 2 reads 1.
            int g = curGear - 1;
            if (g != shownGear) { shownGear = g; digitalGearIndicatorText.text = NumberText.Of(g); }
        }
    }
}
