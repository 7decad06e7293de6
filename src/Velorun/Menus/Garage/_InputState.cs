namespace Velorun.Menus.Garage;

/// <summary>Phase of a raw input sample.</summary>
public enum _InputState
{
    /// <summary>Held or moving.</summary>
    On = 0,
    /// <summary>Began this frame.</summary>
    Down = 1,
    /// <summary>Ended this frame.</summary>
    Up = 2,
}
