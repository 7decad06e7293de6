using Velorun.Core;

namespace Velorun.Store.Ads;

/// <summary>
/// The pacing gate of interstitials in the menu and between runs. A passing gate restarts the menu-ad timer; no
/// interstitial is shown on a desktop, and the count of runs since the last ad is left to whoever shows one.
/// </summary>
public static class PopupAddManager
{
    /// <summary>Runs after the last ad before an in-game interstitial may show: more than this many.</summary>
    public static readonly int numGamesToBePlayedToShowAd = 2;

    /// <summary>Seconds of menu time between menu interstitials: more than this many.</summary>
    public const float MenuAdSeconds = 240f;

    public static void Init() { }

    public static void CacheAdmobInterstitial() { }

    /// <summary>Asks the gate for an interstitial; true when it passed (and the menu-ad timer restarted).</summary>
    public static bool ShowPopupAd(PopupAddType adType)
    {
        if (PlayerStats.hasPermanentRemoveAds) return false;
        if (Globals.gamesPlayed == 0) return false;
        bool passes = adType == PopupAddType.InGameAd
            ? PlayerStats.gamesPlayedAfterLastAd > numGamesToBePlayedToShowAd
            : PlayerStats.gamesPlayedAfterLastAd >= 1 && Globals.timeElapsedSinceLastMenuAd > MenuAdSeconds;
        if (passes) Globals.timeElapsedSinceLastMenuAd = 0f;
        return passes;
    }
}
