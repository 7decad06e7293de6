using Velorun.Engine;
using Velorun.Engine.Rendering;
using Tuning = Velorun.Ride.RideTuning.Weather;

namespace Velorun.Ride.Atmosphere;

/// <summary>
/// A lightning flash: a white screen that rises and falls once or twice while the ambient light rises toward white
/// and falls back, on scaled time (a pause holds it). One flash at a time: a flash asked for while one runs is
/// refused, so two flashes never stack their light. The light falls back to the scene's own ambient (the weather
/// preset's) and ends there, whatever the ambient was when the flash began.
/// </summary>
public sealed class ThunderFlash : Behaviour
{
    /// <summary>The flash of the loaded game scene; null when there is none.</summary>
    public static ThunderFlash? Current { get; private set; }

    static ThunderFlash() => StaticState.Register(() => Current = null);

    /// <summary>Draws the white screen itself (off when the HUD draws its own sprite with <see cref="Alpha"/>).</summary>
    public bool drawOverlay = true;

    /// <summary>Overlay depth: over the world, under the HUD's panels.</summary>
    public int overlayDepth = 5;

    /// <summary>The scene's weather, whose preset ambient the flash returns to (looked up when missing).</summary>
    public WeatherManager? weather;

    private enum Phase { Idle, Rise1, Fall1, Rise2, Fall2 }

    private Phase phase;
    private float alpha, s1, s2, r1, r2, k1, k2, firstEnd;
    private bool isDouble;
    private Color startAmbient, ambient;

    /// <summary>True while a flash runs.</summary>
    public bool IsFlashing => phase != Phase.Idle;

    /// <summary>The white screen's alpha now (0 when idle).</summary>
    public float Alpha => phase == Phase.Idle ? 0f : alpha;

    protected override void Awake() => Current = this;

    /// <summary>Starts a flash; false (and nothing changes) while one is running.</summary>
    public bool Begin()
    {
        if (phase != Phase.Idle) return false;
        alpha = 0f;
        startAmbient = SceneAmbient();
        ambient = RenderSettings.ambientLight;
        s1 = Rand.Range(Tuning.FlashSpeedMin, Tuning.FlashSpeedMax);
        s2 = Rand.Range(Tuning.FlashSpeedMin, Tuning.FlashSpeedMax);
        r1 = Tuning.FlashAmbientPerSpeed * s1;
        r2 = Tuning.FlashAmbientPerSpeed * s2;
        k1 = Rand.Range(Tuning.FlashStrengthMin, Tuning.FirstFlashStrengthMax);
        k2 = Rand.Range(Tuning.FlashStrengthMin, Tuning.SecondFlashStrengthMax);
        isDouble = Rand.RangeInt(0, 1) == 0;
        firstEnd = isDouble ? Tuning.DoubleFlashFirstEnd : Tuning.FlashEnd;
        phase = Phase.Rise1;
        return true;
    }

    private Color SceneAmbient()
    {
        if (weather == null) weather = FindObjectOfType<WeatherManager>(true);
        return weather != null && weather.HasChosen ? weather.SceneAmbient : RenderSettings.ambientLight;
    }

    protected override void Update()
    {
        if (phase == Phase.Idle) return;
        Advance(Time.deltaTime);
    }

    /// <summary>One frame of the flash: each phase's step, then its test; a passed test runs the next phase's step at once.</summary>
    public void Advance(float dt)
    {
        while (phase != Phase.Idle)
        {
            if (!StepAndTest(dt)) return;
            phase = phase switch
            {
                Phase.Rise1 => Phase.Fall1,
                Phase.Fall1 => isDouble ? Phase.Rise2 : Phase.Idle,
                Phase.Rise2 => Phase.Fall2,
                _ => Phase.Idle,
            };
            if (phase == Phase.Idle) End();
        }
    }

    private bool StepAndTest(float dt)
    {
        switch (phase)
        {
            case Phase.Rise1: Rise(s1, r1, dt); return alpha > k1;
            case Phase.Fall1: Fall(s1, r1, dt); return alpha < firstEnd;
            case Phase.Rise2: Rise(s2, r2, dt); return alpha > k2;
            default: Fall(s2, r2, dt); return alpha < Tuning.FlashEnd;
        }
    }

    private void Rise(float s, float r, float dt)
    {
        alpha += s * dt;
        float d = r * dt;
        ambient = new Color(MathF.Min(1f, ambient.r + d), MathF.Min(1f, ambient.g + d), MathF.Min(1f, ambient.b + d), 1f);
        RenderSettings.ambientLight = ambient;
    }

    private void Fall(float s, float r, float dt)
    {
        alpha -= Tuning.FlashFallShare * s * dt;
        float d = Tuning.FlashFallShare * r * dt;
        ambient = new Color(MathF.Max(startAmbient.r, ambient.r - d), MathF.Max(startAmbient.g, ambient.g - d),
            MathF.Max(startAmbient.b, ambient.b - d), 1f);
        RenderSettings.ambientLight = ambient;
    }

    private void End()
    {
        alpha = 0f;
        RenderSettings.ambientLight = startAmbient;
    }

    protected override void LateUpdate()
    {
        if (drawOverlay && phase != Phase.Idle && alpha > 0f) ScreenOverlay.Draw(null, new Color(1f, 1f, 1f, MathF.Min(1f, alpha)), overlayDepth);
    }

    protected override void OnDisable()
    {
        if (phase == Phase.Idle) return;
        phase = Phase.Idle;
        End();
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }
}
