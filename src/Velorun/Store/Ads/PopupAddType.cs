namespace Velorun.Store.Ads;

/// <summary>Where an interstitial is asked for: the menu or between runs.</summary>
public enum PopupAddType { MenuAd = 0, InGameAd = 1 }
