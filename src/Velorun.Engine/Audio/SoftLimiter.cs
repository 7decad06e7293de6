namespace Velorun.Engine.Audio;

/// <summary>
/// Keeps the master mix inside -1..1 without hard clipping: a gain envelope (fast attack, slow release) pulls loud
/// passages down to the knee, and a tanh-shaped knee rounds off whatever overshoots during the attack.
/// Below the knee and with nothing loud before, the signal passes unchanged.
/// </summary>
internal sealed class SoftLimiter
{
    /// <summary>Level where limiting starts; chosen to leave quiet mixes untouched and 10 % of headroom for the knee.</summary>
    public const float Knee = 0.9f;

    private readonly float attack, release;
    private float gain = 1f;

    /// <param name="sampleRate">Frames per second of the mix.</param>
    public SoftLimiter(int sampleRate)
    {
        // 1 ms attack keeps the onset of a crash from splattering; 150 ms release avoids audible pumping on engine notes.
        attack = 1f - MathF.Exp(-1f / (0.001f * sampleRate));
        release = 1f - MathF.Exp(-1f / (0.150f * sampleRate));
    }

    /// <summary>Current envelope gain (1 = not limiting).</summary>
    public float Gain => gain;

    public void Reset() => gain = 1f;

    /// <summary>Limits interleaved stereo frames in place; non-finite samples become silence.</summary>
    public void Process(Span<float> stereo)
    {
        float g = gain;
        for (int k = 0; k + 1 < stereo.Length; k += 2)
        {
            float l = stereo[k], r = stereo[k + 1];
            if (!float.IsFinite(l)) l = 0f;
            if (!float.IsFinite(r)) r = 0f;
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            float target = peak > Knee ? Knee / peak : 1f;
            g += (target - g) * (target < g ? attack : release);
            stereo[k] = Shape(l * g);
            stereo[k + 1] = Shape(r * g);
        }
        gain = g;
    }

    /// <summary>Identity up to the knee, then a tanh curve that approaches but never reaches full scale.</summary>
    private static float Shape(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee) return x;
        float y = Knee + (1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee));
        return x < 0f ? -y : y;
    }
}
