using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Ride.Bike;

/// <summary>A material swap on one object; bike templates may list them, the ride applies none.</summary>
public sealed class MaterialChange
{
    public GameObject? objToBeChanged;
    public Material? oldMaterial;
    public Material? newMaterial;
}
