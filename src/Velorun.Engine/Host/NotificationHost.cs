namespace Velorun.Engine.Host;

/// <summary>A local notification as the game asked for it (the delay in whole seconds from the request).</summary>
public readonly record struct NotificationRequest(string Title, string Subtitle, string Ticker, long DelaySeconds, bool Sound,
    bool Vibrate, string SmallIcon, string LargeIcon);

/// <summary>
/// Stand-in for the phone's local-notification plugin. A desktop has none: a request schedules nothing and answers
/// <see cref="NoIdentifier"/>, and cancelling does nothing, which is also how the phone build's plugin behaves for
/// this game. Every call is recorded, in order, so tests can check what the game asked for.
/// </summary>
public static class NotificationHost
{
    /// <summary>The identifier the plugin answers for a notification it did not schedule.</summary>
    public const int NoIdentifier = -1;

    static NotificationHost() => StaticState.Register(Reset);

    /// <summary>Every schedule request, in order (tests).</summary>
    public static List<NotificationRequest> Scheduled { get; } = new();

    /// <summary>Every identifier cancelled one by one, in order (tests).</summary>
    public static List<int> Cancelled { get; } = new();

    /// <summary>How many times every notification was cancelled (tests).</summary>
    public static int CancelAllCount { get; private set; }

    /// <summary>Every call as one line ("cancel 5", "cancel all", "schedule 86400"), in order (tests).</summary>
    public static List<string> Calls { get; } = new();

    /// <summary>Schedules nothing; answers <see cref="NoIdentifier"/>.</summary>
    public static int ScheduleLocalNotification(NotificationRequest request)
    {
        Scheduled.Add(request);
        Calls.Add("schedule " + request.DelaySeconds);
        return NoIdentifier;
    }

    /// <summary>Cancels nothing.</summary>
    public static void CancelLocalNotification(int id)
    {
        Cancelled.Add(id);
        Calls.Add("cancel " + id);
    }

    /// <summary>Cancels nothing.</summary>
    public static void CancelAllLocalNotifications()
    {
        CancelAllCount++;
        Calls.Add("cancel all");
    }

    private static void Reset()
    {
        Scheduled.Clear();
        Cancelled.Clear();
        Calls.Clear();
        CancelAllCount = 0;
    }
}
