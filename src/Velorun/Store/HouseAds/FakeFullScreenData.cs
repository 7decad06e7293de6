using Velorun.Store.Ads;

namespace Velorun.Store.HouseAds;

/// <summary>A house full-screen card: a picture, or a video with its own record.</summary>
[Serializable]
public sealed class FakeFullScreenData
{
    public AdTool.AdShowType adsPoint;
    public FakeAdsPlatform adsPlatform;
    public string pictureName = "";
    public bool isVideo;
    public FakeVideoData? videoData;
}
