using System.Numerics;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Hud;
using Velorun.Menus.Garage;
using Velorun.Ride.Bike;
using Velorun.Ride.Controls;
using Velorun.Ride.Run;

namespace Velorun.Tests.Flow;

/// <summary>
/// What must hold for a ride whenever a run starts or resumes, however the player got there: one player
/// bike and one cockpit drawn, one main camera and it belongs to the ride's scene, the mission the HUD, the run
/// manager and the selection agree on, that mission's own gates, finish line and time limit, no control held that
/// the player does not hold, nothing of an earlier end of a run still up. Each check answers the broken rules with a
/// message that says what was found.
/// </summary>
public static partial class RideInvariants
{
    /// <summary>How the ride was entered: a run start (its first countdown ended) or a resume after its end.</summary>
    public enum Entry { RunStart, Resume }

    /// <summary>The broken rules of the ride up now; empty when every rule holds.</summary>
    public static List<string> Broken(Entry entry)
    {
        var broken = new List<string>();
        var run = EngineObject.FindObjectOfType<GameManager>();
        if (run == null)
        {
            broken.Add("no run manager in a running ride");
            return broken;
        }
        var rideScene = run.gameObject.Scene;
        GameScenes(broken);
        Bikes(broken, run, rideScene);
        Cameras(broken, run, rideScene);
        Missions(broken, run);
        Gates(broken, run, entry);
        HeldInput(broken);
        EndOfRunCleared(broken);
        return broken;
    }

    private static void GameScenes(List<string> broken)
    {
        var names = new List<string>();
        var scenes = SceneManager.LoadedScenes;
        for (int i = 0; i < scenes.Count; i++)
            if (scenes[i].Name.StartsWith("game", StringComparison.Ordinal)) names.Add(scenes[i].Name);
        if (names.Count != 1) broken.Add("game scenes loaded: " + Join(names) + " (exactly one wanted)");
    }

    // One player bike active, the run manager's, in the ride's scene; no other bike model drawn: the garage's stands
    // (they stand on the ride's start mark) and bikes of another scene would draw a second cockpit.
    private static void Bikes(List<string> broken, GameManager run, Scene? rideScene)
    {
        var bikes = EngineObject.FindObjectsOfType<MotorMover>();
        if (bikes.Length != 1)
            broken.Add("active player bikes: " + Join(bikes.Select(b => b.gameObject.name + " in " + SceneName(b.gameObject)))
                + " (exactly one wanted)");
        var bike = run.motorMover;
        if (bike == null || !bike.gameObject.activeInHierarchy) broken.Add("the run manager has no active bike");
        else
        {
            if (bike.gameObject.Scene != rideScene) broken.Add("the ridden bike is in scene " + SceneName(bike.gameObject) + ", the ride in " + rideScene?.Name);
            if (bike.isCrashed || bike.isStallHeld) broken.Add("the ridden bike is still crashed (" + bike.isCrashed + ") or held for a stall (" + bike.isStallHeld + ")");
        }
        var stands = EngineObject.FindObjectsOfType<MenuMotorPainter>();
        if (stands.Length > 0) broken.Add("garage stands shown during a ride: " + Join(stands.Select(s => s.gameObject.name)));

        // Drawn bike meshes by owner: the ridden bike may blink, nothing else may draw a bike.
        var owners = new HashSet<string>();
        var meshes = RenderWorld.Renderers;
        for (int i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            var owner = BikeOwner(r.transform);
            if (owner != null && owner != bike?.gameObject) owners.Add(owner.name + " in " + SceneName(owner));
        }
        if (owners.Count > 0) broken.Add("bike models drawn besides the ridden bike: " + Join(owners));
    }

    private static GameObject? BikeOwner(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p.gameObject.GetComponent<MotorMover>() != null || p.gameObject.GetComponent<MenuMotorPainter>() != null) return p.gameObject;
        return null;
    }

    // One enabled camera tagged main, in the ride's scene, and it is the one the bike's camera mover drives and the
    // one sitting on the bike's eye; no camera of another scene draws over the ride.
    private static void Cameras(List<string> broken, GameManager run, Scene? rideScene)
    {
        var mains = new List<Camera>();
        var all = Camera.allCameras;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.gameObject.tag == "MainCamera") mains.Add(c);
            if (c.targetTexture == null && c.gameObject.Scene != rideScene)
                broken.Add("camera " + c.gameObject.name + " of scene " + SceneName(c.gameObject) + " draws during the ride");
        }
        if (mains.Count != 1)
        {
            broken.Add("main cameras: " + Join(mains.Select(c => c.gameObject.name + " in " + SceneName(c.gameObject))) + " (exactly one wanted)");
            return;
        }
        var cam = mains[0];
        if (cam.gameObject.Scene != rideScene) broken.Add("the main camera belongs to scene " + SceneName(cam.gameObject) + ", not the ride's " + rideScene?.Name);
        if (Camera.main != cam) broken.Add("Camera.main is not the ride's main camera");
        var mover = run.motorMover?.cameraMover;
        if (mover == null) return;
        if (mover.cameraTrans != cam.transform)
            broken.Add("the bike's camera mover drives " + (mover.cameraTrans == null ? "no camera" : mover.cameraTrans.gameObject.name + " of scene "
                + SceneName(mover.cameraTrans.gameObject)) + ", not the ride's main camera");
        if (cam.transform.Parent != null) broken.Add("the main camera is still under " + cam.transform.Parent.gameObject.name);
        if (mover.parentTrans != null)
        {
            float d = Vector3.Distance(cam.transform.Position, mover.parentTrans.Position);
            if (d > 2f) broken.Add("the main camera stands " + d.ToString("0.0") + " m from the bike's eye");
        }
    }

    private static void Missions(List<string> broken, GameManager run)
    {
        if (GameStateManager.gameMode != GameMode.Career) return;
        var selected = MissionManager.Instance.GetSelectedMission();
        var hud = InGameHUDManager.Instance;
        if (!ReferenceEquals(run.currentMission, selected)) broken.Add("the run manager's mission is " + Describe(run.currentMission) + ", the selected one " + Describe(selected));
        if (!ReferenceEquals(hud.currentMission, selected)) broken.Add("the HUD's mission is " + Describe(hud.currentMission) + ", the selected one " + Describe(selected));
    }

    // The gates and the finish line are those of the mission's row (none outside a Finish_in_Time mission), and at a
    // run's start its clock is the row's duration.
    private static void Gates(List<string> broken, GameManager run, Entry entry)
    {
        var m = GameStateManager.gameMode == GameMode.Career ? run.currentMission : null;
        bool wanted = m != null && m.missionType == MissionType.Finish_in_Time;
        int liveGates = 0, liveFinish = 0, shownGates = 0;
        var t = run.transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).gameObject;
            if (go.IsDestroyed) continue;
            if (go.name == "CheckpointGate") { liveGates++; if (go.activeInHierarchy) shownGates++; }
            else if (go.name == "FinishLine") liveFinish++;
        }
        if (!wanted)
        {
            if (liveGates > 0 || liveFinish > 0 || run.checkPointZList.Count > 0)
                broken.Add(liveGates + " gates and " + liveFinish + " finish lines stand in a ride without gates (" + Describe(m) + ")");
        }
        else
        {
            int cp = Math.Max(0, m!.cpCount);
            if (liveGates != cp || run.checkPointZList.Count != cp || shownGates != cp)
                broken.Add("gates: " + liveGates + " live, " + shownGates + " shown, " + run.checkPointZList.Count + " listed; mission " + Describe(m) + " has " + cp);
            for (int i = 0; i < run.checkPointZList.Count; i++)
            {
                float z = m.totalDistanceInMeters / (cp + 1) * (i + 1);
                if (MathF.Abs(run.checkPointZList[i] - z) > 0.01f) broken.Add("gate " + i + " at " + run.checkPointZList[i] + " m, the row puts it at " + z + " m");
            }
            if (liveFinish != 1 || run.finishLineObj == null || !run.finishLineObj.activeInHierarchy)
                broken.Add(liveFinish + " finish lines live, the run's " + (run.finishLineObj == null ? "missing" : "hidden"));
            else
            {
                float z = m.totalDistanceInMeters + (run.motorMover?.extraDistance ?? 0f);
                if (MathF.Abs(run.finishLineObj.transform.LocalPosition.Z - z) > 0.5f)
                    broken.Add("the finish line stands at " + run.finishLineObj.transform.LocalPosition.Z + " m, the mission ends at " + z + " m");
            }
        }
        if (entry != Entry.RunStart) return;
        float limit = GameStateManager.gameMode == GameMode.Career && m != null ? m.duration
            : GameStateManager.gameMode == GameMode.TimeTrial ? GameManager.DefaultTimeLeft : float.NaN;
        if (!float.IsNaN(limit) && MathF.Abs(run.timeLeft - limit) > 0.1f)
            broken.Add("the run starts with " + run.timeLeft.ToString("0.00") + " s on the clock, the limit is " + limit + " s");
    }

    // Every latch of the controls is held by the player now: the keys by the keys held, the touch controls only while
    // the pointer is down.
    private static void HeldInput(List<string> broken)
    {
        var c = InputController.Instance;
        var keys = Input.Raw.Keys;
        bool pointer = Input.Raw.MouseButtons[0];
        void Check(bool latch, bool held, string what)
        {
            if (latch && !held) broken.Add(what + " counts as held, the player does not hold it");
        }
        Check(c.leftThrottlePressed, keys[(int)KeyCode.UpArrow] || pointer, "the throttle");
        Check(c.rightThrottlePressed, pointer, "the right throttle");
        Check(c.leftBrakePressed, keys[(int)KeyCode.DownArrow] || pointer, "the brake");
        Check(c.rightBrakePressed, pointer, "the right brake");
        Check(c.leftButtonPressed, keys[(int)KeyCode.LeftArrow] || pointer, "left steering");
        Check(c.rightButtonPressed, keys[(int)KeyCode.RightArrow] || pointer, "right steering");
        Check(c.isHandlebarPressed, pointer, "the handlebar");
        var bike = GameManager.Instance.motorMover;
        if (bike != null) Check(bike.isHorning, keys[(int)KeyCode.R] || pointer, "the horn");
    }

    private static void EndOfRunCleared(List<string> broken)
    {
        var hud = InGameHUDManager.Instance;
        var panel = FuHuoPanel.Instance;
        if (panel != null && panel.ViewActive) broken.Add("the revive panel is still up");
        if (hud.isPanelGameOverActive || hud.isPanelContinueActive) broken.Add("the results (" + hud.isPanelGameOverActive + ") or the continue offer (" + hud.isPanelContinueActive + ") still up");
        if (hud.isHandlingGameOver || !hud.isGameOverAvailable) broken.Add("the end-of-run guard is still taken");
    }

    private static string Describe(Mission? m)
    {
        if (m == null) return "none";
        var table = MissionManager.Instance;
        for (int w = 0; w < table.missionList.Count; w++)
        {
            int i = table.missionList[w].IndexOf(m);
            if (i >= 0) return "level " + (w == 0 ? i + 1 : i + 43) + " (" + m.missionType + ", " + m.location + " " + m.timeOfDay + ")";
        }
        return "a mission outside the table";
    }

    private static string SceneName(GameObject go) => go.Scene?.Name ?? (go.IsPersistent ? "persistent" : "none");

    private static string Join(IEnumerable<string> items)
    {
        var list = items.ToList();
        return list.Count == 0 ? "none" : string.Join(", ", list);
    }
}
