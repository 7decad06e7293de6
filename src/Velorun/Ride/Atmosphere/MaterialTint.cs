using System.Numerics;
using Velorun.Engine.Rendering;

namespace Velorun.Ride.Atmosphere;

/// <summary>A material with a tint vector (white unless set); scene tools may list them, the ride reads none.</summary>
public sealed class MaterialTint
{
    public Material? material;
    public Vector4 tint = new(1f, 1f, 1f, 1f);
}
