using Velorun.Core;
using Velorun.Engine;
using Velorun.Menus.Shell;
using Velorun.Ride.Run;
using Velorun.Scenes.Game;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Soak;

/// <summary>
/// The whole game headless as the program starts it: a fresh application run (core state, seams, singletons), every
/// scene and template registered by the game's own start-up registration, the date fixed, an in-memory store. The
/// game scenes' contributors are put back as they were when the session ends, for the tests that follow.
/// </summary>
public sealed class SoakGame : EngineHarness
{
    public static readonly DateTime Start = new(2024, 6, 11, 14, 30, 15, DateTimeKind.Local);

    /// <summary>The clock the game reads; the session moves it along with the frames.</summary>
    public DateTime Clock = Start;

    private readonly List<Action<Scene, GameSceneContext>> contributors = new();

    public SoakGame()
    {
        GameClock.Set(() => Clock);
        Application.systemLanguage = SystemLanguage.English;
        contributors.AddRange(GameSceneBuilder.Contributors);
        // The contributors in the start-up's order, whatever an earlier test left registered.
        GameSceneBuilder.Contributors.Clear();
        RideRunContent.Register();
        Velorun.Scenes.Hud.HudSceneContent.Register();
        Boot.RegisterContent();
    }

    public MenuManager? Menu => EngineObject.FindObjectOfType<MenuManager>(true);

    public override void Dispose()
    {
        base.Dispose();
        GameSceneBuilder.Contributors.Clear();
        GameSceneBuilder.Contributors.AddRange(contributors);
    }
}
