using System.Collections;
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine;

namespace Velorun.Ride.Bike;

// The roadside, traffic contacts, the crash, the stall, the reset after a crash and the blinking after a revive.
public sealed partial class MotorMover
{
    /// <summary>Above this displayed speed (strictly) the roadside crashes the bike (the game's rules).</summary>
    public const float RoadsideCrashKmh = 100f;

    /// <summary>
    /// A contact with a vehicle this much slower (km/h) or less is a slow hit; more crashes (the game's rules).
    /// </summary>
    public const float HitCrashSpeedDifferenceKmh = 50f;

    /// <summary>Below this displayed speed the bike has stalled (the game's rules).</summary>
    public const float StallKmh = 3f;

    /// <summary>
    /// Blink switches of the invulnerability after a revive, and the seconds between them (the game's rules).
    /// </summary>
    public const int BlinkSwitches = 14;
    public const float BlinkInterval = 0.12f;

    /// <summary>How long the blinking lasts: 14 switches and the last interval, 1.8 s.</summary>
    public const float BlinkSeconds = (BlinkSwitches + 1) * BlinkInterval;

    private Coroutine? blinking;
    private bool scrapeLoopPlaying;

    /// <summary>True when the roadside crashed the bike and the frame ends.</summary>
    private bool RoadsideCheck()
    {
        isScrapingLeft = isScrapingRight = false;
        var t = Trans;
        var p = t.LocalPosition;
        float w = halfWidth, q = quarterWidth;
        float left = GameStateManager.terrainLeftBorder, right = GameStateManager.terrainRightBorder;
        float rearm = BikeTuning.WallRearmHalfWidths * w;
        if (!canPlayHit && p.X > left + rearm && p.X < right - rearm) canPlayHit = true;
        float tilt = InputTilt;
        if (p.X > right - q)
        {
            if (GetSpeedKmh() > RoadsideCrashKmh && GameStateManager.motorState == MotorState.Going && Crash()) return true;
            EndWheelie();
            t.LocalPosition = lastLocalPos = new Vector3(right - q, 0f, p.Z);
            WallHit();
            if (tilt > 0f && !GameStateManager.isInCrossroad) isScrapingRight = true;
        }
        else if (p.X < left + q)
        {
            if (GetSpeedKmh() > RoadsideCrashKmh && GameStateManager.motorState == MotorState.Going && Crash()) return true;
            EndWheelie();
            t.LocalPosition = lastLocalPos = new Vector3(left + q, 0f, p.Z);
            WallHit();
            if (tilt < 0f && !GameStateManager.isInCrossroad) isScrapingLeft = true;
        }
        bool scrape = GameStateManager.gameState == GameState.Running && (isScrapingLeft || isScrapingRight);
        if (scrape != scrapeLoopPlaying)
        {
            scrapeLoopPlaying = scrape;
            if (scrape) RideAudio.PlayMetalScrapeLoop(); else RideAudio.StopMetalScrapeLoop();
        }
        return false;
    }

    // Slows the bike once per touch of the wall; leaving it by twice the half width re-arms it.
    private void WallHit()
    {
        if (!canPlayHit) return;
        RideAudio.PlayCarImpact();
        curSpeed = MathF.Max(baseSpeed, curSpeed - Kmh(BikeTuning.WallHitKmh));
        canPlayHit = false;
        cameraShaker?.CrashWithSpeed(GetSpeedKmh());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (GameStateManager.gameState == GameState.Finished || GameStateManager.motorState == MotorState.Blinking || isStallHeld) return;
        if (!other.gameObject.CompareTag("TrafficVehicle")) return;
        var tm = other.GetComponentInParent<ITrafficContact>();
        if (tm == null) return;
        Log.Info("嘿，撞到车了");
        HitVehicle(tm);
    }

    /// <summary>The contact rule: oncoming crashes; already ahead parks the vehicle; side and rear hits crash or slow the bike by the speed difference.</summary>
    public void HitVehicle(ITrafficContact tm)
    {
        var p = Trans.LocalPosition;
        var v = tm.Position;
        float fb = frontLength, fc = tm.FrontLength;
        float faster = GetSpeedKmh() - tm.CurSpeed * GameStateManager.msToKmhFactor;
        if (tm.IsOnOppositeLane)
        {
            Log.Info("处于逆向行驶状态被撞飞");
            Crash();
        }
        else if (p.Z > v.Z + fc)
        {
            Log.Info("正向行驶轻微碰撞");
            tm.Deactivate(true);
        }
        else if (v.Z + fc < p.Z + fb)
        {
            Log.Info("侧向渣撞击");
            if (faster > HitCrashSpeedDifferenceKmh) Crash();
            else HitTrafficSlowly(tm, BikeTuning.SideHitUnderVehicleKmh);
        }
        else if (faster > HitCrashSpeedDifferenceKmh)
        {
            Log.Info("快速撞击");
            Crash();
        }
        else
        {
            Log.Info("缓慢的撞击");
            HitTrafficSlowly(tm, BikeTuning.RearHitUnderVehicleKmh);
        }
    }

    /// <summary>A slow hit: the bike drops to the vehicle's speed less <paramref name="speedDecrease"/> km/h and is put beside it.</summary>
    public void HitTrafficSlowly(ITrafficContact tm, float speedDecrease)
    {
        cameraShaker?.CrashWithSpeed(GetSpeedKmh());
        RideAudio.PlayCarImpact();
        RideAudio.PlayHorn(tm.HornType);
        hasHitVehicle = true;
        vehicleHitTimer = 0f;
        curSpeed = MathF.Max(0f, tm.CurSpeed - Kmh(speedDecrease));
        tm.HasBeenHit = true;
        var t = Trans;
        var p = t.LocalPosition;
        var v = tm.Position;
        float fb = frontLength, fc = tm.FrontLength;
        if (p.Z + fb * 0.5f < v.Z - fc)
        {
            vehicleHitLocation = HitLocation.Back;
            p.Z = v.Z - fc - fb - BikeTuning.SlowHitRoom;
        }
        else if (p.X > v.X)
        {
            vehicleHitLocation = HitLocation.Right;
            p.X = v.X + tm.HalfWidth + halfWidth + BikeTuning.SlowHitRoom;
        }
        else
        {
            vehicleHitLocation = HitLocation.Left;
            p.X = v.X - tm.HalfWidth - halfWidth - BikeTuning.SlowHitRoom;
        }
        // Beside a car in the outer lane the side would be past the roadside; the bike stays on the road.
        p.X = Mathf.Clamp(p.X, GameStateManager.terrainLeftBorder + quarterWidth, GameStateManager.terrainRightBorder - quarterWidth);
        p.Y = 0f;
        t.LocalPosition = lastLocalPos = p;
        EndWheelie();
    }

    /// <summary>Ends the run by a crash; only while Running. True when it crashed.</summary>
    public bool Crash()
    {
        if (GameStateManager.gameState != GameState.Running) return false;
        isCrashed = true;
        hasCrashed = true;
        crashTimes++;
        if (RideRun.IsBrakeTutorialStage() && RideHud.IsBrakeTutorialPanelShown()) RideHud.CloseBrakeTutorialPanel();
        // The run's end reads the crash speed, so it is recorded before the end is handed on.
        RideRun.SetSpeedOnCrash(GetSpeedKmh());
        RideHud.HandleGameOver();
        cameraMover?.Push();
        RideHud.StartCrashEffect();
        RideAudio.PlayCarCrash();
        PlayerStats.lifetimeCrashes++;
        if (!Controls.everBrakePressedInGame) Globals.needToShowTutorialBrake = true;
        SetRenderers(false);
        return true;
    }

    private void StallCheck()
    {
        if (isCrashed || curSpeed >= Kmh(StallKmh)) return;
        isCrashed = true;
        // The bike does not ride on under the stall's panel: while the panel is up the bike is held at a standstill and the run counts nothing (see GameManager) until "Ride on".
        isStallHeld = true;
        curSpeed = 0f;
        EndWheelie();
        Log.Info("速度太慢直接重置！！");
        RideHud.ShowStallRevive();
    }

    // Finished and not allowed on: the engine winds down to idle and only the sound follows.
    private void SpinDown(float dt)
    {
        curRpm = MathF.Max(MinEngineRPM, curRpm - BikeTuning.IdleRpmFallPerSecond * dt);
        targetEngineVolume = minEngineVolume;
        curEngineVolume = Mathf.Lerp(curEngineVolume, minEngineVolume, engineVolumeSmooth * dt);
        if (isStartEngine && engineSound != null)
        {
            engineSound.Volume = curEngineVolume;
            engineSound.Rpm = curRpm;
            engineSound.Load = minLoad;
        }
    }

    /// <summary>The reset after a crash, a stall or for a continue; a resumed run keeps speed, gear and revolutions.</summary>
    public void ResetMotor(bool isResuming)
    {
        Log.Info("摩托车状态重置");
        EndWheelie();
        curWheelieValue = 0f;
        SetRenderers(true);
        isStallHeld = false;
        // The ride resumes: nothing the player held before it counts unless it is still held.
        ReleaseHeldKeys();
        Controls.ReleaseAll();
        var t = Trans;
        bool putBack = isCrashed;
        if (isCrashed)
        {
            var p = new Vector3(Globals.driveOnLeft ? -StartX : StartX, 0f, t.LocalPosition.Z);
            t.LocalPosition = lastLocalPos = p;
            t.LocalRotation = System.Numerics.Quaternion.Identity;
            cameraMover?.Reset();
            isCrashed = false;
            if (crashTimes == LogoManager._crashCountShowAd)
            {
                crashTimes = 0;
                RideHud.TryShowCrashAd();
            }
        }
        if (!isResuming)
        {
            mRpmForInternalUsage = 0f;
            curGear = 2;
            curSpeed = baseSpeed;
            curRpm = MinEngineRPM;
            curLoad = minLoad;
            mEngineInertialTorque = mEngineDampingTorque = mEngineEngineRadDiff = mEngineProducedTorque = 0f;
            BlinkMotor();
        }
        // Put back on its start lane, the blinking bike must not ride through what stands there.
        if (putBack) RideRun.ClearWayForBlink(this, BlinkSeconds);
        if (Globals.graphicsQuality == GraphicsQuality.High && GameStateManager.isRaining && !(terrain != null && terrain.isMotorInTunnel))
            RideAudio.PlayRain();
    }

    public void OnlyResetMotor() => ResetMotor(false);

    public void CrashPause() => RideHud.OnPauseButtonClicked();

    /// <summary>Starts the invulnerable blinking; a blink already running starts over.</summary>
    public void BlinkMotor()
    {
        if (blinking != null) StopCoroutine(blinking);
        blinking = StartCoroutine(Blink());
    }

    // Switches on a fixed schedule (every 0.12 s from the start), so frame rounding does not stretch the 1.8 s.
    private IEnumerator Blink()
    {
        GameStateManager.motorState = MotorState.Blinking;
        bool visible = true;
        float elapsed = 0f;
        int switches = 0;
        while (switches <= BlinkSwitches)
        {
            yield return null;
            elapsed += Time.deltaTime;
            while (switches <= BlinkSwitches && elapsed >= (switches + 1) * BlinkInterval - 1e-4f)
            {
                switches++;
                if (switches > BlinkSwitches) break;
                visible = !visible;
                SetRenderers(visible || GameStateManager.gameState == GameState.Finished);
            }
        }
        SetRenderers(true);
        GameStateManager.motorState = MotorState.Going;
        blinking = null;
    }
}
