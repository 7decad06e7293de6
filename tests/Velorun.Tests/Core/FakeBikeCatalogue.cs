using Velorun.Core;

namespace Velorun.Tests.Core;

/// <summary>A catalogue of plain records, as the real one exposes itself to the save groups.</summary>
internal sealed class FakeBikeCatalogue : IBikeCatalogueStore
{
    public readonly List<BikeSaveState> Bikes = new();
    public readonly List<int> LifeCounts = new();

    /// <summary>Highest level of every upgrade of every bike (the catalogue's largest).</summary>
    public const int UpgradeMax = 5;

    /// <summary>Bikes with the given identifiers, the first one owned (as a fresh catalogue has it).</summary>
    public FakeBikeCatalogue(params int[] ids)
    {
        for (int i = 0; i < ids.Length; i++)
        {
            Bikes.Add(new BikeSaveState
            {
                uniqueId = ids[i], isOwned = i == 0,
                powerUpgradeMax = UpgradeMax, handlingUpgradeMax = UpgradeMax, brakingUpgradeMax = UpgradeMax,
            });
            LifeCounts.Add(BikeSaveState.DefaultLifeCount);
        }
    }

    public int BikeCount => Bikes.Count;

    public int GetSelectionIndexByMotorId(int id)
    {
        for (int i = 0; i < Bikes.Count; i++) if (Bikes[i].uniqueId == id) return i;
        return 0;
    }

    public int GetLifeCount(int index) => LifeCounts[index];
    public BikeSaveState GetSaveState(int index) => Bikes[index];
    public void SetSaveState(int index, in BikeSaveState state) => Bikes[index] = state;
}
