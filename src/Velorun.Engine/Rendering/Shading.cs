namespace Velorun.Engine.Rendering;

/// <summary>Which path of the one shader a material takes.</summary>
public enum Shading
{
    /// <summary>Directional light, ambient, lamps, fog, emission, vertex colour and tint.</summary>
    Lit,

    /// <summary>Vertex colour x colour x texture, plus fog (lamp glass, particles, shadows, text).</summary>
    Unlit,

    /// <summary>A gradient by view direction from the bottom through the horizon to the top colour (or a texture), no fog.</summary>
    Sky,
}
