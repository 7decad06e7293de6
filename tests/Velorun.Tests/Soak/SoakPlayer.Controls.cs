using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Ride.Controls;
using Velorun.Ride.Run;
using Velorun.Ride.Traffic;

namespace Velorun.Tests.Soak;

// The player's hands in a ride: the pilot that picks a lane by the traffic ahead (the career's, and the seeker that
// ends a ride over its time), and the pointer held on the screen's controls.
public sealed partial class SoakPlayer
{
    // The first of the controls that shows on the screen now.
    private static GameObject? Control(params GameObject?[] options)
    {
        foreach (var go in options)
            if (go != null && go.activeInHierarchy) return go;
        return null;
    }

    // Holds the pointer down on a control (lifting it first from the one held before); a control that shows but does
    // not take the press fails the session.
    private void HoldControl(InGameHUDManager hud, GameObject? control, int steer, bool brake)
    {
        // A screen of the run's end lifted the pointer meanwhile.
        if (held != null && !Input.Raw.MouseButtons[0]) held = null;
        if (control != held)
        {
            if (held != null)
            {
                Input.Raw.MouseButtons[0] = false;
                r.Frame();
            }
            held = control;
            if (control == null) return;
            var at = ControlPoint(control);
            Input.Raw.MousePosition = at;
            Input.Raw.MouseButtons[0] = true;
            r.Frame();
            r.Frame();
            if (GameStateManager.gameState != GameState.Running || Utility.IsGamePaused()) return;
            var c = InputController.Instance;
            bool taken = brake ? c.leftBrakePressed || c.rightBrakePressed : steer < 0 ? c.leftButtonPressed : c.rightButtonPressed;
            if (!taken)
            {
                var over = UICamera.Raycast(UICamera.ScreenToUI(at));
                throw r.Fail("the pointer held on " + Path(control.transform) + " at " + at + " does not work it; the pointer finds "
                    + (over != null ? Path(over.transform) : "nothing"));
            }
            Count(brake ? "brake control held" : "steer control held");
            return;
        }
        r.Frame();
    }

    private static System.Numerics.Vector2 ControlPoint(GameObject control)
    {
        var widget = control.GetComponent<UIWidget>() ?? control.GetComponentInChildren<UIWidget>();
        var c = control.GetComponent<UICollider>();
        var local = c != null && c.size != System.Numerics.Vector2.Zero ? c.center : widget != null ? widget.localCenter : System.Numerics.Vector2.Zero;
        var panel = widget?.panel;
        var root = panel != null ? panel.rootInverse : System.Numerics.Matrix4x4.Identity;
        return UICamera.UIToScreen(System.Numerics.Vector2.Transform(local, control.transform.LocalToWorldMatrix * root));
    }

    // Steers for the lane with the most time before the bike reaches a vehicle in it (oncoming vehicles close in
    // at both speeds), keeping the current lane on a tie; brakes when its own lane closes in and no other is free.
    private bool pilotBrake;

    // How far ahead the pilot reckons the bike's sideways drift.
    private const float PilotDriftSeconds = 0.35f;

    private int PilotSteer()
    {
        pilotBrake = false;
        var bike = GameManager.Instance.motorMover;
        if (bike == null) return 0;
        var p = bike.transform.LocalPosition;
        float bestScore = float.MinValue, bestX = p.X, here = Room(p.X, p, bike.curSpeed);
        for (float x = GameStateManager.terrainLeftBorder + 1.5f; x <= GameStateManager.terrainRightBorder - 1.5f; x += 0.75f)
        {
            float room = Room(x, p, bike.curSpeed);
            // The way over must be clear alongside too.
            float step = x > p.X ? 0.75f : -0.75f;
            for (float y = p.X; MathF.Abs(y - x) > 0.75f; y += step) room = MathF.Min(room, Room(y, p, bike.curSpeed) + 0.6f);
            float score = room - MathF.Abs(x - p.X) * 0.05f;
            if (score > bestScore) { bestScore = score; bestX = x; }
        }
        pilotBrake = here < 1.2f && bestScore < 1.2f;
        // Judged from where the bike's sideways drift takes it, so a fast move across lets go in time and does not
        // carry on into the roadside.
        float drifted = p.X + bike.curStrafe / Tick * PilotDriftSeconds;
        return bestX > drifted + 0.4f ? 1 : bestX < drifted - 0.4f ? -1 : 0;
    }

    // Steers for the lane whose vehicle the bike reaches first.
    private static int SeekSteer()
    {
        var bike = GameManager.Instance.motorMover;
        if (bike == null) return 0;
        var p = bike.transform.LocalPosition;
        float least = float.MaxValue, bestX = p.X;
        for (float x = GameStateManager.terrainLeftBorder + 1.5f; x <= GameStateManager.terrainRightBorder - 1.5f; x += 0.75f)
        {
            float room = Room(x, p, bike.curSpeed) + MathF.Abs(x - p.X) * 0.05f;
            if (room < least) { least = room; bestX = x; }
        }
        return bestX > p.X + 0.3f ? 1 : bestX < p.X - 0.3f ? -1 : 0;
    }

    // Seconds until the bike at its speed reaches the nearest vehicle in the lane at x (4 s when none is near).
    private static float Room(float x, System.Numerics.Vector3 p, float speed)
    {
        var traffic = TrafficManager.Instance.trafficVehicles;
        float room = 4f;
        for (int i = 0; i < traffic.Count; i++)
        {
            var v = traffic[i];
            if (!v.obj.activeInHierarchy) continue;
            var q = v.trans.LocalPosition;
            var m = v.trafficMover;
            if (MathF.Abs(q.X - x) > m.halfWidth + 0.8f) continue;
            float dz = q.Z - p.Z;
            if (dz < -m.frontLength - 1f) continue;
            if (dz < 2f) return 0f;
            float closing = speed - (m.isOnOppositeLane ? -m.curSpeed : m.curSpeed);
            if (closing <= 0.5f) continue;
            room = MathF.Min(room, (dz - 2f) / closing);
        }
        return room;
    }
}
