namespace Velorun;

/// <summary>Body style of a catalogue bike: which frame, fairing and riding position the model makers build.</summary>
public enum BikeFamily
{
    Sport, Naked, Touring, Cruiser, Supermoto,
}
