using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.Rendering;
using Tuning = Velorun.Ride.RideTuning.Cameras;

namespace Velorun.Ride.Cameras;

/// <summary>
/// On the main camera: keeps the sky camera turned and zoomed like the main camera. The shake values the bike sends
/// evolve here but are applied to no camera (the ride's view stays steady; the dip and lean carry the feel).
/// </summary>
public sealed class CameraShaker : Behaviour
{
    public Camera? skyCamera;
    public Transform? skyCamTrans;
    public Camera? cam;
    public Transform? camTrans;

    public float targetShakeAmount = 0.1f;
    public float targetRotationAmount = 0.1f;
    public float targetSpeed = 10f;
    public float curShakeAmount;
    public float curRotationAmount;
    public float curSpeed;
    public float damping = 8f;
    public float mod1, mod2, mod3;
    public float timer;
    public float seed;
    public Vector3 shakePosition;
    public Vector3 shakeRotation;

    protected override void Start()
    {
        cam = GetComponent<Camera>();
        camTrans = transform;
        skyCamTrans = skyCamera?.transform;
        seed = Rand.Range(0f, Tuning.ShakeSeedRange);
    }

    /// <summary>Shake of riding at a speed (km/h plus the brake's share).</summary>
    public void ShakeWithSpeed(float speed)
    {
        targetSpeed = Tuning.ShakeSpeedAtRest + speed * Tuning.ShakeSpeedPerKmh;
        targetShakeAmount = speed * Tuning.ShakePerKmh;
        targetRotationAmount = speed * Tuning.ShakeTurnPerKmh;
    }

    /// <summary>Shake of a hit at a speed.</summary>
    public void CrashWithSpeed(float speed)
    {
        curShakeAmount = MathF.Max(curShakeAmount, speed * Tuning.HitShakePerKmh);
        curRotationAmount = MathF.Max(curRotationAmount, speed * Tuning.HitShakeTurnPerKmh);
    }

    /// <summary>Shake of a wheelie landing of a strength (the wheelie's last pitch).</summary>
    public void FallShake(float fallStrength)
    {
        curShakeAmount = MathF.Max(curShakeAmount, fallStrength * Tuning.LandingShakePerDegree);
        curRotationAmount = MathF.Max(curRotationAmount, fallStrength * Tuning.LandingShakeTurnPerDegree);
    }

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        if (GameStateManager.gameState == GameState.Finished)
        {
            curShakeAmount = curRotationAmount = 0f;
            shakePosition = shakeRotation = Vector3.Zero;
        }
        else if (GameStateManager.gameState != GameState.Menu)
        {
            curShakeAmount = Mathf.Lerp(curShakeAmount, targetShakeAmount, damping * dt);
            curRotationAmount = Mathf.Lerp(curRotationAmount, targetRotationAmount, damping * dt);
            curSpeed = Mathf.Lerp(curSpeed, targetSpeed, damping * dt);
            timer += dt * curSpeed;
            mod1 = MathF.Sin(timer + seed);
            mod2 = MathF.Sin(timer * Tuning.ShakeSecondWave + seed * 2f);
            mod3 = MathF.Sin(timer * Tuning.ShakeThirdWave + seed * 3f);
            shakePosition = new Vector3(mod1, mod2, 0f) * curShakeAmount;
            shakeRotation = new Vector3(mod2, mod3, mod1) * curRotationAmount;
        }
        if (skyCamTrans != null && camTrans != null) skyCamTrans.Rotation = camTrans.Rotation;
        if (skyCamera != null && cam != null) skyCamera.fieldOfView = cam.fieldOfView;
    }
}
