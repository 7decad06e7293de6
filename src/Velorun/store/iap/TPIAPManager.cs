using Velorun.Engine;
using Velorun.Engine.Host;

namespace Velorun;

/// <summary>
/// The store's product table and the two entry points every screen buys through. A purchase is paid with a rewarded
/// video of the host activity (<see cref="PaymentTool"/>); the grant is made by whoever is bound to
/// <see cref="purchaseSuccessEvent"/> (the store screen). Identifiers are compared as text, so products that share one
/// are one product to every comparison (the key and the extra life, store bike 1 and the gold promotion, store bike 2
/// and the cash promotion).
/// </summary>
public static partial class TPIAPManager
{
    public static string cash1xStr = "mf0001", cash2xStr = "mf0002", cash3xStr = "mf0003", cash4xStr = "mf0004", cash5xStr = "mf0005";
    public static string cash1xPrice = "USD 0,99", cash2xPrice = "立即获取", cash3xPrice = "USD 29,99", cash4xPrice = "USD 39,99", cash5xPrice = "USD 99,99";
    public static string gold1xStr = "mf0006", gold2xStr = "mf0007", gold3xStr = "mf0008", gold4xStr = "mf0009", gold5xStr = "mf0010";
    public static string gold1xPrice = "USD 0,99", gold2xPrice = "立即获取", gold3xPrice = "USD 29,99", gold4xPrice = "USD 39,99", gold5xPrice = "USD 99,99";
    public static string starterkitStr = "mf0011", starterkitPrice = "立即获取";
    public static string doublecashStr = "mf0012", doublecashPrice = "立即获取";
    public static string removeadsStr = "mf0013", removeadsPrice = "立即获取";
    public static string extralifeStr = "mf0014", extralifePrice = "立即获取";
    public static string holidaykitStr = "holidaykit", holidaykitPrice = "USD 9,99";
    public static string premiumkitStr = "premiumkit", premiumkitPrice = "USD 14,99";
    public static string bestofkitStr = "bestofkit", bestofkitPrice = "USD 44,99";
    public static string bike1Str = "mf0016", bike1Price = "USD 9,99";
    public static string bike2Str = "mf0017", bike2Price = "USD 19,99";
    public static string bike3Str = "mf0018", bike3Price = "USD 29,99";
    public static string keyStr = "mf0014", keyPrice = "USD 1,99";
    public static string cashpromStr = "mf0017", cashpromPrice = "USD 4,99";
    public static string goldpromStr = "mf0016", goldpromPrice = "USD 9,99";
    public static string bikepromStr = "mf0015", bikepromPrice = "USD 14,99";

    /// <summary>The product query list, in the billing query's order (shared identifiers kept twice).</summary>
    public static readonly string[] androidSkus =
    {
        cash1xStr, cash2xStr, cash3xStr, cash4xStr, cash5xStr,
        gold1xStr, gold2xStr, gold3xStr, gold4xStr, gold5xStr,
        doublecashStr, removeadsStr, starterkitStr, holidaykitStr, premiumkitStr, bestofkitStr,
        bike1Str, bike2Str, bike3Str, keyStr, extralifeStr, cashpromStr, goldpromStr, bikepromStr,
    };

    /// <summary>The ten packs: cash packs 1-5 and gold packs 1-5.</summary>
    public static readonly string[] consumableProductList =
        { "mf0001", "mf0002", "mf0003", "mf0004", "mf0005", "mf0006", "mf0007", "mf0008", "mf0009", "mf0010" };

    public static IAPRequestState requestState = IAPRequestState.RequestSuccess;
    public static IAPPurchaseState purchaseState = IAPPurchaseState.PurchaseAvailable;

    /// <summary>Set by the unlock offers; the next cash or gold pack grant adds a key and clears its flag.</summary>
    public static bool giveBonusKeyAfterCashPurchase, giveBonusKeyAfterGoldPurchase;

    public static bool isBillingSupperted = true;

    /// <summary>The grant and the failure of a purchase; the store screen binds them when it wakes up.</summary>
    public static Action<string>? purchaseSuccessEvent, purchaseFailEvent;

    private static string lastProductId = "";

    /// <summary>The identifier of the purchase asked for last (empty before the first).</summary>
    public static string LastProductId => lastProductId;

    public static void Init() { }

    public static void ClearAllEvents() { }

    /// <summary>Asks the billing service for the product list (it answers nothing on a desktop).</summary>
    public static void RequestProductData()
    {
        if (!isBillingSupperted) return;
        requestState = IAPRequestState.RequestSuccess;
        BillingHost.QueryProducts(androidSkus);
    }

    /// <summary>Buys a pack, the key or a promotion; dropped while another consumable purchase waits for its answer.</summary>
    public static void PurchaseConsumableProduct(string productId, int position)
    {
        if (purchaseState == IAPPurchaseState.PurchaseWaiting) return;
        Start(productId, position);
    }

    /// <summary>Buys a one-time product (position 1).</summary>
    public static void PurchaseNonconsumableProduct(string productId) => Start(productId, 1);

    private static void Start(string productId, int position)
    {
        lastProductId = productId ?? "";
        purchaseState = IAPPurchaseState.PurchaseWaiting;
        PaymentTool.Instance.PurchaseProduct(lastProductId, position, CurrentLevelId(), purchaseSuccessEvent, purchaseFailEvent);
    }

    /// <summary>A purchase failed: nothing is granted, the waiting box goes away and a new purchase may start.</summary>
    public static void PurchaseFailedEvent(string productID)
    {
        purchaseState = IAPPurchaseState.PurchaseAvailable;
        PopupIAPManager.HideMessage();
        Log.Info("** IAP purchase failed: " + productID);
    }

    /// <summary>The price text of a store bike's identifier; empty for any other identifier.</summary>
    public static string GetBikePrice(string iapId)
    {
        if (iapId == bike1Str) return bike1Price;
        if (iapId == bike2Str) return bike2Price;
        if (iapId == bike3Str) return bike3Price;
        return "";
    }

    public static bool IsProductConsumable(string product) => Array.IndexOf(consumableProductList, product) >= 0;

    public static void ConsumeAllConsumables()
    {
        for (int i = 0; i < consumableProductList.Length; i++) BillingHost.Consume(consumableProductList[i]);
    }

    public static void RestoreCompletedTransactions() { }

    private static int CurrentLevelId() => CoreServices.Missions is MissionManager m ? m.GetLevelID() : 0;

    /// <summary>Back to the start-up state (tests).</summary>
    public static void Reset()
    {
        requestState = IAPRequestState.RequestSuccess;
        purchaseState = IAPPurchaseState.PurchaseAvailable;
        giveBonusKeyAfterCashPurchase = giveBonusKeyAfterGoldPurchase = false;
        isBillingSupperted = true;
        purchaseSuccessEvent = purchaseFailEvent = null;
        lastProductId = "";
        ResetPrices();
    }
}
