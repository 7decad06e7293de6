namespace Velorun.Core.Enums;

/// <summary>State of a career mission; tested by the prefixes Locked/Ready/Completed and the suffixes Easy/Normal/Hard of the names, which are also the career map's pin sprite names.</summary>
public enum MissionState
{
    LockedEasy, LockedNormal, LockedHard, Completed, CompletedWithStar, ReadyEasy, ReadyNormal, ReadyHard,
}
