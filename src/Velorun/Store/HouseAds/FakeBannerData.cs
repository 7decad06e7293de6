using Velorun.Store.Ads;

namespace Velorun.Store.HouseAds;

/// <summary>A house banner: its placement, imitated network, sprite, whether it can be closed and its slot.</summary>
[Serializable]
public sealed class FakeBannerData
{
    public AdTool.AdShowType adsPoint;
    public FakeAdsPlatform adsPlatform;
    public string bannerName = "";
    public bool canClose;
    public BannerPos pos;
}
