namespace Velorun.Core.Enums;

/// <summary>Traffic direction of a run; the names double as localisation keys.</summary>
public enum DifficultyMode
{
    OneWay, TwoWay,
}
