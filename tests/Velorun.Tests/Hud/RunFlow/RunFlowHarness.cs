using System.Numerics;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Scenes.Game;
using Velorun.Scenes.Hud.Results;
using Velorun.Scenes.Startup;
using Velorun.Tests.Ride;

namespace Velorun.Tests.Hud.RunFlow;

/// <summary>
/// The test ride with the run-flow panels on its HUD and the revive panel, under the test scene's name and under
/// every game scene's name (so the next-mission swap loads it again), with the in-game loading overlay.
/// </summary>
public sealed class RunFlowHarness : RideHarness
{
    public const string TestScene = "runFlowTestScene";

    public FuHuoPanel Revive => FuHuoPanel.Instance!;

    public RunFlowHarness()
    {
        ResetSeams();
        SceneRegistry.Register(TestScene, BuildScene);
        foreach (Location loc in Enum.GetValues<Location>())
        {
            SceneRegistry.Register(GameSceneBuilder.SceneName(loc, false), BuildScene);
            SceneRegistry.Register(GameSceneBuilder.SceneName(loc, true), BuildScene);
        }
        SceneRegistry.Register(InGameLoadScene.SceneName, _ => InGameLoadingScene.Build());
        HudTuning.Reset();
        HudSound.Reset();
    }

    private static void ResetSeams()
    {
        HudMenuLink.Reset();
        HudStoreLink.Reset();
        HudHouseAds.Reset();
        FuHuoPanel.ClearInstance();
    }

    private static void BuildScene(Scene s)
    {
        RideHarness.BuildScene();
        Globals.LoadGameSceneName = s.Name;
        var hud = EngineObject.FindObjectOfType<InGameHUDManager>(true)!;
        var go = hud.gameObject;
        float k = 1f / UIRoot.UnitsPerWorldUnit;
        go.transform.LocalScale = new Vector3(k, k, k);
        go.AddComponent<UIPanel>();
        go.AddComponent<UIRoot>();
        var camera = UIRoot.AddChild(go.transform, "Camera");
        hud.hudCamera = camera;
        RunFlowLayoutBuilder.Build(camera.transform, hud);
    }

    /// <summary>Loads a run of the mode (career: the mission of the level number) without starting it.</summary>
    public void LoadRun(GameMode mode, DifficultyMode direction = DifficultyMode.OneWay, Location location = Location.Highway,
        TimeOfDay timeOfDay = TimeOfDay.Noon, int careerLevel = 2)
    {
        MotorManager.CreateCatalogue();
        MissionManager.CreateTable();
        Step();
        GameStateManager.gameMode = mode;
        GameStateManager.difficultyMode = direction;
        GameStateManager.location = location;
        GameStateManager.timeOfDay = timeOfDay;
        if (mode == GameMode.Career)
        {
            var table = MissionManager.Instance;
            table.selectedWorldIndex = careerLevel > MissionTable.World0Count ? 1 : 0;
            table.selectedMissionIndex = careerLevel > MissionTable.World0Count ? careerLevel - MissionTable.World0Count - 1 : careerLevel - 1;
            var m = table.GetSelectedMission();
            GameStateManager.difficultyMode = m.difficultyMode;
            GameStateManager.location = m.location;
            GameStateManager.timeOfDay = m.timeOfDay;
        }
        LoadScene(TestScene);
        Step();
    }

    /// <summary>Starts the run and steps through its countdown to Running.</summary>
    public void StartAndCountDown()
    {
        Hud.OnStartGameClicked();
        RunUntil(() => GameStateManager.gameState == GameState.Running, 400);
    }

    /// <summary>Presses a button as the pointer would: its click handlers, with the button gate open.</summary>
    public void Press(UIButton? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.gameObject.activeInHierarchy, button.gameObject.name + " is not shown");
        MenuGlobals.UnblockButtons();
        var handlers = button.onClick.ToArray();
        foreach (var a in handlers) a();
    }

    public static bool Shown(UIButton? b) => b != null && b.gameObject.activeInHierarchy;

    public override void Dispose()
    {
        ResetSeams();
        MissionManager.UseFakeLevel = () => false;
        base.Dispose();
    }
}
