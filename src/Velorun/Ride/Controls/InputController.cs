using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Ride.Bike;

namespace Velorun.Ride.Controls;

/// <summary>
/// Turns the chosen control scheme into what the bike reads each frame: <see cref="tilt"/> (-1 full left to 1 full
/// right, smoothed), <see cref="gasPressed"/> and <see cref="brakePressed"/>. Touch buttons, the on-screen
/// handlebar and the keyboard arrows arrive through the press and release handlers; the accelerometer, a gamepad's
/// named axes and the mouse are polled. Also measures brake presses for the first-run brake tutorial.
/// </summary>
[ExecutionOrder(RideOrder.Bike - 10)]
public sealed partial class InputController : SceneSingleton<InputController>
{
    public float tilt;
    public float maxTilt;
    public float minTilt;
    public float tiltDifference;
    public bool brakePressed;
    public bool gasPressed = true;
    public float brakingPressTime;
    public float brakeStartSpeed;
    public float brakeEndSpeed;
    public float maxSpeedRange;
    public float maxBrakePressTime;
    public bool everBrakePressedInGame;
    public bool leftBrakePressed;
    public bool rightBrakePressed;
    public bool leftThrottlePressed;
    public bool rightThrottlePressed;
    public bool leftButtonPressed;
    public bool rightButtonPressed;
    public float oldTilt;
    public float tiltDamping = 30f;
    public bool useMouse;
    public bool isHandlebarPressed;
    public float handlebarTilt;
    public string extentionStr = "_Android";

    /// <summary>Rate at which the steer buttons move the raw value (per second).</summary>
    public const float ButtonSteerRate = 6f;

    /// <summary>Beyond this the d-pad wins over the stick.</summary>
    public const float DpadDeadZone = 0.1f;

    // Axis and button names with the suffix, made once.
    private string dpadAxis = "", stickAxis = "", brakeButton = "", throttleButton = "";

    // The steer buttons' own value before smoothing.
    private float buttonsRaw;

    /// <summary>The bike whose speed the brake measurements read and whose canMove lets input through after a run.</summary>
    public MotorMover? motor;

    protected override void Awake() => MakeNames();

    protected override void Start()
    {
        tilt = maxTilt = minTilt = oldTilt = brakingPressTime = 0f;
        brakePressed = gasPressed = false;
    }

    private void MakeNames()
    {
        dpadAxis = "HorizontalDpad" + extentionStr;
        stickAxis = "HorizontalStick" + extentionStr;
        brakeButton = "Brake" + extentionStr;
        throttleButton = "Throttle" + extentionStr;
    }

    protected override void Update() => Step(Time.deltaTime);

    // What the four arrow keys last applied through the handlers, and the run state of the last frame.
    private bool keyLeft, keyRight, keyUp, keyDown;
    private GameState seenState = GameState.Menu;

    /// <summary>One frame of the control scheme.</summary>
    internal void Step(float dt)
    {
        if (dpadAxis.Length == 0) MakeNames();
        ReleaseOnRunChange();
        SyncArrowKeys();
        bool running = GameStateManager.gameState == GameState.Running;
        bool manualThrottle = ControllerStates.throttleType == ThrottleType.Manual;
        float raw;
        if (ControllerStates.steeringType == SteeringType.Gamepad || Globals.isIOSControllerConnected)
        {
            float d = Input.GetAxis(dpadAxis);
            raw = d < -DpadDeadZone || d > DpadDeadZone ? d : Mathf.Clamp(Input.GetAxis(stickAxis) * SensitivityGain * 0.175f, -1f, 1f);
            if (!running) raw = 0f;
            else
            {
                brakePressed = Input.GetButton(brakeButton);
                gasPressed = manualThrottle ? Input.GetButton(throttleButton) : !brakePressed;
            }
        }
        else if (useMouse)
        {
            raw = oldTilt;
            if (ControllerStates.steeringType == SteeringType.Tilt)
                raw = Mathf.Clamp(Input.mousePosition.X, 0f, Input.ScreenWidth) / Math.Max(1, Input.ScreenWidth) * 2f - 1f;
            if (!running) raw = 0f;
            else
            {
                brakePressed = Input.GetMouseButton(0);
                gasPressed = !Input.GetMouseButton(1);
            }
        }
        else
        {
            raw = TouchRaw(dt);
            if (running || (motor != null && motor.canMove))
            {
                BrakeTutorialStep(dt);
                if (leftBrakePressed || rightBrakePressed) brakingPressTime += dt;
                brakePressed = leftBrakePressed || rightBrakePressed;
                gasPressed = manualThrottle ? leftThrottlePressed || rightThrottlePressed : !brakePressed;
            }
            else raw = buttonsRaw = 0f;
        }
        if (RideRun.IsOnFirstCountdown()) brakePressed = gasPressed = false;
        tilt = Mathf.Lerp(oldTilt, raw, tiltDamping * dt);
        oldTilt = tilt;
    }

    // The run ended (Finished), was set up again or left (Menu), or resumed after its end (Finished to Running):
    // every latch goes, so no control counts that is not held now. The countdown's "go" (Menu to Running) keeps
    // what is held through the countdown.
    private void ReleaseOnRunChange()
    {
        var state = GameStateManager.gameState;
        if (state == seenState) return;
        var was = seenState;
        seenState = state;
        if (state != GameState.Running || was == GameState.Finished) ReleaseAll();
    }

    // The arrow keys act through the same handlers as the touch controls, from their held state each frame and in
    // every run state, so a press or a release is never lost to a frame in which the bike does not ride (the
    // countdown, a revive panel, the end of a run). While a menu shows over the ride it has the keys.
    private void SyncArrowKeys()
    {
        bool ride = !RideScene.IsMenuShowing;
        bool l = ride && Input.GetKey(KeyCode.LeftArrow);
        if (l != keyLeft) { keyLeft = l; if (l) OnLeftButtonPressed(); else OnLeftButtonReleased(); }
        bool r = ride && Input.GetKey(KeyCode.RightArrow);
        if (r != keyRight) { keyRight = r; if (r) OnRightButtonPressed(); else OnRightButtonReleased(); }
        bool u = ride && Input.GetKey(KeyCode.UpArrow);
        if (u != keyUp) { keyUp = u; if (u) OnLeftThrottlePressed(); else OnLeftThrottleReleased(); }
        bool d = ride && Input.GetKey(KeyCode.DownArrow);
        if (d != keyDown) { keyDown = d; if (d) OnLeftBrakePressed(); else OnLeftBrakeReleased(); }
    }

    /// <summary>
    /// Lets go of every control: touch buttons, pedals, the handlebar, the keys' latches and the steering value. A key
    /// or button still held counts again from the next frame (keys) or its next press (touch).
    /// </summary>
    public void ReleaseAll()
    {
        if (leftBrakePressed) OnLeftBrakeReleased();
        if (rightBrakePressed) OnRightBrakeReleased();
        leftThrottlePressed = rightThrottlePressed = false;
        leftButtonPressed = rightButtonPressed = false;
        isHandlebarPressed = false;
        handlebarTilt = 0f;
        keyLeft = keyRight = keyUp = keyDown = false;
        brakePressed = gasPressed = false;
        buttonsRaw = tilt = oldTilt = 0f;
    }

    /// <summary>True while any control of the ride is held (touch or key, pedal or steering).</summary>
    public bool AnyHeld => leftThrottlePressed || rightThrottlePressed || leftBrakePressed || rightBrakePressed
        || leftButtonPressed || rightButtonPressed || isHandlebarPressed;

    /// <summary>Tilt gain of the current sensitivity: 3 at 0, 5 at the default 0.5, 7 at 1.</summary>
    private static float SensitivityGain => ControllerStates.sensitivity * 4f + 3f;

    private float TouchRaw(float dt)
    {
        switch (ControllerStates.steeringType)
        {
            case SteeringType.Handlebar:
                return isHandlebarPressed ? handlebarTilt : 0f;
            case SteeringType.Buttons:
                // The buttons ramp the value before smoothing, so it builds at the button rate whatever the damping.
                if (leftButtonPressed && !rightButtonPressed) buttonsRaw = MathF.Max(-1f, buttonsRaw - ButtonSteerRate * dt);
                else if (rightButtonPressed && !leftButtonPressed) buttonsRaw = MathF.Min(1f, buttonsRaw + ButtonSteerRate * dt);
                else buttonsRaw = Mathf.MoveTowards(buttonsRaw, 0f, ButtonSteerRate * dt);
                return buttonsRaw;
            default:
                float raw = Mathf.Clamp((Input.acceleration.X - ControllerStates.calibrationOffset) * SensitivityGain, -1f, 1f);
                if (raw < minTilt) minTilt = raw;
                if (raw > maxTilt) maxTilt = raw;
                return raw;
        }
    }
}
