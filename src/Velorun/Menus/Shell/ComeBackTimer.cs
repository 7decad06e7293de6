using System.Globalization;
using Velorun.Core;
using Velorun.Engine;

namespace Velorun.Menus.Shell;

/// <summary>
/// How long the player was away: two plain store entries, "isLeft" (1 while the timer runs) and "leftTime" (the
/// local date and time of the first leave). The time is written in the round-trip form of the invariant culture, so
/// a change of the system's culture cannot make it unreadable; a text that still does not parse counts as cleared.
/// </summary>
public static class ComeBackTimer
{
    /// <summary>Shorter absences than this clear the timer; longer ones keep it and ask for the come-back gift.</summary>
    public const int GiftMinutes = 5;

    /// <summary>Round-trip date-time form: the local offset is kept, the culture does not matter.</summary>
    public const string DateFormat = "o";

    public static bool IsRunning => Prefs.GetInt(Globals.IsLeft, 0) != 0;

    /// <summary>Starts the timer unless it runs already (the first leave time stays).</summary>
    public static void StartCounting()
    {
        if (Prefs.GetInt(Globals.IsLeft, 0) != 0) return;
        Prefs.SetString(Globals.LeftTime, GameClock.Now.ToString(DateFormat, CultureInfo.InvariantCulture));
        Prefs.SetInt(Globals.IsLeft, 1);
    }

    public static void ClearCounting()
    {
        Prefs.SetString(Globals.LeftTime, "");
        Prefs.SetInt(Globals.IsLeft, 0);
    }

    /// <summary>
    /// Looks at the timer: whole minutes away when it runs and 5 minutes or more have passed (the timer keeps its
    /// first leave time); otherwise -1, and a running timer under 5 minutes (or with an unreadable time) is cleared.
    /// </summary>
    public static int Check()
    {
        int minutes = MinutesAway();
        if (minutes < 0) return -1;
        if (minutes < GiftMinutes)
        {
            ClearCounting();
            return -1;
        }
        return minutes;
    }

    /// <summary>
    /// Whole minutes since the first leave while the timer runs (0 for a leave time in the future); -1 when it does
    /// not run. An unreadable leave time is logged and cleared, and reads -1. Clears nothing else: the caller acts.
    /// </summary>
    public static int MinutesAway()
    {
        if (Prefs.GetInt(Globals.IsLeft, 0) != 1) return -1;
        string text = Prefs.GetString(Globals.LeftTime, "");
        if (text.Length == 0) return -1;
        if (!DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var left))
        {
            Log.Warning("Come-back timer: the leave time \"" + text + "\" cannot be read; the timer is cleared");
            ClearCounting();
            return -1;
        }
        double minutes = (GameClock.Now - left).TotalMinutes;
        if (minutes < 0) return 0;
        return minutes >= int.MaxValue ? int.MaxValue : (int)minutes;
    }
}
