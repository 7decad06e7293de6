using Velorun.Engine;

namespace Velorun.Hud.Seams;

/// <summary>
/// The house-ad videos the results and the continue offer ask for (the free continue, the double reward, the skip by
/// video). The house-ad tool plays no video: a request answers at once with its failure, and no video can grant
/// anything, so the buttons that only a video can pay are not shown. The house-ad facade assigns its own here.
/// </summary>
public static class HudHouseAds
{
    /// <summary>A house-ad video could be watched to the end (false: every request fails at once).</summary>
    public static Func<bool> CanGrantVideo = No;

    /// <summary>Requests a house-ad video: success when it was watched, failure when it failed or was closed.</summary>
    public static Action<Action, Action> ShowVideo = FailAtOnce;

    /// <summary>A countdown ended and the run is under way (the house-ad facade may put up its in-run banner).</summary>
    public static Action CountdownEnded = Nothing;

    private static bool No() => false;
    private static void Nothing() { }
    private static void FailAtOnce(Action success, Action failure) => failure();

    static HudHouseAds() => StaticState.Register(Reset);

    private static void Reset()
    {
        CanGrantVideo = No;
        ShowVideo = FailAtOnce;
        CountdownEnded = Nothing;
    }
}
