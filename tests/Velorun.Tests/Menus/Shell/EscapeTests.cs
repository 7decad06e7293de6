/*
 * Runs one scenario per page or panel of the menu: go there, prove it is showing, tap Escape and
 * check what is left. The scenarios sit in a static table of delegates, and the theory receives
 * only their names, so a new table entry becomes a new test. The delegates take the harness or
 * menu as an argument because the table outlives a single test's harness. The newer menu gets its
 * own test, as it starts in the garage and Escape there asks about quitting.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Engine;
using Velorun.Menus.Shell;

namespace Velorun.Tests.Menus.Shell;

/// <summary>Escape on every page and panel of the menu: one step back, as the panel's own back or close button.</summary>
public class EscapeTests
{
    // Each case: how the player gets there from the main page, what shows there, and what Escape leaves showing.
    private sealed record Case(Action<MenuHarness> Open, Func<MenuManager, bool> There, Func<MenuManager, bool> Back);

    /// <summary>
    /// Open may press several buttons, with Settle between pages so that one move finishes before
    /// the next begins. Traffic density, for example, needs Start twice after Relax is chosen: the
    /// first opens the location page, the second the density panel over it. That is why Escape
    /// there must leave the mode at Location.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["game-mode page"] = new(h => h.Press(h.Menu.OnStartButtonClicked),
            _ => MenuGlobals.menuMode == MenuMode.GameMode, m => MenuGlobals.menuMode == MenuMode.Garage && MenuHarness.Shows(m.panelMainBottomButtonsTweener)),
        ["location page"] = new(h => { ToGameMode(h, h.Menu.OnGameModeEndlessClicked); h.Press(h.Menu.OnStartButtonClicked); },
            _ => MenuGlobals.menuMode == MenuMode.Location, m => MenuGlobals.menuMode == MenuMode.GameMode && MenuHarness.Shows(m.panelGameModeTweener)),
        ["career page"] = new(h => { ToGameMode(h, h.Menu.OnGameModeCareerClicked); h.Press(h.Menu.OnStartButtonClicked); },
            _ => MenuGlobals.menuMode == MenuMode.Career, _ => MenuGlobals.menuMode == MenuMode.GameMode),
        ["traffic density"] = new(h => { ToGameMode(h, h.Menu.OnGameModeRelaxClicked); h.Press(h.Menu.OnStartButtonClicked); h.Settle(); h.Press(h.Menu.OnStartButtonClicked); },
            _ => MenuGlobals.isTrafficDensityActive, _ => !MenuGlobals.isTrafficDensityActive && MenuGlobals.menuMode == MenuMode.Location),
        ["garage"] = new(h => h.Press(h.Menu.OnMainGarageButtonClicked),
            _ => MenuGlobals.isGarageActive, m => !MenuGlobals.isGarageActive && MenuHarness.Shows(m.panelMainBottomButtonsTweener)),
        ["share screen"] = new(h => { h.Press(h.Menu.OnMainGarageButtonClicked); h.Settle(); h.Press(h.Menu.OnShareScreenButtonClicked); },
            _ => MenuGlobals.isShareScreenActive, _ => !MenuGlobals.isShareScreenActive && MenuGlobals.isGarageActive),
        ["settings"] = new(h => h.Press(h.Menu.OnMainSettingsButtonClicked), _ => MenuGlobals.isSettingsActive, _ => !MenuGlobals.isSettingsActive),
        ["store"] = new(h => h.Press(h.Menu.OnMainStoreButtonClicked), _ => MenuGlobals.isStoreActive, _ => !MenuGlobals.isStoreActive),
        ["profile"] = new(h => h.Press(h.Menu.OnProfileButtonClicked), _ => MenuGlobals.isProfileActive, _ => !MenuGlobals.isProfileActive),
        ["message box with a close button"] = new(h => Box(h, ok: true, close: true), _ => Box().IsActive(), _ => !Box().IsActive()),
        ["notice with only OK"] = new(h => Box(h, ok: true, close: false), _ => Box().IsActive(), _ => !Box().IsActive()),
        // A please-wait box has no way out but the purchase's answer; the page under it stays too.
        ["please-wait box"] = new(h => Box(h, ok: false, close: false), _ => Box().IsActive(),
            _ => Box().IsActive() && !MenuGlobals.isExitPanelActive && MenuGlobals.menuMode == MenuMode.Garage),
    };

    public static TheoryData<string> Names() => new(Cases.Keys);

    /// <summary>
    /// Start on the main page opens the game-mode page; the mode handler is pressed only once that
    /// page has settled. The caller presses Start again to go further.
    /// </summary>
    private static void ToGameMode(MenuHarness h, Action mode)
    {
        h.Press(h.Menu.OnStartButtonClicked);
        h.Settle();
        h.Press(mode);
    }

    /// <summary>
    /// Looks the instance up on every call, since the static table must not hold on to a box from
    /// an earlier test's run.
    /// </summary>
    private static MenuMessageManager Box() => MenuMessageManager.Instance;

    /// <summary>
    /// The ok and close flags choose the ways out of the box. With both false there is none, which
    /// gives the please-wait case.
    /// </summary>
    private static void Box(MenuHarness h, bool ok, bool close) =>
        Box().Show(MessageBoxType.Info, "Test", "OK", ok, close, MessageBoxImage.None, "");

    [Theory]
    [MemberData(nameof(Names))]
    public void EscapeGoesOneStepBack(string where)
    {
        using var h = new MenuHarness();
        // Start leads past the game-mode page only when the chosen direction is open, so the
        // one-way levels used by the location and traffic density cases are granted before the
        // menu opens.
        LockInfo.endlessOneWayLevelOwned = LockInfo.relaxOneWayLevelOwned = true;
        h.OpenMenuPastStartScreen();
        var c = Cases[where];
        c.Open(h);
        h.Settle();
        // Without this check a failed Open could pass unnoticed: "the store is not active" is also
        // true if the store never opened.
        Assert.True(c.There(h.Menu), "not on the " + where);

        h.Tap(KeyCode.Escape);
        h.Settle();
        Assert.True(c.Back(h.Menu), "Escape on the " + where + " left " + MenuGlobals.menuMode);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void EscapeInTheNewerMenusGarageAsksWhetherToQuitAndAgainTakesTheQuestionBack()
    {
        using var h = new MenuHarness();
        h.OpenMenuPastStartScreen(newMenu: true);
        Assert.True(MenuGlobals.isGarageActive);
        h.Tap(KeyCode.Escape);
        h.Settle();
        Assert.True(MenuGlobals.isExitPanelActive);
        // The second Escape answers the question with no: the garage stays and no quit is
        // requested.
        h.Tap(KeyCode.Escape);
        h.Settle();
        Assert.False(MenuGlobals.isExitPanelActive);
        Assert.True(MenuGlobals.isGarageActive);
        Assert.False(Application.QuitRequested);
    }
}
