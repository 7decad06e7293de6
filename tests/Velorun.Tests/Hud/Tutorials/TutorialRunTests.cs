using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Hud.Tutorials;
using Velorun.Ride.Road;
using Velorun.Ride.Traffic;
using Velorun.Scenes.Hud;

namespace Velorun.Tests.Hud.Tutorials;

public class TutorialRunTests
{
    public enum Answer { RightPedal, UpArrow, GamepadThrottle }

    [Theory]
    [InlineData(Answer.RightPedal, SteeringType.Buttons)]
    [InlineData(Answer.UpArrow, SteeringType.Tilt)]
    [InlineData(Answer.GamepadThrottle, SteeringType.Gamepad)]
    public void TheFirstCountdownOfMissionOneEndsUnderTheThrottlePromptWhichAnyThrottleAnswers(Answer answer, SteeringType steering)
    {
        using var h = new TutorialHarness();
        ControllerStates.steeringType = steering;
        h.Load(1);
        Assert.Equal(tutorialType.accelerate, TrafficManager.tutorialOver);
        h.Start();
        h.UntilRunning();
        h.Step();
        var hud = h.Hud;
        Assert.True(Utility.IsGamePaused());
        h.Step(30);
        Assert.True(TutorialHarness.Shown(hud.panelTutorialThrottle));
        Assert.Equal(steering == SteeringType.Buttons, TutorialPulse.IsAlphaPulsing(hud.btnRightThrottleET));
        // Nothing comes while the tutorial waits at the throttle.
        Assert.Equal(0, h.Traffic.activeTrafficVehicleCount);

        switch (answer)
        {
            case Answer.RightPedal: hud.OnRightThrottlePressed(); break;
            case Answer.UpArrow: h.Hold(KeyCode.UpArrow); break;
            default: Input.Raw.PadConnected = true; Input.Raw.PadButtons[(int)GamepadButton.South] = true; break;
        }
        h.Step(2);
        Assert.False(Utility.IsGamePaused());
        Assert.False(hud.panelTutorialThrottle!.display);
        Assert.False(TutorialPulse.IsAlphaPulsing(hud.btnRightThrottleET));
        Assert.Equal(tutorialType.turnAvoid, TrafficManager.tutorialOver);
        // The steering pair comes next.
        h.RunUntil(() => hud.targetLastAi != null, 120);
        Assert.Equal(2, h.Traffic.activeTrafficVehicleCount);
    }

    [Theory]
    [InlineData(true, false)]   // the throttle held through the countdown
    [InlineData(false, true)]   // the automatic throttle: no pedal to point at
    public void AThrottleAlreadyHeldOrTheAutomaticThrottleSkipsThePrompt(bool held, bool auto)
    {
        using var h = new TutorialHarness();
        if (auto) ControllerStates.throttleType = ThrottleType.Auto;
        h.Load(1);
        h.Start();
        if (held) h.Hud.OnRightThrottlePressed();
        h.UntilRunning();
        h.Step(2);
        Assert.False(Utility.IsGamePaused());
        Assert.False(TutorialHarness.Shown(h.Hud.panelTutorialThrottle));
        Assert.Equal(tutorialType.turnAvoid, TrafficManager.tutorialOver);
    }

    [Fact]
    public void SkippingAtTheThrottlePromptEndsTheTutorialForThisRunAndEveryLaterRunOfMissionOne()
    {
        using var h = new TutorialHarness();
        h.Load(1);
        h.Start();
        h.UntilRunning();
        h.Step(30);
        var hud = h.Hud;
        Assert.True(TutorialHarness.Shown(hud.panelTutorialThrottle));
        var skip = hud.panelTutorialThrottle!.transform.Find("btnTutorialSkip")!.GetComponent<Velorun.Engine.UI.UIButton>()!;
        skip.OnClick();
        Assert.False(Utility.IsGamePaused());
        Assert.False(hud.panelTutorialThrottle.display);
        Assert.Equal(tutorialType.over, TrafficManager.tutorialOver);
        Assert.Equal(1, Prefs.GetInt(TrafficManager.TutorialOverKey));
        // This run's traffic comes at once.
        h.RunUntil(() => h.Traffic.activeTrafficVehicleCount > 0, 400);
        Assert.Null(hud.targetLastAi);

        // The restart sets the run up again: the stage stays over.
        hud.RestartGame();
        h.Step();
        Assert.Equal(tutorialType.over, TrafficManager.tutorialOver);
    }

    [Fact]
    public void ABrandNewSaveRidesMissionOneThroughEveryStageToANormalRun()
    {
        using var h = new TutorialHarness();
        // What the menu does when it loads the game scene for the first time.
        Prefs.SetInt(InGameHUDManager.FirstLoadingToGameKey, 1);
        h.Load(1);
        var hud = h.Hud;
        h.Start();
        h.Step();

        // The welcome talk, then tilt steering.
        Assert.True(hud.tutorialFirstTalk!.activeSelf);
        hud.Btn_ContinueTalk();
        h.Step(30);
        hud.btnTutorialGravity!.OnClick();
        h.UntilRunning();

        // Accelerate: the throttle prompt, answered by the right pedal, which stays held.
        h.RunUntil(() => TutorialHarness.Shown(hud.panelTutorialThrottle), 30);
        hud.OnRightThrottlePressed();
        Assert.Equal(tutorialType.turnAvoid, TrafficManager.tutorialOver);

        // Turn and avoid: riding up to the pair opens the steering prompt; the pair blocks the bike's lane and the
        // one on its left, so the rider swerves right into the free lane.
        h.RunUntil(() => Utility.IsGamePaused(), 60 * 30);
        Assert.True(hud.showTutorial_2);
        Assert.Equal(h.Bike.GetPosX(), hud.targetFrontAi!.GetPosX(), 1);
        h.Step(20);
        Assert.True(TutorialHarness.Shown(hud.panelTutorialLeftRight));
        hud.btnTutorialLeftRightOK!.OnClick();
        float freeLane = hud.targetFrontAi.GetPosX() + RoadDimensions.LaneWidth;
        h.Hold(KeyCode.RightArrow);
        h.RunUntil(() => h.Bike.GetPosX() > freeLane - 1.2f, 60 * 5);
        h.Release(KeyCode.RightArrow);
        h.RunUntil(() => TrafficManager.tutorialOver == tutorialType.brake, 60 * 20);
        Assert.False(h.Bike.hasCrashed);
        h.Step();
        Assert.True(hud.prefectToast!.activeSelf);

        // Brake: the row ahead opens the brake prompt; a full hold earns the reward and the tutorial is over.
        h.RunUntil(() => Utility.IsGamePaused(), 60 * 40);
        Assert.True(hud.showTutorial_3);
        float hold = LogoManager.brakeTime;
        Assert.InRange(hold, InGameHUDManager.MinBrakeHold, 4f);
        float timeLeft = h.Run.timeLeft;
        hud.OnRightThrottleReleased();
        hud.OnLeftBrakePressed();
        h.RunUntil(() => TrafficManager.tutorialOver == tutorialType.over, (int)(hold * 60f) + 10);
        hud.OnLeftBrakeReleased();
        Assert.True(h.Run.timeLeft > timeLeft + 15f);
        Assert.Equal("+20", hud.lastCloseCallText);

        // A normal run: the scripted rider takes over and the ordinary traffic comes.
        h.Hold(KeyCode.UpArrow);
        new GameObject("Rider").AddComponent<HudDevRider>();
        h.RunUntil(() => OrdinaryVehicles(h) > 0, 60 * 20);
        Assert.Equal(GameState.Running, GameStateManager.gameState);
        Assert.False(Utility.IsGamePaused());
        Assert.All(new[] { hud.panelTutorialThrottle, hud.panelTutorialLeftRight, hud.panelTutorialBrake }, p => Assert.False(p!.display));
        Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));
    }

    // Vehicles on the road that the tutorial did not place.
    private static int OrdinaryVehicles(TutorialHarness h)
    {
        int n = 0;
        foreach (var v in h.Traffic.trafficVehicles)
        {
            if (!v.trafficMover.isActive) continue;
            bool tutorial = false;
            foreach (var t in h.Traffic.targetMotor) tutorial |= t == v;
            if (!tutorial) n++;
        }
        return n;
    }
}
