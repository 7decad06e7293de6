using Velorun.Engine;

namespace Velorun.Core.Panels;

/// <summary>
/// Rolls a panel in a short, decaying random shake (a button that wants attention). Each physics step the intensity
/// drops by <see cref="shakeDecay"/> per second and the roll eases towards a fresh random target within it; when the
/// intensity is spent the panel keeps its last roll.
/// </summary>
public sealed class PanelRotator : Behaviour
{
    /// <summary>Intensity a shake starts at (degrees of roll): with the decay of 40.18 per second a shake lasts about 0.62 s.</summary>
    public const float ShakeStartIntensity = 25.08f;

    public float shakeSmoothTimeCoeff = 20f;
    public float shakeDecay = 40.18f;
    public float shakeIntensity;
    public float oldShakeZ;

    private Transform trans = null!;

    protected override void Awake() => trans = transform;

    /// <summary>Starts a shake; a shake already running starts again at full intensity.</summary>
    public void Shake() => shakeIntensity = ShakeStartIntensity;

    protected override void FixedUpdate()
    {
        // A rotator that was never shaken (intensity 0) stays level instead of taking one stray random roll.
        if (shakeIntensity <= 0f) return;
        float dt = Time.deltaTime;
        shakeIntensity -= shakeDecay * dt;
        float target = Rand.Range(-shakeIntensity, shakeIntensity);
        oldShakeZ = Mathf.Lerp(oldShakeZ, target, Mathf.Clamp01(dt * shakeSmoothTimeCoeff));
        trans.LocalRotation = Vec.Euler(0f, 0f, oldShakeZ);
    }
}
