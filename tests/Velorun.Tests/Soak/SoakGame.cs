using Velorun.Engine;
using Velorun.Scenes.Game;
using Velorun.Tests.Harness;
using Velorun.Tests.Menus.Shell;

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

    private readonly Velorun.Engine.Rendering.TextRasterizer? rasterizer = Velorun.Engine.Rendering.TextMesh.Rasterizer;
    private readonly SystemLanguage systemLanguage = Application.systemLanguage;
    // The player may change the text language, a global the tests after this one expect unchanged.
    private readonly string language = Velorun.Engine.UI.Localization.language;
    private readonly List<Action<Scene, GameSceneContext>> contributors = new();
    private static readonly Action<Scene, GameSceneContext> hudContributor = Velorun.Scenes.Hud.HudSceneContent.Contribute;

    public SoakGame()
    {
        ResetState();
        GameClock.Set(() => Clock);
        Application.systemLanguage = SystemLanguage.English;
        contributors.AddRange(GameSceneBuilder.Contributors);
        // The contributors in the start-up's order. The HUD's registration runs once per process, so after an
        // earlier test cleared the list its contributor goes back in by hand, in its place after the run's.
        GameSceneBuilder.Contributors.Clear();
        RideRunContent.Register();
        Velorun.Scenes.Hud.HudSceneContent.Register();
        if (!GameSceneBuilder.Contributors.Contains(hudContributor)) GameSceneBuilder.Contributors.Add(hudContributor);
        Boot.RegisterContent();
    }

    public MenuManager? Menu => EngineObject.FindObjectOfType<MenuManager>(true);

    private static void ResetState()
    {
        MenuHarness.ResetState();
        HudMenuLink.Reset();
        HudStoreLink.Reset();
        HudHouseAds.Reset();
        FuHuoPanel.ClearInstance();
        GarageHost.Reset();
        GarageSounds.Reset();
        CareerPageHost.Reset();
        MyColorPicker.ClearCurrent();
        SceneSingleton<MenuGarageManager>.ClearCache();
        SceneSingleton<MenuThumbnailManager>.ClearCache();
        SceneSingleton<MenuCareerManager>.ClearCache();
    }

    public override void Dispose()
    {
        GameClock.Set(null);
        ResetState();
        base.Dispose();
        Velorun.Engine.Rendering.TextMesh.Rasterizer = rasterizer;
        Application.systemLanguage = systemLanguage;
        Velorun.Engine.UI.Localization.language = language;
        GameSceneBuilder.Contributors.Clear();
        GameSceneBuilder.Contributors.AddRange(contributors);
    }
}
