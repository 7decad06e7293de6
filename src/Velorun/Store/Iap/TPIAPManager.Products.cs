using K = Velorun.Store.Iap.StoreProductKind;

namespace Velorun.Store.Iap;

// The product table as data: one row per product, each under an identifier of its own, so a purchase pays exactly
// its own row. The packs keep "mf0001" to "mf0010" (saved restore marks are keyed by them), the store bikes "mf0016"
// to "mf0018" (the catalogue names them) and the key "mf0014"; the extra life and the cash and gold deals, which
// used to share the key's and the first two store bikes' identifiers, have their own.
public static partial class TPIAPManager
{
    public static readonly StoreProduct Cash1 = new("cash pack 1", K.CashPack, "mf0001", "USD 0,99", true, cash: 10000);
    public static readonly StoreProduct Cash2 = new("cash pack 2", K.CashPack, "mf0002", "立即获取", true, cash: 50000);
    public static readonly StoreProduct Cash3 = new("cash pack 3", K.CashPack, "mf0003", "USD 29,99", true, cash: 350000);
    public static readonly StoreProduct Cash4 = new("cash pack 4", K.CashPack, "mf0004", "USD 39,99", true, cash: 500000);
    public static readonly StoreProduct Cash5 = new("cash pack 5", K.CashPack, "mf0005", "USD 99,99", true, cash: 1950000);
    public static readonly StoreProduct Gold1 = new("gold pack 1", K.GoldPack, "mf0006", "USD 0,99", true, gold: 10);
    public static readonly StoreProduct Gold2 = new("gold pack 2", K.GoldPack, "mf0007", "立即获取", true, gold: 50);
    public static readonly StoreProduct Gold3 = new("gold pack 3", K.GoldPack, "mf0008", "USD 29,99", true, gold: 350);
    public static readonly StoreProduct Gold4 = new("gold pack 4", K.GoldPack, "mf0009", "USD 39,99", true, gold: 500);
    public static readonly StoreProduct Gold5 = new("gold pack 5", K.GoldPack, "mf0010", "USD 99,99", true, gold: 1950);
    public static readonly StoreProduct StarterKit = new("starter kit", K.StarterKit, "mf0011", "立即获取", false, cash: 20000, gold: 20);
    public static readonly StoreProduct DoubleCash = new("permanent double cash", K.DoubleCash, "mf0012", "立即获取", false, doubleCash: true);
    public static readonly StoreProduct RemoveAds = new("remove ads", K.RemoveAds, "mf0013", "立即获取", false, removeAds: true);
    public static readonly StoreProduct ExtraLife = new("extra life", K.ExtraLife, "mf0019", "立即获取", false, extraLives: 1);
    public static readonly StoreProduct HolidayKit = new("holiday kit", K.HolidayKit, "holidaykit", "USD 9,99", false,
        cash: 20000, gold: 20, extraLives: 1, removeAds: true);
    public static readonly StoreProduct PremiumKit = new("premium kit", K.PremiumKit, "premiumkit", "USD 14,99", false,
        cash: 60000, gold: 60, removeAds: true);
    public static readonly StoreProduct BestofKit = new("best-of kit", K.BestofKit, "bestofkit", "USD 44,99", false,
        cash: 250000, gold: 250, removeAds: true);
    public static readonly StoreProduct Bike1 = new("store bike 1", K.StoreBike, "mf0016", "USD 9,99", false);
    public static readonly StoreProduct Bike2 = new("store bike 2", K.StoreBike, "mf0017", "USD 19,99", false);
    public static readonly StoreProduct Bike3 = new("store bike 3", K.StoreBike, "mf0018", "USD 29,99", false);
    public static readonly StoreProduct Key = new("unlock key", K.Key, "mf0014", "USD 1,99", true, keys: 1);
    public static readonly StoreProduct CashProm = new("cash deal", K.CashProm, "mf0020", "USD 4,99", true, cash: 120000);
    public static readonly StoreProduct GoldProm = new("gold deal", K.GoldProm, "mf0021", "USD 9,99", true, gold: 250);
    public static readonly StoreProduct BikeProm = new("bike deal", K.BikeProm, "mf0015", "USD 14,99", false);

    /// <summary>Every product, in the table's order.</summary>
    public static readonly StoreProduct[] Products =
    {
        Cash1, Cash2, Cash3, Cash4, Cash5, Gold1, Gold2, Gold3, Gold4, Gold5,
        StarterKit, DoubleCash, RemoveAds, ExtraLife, HolidayKit, PremiumKit, BestofKit,
        Bike1, Bike2, Bike3, Key, CashProm, GoldProm, BikeProm,
    };

    /// <summary>Cash packs 1 to 5 and gold packs 1 to 5, in order.</summary>
    public static readonly StoreProduct[] CashPacks = { Cash1, Cash2, Cash3, Cash4, Cash5 };
    public static readonly StoreProduct[] GoldPacks = { Gold1, Gold2, Gold3, Gold4, Gold5 };

    // After the rows: static fields start in the order they are written, and these read the rows.
    /// <summary>The product query list, in the billing query's order.</summary>
    public static readonly string[] androidSkus =
    {
        cash1xStr, cash2xStr, cash3xStr, cash4xStr, cash5xStr,
        gold1xStr, gold2xStr, gold3xStr, gold4xStr, gold5xStr,
        doublecashStr, removeadsStr, starterkitStr, holidaykitStr, premiumkitStr, bestofkitStr,
        bike1Str, bike2Str, bike3Str, keyStr, extralifeStr, cashpromStr, goldpromStr, bikepromStr,
    };

    /// <summary>The ten packs: cash packs 1-5 and gold packs 1-5.</summary>
    public static readonly string[] consumableProductList =
        { cash1xStr, cash2xStr, cash3xStr, cash4xStr, cash5xStr, gold1xStr, gold2xStr, gold3xStr, gold4xStr, gold5xStr };

    /// <summary>The row of an identifier; null (nothing to grant) when no row names it.</summary>
    public static StoreProduct? Find(string? productId)
    {
        if (string.IsNullOrEmpty(productId)) return null;
        for (int i = 0; i < Products.Length; i++)
            if (Products[i].Id == productId) return Products[i];
        return null;
    }

    // The identifiers by the names every screen uses (a row's price text is its Price).
    public static string cash1xStr => Cash1.Id;
    public static string cash2xStr => Cash2.Id;
    public static string cash3xStr => Cash3.Id;
    public static string cash4xStr => Cash4.Id;
    public static string cash5xStr => Cash5.Id;
    public static string gold1xStr => Gold1.Id;
    public static string gold2xStr => Gold2.Id;
    public static string gold3xStr => Gold3.Id;
    public static string gold4xStr => Gold4.Id;
    public static string gold5xStr => Gold5.Id;
    public static string starterkitStr => StarterKit.Id;
    public static string doublecashStr => DoubleCash.Id;
    public static string removeadsStr => RemoveAds.Id;
    public static string extralifeStr => ExtraLife.Id;
    public static string holidaykitStr => HolidayKit.Id;
    public static string premiumkitStr => PremiumKit.Id;
    public static string bestofkitStr => BestofKit.Id;
    public static string bike1Str => Bike1.Id;
    public static string bike2Str => Bike2.Id;
    public static string bike3Str => Bike3.Id;
    public static string keyStr => Key.Id;
    public static string cashpromStr => CashProm.Id;
    public static string goldpromStr => GoldProm.Id;
    public static string bikepromStr => BikeProm.Id;

    private static void ResetPrices()
    {
        for (int i = 0; i < Products.Length; i++) Products[i].Price = Products[i].DefaultPrice;
    }
}
