using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Ride.Run;
using Velorun.Scenes.Game;

namespace Velorun.Scenes.Hud;

/// <summary>
/// Puts the HUD into every game scene through the game scene builder's contributors: the layout on the scene's HUD
/// root, wired to its HUD component, which starts the runs. Register it after the contributor that adds the traffic
/// and the run manager (the HUD's runs need it); a bare HUD that another contributor made is removed, so the scene
/// has one HUD.
/// </summary>
public static class HudSceneContent
{
    private static readonly Action<Scene, GameSceneContext> contributor = Contribute;

    /// <summary>Adds the HUD's contributor to the game scenes (once) and registers the HUD's development scenes.</summary>
    public static void Register()
    {
        if (GameSceneBuilder.Contributors.Contains(contributor)) return;
        GameSceneBuilder.Contributors.Add(contributor);
        HudDevScenes.Register();
    }

    /// <summary>The contributor: one HUD with its layout on the scene's HUD root.</summary>
    public static void Contribute(Scene scene, GameSceneContext ctx)
    {
        // A game scene started on its own has not been through the start-up that reads the text table.
        TextTable.EnsureLoaded();
        RemoveBareHuds(scene, ctx.HudRoot);
        HudLayoutBuilder.Build(ctx.HudRoot);
        // The HUD's run needs the run manager; without one the game scene's own stand-in keeps starting the ride.
        ctx.RunStartedByHud = HasRunManager(scene);
    }

    private static readonly List<GameManager> runs = new();

    /// <summary>True when the scene being built has a run manager.</summary>
    internal static bool HasRunManager(Scene scene)
    {
        var roots = scene.Roots;
        bool any = false;
        for (int r = 0; r < roots.Count && !any; r++)
        {
            runs.Clear();
            roots[r].GetComponentsInChildren(runs, true);
            any = runs.Count > 0;
        }
        runs.Clear();
        return any;
    }

    private static readonly List<InGameHUDManager> found = new();

    private static void RemoveBareHuds(Scene scene, GameObject keep)
    {
        var roots = scene.Roots;
        for (int r = roots.Count - 1; r >= 0; r--)
        {
            found.Clear();
            roots[r].GetComponentsInChildren(found, true);
            for (int i = 0; i < found.Count; i++)
            {
                var go = found[i].gameObject;
                if (go == keep) continue;
                Log.Info("HUD: replacing the bare HUD on \"" + go.name + "\" with the scene's own");
                EngineObject.DestroyImmediate(go);
            }
        }
        found.Clear();
    }
}
