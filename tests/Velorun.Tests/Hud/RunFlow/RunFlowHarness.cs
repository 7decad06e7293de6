using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Ride.Traffic;
using Velorun.Scenes.Game;
using Velorun.Scenes.Startup;

namespace Velorun.Tests.Hud.RunFlow;

/// <summary>
/// The HUD's test ride (with its whole layout, the run-flow panels and the revive panel) under its own name and under
/// every game scene's name, so the next-mission swap loads it again, with the in-game loading overlay.
/// </summary>
public sealed class RunFlowHarness : HudHarness
{
    /// <summary>The HUD of the scene loaded now (the next mission swaps it).</summary>
    public new InGameHUDManager Hud => InGameHUDManager.Instance;

    public TrafficManager Traffic => TrafficManager.Instance;

    public FuHuoPanel Revive => FuHuoPanel.Instance!;

    public RunFlowHarness()
    {
        foreach (Location loc in Enum.GetValues<Location>())
        {
            SceneRegistry.Register(GameSceneBuilder.SceneName(loc, false), BuildGameScene);
            SceneRegistry.Register(GameSceneBuilder.SceneName(loc, true), BuildGameScene);
        }
        SceneRegistry.Register(InGameLoadScene.SceneName, _ => InGameLoadingScene.Build());
    }


    private static void BuildGameScene(Scene s)
    {
        BuildScene();
        Globals.LoadGameSceneName = s.Name;
    }

    /// <summary>Loads a run of the mode (career: the mission of the level number, ridden where it is set) without starting it.</summary>
    public void LoadRun(GameMode mode, DifficultyMode direction = DifficultyMode.OneWay, TimeOfDay timeOfDay = TimeOfDay.Noon, int careerLevel = 2)
    {
        GameStateManager.timeOfDay = timeOfDay;
        if (mode == GameMode.Career)
        {
            var m = MissionTable.Build()[careerLevel > MissionTable.World0Count ? 1 : 0][(careerLevel - 1) % MissionTable.World0Count];
            direction = m.difficultyMode;
            GameStateManager.timeOfDay = m.timeOfDay;
        }
        Load(mode, direction, mode == GameMode.Career ? careerLevel : 0);
        Globals.LoadGameSceneName = SceneName;
    }

    /// <summary>Starts the run and steps through its countdown to Running.</summary>
    public void StartAndCountDown()
    {
        Hud.OnStartGameClicked();
        RunUntil(() => GameStateManager.gameState == GameState.Running, 400);
    }

    /// <summary>Keeps the spawner from adding vehicles of its own.</summary>
    public void NoSpawning()
    {
        Traffic.minNumberOfTrafficVehicles = Traffic.maxNumberOfTrafficVehicles = Traffic.targetTrafficVehicleCount = 0;
    }

    /// <summary>Presses a shown button as the pointer would: its click handlers, with the button gate open.</summary>
    public void Press(UIButton? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.gameObject.activeInHierarchy, button.gameObject.name + " is not shown");
        MenuGlobals.UnblockButtons();
        var handlers = button.onClick.ToArray();
        foreach (var a in handlers) a();
    }

    public static bool Shown(UIButton? b) => b != null && b.gameObject.activeInHierarchy;
}
