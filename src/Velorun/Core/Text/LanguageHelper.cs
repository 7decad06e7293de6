using System.Globalization;
using System.Text;
using Velorun.Core.Career;
using Velorun.Core.Enums;

namespace Velorun.Core.Text;

/// <summary>
/// One getter per text that code shows: the getter names the key, asks the text table for the current language's
/// text and fills "%1" to "%3" with its arguments. The replacement is a single pass over the table's text, so an
/// argument that itself contains "%2" stays as it is. Money and currency counts are grouped as
/// <see cref="Utility.IntToStr"/> writes them, other integers are plain digits.
/// </summary>
public static partial class LanguageHelper
{
    // One thread builds texts; the builder is reused so filling a text allocates only its result.
    private static readonly StringBuilder builder = new(128);

    /// <summary>Points the career's goal and bonus texts at the text table's getters.</summary>
    public static void Register()
    {
        CareerTexts.GetMissionFinishInTimeText = GetMissionFinishInTimeText;
        CareerTexts.GetMissionOvertakeText = GetMissionOvertakeText;
        CareerTexts.GetMissionMaxComboText = GetMissionMaxComboText;
        CareerTexts.GetMissionDistanceText = GetMissionDistanceText;
        CareerTexts.GetMissionCompleteEarlyText = GetMissionCompleteEarlyText;
        CareerTexts.GetMissionXText = GetMissionXText;
    }

    /// <summary>The table's text for any key, without placeholders filled.</summary>
    public static string GetTextFromKey(string key) => Text(key);

    public static string GetGraphicsQualityText(GraphicsQuality value) => Text(value.ToString());
    public static string GetGameModeText(GameMode value) => Text(value.ToString());
    public static string GetDifficultyModeText(DifficultyMode value) => Text(value.ToString());
    public static string GetLocationText(Location value) => Text(value.ToString());
    public static string GetTimeOfDayText(TimeOfDay value) => Text(value.ToString());

    private static string Text(string key)
    {
        if (key == null)
        {
            Engine.Log.Warning("LanguageHelper: text asked for a null key");
            return "";
        }
        return CoreServices.Localize(key) ?? key;
    }

    private static string Text(string key, string a1) => Fill(Text(key), 1, a1, null, null);
    private static string Text(string key, string a1, string a2) => Fill(Text(key), 2, a1, a2, null);
    private static string Text(string key, string a1, string a2, string a3) => Fill(Text(key), 3, a1, a2, a3);

    /// <summary>Money and currency counts: grouped digits of the current culture.</summary>
    private static string Money(int value) => Utility.IntToStr(value);

    /// <summary>Levels, seconds and other counts: plain decimal digits.</summary>
    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Replaces every "%1" .. "%n" (n = <paramref name="count"/>, at most 3) in one pass; text an argument brings
    /// in is never scanned again, and a placeholder beyond the arguments given stays as written.
    /// </summary>
    internal static string Fill(string text, int count, string? a1, string? a2, string? a3)
    {
        if (count <= 0 || text.IndexOf('%') < 0) return text;
        var sb = builder.Clear();
        int last = text.Length - 1;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '%' && i < last)
            {
                int n = text[i + 1] - '0';
                if (n >= 1 && n <= count && n <= 3)
                {
                    sb.Append(n == 1 ? a1 : n == 2 ? a2 : a3);
                    i++;
                    continue;
                }
            }
            sb.Append(c);
        }
        return sb.ToString();
    }
}
