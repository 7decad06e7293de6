namespace Velorun.Store.Iap;

/// <summary>Whether the store's products can be offered: only <see cref="RequestSuccess"/> shows them.</summary>
public enum IAPRequestState { RequestSuccess = 0, RequestWaiting = 1, NotAvailable = 2 }
