using Velorun.Engine;
using Velorun.Scenes.Game;

namespace Velorun.Scenes.Menu;

/// <summary>
/// The menu's part of a game scene that loads behind the menu: the ride's HUD waits for the menu's hand-over
/// instead of starting a run when its scene starts, and (STAND-IN until the run flow's results screen and home
/// button exist) a run handed over from the menu comes back to the menu a few seconds after it ended. A game
/// scene started on its own keeps riding by itself. Registered after the HUD's own part, so its HUD is there.
/// </summary>
internal static class MenuRideContent
{
    private static readonly Action<Scene, GameSceneContext> contributor = Contribute;

    /// <summary>Adds the contribution as the last one (again at each call, so it stays after the HUD's).</summary>
    public static void Register()
    {
        GameSceneBuilder.Contributors.Remove(contributor);
        GameSceneBuilder.Contributors.Add(contributor);
    }

    private static void ShowMenu()
    {
        var menu = EngineObject.FindObjectOfType<MenuManager>(true);
        menu?.ShowMenuAfterRun();
    }

    private static void Contribute(Scene scene, GameSceneContext ctx)
    {
        var menu = EngineObject.FindObjectOfType<MenuManager>(true);
        if (menu == null) return;
        var hud = ctx.HudRoot.GetComponent<InGameHUDManager>();
        if (hud == null) return;
        hud.startOnSceneStart = false;
        // The results' Home button brings the menu back through the HUD's menu link.
        HudMenuLink.ShowMenuRoot = ShowMenu;
        HudMenuLink.ScrollThumbnailsToSelectedMotor = static () => MenuPages.ScrollThumbnailsToSelectedMotor?.Invoke();
        HudMenuLink.UpdateGarageArrows = static () => MenuPages.UpdateGarageArrows?.Invoke();
    }
}
