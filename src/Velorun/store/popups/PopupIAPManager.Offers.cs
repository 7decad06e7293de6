using Velorun.Engine;

namespace Velorun;

// The four offers: each records the blocked action, then opens the message box as a purchase request for the pack
// that matches the missing amount (or for the key alone), or the matching fail box when no product can be offered.
public sealed partial class PopupIAPManager
{
    /// <summary>
    /// Upper bounds of the missing amount for packs 1 to 4 (pack 5 above the last), per offer. Pack 2's bound of the
    /// shortfall offers (70000 cash, 70 gold) lies above what pack 2 grants (50000, 50): a shortfall between the two
    /// is offered pack 2, which then does not cover it, and the blocked action is not called again.
    /// </summary>
    public static readonly int[] CashOfferLimits = { 10000, 70000, 350000, 500000 };
    public static readonly int[] GoldOfferLimits = { 10, 70, 350, 500 };
    public static readonly int[] UnlockCashLimits = { 20000, 60000, 250000, 700000 };
    public static readonly int[] UnlockGoldLimits = { 20, 60, 250, 700 };

    /// <summary>The pack amounts the cash offer's text names (pack 2 shows its bound, not its grant).</summary>
    public static readonly int[] CashOfferShownAmounts = { 10000, 70000, 350000, 500000, 1950000 };

    /// <summary>The gold offer's text, whatever the pack.</summary>
    public const string GoldOfferText = "缺少一个金币，观看视频立即获取10个金币";

    /// <summary>Cash shortfall of a price: offers the cash pack that matches the missing amount.</summary>
    public void HandleCashPopup(int value, GameObject? tObj, string tClass, string tMethod)
    {
        Record(tObj, tClass, tMethod);
        if (!ProductsAvailable())
        {
            ShowCashFailMessage();
            return;
        }
        lastIsCash = true;
        lastNeededCash = value - PlayerStats.totalCash;
        int pack = Pack(CashOfferLimits, lastNeededCash);
        lastProductId = CashPackId(pack);
        Box()?.Show(MessageBoxType.PopupIAPRequest,
            LanguageHelper.GetMessageStoreSellCashText(lastNeededCash, CashOfferShownAmounts[pack], CashPackPrice(pack)),
            LanguageHelper.GetBuyText(), true, true, CashPicture(pack), "");
    }

    /// <summary>Gold shortfall of a price: offers the gold pack that matches the missing amount.</summary>
    public void HandleGoldPopup(int value, GameObject? tObj, string tClass, string tMethod)
    {
        Record(tObj, tClass, tMethod);
        if (!ProductsAvailable())
        {
            ShowGoldFailMessage();
            return;
        }
        lastIsCash = false;
        lastNeededGold = value - PlayerStats.totalGold;
        int pack = Pack(GoldOfferLimits, lastNeededGold);
        lastProductId = GoldPackId(pack);
        Box()?.Show(MessageBoxType.PopupIAPRequest, GoldOfferText, LanguageHelper.GetBuyText(), true, true, GoldPicture(pack), "");
    }

    /// <summary>An unlock that costs a key and <paramref name="value"/> cash: the key alone, or a cash pack (with a free key when none is held).</summary>
    public void HandleUnlockCashPopup(int value, GameObject? tObj, string tClass, string tMethod) =>
        HandleUnlock(value, tObj, tClass, tMethod, cash: true);

    /// <summary>An unlock that costs a key and <paramref name="value"/> gold: the key alone, or a gold pack (with a free key when none is held).</summary>
    public void HandleUnlockGoldPopup(int value, GameObject? tObj, string tClass, string tMethod) =>
        HandleUnlock(value, tObj, tClass, tMethod, cash: false);

    private void HandleUnlock(int value, GameObject? tObj, string tClass, string tMethod, bool cash)
    {
        Record(tObj, tClass, tMethod);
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
        int pack = Pack(cash ? UnlockCashLimits : UnlockGoldLimits, missing);
        lastProductId = cash ? CashPackId(pack) : GoldPackId(pack);
        var picture = cash ? CashPicture(pack) : GoldPicture(pack);
        var box = Box();
        if (box == null) return;
        if (hasKey)
        {
            string text = cash ? LanguageHelper.GetMessageUnlockNeedCashText(missing) : LanguageHelper.GetMessageUnlockNeedGoldText(missing);
            box.Show(MessageBoxType.PopupIAPRequest, text, LanguageHelper.GetUnlockText(), true, true, picture, "");
            return;
        }
        string both = cash ? LanguageHelper.GetMessageUnlockNeedKeyAndCashText(missing) : LanguageHelper.GetMessageUnlockNeedKeyAndGoldText(missing);
        box.Show(MessageBoxType.PopupIAPRequest, both, LanguageHelper.GetUnlockText(), true, true, picture, LanguageHelper.GetMessageUnlockKeyFreeText());
        // Opening a request box cleared both flags; this one is set after it so the pack's grant adds the key.
        if (cash) TPIAPManager.giveBonusKeyAfterCashPurchase = true;
        else TPIAPManager.giveBonusKeyAfterGoldPurchase = true;
    }

    private void Record(GameObject? tObj, string tClass, string tMethod)
    {
        targetObj = tObj;
        targetClass = tClass ?? "";
        targetMethod = tMethod ?? "";
    }

    private static bool ProductsAvailable() => TPIAPManager.requestState == IAPRequestState.RequestSuccess;

    /// <summary>Pack index 0 to 4 for a missing amount: the first pack whose bound is not below it, else the last.</summary>
    public static int Pack(int[] limits, int missing)
    {
        for (int i = 0; i < limits.Length; i++)
            if (missing <= limits[i]) return i;
        return limits.Length;
    }

    private static string CashPackId(int pack) => pack switch
    {
        0 => TPIAPManager.cash1xStr, 1 => TPIAPManager.cash2xStr, 2 => TPIAPManager.cash3xStr, 3 => TPIAPManager.cash4xStr,
        _ => TPIAPManager.cash5xStr,
    };

    private static string GoldPackId(int pack) => pack switch
    {
        0 => TPIAPManager.gold1xStr, 1 => TPIAPManager.gold2xStr, 2 => TPIAPManager.gold3xStr, 3 => TPIAPManager.gold4xStr,
        _ => TPIAPManager.gold5xStr,
    };

    private static string CashPackPrice(int pack) => pack switch
    {
        0 => TPIAPManager.cash1xPrice, 1 => TPIAPManager.cash2xPrice, 2 => TPIAPManager.cash3xPrice, 3 => TPIAPManager.cash4xPrice,
        _ => TPIAPManager.cash5xPrice,
    };

    private static MessageBoxImage CashPicture(int pack) => MessageBoxImage.Cash1x + pack;

    private static MessageBoxImage GoldPicture(int pack) => MessageBoxImage.Gold1x + pack;
}
