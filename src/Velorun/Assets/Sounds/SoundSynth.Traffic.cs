using Velorun.Engine.Audio;
using System.Runtime.CompilerServices;

namespace Velorun.Assets.Sounds;

public static partial class SoundSynth
{
    private const float SpeedOfSound = 343f;

    // Close passes: 1 a car, 2 a faster, nearer car, 3 a truck (slower, farther, heavier hum).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] TrafficPass(int variant)
    {
        var rng = new NoiseSource(3000u + (uint)variant * 15485863u);
        float speed = variant switch { 1 => 24f, 2 => 32f, _ => 18f };        // relative speed, m/s
        float side = variant switch { 1 => 1.8f, 2 => 1.4f, _ => 2.3f };      // lateral distance at the pass, m
        float humHz = variant switch { 1 => 92f, 2 => 118f, _ => 56f };
        float length = variant switch { 1 => 1.3f, 2 => 1.1f, _ => 1.7f };
        float passAt = length * 0.42f;
        var b = Clip(length);
        var whoosh = Svf.Create(SampleRate, 1200f, 1.6f);
        var roar = Svf.Create(SampleRate, 500f, 0.6f);
        var humLp = Svf.Create(SampleRate, 700f, 0.7f);
        double humPhase = 0, whinePhase = 0;
        float doppler = 1f, tonal = 1f, airLevel = 0f, tyreLevel = 0f, humLevel = 0f, whineLevel = 0f;
        float humGain = variant == 3 ? 0.72f : 0.45f;
        for (int i = 0; i < b.Length; i++)
        {
            if ((i & 15) == 0)
            {
                // Geometry at control rate: the car at x along the road, the listener `side` metres off.
                float t = (float)i / SampleRate;
                float x = speed * (t - passAt);
                float r = MathF.Sqrt(x * x + side * side);
                doppler = SpeedOfSound / (SpeedOfSound + speed * x / r);
                float near = side / r;
                airLevel = MathF.Pow(near, 1.6f);
                tyreLevel = 1.3f * MathF.Pow(near, 1.3f);
                humLevel = humGain * MathF.Pow(near, 1.2f);
                whineLevel = 0.1f * near * near;
                // The real shift is about a semitone each way; the tones get twice that and the noise
                // band far more, so the drop reads inside a one-second whoosh.
                tonal = doppler * doppler;
                float d6 = tonal * tonal * tonal;
                whoosh.Set(SampleRate, 1400f * d6, 1.6f);
                roar.Set(SampleRate, 420f * doppler * doppler, 0.6f);
            }
            double humStep = humHz * tonal / SampleRate;
            humPhase += humStep;
            if (humPhase >= 1) humPhase -= 1;
            whinePhase += 640.0 * tonal / SampleRate;
            b[i] = 1.4f * airLevel * whoosh.BandPass(rng.Next()) + tyreLevel * roar.Low(rng.Next())
                + humLevel * humLp.Low(SynthKit.Saw(humPhase, humStep)) + whineLevel * SynthKit.Sine(whinePhase);
        }
        return b;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] CarHorn(int variant)
    {
        var b = Clip(variant == 1 ? 0.75f : 0.9f);
        if (variant == 1)
        {
            AddHornPair(b, 0.01f, 0.5f, 415f, 523f, 2000f, 0.02f);
        }
        else
        {
            AddHornPair(b, 0.01f, 0.15f, 392f, 494f, 2200f, 0.02f);
            AddHornPair(b, 0.27f, 0.42f, 392f, 494f, 2200f, 0.02f);
        }
        AddSpace(b, 0.5f, 0.12f);
        return b;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] BusHorn(int variant)
    {
        var b = Clip(variant == 1 ? 1.5f : 1.7f);
        if (variant == 1)
        {
            AddHornPair(b, 0.01f, 1.1f, 220f, 277f, 1100f, 0.07f);
        }
        else
        {
            AddHornPair(b, 0.01f, 0.32f, 196f, 247f, 1000f, 0.07f);
            AddHornPair(b, 0.48f, 0.85f, 196f, 247f, 1000f, 0.07f);
        }
        AddSpace(b, 0.7f, 0.14f);
        return b;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] TruckHorn(int variant)
    {
        var b = Clip(variant == 1 ? 2.0f : 2.3f);
        // Three-chime air horns: a minor triad low in the range.
        float r1 = variant == 1 ? 147f : 139f;
        float r2 = r1 * 1.189f, r3 = r1 * 1.498f;
        if (variant == 1)
        {
            AddHornVoice(b, 0.01f, 1.45f, r1, 0.5f, 800f, 0.1f);
            AddHornVoice(b, 0.01f, 1.45f, r2, 0.42f, 800f, 0.1f);
            AddHornVoice(b, 0.01f, 1.45f, r3, 0.36f, 800f, 0.1f);
        }
        else
        {
            for (int k = 0; k < 2; k++)
            {
                float start = k == 0 ? 0.01f : 0.62f, hold = k == 0 ? 0.45f : 1.25f;
                AddHornVoice(b, start, hold, r1, 0.5f, 750f, 0.1f);
                AddHornVoice(b, start, hold, r2, 0.42f, 750f, 0.1f);
                AddHornVoice(b, start, hold, r3, 0.36f, 750f, 0.1f);
            }
        }
        AddSpace(b, 0.9f, 0.16f);
        return b;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddHornPair(float[] b, float start, float hold, float low, float high, float formant, float bend)
    {
        AddHornVoice(b, start, hold, low, 0.55f, formant, bend);
        AddHornVoice(b, start, hold, high, 0.45f, formant, bend);
    }

    /// <summary>
    /// One horn: a buzzy pulse-plus-saw wave through the horn's formant, with the little pitch scoop of a
    /// diaphragm (or an air valve, for the deeper <paramref name="bend"/>) coming up to speed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddHornVoice(float[] b, float start, float hold, float freq, float amp, float formant, float bend)
    {
        int s0 = SynthKit.Samples(start);
        float release = 0.06f + bend * 0.8f;
        int n = Math.Min(SynthKit.Samples(hold + release), b.Length - s0);
        var body = Svf.Create(SampleRate, formant, 2.5f);
        var top = Svf.Create(SampleRate, 3800f, 0.7f);
        double p = 0, step = 0;
        float attack = 0.012f + bend * 0.5f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SampleRate;
            if ((i & 15) == 0)
            {
                float scoop = 1f - bend * MathF.Exp(-t / (0.03f + bend));
                float droop = t > hold ? 1f - bend * 0.6f * (t - hold) / release : 1f;
                step = freq * scoop * droop / SampleRate;
            }
            p += step;
            if (p >= 1) p -= 1;
            double p2 = p + 0.32;
            if (p2 >= 1) p2 -= 1;
            float pulse = SynthKit.Saw(p, step) - SynthKit.Saw(p2, step);
            float x = 0.65f * pulse + 0.35f * SynthKit.Saw(p, step);
            float y = top.Low(x) * 0.6f + body.BandPass(x) * 1.1f;
            float env = SynthKit.Adsr(t, attack, 0.05f, 0.85f, hold, release);
            b[s0 + i] += amp * env * SynthKit.SoftClip(y * 1.6f);
        }
    }

    /// <summary>Outdoor space: a short reverb mixed in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddSpace(float[] b, float size, float wet) => new RoomReverb(size, 0.72f, 0.45f).ApplyInPlace(b, wet);

    /// <summary>The rider's horn: a single buzzy disc horn, looped while the button is held.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] MotorHorn()
    {
        // 0.5 s holds a whole number of periods of the tone (420 Hz) and of its flutter (24 Hz),
        // so the loop is exactly periodic; every partial starts at phase zero, so it starts from silence.
        const int cycles = 210, flutterCycles = 12;
        var b = Clip(0.5f);
        int length = b.Length;
        for (int h = 1; h <= 19; h++)
        {
            float f = 420f * h;
            float formant = 1f + 2.2f * MathF.Exp(-MathF.Pow((f - 2400f) / 700f, 2f)) + 1.2f * MathF.Exp(-MathF.Pow((f - 4300f) / 900f, 2f));
            float a = formant / MathF.Pow(h, 0.9f) * (h % 2 == 0 ? 0.8f : 1f);
            for (int i = 0; i < length; i++) b[i] += a * SynthKit.Sine((double)cycles * h * i / length);
        }
        for (int i = 0; i < length; i++)
            b[i] *= 1f + 0.08f * SynthKit.Sine((double)flutterCycles * i / length);
        return b;
    }

    /// <summary>The front wheel coming down: a tyre thud, the fork bottoming with a clunk and a short chirp.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] WheelieEnd()
    {
        var rng = new NoiseSource(4242u);
        var b = Clip(0.7f);
        AddImpact(b, ref rng, 0.003f, 1f, 68f, 0.35f);
        AddMetalBody(b, ref rng, 0.01f, 0.45f, 0.28f, 190f, 2300f, 0.22f, 0.2f);
        var chirp = Svf.Create(SampleRate, 1400f, 3f);
        int n = SynthKit.Samples(0.06f);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SampleRate;
            b[i] += 0.35f * MathF.Min(1f, t / 0.004f) * MathF.Exp(-t / 0.018f) * chirp.BandPass(rng.Next());
        }
        AddMetalBody(b, ref rng, 0.085f, 0.2f, 0.08f, 1200f, 4200f, 0.08f, 0f);
        AddMetalBody(b, ref rng, 0.14f, 0.2f, 0.05f, 1300f, 4500f, 0.06f, 0f);
        return b;
    }
}
