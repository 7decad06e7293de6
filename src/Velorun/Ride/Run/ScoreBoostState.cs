namespace Velorun.Ride.Run;

/// <summary>How much a run's per-step score is raised: by speed or the opposite lane (One), both (Two), or a wheelie.</summary>
public enum ScoreBoostState
{
    None, One, Two, Wheelie,
}
