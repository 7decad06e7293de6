using Velorun.Core.Save;
using Velorun.Engine;

namespace Velorun.Core;

/// <summary>
/// The services the core state reaches elsewhere in the game. Each starts as a safe stand-in and is replaced by
/// the real one when its owner starts (the catalogue, the mission table, the audio manager, the text table, the
/// app-lifetime component). A stand-in keeps what a load gave it and hands it over when the real service registers,
/// so a start-up load that runs early loses neither the saved mutes and volumes, the language nor the selected bike.
/// </summary>
public static class CoreServices
{
    /// <summary>Language name used when nothing else decides.</summary>
    public const string DefaultLanguage = "English";

    private static readonly StandInAudioSettings standInAudio = new();
    private static IAudioSettings? audio;
    private static IBikeCatalogueStore? bikes;
    private static bool hasLocalization;
    private static string? standInLanguage;
    private static Func<string> getLanguage = StandInGetLanguage;
    private static Action<string> setLanguage = StandInSetLanguage;

    static CoreServices() => StaticState.Register(ResetToStandIns);

    /// <summary>The bike catalogue; null until it starts. Registering applies a saved selection read before it existed.</summary>
    public static IBikeCatalogueStore? Bikes
    {
        get => bikes;
        set
        {
            bikes = value;
            if (value != null) SaveManager.OnBikeCatalogueRegistered(value);
        }
    }

    /// <summary>The career mission table; null until it is created.</summary>
    public static IMissionTableStore? Missions { get; set; }

    /// <summary>The audio manager; until it registers, a stand-in that keeps the four settings and hands them over.</summary>
    public static IAudioSettings Audio
    {
        get => audio ?? standInAudio;
        set
        {
            if (audio == null && value != null && standInAudio.WasWritten)
            {
                value.MusicMute = standInAudio.MusicMute;
                value.SfxMute = standInAudio.SfxMute;
                value.MusicVolume = standInAudio.MusicVolume;
                value.SfxVolume = standInAudio.SfxVolume;
            }
            audio = value;
        }
    }

    /// <summary>True once the real audio manager has registered.</summary>
    public static bool HasAudio => audio != null;

    /// <summary>True once the text table has registered.</summary>
    public static bool HasLocalization => hasLocalization;

    /// <summary>User-interface seconds of this frame; the app-lifetime component replaces it with its own.</summary>
    public static Func<float> SmartRealTime { get; set; } = DefaultSmartRealTime;

    /// <summary>Current language name of the text table.</summary>
    public static Func<string> GetLanguage => getLanguage;

    /// <summary>Sets the text table's language by name.</summary>
    public static Action<string> SetLanguage => setLanguage;

    /// <summary>Text of a localisation key; the stand-in answers the key itself.</summary>
    public static Func<string, string> Localize { get; set; } = StandInLocalize;

    /// <summary>Marks the games-service avatar as a guest with the given display name; null until the wrapper exists.</summary>
    public static Action<string>? SetGuestAvatar { get; set; }

    /// <summary>The newer menu variant is in use (chooses "menuScene_1" over "menuScene"); set by the logo screen.</summary>
    public static Func<bool> IsNewUI { get; set; } = StandInIsNewUI;

    /// <summary>
    /// Registers the text table: its language getter and setter and its lookup by key. A language that a load gave the
    /// stand-in is handed over at once.
    /// </summary>
    public static void RegisterLocalization(Func<string> get, Action<string> set, Func<string, string> localize)
    {
        getLanguage = get;
        setLanguage = set;
        Localize = localize;
        hasLocalization = true;
        if (standInLanguage != null) set(standInLanguage);
        standInLanguage = null;
    }

    private static void ResetToStandIns()
    {
        bikes = null;
        Missions = null;
        audio = null;
        standInAudio.Reset();
        hasLocalization = false;
        standInLanguage = null;
        getLanguage = StandInGetLanguage;
        setLanguage = StandInSetLanguage;
        Localize = StandInLocalize;
        SmartRealTime = DefaultSmartRealTime;
        SetGuestAvatar = null;
        IsNewUI = StandInIsNewUI;
    }

    /// <summary>The engine's frame time, or while paused the real frame time capped at 0.1 s.</summary>
    public static float DefaultSmartRealTime() =>
        Time.timeScale < Utility.PausedTimeScaleLimit ? MathF.Min(Time.unscaledDeltaTime, 0.1f) : Time.deltaTime;

    private static string StandInGetLanguage() => standInLanguage ?? DefaultLanguage;
    private static void StandInSetLanguage(string name) => standInLanguage = name;
    private static string StandInLocalize(string key) => key;
    private static bool StandInIsNewUI() => false;
}
