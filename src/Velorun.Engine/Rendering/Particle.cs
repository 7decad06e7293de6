using System.Numerics;

namespace Velorun.Engine.Rendering;

/// <summary>One live particle; positions in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds left to live and the lifetime it started with.</summary>
    public float Remaining, Lifetime;

    /// <summary>Size in metres at birth.</summary>
    public float Size;
    public Color Color;
}
