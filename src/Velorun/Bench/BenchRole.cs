namespace Velorun.Bench;

/// <summary>What a benchmark scenario stands for: the ride that is measured, or the bare scene its frame time is compared with.</summary>
public enum BenchRole
{
    /// <summary>Measured for simulation speed, allocations and frame times.</summary>
    Ride,

    /// <summary>Measured for frame times only: the denominator of the frame ratio.</summary>
    Baseline,
}
