using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride.Bike;
using Tuning = Velorun.Ride.RideTuning.Weather;

namespace Velorun.Ride.Atmosphere;

// Each physics step: streaks, sparks, rain with its splashes and thunder, snow. Each frame: the low-quality light cast.
public sealed partial class EffectManager
{
    /// <summary>Streaks born per second per displayed km/h (the game's rules).</summary>
    public const float StreaksPerKmh = 0.2f;

    /// <summary>
    /// Rain's start speed toward the rider per displayed km/h (m/s): the drops' relative wind (the game's rules).
    /// </summary>
    public const float RainSpeedPerKmh = -0.066f;

    protected override void FixedUpdate()
    {
        var m = motorMover;
        if (m == null || motorTrans == null) return;
        float kmh = m.GetSpeedKmh();
        var at = motorTrans.Position;

        if (speedParticles != null && speedTrans != null && Globals.graphicsQuality != GraphicsQuality.Low && !GameStateManager.isRaining)
        {
            speedTrans.Position = at + Tuning.StreaksAhead * forwardVec + Tuning.StreaksUp * upVec;
            speedParticles.emissionRate = StreakRate(kmh, GameStateManager.gameState);
        }

        Sparks(m);

        if (rainTrans != null)
        {
            rainTrans.Position = at + rainShiftVec;
            if (rainParticles != null) rainParticles.startSpeed = RainSpeedPerKmh * kmh;
            if (splashParticles != null)
            {
                splashParticles.emissionRate = SplashEmission(kmh);
                splashParticles.startLifetime = SplashLifetime(kmh);
            }
            Thunder(Time.deltaTime);
        }
        if (snowTrans != null) snowTrans.Position = at + snowShiftVec;
    }

    /// <summary>Streaks per second: a fifth of the km/h, whole, while the run is going; none otherwise.</summary>
    public static float StreakRate(float kmh, GameState state) => state == GameState.Running ? MathF.Floor(StreaksPerKmh * kmh) : 0f;

    /// <summary>Splashes per second: 1500 standing, none from 150 km/h.</summary>
    public static float SplashEmission(float kmh) =>
        Math.Clamp(Tuning.SplashesStanding - Tuning.SplashesLostPerKmh * kmh, 0f, Tuning.SplashesStanding);

    /// <summary>Seconds a splash lives: 0.3 s up to 20 km/h, down to 0.1 s from 40 km/h.</summary>
    public static float SplashLifetime(float kmh) =>
        Math.Clamp(Tuning.SplashLife - Tuning.SplashLifeLostPerKmh * kmh, Tuning.MinSplashLife, Tuning.MaxSplashLife);

    private void Sparks(MotorMover m)
    {
        var ps = scrapeParticles;
        if (ps == null) return;
        if (m.isScrapingLeft || m.isScrapingRight)
        {
            // A stopped system may still have sparks in the air; it must start again all the same.
            if (!ps.isEmitting) ps.Play();
            bool right = !m.isScrapingLeft;
            if (right != isParentOnRight && scrapePosTrans != null && scrapeEffect != null)
            {
                var p = scrapePosTrans.LocalPosition;
                float x = MathF.Abs(p.X);
                scrapePosTrans.LocalPosition = new Vector3(right ? x : -x, p.Y, p.Z);
                scrapeEffect.transform.LocalRotation = Vec.Euler(0f, right ? Tuning.SparkYaw : -Tuning.SparkYaw, Tuning.SparkRoll);
                isParentOnRight = right;
            }
        }
        else if (ps.isEmitting) ps.Stop();
    }

    private void Thunder(float dt)
    {
        if (thunderSoundDelay > 0f)
        {
            thunderSoundDelay -= dt;
            if (thunderSoundDelay <= 0f)
            {
                thunderSoundDelay = 0f;
                if (GameStateManager.gameState == GameState.Running) WeatherCalls.PlayThunder();
            }
        }
        thunderTimer += dt;
        if (thunderTimer <= thunderInterval) return;
        thunderSoundDelay = Rand.Range(Tuning.ThunderDelayMin, Tuning.ThunderDelayMax);
        thunderTimer = 0f;
        thunderInterval = Rand.RangeInt(Tuning.ThunderIntervalMin, Tuning.ThunderIntervalMax);
        WeatherCalls.AnimateThunderInner();
    }

    protected override void Update()
    {
        if (!isNight || Globals.graphicsQuality != GraphicsQuality.Low || lightCastTrans == null || motorTrans == null || motorMover == null) return;
        var p = motorTrans.Position;
        float h = motorMover.handleRotateAmount;
        lightCastTrans.Position =
            new Vector3(p.X + Tuning.LightCastSwingPerDegree * h, Tuning.LightCastHeight, p.Z + Tuning.LightCastAhead);
        lightCastTrans.Rotation = Vec.Euler(-90f, h, 0f);
    }
}
