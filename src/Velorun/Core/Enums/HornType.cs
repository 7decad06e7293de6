namespace Velorun.Core.Enums;

/// <summary>Horn sound of a traffic vehicle.</summary>
public enum HornType
{
    Car, Bus, Truck,
}
