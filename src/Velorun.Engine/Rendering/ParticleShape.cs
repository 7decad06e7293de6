namespace Velorun.Engine.Rendering;

/// <summary>Where new particles start and which way they fly (always along the system's local +z, spread by the shape).</summary>
public enum ParticleShape
{
    /// <summary>From a disc of <see cref="ParticleSystem.shapeRadius"/>, within <see cref="ParticleSystem.shapeAngle"/> of +z.</summary>
    Cone,

    /// <summary>From anywhere in a box of <see cref="ParticleSystem.shapeBoxSize"/>, straight along +z (rain, snow).</summary>
    Box,

    /// <summary>From inside a sphere of <see cref="ParticleSystem.shapeRadius"/>, outward (bursts, sparks).</summary>
    Sphere,
}
