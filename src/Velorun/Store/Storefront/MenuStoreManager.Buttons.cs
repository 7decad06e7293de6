using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Menus.Shell;
using Velorun.Store.Iap;
using Velorun.Store.Popups;

namespace Velorun.Store.Storefront;

// The pack and one-time buttons, restore, and the failure texts. The buttons do not wait for the button gate: the
// purchase road refuses a second purchase while one waits, and then the waiting box is left as it is.
public sealed partial class MenuStoreManager
{
    public void OnStoreCash1Clicked() => BuyPack(TPIAPManager.cash1xStr);
    public void OnStoreCash2Clicked() => BuyPack(TPIAPManager.cash2xStr);
    public void OnStoreCash3Clicked() => BuyPack(TPIAPManager.cash3xStr);
    public void OnStoreCash4Clicked() => BuyPack(TPIAPManager.cash4xStr);
    public void OnStoreCash5Clicked() => BuyPack(TPIAPManager.cash5xStr);
    public void OnStoreGold1Clicked() => BuyPack(TPIAPManager.gold1xStr);
    public void OnStoreGold2Clicked() => BuyPack(TPIAPManager.gold2xStr);
    public void OnStoreGold3Clicked() => BuyPack(TPIAPManager.gold3xStr);
    public void OnStoreGold4Clicked() => BuyPack(TPIAPManager.gold4xStr);
    public void OnStoreGold5Clicked() => BuyPack(TPIAPManager.gold5xStr);
    public void OnStoreUnlockKeyClicked() => BuyPack(TPIAPManager.keyStr);

    public void OnStoreRemoveAdsClicked() => BuyOnce(TPIAPManager.removeadsStr);
    public void OnStoreDoubleCashClicked() => BuyOnce(TPIAPManager.doublecashStr);
    public void OnStoreExtraLifeClicked() => BuyOnce(TPIAPManager.extralifeStr);

    private static void BuyPack(string productId)
    {
        if (!TPIAPManager.PurchaseConsumableProduct(productId, 1)) return;
        ShowWaitingBox();
        MenuSound.Click();
    }

    private static void BuyOnce(string productId)
    {
        if (!TPIAPManager.PurchaseNonconsumableProduct(productId)) return;
        ShowWaitingBox();
        MenuSound.Click();
    }

    /// <summary>The please-wait box every purchase keeps open until its grant or failure changes it.</summary>
    private static void ShowWaitingBox() =>
        Box()?.Show(MessageBoxType.Info, LanguageHelper.GetMessagePleaseWaitText(), LanguageHelper.GetOkText(), false, false, MessageBoxImage.None, "");

    /// <summary>The message box of the current state (the menu's, or the run's during a run); null when there is none.</summary>
    private static MenuMessageManager? Box() => PopupIAPManager.GetMenuMessageManager();

    public void OnStoreRestorePurchasesClicked()
    {
        MenuSound.Click();
        TPIAPManager.RestoreCompletedTransactions();
    }

    public void Btn_Restore() => Log.Info("+++  restore  ");

    /// <summary>
    /// A restored one-time product: what its row makes permanent is owned again (remove ads, double cash), a store
    /// bike's bike too. Nothing restores on a desktop (the billing service answers nothing), so nothing calls it.
    /// </summary>
    public void OnPurchaseRestore(string productId)
    {
        var p = TPIAPManager.Find(productId);
        if (p == null || p.Consumable) return;
        if (p.DoubleCash) PlayerStats.hasPermanentDoubleCash = true;
        if (p.RemoveAds) PlayerStats.hasPermanentRemoveAds = true;
        if (p.Kind == StoreProductKind.StoreBike && CoreServices.Bikes != null)
        {
            int index = MotorManager.GetSelectionIndexBy_IAP_Id(productId);
            if (index >= 0) MotorManager.GetMotor(index).isOwned = true;
            MotorManager.UpdateMotorOwningStates();
            SaveManager.SaveMotorStats();
        }
        SaveManager.SavePlayerStats();
        SaveManager.SavePlayerActions();
        SaveManager.SaveAllGameData();
    }

    public void OnPurchaseConsumableFail() => ShowFailText();

    public void OnPurchaseNonconsumableFail() => ShowFailText();

    private static void ShowFailText()
    {
        var box = Box();
        if (box == null) return;
        box.SetMessage(LanguageHelper.GetMessagePurchaseFailText());
        box.SetOKButtonActive(true);
        box.SetCanBeClosed(true);
    }
}
