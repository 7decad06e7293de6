using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Atmosphere;
using Velorun.Ride.Road;
using Velorun.Ride.Run;
using Velorun.Scenes.Game;
using Velorun.Scenes.Models;

namespace Velorun.Scenes.Atmosphere;

/// <summary>
/// What the weather adds to every game scene: the holder of sky, sun and flare with the sky camera's scenery, the
/// weather manager with the location's presets and material lists, and the effect manager with its rigs, sparks,
/// streaks and lightning flash; the wind turbines' rotors get their rotators. The weather is chosen while the
/// scene is built, so everything that wakes with the scene (the bike, the traffic, the effect rigs) already sees
/// this run's rain, snow and flare.
/// </summary>
public static class WeatherContent
{
    public const string HolderName = "SceneObjectHolder";
    public const string WeatherName = "WeatherManager";
    public const string EffectsName = "EffectManager";

    private static readonly Action<Scene, GameSceneContext> contributor = Contribute;

    /// <summary>Development only: the next game scene built rains (snows in winter). The development scene names set it.</summary>
    internal static bool nextScenePrecipitation;

    static WeatherContent() => StaticState.Register(() => nextScenePrecipitation = false);

    /// <summary>Registers the effect templates, the sky materials and the scene part (once, at start-up), and the development scene names.</summary>
    public static void Register()
    {
        EffectTemplates.Register();
        WeatherPresets.RegisterSkies();
        if (!GameSceneBuilder.Contributors.Contains(contributor)) GameSceneBuilder.Contributors.Add(contributor);
        WeatherDevScenes.Register();
        // The run manager and the bike reach the weather and the effects through these hooks.
        RunHooks.SetRandomWeather = static () => Weather()?.SetRandomWeather();
        RunHooks.IsSunOnRight = static () => Weather()?.IsSunOnRight() ?? false;
        RunHooks.EffectsUpdateMotor = static m => Effects()?.UpdateMotor(m);
        RunHooks.ScrapeEffect = static () => Effects()?.scrapeEffect?.transform;
    }

    /// <summary>Takes the weather out of the game scenes again (tests of the builder alone).</summary>
    // The scene's managers when a game scene is loaded; none (and no error line) otherwise.
    private static WeatherManager? Weather() =>
        WeatherManager.IsDestroyed ? EngineObject.FindObjectOfType<WeatherManager>() : WeatherManager.Instance;

    private static EffectManager? Effects() =>
        EffectManager.IsDestroyed ? EngineObject.FindObjectOfType<EffectManager>() : EffectManager.Instance;

    internal static void Unregister() => GameSceneBuilder.Contributors.Remove(contributor);

    private static void Contribute(Scene scene, GameSceneContext ctx)
    {
        // The sky camera draws only the sky's scenery; the main camera never draws it nor the lens drops.
        ctx.SkyCamera.cullingMask = 1 << WeatherLayers.Sky;
        ctx.MainCamera.cullingMask &= ~WeatherLayers.Both;
        var holder = BuildHolder(ctx.SkyCamera, ctx.Sun);
        SkyModels.BuildDome(ctx.Location, ctx.SkyCamera);
        var weather = BuildWeather(ctx.Location, holder, nextScenePrecipitation);
        nextScenePrecipitation = false;
        weather.SetRandomWeather();
        BuildEffects(weather);
        AddRotators(ctx.Terrain);
    }

    /// <summary>The holder of the sky camera, the sun, the lens flare and the results screen's sparkles.</summary>
    public static SceneObjectHolder BuildHolder(Camera skyCamera, Light sun)
    {
        var holder = new GameObject(HolderName).AddComponent<SceneObjectHolder>();
        holder.skyCamera = skyCamera;
        holder.directionalLight = sun;
        holder.lensFlare = SkyModels.BuildLensFlare(skyCamera);
        holder.menuSparkle = EffectTemplates.BuildMenuSparkle();
        return holder;
    }

    /// <summary>The weather manager of a location: its presets and the materials it tints (the weather is not chosen yet).</summary>
    public static WeatherManager BuildWeather(Location location, SceneObjectHolder? holder, bool developmentPrecipitation = false)
    {
        var weather = new GameObject(WeatherName).AddComponent<WeatherManager>();
        weather.sceneObjects = holder;
        WeatherPresets.Fill(weather, location);
        weather.affectedMaterialsCars.Add(ModelMaterials.CarBody);
        weather.affectedMaterialsFx.AddRange(EffectTemplates.TintedMaterials());
        weather.affectedMaterialsCommon.Add(ModelMaterials.Common);
        weather.affectedMaterialsForHighway.Add(ModelMaterials.Location(RoadLocation.Highway));
        weather.affectedMaterialsForDesert.Add(ModelMaterials.Location(RoadLocation.Desert));
        weather.affectedMaterialsForCity.Add(ModelMaterials.Location(RoadLocation.City));
        weather.affectedMaterialsForCity.Add(ModelMaterials.CityWindows);
        weather.affectedMaterialsForWinter.Add(ModelMaterials.Location(RoadLocation.Winter));
        weather.developmentPrecipitation = developmentPrecipitation;
        return weather;
    }

    /// <summary>The effect manager with its rig templates, sparks, streaks and lightning flash.</summary>
    public static EffectManager BuildEffects(WeatherManager? weather)
    {
        var fx = new GameObject(EffectsName);
        var effects = fx.AddComponent<EffectManager>();
        effects.weather = weather;
        effects.rainPrefab = EffectTemplates.RainPath;
        effects.cameraRainLensPrefab = EffectTemplates.CameraRainLensPath;
        effects.snowPrefab = EffectTemplates.SnowPath;
        effects.lightCastPrefab = EffectTemplates.LightCastPath;
        effects.scrapeEffect = EffectTemplates.BuildSparks();
        effects.speedEffect = EffectTemplates.BuildSpeedStreaks();
        effects.speedEffect.transform.SetParent(fx.transform, true);
        fx.AddComponent<ThunderFlash>().weather = weather;
        return effects;
    }

    private static void AddRotators(TerrainManager road)
    {
        var found = new List<Transform>();
        foreach (var g in road.roadGroups)
        {
            Collect(g.startingRoadPart, found);
            Collect(g.endingRoadPart, found);
            foreach (var p in g.innerRoadParts) Collect(p, found);
        }
        foreach (var rotor in found)
        {
            var r = rotor.gameObject.AddComponent<WindMillRotator>();
            r.rotatorTrans = rotor;
        }
    }

    // Wind turbines are the "WindMill" objects of a piece; their "Rotor" turns.
    private static void Collect(GameObject? piece, List<Transform> into)
    {
        if (piece == null) return;
        var t = piece.transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.gameObject.name != "WindMill") continue;
            var rotor = c.Find("Rotor");
            if (rotor != null && rotor.gameObject.GetComponent<WindMillRotator>() == null) into.Add(rotor);
        }
    }
}
