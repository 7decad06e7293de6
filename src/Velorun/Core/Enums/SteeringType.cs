namespace Velorun;

/// <summary>Steering scheme of the ride.</summary>
public enum SteeringType
{
    Tilt, Buttons, Handlebar, Gamepad,
}
