using Velorun.Engine;

namespace Velorun.Ride.Atmosphere;

/// <summary>A template with a number of copies; scene tools may list them, the ride reads none.</summary>
public sealed class ObjectCountPair
{
    public GameObject? ObjectPrefab;
    public int ObjectCount;
}
