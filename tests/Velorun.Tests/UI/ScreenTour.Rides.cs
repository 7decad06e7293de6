using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Hud.Seams;
using Velorun.Menus.Career;
using Velorun.Menus.Garage;
using Velorun.Ride.Road;
using Velorun.Ride.Run;

namespace Velorun.Tests.UI;

// The rides: the first career mission of a new player with its talk, steering choice and prompts, the pause and the
// ride settings, the revive offer and a failed mission's results; then, with progress, an endless ride's continue
// offer and results with a level-up and the bike offer, a time trial's, and a won mission's with its reward.
public sealed partial class ScreenTour
{
    private InGameHUDManager Hud => InGameHUDManager.Instance;

    private GameManager Run => GameManager.Instance;

    private void WalkRides()
    {
        FirstCareerRide();
        GiveProgress();
        WalkGarage(poor: false);
        EndlessRide();
        TimeTrialRide();
        WonCareerRide();
    }

    private void FirstCareerRide()
    {
        ToCareerPage();
        Press(menu.OnStartButtonClicked, 0f);
        var hud = Hud;
        Until(() => hud.tutorialFirstTalk != null && hud.tutorialFirstTalk.activeInHierarchy, 20f, "the first talk");
        Settle();
        Look("first ride, welcome talk");
        hud.Btn_ContinueTalk();
        Seconds(1f);
        Look("first ride, steering choice");
        hud.Btn_TutorialButton();
        Until(() => Shown(hud.panelTutorialThrottle), 10f, "the throttle prompt");
        Seconds(0.5f);
        Look("first ride, throttle prompt and word tips");
        hud.OnRightThrottlePressed();
        Seconds(1.5f);
        Look("first ride, first seconds");
        Until(() => Shown(hud.panelTutorialLeftRight), 40f, "the steering prompt");
        Seconds(0.5f);
        Look("first ride, steering prompt");
        hud.btnTutorialLeftRightOK!.OnClick();
        // The pair blocks the bike's lane and the one on its left: a swerve right into the free lane.
        float freeLane = hud.targetFrontAi!.GetPosX() + RoadDimensions.LaneWidth;
        game.Hold(KeyCode.RightArrow);
        Until(() => Run.motorMover!.GetPosX() > freeLane - 1.2f, 5f, "the free lane");
        game.Release(KeyCode.RightArrow);
        Until(() => Shown(hud.panelTutorialBrake), 40f, "the brake prompt");
        Seconds(0.5f);
        Look("first ride, brake prompt");
        hud.OnTutorialSkipClicked();
        Seconds(1f);

        Press(hud.OnPauseButtonClicked);
        Look("paused");
        Press(hud.OnSettingsButtonClicked);
        Look("ride settings");
        Press(hud.OnSettingsCloseButtonClicked);
        Press(hud.OnContinueButtonClicked, 4f);

        // A crash with time left offers the revive; declined, the results of a failed mission.
        Run.motorMover!.Crash();
        Until(() => FuHuoPanel.Instance != null && FuHuoPanel.Instance.ViewActive, 10f, "the revive offer");
        Settle();
        Look("revive offer");
        FuHuoPanel.Instance!.CloseFuHuoPanl();
        Results("results, mission failed");
        Home();
    }

    private void EndlessRide()
    {
        FreeRide(menu.OnGameModeEndlessClicked);
        // A crash with a continue left offers it; declined, the results: a new best and a level-up.
        PlayerStats.experience = Utility.CalculateExpToNextLevel(PlayerStats.level) - 100;
        Run.motorMover!.Crash();
        Until(() => Hud.isContinueActive, 10f, "the continue offer");
        Settle();
        Look("continue offer");
        Run.score = 2500f;
        Run.distanceInMeters = 5400f;
        Press(Hud.OnContinueNoClicked, 0f);
        Results("results, endless new best");
        Until(() => Hud.isPanelLevelRewardActive, 10f, "the level reward");
        Settle();
        Look("results, level reward");
        Press(Hud.OnPanelRewardOkClicked);
        Press(Hud.Btn_ScoreDetailOnClick);
        Look("results, score detail");
        Press(Hud.Btn_ScoreDetailCloseClick);
        Home("results, bike offer");
    }

    private void TimeTrialRide()
    {
        FreeRide(menu.OnGameModeTimeTrialClicked);
        GameStateManager.lifeCount = 0;
        Run.timeLeft = 0f;
        Hud.HandleGameOver();
        Results("results, time trial");
        Home();
    }

    private void WonCareerRide()
    {
        ToCareerPage();
        Look("career page, missions done");
        // A hard mission far ahead warns that the bike is too weak for it.
        var page = MenuCareerManager.Instance;
        var hard = MissionManager.Instance.missionList[0][30];
        hard.missionState = MissionState.ReadyHard;
        Press(() => page.OnMissionPinClicked(page.activeMissionPins[30]));
        Look("career page, too hard a mission");
        Press(() => page.OnMissionPinClicked(page.activeMissionPins[20]));
        Press(menu.OnStartButtonClicked, 0f);
        Until(() => GameStateManager.gameState == GameState.Running, 20f, "the career ride");
        Seconds(1f);
        Look("career ride");
        GameStateManager.lifeCount = 0;
        Run.isMissionCompleted = true;
        Run.isMissionCompletedWithStar = true;
        Run.timeLeft = -1f;
        Hud.HandleGameOver();
        Results("results, mission won");
        Until(() => Hud.isPanelMissionRewardActive, 10f, "the mission reward");
        Settle();
        Look("results, mission reward");
        Press(Hud.OnMissionRewardOkClicked, 2f);
        Look("results, mission won, buttons");
        Home();
    }

    // Home from the results: when the bike offer opens first, it is looked at and closed, and home goes on.
    private void Home(string? offer = null)
    {
        Press(Hud.OnHomeButtonClicked);
        var panel = HudStoreLink.UpgradePanelObject();
        if (panel != null && panel.activeInHierarchy)
        {
            if (offer != null) Look(offer);
            Press(panel.GetComponent<PanelUpgradeManager>()!.Btn_CloseClick);
        }
        Until(() => GameStateManager.gameState == GameState.Menu && MenuGlobals.IsButtonsReady(), 10f, "the menu again");
        Seconds(1.5f);
    }

    // A free ride of the mode on the first location, to its first seconds.
    private void FreeRide(Action mode)
    {
        ToMainPage();
        Press(menu.OnStartButtonClicked);
        Expect(MenuMode.GameMode);
        Press(mode);
        Press(menu.OnDifficultyOneWayClicked);
        Press(menu.OnStartButtonClicked);
        Expect(MenuMode.Location);
        Look("location page");
        Press(menu.OnStartButtonClicked, 0f);
        Until(() => GameStateManager.gameState == GameState.Running, 20f, "the ride");
        Seconds(1.5f);
        Look("ride, " + GameStateManager.gameMode);
        GameStateManager.lifeCount = Math.Max(GameStateManager.lifeCount, 1);
    }

    private void ToCareerPage()
    {
        ToMainPage();
        Press(menu.OnStartButtonClicked);
        Expect(MenuMode.GameMode);
        Press(menu.OnGameModeCareerClicked);
        Press(menu.OnStartButtonClicked);
        Expect(MenuMode.Career);
    }

    // The results up, their count-up and button row in.
    private void Results(string screen)
    {
        Until(() => Hud.isPanelGameOverActive, 20f, "the results");
        Seconds(3f);
        Look(screen);
    }

    // Enough to open everything: cash, gold, keys and the first missions done.
    private static void GiveProgress()
    {
        PlayerStats.totalCash = 20_000_000;
        PlayerStats.totalGold = 200_000;
        PlayerStats.totalKeys = 400;
        PlayerStats.level = 30;
        var world0 = MissionManager.Instance.missionList[0];
        for (int i = 0; i < 20; i++) world0[i].missionState = MissionState.Completed;
        world0[20].missionState = MissionState.ReadyNormal;
        MissionManager.Instance.CalculateActiveIndex();
    }

    private static bool Shown(MenuItemShower? s) => s != null && s.gameObject.activeInHierarchy && s.display;
}
