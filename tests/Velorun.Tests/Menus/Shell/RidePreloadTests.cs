using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Menus.Shell;

namespace Velorun.Tests.Menus.Shell;

/// <summary>The ride of the selected career mission loaded behind the menu, and the player's own choice kept apart from it.</summary>
public class RidePreloadTests
{
    [Fact]
    public void TheStartUpPreloadLoadsTheCareerMissionsSceneAndEndsAsSoonAsItIsLoaded()
    {
        using var h = new MenuHarness();
        GameStateManager.location = Location.Winter;
        SaveManager.SaveSelections();
        h.LoadScene(Velorun.Scenes.Menu.MenuSceneBuilder.ClassicSceneName);
        var m = h.Menu;
        h.Step();
        Assert.True(MenuHarness.Shows(m.loadingBg));

        // The load's own progress, held under 96 %, and no tail: the start screen follows at once.
        var shown = WatchLoadingView(h, m, out int tailFrames);
        Assert.Equal(0, tailFrames);
        foreach (var t in shown) Assert.True(int.Parse(t.TrimEnd('%')) <= 95, t);
        Assert.True(m.IsRideReady);

        // The first mission rides in the city at noon; the player's own choice is not touched by it.
        Assert.Equal("gameCityDay", m.PreloadedSceneName);
        Assert.True(SceneManager.IsLoaded("gameCityDay"));
        Assert.Equal(Location.City, GameStateManager.location);
        Assert.Equal(Location.Winter, FreeRideChoice.location);
        Assert.Equal(1, Prefs.GetInt(MenuManager.FirstLoadingToGameKey));
        Assert.NotNull(EngineObject.FindObjectOfType<InGameHUDManager>());
        Assert.Equal(GameState.Menu, GameStateManager.gameState);
        Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));
    }

    [Fact]
    public void ARunStartInAnotherPlaceLoadsItsSceneAndEndsWithTheHalfSecondTail()
    {
        using var h = OpenWithEndlessAndDesertOwned();
        var m = h.Menu;
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        h.Press(m.OnGameModeEndlessClicked);
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        h.Press(m.OnLocationDesertClicked);
        h.Press(m.OnClickStartGameBtn);
        h.RunUntil(() => MenuHarness.Shows(m.loadingBg), maxFrames: 30);

        var collapsed = Collapse(WatchLoadingView(h, m, out int tailFrames));
        Assert.Equal(new[] { "96%", "98%", "99%", "100%" }, collapsed.GetRange(collapsed.Count - 4, 4));
        foreach (var t in collapsed.GetRange(0, collapsed.Count - 4)) Assert.True(int.Parse(t.TrimEnd('%')) <= 95, t);
        // 0.1 + 0.2 + 0.1 + 0.1 s at 60 frames a second.
        Assert.InRange(tailFrames, 29, 31);
        Assert.Equal(1f, m.loadingSlider!.value);
        Assert.Equal("gameDesertDay", m.PreloadedSceneName);
        Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));
    }

    private static MenuHarness OpenWithEndlessAndDesertOwned()
    {
        var h = new MenuHarness();
        LockInfo.endlessOneWayLevelOwned = true;
        LockInfo.desertNoonOwned = true;
        h.OpenMenuPastStartScreen();
        return h;
    }

    // Frame by frame, what the loading view shows until it goes, and how many of those frames were the tail's.
    private static List<string> WatchLoadingView(MenuHarness h, MenuManager m, out int tailFrames)
    {
        var shown = new List<string>();
        tailFrames = 0;
        while (MenuHarness.Shows(m.loadingBg) && shown.Count < 600)
        {
            shown.Add(m.loadinglbl!.text);
            if (shown[^1] == "96%" || tailFrames > 0) tailFrames++;
            h.Step();
        }
        return shown;
    }

    private static List<string> Collapse(List<string> texts)
    {
        var r = new List<string>();
        foreach (var t in texts)
            if (r.Count == 0 || r[^1] != t) r.Add(t);
        return r;
    }

    [Fact]
    public void ACareerMissionNeverEndsUpSavedAsThePlayersFreeRide()
    {
        using var h = OpenWithEndlessAndDesertOwned();
        var m = h.Menu;

        // The preload left the career mission's city in the run state; the game-mode page shows the player's own choice.
        Assert.Equal(Location.City, GameStateManager.location);
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        Assert.Equal(Location.Highway, GameStateManager.location);
        h.Press(m.OnGameModeEndlessClicked);
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        h.Press(m.OnLocationDesertClicked);
        Assert.Equal(Location.Desert, FreeRideChoice.location);

        // Career and its page put the mission's values in the run state; back, the desert is there again.
        h.Press(m.OnBackButtonClicked);
        h.Settle();
        h.Press(m.OnGameModeCareerClicked);
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.Career, MenuGlobals.menuMode);
        Assert.Equal(Location.City, GameStateManager.location);
        h.Press(m.OnBackButtonClicked);
        h.Settle();
        Assert.Equal(Location.Desert, GameStateManager.location);

        // Back on the main page with the mission's values left over, a mode press saves the desert, not the city.
        ApplyMission();
        h.Press(m.OnBackButtonClicked);
        h.Settle();
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        h.Press(m.OnGameModeEndlessClicked);
        SaveManager.LoadSelections();
        Assert.Equal(Location.Desert, GameStateManager.location);
        Assert.Equal(GameMode.Endless, GameStateManager.gameMode);
    }

    private static void ApplyMission()
    {
        CoreServices.Missions!.GetSelectedMissionSetting(out var l, out var d, out var t);
        GameStateManager.location = l;
        GameStateManager.difficultyMode = d;
        GameStateManager.timeOfDay = t;
    }
}
