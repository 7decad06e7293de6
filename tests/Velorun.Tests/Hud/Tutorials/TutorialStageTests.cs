/*
 * Tests the steering and brake stages of mission 1's tutorial, from the prompt that pauses the
 * ride to the moment the placed cars are passed. RideAtStage starts a run, sets the static
 * TrafficManager.tutorialOver and lets the traffic place the stage's cars, which the HUD then
 * holds as targetLastAi (rear) and targetFrontAi. A test moves the bike to a chosen distance from
 * them with PutBike and calls HudStep, so the staged checks judge that position. The stage goes
 * from turnAvoid to brake to over, and the stage, steering scheme and speed unit are all static
 * state shared with the game code.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Hud.Tutorials;
using Velorun.Ride;
using Velorun.Ride.Traffic;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Hud.Tutorials;

public class TutorialStageTests
{
    // Mission 1 running with the tutorial put at a stage by hand and its cars placed; the throttle prompt of a real
    // first run is kept out by the saved skip, which only the traffic's set-up reads.
    private static TutorialHarness RideAtStage(tutorialType stage, SteeringType steering = SteeringType.Tilt)
    {
        var h = new TutorialHarness();
        // Has to be saved before Load, because the set-up during loading turns it into the stage.
        Prefs.SetInt(TrafficManager.TutorialOverKey, 1);
        ControllerStates.steeringType = steering;
        h.Load(1);
        h.Start();
        h.UntilRunning();
        // Written only once the run is going, since the set-up would overwrite an earlier value.
        // CheckForTutorialRespawn then places the cars for whatever stage it finds here. The
        // caller owns the returned harness and disposes it.
        TrafficManager.tutorialOver = stage;
        h.Traffic.CheckForTutorialRespawn();
        Assert.NotNull(h.Hud.targetLastAi);
        Assert.NotNull(h.Hud.targetFrontAi);
        return h;
    }

    [Theory]
    [InlineData(SteeringType.Tilt, 0.5f, false, true)]
    [InlineData(SteeringType.Tilt, 0.8f, false, false)]     // the player has tilted enough already
    [InlineData(SteeringType.Buttons, 0f, false, true)]
    [InlineData(SteeringType.Buttons, 0f, true, false)]     // an arrow was pressed while riding
    [InlineData(SteeringType.Handlebar, 0f, false, false)]
    public void TheSteeringPromptOpensOnlyInItsTenMetresAndOnlyForAPlayerWhoHasNotSteeredYet(
        SteeringType steering, float tiltRange, bool arrowPressed, bool prompt)
    {
        using var h = RideAtStage(tutorialType.turnAvoid, steering);
        // The spread between the lowest and highest tilt seen tells whether the player has
        // steered: 0.5 still brings the prompt, 0.8 does not.
        h.Controls.minTilt = 0f;
        h.Controls.maxTilt = tiltRange;
        if (arrowPressed)
        {
            h.Hud.OnLeftButtonPressed();
            h.Hud.OnLeftButtonReleased();
        }
        float rear = h.Hud.targetLastAi!.GetPosZ(), x = h.Bike.GetPosX();

        // The window is the ten metres from 50 m before the rear car.
        h.PutBike(x, rear - 50.5f);
        h.HudStep();
        // The first position is half a metre short of the window and this one half a metre past
        // its end at 40 m, so the jump skips the window and neither step may pause the ride.
        h.PutBike(x, rear - 39.5f);
        h.HudStep();
        Assert.False(Utility.IsGamePaused());
        // Going back into the window still opens the prompt, so having been beyond it does not use
        // it up.
        h.PutBike(x, rear - 45f);
        h.HudStep();
        Assert.Equal(prompt, Utility.IsGamePaused());
        // The pause comes at once, but the panel is given 30 steps to appear before it is looked
        // at.
        h.Step(30);
        Assert.Equal(prompt, TutorialHarness.Shown(h.Hud.panelTutorialLeftRight));
        Assert.Equal(prompt, h.Hud.showTutorial_2);
        bool buttons = steering == SteeringType.Buttons;
        if (prompt)
        {
            // The picture follows the scheme; with buttons the arrows pulse.
            Assert.Equal(!buttons, h.Hud.panelTutorialLeftRight!.panelGravity!.activeSelf);
            Assert.Equal(buttons, h.Hud.panelTutorialLeftRight.panelButton!.activeSelf);
            Assert.Equal(buttons, TutorialPulse.IsScalePulsing(h.Hud.btnLeftArrowLeftET));
        }

        // Any arrow press answers it: the ride goes on and the pulses stop at scale 1.
        h.Hud.OnRightButtonPressed();
        h.Hud.OnRightButtonReleased();
        // In the rows without a prompt the ride was not paused, so the same checks show that an
        // arrow press does no harm there.
        Assert.False(Utility.IsGamePaused());
        h.Step(30);
        Assert.False(TutorialHarness.Shown(h.Hud.panelTutorialLeftRight));
        Assert.False(TutorialPulse.IsScalePulsing(h.Hud.btnLeftArrowLeftET));
        Assert.Equal(1f, h.Hud.btnLeftArrowLeftET!.transform.LocalScale.X);
        Assert.False(h.Hud.canShowButtonLeftRight);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]    // a crash since the cars came: no badge
    [InlineData(false, false, false)]  // no prompt was needed: no badge
    public void PassingTheSteeringPairParksItsCarsAndLeadsToTheBrakeRow(bool prompted, bool crashed, bool badge)
    {
        using var h = RideAtStage(tutorialType.turnAvoid);
        // Set by hand in place of riding through the prompt window, as the badge depends on this
        // flag and on hasCrashed.
        h.Hud.showTutorial_2 = prompted;
        h.Bike.hasCrashed = crashed;
        // Kept in locals because passing the pair clears both HUD fields, while the cars' isActive
        // is still read afterwards.
        var rear = h.Hud.targetLastAi!;
        var front = h.Hud.targetFrontAi!;
        float x = h.Bike.GetPosX();

        // Level with the front car: not passed yet.
        h.PutBike(x, front.GetPosZ() + 9f);
        h.HudStep();
        Assert.Equal(tutorialType.turnAvoid, TrafficManager.tutorialOver);
        // The pair counts as passed somewhere between 9 and 10.5 metres beyond the front car's
        // position, not when the bike draws level with it.
        h.PutBike(x, front.GetPosZ() + 10.5f);
        h.HudStep();
        Assert.Equal(tutorialType.brake, TrafficManager.tutorialOver);
        Assert.False(rear.isActive || front.isActive);
        Assert.All(h.Traffic.targetMotor, Assert.Null);
        Assert.Equal(0, h.Traffic.activeTrafficVehicleCount);
        Assert.Null(h.Hud.targetLastAi);
        Assert.Null(h.Hud.targetFrontAi);
        Assert.Equal(badge, TutorialHarness.Shown(h.Hud.prefectToast));
        Assert.False(Utility.IsGamePaused());
    }

    [Theory]
    [InlineData(SpeedUnit.Kmh, 100f, 100f, 2.05f, false)]
    [InlineData(SpeedUnit.Mph, 62f * 1.609344f, 62f, 2.1667f, true)]                // braked with the down arrow
    [InlineData(SpeedUnit.Kmh, 12f, 12f, InGameHUDManager.MinBrakeHold, false)]  // below 18 km/h the floor holds
    public void TheBrakePromptAsksForAHoldByTheSpeedAndAFullHoldEarnsTwentySeconds(SpeedUnit unit, float kmh, float shown, float hold, bool byKey)
    {
        // The hold is worked out from the speed figure in the displayed unit. 62 mph is about 99.8
        // km/h, yet it asks for 2.1667 seconds where 100 km/h asks for 2.05.
        Assert.Equal(hold, InGameHUDManager.RequiredBrakeHold(shown, unit), 3);
        using var h = RideAtStage(tutorialType.brake);
        // The unit must be in place before HudStep, which opens the prompt and stores the required
        // hold in LogoManager.brakeTime.
        Globals.speedUnit = unit;
        var rear = h.Hud.targetLastAi!;
        var front = h.Hud.targetFrontAi!;
        // The free outer lane: the row blocks lanes 0, 2 and 3.
        float lane = h.Traffic.GetTrafficSegment()!.lanes[5];
        h.PutBike(lane, rear.GetPosZ() - 65f);
        h.SetKmh(kmh);
        h.HudStep();
        Assert.True(Utility.IsGamePaused());
        Assert.True(h.Hud.showTutorial_3);
        Assert.Equal(hold, LogoManager.brakeTime, 3);
        h.Step(30);
        Assert.True(TutorialHarness.Shown(h.Hud.panelTutorialBrake));
        Assert.True(RideHud.IsBrakeTutorialPanelShown());

        // The brake press resumes the ride; the hold is counted while the brake stays down.
        float timeLeft = h.Run.timeLeft;
        if (byKey)
        {
            // A held key takes effect only when a step reads the input, whereas OnLeftBrakePressed
            // below acts at once.
            h.Hold(KeyCode.DownArrow);
            h.Step(2);
        }
        else h.Hud.OnLeftBrakePressed();
        Assert.False(Utility.IsGamePaused());
        int frames = h.RunUntil(() => TrafficManager.tutorialOver == tutorialType.over, 400);
        // At 60 steps a second a hold of 2.05 seconds is 123 steps, so 119 to 125 pass. The lower
        // slack also covers the two steps already ridden in the key case.
        Assert.InRange(frames, hold * 60f - 4f, hold * 60f + 2f);
        if (byKey) h.Release(KeyCode.DownArrow);
        else h.Hud.OnLeftBrakeReleased();
        Assert.False(h.Hud.panelTutorialBrake!.display);
        // The clock keeps running during the hold, so the net gain is the 20 seconds less the time
        // ridden: for a hold of 2.05 it must lie between 17.75 and 20.
        Assert.InRange(h.Run.timeLeft - timeLeft, 20f - hold - 0.2f, 20f);
        Assert.Equal("+20", h.Hud.lastCloseCallText);
        Assert.True(TutorialHarness.Shown(h.Hud.prefectToast));
        Assert.Equal((20f, 18f), (rear.curSpeed, front.curSpeed));
    }

    [Fact]
    public void ABrakeRowPassedWithoutTheHoldEndsTheTutorialAndClosesThePrompt()
    {
        using var h = RideAtStage(tutorialType.brake);
        var rear = h.Hud.targetLastAi!;
        var front = h.Hud.targetFrontAi!;
        float lane = h.Traffic.GetTrafficSegment()!.lanes[5];
        h.PutBike(lane, rear.GetPosZ() - 62f);
        h.SetKmh(60f);
        h.HudStep();
        Assert.True(Utility.IsGamePaused());
        // Pressing and releasing with no step between resumes the ride but leaves the hold
        // unfulfilled.
        h.Hud.OnLeftBrakePressed();
        h.Hud.OnLeftBrakeReleased();
        h.Step(20);

        // Eleven metres beyond the front car is past the row, which ends the stage even without a
        // full hold.
        h.PutBike(lane, front.GetPosZ() + 11f);
        h.HudStep();
        Assert.Equal(tutorialType.over, TrafficManager.tutorialOver);
        Assert.Null(h.Hud.targetLastAi);
        Assert.False(h.Hud.panelTutorialBrake!.display);
        Assert.False(Utility.IsGamePaused());
    }

    [Fact]
    public void AFreeRideOnAFreshProfileGetsNoPromptEvenWithTheTutorialCarsOfMissionOneAhead()
    {
        using var h = new TutorialHarness();
        h.Load(1, GameMode.Endless);
        Assert.Equal(tutorialType.over, TrafficManager.tutorialOver);
        h.Start();
        h.UntilRunning();
        // Forced into a stage, the HUD still keeps its prompts to Career.
        TrafficManager.tutorialOver = tutorialType.turnAvoid;
        h.Traffic.CheckForTutorialRespawn();
        // The same 45 metres that open the steering prompt in a Career run, so only the mode can
        // keep it shut here.
        h.PutBike(h.Bike.GetPosX(), h.Hud.targetLastAi!.GetPosZ() - 45f);
        h.HudStep();
        Assert.False(Utility.IsGamePaused());
        Assert.False(h.Hud.showTutorial_2);
    }

    [Fact]
    public void TheStagedChecksAndThePromptWatchAllocateNothingPerStep()
    {
        using var h = RideAtStage(tutorialType.turnAvoid);
        // Both lookups stay outside the measured block, because the array returned by the search
        // is itself an allocation.
        var watch = h.Hud.GetComponent<TutorialInputWatch>()!;
        var tips = h.Hud.GetComponentsInChildren<TipPlateFit>(true);
        float rear = h.Hud.targetLastAi!.GetPosZ(), x = h.Bike.GetPosX();
        void Ride(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // The distance to the rear car runs from 120 m at i = 0 to 61 m at i = 59 and then
                // jumps back to 120. It stays short of the 50 m window, so no prompt opens and the
                // ordinary path is what gets measured.
                h.PutBike(x, rear - 120f + i % 60);
                h.HudStep();
                watch.CallUpdate();
                foreach (var t in tips) t.CallLateUpdate();
            }
        }
        Assert.Equal(0, SteadyAllocations.Least(() => Ride(600)));
        Assert.False(Utility.IsGamePaused());
    }
}
