namespace Velorun.Store.Iap;

/// <summary>
/// What a store product is. Beside its payout (the amounts of its row) the kind decides the grant's own steps: which
/// bike it gives, which reward flag ends its offer, which panel closes and which text the box shows.
/// </summary>
public enum StoreProductKind
{
    CashPack, GoldPack, Key, DoubleCash, RemoveAds, ExtraLife,
    StarterKit, HolidayKit, PremiumKit, BestofKit,
    StoreBike, CashProm, GoldProm, BikeProm,
}
