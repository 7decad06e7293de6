using Velorun.Engine;

namespace Velorun;

/// <summary>
/// What the traffic and the run add to a game scene: the traffic catalogue (vehicle lists and lane layouts) with the
/// traffic manager, the run manager with its gate templates, and the HUD stand-in. All at the origin: the ride's
/// space is their local space.
/// </summary>
public static class RideRunContent
{
    public const string TrafficObjectName = "TrafficManager";
    public const string RunObjectName = "GameManager";
    public const string HudObjectName = "InGameHUD";

    /// <summary>Registers the vehicle and gate templates (once, at start-up).</summary>
    public static void RegisterTemplates()
    {
        VehicleCatalogue.Register();
        RunGates.Register();
    }

    /// <summary>Adds the traffic, the run manager and the HUD stand-in to the scene being built; the stand-in starts the run when the scene starts unless told not to.</summary>
    public static void Build(bool startRunOnSceneStart = true)
    {
        var traffic = new GameObject(TrafficObjectName);
        VehicleCatalogue.Fill(traffic.AddComponent<MainTrafficManager>());
        traffic.AddComponent<TrafficManager>();

        var run = new GameObject(RunObjectName).AddComponent<GameManager>();
        run.checkPointPrefab = RunGates.CheckPointPath;
        run.finishLinePrefab = RunGates.FinishLinePath;

        new GameObject(HudObjectName).AddComponent<InGameHUDManager>().startOnSceneStart = startRunOnSceneStart;
    }
}
