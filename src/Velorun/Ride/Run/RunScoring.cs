using Velorun.Core.Enums;

namespace Velorun.Ride.Run;

/// <summary>
/// The run's scoring formulas: the per-step score by speed and boost, and the points of a close pass. The numbers are
/// the game's rules.
/// </summary>
public static class RunScoring
{
    /// <summary>No score accrues at or below this displayed speed, km/h.</summary>
    public const float MinScoringKmh = 40f;

    /// <summary>Speed factor of the per-step score in endless (v³ grows fast; endless runs are long).</summary>
    public const float EndlessSpeedFactor = 4e-7f;

    /// <summary>Speed factor in every other mode.</summary>
    public const float OtherSpeedFactor = 7e-7f;

    /// <summary>Speed at which a close pass is worth its base, km/h, and the base.</summary>
    public const float PassBaseKmh = 100f;
    public const int PassBasePoints = 500;
    public const int PassPointsPerKmh = 20;

    /// <summary>Each link of the combo chain allows this many points more.</summary>
    public const int PassPointsPerCombo = 100;

    /// <summary>A close pass's points are cut down to a multiple of this.</summary>
    public const int PassPointsStep = 10;

    /// <summary>A close pass is worth this many times more while wheeling, and in the opposite lane.</summary>
    public const int WheeliePassFactor = 2, OppositePassFactor = 3;

    /// <summary>Multipliers of the per-step score: boost One, boost Two.</summary>
    public const float OneBoost = 1.4f, TwoBoost = 1.8f;

    /// <summary>Multipliers of the per-step score while wheeling: fast and opposite, one of them, neither.</summary>
    public const float WheelieBothBoost = 4f, WheelieOneBoost = 2.4f, WheelieAloneBoost = 1.4f;

    /// <summary>The boost: never in career; else Wheelie while wheeling, Two when fast and opposite, One when one of them holds.</summary>
    public static ScoreBoostState BoostState(GameMode mode, bool wheeling, bool fast, bool opposite)
    {
        if (mode == GameMode.Career) return ScoreBoostState.None;
        if (wheeling) return ScoreBoostState.Wheelie;
        if (fast && opposite) return ScoreBoostState.Two;
        if (fast || opposite) return ScoreBoostState.One;
        return ScoreBoostState.None;
    }

    /// <summary>Multiplier of the per-step score: None 1, One 1.4, Two 1.8; Wheelie 4, 2.4 or 1.4 by how many of fast and opposite hold.</summary>
    public static float Multiplier(ScoreBoostState state, bool fast, bool opposite)
    {
        switch (state)
        {
            case ScoreBoostState.One: return OneBoost;
            case ScoreBoostState.Two: return TwoBoost;
            case ScoreBoostState.Wheelie:
                if (fast && opposite) return WheelieBothBoost;
                return fast || opposite ? WheelieOneBoost : WheelieAloneBoost;
            default: return 1f;
        }
    }

    /// <summary>Score of one physics step at v km/h; 0 at or below 40 km/h.</summary>
    public static float StepScore(float v, GameMode mode, ScoreBoostState state, bool fast, bool opposite)
    {
        if (v <= MinScoringKmh) return 0f;
        float k = mode == GameMode.Endless ? EndlessSpeedFactor : OtherSpeedFactor;
        return Multiplier(state, fast, opposite) * v * v * v * k;
    }

    /// <summary>
    /// Points of a close pass at v km/h as link <paramref name="combo"/> of the chain (already counted): the lower of
    /// the speed value and combo x 100, cut to a multiple of ten, doubled while wheeling, tripled in the opposite lane.
    /// </summary>
    public static int ClosePassPoints(float v, int combo, bool wheeling, bool opposite)
    {
        int bySpeed = (int)((v - PassBaseKmh) * PassPointsPerKmh + PassBasePoints);
        int p = Math.Min(bySpeed, combo * PassPointsPerCombo);
        p = p / PassPointsStep * PassPointsStep;
        if (wheeling) p *= WheeliePassFactor;
        if (opposite) p *= OppositePassFactor;
        return p;
    }
}
