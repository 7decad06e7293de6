/*
 * Checks how LanguageHelper turns a key and its arguments into a finished text. The constructor
 * registers a small dictionary as the text table, and the getters look up their text there, format
 * numbers and fill the placeholders %1 to %3. Results depend on the current culture and on
 * Globals.speedUnit, so tests that vary these set them before calling a getter. The last test
 * covers the link through which CareerTexts reads the same table.
 */
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Text;

namespace Velorun.Tests.Core.Text;

public class LanguageHelperTests : CoreTestBase
{
    /// <summary>
    /// Several entries put %2 before %1, so filling by position in the text instead of by number
    /// would fail. Values such as "Winter!" differ from their keys, which shows that a lookup took
    /// place.
    /// </summary>
    private readonly Dictionary<string, string> table = new()
    {
        ["MessageUnlockNeedCash"] = "You need %1 more cash to unlock this.",
        ["RequireLevel"] = "Level %1 required",
        ["Y_Distance_in_X_Secs"] = "Ride %2 km in %1 seconds",
        ["Y_Distance_in_X_Secs_Miles"] = "Ride %2 miles in %1 seconds",
        ["Y_Overtakes_in_X_Secs"] = "Make %2 overtakes in %1 seconds",
        ["Finish_in_Time"] = "Reach the finish in time",
        ["MessageStoreSellCash"] = "You need %1 more cash. Get %2 cash for %3?",
        ["CloudSummarySmallLetters"] = "%1 | %2 | %3",
        ["MissionX"] = "Mission %1",
        ["Winter"] = "Winter!",
        ["TwoWay"] = "Two-way",
        ["Low"] = "Low quality",
    };

    private string language = "English";

    public LanguageHelperTests()
    {
        // A key missing from the table answers itself. The lambdas read the fields at call time,
        // so a test may change the table after registration.
        CoreServices.RegisterLocalization(() => language, n => language = n, key => table.TryGetValue(key, out var t) ? t : key);
        // Thousands and decimal separators come from the culture, so it is fixed here to keep
        // results independent of the machine.
        UseCulture("en-US");
    }

    /// <summary>
    /// Each row holds the text, the number of arguments in use, the three arguments and the
    /// expected result. In "%%1" the first sign is literal and %1 becomes 2; the resulting "%2" is
    /// not filled again. "%10" is read as %1 followed by a 0, and a null argument fills in as empty
    /// text.
    /// </summary>
    public static TheoryData<string, int, string?, string?, string?, string> Fills => new()
    {
        // every occurrence of a placeholder is filled
        { "%1 and %1 again", 1, "A", null, null, "A and A again" },
        // placeholders beyond the getter's arguments and texts without them are left as written
        { "only %1, not %2", 1, "A", null, null, "only A, not %2" },
        { "no placeholder", 2, "A", "B", null, "no placeholder" },
        { "%3-%2-%1", 3, "a", "b", "c", "c-b-a" },
        // one pass: text an argument brings in is never filled again
        { "%1 then %2", 2, "50%2", "X", null, "50%2 then X" },
        { "%%1", 2, "2", "B", null, "%2" },
        { "100% sure, %1%", 1, "really", null, null, "100% sure, really%" },
        { "%10", 1, "A", null, null, "A0" },
        { "%1", 1, null, null, null, "" },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void PlaceholdersAreFilledInOnePass(string text, int count, string? a1, string? a2, string? a3, string expected) =>
        Assert.Equal(expected, LanguageHelper.Fill(text, count, a1, a2, a3));

    /// <summary>
    /// 25000 takes the separator of the culture, but level 1200 must stay without one in both.
    /// </summary>
    [Theory]
    [InlineData("en-US", "You need 25,000 more cash to unlock this.", "Level 1200 required")]
    [InlineData("de-DE", "You need 25.000 more cash to unlock this.", "Level 1200 required")]
    public void MoneyIsGroupedByTheCultureWhileLevelsArePlainDigits(string culture, string cash, string level)
    {
        UseCulture(culture);

        Assert.Equal(cash, LanguageHelper.GetMessageUnlockNeedCashText(25000));
        Assert.Equal(level, LanguageHelper.GetRequireLevelText(1200));
        Assert.Equal("Level 12 required", LanguageHelper.GetRequireLevelText(12));
    }

    /// <summary>
    /// Mph picks the table entry ending in _Miles and shows one decimal: 8 km × 0.621371 = 4.97,
    /// shown as 5.0. Kmh keeps the whole number. The seconds fill %1 and the distance fills %2,
    /// although the distance comes first in the text.
    /// </summary>
    [Theory]
    [InlineData(SpeedUnit.Mph, "en-US", 8, "Ride 5.0 miles in 90 seconds")]
    [InlineData(SpeedUnit.Mph, "de-DE", 8, "Ride 5,0 miles in 90 seconds")]
    [InlineData(SpeedUnit.Mph, "en-US", 1, "Ride 0.6 miles in 90 seconds")]
    [InlineData(SpeedUnit.Kmh, "en-US", 8, "Ride 8 km in 90 seconds")]
    public void TheDistanceGoalFollowsTheSpeedUnit(SpeedUnit unit, string culture, int km, string expected)
    {
        UseCulture(culture);
        Globals.speedUnit = unit;

        Assert.Equal(expected, LanguageHelper.GetMissionDistanceText(90, km));
    }

    [Fact]
    public void ThreePlaceholderTextsTakeMoneyMoneyAndThePriceTextUnchanged()
    {
        // The price text itself contains %2 and must come through untouched, while both money
        // amounts are grouped.
        Assert.Equal("You need 1,500 more cash. Get 10,000 cash for %2 $0.99?",
            LanguageHelper.GetMessageStoreSellCashText(1500, 10000, "%2 $0.99"));
        Assert.Equal("1,000 | 20 | 3", LanguageHelper.GetCloudSummaryText("1,000", "20", "3"));
    }

    [Fact]
    public void EnumerationGettersUseTheValueNameAsKeyAndUnknownKeysAnswerWhatTheTableAnswers()
    {
        Assert.Equal("Winter!", LanguageHelper.GetLocationText(Location.Winter));
        Assert.Equal("Two-way", LanguageHelper.GetDifficultyModeText(DifficultyMode.TwoWay));
        Assert.Equal("Low quality", LanguageHelper.GetGraphicsQualityText(GraphicsQuality.Low));
        // Night has no entry in the table, so the value name used as key comes back.
        Assert.Equal("Night", LanguageHelper.GetTimeOfDayText(TimeOfDay.Night));
        Assert.Equal("UpgradeNeeded", LanguageHelper.GetTextFromKey("UpgradeNeeded"));
    }

    [Fact]
    public void TheCareerTextsComeFromTheTableOnceRegistered()
    {
        // Register connects CareerTexts to this table, so it has to run before the career getters
        // are called.
        LanguageHelper.Register();

        Assert.Equal("Make 12 overtakes in 30 seconds", CareerTexts.GetMissionOvertakeText(30, 12));
        Assert.Equal("Reach the finish in time", CareerTexts.GetMissionFinishInTimeText());
        Assert.Equal("Mission 43", CareerTexts.GetMissionXText(43));

        // The new text must show without registering again, so CareerTexts may not keep a text it
        // has looked up before.
        table["Y_Overtakes_in_X_Secs"] = "%2 Überholungen in %1 s";
        Assert.Equal("12 Überholungen in 30 s", CareerTexts.GetMissionOvertakeText(30, 12));
    }
}
