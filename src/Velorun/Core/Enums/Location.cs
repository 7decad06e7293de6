namespace Velorun.Core.Enums;

/// <summary>Where a run is ridden; the names are localisation keys and the middle of the game-scene names.</summary>
public enum Location
{
    Highway, Desert, City, Winter,
}
