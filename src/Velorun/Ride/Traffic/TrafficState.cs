namespace Velorun.Ride.Traffic;

/// <summary>What a traffic vehicle is doing: driving in its lane or moving to another.</summary>
public enum TrafficState
{
    GoingForward, ChangingLane,
}
