using Velorun.Engine.Audio;
using System.Runtime.CompilerServices;

namespace Velorun.Assets.Sounds;

public static partial class SoundSynth
{
    // 90 beats a minute makes a sixteenth exactly 7350 samples, so every note lands on a whole sample
    // and the 12-bar loop (32 s) repeats without drift.
    private const int Sixteenth = 7350;
    private const int Bar = 16 * Sixteenth;
    private const int CycleBars = 4;
    private const int Cycles = 3;

    // One four-bar cycle, played three times with the arpeggio and drums building a little each time:
    // Dm9, Bbmaj9, Fmaj9, Cadd9. The voicings share A and C so the pad barely moves between chords.
    private static readonly int[][] padChords =
    [
        [57, 60, 64, 65],
        [57, 60, 62, 65],
        [57, 60, 64, 67],
        [55, 60, 62, 64],
    ];
    private static readonly int[] bassRoots = [38, 34, 41, 36];
    private static readonly int[] bellLine = [76, 74, 72, 74];

    /// <summary>
    /// The calm menu loop: a slow filtered pad, a soft plucked bass, a light FM arpeggio with a dotted echo,
    /// a gentle kick, hats and snaps, and a few bells. Notes that ring past the end wrap to the start and the
    /// echo and reverb are run round the loop, so the seam cannot be heard.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] MenuMusic()
    {
        var rng = new NoiseSource(9001u);
        int cycle = CycleBars * Bar;
        int length = Cycles * cycle;
        var mix = new float[length];
        var echoBus = new float[length];
        var send = new float[length];

        // Pad and bass are identical in every cycle: render one cycle and lay it down three times.
        var pad = RenderPadCycle(cycle);
        var bass = new float[cycle];
        for (int bar = 0; bar < CycleBars; bar++) AddBassBar(bass, bar * Bar, SynthKit.MidiHz(bassRoots[bar]));
        for (int c = 0; c < Cycles; c++)
        {
            int o = c * cycle;
            for (int i = 0; i < cycle; i++)
            {
                mix[o + i] += pad[i] + bass[i];
                send[o + i] += 0.4f * pad[i];
            }
        }

        // The arpeggio repeats a dozen pitches: each is rendered once and then laid down scaled.
        var arpNotes = new float[128][];
        ReadOnlySpan<int> arpUp = [0, 1, 2, 3, 2, 1, 2, 3, 0, 1, 2, 3, 3, 2, 1, 2];
        for (int c = 0; c < Cycles; c++)
        {
            for (int bar = 0; bar < CycleBars; bar++)
            {
                int barStart = (c * CycleBars + bar) * Bar;
                int[] chord = padChords[bar];
                for (int s = 0; s < 16; s++)
                {
                    // First cycle eighths only; then sixteenths; the last cycle lifts two steps an octave.
                    if (c == 0 && (s & 1) == 1) continue;
                    int note = chord[arpUp[s]] + 12 + (c == 2 && (s == 4 || s == 12) ? 12 : 0);
                    float accent = s % 4 == 0 ? 1f : 0.7f;
                    float amp = 0.13f * accent * rng.Range(0.85f, 1f);
                    if (arpNotes[note] == null)
                    {
                        var one = new float[SynthKit.Samples(0.27f)];
                        SynthKit.AddFmNote(one, 0f, SynthKit.MidiHz(note), 1f, 0.32f, 2f, 0.9f);
                        arpNotes[note] = one;
                    }
                    AddWrapped(echoBus, arpNotes[note]!, barStart + s * Sixteenth, amp);
                }
                if (c > 0) SynthKit.AddBell(echoBus, (float)(barStart + (c == 2 ? 8 * Sixteenth : 0)) / SampleRate, SynthKit.MidiHz(bellLine[bar]), 0.07f, 1.6f, wrap: true);
                AddDrumBar(mix, send, ref rng, barStart, c);
            }
        }

        ApplyLoopEcho(echoBus, 3 * Sixteenth, 0.38f, 0.45f);
        for (int i = 0; i < length; i++)
        {
            mix[i] += echoBus[i];
            send[i] += 0.6f * echoBus[i];
        }
        ApplyLoopReverb(mix, send, new RoomReverb(1.25f, 0.84f, 0.45f), 0.35f);
        for (int i = 0; i < length; i++) mix[i] = SynthKit.SoftClip(mix[i] * 1.1f);
        return mix;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] RenderPadCycle(int cycle)
    {
        var dry = new float[cycle];
        float barSeconds = (float)Bar / SampleRate;
        for (int bar = 0; bar < CycleBars; bar++)
        {
            foreach (int note in padChords[bar])
            {
                float f = SynthKit.MidiHz(note);
                int n = SynthKit.Samples(barSeconds + 1.4f);
                double st1 = f * 1.004 / SampleRate, st2 = f * 0.996 / SampleRate;
                double p1 = 0.1 * note % 1.0, p2 = 0.73 * note % 1.0;
                int s0 = bar * Bar;
                float env = 0f;
                for (int i = 0; i < n; i++)
                {
                    if ((i & 31) == 0) env = 0.06f * SynthKit.Adsr((float)i / SampleRate, 0.9f, 0.5f, 0.85f, barSeconds, 1.4f);
                    int j = s0 + i;
                    if (j >= cycle) j -= cycle;
                    dry[j] += env * (SynthKit.Saw(p1, st1) + SynthKit.Saw(p2, st2));
                    p1 += st1; if (p1 >= 1) p1 -= 1;
                    p2 += st2; if (p2 >= 1) p2 -= 1;
                }
            }
        }
        // A slow filter sweep with the cycle's period; two passes so the filter state is periodic too.
        var pad = new float[cycle];
        var lp = Svf.Create(SampleRate, 900f, 0.8f);
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < cycle; i++)
            {
                if ((i & 31) == 0) lp.Set(SampleRate, 1200f + 600f * SynthKit.Sine((double)i / cycle), 0.8f);
                pad[i] = lp.Low(dry[i]);
            }
        }
        return pad;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddBassBar(float[] b, int barStart, float root)
    {
        ReadOnlySpan<int> at = [0, 6, 8, 14];
        ReadOnlySpan<int> len = [5, 2, 5, 2];
        for (int k = 0; k < at.Length; k++)
        {
            float f = k == 3 ? root * 2f : root;
            float hold = (float)(len[k] * Sixteenth) / SampleRate;
            int s0 = barStart + at[k] * Sixteenth;
            int n = SynthKit.Samples(hold + 0.1f);
            // A rotating phasor gives sin and cos; the second and third harmonics follow from them.
            double w = 2.0 * Math.PI * f / SampleRate, cw = Math.Cos(w), sw = Math.Sin(w);
            double c = 1.0, s = 0.0;
            float env = 0f;
            for (int i = 0; i < n; i++)
            {
                if ((i & 15) == 0) env = 0.32f * SynthKit.Adsr((float)i / SampleRate, 0.008f, 0.2f, 0.6f, hold, 0.1f);
                float sf = (float)s, cf = (float)c;
                float x = sf + 0.6f * sf * cf + 0.08f * sf * (3f - 4f * sf * sf);
                b[(s0 + i) % b.Length] += 0.75f * env * x;
                double nc = c * cw - s * sw;
                s = s * cw + c * sw;
                c = nc;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddDrumBar(float[] mix, float[] send, ref NoiseSource rng, int barStart, int cycleIndex)
    {
        int length = mix.Length;
        for (int k = 0; k < 2; k++)
        {
            int s0 = barStart + k * 8 * Sixteenth;
            int n = SynthKit.Samples(0.3f);
            double p = 0;
            float drop = 1f, dropK = SynthKit.Decay(0.03f);
            float env = 0.42f, envK = SynthKit.Decay(0.09f);
            int attack = SynthKit.Samples(0.002f);
            for (int i = 0; i < n; i++)
            {
                p += (45f + 65f * drop) / SampleRate;
                float a = i < attack ? (float)i / attack : 1f;
                mix[(s0 + i) % length] += 0.8f * a * env * SynthKit.Sine(p);
                drop *= dropK;
                env *= envK;
            }
        }
        var hat = Svf.Create(SampleRate, 7500f, 0.8f);
        for (int s = 0; s < 16; s++)
        {
            bool offbeat = s % 4 == 2;
            bool ghost = cycleIndex > 0 && (s & 1) == 1;
            if (!offbeat && !ghost) continue;
            float amp = offbeat ? 0.05f : 0.018f;
            int s0 = barStart + s * Sixteenth;
            int n = SynthKit.Samples(0.05f);
            float env = amp, envK = SynthKit.Decay(0.018f);
            for (int i = 0; i < n; i++)
            {
                mix[(s0 + i) % length] += env * hat.HighPass(rng.Next());
                env *= envK;
            }
        }
        if (cycleIndex == 0) return;
        var snap = Svf.Create(SampleRate, 1900f, 1.1f);
        for (int k = 0; k < 2; k++)
        {
            int s0 = barStart + (4 + 8 * k) * Sixteenth;
            int n = SynthKit.Samples(0.15f);
            float env = 0.11f, envK = SynthKit.Decay(0.035f);
            int attack = SynthKit.Samples(0.001f);
            for (int i = 0; i < n; i++)
            {
                float x = (i < attack ? (float)i / attack : 1f) * env * snap.BandPass(rng.Next());
                env *= envK;
                mix[(s0 + i) % length] += x;
                send[(s0 + i) % length] += 1.5f * x;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddWrapped(float[] into, float[] from, int start, float gain)
    {
        int length = into.Length;
        for (int i = 0; i < from.Length; i++)
        {
            int j = start + i;
            if (j >= length) j -= length;
            into[j] += gain * from[i];
        }
    }

    /// <summary>Feedback echo run twice round the loop, so the repeats that fall past the end come back at the start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ApplyLoopEcho(float[] bus, int delay, float feedback, float wet)
    {
        int length = bus.Length;
        var line = new float[length];
        for (int lap = 0; lap < 2; lap++)
        {
            for (int i = 0; i < length; i++)
            {
                int j = i - delay;
                if (j < 0) j += length;
                line[i] = bus[i] + feedback * line[j];
            }
        }
        for (int i = 0; i < length; i++)
        {
            int j = i - delay;
            if (j < 0) j += length;
            bus[i] += wet * line[j];
        }
    }

    /// <summary>Reverb of a looped send, warmed up on the loop's last seconds so its tail carries over the seam.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ApplyLoopReverb(float[] mix, float[] send, RoomReverb reverb, float wet)
    {
        int warm = Math.Min(send.Length, SynthKit.Samples(5f));
        for (int i = send.Length - warm; i < send.Length; i++) reverb.Process(send[i]);
        for (int i = 0; i < send.Length; i++) mix[i] += wet * reverb.Process(send[i]);
    }
}
