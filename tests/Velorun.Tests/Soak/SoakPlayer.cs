using Velorun.Engine;
using Velorun.Engine.UI;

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

    private void Count(string what) => Done[what] = Done.TryGetValue(what, out int n) ? n + 1 : 1;

    /// <summary>The start-up chain from the logo to the menu's start screen, and past it.</summary>
    public void Boot()
    {
        r.Doing = "starting the game";
        game.LoadScene(Velorun.Scenes.Startup.StartupScenes.LogoSceneName);
        r.Until(() => game.Menu != null, 60f, "the menu scene");
        menu = game.Menu!;
        r.Until(() => menu.IsRideReady, 60f, "the ride behind the menu");
        GiveProgress();
        Press(menu.OnTouchToStartButtonClicked);
        Settle();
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

    /// <summary>A menu press: waits for the button gate as a player's next press would, then a frame passes.</summary>
    private void Press(Action handler)
    {
        r.Until(MenuGlobals.IsButtonsReady, 10f, "the button gate");
        handler();
        r.Frame();
    }

    /// <summary>A press of a shown, enabled button: its click handlers once the gate is open.</summary>
    private void Click(UIButton? button, string what)
    {
        r.Until(() => Shown(button), 15f, what + " on screen");
        r.Until(MenuGlobals.IsButtonsReady, 10f, "the button gate for " + what);
        var handlers = button!.onClick.ToArray();
        foreach (var a in handlers) a();
        r.Frame();
    }

    private static bool Shown(UIButton? b) => b != null && b.gameObject.activeInHierarchy && b.isEnabled;

    /// <summary>Panel moves and fades finish.</summary>
    private void Settle() => r.Seconds(0.75f);

    private T Pick<T>(params T[] options) => options[rng.Next(options.Length)];

    private bool Chance(double p) => rng.NextDouble() < p;
}
