using Velorun.Core;
using Velorun.Core.Panels;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.Host;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;

namespace Velorun.Store.FreeCash;

/// <summary>
/// The menu's free rewards: the five-day daily bonus, the daily video award, the one-time rewards for following the
/// game's three social pages, the rate-me request and the reminder notifications. The free-cash, daily-bonus and
/// rate-me buttons are switched off when the screen starts, so its panels stay closed; what runs is the reminders,
/// the bonus day's reset, the video award's re-arming, the social labels and keeping the buttons off screen. The
/// concerns are split over partial files: the physics step, the daily bonus, the rewards and the reminders.
/// </summary>
public sealed partial class MenuFreeCashManager : SceneSingleton<MenuFreeCashManager>
{
    public float buttonRotateTimer;
    public PanelRotator? panelFreeCashButtonShaker;
    public MenuItemMover? panelFreeCashButtonMover;
    public MenuItemTweener? panelFreeCashTweener;

    /// <summary>Shows <see cref="availableItemCount"/> on the free-cash button.</summary>
    public UILabel? lblFreeCashRedPoint;
    public int availableItemCount;

    public UIButton? btnFacebook, btnInstagram, btnYoutube;
    public UILabel? lblFacebookDescription, lblInstagramDescription, lblYoutubeDescription;
    public GameObject? imgFacebookThick, imgInstagramThick, imgYoutubeThick;

    /// <summary>The social pages' links (configuration; none in this build).</summary>
    public string facebookLink = "", instagramLink = "", youtubeLink = "";

    public float videoCheckTimer;
    public UIButton? btnVideo;
    public UILabel? lblVideoDescription;
    public bool isVideoAwardPermitted = true;
    public bool oldShowDailyVideoReward;

    /// <summary>The daily video award's badges on the free-cash button and in its panel.</summary>
    public GameObject? panelDailyReward, panelDailyRewardInner;

    public MenuItemTweener? panelDailyBonusTweener;
    public GameObject? btnDay1Take, btnDay2Take, btnDay3Take, btnDay4Take, btnDay5Take;
    public UILabel? lblDay1CountDown, lblDay2CountDown, lblDay3CountDown, lblDay4CountDown, lblDay5CountDown;
    public GameObject? imgDay1Thick, imgDay2Thick, imgDay3Thick, imgDay4Thick;
    public float elapsedDailyBonusUpdateTimer;
    public MenuItemMover? btnDailyBonusMover;
    public GameObject? imgDailyBonusRedPoint;

    public MenuItemTweener? panelRateMeTweener;
    public MenuItemMover? btnRateMeMover;
    public GameObject? imgRateMeRedPoint;
    public float elapsedRateMeButtonTimer;

    /// <summary>The menu root: while a run has it switched off the screen's step rests.</summary>
    public GameObject? menuRoot;

    protected override void Awake()
    {
        CacheDaySlots();
        if (panelFreeCashButtonMover != null) panelFreeCashButtonMover.isInside = false;
        availableItemCount = 0;
        panelDailyReward?.SetActive(false);
        panelDailyRewardInner?.SetActive(false);
        InitSocial(btnFacebook, lblFacebookDescription, imgFacebookThick, PlayerStats.everLikedFacebook, LanguageHelper.GetFacebookLikeDescText());
        InitSocial(btnInstagram, lblInstagramDescription, imgInstagramThick, PlayerStats.everFollowedInstagram,
            LanguageHelper.GetInstagramFollowDescText());
        InitSocial(btnYoutube, lblYoutubeDescription, imgYoutubeThick, PlayerStats.everSubscribedYoutube,
            LanguageHelper.GetYoutubeSubscribeDescText());
        SetLabel(lblVideoDescription, LanguageHelper.GetWatchLaterText());
        SetEnabled(btnVideo, false);
    }

    protected override void Start()
    {
        imgDailyBonusRedPoint?.SetActive(false);
        imgRateMeRedPoint?.SetActive(!PlayerStats.everClickedRateMeButton);
        if (btnRateMeMover != null) btnRateMeMover.isInside = false;
        if (Globals.gamesPlayed != 0) UpdateDailyBonusView();
        else StartCoroutine(HandleNotifications());
        panelFreeCashButtonMover?.gameObject.SetActive(false);
        btnRateMeMover?.gameObject.SetActive(false);
        btnDailyBonusMover?.gameObject.SetActive(false);
    }

    /// <summary>
    /// The menu starts: the social buttons and the video text by the network's reachability. A taken reward keeps its
    /// button off with "AlreadyAwarded" and its tick; without a network every social button is off.
    /// </summary>
    public void CheckForInternet()
    {
        bool reachable = NetworkHost.IsReachable;
        ApplySocial(btnFacebook, lblFacebookDescription, imgFacebookThick, PlayerStats.everLikedFacebook,
            LanguageHelper.GetFacebookLikeDescText(), reachable);
        ApplySocial(btnInstagram, lblInstagramDescription, imgInstagramThick, PlayerStats.everFollowedInstagram,
            LanguageHelper.GetInstagramFollowDescText(), reachable);
        ApplySocial(btnYoutube, lblYoutubeDescription, imgYoutubeThick, PlayerStats.everSubscribedYoutube,
            LanguageHelper.GetYoutubeSubscribeDescText(), reachable);
        SetLabel(lblVideoDescription, IsEnabled(btnVideo) ? VideoOfferText() : LanguageHelper.GetWatchLaterText());
    }

    /// <summary>The career page opens: the rate-me button goes off screen.</summary>
    public void UpdateRateMeButton()
    {
        if (btnRateMeMover != null) btnRateMeMover.isInside = false;
    }

    // The buttons that would open the panels are off in this game; their handlers open nothing.
    public void OnFreeCashButtonClicked() { }
    public void OnDailyBonusButtonClicked() { }
    public void OnInstagramClicked() { }
    public void OnYoutubeClicked() { }
    public void OnRateMeRateNowClicked() { }
    public void OnFacebookClicked() => Log.Info("Facebook");
    public void OnRateMeButtonClicked() => Log.Info("Rate");

    public void OnFreeCashPanelCloseClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        ClosePanel(panelFreeCashTweener);
        MenuGlobals.isFreeCashPanelActive = false;
        SaveManager.SavePlayerStats();
        SaveManager.SavePlayerActions();
        SaveManager.SaveAdStats();
        SaveManager.SaveAllGameData();
    }

    public void OnDailyBonusCloseClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        UpdateDailyBonusView();
        MenuSound.Click();
        ClosePanel(panelDailyBonusTweener);
        MenuGlobals.isDailyBonusActive = false;
        SaveManager.SavePlayerStats();
        SaveManager.SavePlayerActions();
        SaveManager.SaveAllGameData();
    }

    public void OnRateMeCloseClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        ClosePanel(panelRateMeTweener);
        MenuGlobals.isRateMeActive = false;
    }

    private static void ClosePanel(MenuItemTweener? panel)
    {
        MenuModalLayers.Lower(1);
        panel?.MoveOut(0f, true);
    }

    private static void InitSocial(UIButton? button, UILabel? description, GameObject? tick, bool taken, string offer)
    {
        if (taken)
        {
            SetEnabled(button, false);
            SetLabel(description, LanguageHelper.GetAlreadyAwardedText());
        }
        else
        {
            tick?.SetActive(false);
            SetLabel(description, offer);
        }
    }

    private static void ApplySocial(UIButton? button, UILabel? description, GameObject? tick, bool taken, string offer, bool reachable)
    {
        SetEnabled(button, reachable && !taken);
        SetLabel(description, taken ? LanguageHelper.GetAlreadyAwardedText() : offer);
        tick?.SetActive(taken);
    }

    /// <summary>The video button's offer: gold while the daily award is armed, else cash.</summary>
    private static string VideoOfferText() =>
        PlayerStats.isDailyVideoAwardActive ? LanguageHelper.GetWatchVideoDescGoldText() : LanguageHelper.GetWatchVideoDescCashText();

    private static bool IsEnabled(UIButton? button) => button != null && button.isEnabled;

    private static void SetEnabled(UIButton? button, bool enabled)
    {
        if (button != null && button.isEnabled != enabled) button.isEnabled = enabled;
    }

    private static void SetLabel(UILabel? label, string text)
    {
        if (label != null && !ReferenceEquals(label.text, text)) label.text = text;
    }
}
