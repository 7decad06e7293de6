using Velorun.Engine;

namespace Velorun.Core.Startup;

/// <summary>
/// The app-lifetime component of "mainScene": it creates the app-wide services, runs the start-up load once, sends the
/// game on to the menu through the loading scene and stays for the whole run. Every frame it measures the real frame
/// time, which gives the user-interface clock (<see cref="SmartRealTime"/>), reopens the button gate on that clock and
/// counts the time since the last menu interstitial.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class MainManager : Behaviour
{
    /// <summary>Longest user-interface step while paused, so a stall does not make panels jump.</summary>
    public const float PausedStepCap = 0.1f;

    /// <summary>Real time since start-up at the previous frame.</summary>
    public float lastRealTime;

    /// <summary>Real seconds of the last frame.</summary>
    public static float realtime;

    private static MainManager? current;
    private static readonly Func<float> smartRealTime = () => SmartRealTime;
    private bool refused;

    /// <summary>The running app-lifetime component, if any.</summary>
    public static MainManager? Current => current;

    /// <summary>
    /// The user-interface time step: the engine's frame time, or while the game is paused the real frame time capped
    /// at <see cref="PausedStepCap"/>. The button gate, the panel movers and the audio fades step by it.
    /// </summary>
    public static float SmartRealTime => Utility.IsGamePaused() ? MathF.Min(PausedStepCap, realtime) : Time.deltaTime;

    protected override void Awake()
    {
        if (current != null && current != this)
        {
            // Two would each run the start-up load and each send the game to the menu.
            Log.Warning("A second app-lifetime component was built; it is removed and the first one stays");
            refused = true;
            Destroy(gameObject);
            return;
        }
        current = this;
        DontDestroyOnLoad(gameObject);
        CoreServices.SmartRealTime = smartRealTime;
        AppServices.Create();
        StartupHooks.InitAdAndGamesServices?.Invoke(this);
        Globals.InitializeSettings();
        lastRealTime = Time.realtimeSinceStartup;
    }

    protected override void Start()
    {
        if (refused) return;
        Utility.LoadScene(Utility.ClassicMenuSceneName);
    }

    protected override void Update()
    {
        if (refused) return;
        float now = Time.realtimeSinceStartup;
        realtime = now - lastRealTime;
        lastRealTime = now;
        float ui = SmartRealTime;
        MenuGlobals.UpdateButtonGate(ui);
        Globals.timeElapsedSinceLastMenuAd += ui;
    }

    protected override void OnDestroy()
    {
        if (current != this) return;
        current = null;
        if (CoreServices.SmartRealTime == smartRealTime) CoreServices.SmartRealTime = CoreServices.DefaultSmartRealTime;
    }

    static MainManager() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        current = null;
        realtime = 0f;
    }
}
