using System.Globalization;
using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Core.Career;

/// <summary>
/// The career's goal and bonus texts, one getter per text, named as the text table's getters are. Until the text
/// table points them at its own getters they answer plain English; the placeholders follow the table's forms
/// (seconds, counts and kilometres as plain digits, miles with one decimal).
/// </summary>
public static class CareerTexts
{
    /// <summary>Miles per kilometre, as the speed readouts convert.</summary>
    public const float MilesPerKm = 0.621371f;

    /// <summary>Goal text of a finish-in-time mission.</summary>
    public static Func<string> GetMissionFinishInTimeText { get; set; } = EnglishFinishInTime;

    /// <summary>Goal text of an overtakes mission: seconds, overtakes.</summary>
    public static Func<int, int, string> GetMissionOvertakeText { get; set; } = EnglishOvertake;

    /// <summary>Goal text of a combo mission: seconds, combo.</summary>
    public static Func<int, int, string> GetMissionMaxComboText { get; set; } = EnglishMaxCombo;

    /// <summary>Goal text of a distance mission: seconds, kilometres (shown in miles under the Mph unit).</summary>
    public static Func<int, int, string> GetMissionDistanceText { get; set; } = EnglishDistance;

    /// <summary>Bonus text: finish with at least this many seconds left.</summary>
    public static Func<int, string> GetMissionCompleteEarlyText { get; set; } = EnglishCompleteEarly;

    /// <summary>Career page header of a level number.</summary>
    public static Func<int, string> GetMissionXText { get; set; } = EnglishMissionX;

    static CareerTexts() => StaticState.Register(ResetToStandIns);

    private static void ResetToStandIns()
    {
        GetMissionFinishInTimeText = EnglishFinishInTime;
        GetMissionOvertakeText = EnglishOvertake;
        GetMissionMaxComboText = EnglishMaxCombo;
        GetMissionDistanceText = EnglishDistance;
        GetMissionCompleteEarlyText = EnglishCompleteEarly;
        GetMissionXText = EnglishMissionX;
    }

    private static string EnglishFinishInTime() => "Reach the finish before the time runs out";

    private static string EnglishOvertake(int seconds, int overtakes) =>
        "Make " + Digits(overtakes) + " overtakes in " + Digits(seconds) + " seconds";

    private static string EnglishMaxCombo(int seconds, int combo) =>
        "Reach a combo of " + Digits(combo) + " in " + Digits(seconds) + " seconds";

    private static string EnglishDistance(int seconds, int km)
    {
        if (Globals.speedUnit == SpeedUnit.Mph)
            return "Ride " + (km * MilesPerKm).ToString("F1", CultureInfo.CurrentCulture) + " miles in " + Digits(seconds) + " seconds";
        return "Ride " + Digits(km) + " km in " + Digits(seconds) + " seconds";
    }

    private static string EnglishCompleteEarly(int seconds) =>
        "Complete with " + Digits(seconds) + " seconds left";

    private static string EnglishMissionX(int level) => "Mission " + Digits(level);

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}
