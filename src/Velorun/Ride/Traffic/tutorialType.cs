namespace Velorun.Ride.Traffic;

/// <summary>Stage of the first-run tutorial; the traffic places its cars by it and the HUD advances it.</summary>
public enum tutorialType
{
    accelerate, turnAvoid, brake, over,
}
