namespace Velorun.Store.Storefront;

/// <summary>A one-time store button: not offered yet, already bought (its bought label shows), or ready to buy.</summary>
public enum NonconsumableState { NotAvailable = 0, AlreadyPurchased = 1, Ready = 2 }
