using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.Host;

namespace Velorun.Store.Iap;

/// <summary>
/// The billing service's answers. Nothing subscribes them to the service (its product list is not what a purchase
/// goes through), so on a desktop none of them runs; they are kept so a build with a real billing service has the
/// price update and the restore of packs bought before. Both read the product table: a restored pack pays what its
/// purchase pays.
/// </summary>
public static partial class TPIAPManager
{
    /// <summary>The text a price button shows: the host's price where a billing service sells the product, else the caption of the video that pays for it.</summary>
    public static string PriceText(StoreProduct product) => PaysWithVideo ? LanguageHelper.GetWatchVideoText() : product.Price;

    /// <summary>True where no billing service sells the products (the desktop): every purchase is a video and nothing is charged.</summary>
    public static bool PaysWithVideo => !BillingHost.Available;

    /// <summary>The product list arrived: prices are taken over, and packs bought before and not yet restored are paid.</summary>
    public static void OnProductQuerySucceeded(IReadOnlyList<BillingProduct> products, IReadOnlyList<string> purchased)
    {
        Log.Info("** IAP query succeeded");
        requestState = IAPRequestState.RequestSuccess;
        for (int i = 0; i < products.Count; i++)
        {
            var row = Find(products[i].Id);
            if (row != null) row.Price = products[i].Price;
        }
        for (int i = 0; i < purchased.Count; i++)
        {
            string id = purchased[i];
            var row = Find(id);
            if (row == null || !row.IsPack || SaveManager.GetConsumablePurchaseRestored(id)) continue;
            SaveManager.SetConsumablePurchaseRestored(id);
            Wallet.Credit(Currency.Cash, row.Cash);
            Wallet.Credit(Currency.Gold, row.Gold);
        }
        SaveManager.SavePlayerStats();
        SaveManager.SavePlayerActions();
        SaveManager.SaveAllGameData();
        ConsumeAllConsumables();
    }

    public static void OnNoProductRetrieved()
    {
        Log.Info("** IAP no product retrieved");
        requestState = IAPRequestState.NotAvailable;
    }

    public static void OnProductQueryFailed(string error)
    {
        Log.Info("** IAP query failed: " + error);
        requestState = IAPRequestState.NotAvailable;
    }

    public static void OnBillingPurchaseSucceeded()
    {
        purchaseState = IAPPurchaseState.PurchaseAvailable;
        Log.Info("** IAP purchase success");
    }

    public static void OnBillingPurchaseFailed(string error)
    {
        purchaseState = IAPPurchaseState.PurchaseAvailable;
        Log.Info("** IAP purchase failed: " + error);
    }

    public static void OnBillingSupported()
    {
        Log.Info("** IAP billing supported");
        isBillingSupperted = true;
    }

    public static void OnBillingNotSupported(string error)
    {
        requestState = IAPRequestState.RequestSuccess;
        Log.Info("** IAP billing not supperted: " + error);
        isBillingSupperted = false;
    }
}
