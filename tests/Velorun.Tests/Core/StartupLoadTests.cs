/*
 * Checks which settings, selections and language are in force after start-up, both on an empty
 * save and after a restart. The save tests share one path: set static state, write it through
 * SaveManager, call Restart, then run Globals.InitializeSettings and compare. Services such as
 * audio, bikes and localization are reached through CoreServices, and the order in which they are
 * registered relative to the load is itself tested in both directions. Language has its own entry
 * point, SaveManager.LoadLanguage, which falls back to the system language.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Engine;

namespace Velorun.Tests.Core;

public class StartupLoadTests : CoreTestBase
{
    // A desktop window of 720 pixels on a display of the height given: the display decides.
    private static void SetDisplayHeight(int height)
    {
        // The window height stays the same in each case, so the differing results can only come
        // from the display height.
        Screen.height = 720;
        Screen.displayHeight = height;
    }

    /// <summary>
    /// The rows pin the lower boundary exactly: 499 gives Low and 500 gives Medium. The upper one
    /// is only bracketed, since 720 is still Medium and 1080 is already High.
    /// </summary>
    [Theory]
    [InlineData(720, GraphicsQuality.Medium)]
    [InlineData(1080, GraphicsQuality.High)]
    [InlineData(1440, GraphicsQuality.High)]
    [InlineData(500, GraphicsQuality.Medium)]
    [InlineData(499, GraphicsQuality.Low)]
    [InlineData(480, GraphicsQuality.Low)]
    public void AFreshInstallStartsWithDefaultsByDisplayHeight(int height, GraphicsQuality expected)
    {
        SetDisplayHeight(height);
        // The volumes and the music mute start away from the expected defaults, so the later
        // comparison proves that the load overwrites them in the service.
        var audio = new RecordingAudio { MusicVolume = 0.2f, SfxVolume = 0.1f, MusicMute = true };
        CoreServices.Audio = audio;

        Globals.InitializeSettings();

        Assert.Equal(expected, Globals.graphicsQuality);
        Assert.Equal(expected == GraphicsQuality.High, Globals.showWeatherEffects);
        Assert.Equal((0.7f, 0.7f, false, false), (audio.MusicVolume, audio.SfxVolume, audio.MusicMute, audio.SfxMute));
        Assert.Equal(30, GameStateManager.trafficDensityForRelaxMode);
        // Career is the work of the load: StateHolderTests finds Endless in a run that has not
        // called InitializeSettings.
        Assert.Equal(GameMode.Career, GameStateManager.gameMode);
        Assert.Equal(1, PlayerStats.level);
        Assert.Equal(Globals.gloveCount, Globals.gloveOwningList.Count);
    }

    [Fact]
    public void ARestartForcesCareerButKeepsTheSavedDirectionLocationAndTime()
    {
        // Endless is saved on purpose, so that Career after the restart can only come from the
        // load overriding the stored mode, while the other three selections must come back as
        // saved.
        GameStateManager.gameMode = GameMode.Endless;
        GameStateManager.difficultyMode = DifficultyMode.TwoWay;
        GameStateManager.location = Location.City;
        GameStateManager.timeOfDay = TimeOfDay.Night;
        SaveManager.SaveSelections();
        Prefs.SetInt(SaveManager.NextMissionKey, 1);

        Restart();
        Globals.InitializeSettings();

        Assert.Equal((GameMode.Career, DifficultyMode.TwoWay, Location.City, TimeOfDay.Night),
            (GameStateManager.gameMode, GameStateManager.difficultyMode, GameStateManager.location, GameStateManager.timeOfDay));
        // The forced mode is also written back to the save. The default of -1 makes a missing
        // entry fail instead of passing for a real mode.
        Assert.Equal((int)GameMode.Career, SaveHelper.LoadInt(SaveConstants.lastSelectedGameMode, -1));
        // The entry held 1 before the restart, and the load must store 0 in it; with -1 as
        // default, a deleted key would not pass.
        Assert.Equal(0, Prefs.GetInt(SaveManager.NextMissionKey, -1));
    }

    [Fact]
    public void ServicesRegisteredBeforeTheLoadReceiveTheSavedMutesLanguageAndBike()
    {
        var audio = new RecordingAudio();
        CoreServices.Audio = audio;
        // SaveSettings takes the audio values from the registered service, so they have to be set
        // on it before the save.
        audio.MusicMute = true;
        audio.SfxVolume = 0.35f;
        SaveManager.SaveSettings();
        GameStateManager.selectedMotorIndex = 2;
        var bikes = new FakeBikeCatalogue(1, 5, 9);
        // Bikes[2] is replaced by a copy marked as owned before index 2 is saved. The catalogue
        // registered after the restart is built anew and not marked by hand.
        bikes.Bikes[2] = bikes.Bikes[2] with { isOwned = true };
        CoreServices.Bikes = bikes;
        SaveManager.SaveSelectedMotorIndex();

        Restart();
        // New fakes carry nothing over from the first run, so what they hold after
        // InitializeSettings came from the save. They are registered before the load here; the
        // next test registers them after it.
        var audio2 = new RecordingAudio();
        CoreServices.Audio = audio2;
        CoreServices.Bikes = new FakeBikeCatalogue(1, 5, 9);
        Globals.InitializeSettings();

        Assert.True(audio2.MusicMute);
        Assert.Equal(0.35f, audio2.SfxVolume);
        Assert.Equal(2, GameStateManager.selectedMotorIndex);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void ServicesThatRegisterAfterTheLoadStillGetTheSavedValues()
    {
        CoreServices.Audio = new RecordingAudio { SfxMute = true, MusicVolume = 0.4f };
        SaveManager.SaveSettings();
        Prefs.SetString("unrelated", "x");
        var bikes = new FakeBikeCatalogue(1, 5, 9);
        bikes.Bikes[1] = bikes.Bikes[1] with { isOwned = true };
        CoreServices.Bikes = bikes;
        GameStateManager.selectedMotorIndex = 1;
        SaveManager.SaveSelectedMotorIndex();
        CoreServices.SetLanguage("German");
        SaveManager.SaveLanguage();

        Restart();
        // Both loads run while no audio, bikes or localization have been registered since the
        // restart, so the saved values have to wait and be handed over at registration.
        SaveManager.LoadLanguage();
        Globals.InitializeSettings();
        var lateAudio = new RecordingAudio();
        CoreServices.Audio = lateAudio;
        CoreServices.Bikes = new FakeBikeCatalogue(1, 5, 9);
        // The getter answers English until the setter has been called, so German in this variable
        // proves that RegisterLocalization passed the saved language on.
        string? tableLanguage = null;
        CoreServices.RegisterLocalization(() => tableLanguage ?? "English", n => tableLanguage = n, k => k);

        Assert.True(lateAudio.SfxMute);
        Assert.Equal(0.4f, lateAudio.MusicVolume);
        Assert.Equal(1, GameStateManager.selectedMotorIndex);
        Assert.Equal("German", tableLanguage);
    }

    /// <summary>
    /// Both Chinese variants share one game language, while Unknown and Hindi fall back to English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Unknown, "English")]
    [InlineData(SystemLanguage.ChineseTraditional, "Chinese")]
    [InlineData(SystemLanguage.ChineseSimplified, "Chinese")]
    [InlineData(SystemLanguage.German, "German")]
    [InlineData(SystemLanguage.Turkish, "Turkish")]
    [InlineData(SystemLanguage.Hindi, "English")]
    [InlineData(SystemLanguage.English, "English")]
    public void WithoutASavedLanguageTheSystemLanguageDecidesAndIsSaved(SystemLanguage system, string expected)
    {
        // The system language is static and would leak into later tests, so the finally block puts
        // it back even when an assertion throws.
        var old = Application.systemLanguage;
        try
        {
            Application.systemLanguage = system;
            SaveManager.LoadLanguage();

            Assert.Equal(expected, CoreServices.GetLanguage());
            Assert.Equal(expected, SaveHelper.LoadString(SaveConstants.language, ""));
        }
        finally { Application.systemLanguage = old; }
    }

    /// <summary>
    /// French as system language tells two fallbacks apart: a rejected saved name must lead to the
    /// system language, not straight to English.
    /// </summary>
    [Theory]
    [InlineData("Korean", "Korean")]
    [InlineData("Klingon", "French")]
    [InlineData("None", "French")]
    public void ASavedLanguageWinsUnlessItIsNoLanguageOfTheGame(string saved, string expected)
    {
        var old = Application.systemLanguage;
        try
        {
            Application.systemLanguage = SystemLanguage.French;
            SaveHelper.SaveString(SaveConstants.language, saved);
            SaveManager.LoadLanguage();
            Assert.Equal(expected, CoreServices.GetLanguage());
        }
        finally { Application.systemLanguage = old; }
    }

    [Fact]
    public void TheGuestAvatarIsNamedFromTheTextTable()
    {
        string? guest = null;
        // Only the key Guest is translated and other keys answer themselves, so Gast can reach the
        // callback only through the table lookup. Both registrations must precede
        // InitializeSettings.
        CoreServices.RegisterLocalization(() => "German", _ => { }, k => k == "Guest" ? "Gast" : k);
        CoreServices.SetGuestAvatar = name => guest = name;

        Globals.InitializeSettings();

        Assert.Equal("Gast", guest);
    }
}
