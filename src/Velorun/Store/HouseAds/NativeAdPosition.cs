namespace Velorun.Store.HouseAds;

/// <summary>The rectangle of a native ad, in screen units.</summary>
[Serializable]
public sealed class NativeAdPosition
{
    public int x = 50, y = 50, width = 50, height = 50;
}
