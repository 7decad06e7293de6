using System.Runtime.CompilerServices;

namespace Velorun.Assets.Sounds;

/// <summary>
/// One ringing mode (two-pole resonator): a unit impulse gives a unit sine that decays by 60 dB
/// in the given time. Banks of these make metal, glass and bells.
/// </summary>
internal struct Resonator
{
    private float b1, b2, gain, y1, y2;

    public static Resonator Create(float freq, float decay60)
    {
        var r = new Resonator();
        r.Set(freq, decay60);
        return r;
    }

    public void Set(float freq, float decay60)
    {
        float w = 2f * MathF.PI * Math.Clamp(freq, 5f, SoundSynth.SampleRate * 0.45f) / SoundSynth.SampleRate;
        float radius = MathF.Exp(-6.9078f / (MathF.Max(decay60, 0.001f) * SoundSynth.SampleRate));
        b1 = 2f * radius * MathF.Cos(w);
        b2 = -radius * radius;
        gain = MathF.Sin(w);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        float y = gain * x + b1 * y1 + b2 * y2;
        y2 = y1;
        y1 = y;
        return y;
    }
}
