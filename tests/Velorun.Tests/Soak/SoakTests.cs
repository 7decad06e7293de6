using System.Diagnostics;
using System.Globalization;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Ride.Run;
using Velorun.Store.Iap;
using Xunit.Abstractions;

namespace Velorun.Tests.Soak;

/// <summary>
/// Half an hour of play on the whole game, headless: started through its scene chain on a fresh profile (the
/// first-run tutorial and the next mission first, then a player far into the game), every mode ridden in every
/// location it has over several times of day and both directions, set up through the menu's pages, with the garage
/// between rides. It must end without an exception, an error line, a broken rule of the game's state, a state that
/// lasts longer than it may, a ride broken at a run start or resume (<see cref="Velorun.Tests.Flow.RideInvariants"/>),
/// or live objects or routines that grow from cycle to cycle.
/// </summary>
public class SoakTests : IDisposable
{
    /// <summary>Simulated minutes of the session: half an hour, longer than any one sitting the game is built around.</summary>
    private const float SessionMinutes = 30f;

    /// <summary>Longest simulated time a run may stand between its states with nothing on screen to answer: the
    /// countdown (3 s), the end-of-run waits (tips, revive wait: about 5 s) and a next mission's scene swap fit well inside.</summary>
    private const float BetweenStatesLimit = 20f;

    /// <summary>Longest simulated time a running ride may stand paused with no panel: the resume countdown is 3 s.</summary>
    private const float FrozenLimit = 8f;

    /// <summary>Longest time a message box without an OK or close button (the store's waiting box) may stay open.</summary>
    private const float WaitingBoxLimit = 30f;

    /// <summary>Longest simulated time a purchase may wait for the host's answer: its video takes 3 s.</summary>
    private const float PurchaseWaitingLimit = 15f;

    private static readonly Location[] Locations = { Location.Highway, Location.Desert, Location.City, Location.Winter };
    private static readonly TimeOfDay[] Times = { TimeOfDay.Noon, TimeOfDay.Evening, TimeOfDay.Night };
    private static readonly GameMode[] FreeModes = { GameMode.Endless, GameMode.TimeTrial, GameMode.Relax };

    private readonly SoakGame game = new();
    private readonly ITestOutputHelper output;

    public SoakTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => game.Dispose();

    [Fact]
    public void HalfAnHourOfPlayLeavesNoErrorsLeaksOrBrokenState()
    {
        int seed = int.TryParse(Environment.GetEnvironmentVariable("VELORUN_SOAK_SEED"), out int s) ? s : 2024;
        Rand.Seed(seed);
        var watch = new Velorun.Tests.Flow.RideWatch();
        var soak = new SoakRunner(game) { ProgressObjects = BikeModelObjects, Watch = watch };
        var player = new SoakPlayer(game, soak, seed);
        AddRules(soak, player);
        // Warnings do not fail the session; each kind is printed once with its count, for a look.
        var warnings = new Dictionary<string, int>();
        Action<LogLevel, string> onLog = (level, text) =>
        {
            if (level == LogLevel.Warning) warnings[text] = warnings.TryGetValue(text, out int n) ? n + 1 : 1;
        };
        Log.Message += onLog;
        var wall = Stopwatch.StartNew();

        try
        {
            Play(soak, player);
        }
        finally
        {
            wall.Stop();
            Log.Message -= onLog;
            output.WriteLine(soak.SimulatedMinutes.ToString("0.0", CultureInfo.InvariantCulture) + " simulated minutes (" + soak.Frames + " frames, "
                + soak.Cycle + " cycles) in " + wall.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture) + " s of wall time");
            output.WriteLine(player.Taps + " pointer taps on buttons");
            output.WriteLine(watch.RunStarts + " run starts and " + watch.Resumes + " resumes checked against the ride's invariants");
            foreach (var miss in watch.CarAheadMisses.GroupBy(m => m)) output.WriteLine("traffic x" + miss.Count() + ": " + miss.Key);
            foreach (var kv in player.Done.OrderBy(kv => kv.Key, StringComparer.Ordinal)) output.WriteLine(kv.Key + ": " + kv.Value);
            foreach (var line in soak.BoundedReport()) output.WriteLine(line);
            foreach (var line in player.Notes) output.WriteLine(line);
            foreach (var kv in warnings) output.WriteLine("warning x" + kv.Value + ": " + kv.Key);
            foreach (var c in soak.Checkpoints) output.WriteLine(c);
        }

        Assert.True(soak.Cycle >= 3, "only " + soak.Cycle + " cycles: too few to compare checkpoints");
        foreach (var mode in FreeModes)
            foreach (var loc in Locations)
                Assert.True(player.Done.ContainsKey(mode + " in " + loc), mode + " was never ridden in " + loc);
        Assert.True(Missing(player).Length == 0, "the session never did: " + string.Join(", ", Missing(player)));
    }

    private static void Play(SoakRunner soak, SoakPlayer player)
    {
        player.Boot();
        // Career levels by the locations the career rides (it has no winter missions), one location a cycle in turn.
        int[][] careerLevels = { new[] { 2, 10, 13 }, new[] { 3, 7, 8 }, new[] { 4, 11, 16 } };
        // At least the half hour, and at least the four cycles in which the free modes meet every location.
        float minutes = float.TryParse(Environment.GetEnvironmentVariable("VELORUN_SOAK_MINUTES"), NumberStyles.Float, CultureInfo.InvariantCulture, out float m)
            ? Math.Max(m, SessionMinutes) : SessionMinutes;
        for (int cycle = 0; soak.SimulatedMinutes < minutes || cycle < Locations.Length; cycle++)
        {
            soak.Cycle = cycle + 1;
            player.SetBudget(cycle);
            player.VisitPanels();
            player.VisitGarage();
            soak.Checkpoint("after the garage");
            // The four modes in a shuffled order; the free modes move on one location and one time of day a cycle, so
            // every mode meets every location and each time of day within four cycles.
            var order = new List<int> { 0, 1, 2, 3 };
            Shuffle(order, cycle);
            foreach (int mode in order)
            {
                if (mode == 3)
                {
                    var levels = careerLevels[cycle % 3];
                    player.PlayCareer(levels[cycle / 3 % levels.Length] - 1);
                    player.Ride(90f, nextMissions: 2);
                }
                else
                {
                    var direction = (cycle + mode) % 2 == 0 ? DifficultyMode.OneWay : DifficultyMode.TwoWay;
                    player.PlayFreeRide(FreeModes[mode], direction, Locations[(mode + cycle) % 4], Times[(mode + cycle) % 3]);
                    player.Ride(60f, nextMissions: 0);
                }
                soak.Checkpoint("menu over " + player.Menu.PreloadedSceneName);
            }
            // The same short ride closes every cycle, so the cycle's last checkpoint always stands on the same scene.
            player.PlayFreeRide(GameMode.Endless, DifficultyMode.OneWay, Location.Highway, TimeOfDay.Noon);
            player.Ride(15f, nextMissions: 0);
            soak.Checkpoint("end of cycle, menu over the highway at noon");
        }

        // What chance left out, the last rides take on purpose: the player then takes every offer.
        player.Eager = true;
        if (!player.Done.ContainsKey("purchase granted") || !player.Done.ContainsKey("purchase video failed")) player.ShopOnPurpose();
        for (int extra = 0; extra < 8 && Missing(player).Length > 0; extra++)
        {
            if (!player.Done.ContainsKey("next mission")) player.PlayCareer(careerLevels[extra % 3][0] - 1);
            else player.PlayFreeRide(extra % 2 == 0 ? GameMode.Endless : GameMode.TimeTrial, DifficultyMode.OneWay, Location.Highway, TimeOfDay.Noon);
            player.Ride(90f, nextMissions: 1);
        }
    }

    private static readonly string[] Required =
    {
        "revived by video", "continued", "restarted", "home from the results", "next mission", "paused", "resumed",
        "Career in City", "Career in Desert", "Career in Highway",
        "offer bought", "offer closed", "purchase granted", "purchase video failed", "bike panel closed", "poor cycle", "first rides",
    };

    private static string[] Missing(SoakPlayer player) => Required.Where(w => !player.Done.ContainsKey(w)).ToArray();

    private static void AddRules(SoakRunner soak, SoakPlayer player)
    {
        soak.Rule("cash, gold and keys never negative", static () => PlayerStats.totalCash >= 0 && PlayerStats.totalGold >= 0 && PlayerStats.totalKeys >= 0);
        // Browsing the garage selects bikes the player does not own; anywhere else the selected bike is owned.
        soak.Rule("the selected bike is owned", static () =>
            CoreServices.Bikes == null || MenuGlobals.isGarageActive || MotorManager.GetSelectedMotor().isOwned);
        soak.Bounded("a run between Running and Finished with nothing to answer", BetweenStatesLimit, () => IsBetweenStates(player));
        soak.Bounded("a running ride whose end is switched off", 1f, static () =>
            GameStateManager.gameState == GameState.Running && SoakPlayer.Hud is { } hud && !hud.isGameOverAvailable);
        soak.Bounded("a running ride frozen with nothing on screen", FrozenLimit, () => IsFrozen(player));
        // The host answers every purchase video within seconds; a purchase still waiting long after is lost.
        soak.Bounded("a purchase waiting for its answer", PurchaseWaitingLimit, static () => TPIAPManager.purchaseState == IAPPurchaseState.PurchaseWaiting);
        var box = new WaitingBoxWatch();
        soak.Bounded("a waiting box without a way out", WaitingBoxLimit, box.IsOpen);
    }

    // The ride is up, its run is neither Running nor waiting on the player: a countdown, an end-of-run sequence, a
    // scene swap. Each of these ends by itself within seconds.
    private static bool IsBetweenStates(SoakPlayer player)
    {
        var menu = player.Menu;
        if (menu == null || menu.IsMenuShowing || menu.IsStartingRun) return false;
        if (GameStateManager.gameState == GameState.Running) return false;
        var hud = SoakPlayer.Hud;
        if (hud == null) return true;
        var panel = FuHuoPanel.Instance;
        bool answering = hud.isPanelGameOverActive || hud.isPanelContinueActive || hud.isPanelPauseActive || hud.isPanelSettingsActive
            || (panel != null && panel.ViewActive);
        return !answering;
    }

    // The ride keeps a model of every bike the player owns; buying one adds its objects for good.
    private static int BikeModelObjects()
    {
        var run = EngineObject.FindObjectOfType<GameManager>(true);
        if (run == null) return 0;
        int n = 0;
        for (int i = 0; i < run.allMotor.Count; i++)
            if (run.allMotor[i] != null) n += CountTree(run.allMotor[i].transform);
        return n;
    }

    private static int CountTree(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += CountTree(t.GetChild(i));
        return n;
    }

    // Running but paused with no panel up: only the countdown of a resume or a continue stands so, for three seconds.
    private static bool IsFrozen(SoakPlayer player)
    {
        if (GameStateManager.gameState != GameState.Running || !Utility.IsGamePaused()) return false;
        var menu = player.Menu;
        if (menu == null || menu.IsMenuShowing) return false;
        var hud = SoakPlayer.Hud;
        if (hud == null) return false;
        var panel = FuHuoPanel.Instance;
        return !(hud.isPanelPauseActive || hud.isPanelSettingsActive || hud.isPanelGameOverActive || hud.isPanelContinueActive
            || (panel != null && panel.ViewActive));
    }

    private static void Shuffle(List<int> list, int cycle)
    {
        var rng = new Random(7919 * (cycle + 1));
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = rng.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    // A message box open with neither an OK nor a close button can only be closed by the game itself (the store's
    // "Please wait"); looked at every half second, as a box lives for seconds.
    private sealed class WaitingBoxWatch
    {
        private int frame;
        private bool open;

        public bool IsOpen()
        {
            if (++frame % 30 != 0) return open;
            open = false;
            foreach (var b in EngineObject.FindObjectsOfType<MenuMessageManager>())
            {
                if (!b.IsActive()) continue;
                bool ok = b.btnMessageOK != null && b.btnMessageOK.activeInHierarchy;
                bool close = b.btnMessageClose != null && b.btnMessageClose.activeInHierarchy;
                if (!ok && !close) open = true;
            }
            return open;
        }
    }
}
