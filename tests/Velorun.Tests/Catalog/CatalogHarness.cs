using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Catalog;

/// <summary>A fresh application run with an empty store: core state, seams and the two single-instance caches reset.</summary>
public sealed class CatalogHarness : EngineHarness
{
    public CatalogHarness()
    {
        ResetRun();
        CareerTexts.ResetToStandIns();
        MissionManager.UseFakeLevel = () => false;
        MissionManager.FakeLevel = () => 1;
    }

    /// <summary>Forgets the live catalogue and mission table as a restart would; the store keeps what was saved.</summary>
    public void Restart()
    {
        var bikes = EngineObject.FindObjectOfType<MotorManager>(true);
        if (bikes != null) EngineObject.DestroyImmediate(bikes.gameObject);
        var missions = EngineObject.FindObjectOfType<MissionManager>(true);
        if (missions != null) EngineObject.DestroyImmediate(missions.gameObject);
        ResetRun();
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

    private static void ResetRun()
    {
        CoreState.ResetAll();
        SceneSingleton<MotorManager>.ClearCache();
        SceneSingleton<MissionManager>.ClearCache();
    }

    public override void Dispose()
    {
        Restart();
        CareerTexts.ResetToStandIns();
        MissionManager.UseFakeLevel = () => false;
        base.Dispose();
    }
}
