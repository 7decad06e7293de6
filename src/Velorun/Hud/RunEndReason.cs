namespace Velorun.Hud;

/// <summary>What ended a run, as the continue offer and the results tell the player.</summary>
public enum RunEndReason
{
    None,
    Crashed,
    Stalled,
    TimeUp,
    GoalReached,
}
