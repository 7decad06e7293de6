using System.Globalization;

namespace Velorun;

/// <summary>
/// The career page's texts by key through the text table (<see cref="CoreServices.Localize"/>). A key the table does
/// not have (or a table that is not loaded yet) gives the English text instead of the bare key, so the page never
/// shows key names. "%1" is filled with plain digits for power values.
/// </summary>
public static class CareerPageTexts
{
    public const string MessageMissionsCompleted = "MessageMissionsCompleted";
    public const string Ok = "Ok";
    public const string PowerNeeded = "PowerNeeded";
    public const string PowerRecommended = "PowerRecommended";
    public const string HighScore = "HighScore";
    public const string Play = "Play";
    public const string WorldX = "UI_WorldX";
    public const string Goal = "UI_Goal";
    public const string Bonus = "UI_Bonus";
    public const string PlayAnyway = "UI_PlayAnyway";
    public const string GetNewBike = "UI_GetNewBike";
    public const string Upgrade = "UI_Upgrade";
    public const string ToughMission = "UI_ToughMission";
    public const string TooHard = "UI_TooHard";
    public const string Easy = "UI_Easy";
    public const string Normal = "UI_Normal";
    public const string Hard = "UI_Hard";
    public const string Completed = "UI_Completed";
    public const string BonusEarned = "UI_BonusEarned";
    public const string Locked = "UI_Locked";
    public const string HelpTitle = "UI_CareerHelpTitle";
    public const string HelpText = "UI_CareerHelpText";
    public const string Close = "UI_Close";
    public const string Garage = "UI_Garage";

    // English of every key the page uses, for a table without it.
    private static readonly Dictionary<string, string> english = new(StringComparer.Ordinal)
    {
        [MessageMissionsCompleted] = "Congratulations! You have completed every career mission.",
        [Ok] = "OK",
        [PowerNeeded] = "Power needed: %1",
        [PowerRecommended] = "Recommended power: %1",
        [HighScore] = "Best score",
        [Play] = "Play",
        [WorldX] = "World %1",
        [Goal] = "Goal",
        [Bonus] = "Bonus",
        [PlayAnyway] = "Play anyway",
        [GetNewBike] = "Get a new bike",
        [Upgrade] = "Upgrade",
        [ToughMission] = "Tough mission",
        [TooHard] = "Too hard!",
        [Easy] = "Easy",
        [Normal] = "Normal",
        [Hard] = "Hard",
        [Completed] = "Completed",
        [BonusEarned] = "Bonus earned",
        [Locked] = "Locked",
        [HelpTitle] = "How the career works",
        [HelpText] = "Finish a mission to open the next one.\nEvery mission pays cash; finish with time to spare for bonus gold.\n"
            + "The pin colour shows how hard a mission is for your bike: green easy, orange tough, red too hard.\n"
            + "Upgrade your bike or get a new one to make missions easier.",
        [Close] = "Close",
        [Garage] = "Garage",
        ["UpgradeRecommended"] = "This mission is tough for your bike. Upgrading its power is recommended.",
        ["UpgradeNeeded"] = "Your bike is too weak for this mission. Upgrade its power first.",
        ["NewBikeRecommended"] = "This mission is tough for your bike. A stronger bike is recommended.",
        ["NewBikeNeeded"] = "Your bike is too weak for this mission. You need a stronger bike.",
    };

    /// <summary>The text of a key in the current language; English when the table lacks it; the key when nothing knows it.</summary>
    public static string GetTextFromKey(string key)
    {
        string text = CoreServices.Localize(key);
        if (text.Length > 0 && text != key) return text;
        return english.TryGetValue(key, out var fallback) ? fallback : key;
    }

    /// <summary>"Power needed: %1".</summary>
    public static string GetPowerNeededText(int power) => Fill(GetTextFromKey(PowerNeeded), power);

    /// <summary>"Recommended power: %1".</summary>
    public static string GetPowerRecommendedText(int power) => Fill(GetTextFromKey(PowerRecommended), power);

    /// <summary>Tab caption: "World %1" with the 1-based world number.</summary>
    public static string GetWorldText(int worldNumber) => Fill(GetTextFromKey(WorldX), worldNumber);

    private static string Fill(string text, int value) => text.Replace("%1", value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
