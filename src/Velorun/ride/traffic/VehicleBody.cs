namespace Velorun;

/// <summary>Body type of a traffic vehicle template.</summary>
public enum VehicleBody
{
    Hatch, Saloon, Estate, Van, Pickup, Bus, Truck, SemiTruck,
}
