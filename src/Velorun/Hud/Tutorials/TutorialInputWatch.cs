using Velorun.Core;
using Velorun.Engine;
using Velorun.Ride;
using Velorun.Ride.Controls;

namespace Velorun.Hud.Tutorials;

/// <summary>
/// Lets every control answer the tutorial prompts, not only the touch pedals and arrows the HUD's handlers hear:
/// the keyboard's arrows and the left pedals (which go to the input directly) and a gamepad's throttle and brake
/// buttons. A press that starts while a prompt holds the ride paused answers it as the matching touch press would.
/// </summary>
[ExecutionOrder(RideOrder.Hud + 10)]
public sealed class TutorialInputWatch : Behaviour
{
    public InGameHUDManager? hud;

    /// <summary>The named-button suffix of the input settings.</summary>
    public string extentionStr = "_Android";

    private string padThrottle = "", padBrake = "";
    private bool wasThrottle, wasBrake, wasSteer;

    protected override void Awake()
    {
        padThrottle = "Throttle" + extentionStr;
        padBrake = "Brake" + extentionStr;
    }

    protected override void Update()
    {
        var c = SceneSingleton<InputController>.Instance;
        bool throttle = c.leftThrottlePressed || c.rightThrottlePressed;
        bool brake = c.leftBrakePressed || c.rightBrakePressed;
        bool steer = c.leftButtonPressed || c.rightButtonPressed;
        bool padThrottleDown = Input.GetButtonDown(padThrottle), padBrakeDown = Input.GetButtonDown(padBrake);
        if (hud != null && Utility.IsGamePaused())
        {
            if ((throttle && !wasThrottle) || padThrottleDown) hud.AnswerThrottlePrompt();
            if ((brake && !wasBrake) || padBrakeDown) hud.AnswerBrakePrompt();
            if (steer && !wasSteer) hud.AnswerSteeringPrompt();
        }
        wasThrottle = throttle;
        wasBrake = brake;
        wasSteer = steer;
    }
}
