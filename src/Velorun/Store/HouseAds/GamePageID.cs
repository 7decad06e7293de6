namespace Velorun.Store.HouseAds;

/// <summary>The page of the user interface the page timers report.</summary>
public enum GamePageID
{
    overUpgrade = 0, overBuy = 1, ingame = 2, store = 3, gift = 4, menu = 5, win = 6, fail = 7, timeOut = 8, pause = 9,
    menuSetting = 10, ingameSetting = 11, ingameLoading = 12, enterGameLoading = 13,
}
