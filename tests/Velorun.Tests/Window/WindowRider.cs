namespace Velorun.Tests.Window;

/// <summary>
/// A rider at the real window's keyboard: holds the throttle, keeps to a lane with room ahead (from the traffic the
/// draw report tells), answers the first-run tutorial's prompts as they come, rides on from a stall and revives a
/// crash by the video. Steering taps the arrows (the tilt scheme ramps the virtual phone while an arrow is held).
/// </summary>
public sealed class WindowRider
{
    private readonly WindowSession s;
    private float lastX = float.NaN;
    private double lastT;

    /// <summary>Closer than this to the car ahead in its lane the rider changes lane, metres.</summary>
    public const float Room = 95f;

    /// <summary>Set: the rider steers for the nearest car ahead instead, to crash into it.</summary>
    public bool SeekCar { get; set; }

    /// <summary>Where to keep a screenshot of the first crash's view as the revive panel opens (none when null).</summary>
    public string? CrashShot { get; set; }

    public int Crashes { get; private set; }
    public int Stalls { get; private set; }

    public WindowRider(WindowSession session) => s = session;

    /// <summary>Rides until <paramref name="done"/> holds; fails after <paramref name="seconds"/> of real time.</summary>
    public ReportFrame RideUntil(Func<ReportFrame, bool> done, double seconds, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        int seen = s.Frames.Count;
        while (true)
        {
            var f = s.Latest() ?? throw new Xunit.Sdk.XunitException("no frame reported");
            for (; seen < s.Frames.Count; seen++) if (done(s.Frames[seen])) return s.Frames[seen];
            if (DateTime.UtcNow > until) throw new Xunit.Sdk.XunitException("no " + what + " within " + seconds + " s; last frame: " + f.Line);
            if (s.GameExited) throw new Xunit.Sdk.XunitException("the game quit while riding toward " + what);
            Act(f);
            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// Rides on while it presses <paramref name="widget"/> (once it stands still, again each second) until
    /// <paramref name="result"/> holds: a bike let go of at speed meets the car ahead when the frames come slowly.
    /// </summary>
    public ReportFrame PressWhileRiding(string widget, Func<ReportFrame, bool> result, double seconds, string what)
    {
        var pressedAt = DateTime.MinValue;
        return RideUntil(f =>
        {
            if (result(f)) return true;
            if (DateTime.UtcNow > pressedAt.AddSeconds(1) && s.TryPress(widget)) pressedAt = DateTime.UtcNow;
            return false;
        }, seconds, what);
    }

    private void Act(ReportFrame f)
    {
        if (f.Offer) throw new Xunit.Sdk.XunitException("the run ended with the continue offer (" + f["reason"] + "): " + f.Line);
        if (f.Results || f.Menu) { s.ReleaseKeys(); return; }
        if (f.Revive == 1)
        {
            // A bump stalled the bike: "Ride on".
            s.ReleaseKeys();
            Stalls++;
            s.ClickUntil("FuHuoNow", fr => fr.Revive != 1, 15, "the stall's ride on");
            return;
        }
        if (f.Revive == 0)
        {
            // A crash with time left: revived by the video, which plays to its end.
            s.ReleaseKeys();
            if (Crashes == 0 && CrashShot != null) s.Screenshot(CrashShot);
            Crashes++;
            s.ClickUntil("FuHuoNow", fr => fr.Has("BtnSkip") || fr.Revive == -1, 20, "the revive's video");
            s.WaitFor(fr => fr.Revive == -1 && fr.State == "Running" && !fr.Paused, 30, "the revive by video");
            SeekCar = false;
            return;
        }
        if (f.State != "Running") return;
        switch (f.Prompt)
        {
            case "throttle":
                // Answered by the throttle: let go and press again.
                s.KeyUp("Up");
                s.KeyDown("Up");
                return;
            case "steer":
                s.Tap("Left");
                return;
            case "brake":
                s.KeyUp("Up");
                s.KeyDown("Down");
                return;
        }
        if (f.Paused) return;
        if (f.Tutorial != "brake") s.KeyUp("Down");
        s.KeyDown("Up");
        Steer(f);
    }

    private void Steer(ReportFrame f)
    {
        var lanes = f.Lanes;
        var ahead = f.Ahead;
        if (lanes.Length == 0 || ahead.Length != lanes.Length) return;
        int lane = f.Lane;
        int target = lane;
        if (SeekCar)
        {
            float nearest = float.PositiveInfinity;
            for (int i = 0; i < ahead.Length; i++) if (ahead[i] < nearest) { nearest = ahead[i]; target = i; }
            target = Math.Clamp(target, lane - 1, lane + 1);
        }
        else if (ahead[lane] < Room)
        {
            float best = ahead[lane];
            for (int side = -1; side <= 1; side += 2)
            {
                int c = lane + side;
                if (c >= 0 && c < lanes.Length && ahead[c] > best + 15f) { best = ahead[c]; target = c; }
            }
        }

        // Judged from where the sideways drift takes the bike, so a move lets go in time.
        double t = DateTime.UtcNow.Subtract(DateTime.UnixEpoch).TotalSeconds;
        float drift = float.IsNaN(lastX) || t <= lastT ? 0f : (float)((f.X - lastX) / (t - lastT));
        lastX = f.X;
        lastT = t;
        float at = f.X + drift * 0.35f;
        float want = lanes[target];
        if (at < want - 0.5f) { s.KeyUp("Left"); s.KeyDown("Right"); }
        else if (at > want + 0.5f) { s.KeyUp("Right"); s.KeyDown("Left"); }
        else { s.KeyUp("Left"); s.KeyUp("Right"); }
    }
}
