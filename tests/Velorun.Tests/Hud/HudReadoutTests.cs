/*
 * Checks what the riding HUD shows for a given state of the bike and the run. The scene cases
 * build a HudHarness, load a mode and start the run, write speed, score, combo or time straight
 * into the bike and the run, then call StepReadouts or StepTimeWarning by hand and read the
 * labels, sprites and movers back. The remaining cases call static functions of InGameHUDManager
 * or the ReadoutText formatter without a scene. Speed unit and game state are static, so a case
 * sets them before the step that reads them.
 */
using System.Globalization;
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Ride.Bike;
using Velorun.Ride.Run;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Hud;

public class HudReadoutTests
{
    /// <summary>
    /// The text drops the fraction instead of rounding, so 99.9 shows as 99. In the last row 161
    /// km/h is about 100.04 mph and shows as 100, while the look follows from the 161.
    /// </summary>
    [Theory]
    // km/h the bike rides, unit, text shown, high-speed look
    [InlineData(99.9f, SpeedUnit.Kmh, "99", false)]
    [InlineData(100.01f, SpeedUnit.Kmh, "100", true)]
    [InlineData(99.8f, SpeedUnit.Mph, "62", false)] // 62 mph is below 100 km/h: the threshold stays in km/h
    [InlineData(161f, SpeedUnit.Mph, "100", true)]
    public void HighSpeedLookStartsAtOneHundredKilometresAnHourWhateverTheUnit(float kmh, SpeedUnit unit, string shown, bool high)
    {
        using var h = new HudHarness();
        // The unit is global state, set before Load so that the HUD is built with it already in
        // place.
        Globals.speedUnit = unit;
        h.Load();
        h.StartRun();
        h.SetKmh(kmh);
        h.Hud.StepReadouts();

        Assert.Equal(shown, h.Hud.lblSpeedValue!.text);
        Assert.Equal(high, h.Hud.speedParticle!.activeSelf);
        Assert.Equal(high ? "speed3" : "speed", h.Hud.speedIcon!.spriteName);
        Assert.Equal(high ? LogoManager._highSpeedColor : Color.white, h.Hud.lblSpeedValue.color);
        Assert.Equal(!high, h.Hud.canShowSound);
        Assert.Equal(high, h.Hud.highSpeedMover!.isInside);
    }

    [Fact]
    public void AfterACrashTheSpeedReadoutRunsDownToNoughtAndAfterTheReviveShowsTheBikeAgain()
    {
        using var h = new HudHarness();
        h.Load();
        h.StartRun();
        h.SetKmh(100f);
        h.Hud.StepReadouts();
        Assert.Equal("100", h.Hud.lblSpeedValue!.text);
        h.Bike.Crash();
        // The bike keeps its own speed (a continue may resume it); only what the rider is shown falls.
        h.Step(15);
        int shown = int.Parse(h.Hud.lblSpeedValue.text, CultureInfo.InvariantCulture);
        // Fifteen frames are a quarter of a second. A value near 60 proves a gradual fall from
        // 100, where a jump to 0 or a frozen label would both miss the band.
        Assert.InRange(shown, 55, 65);
        h.RunSeconds(0.6f);
        Assert.Equal("0", h.Hud.lblSpeedValue.text);
        Assert.Equal(100f, h.Bike.GetSpeedKmh(), 1);

        h.Bike.ResetMotor(false);
        GameStateManager.gameState = GameState.Running;
        h.Step(2);
        // The expected text is taken from the bike's speed at this moment, cut to a whole number
        // as the label does, because the two frames since the reset may have moved it away from
        // 100.
        Assert.Equal(((int)h.Bike.GetSpeedKmh()).ToString(CultureInfo.InvariantCulture), h.Hud.lblSpeedValue.text);
    }

    /// <summary>
    /// canShowSound works as a latch around 100 km/h: 50 leaves it set, 120 clears it, 130 keeps it
    /// cleared so the sound cannot repeat during one fast stretch, and 90 sets it again.
    /// </summary>
    [Fact]
    public void TheHighSpeedSoundIsAllowedAgainOnlyAfterTheSpeedFellBelowTheThreshold()
    {
        using var h = new HudHarness();
        h.Load();
        h.StartRun();
        h.SetKmh(50f);
        h.Hud.StepReadouts();
        Assert.True(h.Hud.canShowSound);
        h.SetKmh(120f);
        h.Hud.StepReadouts();
        Assert.False(h.Hud.canShowSound);
        h.SetKmh(130f);
        h.Hud.StepReadouts();
        Assert.False(h.Hud.canShowSound);
        h.SetKmh(90f);
        h.Hud.StepReadouts();
        Assert.True(h.Hud.canShowSound);
    }

    /// <summary>
    /// A combo of 5, the opposite lane and 150 km/h meet the conditions of all three groups, so the
    /// mode alone decides whether the movers are inside.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Endless, true)]
    [InlineData(GameMode.Relax, false)]
    public void RelaxNeverShowsTheComboHighSpeedOrOppositeLaneGroups(GameMode mode, bool shown)
    {
        using var h = new HudHarness();
        h.Load(mode);
        h.StartRun();
        h.Run.combo = 5;
        h.Bike.isOnOppositeLane = true;
        h.SetKmh(150f);
        h.Hud.StepReadouts();

        Assert.Equal(shown, h.Hud.comboMover!.isInside);
        Assert.Equal(shown, h.Hud.highSpeedMover!.isInside);
        Assert.Equal(shown, h.Hud.opposingLaneMover!.isInside);
    }

    /// <summary>
    /// The rows stand on either side of both limits: 29 and 31 km/h for the lane group, a chain of
    /// 1 and 2 for the combo. The first row also shows that the combo does not depend on the 30
    /// km/h, since a chain of 5 is shown at 29.
    /// </summary>
    [Theory]
    [InlineData(29f, 5, false, true)]
    [InlineData(31f, 1, true, false)]
    [InlineData(31f, 2, true, true)]
    public void TheOppositeLaneGroupNeedsThirtyKilometresAnHourAndTheComboAChainOfTwo(float kmh, int combo, bool opposite, bool comboShown)
    {
        using var h = new HudHarness();
        h.Load();
        h.StartRun();
        h.Run.combo = combo;
        h.Bike.isOnOppositeLane = true;
        h.SetKmh(kmh);
        h.Hud.StepReadouts();
        Assert.Equal(opposite, h.Hud.opposingLaneMover!.isInside);
        Assert.Equal(comboShown, h.Hud.comboMover!.isInside);
    }

    [Fact]
    public void ScoreDistanceAndTimersShowInTheirFormatsAndTheBoostColoursTheScore()
    {
        using var h = new HudHarness();
        h.Load();
        h.StartRun();
        h.SetKmh(150f);
        // The score is cut, not rounded, so 1234567.9 must read as 1234567. The distance is kept
        // in metres and shown in kilometres: 12345 becomes 12.345 before it is formatted to two
        // decimals.
        h.Run.score = 1234567.9f;
        h.Run.distanceInMeters = 12345f;
        h.Run.curHighSpeedTimer = 12.34f;
        h.Run.scoreBoostState = ScoreBoostState.Two;
        h.Hud.StepReadouts();

        Assert.Equal(Utility.IntToStr(1234567), h.Hud.lblScoreValue!.text);
        Assert.Equal(12.345f.ToString("F2"), h.Hud.lblDistanceValue!.text);
        Assert.Equal(12.34f.ToString("F1"), h.Hud.lblHighSpeedValue!.text);
        Assert.Equal(h.Hud.textGreenColor, h.Hud.lblScoreValue.color);
        Assert.True(h.Hud.scoreTwoBoost!.activeSelf);
        Assert.False(h.Hud.scoreOneBoost!.activeSelf);

        // The state changes within the same run to show that a step also takes the previous
        // boost's badge down; otherwise two badges would stand side by side.
        h.Run.scoreBoostState = ScoreBoostState.Wheelie;
        h.Hud.StepReadouts();
        Assert.Equal(h.Hud.textWheelieColor, h.Hud.lblScoreValue.color);
        Assert.True(h.Hud.scoreWheelieBoost!.activeSelf);
        Assert.False(h.Hud.scoreTwoBoost.activeSelf);
    }

    [Fact]
    public void TheBarsFillFromTheComboTimeAndTheWheelieChargeAndTheWheelieStateColoursThem()
    {
        using var h = new HudHarness();
        h.Load();
        h.StartRun();
        h.SetKmh(150f);
        // 1.75 s of combo time must fill half the bar, which on a linear bar puts full at 3.5 s.
        // The wheelie fill is not the raw charge: 0.8 has to give 0.6, the same on both sides.
        h.Run.comboTimer = 1.75f;
        h.Bike.curWheelieCharge = 0.8f;
        h.Bike.wheelieState = WheelieState.Wheeling;
        h.Hud.StepReadouts();

        Assert.Equal(0.5f, h.Hud.sldComboProgress!.fillAmount, 3);
        Assert.Equal(0.6f, h.Hud.wheelieProgressLeft!.fillAmount, 4);
        Assert.Equal(0.6f, h.Hud.wheelieProgressRight!.fillAmount, 4);
        Assert.Equal(h.Hud.wheelieNormalColor, h.Hud.wheelieProgressLeft.color);

        h.Bike.wheelieState = WheelieState.Charging;
        h.Hud.StepReadouts();
        Assert.Equal(h.Hud.wheelieChargingColor, h.Hud.wheelieProgressRight.color);
    }

    /// <summary>
    /// The phase follows the time left modulo 2: up to 1 it is the remainder, above 1 it is 2 minus
    /// the remainder. For example 8.25 leaves 0.25 and gives 0.25, while 7.25 leaves 1.25 and gives
    /// 0.75. The rows at 2 and 1.999 check that there is no jump where the wave starts again.
    /// </summary>
    [Theory]
    [InlineData(9.5f, 0.5f)]
    [InlineData(8.25f, 0.25f)]
    [InlineData(7.25f, 0.75f)]
    [InlineData(2f, 0f)]
    [InlineData(1.999f, 0.001f)]
    public void TheWarningPulsesOnATriangleWaveOfTwoSeconds(float timeLeft, float phase) =>
        Assert.Equal(phase, InGameHUDManager.WarningPhase(timeLeft), 3);

    /// <summary>
    /// The rows fit (10 - timeLeft) / 5 capped at 1: 9 s gives 0.2, 7 s gives 0.6, and 4 s would
    /// give 1.2 and is held at 1. Pausing overrides the time and gives 0.
    /// </summary>
    [Theory]
    [InlineData(4f, false, 1f)]
    [InlineData(9f, false, 0.2f)]
    [InlineData(7f, false, 0.6f)]
    [InlineData(4f, true, 0f)]
    public void TheClockTickGetsLouderAsTimeRunsOutAndIsSilentUnderThePausePanel(float timeLeft, bool paused, float volume) =>
        Assert.Equal(volume, InGameHUDManager.ClockTickVolume(timeLeft, paused), 4);

    [Fact]
    public void TheTimeLabelsPulseRedInTheLastTenSecondsAndComeBackWhenTheRunStopsRunning()
    {
        using var h = new HudHarness();
        h.Load(GameMode.Career, DifficultyMode.OneWay, careerLevel: 3);
        h.StartRun();
        var hud = h.Hud;
        // 8.25 s lies inside the last ten seconds and has a phase of 0.25, so both colours must be
        // a quarter of the way to red and the scale must be 1.05.
        h.Run.timeLeft = 8.25f;
        hud.StepTimeWarning();

        Assert.True(hud.isTimerAtCriticValue);
        Assert.Equal(Color.Lerp(hud.textOrangeColor, hud.textRedColor, 0.25f), hud.lblTimeValue!.color);
        Assert.Equal(Color.Lerp(hud.textGrayColor, hud.textRedColor, 0.25f), hud.bckTimeImg!.color);
        Assert.Equal(1.05f, hud.lblTimeSecondsTrans!.LocalScale.X, 4);

        // The clock still reads 8.25 s, so the state change alone ends the warning. That same step
        // must restore colours and scale, or the labels would stay frozen in the middle of a
        // pulse.
        GameStateManager.gameState = GameState.Finished;
        hud.StepTimeWarning();
        Assert.False(hud.isTimerAtCriticValue);
        Assert.Equal(hud.textOrangeColor, hud.lblTimeValue.color);
        Assert.Equal(hud.textGrayColor, hud.bckTimeImg.color);
        Assert.Equal(Vector3.One, hud.lblTimeValueTrans!.LocalScale);
    }

    /// <summary>
    /// Five seconds would be critical in a timed mode; here the mode keeps the flag down.
    /// </summary>
    [Fact]
    public void EndlessHasNoTimeWarning()
    {
        using var h = new HudHarness();
        h.Load(GameMode.Endless);
        h.StartRun();
        h.Run.timeLeft = 5f;
        h.Hud.StepTimeWarning();
        Assert.False(h.Hud.isTimerAtCriticValue);
    }

    [Fact]
    public void ReadoutStepsAllocateNothingOnceEveryTextLengthWasSeen()
    {
        using var h = new HudHarness();
        h.Load(GameMode.Career, DifficultyMode.OneWay, careerLevel: 3);
        h.StartRun();
        h.Hud.currentMission!.missionType = MissionType.Y_Distance_in_X_Secs;
        h.Hud.isMissionValueLabelReady = true;
        // Above the high-speed threshold throughout: switching the speed lines on and off adds and removes their
        // behaviour from the engine's lists, which only a frame compacts, and this loop runs no frames.
        void Ride(int n)
        {
            // The values sweep through many text lengths: speed 110 to 259, score 0 to about
            // 111,863, distance up to about 5.1 km. The clock runs from 30 s to 0.01 s, so the
            // last third of the loop also covers the pulsing warning.
            for (int i = 0; i < n; i++)
            {
                h.SetKmh(110f + i % 150);
                h.Run.score = i * 37.3f;
                h.Run.distanceInMeters = i * 1.7f;
                h.Run.timeLeft = 30f - i * 0.01f;
                h.Run.comboTimer = i % 35 * 0.1f;
                h.Hud.StepReadouts();
                h.Hud.StepTimeWarning();
            }
        }
        Assert.Equal(0, SteadyAllocations.Least(() => Ride(3000)));
    }

    /// <summary>
    /// 9.96 with one decimal carries into a new digit (10.0), and 99.995 with two does the same.
    /// The expected text is formatted from the value widened to double, so rounding works on what
    /// the float really holds: 0.005f lies slightly below 0.005.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(9.96f, 1)]
    [InlineData(-1f, 1)]
    [InlineData(1234.567f, 2)]
    [InlineData(0.005f, 2)]
    [InlineData(99.995f, 2)]
    public void FixedReadoutsWriteWhatTheStandardFormatWrites(float value, int decimals)
    {
        var text = new ReadoutText();
        // No target is passed as the first argument; the result is read from Current instead.
        text.Fixed(null, value, decimals);
        Assert.Equal(((double)value).ToString("F" + decimals, CultureInfo.CurrentCulture), text.Current);
    }

    /// <summary>
    /// 999 and 1000 stand on either side of the first separator, -4321 adds a sign to a grouped
    /// number, and int.MaxValue is the longest positive input.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(999)]
    [InlineData(1000)]
    [InlineData(1234567)]
    [InlineData(-4321)]
    [InlineData(int.MaxValue)]
    public void GroupedReadoutsWriteWhatMoneyFormattingWrites(int value)
    {
        var text = new ReadoutText();
        text.Grouped(null, value);
        Assert.Equal(Utility.IntToStr(value), text.Current);
    }
}
