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
