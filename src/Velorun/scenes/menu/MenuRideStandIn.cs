using Velorun.Engine;
using Velorun.Scenes.Game;

namespace Velorun.Scenes.Menu;

/// <summary>
/// STAND-IN until the run HUD registers its own game-scene content: adds the traffic, the run manager and the HUD
/// stand-in to every game scene, so the menu has a ride to hand its runs to. Loaded behind the menu, the ride waits
/// for the hand-over; a game scene started on its own rides at once, as before. It steps aside as soon as any other
/// game-scene contributor is registered, and the HUD issue removes it.
/// </summary>
internal static class MenuRideStandIn
{
    private static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        RideRunContent.RegisterTemplates();
        GameSceneBuilder.Contributors.Add(Contribute);
    }

    private static void Contribute(Scene scene, GameSceneContext ctx)
    {
        if (GameSceneBuilder.Contributors.Count > 1) return;
        bool behindMenu = EngineObject.FindObjectOfType<MenuManager>(true) != null;
        RideRunContent.Build(startRunOnSceneStart: !behindMenu);
        ctx.BikesPlacedByRunManager = true;
        ctx.RunStartedByHud = true;
    }
}
