using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Ride.Run;
using Velorun.Ride.Traffic;
using Velorun.Scenes.Atmosphere;

namespace Velorun.Bench;

/// <summary>
/// The measured ride: an endless two-way city ride at noon in the rain, built as a real run's scene (traffic, run
/// manager, HUD, weather and effects), ridden by <see cref="BenchPilot"/> with the throttle held. The starting bike of
/// a fresh profile is the slowest, which gives the fullest traffic. A crash is carried on from, so the ride keeps
/// going for the whole measured span: the continue offer is taken for free (a life is kept in hand for it), a stall
/// is revived at once, and results are left by the restart button.
/// </summary>
public static class RideBench
{
    public const string ScenarioName = "endlessCityTwoWay";

    /// <summary>The rain falls whatever the weather's dice say: the costliest weather of the city is the one measured.</summary>
    public const bool Rain = true;

    private static readonly BenchPilot pilot = new();
    private static GameManager? run;
    private static TrafficManager? traffic;
    private static InGameHUDManager? hud;

    /// <summary>Crashes carried on from and runs restarted since the scenario started (logged by the runner's caller).</summary>
    public static int Continues { get; private set; }
    public static int Restarts { get; private set; }

    static RideBench() => StaticState.Register(Forget);

    private static void Forget()
    {
        run = null;
        traffic = null;
        hud = null;
        Continues = Restarts = 0;
    }

    /// <summary>The scene the scenario loads: the weather's development name of the city at noon, with rain.</summary>
    public static string SceneName => WeatherDevScenes.Name(Location.City, TimeOfDay.Noon, Rain);

    public static readonly InputScript Input = Ride;

    public static BenchScenario Scenario() =>
        new(ScenarioName, BenchRole.Ride, Setup, Input) { IsReady = IsRiding, Summary = Summary, StateHash = StateHash };

    /// <summary>
    /// A hash of where the ride has got to: the run's state, distance and score, the bike's place and speed, and every
    /// vehicle on the road with its place and speed (FNV-1a over the values' bits). Reads by index; allocates nothing.
    /// </summary>
    public static ulong StateHash()
    {
        Find();
        ulong h = 14695981039346656037UL;
        Mix(ref h, (int)GameStateManager.gameState);
        Mix(ref h, Continues);
        Mix(ref h, Restarts);
        if (run != null)
        {
            Mix(ref h, run.distanceInMeters);
            Mix(ref h, run.score);
            var bike = run.motorMover;
            if (bike != null)
            {
                Mix(ref h, bike.GetPosX());
                Mix(ref h, bike.GetPosZ());
                Mix(ref h, bike.curSpeed);
            }
        }
        if (traffic != null)
        {
            var list = traffic.trafficVehicles;
            for (int i = 0; i < list.Count; i++)
            {
                var m = list[i].trafficMover;
                if (!m.isActive) continue;
                Mix(ref h, i);
                Mix(ref h, m.GetPosX());
                Mix(ref h, m.GetPosZ());
                Mix(ref h, m.curSpeed);
            }
        }
        return h;
    }

    private static void Mix(ref ulong h, float v) => Mix(ref h, BitConverter.SingleToInt32Bits(v));

    private static void Mix(ref ulong h, int v)
    {
        for (int b = 0; b < 4; b++)
        {
            h ^= (byte)(v >> (8 * b));
            h *= 1099511628211UL;
        }
    }

    private static string Summary()
    {
        Find();
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        string ride = run == null ? "no run" : run.distanceInMeters.ToString("0", inv) + " m, score " + run.score.ToString("0", inv);
        int active = traffic == null ? 0 : traffic.activeTrafficVehicleCount;
        return ride + ", " + active + " vehicles on the road, " + Continues + " crashes carried on from, " + Restarts + " restarts";
    }

    private static void Setup()
    {
        GameStateManager.gameMode = GameMode.Endless;
        GameStateManager.difficultyMode = DifficultyMode.TwoWay;
        GameStateManager.location = Location.City;
        ControllerStates.SetInitialValues();
        run = null;
        traffic = null;
        hud = null;
        SceneManager.LoadScene(SceneName);
    }

    private static bool IsRiding()
    {
        Find();
        return run != null && run.motorMover != null && !run.isOnFirstCountdown
            && GameStateManager.gameState == GameState.Running && GameStateManager.trafficWarmedUp;
    }

    private static void Find()
    {
        if (run == null) run = EngineObject.FindObjectOfType<GameManager>();
        if (traffic == null) traffic = EngineObject.FindObjectOfType<TrafficManager>();
        if (hud == null) hud = EngineObject.FindObjectOfType<InGameHUDManager>();
    }

    private static void Ride(InputState raw, int frame)
    {
        if (frame == 0)
        {
            pilot.Reset();
            Continues = Restarts = 0;
        }
        Find();
        CarryOn();
        var bike = run != null ? run.motorMover : null;
        bool riding = bike != null && traffic != null && !bike.isCrashed && GameStateManager.gameState == GameState.Running;
        if (riding) pilot.Steer(bike!, traffic!, frame * Time.FrameTick);
        else Velorun.Engine.Input.SetAcceleration(0f);
        bool brake = riding && pilot.Braking;
        raw.Keys[(int)KeyCode.UpArrow] = riding && !brake;
        raw.Keys[(int)KeyCode.DownArrow] = brake;
    }

    // What a player who never gives up presses after a crash.
    private static void CarryOn()
    {
        if (hud == null) return;
        if (GameStateManager.lifeCount < 1) GameStateManager.lifeCount = 1;
        if (hud.isPanelContinueActive)
        {
            Continues++;
            hud.ContinueGame(0);
            return;
        }
        var panel = FuHuoPanel.Instance;
        if (panel != null && panel.ViewActive)
        {
            Continues++;
            if (panel.InitButton == 1) hud.LittleCrash(); else hud.FuhuoNow();
            return;
        }
        if (hud.isPanelGameOverActive)
        {
            Restarts++;
            MenuGlobals.UnblockButtons();
            hud.OnRestartButtonClicked();
        }
    }
}
