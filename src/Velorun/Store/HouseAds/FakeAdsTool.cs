using Velorun.Core;
using Velorun.Engine;
using Velorun.Engine.Audio;
using Velorun.Engine.Host;
using Velorun.Scenes.Store;
using Velorun.Store.Ads;

namespace Velorun.Store.HouseAds;

/// <summary>
/// The facade the game calls to show or hide its own house ads. The house-ad catalogue ships empty and none of its
/// displays is ever opened, so show and hide requests display nothing; a request that carries callbacks answers at
/// once with its failure (never with success), so a caller that paused the game for it resumes it there. The clip
/// lookup and the music-mute pair work on the display layer this component lives on.
/// </summary>
public sealed class FakeAdsTool : Behaviour
{
    /// <summary>The first instance created.</summary>
    public static FakeAdsTool? ins;

    /// <summary>The house video screen on show; the menu tells it about focus changes. Nothing opens one.</summary>
    public static VideoLayoutManager? curVideoLayout;

    static FakeAdsTool() => StaticState.Register(ResetStatics);

    public VideoPlayer? player;
    public VideoClip?[] videos = Array.Empty<VideoClip?>();

    /// <summary>The music mute before <see cref="SetMusicMute"/>(true) muted it, and whether it is owed back.</summary>
    public bool musicMute, canRecoverMute;

    public GameObject? bannerPanel, fullScreenPanel, videoPanel;
    public BannerLayoutManager? bannerLayout;
    public FullScreenLayoutManager[] fullScreenLayouts = Array.Empty<FullScreenLayoutManager>();
    public VideoLayoutManager[] videoLayouts = Array.Empty<VideoLayoutManager>();
    public StoreShowManager? store;

    protected override void Awake()
    {
        if (ins == null) ins = this;
        if (player == null) player = GetComponent<VideoPlayer>() ?? gameObject.AddComponent<VideoPlayer>();
        player.targetAudioSource = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ins, this)) ins = null;
    }

    /// <summary>A banner for the placement (nothing is shown).</summary>
    public static void ShowFakeBanner(AdTool.AdShowType position) { }

    public static void HideFakeBanner() { }

    /// <summary>A full-screen house ad: nothing can be shown, so the failure callback runs at once when given.</summary>
    public static void ShowFakeFullScreen(AdTool.AdShowType position, float delayTime, Action? _sucessCallback, Action? _failCallback,
        Action? _closeCallback) => _failCallback?.Invoke();

    /// <summary>A house video ad: nothing can be watched, so the failure callback runs at once when given; success never does.</summary>
    public static void ShowFakeVideo(AdTool.AdShowType position, int level, Action? _sucessCallback, Action? _failCallback,
        Action? _closeCallback) => _failCallback?.Invoke();

    public static void HideFakeVideo(bool _isover) { }

    public static void HideFakeFullScreen() { }

    /// <summary>Puts the first clip named like the record's video on the player; false when there is none.</summary>
    public bool SetVideoClip(FakeVideoData _data)
    {
        if (_data == null || player == null) return false;
        for (int i = 0; i < videos.Length; i++)
        {
            var clip = videos[i];
            if (clip == null || clip.name != _data.videoName) continue;
            player.clip = clip;
            return true;
        }
        return false;
    }

    /// <summary>
    /// True mutes the music and remembers the mute it had; false gives that back. Each only acts after the other, so
    /// a restore without an earlier mute leaves the player's own setting alone.
    /// </summary>
    public void SetMusicMute(bool _istrue)
    {
        var audio = CoreServices.Audio;
        if (_istrue && !canRecoverMute)
        {
            musicMute = audio.MusicMute;
            audio.MusicMute = true;
            canRecoverMute = true;
        }
        else if (!_istrue && canRecoverMute)
        {
            audio.MusicMute = musicMute;
            canRecoverMute = false;
        }
    }

    private static void ResetStatics()
    {
        ins = null;
        curVideoLayout = null;
    }
}
