using System.Numerics;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Ride.Bike;
using Velorun.Ride.Controls;
using Velorun.Ride.Road;
using Velorun.Ride.Run;
using Velorun.Ride.Traffic;
using Velorun.Scenes.Hud;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Hud;

/// <summary>
/// A headless ride scene with the HUD's real layout: the catalogue and mission table, a plain test bike under every
/// catalogue bike's template path, the input, an empty road, the traffic and run manager, and the HUD built on its
/// UI root. The run is not started by the scene; <see cref="StartRun"/> starts it without the countdown.
/// </summary>
public class HudHarness : EngineHarness
{
    public const string SceneName = "hudTestScene";

    public InGameHUDManager Hud { get; private set; } = null!;
    public GameManager Run => GameManager.Instance;
    public MotorMover Bike => Run.motorMover!;

    public HudHarness()
    {
        VehicleCatalogue.Register();
        RunGates.Register();
        for (int i = 1; i <= 10; i++)
            BikeResources.RegisterMaterial(BikeResources.GloveMaterialPrefix + i, () => new Velorun.Engine.Rendering.Material("TestGlove"));
        MissionManager.UseFakeLevel = () => false;
        SceneRegistry.Register(SceneName, s => BuildScene());
    }


    /// <summary>Sets the run up (mode, direction, location; in career the mission by its level) and loads the scene.</summary>
    public void Load(GameMode mode = GameMode.Endless, DifficultyMode direction = DifficultyMode.TwoWay, int careerLevel = 0)
    {
        if (careerLevel > 0)
        {
            MissionManager.UseFakeLevel = () => true;
            MissionManager.FakeLevel = () => careerLevel;
        }
        MotorManager.CreateCatalogue();
        MissionManager.CreateTable();
        Step();
        GameStateManager.gameMode = mode;
        GameStateManager.difficultyMode = direction;
        GameStateManager.location = Location.Highway;
        LoadScene(SceneName);
        Step();
        Hud = InGameHUDManager.Instance;
    }

    /// <summary>Starts the run as the countdown's end would: distance from here, Running, first countdown over.</summary>
    public void StartRun()
    {
        Hud.OnStartGameClicked();
        Hud.StopCoroutine(nameof(InGameHUDManager.StartCountdownAndRun));
        Hud.StopAllCoroutines();
        GameStateManager.gameState = GameState.Running;
        Run.isOnFirstCountdown = false;
    }

    /// <summary>Sets the bike to a speed in km/h (the readouts' step reads it before the bike's next frame).</summary>
    public void SetKmh(float kmh) => Bike.curSpeed = kmh / GameStateManager.msToKmhFactor;

    /// <summary>Presses and releases a widget's object as a finger would (press, release, click).</summary>
    public void Tap(GameObject go) => UICamera.Click(go);

    internal static void BuildScene()
    {
        RegisterTestBikes();
        new GameObject("InputController").AddComponent<InputController>();
        new GameObject("TerrainManager").AddComponent<TerrainManager>();
        var root = new GameObject(SceneSingleton<InputController>.RideObjectName);
        var hud = HudLayoutBuilder.Build(root);
        hud.startOnSceneStart = false;
        RideRunContent.Build(root, startRunOnSceneStart: false);
    }

    private static void RegisterTestBikes()
    {
        int count = MotorManager.GetMotorCount();
        for (int i = 0; i < count; i++)
            Templates.Register(GameManager.BikeTemplatePrefix + MotorManager.GetMotor(i).prefabName, BuildTestBike);
    }

    private static GameObject BuildTestBike()
    {
        var go = new GameObject("TestBike") { tag = TrafficManager.MotorTag };
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(0.8f, 1.2f, 2f);
        box.center = new Vector3(0f, 0.6f, 0f);
        go.AddComponent<Rigidbody>();
        var bike = go.AddComponent<MotorMover>();
        bike.GearRatio = new[] { 0f, 0f, 7.5f, 5.6f, 4.6f, 3.9f, 3.4f, 3.0f };
        bike.halfWidth = 0.5f;
        bike.frontLength = 1f;
        return go;
    }
}
