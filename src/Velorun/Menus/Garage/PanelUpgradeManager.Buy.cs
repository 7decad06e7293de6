using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Core.Text;
using Velorun.Engine;

namespace Velorun.Menus.Garage;

// Buying the offered bike from the results screen.
public sealed partial class PanelUpgradeManager
{
    /// <summary>The buy button (buy mode only): a store bike goes to the store; a currency bike is bought at once or opens the offer.</summary>
    public void Btn_BuyClick()
    {
        if (!buy || motor == null) return;
        GarageSounds.Click();
        var m = motor;
        if (m.isIAP)
        {
            GarageHost.BuyStoreBike(m, "Upgrade panel");
            return;
        }
        if (!Wallet.TrySpend(m.isGold ? Currency.Gold : Currency.Cash, m.price))
        {
            if (m.isGold) GarageHost.GoldPopup(m.price, gameObject, ClassName, "NullFunction");
            else GarageHost.CashPopup(m.price, gameObject, ClassName, "NullFunction");
            return;
        }
        m.isOwned = true;
        BuySuccess();
        MotorManager.UpdateMotorOwningStates();
        var garage = MenuGarageManager.Current;
        garage?.AdjustGarageLock();
        int s = GameStateManager.selectedMotorIndex;
        MenuThumbnailManager.Current?.UnlockThumbnail(s, false);
        GarageHost.SetBackMaskShown?.Invoke(false);
        GarageHost.PostMenuAchievements?.Invoke();
        MenuGlobals.isPaintActive = MenuGlobals.isUpgradeActive = MenuGlobals.isGlovesActive = MenuGlobals.isDecalsActive = false;
        if (garage != null) garage.lastSelectableMotorIndex = s;
        SaveManager.SaveMotorStats();
        SaveManager.SavePlayerStats();
        SaveManager.SaveSelectedMotorIndex();
        SaveManager.SaveAllGameData();
        GarageSounds.BuyMotorMusic();
        if (!LogoManager._loadAllMotor)
        {
            GarageHost.AddMotorToList?.Invoke(s, false);
            GarageHost.LoadChangeMotor?.Invoke(s, false);
            garage?.RefreshBikeOnShow();
        }
        StatisticsInfos.SendPlayerConsumeInfo(3);
        StatisticsInfos.SendPlayerCarInfo();
        GarageMessages.SetCloseEvent(ShowBuySuccess);
        GarageMessages.ShowInfo(LanguageHelper.GetMessagePurchaseSuccessText(), true);
    }

    /// <summary>
    /// The bought bike becomes the selection: the panel's block and the menu's show it, the garage puts it on its
    /// page, and the results screen looks at its buy button again. Also the store's grant of a store bike.
    /// </summary>
    public void BuySuccess()
    {
        GameStateManager.selectedMotorIndex = motorId;
        btnBuy?.gameObject.SetActive(false);
        if (motor != null) upgradeMgr?.HandleUpgradesUI(motor, null);
        GarageHost.HandleMenuUpgradesUI?.Invoke(null);
        var garage = MenuGarageManager.Current;
        if (garage != null)
        {
            // The selection moved without the garage's own selection steps: its page catches up before the ride swaps.
            garage.LoadSelectedMotor();
            garage.HandleArrows();
            garage.LoadMotor(GameStateManager.selectedMotorIndex);
        }
        GarageHost.CheckBtnBuy?.Invoke(false);
    }
}
