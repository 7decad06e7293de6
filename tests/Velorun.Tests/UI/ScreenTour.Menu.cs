/*
 * Drives the menu through its own click handlers and looks at each page on the way. Every step
 * starts from the page the step before it left, so a panel that is opened must be closed again
 * before the walk moves on. ToMainPage brings the menu back to a known page, and Expect stops the
 * tour when a press led elsewhere. WalkMenu visits the garage without money; the rides call
 * WalkGarage again once progress has been given.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Menus.Career;
using Velorun.Menus.Garage;
using Velorun.Menus.Settings;
using Velorun.Menus.Shell;
using Velorun.Store.Storefront;
using Velorun.Store.Video;

namespace Velorun.Tests.UI;

// The menu's pages and the overlays over them, first as a new player sees them, then with progress to spend.
public sealed partial class ScreenTour
{
    private void WalkMenu()
    {
        // The promotions' buttons look at the page a little after it opens, then slide in.
        Until(() => Globals.starterKitAvailable && MenuStoreManager.Instance.IsStarterKitButtonInside(), 2f,
            "the starter kit's button");
        Settle();
        Look("main page");
        Press(menu.OnProfileButtonClicked);
        Look("profile");
        Press(menu.OnProfileCloseClicked);
        WalkSettings();
        // OpenExitPanel is a coroutine, so it is started on the menu, and Settle gives it time
        // before the look.
        menu.StartCoroutine(menu.OpenExitPanel());
        Settle();
        Look("exit question");
        Press(menu.OnExitPanelNoClicked);

        Press(menu.OnStartButtonClicked);
        Expect(MenuMode.GameMode);
        Look("game modes, career");
        Press(menu.OnGameModeEndlessClicked);
        Look("game modes, endless, locked directions");
        Press(menu.OnGameModeTimeTrialClicked);
        Press(menu.OnGameModeRelaxClicked);
        Look("game modes, relax");
        // A new player may not own this direction. It is opened by hand before the press, or start
        // would not lead on to the location page.
        if (!MenuManager.IsDirectionAvailable(GameMode.Relax, DifficultyMode.OneWay)) LockInfo.relaxOneWayLevelOwned = true;
        Press(menu.OnDifficultyOneWayClicked);
        Press(menu.OnStartButtonClicked);
        Expect(MenuMode.Location);
        // In relax mode, start on the location page brings up the traffic density panel, which is
        // closed again so that no ride begins.
        Press(menu.OnStartButtonClicked);
        Look("relax traffic density");
        Press(menu.OnTrafficDensityCloseClicked);
        ToMainPage();
        Press(menu.OnStartButtonClicked);
        Press(menu.OnGameModeCareerClicked);
        Press(menu.OnStartButtonClicked);
        Expect(MenuMode.Career);
        Look("career page");
        var career = MenuCareerManager.Instance;
        Press(career.OnCareerHelpButtonClicked);
        Look("career help");
        Press(career.OnCareerHelpCloseClicked);
        ToMainPage();

        Press(menu.OnMainStoreButtonClicked);
        Look("store");
        var store = MenuStoreManager.Current!;
        Press(store.OnStarterKitButtonClicked);
        Look("starter kit offer");
        Press(store.OnStarterKitCloseClicked);
        // A purchase is paid by watching the stand-in video.
        Press(store.OnStoreCash1Clicked, 1f);
        Look("rewarded video");
        var video = RewardedVideoOverlay.Current;
        // The overlay may be missing or already over, and then there is nothing to skip.
        if (video != null && video.IsShowing) Press(video.OnSkipClicked);
        AnswerMessageBox();
        Press(menu.OnStoreCloseButtonClicked);

        WalkGarage(poor: true);
    }

    /// <summary>
    /// Starts and ends on the main page. Calibration opens from the controls panel, so the panels
    /// are closed from the inside out.
    /// </summary>
    private void WalkSettings()
    {
        Press(menu.OnMainSettingsButtonClicked);
        Look("settings");
        var s = MenuSettingsManager.Instance;
        Press(s.OnSettingsAdvancedButtonClicked);
        Look("settings, advanced");
        Press(s.OnAdvancedPanelCloseButtonClicked);
        Press(s.OnSettingsControlsButtonClicked);
        Look("settings, controls");
        Press(s.OnCalibrateButtonClicked);
        Look("settings, calibration");
        Press(s.OnCalibrationPanelCloseButtonClicked);
        Press(s.OnControlsPanelCloseButtonClicked);
        Press(menu.OnSettingsCloseButtonClicked);
    }

    // The garage's tabs; a player short of money meets the offer of the bike's buy button.
    private void WalkGarage(bool poor)
    {
        // Only the poor walk presses confirm and buy; the rich one just looks, and so spends
        // nothing.
        Press(menu.OnMainGarageButtonClicked);
        Look(poor ? "garage" : "garage, rich");
        var g = MenuGarageManager.Current!;
        Press(g.OnGarageUpgradeClicked);
        Look("garage, upgrades");
        Press(g.OnGaragePaintClicked);
        Look("garage, paint");
        if (poor)
        {
            Press(g.OnGaragePaintConfirmClicked);
            Look("garage, paint short of cash");
            // The box has to go before the next tab is pressed.
            AnswerMessageBox();
        }
        Press(g.OnGarageGlovesClicked);
        Look("garage, gloves");
        Press(g.OnGarageDecalsClicked);
        Look("garage, decals");
        Press(g.OnGarageDecalsClicked);
        Press(g.OnGarageRightArrowClicked);
        Look("garage, a bike to buy");
        if (poor)
        {
            // Short of its price, the bike's buy opens the store.
            Press(g.OnGarageBuyBikeClicked);
            if (MenuGlobals.isStoreActive) Press(menu.OnStoreCloseButtonClicked);
        }
        // Undoes the right arrow above, so the walk does not leave the bike to buy selected.
        Press(g.OnGarageLeftArrowClicked);
        ToMainPage();
    }

    private void ToMainPage()
    {
        // The main page and the open garage share MenuMode.Garage; isGarageActive tells them
        // apart. Back is pressed at most six times, and not at all when the main page is already
        // up, so a menu that is stuck ends in Expect's exception instead of an endless loop.
        for (int i = 0; i < 6 && !(MenuGlobals.menuMode == MenuMode.Garage && !MenuGlobals.isGarageActive); i++) Press(menu.OnBackButtonClicked);
        Expect(MenuMode.Garage);
    }

    private void Expect(MenuMode page)
    {
        // Asking for MenuMode.Garage means the main page, so an open garage fails as well.
        if (MenuGlobals.menuMode != page || (page == MenuMode.Garage && MenuGlobals.isGarageActive))
            throw new InvalidOperationException(language + ": on page " + MenuGlobals.menuMode + " (garage " + MenuGlobals.isGarageActive + "), not " + page);
    }

    // Closes the message box that is up (its close button, else its OK), with any offer behind it.
    private void AnswerMessageBox()
    {
        var box = MenuMessageManager.Instance;
        // Closing one box may bring up another, so up to three are answered; with none up, nothing
        // is pressed.
        for (int i = 0; i < 3 && box.IsActive(); i++)
            Press(box.btnMessageClose != null && box.btnMessageClose.activeSelf ? box.OnCloseButtonClicked : box.OnOKButtonClicked);
    }
}
