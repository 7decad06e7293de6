namespace Velorun.Engine.Audio;

/// <summary>The inner loops of the mixer: a 16-bit clip resampled by linear interpolation, or a mono block, added into a stereo mix with a gain ramp.</summary>
internal static class ClipRenderer
{
    /// <summary>
    /// Adds <paramref name="frames"/> output frames of <paramref name="clip"/> from <paramref name="position"/> (clip frames,
    /// advanced by <paramref name="step"/> per output frame) into the interleaved stereo <paramref name="mix"/>, the gain
    /// moving linearly from <paramref name="gainFrom"/> to <paramref name="gainTo"/>. Returns true when a non-looping clip
    /// reached its end within the block (the rest of the block stays untouched).
    /// </summary>
    public static bool Mix(AudioClip clip, ref double position, double step, bool loop, Span<float> mix, int frames, float gainFrom, float gainTo)
    {
        short[] d = clip.RawData;
        int n = clip.samples;
        if (n == 0) return true;
        // The 16-bit steps back to floats, folded into the gain: one multiply per sample.
        const float toFloat = 1f / AudioClip.FullScale;
        float dg = (gainTo - gainFrom) / frames * toFloat, g = gainFrom * toFloat;
        double p = position;
        bool stereo = clip.channels == 2;
        for (int f = 0; f < frames; f++)
        {
            if (p >= n)
            {
                if (!loop) { position = p; return true; }
                p %= n;
            }
            int i = (int)p;
            float t = (float)(p - i);
            int j = i + 1;
            if (j >= n) j = loop ? 0 : i; // a looping clip interpolates across the seam; a one-off holds its last frame
            g += dg;
            if (stereo)
            {
                float l0 = d[2 * i], r0 = d[2 * i + 1];
                mix[2 * f] += (l0 + (d[2 * j] - l0) * t) * g;
                mix[2 * f + 1] += (r0 + (d[2 * j + 1] - r0) * t) * g;
            }
            else
            {
                float s0 = d[i];
                float s = (s0 + (d[j] - s0) * t) * g;
                mix[2 * f] += s;
                mix[2 * f + 1] += s;
            }
            p += step;
        }
        position = p;
        return !loop && p >= n;
    }

    /// <summary>
    /// Moves <paramref name="position"/> on as <see cref="Mix"/> would over <paramref name="frames"/>, without
    /// touching samples; true when a one-off clip has ended.
    /// </summary>
    public static bool Advance(AudioClip clip, ref double position, double step, bool loop, int frames)
    {
        int n = clip.samples;
        if (n == 0) return true;
        double p = position;
        if (loop && p >= n) p %= n;
        p += step * frames;
        position = p;
        return !loop && p >= n;
    }

    /// <summary>
    /// Adds a mono block to both channels of the stereo mix with a linear gain ramp. Non-finite samples (a faulty
    /// generator) are taken as silence so they cannot spoil the rest of the mix.
    /// </summary>
    public static void AddMono(ReadOnlySpan<float> mono, Span<float> mix, float gainFrom, float gainTo)
    {
        int frames = mono.Length;
        float dg = (gainTo - gainFrom) / frames, g = gainFrom;
        for (int f = 0; f < frames; f++)
        {
            g += dg;
            float x = mono[f];
            float s = (float.IsFinite(x) ? x : 0f) * g;
            mix[2 * f] += s;
            mix[2 * f + 1] += s;
        }
    }
}
