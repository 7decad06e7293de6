using Xunit.Abstractions;

namespace Velorun.Tests.Window;

/// <summary>
/// A new player's first session in the real window, played with real X key and pointer events: the start screen,
/// career mission 1 with its first-run tutorial, a crash revived by the video, the win, "Next" to mission 2, then
/// home and mission 2 again from the main page. What every frame of the three rides drew is checked from the game's
/// draw report: one bike and no garage stand, one main camera, no bike digits floating without their bike, and a car
/// in sight ahead in each ride's first seconds. The screenshots of the second and third ride are kept to be looked at.
/// </summary>
public class WindowSessionTests
{
    private readonly ITestOutputHelper output;

    /// <summary>The folders of the sessions: one per test process, named by its id.</summary>
    private static readonly string Sessions = Path.Combine(Path.GetTempPath(), "velorun-window-session");

    /// <summary>
    /// Where this process's screenshots and report stay after the test (to be looked at). Each test run has its own:
    /// two runs at once on one machine (two checkouts, say) would otherwise delete each other's session mid-way.
    /// </summary>
    public static readonly string Dir = Path.Combine(Sessions, Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public WindowSessionTests(ITestOutputHelper output) => this.output = output;

    /// <summary>A car this near ahead reads plainly through the haze in a screenshot, metres.</summary>
    private const float NearCar = 60f;

    [WindowSessionFact]
    public void ANewPlayersFirstRidesDrawOneBikeOneCameraAndTrafficAhead()
    {
        ClearEndedSessions();
        using var s = new WindowSession(Dir);
        var rider = new WindowRider(s) { CrashShot = Path.Combine(Dir, "crash.png") };
        try
        {
            Play(s, rider);
        }
        finally
        {
            output.WriteLine(s.Frames.Count + " frames reported; " + rider.Crashes + " crashes revived, " + rider.Stalls + " stalls ridden on");
            output.WriteLine("screenshots and report in " + Dir);
        }
        CheckWhatWasDrawn(s);
    }

    // The folders of runs that have ended go (they were kept to be looked at until the next run), and this run's own
    // from before when its process id came round again; a running one's stays.
    private static void ClearEndedSessions()
    {
        if (!Directory.Exists(Sessions)) return;
        foreach (var folder in Directory.GetDirectories(Sessions))
        {
            bool running = int.TryParse(Path.GetFileName(folder), out int id) && id != Environment.ProcessId && IsRunning(id);
            // Another run starting at the same moment may be clearing the same folder.
            try { if (!running) Directory.Delete(folder, true); }
            catch (DirectoryNotFoundException) { }
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var p = System.Diagnostics.Process.GetProcessById(processId);
            return !p.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private void Play(WindowSession s, WindowRider rider)
    {
        // The start screen, then the main page's career card: mission 1, which opens with the welcome talk.
        s.WaitFor(f => f.Has("BtnTouchToStart/Blocker"), 120, "the start screen");
        s.ClickUntil("BtnTouchToStart/Blocker", f => f.Has("QuickRideCard/BtnStartGame"), 30, "the main page");
        s.Ride = 1;
        s.ClickUntil("QuickRideCard/BtnStartGame", f => f.Has("tutorialFirstTalk/btnContinue"), 60, "the welcome talk");
        s.ClickUntil("tutorialFirstTalk/btnContinue", f => f.Has("panelTutorialSwitchMode/btnTutorialGravity"), 30, "the steering choice");
        s.ClickUntil("panelTutorialSwitchMode/btnTutorialGravity", f => !f.Has("panelTutorialSwitchMode/btnTutorialGravity"), 30, "the countdown");
        // The throttle held through the countdown.
        s.KeyDown("Up");
        s.WaitFor(f => f.State == "Running" && f.RideShown, 30, "mission 1's go");

        // The tutorial's steering pair: ridden into on purpose, then revived by the video.
        rider.RideUntil(f => f.Tutorial == "turnAvoid", 60, "the steering lesson");
        rider.SeekCar = true;
        rider.RideUntil(f => f.Revive == 0, 60, "a crash into the steering pair");
        rider.RideUntil(f => rider.Crashes > 0 && f.State == "Running" && !f.Paused, 60, "the ride on after the revive");
        var won = rider.RideUntil(f => f.Done || f.Results, 240, "mission 1 won");
        Assert.True(won.Done, "mission 1 ended without its goal: " + won.Line);
        s.ReleaseKeys();

        // The results: the reward panels of a first win, then "Next".
        s.WaitFor(f => f.Results, 30, "mission 1's results");
        NextFromResults(s);
        s.Ride = 2;
        s.KeyDown("Up");
        var go2 = s.WaitFor(f => f.State == "Running" && f.RideShown && f.Level == 2, 90, "mission 2's go");
        // The screenshot once the bike has come up to the traffic (the first car, at the end of the haze, is faint).
        rider.RideUntil(f => f.Ahead.Any(d => d is > 20f and < NearCar), 60, "a car near ahead in mission 2");
        s.Screenshot(Path.Combine(Dir, "ride2.png"));
        rider.RideUntil(f => f.Frame > go2.Frame + 420, 60, "seven seconds of mission 2");

        // Home from the pause, and mission 2 again from the main page's career card: the ride behind the menu reused.
        rider.PressWhileRiding("btnPause", f => f.Has("btnPauseHome"), 30, "the pause panel");
        s.ReleaseKeys();
        s.ClickUntil("btnPauseHome", f => f.Menu && f.Has("QuickRideCard/BtnStartGame"), 30, "the main page");
        s.Ride = 3;
        s.ClickUntil("QuickRideCard/BtnStartGame", f => !f.Menu, 30, "the third ride");
        s.KeyDown("Up");
        var go3 = s.WaitFor(f => f.State == "Running" && f.RideShown && f.Level == 2 && f.Ride == 3, 90, "the third ride's go");
        rider.RideUntil(f => f.Ahead.Any(d => d is > 20f and < NearCar), 60, "a car near ahead in the third ride");
        s.Screenshot(Path.Combine(Dir, "ride3.png"));
        rider.RideUntil(f => f.Frame > go3.Frame + 360, 60, "six seconds of the third ride");
        s.ReleaseKeys();
    }

    // The first win's reward panels come before the results' buttons; Next is there once they are closed.
    private static void NextFromResults(WindowSession s)
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < until)
        {
            var f = s.WaitFor(fr => fr.Has("btnLevelRewardOk") || fr.Has("btnMissionRewardOk") || fr.Has("btnGameOverMissionNext")
                || fr.Has("btnGameOverMissionNext_2") || !fr.Results, 60, "the results' next step");
            if (!f.Results) return;
            if (f.Has("btnLevelRewardOk")) s.ClickUntil("btnLevelRewardOk", fr => !fr.Has("btnLevelRewardOk"), 20, "the level reward closed");
            else if (f.Has("btnMissionRewardOk")) s.ClickUntil("btnMissionRewardOk", fr => !fr.Has("btnMissionRewardOk"), 20, "the mission reward closed");
            else
            {
                s.ClickUntil(f.Has("btnGameOverMissionNext_2") ? "btnGameOverMissionNext_2" : "btnGameOverMissionNext", fr => !fr.Results, 30, "the results left");
                return;
            }
            Thread.Sleep(400);
        }
        throw new Xunit.Sdk.XunitException("the results never offered Next");
    }

    private void CheckWhatWasDrawn(WindowSession s)
    {
        var broken = new List<string>();
        var first = new Dictionary<int, int>();
        var carSeen = new HashSet<int>();
        foreach (var f in s.Frames)
        {
            if (f.Ride == 0 || !f.RideShown) continue;
            string at = "ride " + f.Ride + " frame " + f.Frame + " (" + f.State + ")";
            if (f.MainCams != 1) broken.Add(at + ": " + f.MainCams + " main cameras drew");
            if (f.Stands != 0) broken.Add(at + ": the garage stand drew in the ride");
            if (f.Bikes > 1) broken.Add(at + ": " + f.Bikes + " bikes drew");
            if (f.LoneTexts != 0) broken.Add(at + ": bike digits drew without their bike");
            if (f.State == "Running" && !f.Crashed && !f.Blinking && f.Bikes != 1) broken.Add(at + ": the bike did not draw");
            if (f.State != "Running" || f.Paused) continue;
            if (!first.ContainsKey(f.Ride)) first[f.Ride] = f.Frame;
            // Every ride but the tutorial's first stretch (which is empty on purpose) has a car in sight early on.
            if (f.Frame - first[f.Ride] <= 180 && f.Ahead.Any(d => d <= 200f)) carSeen.Add(f.Ride);
        }
        foreach (int ride in new[] { 2, 3 })
            if (!carSeen.Contains(ride)) broken.Add("ride " + ride + ": no car within 200 m ahead in its first 3 s");
        foreach (var b in broken.Take(40)) output.WriteLine(b);
        Assert.True(broken.Count == 0, broken.Count + " frames drew what a ride must not, first: " + (broken.Count > 0 ? broken[0] : ""));
        Assert.DoesNotContain(s.Log(), l => l.StartsWith("[error]", StringComparison.Ordinal));
    }
}
