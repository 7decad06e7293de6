/*
 * Builds the reward and feedback sounds as float sample buffers. A clip method takes a buffer from
 * Clip, adds its layers at fixed times in seconds, runs a reverb over the finished mix and returns
 * it. The Add helpers at the end sum into the caller's buffer from a start time and stop at its
 * end, so layers overlap freely and their order matters only through the shared noise source. That
 * source has a constant seed and is passed by ref, so adding, removing or reordering a noisy layer
 * changes the random values later layers receive. The reverb has to come last, because a layer
 * added after it would stay dry.
 */
using System.Runtime.CompilerServices;
using Velorun.Engine.Audio;

namespace Velorun.Assets.Sounds;

public static partial class SoundSynth
{
    // Rewards share one palette: bells and FM keys for brightness, a brassy synth for fanfares,
    // pentatonic sparkle on top, all in C major (A major for the revive) so that a reward over the
    // menu music never clashes for long.

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] LevelUp()
    {
        var rng = new NoiseSource(2101u);
        var b = Clip(2.0f);
        // C major arpeggio over two octaves. The sixth note starts at 0.01 + 0.06 * 5 = 0.31 s, so
        // the chord at 0.38 s lands about one step later, as the beat the run leads to.
        ReadOnlySpan<int> run = [72, 76, 79, 84, 88, 91];
        for (int k = 0; k < run.Length; k++)
            SynthKit.AddFmNote(b, 0.01f + 0.06f * k, SynthKit.MidiHz(run[k]), 0.35f, 0.7f, 2f, 1.2f);
        foreach (int note in (ReadOnlySpan<int>)[72, 76, 79, 84])
            SynthKit.AddSynthBrass(b, 0.38f, SynthKit.MidiHz(note), 0.22f, 0.75f, 0.8f);
        SynthKit.AddBell(b, 0.38f, SynthKit.MidiHz(96), 0.25f, 1.2f);
        SynthKit.AddSparkle(b, ref rng, 0.35f, 1.3f, 26, 0.12f, 1046.5f);
        new RoomReverb(0.8f, 0.8f, 0.3f).ApplyInPlace(b, 0.25f);
        return b;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] FeatureUnlock()
    {
        var rng = new NoiseSource(2102u);
        var b = Clip(1.7f);
        AddWoodTick(b, ref rng, 0.003f, 1700f, 0.6f);
        // The glide reaches 1500 Hz at 0.03 + 0.26 = 0.29 s, just after the first bell enters at
        // 0.26 s, so the bell covers the start of its fade.
        AddGlide(b, 0.03f, 0.26f, 500f, 1500f, 0.25f, 0.3f);
        SynthKit.AddBell(b, 0.26f, 784f, 0.5f, 1.1f);
        SynthKit.AddBell(b, 0.38f, 1174.7f, 0.55f, 1.2f);
        SynthKit.AddSparkle(b, ref rng, 0.3f, 1.0f, 18, 0.1f, 1568f);
        new RoomReverb(0.8f, 0.8f, 0.3f).ApplyInPlace(b, 0.25f);
        return b;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] MissionReward()
    {
        var rng = new NoiseSource(2103u);
        var b = Clip(2.3f);
        // Three pickup notes, G, C and E, start 0.12 s apart and are held for 0.1 s, which keeps
        // them distinct before the long chord at 0.38 s.
        SynthKit.AddSynthBrass(b, 0.01f, SynthKit.MidiHz(67), 0.35f, 0.1f, 0.7f);
        SynthKit.AddSynthBrass(b, 0.13f, SynthKit.MidiHz(72), 0.35f, 0.1f, 0.7f);
        SynthKit.AddSynthBrass(b, 0.25f, SynthKit.MidiHz(76), 0.35f, 0.1f, 0.7f);
        foreach (int note in (ReadOnlySpan<int>)[60, 72, 76, 79])
            SynthKit.AddSynthBrass(b, 0.38f, SynthKit.MidiHz(note), 0.25f, 0.95f, 0.8f);
        SynthKit.AddBell(b, 0.38f, SynthKit.MidiHz(91), 0.25f, 1.2f);
        SynthKit.AddSparkle(b, ref rng, 0.4f, 1.4f, 22, 0.1f, 2093f);
        new RoomReverb(0.9f, 0.8f, 0.3f).ApplyInPlace(b, 0.25f);
        return b;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] UpgradeMotor()
    {
        var rng = new NoiseSource(2104u);
        var b = Clip(1.9f);
        // A wrench ratchet first, then the power coming up.
        for (int k = 0; k < 4; k++) AddMetalBody(b, ref rng, 0.005f + 0.065f * k, 0.12f, 0.35f, 1800f, 6000f, 0.05f, 0f);
        // The sweep begins just after the last ratchet click at 0.005 + 0.065 * 3 = 0.2 s and ends
        // at 0.22 + 0.5 = 0.72 s, exactly where the chord, bell and sparkle enter. Move these
        // times together.
        AddPowerSweep(b, 0.22f, 0.5f, 180f, 900f, 0.4f);
        foreach (int note in (ReadOnlySpan<int>)[72, 76, 79])
            SynthKit.AddSynthBrass(b, 0.72f, SynthKit.MidiHz(note), 0.28f, 0.45f, 0.9f);
        SynthKit.AddBell(b, 0.72f, SynthKit.MidiHz(84), 0.35f, 1f);
        SynthKit.AddSparkle(b, ref rng, 0.72f, 0.9f, 14, 0.08f, 2093f);
        new RoomReverb(0.8f, 0.78f, 0.35f).ApplyInPlace(b, 0.2f);
        return b;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] BuyGift()
    {
        var rng = new NoiseSource(2105u);
        var b = Clip(1.9f);
        // Pentatonic C, D, E, G, A over two octaves, so the notes can ring into each other without
        // a harsh semitone. The tenth starts at 0.298 s, ahead of the bells at 0.36 s.
        ReadOnlySpan<int> run = [84, 86, 88, 91, 93, 96, 98, 100, 103, 105];
        for (int k = 0; k < run.Length; k++)
            SynthKit.AddFmNote(b, 0.01f + 0.032f * k, SynthKit.MidiHz(run[k]), 0.22f, 0.5f, 3.5f, 1.1f);
        foreach (int note in (ReadOnlySpan<int>)[84, 88, 91])
            SynthKit.AddBell(b, 0.36f, SynthKit.MidiHz(note), 0.3f, 1.3f);
        SynthKit.AddFmNote(b, 0.36f, SynthKit.MidiHz(60), 0.3f, 1.2f, 1f, 0.8f);
        SynthKit.AddSparkle(b, ref rng, 0.36f, 1.3f, 24, 0.1f, 2093f);
        new RoomReverb(0.9f, 0.8f, 0.3f).ApplyInPlace(b, 0.28f);
        return b;
    }

    /// <summary>A new bike: its engine blips (through the real engine voice) under a fanfare chord.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] BuyMotor()
    {
        var rng = new NoiseSource(2106u);
        var b = Clip(2.8f);
        // The engine gets its own 1.6 s buffer so that it can be rendered in blocks and then mixed
        // under the fanfare at one level.
        var engine = new float[SynthKit.Samples(1.6f)];
        var voice = new EngineVoiceSynth { Cylinders = 4, Volume = 1f };
        voice.Start();
        // Rpm and load are updated once per block and hold still within it, so this size sets how
        // finely the blip is stepped.
        const int block = 64;
        for (int s = 0; s < engine.Length; s += block)
        {
            // Time at the start of the block. The power of 0.7 makes the revs jump early: at 0.3 s
            // they are already near 7400. They peak at 0.45 s, together with the chord, and fall
            // by 11250 rpm per second to the 1800 floor at about 1.22 s, before the engine is
            // stopped at 1.3 s.
            float t = (float)s / SampleRate;
            // Idle, a sharp blip to 10500 rpm, then off the throttle back down.
            voice.Rpm = t < 0.12f ? 1500f : t < 0.45f ? 1500f + 9000f * MathF.Pow((t - 0.12f) / 0.33f, 0.7f)
                : MathF.Max(1800f, 10500f - 9000f * (t - 0.45f) / 0.8f);
            // Uses the same breakpoints as the rpm curve, so full load coincides with the climb
            // and zero load with the fall. Change both together.
            voice.Load = t < 0.12f ? 0.2f : t < 0.45f ? 1f : 0f;
            // Runs again for each later block, so Stop must tolerate repeated calls. Rendering
            // goes on to the end of the buffer, which leaves 0.3 s for the engine to die away.
            if (t > 1.3f) voice.Stop();
            // The last block is shortened when the buffer length is not a multiple of 64,
            // otherwise AsSpan would throw.
            voice.Render(engine.AsSpan(s, Math.Min(block, engine.Length - s)), SampleRate);
        }
        SynthKit.Mix(b, engine, 0f, 0.9f);
        foreach (int note in (ReadOnlySpan<int>)[60, 67, 72, 76])
            SynthKit.AddSynthBrass(b, 0.45f, SynthKit.MidiHz(note), 0.22f, 1.0f, 0.8f);
        SynthKit.AddBell(b, 0.45f, SynthKit.MidiHz(88), 0.25f, 1.3f);
        SynthKit.AddBell(b, 0.45f, SynthKit.MidiHz(96), 0.2f, 1.1f);
        SynthKit.AddSparkle(b, ref rng, 0.5f, 1.6f, 24, 0.1f, 2093f);
        new RoomReverb(0.9f, 0.8f, 0.35f).ApplyInPlace(b, 0.22f);
        return b;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] CollectCash()
    {
        var rng = new NoiseSource(2107u);
        var b = Clip(1.2f);
        var hp = Svf.Create(SampleRate, 5500f, 0.7f);
        int n = SynthKit.Samples(0.1f);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SampleRate;
            // A 2 ms rise avoids a click, and the 30 ms decay is down to about 4% when the burst
            // is cut at 0.1 s.
            b[i] += 0.3f * MathF.Min(1f, t / 0.002f) * MathF.Exp(-t / 0.03f) * hp.HighPass(rng.Next());
        }
        // D, E, G and A from the pentatonic scale, so randomly chosen coins that overlap still
        // sound in tune.
        ReadOnlySpan<float> coins = [2349.3f, 2637f, 3136f, 3520f];
        for (int k = 0; k < 11; k++)
        {
            // Start, pitch and the ranged value are drawn in this order from the sequence the
            // noise burst has already advanced, so a different burst length also rearranges the
            // coins.
            float t = 0.02f + 0.5f * rng.Next01();
            float f = coins[rng.Below(coins.Length)];
            SynthKit.AddPartial(b, t, f, rng.Range(0.2f, 0.4f), 0.3f);
            // 2.76 is not a whole multiple, so this partial sounds like struck metal and not like
            // a harmonic: 2637 Hz gains one near 7278 Hz.
            SynthKit.AddPartial(b, t, f * 2.76f, 0.08f, 0.08f);
        }
        new RoomReverb(0.6f, 0.75f, 0.35f).ApplyInPlace(b, 0.18f);
        return b;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] OvertakesWin()
    {
        var rng = new NoiseSource(2108u);
        var b = Clip(2.8f);
        // The three lists are read by the same index and must stay the same length. Holds are
        // shorter than the gaps between starts, so notes stay separate: the fourth ends at 0.4 +
        // 0.24 = 0.64 s and the fifth starts at 0.67 s.
        ReadOnlySpan<int> notes = [67, 72, 76, 79, 76, 79];
        ReadOnlySpan<float> starts = [0.01f, 0.14f, 0.27f, 0.4f, 0.67f, 0.8f];
        ReadOnlySpan<float> holds = [0.11f, 0.11f, 0.11f, 0.24f, 0.11f, 1.0f];
        for (int k = 0; k < notes.Length; k++)
        {
            SynthKit.AddSynthBrass(b, starts[k], SynthKit.MidiHz(notes[k]), 0.35f, holds[k], 0.75f);
            // Doubles the brass an octave up and lasts 0.3 s longer, so a bright tail bridges the
            // gaps.
            SynthKit.AddFmNote(b, starts[k], SynthKit.MidiHz(notes[k] + 12), 0.12f, holds[k] + 0.3f, 2f, 1f);
        }
        foreach (int note in (ReadOnlySpan<int>)[60, 64, 67])
            SynthKit.AddSynthBrass(b, 0.8f, SynthKit.MidiHz(note), 0.18f, 1.0f, 0.5f);
        SynthKit.AddFmNote(b, 0.01f, SynthKit.MidiHz(48), 0.35f, 0.7f, 1f, 0.5f);
        SynthKit.AddFmNote(b, 0.8f, SynthKit.MidiHz(48), 0.4f, 1.6f, 1f, 0.5f);
        SynthKit.AddSparkle(b, ref rng, 0.8f, 1.5f, 24, 0.09f, 2093f);
        new RoomReverb(0.9f, 0.8f, 0.3f).ApplyInPlace(b, 0.25f);
        return b;
    }

    /// <summary>The failed-run cue: four falling notes on a muted, "wah"-filtered voice, the last one drooping.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] OvertakesFail()
    {
        var b = Clip(2.6f);
        // Falls by semitones from G to E. Each short note lasts 0.26 s plus a 0.12 s release
        // against a 0.32 s spacing, so it fades under the next one. The last ends near 2.19 s,
        // leaving about 0.4 s for the reverb.
        ReadOnlySpan<int> notes = [67, 66, 65, 64];
        for (int k = 0; k < 4; k++)
            AddWahNote(b, 0.01f + 0.32f * k, SynthKit.MidiHz(notes[k]), k == 3 ? 1.1f : 0.26f, 0.4f, k == 3);
        new RoomReverb(0.8f, 0.78f, 0.4f).ApplyInPlace(b, 0.2f);
        return b;
    }

    /// <summary>
    /// Two notes a fourth apart, E then A, 0.11 s between them; each bell is doubled by an FM note
    /// at the same pitch and time to give it body.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] CheckPoint()
    {
        var b = Clip(1.4f);
        SynthKit.AddBell(b, 0.005f, 1318.5f, 0.5f, 1.0f);
        SynthKit.AddFmNote(b, 0.005f, 1318.5f, 0.2f, 0.6f, 1f, 0.7f);
        SynthKit.AddBell(b, 0.115f, 1760f, 0.55f, 1.1f);
        SynthKit.AddFmNote(b, 0.115f, 1760f, 0.2f, 0.7f, 1f, 0.7f);
        new RoomReverb(0.7f, 0.78f, 0.3f).ApplyInPlace(b, 0.22f);
        return b;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Revive()
    {
        var rng = new NoiseSource(2110u);
        var b = Clip(1.9f);
        AddWhoosh(b, ref rng, 0.01f, 0.75f, 300f, 3200f, 0.5f);
        // Climbs one octave to 880 Hz at 0.62 s, the pitch of the lowest bell (note 81), which
        // enters at 0.6 s, so the glide seems to turn into the chord.
        AddGlide(b, 0.02f, 0.6f, 440f, 880f, 0.3f, 0.2f);
        foreach (int note in (ReadOnlySpan<int>)[81, 85, 88, 93])
            SynthKit.AddBell(b, 0.6f, SynthKit.MidiHz(note), 0.3f, 1.1f);
        SynthKit.AddSparkle(b, ref rng, 0.6f, 1.1f, 20, 0.09f, 1760f);
        new RoomReverb(0.9f, 0.8f, 0.3f).ApplyInPlace(b, 0.28f);
        return b;
    }

    /// <summary>Crossing into high speed: a rising rush of air and a bright "zing" that climbs an octave.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] HighSpeed()
    {
        var rng = new NoiseSource(2111u);
        var b = Clip(1.4f);
        AddWhoosh(b, ref rng, 0.005f, 0.7f, 500f, 4500f, 0.6f);
        AddGlide(b, 0.12f, 0.22f, 900f, 1800f, 0.3f, 0.25f);
        // Takes over at 0.12 + 0.22 = 0.34 s on the 1800 Hz where the glide stops rising and
        // starts to fade.
        SynthKit.AddFmNote(b, 0.34f, 1800f, 0.25f, 0.7f, 2f, 0.8f);
        new RoomReverb(0.7f, 0.78f, 0.35f).ApplyInPlace(b, 0.2f);
        return b;
    }

    /// <summary>A tone gliding exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>, then fading.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddGlide(float[] b, float start, float glide, float fromHz, float toHz, float amp, float edge)
    {
        int s0 = SynthKit.Samples(start);
        // The extra 0.8 of the glide time is room for the fade. A glide running past the buffer is
        // cut off, and one starting beyond it gives a negative count and adds nothing.
        int n = Math.Min(SynthKit.Samples(glide * 1.8f), b.Length - s0);
        double p = 0, step = fromHz / (double)SampleRate;
        int glideEnd = SynthKit.Samples(glide);
        // Per-sample ratio that multiplies up to toHz / fromHz over the glide, so pitch rises by
        // equal intervals in equal times: 500 to 1500 Hz passes about 866 Hz halfway. Needs
        // positive frequencies and a glide of at least one sample.
        double rise = Math.Pow(toHz / fromHz, 1.0 / glideEnd);
        float fall = 1f, fallK = SynthKit.Decay(glide * 0.2f);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SampleRate;
            p += step;
            if (i < glideEnd) step *= rise;
            else fall *= fallK;
            float env = MathF.Min(1f, t / 0.02f) * fall;
            // Phase is counted in cycles, so 2p and 3p are the second and third harmonics. An edge
            // of 0.3 gives them levels of 0.3 and 0.15, which means the sum can exceed amp.
            b[s0 + i] += amp * env * (SynthKit.Sine(p) + edge * SynthKit.Sine(2 * p) + edge * 0.5f * SynthKit.Sine(3 * p));
        }
    }

    /// <summary>Air rushing: band noise whose centre sweeps up; it swells to its peak two thirds in and falls away.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddWhoosh(float[] b, ref NoiseSource rng, float start, float length, float fromHz, float toHz, float amp)
    {
        int s0 = SynthKit.Samples(start);
        int n = Math.Min(SynthKit.Samples(length), b.Length - s0);
        var bp = Svf.Create(SampleRate, fromHz, 1.2f);
        for (int i = 0; i < n; i++)
        {
            // Progress is measured against the clamped count, so a whoosh that would overrun the
            // buffer is squeezed to fit and still fades to silence.
            float u = (float)i / n;
            // Retuned every 16 samples to save work. The factor of 1.3 brings the centre to toHz
            // at 77% of the length, after the loudness peak at 65%, and the clamp holds it there.
            if ((i & 15) == 0) bp.Set(SampleRate, fromHz * MathF.Pow(toHz / fromHz, MathF.Min(1f, u * 1.3f)), 1.2f);
            float env = u < 0.65f ? u / 0.65f : (1f - u) / 0.35f;
            b[s0 + i] += amp * env * env * bp.BandPass(rng.Next()) * 2f;
        }
    }

    /// <summary>A rising saw through a low-pass opening with it: the "power up" of an upgrade.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddPowerSweep(float[] b, float start, float length, float fromHz, float toHz, float amp)
    {
        int s0 = SynthKit.Samples(start);
        int n = Math.Min(SynthKit.Samples(length), b.Length - s0);
        var lp = Svf.Create(SampleRate, fromHz * 3f, 1.5f);
        double p = 0, step = 0;
        for (int i = 0; i < n; i++)
        {
            float u = (float)i / n;
            if ((i & 15) == 0)
            {
                // Squaring u makes the pitch start slowly and accelerate: halfway from 180 to 900
                // Hz it has only reached about 269 Hz. The cutoff opens from 2 to 6 times the
                // pitch, so the tone brightens faster than it rises.
                float f = fromHz * MathF.Pow(toHz / fromHz, u * u);
                lp.Set(SampleRate, f * (2f + 4f * u), 1.5f);
                step = f / SampleRate;
            }
            p += step;
            if (p >= 1) p -= 1;
            // Ramps over the first and last tenth, 50 ms each for a 0.5 s sweep, so the saw
            // neither clicks in nor out.
            float env = MathF.Min(1f, u / 0.1f) * (u > 0.9f ? (1f - u) / 0.1f : 1f);
            b[s0 + i] += amp * env * lp.Low(SynthKit.Saw(p, step));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddWahNote(float[] b, float start, float freq, float hold, float amp, bool droop)
    {
        int s0 = SynthKit.Samples(start);
        // The 0.12 s matches the release passed to Adsr below; if only one changes, the note is
        // cut short or padded with silence.
        int n = Math.Min(SynthKit.Samples(hold + 0.12f), b.Length - s0);
        var lp = Svf.Create(SampleRate, freq * 2f, 2.2f);
        double p = 0, step = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SampleRate;
            if ((i & 15) == 0)
            {
                // A normal note opens and closes the filter once over its hold, from 1.2 to 4.2
                // times the pitch and back, and the clamp keeps it closed during the release. The
                // drooping note wobbles 2.5 times a second instead.
                float wah = droop ? 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 2.5f * t) : MathF.Sin(MathF.PI * MathF.Min(1f, t / hold));
                // Pitch holds for 0.3 s and then sags. With a hold of 1.1 s it ends, at 1.22 s,
                // about 5% lower, nearly a semitone. The hold must not be zero.
                float bend = droop ? 1f - 0.06f * MathF.Max(0f, t - 0.3f) / hold : 1f;
                float vibrato = droop ? 1f + 0.012f * MathF.Sin(2f * MathF.PI * 5f * t) : 1f;
                step = freq * bend * vibrato / SampleRate;
                lp.Set(SampleRate, freq * (1.2f + 3f * wah), 2.2f);
            }
            p += step;
            if (p >= 1) p -= 1;
            float env = SynthKit.Adsr(t, 0.03f, 0.1f, 0.8f, hold, 0.12f);
            b[s0 + i] += amp * env * lp.Low(SynthKit.Saw(p, step));
        }
    }
}
