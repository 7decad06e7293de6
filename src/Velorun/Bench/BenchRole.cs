namespace Velorun.Bench;

/// <summary>What a benchmark scenario stands for: the ride that is measured, or a scene its frame time is compared with.</summary>
public enum BenchRole
{
    /// <summary>Measured for simulation speed, allocations and frame times.</summary>
    Ride,

    /// <summary>Measured for frame times only: the denominator of the frame ratio (the ride's road alone).</summary>
    Baseline,

    /// <summary>Measured for frame times only: the denominator of the bare ratio (what the backend costs with next to nothing to draw).</summary>
    Bare,
}
