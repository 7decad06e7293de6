using Velorun.Engine;

namespace Velorun;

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

    /// <summary>One frame of the control scheme.</summary>
    internal void Step(float dt)
    {
        if (dpadAxis.Length == 0) MakeNames();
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
