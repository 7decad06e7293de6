using Velorun.Engine;

namespace Velorun;

// The pack and one-time buttons, restore, and the failure texts. The buttons do not wait for the button gate: a
// purchase that is under way drops the next consumable press itself.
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

    // The remove-ads and extra-life buttons are sold as cash pack 2 and gold pack 2 (they pay 50000 cash and 50
    // gold); their labels keep the remove-ads and extra-life price texts.
    public void OnStoreRemoveAdsClicked() => BuyOnce(TPIAPManager.cash2xStr);
    public void OnStoreDoubleCashClicked() => BuyOnce(TPIAPManager.doublecashStr);
    public void OnStoreExtraLifeClicked() => BuyOnce(TPIAPManager.gold2xStr);

    private static void BuyPack(string productId)
    {
        ShowWaitingBox();
        MenuSound.Click();
        TPIAPManager.PurchaseConsumableProduct(productId, 1);
    }

    private static void BuyOnce(string productId)
    {
        ShowWaitingBox();
        MenuSound.Click();
        TPIAPManager.PurchaseNonconsumableProduct(productId);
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
    /// A restored one-time product: the permanent ones are owned again, a store bike's bike too. Nothing restores on a
    /// desktop (the billing service answers nothing), so nothing calls it.
    /// </summary>
    public void OnPurchaseRestore(string productId)
    {
        if (productId == TPIAPManager.doublecashStr) PlayerStats.hasPermanentDoubleCash = true;
        else if (productId == TPIAPManager.removeadsStr) PlayerStats.hasPermanentRemoveAds = true;
        else if (productId == TPIAPManager.bike1Str || productId == TPIAPManager.bike2Str || productId == TPIAPManager.bike3Str)
        {
            int index = MotorManager.GetSelectionIndexBy_IAP_Id(productId);
            if (index >= 0) MotorManager.GetMotor(index).isOwned = true;
            MotorManager.UpdateMotorOwningStates();
            SaveManager.SaveMotorStats();
        }
        else return;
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
