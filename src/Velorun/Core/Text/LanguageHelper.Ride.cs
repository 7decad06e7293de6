/*
 * Each getter pairs a fixed key with its arguments and leaves lookup and filling to the private
 * Text overloads of this partial class, which show the key itself when the table has no text for
 * it. Argument order is part of the contract with the table: the first argument replaces "%1", the
 * second "%2". The goal getters also serve the career code, because Register assigns them to the
 * CareerTexts delegates, so their signatures must keep matching those.
 */
using System.Globalization;
using Velorun.Core.Enums;

namespace Velorun.Core.Text;

// The HUD, the results and level-up panels, the career goals and the career page.
public static partial class LanguageHelper
{
    public static string GetProgressText() => Text("Progress");
    public static string GetDistanceLeftText() => Text("DistanceLeft");
    public static string GetComboLeftText() => Text("ComboLeft");
    public static string GetOvertakesLeftText() => Text("OvertakesLeft");
    public static string GetGoText() => Text("Go");
    public static string GetCrashedText() => Text("Crashed");
    public static string GetTimeIsUpText() => Text("TimeIsUp");
    public static string GetStalledText() => Text("Stalled");
    public static string GetFirstLetterOfSecondText() => Text("FirstLetterOfSecond");
    public static string GetMissionText() => Text("Mission");
    public static string GetMissionCompletedText() => Text("MissionCompleted");
    public static string GetEveningText() => Text("Evening");
    public static string GetNightText() => Text("Night");
    public static string GetDoubleCashText() => Text("DoubleCash");

    /// <summary>
    /// Levels go through Digits, so 1500 would read "1500" with no group separator.
    /// </summary>
    public static string GetLevelUpDescText(int level) => Text("LevelUpDesc", Digits(level));
    public static string GetFeatureUnlockedText() => Text("FeatureUnlocked");
    public static string GetFeatureReadyForSaleText() => Text("FeatureReadyForSale");
    public static string GetBikeReadyForSaleText() => Text("BikeReadyForSale");
    public static string GetFeatureWheelieText() => Text("FeatureWheelie");
    public static string GetFeatureLookText() => Text("FeatureLook");
    public static string GetFeatureHornText() => Text("FeatureHorn");
    /// <summary>
    /// Cash is grouped by the current culture, so 1500 reads "1,500" under an English one.
    /// </summary>
    public static string GetAwardCashText(int cash) => Text("AwardCash", Money(cash));
    public static string GetOkShortText() => Text("OkShort");
    public static string GetSkipMissionText() => Text("SkipMission");

    /// <summary>The skip offer; the gold text is shown as given.</summary>
    public static string GetMessageSkipMissionText(string goldText) => Text("MessageSkipMission", goldText);

    /// <summary>
    /// The key is the enum member's own name, so renaming the member also changes the key looked up
    /// in the table.
    /// </summary>
    public static string GetMissionFinishInTimeText() => Text(nameof(MissionType.Finish_in_Time));

    /// <summary>
    /// Seconds fill "%1" and overtakes "%2", although the key names Y before X.
    /// </summary>
    public static string GetMissionOvertakeText(int seconds, int overtakes) =>
        Text(nameof(MissionType.Y_Overtakes_in_X_Secs), Digits(seconds), Digits(overtakes));

    public static string GetMissionMaxComboText(int seconds, int combo) =>
        Text(nameof(MissionType.Y_MaxCombo_in_X_Secs), Digits(seconds), Digits(combo));

    /// <summary>The distance goal in kilometres, or under the Mph unit in miles with one decimal.</summary>
    public static string GetMissionDistanceText(int seconds, int km)
    {
        // The unit is read on each call, so a string fetched earlier keeps its old unit. Miles use
        // their own key, and 5 km gives 3.106855, shown as "3.1" or "3,1" by culture.
        if (Globals.speedUnit == SpeedUnit.Mph)
            return Text("Y_Distance_in_X_Secs_Miles", Digits(seconds),
                Utility.KmToMiles(km).ToString("F1", CultureInfo.CurrentCulture));
        return Text(nameof(MissionType.Y_Distance_in_X_Secs), Digits(seconds), Digits(km));
    }

    /// <summary>
    /// This key is a literal, not an enum name, so the compiler does not tie it to MissionType.
    /// </summary>
    public static string GetMissionCompleteEarlyText(int seconds) => Text("Complete_Early", Digits(seconds));

    public static string GetMessageMissionsCompletedText() => Text("MessageMissionsCompleted");
    public static string GetMissionXText(int level) => Text("MissionX", Digits(level));
    public static string GetPowerNeededText(int power) => Text("PowerNeeded", Digits(power));
    public static string GetPowerRecommendedText(int power) => Text("PowerRecommended", Digits(power));
}
