/*
 * Sets up level, ownership or mission progress, walks the menu to one page and compares
 * IsPlayEnabled with the answer expected there. The play button is compared as well, after a few
 * frames, so that the rule and what the player sees cannot drift apart. The last test turns to the
 * main page, where going forward and starting a ride are judged by separate rules.
 */
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;

namespace Velorun.Tests.Menus.Shell;

/// <summary>The play button on each page, and the start button that follows it.</summary>
public class PlayRuleTests
{
    /// <summary>
    /// Goes one page forward, so it has to be called from the main page and with an owned bike;
    /// otherwise it ends on another page.
    /// </summary>
    private static void ToGameMode(MenuHarness h)
    {
        h.Press(h.Menu.OnStartButtonClicked);
        h.Settle();
    }

    /// <summary>
    /// Either way opens a direction: level 2 does it without ownership, and ownership does it at
    /// level 1. Only the row with neither is refused, and then the direction selection is hidden
    /// too.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    [InlineData(1, true, true)]
    public void OnTheGameModePageEndlessNeedsAnOpenDirection(int level, bool owned, bool playable)
    {
        using var h = new MenuHarness();
        PlayerStats.level = level;
        LockInfo.endlessOneWayLevelOwned = owned;
        h.OpenMenuPastStartScreen();
        ToGameMode(h);
        h.Press(h.Menu.OnGameModeEndlessClicked);
        h.Step(2);
        Assert.Equal(playable, h.Menu.IsPlayEnabled());
        Assert.Equal(playable, h.Menu.btnPlay!.isEnabled);
        Assert.Equal(playable, MenuHarness.Shows(h.Menu.imgDifficultyModeSelectionObj));
    }

    /// <summary>
    /// Neither place is given to the player here: the highway at the default time is owned from the
    /// start, the desert is not.
    /// </summary>
    [Theory]
    [InlineData(Location.Highway, true)]
    [InlineData(Location.Desert, false)]
    public void OnTheLocationPageTheChosenTimeMustBeOwned(Location location, bool playable)
    {
        using var h = new MenuHarness();
        // Opens the way past the game-mode page, so that only the time's ownership decides on the
        // location page.
        LockInfo.endlessOneWayLevelOwned = true;
        h.OpenMenuPastStartScreen();
        ToGameMode(h);
        h.Press(h.Menu.OnGameModeEndlessClicked);
        h.Press(h.Menu.OnStartButtonClicked);
        h.Settle();
        if (location == Location.Desert) h.Press(h.Menu.OnLocationDesertClicked);
        h.Step(2);
        Assert.Equal(MenuMode.Location, MenuGlobals.menuMode);
        Assert.Equal(playable, h.Menu.IsPlayEnabled());
        Assert.Equal(playable, h.Menu.btnPlay!.isEnabled);
    }

    /// <summary>
    /// The setup makes mission 3 of world 0 the active one. (0, 3) equals it and is playable, (0,
    /// 4) passes it. (1, 0) is refused although 0 is below 3, because the world counts before the
    /// index.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(0, 4, false)]
    [InlineData(1, 0, false)]
    public void OnTheCareerPageTheSelectedMissionMayNotPassTheActiveOne(int world, int index, bool playable)
    {
        using var h = new MenuHarness();
        h.OpenMenuPastStartScreen();
        var missions = MissionManager.Instance;
        for (int i = 0; i < 3; i++) missions.missionList[0][i].missionState = MissionState.Completed;
        missions.missionList[0][3].missionState = MissionState.ReadyEasy;
        // The active index is worked out from the mission states, so this has to come after they
        // are written.
        missions.CalculateActiveIndex();
        ToGameMode(h);
        h.Press(h.Menu.OnStartButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.Career, MenuGlobals.menuMode);
        // The selection is written straight into the shared MissionManager while the page is open,
        // and the frames below let the button follow it.
        missions.selectedWorldIndex = world;
        missions.selectedMissionIndex = index;
        h.Step(2);
        Assert.Equal(playable, h.Menu.IsPlayEnabled());
        Assert.Equal(playable, h.Menu.btnPlay!.isEnabled);
    }

    [Fact]
    public void TheStartButtonFollowsThePlayRuleAndAFreeRideLeftLockedStaysUnridden()
    {
        using var h = new MenuHarness();
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        Assert.True(m.IsStartButtonEnabled());

        // Endless chosen at level 1 with both directions locked, then back to the main page.
        ToGameMode(h);
        h.Press(m.OnGameModeEndlessClicked);
        h.Press(m.OnBackButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.Garage, MenuGlobals.menuMode);
        // The two answers differ on purpose. Forward only leads to the game-mode page, where
        // another choice can be made, but the start button would ride the locked endless mode at
        // once.
        Assert.True(m.IsPlayEnabled());
        Assert.False(m.IsStartButtonEnabled());
        h.Press(m.OnClickStartGameBtn);
        // Ten frames give a wrongly accepted start time to show itself before the checks.
        h.Step(10);
        Assert.True(m.IsMenuShowing);
        Assert.False(m.IsStartingRun);

        MotorManager.GetSelectedMotor().isOwned = false;
        // Career removes the locked direction as a reason, so the refusal below can come only from
        // the unowned bike.
        GameStateManager.gameMode = GameMode.Career;
        Assert.False(m.IsStartButtonEnabled());
    }
}
