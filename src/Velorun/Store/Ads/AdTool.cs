using Velorun.Engine;

namespace Velorun.Store.Ads;

/// <summary>
/// The second ad facade, over the ad networks; with no network on a desktop every request ends silently. Its
/// placement table is shared by the house ads and their callers.
/// </summary>
public static class AdTool
{
    /// <summary>Ad placements: banners 0-8, full screen 10-17, rewarded video 20-27, native 30-32.</summary>
    public enum AdShowType
    {
        Ban_EnterLoading = 0, Ban_Pause = 1, Ban_Setting = 2, Ban_GameLoading = 3, Ban_TimeOut = 4, Ban_Gift = 5,
        Ban_Store = 6, Ban_Menu = 7, Ban_Gaming = 8,
        FullScreenAd_OverWin = 10, FullScreenAd_OverFail = 11, FullScreenAd_PauseToMenu = 12, FullScreenAd_EnterPause = 13,
        FullScreenAd_PauseRestart = 14, FullScreenAd_MenuPlay = 15, FullScreenAd_ClickIcon = 16, FullScreenAd_MotorCrash = 17,
        VideoAd_RewardCoin = 20, VideoAd_Revive = 21, VideoAd_OverCoin = 22, VideoAd_SkipLevel = 23, VideoAd_OverDouble = 24,
        VideoAd06 = 25, VideoAd07 = 26, VideoAd08 = 27,
        NativeAd_Leave = 30, NativeAd_Win = 31, NativeAd_Fail = 32,
    }

    public static void ShowAdAndVideo(AdShowType position, int level, Action? sucessCallback, Action? failCallback, Action? closeCallback) { }

    public static void ShowBanner(AdShowType position, int level, Action? sucessCallback, Action? failCallback, Action? closeCallback) { }

    public static void HideBanner() { }

    public static void ShowNativeAd(AdShowType position, int x, int y, int width, int height) { }

    public static void CloseNativeAd() { }

    /// <summary>Waits <paramref name="delayTime"/> real seconds on <paramref name="host"/> and ends (nothing to show after it).</summary>
    public static void ShowAdAndVideoDelay(Behaviour host, AdShowType position, float delayTime, int level,
        Action? sucessCallback, Action? failCallback, Action? closeCallback) =>
        host.StartCoroutine(WaitReal(delayTime));

    private static System.Collections.IEnumerator WaitReal(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
    }
}
