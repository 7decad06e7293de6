namespace Velorun.Core.Enums;

/// <summary>Page of the menu's run set-up flow.</summary>
public enum MenuMode
{
    Garage, GameMode, Location, Career,
}
