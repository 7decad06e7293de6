/*
 * Drives the parts of a traffic vehicle that are switched or moved for show: its lamps, its blob
 * shadow and the light it throws on the ground. FindLamps and the shadow set-up look children up
 * by name and keep the references in fields, and a child the template lacks stays null and is
 * skipped from then on. PlaceShadow relies on the sizes measured by SetupShadowAndGroundLight, so
 * it does nothing until that has found a shadow. The headlight flash runs as a coroutine over
 * several frames and gives up once the vehicle is no longer active.
 */
using System.Collections;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Run;

namespace Velorun.Ride.Traffic;

public sealed partial class TrafficMover
{
    /// <summary>Names of the template's lamp, shadow and ground-light children.</summary>
    public const string StopLeftName = "stop_left", StopRightName = "stop_right", StopMiddleName = "stop_middle";
    public const string ShortLeftName = "shortlight_left", ShortRightName = "shortlight_right";
    public const string BackLeftName = "backlight_left", BackRightName = "backlight_right";
    public const string SignalLeftName = "signal_left", SignalRightName = "signal_right";
    public const string GroundLightName = "tr_light_ground";
    public const string ShadowName = "shadow", ShadowHighName = "shadowHigh";

    // Headlight flash patterns: alternating on and off seconds, starting on (the game's rules). Draws past the last
    // pattern do not flash.
    private static readonly float[][] FlashPatterns =
    {
        new[] { 0.65f },
        new[] { 0.3f, 0.1f, 0.6f },
        new[] { 0.3f, 0.1f, 0.3f, 0.1f, 0.6f },
        new[] { 0.5f, 0.15f, 0.6f },
    };

    private void FindLamps()
    {
        var t = transform;
        stopLeft = Child(t, StopLeftName);
        stopRight = Child(t, StopRightName);
        stopMiddle = Child(t, StopMiddleName);
        shortlightLeft = Child(t, ShortLeftName);
        shortlightRight = Child(t, ShortRightName);
        backlightLeft = Child(t, BackLeftName);
        backlightRight = Child(t, BackRightName);
        signalLeft = Child(t, SignalLeftName);
        signalRight = Child(t, SignalRightName);
        lightGround = Child(t, GroundLightName);
    }

    private static GameObject? Child(Transform t, string name)
    {
        var c = t.FindDeep(name);
        return c != null ? c.gameObject : null;
    }

    /// <summary>
    /// Keeps one of the two shadow children by graphics quality, hides the other, and decides
    /// whether the ground light shows at all.
    /// </summary>
    private void SetupShadowAndGroundLight()
    {
        bool high = Globals.graphicsQuality == GraphicsQuality.High;
        var used = Child(transform, high ? ShadowHighName : ShadowName);
        var other = Child(transform, high ? ShadowName : ShadowHighName);
        if (other != null) other.SetActive(false);
        if (used != null)
        {
            shadowTrans = used.transform;
            var p = shadowTrans.LocalPosition;
            // Offsets and width are stored without their sign, so PlaceShadow can choose the signs
            // afresh on each call and repeated calls never flip an already flipped value.
            absShadowX = MathF.Abs(p.X);
            shadowY = p.Y;
            absShadowZ = MathF.Abs(p.Z);
            absScaleX = MathF.Abs(shadowTrans.LocalScale.X);
        }

        // Cleared before the early return, so a template without a ground light also ends up with
        // false.
        isLightGroundActive = false;
        if (lightGround == null) return;
        // The ground light needs Medium or High quality and a time of day other than noon; at Low
        // it stays hidden even at night.
        bool use = Globals.graphicsQuality != GraphicsQuality.Low && GameStateManager.timeOfDay != TimeOfDay.Noon;
        var renderer = lightGround.GetComponent<MeshRenderer>();
        if (use && renderer != null)
        {
            lightMat = renderer.material;
            isLightGroundActive = lightMat != null;
        }
        lightGround.SetActive(isLightGroundActive);
    }

    // The sun side decides which way the blob shadow falls; an oncoming vehicle is turned round, so its local x flips.
    private void PlaceShadow()
    {
        if (shadowTrans == null) return;
        bool sunRight = RunHooks.IsSunOnRight();
        // With a stored offset of 0.3 and the sun on the right, x is -0.3 for a vehicle going the
        // bike's way and 0.3 for an oncoming one.
        float x = sunRight ? -absShadowX : absShadowX;
        float sx = sunRight ? absScaleX : -absScaleX;
        if (isOnOppositeLane)
        {
            x = -x;
            sx = -sx;
        }
        float z = isOnOppositeLane ? absShadowZ : -absShadowZ;
        shadowTrans.LocalPosition = new System.Numerics.Vector3(x, shadowY, z);
        var s = shadowTrans.LocalScale;
        shadowTrans.LocalScale = new System.Numerics.Vector3(sx, s.Y, 1f);
    }

    private void AllLampsOff()
    {
        SetStopLamps(false);
        SetHeadlights(false);
        SetBackLights(false);
        SetSignals(false, false);
    }

    private void SetStopLamps(bool on)
    {
        // The activeSelf test skips the call when the lamp already has the wanted state, so
        // repeating the same request costs little.
        if (stopLeft != null && stopLeft.activeSelf != on) stopLeft.SetActive(on);
        if (stopRight != null && stopRight.activeSelf != on) stopRight.SetActive(on);
        if (stopMiddle != null && stopMiddle.activeSelf != on) stopMiddle.SetActive(on);
    }

    private void SetHeadlights(bool on)
    {
        if (shortlightLeft != null) shortlightLeft.SetActive(on);
        if (shortlightRight != null) shortlightRight.SetActive(on);
    }

    private void SetBackLights(bool on)
    {
        if (backlightLeft != null) backlightLeft.SetActive(on);
        if (backlightRight != null) backlightRight.SetActive(on);
    }

    /// <summary>
    /// Records the signalling side in the two flags and darkens both lamps, whichever side is asked
    /// for; it lights neither.
    /// </summary>
    private void SetSignals(bool left, bool right)
    {
        isSignalingLeft = left;
        isSignalingRight = right;
        if (signalLeft != null) signalLeft.SetActive(false);
        if (signalRight != null) signalRight.SetActive(false);
    }

    /// <summary>Flashes both headlights in one of four patterns, or not at all (two draws in three).</summary>
    public void StartSelector() => StartCoroutine(Selector(Rand.RangeInt(0, RideTuning.Traffic.FlashDrawMax)));

    /// <summary>
    /// Pattern 1 runs on for 0.3 s, off for 0.1 s, on for 0.6 s, then off.
    /// </summary>
    private IEnumerator Selector(int pattern)
    {
        if (pattern >= FlashPatterns.Length) yield break;
        var periods = FlashPatterns[pattern];
        for (int i = 0; i < periods.Length; i++)
        {
            // Tested again after each wait, because the vehicle may have been deactivated
            // meanwhile; the lamps are then left alone.
            if (!isActive) yield break;
            SetHeadlights(i % 2 == 0);
            yield return new WaitForSeconds(periods[i]);
        }
        // Each pattern has an odd number of periods and so ends lit, which makes this last
        // switch-off necessary.
        if (isActive) SetHeadlights(false);
    }
}
