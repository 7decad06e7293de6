using System.Collections;
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Ride.Bike;
using Velorun.Ride.Run;
using Velorun.Ride.Traffic;

namespace Velorun.Hud;

// Readouts copied from the run each physics step, the last-ten-seconds warning, and the career mission card and strip.
public sealed partial class InGameHUDManager
{
    /// <summary>Seconds left below which the time-left warning runs.</summary>
    public const float WarningSeconds = 10f;

    /// <summary>Combo bar fill per second of combo time left: a full bar is the run manager's 3.5 s.</summary>
    public const float ComboFillPerSecond = 0.28571f;

    /// <summary>Wheelie bar fill per unit of wheelie charge.</summary>
    public const float WheelieFillPerCharge = 0.75f;

    private readonly ReadoutText scoreText = new(), distanceText = new(), speedText = new();
    private readonly ReadoutText highSpeedText = new(), opposingLaneText = new(), timeLeftText = new();
    private readonly ReadoutText missionValueText = new();

    private GameManager? run;

    private GameManager? Run => run != null ? run : run = EngineObject.FindObjectOfType<GameManager>(true);

    /// <summary>Takes <paramref name="_motor"/>, or the bike of the object tagged "Motor", as the ridden bike, and its camera.</summary>
    public void UpdateMotor(MotorMover? _motor)
    {
        if (_motor == null)
        {
            var go = GameObject.FindWithTag(TrafficManager.MotorTag);
            _motor = go != null ? go.GetComponent<MotorMover>() : null;
        }
        if (_motor == null && Run != null) _motor = Run.motorMover;
        motorMover = _motor;
        cameraMover = _motor != null ? _motor.cameraMover : null;
    }

    /// <summary>The combo readout's text (the run manager writes it on each close pass).</summary>
    public void SetComboText(string text)
    {
        comboText = text;
        if (lblComboValue != null) lblComboValue.text = text;
    }

    public void SetScoreText(string text)
    {
        if (lblScoreValue != null) lblScoreValue.text = text;
    }

    /// <summary>The last combo text written (kept for the ride's tests).</summary>
    public string comboText = "";

    /// <summary>
    /// Km/h per second at which the speed readout runs down while the bike lies crashed (or stalled): a crash at top
    /// speed reads 0 within two seconds, before the revive panel opens.
    /// </summary>
    public const float CrashedSpeedFall = 160f;

    // The speed the readout shows while the bike is down; the bike keeps its own speed for a continue that resumes it.
    private float crashedShownKmh = -1f;

    internal void StepReadouts()
    {
        var bike = motorMover;
        var r = Run;
        if (bike == null || r == null) return;
        bool career = GameStateManager.gameMode == GameMode.Career;
        bool down = bike.isCrashed && !bike.canMove;
        crashedShownKmh = down ? MathF.Max(0f, (crashedShownKmh < 0f ? bike.GetSpeedKmh() : crashedShownKmh) - CrashedSpeedFall * Time.deltaTime) : -1f;
        if (down && GameStateManager.gameState != GameState.Running) ShowSpeed(crashedShownKmh);
        if (bike.canMove)
        {
            SpeedAndDistance(bike, r);
            if (career && isMissionValueLabelReady) MissionStripUpdate(bike, r);
        }
        if (GameStateManager.gameState != GameState.Running) return;

        scoreText.Grouped(lblScoreValue, (int)r.GetScore());
        SpeedAndDistance(bike, r);
        StepTutorials();

        float kmh = bike.GetSpeedKmh();
        bool relax = GameStateManager.gameMode == GameMode.Relax;
        SetInside(comboMover, !relax && r.combo > 1);
        SetInside(highSpeedMover, !relax && kmh >= GameStateManager.minOvertakeSpeed);
        SetInside(opposingLaneMover, !relax && bike.isOnOppositeLane && kmh >= GameManager.OpposingLaneKmh);
        if (highSpeedMover != null && highSpeedMover.isInside) highSpeedText.Fixed(lblHighSpeedValue, r.curHighSpeedTimer, 1);
        if (opposingLaneMover != null && opposingLaneMover.isInside) opposingLaneText.Fixed(lblOpposingLaneValue, r.curOpposingLaneTimer, 1);
        if (timeLeftMover != null && timeLeftMover.isInside) timeLeftText.Fixed(lblTimeValue, r.timeLeft, 1);
        if (sldComboProgress != null) sldComboProgress.fillAmount = r.comboTimer * ComboFillPerSecond;

        if (bike.wheelieState != oldWheelieState)
        {
            SetWheelieBarColour(bike.wheelieState == WheelieState.Charging ? wheelieChargingColor : wheelieNormalColor);
            oldWheelieState = bike.wheelieState;
        }
        float fill = bike.curWheelieCharge * WheelieFillPerCharge;
        if (wheelieProgressLeft != null) wheelieProgressLeft.fillAmount = fill;
        if (wheelieProgressRight != null) wheelieProgressRight.fillAmount = fill;

        if (!career) ApplyScoreBoost(r.scoreBoostState);
        else if (isMissionValueLabelReady) MissionStripUpdate(bike, r);
    }

    private void SpeedAndDistance(MotorMover bike, GameManager r)
    {
        bool mph = Globals.speedUnit == SpeedUnit.Mph;
        float km = r.distanceInMeters * 0.001f;
        distanceText.Fixed(lblDistanceValue, mph ? Utility.KmToMiles(km) : km, 2);
        ShowSpeed(crashedShownKmh >= 0f ? crashedShownKmh : bike.GetSpeedKmh());
    }

    private void ShowSpeed(float kmh)
    {
        speedText.Integer(lblSpeedValue, (int)(Globals.speedUnit == SpeedUnit.Mph ? Utility.KmhToMph(kmh) : kmh));
        ApplyHighSpeedLook(kmh >= GameStateManager.minOvertakeSpeed);
    }

    /// <summary>The high-speed look: speed lines, the high-speed colour and icon, and the sound once per crossing from below.</summary>
    private void ApplyHighSpeedLook(bool high)
    {
        if (high)
        {
            if (speedParticle != null && !speedParticle.activeSelf) speedParticle.SetActive(true);
            if (canShowSound)
            {
                HudSound.PlayHighSpeedMusic();
                canShowSound = false;
            }
            if (lblSpeedValue != null) lblSpeedValue.color = LogoManager._highSpeedColor;
            if (speedIcon != null) speedIcon.spriteName = "speed3";
        }
        else
        {
            if (speedParticle != null && speedParticle.activeSelf) speedParticle.SetActive(false);
            canShowSound = true;
            if (lblSpeedValue != null) lblSpeedValue.color = Color.white;
            if (speedIcon != null) speedIcon.spriteName = "speed";
        }
    }

    private void ApplyScoreBoost(ScoreBoostState state)
    {
        if (state == lastScoreBoostState) return;
        if (scoreOneBoost != null) scoreOneBoost.SetActive(state == ScoreBoostState.One);
        if (scoreTwoBoost != null) scoreTwoBoost.SetActive(state == ScoreBoostState.Two);
        if (scoreWheelieBoost != null) scoreWheelieBoost.SetActive(state == ScoreBoostState.Wheelie);
        if (lblScoreValue != null)
            lblScoreValue.color = state switch
            {
                ScoreBoostState.One or ScoreBoostState.Two => textGreenColor,
                ScoreBoostState.Wheelie => textWheelieColor,
                _ => textOrangeColor,
            };
        lastScoreBoostState = state;
    }

    private void SetWheelieBarColour(Color c)
    {
        if (wheelieProgressLeft != null) wheelieProgressLeft.color = c;
        if (wheelieProgressRight != null) wheelieProgressRight.color = c;
    }

    // --- Last ten seconds ------------------------------------------------------------------------------------

    /// <summary>Clock tick volume at <paramref name="timeLeft"/> seconds: silent under the pause panel, else rising to full at 5 s.</summary>
    public static float ClockTickVolume(float timeLeft, bool pausePanelUp) =>
        pausePanelUp ? 0f : MathF.Min(1f, (1f - 0.1f * timeLeft) * 2f);

    /// <summary>
    /// The warning's pulse, a triangle wave of period 2 s: the fraction of the second while its whole part is even,
    /// one minus it while odd, so the pulse peaks on every even second.
    /// </summary>
    public static float WarningPhase(float timeLeft)
    {
        int whole = (int)timeLeft;
        float frac = timeLeft - whole;
        return (whole & 1) == 0 ? frac : 1f - frac;
    }

    internal void StepTimeWarning()
    {
        var mode = GameStateManager.gameMode;
        if (mode != GameMode.Career && mode != GameMode.TimeTrial) return;
        var r = Run;
        if (r == null) return;
        float t = r.timeLeft;
        isTimerAtCriticValue = t < WarningSeconds && GameStateManager.gameState == GameState.Running;
        if (isTimerAtCriticValue && !oldIsTimerAtCriticValue) HudSound.PlayClockTick();
        if (!isTimerAtCriticValue && oldIsTimerAtCriticValue) EndTimeWarning();
        oldIsTimerAtCriticValue = isTimerAtCriticValue;
        if (!isTimerAtCriticValue) return;

        HudSound.SetClockTickVolume(ClockTickVolume(t, isPanelPauseActive));
        float p = WarningPhase(t);
        var text = Color.Lerp(textOrangeColor, textRedColor, p);
        if (lblTimeValue != null) lblTimeValue.color = text;
        if (lblTimeSeconds != null) lblTimeSeconds.color = text;
        if (bckTimeImg != null) bckTimeImg.color = Color.Lerp(textGrayColor, textRedColor, p);
        var scale = Vector3.Lerp(Vector3.One, textScaleVec, p);
        if (lblTimeValueTrans != null) lblTimeValueTrans.LocalScale = scale;
        if (lblTimeSecondsTrans != null) lblTimeSecondsTrans.LocalScale = scale;
    }

    private void EndTimeWarning()
    {
        if (lblTimeValue != null) lblTimeValue.color = textOrangeColor;
        if (lblTimeSeconds != null) lblTimeSeconds.color = textOrangeColor;
        if (bckTimeImg != null) bckTimeImg.color = textGrayColor;
        if (lblTimeValueTrans != null) lblTimeValueTrans.LocalScale = Vector3.One;
        if (lblTimeSecondsTrans != null) lblTimeSecondsTrans.LocalScale = Vector3.One;
        HudSound.StopClockTick();
    }

    // --- Career mission strip and card ------------------------------------------------------------------------

    private void MissionStripUpdate(MotorMover bike, GameManager r)
    {
        var m = currentMission;
        if (m == null) return;
        float along = bike.GetPosZ() - bike.extraDistance;
        switch (m.missionType)
        {
            case MissionType.Finish_in_Time:
                if (missionMotor == null || m.totalDistanceInMeters <= 0f) break;
                var p = missionMotor.LocalPosition;
                float k = Mathf.Clamp01(along / m.totalDistanceInMeters);
                p.X = (missionTrackEndX - missionTrackStartX) * k + missionTrackStartX + add_x_pos;
                missionMotor.LocalPosition = p;
                break;
            case MissionType.Y_Overtakes_in_X_Secs:
                missionValueText.Integer(missionValueLabel, m.targetCount - r.overtakeCount);
                break;
            case MissionType.Y_MaxCombo_in_X_Secs:
                missionValueText.Integer(missionValueLabel, m.targetCount - r.combo);
                break;
            default:
                float km = (m.totalDistanceInMeters - along) * 0.001f;
                missionValueText.Fixed(missionValueLabel, Globals.speedUnit == SpeedUnit.Mph ? Utility.KmToMiles(km) : km, 2);
                break;
        }
    }

    /// <summary>Local x of checkpoint <paramref name="i"/> (1 to n) of n on the strip's track: n + 1 equal gaps.</summary>
    public float CheckpointX(int i, int n) => missionTrackStartX + i * (missionTrackEndX - missionTrackStartX) / (n + 1);

    /// <summary>The mission card at the first career countdown, then the strip.</summary>
    public IEnumerator ActiveMission()
    {
        yield return new WaitForSeconds(0.1f);
        var m = CurrentSelectedMission();
        if (m != null)
        {
            if (lblCareerInfoCashMission != null) lblCareerInfoCashMission.text = MissionManager.GetMissionDescription(m);
            if (lblCareerInfoGoldMission != null) lblCareerInfoGoldMission.text = MissionManager.GetMissionBonusDescription(m);
            if (lblCareerInfoCashValue != null) lblCareerInfoCashValue.text = Utility.IntToStr(m.GetCashReward());
            if (lblCareerInfoGoldValue != null) lblCareerInfoGoldValue.text = Utility.IntToStr(m.GetGoldReward());
        }
        SetInside(missionTaskMover, true);
        ShowMissionTaskTween(true);
        yield return new WaitForSeconds(LogoManager._missionShowTime);
        ShowMissionTaskTween(false);
        SetInside(missionTaskMover, false);
        yield return new WaitForSeconds(0.1f);
        StartCoroutine(nameof(ActivateMissionPanel));
    }

    /// <summary>Plays the card's fade forward when it is hidden (show) or backward when it is shown (hide).</summary>
    public void ShowMissionTaskTween(bool booo)
    {
        var tw = missionTaskTween_1;
        if (tw == null) return;
        var w = tw.GetComponent<UIWidget>();
        float a = w != null ? w.alpha : 0f;
        if (booo && a < 0.1f) tw.PlayForward();
        else if (!booo && a > 0.9f) tw.PlayReverse();
    }

    /// <summary>Lays the strip out for the mission and slides it in.</summary>
    public IEnumerator ActivateMissionPanel()
    {
        yield return new WaitForSeconds(0.2f);
        yield return new WaitForSeconds(MenuGlobals.animationDuration + 1f);
        isMissionValueLabelReady = true;
        LayOutMissionStrip();
        MenuGlobals.BlockButtons();
        SetInside(missionGroupMover, true);
    }

    /// <summary>
    /// Places the strip for the current mission: for Finish_in_Time the checkpoints in equal gaps, the finish line
    /// and the bike icon at the start; the other types show their count instead. A mission with more checkpoints than
    /// the strip has icons shows the icons it has, at the mission's spacing.
    /// </summary>
    public void LayOutMissionStrip()
    {
        var m = currentMission ?? CurrentSelectedMission();
        currentMission = m;
        if (m == null) return;
        float y0 = missionTrack != null ? missionTrack.LocalPosition.Y : 0f;
        if (m.missionType == MissionType.Finish_in_Time)
        {
            if (missionMotor != null) missionMotor.gameObject.SetActive(true);
            int n = Math.Max(0, m.cpCount);
            if (n > missionCheckpoints.Count)
                Log.Warning("HUD: mission strip has " + missionCheckpoints.Count + " checkpoint icons for " + n + " checkpoints; showing " + missionCheckpoints.Count);
            for (int i = 0; i < missionCheckpoints.Count; i++)
            {
                var cp = missionCheckpoints[i];
                if (cp == null) continue;
                bool used = i < n;
                cp.gameObject.SetActive(used);
                if (used) cp.LocalPosition = new Vector3(CheckpointX(i + 1, n), y0 + LogoManager._checkPointIconY, 0f);
            }
            if (missionFinishLine != null)
            {
                missionFinishLine.gameObject.SetActive(true);
                missionFinishLine.LocalPosition = new Vector3(missionTrackEndX, y0 + LogoManager._checkPointIconY, 0f);
            }
            if (missionTrack != null) missionTrack.gameObject.SetActive(true);
            if (missionMotor != null)
                missionMotor.LocalPosition = new Vector3(missionTrackStartX, y0 + missionDistanceBetweenMotorAndTrack + LogoManager._motorIconY, 0f);
            if (missionValueLabel != null) missionValueLabel.gameObject.SetActive(false);
        }
        else
        {
            // The strip's track is the distance mission's; the count missions show their figure alone.
            if (missionMotor != null) missionMotor.gameObject.SetActive(false);
            for (int i = 0; i < missionCheckpoints.Count; i++) missionCheckpoints[i]?.gameObject.SetActive(false);
            if (missionFinishLine != null) missionFinishLine.gameObject.SetActive(false);
            if (missionTrack != null) missionTrack.gameObject.SetActive(false);
            if (missionValueLabel != null) missionValueLabel.gameObject.SetActive(true);
            missionValueText.Invalidate();
        }
        if (missionLabel != null)
            missionLabel.text = m.missionType switch
            {
                MissionType.Finish_in_Time => LanguageHelper.GetProgressText(),
                MissionType.Y_Overtakes_in_X_Secs => LanguageHelper.GetOvertakesLeftText(),
                MissionType.Y_MaxCombo_in_X_Secs => LanguageHelper.GetComboLeftText(),
                _ => LanguageHelper.GetDistanceLeftText(),
            };
    }
}
