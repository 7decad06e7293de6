namespace Velorun.Core.Enums;

/// <summary>Goal of a career mission.</summary>
public enum MissionType
{
    Finish_in_Time, Y_Overtakes_in_X_Secs, Y_MaxCombo_in_X_Secs, Y_Distance_in_X_Secs,
}
