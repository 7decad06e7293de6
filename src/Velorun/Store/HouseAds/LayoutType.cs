namespace Velorun.Store.HouseAds;

/// <summary>Layout of a house video ad's screen.</summary>
public enum LayoutType { layout_1 = 0, layout_2 = 1 }
