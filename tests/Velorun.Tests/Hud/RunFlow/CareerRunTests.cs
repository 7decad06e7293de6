/*
 * Checks the career path from one mission to the next. A table of cases covers how the next
 * mission is selected, including the step between worlds and the end of the list. The long case
 * plays mission two through its countdown, ride, results, scene swap and automatic start of
 * mission three, then goes home from the pause panel. Its stages depend on each other, since each
 * starts from the state the previous one left behind.
 */
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Hud;
using Velorun.Hud.Seams;

namespace Velorun.Tests.Hud.RunFlow;

public class CareerRunTests
{
    /// <summary>
    /// Columns are world and mission index before, then after. Index 41 is the last of world 0, so
    /// the next is world 1, index 0; index 35 is the last of world 1 and is returned unchanged
    /// rather than running off the table.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 2)]
    [InlineData(0, 41, 1, 0)]
    [InlineData(1, 10, 1, 11)]
    [InlineData(1, 35, 1, 35)]
    public void TheNextMissionCrossesIntoWorldOneAndStaysOnTheLastMission(int world, int index, int nextWorld, int nextIndex)
    {
        using var h = new RunFlowHarness();
        var table = MissionManager.CreateTable();
        h.Step();
        table.selectedWorldIndex = world;
        table.selectedMissionIndex = index;
        InGameHUDManager.SelectNextMission(table);
        Assert.Equal((nextWorld, nextIndex), (table.selectedWorldIndex, table.selectedMissionIndex));
    }

    [Fact]
    public void MissionTwoFromItsCountdownToTheResultsThenTheNextMissionThenHome()
    {
        using var h = new RunFlowHarness();
        // No input is sent during the ride, so the bike has to accelerate by itself to reach the
        // finish.
        ControllerStates.throttleType = ThrottleType.Auto;
        h.LoadRun(GameMode.Career, careerLevel: 2);
        h.NoSpawning();
        var mission = h.Hud.currentMission!;
        Assert.Equal((MissionType.Finish_in_Time, 2000f), (mission.missionType, mission.totalDistanceInMeters));

        // Countdown, then ride the two kilometres to the finish line.
        h.Hud.OnStartGameClicked();
        Assert.Equal("3", h.Hud.lblCountdown!.text);
        h.RunUntil(() => GameStateManager.gameState == GameState.Running, 200);
        // The limit is 80 seconds at 60 frames each; the loop ends as soon as the mission counts
        // as completed.
        h.RunUntil(() => h.Run.isMissionCompleted, 60 * 80);
        Assert.Equal(GameState.Finished, GameStateManager.gameState);
        Assert.True(h.Hud.winTips!.activeSelf);
        h.RunUntil(() => h.Hud.isPanelGameOverActive, 200);

        // The results: the first completion pays its mission cash in full and its fixed experience (a level-up).
        Assert.True(mission.IsCompleted());
        Assert.Equal(MissionState.ReadyNormal, MissionManager.Instance.missionList[0][2].missionState);
        Assert.Equal(750, h.Hud.targetGameOverMissionMoney);
        // The level-up takes its 5330 out of the 7000 earned, so 1670 remains as experience on
        // level 2.
        Assert.Equal((2, 7000 - 5330), (PlayerStats.level, PlayerStats.experience));
        Assert.Equal(h.Hud.targetGameOverTotalMoneyFinal + 200, PlayerStats.totalCash);
        Assert.Equal(0, PlayerStats.failCounts);
        Assert.False(RunFlowHarness.Shown(h.Hud.btnGameOverRestart));
        Assert.False(RunFlowHarness.Shown(h.Hud.btnGameOverLeaderboard));
        h.RunUntil(() => RunFlowHarness.Shown(h.Hud.btnGameOverMissionNext_2), 120);
        Assert.False(RunFlowHarness.Shown(h.Hud.btnGameOverHome_2));

        // Next mission: saved at once, the scene swapped through the in-game loading overlay, the run starts by itself.
        var oldHud = h.Hud;
        h.Press(h.Hud.btnGameOverMissionNext_2);
        Assert.Equal((0, 2), (MissionManager.Instance.selectedWorldIndex, MissionManager.Instance.selectedMissionIndex));
        Assert.Equal((Location.Highway, DifficultyMode.TwoWay), (GameStateManager.location, GameStateManager.difficultyMode));
        int savedCash = PlayerStats.totalCash;
        // Wipes the balance in memory so that the load has to bring it back, which proves that the
        // button saved before the scene change.
        PlayerStats.totalCash = 0;
        SaveManager.LoadPlayerStats();
        Assert.Equal(savedCash, PlayerStats.totalCash);
        // The local is never reassigned, so this becomes true through the engine's equality, which
        // treats a destroyed object as null. Only then is the old scene really gone.
        h.RunUntil(() => oldHud == null, 300);
        h.RunUntil(() => GameStateManager.gameState == GameState.Running, 400);
        Assert.Equal(0, Prefs.GetInt(InGameHUDManager.NextMissionKey));
        Assert.Equal(3, MissionManager.Instance.GetLevelID());
        Assert.Same(MissionManager.Instance.missionList[0][2], h.Run.currentMission);
        // Exactly one HUD may exist after the swap; a leftover would react to the same run a
        // second time.
        Assert.Single(EngineObject.FindObjectsOfType<InGameHUDManager>());
        Assert.NotNull(FuHuoPanel.Instance);

        // Home from the pause panel: the menu state at once, the menu back half a second later, no scene load.
        int menuShown = 0;
        // Replaces the static menu link with a counter, so the case can tell a single return to
        // the menu from none or several.
        HudMenuLink.ShowMenuRoot = () => menuShown++;
        h.Step(30);
        MenuGlobals.UnblockButtons();
        h.Hud.OnPauseButtonClicked();
        h.Step(20);
        h.Press(h.Hud.btnPauseHome);
        Assert.Equal(GameState.Menu, GameStateManager.gameState);
        Assert.False(Utility.IsGamePaused());
        // Half a second is 30 frames; five more leave some margin.
        h.Step(35);
        Assert.Equal(1, menuShown);
        // The run is back in its state before the first countdown, in which the pause button is
        // refused.
        Assert.True(h.Run.isOnFirstCountdown);
        Assert.True(h.Hud.hudCamera == null || !h.Hud.hudCamera.activeSelf);
        Assert.False(h.Hud.isPanelPauseActive);
        Assert.Contains("OnPanelCha", HostActivity.CallLog);
        Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));
    }
}
