using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Menus.Garage;
using Velorun.Ride.Bike;
using Velorun.Ride.Controls;
using Velorun.Ride.Run;

namespace Velorun.Tests.Soak;

// The player's deliberate moves, as a player makes them with the pointer and the keys: the first start of a new
// player (the main page's start button into the first-run tutorial), riding with the throttle held to win, a
// crash on purpose, and each answer of the run's end screens. The flow tests play sequences of them; the soak
// starts with the tutorial through them.
public sealed partial class SoakPlayer
{
    /// <summary>The start-up chain to the menu's start screen and past it, on the profile as it is (a fresh one: a new player).</summary>
    public void BootAsItIs()
    {
        r.Doing = "starting the game";
        game.LoadScene(Velorun.Scenes.Startup.StartupScenes.LogoSceneName);
        r.Until(() => game.Menu != null, 60f, "the menu scene");
        menu = game.Menu!;
        r.Until(() => menu.IsRideReady, 60f, "the ride behind the menu");
        Press(menu.OnTouchToStartButtonClicked);
        Settle();
    }

    /// <summary>Progress of a player far into the game (see <see cref="Boot"/>).</summary>
    public static void GiveProgressNow() => GiveProgress();

    /// <summary>The main page's start button: the run of the ride behind the menu.</summary>
    public void StartRideBehindMenu()
    {
        r.Doing = "starting the ride behind the menu (" + menu.PreloadedSceneName + ")";
        ToMainPage();
        Press(menu.OnClickStartGameBtn);
        r.Until(() => !menu.IsMenuShowing, 10f, "the hand-over to the ride");
    }

    /// <summary>
    /// The first-run tutorial's start, as a new player meets it: the welcome talk, the steering choice, and the
    /// throttle held through the countdown (so the throttle prompt is not needed); true when the tutorial ran.
    /// </summary>
    public bool AnswerFirstTalk(bool tiltSteering = false, bool byKeyboard = false)
    {
        r.Until(() => !menu.IsMenuShowing && !menu.IsStartingRun, 30f, "the hand-over to the ride");
        var hud = Hud ?? throw r.Fail("no HUD after the hand-over");
        if (!r.Until(() => hud.tutorialFirstTalk != null && hud.tutorialFirstTalk.activeInHierarchy, 0.5f, "the first talk", required: false)) return false;
        r.Seconds(0.5f);
        var choice = tiltSteering ? hud.btnTutorialGravity : hud.btnTutorialButton;
        if (byKeyboard)
        {
            ArrowTo(null, "the talk's button");
            TapKey(KeyCode.Return);
            Check(!hud.tutorialFirstTalk!.activeSelf, "Enter on the highlighted button closes the first talk");
            r.Seconds(0.5f);
            ArrowTo(choice, "the steering choice");
            TapKey(KeyCode.Return);
        }
        else
        {
            Press(hud.Btn_ContinueTalk);
            r.Seconds(0.5f);
            Click(choice, "the steering choice");
        }
        Count("first talk");
        return true;
    }

    // Walks the keyboard highlight with the right arrow to a button (null: any button).
    private void ArrowTo(UIButton? button, string what)
    {
        for (int i = 0; i < 4; i++)
        {
            TapKey(KeyCode.RightArrow);
            var at = UICamera.highlighted;
            if (at != null && (button == null || at == button)) return;
        }
        throw r.Fail("the arrows never highlight " + what + " (highlight: " + (UICamera.highlighted?.name ?? "none") + ")");
    }

    /// <summary>Holds the throttle through the countdown to its "go"; the throttle must take effect at once.</summary>
    public void ThrottleThroughCountdown()
    {
        Input.Raw.Clear();
        Input.Raw.Keys[(int)KeyCode.UpArrow] = true;
        r.Until(() => GameStateManager.gameState == GameState.Running, 30f, "the countdown's end", input: _ => Input.Raw.Keys[(int)KeyCode.UpArrow] = true);
        var bike = GameManager.Instance.motorMover ?? throw r.Fail("no bike at go");
        float at = bike.curSpeed;
        r.Seconds(1f, _ => Input.Raw.Keys[(int)KeyCode.UpArrow] = true);
        Check(InputController.Instance.gasPressed, "the throttle held through the countdown counts at go");
        Check(bike.curSpeed > at + 1f, "the bike accelerates from go with the throttle held through the countdown (" + at + " to " + bike.curSpeed + " m/s)");
    }

    /// <summary>How the player steers a ride: clear of the traffic, or into the roadside once fast enough to crash there.</summary>
    public enum Steering { Pilot, Crash, Dawdle }

    /// <summary>
    /// Rides with the throttle held and the lane-choosing pilot, answering the tutorial's steering and brake prompts
    /// as they come, until <paramref name="done"/> holds or the run leaves Running; false when the time ran out first.
    /// </summary>
    public bool RideToward(Func<bool> done, float maxSeconds, Steering steering = Steering.Pilot)
    {
        // A run just handed over (or restarted) first counts down.
        r.Until(() => GameStateManager.gameState != GameState.Menu && !menu.IsMenuShowing && !menu.IsStartingRun, 30f, "the run's countdown");
        var hud = Hud ?? throw r.Fail("no HUD in the ride");
        float rode = 0f;
        int brakeFrames = 0;
        while (rode < maxSeconds)
        {
            if (done()) return true;
            if (GameStateManager.gameState != GameState.Running) return done();
            var keys = Input.Raw.Keys;
            var stall = FuHuoPanel.Instance;
            if (stall != null && stall.ViewActive && stall.InitButton == 1)
            {
                // A bump that stalled the bike: the stall's "Ride on", and on.
                Input.Raw.Clear();
                Click(stall.FuHuoNow, "the stall's ride on");
                Count("stall revive");
                continue;
            }
            if (Utility.IsGamePaused())
            {
                // A tutorial prompt holds the ride: the steering prompt takes an arrow, the brake prompt a held brake.
                if (hud.panelTutorialLeftRight != null && hud.panelTutorialLeftRight.display) { TapKey(KeyCode.RightArrow); continue; }
                if (hud.panelTutorialBrake != null && hud.panelTutorialBrake.display)
                {
                    keys[(int)KeyCode.UpArrow] = false;
                    keys[(int)KeyCode.DownArrow] = true;
                    brakeFrames = (int)((LogoManager.brakeTime + 0.3f) / Tick);
                    r.Frame();
                    continue;
                }
                if (hud.panelTutorialThrottle != null && hud.panelTutorialThrottle.display) { keys[(int)KeyCode.UpArrow] = false; r.Frame(); keys[(int)KeyCode.UpArrow] = true; r.Frame(); continue; }
                r.Frame();
                continue;
            }
            var bike = GameManager.Instance.motorMover;
            int s = 0;
            pilotBrake = false;
            if (bike != null)
            {
                // Fast enough, the crash steers hard into the roadside; slower it rides clear of the traffic.
                bool crash = steering == Steering.Crash && bike.GetSpeedKmh() > MotorMover.RoadsideCrashKmh + 5f
                    && GameStateManager.motorState == MotorState.Going && brakeFrames == 0;
                s = crash ? (Globals.driveOnLeft ? -1 : 1) : PilotSteer();
                if (crash) pilotBrake = false;
            }
            bool brake = brakeFrames > 0 || pilotBrake || steering == Steering.Dawdle;
            if (brakeFrames > 0) brakeFrames--;
            keys[(int)KeyCode.LeftArrow] = s < 0;
            keys[(int)KeyCode.RightArrow] = s > 0;
            keys[(int)KeyCode.DownArrow] = brake;
            keys[(int)KeyCode.UpArrow] = !brake;
            r.Frame();
            rode += Tick;
        }
        return done();
    }

    /// <summary>A crash on purpose: full throttle to above 100 km/h, then into the roadside; waits for the run's end.</summary>
    public void CrashOnPurpose()
    {
        r.Doing = "crashing on purpose in " + Describe(GameStateManager.gameMode, GameStateManager.difficultyMode, GameStateManager.location, GameStateManager.timeOfDay);
        var bike = GameManager.Instance.motorMover ?? throw r.Fail("no bike to crash");
        RideToward(() => bike.isCrashed, 40f, Steering.Crash);
        Check(bike.isCrashed, "the bike crashed (state " + GameStateManager.gameState + ", " + (int)bike.GetSpeedKmh() + " km/h, "
            + GameManager.Instance.timeLeft.ToString("0.0") + " s left, mission completed " + GameManager.Instance.isMissionCompleted + ")");
        Input.Raw.Clear();
        Count("crashed on purpose");
    }

    /// <summary>The revive panel's video revive, the video watched to its end; the ride goes on.</summary>
    public void ReviveByVideo()
    {
        var panel = WaitRevivePanel(0);
        Click(panel.FuHuoNow, "the video revive");
        WatchVideo(false, "the revive's video");
        r.Until(() => !panel.ViewActive && GameStateManager.gameState == GameState.Running, 3f, "the revive by video");
        Count("revived by video");
    }

    /// <summary>The revive panel's decline: the results follow.</summary>
    public void DeclineRevive()
    {
        var panel = WaitRevivePanel(0);
        Click(panel.NoThanks, "the revive decline");
        r.Until(() => Hud is { isPanelGameOverActive: true }, 5f, "the results after the decline");
        Count("revive declined");
    }

    /// <summary>The revive panel's restart (either mode).</summary>
    public void RestartFromRevivePanel()
    {
        var panel = WaitRevivePanel(-1);
        Click(panel.Restart, "the revive panel's restart");
        r.Until(() => GameStateManager.gameState == GameState.Running, 20f, "the restarted run");
        Count("restarted");
    }

    private FuHuoPanel WaitRevivePanel(int mode)
    {
        r.Until(() => FuHuoPanel.Instance is { ViewActive: true } p && (mode < 0 || p.InitButton == mode), 10f, "the revive panel");
        Input.Raw.Clear();
        r.Seconds(0.5f);
        return FuHuoPanel.Instance!;
    }

    /// <summary>The continue offer's yes, paid in gold: the ride goes on (after a countdown outside endless).</summary>
    public void ContinueForGold()
    {
        var hud = WaitHud(h => h.isPanelContinueActive, "the continue offer");
        Check(PlayerStats.totalGold >= Utility.GetContinuePrice(), "gold enough for the continue");
        Click(hud.btnContinueYes, "the continue offer's yes");
        r.Until(() => GameStateManager.gameState == GameState.Running && !Utility.IsGamePaused(), 10f, "the continued ride");
        Count("continued");
    }

    /// <summary>The continue offer's no: the results follow.</summary>
    public void DeclineContinue()
    {
        var hud = WaitHud(h => h.isPanelContinueActive, "the continue offer");
        Click(hud.btnContinueNo, "the continue offer's no");
        r.Until(() => hud.isPanelGameOverActive, 5f, "the results after the no");
        Count("continue declined");
    }

    /// <summary>Waits on the results until their buttons can be pressed (reward panels closed on the way).</summary>
    public InGameHUDManager WaitResults()
    {
        var hud = WaitHud(h => h.isPanelGameOverActive, "the results");
        Input.Raw.Clear();
        int quiet = 0;
        for (int f = 0; f < 30 * 60; f++)
        {
            if (hud.isPanelLevelRewardActive && Shown(hud.btnLevelRewardOk) && MenuGlobals.IsButtonsReady()) Click(hud.btnLevelRewardOk, "the level reward's OK");
            if (hud.isPanelMissionRewardActive && Shown(hud.btnMissionRewardOk) && MenuGlobals.IsButtonsReady()) Click(hud.btnMissionRewardOk, "the mission reward's OK");
            bool busy = hud.isHandlingLeveling || hud.isHandlingAfterLeveling || hud.isHandlingCoinCounting || hud.isPanelLevelRewardActive
                || hud.isPanelMissionRewardActive;
            quiet = busy ? 0 : quiet + 1;
            if (quiet > 90 && (Shown(hud.btnGameOverHome) || Shown(hud.btnGameOverHome_2) || Shown(hud.btnGameOverMissionNext) || Shown(hud.btnGameOverMissionNext_2)
                || Shown(hud.btnGameOverRestart) || Shown(hud.btnGameOverMissionRestart) || Shown(hud.btnGameOverMissionRestartGreen)))
                return hud;
            r.Frame();
        }
        throw r.Fail("the results' buttons not reached within 30 s");
    }

    /// <summary>The results' next mission (the bike panel answered when it opens first): the next mission's run is under way.</summary>
    public void NextMissionFromResults()
    {
        var hud = WaitResults();
        var next = Shown(hud.btnGameOverMissionNext) ? hud.btnGameOverMissionNext : Shown(hud.btnGameOverMissionNext_2) ? hud.btnGameOverMissionNext_2 : null;
        if (next == null) throw r.Fail("no next-mission button on the results");
        Click(next, "the next mission button");
        AnswerBikePanel();
        r.Until(() => Hud != null && Hud != hud && GameStateManager.gameState == GameState.Running, 60f, "the next mission's run");
        Count("next mission");
    }

    /// <summary>The results' home (the bike panel answered when it opens first): back in the menu.</summary>
    public void HomeFromResults()
    {
        var hud = WaitResults();
        Click(Shown(hud.btnGameOverHome) ? hud.btnGameOverHome : hud.btnGameOverHome_2, "the results' home button");
        AnswerBikePanel();
        r.Until(() => menu.IsMenuShowing && GameStateManager.gameState == GameState.Menu, 10f, "the menu after home");
        Settle();
        Count("home from the results");
    }

    /// <summary>The results' restart: the run again in the same scene.</summary>
    public void RestartFromResults()
    {
        var hud = WaitResults();
        var restart = Shown(hud.btnGameOverRestart) ? hud.btnGameOverRestart
            : Shown(hud.btnGameOverMissionRestart) ? hud.btnGameOverMissionRestart
            : Shown(hud.btnGameOverMissionRestartGreen) ? hud.btnGameOverMissionRestartGreen : null;
        if (restart == null) throw r.Fail("no restart button on the results");
        Click(restart, "the results' restart");
        r.Until(() => GameStateManager.gameState == GameState.Running, 20f, "the restarted run");
        Count("restarted");
    }

    /// <summary>The pause button, then the pause panel's home or restart.</summary>
    public void PauseThen(bool home)
    {
        var hud = Hud ?? throw r.Fail("no HUD to pause");
        Input.Raw.Clear();
        r.Until(() => Shown(hud.btnPause) && GameStateManager.gameState == GameState.Running && !Utility.IsGamePaused(), 10f, "the pause button");
        Click(hud.btnPause, "the pause button");
        r.Until(() => hud.isPanelPauseActive, 3f, "the pause panel");
        Settle();
        if (home)
        {
            Click(hud.btnPauseHome, "the pause panel's home");
            r.Until(() => menu.IsMenuShowing && GameStateManager.gameState == GameState.Menu, 10f, "the menu after home");
            Settle();
            Count("home from the pause");
        }
        else
        {
            Click(hud.btnPauseRestart, "the pause panel's restart");
            r.Until(() => GameStateManager.gameState == GameState.Running, 20f, "the restarted run");
            Count("restarted");
        }
    }

    /// <summary>Rides until the run has ended (crash, time, goal) and an end screen waits.</summary>
    public void RideToTheEnd(float maxSeconds)
    {
        RideToward(() => GameStateManager.gameState == GameState.Finished, maxSeconds);
        Input.Raw.Clear();
        r.Until(() => FuHuoPanel.Instance is { ViewActive: true } || Hud is { isPanelContinueActive: true } || Hud is { isPanelGameOverActive: true },
            15f, "an end screen");
    }

    private InGameHUDManager WaitHud(Func<InGameHUDManager, bool> state, string what)
    {
        InGameHUDManager? hud = null;
        r.Until(() => (hud = Hud) != null && state(hud), 15f, what);
        Input.Raw.Clear();
        r.Seconds(0.5f);
        return hud!;
    }

    /// <summary>Taps a shown button as the player (the run's and the menu's alike).</summary>
    public void Tap(UIButton? button, string what) => Click(button, what);

    /// <summary>Presses the shown button that calls the handler, as the player.</summary>
    public void PressButtonFor(Action handler) => Press(handler);

    /// <summary>In the garage: along the strip to catalogue bike <paramref name="index"/>, bought with cash when not owned, and back to the main page on it.</summary>
    public void BuyBikeInGarage(int index)
    {
        r.Doing = "buying bike " + index + " in the garage";
        ToMainPage();
        Press(menu.OnMainGarageButtonClicked);
        Settle();
        var garage = MenuGarageManager.Current ?? throw r.Fail("no garage in the menu");
        while (GameStateManager.selectedMotorIndex != index)
        {
            Press(GameStateManager.selectedMotorIndex < index ? garage.OnGarageRightArrowClicked : garage.OnGarageLeftArrowClicked);
            Settle();
        }
        if (!MotorManager.GetSelectedMotor().isOwned)
        {
            Click(garage.buyBikeButton, "the bike's buy button");
            AnswerBoxes();
            Settle();
        }
        Check(MotorManager.GetSelectedMotor().isOwned, "bike " + index + " owned");
        Count("bike bought");
        Press(menu.OnBackButtonClicked);
        Settle();
    }

    /// <summary>Rides at a crawl (the brake held, clear of the traffic) until the run's clock runs out.</summary>
    public void DawdleUntilTimeIsUp()
    {
        var run = GameManager.Instance;
        RideToward(() => GameStateManager.gameState == GameState.Finished, run.timeLeft + 30f, Steering.Dawdle);
        Check(GameStateManager.gameState == GameState.Finished && !(run.motorMover?.isCrashed ?? false), "the run ended with its time up (" + run.timeLeft + " s left)");
        Input.Raw.Clear();
        Count("time up");
    }

    /// <summary>True when the results offer a restart (free rides; a lost career mission offers Home only).</summary>
    public bool ResultsOfferRestart()
    {
        var hud = WaitResults();
        return Shown(hud.btnGameOverRestart) || Shown(hud.btnGameOverMissionRestart) || Shown(hud.btnGameOverMissionRestartGreen);
    }

    /// <summary>The end screen that comes, declined: the revive panel's no, the continue offer's no; then the results.</summary>
    public void DeclineWhateverEnds()
    {
        r.Until(() => FuHuoPanel.Instance is { ViewActive: true } || Hud is { isPanelContinueActive: true } || Hud is { isPanelGameOverActive: true },
            15f, "an end screen");
        if (FuHuoPanel.Instance is { ViewActive: true }) DeclineRevive();
        else if (Hud is { isPanelContinueActive: true }) DeclineContinue();
        WaitResults();
    }
}
