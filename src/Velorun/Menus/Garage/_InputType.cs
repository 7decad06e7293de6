namespace Velorun.Menus.Garage;

/// <summary>Where a raw input sample came from.</summary>
public enum _InputType
{
    None = 0,
    Mouse1 = 1,
    Mouse2 = 2,
    Touch = 3,
}
