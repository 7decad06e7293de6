using Velorun.Engine;
using Velorun.Store.Ads;

namespace Velorun.Store.HouseAds;

/// <summary>The house-ad catalogue: video, full-screen and banner records keyed by placement. Kept across scene loads.</summary>
public sealed class FakeAdsData : Behaviour
{
    /// <summary>The first instance created.</summary>
    public static FakeAdsData? ins;

    static FakeAdsData() => StaticState.Register(() => ins = null);

    public FakeVideoData[] videoList = Array.Empty<FakeVideoData>();
    public FakeFullScreenData[] fullScreenList = Array.Empty<FakeFullScreenData>();
    public FakeBannerData[] bannerList = Array.Empty<FakeBannerData>();

    protected override void Awake()
    {
        if (ins == null) ins = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ins, this)) ins = null;
    }

    /// <summary>The first video record for the placement, or null.</summary>
    public static FakeVideoData? GetVideoData(AdTool.AdShowType ID)
    {
        var list = ins?.videoList;
        if (list == null) return null;
        for (int i = 0; i < list.Length; i++) if (list[i] != null && list[i].adsPoint == ID) return list[i];
        return null;
    }

    /// <summary>The first banner record for the placement, or null.</summary>
    public static FakeBannerData? GetBannerData(AdTool.AdShowType ID)
    {
        var list = ins?.bannerList;
        if (list == null) return null;
        for (int i = 0; i < list.Length; i++) if (list[i] != null && list[i].adsPoint == ID) return list[i];
        return null;
    }

    /// <summary>The first full-screen record for the placement, or null.</summary>
    public static FakeFullScreenData? GetFullScreenData(AdTool.AdShowType ID)
    {
        var list = ins?.fullScreenList;
        if (list == null) return null;
        for (int i = 0; i < list.Length; i++) if (list[i] != null && list[i].adsPoint == ID) return list[i];
        return null;
    }
}
