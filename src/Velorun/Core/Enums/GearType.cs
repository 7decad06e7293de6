namespace Velorun.Core.Enums;

/// <summary>Automatic or manual gears.</summary>
public enum GearType
{
    Auto, Manual,
}
