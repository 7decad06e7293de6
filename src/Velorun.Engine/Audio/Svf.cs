using System.Runtime.CompilerServices;

namespace Velorun.Engine.Audio;

/// <summary>
/// Trapezoidal state-variable filter: low, band and high outputs at once. Chosen over a direct-form biquad because
/// its cutoff can be swept every few samples without zipper noise or blow-ups; the engine's voices and the game's
/// sound synthesis share it.
/// </summary>
public struct Svf
{
    private float ic1, ic2, a1, a2, a3, k;

    /// <summary>Band output of the last <see cref="Process"/>, unit gain at the centre.</summary>
    public float Band;

    /// <summary>High output of the last <see cref="Process"/>.</summary>
    public float High;

    public static Svf Create(int sampleRate, float cutoff, float q)
    {
        var f = new Svf();
        f.Set(sampleRate, cutoff, q);
        return f;
    }

    /// <summary>Retunes the filter; the state is kept, so a sweep is smooth.</summary>
    public void Set(int sampleRate, float cutoff, float q)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, sampleRate * 0.45f) / sampleRate);
        k = 1f / MathF.Max(q, 0.05f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample and returns the low-pass output; band and high are left in the fields.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        Band = k * v1;
        High = x - k * v1 - v2;
        return v2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Low(float x) => Process(x);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float BandPass(float x)
    {
        Process(x);
        return Band;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HighPass(float x)
    {
        Process(x);
        return High;
    }
}
