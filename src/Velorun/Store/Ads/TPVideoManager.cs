using Velorun.Engine;

namespace Velorun.Store.Ads;

/// <summary>Picks the network a rewarded video comes from and alternates between them after each display.</summary>
public static class TPVideoManager
{
    public static VideoAdType curVideoAd = VideoAdType.SecondAds;

    /// <summary>Flips between 0 and 1 with each display.</summary>
    public static int videoOrder;

    public static void Init() { }

    public static void ClearAllEvents() { }

    public static void OnVideoCompleted() { }

    /// <summary>True when the first network has a video (asked for one first when it had none).</summary>
    public static bool IsAdAvailable()
    {
        if (!TPAdmobManager.IsAdAvailable()) TPAdmobManager.RequestVideoAd();
        if (!TPAdmobManager.IsAdAvailable()) return false;
        curVideoAd = VideoAdType.Admob;
        return true;
    }

    public static void DisplayAd()
    {
        if (curVideoAd == VideoAdType.SecondAds) TPSecondVideoAdsManager.DisplayAd();
        else TPAdmobManager.DisplayAd();
        videoOrder = (videoOrder + 1) % 2;
    }

    public static bool HasWatchedCompletely() =>
        curVideoAd == VideoAdType.Admob ? TPAdmobManager.HasWatchedCompletely() : TPSecondVideoAdsManager.HasWatchedCompletely();

    static TPVideoManager() => StaticState.Register(Reset);

    private static void Reset()
    {
        curVideoAd = VideoAdType.SecondAds;
        videoOrder = 0;
        TPSecondVideoAdsManager.hasWatchedCompletely = false;
    }
}
