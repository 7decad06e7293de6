using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Hud.Seams;
using Velorun.Store.Popups;

namespace Velorun.Store.Iap;

/// <summary>
/// The store's product table (<see cref="Products"/>) and the purchase road every screen buys through. A purchase is
/// paid with a rewarded video of the host activity (<see cref="PaymentTool"/>); the grant is made by whoever is bound
/// to <see cref="purchaseSuccessEvent"/> (the store screen). One purchase runs at a time, whatever the entry point: a
/// request while one waits is refused with a log line and changes nothing. The answer is taken only for the purchase
/// that waits for it, once; a purchase the host does not answer within <see cref="AdManager.AnswerTimeoutSeconds"/>
/// of real time fails, so its waiting box always goes and later purchases work.
/// </summary>
public static partial class TPIAPManager
{
    public static IAPRequestState requestState = IAPRequestState.RequestSuccess;
    public static IAPPurchaseState purchaseState = IAPPurchaseState.PurchaseAvailable;

    /// <summary>
    /// Set by the unlock offers; the next cash or gold pack grant adds a key and clears its flag. Both are cleared when
    /// any message box opens or the offer's box closes without a purchase, and when a purchase fails.
    /// </summary>
    public static bool giveBonusKeyAfterCashPurchase, giveBonusKeyAfterGoldPurchase;

    public static bool isBillingSupperted = true;

    /// <summary>The grant and the failure of a purchase; the store screen binds them when it wakes up.</summary>
    public static Action<string>? purchaseSuccessEvent, purchaseFailEvent;

    private static string lastProductId = "";
    private static readonly Action<string> paid = OnPaid, notPaid = OnNotPaid;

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

    /// <summary>Buys a pack, the key or a deal. False (logged, nothing changed) while another purchase waits for its answer.</summary>
    public static bool PurchaseConsumableProduct(string productId, int position) => Start(productId, position);

    /// <summary>Buys a one-time product (position 1), under the same rule as <see cref="PurchaseConsumableProduct"/>.</summary>
    public static bool PurchaseNonconsumableProduct(string productId) => Start(productId, 1);

    private static bool Start(string? productId, int position)
    {
        productId ??= "";
        if (purchaseState == IAPPurchaseState.PurchaseWaiting)
        {
            Log.Warning("** IAP purchase of " + productId + " refused: " + lastProductId + " is still waiting for its answer");
            return false;
        }
        if (PaymentTool.Instance.PurchaseProduct(productId, position, CurrentLevelId(), paid, notPaid) == 0)
        {
            Log.Warning("** IAP purchase of " + productId + " refused: the host is busy with another video");
            return false;
        }
        lastProductId = productId;
        purchaseState = IAPPurchaseState.PurchaseWaiting;
        return true;
    }

    // The host's video was watched: the purchase that waits is granted, and the road is free again afterwards,
    // whatever the grant did. A grant that no screen bound fails instead of leaving the purchase waiting for good.
    private static void OnPaid(string productId)
    {
        if (!IsWaitingFor(productId, "success")) return;
        try
        {
            var grant = purchaseSuccessEvent;
            if (grant != null) grant(productId);
            else
            {
                Log.Warning("** IAP: no grant is bound; " + productId + " is not granted");
                Fail(productId);
            }
        }
        finally
        {
            purchaseState = IAPPurchaseState.PurchaseAvailable;
        }
    }

    private static void OnNotPaid(string productId)
    {
        if (!IsWaitingFor(productId, "failure")) return;
        try { Fail(productId); }
        finally { purchaseState = IAPPurchaseState.PurchaseAvailable; }
    }

    private static void Fail(string productId)
    {
        var fail = purchaseFailEvent;
        if (fail != null) fail(productId);
        else PurchaseFailedEvent(productId);
    }

    private static bool IsWaitingFor(string productId, string answer)
    {
        if (purchaseState == IAPPurchaseState.PurchaseWaiting && productId == lastProductId) return true;
        Log.Warning("** IAP " + answer + " for " + productId + " with no such purchase waiting; nothing is granted");
        return false;
    }

    /// <summary>A purchase failed: nothing is granted, no free key stays promised, the waiting box goes and a new purchase may start.</summary>
    public static void PurchaseFailedEvent(string productID)
    {
        purchaseState = IAPPurchaseState.PurchaseAvailable;
        giveBonusKeyAfterCashPurchase = giveBonusKeyAfterGoldPurchase = false;
        PopupIAPManager.HideMessage();
        Log.Info("** IAP purchase failed: " + productID);
    }

    /// <summary>The price text of a store bike's identifier; empty for any other identifier.</summary>
    public static string GetBikePrice(string iapId)
    {
        var p = Find(iapId);
        return p != null && p.Kind == StoreProductKind.StoreBike ? PriceText(p) : "";
    }

    public static bool IsProductConsumable(string product) => Array.IndexOf(consumableProductList, product) >= 0;

    public static void ConsumeAllConsumables()
    {
        for (int i = 0; i < consumableProductList.Length; i++) BillingHost.Consume(consumableProductList[i]);
    }

    public static void RestoreCompletedTransactions() { }

    private static int CurrentLevelId() => CoreServices.Missions is MissionManager m ? m.GetLevelID() : 0;

    static TPIAPManager() => StaticState.Register(Reset);

    private static void Reset()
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
