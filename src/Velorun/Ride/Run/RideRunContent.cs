using Velorun.Engine;
using Velorun.Hud;
using Velorun.Ride.Traffic;
using Velorun.Scenes.Game;

namespace Velorun.Ride.Run;

/// <summary>
/// What the traffic and the run add to a game scene: the traffic catalogue (vehicle lists and lane layouts) with the
/// traffic manager, the run manager with its gate templates, and the HUD stand-in on the HUD root. All at the
/// origin: the ride's space is their local space.
/// </summary>
public static class RideRunContent
{
    public const string TrafficObjectName = "TrafficManager";
    public const string RunObjectName = "GameManager";
    public const string HudObjectName = "InGameHUD";

    /// <summary>The HUD stand-in starts a run when its scene starts; tests that drive the run by hand clear it.</summary>
    public static bool StartRunOnSceneStart;

    static RideRunContent() => StaticState.Register(() => StartRunOnSceneStart = true);

    private static readonly Action<Scene, GameSceneContext> contributor = Contribute;

    /// <summary>Registers the vehicle and gate templates and adds the traffic and the run to every game scene (once, at start-up).</summary>
    public static void Register()
    {
        VehicleCatalogue.Register();
        RunGates.Register();
        if (!GameSceneBuilder.Contributors.Contains(contributor)) GameSceneBuilder.Contributors.Add(contributor);
    }

    /// <summary>Takes the traffic and the run out of the game scenes again (tests of the builder alone).</summary>
    internal static void Unregister() => GameSceneBuilder.Contributors.Remove(contributor);

    private static void Contribute(Scene scene, GameSceneContext ctx)
    {
        Build(ctx.HudRoot, StartRunOnSceneStart);
        ctx.BikesPlacedByRunManager = true;
        ctx.RunStartedByHud = true;
    }

    /// <summary>
    /// Adds the traffic, the run manager and the HUD stand-in to the scene being built, the stand-in on
    /// <paramref name="hudHost"/> or an object of its own.
    /// </summary>
    public static void Build(GameObject? hudHost, bool startRunOnSceneStart)
    {
        var traffic = new GameObject(TrafficObjectName);
        VehicleCatalogue.Fill(traffic.AddComponent<MainTrafficManager>());
        traffic.AddComponent<TrafficManager>().trafficRespawnDistance = TrafficManager.SceneRespawnDistance;

        var run = new GameObject(RunObjectName).AddComponent<GameManager>();
        run.checkPointPrefab = RunGates.CheckPointPath;
        run.finishLinePrefab = RunGates.FinishLinePath;

        // The HUD built with its layout may be on the host already: the scene keeps that one, with this start setting.
        var hud = hudHost != null ? hudHost.GetComponent<InGameHUDManager>() : null;
        if (hud == null) hud = (hudHost ?? new GameObject(HudObjectName)).AddComponent<InGameHUDManager>();
        hud.startOnSceneStart = startRunOnSceneStart;
    }
}
