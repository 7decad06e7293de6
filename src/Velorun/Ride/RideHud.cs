using Velorun.Engine;
using Velorun.Hud;
using Velorun.Ride.Bike;
using Velorun.Ride.Traffic;

namespace Velorun.Ride;

/// <summary>
/// The HUD as the ride calls it: the bike, the input, the cameras, the run manager and the traffic reach the HUD only
/// here. Until the HUD component exists each hook is a safe no-op; the HUD assigns its own methods here when it starts
/// (once: these are read every frame and never allocate).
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

    /// <summary>The bike the run manager put on the road (a run set up again, another bike).</summary>
    public static Action<MotorMover> UpdateMotor = IgnoreBike;

    /// <summary>Failed tries of the current career mission in a row (its traffic thins with them); 0 without a HUD.</summary>
    public static Func<int> FailTimes = NoFails;

    /// <summary>The combo readout's text.</summary>
    public static Action<string> SetComboText = IgnoreText;

    /// <summary>A close-call text rising: its tint, the text, where, from the bottom (a wheelie), with the seconds' sign (career).</summary>
    public static Action<CloseCallTint, string, CloseCallLocation, bool, bool> AnimateCloseCall = IgnoreCloseCall;

    /// <summary>The first-run tutorial's rear and front car as the traffic placed them; one not placed is null and leaves the HUD's.</summary>
    public static Action<TrafficVehicle?, TrafficVehicle?> TutorialCarsPlaced = IgnoreCars;

    private static void Nothing() { }
    private static bool No() => false;
    private static void IgnoreBike(MotorMover _) { }
    private static int NoFails() => 0;
    private static void IgnoreText(string _) { }
    private static void IgnoreCloseCall(CloseCallTint tint, string text, CloseCallLocation where, bool fromBottom, bool seconds) { }
    private static void IgnoreCars(TrafficVehicle? rear, TrafficVehicle? front) { }

    static RideHud() => StaticState.Register(Reset);

    /// <summary>Every hook back to its no-op (the HUD that set them goes).</summary>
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
        UpdateMotor = IgnoreBike;
        FailTimes = NoFails;
        SetComboText = IgnoreText;
        AnimateCloseCall = IgnoreCloseCall;
        TutorialCarsPlaced = IgnoreCars;
    }
}
