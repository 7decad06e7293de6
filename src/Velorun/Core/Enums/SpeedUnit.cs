namespace Velorun.Core.Enums;

/// <summary>Displayed speed unit.</summary>
public enum SpeedUnit
{
    Kmh, Mph,
}
