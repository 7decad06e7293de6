namespace Velorun.Core.Enums;

/// <summary>Mode of a run; the names double as localisation keys.</summary>
public enum GameMode
{
    Career, Endless, TimeTrial, Relax,
}
