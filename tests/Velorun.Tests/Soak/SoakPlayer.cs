using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Menus.Shell;
using Velorun.Ride.Run;

namespace Velorun.Tests.Soak;

/// <summary>
/// The player of a soak session: starts the game through its scene chain, then plays cycles of rides set up through
/// the menu's pages (every mode, location, time of day and direction over the cycles), visits the garage between
/// rides, and within rides steers, throttles and brakes at random, crashes, revives, continues, restarts, pauses,
/// goes home and on to the next mission. Every choice comes from one seeded random; the game's own randomness is
/// seeded apart.
/// </summary>
public sealed partial class SoakPlayer
{
    private readonly SoakGame game;
    private readonly SoakRunner r;
    private readonly Random rng;
    private MenuManager menu = null!;

    public SoakPlayer(SoakGame game, SoakRunner runner, int seed)
    {
        this.game = game;
        r = runner;
        rng = new Random(seed);
    }

    public MenuManager Menu => menu;

    /// <summary>Counts of what the session did, for the output and the final checks.</summary>
    public readonly Dictionary<string, int> Done = new();

    /// <summary>Lines about single runs worth printing (career results).</summary>
    public readonly List<string> Notes = new();

    private void Count(string what)
    {
        Done[what] = Done.TryGetValue(what, out int n) ? n + 1 : 1;
        r.Note(what);
    }

    /// <summary>
    /// The start-up chain from the logo to the menu's start screen and past it on a fresh profile, the first rides a
    /// new player takes (<see cref="RideFirstRuns"/>), then the progress of a player far into the game.
    /// </summary>
    public void Boot()
    {
        BootAsItIs();
        RideFirstRuns();
        GiveProgress();
    }

    /// <summary>
    /// A new player's first rides: the main page's start into mission 1 with its welcome talk and tutorial, the
    /// throttle held through the countdown, a crash and a revive, the mission won, and the next mission (a crash and
    /// a revive there too) until home by the pause.
    /// </summary>
    public void RideFirstRuns()
    {
        StartRideBehindMenu();
        r.Doing = "riding the first-run tutorial of mission 1";
        if (!AnswerFirstTalk()) throw r.Fail("a new player's first ride opened without its welcome talk");
        ThrottleThroughCountdown();
        CrashOnPurpose();
        ReviveByVideo();
        var run = GameManager.Instance;
        if (!RideToward(() => run.isMissionCompleted, 120f)) throw r.Fail("mission 1 not won after " + (int)run.distanceInMeters + " m");
        NextMissionFromResults();
        r.Doing = "riding mission 2 after the tutorial";
        ThrottleThroughCountdown();
        CrashOnPurpose();
        ReviveByVideo();
        RideToward(() => false, 5f);
        PauseThen(home: true);
        Count("first rides");
    }

    // Enough to open everything the menus sell, as a player far into the game has: cash, gold and keys, and the
    // first twenty career missions done, so the career's own locations are all on its map.
    private static void GiveProgress()
    {
        PlayerStats.totalCash = 20_000_000;
        PlayerStats.totalGold = 200_000;
        PlayerStats.totalKeys = 400;
        // The overtaking talk of mission 5 was seen in an earlier session.
        Prefs.SetInt(InGameHUDManager.OverTakeTutorialKey, 1);
        var missions = MissionManager.Instance;
        var world0 = missions.missionList[0];
        for (int i = 0; i < CareerMissionsDone; i++) world0[i].missionState = MissionState.Completed;
        if (!world0[CareerMissionsDone].IsReady()) world0[CareerMissionsDone].missionState = MissionState.ReadyNormal;
        missions.CalculateActiveIndex();
        missions.CalculateDifficulties();
        SaveManager.SavePlayerStats();
        SaveManager.SaveMissions();
        SaveManager.SaveAllGameData();
    }

    /// <summary>Career missions of world 0 counted as done at the start.</summary>
    public const int CareerMissionsDone = 20;

    // --- Pressing -----------------------------------------------------------------------------------------

    /// <summary>
    /// A menu press as a player makes it: waits for the button gate, then taps the shown button that calls the handler
    /// with the pointer; a handler no shown button calls (a page's own entry point) is called as it is.
    /// </summary>
    private void Press(Action handler)
    {
        r.Until(MenuGlobals.IsButtonsReady, 10f, "the button gate");
        UIButton? button = null;
        r.Until(() => (button = ButtonFor(handler)) != null, 1f, "a button for " + handler.Method.Name, required: false);
        if (button != null) TapOrFail(button, handler.Method.Name);
        else
        {
            handler();
            r.Frame();
        }
    }

    /// <summary>
    /// A press of a shown, enabled button: a pointer tap at its place, once the gate is open. When the moment for it
    /// passes before the tap (<paramref name="stillWanted"/> turns false: the run ended meanwhile), the player lets it
    /// be and the answer is false.
    /// </summary>
    private bool Click(UIButton? button, string what, Func<bool>? stillWanted = null)
    {
        r.Until(() => Shown(button), 15f, what + " on screen");
        r.Until(MenuGlobals.IsButtonsReady, 10f, "the button gate for " + what);
        return TapOrFail(button!, what, stillWanted);
    }

    // The tap must reach the button: a button covered by another panel or off the screen fails the session.
    private bool TapOrFail(UIButton button, string what, Func<bool>? stillWanted = null)
    {
        bool hit = false;
        Action mark = () => hit = true;
        button.onClick.Add(mark);
        try
        {
            if (!Tap(button, stillWanted)) return false;
        }
        finally { button.onClick.Remove(mark); }
        if (!hit)
        {
            var over = UICamera.Raycast(UICamera.ScreenToUI(Input.Raw.MousePosition));
            throw r.Fail("a tap on " + what + " (button " + Path(button.transform) + ") did not reach it; at " + Input.Raw.MousePosition
                + " the pointer finds " + (over != null ? Path(over.transform) : "nothing") + "; ancestors at " + Chain(button.transform));
        }
        Taps++;
        return true;
    }

    /// <summary>Pointer taps that reached their button.</summary>
    public int Taps { get; private set; }

    private bool Tap(UIButton button, Func<bool>? stillWanted)
    {
        // As a player waits for a panel to slide in: the button stands still on the screen, then the tap.
        var at = ScreenPoint(button);
        int still = 0;
        for (int f = 0; f < 300 && still < 3; f++)
        {
            r.Frame();
            var now = ScreenPoint(button);
            still = System.Numerics.Vector2.Distance(now, at) < 0.5f ? still + 1 : 0;
            at = now;
        }
        if (stillWanted != null && !stillWanted()) return false;
        if (!OnScreen(at))
            throw r.Fail("button " + Path(button.transform) + " stands off the screen at " + at + "; ancestors at " + Chain(button.transform));
        Input.Raw.MousePosition = at;
        r.Frame();
        Input.Raw.MouseButtons[0] = true;
        r.Frame();
        Input.Raw.MouseButtons[0] = false;
        r.Frame();
        return true;
    }

    private static bool OnScreen(System.Numerics.Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= Screen.width && p.Y <= Screen.height;

    private static System.Numerics.Vector2 ScreenPoint(UIButton button)
    {
        var widget = button.GetComponent<UIWidget>() ?? button.GetComponentInChildren<UIWidget>();
        var c = button.GetComponent<UICollider>();
        var local = c != null && c.size != System.Numerics.Vector2.Zero ? c.center : widget != null ? widget.localCenter : System.Numerics.Vector2.Zero;
        var panel = widget?.panel;
        var root = panel != null ? panel.rootInverse : System.Numerics.Matrix4x4.Identity;
        return UICamera.UIToScreen(System.Numerics.Vector2.Transform(local, button.transform.LocalToWorldMatrix * root));
    }

    // The shown, enabled button on the screen whose click handlers include the handler, if any.
    private static UIButton? ButtonFor(Action handler)
    {
        foreach (var b in EngineObject.FindObjectsOfType<UIButton>())
        {
            if (!Shown(b) || !OnScreen(ScreenPoint(b))) continue;
            for (int i = 0; i < b.onClick.Count; i++)
                if (b.onClick[i].Equals(handler)) return b;
        }
        return null;
    }

    private static string Chain(Transform t) => t.Parent == null ? t.LocalPosition.ToString() : Chain(t.Parent) + " / " + t.gameObject.name + " " + t.LocalPosition;

    private static string Path(Transform t) => t.Parent == null ? t.gameObject.name : Path(t.Parent) + "/" + t.gameObject.name;

    private static bool Shown(UIButton? b) => b != null && b.gameObject.activeInHierarchy && b.isEnabled;

    /// <summary>Panel moves and fades finish.</summary>
    private void Settle() => r.Seconds(0.75f);

    private T Pick<T>(params T[] options) => options[rng.Next(options.Length)];

    private bool Chance(double p) => rng.NextDouble() < p;
}
