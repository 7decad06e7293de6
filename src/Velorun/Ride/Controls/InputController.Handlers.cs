using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Ride.Bike;

namespace Velorun.Ride.Controls;

// Press and release handlers of the touch buttons and keys, the brake measurements and the brake tutorial.
public sealed partial class InputController
{
    public void OnLeftButtonPressed() => leftButtonPressed = true;
    public void OnLeftButtonReleased() => leftButtonPressed = false;
    public void OnRightButtonPressed() => rightButtonPressed = true;
    public void OnRightButtonReleased() => rightButtonPressed = false;

    public void OnLeftThrottlePressed() => leftThrottlePressed = true;
    public void OnLeftThrottleReleased() => leftThrottlePressed = false;
    public void OnRightThrottlePressed() => rightThrottlePressed = true;
    public void OnRightThrottleReleased() => rightThrottlePressed = false;

    public bool GetRightThrottlePress() => rightThrottlePressed;

    public void OnLeftBrakePressed() => BrakePress(ref leftBrakePressed);
    public void OnRightBrakePressed() => BrakePress(ref rightBrakePressed);
    public void OnLeftBrakeReleased() => BrakeRelease(ref leftBrakePressed);
    public void OnRightBrakeReleased() => BrakeRelease(ref rightBrakePressed);

    /// <summary>Empty: the crash effect calls it.</summary>
    public void BtnReleased() { }

    private void BrakePress(ref bool button)
    {
        everBrakePressedInGame = true;
        if (!button)
        {
            brakeStartSpeed = WholeSpeed();
            brakeEndSpeed = 0f;
            brakingPressTime = 0f;
        }
        button = true;
    }

    private void BrakeRelease(ref bool button)
    {
        if (button)
        {
            brakeEndSpeed = WholeSpeed();
            maxSpeedRange = MathF.Max(maxSpeedRange, brakeStartSpeed - brakeEndSpeed);
            maxBrakePressTime = MathF.Max(maxBrakePressTime, brakingPressTime);
        }
        button = false;
    }

    /// <summary>The bike's speed as shown: whole km/h, or whole mph.</summary>
    private float WholeSpeed()
    {
        motor ??= FindObjectOfType<MotorMover>();
        if (motor == null) return 0f;
        float kmh = motor.GetSpeedKmh();
        return (int)(Globals.speedUnit == SpeedUnit.Mph ? Utility.KmhToMph(kmh) : kmh);
    }

    /// <summary>Starts a fresh set of measurements (the menu's start of a run).</summary>
    public void ClearMaxMinTilt()
    {
        maxTilt = minTilt = 0f;
        maxBrakePressTime = brakeEndSpeed = maxSpeedRange = brakingPressTime = brakeStartSpeed = 0f;
    }

    public float GetTiltDifference() => maxTilt - minTilt;

    /// <summary>True while the player has not yet braked long or hard enough for the brake tutorial to be skipped.</summary>
    public bool GetCanShowTutorialBraking()
    {
        float range = Globals.speedUnit == SpeedUnit.Mph ? LogoManager._beforeBrakingSpeedRange / 1.6f : LogoManager._beforeBrakingSpeedRange;
        return maxBrakePressTime < LogoManager._beforeBrakingTime || maxSpeedRange < range;
    }

    private void BrakeTutorialStep(float dt)
    {
        if (!(leftBrakePressed || rightBrakePressed)) return;
        if (!RideHud.BrakeTutorialShown() || RideHud.brakeTime >= LogoManager.brakeTime) return;
        if (!RideRun.IsBrakeTutorialStage() || !IsFirstCareerMission()) return;
        RideHud.brakeTime += dt;
        if (RideHud.brakeTime >= LogoManager.brakeTime && RideRun.IsBrakeTutorialStage()) HideBrakeTutorial();
    }

    private static bool IsFirstCareerMission()
    {
        var table = CoreServices.Missions as MissionManager;
        return table != null && table.selectedWorldIndex == 0 && table.selectedMissionIndex == 0;
    }

    /// <summary>The brake was held long enough: the prompt closes, the tutorial ends, a clean ride earns 20 s.</summary>
    public void HideBrakeTutorial()
    {
        if (RideHud.IsBrakeTutorialPanelShown())
        {
            RideHud.CloseBrakeTutorialPanel();
            SaveManager.SaveTutorials();
        }
        RideRun.EndTutorial();
        motor ??= FindObjectOfType<MotorMover>();
        if (motor != null && motor.hasCrashed) return;
        RideRun.AddTimeLeft(20f);
        RideHud.ShowBrakeTutorialReward();
    }
}
