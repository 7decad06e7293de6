using Velorun.Engine;

namespace Velorun.Core;

/// <summary>
/// The local date-time of the platform clock: the only place game code reads it, so tests can set the date.
/// Daily rewards and promotion dates use it; frame timing never does (that is the engine clock).
/// </summary>
public static class GameClock
{
    private static Func<DateTime> source = SystemNow;

    static GameClock() => StaticState.Register(() => source = SystemNow);

    /// <summary>The current local date-time.</summary>
    public static DateTime Now => source();

    /// <summary>Today at 03:00, the hour at which the daily rewards roll over.</summary>
    public static DateTime TodayAtThree
    {
        get
        {
            var now = source();
            return now - now.TimeOfDay + TimeSpan.FromHours(3);
        }
    }

    /// <summary>The clock in use (a test keeps it across an application restart).</summary>
    public static Func<DateTime> Source => source;

    /// <summary>Replaces the clock (tests); null restores the system clock.</summary>
    public static void Set(Func<DateTime>? clock) => source = clock ?? SystemNow;

#pragma warning disable RS0030 // the game clock is the one reader of the platform's date-time
    private static DateTime SystemNow() => DateTime.Now;
#pragma warning restore RS0030
}
