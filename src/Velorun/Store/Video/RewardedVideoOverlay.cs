using System.Globalization;
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Audio;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Store.Video;

/// <summary>
/// The rewarded video of a desktop build, drawn by the game: a modal overlay over everything (menu or run) that plays
/// a short clip for <see cref="WatchSeconds"/> of real time with a progress bar and then answers "watched"; its skip
/// button (or Escape) answers "skipped". Purchases and revives are paid with it. Each showing answers exactly once.
/// It lives on its own UI root, kept for the application's life and made on first use.
/// </summary>
[ExecutionOrder(1000)]
public sealed class RewardedVideoOverlay : Behaviour
{
    /// <summary>Real seconds a video lasts (a phone's rewarded videos are longer; five keeps the desktop brisk).</summary>
    public const float WatchSeconds = 5f;

    /// <summary>Longest frame the countdown takes in one go, so a stall does not skip the clip.</summary>
    private const float MaxFrameSeconds = 0.1f;

    /// <summary>Builds the overlay's root and widgets; the store's scene content assigns it.</summary>
    public static Func<RewardedVideoOverlay>? Build;

    private static RewardedVideoOverlay? current;

    static RewardedVideoOverlay() => StaticState.Register(() => { Build = null; current = null; });

    public GameObject? view;
    public UIProgressBar? progress;
    public UILabel? lblCountdown;
    public UIButton? btnSkip;

    /// <summary>The clip's moving parts: speed streaks and the bike, animated from the time watched.</summary>
    public Transform[] streaks = Array.Empty<Transform>();
    public Transform? bike;

    private UIRoot? ownRoot;
    private Action<bool>? answer;
    private float watched;
    private int shownSeconds = -1;
    private readonly string[] countdownTexts = new string[(int)WatchSeconds + 1];
    private readonly List<UIButton> navigation = new();
    private readonly Action skip;
    private Action? savedBack;
    private List<UIButton>? savedNavigation;
    private bool savedKeyboard;

    public RewardedVideoOverlay() => skip = OnSkipClicked;

    /// <summary>True while a video shows.</summary>
    public bool IsShowing => answer != null;

    /// <summary>Seconds of the clip watched so far.</summary>
    public float Watched => watched;

    /// <summary>The overlay that shows videos (made on first use), or null when the game has no builder.</summary>
    public static RewardedVideoOverlay? Current
    {
        get
        {
            if (current == null && Build != null)
            {
                current = Build();
                DontDestroyOnLoad(current.gameObject);
            }
            return current;
        }
    }

    /// <summary>The host's video presenter: shows a video and answers once, true when it was watched to the end.</summary>
    public static void Present(Action<bool> done)
    {
        var overlay = Current;
        if (overlay == null)
        {
            Log.Warning("Rewarded video: no overlay to show it; answered as not watched");
            done(false);
            return;
        }
        overlay.Show(done);
    }

    protected override void Awake()
    {
        ownRoot = GetComponent<UIRoot>();
        btnSkip?.onClick.Add(skip);
        if (btnSkip != null) navigation.Add(btnSkip);
        if (answer == null) view?.SetActive(false);
    }

    /// <summary>
    /// Starts a video. The host bridge lets one request wait at a time, so a second one does not reach the overlay
    /// through it; one that does (a presenter called directly) takes the screen over and restarts the clip, and the
    /// earlier showing is left without an answer, as a host that never answered.
    /// </summary>
    public void Show(Action<bool> done)
    {
        if (answer != null) Log.Info("Rewarded video: a new request replaces the one on screen");
        else SaveKeyboard();
        answer = done;
        watched = 0f;
        shownSeconds = -1;
        string text = LanguageHelper.GetTextFromKey("UI_RewardInSeconds");
        for (int i = 0; i < countdownTexts.Length; i++) countdownTexts[i] = text.Replace("%1", i.ToString(CultureInfo.InvariantCulture));
        view?.SetActive(true);
        KeepRootDrawn();
        Refresh();
    }

    // The menu switches every other UI root's drawing off while it shows (the ride's HUD); the video must stay on top.
    private void KeepRootDrawn()
    {
        if (ownRoot != null && !ownRoot.enabled) ownRoot.enabled = true;
    }

    public void OnSkipClicked()
    {
        if (answer == null) return;
        CoreServicesClick();
        Finish(false);
    }

    protected override void Update()
    {
        if (answer == null) return;
        watched += MathF.Min(Time.unscaledDeltaTime, MaxFrameSeconds);
        if (watched >= WatchSeconds)
        {
            Finish(true);
            return;
        }
        Refresh();
    }

    // After every screen's Update: the keyboard works the overlay (Escape skips, the arrows find the skip button).
    protected override void LateUpdate()
    {
        if (answer == null) return;
        KeepRootDrawn();
        UICamera.onBack = skip;
        UICamera.navigationOrder = navigation;
        UICamera.keyboardNavigation = true;
    }

    private void Refresh()
    {
        float t = watched / WatchSeconds;
        if (progress != null) progress.value = t;
        int left = (int)MathF.Ceiling(WatchSeconds - watched);
        left = Math.Clamp(left, 0, countdownTexts.Length - 1);
        if (left != shownSeconds && lblCountdown != null)
        {
            lblCountdown.text = countdownTexts[left];
            shownSeconds = left;
        }
        for (int i = 0; i < streaks.Length; i++)
        {
            // Each streak sweeps right to left across the clip, offset from the others.
            float phase = (watched * 1.6f + i * 0.37f) % 1f;
            var p = streaks[i].LocalPosition;
            streaks[i].LocalPosition = new Vector3(420f - phase * 840f, p.Y, 0f);
        }
        if (bike != null) bike.LocalPosition = new Vector3(-40f + MathF.Sin(watched * 1.3f) * 60f, -92f + MathF.Abs(MathF.Sin(watched * 9f)) * 4f, 0f);
    }

    private void Finish(bool wasWatched)
    {
        var done = answer;
        answer = null;
        view?.SetActive(false);
        RestoreKeyboard();
        done?.Invoke(wasWatched);
    }

    private void SaveKeyboard()
    {
        savedBack = UICamera.onBack;
        savedNavigation = UICamera.navigationOrder;
        savedKeyboard = UICamera.keyboardNavigation;
    }

    private void RestoreKeyboard()
    {
        if (UICamera.highlighted == btnSkip) UICamera.SetHighlight(null);
        UICamera.onBack = savedBack;
        UICamera.navigationOrder = savedNavigation;
        UICamera.keyboardNavigation = savedKeyboard;
        savedBack = null;
        savedNavigation = null;
    }

    private static void CoreServicesClick()
    {
        if (CoreServices.HasAudio && CoreServices.Audio is AudioManager m) m.PlayButtonClick();
    }

    // Torn down mid-video (the application ends): the request stays unanswered, as with a host that never answers.
    protected override void OnDestroy()
    {
        if (current == this) current = null;
        answer = null;
    }
}
