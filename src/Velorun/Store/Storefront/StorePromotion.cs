namespace Velorun.Store.Storefront;

/// <summary>The store's four timed promotions, in the order the store steps them.</summary>
public enum StorePromotion { StarterKit = 0, CashProm = 1, GoldProm = 2, BikeProm = 3 }
