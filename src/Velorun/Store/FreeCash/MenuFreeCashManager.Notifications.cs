using System.Collections;
using Velorun.Core;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.Host;

namespace Velorun.Store.FreeCash;

// The reminder notifications, requested once per application run on the first menu before any run.
public sealed partial class MenuFreeCashManager
{
    /// <summary>Seconds the menu waits before it touches the notifications.</summary>
    public const float NotificationDelaySeconds = 5f;

    /// <summary>Hours until each reminder: the daily bonus, the bike getting rusty, missing the player.</summary>
    public const int DailyBonusReminderHours = 24, GettingRustyReminderHours = 96, MissedYouReminderHours = 192;

    public const string NotificationTitle = "Velorun";
    public const string NotificationSmallIcon = "small_icon";
    public const string NotificationLargeIcon = "large_icon";

    /// <summary>
    /// Once per application run: after 5 s, cancels the reminders recorded last time and schedules the three new ones,
    /// then saves their identifiers.
    /// </summary>
    public IEnumerator HandleNotifications()
    {
        if (Globals.hasNotificationsHandled) yield break;
        Globals.hasNotificationsHandled = true;
        yield return new WaitForSeconds(NotificationDelaySeconds);

        SaveManager.LoadNotificationIds();
        CancelRecordedNotifications();
        Globals.notificationDailyBonusId = Schedule(LanguageHelper.GetDailyBonusReadySmallLettersText(), DailyBonusReminderHours);
        Globals.notificationGettingRustyId = Schedule(LanguageHelper.GetGettingRustySmallLettersText(), GettingRustyReminderHours);
        Globals.notificationMissedYouId = Schedule(LanguageHelper.GetMissedYouSmallLettersText(), MissedYouReminderHours);
        SaveManager.SaveNotificationIds();
        SaveManager.SaveAllGameData();
    }

    /// <summary>
    /// Cancels each recorded identifier, and every notification as well once any was recorded (an identifier the
    /// plugin answered, -1 included, counts as recorded; only "none" does not).
    /// </summary>
    private static void CancelRecordedNotifications()
    {
        int a = Globals.notificationDailyBonusId, b = Globals.notificationGettingRustyId, c = Globals.notificationMissedYouId;
        if (a != Globals.NoNotificationId) NotificationHost.CancelLocalNotification(a);
        if (b != Globals.NoNotificationId) NotificationHost.CancelLocalNotification(b);
        if (c != Globals.NoNotificationId) NotificationHost.CancelLocalNotification(c);
        if (a != Globals.NoNotificationId || b != Globals.NoNotificationId || c != Globals.NoNotificationId)
            NotificationHost.CancelAllLocalNotifications();
    }

    private static int Schedule(string text, int hours)
    {
        long seconds = (long)TimeSpan.FromHours(hours).TotalSeconds;
        return NotificationHost.ScheduleLocalNotification(new NotificationRequest(NotificationTitle, text, text, seconds, false, false,
            NotificationSmallIcon, NotificationLargeIcon));
    }
}
