using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Bike;
using Velorun.Ride.Cameras;
using Velorun.Scenes.Game;

namespace Velorun.Bench;

/// <summary>
/// The baseline of the frame ratio: the measured ride's road alone, two-way city at noon, under its sky, sun and fog,
/// seen from the rider's eye at the start; no bike, traffic, HUD or weather.
/// </summary>
public static class RoadBaseline
{
    public const string SceneName = "benchRoad";
    public const string ScenarioName = "cityRoad";

    public static void Register() => SceneRegistry.Register(SceneName, static _ => Build());

    public static BenchScenario Scenario() =>
        new(ScenarioName, BenchRole.Baseline, static () => SceneManager.LoadScene(SceneName))
        {
            IsReady = static () => !SceneManager.IsBusy && SceneManager.IsLoaded(SceneName),
        };

    private static void Build()
    {
        GameStateManager.difficultyMode = DifficultyMode.TwoWay;
        GameStateManager.location = Location.City;
        GameStateManager.timeOfDay = TimeOfDay.Noon;
        var look = GameLook.For(Location.City, TimeOfDay.Noon);
        look.Apply();

        var sunGo = new GameObject("Directional light");
        var sun = sunGo.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = look.SunColor;
        sun.intensity = 1.1f;
        sunGo.transform.Rotation = Vec.Euler(look.SunPitch, look.SunYaw, 0f);

        var sky = new GameObject("Sky Camera").AddComponent<Camera>();
        sky.depth = -1f;
        sky.clearFlags = CameraClearFlags.Skybox;
        sky.cullingMask = 0;
        sky.fieldOfView = CameraMover.BaseFieldOfView;

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.Depth;
        cam.fieldOfView = CameraMover.BaseFieldOfView;
        cam.nearClipPlane = 0.15f;
        // The ride camera's far plane: four pieces of road ahead.
        cam.farClipPlane = 420f;
        camGo.transform.Position = new Vector3(MotorMover.StartX, 1.25f, -0.3f);

        GameRoad.Build(Location.City);
    }
}
