using Velorun.Engine;

namespace Velorun;

/// <summary>
/// The services the core state reaches in other parts of the game: each starts as a safe stand-in and is replaced by
/// the real one when that part starts (the catalogue, the mission table, the audio manager, the text table, the
/// app-lifetime component). Set once; read by the save groups, pause and resume and the button gate.
/// </summary>
public static class CoreServices
{
    private static readonly StandInAudioSettings standInAudio = new();
    private static IAudioSettings? audio;
    private static string standInLanguage = DefaultLanguage;

    /// <summary>Language name used when nothing else decides.</summary>
    public const string DefaultLanguage = "English";

    /// <summary>The bike catalogue; null until it starts.</summary>
    public static IBikeCatalogueStore? Bikes { get; set; }

    /// <summary>The career mission table; null until it is created.</summary>
    public static IMissionTableStore? Missions { get; set; }

    /// <summary>The audio manager; a stand-in that only keeps the four settings until it registers.</summary>
    public static IAudioSettings Audio
    {
        get => audio ?? standInAudio;
        set => audio = value;
    }

    /// <summary>True once the real audio manager has registered.</summary>
    public static bool HasAudio => audio != null;

    /// <summary>User-interface seconds of this frame (frame time; while paused the real frame time, capped at 0.1 s).</summary>
    public static Func<float> SmartRealTime { get; set; } = DefaultSmartRealTime;

    /// <summary>Current language name of the text table.</summary>
    public static Func<string> GetLanguage { get; set; } = () => standInLanguage;

    /// <summary>Sets the text table's language by name.</summary>
    public static Action<string> SetLanguage { get; set; } = name => standInLanguage = name;

    /// <summary>True once the text table has registered its language accessors.</summary>
    public static bool HasLocalization { get; set; }

    /// <summary>Text of a localisation key; the stand-in answers the key itself.</summary>
    public static Func<string, string> Localize { get; set; } = key => key;

    /// <summary>Marks the games-service avatar as a guest with the given display name; null until the wrapper exists.</summary>
    public static Action<string>? SetGuestAvatar { get; set; }

    /// <summary>The newer menu variant is in use (chooses "menuScene_1" over "menuScene").</summary>
    public static Func<bool> IsNewUI { get; set; } = () => false;

    /// <summary>Puts every seam back to its stand-in (tests, and a fresh application run).</summary>
    public static void ResetToStandIns()
    {
        Bikes = null;
        Missions = null;
        audio = null;
        standInAudio.MusicVolume = 0.7f;
        standInAudio.SfxVolume = 0.7f;
        standInAudio.MusicMute = false;
        standInAudio.SfxMute = false;
        standInLanguage = DefaultLanguage;
        SmartRealTime = DefaultSmartRealTime;
        GetLanguage = () => standInLanguage;
        SetLanguage = name => standInLanguage = name;
        HasLocalization = false;
        Localize = key => key;
        SetGuestAvatar = null;
        IsNewUI = () => false;
    }

    /// <summary>The engine's frame time, or while paused the real frame time capped at 0.1 s.</summary>
    public static float DefaultSmartRealTime() =>
        Time.timeScale < Utility.PausedTimeScaleLimit ? MathF.Min(Time.unscaledDeltaTime, 0.1f) : Time.deltaTime;
}
