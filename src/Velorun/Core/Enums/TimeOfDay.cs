namespace Velorun.Core.Enums;

/// <summary>Time of day of a run; Night loads the night scene, the others the day scene.</summary>
public enum TimeOfDay
{
    Noon, Evening, Night,
}
