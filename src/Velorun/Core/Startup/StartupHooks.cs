using Velorun.Engine;

namespace Velorun.Core.Startup;

/// <summary>
/// The start-up's calls into services that other parts of the game provide: the store, video and ad wrappers, the
/// games-service wrapper and the audio manager. Each owner assigns its hook when it exists; until then the start-up
/// skips the step (the wrappers' calls have no effect anyway, and sound is simply silent).
/// </summary>
public static class StartupHooks
{
    /// <summary>Logo screen: the product table, the video wrapper and the interstitial gate start up.</summary>
    public static Action? InitStoreAndVideoWrappers;

    /// <summary>Main scene: the ad and games-service wrappers start with the app-lifetime component; an interstitial is cached.</summary>
    public static Action<MainManager>? InitAdAndGamesServices;

    /// <summary>Creates the audio manager, which registers itself in <see cref="CoreServices.Audio"/>.</summary>
    public static Action? CreateAudioManager;

    /// <summary>Starts the menu music.</summary>
    public static Action? PlayMenuMusic;

    /// <summary>The click sound every button handler plays.</summary>
    public static Action? PlayButtonClick;

    static StartupHooks() => StaticState.Register(Reset);

    private static void Reset()
    {
        InitStoreAndVideoWrappers = null;
        InitAdAndGamesServices = null;
        CreateAudioManager = null;
        PlayMenuMusic = null;
        PlayButtonClick = null;
    }
}
