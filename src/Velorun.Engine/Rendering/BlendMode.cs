namespace Velorun.Engine.Rendering;

/// <summary>How a material's colour meets what is already drawn.</summary>
public enum BlendMode
{
    /// <summary>Writes colour and depth.</summary>
    Opaque,

    /// <summary>Alpha blended, drawn after the opaque pass far to near, no depth write (glass, blob shadows).</summary>
    Alpha,

    /// <summary>Added to what is there, no depth write (ground lights, glows, sparks).</summary>
    Additive,
}
