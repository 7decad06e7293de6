using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Hud.Tutorials;

/// <summary>
/// The overtaking video of career mission 5, shown over the paused ride after its talk. The close button appears
/// once the video has played for more than three seconds of real time, so the lesson is at least glimpsed; the
/// replay button appears once the video has ended. Closing resumes the ride through the countdown.
/// </summary>
public sealed class OverTakeTutorialManager : Behaviour
{
    /// <summary>Real seconds of playing before the close button shows.</summary>
    public const float CloseAfter = 3f;

    /// <summary>The first instance created (a later one from another game scene takes over once the first is gone).</summary>
    public static OverTakeTutorialManager? ins;

    static OverTakeTutorialManager() => StaticState.Register(() => ins = null);

    public TutorialVideoPlayer? player;
    public TutorialClip? tutorialVideo;
    public UIButton? closeBtn, replayBtn;

    /// <summary>The texture that shows the video; hiding it hides the whole video panel.</summary>
    public UITexture? target;

    /// <summary>The pop of the video panel when it shows.</summary>
    public TweenScale? targetScale;

    /// <summary>Real time since start-up at which the video was shown.</summary>
    public float time;

    /// <summary>The video panel is up (playing or ended, until closed).</summary>
    public bool playing;

    /// <summary>The HUD the close resumes; found in the scene when not set.</summary>
    public InGameHUDManager? hud;

    protected override void Awake()
    {
        if (ins == null) ins = this;
        if (player != null) player.clip = tutorialVideo;
        if (closeBtn != null) closeBtn.onClick.Add(Btn_CloseOnClick);
        if (replayBtn != null) replayBtn.onClick.Add(Btn_ReplayOnClick);
        SetShown(closeBtn, false);
        SetShown(replayBtn, false);
    }

    protected override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    /// <summary>Shows the video panel and plays the video from its start.</summary>
    public void ShowOverTakeTutorial()
    {
        if (target != null) target.gameObject.SetActive(true);
        if (targetScale != null)
        {
            targetScale.ResetToBeginning();
            targetScale.PlayForward();
        }
        // The close button waits its three seconds at every showing.
        SetShown(closeBtn, false);
        PlayVideo();
        time = Time.realtimeSinceStartup;
        playing = true;
    }

    public void PlayVideo() => player?.Play();

    protected override void Update()
    {
        bool videoPlaying = player != null && player.isPlaying;
        if (playing && videoPlaying && Time.realtimeSinceStartup - time > CloseAfter && closeBtn != null && !closeBtn.gameObject.activeSelf)
            SetShown(closeBtn, true);
        bool replay = playing && !videoPlaying;
        if (replayBtn != null && replayBtn.gameObject.activeSelf != replay) SetShown(replayBtn, replay);
    }

    public void Btn_ReplayOnClick()
    {
        HudSound.PlayButtonClick();
        PlayVideo();
    }

    /// <summary>Hides the video and resumes the ride through the countdown.</summary>
    public void Btn_CloseOnClick()
    {
        HudSound.PlayButtonClick();
        if (target != null) target.gameObject.SetActive(false);
        player?.Stop();
        playing = false;
        var h = hud != null ? hud : FindObjectOfType<InGameHUDManager>();
        if (h != null) h.overTakeTutorialResumeGame();
        else Log.Warning("Tutorial video: no HUD to resume the ride");
    }

    private static void SetShown(UIButton? button, bool shown)
    {
        if (button != null) button.gameObject.SetActive(shown);
    }
}
