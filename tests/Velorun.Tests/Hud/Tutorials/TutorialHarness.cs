using System.Numerics;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Hud.Tutorials;
using Velorun.Ride.Bike;
using Velorun.Ride.Controls;
using Velorun.Ride.Run;
using Velorun.Ride.Traffic;
using Velorun.Scenes.Game;
using Velorun.Scenes.Hud;
using Velorun.Scenes.Hud.Tutorials;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Hud.Tutorials;

/// <summary>
/// A headless game scene as the game builds it (road, bike, traffic, run manager, the HUD's layout and the tutorial
/// panels), loaded for a career level or a free mode with a brand-new save. The run is not started by the scene:
/// <see cref="Start"/> starts it as the menu's start button does.
/// </summary>
public sealed class TutorialHarness : EngineHarness
{
    public InGameHUDManager Hud => InGameHUDManager.Instance;
    public GameManager Run => GameManager.Instance;
    public TrafficManager Traffic => TrafficManager.Instance;
    public InputController Controls => SceneSingleton<InputController>.Instance;
    public MotorMover Bike => Run.motorMover!;

    private readonly Action<Scene, GameSceneContext> hudContributor = HudSceneContent.Contribute;

    public TutorialHarness()
    {
        GameSceneBuilder.Register();
        GameSceneBuilder.Contributors.Clear();
        RideRunContent.Register();
        RideRunContent.StartRunOnSceneStart = false;
        GameSceneBuilder.Contributors.Add(hudContributor);
        TutorialSceneContent.Register();
    }


    /// <summary>Loads the game scene of career level <paramref name="level"/> (1 to 78) in <paramref name="mode"/>.</summary>
    public void Load(int level = 1, GameMode mode = GameMode.Career)
    {
        MotorManager.CreateCatalogue();
        var table = MissionManager.CreateTable();
        Step();
        var m = table.SelectLevel(level);
        GameStateManager.gameMode = mode;
        GameStateManager.difficultyMode = m.difficultyMode;
        GameStateManager.timeOfDay = m.timeOfDay;
        LoadScene(GameSceneBuilder.SceneName(m.location, m.timeOfDay == TimeOfDay.Night));
        Step();
        RunUntil(() => GameStateManager.trafficWarmedUp, 200);
    }

    /// <summary>The run's start as the menu's start button hands it to the ride.</summary>
    public void Start() => Hud.OnStartGameClicked();

    /// <summary>Runs until the ride is Running (the countdown has ended).</summary>
    public void UntilRunning() => RunUntil(() => GameStateManager.gameState == GameState.Running, 400);

    /// <summary>Puts the bike at a point of the road.</summary>
    public void PutBike(float x, float z) => Bike.transform.LocalPosition = Bike.lastLocalPos = new Vector3(x, 0f, z);

    /// <summary>Sets the bike's speed in km/h.</summary>
    public void SetKmh(float kmh) => Bike.curSpeed = kmh / GameStateManager.msToKmhFactor;

    /// <summary>Holds the ride's picture still for a physics-accurate look: one step of the HUD's readouts alone.</summary>
    public void HudStep()
    {
        Time.InFixedStep = true;
        try { Hud.CallFixedUpdate(); }
        finally { Time.InFixedStep = false; }
    }

    public static bool Shown(MenuItemShower? panel) => TutorialPrompt.IsDisplayed(panel);

    public static bool Shown(GameObject? go) => go != null && go.activeInHierarchy;

    public override void Dispose()
    {
        RideRunContent.Unregister();
        GameSceneBuilder.Contributors.Remove(hudContributor);
        TutorialSceneContent.Unregister();
        base.Dispose();
    }
}
