using Velorun.Engine.Audio;
using System.Runtime.CompilerServices;

namespace Velorun.Assets.Sounds;

public static partial class SoundSynth
{
    // Crash variants: 1 a big hit full of glass, 2 heavy metal with a long slide, 3 a tumble with debris,
    // 4 short and punchy. Values picked by ear so the four stay apart when played in random turn.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] CarCrash(int variant)
    {
        var rng = new NoiseSource(1000u + (uint)variant * 7919u);
        float length = variant switch { 1 => 2.4f, 2 => 2.7f, 3 => 2.3f, _ => 1.8f };
        float glass = variant switch { 1 => 1f, 2 => 0.3f, 3 => 0.75f, _ => 0.5f };
        float slide = variant switch { 1 => 1.0f, 2 => 1.6f, 3 => 0.7f, _ => 0.45f };
        int bounces = variant switch { 1 => 3, 2 => 2, 3 => 6, _ => 2 };
        float thumpHz = variant switch { 1 => 92f, 2 => 72f, 3 => 104f, _ => 118f };

        var b = Clip(length);
        AddImpact(b, ref rng, 0.003f, 1f, thumpHz, 1f);
        AddMetalBody(b, ref rng, 0.003f, 1.6f, 0.55f, 170f, 3400f, 1.1f, 1f);
        if (variant == 2) AddMetalBody(b, ref rng, 0.09f, 1.2f, 0.35f, 120f, 900f, 1.4f, 0.5f);
        AddGlass(b, ref rng, 0.012f, glass);
        for (int i = 0; i < bounces; i++)
        {
            float t = 0.22f + (length - 1.0f) * rng.Next01() * rng.Next01();
            float a = rng.Range(0.18f, 0.42f);
            AddImpact(b, ref rng, t, a, thumpHz * rng.Range(1.2f, 1.8f), 0.6f);
            AddMetalBody(b, ref rng, t, 0.5f, a * 0.6f, 500f, 5000f, 0.35f, 0.4f);
        }
        AddScrape(b, ref rng, 0.1f, slide, 0.42f, true);
        for (int i = 0; i < b.Length; i++) b[i] = SynthKit.SoftClip(b[i] * 1.4f);
        new RoomReverb(0.6f, 0.74f, 0.4f).ApplyInPlace(b, 0.22f);
        return b;
    }

    // Impacts: 1 a side swipe, 2 a rear bump (duller, plastic), 3 the roadside rail that keeps ringing.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] CarImpact(int variant)
    {
        var rng = new NoiseSource(2000u + (uint)variant * 104729u);
        float length = variant == 3 ? 1.2f : 0.9f;
        var b = Clip(length);
        switch (variant)
        {
            case 1:
                AddImpact(b, ref rng, 0.003f, 0.8f, 110f, 0.7f);
                AddMetalBody(b, ref rng, 0.003f, 0.8f, 0.5f, 300f, 2600f, 0.5f, 0.6f);
                AddGlass(b, ref rng, 0.01f, 0.12f);
                break;
            case 2:
                AddImpact(b, ref rng, 0.003f, 1f, 84f, 0.9f);
                AddMetalBody(b, ref rng, 0.003f, 0.6f, 0.35f, 200f, 1500f, 0.3f, 0.8f);
                AddImpact(b, ref rng, 0.16f, 0.22f, 160f, 0.5f);
                break;
            default:
                AddImpact(b, ref rng, 0.003f, 0.75f, 100f, 0.6f);
                AddMetalBody(b, ref rng, 0.003f, 1.15f, 0.7f, 340f, 1600f, 1.0f, 0.3f);
                AddScrape(b, ref rng, 0.02f, 0.3f, 0.3f, true);
                break;
        }
        for (int i = 0; i < b.Length; i++) b[i] = SynthKit.SoftClip(b[i] * 1.3f);
        new RoomReverb(0.5f, 0.7f, 0.4f).ApplyInPlace(b, 0.15f);
        return b;
    }

    /// <summary>The bike's side grinding along the barrier: a steady scrape folded into a seamless loop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] MetalScrapeLoop()
    {
        var rng = new NoiseSource(2500u);
        int fade = SynthKit.Samples(0.25f);
        var b = new float[SynthKit.Samples(1.6f) + fade];
        AddScrape(b, ref rng, 0f, 2f, 1f, false);
        // The scrape's own 20 ms swell at the start must not end up inside the loop.
        var loop = new float[b.Length - SynthKit.Samples(0.05f)];
        Array.Copy(b, SynthKit.Samples(0.05f), loop, 0, loop.Length);
        return SynthKit.FoldLoop(loop, fade);
    }

    /// <summary>The body blow: a falling low thump and a burst of crunch noise that darkens as it dies.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddImpact(float[] b, ref NoiseSource rng, float start, float amp, float thumpHz, float crunch)
    {
        int s0 = SynthKit.Samples(start);
        // 0.9 s is eight time constants of the thump: it has died away (-70 dB) before the loop ends.
        int n = Math.Min(SynthKit.Samples(0.9f), b.Length - s0);
        var lp = Svf.Create(SampleRate, 5000f, 0.7f);
        double phase = 0;
        float drop = 1f, dropK = SynthKit.Decay(0.05f);
        float body = amp, bodyK = SynthKit.Decay(0.11f);
        float grit = amp * crunch * 1.6f, gritK = SynthKit.Decay(0.06f);
        int attack = SynthKit.Samples(0.001f);
        for (int i = 0; i < n; i++)
        {
            if ((i & 15) == 0) lp.Set(SampleRate, 400f + 6000f * MathF.Exp(-i / (0.04f * SampleRate)), 0.7f);
            phase += thumpHz * (0.45f + 0.55f * drop) / SampleRate;
            float a = i < attack ? (float)i / attack : 1f;
            b[s0 + i] += a * (body * SynthKit.Sine(phase) + grit * lp.Low(rng.Next()));
            drop *= dropK;
            body *= bodyK;
            grit *= gritK;
        }
    }

    /// <summary>
    /// Crumpling metal: a bank of inharmonic ringing modes struck by one blow and then by a thinning rain
    /// of small crackles, the way a panel folds.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddMetalBody(float[] b, ref NoiseSource rng, float start, float duration, float amp,
        float lowHz, float highHz, float decay, float crackle)
    {
        const int modes = 8;
        Span<Resonator> bank = stackalloc Resonator[modes];
        float ratio = highHz / lowHz;
        for (int m = 0; m < modes; m++)
        {
            float f = lowHz * MathF.Pow(ratio, (m + rng.Next01()) / modes);
            bank[m] = Resonator.Create(f, decay * rng.Range(0.35f, 1f) * MathF.Pow(lowHz / f, 0.25f));
        }
        int s0 = SynthKit.Samples(start);
        int n = Math.Min(SynthKit.Samples(duration), b.Length - s0);
        float gain = amp / modes * 3f;
        float chance = crackle * 0.012f, chanceK = SynthKit.Decay(0.12f);
        float hiss = 0.08f, hissK = SynthKit.Decay(0.02f);
        for (int i = 0; i < n; i++)
        {
            float e = i == 0 ? 1f : 0f;
            if (rng.Next01() < chance) e += rng.Next() * 0.7f;
            e += rng.Next() * hiss;
            chance *= chanceK;
            hiss *= hissK;
            float y = 0f;
            for (int m = 0; m < modes; m++) y += bank[m].Process(e);
            b[s0 + i] += gain * y;
        }
    }

    /// <summary>Breaking glass: a bright shatter burst, then shards tinkling down, dense first and thinning out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddGlass(float[] b, ref NoiseSource rng, float start, float amount)
    {
        if (amount <= 0f) return;
        int s0 = SynthKit.Samples(start);
        int n = Math.Min(SynthKit.Samples(0.3f), b.Length - s0);
        var hp = Svf.Create(SampleRate, 3800f, 0.8f);
        float burst = amount * 0.7f, burstK = SynthKit.Decay(0.035f);
        for (int i = 0; i < n; i++)
        {
            b[s0 + i] += burst * hp.HighPass(rng.Next());
            burst *= burstK;
        }
        int shards = (int)(60 * amount) + 4;
        for (int k = 0; k < shards; k++)
        {
            float u = rng.Next01();
            float t = start + 0.01f + 1.0f * u * u;
            float f = rng.Range(2600f, 8500f);
            float a = amount * 0.22f * rng.Range(0.3f, 1f) * (1f - 0.7f * u);
            float d = rng.Range(0.04f, 0.16f);
            SynthKit.AddPartial(b, t, f, a, d);
            SynthKit.AddPartial(b, t, f * rng.Range(1.5f, 2.4f), a * 0.5f, d * 0.6f);
        }
    }

    /// <summary>
    /// Metal dragged over asphalt: band noise that grinds (random loudness), a narrow squeal and sparks.
    /// With <paramref name="slowsDown"/> the slide loses level and pitch as it comes to rest.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddScrape(float[] b, ref NoiseSource rng, float start, float duration, float amp, bool slowsDown)
    {
        int s0 = SynthKit.Samples(start);
        int n = Math.Min(SynthKit.Samples(duration), b.Length - s0);
        var band = Svf.Create(SampleRate, 1800f, 0.9f);
        var squeal = Svf.Create(SampleRate, 2700f, 22f);
        var body = Svf.Create(SampleRate, 180f, 0.7f);
        var sparks = Svf.Create(SampleRate, 5000f, 0.7f);
        float grind = 0f, walk = 0f, wobble = 0f, spark = 0f;
        float grindK = 1f - MathF.Exp(-2f * MathF.PI * 28f / SampleRate);
        float walkK = 1f - MathF.Exp(-2f * MathF.PI * 2.5f / SampleRate);
        for (int i = 0; i < n; i++)
        {
            float p = (float)i / n;
            float speed = slowsDown ? 1f - 0.45f * p : 1f;
            grind += grindK * (rng.Next() - grind);
            walk += walkK * (rng.Next() * 3f - walk);
            wobble += walkK * (rng.Next() * 4f - wobble);
            if ((i & 15) == 0)
            {
                band.Set(SampleRate, (1500f + 700f * walk) * speed, 0.9f);
                squeal.Set(SampleRate, (2700f + 260f * wobble) * speed, 22f);
            }
            float grit = band.BandPass(rng.Next()) * (0.35f + 4f * MathF.Abs(grind));
            float sq = squeal.BandPass(rng.Next()) * 1.3f * (0.5f + 0.5f * MathF.Abs(walk));
            float rumble = body.Low(rng.Next()) * 1.2f;
            if (rng.Next01() < 0.004f) spark = rng.Range(0.5f, 1f);
            spark *= 0.995f;
            float sp = sparks.HighPass(rng.Next()) * spark;
            float env = MathF.Min(1f, i / (0.02f * SampleRate));
            if (slowsDown) env *= (1f - p) * MathF.Sqrt(1f - p);
            b[s0 + i] += amp * env * (grit + sq + rumble + 0.6f * sp);
        }
    }
}
