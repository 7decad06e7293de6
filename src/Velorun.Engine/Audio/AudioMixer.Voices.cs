using System.Numerics;

namespace Velorun.Engine.Audio;

public static partial class AudioMixer
{
    /// <summary>One-shots playing at once; the oldest gives way to a new one beyond this (enough for a crash with debris over traffic passes).</summary>
    public const int MaxVoices = 32;

    private struct Voice
    {
        public AudioSource? Source;
        public AudioClip Clip;
        public double Position;
        public float Scale, LastGain;
        public long Serial;
    }

    private static readonly Voice[] voices = new Voice[MaxVoices];
    private static long voiceSerial;

    /// <summary>One-shots currently playing.</summary>
    public static int ActiveVoiceCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < voices.Length; i++) if (voices[i].Source != null) n++;
            return n;
        }
    }

    internal static void StartVoice(AudioSource source, AudioClip clip, float volumeScale)
    {
        int slot = -1;
        long oldest = long.MaxValue;
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].Source == null) { slot = i; break; }
            if (voices[i].Serial < oldest) { oldest = voices[i].Serial; slot = i; }
        }
        voices[slot] = new Voice
        {
            Source = source,
            Clip = clip,
            Position = 0,
            Scale = volumeScale,
            LastGain = float.NaN,
            Serial = ++voiceSerial,
        };
    }

    internal static void StopVoicesOf(AudioSource source)
    {
        for (int i = 0; i < voices.Length; i++)
            if (ReferenceEquals(voices[i].Source, source)) voices[i] = default;
    }

    private static void ClearVoices()
    {
        Array.Clear(voices);
        voiceSerial = 0;
    }

    /// <summary>
    /// The tick of a mixer no one hears: every playback position moves on and a one-off still ends where it would, but
    /// no samples are made and the output gets nothing. Generators are not run (their state is only what they sound like).
    /// </summary>
    private static void AdvanceUnheard(int frames)
    {
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (!s.playing || s.paused) continue;
            s.hasLastGain = false;
            if (s.generator != null) continue;
            var clip = s.clip;
            if (clip == null) { s.playing = false; continue; }
            double step = s.pitch * (double)clip.sampleRate / SampleRate;
            if (ClipRenderer.Advance(clip, ref s.position, step, s.loop, frames))
            {
                s.playing = false;
                s.position = 0;
            }
        }
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            var s = v.Source;
            if (s == null || s.paused) continue;
            v.LastGain = float.NaN;
            double step = s.pitch * (double)v.Clip.sampleRate / SampleRate;
            if (ClipRenderer.Advance(v.Clip, ref v.Position, step, false, frames)) v = default;
        }
        lastFrames = 0;
        LastBlockPeak = 0f;
        TickCount++;
        FramesMixed += frames;
    }

    private static void MixVoices(Span<float> mix, int frames, bool hasEar, Vector3 ear)
    {
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            var s = v.Source;
            if (s == null || s.paused) continue;
            float target = s.mute ? 0f : s.volume * v.Scale * SpatialGain(s, hasEar, ear);
            float from = float.IsNaN(v.LastGain) ? target : v.LastGain;
            v.LastGain = target;
            double step = s.pitch * (double)v.Clip.sampleRate / SampleRate;
            if (ClipRenderer.Mix(v.Clip, ref v.Position, step, false, mix, frames, from, target)) v = default;
        }
    }
}
