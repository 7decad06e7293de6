using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Velorun.Ride.Bike;
using Velorun.Ride.Controls;
using Tuning = Velorun.Ride.RideTuning.Cameras;

namespace Velorun.Ride.Cameras;

/// <summary>
/// The first-person ride camera on a bike: follows the bike's eye anchor with a little lag, dips under braking, rises
/// and leans with a wheelie, widens the view with speed, looks left or right, and on a crash hands the camera to the
/// loose head body that is thrown forward.
/// </summary>
public sealed class CameraMover : Behaviour
{
    /// <summary>Field of view at rest; the view widens from here with speed (the game's rules).</summary>
    public const float BaseFieldOfView = 60f;

    public float strafeDamping = 3.5f;
    public float currentFollowDistance = -1f;
    public MotorMover? motorMover;
    public float oldStrafeX;
    public float oldStrafeZ;
    public float forwardDistance;
    public Transform? cameraTrans;
    public Transform? parentTrans;
    public GameObject? headObj;
    public Transform? headTrans;
    public Rigidbody? headRigid;
    public float wheelieHeightCoeff;
    public float wheelieStrafeCoeff;
    public float wheelieHeightTarget;
    public float maxLookAngle = 45f;
    public float currentLookAngle;
    public float targetLookAngle;
    public Transform? audioManagerTrans;

    private Camera? cam;

    /// <summary>Where the head body waits until a crash throws it (the game's rules).</summary>
    public static readonly Vector3 HeadParking = new(0f, 5f, -1000f);

    protected override void Start()
    {
        FindCamera();
        audioManagerTrans = RideAudio.ListenerTransform();
        motorMover ??= GetComponent<MotorMover>();
        if (motorMover != null)
        {
            wheelieHeightCoeff = motorMover.wheelieCamHeightCoeff;
            wheelieStrafeCoeff = motorMover.wheelieCamStrafeCoeff;
        }
        FindHead();
        SetCameraClipPlane();
    }

    // The helmet of this bike's own scene: while a next mission swaps the scenes two rides may be loaded at once.
    private void FindHead()
    {
        if (headObj != null) return;
        var heads = GameObject.FindGameObjectsWithTag("Head");
        for (int i = 0; i < heads.Length && headObj == null; i++)
            if (heads[i].Scene == gameObject.Scene) headObj = heads[i];
        if (headObj == null && heads.Length > 0) headObj = heads[0];
        headTrans = headObj?.transform;
        headRigid = headObj?.GetComponent<Rigidbody>();
    }

    // The main camera of this bike's own scene, switched off or not: a bike made while the menu shows over the ride
    // (one bought in the garage) starts while the ride's cameras are off, when Camera.main finds none of them, and a
    // camera of another scene is never this ride's.
    private void FindCamera()
    {
        cam = null;
        var scene = gameObject.Scene;
        if (scene != null)
        {
            var roots = scene.Roots;
            for (int i = 0; i < roots.Count && cam == null; i++)
            {
                cameraScratch.Clear();
                roots[i].GetComponentsInChildren(cameraScratch, true);
                for (int k = 0; k < cameraScratch.Count; k++)
                    if (cameraScratch[k].gameObject.tag == "MainCamera") { cam = cameraScratch[k]; break; }
            }
            cameraScratch.Clear();
        }
        cam ??= Camera.main;
        cameraTrans = cam?.transform;
    }

    private static readonly List<Camera> cameraScratch = new();

    /// <summary>With the bike and the camera known, the near plane comes close enough for the bars and dials.</summary>
    public void SetCameraClipPlane()
    {
        if (cam == null) FindCamera();
        if (motorMover != null && cam != null) cam.nearClipPlane = Tuning.RideNearClip;
    }

    public void LookLeft() => targetLookAngle = -maxLookAngle;
    public void LookRight() => targetLookAngle = maxLookAngle;
    public void LookForward() => targetLookAngle = 0f;

    protected override void LateUpdate()
    {
        if (cam == null && GameStateManager.gameState != GameState.Menu) FindCamera();
        if (cam == null || cameraTrans == null || parentTrans == null || motorMover == null) return;
        float dt = Time.deltaTime;
        var m = motorMover;
        if (GameStateManager.gameState == GameState.Finished && (m.isCrashed || !RideHud.IsResultsScreenUp()) && !m.canMove)
        {
            cam.fieldOfView = Mathf.Lerp(cam.fieldOfView, BaseFieldOfView, Tuning.FovReturnRate * dt);
            FollowThrownHead(dt);
            return;
        }
        float v = m.GetSpeedKmh();
        bool braking = SceneSingleton<InputController>.Instance.brakePressed;

        if (m.wheelieState == WheelieState.Preparing)
            forwardDistance = Mathf.Lerp(forwardDistance, Tuning.LeadInDip, Tuning.LeadInDipRate * dt);
        else if (braking) forwardDistance = Mathf.Lerp(forwardDistance, BrakeDip(v), Tuning.BrakeDipRate * dt);
        else forwardDistance = Mathf.Lerp(forwardDistance, 0f, Tuning.DipReleaseRate * dt);

        float fov = FieldOfViewAt(m.curSpeed);
        cam.fieldOfView = fov;

        float s = Mathf.Clamp(m.curStrafe, -Tuning.MaxSideShift, Tuning.MaxSideShift);
        if (m.wheelieState == WheelieState.Wheeling)
        {
            s = m.isWheelingRight ? Mathf.Max(s, m.curWheelieValue * wheelieStrafeCoeff)
                                  : Mathf.Min(s, -m.curWheelieValue * wheelieStrafeCoeff);
        }
        oldStrafeX = Mathf.Lerp(oldStrafeX, s + currentLookAngle * Tuning.LookShiftPerDegree, strafeDamping * dt);

        float t, r;
        if (m.wheelieState == WheelieState.Preparing) { t = Tuning.LeadInHeight; r = Tuning.LeadInHeightRate * dt; }
        else
        {
            t = m.curWheelieValue * wheelieHeightCoeff;
            r = m.wheelieState == WheelieState.Wheeling ? Tuning.WheelieHeightRate * dt : Tuning.SettleHeightRate * dt;
        }
        wheelieHeightTarget = Mathf.Lerp(wheelieHeightTarget, t, r);

        var rot = Vec.Slerp(cameraTrans.Rotation, parentTrans.Rotation, strafeDamping * dt);
        currentLookAngle = Mathf.Lerp(currentLookAngle, targetLookAngle, Tuning.LookTurnRate * dt);
        var e = Vec.ToEuler(rot);
        cameraTrans.Rotation = Vec.Euler(e.X, currentLookAngle, e.Z);

        cameraTrans.Position = parentTrans.Position
            + new Vector3(oldStrafeX, wheelieHeightTarget, forwardDistance + (fov - BaseFieldOfView) / Tuning.FovDegreesPerForwardMetre);

        if (GameStateManager.gameState == GameState.Running)
        {
            audioManagerTrans ??= RideAudio.ListenerTransform();
            if (audioManagerTrans != null) audioManagerTrans.LocalPosition = cameraTrans.LocalPosition;
        }
    }

    /// <summary>Field of view at a speed in m/s: one degree per 30 m/s above 60, at most 70.</summary>
    public static float FieldOfViewAt(float speedMs) =>
        Mathf.Clamp(BaseFieldOfView + speedMs * Tuning.FovPerSpeed, BaseFieldOfView, Tuning.MaxFieldOfView);

    /// <summary>Forward dip wanted while braking at a displayed speed: 0.001 m per km/h, at most 0.15 m.</summary>
    public static float BrakeDip(float kmh) => Mathf.Min(GameStateManager.braking * kmh * Tuning.BrakeDipPerKmh, Tuning.MaxBrakeDip);

    /// <summary>Force with which a crash throws the head: 200 per km/h, between 10000 and 25000.</summary>
    public static float PushForce(float kmh) => Mathf.Clamp(kmh * Tuning.PushForcePerKmh, Tuning.MinPushForce, Tuning.MaxPushForce);

    /// <summary>The crash: the head takes over the camera and is thrown forward and up, a little to the steering side.</summary>
    public void Push()
    {
        FindHead();
        if (cameraTrans == null || headTrans == null || motorMover == null) return;
        float tilt = motorMover.GetHorizontal();
        headTrans.SetPositionAndRotation(cameraTrans.Position, cameraTrans.Rotation);
        cameraTrans.SetParent(headTrans, true);
        if (headRigid != null)
        {
            headRigid.ResetMotion();
            headRigid.isKinematic = false;
            var dir = Vector3.Normalize(new Vector3(tilt * Tuning.PushSidePerTilt, Tuning.PushUp, 1f));
            var at = cameraTrans.Position - new Vector3(-tilt, Tuning.PushPointBelow, Tuning.PushPointBehind)
                     - Rand.InsideUnitSphere * Tuning.PushPointScatter;
            headRigid.AddForceAtPosition(dir * PushForce(motorMover.GetSpeedKmh()), at);
        }
    }

    /// <summary>
    /// Room kept between the thrown head and the roadside border, so the view never ends inside the barrier (chosen for
    /// feel).
    /// </summary>
    public const float HeadWallRoom = 0.35f;

    /// <summary>
    /// Below this spin (radians per second) the tumbling view starts to right itself, and rights itself fully at rest
    /// (chosen for feel).
    /// </summary>
    public const float SettleSpin = 8f;

    /// <summary>
    /// How fast a settled view turns level, per second, and how far below the horizon it then looks, degrees (chosen
    /// for feel).
    /// </summary>
    public const float RightingRate = 5f, SettledPitch = 8f;

    // While the camera rides the thrown head: the head bounces off the roadside instead of flying into the scenery,
    // and as it slows the view turns level, looking along the ground the way it faced, instead of resting wherever the
    // tumble left it (at the sky, or into the road).
    private void FollowThrownHead(float dt)
    {
        if (cameraTrans == null || headTrans == null || cameraTrans.Parent != headTrans) return;
        var p = headTrans.Position;
        float r = (headRigid != null ? headRigid.radius : 0f) + HeadWallRoom;
        float left = GameStateManager.terrainLeftBorder + r, right = GameStateManager.terrainRightBorder - r;
        if (left < right && (p.X < left || p.X > right))
        {
            headTrans.Position = new Vector3(Math.Clamp(p.X, left, right), p.Y, p.Z);
            if (headRigid != null)
            {
                var v = headRigid.velocity;
                headRigid.velocity = new Vector3(-v.X * headRigid.bounciness, v.Y, v.Z);
            }
        }

        float spin = headRigid != null ? headRigid.angularVelocity.Length() : 0f;
        float settle = Mathf.Clamp01(1f - spin / SettleSpin);
        if (settle <= 0f) return;
        cameraTrans.Rotation = Vec.Slerp(cameraTrans.Rotation, LevelView(cameraTrans.Rotation), settle * RightingRate * dt);
    }

    /// <summary>A level view facing the way <paramref name="rotation"/> faces across the ground (straight along the road when it faces up or down).</summary>
    public static Quaternion LevelView(Quaternion rotation)
    {
        var look = Vector3.Transform(Vec.Forward, rotation);
        float yaw = look.X * look.X + look.Z * look.Z < 0.01f ? 0f : MathF.Atan2(look.X, look.Z) * (180f / MathF.PI);
        return Vec.Euler(SettledPitch, yaw, 0f);
    }

    /// <summary>After a crash and at every set-up of a run: the camera back on the anchor at the resting view, the head parked.</summary>
    public void Reset()
    {
        if (cameraTrans != null)
        {
            // Un-parented, the camera stays a root of the ride's scene (the engine keeps an object's scene).
            cameraTrans.SetParent(null, true);
            if (parentTrans != null) cameraTrans.SetPositionAndRotation(parentTrans.Position, parentTrans.Rotation);
        }
        if (cam != null) cam.fieldOfView = BaseFieldOfView;
        currentLookAngle = targetLookAngle = 0f;
        FindHead();
        if (headTrans != null) headTrans.SetPositionAndRotation(HeadParking, Quaternion.Identity);
        if (headRigid != null) { headRigid.ResetMotion(); headRigid.isKinematic = true; }
        oldStrafeX = 0f;
        forwardDistance = 0f;
        wheelieHeightTarget = 0f;
    }
}
