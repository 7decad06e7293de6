namespace Velorun;

/// <summary>Automatic or manual gears.</summary>
public enum GearType
{
    Auto, Manual,
}
