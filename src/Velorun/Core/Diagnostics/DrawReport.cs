using System.Globalization;
using System.Numerics;
using System.Text;
using Velorun.Core.Career;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Hud.Tutorials;
using Velorun.Menus.Garage;
using Velorun.Menus.Shell;
using Velorun.Ride.Bike;
using Velorun.Ride.Run;
using Velorun.Ride.Traffic;

namespace Velorun.Core.Diagnostics;

/// <summary>
/// A development report of what each drawn frame showed, one line per frame into a file (--draw-report): how many
/// cameras drew, how many of them were main cameras, how many bike models (the ride's bikes and the garage's stands)
/// the main cameras drew, and bike texts drawn without their bike; with it the run's state, the ride (the bike, the
/// traffic ahead per lane) and the buttons a pointer can press now, where they are on the screen. The real-window
/// tests read it to play the game with real input and to check what it drew. It allocates; nothing uses it in play.
/// </summary>
public sealed class DrawReport : IDrawObserver, IDisposable
{
    private readonly StreamWriter writer;
    private readonly StringBuilder line = new();
    private readonly Dictionary<Transform, Component?> bikeOf = new();
    private readonly HashSet<Component> bikesDrawn = new(), bikeTexts = new();
    private int cams, mainCams, frames;
    private UICollider[] buttons = Array.Empty<UICollider>();

    /// <summary>Frames between two searches for the buttons of the loaded scenes.</summary>
    private const int ButtonSearchFrames = 20;

    /// <summary>Cars farther ahead than this are left out of the picture of the road.</summary>
    private const float AheadReach = 300f;

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    private DrawReport(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = false };
    }

    /// <summary>Starts reporting into <paramref name="path"/>; null (logged) when the file cannot be made.</summary>
    public static DrawReport? Start(string path)
    {
        try
        {
            var r = new DrawReport(path);
            RenderWorld.Observer = r;
            Log.Info("Draw report: " + path);
            return r;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("Draw report " + path + " cannot be written: " + e.Message);
            return null;
        }
    }

    public void CameraDrawn(Camera camera)
    {
        cams++;
        if (!IsMain(camera)) return;
        mainCams++;
        mainView = camera.transform;
    }

    // The main camera drawn last this frame: where the rider's eye was and where it looked.
    private Transform? mainView;

    public void MeshDrawn(Camera camera, MeshRenderer renderer)
    {
        if (!IsMain(camera)) return;
        var bike = BikeOf(renderer.transform);
        if (bike != null) bikesDrawn.Add(bike);
    }

    public void TextDrawn(Camera camera, TextMesh text)
    {
        if (!IsMain(camera) || !InView(camera, text.transform.Position)) return;
        var bike = BikeOf(text.transform);
        if (bike != null) bikeTexts.Add(bike);
    }

    public void FrameDrawn()
    {
        if (frames++ % ButtonSearchFrames == 0)
        {
            // Scenes come and go: the buttons are looked up again and the parts' bikes found afresh.
            buttons = EngineObject.FindObjectsOfType<UICollider>();
            bikeOf.Clear();
        }
        int stands = 0, lone = 0;
        foreach (var b in bikesDrawn) if (b is MenuMotorPainter) stands++;
        foreach (var b in bikeTexts) if (!bikesDrawn.Contains(b)) lone++;

        line.Clear();
        line.Append("frame=").Append(Time.frameCount.ToString(Inv))
            .Append(" t=").Append(Time.realtimeSinceStartup.ToString("0.000", Inv))
            .Append(" state=").Append(GameStateManager.gameState)
            .Append(" paused=").Append(Utility.IsGamePaused() ? 1 : 0);
        var menu = SceneSingleton<MenuManager>.Existing;
        line.Append(" menu=").Append(menu != null && menu.IsMenuShowing ? 1 : 0)
            .Append(" cams=").Append(cams).Append(" mainCams=").Append(mainCams)
            .Append(" bikes=").Append(bikesDrawn.Count).Append(" stands=").Append(stands).Append(" loneTexts=").Append(lone);
        if (mainView != null)
        {
            line.Append(" eye=");
            Vec3(mainView.Position);
            line.Append(" look=");
            Vec3(Vector3.Transform(Vec.Forward, mainView.Rotation));
        }
        AppendRun();
        AppendButtons();
        writer.WriteLine(line.ToString());
        writer.Flush();

        cams = mainCams = 0;
        mainView = null;
        bikesDrawn.Clear();
        bikeTexts.Clear();
    }

    private void Vec3(Vector3 v) =>
        line.Append(v.X.ToString("0.00", Inv)).Append(',').Append(v.Y.ToString("0.00", Inv)).Append(',').Append(v.Z.ToString("0.00", Inv));

    // Texts are not culled before they are drawn: one behind the eye or past the fog shows nothing and is not counted.
    private static bool InView(Camera c, Vector3 p)
    {
        var t = c.transform;
        var d = p - t.Position;
        if (Vector3.Dot(d, Vector3.Transform(Vec.Forward, t.Rotation)) <= 0f) return false;
        return !RenderSettings.fog || d.Length() < RenderSettings.fogEndDistance;
    }

    private static bool IsMain(Camera c) => c.gameObject.tag == "MainCamera";

    // The bike model a drawn part belongs to: the ride's bike (its MotorMover) or a garage stand (its painter).
    private Component? BikeOf(Transform t)
    {
        if (bikeOf.TryGetValue(t, out var known)) return known;
        Component? found = null;
        for (var p = t; p != null && found == null; p = p.Parent)
            found = (Component?)p.GetComponent<MotorMover>() ?? p.GetComponent<MenuMotorPainter>();
        bikeOf[t] = found;
        return found;
    }

    private void AppendRun()
    {
        var hud = SceneSingleton<InGameHUDManager>.Existing;
        var run = SceneSingleton<GameManager>.Existing;
        var traffic = SceneSingleton<TrafficManager>.Existing;
        var missions = SceneSingleton<MissionManager>.Existing;
        var panel = FuHuoPanel.Instance;
        line.Append(" mode=").Append(GameStateManager.gameMode);
        if (missions != null) line.Append(" level=").Append(missions.GetLevelID());
        line.Append(" tut=").Append(TrafficManager.tutorialOver)
            .Append(" revive=").Append(panel != null && panel.ViewActive ? panel.InitButton : -1);
        if (hud != null)
            line.Append(" offer=").Append(hud.isPanelContinueActive ? 1 : 0).Append(" results=").Append(hud.isPanelGameOverActive ? 1 : 0)
                .Append(" reason=").Append(hud.endReason).Append(" prompt=").Append(Prompt(hud));
        line.Append(" motor=").Append(GameStateManager.motorState);
        var bike = run != null ? run.motorMover : null;
        if (run == null || bike == null) return;
        line.Append(" dist=").Append(run.distanceInMeters.ToString("0", Inv)).Append(" left=").Append(run.timeLeft.ToString("0.0", Inv))
            .Append(" done=").Append(run.isMissionCompleted ? 1 : 0).Append(" overtakes=").Append(run.overtakeCount)
            .Append(" x=").Append(bike.GetPosX().ToString("0.00", Inv)).Append(" z=").Append(bike.GetPosZ().ToString("0.0", Inv))
            .Append(" kmh=").Append(bike.GetSpeedKmh().ToString("0", Inv)).Append(" crashed=").Append(bike.isCrashed ? 1 : 0);
        var segment = traffic?.GetTrafficSegment();
        if (traffic == null || segment == null) return;
        var riding = segment.LanesFor(false, Globals.driveOnLeft);
        line.Append(" lanes=");
        for (int i = 0; i < riding.Count; i++) line.Append(i > 0 ? "," : "").Append(riding[i].ToString("0.00", Inv));
        AppendAhead(traffic, bike, false, riding.Count, "ahead");
        if (segment.hasOppositeLanes) AppendAhead(traffic, bike, true, segment.LanesFor(true, Globals.driveOnLeft).Count, "oncoming");
    }

    private static string Prompt(InGameHUDManager hud) =>
        TutorialPrompt.IsDisplayed(hud.panelTutorialThrottle) ? "throttle"
        : TutorialPrompt.IsDisplayed(hud.panelTutorialLeftRight) ? "steer"
        : TutorialPrompt.IsDisplayed(hud.panelTutorialBrake) ? "brake" : "none";

    // The nearest car ahead (its near end) in each lane of one direction, or "-" for a lane free within 300 m.
    private void AppendAhead(TrafficManager traffic, MotorMover bike, bool oncoming, int laneCount, string key)
    {
        line.Append(' ').Append(key).Append('=');
        float bz = bike.GetPosZ();
        for (int lane = 0; lane < laneCount; lane++)
        {
            float nearest = float.MaxValue;
            for (int i = 0; i < traffic.trafficVehicles.Count; i++)
            {
                var m = traffic.trafficVehicles[i].trafficMover;
                if (!m.isActive || m.isOnOppositeLane != oncoming) continue;
                if (m.laneId != lane && m.occupyingLaneId != lane) continue;
                float gap = m.GetPosZ() - m.frontLength - bz;
                if (gap > -m.frontLength * 2f && gap < nearest) nearest = gap;
            }
            if (lane > 0) line.Append(',');
            if (nearest < AheadReach) line.Append(nearest.ToString("0", Inv)); else line.Append('-');
        }
    }

    // Everything a pointer press at its centre would reach now (buttons and other pressable widgets; of the input
    // blockers only those a click acts on), as parent/name@x,y in window pixels, on the screen only.
    private void AppendButtons()
    {
        line.Append(" ui=");
        bool first = true;
        for (int i = 0; i < buttons.Length; i++)
        {
            var c = buttons[i];
            if (c == null || !c.isActiveAndEnabled) continue;
            var blocker = c.GetComponent<UIInputBlocker>();
            if (blocker != null && blocker.onClick == null) continue;
            var b = c.GetComponent<UIButton>();
            if (b != null && !b.isEnabled) continue;
            var w = c.widget;
            bool explicitSize = c.size.X > 0 || c.size.Y > 0 || w == null;
            var t = explicitSize ? c.transform : w!.transform;
            var root = c.GetComponentInParent<UIRoot>();
            var m = t.LocalToWorldMatrix * (root != null ? root.transform.WorldToLocalMatrix : Matrix4x4.Identity);
            var ui = c.fullScreen ? Vector2.Zero : Vector2.Transform(explicitSize ? c.center : w!.localCenter, m);
            if (UICamera.Raycast(ui) != c.gameObject) continue;
            var px = UICamera.UIToScreen(ui);
            if (px.X < 0 || px.Y < 0 || px.X > Screen.width || px.Y > Screen.height) continue;
            if (!first) line.Append(';');
            first = false;
            var parent = c.transform.Parent;
            if (parent != null) line.Append(parent.name).Append('/');
            line.Append(c.name).Append('@').Append(((int)px.X).ToString(Inv)).Append(',').Append(((int)px.Y).ToString(Inv));
        }
    }

    public void Dispose()
    {
        if (RenderWorld.Observer == this) RenderWorld.Observer = null;
        writer.Dispose();
    }
}
