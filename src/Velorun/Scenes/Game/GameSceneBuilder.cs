using System.Numerics;
using Velorun.Core;
using Velorun.Core.Audio;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Ride.Bike;
using Velorun.Ride.Cameras;
using Velorun.Ride.Controls;
using Velorun.Scenes.Models;

namespace Velorun.Scenes.Game;

/// <summary>
/// Builds the eight game scenes, "game" + location + "Day" (noon and evening) or "Night": the look, the sun, the sky
/// camera and the ride camera, the crash camera's head body, the control input, the road with its groups, the HUD
/// root, and then every registered contributor (traffic, the run manager, the HUD) in registration order. Without
/// a run manager the selected bike is placed at the start; without a HUD a stand-in starts the run.
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>Parts of the game scene other issues add (each called once per build, after the ride's own parts).</summary>
    public static readonly List<Action<Scene, GameSceneContext>> Contributors = new();

    /// <summary>The scene name of a location and time: "game" + location + "Day" or "Night".</summary>
    public static string SceneName(Location location, bool night) => "game" + location + (night ? "Night" : "Day");

    /// <summary>Registers the eight scenes and the bike data.</summary>
    public static void Register()
    {
        BikeTemplates.RegisterAll();
        foreach (Location loc in Enum.GetValues<Location>())
        {
            var l = loc;
            SceneRegistry.Register(SceneName(l, false), s => Build(s, l, false));
            SceneRegistry.Register(SceneName(l, true), s => Build(s, l, true));
        }
    }

    /// <summary>Builds one game scene into <paramref name="scene"/>.</summary>
    public static GameSceneContext Build(Scene scene, Location location, bool night)
    {
        // The audio manager builds its own objects in a nested build; made before anything of this scene exists,
        // that build cannot take this scene's objects with it.
        if (!CoreServices.HasAudio && EngineObject.FindObjectOfType<AudioManager>(true) == null) AudioManager.Create();
        var ctx = new GameSceneContext(scene, location, night);
        GameStateManager.location = location;
        if (night) GameStateManager.timeOfDay = TimeOfDay.Night;
        else if (GameStateManager.timeOfDay == TimeOfDay.Night) GameStateManager.timeOfDay = TimeOfDay.Noon;
        Globals.LoadGameSceneName = scene.Name;
        EnsureCatalogue();
        TextMesh.Rasterizer ??= DevPixelFont.Rasterize;

        var look = GameLook.For(location, GameStateManager.timeOfDay);
        look.Apply();
        ctx.Sun = Sun(look);
        Cameras(ctx, look);
        ctx.Head = Head();
        var inputGo = new GameObject("InputController");
        ctx.Input = inputGo.AddComponent<InputController>();
        ctx.Terrain = GameRoad.Build(location);
        ctx.HudRoot = new GameObject(SceneSingleton<InputController>.RideObjectName);
        ctx.ControllerGui = ctx.HudRoot.AddComponent<ControllerGUIManager>();

        for (int i = 0; i < Contributors.Count; i++)
        {
            try { Contributors[i](scene, ctx); }
            catch (Exception e) { Log.Error("Game scene contributor " + i + " failed: " + e); }
        }

        if (!ctx.BikesPlacedByRunManager) ctx.StandInBike = PlaceSelectedBike();
        if (!ctx.RunStartedByHud) new GameObject("StandInRunStart").AddComponent<StandInRunStart>().bike = ctx.StandInBike;
        return ctx;
    }

    // A game scene started on its own (development) still needs the catalogue and the mission table.
    private static void EnsureCatalogue()
    {
        if (CoreServices.Bikes == null && EngineObject.FindObjectOfType<MotorManager>(true) == null) MotorManager.CreateCatalogue();
        if (CoreServices.Missions == null && EngineObject.FindObjectOfType<MissionManager>(true) == null) MissionManager.CreateTable();
    }

    private static Light Sun(GameLook look)
    {
        var go = new GameObject("Directional light");
        var sun = go.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = look.SunColor;
        sun.intensity = 1.1f;
        go.transform.Rotation = Vec.Euler(look.SunPitch, look.SunYaw, 0f);
        return sun;
    }

    private static void Cameras(GameSceneContext ctx, GameLook look)
    {
        var skyGo = new GameObject("Sky Camera");
        var sky = skyGo.AddComponent<Camera>();
        sky.depth = -1f;
        sky.clearFlags = CameraClearFlags.Skybox;
        sky.cullingMask = 0;
        sky.fieldOfView = CameraMover.BaseFieldOfView;
        ctx.SkyCamera = sky;

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.depth = 0f;
        cam.clearFlags = CameraClearFlags.Depth;
        cam.cullingMask = ~UIEffectsCamera.LayerBit;
        cam.fieldOfView = CameraMover.BaseFieldOfView;
        cam.nearClipPlane = 0.15f;
        // Four pieces of road ahead; the fog has closed well before the far plane.
        cam.farClipPlane = 420f;
        camGo.transform.Position = new Vector3(MotorMover.StartX, 1.25f, -0.3f);
        var shaker = camGo.AddComponent<CameraShaker>();
        shaker.skyCamera = sky;
        ctx.MainCamera = cam;
        _ = look;
    }

    /// <summary>The loose helmet that carries the camera after a crash; it waits, held still, until a crash pushes it.</summary>
    private static GameObject Head()
    {
        var go = MiscModels.BuildHead(new Color(0.92f, 0.92f, 0.94f));
        go.transform.Position = CameraMover.HeadParking;
        var body = go.GetComponent<Rigidbody>();
        if (body != null) body.isKinematic = true;
        return go;
    }

    private static MotorMover? PlaceSelectedBike()
    {
        // The catalogue made with this scene wakes only when the scene does, so the line comes from its data table.
        var rows = BikeCatalogueData.Rows;
        var row = rows[Math.Clamp(GameStateManager.selectedMotorIndex, 0, rows.Length - 1)];
        var go = EngineObject.Instantiate(BikeTemplates.BikesPath + "Bike_" + row.key);
        if (go == null) return null;
        go.transform.LocalPosition = new Vector3(Globals.driveOnLeft ? -MotorMover.StartX : MotorMover.StartX, 0f, 0f);
        var m = go.GetComponent<MotorMover>();
        if (m != null) m.motorID = GameStateManager.selectedMotorIndex;
        return m;
    }
}
