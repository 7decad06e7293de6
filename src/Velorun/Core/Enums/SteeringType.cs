namespace Velorun.Core.Enums;

/// <summary>Steering scheme of the ride.</summary>
public enum SteeringType
{
    Tilt, Buttons, Handlebar, Gamepad,
}
