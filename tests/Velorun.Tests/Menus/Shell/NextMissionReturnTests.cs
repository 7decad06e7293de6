using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Hud;

namespace Velorun.Tests.Menus.Shell;

/// <summary>
/// The next-mission button swaps the game scene under the menu. Back home after that, the menu must take the swapped
/// scene as its ride: a run start in the same place loaded a second copy of it beside the first, whose traffic then
/// found no lane layout.
/// </summary>
public class NextMissionReturnTests
{
    [Fact]
    public void AfterTheNextMissionsSceneSwapAndHomeTheNextFreeRideHasOneGameSceneUnderIt()
    {
        using var h = new MenuHarness();
        Velorun.Scenes.Startup.StartupScenes.Register();
        // Level 1 done, level 2 (the desert at noon) selected; its next is level 3 on the highway at noon.
        var missions = MissionManager.Instance;
        missions.missionList[0][0].missionState = MissionState.Completed;
        missions.missionList[0][1].missionState = MissionState.ReadyNormal;
        missions.CalculateActiveIndex();
        missions.selectedMissionIndex = 1;
        PlayerStats.totalKeys = 1;
        ControllerStates.throttleType = ThrottleType.Auto;
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        Assert.Equal("gameDesertDay", m.PreloadedSceneName);

        h.Press(m.OnStartButtonClicked);
        h.Settle();
        h.Press(m.OnGameModeCareerClicked);
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        h.Press(m.OnStartButtonClicked);
        h.RunUntil(() => GameStateManager.gameState == GameState.Running, 900);

        // What the results' next-mission button does after a won mission.
        var first = InGameHUDManager.Instance;
        first.OnNextMissionButtonClicked_2();
        h.RunUntil(() => EngineObject.FindObjectOfType<InGameHUDManager>() is { } hud && hud != first && GameStateManager.gameState == GameState.Running, 900);
        Assert.Equal(new[] { "gameHighwayDay" }, GameScenes());

        var second = EngineObject.FindObjectOfType<InGameHUDManager>()!;
        second.OnPauseButtonClicked();
        h.Step();
        h.RunUntil(MenuGlobals.IsButtonsReady, 300);
        second.OnHomeButtonClicked();
        h.RunUntil(() => m.IsMenuShowing, 300);
        h.Settle();
        Assert.Equal("gameHighwayDay", m.PreloadedSceneName);

        // An endless ride on the highway at noon: the swapped scene is reset in place, no second copy comes in.
        h.Press(m.OnBackButtonClicked);
        h.Settle();
        h.Press(m.OnGameModeEndlessClicked);
        h.Press(m.OnDifficultyModeUnlockOneWayClicked);
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.Location, MenuGlobals.menuMode);
        Assert.Equal((Location.Highway, TimeOfDay.Noon), (GameStateManager.location, GameStateManager.timeOfDay));
        h.Press(m.OnStartButtonClicked);
        h.RunUntil(() => GameStateManager.gameState == GameState.Running, 900);
        h.Step(120);

        Assert.Equal(new[] { "gameHighwayDay" }, GameScenes());
        Assert.Equal(GameMode.Endless, GameStateManager.gameMode);
        Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));
    }

    private static string[] GameScenes()
    {
        var names = new List<string>();
        var scenes = SceneManager.LoadedScenes;
        for (int i = 0; i < scenes.Count; i++)
            if (scenes[i].Name.StartsWith("game", StringComparison.Ordinal)) names.Add(scenes[i].Name);
        return names.ToArray();
    }
}
