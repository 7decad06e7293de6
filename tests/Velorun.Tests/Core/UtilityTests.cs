/*
 * Checks the shared helper functions: experience and price formulas, number and time formatting,
 * unit conversion, pausing, and scene loading. The formula tests are plain tables of input and
 * expected result. The others work through static state such as Time.timeScale, GameStateManager
 * and Globals, which they set before the call and inspect after it. Pausing and scene loading also
 * reach into services, so a recording audio fake and a registered loading scene show what was
 * called.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Tests.Core;

public class UtilityTests : CoreTestBase
{
    [Theory]
    [InlineData(1, 5330)]
    [InlineData(2, 8020)]
    [InlineData(10, 64100)]
    public void ExperienceToTheNextLevel(int level, int expected) => Assert.Equal(expected, Utility.CalculateExpToNextLevel(level));

    /// <summary>
    /// The reward goes on rising from one world to the next: the first mission of world 1 gives
    /// 234550, more than the 225000 of index 41 in world 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5650)]
    [InlineData(0, 41, 225000)]
    [InlineData(1, 0, 234550)]
    [InlineData(1, 35, 694800)]
    public void ExperienceOfAFirstMissionCompletionByCareerLevel(int world, int index, int expected) =>
        Assert.Equal(expected, Utility.CalculateExpRewardForMission(world, index));

    /// <summary>
    /// The price is 1 + 2 × continues used, so the first costs 1 and the sixth, with 5 used, costs
    /// 11.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(2, 5)]
    [InlineData(5, 11)]
    public void ContinuePriceGrowsByTwoGoldPerContinueUsed(int used, int expected)
    {
        GameStateManager.usedLifeCount = used;
        Assert.Equal(expected, Utility.GetContinuePrice());
    }

    /// <summary>
    /// Level 0 costs the base price, and 500 at level 1 costs 500 + 250 = 750. The odd base shows
    /// the rounding: 333 at level 2 must give 665, where exact halves would give 666.
    /// </summary>
    [Theory]
    [InlineData(500, 0, 500)]
    [InlineData(500, 1, 750)]
    [InlineData(500, 2, 1000)]
    [InlineData(750, 0, 750)]
    [InlineData(750, 1, 1125)]
    [InlineData(333, 2, 665)]
    public void UpgradePriceAddsHalfTheBasePerLevel(int basePrice, int level, int expected) =>
        Assert.Equal(expected, Utility.CalculateUpgradePrice(basePrice, level));

    /// <summary>
    /// Cash is 100 per level, doubled by the permanent bonus. Gold follows 1 + level / 10 in whole
    /// numbers, so it steps from 1 to 2 at level 10, and the bonus leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(9, false, 900, 1)]
    [InlineData(10, false, 1000, 2)]
    [InlineData(10, true, 2000, 2)]
    [InlineData(25, true, 5000, 3)]
    public void LevelRewards(int level, bool doubleCash, int cash, int gold)
    {
        PlayerStats.hasPermanentDoubleCash = doubleCash;
        Assert.Equal((cash, gold), (Utility.CalculateLevelAwardCash(level), Utility.CalculateLevelAwardGold(level)));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(1250, "1,250")]
    [InlineData(-1500, "-1,500")]
    [InlineData(1234567, "1,234,567")]
    public void MoneyInAnEnglishCulture(int value, string expected)
    {
        // IntToStr groups by the current culture, so the commas expected here need an English one.
        UseCulture("en-US");
        Assert.Equal(expected, Utility.IntToStr(value));
    }

    /// <summary>
    /// Hours do not roll over into days: 90061 = 25 × 3600 + 61 gives 25:01:01, and 100 hours take
    /// three digits. Negative input shows zero, and int.MinValue is included because negating it
    /// overflows.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(90061, "25:01:01")]
    [InlineData(360000, "100:00:00")]
    [InlineData(-5, "00:00:00")]
    [InlineData(int.MinValue, "00:00:00")]
    public void DurationsAsHoursMinutesSeconds(int seconds, string expected) => Assert.Equal(expected, Utility.SecondsToStr(seconds));

    /// <summary>
    /// The player's setting must be at least the marked quality: High shows an object marked Low,
    /// but Low hides one marked High.
    /// </summary>
    [Theory]
    [InlineData(GraphicsQuality.High, GraphicsQuality.High, true)]
    [InlineData(GraphicsQuality.High, GraphicsQuality.Low, true)]
    [InlineData(GraphicsQuality.Low, GraphicsQuality.High, false)]
    [InlineData(GraphicsQuality.Medium, GraphicsQuality.Medium, true)]
    public void AnObjectMarkedForAQualityShowsAtThatSettingAndBetter(GraphicsQuality setting, GraphicsQuality marked, bool shown)
    {
        Globals.graphicsQuality = setting;
        Assert.Equal(shown, Utility.IsGfxQualityAllowed(marked));
    }

    [Fact]
    public void SpeedsAndDistancesConvertToMiles()
    {
        // The last argument is the number of decimals compared, which allows for float rounding.
        Assert.Equal(62.1371f, Utility.KmhToMph(100f), 3);
        Assert.Equal(1.242742f, Utility.KmToMiles(2f), 5);
    }

    /// <summary>
    /// The limit itself counts as running: 0.0999 is paused and 0.1 is not.
    /// </summary>
    [Theory]
    [InlineData(0.0000001f, true)]
    [InlineData(0.0999f, true)]
    [InlineData(0.1f, false)]
    [InlineData(1f, false)]
    public void PausedMeansATimeScaleBelowATenth(float scale, bool paused)
    {
        Time.timeScale = scale;
        Assert.Equal(paused, Utility.IsGamePaused());
    }

    /// <summary>
    /// Each array is a series of pauses without a resume between them, where true also fades the
    /// music. One such pause, in whatever position, makes the resume a full FadeIn; otherwise only
    /// the effects come back.
    /// </summary>
    [Theory]
    [InlineData(new[] { false }, "FadeOutOnlySfx FadeInOnlySfx")]
    [InlineData(new[] { true }, "FadeOut FadeIn")]
    [InlineData(new[] { true, false }, "FadeOut FadeOutOnlySfx FadeIn")]
    [InlineData(new[] { false, true }, "FadeOutOnlySfx FadeOut FadeIn")]
    public void AResumeFadesBackInWhatThePausesBeforeItFadedOut(bool[] pauses, string expected)
    {
        var audio = new RecordingAudio();
        CoreServices.Audio = audio;
        foreach (bool fadeMusic in pauses) Utility.PauseGame(fadeMusic);
        Assert.Equal(Utility.PausedTimeScale, Time.timeScale);

        // One resume ends the whole series of pauses. The second pause and resume then use effects
        // only, which proves that the first resume cleared the memory of faded music.
        Utility.ResumeGame();
        Utility.PauseGame02(false);
        Utility.ResumeGame();

        Assert.Equal(expected + " FadeOutOnlySfx FadeInOnlySfx", string.Join(" ", audio.Calls));
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Utility.hasFadeOutMusic);
    }

    /// <summary>
    /// Menu names are switched in both directions to match the variant, so menuScene_1 becomes
    /// menuScene in the old one. Game scene names pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData("menuScene", false, "menuScene")]
    [InlineData("menuScene", true, "menuScene_1")]
    [InlineData("menuScene_1", false, "menuScene")]
    [InlineData("gameCityDay", true, "gameCityDay")]
    public void ScenesLoadThroughTheLoadingSceneAndMenusFollowTheVariant(string asked, bool newUi, string expected)
    {
        bool loaded = false;
        SceneRegistry.Register(Utility.LoadingSceneName, _ => loaded = true);
        CoreServices.IsNewUI = () => newUi;

        Utility.LoadScene(asked);
        // The loading scene's callback is checked only after a step of the harness. The requested
        // scene is not registered here; its name just waits in Globals.sceneToBeLoaded.
        h.Step();

        Assert.Equal(expected, Globals.sceneToBeLoaded);
        Assert.True(loaded);
    }

    [Fact]
    public void TheClassicRunStartStopsEverySoundAndLoadsTheChosenGameScene()
    {
        SceneRegistry.Register(Utility.LoadingSceneName, _ => { });
        var audio = new RecordingAudio();
        CoreServices.Audio = audio;
        GameStateManager.location = Location.Winter;
        // Evening uses the Day scene, hence gameWinterDay below.
        GameStateManager.timeOfDay = TimeOfDay.Evening;

        Utility.StartGame();

        Assert.Equal("gameWinterDay", Globals.sceneToBeLoaded);
        Assert.Equal(new[] { "StopAll True True" }, audio.Calls);
    }

    [Fact]
    public void ColoursCompareByAllFourComponents()
    {
        Assert.True(Utility.CompareColorEquality(new Color(0.5f, 0.25f, 1f, 1f), new Color(0.5f, 0.25f, 1f, 1f)));
        // Only the fourth component differs, so a comparison that left out alpha would fail here.
        Assert.False(Utility.CompareColorEquality(new Color(0.5f, 0.25f, 1f, 1f), new Color(0.5f, 0.25f, 1f, 0.5f)));
    }
}
