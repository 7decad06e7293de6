using System.Runtime.CompilerServices;

namespace Velorun.Assets.Sounds;

/// <summary>Seeded white noise (xorshift32) so every generated clip is the same on every start.</summary>
internal struct NoiseSource
{
    private uint state;

    public NoiseSource(uint seed)
    {
        // A zero state would stay zero forever.
        state = seed == 0 ? 0x9E3779B9u : seed;
        for (int i = 0; i < 4; i++) Step();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private uint Step()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next() => (int)Step() * (1f / 2147483648f);

    /// <summary>Uniform in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next01() => (Step() >> 8) * (1f / 16777216f);

    /// <summary>Uniform in [min, max).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Range(float min, float max) => min + (max - min) * Next01();

    /// <summary>Uniform integer in [0, count).</summary>
    public int Below(int count) => (int)(Next01() * count);
}
