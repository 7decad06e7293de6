namespace Velorun.Core.Enums;

/// <summary>Manual: a throttle control; Auto: the bike accelerates unless braking.</summary>
public enum ThrottleType
{
    Auto, Manual,
}
