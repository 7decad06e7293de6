/*
 * Ties the in-race display to the life cycle of its scene object. Awake hands this object's
 * methods to the static RideHud hooks and puts widgets into their starting state; Start then moves
 * the readout groups outside, looks up the mission, binds events and starts the run flow. After
 * that, FixedUpdate advances the readouts, crash effects and time warning, while Update advances
 * the run clock, input and overlay fades. Control comes back from the ride through the RideHud
 * delegates, which read or change the public state held here. OnDestroy gives back the hooks, the
 * keyboard navigation and the back key.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Ride;
using Velorun.Ride.Bike;
using Velorun.Ride.Cameras;
using Velorun.Ride.Controls;
using Velorun.Ride.Run;
using Velorun.Ride.Traffic;

namespace Velorun.Hud;

/// <summary>
/// The in-race display of a game scene: readouts copied from the run on every physics step, the ride controls, the
/// in-race settings panel and the overlays (modal layers, floating close-call texts, crash overlays, lightning).
/// Widget references are set by the scene's layout builder; a HUD without a layout (the ride's headless tests) keeps
/// its state and simply shows nothing. The concerns are split over partial files: Readouts, Controls, SettingsPanel,
/// Overlays, and the run's life cycle in RunFlow*.
/// </summary>
[ExecutionOrder(RideOrder.Hud)]
public sealed partial class InGameHUDManager : SceneSingleton<InGameHUDManager>
{
    // --- Readout groups (slide in and out) -------------------------------------------------------------------
    public MenuItemMover? scoreGroupMover, timeLeftMover, opposingLaneMover, highSpeedMover, comboMover;
    public MenuItemMover? speedGroupMover, distanceGroupMover, missionGroupMover, btnPauseMover, missionTaskMover;

    // --- Control button movers ----------------------------------------------------------------------------------
    public MenuItemMover? btnWheelieLeftMover, btnWheelieRightMover;
    public MenuItemMover? btnGearUpLeftMover, btnGearDownLeftMover, btnGearUpRightMover, btnGearDownRightMover;
    public MenuItemMover? btnHornLeftMover, btnHornRightMover;
    public MenuItemMover? btnLookLeftLeftMover, btnLookLeftRightMover, btnLookRightLeftMover, btnLookRightRightMover;

    // --- Bottom control panels ----------------------------------------------------------------------------------
    public UIWidget? panelBottomControlsLeftWidget, panelBottomControlsRightWidget, panelBottomControlsCenterWidget;
    public GameObject? panelBottomLeft, panelBottomRight;

    // --- Labels -------------------------------------------------------------------------------------------------
    public UILabel? lblSpeedUnit, lblDistanceUnit, lblScoreValue, lblTimeValue, lblTimeSeconds, lblDistanceValue;
    public UILabel? lblComboValue, lblSpeedValue, lblHighSpeedValue, lblOpposingLaneValue, lblTime;
    public UILabel? lblCareerInfoCashMission, lblCareerInfoGoldMission, lblCareerInfoCashValue, lblCareerInfoGoldValue;
    public UILabel? missionValueLabel, missionLabel;
    public Transform? lblTimeValueTrans, lblTimeSecondsTrans;

    // --- Sprites and objects ------------------------------------------------------------------------------------
    public UISprite? sldComboProgress, bckTimeImg, wheelieProgressLeft, wheelieProgressRight;
    public GameObject? scoreOneBoost, scoreTwoBoost, scoreWheelieBoost;
    public GameObject? speedParticle;
    public UISprite? speedIcon;
    public GameObject? sldContinue, lblPleaseWaitObj, winTips, failTips, imgMissionCompletedLine, imgLeaderboardIOS;
    public GameObject? btn500Coin, sparkleCam;

    // --- Mission strip and card ---------------------------------------------------------------------------------
    public List<Transform> missionCheckpoints = new();
    public Transform? missionFinishLine, missionTrack, missionMotor;
    public UISprite? missionTrackSprite, missionMotorSprite;
    public TweenAlpha? missionTaskTween_1;

    // --- Press triggers (press and release) and click buttons of the ride controls ----------------------------
    public GameObject? btnLeftArrowLeftET, btnLeftArrowRightET, btnLeftBigBrakeET, btnLeftBrakeET, btnLeftBigThrottleET, btnLeftThrottleET;
    public GameObject? btnRightArrowLeftET, btnRightArrowRightET, btnRightBigBrakeET, btnRightBrakeET, btnRightBigThrottleET, btnRightThrottleET;
    public GameObject? btnBottomBrakeET, btnWheelieLeft, btnWheelieRight, btnHornLeft, btnHornRight;
    public GameObject? btnLookLeftLeft, btnLookLeftRight, btnLookRightLeft, btnLookRightRight;
    public UIButton? btnGearUpLeft, btnGearDownLeft, btnGearUpRight, btnGearDownRight;
    public UIButton? btnPause;

    // --- Links --------------------------------------------------------------------------------------------------
    public MotorMover? motorMover;
    public CameraMover? cameraMover;
    public ControllerGUIManager? controllerGUIManager;
    public Mission? currentMission;

    // --- State and tuning ---------------------------------------------------------------------------------------
    public Color wheelieNormalColor = new(1f, 0.345f, 1f, 1f);
    public Color wheelieChargingColor = Color.white;
    /// <summary>
    /// Starts as Charging to agree with the charging colour that Awake gives the wheelie bar;
    /// change one and the other has to follow.
    /// </summary>
    public WheelieState oldWheelieState = WheelieState.Charging;
    public ScoreBoostState lastScoreBoostState = ScoreBoostState.None;
    public Color textOrangeColor = new(1f, 0.702f, 0f, 1f);
    public Color textGreenColor = new(0.2353f, 1f, 0f, 1f);
    public Color textWheelieColor = new(1f, 0.5882f, 1f, 1f);
    public Color textRedColor = new(1f, 0.176f, 0.176f, 1f);
    public Color textGrayColor = new(0.7843f, 0.7843f, 0.7843f, 1f);
    public Vector3 textScaleVec = new(1.2f, 1.2f, 1f);
    public bool isTimerAtCriticValue, oldIsTimerAtCriticValue;
    public bool canShowSound;
    /// <summary>
    /// Turns true in the first physics step, not in Awake or Start, so it is still false while
    /// those two run.
    /// </summary>
    public bool settingsInitialized;
    public bool isMissionValueLabelReady;
    public float missionTrackStartX = -200f, missionTrackEndX = 250f;
    public float add_x_pos = 10f;
    public float missionDistanceBetweenMotorAndTrack = 3f;
    public Color missionSpriteDayColor, missionSpriteNightColor;
    /// <summary>
    /// Seconds of run time, added up in Update only while the game state is Running, so other
    /// states hold the clock without resetting it.
    /// </summary>
    public float _time;
    public string extentionStr = "_Android";
    public bool canShowButtonLeftRight = true;
    public bool isCrashEffectsInitialized;

    // --- State owned by the run's life cycle and the results, read here --------------------------------------
    public bool isPanelGameOverActive;
    public bool isPanelPauseActive;
    public bool blinkMotorAfterCountdown;

    /// <summary>Failed attempts at the current mission since the last completion (the traffic thins for them).</summary>
    public int failTimes;

    /// <summary>The rear and front car of the current first-run tutorial pair.</summary>
    public TrafficMover? targetLastAi, targetFrontAi;

    // The first physics step has not run yet.
    private bool firstStepDone;

    /// <summary>
    /// Start and the run flow build on what is captured here: the label transforms, the sprite
    /// colours and the handlers. Code that needs those must not run earlier.
    /// </summary>
    protected override void Awake()
    {
        BindRideHooks();
        isPanelGameOverActive = false;
        blinkMotorAfterCountdown = false;
        // The flags and the two layer objects are cleared together, because a flag left set over a
        // hidden layer would leave the two in disagreement.
        isModalBackgroundLevel1Active = isModalBackgroundLevel2Active = false;
        if (modalBackgroundLevel1 != null) modalBackgroundLevel1.SetActive(false);
        if (modalBackgroundLevel2 != null) modalBackgroundLevel2.SetActive(false);
        LoadSetting();

        // Replaces any reference set beforehand with the component on this same object. It is null
        // when there is none, which is why Start calls it with a null check.
        controllerGUIManager = GetComponent<ControllerGUIManager>();
        SetWheelieBarColour(wheelieChargingColor);

        if (lblTimeValue != null) lblTimeValueTrans = lblTimeValue.transform;
        if (lblTimeSeconds != null) lblTimeSecondsTrans = lblTimeSeconds.transform;
        if (imgMissionCompletedLine != null) imgMissionCompletedLine.SetActive(false);
        SetUnitLabels();

        // The layout's own tint has to be saved before the night colour overwrites it below. Night
        // keeps only the alpha: a sprite at (0.2, 0.2, 0.2, 0.8) gets (1, 1, 1, 0.8). Without a
        // motor sprite both colours derive from white.
        missionSpriteDayColor = missionMotorSprite != null ? missionMotorSprite.color : Color.white;
        missionSpriteNightColor = new Color(1f, 1f, 1f, missionSpriteDayColor.a);
        // Noon alone keeps the layout's tint; each other time of day takes the night colour, so a
        // newly added time would too.
        if (GameStateManager.timeOfDay != TimeOfDay.Noon)
        {
            if (missionMotorSprite != null) missionMotorSprite.color = missionSpriteNightColor;
            if (missionTrackSprite != null) missionTrackSprite.color = missionSpriteNightColor;
        }

        if (imgWhiteThunder != null)
        {
            // Transparent as well as inactive, so activating the object does not by itself show a
            // white screen; the alpha must be raised too.
            imgWhiteThunder.color = new Color(1f, 1f, 1f, 0f);
            imgWhiteThunder.gameObject.SetActive(false);
        }
        if (imgLeaderboardIOS != null) imgLeaderboardIOS.SetActive(false);
        SetInside(opposingLaneMover, false);
        SetInside(highSpeedMover, false);
        SetInside(comboMover, false);
        if (winTips != null) winTips.SetActive(false);
        if (failTips != null) failTips.SetActive(false);
        MakeHandlers();
    }

    protected override void Start()
    {
        UpdateMotor(null);
        controllerGUIManager?.AdjustControllerGUI();
        ActivateButtons();
        UpdateControlsWrtSteering();
        SetInside(timeLeftMover, false);
        SetInside(scoreGroupMover, false);
        SetInside(distanceGroupMover, false);
        SetInside(speedGroupMover, false);
        SetInside(btnPauseMover, false);
        ClearCrashOverlays();
        ParkCloseCallTexts();
        HudSound.PlayInGameMusic();
        // Looked up before StartRunFlow, so the flow begins with the mission already known, or
        // null when there is no mission table or it is empty.
        currentMission = CurrentSelectedMission();
        SetInside(missionGroupMover, false);
        SetInside(missionTaskMover, false);
        BindEvents();
        if (btn500Coin != null) btn500Coin.SetActive(false);
        // Comes last, so the run begins with its events bound, its groups outside and the crash
        // overlays cleared.
        StartRunFlow();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnbindRideHooks();
        // Navigation is switched back on only if riding took it and it is still off. If something
        // else turned it off, ridingTookKeyboard is false and that choice stands.
        if (UICamera.keyboardNavigation == false && ridingTookKeyboard) UICamera.keyboardNavigation = true;
        ReleaseBackKey();
    }

    /// <summary>Each physics step: the readouts, the overlays' fades and the last-ten-seconds warning.</summary>
    protected override void FixedUpdate()
    {
        // Stands before the menu test, so this one-time hiding happens even when the scene's first
        // physics step falls in the Menu state. Until then these objects keep whatever visibility
        // they had.
        if (!firstStepDone)
        {
            firstStepDone = true;
            if (scoreOneBoost != null) scoreOneBoost.SetActive(false);
            if (scoreTwoBoost != null) scoreTwoBoost.SetActive(false);
            if (scoreWheelieBoost != null) scoreWheelieBoost.SetActive(false);
            if (lblPleaseWaitObj != null) lblPleaseWaitObj.SetActive(false);
            settingsInitialized = true;
        }
        // In the Menu state the readouts, crash effects and time warning stand still. Update has
        // no such test, so the modal layers' fades carry on there.
        if (GameStateManager.gameState == GameState.Menu) return;
        float dt = Time.deltaTime;
        StepReadouts();
        // Repeated on each step outside the menu, so activating this object elsewhere lasts only
        // until the next physics step.
        if (sldContinue != null) sldContinue.SetActive(false);
        HandleCrashEffects(dt);
        StepTimeWarning();
    }

    /// <summary>Each frame: the run timer, gamepad buttons, the crash textures' first hide, the modal layers' fades.</summary>
    protected override void Update()
    {
        // Goes before the clock, so a change of game state made in this call already counts for
        // the timer in the same frame.
        StepRunFlowFrame();
        if (GameStateManager.gameState == GameState.Running)
        {
            _time += Time.deltaTime;
            // The writer rounds to hundredths: 12.3456 s scales to 1234.56, rounds to 1235 and
            // shows as "12.35" where the culture uses a point. Frames that round to the same
            // hundredth leave the label alone.
            if (lblTime != null && _time > 0f) runTimeText.Fixed(lblTime, _time, 2);
        }
        if (ControllerStates.steeringType == SteeringType.Gamepad) PollGamepad();
        // Happens in the first frame, after Start has cleared the overlays. Setting the flag back
        // to false makes the next frame hide them again.
        if (!isCrashEffectsInitialized)
        {
            isCrashEffectsInitialized = true;
            HideCrashOverlays();
        }
        // The modal layers fade on user-interface time, which keeps moving while the game is
        // paused; the close-call texts below use the frame's game time instead.
        float ui = CoreServices.SmartRealTime();
        HandleModalBackgrounds(ui);
        StepCloseCallTexts(Time.deltaTime);
        UpdateKeyboard();
    }

    /// <summary>
    /// Serves lblTime alone. A writer rewrites its strings in place and keeps one per text length,
    /// so a second label sharing it could have its text changed by a write meant for the first.
    /// </summary>
    private readonly ReadoutText runTimeText = new();

    /// <summary>Unit texts of the speed and distance readouts by the speed unit setting.</summary>
    public void SetUnitLabels()
    {
        // The setting is read only at the time of the call, so a change of unit shows after this
        // is called again. Units other than Mph get the metric texts.
        bool mph = Globals.speedUnit == SpeedUnit.Mph;
        if (lblSpeedUnit != null) lblSpeedUnit.text = mph ? "MPH" : "KMH";
        if (lblDistanceUnit != null) lblDistanceUnit.text = mph ? "MI." : "KM";
    }

    private static void SetInside(MenuItemMover? mover, bool inside)
    {
        if (mover != null) mover.isInside = inside;
    }

    private static Mission? CurrentSelectedMission()
    {
        // The registered mission service is used when it is a MissionManager; otherwise, including
        // when none is registered, the scene is searched for one.
        var table = CoreServices.Missions as MissionManager ?? EngineObject.FindObjectOfType<MissionManager>(true);
        return table != null && table.missionList.Count > 0 ? table.GetSelectedMission() : null;
    }

    // The ride reaches the HUD through these hooks; bound once, so their per-frame callers allocate nothing.
    private void BindRideHooks()
    {
        RideHud.HandleGameOver = HandleGameOver;
        RideHud.StartCrashEffect = StartCrashEffect;
        RideHud.OnPauseButtonClicked = OnPauseButtonClicked;
        // Must stay bound to an instance method of this class: UnbindRideHooks reads this
        // delegate's Target to learn which HUD owns the hooks.
        RideHud.IsResultsScreenUp = IsResultsScreenUp;
        RideHud.UpdateMotor = UpdateMotor;
        RideHud.FailTimes = FailTimes;
        RideHud.SetComboText = SetComboText;
        RideHud.AnimateCloseCall = AnimateCloseCall;
        RideHud.TutorialCarsPlaced = TakeTutorialCars;
    }

    /// <summary>
    /// The hooks are static and outlive a scene. If another HUD has bound itself before this one is
    /// destroyed, the target is that HUD, and resetting would cut it off from the ride. One hook
    /// can stand for the set because BindRideHooks assigns them together.
    /// </summary>
    private void UnbindRideHooks()
    {
        if (ReferenceEquals(RideHud.IsResultsScreenUp.Target, this)) RideHud.Reset();
    }

    private bool IsResultsScreenUp() => isPanelGameOverActive;

    /// <summary>
    /// The hook reads the field when called, so the ride gets the current count, not the one at
    /// binding time.
    /// </summary>
    private int FailTimes() => failTimes;

    /// <summary>
    /// Turns the ride's tint into one of this HUD's text colours, with orange for tints that have
    /// no case of their own. Passing a Color selects the other overload, so this does not call
    /// itself.
    /// </summary>
    private void AnimateCloseCall(CloseCallTint tint, string text, CloseCallLocation where, bool fromBottom, bool seconds) =>
        AnimateCloseCall(tint == CloseCallTint.Green ? textGreenColor : tint == CloseCallTint.Wheelie ? textWheelieColor : textOrangeColor,
            text, where, fromBottom, seconds);

    /// <summary>
    /// Each car is replaced only when given. A call with just a rear car updates targetLastAi and
    /// leaves targetFrontAi on the car of an earlier call.
    /// </summary>
    private void TakeTutorialCars(TrafficVehicle? rear, TrafficVehicle? front)
    {
        if (rear != null) targetLastAi = rear.trafficMover;
        if (front != null) targetFrontAi = front.trafficMover;
    }
}
