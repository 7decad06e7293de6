using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud.Seams;

namespace Velorun.Hud;

/// <summary>
/// The revive panel: after a crash with time left (career, time trial) or any end of a relax run it offers to put the
/// bike back in place for a rewarded video (mode 0); after a stall it offers the same at once (mode 1). Both modes
/// offer a restart; mode 0 also a decline that goes on to the results. The first panel made serves the whole
/// application; it also keeps the privacy button, shown exactly while the menu is on the screen (the menu's game state
/// lasts into a run's first countdown, with the menu gone, where the button does not belong).
/// </summary>
public sealed class FuHuoPanel : Behaviour
{
    /// <summary>The one panel.</summary>
    public static FuHuoPanel? Instance { get; private set; }

    static FuHuoPanel() => StaticState.Register(() => Instance = null);

    public GameObject? View;
    public UIButton? FuHuoNow;
    public UIButton? Restart;

    /// <summary>The decline (mode 0 only): results instead of a revive.</summary>
    public UIButton? NoThanks;

    public GameObject? YinSiBtn;

    /// <summary>Texts of the two modes (shown one at a time) and the revive button's caption per mode.</summary>
    public GameObject? videoText, stallText, videoCaption, stallCaption;

    public int curButtonIndex;

    // Made once and reused by every binding, so each button carries exactly one listener.
    private readonly Action videoRevive, videoFailed, littleCrash, restartRun, decline, privacy, reviveSucceeded;
    private bool refused;

    public FuHuoPanel()
    {
        videoRevive = VideoRevive;
        videoFailed = VideoFailed;
        littleCrash = LittleCrash;
        restartRun = RestartRun;
        decline = CloseFuHuoPanl;
        privacy = YinSi;
        reviveSucceeded = ReviveSucceeded;
    }

    /// <summary>Whether the panel's view is shown.</summary>
    public bool ViewActive
    {
        get => View != null && View.activeSelf;
        set { if (View != null) View.SetActive(value); }
    }

    /// <summary>The mode: 0 revive by video, 1 immediate revive; setting it rebinds both buttons.</summary>
    public int InitButton
    {
        get => curButtonIndex;
        set
        {
            curButtonIndex = value;
            Bind(FuHuoNow, value == 0 ? videoRevive : littleCrash);
            Bind(Restart, restartRun);
            bool video = value == 0;
            if (NoThanks != null) NoThanks.gameObject.SetActive(video);
            if (videoText != null) videoText.SetActive(video);
            if (stallText != null) stallText.SetActive(!video);
            if (videoCaption != null) videoCaption.SetActive(video);
            if (stallCaption != null) stallCaption.SetActive(!video);
        }
    }

    protected override void Awake()
    {
        if (View != null) View.SetActive(false);
        if (Instance != null && Instance != this)
        {
            refused = true;
            Destroy(this);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
        Bind(NoThanks, decline);
        if (YinSiBtn != null)
        {
            var b = YinSiBtn.GetComponent<UIButton>();
            Bind(b, privacy);
        }
    }

    protected override void Update()
    {
        if (refused || YinSiBtn == null) return;
        bool menu = GameStateManager.gameState == GameState.Menu && HudMenuLink.IsMenuShown();
        if (YinSiBtn.activeSelf != menu) YinSiBtn.SetActive(menu);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private static void Bind(UIButton? button, Action listener)
    {
        if (button == null) return;
        button.onClick.Clear();
        button.onClick.Add(listener);
    }

    private void VideoRevive() => AdManager.instance.ShowVideo(reviveSucceeded, videoFailed);

    // The success is looked up when it comes: the HUD of the scene the panel serves then.
    private void ReviveSucceeded() => InGameHUDManager.Instance.FuhuoNow();

    private void VideoFailed() { }

    private void LittleCrash() => InGameHUDManager.Instance.LittleCrash();

    private void RestartRun() => InGameHUDManager.Instance.OnRestartButtonClicked();

    /// <summary>The decline: the panel closes and the results follow.</summary>
    public void CloseFuHuoPanl()
    {
        if (View != null) View.SetActive(false);
        InGameHUDManager.Instance.DontFuHuo();
    }

    /// <summary>The back key on the open panel: the decline after a crash (results), the ride on after a stall.</summary>
    public void OnBackKey()
    {
        if (curButtonIndex == 0) { if (NoThanks != null) CloseFuHuoPanl(); }
        else LittleCrash();
    }

    /// <summary>The privacy page of the host.</summary>
    public void YinSi() => AdManager.instance.YinSi();
}
