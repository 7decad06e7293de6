namespace Velorun.Menus.Shell;

/// <summary>What the keyboard walks through: the start screen, a page, or the overlay on top.</summary>
public enum MenuNavContext
{
    None, StartScreen, Main, Garage, GameMode, Location, Career, Share, Density, Settings, Store, Social, Profile, Exit, Count,
}
