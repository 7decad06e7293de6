using Velorun.Engine;
using Velorun.Store.Ads;
using Velorun.Store.HouseAds;

namespace Velorun.Store.Storefront;

/// <summary>
/// What the store reaches of the house ads: the starter-kit offer's gift banner while it is open and the menu banner
/// after it closes when the pacing allows one. They go to the house-ad facade and its pacing; tests put their own in
/// to see the requests, which the facade answers by showing nothing.
/// </summary>
public static class StoreHouseAds
{
    /// <summary>Shows the house-ad banner of a placement.</summary>
    public static Action<AdTool.AdShowType> ShowFakeBanner = FakeAdsTool.ShowFakeBanner;

    /// <summary>Hides the house-ad banner.</summary>
    public static Action HideFakeBanner = FakeAdsTool.HideFakeBanner;

    /// <summary>True when the house-ad pacing allows a banner now.</summary>
    public static Func<bool> GetCanShowBanner = CanShowBanner;

    // No pacing object (a screen built on its own) allows no banner.
    private static bool CanShowBanner() => FakeAdsManager.ins != null && FakeAdsManager.ins.GetCanShowBanner();

    static StoreHouseAds() => StaticState.Register(Reset);

    private static void Reset()
    {
        ShowFakeBanner = FakeAdsTool.ShowFakeBanner;
        HideFakeBanner = FakeAdsTool.HideFakeBanner;
        GetCanShowBanner = CanShowBanner;
    }
}
