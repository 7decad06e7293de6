/*
 * Follows locks from the set-up pages to the saved game. A time of day costs a key plus cash below
 * its level and cash alone from that level on, while a direction costs one key. If the player
 * cannot pay, the handler opens an offer that carries its own class and method name, so that the
 * purchase can call it again. The tests catch those offers in a list, pay by setting PlayerStats,
 * and reload from the store to prove that the result was saved. The rest covers which choice is
 * selected when the wanted one is locked.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Menus.Shell;

namespace Velorun.Tests.Menus.Shell;

/// <summary>The lock table as the set-up pages show it, the fallbacks, and unlocking with keys and cash.</summary>
public class LockAndUnlockTests
{
    /// <summary>
    /// xUnit creates a new class instance for each test case, so the list starts empty and
    /// Assert.Single counts only the current test's offers.
    /// </summary>
    private readonly List<(int amount, string cls, string method)> offers = new();

    /// <summary>
    /// Both popup hooks feed the same list, so an offer is counted whichever popup the menu uses.
    /// The game object passed along is dropped.
    /// </summary>
    private void CatchOffers(MenuHarness h)
    {
        MenuServices.HandleUnlockCashPopup = (amount, go, cls, method) => offers.Add((amount, cls, method));
        MenuServices.HandleCashPopup = (amount, go, cls, method) => offers.Add((amount, cls, method));
        _ = h;
    }

    /// <summary>
    /// Grants the one-way endless level so that Start can leave the game-mode page. A test that
    /// needs a certain player level must set it before this call, as the pages work out their locks
    /// on the way.
    /// </summary>
    private static void ToLocationPage(MenuHarness h)
    {
        LockInfo.endlessOneWayLevelOwned = true;
        h.OpenMenuPastStartScreen();
        h.Press(h.Menu.OnStartButtonClicked);
        h.Settle();
        h.Press(h.Menu.OnGameModeEndlessClicked);
        h.Press(h.Menu.OnStartButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.Location, MenuGlobals.menuMode);
    }

    // Values as a fresh application run reads them back from the store.
    private static void Reload()
    {
        // Defaults come first and the store second: a purchase that was never saved would then
        // show up as its default value, not as a leftover in memory.
        LockInfo.SetInitialValues();
        PlayerStats.SetInitialValues();
        SaveManager.LoadLockInfo();
        SaveManager.LoadPlayerStats();
    }

    [Fact]
    public void ALevelOnePlayerInTheDesertFindsEveryTimeLockedAndNoonCostsAKeyAnd5000()
    {
        using var h = new MenuHarness();
        CatchOffers(h);
        ToLocationPage(h);
        var m = h.Menu;
        h.Press(m.OnLocationDesertClicked);
        // With noon, evening and night locked there is nothing to fall back to, so Noon stays
        // chosen but is marked unavailable, and Play is off.
        Assert.Equal(TimeOfDay.Noon, GameStateManager.timeOfDay);
        Assert.False(MenuGlobals.isTimeOfDayAvailable);
        Assert.False(MenuHarness.Shows(m.imgTimeOfDaySelectionObj));
        Assert.False(m.IsPlayEnabled());
        Assert.True(MenuHarness.Shows(m.panelNoonLock) && MenuHarness.Shows(m.panelEveningLock) && MenuHarness.Shows(m.panelNightLock));
        // Level 1 is below the required 12, so the panel offers the key-and-cash unlock; the
        // cash-only purchase group stays hidden.
        Assert.True(MenuHarness.Shows(m.noonUnlockGroup));
        Assert.False(MenuHarness.Shows(m.noonBuyGroup));
        Assert.Equal("Level 12 required", m.lblNoonLevelRequirement!.text);

        // A key but 4,999 cash: the unlock offer for the full price, and nothing is taken.
        PlayerStats.totalKeys = 1;
        PlayerStats.totalCash = 4999;
        h.Press(m.OnTimeOfDayUnlockNoonClicked);
        Assert.Equal((5000, "MenuManager", "OnTimeOfDayUnlockNoonClicked"), Assert.Single(offers));
        Assert.Equal(1, PlayerStats.totalKeys);
        Assert.Equal(4999, PlayerStats.totalCash);
        Assert.False(LockInfo.desertNoonOwned);

        // The offer's purchase brings the cash; the popup calls the same handler again by name.
        PlayerStats.totalCash = 5000;
        // Calls the handler by name, as the popup would. This time 1 key and 5000 cash cover the
        // price exactly, so both end at 0.
        Assert.True(m.CallMethod(MenuManager.UnlockNoonName));
        h.Step();
        Assert.True(LockInfo.desertNoonOwned);
        Assert.Equal(0, PlayerStats.totalKeys);
        Assert.Equal(0, PlayerStats.totalCash);
        Assert.True(MenuGlobals.isTimeOfDayAvailable);
        Assert.False(MenuHarness.Shows(m.panelNoonLock));
        Assert.True(m.IsPlayEnabled());

        Reload();
        Assert.True(LockInfo.desertNoonOwned);
        Assert.Equal(0, PlayerStats.totalKeys);
        Assert.Equal(0, PlayerStats.totalCash);
        // A clean store shows that the purchase was written out and is not waiting for a later
        // save.
        Assert.False(Prefs.Store.IsDirty);
    }

    [Fact]
    public void FromItsLevelATimeIsBoughtForCash()
    {
        using var h = new MenuHarness();
        CatchOffers(h);
        // Level 10 is enough for evening on the highway but not for night, so the two panels show
        // different groups: buy for evening, unlock for night.
        PlayerStats.level = 10;
        ToLocationPage(h);
        var m = h.Menu;
        Assert.True(MenuHarness.Shows(m.eveningBuyGroup));
        Assert.False(MenuHarness.Shows(m.eveningUnlockGroup));
        Assert.Equal("3000", m.lblEveningPrice!.text);
        Assert.True(MenuHarness.Shows(m.nightUnlockGroup));

        // The level alone does not make the time playable.
        h.Press(m.OnTimeOfDayEveningClicked);
        Assert.Equal(TimeOfDay.Noon, GameStateManager.timeOfDay);

        PlayerStats.totalCash = 2999;
        h.Press(m.OnTimeOfDayBuyEveningClicked);
        Assert.Equal((3000, "MenuManager", "OnTimeOfDayBuyEveningClicked"), Assert.Single(offers));
        Assert.False(LockInfo.highwayEveningOwned);

        PlayerStats.totalCash = 3500;
        // Buying also selects the time: 3500 - 3000 leaves 500, and Evening becomes the current
        // choice without another press.
        h.Press(m.OnTimeOfDayBuyEveningClicked);
        Assert.True(LockInfo.highwayEveningOwned);
        Assert.Equal(500, PlayerStats.totalCash);
        Assert.Equal(TimeOfDay.Evening, GameStateManager.timeOfDay);
        Assert.True(MenuGlobals.isTimeOfDayAvailable);
        Reload();
        Assert.True(LockInfo.highwayEveningOwned);
        Assert.Equal(500, PlayerStats.totalCash);
        // The chosen time is loaded by its own call, apart from the locks and stats that Reload
        // covers.
        SaveManager.LoadSelections();
        Assert.Equal(TimeOfDay.Evening, GameStateManager.timeOfDay);
    }

    [Fact]
    public void ADirectionIsUnlockedWithOneKeyAndTheOfferOpensWithoutOne()
    {
        using var h = new MenuHarness();
        CatchOffers(h);
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        h.Press(m.OnGameModeEndlessClicked);
        Assert.True(MenuHarness.Shows(m.panelOneWayLock));
        Assert.True(MenuHarness.Shows(m.panelTwoWayLock));
        Assert.Equal("Level 2 required", m.lblOneWayLevelRequirement!.text);
        Assert.Equal("Level 20 required", m.lblTwoWayLevelRequirement!.text);
        Assert.Equal(DifficultyMode.OneWay, GameStateManager.difficultyMode);
        Assert.False(m.IsPlayEnabled());

        h.Press(m.OnDifficultyModeUnlockTwoWayClicked);
        // The amount is 0 because a direction is paid for with a key, not with cash.
        Assert.Equal((0, "MenuManager", "OnDifficultyModeUnlockTwoWayClicked"), Assert.Single(offers));
        Assert.False(LockInfo.endlessTwoWayLevelOwned);

        PlayerStats.totalKeys = 2;
        // One of the two keys is used and the selection moves to two-way. One-way stays locked, so
        // the directions open independently, and Play is enabled by the chosen one alone.
        h.Press(m.OnDifficultyModeUnlockTwoWayClicked);
        Assert.True(LockInfo.endlessTwoWayLevelOwned);
        Assert.Equal(1, PlayerStats.totalKeys);
        Assert.Equal(DifficultyMode.TwoWay, GameStateManager.difficultyMode);
        Assert.False(MenuHarness.Shows(m.panelTwoWayLock));
        Assert.True(MenuHarness.Shows(m.panelOneWayLock));
        Assert.True(m.IsPlayEnabled());
        Reload();
        Assert.True(LockInfo.endlessTwoWayLevelOwned);
        // The unlock belongs to the endless mode only; the same direction in time trial stays
        // locked.
        Assert.False(LockInfo.timeTrialTwoWayLevelOwned);
        Assert.Equal(1, PlayerStats.totalKeys);
    }

    [Fact]
    public void ALockedDirectionFallsBackToTheOpenOne()
    {
        using var h = new MenuHarness();
        // Level 2 is what one-way endless requires, so it opens without a key while two-way still
        // needs level 20.
        PlayerStats.level = 2;
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        // The remembered direction is set before the game-mode page opens, so the page has to
        // replace a locked choice by itself.
        FreeRideChoice.direction = DifficultyMode.TwoWay;
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        h.Press(m.OnGameModeEndlessClicked);
        Assert.Equal(DifficultyMode.OneWay, GameStateManager.difficultyMode);
        Assert.True(MenuGlobals.isDifficultyModeAvailable);

        // A press on the locked direction is ignored.
        h.Press(m.OnDifficultyTwoWayClicked);
        Assert.Equal(DifficultyMode.OneWay, GameStateManager.difficultyMode);
    }

    /// <summary>
    /// The three flags mean locked, not open. Noon falls to evening and then night, evening to noon
    /// and then night, night to noon and then evening. For example, Night with noon and night
    /// locked gives Evening; with all three locked the chosen time comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(TimeOfDay.Noon, false, false, false, TimeOfDay.Noon)]
    [InlineData(TimeOfDay.Noon, true, false, false, TimeOfDay.Evening)]
    [InlineData(TimeOfDay.Noon, true, true, false, TimeOfDay.Night)]
    [InlineData(TimeOfDay.Evening, false, true, false, TimeOfDay.Noon)]
    [InlineData(TimeOfDay.Evening, true, true, false, TimeOfDay.Night)]
    [InlineData(TimeOfDay.Night, true, false, true, TimeOfDay.Evening)]
    [InlineData(TimeOfDay.Night, false, false, true, TimeOfDay.Noon)]
    [InlineData(TimeOfDay.Night, true, true, true, TimeOfDay.Night)]
    public void TheTimeFallbackTriesTheOtherTimesInItsOrder(TimeOfDay chosen, bool noon, bool evening, bool night, TimeOfDay expected) =>
        Assert.Equal(expected, MenuManager.TimeFallback(chosen, noon, evening, night));

    [Fact]
    public void TheHighwayAlwaysFallsBackToOpenNoonAndTheMarksFollow()
    {
        using var h = new MenuHarness();
        ToLocationPage(h);
        var m = h.Menu;
        FreeRideChoice.timeOfDay = TimeOfDay.Night;
        GameStateManager.timeOfDay = TimeOfDay.Night;
        // Both the remembered and the current time were set to the locked Night, so this call has
        // to correct the choice and redraw the marks.
        m.HandleLocationSelection();
        Assert.Equal(TimeOfDay.Noon, GameStateManager.timeOfDay);
        // The selection image must sit on the noon button, and only noon's label may carry the
        // selection colour; the other two go back to white.
        Assert.Equal(m.btnNoonTrans!.LocalPosition, m.imgTimeOfDaySelectionTrans!.LocalPosition);
        Assert.Equal(m.selectionColor, m.lblNoon!.gradientTop);
        Assert.Equal(Color.white, m.lblNight!.gradientTop);
        Assert.Equal(Color.white, m.lblEvening!.gradientTop);
    }
}
