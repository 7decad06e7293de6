/*
 * Walks the menu between its main, garage, game-mode, career and location pages and checks where
 * each step lands, in the classic and the newer menu. OnStartButtonClicked goes forward and
 * OnBackButtonClicked goes back; most tests call these handlers through the harness, others tap
 * widgets, keys or gamepad buttons. The page is read from MenuGlobals.menuMode, but the main page
 * and the open garage share MenuMode.Garage, and isGarageActive tells them apart. Each move is
 * followed by Settle before panels are checked, so that a panel still on its way in or out is not
 * misread.
 */
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Text;
using Velorun.Menus.Career;
using Velorun.Menus.Shell;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Tests.Menus.Shell;

public class PageFlowTests
{
    // The page's hints run as routines of the page; it used to be told it opened while its panel was still switched
    // off from the last closing, and the hint was dropped (with a warning) at every opening after the first.
    [Fact]
    public void TheCareerHintRunsWhenTheCareerPageOpensAgainAfterARide()
    {
        using var h = new MenuHarness();
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        h.Press(m.OnGameModeCareerClicked);
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.Career, MenuGlobals.menuMode);
        h.Press(m.OnBackButtonClicked);
        h.Settle();
        // The panel has to be off at this point, or the second opening would not start from a
        // switched-off panel, which is the case under test.
        Assert.False(MenuHarness.Shows(m.panelCareerTweener));

        // No ride is run; the raised play count alone stands for it when the page opens the second
        // time.
        PlayerStats.lifetimePlayCount = 1;
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.Career, MenuGlobals.menuMode);
        Assert.Equal(CareerHint.Career, MenuCareerManager.Instance.startedHint);
        // A hint noted as started may still never run. Sixty frames give its routine time to set
        // everShownTutorialCareer, which shows that it did.
        h.Step(60);
        Assert.True(PlayerStats.everShownTutorialCareer);
        Assert.DoesNotContain(h.Lines, l => l.Contains("ignored", StringComparison.Ordinal));
    }

    // A language change rewrites the forward caption as "Next" on every page, the location and career pages too,
    // where the page's own way in wrote "Play".
    [Theory]
    [InlineData(MenuMode.Career)]
    [InlineData(MenuMode.Location)]
    public void ALanguageChangeWritesNextOnTheForwardButton(MenuMode page)
    {
        using var h = new MenuHarness();
        // The location case needs this: at level 1 endless cannot be played without an open
        // direction, and the forward press would stay on the game-mode page. The career case does
        // not depend on it.
        LockInfo.endlessOneWayLevelOwned = true;
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        // The career case presses no mode, since career is already the chosen one when the menu
        // opens.
        if (page == MenuMode.Location) h.Press(m.OnGameModeEndlessClicked);
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        Assert.Equal(page, MenuGlobals.menuMode);
        // Pins the caption before the change. If it already read "Next", the last check would pass
        // without anything being rewritten.
        Assert.Equal("Play", m.lblPlay!.text);
        m.OnChangeLanguage();
        // The expected text comes from LanguageHelper, so the check holds in whichever language is
        // set.
        Assert.Equal(LanguageHelper.GetNextText(), m.lblPlay.text);
    }

    [Fact]
    public void ClassicMenuWalksMainGameModeCareerLocationAndBack()
    {
        using var h = new MenuHarness();
        LockInfo.endlessOneWayLevelOwned = true;
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        Assert.Equal(MenuMode.Garage, MenuGlobals.menuMode);
        // MenuMode.Garage with the garage inactive is the main page, which is why its bottom
        // buttons show.
        Assert.False(MenuGlobals.isGarageActive);
        Assert.True(MenuHarness.Shows(m.panelMainBottomButtonsTweener));

        h.Press(m.OnStartButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.GameMode, MenuGlobals.menuMode);
        Assert.True(MenuHarness.Shows(m.panelGameModeTweener));
        Assert.False(MenuHarness.Shows(m.panelMainBottomButtonsTweener));
        Assert.True(MenuHarness.Shows(m.panelRightInfoRightTweener));
        // The caption tells what forward does: "Next" while another page follows, "Play" on the
        // career and location pages, from which the ride starts.
        Assert.Equal("Next", m.lblPlay!.text);

        // Career mode leads to the career page; back returns to the game-mode page.
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.Career, MenuGlobals.menuMode);
        Assert.True(MenuHarness.Shows(m.panelCareerTweener));
        Assert.Equal("Play", m.lblPlay.text);
        h.Press(m.OnBackButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.GameMode, MenuGlobals.menuMode);
        Assert.False(MenuHarness.Shows(m.panelCareerTweener));
        // Going back has to restore the caption too, or the game-mode page would offer "Play" for
        // a press that only opens another page.
        Assert.Equal("Next", m.lblPlay.text);

        // Another mode leads to the location page instead.
        h.Press(m.OnGameModeEndlessClicked);
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        // The same forward press that led to the career page now leads here; only the mode chosen
        // in between differs.
        Assert.Equal(MenuMode.Location, MenuGlobals.menuMode);
        Assert.True(MenuHarness.Shows(m.panelLocationTweener));
        Assert.False(MenuHarness.Shows(m.panelGameModeTweener));
        h.Press(m.OnBackButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.GameMode, MenuGlobals.menuMode);
        Assert.True(MenuHarness.Shows(m.panelGameModeTweener));

        h.Press(m.OnBackButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.Garage, MenuGlobals.menuMode);
        Assert.False(MenuGlobals.isGarageActive);
        Assert.True(MenuHarness.Shows(m.panelMainBottomButtonsTweener));
        Assert.False(MenuHarness.Shows(m.panelGameModeTweener));
        // The right info panel came in with the game-mode page and must leave again on the main
        // page.
        Assert.False(MenuHarness.Shows(m.panelRightInfoRightTweener));
        Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));
    }

    [Fact]
    public void ClassicGarageOpensFromTheMainPageAndClosesBackToIt()
    {
        using var h = new MenuHarness();
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        h.Press(m.OnMainGarageButtonClicked);
        h.Settle();
        Assert.True(MenuGlobals.isGarageActive);
        // Opening the garage leaves menuMode as it was. What changes is this pair: isGarageActive
        // goes on and isMenu goes off.
        Assert.False(MenuManager.isMenu);
        Assert.True(MenuHarness.Shows(m.panelGarageRightTweener));
        Assert.False(MenuHarness.Shows(m.btnStartGame));

        // Forward from the garage keeps it open underneath; back from the game-mode page returns to it.
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.GameMode, MenuGlobals.menuMode);
        Assert.True(MenuGlobals.isGarageActive);
        // Only the panel is hidden here. The flag above stays set, and by it the page below is
        // still the garage and not the main page.
        Assert.False(MenuHarness.Shows(m.panelGarageRightTweener));
        h.Press(m.OnBackButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.Garage, MenuGlobals.menuMode);
        Assert.True(MenuHarness.Shows(m.panelGarageRightTweener));

        // A second Back is needed to reach the main page: the first went from game mode to the
        // garage, this one closes the garage itself.
        h.Press(m.OnBackButtonClicked);
        h.Settle();
        Assert.False(MenuGlobals.isGarageActive);
        Assert.True(MenuManager.isMenu);
        Assert.False(MenuHarness.Shows(m.panelGarageRightTweener));
        Assert.True(MenuHarness.Shows(m.panelMainBottomButtonsTweener));
        Assert.True(MenuHarness.Shows(m.btnStartGame));
    }

    [Fact]
    public void NewerMenuOpensOnTheGarageAndNeverClosesIt()
    {
        using var h = new MenuHarness();
        // This opens the newer menu with its start screen still up, unlike
        // OpenMenuPastStartScreen, so the test presses the start screen away itself.
        h.OpenMenu(newMenu: true);
        var m = h.Menu;
        // Over the start screen the garage waits; it opens with the menu.
        Assert.False(MenuGlobals.isGarageActive);
        h.Press(m.OnTouchToStartButtonClicked);
        h.Settle();
        Assert.True(MenuGlobals.isGarageActive);
        // The garage is already open and cannot be closed in this menu, so the button that leads
        // to it is not shown.
        Assert.False(MenuHarness.Shows(m.btnGarage));
        Assert.True(MenuHarness.Shows(m.panelGarageRightTweener));

        h.Press(m.OnStartButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.GameMode, MenuGlobals.menuMode);
        // As in the classic menu, the garage counts as open while the game-mode page is in front,
        // so Back finds it again.
        Assert.True(MenuGlobals.isGarageActive);
        h.Press(m.OnBackButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.Garage, MenuGlobals.menuMode);
        Assert.True(MenuHarness.Shows(m.panelGarageRightTweener));

        // Back in the garage of the newer menu keeps the garage.
        h.Press(m.OnBackButtonClicked);
        h.Settle();
        Assert.True(MenuGlobals.isGarageActive);
        Assert.True(MenuHarness.Shows(m.panelGarageRightTweener));
        Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));
    }

    [Fact]
    public void ForwardAndBackDoNothingWithAnUnownedBike()
    {
        using var h = new MenuHarness();
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        // Ownership is taken away after the menu has opened, so the rule has to look at the bike
        // as it is at the press and not as it was at opening.
        MotorManager.GetSelectedMotor().isOwned = false;
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.Garage, MenuGlobals.menuMode);
        Assert.True(MenuHarness.Shows(m.panelMainBottomButtonsTweener));
        Assert.False(m.IsPlayEnabled());
        // The button must show the same answer as the rule, so that the player sees that the press
        // will do nothing.
        Assert.False(m.btnPlay!.isEnabled);
    }

    [Fact]
    public void ForwardWithAPendingPaintPreviewOnlyAsksToApplyThePaint()
    {
        using var h = new MenuHarness();
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        h.Press(m.OnMainGarageButtonClicked);
        h.Settle();
        // Sets the state of an open paint page with a preview directly, without going through the
        // paint screen.
        MenuGlobals.isPaintActive = MenuGlobals.isPaintPreviewActive = true;
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.Garage, MenuGlobals.menuMode);
        var box = MenuMessageManager.Instance;
        // The message box takes the place of the page change: the forward press is used up by the
        // question, and menuMode stays at Garage.
        Assert.True(box.IsActive());
        Assert.Equal(MessageBoxType.ApplyPaint, box.messageBoxType);
        // The question has not been answered yet, so the preview must be neither applied nor
        // dropped.
        Assert.True(MenuGlobals.isPaintPreviewActive);
    }

    [Fact]
    public void ThePagesAnswerThePointerAndTheKeyboard()
    {
        using var h = new MenuHarness();
        LockInfo.endlessOneWayLevelOwned = true;
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        // Tapping the widget goes through the pointer input, so it also checks that the button can
        // be hit and is wired to its handler, which Press with a handler does not.
        h.Tap(m.btnPlay!.GetComponent<Velorun.Engine.UI.UIWidget>()!);
        h.Settle();
        Assert.Equal(MenuMode.GameMode, MenuGlobals.menuMode);
        h.Tap(m.btnEndlessTrans!.gameObject.GetComponent<Velorun.Engine.UI.UIWidget>()!);
        // The mode is read right after the tap, with no Settle: choosing a mode changes no page.
        Assert.Equal(GameMode.Endless, GameStateManager.gameMode);

        // Escape goes back a page; on the main page it asks whether to quit.
        h.Tap(Velorun.Engine.KeyCode.Escape);
        h.Settle();
        Assert.Equal(MenuMode.Garage, MenuGlobals.menuMode);
        h.Tap(Velorun.Engine.KeyCode.Escape);
        h.Settle();
        Assert.True(MenuGlobals.isExitPanelActive);
        h.Tap(Velorun.Engine.KeyCode.Escape);
        h.Settle();
        Assert.False(MenuGlobals.isExitPanelActive);
        // The third Escape closes the question and must not count as a yes.
        Assert.False(Velorun.Engine.Application.QuitRequested);
    }

    [Fact]
    public void AGamepadWalksTheButtonsPressesThemAndGoesBack()
    {
        using var h = new MenuHarness();
        LockInfo.endlessOneWayLevelOwned = true;
        h.OpenMenuPastStartScreen();
        var m = h.Menu;

        // The d-pad puts the highlight on the page and walks it; south presses what it is on.
        h.Tap(GamepadButton.DpadDown);
        Assert.NotNull(UICamera.highlighted);
        // Twelve steps bound the walk, so a highlight that never reaches the play button fails the
        // next check and does not loop forever.
        for (int i = 0; i < 12 && UICamera.highlighted != m.btnPlay; i++) h.Tap(GamepadButton.DpadRight);
        Assert.Same(m.btnPlay, UICamera.highlighted);
        // South is held back until the menu reports its buttons ready, so a failure after it is
        // not down to a press made too early.
        h.RunUntil(MenuGlobals.IsButtonsReady, 300);
        h.Tap(GamepadButton.South);
        h.Settle();
        Assert.Equal(MenuMode.GameMode, MenuGlobals.menuMode);

        // East goes back a page, as Escape does; start does nothing while the highlight walks the buttons.
        h.Tap(GamepadButton.Start);
        h.Settle();
        Assert.Equal(MenuMode.GameMode, MenuGlobals.menuMode);
        h.Tap(GamepadButton.East);
        h.Settle();
        Assert.Equal(MenuMode.Garage, MenuGlobals.menuMode);
    }

    [Fact]
    public void TheCareerMapIsHostedOnTheCareerPageAndItsPlayButtonHandsTheRideOver()
    {
        using var h = new MenuHarness();
        h.OpenMenuPastStartScreen();
        var m = h.Menu;
        Assert.True(m.hasCareerPage);
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.Career, MenuGlobals.menuMode);
        var page = Velorun.Engine.EngineObject.FindObjectOfType<MenuCareerManager>()!;
        Assert.True(page.gameObject.activeInHierarchy);
        // The page plays with its own button; the shell's play button stays away from it.
        Assert.False(m.panelPlayButtonMover!.isInside);
        // The highlight does not walk the buttons on this page, in contrast to the pages the
        // gamepad test goes through.
        Assert.False(Velorun.Engine.UI.UICamera.keyboardNavigation);

        // The tap goes to the career page's own button, not the shell's, so the ride starts only
        // if the page hands it over to the menu.
        h.Tap(page.btnPlay!.GetComponent<Velorun.Engine.UI.UIWidget>()!);
        h.RunUntil(() => !m.IsMenuShowing, 600);
        Assert.Equal(GameMode.Career, GameStateManager.gameMode);
        // The first career mission rides in the city by day, so this scene shows that the selected
        // mission was taken over.
        Assert.Equal("gameCityDay", m.PreloadedSceneName);
        Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));
    }
}
