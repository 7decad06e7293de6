namespace Velorun.Store.HouseAds;

/// <summary>The network a house-ad record imitates.</summary>
public enum FakeAdsPlatform { secondads = 0, admob = 1, facebook = 2, vungle = 3 }
