/*
 * Renders the rain, thunder and explosion clips as mono sample arrays, mostly by filtering seeded
 * noise and shaping it with decaying envelopes. Generate picks the method by clip name, then
 * normalises the peak, so overall gain here cancels out and the balance between layers is what
 * counts; Explosion's soft clip is the exception, as it reacts to absolute level. Thunder and
 * Explosion also get DC removal and edge fades there, while the looped Rain skips both. Each
 * method draws from one generator in a fixed order, so adding, removing or moving a draw changes
 * all the noise after it.
 */
using Velorun.Engine.Audio;
using System.Runtime.CompilerServices;

namespace Velorun.Assets.Sounds;

public static partial class SoundSynth
{
    /// <summary>
    /// Steady rain: a hiss bed (with slow gusts), a grainy patter and a low wash from the road, plus
    /// single drops ticking and plinking. The bed is folded into a loop; the drops are placed modulo
    /// the loop length, so both halves are seamless.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Rain()
    {
        var rng = new NoiseSource(5151u);
        // The loop is 5 s (220500 samples); the extra half second is the overrun that FoldLoop
        // blends into the head.
        int length = SynthKit.Samples(5f), fade = SynthKit.Samples(0.5f);
        var bed = new float[length + fade];
        var hp = Svf.Create(SampleRate, 600f, 0.7f);
        var lp = Svf.Create(SampleRate, 7000f, 0.7f);
        var patter = Svf.Create(SampleRate, 2300f, 0.6f);
        var wash = Svf.Create(SampleRate, 260f, 0.7f);
        float gust = 0f, grain = 0f;
        // One-pole smoothing factor for a cutoff in Hz: 0.4 Hz gives about 0.000057 per sample, 70
        // Hz about 0.0099.
        float gustK = 1f - MathF.Exp(-2f * MathF.PI * 0.4f / SampleRate);
        float grainK = 1f - MathF.Exp(-2f * MathF.PI * 70f / SampleRate);
        for (int i = 0; i < bed.Length; i++)
        {
            // Smoothing this slow leaves very little of the noise, hence the factor 6; the clamp
            // below keeps the bed's gain within 0.7 to 1.0.
            gust += gustK * (rng.Next() * 6f - gust);
            grain += grainK * (rng.Next() - grain);
            float hiss = lp.Low(hp.HighPass(rng.Next()));
            float pat = patter.BandPass(rng.Next()) * (0.2f + 5f * MathF.Abs(grain));
            float low = wash.Low(rng.Next()) * 1.4f;
            bed[i] = (0.85f + 0.15f * Math.Clamp(gust, -1f, 1f)) * (0.45f * hiss + 0.35f * pat + 0.4f * low);
        }
        // Fold before adding drops: the result has exactly length samples, which the modulo below
        // relies on, and the crossfade leaves the drops untouched.
        var b = SynthKit.FoldLoop(bed, fade);

        // 90 drops a second over the 5 s loop, 450 in all; the 5 must follow the loop length
        // above.
        int drops = 5 * 90;
        var tick = Svf.Create(SampleRate, 3500f, 0.8f);
        for (int d = 0; d < drops; d++)
        {
            int s0 = rng.Below(length);
            // Multiplying two draws favours quiet drops: two draws of 0.5 give 0.245, not 0.37.
            float a = 0.12f + 0.5f * rng.Next01() * rng.Next01();
            if (rng.Next01() < 0.7f)
            {
                int n = SynthKit.Samples(0.004f);
                for (int i = 0; i < n; i++)
                    b[(s0 + i) % length] += a * (1f - (float)i / n) * tick.HighPass(rng.Next());
            }
            else
            {
                float f0 = rng.Range(1500f, 4200f);
                int n = SynthKit.Samples(0.03f);
                double phase = 0;
                for (int i = 0; i < n; i++)
                {
                    float t = (float)i / SampleRate;
                    // The pitch glides up 25% in 12 ms (2000 Hz to 2500 Hz), so phase is
                    // accumulated in cycles rather than computed from t.
                    phase += f0 * (1f + 0.25f * MathF.Min(1f, t / 0.012f)) / SampleRate;
                    // At the 30 ms cut the decay is down to exp(-5), under 1%, so the drop ends
                    // without a click.
                    float env = MathF.Min(1f, t / 0.0008f) * MathF.Exp(-t / 0.006f);
                    b[(s0 + i) % length] += a * 0.7f * env * SynthKit.Sine(phase);
                }
            }
        }
        return b;
    }

    // Thunder: 1 close (a tearing crack first), 2 a few kilometres off, 3 far away (only a low roll).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Thunder(int variant)
    {
        // Gives each variant its own repeatable noise, for example seed 37337 for variant 1.
        var rng = new NoiseSource(6000u + (uint)variant * 31337u);
        float length = variant switch { 1 => 5.5f, 2 => 6f, _ => 6.5f };
        float cutoff = variant switch { 1 => 750f, 2 => 480f, _ => 260f };
        var b = Clip(length);

        // The roll: a handful of overlapping swells, the first ones the strongest.
        int rolls = variant switch { 1 => 7, 2 => 6, _ => 5 };
        Span<float> at = stackalloc float[rolls];
        Span<float> rise = stackalloc float[rolls];
        Span<float> fall = stackalloc float[rolls];
        Span<float> level = stackalloc float[rolls];
        for (int k = 0; k < rolls; k++)
        {
            // Starts are spread over the first 45% of the clip, leaving the rest for the tails.
            // The spacing (0.35 s or more) exceeds the 0.3 s jitter, so swells stay in order.
            at[k] = (variant == 3 ? 0.25f : 0.05f) + (length * 0.45f) * k / rolls + rng.Range(0f, 0.3f);
            rise[k] = rng.Range(0.06f, 0.35f) * (variant == 3 ? 2f : 1f);
            fall[k] = rng.Range(0.5f, 1.4f);
            level[k] = rng.Range(0.5f, 1f) * MathF.Pow(0.78f, k);
        }
        var lp1 = Svf.Create(SampleRate, cutoff, 0.7f);
        var lp2 = Svf.Create(SampleRate, cutoff, 0.7f);
        var sub = Svf.Create(SampleRate, 55f, 0.7f);
        float roll = 0f, rollK = 1f - MathF.Exp(-2f * MathF.PI * 5f / SampleRate);
        float env = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / SampleRate;
            // Index 0 passes this test, so the envelope and cutoffs are set before the first
            // sample uses them.
            if ((i & 31) == 0)
            {
                // Envelope and filter at control rate: eight exponentials per sample would dominate the cost.
                env = 0f;
                for (int k = 0; k < rolls; k++)
                {
                    float u = t - at[k];
                    // Before a swell starts u is negative and the exponentials would grow instead
                    // of fade, hence the guard.
                    if (u > 0f) env += level[k] * (1f - MathF.Exp(-u / rise[k])) * MathF.Exp(-u / fall[k]);
                }
                // The cutoff sinks towards 55% of its start, 750 Hz to about 412 Hz for variant 1,
                // so the roll darkens.
                float c = cutoff * (0.55f + 0.45f * MathF.Exp(-t / 1.8f));
                lp1.Set(SampleRate, c, 0.7f);
                lp2.Set(SampleRate, c, 0.7f);
            }
            float n = rng.Next();
            roll += rollK * (rng.Next() - roll);
            float body = lp2.Low(lp1.Low(n)) * (0.6f + 5f * MathF.Abs(roll));
            b[i] = env * 2f * (body + 1.6f * sub.Low(n));
        }
        if (variant < 3)
        {
            float strength = variant == 1 ? 0.3f : 0.1f;
            var hp = Svf.Create(SampleRate, variant == 1 ? 1400f : 900f, 0.7f);
            int n = SynthKit.Samples(0.9f);
            // The chance of a burst per sample decays too, so the crackle thins out: 6% at first,
            // about 2.2% after 0.12 s.
            float chance = 0.06f, chanceK = SynthKit.Decay(0.12f);
            float tearEnv = 0.7f, tearK = SynthKit.Decay(0.09f);
            for (int i = 0; i < n; i++)
            {
                float burst = rng.Next01() < chance ? rng.Next() * 3f : 0f;
                float tear = MathF.Min(1f, i / (0.003f * SampleRate)) * tearEnv * rng.Next();
                b[i] += strength * hp.HighPass(burst + tear);
                chance *= chanceK;
                tearEnv *= tearK;
            }
        }
        // Runs last so that roll and crack share one room.
        new RoomReverb(1.5f, 0.86f, 0.5f).ApplyInPlace(b, 0.3f);
        return b;
    }

    /// <summary>A heavy boom: a falling sub thump, a darkening blast of noise that rumbles, a crack and debris.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Explosion()
    {
        var rng = new NoiseSource(7777u);
        var b = Clip(2.8f);
        var lp1 = Svf.Create(SampleRate, 5000f, 0.7f);
        var lp2 = Svf.Create(SampleRate, 5000f, 0.7f);
        var crack = Svf.Create(SampleRate, 2500f, 0.7f);
        var rattle = Svf.Create(SampleRate, 1800f, 4f);
        float rumble = 0f, rumbleK = 1f - MathF.Exp(-2f * MathF.PI * 9f / SampleRate);
        double phase = 0;
        float drop = 1f, dropK = SynthKit.Decay(0.15f);
        float subEnv = 1f, subK = SynthKit.Decay(0.45f);
        float blastEnv = 1.6f, blastK = SynthKit.Decay(0.7f);
        float crackEnv = 0.8f, crackK = SynthKit.Decay(0.012f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / SampleRate;
            if ((i & 15) == 0)
            {
                float c = 180f + 5200f * MathF.Exp(-t / 0.22f);
                lp1.Set(SampleRate, c, 0.7f);
                lp2.Set(SampleRate, c, 0.7f);
            }
            float attack = MathF.Min(1f, t / 0.003f);
            // The thump falls from 60 Hz towards 26 Hz as drop decays from 1 to 0.
            phase += (26f + 34f * drop) / SampleRate;
            float sub = SynthKit.Sine(phase) * subEnv;
            float n = rng.Next();
            rumble += rumbleK * (rng.Next() - rumble);
            float blast = lp2.Low(lp1.Low(n)) * (0.7f + 4f * MathF.Abs(rumble)) * blastEnv;
            float cr = crack.HighPass(n) * crackEnv;
            drop *= dropK;
            subEnv *= subK;
            blastEnv *= blastK;
            crackEnv *= crackK;
            // Roughly 100 hits fall in this window, weakening to nothing at 1.8 s. The && skips
            // the draws outside it, so moving its limits also changes the later noise.
            float hitAt = t > 0.25f && t < 1.8f && rng.Next01() < 0.0015f ? rng.Next() * 3f * (1.8f - t) : 0f;
            // Fed on every sample, zeros included, so the resonant filter rings on between hits.
            float debris = rattle.BandPass(hitAt);
            b[i] = attack * (sub + blast + cr) + debris;
        }
        // Saturates the dry sound before the reverb, so the tail stays undistorted; a sample of
        // 1.0 is driven to 1.8 and comes out near 0.97.
        for (int i = 0; i < b.Length; i++) b[i] = SynthKit.SoftClip(b[i] * 1.8f);
        new RoomReverb(1.3f, 0.84f, 0.5f).ApplyInPlace(b, 0.3f);
        return b;
    }
}
