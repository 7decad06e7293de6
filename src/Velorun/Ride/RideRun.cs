using Velorun.Engine;
using Velorun.Ride.Bike;

namespace Velorun.Ride;

/// <summary>
/// The run manager and the traffic manager as the bike and the input call them. Until those exist each hook is a safe
/// stand-in; their components assign their own members here when they start.
/// </summary>
public static class RideRun
{
    /// <summary>The run's lane layout; null while there is none (the bike then counts as in lane 0, own side).</summary>
    public static Func<ILaneLayout?> GetLaneLayout = NoLayout;

    /// <summary>True from set-up until the first 3-2-1 countdown of the run ends.</summary>
    public static Func<bool> IsOnFirstCountdown = No;

    /// <summary>Records the displayed speed at a crash.</summary>
    public static Action<float> SetSpeedOnCrash = Ignore;

    /// <summary>The first-run tutorial is at its brake stage.</summary>
    public static Func<bool> IsBrakeTutorialStage = No;

    /// <summary>Ends the first-run tutorial (stage over).</summary>
    public static Action EndTutorial = Nothing;

    /// <summary>Adds seconds to the run's time left.</summary>
    public static Action<float> AddTimeLeft = Ignore;

    /// <summary>Parks the vehicles a bike put back on the road would pass through in the given seconds of blinking.</summary>
    public static Action<MotorMover, float> ClearWayForBlink = IgnoreWay;

    private static ILaneLayout? NoLayout() => null;
    private static bool No() => false;
    private static void Ignore(float _) { }
    private static void Nothing() { }
    private static void IgnoreWay(MotorMover _, float __) { }

    static RideRun() => StaticState.Register(Reset);

    /// <summary>Every hook back to its stand-in (the traffic or the run manager that set them goes).</summary>
    public static void Reset()
    {
        GetLaneLayout = NoLayout;
        IsOnFirstCountdown = No;
        SetSpeedOnCrash = Ignore;
        IsBrakeTutorialStage = No;
        EndTutorial = Nothing;
        AddTimeLeft = Ignore;
        ClearWayForBlink = IgnoreWay;
    }
}
