/*
 * Plays a house video on the built display layer and follows it to its end card. The layout is
 * registered before the manager is created from its template path, and a frame runs before the
 * facade is used. The clip is chosen by name, then the screen is shown and the player started, and
 * the checks follow the clock through the skip button, the end card and the stopped player.
 */
using Velorun.Core;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Scenes.Store;
using Velorun.Store.HouseAds;
using Velorun.Tests.Core;

namespace Velorun.Tests.Store;

public class HouseAdLayoutTests : CoreTestBase
{
    [Fact]
    public void AHouseVideoPlaysInRealTimeShowsItsTimedControlsAndEndsOnItsEndCard()
    {
        HouseAdLayerLayout.Register();
        FakeAdsManager.Create(HouseAdLayerLayout.TemplatePath);
        h.Step();
        var tool = FakeAdsTool.ins!;
        // The empty slot and the other clip come first, so the lookup has to pass over both to
        // find "promo".
        tool.videos = new VideoClip?[] { null, new("other", 2, 60), new("promo", 4, 120) };
        var video = new FakeVideoData { videoName = "promo", videoParam = { hasSkipBtn = true, skipBtnShowTime = 1f } };
        Assert.True(tool.SetVideoClip(video));
        Assert.Equal("promo", tool.player!.clip!.name);
        Assert.False(tool.SetVideoClip(new FakeVideoData { videoName = "missing" }));

        var screen = tool.videoLayouts[0];
        var card = tool.fullScreenLayouts[0];
        screen.Show(tool.store, card, null, video, tool.player, true);
        tool.player.Play();
        // A paused game does not hold the video: it runs on real time.
        Time.timeScale = Utility.PausedTimeScale;
        // At 0.9 s the one-second skip delay has not passed; at 1.9 s it has.
        h.RunSeconds(0.9f);
        Assert.False(screen.skipBtn!.gameObject.activeSelf);
        h.RunSeconds(1f);
        Assert.True(screen.skipBtn.gameObject.activeSelf);
        Assert.True(screen.videoShowObj!.activeSelf);
        Assert.False(card.gameObject.activeSelf);

        // 0.9 + 1 + 2.1 makes 4 seconds, the clip's length.
        h.RunSeconds(2.1f);
        Assert.False(screen.gameObject.activeSelf);
        Assert.True(card.gameObject.activeSelf && card.videoShowObj!.activeSelf);
        Assert.False(tool.player.isPlaying);
        Assert.Equal(0, tool.player.time);
    }
}
