namespace Velorun.Core;

/// <summary>
/// What the save groups, the run reset and the analytics line need from the bike catalogue. The catalogue registers
/// itself in <see cref="CoreServices.Bikes"/> when it starts; indices are catalogue positions (0 .. count - 1).
/// </summary>
public interface IBikeCatalogueStore
{
    int BikeCount { get; }

    /// <summary>Index of the first bike with this identifier; 0 when none has it.</summary>
    int GetSelectionIndexByMotorId(int id);

    /// <summary>Continues a run on this bike starts with, before the extra lives are added.</summary>
    int GetLifeCount(int index);

    /// <summary>The bike's identifier and its saved fields.</summary>
    BikeSaveState GetSaveState(int index);

    /// <summary>Replaces the bike's saved fields (the identifier, the factory paint and the upgrade maxima are not changed); the caller holds them to their ranges first.</summary>
    void SetSaveState(int index, in BikeSaveState state);
}
