using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Engine.UI;
using Velorun.Store.Iap;
using Velorun.Store.Popups;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Store;

/// <summary>
/// The purchase road for offer tests: the host's video pays at once, and the purchase is granted by a small stand-in
/// for the store screen's grant (the store screen is not part of these tests). Like the store's grant it adds the
/// pack's amount (cash 10000 / 50000 / 350000 / 500000 / 1950000, gold 10 / 50 / 350 / 500 / 1950, the key one key),
/// adds the bonus key an unlock offer asked for and clears that flag, then puts its result text into the open box,
/// shows OK, makes the box closable and frees the purchase state.
/// </summary>
internal static class OfferRoad
{
    private static readonly int[] cash = { 10000, 50000, 350000, 500000, 1950000 };
    private static readonly int[] gold = { 10, 50, 350, 500, 1950 };

    /// <summary>Binds the test grant and the failure handler and makes the host answer a video on the next frame.</summary>
    public static void Bind(HostVideoPolicy policy = HostVideoPolicy.Success)
    {
        TPIAPManager.purchaseSuccessEvent = Grant;
        TPIAPManager.purchaseFailEvent = TPIAPManager.PurchaseFailedEvent;
        HostActivity.VideoPolicy = policy;
        HostActivity.VideoSeconds = 0f;
    }

    private static void Grant(string id)
    {
        string text;
        int pack = Array.IndexOf(TPIAPManager.consumableProductList, id);
        if (id == TPIAPManager.keyStr)
        {
            PlayerStats.totalKeys++;
            text = LanguageHelper.GetMessagePurchaseSuccessText();
        }
        else if (pack >= 0 && pack < 5)
        {
            if (TPIAPManager.giveBonusKeyAfterCashPurchase) { PlayerStats.totalKeys++; TPIAPManager.giveBonusKeyAfterCashPurchase = false; }
            PlayerStats.totalCash += cash[pack];
            text = LanguageHelper.GetMessagePurchaseCashText(cash[pack]);
        }
        else if (pack >= 5)
        {
            if (TPIAPManager.giveBonusKeyAfterGoldPurchase) { PlayerStats.totalKeys++; TPIAPManager.giveBonusKeyAfterGoldPurchase = false; }
            PlayerStats.totalGold += gold[pack - 5];
            text = LanguageHelper.GetMessagePurchaseGoldText(gold[pack - 5]);
        }
        else text = LanguageHelper.GetMessagePurchaseCashText(0);
        var box = PopupIAPManager.GetMenuMessageManager();
        box?.SetMessage(text);
        box?.SetOKButtonActive(true);
        box?.SetCanBeClosed(true);
        TPIAPManager.purchaseState = IAPPurchaseState.PurchaseAvailable;
    }

    /// <summary>Lets the box finish sliding (its buttons are ignored while it moves).</summary>
    public static void Settle(EngineHarness h) => h.RunSeconds(0.5f);

    /// <summary>OK on the open request box, then the frames until the purchase answered (the result shows OK, or the box went).</summary>
    public static void Buy(EngineHarness h, MenuMessageManager box)
    {
        Settle(h);
        Assert.Equal(MessageBoxType.PopupIAPRequest, box.messageBoxType);
        Press(box.btnMessageOK);
        Assert.True(box.IsActive());
        Assert.False(box.btnMessageOK!.activeSelf);
        Assert.False(box.btnMessageClose!.activeSelf);
        h.RunUntil(() => box.btnMessageOK.activeSelf || !box.IsActive(), 120);
        Settle(h);
    }

    public static void Press(GameObject? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.activeSelf, button.name + " is not shown");
        button.GetComponent<UIButton>()!.OnClick();
    }
}
