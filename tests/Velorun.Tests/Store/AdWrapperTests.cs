using Velorun.Core;
using Velorun.Engine;
using Velorun.Store.Ads;

namespace Velorun.Tests.Store;

/// <summary>The interstitial gate and the video arbiter, with no ad network behind them.</summary>
public class AdWrapperTests : IDisposable
{
    public AdWrapperTests() => StaticState.ResetAll();

    public void Dispose() => StaticState.ResetAll();

    [Theory]
    // type, games played this run, runs since the last ad, seconds since the last menu ad, remove-ads, passes
    [InlineData(PopupAddType.InGameAd, 1, 2, 0f, false, false)]
    [InlineData(PopupAddType.InGameAd, 1, 3, 0f, false, true)]
    [InlineData(PopupAddType.InGameAd, 0, 3, 0f, false, false)]
    [InlineData(PopupAddType.InGameAd, 1, 3, 0f, true, false)]
    [InlineData(PopupAddType.MenuAd, 1, 1, 240f, false, false)]
    [InlineData(PopupAddType.MenuAd, 1, 1, 241f, false, true)]
    [InlineData(PopupAddType.MenuAd, 1, 0, 241f, false, false)]
    public void TheGatePassesOnlyAfterEnoughRunsAndMenuTime(PopupAddType type, int gamesPlayed, int sinceLastAd,
        float menuSeconds, bool removeAds, bool passes)
    {
        Globals.gamesPlayed = gamesPlayed;
        PlayerStats.gamesPlayedAfterLastAd = sinceLastAd;
        PlayerStats.hasPermanentRemoveAds = removeAds;
        Globals.timeElapsedSinceLastMenuAd = menuSeconds;

        Assert.Equal(passes, PopupAddManager.ShowPopupAd(type));

        // A pass only restarts the menu-ad timer; the count of runs since the last ad is left alone.
        Assert.Equal(passes ? 0f : menuSeconds, Globals.timeElapsedSinceLastMenuAd);
        Assert.Equal(sinceLastAd, PlayerStats.gamesPlayedAfterLastAd);
    }

    [Fact]
    public void VideosAreNeverAvailableOrWatchedButEachDisplayFlipsTheOrder()
    {
        Assert.False(TPVideoManager.IsAdAvailable());
        Assert.Equal(VideoAdType.SecondAds, TPVideoManager.curVideoAd);

        TPSecondVideoAdsManager.hasWatchedCompletely = true;
        TPVideoManager.DisplayAd();
        Assert.Equal(1, TPVideoManager.videoOrder);
        Assert.False(TPVideoManager.HasWatchedCompletely());

        TPVideoManager.DisplayAd();
        Assert.Equal(0, TPVideoManager.videoOrder);

        // The second network's flag is cleared by the read itself.
        TPSecondVideoAdsManager.hasWatchedCompletely = true;
        Assert.True(TPVideoManager.HasWatchedCompletely());
        Assert.False(TPVideoManager.HasWatchedCompletely());
    }
}
