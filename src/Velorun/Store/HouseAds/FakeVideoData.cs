using Velorun.Store.Ads;

namespace Velorun.Store.HouseAds;

/// <summary>A house video ad: its picture, clip name and length, controls and layout.</summary>
[Serializable]
public sealed class FakeVideoData
{
    public AdTool.AdShowType adsPoint;
    public FakeAdsPlatform adsPlatform;
    public string pictureName = "";
    public string videoName = "";
    public float videoTime;
    public VideoParam videoParam = new();
    public LayoutType videoLayoutType;
}
