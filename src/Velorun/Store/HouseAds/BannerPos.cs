namespace Velorun.Store.HouseAds;

/// <summary>The nine banner slots of the house-ad layer.</summary>
public enum BannerPos
{
    leftUp = 0, middleUp = 1, rightUp = 2, leftMiddle = 3, center = 4, rightMiddle = 5, leftDown = 6, middleDown = 7, rightDown = 8,
}
