using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride.Run;
using Velorun.Ride.Traffic;

namespace Velorun.Tests.Flow;

/// <summary>
/// Watches a played session frame by frame for the moments a ride is entered: a run start (the game state turns
/// Running from Menu: the first countdown's "go", also after a restart or a next mission) and a resume (Running from
/// Finished: a revive, a continue; or the stall's "Ride on"), and checks <see cref="RideInvariants"/> right then.
/// It also follows the first seconds of each run start for the traffic in sight (a car within 200 m ahead in the
/// first 3 s whenever the ride has traffic, counted from when the first-run tutorial hands the road over), and every
/// car that comes onto the road while traffic is on for popping into view (<see cref="RideInvariants.PoppedIn"/>).
/// </summary>
public sealed class RideWatch
{
    /// <summary>Seconds after a run's start within which a car must be in sight ahead.</summary>
    public const float CarInSightSeconds = RideInvariants.FirstSeconds;

    /// <summary>Metres within which that car must be.</summary>
    public const float CarInSightMetres = RideInvariants.CarAheadWithin;

    private GameState last = GameState.Menu;
    private GameManager? run;
    private bool lastStallHeld;
    private float sinceStart = -1f;
    private bool carSeen;

    /// <summary>Fail a run start with no car within 200 m ahead in its first 3 s (the misses are recorded either way).</summary>
    public bool RequireCarInSight { get; init; } = true;

    private bool[] wasActive = Array.Empty<bool>();
    private TrafficManager? traffic;

    /// <summary>Run starts seen, and resumes seen.</summary>
    public int RunStarts { get; private set; }
    public int Resumes { get; private set; }

    /// <summary>Run starts that had no car in sight in their first seconds (recorded whether or not required).</summary>
    public List<string> CarAheadMisses { get; } = new();

    /// <summary>Called after every frame: null when every rule holds, else what broke and when.</summary>
    public string? AfterFrame()
    {
        var state = GameStateManager.gameState;
        // Looked up only while a ride runs and none is known (a scene swap destroys the one known).
        if (state != GameState.Menu && run == null) run = EngineObject.FindObjectOfType<GameManager>();
        bool stallHeld = run?.motorMover != null && run.motorMover.isStallHeld;
        string? failure = null;
        if (state == GameState.Running && last != GameState.Running && run != null)
        {
            var entry = last == GameState.Finished ? RideInvariants.Entry.Resume : RideInvariants.Entry.RunStart;
            if (entry == RideInvariants.Entry.RunStart) { RunStarts++; sinceStart = 0f; carSeen = false; }
            else Resumes++;
            failure = Check(entry, entry == RideInvariants.Entry.RunStart ? "a run start" : "a resume");
        }
        else if (state == GameState.Running && lastStallHeld && !stallHeld && run != null)
        {
            Resumes++;
            failure = Check(RideInvariants.Entry.Resume, "the stall's ride on");
        }
        if (state != GameState.Running || run == null) sinceStart = -1f;
        last = state;
        lastStallHeld = stallHeld;
        return failure ?? WatchTraffic();
    }

    private static string? Check(RideInvariants.Entry entry, string what)
    {
        var broken = RideInvariants.Broken(entry);
        return broken.Count == 0 ? null : "after " + what + " (" + Describe() + "): " + string.Join("; ", broken);
    }

    private string? WatchTraffic()
    {
        if (GameStateManager.gameState != GameState.Running || Utility.IsGamePaused() || !RideInvariants.TrafficIsOn()) return null;
        var t = TrafficManager.Instance;
        if (t != traffic || wasActive.Length != t.trafficVehicles.Count)
        {
            traffic = t;
            wasActive = new bool[t.trafficVehicles.Count];
            RideInvariants.Snapshot(t, wasActive);
        }
        var popped = RideInvariants.PoppedIn(t, wasActive);
        if (popped != null) return popped + ", " + Describe();

        if (sinceStart < 0f || carSeen) return null;
        sinceStart += Time.FrameTick;
        if (RideInvariants.CarInSightAhead()) { carSeen = true; return null; }
        if (sinceStart < CarInSightSeconds) return null;
        sinceStart = -1f;
        string miss = "no car within " + CarInSightMetres + " m ahead in the first " + CarInSightSeconds + " s of " + Describe();
        CarAheadMisses.Add(miss);
        return RequireCarInSight ? miss : null;
    }

    private static string Describe()
    {
        string what = GameStateManager.gameMode + " " + GameStateManager.difficultyMode + " in " + GameStateManager.location + " at " + GameStateManager.timeOfDay;
        if (GameStateManager.gameMode == GameMode.Career) what += ", level " + MissionManager.Instance.GetLevelID();
        return what;
    }
}
