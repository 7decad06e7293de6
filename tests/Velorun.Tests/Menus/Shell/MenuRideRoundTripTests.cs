using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Menus.Shell;
using Velorun.Ride.Run;

namespace Velorun.Tests.Menus.Shell;

/// <summary>
/// The whole way from a fresh save: the game starts through its scene chain, the player sets up an endless ride on
/// the highway at noon, rides it, crashes, goes home and finds the menu as it was. The run's results screen is still
/// to come: the HUD's stand-in ends the run at the crash, and the menu's stand-in for the home button brings the
/// player back.
/// </summary>
public class MenuRideRoundTripTests
{
    [Fact]
    public void FromAFreshSaveAnEndlessHighwayRideAtNoonGoesFromTheMenuToACrashAndBackToTheMenuAsItWas()
    {
        using var h = new MenuHarness();
        // The start-up's own scenes: the logo, the main scene, the loading scene, then the menu.
        Velorun.Scenes.Startup.StartupScenes.Register();
        Application.systemLanguage = SystemLanguage.English;
        var offers = new List<string>();
        MenuServices.HandleUnlockCashPopup = (amount, go, cls, method) => offers.Add(cls + "." + method);

        h.LoadScene(Velorun.Scenes.Startup.StartupScenes.LogoSceneName);
        h.RunUntil(() => EngineObject.FindObjectOfType<MenuManager>() != null, 600);
        var m = h.Menu;
        h.RunUntil(() => m.IsRideReady, 900);
        Assert.Equal(1, PlayerStats.level);
        Assert.True(m.IsOnStartScreen);
        // Automatic throttle: the rider below only has to hold on.
        ControllerStates.throttleType = ThrottleType.Auto;
        h.Press(m.OnTouchToStartButtonClicked);
        h.Settle();

        // Endless opens at level 2: a fresh player buys a key through the offer, which calls the unlock again by name.
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        h.Press(m.OnGameModeEndlessClicked);
        Assert.False(m.IsPlayEnabled());
        h.Press(m.OnDifficultyModeUnlockOneWayClicked);
        Assert.Equal("MenuManager.OnDifficultyModeUnlockOneWayClicked", Assert.Single(offers));
        PlayerStats.totalKeys = 1;
        m.CallMethod(MenuManager.UnlockOneWayName);
        Assert.True(m.IsPlayEnabled());
        h.Press(m.OnStartButtonClicked);
        h.Settle();
        Assert.Equal(MenuMode.Location, MenuGlobals.menuMode);
        Assert.Equal(Location.Highway, GameStateManager.location);
        Assert.Equal(TimeOfDay.Noon, GameStateManager.timeOfDay);
        Assert.True(m.IsPlayEnabled());

        // Play: the classic start's black layer, a new ride behind the menu (the preload was the career's city),
        // then the hand-over to the ride's HUD.
        h.Press(m.OnStartButtonClicked);
        Assert.True(m.IsStartingRun);
        Assert.True(MenuGlobals.isModalBackgroundLevel3Active);
        h.RunUntil(() => !m.IsMenuShowing, 900);
        Assert.Equal("gameHighwayDay", m.PreloadedSceneName);
        Assert.False(SceneManager.IsLoaded("gameCityDay"));
        Assert.True(ComeBackTimer.IsRunning);
        Assert.False(UICamera.keyboardNavigation);
        Assert.True(Camera.allCameras.Count > 0);

        h.RunUntil(() => GameStateManager.gameState == GameState.Running, 400);
        var run = EngineObject.FindObjectOfType<GameManager>()!;
        Assert.Equal(GameMode.Endless, GameStateManager.gameMode);
        h.RunUntil(() => GameStateManager.gameState == GameState.Finished, 60 * 120);
        Assert.True(run.motorMover!.isCrashed);
        Assert.True(run.distanceInMeters > 50f, "rode " + run.distanceInMeters + " m");

        // See the results (declining a continue offer if one comes first), then Home.
        h.Clock = h.Clock.AddMinutes(2);
        var hud = EngineObject.FindObjectOfType<InGameHUDManager>()!;
        bool sawResults = false;
        h.RunUntil(() =>
        {
            if (m.IsMenuShowing) return true;
            if (hud.isPanelContinueActive) hud.OnContinueNoClicked();
            if (hud.isPanelGameOverActive)
            {
                sawResults = true;
                hud.OnHomeButtonClicked();
            }
            return false;
        }, 60 * 60);
        Assert.True(sawResults, "the results screen never showed");
        Assert.Equal(GameState.Menu, GameStateManager.gameState);
        h.Settle();

        Assert.True(m.IsMenuShowing);
        Assert.Equal(MenuMode.Location, MenuGlobals.menuMode);
        Assert.False(MenuGlobals.isGarageActive);
        Assert.Equal(GameMode.Endless, GameStateManager.gameMode);
        Assert.Equal(DifficultyMode.OneWay, GameStateManager.difficultyMode);
        Assert.Equal(Location.Highway, GameStateManager.location);
        Assert.Equal(TimeOfDay.Noon, GameStateManager.timeOfDay);
        Assert.True(MenuHarness.Shows(m.panelLocationTweener));
        Assert.True(MenuHarness.Shows(m.panelRightInfoRightTweener));
        Assert.Equal("Play", m.lblPlay!.text);
        Assert.True(m.IsPlayEnabled());
        Assert.Equal(0, MenuModalLayers.Users(3));
        Assert.False(MenuHarness.Shows(m.modalBackgroundLevel3));
        Assert.False(MenuHarness.Shows(m.lblPleaseWaitObj));
        Assert.False(MenuHarness.Shows(m.loadingBg));
        Assert.True(UICamera.keyboardNavigation);
        Assert.Equal("gameHighwayDay", m.PreloadedSceneName);
        Assert.True(SceneManager.IsLoaded("gameHighwayDay"));
        Assert.False(ComeBackTimer.IsRunning);
        Assert.Equal(Location.Highway, FreeRideChoice.location);
        Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));

        // And the next ride starts from here the same way, without a new scene.
        h.Press(m.OnStartButtonClicked);
        h.RunUntil(() => !m.IsMenuShowing, 300);
        Assert.Equal("gameHighwayDay", m.PreloadedSceneName);
    }
}
