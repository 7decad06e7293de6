using Velorun.Engine;

namespace Velorun;

/// <summary>Operations shared by every screen: formatting, unit conversion, pause and resume, scene loading and the economy formulas.</summary>
public static partial class Utility
{
    /// <summary>Time scale of a paused game: not zero, so scaled timers still tick at a crawl.</summary>
    public const float PausedTimeScale = 0.0000001f;

    /// <summary>Below this time scale the game counts as paused.</summary>
    public const float PausedTimeScaleLimit = 0.1f;
}
