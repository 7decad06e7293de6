using Velorun.Engine.Audio;
using System.Runtime.CompilerServices;

namespace Velorun.Assets.Sounds;

public static partial class SoundSynth
{
    /// <summary>A soft, short "tock": a falling mid sine with a faint upper partial; nothing sharp or high.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] ButtonClick()
    {
        var rng = new NoiseSource(8080u);
        var b = Clip(0.09f);
        var lp = Svf.Create(SampleRate, 2500f, 0.7f);
        double phase = 0, upper = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / SampleRate;
            float attack = MathF.Min(1f, t / 0.0006f);
            phase += (720f + 420f * MathF.Exp(-t / 0.006f)) / SampleRate;
            upper += 2150.0 / SampleRate;
            float body = SynthKit.Sine(phase) * MathF.Exp(-t / 0.014f);
            float tip = SynthKit.Sine(upper) * 0.25f * MathF.Exp(-t / 0.004f);
            float noise = lp.Low(rng.Next()) * 0.3f * MathF.Exp(-t / 0.002f);
            b[i] = attack * (body + tip + noise);
        }
        return b;
    }

    /// <summary>Two seconds of clock: a tick on the second, a lower tock one second later; looped while time runs out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] ClockTick()
    {
        var rng = new NoiseSource(9090u);
        var b = Clip(2f);
        AddWoodTick(b, ref rng, 0.002f, 2500f, 1f);
        AddWoodTick(b, ref rng, 1.002f, 1900f, 0.8f);
        return b;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddWoodTick(float[] b, ref NoiseSource rng, float start, float freq, float amp)
    {
        var r1 = Resonator.Create(freq, 0.05f);
        var r2 = Resonator.Create(freq * 1.58f, 0.03f);
        var r3 = Resonator.Create(freq * 0.34f, 0.07f);
        int s0 = SynthKit.Samples(start);
        int n = SynthKit.Samples(0.12f);
        int burst = SynthKit.Samples(0.0008f);
        for (int i = 0; i < n && s0 + i < b.Length; i++)
        {
            float e = i < burst ? rng.Next() * (1f - (float)i / burst) : 0f;
            b[s0 + i] += amp * (r1.Process(e) + 0.6f * r2.Process(e) + 0.8f * r3.Process(e));
        }
    }

    /// <summary>
    /// The start countdown: "3", "2", "1" as mid beeps, then an octave-up "go" held longer. The beeps sit 0.98 s
    /// apart, the interval at which the countdown label changes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] CountDown()
    {
        var b = Clip(3.5f);
        for (int k = 0; k < 3; k++) AddBeep(b, 0.01f + 0.98f * k, 659.3f, 0.2f, 0.8f, 0.3f);
        AddBeep(b, 0.01f + 0.98f * 3, 1318.5f, 0.42f, 1f, 0.2f);
        new RoomReverb(0.5f, 0.7f, 0.5f).ApplyInPlace(b, 0.1f);
        return b;
    }

    /// <summary>The countdown after a pause: the same timing, gentler beeps and a soft chime for "go".</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] CountDownPause()
    {
        var b = Clip(3.5f);
        for (int k = 0; k < 3; k++) AddBeep(b, 0.01f + 0.98f * k, 523.3f, 0.12f, 0.7f, 0.05f);
        SynthKit.AddBell(b, 0.01f + 0.98f * 3, 784f, 0.5f, 0.5f);
        SynthKit.AddBell(b, 0.01f + 0.98f * 3, 1046.5f, 0.4f, 0.45f);
        new RoomReverb(0.5f, 0.7f, 0.5f).ApplyInPlace(b, 0.12f);
        return b;
    }

    /// <summary>A beep with a rounded square colour (odd partials); <paramref name="edge"/> sets how much.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddBeep(float[] b, float start, float freq, float hold, float amp, float edge)
    {
        int s0 = SynthKit.Samples(start);
        int n = Math.Min(SynthKit.Samples(hold + 0.06f), b.Length - s0);
        double step = freq / SampleRate, p = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SampleRate;
            float env = SynthKit.Adsr(t, 0.005f, 0.05f, 0.85f, hold, 0.05f);
            float x = SynthKit.Sine(p) + edge * SynthKit.Sine(3 * p) + edge * 0.4f * SynthKit.Sine(5 * p);
            b[s0 + i] += amp * env * x;
            p += step;
        }
    }

    /// <summary>A punchy body hit for the results shake (the manager varies its pitch each time).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Hit()
    {
        var rng = new NoiseSource(1313u);
        var b = Clip(0.4f);
        var lp = Svf.Create(SampleRate, 3200f, 0.7f);
        var slap = Svf.Create(SampleRate, 900f, 1.5f);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / SampleRate;
            phase += (50f + 130f * MathF.Exp(-t / 0.03f)) / SampleRate;
            float attack = MathF.Min(1f, t / 0.0008f);
            float n = rng.Next();
            float body = SynthKit.Sine(phase) * MathF.Exp(-t / 0.09f);
            float click = lp.Low(n) * MathF.Exp(-t / 0.01f) * 0.9f;
            float sl = slap.BandPass(n) * MathF.Exp(-t / 0.03f) * 0.8f;
            b[i] = SynthKit.SoftClip(1.5f * attack * (body + click + sl));
        }
        return b;
    }

    /// <summary>"Ka-ching": a bright noise "ch" and two bell notes a fourth apart, with a little coin rattle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Buy(int variant)
    {
        var rng = new NoiseSource(1400u + (uint)variant);
        var b = Clip(0.9f);
        var hp = Svf.Create(SampleRate, 5000f, 0.7f);
        int n = SynthKit.Samples(0.12f);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SampleRate;
            b[i] += 0.35f * MathF.Min(1f, t / 0.002f) * MathF.Exp(-t / 0.03f) * hp.HighPass(rng.Next());
        }
        float low = variant == 1 ? 1975.5f : 1760f;
        SynthKit.AddBell(b, 0.025f, low, 0.5f, 0.55f);
        SynthKit.AddBell(b, 0.095f, low * 1.335f, 0.55f, 0.65f);
        for (int k = 0; k < 4; k++) SynthKit.AddPartial(b, 0.04f + 0.03f * k + 0.01f * rng.Next01(), rng.Range(4500f, 7500f), 0.08f, 0.06f);
        new RoomReverb(0.5f, 0.72f, 0.4f).ApplyInPlace(b, 0.12f);
        return b;
    }

    /// <summary>Coins counting up: twelve bright ticks a second on two alternating pitches, looped for the count.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] CoinLoop()
    {
        var rng = new NoiseSource(1500u);
        var b = Clip(0.5f);
        for (int k = 0; k < 6; k++)
        {
            float f = (k % 2 == 0 ? 2637f : 3136f) * rng.Range(0.995f, 1.005f);
            float t = 0.002f + k / 12f;
            SynthKit.AddPartial(b, t, f, 0.6f, 0.14f, wrap: true);
            SynthKit.AddPartial(b, t, f * 2.76f, 0.2f, 0.05f, wrap: true);
            SynthKit.AddPartial(b, t, f * 0.5f, 0.15f, 0.08f, wrap: true);
        }
        return b;
    }
}
