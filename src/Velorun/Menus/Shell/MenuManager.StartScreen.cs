using System.Collections;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Shell;

// The start screen with its pulsing label, the menu opening, the hint picked when the start screen is left, the
// hint routines and the pacing of the menu's banner and interstitial.
public sealed partial class MenuManager
{
    /// <summary>Seconds after the menu opening at which the start-screen label goes and the start screen counts as left.</summary>
    public const float StartLabelSeconds = 0.5f;

    /// <summary>Seconds after which a hidden banner is hidden once more (it may have been shown meanwhile).</summary>
    public const float HideBannerDelay = 3f;

    /// <summary>The start screen waits for its touch (the first menu visit of an application run).</summary>
    private bool isOnStartScreen;

    private static readonly WaitForSeconds startLabelWait = new(StartLabelSeconds);
    private static readonly WaitForSeconds hideBannerWait = new(HideBannerDelay);
    private static readonly WaitForSeconds tenthWait = new(0.1f);
    private static readonly WaitForSeconds adFirstWait = new(0.3f), adSecondWait = new(1.7f), adThirdWait = new(4f);

    /// <summary>True while the start screen shows and waits to be left.</summary>
    public bool IsOnStartScreen => isOnStartScreen;

    // The first visit shows the start screen over the far view of the ride; the menu opens when it is left.
    private void OpenStartScreen()
    {
        isOnStartScreen = true;
        MoveStartScreenPanelsIn(0f);
        MoveTopPanelsOut();
        panelMainBottomButtonsTweener?.MoveOutImmediately();
        panelMainBottomButtonsTweener?.gameObject.SetActive(false);
        if (panelPlayButtonMover != null) panelPlayButtonMover.isInside = false;
        cameraTweener?.MoveToFar(0f, false);
        btnTouchToStartObj?.SetActive(true);
        lblTouchToStartObj?.SetActive(true);
        panelShareScreenButtons?.SetActive(false);
    }

    /// <summary>The opening of every menu start: the start screen goes, the top bar and main buttons come, the camera moves to normal.</summary>
    private void MenuOpening()
    {
        isOnStartScreen = false;
        MoveStartScreenPanelsOut();
        MoveTopPanelsIn(0f);
        panelMainBottomButtonsTweener?.MoveIn(0f, true, true);
        if (isNewMenu) cameraTweener?.MoveToClose(0f, true);
        else cameraTweener?.MoveToNormal(0f, true);
        if (panelPlayButtonMover != null) panelPlayButtonMover.isInside = true;
        btnTouchToStartObj?.SetActive(false);
        if (isNewMenu && !MenuGlobals.isGarageActive) OpenGarage();
        StartCoroutine(StartLabelRoutine());
        MenuServices.HideBanner?.Invoke();
        StartCoroutine(HideBannerLater());
        CheckComeBack();
        StartPreload();
    }

    private IEnumerator StartLabelRoutine()
    {
        yield return startLabelWait;
        lblTouchToStartObj?.SetActive(false);
        MenuGlobals.isOnStartingScreen = false;
    }

    /// <summary>Leaves the start screen (a click or key on it, once the ride stands ready) and starts at most one hint.</summary>
    public void OnTouchToStartButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady() || !MenuGlobals.isOnStartingScreen || !isOnStartScreen || !preloadDone) return;
        MenuSound.Click();
        MenuOpening();
        StartHint(MenuHintPicker.Pick(World1SecondMissionCompleted()));
    }

    private static bool World1SecondMissionCompleted()
    {
        if (CoreServices.Missions == null) return false;
        var list = MissionManager.Instance.missionList;
        return list.Count > 1 && list[1].Count > 1 && list[1][1].IsCompleted();
    }

    private void StartHint(MenuHint hint)
    {
        switch (hint)
        {
            case MenuHint.StarterKit: StartCoroutine(HandleStarterKitTutorial()); break;
            case MenuHint.CashProm: StartCoroutine(HandleCashPromTutorial()); break;
            case MenuHint.GoldProm: StartCoroutine(HandleGoldPromTutorial()); break;
            case MenuHint.BikeProm: StartCoroutine(HandleBikePromTutorial()); break;
            case MenuHint.Profile: StartCoroutine(HandleProfileTutorial()); break;
            case MenuHint.Cloud: StartCoroutine(HandleCloudTutorial()); break;
        }
    }

    // The start-screen label pulses while the start screen shows; a click or a key anywhere leaves it, as the
    // full-screen button does.
    private void UpdateStartScreen()
    {
        if (!MenuGlobals.isOnStartingScreen) return;
        touchToStartLabelTimer += Time.deltaTime;
        if (lblTouchToStart != null)
        {
            // A sine of period pi seconds, kept between 0.3 and 1 so the prompt never disappears.
            float a = 0.65f + 0.35f * MathF.Sin(2f * touchToStartLabelTimer);
            lblTouchToStart.color = new Color(1f, 1f, 1f, preloadDone ? a : 0.3f);
        }
        if (isOnStartScreen && preloadDone && !Bench.BenchMarks.IsInteractive)
        {
            if (MenuGlobals.IsButtonsReady()) Bench.BenchMarks.MarkInteractive();
            // The start screen's panels moving in hold the buttons on purpose: a designed wait of the start-up.
            else Bench.BenchMarks.AddDesignedWait(Time.unscaledDeltaTime);
        }
        if (isOnStartScreen && preloadDone && (Input.anyKeyDown || Input.GetMouseButtonDown(0)) && !Input.GetKeyDown(KeyCode.Escape))
            OnTouchToStartButtonClicked();
    }

    public IEnumerator HandleStarterKitTutorial() => PromotionHint(MenuHint.StarterKit);
    public IEnumerator HandleCashPromTutorial() => PromotionHint(MenuHint.CashProm);
    public IEnumerator HandleGoldPromTutorial() => PromotionHint(MenuHint.GoldProm);
    public IEnumerator HandleBikePromTutorial() => PromotionHint(MenuHint.BikeProm);

    // A promotion hint: done at once (flag saved) when its offer has run out; nothing when the store runs no such
    // campaign; otherwise it waits for the store's promotion button to come on screen.
    private IEnumerator PromotionHint(MenuHint hint)
    {
        MenuGlobals.BlockButtons();
        yield return tenthWait;
        if (PromotionTime(hint) <= 0f)
        {
            SetHintShown(hint);
            SaveManager.SaveTutorials();
            yield break;
        }
        if (!HasCampaign(hint)) yield break;
        while (!IsPromotionButtonInside(hint)) yield return null;
        MenuGlobals.BlockButtons();
        yield return new WaitForSeconds(MenuGlobals.animationDuration + 0.1f);
        ShowHint(hint);
        SetHintShown(hint);
        SaveManager.SaveTutorials();
    }

    public IEnumerator HandleProfileTutorial() => PlainHint(MenuHint.Profile);
    public IEnumerator HandleCloudTutorial() => PlainHint(MenuHint.Cloud);

    private static IEnumerator PlainHint(MenuHint hint)
    {
        MenuGlobals.BlockButtons();
        yield return tenthWait;
        MenuGlobals.BlockButtons();
        yield return new WaitForSeconds(MenuGlobals.animationDuration + 0.1f);
        ShowHint(hint);
        SetHintShown(hint);
        SaveManager.SaveTutorials();
    }

    private static float PromotionTime(MenuHint hint) => hint switch
    {
        MenuHint.StarterKit => PlayerStats.starterKitTime,
        MenuHint.CashProm => PlayerStats.cashPromTime,
        MenuHint.GoldProm => PlayerStats.goldPromTime,
        _ => PlayerStats.bikePromTime,
    };

    private static bool HasCampaign(MenuHint hint) => hint switch
    {
        MenuHint.StarterKit => MenuServices.HasStarterKitCampaign?.Invoke() ?? false,
        MenuHint.CashProm => MenuServices.HasCashPromCampaign?.Invoke() ?? false,
        MenuHint.GoldProm => MenuServices.HasGoldPromCampaign?.Invoke() ?? false,
        _ => MenuServices.HasBikePromCampaign?.Invoke() ?? false,
    };

    private static bool IsPromotionButtonInside(MenuHint hint) => hint switch
    {
        MenuHint.StarterKit => MenuServices.IsStarterKitButtonInside?.Invoke() ?? false,
        MenuHint.CashProm => MenuServices.IsCashPromButtonInside?.Invoke() ?? false,
        MenuHint.GoldProm => MenuServices.IsGoldPromButtonInside?.Invoke() ?? false,
        _ => MenuServices.IsBikePromButtonInside?.Invoke() ?? false,
    };

    private static void ShowHint(MenuHint hint)
    {
        var t = EngineObject.FindObjectOfType<MenuTutorialManager>(true);
        if (t == null) return;
        switch (hint)
        {
            case MenuHint.StarterKit: t.ShowTutorialStarterKit(); break;
            case MenuHint.CashProm: t.ShowTutorialCashProm(); break;
            case MenuHint.GoldProm: t.ShowTutorialGoldProm(); break;
            case MenuHint.BikeProm: t.ShowTutorialBikeProm(); break;
            case MenuHint.Profile: t.ShowTutorialProfile(); break;
            case MenuHint.Cloud: t.ShowTutorialCloud(); break;
        }
    }

    private static void SetHintShown(MenuHint hint)
    {
        switch (hint)
        {
            case MenuHint.StarterKit: PlayerStats.everShownTutorialStarterKit = true; break;
            case MenuHint.CashProm: PlayerStats.everShownTutorialCashProm = true; break;
            case MenuHint.GoldProm: PlayerStats.everShownTutorialGoldProm = true; break;
            case MenuHint.BikeProm: PlayerStats.everShownTutorialBikeProm = true; break;
            case MenuHint.Profile: PlayerStats.everShownTutorialProfile = true; break;
            case MenuHint.Cloud: PlayerStats.everShownTutorialCloud = true; break;
        }
    }

    /// <summary>The menu's ad pacing: the top banner while the start screen shows, then the interstitial gate, then a cache.</summary>
    public IEnumerator PopupAdShower()
    {
        yield return adFirstWait;
        if (MenuGlobals.isOnStartingScreen)
        {
            if (PlayerStats.lifetimePlayCount > 2) MenuServices.ShowTopBanner?.Invoke(true);
        }
        else
        {
            MenuServices.HideBanner?.Invoke();
            StartCoroutine(HideBannerLater());
        }
        yield return adSecondWait;
        MenuServices.ShowMenuPopupAd?.Invoke();
        yield return adThirdWait;
        MenuServices.CacheInterstitial?.Invoke();
    }

    public IEnumerator HideBannerLater()
    {
        yield return hideBannerWait;
        MenuServices.HideBanner?.Invoke();
    }
}
