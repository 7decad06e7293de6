using System.Numerics;
using Velorun.Engine;

namespace Velorun.Ride.Atmosphere;

/// <summary>The baked-lighting values of a renderer's object, as <see cref="LightmapConnection"/> hands them on.</summary>
public sealed class LightmapInfo : Component
{
    public int lightmapIndex = -1;
    public Vector4 lightmapScaleOffset = new(1f, 1f, 0f, 0f);
}
