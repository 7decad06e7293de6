using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Scenes.Startup;

namespace Velorun.Tests.Core.Startup;

/// <summary>A fresh application run with the start-up scenes registered; the system language and the text language are put back afterwards.</summary>
public abstract class StartupTestBase : CoreTestBase
{
    protected readonly List<string> music = new();

    protected StartupTestBase()
    {
        Application.systemLanguage = SystemLanguage.English;
        Localization.language = "English";
        StartupScenes.Register();
        // The chain ends in a plain menu scene here (the menu, its music and its clock are the menu's own tests).
        SceneRegistry.Register(Utility.ClassicMenuSceneName, _ =>
        {
            GameStateManager.gameState = GameState.Menu;
            StartupHooks.PlayMenuMusic?.Invoke();
        });
        StartupHooks.PlayMenuMusic = () => music.Add("menu");
    }

    /// <summary>True once the scene is built and active (a scene being built already counts as loaded to the engine).</summary>
    protected static bool IsLoaded(string scene) => SceneManager.GetSceneByName(scene) is { IsBuilding: false };

    /// <summary>Live components of a type in every scene, the persistent objects included.</summary>
    protected static int Count<T>() where T : Component => World.FindObjectsOfType<T>(true).Length;

    public override void Dispose()
    {
        Velorun.Scenes.Menu.MenuSceneBuilder.Register();
        base.Dispose();
    }
}
