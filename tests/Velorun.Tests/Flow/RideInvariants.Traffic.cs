using System.Globalization;
using System.Text;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Bike;
using Velorun.Ride.Run;
using Velorun.Ride.Traffic;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Flow;

// The traffic a ride must show: a car in sight within 200 m ahead in the first 3 s of riding whenever traffic is on,
// and no car coming onto the road nearer than the fog hides it.
public static partial class RideInvariants
{
    /// <summary>A car must be in sight no farther ahead than this.</summary>
    public const float CarAheadWithin = 200f;

    /// <summary>... within this many seconds of riding (Running and not paused).</summary>
    public const float FirstSeconds = 3f;

    /// <summary>
    /// A car coming onto the road may show at most this share of its own colour through the fog: more and it pops into
    /// view instead of fading in out of the haze.
    /// </summary>
    public const float MostVisibleOnArrival = 0.1f;

    /// <summary>
    /// Traffic is on for this run: a pool of vehicles, a target above zero and no first-run tutorial placing its own
    /// cars (the tutorial's road is empty on purpose until it ends).
    /// </summary>
    public static bool TrafficIsOn()
    {
        var t = SceneSingleton<TrafficManager>.Existing;
        return t != null && t.trafficVehicles.Count > 0 && t.targetTrafficVehicleCount > 0 && TrafficManager.tutorialOver == tutorialType.over;
    }

    /// <summary>The share of a thing's own colour the fog leaves at <paramref name="distance"/> (1 without fog).</summary>
    public static float FogVisibility(float distance)
    {
        if (!RenderSettings.fog) return 1f;
        float start = RenderSettings.fogStartDistance, end = RenderSettings.fogEndDistance;
        return Math.Clamp((end - distance) / MathF.Max(end - start, 0.001f), 0f, 1f);
    }

    /// <summary>True when an active vehicle is ahead of the bike, within 200 m and nearer than the fog's end.</summary>
    public static bool CarInSightAhead()
    {
        var t = SceneSingleton<TrafficManager>.Existing;
        var bike = Bike(t);
        if (t == null || bike == null) return false;
        float bz = bike.GetPosZ();
        for (int i = 0; i < t.trafficVehicles.Count; i++)
        {
            var m = t.trafficVehicles[i].trafficMover;
            if (!m.isActive) continue;
            float d = m.GetPosZ() - bz;
            if (d > 0f && d <= CarAheadWithin && FogVisibility(d) > 0f) return true;
        }
        return false;
    }

    /// <summary>
    /// Call when a run has started or resumed (before or after its countdown's go): steps the ride until it has been
    /// Running for 3 s and fails unless a car was in sight within 200 m ahead by then, or when a car came onto the road
    /// nearer than the fog hides it. Does nothing but note it when traffic is off.
    /// </summary>
    public static void AssertCarAheadInFirstSeconds(EngineHarness h, string when, int maxWaitFrames = 20 * 60)
    {
        var t = SceneSingleton<TrafficManager>.Existing;
        if (t == null) throw new Xunit.Sdk.XunitException(when + ": no traffic manager in the loaded scenes");
        var wasActive = new bool[t.trafficVehicles.Count];
        Snapshot(t, wasActive);

        float ridden = 0f;
        int frames = 0;
        bool checkedOn = false;
        while (ridden < FirstSeconds)
        {
            if (frames++ > maxWaitFrames)
                throw new Xunit.Sdk.XunitException(when + ": the ride was not Running for " + FirstSeconds + " s within " + maxWaitFrames + " frames (" + Picture(t) + ")");
            h.Step();
            if (GameStateManager.gameState != GameState.Running || Utility.IsGamePaused())
            {
                Snapshot(t, wasActive);
                continue;
            }
            if (!checkedOn)
            {
                checkedOn = true;
                if (!TrafficIsOn()) return;
            }
            ridden += Time.deltaTime;
            var popped = PoppedIn(t, wasActive);
            if (popped != null) throw new Xunit.Sdk.XunitException(when + ": " + popped);
            if (CarInSightAhead()) return;
        }
        throw new Xunit.Sdk.XunitException(when + ": no car in sight within " + CarAheadWithin + " m ahead in the first " + FirstSeconds
            + " s of riding (" + Picture(t) + ")");
    }

    /// <summary>Takes which pool vehicles are on the road now.</summary>
    public static void Snapshot(TrafficManager t, bool[] active)
    {
        for (int i = 0; i < active.Length && i < t.trafficVehicles.Count; i++) active[i] = t.trafficVehicles[i].trafficMover.isActive;
    }

    /// <summary>
    /// A vehicle that has come onto the road ahead since <paramref name="wasActive"/> was taken (and is updated here)
    /// and shows more than a tenth of itself through the fog: what it looked like, or null when none popped in.
    /// </summary>
    public static string? PoppedIn(TrafficManager t, bool[] wasActive)
    {
        var bike = Bike(t);
        string? popped = null;
        for (int i = 0; i < wasActive.Length && i < t.trafficVehicles.Count; i++)
        {
            var m = t.trafficVehicles[i].trafficMover;
            if (popped == null && m.isActive && !wasActive[i] && bike != null)
            {
                float d = m.GetPosZ() - bike.GetPosZ();
                float seen = FogVisibility(MathF.Abs(d));
                if (d > 0f && seen > MostVisibleOnArrival)
                    popped = "a car popped into view " + d.ToString("0", CultureInfo.InvariantCulture) + " m ahead, "
                        + (seen * 100f).ToString("0", CultureInfo.InvariantCulture) + " % visible through the fog (" + Picture(t) + ")";
            }
            wasActive[i] = m.isActive;
        }
        return popped;
    }

    private static MotorMover? Bike(TrafficManager? t)
    {
        var run = SceneSingleton<GameManager>.Existing;
        if (run != null && run.motorMover != null) return run.motorMover;
        return t?.motorMover;
    }

    // The road as the check saw it: the run, the fog and every car with its distance, lane and direction.
    private static string Picture(TrafficManager t)
    {
        var s = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        var missions = SceneSingleton<MissionManager>.Existing;
        s.Append(GameStateManager.gameMode).Append(' ').Append(GameStateManager.location).Append(' ').Append(GameStateManager.difficultyMode);
        if (GameStateManager.gameMode == GameMode.Career && missions != null)
            s.Append(" level ").Append(missions.GetLevelID().ToString(c));
        s.Append(", state ").Append(GameStateManager.gameState).Append(", tutorial ").Append(TrafficManager.tutorialOver);
        s.Append(", cars min ").Append(t.minNumberOfTrafficVehicles).Append(" target ").Append(t.targetTrafficVehicleCount)
            .Append(" max ").Append(t.maxNumberOfTrafficVehicles).Append(", spawn at ").Append(t.trafficRespawnDistance.ToString("0", c))
            .Append(" m, fog ").Append(RenderSettings.fogStartDistance.ToString("0", c)).Append('-').Append(RenderSettings.fogEndDistance.ToString("0", c)).Append(" m");
        var bike = Bike(t);
        if (bike != null) s.Append(", bike at z ").Append(bike.GetPosZ().ToString("0", c)).Append(' ').Append(bike.GetSpeedKmh().ToString("0", c)).Append(" km/h");
        s.Append(", cars:");
        int n = 0;
        for (int i = 0; i < t.trafficVehicles.Count; i++)
        {
            var m = t.trafficVehicles[i].trafficMover;
            if (!m.isActive) continue;
            n++;
            float d = bike != null ? m.GetPosZ() - bike.GetPosZ() : m.GetPosZ();
            s.Append(' ').Append(d.ToString("0", c)).Append(" m lane ").Append(m.laneId).Append(m.isOnOppositeLane ? " oncoming" : "").Append(';');
        }
        if (n == 0) s.Append(" none");
        return s.ToString();
    }
}
