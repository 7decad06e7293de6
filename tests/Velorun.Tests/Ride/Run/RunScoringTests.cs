/*
 * Pins the arithmetic of RunScoring with fixed tables, using neither a scene nor a harness.
 * Close-pass points come from a single call. The score of a step takes two: BoostState turns the
 * mode and the riding flags into a state, and StepScore combines that state with the speed, the
 * mode and two of the same flags. Each case passes its inputs as arguments.
 */
using Velorun.Core.Enums;
using Velorun.Ride.Run;

namespace Velorun.Tests.Ride.Run;

public class RunScoringTests
{
    /// <summary>
    /// The combo stops counting at 15, so a combo of 40 still gives 1500. Wheeling doubles and the
    /// oncoming side triples, and the two multiply: 1000 x 2 x 3 = 6000.
    /// </summary>
    [Theory]
    // km/h, combo (after the raise), wheeling, opposite -> points
    [InlineData(150f, 1, false, false, 100)]
    [InlineData(150f, 10, false, false, 1000)]
    [InlineData(150f, 15, false, false, 1500)]
    [InlineData(150f, 40, false, false, 1500)]
    [InlineData(150f, 10, true, false, 2000)]
    [InlineData(150f, 10, false, true, 3000)]
    [InlineData(150f, 10, true, true, 6000)]
    [InlineData(123.4f, 10, false, false, 960)]
    [InlineData(100.5f, 7, false, false, 510)]
    public void ClosePassPoints(float kmh, int combo, bool wheeling, bool opposite, int expected) =>
        Assert.Equal(expected, RunScoring.ClosePassPoints(kmh, combo, wheeling, opposite));

    /// <summary>
    /// Either flag alone gives One and Two needs both, but career gives None even with all three
    /// set.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Endless, false, false, false, ScoreBoostState.None)]
    [InlineData(GameMode.Endless, false, true, false, ScoreBoostState.One)]
    [InlineData(GameMode.Endless, false, false, true, ScoreBoostState.One)]
    [InlineData(GameMode.TimeTrial, false, true, true, ScoreBoostState.Two)]
    [InlineData(GameMode.Relax, true, false, false, ScoreBoostState.Wheelie)]
    [InlineData(GameMode.Career, true, true, true, ScoreBoostState.None)]
    public void BoostState(GameMode mode, bool wheeling, bool fast, bool opposite, ScoreBoostState expected) =>
        Assert.Equal(expected, RunScoring.BoostState(mode, wheeling, fast, opposite));

    [Theory]
    // km/h, mode, wheeling, opposite -> score of one step
    [InlineData(40f, GameMode.Endless, false, false, 0.0)]
    [InlineData(50f, GameMode.Endless, false, false, 0.05)]          // 125000 x 4e-7
    [InlineData(150f, GameMode.Endless, false, false, 1.89)]         // fast: x1.4
    [InlineData(150f, GameMode.TimeTrial, false, true, 4.2525)]      // fast and opposite: x1.8, k 7e-7
    [InlineData(150f, GameMode.Relax, true, true, 9.45)]             // wheelie, fast and opposite: x4
    [InlineData(90f, GameMode.Relax, true, true, 1.22472)]           // wheelie, opposite only: x2.4
    [InlineData(90f, GameMode.Relax, true, false, 0.71442)]          // wheelie alone: x1.4
    [InlineData(150f, GameMode.Career, true, true, 2.3625)]          // career: always x1
    public void StepScore(float kmh, GameMode mode, bool wheeling, bool opposite, double expected)
    {
        bool fast = kmh >= 100f;
        var state = RunScoring.BoostState(mode, wheeling, fast, opposite);
        // At 40 km/h the cube formula would give 64000 x 4e-7 = 0.0256, which four decimals tell
        // apart from the expected 0, so that row proves a lower speed limit.
        Assert.Equal(expected, RunScoring.StepScore(kmh, mode, state, fast, opposite), 4);
    }
}
