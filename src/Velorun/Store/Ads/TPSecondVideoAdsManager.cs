using Velorun.Engine;

namespace Velorun.Store.Ads;

/// <summary>Wrapper over the second network's rewarded video; nothing is ever available or watched on a desktop.</summary>
public static class TPSecondVideoAdsManager
{
    /// <summary>The last video of this network was watched to the end.</summary>
    public static bool hasWatchedCompletely;

    static TPSecondVideoAdsManager() => StaticState.Register(() => hasWatchedCompletely = false);

    public static void Init() { }

    public static void ClearAllEvents() { }

    public static bool IsAdAvailable() => false;

    public static bool IsShowingAd() => false;

    public static void DisplayAd() => hasWatchedCompletely = false;

    /// <summary>The flag, which the read clears.</summary>
    public static bool HasWatchedCompletely()
    {
        bool watched = hasWatchedCompletely;
        hasWatchedCompletely = false;
        return watched;
    }
}
