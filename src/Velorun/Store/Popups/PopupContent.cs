using Velorun.Engine;
using Velorun.Hud.Seams;
using Velorun.Menus.Garage;
using Velorun.Menus.Shell;
using Velorun.Store.Iap;

namespace Velorun.Store.Popups;

/// <summary>
/// Hooks the offer popups into every screen that offers one: the menu's locks, the HUD's continue and skip, the
/// garage and the results screen's bike panel; and the results screen's bike panel into the HUD.
/// </summary>
public static class PopupContent
{
    public static void Register()
    {
        MenuServices.HandleCashPopup = CashPopup;
        MenuServices.HandleUnlockCashPopup = UnlockCashPopup;
        HudStoreLink.HandleGoldPopup = GoldPopup;
        GarageHost.HandleCashPopup = CashPopup;
        GarageHost.HandleGoldPopup = GoldPopup;
        GarageHost.HandleUnlockCashPopup = UnlockCashPopup;
        GarageHost.HandleUnlockGoldPopup = UnlockGoldPopup;
        // Store bikes on the garage and the results' buy panel are bought through the facade.
        GarageHost.PurchaseNonconsumableProduct ??= TPIAPManager.PurchaseNonconsumableProduct;
        GarageHost.IsProductRequestSuccess ??= static () => TPIAPManager.requestState == IAPRequestState.RequestSuccess;
        GarageHost.GetBikePrice ??= TPIAPManager.GetBikePrice;
        PopupIAPManager.BindMessageBox();
        Scenes.Hud.HudStoreLayout.Register();
    }

    private static void CashPopup(int price, GameObject caller, string className, string method) =>
        PopupIAPManager.Current.HandleCashPopup(price, caller, className, method);

    private static void GoldPopup(int price, GameObject caller, string className, string method) =>
        PopupIAPManager.Current.HandleGoldPopup(price, caller, className, method);

    private static void UnlockCashPopup(int price, GameObject caller, string className, string method) =>
        PopupIAPManager.Current.HandleUnlockCashPopup(price, caller, className, method);

    private static void UnlockGoldPopup(int price, GameObject caller, string className, string method) =>
        PopupIAPManager.Current.HandleUnlockGoldPopup(price, caller, className, method);
}
