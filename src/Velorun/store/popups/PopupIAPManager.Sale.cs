using Velorun.Engine;

namespace Velorun;

// The purchase behind an offer: OK on the request box buys the pack (the box turns into its please-wait box), and
// OK or close on the result box calls the blocked action again when the purchase covered the shortfall.
public sealed partial class PopupIAPManager
{
    /// <summary>Purchase position of an offer made in the menu and of one made during a run.</summary>
    public const int MenuPosition = 2, RunPosition = 3;

    /// <summary>OK on a purchase request: the box waits for the purchase, which the store's grant then answers in it.</summary>
    public void OnPopupSellRequestClicked()
    {
        var box = Box();
        if (box != null)
        {
            box.SetMessageBoxType(MessageBoxType.PopupIAPResult);
            box.SetCanBeClosed(false);
            box.SetMessage(LanguageHelper.GetMessagePleaseWaitText());
            box.SetOKButtonActive(false);
            box.SetCloseButtonActive(false);
            box.SetOKButtonText(LanguageHelper.GetOkText());
        }
        if (TPIAPManager.purchaseSuccessEvent == null)
        {
            // Nothing would grant the pack (no store screen in this build): the buttonless box must not wait for ever.
            Log.Warning("Offer popup: no purchase grant bound; " + lastProductId + " is not bought");
            if (box == null) return;
            box.SetMessageBoxType(MessageBoxType.Info);
            box.SetMessage(LanguageHelper.GetMessagePurchaseFailText());
            box.SetOKButtonActive(true);
            box.SetCanBeClosed(true);
            return;
        }
        TPIAPManager.PurchaseConsumableProduct(lastProductId, GameStateManager.gameState == GameState.Menu ? MenuPosition : RunPosition);
    }

    /// <summary>OK or close on the purchase result: when the player now has enough, the blocked action runs again.</summary>
    public void OnPopupSellResultClicked()
    {
        if (!HasEnoughNow()) return;
        if (targetObj == null || string.IsNullOrEmpty(targetClass) || string.IsNullOrEmpty(targetMethod)) return;
        MenuGlobals.UnblockButtons();
        OfferRetryTargets.Call(targetObj, targetClass, targetMethod);
    }

    /// <summary>
    /// The key after a key offer; otherwise the balance against the amount that was missing when the offer opened
    /// (not against the price: the action called again checks its price itself and may offer again).
    /// </summary>
    public bool HasEnoughNow()
    {
        if (lastProductId == TPIAPManager.keyStr) return PlayerStats.totalKeys >= 1;
        return lastIsCash ? PlayerStats.totalCash >= lastNeededCash : PlayerStats.totalGold >= lastNeededGold;
    }
}
