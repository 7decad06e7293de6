using Velorun.Engine;
using Velorun.Hud;
using Velorun.Scenes.Game;

namespace Velorun.Scenes.Hud.Tutorials;

/// <summary>
/// Adds the tutorial panels to every game scene through the game scene builder's contributors, after the HUD's own
/// contributor has laid out the HUD on the scene's HUD root (register it after the HUD's).
/// </summary>
public static class TutorialSceneContent
{
    private static readonly Action<Scene, GameSceneContext> contributor = Contribute;

    /// <summary>Adds the contributor (once) and the tutorials' development scenes.</summary>
    public static void Register()
    {
        if (GameSceneBuilder.Contributors.Contains(contributor)) return;
        GameSceneBuilder.Contributors.Add(contributor);
        TutorialDevScenes.Register();
    }

    /// <summary>Takes the contributor out again (tests of scenes without tutorials).</summary>
    internal static void Unregister() => GameSceneBuilder.Contributors.Remove(contributor);

    private static void Contribute(Scene scene, GameSceneContext ctx)
    {
        var hud = ctx.HudRoot.GetComponent<InGameHUDManager>();
        if (hud == null)
        {
            Log.Warning("Tutorial: the game scene has no HUD on its HUD root; the tutorials are left out");
            return;
        }
        TutorialLayoutBuilder.Build(ctx.HudRoot, hud, ctx.ControllerGui);
    }
}
