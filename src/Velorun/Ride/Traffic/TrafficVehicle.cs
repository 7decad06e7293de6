using Velorun.Engine;

namespace Velorun.Ride.Traffic;

/// <summary>One pooled vehicle: its scene object, transform, contact collider and mover.</summary>
public sealed class TrafficVehicle
{
    public GameObject obj;
    public Transform trans;
    public Collider? collider;
    public TrafficMover trafficMover;

    public TrafficVehicle(GameObject obj, Collider? collider, TrafficMover trafficMover)
    {
        this.obj = obj;
        trans = obj.transform;
        this.collider = collider;
        this.trafficMover = trafficMover;
    }
}
