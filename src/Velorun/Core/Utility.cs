using System.Globalization;
using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Core;

/// <summary>Operations shared by every screen: formatting, unit conversion, pause and resume, scene loading and the economy formulas.</summary>
public static class Utility
{
    /// <summary>Time scale of a paused game: not zero, so scaled timers still tick at a crawl.</summary>
    public const float PausedTimeScale = 0.0000001f;

    /// <summary>Below this time scale the game counts as paused.</summary>
    public const float PausedTimeScaleLimit = 0.1f;

    /// <summary>Kilometres to miles (and km/h to mph).</summary>
    public const float KmToMilesFactor = 0.621371f;

    /// <summary>The scene that shows the asynchronous load of <see cref="Globals.sceneToBeLoaded"/>.</summary>
    public const string LoadingSceneName = "loadingScene";

    public const string ClassicMenuSceneName = "menuScene";
    public const string NewMenuSceneName = "menuScene_1";

    /// <summary>A pause faded the music out as well, so the resume that undoes it fades the music back in.</summary>
    public static bool hasFadeOutMusic;

    static Utility() => StaticState.Register(() => hasFadeOutMusic = false);

    /// <summary>Money as shown: group separators of the current culture, at least one digit.</summary>
    public static string IntToStr(int value) => string.Format("{0:#,###0}", value);

    /// <summary>"hh:mm:ss" with hours not wrapped at 24; a negative total shows "00:00:00".</summary>
    public static string SecondsToStr(int totalSeconds)
    {
        if (totalSeconds < 0) totalSeconds = 0;
        int hours = totalSeconds / 3600;
        int minutes = totalSeconds / 60 - hours * 60;
        int seconds = totalSeconds % 60;
        return hours.ToString("00", CultureInfo.InvariantCulture) + ":" + minutes.ToString("00", CultureInfo.InvariantCulture)
            + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    public static float KmhToMph(float value) => value * KmToMilesFactor;

    public static float KmToMiles(float value) => value * KmToMilesFactor;

    /// <summary>True when red, green, blue and alpha are each approximately equal.</summary>
    public static bool CompareColorEquality(Color a, Color b) =>
        Mathf.Approximately(a.r, b.r) && Mathf.Approximately(a.g, b.g) && Mathf.Approximately(a.b, b.b) && Mathf.Approximately(a.a, b.a);

    public static bool IsGamePaused() => Time.timeScale < PausedTimeScaleLimit;

    /// <summary>
    /// Pauses the game and fades the effects out, the music too when asked. A music fade stays owed until the next
    /// resume, even when a second pause without music fade comes first, so the music always comes back.
    /// </summary>
    public static void PauseGame(bool fadeOutMusic)
    {
        Time.timeScale = PausedTimeScale;
        hasFadeOutMusic |= fadeOutMusic;
        if (fadeOutMusic) CoreServices.Audio.FadeOut();
        else CoreServices.Audio.FadeOutOnlySfx();
    }

    public static void PauseGame02(bool fadeOutMusic) => PauseGame(fadeOutMusic);

    /// <summary>Resumes at full speed and fades back in what the pause faded out.</summary>
    public static void ResumeGame()
    {
        Time.timeScale = 1f;
        if (hasFadeOutMusic)
        {
            CoreServices.Audio.FadeIn();
            hasFadeOutMusic = false;
        }
        else
        {
            CoreServices.Audio.FadeInOnlySfx();
        }
    }

    /// <summary>Loads a scene through the loading scene; any menu scene name becomes the menu variant in use.</summary>
    public static void LoadScene(string name)
    {
        if (name.Contains(ClassicMenuSceneName, StringComparison.Ordinal))
            name = CoreServices.IsNewUI() ? NewMenuSceneName : ClassicMenuSceneName;
        Globals.sceneToBeLoaded = name;
        SceneManager.LoadScene(LoadingSceneName);
    }

    /// <summary>The classic run start: every sound stopped, then the game scene of the chosen location and time of day.</summary>
    public static void StartGame()
    {
        string scene = Globals.GameSceneName(GameStateManager.location, GameStateManager.timeOfDay);
        CoreServices.Audio.StopAll(true, true);
        LoadScene(scene);
    }

    /// <summary>Gold price of the next continue: 1, 3, 5, ... by continues used in this run.</summary>
    public static int GetContinuePrice() => GameStateManager.usedLifeCount * 2 + 1;

    public static int CalculateLevelAwardCash(int level) => PlayerStats.hasPermanentDoubleCash ? level * 200 : level * 100;

    public static int CalculateLevelAwardGold(int level) => level / 10 + 1;

    /// <summary>(480 level + 1250) level + 3600, held at the largest integer for absurd levels.</summary>
    public static int CalculateExpToNextLevel(int level) => ClampToInt((480L * level + 1250L) * level + 3600L);

    /// <summary>With n the career level number (1 to 78): (100 n + 1050) n + 4500.</summary>
    public static int CalculateExpRewardForMission(int worldIndex, int missionIndex)
    {
        long n = missionIndex + (worldIndex == 1 ? 43 : 1);
        return ClampToInt((100L * n + 1050L) * n + 4500L);
    }

    /// <summary>
    /// Cash price of the next upgrade of a bike stat at <paramref name="level"/>: the base price plus half of it per
    /// level already bought (integer halves), so 500, 750, 1000 for a base of 500. The catalogue's upgrade prices use it.
    /// </summary>
    public static int CalculateUpgradePrice(int baseUpgradePrice, int level) => baseUpgradePrice + level * (baseUpgradePrice / 2);

    /// <summary>An object marked for <paramref name="quality"/> shows at that setting and every better one.</summary>
    public static bool IsGfxQualityAllowed(GraphicsQuality quality) => (int)quality >= (int)Globals.graphicsQuality;

    private static int ClampToInt(long v) => v > int.MaxValue ? int.MaxValue : v < int.MinValue ? int.MinValue : (int)v;
}
