using Velorun.Engine;
using Velorun.Ride.Bike;

namespace Velorun.Ride.Run;

/// <summary>
/// What the run manager and the traffic call of components that do not exist yet: the weather, the effects, the menu
/// and the interstitial wrapper. Each starts as a safe no-op; its component assigns its own member here when it starts.
/// </summary>
public static class RunHooks
{
    /// <summary>Chooses the run's weather (the weather manager).</summary>
    public static Action SetRandomWeather = Nothing;

    /// <summary>The active weather's sun stands on the right (vehicle shadows fall to the left).</summary>
    public static Func<bool> IsSunOnRight = No;

    /// <summary>Rebinds the effects to a bike.</summary>
    public static Action<MotorMover> EffectsUpdateMotor = NoBike;

    /// <summary>The effects' scrape sparks, kept under the run's holder while bikes are swapped; null when none.</summary>
    public static Func<Transform?> ScrapeEffect = NoTransform;

    /// <summary>Refreshes the menu's level display.</summary>
    public static Action UpdateLevelUI = Nothing;

    /// <summary>Asks the interstitial wrapper to cache an interstitial.</summary>
    public static Action CacheInterstitial = Nothing;

    private static void Nothing() { }
    private static bool No() => false;
    private static void NoBike(MotorMover _) { }
    private static Transform? NoTransform() => null;

    static RunHooks() => StaticState.Register(Reset);

    private static void Reset()
    {
        SetRandomWeather = Nothing;
        IsSunOnRight = No;
        EffectsUpdateMotor = NoBike;
        ScrapeEffect = NoTransform;
        UpdateLevelUI = Nothing;
        CacheInterstitial = Nothing;
    }
}
