using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Ride.Run;

namespace Velorun.Tests.Soak;

// The ride side of the player: from the hand-over to the return to the menu. It rides with the keys at random
// (the career with a look at the traffic ahead, so missions are won too) and answers every screen of the run's end:
// the revive panel, the continue offer, the results with their reward panels, the pause panel.
public sealed partial class SoakPlayer
{
    private const float Tick = Time.FrameTick;

    /// <summary>Takes every revive, continue and next mission offered (the session's last rides, for what chance left out).</summary>
    public bool Eager { get; set; }

    /// <summary>Seconds a ride over its time heads for the roadside before it goes home by the pause instead.</summary>
    private const float OverDriveSeconds = 12f;

    // The keys held now and the frames until the next change.
    private int steer, changeIn;
    private bool braking, wheelie, horn, careerPilot, touchRide;
    private GameObject? held;
    private int gear;

    /// <summary>
    /// Rides the run just started until the player is back in the menu. After <paramref name="seconds"/> of riding the
    /// next screen that can leave goes home; before that the player also restarts, and in the career goes on to
    /// the next mission when one was won (at most <paramref name="nextMissions"/> times).
    /// </summary>
    public void Ride(float seconds, int nextMissions)
    {
        string what = r.Doing.Replace("starting ", "riding ", StringComparison.Ordinal);
        r.Doing = what;
        r.Until(() => !menu.IsMenuShowing, 60f, "the hand-over to the ride");
        r.Until(() => GameStateManager.gameState == GameState.Running, 30f, "the countdown's end");
        careerPilot = GameStateManager.gameMode == GameMode.Career;
        // The control settings vary from ride to ride as a player changes them: the keys drive every one of them.
        ControllerStates.throttleType = Chance(0.5) ? ThrottleType.Auto : ThrottleType.Manual;
        ControllerStates.steeringType = Chance(0.5) ? SteeringType.Tilt : SteeringType.Buttons;
        ControllerStates.gearType = Chance(0.3) ? GearType.Manual : GearType.Auto;
        // Some rides are ridden with the pointer on the screen's controls instead of the keys.
        touchRide = !careerPilot && Chance(0.35);
        if (touchRide)
        {
            ControllerStates.steeringType = SteeringType.Buttons;
            ControllerStates.throttleType = ThrottleType.Auto;
        }
        held = null;
        float rode = 0f;
        int restarts = 0;
        while (!(menu.IsMenuShowing && GameStateManager.gameState == GameState.Menu))
        {
            bool over = rode >= seconds;
            var hud = Hud;
            var panel = FuHuoPanel.Instance;
            if (hud == null)
            {
                // Between two game scenes (the next mission's swap).
                r.Frame();
            }
            else if (panel != null && panel.ViewActive) OnRevivePanel(panel, over, ref restarts);
            else if (hud.isPanelContinueActive) OnContinueOffer(hud, over);
            else if (hud.isPanelGameOverActive) OnResults(hud, over, ref restarts, ref nextMissions, what);
            else if (hud.isPanelPauseActive) OnPausePanel(hud, over, ref restarts);
            else if (GameStateManager.gameState == GameState.Running && !Utility.IsGamePaused())
            {
                Drive(hud, over, rode - seconds);
                rode += Tick;
            }
            else
            {
                Input.Raw.Clear();
                r.Frame();
            }
        }
        Input.Raw.Clear();
        held = null;
        r.Doing = "back in the menu after " + what;
        Settle();
    }

    // --- Riding ------------------------------------------------------------------------------------------

    private void Drive(InGameHUDManager hud, bool over, float overFor)
    {
        if (--changeIn <= 0) NextKeys();
        int s = steer;
        bool brake = braking;
        if (over)
        {
            // Time to go: full throttle into the traffic, which ends the run.
            s = SeekSteer();
            brake = false;
        }
        else if (careerPilot)
        {
            s = PilotSteer();
            brake = pilotBrake;
        }
        if (touchRide && !over)
        {
            HoldControl(hud, brake ? Control(hud.btnLeftBigBrakeET, hud.btnLeftBrakeET, hud.btnRightBigBrakeET, hud.btnRightBrakeET, hud.btnBottomBrakeET)
                : s < 0 ? Control(hud.btnLeftArrowLeftET, hud.btnRightArrowLeftET)
                : s > 0 ? Control(hud.btnLeftArrowRightET, hud.btnRightArrowRightET) : null, s, brake);
            return;
        }
        if (held != null) HoldControl(hud, null, 0, false);
        var keys = Input.Raw.Keys;
        keys[(int)KeyCode.LeftArrow] = s < 0;
        keys[(int)KeyCode.RightArrow] = s > 0;
        keys[(int)KeyCode.DownArrow] = brake;
        keys[(int)KeyCode.UpArrow] = !brake;
        keys[(int)KeyCode.W] = wheelie;
        keys[(int)KeyCode.R] = horn;
        keys[(int)KeyCode.A] = gear > 0;
        keys[(int)KeyCode.Z] = gear < 0;
        r.Frame();

        // Now and then the pause button or a lost window focus; a ride over its time that still has not ended goes
        // home by the pause.
        if ((over ? overFor > OverDriveSeconds : Chance(careerPilot ? 0.0003 : 0.001)) && Shown(hud.btnPause) && GameStateManager.gameState == GameState.Running)
        {
            Input.Raw.Clear();
            held = null;
            if (Click(hud.btnPause, "the pause button", static () => GameStateManager.gameState == GameState.Running)) Count("paused");
        }
        else if (Chance(0.0004) && GameStateManager.gameState == GameState.Running)
        {
            Input.Raw.Clear();
            game.Backend.Focused = false;
            r.Seconds(0.5f + (float)rng.NextDouble() * 2f);
            game.Backend.Focused = true;
            Count("focus lost");
        }
    }

    private void NextKeys()
    {
        changeIn = rng.Next(12, 90);
        double p = rng.NextDouble();
        steer = p < 0.3 ? -1 : p < 0.6 ? 1 : 0;
        braking = Chance(0.12);
        wheelie = Chance(0.05);
        horn = Chance(0.05);
        gear = ControllerStates.gearType != GearType.Manual ? 0 : Chance(0.3) ? 1 : Chance(0.15) ? -1 : 0;
    }

    /// <summary>The HUD of the game scene loaded now, or none between two scenes.</summary>
    internal static InGameHUDManager? Hud =>
        SceneSingleton<InGameHUDManager>.IsDestroyed ? EngineObject.FindObjectOfType<InGameHUDManager>() : InGameHUDManager.Instance;

    // --- The run's end and the pause ---------------------------------------------------------------------

    private void OnRevivePanel(FuHuoPanel panel, bool over, ref int restarts)
    {
        Input.Raw.Clear();
        r.Seconds(0.3f + (float)rng.NextDouble());
        if (!panel.ViewActive) return;
        if (panel.InitButton == 1)
        {
            // The stall's immediate revive, or a fresh start.
            if (!over && restarts < 2 && Chance(0.2)) { Restart(panel.Restart, "the revive panel's restart", ref restarts); return; }
            Click(panel.FuHuoNow, "the stall revive");
            Count("stall revive");
            return;
        }
        double p = Eager ? 1.0 : rng.NextDouble();
        if ((over && !Eager) || p < 0.25)
        {
            Click(panel.NoThanks, "the revive decline");
            Count("revive declined");
        }
        else if (p < 0.35 && restarts < 2) Restart(panel.Restart, "the revive panel's restart", ref restarts);
        else
        {
            // Now and then the host's video fails first: the panel stays up for another choice.
            bool fail = !Eager && Chance(0.2);
            Click(panel.FuHuoNow, "the video revive");
            WatchVideo(fail, "the revive's video");
            r.Until(() => !panel.ViewActive, 2f, "the revive by video", required: !fail);
            if (fail) r.Seconds(0.5f);
            Count(fail ? "video failed" : "revived by video");
        }
    }

    private void OnContinueOffer(InGameHUDManager hud, bool over)
    {
        Input.Raw.Clear();
        r.Seconds(0.3f + (float)rng.NextDouble());
        if (!hud.isPanelContinueActive) return;
        if ((Eager || (!over && Chance(0.6))) && PlayerStats.totalGold >= Utility.GetContinuePrice())
        {
            int gold = PlayerStats.totalGold;
            Click(hud.btnContinueYes, "the continue offer's yes");
            Check(PlayerStats.totalGold < gold, "the continue paid in gold");
            Count("continued");
        }
        else if (!over && PlayerStats.totalGold < Utility.GetContinuePrice() && Chance(0.5))
        {
            // Short of gold: the yes opens the gold offer, whose purchase continues the run.
            Click(hud.btnContinueYes, "the continue offer's yes, short of gold");
            Count("continue short of gold");
            AnswerBoxes();
        }
        else
        {
            Click(hud.btnContinueNo, "the continue offer's no");
            Count("continue declined");
        }
    }

    private void OnResults(InGameHUDManager hud, bool over, ref int restarts, ref int nextMissions, string what)
    {
        Input.Raw.Clear();
        Count("results");
        var run = EngineObject.FindObjectOfType<GameManager>();
        if (GameStateManager.gameMode == GameMode.Career && run != null)
        {
            Count(run.isMissionCompleted ? "career won" : "career lost");
            Notes.Add("level " + MissionManager.Instance.GetLevelID() + " " + (run.isMissionCompleted ? "won" : "lost") + " after " + (int)run.distanceInMeters + " m, crashes " + (run.motorMover?.isCrashed ?? false));
        }
        // The reward panels close with their OK; the player goes on once the count-up and the level bar have ended
        // and no reward panel came up for a second and a half (a level-up opens its panel a moment after the bar).
        int quiet = 0;
        for (int f = 0; ; f++)
        {
            if (f > 30 * 60) throw r.Fail("the results' button row not reached within 30 s");
            if (hud.isPanelLevelRewardActive && Shown(hud.btnLevelRewardOk) && MenuGlobals.IsButtonsReady())
            {
                r.Seconds(0.5f);
                Click(hud.btnLevelRewardOk, "the level reward's OK");
                Count("level reward");
            }
            if (hud.isPanelMissionRewardActive && Shown(hud.btnMissionRewardOk) && MenuGlobals.IsButtonsReady())
            {
                r.Seconds(0.5f);
                Click(hud.btnMissionRewardOk, "the mission reward's OK");
                Count("mission reward");
            }
            bool busy = hud.isHandlingLeveling || hud.isHandlingAfterLeveling || hud.isHandlingCoinCounting || hud.isPanelLevelRewardActive
                || hud.isPanelMissionRewardActive;
            quiet = busy ? 0 : quiet + 1;
            if (quiet > 90 && (Shown(hud.btnGameOverHome) || Shown(hud.btnGameOverHome_2) || Shown(hud.btnGameOverMissionNext) || Shown(hud.btnGameOverMissionNext_2)))
                break;
            r.Frame();
        }
        r.Seconds((float)rng.NextDouble());
        if (Chance(0.1) && Shown(hud.btnScoreDetail))
        {
            Click(hud.btnScoreDetail, "the score detail");
            r.Seconds(1f);
            hud.Btn_ScoreDetailCloseClick();
            r.Seconds(0.5f);
        }
        // Now and then the bike offer's own button before Home or Next.
        if (Chance(0.25) && (Shown(hud.btnUpgrade) || Shown(hud.btnBuy)))
        {
            Click(Shown(hud.btnUpgrade) ? hud.btnUpgrade : hud.btnBuy, "the results' bike offer button");
            AnswerBikePanel();
            r.Seconds(0.5f);
        }
        var next = Shown(hud.btnGameOverMissionNext) ? hud.btnGameOverMissionNext : Shown(hud.btnGameOverMissionNext_2) ? hud.btnGameOverMissionNext_2 : null;
        var restart = Shown(hud.btnGameOverRestart) ? hud.btnGameOverRestart
            : Shown(hud.btnGameOverMissionRestart) ? hud.btnGameOverMissionRestart
            : Shown(hud.btnGameOverMissionRestartGreen) ? hud.btnGameOverMissionRestartGreen : null;
        bool home = Shown(hud.btnGameOverHome) || Shown(hud.btnGameOverHome_2);
        // A won mission offers the next one instead of home.
        if (next != null && (nextMissions > 0 || !home))
        {
            nextMissions--;
            var missions = MissionManager.Instance;
            int level = missions.GetLevelID();
            var oldHud = hud;
            Click(next, "the next mission button");
            AnswerBikePanel();
            r.Until(() => Hud != null && Hud != oldHud && GameStateManager.gameState == GameState.Running, 60f, "the next mission's run");
            Check(missions.GetLevelID() == level + 1, "the next mission selected");
            Count("next mission");
            r.Doing = what + ", then level " + missions.GetLevelID();
            return;
        }
        // A lost mission is tried again more often than a free ride.
        bool lostMission = GameStateManager.gameMode == GameMode.Career && run != null && !run.isMissionCompleted;
        if (!over && restart != null && restarts < 2 && Chance(lostMission ? 0.7 : 0.35))
        {
            Restart(restart, "the results' restart", ref restarts);
            return;
        }
        Click(Shown(hud.btnGameOverHome) ? hud.btnGameOverHome : hud.btnGameOverHome_2, "the results' home button");
        AnswerBikePanel();
        Count("home from the results");
        r.Until(() => menu.IsMenuShowing, 10f, "the menu after home");
    }

    private void OnPausePanel(InGameHUDManager hud, bool over, ref int restarts)
    {
        Input.Raw.Clear();
        r.Seconds(0.5f + (float)rng.NextDouble() * 3f);
        if (Chance(0.1) && Shown(hud.btnPauseSettings))
        {
            Click(hud.btnPauseSettings, "the pause panel's settings");
            Settle();
            Click(hud.btnSettingsClose, "the ride settings' close");
            Settle();
            Count("ride settings");
        }
        double p = rng.NextDouble();
        if (over || p < 0.12)
        {
            Click(hud.btnPauseHome, "the pause panel's home");
            Count("home from the pause");
            r.Until(() => menu.IsMenuShowing, 10f, "the menu after home");
        }
        else if (p < 0.25 && restarts < 2) Restart(hud.btnPauseRestart, "the pause panel's restart", ref restarts);
        else
        {
            Click(hud.btnPauseContinue, "the pause panel's continue");
            r.Until(() => GameStateManager.gameState == GameState.Running && !Utility.IsGamePaused(), 10f, "the ride resumed");
            Count("resumed");
        }
    }

    private void Restart(UIButton? button, string what, ref int restarts)
    {
        restarts++;
        Click(button, what);
        r.Until(() => GameStateManager.gameState == GameState.Running, 20f, "the restarted run");
        Count("restarted");
    }
}
