using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Ride.Atmosphere;

/// <summary>A material with a colour (white unless set); scene tools may list them, the ride reads none.</summary>
public sealed class DefaultMaterial
{
    public Material? material;
    public Color color = Color.white;
}
