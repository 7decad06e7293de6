namespace Velorun.Store.HouseAds;

/// <summary>Where a new installation starts its play time: at 0 (Time_One) or at the start of the last stage (Time_Two).</summary>
public enum AdShowTime { Time_One = 0, Time_Two = 1 }
