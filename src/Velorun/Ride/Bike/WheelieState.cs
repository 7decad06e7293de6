namespace Velorun.Ride.Bike;

/// <summary>Wheelie cycle of the bike: the charge fills while Charging, a full charge is Charged, a press prepares, then it wheels.</summary>
public enum WheelieState
{
    Preparing, Charging, Charged, Wheeling,
}
