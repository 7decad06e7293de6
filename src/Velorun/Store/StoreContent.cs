using Velorun.Core.Startup;
using Velorun.Menus.Shell;
using Velorun.Ride.Run;
using Velorun.Store.Ads;
using Velorun.Store.FreeCash;
using Velorun.Store.HouseAds;
using Velorun.Store.Iap;
using Velorun.Store.Popups;
using Velorun.Store.Storefront;
using Velorun.Store.Video;

namespace Velorun.Store;

/// <summary>
/// Hooks the store, the ad wrappers and the online services into the start-up chain, the menu and the run. Each
/// service's own registration adds its lines here; Boot calls <see cref="Register"/> before the start-up scenes.
/// </summary>
public static class StoreContent
{
    public static void Register()
    {
        StartupHooks.InitStoreAndVideoWrappers = InitStoreAndVideoWrappers;
        StartupHooks.InitAdAndGamesServices = InitAdAndGamesServices;
        MenuServices.ShowTopBanner = TPAdmobManager.ShowTopBanner;
        MenuServices.HideBanner = TPAdmobManager.HideBanner;
        MenuServices.ShowMenuPopupAd = ShowMenuPopupAd;
        MenuServices.CacheInterstitial = PopupAddManager.CacheAdmobInterstitial;
        RunHooks.CacheInterstitial = PopupAddManager.CacheAdmobInterstitial;
        HouseAdsContent.Register();
        FreeCashContent.Register();
        PopupContent.Register();
        StoreScreenContent.Register();
        Scenes.Store.StoreDevScenes.Register();
        RewardedVideoOverlay.Build = Scenes.Store.VideoOverlayLayout.Build;
        Velorun.Engine.Host.HostActivity.VideoPresenter = RewardedVideoOverlay.Present;
        // Last: it adds the games service to the start-up hook assigned above.
        StoreOnlineContent.Register();
    }

    /// <summary>The logo screen: the product table, the video wrapper and the interstitial gate.</summary>
    private static void InitStoreAndVideoWrappers()
    {
        TPIAPManager.Init();
        TPVideoManager.Init();
        PopupAddManager.Init();
    }

    /// <summary>The app-lifetime component is made: the ad wrappers start with it and an interstitial is cached.</summary>
    private static void InitAdAndGamesServices(MainManager main)
    {
        TPAdmobManager.Init(main);
        PopupAddManager.CacheAdmobInterstitial();
        HouseAdsContent.CreateServices();
    }

    private static void ShowMenuPopupAd() => PopupAddManager.ShowPopupAd(PopupAddType.MenuAd);
}
