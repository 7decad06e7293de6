namespace Velorun.Hud;

/// <summary>Where a close-call text rises: left or right of the bike, or in the centre.</summary>
public enum CloseCallLocation
{
    Left, Right, Center,
}
