namespace Velorun.Scenes.Models;

/// <summary>
/// Stateless hash noise for placing scenery: the same variant always gives the same road piece, and building models
/// never draws from the game's seeded random, so a replayed ride is not shifted by what the scene happened to build.
/// </summary>
internal static class ModelNoise
{
    /// <summary>A value in [0, 1) from a seed and an index.</summary>
    public static float Value(int seed, int index)
    {
        uint h = (uint)seed * 0x9E3779B1u ^ (uint)index * 0x85EBCA77u;
        h ^= h >> 15; h *= 0x2C1B3C6Du;
        h ^= h >> 12; h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>A value in [min, max).</summary>
    public static float Range(int seed, int index, float min, float max) => min + (max - min) * Value(seed, index);

    /// <summary>An integer in [min, max).</summary>
    public static int RangeInt(int seed, int index, int min, int max) =>
        max <= min ? min : min + Math.Min(max - min - 1, (int)(Value(seed, index) * (max - min)));
}
