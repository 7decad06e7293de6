using Velorun.Engine;

namespace Velorun.Store.Ads;

/// <summary>
/// The ad networks' unit and game identifiers. They are configuration, not code: empty here, since a desktop build
/// talks to no ad network; a build that does sets them before the wrappers' Init.
/// </summary>
public static class AdUnitSettings
{
    public static string interstitialIdAndroid = "", interstitialIdIos = "";
    public static string topBannerIdAndroid = "", topBannerIdIos = "";
    public static string rewardedVideoIdAndroid = "", rewardedVideoIdIos = "";
    public static string secondNetworkGameId = "";

    static AdUnitSettings() => StaticState.Register(Clear);

    private static void Clear()
    {
        interstitialIdAndroid = interstitialIdIos = "";
        topBannerIdAndroid = topBannerIdIos = "";
        rewardedVideoIdAndroid = rewardedVideoIdIos = "";
        secondNetworkGameId = "";
    }
}
