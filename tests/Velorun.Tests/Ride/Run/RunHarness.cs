using System.Numerics;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Ride.Bike;
using Velorun.Ride.Run;
using Velorun.Ride.Traffic;
using Velorun.Scenes.Game;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Ride.Run;

/// <summary>
/// A headless game scene for the traffic and run tests, built by the game's own scene builder (bikes, road, input,
/// cameras) with the traffic, run manager and HUD stand-in added as the game adds them. The stand-in does not start
/// the run; <see cref="StartRun"/> does, without the countdown wait.
/// </summary>
public sealed class RunHarness : EngineHarness
{
    public GameManager Run => GameManager.Instance;
    public TrafficManager Traffic => TrafficManager.Instance;
    public InGameHUDManager Hud => InGameHUDManager.Instance;
    public MotorMover Bike => Run.motorMover!;

    public RunHarness()
    {
        GameSceneBuilder.Register();
        RideRunContent.Register();
        RideRunContent.StartRunOnSceneStart = false;
        MissionManager.UseFakeLevel = () => false;
    }

    /// <summary>Sets the run up (mode, direction, location) and loads that location's day scene.</summary>
    public void Load(GameMode mode = GameMode.Endless, DifficultyMode direction = DifficultyMode.TwoWay, Location location = Location.Highway,
        Action<Mission>? careerMission = null)
    {
        MotorManager.CreateCatalogue();
        MissionManager.CreateTable();
        Step();
        careerMission?.Invoke(MissionManager.Instance.GetSelectedMission());
        GameStateManager.gameMode = mode;
        GameStateManager.difficultyMode = direction;
        LoadScene(GameSceneBuilder.SceneName(location, GameStateManager.timeOfDay == TimeOfDay.Night));
        Step();
    }

    /// <summary>Sets career level <paramref name="level"/> (1 to 78) up and loads its location, direction and time of day.</summary>
    public void LoadLevel(int level)
    {
        MotorManager.CreateCatalogue();
        var table = MissionManager.CreateTable();
        Step();
        var m = table.SelectLevel(level);
        GameStateManager.gameMode = GameMode.Career;
        GameStateManager.difficultyMode = m.difficultyMode;
        GameStateManager.location = m.location;
        GameStateManager.timeOfDay = m.timeOfDay;
        LoadScene(GameSceneBuilder.SceneName(m.location, m.timeOfDay == TimeOfDay.Night));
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

    /// <summary>One physics step of one component, outside the loop, so a rule is seen at an exact moment.</summary>
    public static void FixedStep(Behaviour b)
    {
        Time.InFixedStep = true;
        try { b.CallFixedUpdate(); }
        finally { Time.InFixedStep = false; }
    }

    /// <summary>Puts the bike at a point of the road (where its next frame starts from).</summary>
    public void PutBike(float x, float z) => Bike.transform.LocalPosition = Bike.lastLocalPos = new Vector3(x, 0f, z);

    /// <summary>Keeps the spawner from adding vehicles of its own.</summary>
    public void NoSpawning()
    {
        Traffic.minNumberOfTrafficVehicles = Traffic.maxNumberOfTrafficVehicles = Traffic.targetTrafficVehicleCount = 0;
    }

    /// <summary>Runs until the traffic has warmed up (spawning waits for it).</summary>
    public void WarmUp() => RunUntil(() => GameStateManager.trafficWarmedUp, 200);

    public override void Dispose()
    {
        RideRunContent.Unregister();
        base.Dispose();
    }
}
