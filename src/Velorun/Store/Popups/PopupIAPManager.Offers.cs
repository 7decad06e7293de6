using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Store.Iap;

namespace Velorun.Store.Popups;

// The four offers: each records the blocked action and its price, then opens the message box as a purchase request
// for the smallest pack whose grant covers the shortfall (or for the key alone), or the matching fail box when no
// product can be offered. The box names the amount the pack actually grants.
public sealed partial class PopupIAPManager
{
    private enum Offer { Cash, Gold, UnlockCash, UnlockGold }

    /// <summary>The price of the blocked action, as its offer was opened with.</summary>
    public int lastPrice;

    private Offer lastOffer;

    /// <summary>Cash shortfall of a price: offers the cash pack that covers the missing amount.</summary>
    public void HandleCashPopup(int value, GameObject? tObj, string tClass, string tMethod) => HandlePack(value, tObj, tClass, tMethod, cash: true);

    /// <summary>Gold shortfall of a price: offers the gold pack that covers the missing amount.</summary>
    public void HandleGoldPopup(int value, GameObject? tObj, string tClass, string tMethod) => HandlePack(value, tObj, tClass, tMethod, cash: false);

    private void HandlePack(int value, GameObject? tObj, string tClass, string tMethod, bool cash)
    {
        Record(tObj, tClass, tMethod, cash ? Offer.Cash : Offer.Gold, value);
        if (!ProductsAvailable())
        {
            if (cash) ShowCashFailMessage();
            else ShowGoldFailMessage();
            return;
        }
        lastIsCash = cash;
        int missing = value - (cash ? PlayerStats.totalCash : PlayerStats.totalGold);
        if (cash) lastNeededCash = missing; else lastNeededGold = missing;
        var packs = cash ? TPIAPManager.CashPacks : TPIAPManager.GoldPacks;
        var pack = packs[Pack(packs, missing)];
        lastProductId = pack.Id;
        string text = (TPIAPManager.PaysWithVideo, cash) switch
        {
            (true, true) => LanguageHelper.GetMessageStoreSellCashVideoText(missing, pack.Cash),
            (true, false) => LanguageHelper.GetMessageStoreSellGoldVideoText(missing, pack.Gold),
            (false, true) => LanguageHelper.GetMessageStoreSellCashText(missing, pack.Cash, pack.Price),
            _ => LanguageHelper.GetMessageStoreSellGoldText(missing, pack.Gold, pack.Price),
        };
        Box()?.Show(MessageBoxType.PopupIAPRequest, text, LanguageHelper.GetBuyText(), true, true, Picture(pack), "");
    }

    /// <summary>An unlock that costs a key and <paramref name="value"/> cash: the key alone, or a cash pack (with a free key when none is held).</summary>
    public void HandleUnlockCashPopup(int value, GameObject? tObj, string tClass, string tMethod) =>
        HandleUnlock(value, tObj, tClass, tMethod, cash: true);

    /// <summary>An unlock that costs a key and <paramref name="value"/> gold: the key alone, or a gold pack (with a free key when none is held).</summary>
    public void HandleUnlockGoldPopup(int value, GameObject? tObj, string tClass, string tMethod) =>
        HandleUnlock(value, tObj, tClass, tMethod, cash: false);

    private void HandleUnlock(int value, GameObject? tObj, string tClass, string tMethod, bool cash)
    {
        Record(tObj, tClass, tMethod, cash ? Offer.UnlockCash : Offer.UnlockGold, value);
        bool hasKey = PlayerStats.totalKeys > 0;
        int held = cash ? PlayerStats.totalCash : PlayerStats.totalGold;
        if (!ProductsAvailable())
        {
            if (!hasKey) ShowKeyFailMessage();
            else if (cash) ShowCashFailMessage();
            else ShowGoldFailMessage();
            return;
        }
        if (!hasKey && held >= value)
        {
            lastProductId = TPIAPManager.keyStr;
            Box()?.Show(MessageBoxType.PopupIAPRequest, LanguageHelper.GetMessageUnlockNeedKeyText(), LanguageHelper.GetUnlockText(),
                true, true, MessageBoxImage.Key, "");
            return;
        }
        lastIsCash = cash;
        int missing = value - held;
        if (cash) lastNeededCash = missing; else lastNeededGold = missing;
        var packs = cash ? TPIAPManager.CashPacks : TPIAPManager.GoldPacks;
        var pack = packs[Pack(packs, missing)];
        lastProductId = pack.Id;
        var box = Box();
        if (box == null) return;
        if (hasKey)
        {
            string text = cash ? LanguageHelper.GetMessageUnlockNeedCashText(missing) : LanguageHelper.GetMessageUnlockNeedGoldText(missing);
            box.Show(MessageBoxType.PopupIAPRequest, text, LanguageHelper.GetUnlockText(), true, true, Picture(pack), "");
            return;
        }
        string both = cash ? LanguageHelper.GetMessageUnlockNeedKeyAndCashText(missing) : LanguageHelper.GetMessageUnlockNeedKeyAndGoldText(missing);
        box.Show(MessageBoxType.PopupIAPRequest, both, LanguageHelper.GetUnlockText(), true, true, Picture(pack), LanguageHelper.GetMessageUnlockKeyFreeText());
        // Opening a box cleared both flags; this one is set after it so the pack's grant adds the key.
        if (cash) TPIAPManager.giveBonusKeyAfterCashPurchase = true;
        else TPIAPManager.giveBonusKeyAfterGoldPurchase = true;
    }

    // Opens the last offer again, for the same action and price (what is missing now is worked out afresh).
    private void Reopen()
    {
        var obj = targetObj;
        switch (lastOffer)
        {
            case Offer.Cash: HandleCashPopup(lastPrice, obj, targetClass, targetMethod); break;
            case Offer.Gold: HandleGoldPopup(lastPrice, obj, targetClass, targetMethod); break;
            case Offer.UnlockCash: HandleUnlockCashPopup(lastPrice, obj, targetClass, targetMethod); break;
            default: HandleUnlockGoldPopup(lastPrice, obj, targetClass, targetMethod); break;
        }
    }

    private void Record(GameObject? tObj, string tClass, string tMethod, Offer offer, int price)
    {
        targetObj = tObj;
        targetClass = tClass ?? "";
        targetMethod = tMethod ?? "";
        lastOffer = offer;
        lastPrice = price;
    }

    private static bool ProductsAvailable() => TPIAPManager.requestState == IAPRequestState.RequestSuccess;

    /// <summary>Pack index 0 to 4 for a missing amount: the smallest pack whose grant covers it, else the largest.</summary>
    public static int Pack(StoreProduct[] packs, int missing)
    {
        for (int i = 0; i < packs.Length - 1; i++)
            if (packs[i].Cash + packs[i].Gold >= missing) return i;
        return packs.Length - 1;
    }

    private static MessageBoxImage Picture(StoreProduct pack)
    {
        int i = Array.IndexOf(TPIAPManager.CashPacks, pack);
        return i >= 0 ? MessageBoxImage.Cash1x + i : MessageBoxImage.Gold1x + Array.IndexOf(TPIAPManager.GoldPacks, pack);
    }
}
