namespace Velorun.Scenes.Models;

/// <summary>Traffic body types, from the small hatch to the 16 m articulated lorry.</summary>
public enum VehicleKind
{
    Hatch,
    Saloon,
    Estate,
    Van,
    Pickup,
    Bus,
    /// <summary>Rigid box truck, 10 m.</summary>
    Truck,
    /// <summary>Tractor and trailer, 16.5 m.</summary>
    SemiTruck,
}
