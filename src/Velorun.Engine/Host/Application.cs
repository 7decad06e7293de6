namespace Velorun.Engine;

/// <summary>Languages the system can report, by name as the game's language table uses them.</summary>
public enum SystemLanguage
{
    Unknown, English, Turkish, Danish, Dutch, French, German, Hungarian, Italian, Polish, Portuguese, Romanian,
    Russian, Spanish, Swedish, Indonesian, Hindi, Chinese, ChineseSimplified, ChineseTraditional, Japanese, Korean,
}

/// <summary>Application-wide facts and requests: quitting, focus, the data folder and the system language.</summary>
public static class Application
{
    private static readonly string defaultDataPath = Path.Combine(Path.GetTempPath(), "velorun");

    static Application() => StaticState.Register(Reset);

    /// <summary>Asks the loop to end after this frame; the quit path saves.</summary>
    public static void Quit() => QuitRequested = true;

    public static bool QuitRequested { get; internal set; }

    public static bool isFocused { get; internal set; }

    /// <summary>True when running on the null backend.</summary>
    public static bool isHeadless { get; internal set; }

    /// <summary>
    /// True while nothing the frame makes is seen or heard (a headless run that no one watches): the UI lays out its
    /// hit boxes but fills no geometry, particle systems keep their play state but hold no particles, and the mixer
    /// advances every playback position without making samples. Logic sees the same state either way. Off by
    /// default, so a headless test still gets what would be drawn and heard.
    /// </summary>
    public static bool presentationSkipped { get; set; }

    /// <summary>The folder for saves, logs and screenshots.</summary>
    public static string persistentDataPath { get; set; } = defaultDataPath;

    /// <summary>Frames per second the window loop aims at (the logic tick stays 60 Hz).</summary>
    public static int targetFrameRate { get; set; }

    /// <summary>The system language from LANGUAGE / LC_ALL / LC_MESSAGES / LANG; a test or --lang may override it.</summary>
    public static SystemLanguage systemLanguage { get; set; }

    private static void Reset()
    {
        QuitRequested = false;
        isFocused = true;
        isHeadless = true;
        presentationSkipped = false;
        persistentDataPath = defaultDataPath;
        targetFrameRate = 60;
        systemLanguage = DetectLanguage();
    }

    public static SystemLanguage DetectLanguage()
    {
        string? lang = null;
        foreach (var v in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            lang = Environment.GetEnvironmentVariable(v);
            if (!string.IsNullOrEmpty(lang) && lang != "C" && lang != "POSIX") break;
            lang = null;
        }
        return FromCode(lang ?? System.Globalization.CultureInfo.CurrentUICulture.Name);
    }

    /// <summary>Maps a locale code such as "de_DE.UTF-8" or "zh-CN" to a language.</summary>
    public static SystemLanguage FromCode(string code)
    {
        var c = code.ToLowerInvariant();
        int cut = c.IndexOfAny(new[] { '.', '@', ':' });
        if (cut >= 0) c = c[..cut];
        string two = c.Length >= 2 ? c[..2] : c;
        return two switch
        {
            "en" => SystemLanguage.English, "tr" => SystemLanguage.Turkish, "da" => SystemLanguage.Danish,
            "nl" => SystemLanguage.Dutch, "fr" => SystemLanguage.French, "de" => SystemLanguage.German,
            "hu" => SystemLanguage.Hungarian, "it" => SystemLanguage.Italian, "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese, "ro" => SystemLanguage.Romanian, "ru" => SystemLanguage.Russian,
            "es" => SystemLanguage.Spanish, "sv" => SystemLanguage.Swedish, "id" => SystemLanguage.Indonesian,
            "hi" => SystemLanguage.Hindi, "ja" => SystemLanguage.Japanese, "ko" => SystemLanguage.Korean,
            "zh" => c.Contains("tw") || c.Contains("hk") || c.Contains("hant") ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified,
            _ => SystemLanguage.Unknown,
        };
    }
}

/// <summary>The window's size in pixels as of this frame.</summary>
public static class Screen
{
    static Screen() => StaticState.Register(Reset);

    public static int width { get; internal set; }
    public static int height { get; internal set; }

    /// <summary>Height in pixels of the display the window opened on (a desktop window is smaller than its display;
    /// 720 headless).</summary>
    public static int displayHeight { get; internal set; }

    /// <summary>Asked for by the settings; the window toggles it.</summary>
    public static bool fullScreen { get; internal set; }

    private static void Reset()
    {
        width = 1280;
        height = 720;
        displayHeight = 720;
        fullScreen = false;
    }
}
