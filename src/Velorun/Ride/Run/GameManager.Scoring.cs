/*
 * Counts a ride on each physics step and applies the rules of its game mode. The step first
 * updates score, distance, combo and timers from the bike's state, then runs the mode's clock and
 * goal checks on those fresh values. Close passes arrive separately through a public call, which
 * lengthens the combo, adds points and, in career, adds seconds to the same clock the step runs
 * down. The end conditions found here are handed to the HUD's game-over entry. The remaining
 * helpers cache the floating texts so that repeated values allocate no new strings.
 */
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Ride.Bike;
using Velorun.Ride.Controls;

namespace Velorun.Ride.Run;

public sealed partial class GameManager
{
    // Floating texts by value, made once each: close passes repeat the same few hundred values.
    private static readonly Dictionary<int, string> plusTexts = new();

    /// <summary>Close-pass points up to this (whole tens) have their "+" texts made together, at the first pass.</summary>
    public const int PassTextsMax = 40000;

    // A pass from the lane beside counts, so a ride scores hundreds of different point values: made one by one at
    // their first showing, they kept a ride allocating for minutes.
    [SurvivesReset("interned texts: the same strings for every start, made once so a ride makes none")]
    private static string[]? passTexts;
    /// <summary>
    /// These texts are fixed and not built from CareerPassSeconds and CareerWheeliePassSeconds, so
    /// a change to either constant must be made here too.
    /// </summary>
    public const string CareerPassText = "+0.1", CareerWheeliePassText = "+0.3";

    /// <summary>Each physics step: promotion clocks, then (while Running) score and timers, then the mode's rules.</summary>
    protected override void FixedUpdate()
    {
        if (GameStateManager.gameState == GameState.Menu) return;
        float dt = Time.deltaTime;
        // Promotion time runs before the bike and stall checks below, so it keeps falling without
        // a bike or while a stall holds it; only the menu stops it.
        TickPromotions(dt);
        if (motorMover == null) return;
        // While the stall's revive panel holds the bike, the run counts nothing (score, timers,
        // the clocks, the idle limit) until "Ride on".
        if (motorMover.isStallHeld) return;
        if (GameStateManager.gameState == GameState.Running) CountRun(dt, motorMover);
        // The mode rules are not limited to Running: once the first countdown is over, the clocks
        // also run in other states outside the menu.
        if (!isOnFirstCountdown) ApplyModeRules(dt, motorMover);
    }

    // Each timer stops at 0, so an ended promotion is saved as 0 and loads inside its range.
    private static void TickPromotions(float dt)
    {
        if (Globals.starterKitAvailable && PlayerStats.starterKitTime > 0f) PlayerStats.starterKitTime = MathF.Max(0f, PlayerStats.starterKitTime - dt);
        if (Globals.cashPromAvailable && PlayerStats.cashPromTime > 0f) PlayerStats.cashPromTime = MathF.Max(0f, PlayerStats.cashPromTime - dt);
        if (Globals.goldPromAvailable && PlayerStats.goldPromTime > 0f) PlayerStats.goldPromTime = MathF.Max(0f, PlayerStats.goldPromTime - dt);
        if (Globals.bikePromAvailable && PlayerStats.bikePromTime > 0f) PlayerStats.bikePromTime = MathF.Max(0f, PlayerStats.bikePromTime - dt);
    }

    private void CountRun(float dt, MotorMover bike)
    {
        float v = bike.GetSpeedKmh();
        bool opposite = bike.isOnOppositeLane;
        bool fast = v >= GameStateManager.minOvertakeSpeed;
        bool wheeling = bike.wheelieState == WheelieState.Wheeling;
        gamePlayTime += dt;

        // Kept in a field because CloseCall later picks the tint of its floating text from it.
        scoreBoostState = RunScoring.BoostState(GameStateManager.gameMode, wheeling, fast, opposite);
        if (v > RunScoring.MinScoringKmh)
        {
            // StepScore is a value per step, not scaled by dt, so another physics rate would
            // change how fast score grows. At 100 km/h with boost One outside endless, a step adds
            // 1.4 x 1,000,000 x 7e-7 = 0.98.
            score += RunScoring.StepScore(v, GameStateManager.gameMode, scoreBoostState, fast, opposite);
            if (v > maxSpeedAchieved) maxSpeedAchieved = v;
        }

        if (wheeling)
        {
            if (v >= CatwalkKmh) catwalkerTimer += dt;
            totalWheelieTimer += dt;
        }

        // Taking off extraDistance gives metres from the run's own start, the scale of the gate
        // list and the mission length; ActiveCheckPoint adds the same offset back when placing the
        // gates.
        distanceInMeters = bike.GetPosZ() - bike.extraDistance;

        // Dropping below the overtaking speed breaks the chain at once, whatever time is left on
        // it. Otherwise the step that takes comboTimer to 0 or less leaves the combo standing, and
        // the next step clears it.
        if (!fast) combo = 0;
        if (comboTimer > 0f) comboTimer -= dt;
        else if (combo > 0) combo = 0;

        if (fast)
        {
            curHighSpeedTimer += dt;
            totalHighSpeedTimer += dt;
        }
        else curHighSpeedTimer = 0f;

        if (v >= OpposingLaneKmh && opposite)
        {
            curOpposingLaneTimer += dt;
            totalOpposingLaneTimer += dt;
        }
        else curOpposingLaneTimer = 0f;
    }

    private void ApplyModeRules(float dt, MotorMover bike)
    {
        switch (GameStateManager.gameMode)
        {
            case GameMode.TimeTrial:
                // The clock stands still while the bike lies crashed, as the career clock does.
                if (!bike.isCrashed) timeLeft = MathF.Max(0f, timeLeft - dt);
                // The clock stays below the threshold after running out, so this branch can repeat
                // on later steps.
                if (timeLeft < TimeUpThreshold)
                {
                    Globals.needToShowTutorialTimeLeft = true;
                    RideHud.HandleGameOver();
                }
                break;
            case GameMode.Endless:
                // Under another throttle type, or outside Running, the idle time is neither
                // advanced nor cleared.
                if (ControllerStates.throttleType != ThrottleType.Manual || GameStateManager.gameState != GameState.Running) break;
                if (InputController.Instance.gasPressed) endlessNonThrottleTime = 0f;
                else
                {
                    endlessNonThrottleTime += dt;
                    if (endlessNonThrottleTime > EndlessIdleLimit)
                    {
                        RideHud.HandleGameOver();
                        // Still above EndlessIdleLimit, so it keeps reading as the idle ending
                        // until the throttle is pressed or ClearRunValues zeroes it.
                        endlessNonThrottleTime = EndlessIdleEnded;
                    }
                }
                break;
            case GameMode.Career:
                ApplyCareerRules(dt, bike);
                break;
        }
    }

    private void ApplyCareerRules(float dt, MotorMover bike)
    {
        if (!bike.isCrashed) timeLeft = MathF.Max(0f, timeLeft - dt);
        // Time is checked before the goal, so a goal reached on the very step the clock runs out
        // is not credited.
        if (timeLeft < TimeUpThreshold)
        {
            if (GameStateManager.gameState == GameState.Running) Globals.needToShowTutorialTimeLeft = true;
            RideHud.HandleGameOver();
            return;
        }
        var m = currentMission;
        if (m == null) return;
        bool reached;
        switch (m.missionType)
        {
            case MissionType.Finish_in_Time:
                reached = distanceInMeters >= m.totalDistanceInMeters;
                if (!reached) PassNextGate(m);
                break;
            case MissionType.Y_Overtakes_in_X_Secs:
                reached = overtakeCount >= m.targetCount;
                break;
            case MissionType.Y_MaxCombo_in_X_Secs:
                // Tests the live combo, not maxCombo: a chain that has already lapsed does not
                // count.
                reached = combo >= m.targetCount;
                break;
            default:
                reached = distanceInMeters >= m.totalDistanceInMeters;
                break;
        }
        if (!reached) return;
        isMissionCompleted = true;
        // The star must be judged before the next line overwrites the clock with a value below
        // TimeUpThreshold.
        isMissionCompletedWithStar = timeLeft >= m.timeForGold;
        timeLeft = -1f;
        RideHud.HandleGameOver();
    }

    // At most one gate per step: two gates crossed at once are credited one step apart.
    private void PassNextGate(Mission m)
    {
        // CreateGates adds the gates in rising distance, so the first one not yet passed decides
        // and the rest need no look. A 3000 m mission with 2 gates has them at 1000 and 2000 m.
        for (int i = 0; i < checkPointPassedList.Count; i++)
        {
            if (checkPointPassedList[i]) continue;
            if (distanceInMeters < checkPointZList[i]) return;
            RideAudio.PlayCheckPointMusic();
            checkPointPassedList[i] = true;
            timeLeft += m.cpTimeIncrement;
            RideHud.AnimateCloseCall(CloseCallTint.Green, PlusText(m.cpTimeIncrement), CloseCallLocation.Center, false, true);
            return;
        }
    }

    /// <summary>A close pass by the bike, reported once by the vehicle; <paramref name="isLeft"/>: the vehicle is left of the bike.</summary>
    public void CloseCall(bool isLeft)
    {
        // Relax returns before any change, so combo, overtake counts and score stay as they are.
        if (GameStateManager.gameMode == GameMode.Relax) return;
        var bike = motorMover;
        float v = bike != null ? bike.GetSpeedKmh() : 0f;
        bool wheeling = bike != null && bike.wheelieState == WheelieState.Wheeling;
        bool opposite = bike != null && bike.isOnOppositeLane;

        comboTimer = ComboTime;
        combo++;
        overtakeCount++;
        if (v >= FastPassKmh) overtakeCountOver200++;
        if (combo > maxCombo) maxCombo = combo;
        RideHud.SetComboText(ComboText(combo));

        // The combo must already include this pass. At 120 km/h the speed value is 20 x 20 + 500 =
        // 900, but as third link the pass is capped at 300; in the opposite lane that triples to
        // 900.
        int p = RunScoring.ClosePassPoints(v, combo, wheeling, opposite);
        score += p;

        var side = isLeft ? CloseCallLocation.Left : CloseCallLocation.Right;
        // Career shows the seconds gained instead of the points, though the points were still
        // added to the score.
        if (GameStateManager.gameMode != GameMode.Career)
        {
            string text = PlusText(p);
            if (scoreBoostState == ScoreBoostState.Two) RideHud.AnimateCloseCall(CloseCallTint.Green, text, side, false, false);
            else if (scoreBoostState == ScoreBoostState.Wheelie) RideHud.AnimateCloseCall(CloseCallTint.Wheelie, text, side, true, false);
            else RideHud.AnimateCloseCall(CloseCallTint.Orange, text, side, false, false);
        }
        else if (wheeling)
        {
            timeLeft += CareerWheeliePassSeconds;
            RideHud.AnimateCloseCall(CloseCallTint.Wheelie, CareerWheeliePassText, side, true, true);
        }
        else
        {
            timeLeft += CareerPassSeconds;
            RideHud.AnimateCloseCall(CloseCallTint.Green, CareerPassText, side, false, true);
        }
    }

    private static string PlusText(int value)
    {
        // Multiples of ten within the range index the shared table, so 900 reads entry 90. Other
        // values, such as a gate bonus of 15, are made once and kept in the dictionary.
        if (value >= 0 && value <= PassTextsMax && value % RunScoring.PassPointsStep == 0)
            return (passTexts ??= MakePassTexts())[value / RunScoring.PassPointsStep];
        if (!plusTexts.TryGetValue(value, out var s)) plusTexts[value] = s = "+" + value;
        return s;
    }

    private static string[] MakePassTexts()
    {
        // The extra entry makes room for both ends: 40000 / 10 + 1 = 4001 texts, from 0 to
        // PassTextsMax itself.
        var all = new string[PassTextsMax / RunScoring.PassPointsStep + 1];
        for (int i = 0; i < all.Length; i++) all[i] = "+" + NumberText.Of(i * RunScoring.PassPointsStep);
        return all;
    }

    private static string ComboText(int value) => NumberText.Of(value);
}
