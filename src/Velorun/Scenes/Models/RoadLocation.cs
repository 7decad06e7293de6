namespace Velorun.Scenes.Models;

/// <summary>
/// The four ride locations as the model builders know them; the values run in the same order as the game's own
/// location enumeration, so a cast between the two is exact.
/// </summary>
public enum RoadLocation
{
    Highway,
    Desert,
    City,
    Winter,
}
