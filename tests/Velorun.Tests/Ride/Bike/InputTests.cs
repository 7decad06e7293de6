/*
 * Tests the path from keys, buttons, accelerometer and gamepad to the values the bike reads: tilt,
 * gasPressed and brakePressed. Presses are recorded as raw flags first, and the pedals take them
 * over in a later step only when the run allows it, so several tests change the game state between
 * press and check. Tilt is smoothed, which is why tests step many frames before comparing exact
 * values. Hooks on RideRun and RideHud are replaced by lambdas to play the part of the run and its
 * tutorial.
 */
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Ride;

namespace Velorun.Tests.Ride.Bike;

public class InputTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly RideHarness h = new();

    public void Dispose() => h.Dispose();

    [Fact]
    public void SteerButtonsRampTheValueAtSixPerSecondAndBothReturnItTowardsZero()
    {
        ControllerStates.steeringType = SteeringType.Buttons;
        var c = h.Input;
        c.OnLeftButtonPressed();
        for (int i = 0; i < 6; i++) c.Step(Dt);
        // 0.1 s of the left button: -0.6 before smoothing; the smoothed value is close behind.
        Assert.InRange(c.tilt, -0.6f, -0.45f);
        // The left button is not released, so from here both are down and the value climbs back at
        // the same rate: -0.6 + 0.6 reaches zero, with smoothing a little behind.
        c.OnRightButtonPressed();
        for (int i = 0; i < 6; i++) c.Step(Dt);
        Assert.InRange(c.tilt, -0.15f, 0f);
        for (int i = 0; i < 6; i++) c.Step(Dt);
        Assert.Equal(0f, c.tilt, 2);
    }

    /// <summary>
    /// Tilt is the reading past the calibration times (sensitivity x 4 + 3), limited to 1. 0.2 x 5
    /// gives 1, 0.2 x 3 gives 0.6 and -0.1 x 5 gives -0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.2f, 1f)]
    [InlineData(0f, 0.2f, 0.6f)]
    [InlineData(0.5f, -0.1f, -0.5f)]
    public void TiltScalesTheAccelerometerPastTheCalibrationByTheSensitivity(float sensitivity, float beyond, float raw)
    {
        ControllerStates.steeringType = SteeringType.Tilt;
        ControllerStates.sensitivity = sensitivity;
        ControllerStates.calibrationOffset = 0.1f;
        Input.SetAcceleration(0.1f + beyond);
        // Forty frames let the smoothing settle to within the three decimals compared.
        h.Step(40);
        Assert.Equal(raw, h.Input.tilt, 3);
    }

    /// <summary>
    /// At exactly 0.1 the stick still counts: 0.5 x 5 x 0.175 = 0.4375. At 0.11 the pad value is
    /// used as it is, without the scaling.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f, 0.4375f)]
    [InlineData(0.11f, 0.5f, 0.11f)]
    public void TheGamepadDpadWinsOverTheStickOnlyBeyondATenth(float dpad, float stick, float expected)
    {
        ControllerStates.steeringType = SteeringType.Gamepad;
        InputAxes.BindAxis("HorizontalDpad_Android", GamepadAxis.RightX);
        try
        {
            Input.Raw.PadConnected = true;
            Input.Raw.PadAxes[(int)GamepadAxis.RightX] = dpad;
            Input.Raw.PadAxes[(int)GamepadAxis.LeftX] = stick;
            h.Step(40);
            // stick x (sensitivity 0.5 x 4 + 3) x 0.175
            Assert.Equal(expected, h.Input.tilt, 3);
        }
        finally { InputAxes.Defaults(); }
    }

    [Fact]
    public void DuringTheFirstCountdownThePedalsDoNothingButSteeringFollows()
    {
        ControllerStates.throttleType = ThrottleType.Manual;
        RideRun.IsOnFirstCountdown = () => true;
        h.Input.OnRightThrottlePressed();
        h.Input.OnLeftBrakePressed();
        Input.SetAcceleration(0.3f);
        h.Step(20);
        Assert.False(h.Input.gasPressed);
        Assert.False(h.Input.brakePressed);
        Assert.True(h.Input.tilt > 0.9f);
        // No new press follows. The pedals engage on the next step because the earlier presses
        // were remembered through the countdown.
        RideRun.IsOnFirstCountdown = () => false;
        h.Step();
        Assert.True(h.Input.gasPressed);
        Assert.True(h.Input.brakePressed);
    }

    // The end of a run lets go of every control, and outside a run a press does not reach the pedals.
    [Fact]
    public void AtTheEndOfARunEveryControlIsLetGoAndOutsideARunAPressDoesNotReachThePedals()
    {
        ControllerStates.throttleType = ThrottleType.Auto;
        Input.SetAcceleration(0.3f);
        h.Step(20);
        // With automatic throttle the gas is on without any press.
        Assert.True(h.Input.gasPressed);
        GameStateManager.gameState = GameState.Finished;
        h.Step();
        Assert.False(h.Input.gasPressed);
        h.Input.OnLeftBrakePressed();
        h.Step(20);
        // The accelerometer still reads 0.3, so zero tilt shows that the reading is ignored
        // outside a run.
        Assert.Equal(0f, h.Input.tilt, 3);
        Assert.False(h.Input.gasPressed);
        Assert.False(h.Input.brakePressed);
    }

    [Fact]
    public void AKeyHeldThroughTheCountdownCountsAtGoAndAKeyLetGoWhileTheRunWasOverStaysLetGo()
    {
        ControllerStates.throttleType = ThrottleType.Manual;
        var m = h.SpawnBike(0);
        // The bike does not ride in the menu, which serves here as the wait before the start.
        GameStateManager.gameState = GameState.Menu;
        h.Step();
        h.Hold(KeyCode.UpArrow);
        h.Step(30);
        // The raw flag is already set while the bike stands; this is what lets the held key count
        // once the run begins.
        Assert.True(h.Input.leftThrottlePressed);
        GameStateManager.gameState = GameState.Running;
        h.Step(2);
        Assert.True(h.Input.gasPressed);

        // The run ends; the key goes up while the bike does not ride; the run resumes.
        GameStateManager.gameState = GameState.Finished;
        h.Step(5);
        // This release happens while the bike is not riding and must still be noticed, or the
        // throttle would stay on after the run resumes. The left arrow checks the same for a full
        // press and release.
        h.Release(KeyCode.UpArrow);
        h.Hold(KeyCode.LeftArrow);
        h.Step(5);
        h.Release(KeyCode.LeftArrow);
        h.Step(5);
        GameStateManager.gameState = GameState.Running;
        h.Step(5);
        Assert.False(h.Input.gasPressed);
        Assert.False(h.Input.leftThrottlePressed || h.Input.leftButtonPressed);
        Assert.False(h.Input.AnyHeld);
        _ = m;
    }

    [Fact]
    public void BrakePressesAreMeasuredForTheBrakeTutorial()
    {
        // Braking for longer than this one second, or over a wide enough speed range, is what the
        // tutorial check looks at; the 1.2 second press below exceeds the time.
        LogoManager._beforeBrakingTime = 1f;
        LogoManager._beforeBrakingSpeedRange = 30f;
        var m = h.SpawnBike(3);
        h.Step();
        m.curSpeed = 40f;
        h.Brake(true);
        // A repeated press while the brake is down leaves the start speed at 40 units x 2.5 = 100
        // km/h.
        h.Brake(true);
        Assert.Equal(100f, h.Input.brakeStartSpeed);
        Assert.True(h.Input.everBrakePressedInGame);
        h.RunSeconds(1.2f);
        h.Brake(false);
        Assert.InRange(h.Input.maxBrakePressTime, 1.15f, 1.25f);
        Assert.Equal(h.Input.brakeStartSpeed - h.Input.brakeEndSpeed, h.Input.maxSpeedRange);
        Assert.False(h.Input.GetCanShowTutorialBraking());
        // Clearing also drops the brake measurements, so the tutorial may be shown again.
        h.Input.ClearMaxMinTilt();
        Assert.True(h.Input.GetCanShowTutorialBraking());
    }

    [Fact]
    public void HoldingTheBrakeThroughTheBrakePromptEndsTheTutorialWithTwentySeconds()
    {
        float added = 0f;
        bool over = false, rewarded = false;
        RideHud.BrakeTutorialShown = () => true;
        // The stage ends as soon as EndTutorial has run, so the reward cannot be given twice while
        // the brake stays held; the exact 20 below depends on that.
        RideRun.IsBrakeTutorialStage = () => !over;
        RideRun.EndTutorial = () => over = true;
        RideRun.AddTimeLeft = s => added += s;
        RideHud.ShowBrakeTutorialReward = () => rewarded = true;
        LogoManager.brakeTime = 1f;
        MissionManager.CreateTable();
        h.Step();
        h.Brake(true);
        // Slightly longer than the required brakeTime of one second.
        h.RunSeconds(1.1f);
        Assert.True(over);
        Assert.Equal(20f, added);
        Assert.True(rewarded);
    }

    [Fact]
    public void TheKeyboardWorksTheBikeControls()
    {
        ControllerStates.steeringType = SteeringType.Buttons;
        ControllerStates.throttleType = ThrottleType.Manual;
        var m = h.SpawnBike(0);
        h.Step();
        h.Hold(KeyCode.UpArrow);
        h.Hold(KeyCode.LeftArrow);
        h.Step(10);
        Assert.True(h.Input.gasPressed);
        Assert.True(h.Input.leftButtonPressed);
        // Ten frames at 6 per second would reach full left, -1, without smoothing; half of that is
        // enough to show that the key steers.
        Assert.True(h.Input.tilt < -0.5f);
        h.Release(KeyCode.UpArrow);
        h.Release(KeyCode.LeftArrow);
        h.Hold(KeyCode.DownArrow);
        h.Hold(KeyCode.R);
        h.Step(2);
        Assert.True(h.Input.brakePressed);
        Assert.False(h.Input.gasPressed);
        Assert.True(m.isHorning);
        h.Release(KeyCode.R);
        h.Step();
        Assert.False(m.isHorning);
    }

    // A setting or a sensor that reads NaN steers nowhere: it must not reach the bike, whose position would be NaN
    // within a few seconds and stay so.
    [Theory]
    [InlineData("sensitivity", SteeringType.Tilt)]
    [InlineData("calibration", SteeringType.Tilt)]
    [InlineData("accelerometer", SteeringType.Tilt)]
    [InlineData("gamepad stick", SteeringType.Gamepad)]
    [InlineData("sensitivity", SteeringType.Gamepad)]
    public void AReadingThatIsNoNumberLeavesTheRideFinite(string what, SteeringType scheme)
    {
        ControllerStates.steeringType = scheme;
        ControllerStates.throttleType = ThrottleType.Auto;
        // A usable reading comes first, so in the sensitivity and calibration cases the bad
        // setting meets real steering input. The accelerometer case overwrites it.
        Input.SetAcceleration(0.2f);
        switch (what)
        {
            case "sensitivity": ControllerStates.sensitivity = float.NaN; break;
            case "calibration": ControllerStates.calibrationOffset = float.NaN; break;
            case "accelerometer": Input.SetAcceleration(float.NaN); break;
            default:
                Input.Raw.PadConnected = true;
                Input.Raw.PadAxes[(int)GamepadAxis.LeftX] = float.NaN;
                break;
        }
        var bike = h.SpawnBike(0);
        h.Step();
        GameStateManager.gameState = GameState.Running;

        try { h.RunSeconds(3f); }
        finally { InputAxes.Defaults(); }

        Assert.True(float.IsFinite(h.Input.tilt), what + ": tilt " + h.Input.tilt);
        // Exactly zero also rules out that an earlier tilt value is kept when the reading is NaN.
        Assert.Equal(0f, h.Input.tilt);
        var p = bike.transform.Position;
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), what + ": bike at " + p);
        // The automatic throttle must keep working, so a bad steering value may not stop the ride
        // as a whole.
        Assert.True(bike.curSpeed > 1f, what + ": the bike rides on");
    }
}
