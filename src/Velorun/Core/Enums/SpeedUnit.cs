namespace Velorun;

/// <summary>Displayed speed unit.</summary>
public enum SpeedUnit
{
    Kmh, Mph,
}
