using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Catalog;

/// <summary>A fresh application run with an empty store; a restart forgets the live catalogue and mission table.</summary>
public sealed class CatalogHarness : EngineHarness
{
    public CatalogHarness()
    {
        MissionManager.UseFakeLevel = () => false;
        MissionManager.FakeLevel = () => 1;
    }

    /// <summary>Creates the catalogue and runs its start (the saved bike stats are loaded there).</summary>
    public MotorManager StartCatalogue()
    {
        var m = MotorManager.CreateCatalogue();
        Step();
        return m;
    }

    /// <summary>Creates the catalogue, then the mission table, in the main scene's order.</summary>
    public MissionManager StartCareer()
    {
        StartCatalogue();
        return MissionManager.CreateTable();
    }
}
