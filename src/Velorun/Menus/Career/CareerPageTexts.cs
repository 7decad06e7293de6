using System.Globalization;
using Velorun.Core.Text;

namespace Velorun.Menus.Career;

/// <summary>
/// Keys of the career page's own captions (tabs, buttons, reward card, warning and help) and the one caption with a
/// number in it; the texts come from the text table through <see cref="LanguageHelper"/>.
/// </summary>
public static class CareerPageTexts
{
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

    /// <summary>Tab caption: "World %1" with the 1-based world number.</summary>
    public static string GetWorldText(int worldNumber) =>
        LanguageHelper.Fill(LanguageHelper.GetTextFromKey(WorldX), 1, worldNumber.ToString(CultureInfo.InvariantCulture), null, null);
}
