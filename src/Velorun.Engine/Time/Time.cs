namespace Velorun.Engine;

/// <summary>
/// The engine clock. Every frame is one fixed tick of 1/60 s of real time; game time advances by the tick times
/// the time scale. Physics steps are 0.02 s of game time, run from an accumulator. Only this clock gives time to game code.
/// </summary>
public static class Time
{
    /// <summary>Real seconds per frame tick.</summary>
    public const float FrameTick = 1f / 60f;

    private static float scale;

    static Time() => StaticState.Register(Reset);

    /// <summary>Game seconds since the last frame (the fixed step inside FixedUpdate).</summary>
    public static float deltaTime => InFixedStep ? fixedDeltaTime : frameDeltaTime;

    private static float frameDeltaTime;

    /// <summary>Real seconds since the last frame.</summary>
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Game seconds per physics step.</summary>
    public static float fixedDeltaTime { get; set; }

    /// <summary>Scale of game time against real time; pause sets 0.0000001, and below 0.1 counts as paused.</summary>
    public static float timeScale
    {
        get => scale;
        set => scale = value < 0f ? 0f : value;
    }

    /// <summary>Game seconds since start-up.</summary>
    public static float time => (float)timeAsDouble;
    public static double timeAsDouble { get; private set; }

    /// <summary>Real seconds since start-up (the sum of frame ticks, so headless runs are exact).</summary>
    public static float unscaledTime => (float)unscaledTimeAsDouble;
    public static double unscaledTimeAsDouble { get; private set; }

    public static float realtimeSinceStartup => (float)unscaledTimeAsDouble;

    /// <summary>Game time at the current physics step.</summary>
    public static float fixedTime { get; private set; }

    public static int frameCount { get; private set; }

    /// <summary>True while FixedUpdate and trigger callbacks run.</summary>
    public static bool InFixedStep { get; internal set; }

    private static double accumulator;

    internal static void BeginFrame()
    {
        frameCount++;
        unscaledDeltaTime = FrameTick;
        unscaledTimeAsDouble += FrameTick;
        frameDeltaTime = FrameTick * scale;
        timeAsDouble += frameDeltaTime;
        accumulator += frameDeltaTime;
    }

    /// <summary>Takes one physics step from the accumulator when enough game time has gathered.</summary>
    internal static bool TryTakeFixedStep()
    {
        if (accumulator + 1e-9 < fixedDeltaTime) return false;
        accumulator -= fixedDeltaTime;
        fixedTime += fixedDeltaTime;
        return true;
    }

    /// <summary>
    /// Drops the game time gathered towards the next physics step, so the steps fall on the frames as they do from a
    /// fresh start. With 60 frames and 50 steps a second, which frames take a step depends on every frame before;
    /// a scenario that must replay the same whatever ran before it (the benchmark's) starts with this.
    /// </summary>
    public static void RestartFixedSteps() => accumulator = 0;

    private static void Reset()
    {
        scale = 1f;
        frameDeltaTime = 0f;
        unscaledDeltaTime = 0f;
        timeAsDouble = 0;
        unscaledTimeAsDouble = 0;
        fixedTime = 0f;
        frameCount = 0;
        accumulator = 0;
        fixedDeltaTime = 0.02f;
        InFixedStep = false;
    }
}
