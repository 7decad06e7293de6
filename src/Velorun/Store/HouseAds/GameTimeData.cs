namespace Velorun.Store.HouseAds;

/// <summary>Stage limits and full-screen cool-downs of the house-ad pacing, in minutes of total play time.</summary>
public sealed class GameTimeData
{
    /// <summary>Total play time at which Front ends.</summary>
    public float frontToMiddle = 3f;

    /// <summary>Total play time at which Middle ends.</summary>
    public float middleToAfter = 15f;

    /// <summary>Cool-down between full-screen ads in Middle.</summary>
    public float middleCd = 2f;

    /// <summary>Cool-down between full-screen ads in After.</summary>
    public float afterCd = 1f;
}
