using Velorun.Core.MessageBox;
using Velorun.Hud.Seams;
using Velorun.Menus.Garage;
using Velorun.Menus.Shell;
using Velorun.Scenes.Store;
using Velorun.Store.Iap;

namespace Velorun.Store.Storefront;

/// <summary>
/// Plugs the store screen into the menu and its callers into the product facade: the store overlay's builder and its
/// opening, the campaign questions of the start screen and the career page, the menu tutorials' offer openings, the
/// store button's interstitial, the garage's store bikes, and the clearing of the bonus-key flags when a purchase
/// request box opens. <see cref="StoreContent.Register"/> calls it; tests call it on their own.
/// </summary>
public static class StoreScreenContent
{
    public static void Register()
    {
        MenuPages.BuildStore = StoreLayout.Build;
        MenuPages.InitializeStore = InitializeStore;

        MenuServices.HasStarterKitCampaign = HasStarterKitCampaign;
        MenuServices.HasCashPromCampaign = HasCashPromCampaign;
        MenuServices.HasGoldPromCampaign = HasGoldPromCampaign;
        MenuServices.HasBikePromCampaign = HasBikePromCampaign;
        MenuServices.IsStarterKitButtonInside = IsStarterKitButtonInside;
        MenuServices.IsCashPromButtonInside = IsCashPromButtonInside;
        MenuServices.IsGoldPromButtonInside = IsGoldPromButtonInside;
        MenuServices.IsBikePromButtonInside = IsBikePromButtonInside;
        MenuServices.ShowHostInterstitial = ShowHostInterstitial;

        MenuTutorialManager.OpenStarterKitPanel = OpenStarterKit;
        MenuTutorialManager.OpenCashPromPanel = OpenCashProm;
        MenuTutorialManager.OpenGoldPromPanel = OpenGoldProm;

        GarageHost.OnMainStoreButtonClicked ??= OpenStoreOverlay;
        GarageHost.PurchaseNonconsumableProduct = TPIAPManager.PurchaseNonconsumableProduct;
        GarageHost.IsProductRequestSuccess = IsProductRequestSuccess;
        GarageHost.GetBikePrice = TPIAPManager.GetBikePrice;
        GarageHost.PaysWithVideo = static () => TPIAPManager.PaysWithVideo;
        GarageHost.ShowHostInterstitial ??= ShowHostInterstitial;

        MessageBoxActions.ClearBonusKeyFlags ??= ClearBonusKeyFlags;
    }

    private static MenuStoreManager? Store() => MenuStoreManager.Current;

    private static void InitializeStore() => Store()?.Initialize();

    private static bool HasStarterKitCampaign() => Store()?.HasStarterKitCampaign() ?? false;
    private static bool HasCashPromCampaign() => Store()?.HasCashPromCampaign() ?? false;
    private static bool HasGoldPromCampaign() => Store()?.HasGoldPromCampaign() ?? false;
    private static bool HasBikePromCampaign() => Store()?.HasBikePromCampaign() ?? false;
    private static bool IsStarterKitButtonInside() => Store()?.IsStarterKitButtonInside() ?? false;
    private static bool IsCashPromButtonInside() => Store()?.IsCashPromButtonInside() ?? false;
    private static bool IsGoldPromButtonInside() => Store()?.IsGoldPromButtonInside() ?? false;
    private static bool IsBikePromButtonInside() => Store()?.IsBikePromButtonInside() ?? false;

    private static void OpenStarterKit() => Store()?.OnStarterKitButtonClicked();
    private static void OpenCashProm() => Store()?.OnCashPromButtonClicked();
    private static void OpenGoldProm() => Store()?.OnGoldPromButtonClicked();

    // The garage's and the upgrade panel's way into the store: the same overlay as the menu's store button.
    private static void OpenStoreOverlay() => Velorun.Engine.EngineObject.FindObjectOfType<MenuManager>(true)?.OnMainStoreButtonClicked();

    private static void ShowHostInterstitial(bool isSheild) => AdManager.instance.ShowYuanSheng(isSheild);

    private static bool IsProductRequestSuccess() => TPIAPManager.requestState == IAPRequestState.RequestSuccess;

    private static void ClearBonusKeyFlags() =>
        TPIAPManager.giveBonusKeyAfterCashPurchase = TPIAPManager.giveBonusKeyAfterGoldPurchase = false;
}
