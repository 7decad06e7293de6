namespace Velorun.Store.HouseAds;

/// <summary>House-ad pacing stage by total play time.</summary>
public enum GameTimeState { Front = 0, Middle = 1, After = 2 }
