/*
 * Ties each store product to a row number, uses that number to reach its price field, and applies
 * billing answers to state shared with the purchase code: prices, requestState, purchaseState and
 * isBillingSupperted. A product list is the one answer that changes player totals: prices are set
 * first, then owned packs are paid, then the result is saved and the packs are consumed. The
 * purchase answers grant nothing and only make room for the next purchase. ResetPrices serves
 * Reset.
 */
using Velorun.Engine;
using Velorun.Engine.Host;

namespace Velorun;

/// <summary>
/// The billing service's answers. Nothing subscribes them to the service (its product list is not what a purchase
/// goes through), so on a desktop none of them runs; they are kept so a build with a real billing service has the
/// price update and the restore of packs bought before.
/// </summary>
public static partial class TPIAPManager
{
    /// <summary>The table's identifiers, in table order (cash packs, gold packs, kits, bikes, key, promotions).</summary>
    private static string ProductId(int row) => row switch
    {
        0 => cash1xStr, 1 => cash2xStr, 2 => cash3xStr, 3 => cash4xStr, 4 => cash5xStr,
        5 => gold1xStr, 6 => gold2xStr, 7 => gold3xStr, 8 => gold4xStr, 9 => gold5xStr,
        10 => starterkitStr, 11 => doublecashStr, 12 => removeadsStr, 13 => extralifeStr,
        14 => holidaykitStr, 15 => premiumkitStr, 16 => bestofkitStr,
        17 => bike1Str, 18 => bike2Str, 19 => bike3Str, 20 => keyStr,
        21 => cashpromStr, 22 => goldpromStr, _ => bikepromStr,
    };

    /// <summary>
    /// Covers rows 0 to 23. Row 23 falls to the default arm of both ProductId and SetPrice, so a
    /// new product needs a matching arm in each and a higher count here.
    /// </summary>
    private const int Rows = 24;

    /// <summary>
    /// Row numbers must agree with ProductId, or one product's price lands in another's field.
    /// </summary>
    private static void SetPrice(int row, string price)
    {
        switch (row)
        {
            case 0: cash1xPrice = price; break;
            case 1: cash2xPrice = price; break;
            case 2: cash3xPrice = price; break;
            case 3: cash4xPrice = price; break;
            case 4: cash5xPrice = price; break;
            case 5: gold1xPrice = price; break;
            case 6: gold2xPrice = price; break;
            case 7: gold3xPrice = price; break;
            case 8: gold4xPrice = price; break;
            case 9: gold5xPrice = price; break;
            case 10: starterkitPrice = price; break;
            case 11: doublecashPrice = price; break;
            case 12: removeadsPrice = price; break;
            case 13: extralifePrice = price; break;
            case 14: holidaykitPrice = price; break;
            case 15: premiumkitPrice = price; break;
            case 16: bestofkitPrice = price; break;
            case 17: bike1Price = price; break;
            case 18: bike2Price = price; break;
            case 19: bike3Price = price; break;
            case 20: keyPrice = price; break;
            case 21: cashpromPrice = price; break;
            case 22: goldpromPrice = price; break;
            default: bikepromPrice = price; break;
        }
    }

    /// <summary>
    /// Indexed like consumableProductList: entries 0-4 there are cash packs, 5-9 gold packs, so
    /// both arrays need five amounts in that order.
    /// </summary>
    private static readonly int[] restoredCash = { 10000, 100000, 350000, 500000, 1950000 };
    private static readonly int[] restoredGold = { 50, 100, 350, 500, 1950 };

    /// <summary>The product list arrived: prices are taken over, and packs bought before and not yet restored are paid.</summary>
    public static void OnProductQuerySucceeded(IReadOnlyList<BillingProduct> products, IReadOnlyList<string> purchased)
    {
        Log.Info("** IAP query succeeded");
        requestState = IAPRequestState.RequestSuccess;
        for (int p = 0; p < products.Count; p++)
        {
            for (int row = 0; row < Rows; row++)
            {
                // The first matching row ends the search, so a shared identifier sets the earlier
                // row only: mf0014 sets extralifePrice (row 13) and leaves keyPrice (row 20) as it
                // was. An unknown identifier changes nothing.
                if (ProductId(row) != products[p].Id) continue;
                SetPrice(row, products[p].Price);
                break;
            }
        }
        for (int i = 0; i < purchased.Count; i++)
        {
            string id = purchased[i];
            int pack = Array.IndexOf(consumableProductList, id);
            // IndexOf gives -1 for anything but the ten packs, so kits, bikes and promotions are
            // passed over.
            if (pack < 0 || SaveManager.GetConsumablePurchaseRestored(id)) continue;
            // Marked before paying, so the check above can skip the same identifier when it comes
            // again.
            SaveManager.SetConsumablePurchaseRestored(id);
            if (pack < 5)
            {
                PlayerStats.totalCash += restoredCash[pack];
                PlayerStats.lifetimeCash += restoredCash[pack];
            }
            else
            {
                // Gold packs start at index 5: mf0008 is index 7, so it pays restoredGold[2], 350.
                PlayerStats.totalGold += restoredGold[pack - 5];
                PlayerStats.lifetimeGold += restoredGold[pack - 5];
            }
        }
        SaveManager.SavePlayerStats();
        SaveManager.SavePlayerActions();
        SaveManager.SaveAllGameData();
        // Runs after the saves, so the packs are consumed only once their payment has been handed
        // to SaveManager. An empty purchase list still gets here.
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

    /// <summary>
    /// Leaves PurchaseWaiting, the state in which PurchaseConsumableProduct drops requests. The
    /// grant itself comes through purchaseSuccessEvent.
    /// </summary>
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
        // While this is false, RequestProductData returns before it queries.
        isBillingSupperted = false;
    }

    /// <summary>
    /// Repeats the price fields' initial texts, so a changed default must be edited in both places.
    /// </summary>
    private static void ResetPrices()
    {
        cash1xPrice = gold1xPrice = "USD 0,99";
        cash2xPrice = gold2xPrice = "立即获取";
        cash3xPrice = gold3xPrice = "USD 29,99";
        cash4xPrice = gold4xPrice = "USD 39,99";
        cash5xPrice = gold5xPrice = "USD 99,99";
        starterkitPrice = doublecashPrice = removeadsPrice = extralifePrice = "立即获取";
        holidaykitPrice = "USD 9,99";
        premiumkitPrice = "USD 14,99";
        bestofkitPrice = "USD 44,99";
        bike1Price = "USD 9,99";
        bike2Price = "USD 19,99";
        bike3Price = "USD 29,99";
        keyPrice = "USD 1,99";
        cashpromPrice = "USD 4,99";
        goldpromPrice = "USD 9,99";
        bikepromPrice = "USD 14,99";
    }
}
