using System.Numerics;
using Velorun.Engine;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Ride;

/// <summary>
/// A headless game scene for the traffic and run tests: the catalogue and mission table, a plain test bike under the
/// selected bike's template path, the input, an empty road, and the traffic, run manager and HUD stand-in as the game
/// scenes add them. The HUD stand-in does not start the run; <see cref="StartRun"/> does, without the countdown wait.
/// </summary>
public sealed class RideHarness : EngineHarness
{
    public const string SceneName = "rideTestScene";

    public GameManager Run => GameManager.Instance;
    public TrafficManager Traffic => TrafficManager.Instance;
    public InGameHUDManager Hud => InGameHUDManager.Instance;
    public MotorMover Bike => Run.motorMover!;

    public RideHarness()
    {
        ResetState();
        RideRunContent.RegisterTemplates();
        for (int i = 1; i <= 10; i++)
            BikeResources.RegisterMaterial(BikeResources.GloveMaterialPrefix + i, () => new Velorun.Engine.Rendering.Material("TestGlove"));
        MissionManager.UseFakeLevel = () => false;
        SceneRegistry.Register(SceneName, s => BuildScene());
    }

    private static void ResetState()
    {
        CoreState.ResetAll();
        RideHud.Reset();
        RideRun.Reset();
        RideAudio.Reset();
        RideTuning.Reset();
        RunHooks.Reset();
        TrafficManager.tutorialOver = tutorialType.over;
        SceneSingleton<MotorManager>.ClearCache();
        SceneSingleton<MissionManager>.ClearCache();
        SceneSingleton<GameManager>.ClearCache();
        SceneSingleton<TrafficManager>.ClearCache();
        SceneSingleton<MainTrafficManager>.ClearCache();
        SceneSingleton<InGameHUDManager>.ClearCache();
        SceneSingleton<InputController>.ClearCache();
        SceneSingleton<TerrainManager>.ClearCache();
    }

    /// <summary>Sets the run up before the scene loads (mode, direction, location) and loads it.</summary>
    public void Load(GameMode mode = GameMode.Endless, DifficultyMode direction = DifficultyMode.TwoWay, Location location = Location.Highway)
    {
        MotorManager.CreateCatalogue();
        MissionManager.CreateTable();
        Step();
        GameStateManager.gameMode = mode;
        GameStateManager.difficultyMode = direction;
        GameStateManager.location = location;
        LoadScene(SceneName);
        Step();
    }

    /// <summary>Starts the run as the HUD would after its countdown: distance from here, gates shown, Running.</summary>
    public void StartRun()
    {
        Hud.OnStartGameClicked();
        Hud.StopAllCoroutines();
        GameStateManager.gameState = GameState.Running;
        Run.isOnFirstCountdown = false;
    }

    /// <summary>Puts pool vehicle <paramref name="index"/> on the road at a point, cruising at a speed (m/s).</summary>
    public TrafficMover Place(int index, int lane, bool oncoming, float x, float z, float speed, bool mayChangeLane = false)
    {
        var m = Traffic.trafficVehicles[index].trafficMover;
        m.Activate(lane, oncoming, new Vector3(x, 0f, z), mayChangeLane);
        m.targetSpeed = m.curSpeed = speed;
        return m;
    }

    /// <summary>Keeps the spawner from adding vehicles of its own.</summary>
    public void NoSpawning()
    {
        Traffic.minNumberOfTrafficVehicles = Traffic.maxNumberOfTrafficVehicles = Traffic.targetTrafficVehicleCount = 0;
    }

    /// <summary>Runs until the traffic has warmed up (spawning waits for it).</summary>
    public void WarmUp() => RunUntil(() => GameStateManager.trafficWarmedUp, 200);

    private static void BuildScene()
    {
        RegisterTestBikes();
        new GameObject("InputController").AddComponent<InputController>();
        new GameObject("TerrainManager").AddComponent<TerrainManager>();
        RideRunContent.Build(startRunOnSceneStart: false);
    }

    // A plain bike under every catalogue bike's template path: the drive model's defaults, a six-speed box whose top
    // gear reaches the top speed below the rev limit, and the sizes of a real motorbike.
    private static void RegisterTestBikes()
    {
        int count = MotorManager.GetMotorCount();
        for (int i = 0; i < count; i++)
        {
            string path = GameManager.BikeTemplatePrefix + MotorManager.GetMotor(i).prefabName;
            Templates.Register(path, BuildTestBike);
        }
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

    public override void Dispose()
    {
        ResetState();
        base.Dispose();
    }
}
