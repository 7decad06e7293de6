/*
 * Exercises the menu frame by frame: keyboard highlight and Enter, leaving the start screen by
 * key, allocations while idle, and the toast that recommends a bike after a return. Each test
 * builds its own MenuHarness, opens the classic or the newer menu and then steps frames, because
 * the menu reacts to input and flags during its updates. The toast tests set static ownership and
 * return counters directly instead of playing rides.
 */
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Menus.Shell;

public class KeyboardAndFrameTests
{
    [Fact]
    public void TheArrowsWalkTheButtonsOfThePageAndEnterPressesTheHighlightedOne()
    {
        using var h = new MenuHarness();
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        // Nothing is highlighted by an arrow until the first press, which lands on Start; the
        // second moves on to Garage.
        h.Tap(KeyCode.RightArrow);
        Assert.Same(m.btnStartGame!.GetComponent<UIButton>(), UICamera.highlighted);
        h.Tap(KeyCode.RightArrow);
        Assert.Same(m.btnGarage!.GetComponent<UIButton>(), UICamera.highlighted);
        h.Tap(KeyCode.Return);
        h.Settle();
        Assert.True(MenuGlobals.isGarageActive);
        // The highlight goes to the new page's main button.
        Assert.Same(m.btnPlay, UICamera.highlighted);
        h.Tap(KeyCode.Return);
        h.Settle();
        Assert.Equal(MenuMode.GameMode, MenuGlobals.menuMode);
    }

    [Fact]
    public void AnyKeyLeavesTheStartScreenOnceTheRideIsReady()
    {
        using var h = new MenuHarness();
        h.OpenMenu();
        Assert.True(h.Menu.IsOnStartScreen);
        // The key counts only once the button gate is open, so the tap has to wait for it.
        h.RunUntil(MenuGlobals.IsButtonsReady, 120);
        h.Tap(KeyCode.Space);
        Assert.False(h.Menu.IsOnStartScreen);
    }

    [Fact]
    public void AMenuStandingStillAllocatesNothingPerFrame()
    {
        using var h = new MenuHarness();
        LockInfo.endlessOneWayLevelOwned = true;
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        h.Press(m.OnStartButtonClicked);
        h.Press(m.OnGameModeEndlessClicked);
        h.Press(m.OnStartButtonClicked);
        // Past the menu's one-time work of its first seconds (the reminder notifications are requested at 5 s).
        h.Step(360);
        // Measures 120 idle frames on the location page, and even one allocation among them fails
        // the test.
        Assert.Equal(0, SteadyAllocations.Least(() => h.Step(120)));
    }

    [Theory]
    // Bikes owned (catalogue indices), returns counted so far, whether the toast shows and which bike it names.
    [InlineData(new[] { 0 }, 1, true, 1)]
    [InlineData(new[] { 0, 3 }, 3, true, 4)]
    [InlineData(new[] { 0 }, 2, false, -1)]
    [InlineData(new int[0], 1, false, -1)]
    public void TheNewerMenusToastNamesTheBikeAfterTheHighestOwnedOneOnEveryOtherReturn(int[] owned, int returns, bool shows, int bike)
    {
        using var h = new MenuHarness();
        h.OpenMenuPastStartScreen(newMenu: true);
        var m = h.Menu;
        // Sets ownership for the whole catalogue, clearing bikes outside the row too, since one
        // higher owned bike would change the recommendation.
        for (int i = 0; i < MotorManager.GetMotorCount(); i++) MotorManager.GetMotor(i).isOwned = Array.IndexOf(owned, i) >= 0;
        MissionManager.Instance.selectedMissionIndex = 2;
        MenuManager.backHomeTimes = returns;
        MenuManager.backHome = true;
        // A single frame must consume backHome and decide on the toast. Odd counts show it: with
        // bikes 0 and 3 owned and 3 returns, the highest is 3, so bike 4 is named. Count 2, or no
        // owned bike, leaves -1.
        h.Step();
        Assert.False(MenuManager.backHome);
        Assert.Equal(shows, MenuHarness.Shows(m.recommendObj));
        Assert.Equal(bike, m.recommendMotorId);
    }

    [Fact]
    public void NoToastWhenTheLastBikeIsOwned()
    {
        using var h = new MenuHarness();
        h.OpenMenuPastStartScreen(newMenu: true);
        // The highest owned index is now the last one, so there is no bike after it to recommend.
        MotorManager.GetMotor(MotorManager.GetMotorCount() - 1).isOwned = true;
        Assert.Equal(-1, MenuManager.RecommendedBikeIndex());
    }
}
