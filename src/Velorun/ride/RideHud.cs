using Velorun.Engine;

namespace Velorun;

/// <summary>
/// The HUD as the bike, the input and the cameras call it. Until the HUD component exists each hook is a safe no-op;
/// the HUD assigns its own methods here when it starts (once: these are read every frame and never allocate).
/// </summary>
public static class RideHud
{
    /// <summary>The single end-of-run entry (the crash calls it).</summary>
    public static Action HandleGameOver = Nothing;

    /// <summary>The screen effect of a crash.</summary>
    public static Action StartCrashEffect = Nothing;

    /// <summary>The pause button's handler.</summary>
    public static Action OnPauseButtonClicked = Nothing;

    /// <summary>The results screen is up (the bike and camera keep moving under it).</summary>
    public static Func<bool> IsResultsScreenUp = No;

    /// <summary>The revive panel in its stall mode (a stalled bike).</summary>
    public static Action ShowStallRevive = Nothing;

    /// <summary>The brake tutorial's popup was shown in this run.</summary>
    public static Func<bool> BrakeTutorialShown = No;

    /// <summary>The brake tutorial's panel is on screen.</summary>
    public static Func<bool> IsBrakeTutorialPanelShown = No;

    /// <summary>Closes the brake tutorial's panel.</summary>
    public static Action CloseBrakeTutorialPanel = Nothing;

    /// <summary>Seconds the brake was held during the brake prompt; the HUD resets it with the run.</summary>
    public static float brakeTime;

    /// <summary>The reward of a finished brake tutorial: "+20" at the centre, the perfect toast, the pair sped up.</summary>
    public static Action ShowBrakeTutorialReward = Nothing;

    /// <summary>Asks for the full-screen house ad after a crash; false when none may be shown.</summary>
    public static Func<bool> TryShowCrashAd = No;

    private static void Nothing() { }
    private static bool No() => false;

    static RideHud() => StaticState.Register(Reset);

    /// <summary>Every hook back to its no-op (tests).</summary>
    public static void Reset()
    {
        HandleGameOver = Nothing;
        StartCrashEffect = Nothing;
        OnPauseButtonClicked = Nothing;
        IsResultsScreenUp = No;
        ShowStallRevive = Nothing;
        BrakeTutorialShown = No;
        IsBrakeTutorialPanelShown = No;
        CloseBrakeTutorialPanel = Nothing;
        brakeTime = 0f;
        ShowBrakeTutorialReward = Nothing;
        TryShowCrashAd = No;
    }
}
