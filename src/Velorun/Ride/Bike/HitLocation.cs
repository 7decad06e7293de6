namespace Velorun.Ride.Bike;

/// <summary>Side of a slow traffic hit, relative to the vehicle.</summary>
public enum HitLocation
{
    Left, Right, Back,
}
