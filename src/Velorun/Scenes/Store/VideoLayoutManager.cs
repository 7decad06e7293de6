using System.Globalization;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Engine.UI;
using Velorun.Store.HouseAds;

namespace Velorun.Scenes.Store;

/// <summary>
/// The house video screen: plays a clip with timed controls (countdown, progress, mute, download, skip), shows the
/// picture or video strip after 1.8 s and opens the end card when the clip reaches its last frames.
/// </summary>
public sealed class VideoLayoutManager : Behaviour
{
    /// <summary>Playback seconds after which the picture or video strip appears.</summary>
    public const double ShowObjectAfter = 1.8;

    /// <summary>The end card opens when the current frame is within this many frames of the clip's end.</summary>
    public const long EndFrames = 3;

    public VideoPlayer? player;
    public FakeVideoData? videoData;
    public FakeFullScreenData? fullScreenData;
    public FullScreenLayoutManager? fullscreenLayout;
    public StoreShowManager? store;
    public UIButton? downloadBtn, muteBtn, skipBtn, skipYesBtn, skipNoBtn, playBtn;
    public UISlider? videoSlider;
    public UILabel? countDown;
    public GameObject? muteSprite, skipPanel, videoShowObj, fullScreenShowObj;
    public bool isCountDownShown, isSliderShown, isMuteShown, isDownloadShown, isSkipShown;
    public bool isVideo;

    // The countdown's text changes once a second, not every frame.
    private int shownSeconds = -1;

    protected override void Start()
    {
        muteBtn?.onClick.Add(Btn_MuteBtnClick);
        skipBtn?.onClick.Add(Btn_SkipBtnClick);
        downloadBtn?.onClick.Add(Btn_DownLoadClick);
        skipYesBtn?.onClick.Add(Btn_SkipYseBtnClick);
        skipNoBtn?.onClick.Add(Btn_SkipNoBtnClick);
        playBtn?.onClick.Add(Btn_PlayBtnClick);
    }

    public void Show(StoreShowManager? _store, FullScreenLayoutManager? _layout, FakeFullScreenData? _data_1, FakeVideoData? _data_2,
        VideoPlayer? _player, bool _isvideo)
    {
        store = _store;
        fullscreenLayout = _layout;
        fullScreenData = _data_1;
        videoData = _data_2;
        player = _player;
        isVideo = _isvideo;
        Shown(videoShowObj, false);
        Shown(fullScreenShowObj, false);
        player?.SetDirectAudioMute(0, false);
        Shown(muteSprite, player != null && player.GetDirectAudioMute(0));
        ShowOrHideParam(false);
        gameObject.SetActive(true);
    }

    /// <summary>Play button and skip panel hidden; the timed controls shown or hidden together and their flags cleared.</summary>
    public void ShowOrHideParam(bool _show)
    {
        Shown(playBtn, false);
        Shown(skipPanel, false);
        if (videoSlider != null) videoSlider.value = 0f;
        Shown(videoSlider, _show);
        Shown(countDown, _show);
        Shown(muteBtn, _show);
        Shown(skipBtn, _show);
        Shown(downloadBtn, _show);
        isCountDownShown = isSliderShown = isMuteShown = isDownloadShown = isSkipShown = false;
        shownSeconds = -1;
    }

    protected override void Update()
    {
        if (player != null && player.isPlaying) ShowVideoParam();
    }

    /// <summary>One frame of playback: the timed controls, the strip, the progress and the end of the clip.</summary>
    public void ShowVideoParam()
    {
        if (player == null) return;
        double t = player.time, length = player.length;
        var p = videoData?.videoParam;
        if (p != null)
        {
            if (p.hasTimeCount && !isCountDownShown && t > p.TimeCountShowTime) { Shown(countDown, true); isCountDownShown = true; }
            if (p.hasTimeSlider && !isSliderShown && t > p.timeSliderShowTime) { Shown(videoSlider, true); isSliderShown = true; }
            if (p.hasMuteBtn && !isMuteShown && t > p.muteBtnShowTime) { Shown(muteBtn, true); isMuteShown = true; }
            if (p.hasDownLoad && !isDownloadShown && t > p.downloadShowTime) { Shown(downloadBtn, true); isDownloadShown = true; }
            if (p.hasSkipBtn && !isSkipShown && t > p.skipBtnShowTime) { Shown(skipBtn, true); isSkipShown = true; }
        }
        if (t > ShowObjectAfter && !IsShown(videoShowObj) && !IsShown(fullScreenShowObj))
            Shown(isVideo ? videoShowObj : fullScreenShowObj, true);
        if (length > 0)
        {
            if (videoSlider != null) videoSlider.value = (float)(t / length);
            int left = (int)(length - t);
            if (countDown != null && left != shownSeconds)
            {
                shownSeconds = left;
                countDown.text = left.ToString(CultureInfo.InvariantCulture);
            }
        }
        if (player.frame >= (long)player.frameCount - EndFrames)
        {
            ShowOrHideParam(false);
            player.Stop();
            fullscreenLayout?.Show(store, fullScreenData, videoData, isVideo);
            gameObject.SetActive(false);
        }
    }

    public void Btn_MuteBtnClick()
    {
        if (player == null || !player.isPlaying) return;
        bool mute = !player.GetDirectAudioMute(0);
        player.SetDirectAudioMute(0, mute);
        Shown(muteSprite, mute);
    }

    public void Btn_SkipBtnClick()
    {
        if (player == null || !player.isPlaying) return;
        if (videoData != null && videoData.videoParam.hasSkipPanel)
        {
            player.Pause();
            Shown(skipPanel, true);
            return;
        }
        HideAndTellFacade();
    }

    public void Btn_SkipYseBtnClick()
    {
        if (player == null || player.isPlaying) return;
        HideAndTellFacade();
    }

    public void Btn_SkipNoBtnClick()
    {
        if (player == null || player.isPlaying) return;
        Shown(skipPanel, false);
        player.Play();
    }

    public void Btn_PlayBtnClick()
    {
        if (isVideo || player == null || player.isPlaying) return;
        Shown(playBtn, false);
        player.Play();
    }

    /// <summary>Opens the mock store over the paused video.</summary>
    public void Btn_DownLoadClick()
    {
        player?.Pause();
        store?.Show(null, this, true, isVideo);
    }

    public void StoreClose() => player?.Play();

    public void HideVideoLayout()
    {
        ShowOrHideParam(false);
        player?.Stop();
        gameObject.SetActive(false);
    }

    /// <summary>The application's focus changed: a playing picture ad waits behind its play button.</summary>
    public void ResumeGame()
    {
        if (isVideo || player == null || !player.isPlaying) return;
        player.Pause();
        Shown(playBtn, true);
    }

    private void HideAndTellFacade()
    {
        HideVideoLayout();
        if (isVideo) FakeAdsTool.HideFakeVideo(false);
        else FakeAdsTool.HideFakeFullScreen();
    }

    private static bool IsShown(GameObject? go) => go != null && go.activeSelf;

    private static void Shown(GameObject? go, bool on)
    {
        if (go != null && go.activeSelf != on) go.SetActive(on);
    }

    private static void Shown(Component? c, bool on)
    {
        if (c != null) Shown(c.gameObject, on);
    }
}
