using System.Runtime.CompilerServices;

namespace Velorun.Engine.Audio;

/// <summary>
/// Real-time voice of the ridden bike's engine. The game thread sets revolutions, load, volume and pitch
/// once a frame; the audio backend pulls mono blocks through <see cref="Render"/>. The note is a train of
/// exhaust pulses (one per cylinder firing, every second revolution) with slight unevenness, rung through
/// an exhaust pipe resonance and shaped by filters that open with load, plus intake and mechanical noise.
/// Rendering allocates nothing and every parameter is smoothed per sample, so jumps never click.
/// </summary>
public sealed class EngineVoiceSynth : IAudioGenerator
{
    private const int MaxCylinders = 4;
    private const int ControlBlock = 16;
    private const int PipeSize = 4096;            // power of two; holds the longest pipe delay at 192 kHz
    private const float IdleRpm = 1000f;          // bottom of the sound range the bike feeds in
    private const float TopRpm = 12000f;          // top of that range
    private const float MaxPulseSeconds = 0.0035f; // an exhaust pulse lasts about 3.5 ms at idle

    // Limiter ignition cut: fire about 55 ms, cut about 35 ms, the rhythm of a typical hard cut limiter.
    private const float LimiterFireSeconds = 0.055f;
    private const float LimiterCutSeconds = 0.035f;

    // Firing points in the two-revolution cycle, a degree or so off true so no two firings are identical.
    private static readonly float[] twinLayout = [0.004f, 0.379f];             // 270° crank twin
    private static readonly float[] tripleLayout = [0.004f, 0.339f, 0.666f];
    private static readonly float[] fourLayout = [0.004f, 0.256f, 0.499f, 0.754f];
    // Unequal strengths stand for unequal pipe lengths; they give the half orders that make it an engine, not a buzz.
    private static readonly float[] cylinderStrength = [1f, 0.8f, 0.92f, 0.85f];

    private float rpm = 1200f, load, volume = 1f, pitch = 1f, limiterRpm = 12000f;
    private int cylinders = 4;
    private bool running, warnedRate;

    private int rate;
    private float dt, kRpm, kLoad, kVolume, kGate, kDip, dcR;
    private float sRpm = 1200f, sLoad, sVolume, gate, gateTarget;

    private double cyclePhase;
    private int activeCylinders;
    private float pulseWidth, srcGain, jitterDepth;
    private readonly float[] offsets = new float[MaxCylinders];
    private readonly float[] pulseAmp = new float[MaxCylinders];
    private readonly bool[] inPulse = new bool[MaxCylinders];
    private readonly float[] baseOffsets = new float[MaxCylinders];
    private readonly float[] baseAmps = new float[MaxCylinders];
    private float pipeSeconds, bodyHz, raspHz, duty;

    private readonly float[] pipe = new float[PipeSize];
    private int pipePos, pipeDelay;
    private float pipeLp, pipeFeedback;

    private Svf dcBlock, body, rasp, tone, intake, mech, post;
    private float bodyGain, raspGain, drive, driveNorm, intakeLevel, mechLevel, level, turbulence;
    private float dcX, dcY;

    private uint noise = 0x2545F491u;
    private float wobble1, wobble2, wobbleDepth;
    private float limiterClock, limiterDip;
    private bool limiterCut, afterCut;
    private float tickEnv, tickDecay, popEnv, popDecay;

    /// <summary>A stopped inline four at idle; call <see cref="Start"/> to hear it.</summary>
    public EngineVoiceSynth() => ApplyCylinders(cylinders);

    /// <summary>Engine revolutions per minute (idle about 1200, limiter about 12000).</summary>
    public float Rpm { get => rpm; set => rpm = Sanitise(value, 0f, 30000f, rpm); }

    /// <summary>Throttle load 0..1: more volume, brightness and bite on throttle, softer and darker on overrun.</summary>
    public float Load { get => load; set => load = Sanitise(value, 0f, 1f, load); }

    /// <summary>Output volume 0..1.</summary>
    public float Volume { get => volume; set => volume = Sanitise(value, 0f, 1f, volume); }

    /// <summary>Multiplier on the firing rate (the rev limiter lowers it a little); default 1.</summary>
    public float Pitch { get => pitch; set => pitch = Sanitise(value, 0.25f, 4f, pitch); }

    /// <summary>Cylinder count, 2 (uneven 270° twin), 3 (triple) or 4 (inline four); changes take effect at the next engine cycle.</summary>
    public int Cylinders { get => cylinders; set => cylinders = Math.Clamp(value, 2, MaxCylinders); }

    /// <summary>At or above these revolutions the ignition cuts in a stutter.</summary>
    public float LimiterRpm { get => limiterRpm; set => limiterRpm = Sanitise(value, 1000f, 30000f, limiterRpm); }

    /// <summary>Whether the engine sounds; setting it calls <see cref="Start"/> or <see cref="Stop"/>.</summary>
    public bool IsRunning { get => running; set { if (value) Start(); else Stop(); } }

    /// <summary>Starts the engine with a short fade-in; from silence the voice begins at the current settings.</summary>
    public void Start()
    {
        if (gate <= 0f)
        {
            sRpm = rpm;
            sLoad = load;
            sVolume = volume;
        }
        running = true;
        gateTarget = 1f;
    }

    /// <summary>Stops the engine with a short fade-out.</summary>
    public void Stop()
    {
        running = false;
        gateTarget = 0f;
    }

    /// <summary>Fills <paramref name="output"/> with mono samples in -1..1 at <paramref name="sampleRate"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> output, int sampleRate)
    {
        if (sampleRate < 8000 || sampleRate > 192000)
        {
            if (!warnedRate) Log.Warning("EngineVoiceSynth: sample rate " + sampleRate + " out of range, rendering silence");
            warnedRate = true;
            output.Clear();
            return;
        }
        if (sampleRate != rate) Configure(sampleRate);
        if (!running && gate <= 0f)
        {
            output.Clear();
            return;
        }
        for (int start = 0; start < output.Length; start += ControlBlock)
        {
            int end = Math.Min(start + ControlBlock, output.Length);
            UpdateControl();
            for (int i = start; i < end; i++) output[i] = NextSample();
            if (gateTarget <= 0f && gate < 1e-4f)
            {
                gate = 0f;
                output[end..].Clear();
                return;
            }
        }
    }

    private static float Sanitise(float value, float min, float max, float previous) =>
        float.IsFinite(value) ? Math.Clamp(value, min, max) : previous;

    private void Configure(int sampleRate)
    {
        rate = sampleRate;
        dt = 1f / sampleRate;
        // Time constants: the game sets values once a frame (16.7 ms), so the smoothing spans about a frame.
        kRpm = OnePole(0.015f);
        kLoad = OnePole(0.04f);
        kVolume = OnePole(0.015f);
        kGate = OnePole(0.012f);
        kDip = OnePole(0.012f);
        tickDecay = MathF.Exp(-dt / 0.0015f);
        popDecay = MathF.Exp(-dt / 0.012f);
        dcR = 1f - 2f * MathF.PI * 20f * dt;
        body = rasp = tone = intake = default;
        dcBlock.Set(rate, 35f, 0.7f);
        mech.Set(rate, 4500f, 0.7f);
        post.Set(rate, 9000f, 0.7f);
        SetPipe();
    }

    private float OnePole(float seconds) => 1f - MathF.Exp(-dt / seconds);

    private void ApplyCylinders(int count)
    {
        activeCylinders = count;
        float[] layout = count == 2 ? twinLayout : count == 3 ? tripleLayout : fourLayout;
        for (int k = 0; k < MaxCylinders; k++)
        {
            baseOffsets[k] = k < count ? layout[k] : 0f;
            baseAmps[k] = cylinderStrength[k];
            offsets[k] = baseOffsets[k];
        }
        // Pipe length and formants by layout: the twin booms low, the four is tighter and higher.
        pipeSeconds = count == 2 ? 0.0062f : count == 3 ? 0.0046f : 0.0036f;
        bodyHz = count == 2 ? 105f : count == 3 ? 150f : 185f;
        raspHz = count == 2 ? 850f : count == 3 ? 1150f : 1450f;
        duty = count == 2 ? 0.46f : 0.42f;
        if (rate > 0) SetPipe();
    }

    private void SetPipe() => pipeDelay = Math.Clamp((int)(pipeSeconds * rate), 1, PipeSize - 1);

    /// <summary>Once per control block: filter settings from the smoothed revolutions and load.</summary>
    private void UpdateControl()
    {
        float r01 = Math.Clamp((sRpm - IdleRpm) / (TopRpm - IdleRpm), 0f, 1f);
        float l = sLoad;
        float fireHz = MathF.Max(1f, sRpm * pitch / 120f * activeCylinders);

        body.Set(rate, bodyHz * (1f + 0.3f * r01), 0.9f);
        bodyGain = 1.2f - 0.5f * r01;
        rasp.Set(rate, raspHz * (1f + 0.5f * r01), 1.6f);
        raspGain = 1f + 1.8f * l;
        // Brightness rises with load and revolutions, but never below the firing frequency's third harmonic.
        float cutoff = MathF.Max((900f + 2300f * l) * (0.8f + 1.1f * r01), fireHz * 3f);
        tone.Set(rate, cutoff, 0.75f);
        intake.Set(rate, 900f + 1800f * r01, 1.1f);

        pipeFeedback = 0.3f + 0.3f * l;
        drive = 1.3f + 2.5f * l;
        driveNorm = 1f / (0.45f + 0.35f * drive);
        srcGain = 0.7f + 0.3f * l;
        turbulence = 0.25f + 0.35f * l;
        intakeLevel = 0.06f + 0.5f * l * (0.4f + 0.6f * r01);
        mechLevel = 0.012f + 0.03f * r01;
        // Overrun sits about 10 dB under full throttle at the same revolutions.
        level = (0.55f + 0.45f * l) * (0.8f + 0.2f * r01) * 0.6f;
        jitterDepth = 0.12f - 0.08f * r01;
        wobbleDepth = 0.012f * (1f - r01) * (1f - 0.5f * l) + 0.0015f;

        // Slow random drift of the revolutions (idle lope), two cascaded low-passes of noise at block rate.
        float k = 3f * ControlBlock * dt * 6.28f;
        wobble1 += k * (Noise() * 2.5f - wobble1);
        wobble2 += k * (wobble1 * 4f - wobble2);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float NextSample()
    {
        sRpm += (rpm - sRpm) * kRpm;
        sLoad += (load - sLoad) * kLoad;
        sVolume += (volume - sVolume) * kVolume;
        gate += (gateTarget - gate) * kGate;

        if (rpm >= limiterRpm)
        {
            limiterClock += dt;
            if (limiterClock >= (limiterCut ? LimiterCutSeconds : LimiterFireSeconds))
            {
                limiterClock = 0f;
                limiterCut = !limiterCut;
                if (!limiterCut) afterCut = true;
            }
        }
        else
        {
            limiterCut = false;
            limiterClock = 0f;
        }
        limiterDip += ((limiterCut ? 0.035f : 0f) - limiterDip) * kDip;

        float effRpm = sRpm * pitch * (1f + wobbleDepth * Math.Clamp(wobble2, -2f, 2f)) * (1f - limiterDip);
        float cycleHz = MathF.Max(effRpm, 60f) / 120f;
        cyclePhase += cycleHz * dt;
        if (cyclePhase >= 1.0)
        {
            cyclePhase -= 1.0;
            BeginCycle();
        }
        pulseWidth = MathF.Min(duty / activeCylinders, MaxPulseSeconds * cycleHz);

        float src = 0f, burst = 0f;
        float phase = (float)cyclePhase;
        for (int k = 0; k < activeCylinders; k++)
        {
            float psi = phase - offsets[k];
            if (psi < 0f) psi += 1f;
            if (psi < pulseWidth)
            {
                if (!inPulse[k])
                {
                    inPulse[k] = true;
                    FirePulse(k);
                }
                float u = psi / pulseWidth;
                float w = 1f - u;
                // A steep pressure front (the valve cracking open), a slower fall and a smaller
                // rarefaction after it, as at an exhaust port.
                float rise = 9.5f * u * w * w * w;
                src += pulseAmp[k] * rise * (1f - 1.6f * u);
                burst += pulseAmp[k] * rise;
            }
            else inPulse[k] = false;
        }
        // Turbulence riding on each pulse, rung through the same pipe: the rasp of a real exhaust.
        src = srcGain * (src + burst * Noise() * turbulence);

        // Exhaust pipe: a damped feedback comb tuned to the pipe's round trip.
        float back = pipe[(pipePos - pipeDelay) & (PipeSize - 1)];
        pipeLp += (back - pipeLp) * 0.45f;
        float x = src + pipeFeedback * pipeLp;
        pipe[pipePos] = x;
        pipePos = (pipePos + 1) & (PipeSize - 1);

        x = dcBlock.HighPass(x);
        body.Process(x);
        x += bodyGain * body.Band;
        rasp.Process(x);
        x += raspGain * rasp.Band;
        x = tone.Process(x);
        x = SoftClip(x * drive) * driveNorm;

        // Independent noise per band, so the bands never cancel each other into a notch.
        intake.Process(Noise());
        float air = intake.Band * (0.25f + burst) * intakeLevel;
        tickEnv *= tickDecay;
        float clatter = mech.HighPass(Noise()) * (0.3f + tickEnv) * mechLevel;
        popEnv *= popDecay;
        float crackle = popEnv * Noise() * 0.35f;

        float y = post.Process((x + air + clatter + crackle) * level);
        // The saturation is lopsided on purpose (the pulses are); a 20 Hz high-pass takes the offset back out.
        float dc = y - dcX + dcR * dcY;
        dcX = y;
        dcY = dc;
        return SoftClip(dc * sVolume * gate * 1.6f) * 0.9f;
    }

    /// <summary>At each wrap of the two-revolution cycle: a new layout if asked for, and fresh timing jitter.</summary>
    private void BeginCycle()
    {
        // Safe here: every pulse ends before the cycle wraps, so no firing is cut in half.
        if (cylinders != activeCylinders) ApplyCylinders(cylinders);
        float jitter = 0.0015f * (1f - Math.Clamp((sRpm - IdleRpm) / (TopRpm - IdleRpm), 0f, 1f)) + 0.0004f;
        for (int k = 0; k < activeCylinders; k++) offsets[k] = baseOffsets[k] + jitter * Noise();
    }

    /// <summary>At the start of each firing: its strength, a cut while limiting, and the odd overrun pop.</summary>
    private void FirePulse(int k)
    {
        float amp = baseAmps[k] * (1f + jitterDepth * Noise());
        if (limiterCut) amp *= 0.08f;
        else if (afterCut)
        {
            // Unburnt charge from the cut goes off with the first firing after it.
            amp *= 1.5f;
            popEnv = MathF.Max(popEnv, 0.5f);
            afterCut = false;
        }
        else if (sLoad < 0.15f && sRpm > 3500f && (Noise() * 0.5f + 0.5f) < 0.02f * (0.15f - sLoad) / 0.15f)
        {
            // Overrun burble: a fuel pocket lights in the pipe.
            amp *= 2.2f;
            popEnv = 1f;
        }
        pulseAmp[k] = amp;
        tickEnv = 1f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Noise()
    {
        uint v = noise;
        v ^= v << 13;
        v ^= v >> 17;
        v ^= v << 5;
        noise = v;
        return (int)v * (1f / 2147483648f);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float SoftClip(float x)
    {
        if (x > 3f) return 1f;
        if (x < -3f) return -1f;
        float x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }
}
