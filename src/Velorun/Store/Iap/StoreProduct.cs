namespace Velorun.Store.Iap;

/// <summary>
/// One row of the store's product table: its identifier (what the host's billing service and the purchase road know
/// it by; no two rows share one), the price text the billing service gives it, and what a purchase pays. Amounts are
/// added through the wallet; a bike and a reward flag follow from the kind.
/// </summary>
public sealed class StoreProduct
{
    /// <summary>Name for the log ("cash pack 2").</summary>
    public readonly string Name;

    public readonly StoreProductKind Kind;

    /// <summary>The product identifier. Saved data keys the packs' restore marks by it, so a pack's never changes.</summary>
    public readonly string Id;

    /// <summary>The price text of a host with a billing service (its product list replaces it); desktop buttons show a video instead.</summary>
    public string Price;

    /// <summary>The price text the table starts with.</summary>
    public readonly string DefaultPrice;

    /// <summary>Bought through the consumable entry point (packs, the key and the cash and gold deals).</summary>
    public readonly bool Consumable;

    public readonly int Cash, Gold, Keys, ExtraLives;
    public readonly bool RemoveAds, DoubleCash;

    public StoreProduct(string name, StoreProductKind kind, string id, string price, bool consumable,
        int cash = 0, int gold = 0, int keys = 0, int extraLives = 0, bool removeAds = false, bool doubleCash = false)
    {
        Name = name;
        Kind = kind;
        Id = id;
        Price = DefaultPrice = price;
        Consumable = consumable;
        Cash = cash;
        Gold = gold;
        Keys = keys;
        ExtraLives = extraLives;
        RemoveAds = removeAds;
        DoubleCash = doubleCash;
    }

    /// <summary>One of the ten packs (cash or gold), which a billing service consumes and restores.</summary>
    public bool IsPack => Kind is StoreProductKind.CashPack or StoreProductKind.GoldPack;

    public override string ToString() => Name + " (" + Id + ")";
}
