using System.Runtime.CompilerServices;
using Velorun.Engine.Audio;
using System.Runtime.InteropServices;

namespace Velorun.Assets.Sounds;

/// <summary>Building blocks shared by the generated clips: oscillators, envelopes and clean-up passes.</summary>
internal static class SynthKit
{
    private const int TableSize = 4096;
    private static readonly float[] sineTable = BuildSineTable();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] BuildSineTable()
    {
        var t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) t[i] = MathF.Sin(2f * MathF.PI * i / TableSize);
        return t;
    }

    /// <summary>Sine of a phase given in cycles (any value), by table look-up.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(double phase)
    {
        double p = phase - Math.Floor(phase);
        double x = p * TableSize;
        int i = (int)x;
        float f = (float)(x - i);
        // p a hair below 1 can land on the last index; the mask keeps i and i + 1 inside the table.
        i &= TableSize - 1;
        ref float t = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(sineTable), i);
        return t + (Unsafe.Add(ref t, 1) - t) * f;
    }

    public static float MidiHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static int Samples(float seconds) => (int)(seconds * SoundSynth.SampleRate);

    /// <summary>Per-sample factor of an exponential decay with time constant <paramref name="tau"/> seconds.</summary>
    public static float Decay(float tau) => MathF.Exp(-1f / (tau * SoundSynth.SampleRate));

    /// <summary>Rational tanh look-alike: smooth saturation that never exceeds ±1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SoftClip(float x)
    {
        if (x > 3f) return 1f;
        if (x < -3f) return -1f;
        float x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    /// <summary>Band-limiting correction for a jump of size 1 at phase 0 (polyBLEP).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float PolyBlep(double phase, double step)
    {
        if (phase < step)
        {
            double t = phase / step;
            return (float)(t + t - t * t - 1.0);
        }
        if (phase > 1.0 - step)
        {
            double t = (phase - 1.0) / step;
            return (float)(t * t + t + t + 1.0);
        }
        return 0f;
    }

    /// <summary>Band-limited saw in -1..1 at a phase in [0, 1) advancing by <paramref name="step"/> per sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Saw(double phase, double step) => (float)(2.0 * phase - 1.0) - PolyBlep(phase, step);

    /// <summary>Attack-decay-sustain-release level at time t of a note held for <paramref name="hold"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Adsr(float t, float attack, float decay, float sustain, float hold, float release)
    {
        if (t < 0f) return 0f;
        float level;
        if (t < attack) level = t / attack;
        else if (t < attack + decay) level = 1f - (1f - sustain) * ((t - attack) / decay);
        else level = sustain;
        if (t <= hold) return level;
        float r = (t - hold) / release;
        if (r >= 1f) return 0f;
        // The level reached at the release point, so a short note does not jump.
        float atHold = hold < attack ? hold / attack
            : hold < attack + decay ? 1f - (1f - sustain) * ((hold - attack) / decay) : sustain;
        return atHold * (1f - r) * (1f - r);
    }

    /// <summary>Scales the clip so its peak is <paramref name="peak"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalise(float[] b, float peak)
    {
        float max = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float a = MathF.Abs(b[i]);
            if (a > max) max = a;
        }
        if (max < 1e-9f) return;
        float g = peak / max;
        for (int i = 0; i < b.Length; i++) b[i] *= g;
    }

    /// <summary>Removes the DC offset with a 15 Hz high-pass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void DcBlock(float[] b)
    {
        float r = 1f - 2f * MathF.PI * 15f / SoundSynth.SampleRate;
        float x1 = 0f, y1 = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float y = b[i] - x1 + r * y1;
            x1 = b[i];
            y1 = y;
            b[i] = y;
        }
    }

    /// <summary>Short fades at both ends so a one-shot starts and stops without a click.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeEdges(float[] b, float fadeIn, float fadeOut)
    {
        int n = Math.Min(Samples(fadeIn), b.Length / 2);
        for (int i = 0; i < n; i++) b[i] *= (float)i / n;
        int m = Math.Min(Samples(fadeOut), b.Length / 2);
        for (int i = 0; i < m; i++)
        {
            float g = (float)i / m;
            b[b.Length - 1 - i] *= g * g;
        }
    }

    /// <summary>
    /// Turns a clip rendered <paramref name="fade"/> samples longer than the loop into a seamless loop:
    /// the overrun is faded into the head with an equal-power crossfade, so the last loop sample is
    /// followed by exactly the sample that was rendered after it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] FoldLoop(float[] src, int fade)
    {
        int length = src.Length - fade;
        var loop = new float[length];
        Array.Copy(src, loop, length);
        for (int i = 0; i < fade; i++)
        {
            float x = (i + 0.5f) / fade;
            float gIn = MathF.Sin(0.5f * MathF.PI * x);
            float gOut = MathF.Cos(0.5f * MathF.PI * x);
            loop[i] = src[i] * gIn + src[length + i] * gOut;
        }
        return loop;
    }

    /// <summary>A sine partial with exponential decay (60 dB in <paramref name="decay60"/>) and a 2 ms attack.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddPartial(float[] b, float start, float freq, float amp, float decay60, bool wrap = false)
    {
        if (freq >= SoundSynth.SampleRate * 0.45f) return;
        int s0 = Samples(start);
        int n = Samples(MathF.Min(decay60, 20f));
        if (!wrap) n = Math.Min(n, b.Length - s0);
        // Damped recursive oscillator: s[i] = amp r^i sin(w i), two multiplies a sample.
        double w = 2.0 * Math.PI * freq / SoundSynth.SampleRate;
        double r = Math.Exp(-6.9078 / (decay60 * SoundSynth.SampleRate));
        double c1 = 2.0 * r * Math.Cos(w), c2 = -r * r;
        double y2 = 0.0, y1 = amp * r * Math.Sin(w);
        int attack = Samples(0.002f);
        float rampStep = 1f / attack;
        for (int i = 1; i < n; i++)
        {
            int j = s0 + i;
            if (j >= b.Length) j %= b.Length;
            float v = (float)y1;
            b[j] += i < attack ? v * i * rampStep : v;
            double y = c1 * y1 + c2 * y2;
            y2 = y1;
            y1 = y;
        }
    }

    /// <summary>A bell-like tone: a few inharmonic partials whose upper ones die first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddBell(float[] b, float start, float freq, float amp, float decay60, bool wrap = false)
    {
        AddPartial(b, start, freq, amp, decay60, wrap);
        AddPartial(b, start, freq * 2.0f, amp * 0.35f, decay60 * 0.5f, wrap);
        AddPartial(b, start, freq * 2.76f, amp * 0.25f, decay60 * 0.3f, wrap);
        AddPartial(b, start, freq * 5.40f, amp * 0.10f, decay60 * 0.15f, wrap);
    }

    /// <summary>A soft electric-piano style note by two-operator FM whose index decays with the note.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddFmNote(float[] b, float start, float freq, float amp, float length, float ratio, float index, bool wrap = false)
    {
        int s0 = Samples(start);
        // `length` is the 60 dB decay; the last 10 dB are inaudible under anything else.
        int n = Samples(length * 0.83f);
        double step = freq / SoundSynth.SampleRate;
        float decayK = MathF.Exp(-6.9078f / (length * SoundSynth.SampleRate));
        float indexK = MathF.Exp(-6.9078f / (length * 0.35f * SoundSynth.SampleRate));
        float attack = 1f / Samples(0.003f);
        // Keep the sidebands (about index + 1 modulator steps out) below 18 kHz, or high notes would alias.
        float maxIndex = MathF.Max(0f, (18000f / freq - 1f) / ratio - 1f);
        float env = amp, idx = MathF.Min(index, maxIndex);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            int j = s0 + i;
            if (j >= b.Length)
            {
                if (!wrap) break;
                j %= b.Length;
            }
            float a = i * attack;
            float mod = idx * Sine(phase * ratio);
            b[j] += env * (a < 1f ? a : 1f) * Sine(phase + mod);
            phase += step;
            env *= decayK;
            idx *= indexK;
        }
    }

    /// <summary>
    /// A brassy synth note: two detuned band-limited saws through a low-pass whose cutoff follows
    /// the note's envelope (the filter opens on the attack, which is what reads as "brass").
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddSynthBrass(float[] b, float start, float freq, float amp, float hold, float brightness)
    {
        int s0 = Samples(start);
        float release = 0.18f;
        int n = Samples(hold + release);
        double st1 = freq * 1.003 / SoundSynth.SampleRate, st2 = freq * 0.997 / SoundSynth.SampleRate;
        double p1 = 0, p2 = 0.37;
        var f = Svf.Create(SoundSynth.SampleRate, freq * 2f, 0.9f);
        float env = 0f;
        for (int i = 0; i < n && s0 + i < b.Length; i++)
        {
            if ((i & 15) == 0)
            {
                float t = (float)i / SoundSynth.SampleRate;
                float fe = MathF.Exp(-t / 0.12f);
                f.Set(SoundSynth.SampleRate, freq * (1.5f + brightness * (2.5f + 5f * fe)), 0.9f);
                env = Adsr(t, 0.02f, 0.15f, 0.75f, hold, release);
            }
            float x = Saw(p1, st1) + Saw(p2, st2);
            b[s0 + i] += amp * 0.5f * env * f.Low(x);
            p1 += st1; if (p1 >= 1) p1 -= 1;
            p2 += st2; if (p2 >= 1) p2 -= 1;
        }
    }

    /// <summary>High, short pentatonic glints scattered over a window: the shimmer on rewards.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddSparkle(float[] b, ref NoiseSource rng, float start, float length, int count, float amp, float lowHz)
    {
        // Major pentatonic steps keep the glints consonant with any major reward chord on the same root.
        ReadOnlySpan<int> steps = [0, 2, 4, 7, 9, 12, 14, 16, 19, 21, 24];
        float baseNote = 12f * MathF.Log2(lowHz / 440f) + 69f;
        for (int i = 0; i < count; i++)
        {
            float t = start + length * rng.Next01() * rng.Next01();
            float note = baseNote + steps[rng.Below(steps.Length)];
            float a = amp * (0.4f + 0.6f * rng.Next01()) * (1f - 0.6f * (t - start) / length);
            AddPartial(b, t, MidiHz(note), a, 0.12f + 0.25f * rng.Next01());
        }
    }

    /// <summary>Sum of one clip into another at a time offset with a gain.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Mix(float[] into, float[] from, float start, float gain)
    {
        int s0 = Samples(start);
        int n = Math.Min(from.Length, into.Length - s0);
        for (int i = 0; i < n; i++) into[s0 + i] += gain * from[i];
    }
}
