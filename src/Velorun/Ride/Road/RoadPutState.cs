namespace Velorun.Ride.Road;

/// <summary>Which piece of the current road group is laid next.</summary>
public enum RoadPutState
{
    Starting, Inner, Ending,
}
