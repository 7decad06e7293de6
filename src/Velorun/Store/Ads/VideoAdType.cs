namespace Velorun.Store.Ads;

/// <summary>The network a rewarded video comes from.</summary>
public enum VideoAdType { Admob = 0, SecondAds = 1 }
