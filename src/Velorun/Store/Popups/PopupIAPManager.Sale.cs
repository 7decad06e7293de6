using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Store.Iap;

namespace Velorun.Store.Popups;

// The purchase behind an offer: OK on the request box buys the pack (the box turns into its please-wait box), and
// OK or close on the result box calls the blocked action again when the player can now pay its price, or opens the
// offer again when not.
public sealed partial class PopupIAPManager
{
    /// <summary>Purchase position of an offer made in the menu and of one made during a run.</summary>
    public const int MenuPosition = 2, RunPosition = 3;

    /// <summary>OK on a purchase request: the box waits for the purchase, which the store's grant then answers in it.</summary>
    public void OnPopupSellRequestClicked()
    {
        var box = Box();
        if (TPIAPManager.purchaseSuccessEvent == null)
        {
            // Nothing would grant the pack (no store screen in this build): the box says so rather than wait for nothing.
            Log.Warning("Offer popup: no purchase grant bound; " + lastProductId + " is not bought");
            if (box == null) return;
            box.SetMessageBoxType(MessageBoxType.Info);
            box.SetMessage(LanguageHelper.GetMessagePurchaseFailText());
            box.SetOKButtonActive(true);
            box.SetCanBeClosed(true);
            return;
        }
        // A purchase already waiting keeps the road: this box stays the offer it was.
        if (!TPIAPManager.PurchaseConsumableProduct(lastProductId, GameStateManager.gameState == GameState.Menu ? MenuPosition : RunPosition))
            return;
        if (box == null) return;
        box.SetMessageBoxType(MessageBoxType.PopupIAPResult);
        box.SetCanBeClosed(false);
        box.SetMessage(LanguageHelper.GetMessagePleaseWaitText());
        box.SetOKButtonActive(false);
        box.SetCloseButtonActive(false);
        box.SetOKButtonText(LanguageHelper.GetOkText());
    }

    /// <summary>
    /// OK or close on the purchase result: when the player can now pay the blocked action's price, it runs again;
    /// otherwise (a shortfall beyond the largest pack) the offer opens again at once for what is still missing.
    /// </summary>
    public void OnPopupSellResultClicked()
    {
        if (targetObj == null || string.IsNullOrEmpty(targetClass) || string.IsNullOrEmpty(targetMethod)) return;
        if (!HasEnoughNow())
        {
            Reopen();
            return;
        }
        MenuGlobals.UnblockButtons();
        OfferRetryTargets.Call(targetObj, targetClass, targetMethod);
    }

    /// <summary>The balance against the blocked action's price, and at least one key for an unlock.</summary>
    public bool HasEnoughNow()
    {
        bool unlock = lastOffer is Offer.UnlockCash or Offer.UnlockGold;
        var currency = lastOffer is Offer.Cash or Offer.UnlockCash ? Currency.Cash : Currency.Gold;
        return (!unlock || PlayerStats.totalKeys >= 1) && Wallet.CanAfford(currency, lastPrice);
    }
}
