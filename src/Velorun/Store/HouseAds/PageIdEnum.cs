namespace Velorun.Store.HouseAds;

/// <summary>The page a <see cref="Timer"/> stands for; same numbers as <see cref="GamePageID"/>, without the start-up loading.</summary>
public enum PageIdEnum
{
    overUpgrade = 0, overBuy = 1, ingame = 2, store = 3, gift = 4, menu = 5, win = 6, fail = 7, timeOut = 8, pause = 9,
    menuSetting = 10, ingameSetting = 11, ingameLoading = 12,
}
