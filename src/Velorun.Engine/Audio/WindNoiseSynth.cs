using System.Runtime.CompilerServices;

namespace Velorun.Engine.Audio;

/// <summary>
/// Real-time wind noise around the rider's helmet: filtered noise whose level and brightness rise with
/// speed, with slow gusts. Same block interface as <see cref="EngineVoiceSynth"/>; allocates nothing.
/// </summary>
public sealed class WindNoiseSynth : IAudioGenerator
{
    private const int ControlBlock = 16;

    private float speed01, volume = 1f;
    private float sSpeed, sVolume;
    private int rate;
    private bool warnedRate;
    private float dt, kSmooth;
    private Svf roar, hiss, buffet;
    private float roarLevel, hissLevel, buffetLevel;
    private float gust1, gust2;
    private uint noise = 0x6C8E9CF5u;

    /// <summary>Speed as a fraction of the top speed, 0..1.</summary>
    public float Speed01 { get => speed01; set => speed01 = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : speed01; }

    /// <summary>Output volume 0..1.</summary>
    public float Volume { get => volume; set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volume; }

    /// <summary>Fills <paramref name="output"/> with mono samples in -1..1 at <paramref name="sampleRate"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> output, int sampleRate)
    {
        if (sampleRate < 8000 || sampleRate > 192000)
        {
            if (!warnedRate) Log.Warning("WindNoiseSynth: sample rate " + sampleRate + " out of range, rendering silence");
            warnedRate = true;
            output.Clear();
            return;
        }
        if (sampleRate != rate)
        {
            rate = sampleRate;
            dt = 1f / sampleRate;
            // The game sets the speed once a frame; 30 ms of smoothing hides the steps.
            kSmooth = 1f - MathF.Exp(-dt / 0.03f);
        }
        for (int start = 0; start < output.Length; start += ControlBlock)
        {
            int end = Math.Min(start + ControlBlock, output.Length);
            UpdateControl();
            for (int i = start; i < end; i++)
            {
                sSpeed += (speed01 - sSpeed) * kSmooth;
                sVolume += (volume - sVolume) * kSmooth;
                // Separate noise for each band: one shared source would cancel where the bands overlap.
                float low = roar.Process(Noise());
                hiss.Process(Noise());
                float thump = buffet.Process(Noise());
                float s = sSpeed;
                float gust = 1f + 0.3f * s * Math.Clamp(gust2, -1.5f, 1.5f);
                float y = gust * (roarLevel * low + hissLevel * hiss.Band + buffetLevel * thump);
                // Level follows speed^1.5: barely there in town, a roar at the top.
                output[i] = EngineVoiceSynth.SoftClip(y * s * MathF.Sqrt(s) * sVolume) * 0.9f;
            }
        }
    }

    private void UpdateControl()
    {
        float s = sSpeed;
        roar.Set(rate, 180f + 1400f * s * s, 0.6f);
        hiss.Set(rate, 900f + 3800f * s * s, 0.8f);
        buffet.Set(rate, 90f, 0.9f);
        roarLevel = 1.1f;
        hissLevel = 0.15f + 0.45f * s;
        buffetLevel = 1.4f * s;
        float k = 0.7f * ControlBlock * dt * 6.28f;
        gust1 += k * (Noise() * 2.5f - gust1);
        gust2 += k * (gust1 * 4f - gust2);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Noise()
    {
        uint v = noise;
        v ^= v << 13;
        v ^= v >> 17;
        v ^= v << 5;
        noise = v;
        return (int)v * (1f / 2147483648f);
    }
}
