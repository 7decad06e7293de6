namespace Velorun.Store.Iap;

/// <summary>A purchase is under way (<see cref="PurchaseWaiting"/>) or a new one may start.</summary>
public enum IAPPurchaseState { PurchaseAvailable = 0, PurchaseWaiting = 1 }
