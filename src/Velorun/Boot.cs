using Velorun.Core;
using Velorun.Core.Audio;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Menus.Career;
using Velorun.Menus.Settings;
using Velorun.Ride.Run;
using Velorun.Scenes.Garage;
using Velorun.Store;

namespace Velorun;

/// <summary>Start-up: the data folder and log, the store, the scene and template registries, the first scene.</summary>
public static class Boot
{
    /// <summary>Name of the store file inside the data folder.</summary>
    public const string StoreFileName = "store.txt";

    /// <summary>Folder of the data folder that keeps generated content (atlases, maps, sounds) between starts.</summary>
    public const string CacheFolderName = "cache";

    public static void PrepareDataFolder(string dataDir)
    {
        try { Directory.CreateDirectory(dataDir); }
#pragma warning disable RS0030 // the log file lives in this folder, so this one line goes to standard error itself
        catch (Exception e) { Console.Error.WriteLine("Velorun: cannot create the data folder " + dataDir + ": " + e.Message); }
#pragma warning restore RS0030
        Application.persistentDataPath = dataDir;
        GeneratedCache.Folder = Path.Combine(dataDir, CacheFolderName);
        Log.OpenFile(Path.Combine(dataDir, "velorun.log"));
        Log.Info("Velorun starting; data folder " + dataDir);
        Prefs.Open(Path.Combine(dataDir, StoreFileName));
    }

    /// <summary>Registers every scene and template of the game.</summary>
    public static void RegisterContent()
    {
        Velorun.Engine.Audio.AudioSystem.Install();
        SceneRegistry.Register("placeholderScene", s =>
        {
            var go = new GameObject("Placeholder");
            go.AddComponent<PlaceholderSpinner>();
        });
        SceneRegistry.Register(Scenes.RenderTestScene.Name, s => Scenes.RenderTestScene.Build());
        SceneRegistry.Register(Scenes.RenderTestScene.SunOnlyName, s => Scenes.RenderTestScene.Build(lamp: false));
        Scenes.InputProbeScene.Register();
        StartupHooks.CreateAudioManager = static () => AudioManager.Create();
        StartupHooks.PlayMenuMusic = static () => AudioManager.Instance.PlayMenuMusic();
        StartupHooks.PlayButtonClick = static () => AudioManager.Instance.PlayButtonClick();
        Scenes.Models.ModelGalleryScene.Register();
        Scenes.Game.GameSceneBuilder.Register();
        RideRunContent.Register();
        SettingsDevScene.Register();
        // After the traffic and the run: the HUD's runs need the run manager in the scene.
        Scenes.Hud.HudSceneContent.Register();
        Scenes.Atmosphere.WeatherContent.Register();
        // After the HUD: the tutorial panels go onto its layout.
        Scenes.Hud.Tutorials.TutorialSceneContent.Register();
        Scenes.Hud.Results.RunFlowDevScenes.Register();
        CareerMapDevScene.Register();
        GarageContent.Register();
        GarageMenuHookup.Register();
        StoreContent.Register();
        // Last: the start-up chain's scenes, so the real menu scenes (registered by it) win over development ones.
        Scenes.Startup.StartupScenes.Register();
    }

    /// <summary>Name of the object, kept for the whole run, that carries the developer keys.</summary>
    public const string DeveloperObjectName = "Developer";

    /// <summary>
    /// Loads the first scene: the named one (development), else the start of the scene chain. The screenshot key
    /// works from the first frame to the last, whatever scene shows, so its object is made here and outlives every
    /// scene load.
    /// </summary>
    public static void Start(string? sceneName)
    {
        var developer = new GameObject(DeveloperObjectName);
        developer.AddComponent<TakeScreenshot>();
        EngineObject.DontDestroyOnLoad(developer);

        string first = sceneName ?? Scenes.Startup.StartupScenes.LogoSceneName;
        if (!SceneRegistry.Exists(first))
        {
            Log.Error("No scene named \"" + first + "\"; starting the logo scene");
            first = Scenes.Startup.StartupScenes.LogoSceneName;
        }
        SceneManager.LoadScene(first);
    }
}

/// <summary>Stand-in content until the start-up scenes exist.</summary>
internal sealed class PlaceholderSpinner : Behaviour
{
    protected override void Update() => transform.Rotate(0, 90f * Time.deltaTime, 0);
}
