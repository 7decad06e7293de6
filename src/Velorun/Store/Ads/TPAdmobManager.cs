using Velorun.Engine;

namespace Velorun.Store.Ads;

/// <summary>
/// Wrapper over the first ad network (banner, interstitial, rewarded video). There is no network on a desktop: no ad
/// is requested, cached or shown, nothing is ever available and no video is ever watched.
/// </summary>
public static class TPAdmobManager
{
    public static void Init(Behaviour mb) { }

    public static void HideBanner() { }

    public static void ShowTopBanner(bool isMenu) { }

    public static void RequestInterstitial(bool forceShow) { }

    public static void ShowInterstitial() { }

    public static bool HasCachedInsterstitial() => false;

    public static bool IsAdAvailable() => false;

    public static void DisplayAd() { }

    public static bool HasWatchedCompletely() => false;

    public static void RequestVideoAd() { }

    public static void ClearAllEvents() { }

    public static void ReceivedAdEvent() { }
    public static void FailedToReceiveAdEvent(string message) { }
    public static void InterstitialReceivedAdEvent() { }
    public static void InterstitialFailedToReceiveAdEvent(string message) { }
    public static void AdMob_dismissingScreenEvent() { }
    public static void AdMob_rewardBasedAdReceivedEvent() { }
    public static void AdMob_rewardBasedAdFailedEvent(string message) { }
    public static void AdMob_rewardBasedAdRewardedUserEvent() { }

    /// <summary>Waits half a second of <paramref name="host"/>'s time and ends (the request it once preceded has no network).</summary>
    public static void WaitAndRequestVideo(Behaviour host) => host.StartCoroutine(Wait());

    private static System.Collections.IEnumerator Wait()
    {
        yield return new WaitForSeconds(0.5f);
    }
}
