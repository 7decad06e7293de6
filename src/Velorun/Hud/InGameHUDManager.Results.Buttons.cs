using System.Collections;
using System.Globalization;
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud.Seams;

namespace Velorun.Hud;

// The results' button row with the bike upgrade or purchase offer in front of Home and Next, the score detail, the
// leaderboard, the skip-mission promotion after repeated failures, and the entry points no video can pay.
public sealed partial class InGameHUDManager
{
    /// <summary>Seconds from the results' opening to the button row.</summary>
    public const float ButtonRowDelay = 1.5f;

    public UIButton? btnGameOverHome, btnGameOverHome_2, btnGameOverMissionNext_2;

    /// <summary>Home after a completed mission, beside Next (Home and Next act at once then).</summary>
    public UIButton? btnGameOverMissionHome;

    /// <summary>Where the completed mission's Home stands: left of the bike offer, or beside Next in its second place.</summary>
    public static readonly Vector3 MissionHomeBesideOffer = new(-110f, 0f, 0f), MissionHomeBesideNext = new(110f, 0f, 0f);
    public UIButton? btnUpgrade, btnBuy, btnScoreDetail, btnScoreDetailClose, btnOverDoubleReward;
    public MenuItemTweener? panelPromotionTweener;
    public UILabel? lblPromotionMessage, lblPromotionBtn;
    public UIButton? btnPromotionOk;

    /// <summary>Home and Next no longer open the bike offer first.</summary>
    public bool hasShowUpGradePanel;

    public int promotionType;
    public bool skipMissionPromotionActivated;
    public int skipMissionPrice = 1;

    private bool promotionShown;
    private Action? onHomeAgain, onNextAgain, showNativeAd;

    /// <summary>After 1.5 s: score detail, then the upgrade or buy offer with Home or Next beside it, or Home/Next alone.</summary>
    public IEnumerator ShowBtnHome(bool isWin)
    {
        SetShown(btnGameOverHome_2, false);
        SetShown(btnGameOverHome, false);
        SetShown(btnGameOverMissionNext, false);
        SetShown(btnGameOverMissionNext_2, false);
        SetShown(btnUpgrade, false);
        SetShown(btnBuy, false);
        SetShown(btnScoreDetail, false);
        SetShown(btnOverDoubleReward, false);
        SetShown(btnGameOverMissionHome, false);
        yield return new WaitForSeconds(ButtonRowDelay);
        SetShown(btnScoreDetail, true);
        if (btnOverDoubleReward != null && HudHouseAds.CanGrantVideo()) SetShown(btnOverDoubleReward, true);

        bool offer = HudStoreLink.HasUpgradePanel();
        if (offer && CanShowBtnUpgrade()) SetShown(btnUpgrade, true);
        else if (offer && GetCanBuyMotorProperties() != null) SetShown(btnBuy, true);
        else
        {
            hasShowUpGradePanel = true;
            SetShown(isWin ? btnGameOverMissionNext_2 : btnGameOverHome_2, true);
            ShowMissionHome(isWin);
            yield break;
        }
        hasShowUpGradePanel = isWin;
        HudStoreLink.SetUpgradeCloseAction(showNativeAd ??= ShowOverScreenNativeAd);
        SetShown(isWin ? btnGameOverMissionNext : btnGameOverHome, true);
        ShowMissionHome(isWin);
    }

    // After a completed mission Home stands beside Next, in the row's free place.
    private void ShowMissionHome(bool isWin)
    {
        SetShown(btnGameOverMissionHome, isWin);
        if (!isWin || btnGameOverMissionHome == null) return;
        btnGameOverMissionHome.transform.LocalPosition = IsShown(btnGameOverMissionNext_2) ? MissionHomeBesideNext : MissionHomeBesideOffer;
    }

    /// <summary>The selected bike is owned and not fully upgraded.</summary>
    public bool CanShowBtnUpgrade()
    {
        if (CoreServices.Bikes == null) return false;
        var b = MotorManager.GetSelectedMotor();
        return b.isOwned && (b.powerUpgradeCur < b.powerUpgradeMax || b.handlingUpgradeCur < b.handlingUpgradeMax || b.brakingUpgradeCur < b.brakingUpgradeMax);
    }

    /// <summary>The first bike not owned after the selected one in catalogue order; none after the last.</summary>
    public MotorProperties? GetCanBuyMotorProperties()
    {
        if (CoreServices.Bikes == null) return null;
        int n = MotorManager.GetMotorCount();
        for (int i = GameStateManager.selectedMotorIndex + 1; i < n; i++)
        {
            var b = MotorManager.GetMotor(i);
            if (!b.isOwned) return b;
        }
        return null;
    }

    // Home and Next open the bike offer first while it is due; its panel calls them again when it closes.
    private bool OpenBikeOfferFirst(Action again)
    {
        if (hasShowUpGradePanel) return false;
        bool up = IsShown(btnUpgrade), buy = IsShown(btnBuy);
        if (!up && !buy) return false;
        if (up) Btn_UpgradeOnClick(); else Btn_BuyOnClick();
        HudStoreLink.SetUpgradeCloseAction(again);
        return true;
    }

    private static bool IsShown(UIButton? b) => b != null && b.gameObject.activeSelf;

    public void Btn_UpgradeOnClick()
    {
        if (CoreServices.Bikes == null) return;
        HudStoreLink.ShowUpgradePanel(false, MotorManager.GetSelectedMotor());
        hasShowUpGradePanel = true;
    }

    public void Btn_BuyOnClick()
    {
        var b = GetCanBuyMotorProperties();
        if (b == null) return;
        HudStoreLink.ShowUpgradePanel(true, b);
        hasShowUpGradePanel = true;
    }

    /// <summary>The upgrade panel closed: the upgrade button stays while an upgrade is left, else Home or Next moves over.</summary>
    public void CheckBtnUpgrade()
    {
        if (CanShowBtnUpgrade())
        {
            SetShown(btnUpgrade, true);
            return;
        }
        SetShown(btnUpgrade, false);
        MoveHomeOrNextToSecond();
    }

    /// <summary>After a bike purchase in the panel: the buy button shown as asked; hidden, Home or Next moves over.</summary>
    public void CheckBtnBuy(bool open)
    {
        SetShown(btnBuy, open);
        if (!open) MoveHomeOrNextToSecond();
    }

    private void MoveHomeOrNextToSecond()
    {
        if (IsShown(btnGameOverHome))
        {
            SetShown(btnGameOverHome, false);
            SetShown(btnGameOverHome_2, true);
        }
        else if (IsShown(btnGameOverMissionNext))
        {
            SetShown(btnGameOverMissionNext, false);
            SetShown(btnGameOverMissionNext_2, true);
            ShowMissionHome(true);
        }
    }

    public void Btn_ScoreDetailOnClick()
    {
        panelGameOverSummaryTweener?.MoveIn(0f, true, true);
        SetSummaryBackground(true);
    }

    public void Btn_ScoreDetailCloseClick()
    {
        SetSummaryBackground(false);
        panelGameOverSummaryTweener?.MoveOut(0f, true);
        ShowOverScreenNativeAd(true);
    }

    private void SetSummaryBackground(bool on)
    {
        var bg = panelGameOverSummaryTweener != null ? panelGameOverSummaryTweener.transform.Find("Bg") : null;
        if (bg != null) bg.gameObject.SetActive(on);
    }

    public void OnLeaderboardsButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        HudSound.PlayButtonClick();
        HudStoreLink.ShowLeaderboards(0);
    }

    /// <summary>The native advert below the results (there are none in this game).</summary>
    public void ShowOverScreenNativeAd() => ShowOverScreenNativeAd(true);

    public void ShowOverScreenNativeAd(bool show) { }

    // --- Skip-mission promotion ----------------------------------------------------------------------------

    /// <summary>Every third failure in a row: the fail counter restarts and a career mission never done may be skipped.</summary>
    public IEnumerator StartPromotions()
    {
        int fails = PlayerStats.failCounts;
        if (fails == 0 || fails % 3 != 0) yield break;
        yield return new WaitForSeconds(0.5f);
        PlayerStats.failCounts = 0;
        promotionType = 1;
        var r = Run;
        var m = currentMission;
        var table = Missions();
        if (GameStateManager.gameMode != GameMode.Career || r == null || m == null || table == null) yield break;
        if (r.isMissionCompleted || m.IsCompleted() || table.IsSelectedMissionLastMission()) yield break;
        skipMissionPrice = 2 * m.goldReward;
        // Its button asks for a video, which none can pay: the offer is not made then.
        if (!HudHouseAds.CanGrantVideo()) yield break;
        skipMissionPromotionActivated = true;
        if (lblPromotionMessage != null) lblPromotionMessage.text = LanguageHelper.GetMessageSkipMissionText(skipMissionPrice.ToString(CultureInfo.InvariantCulture));
        if (lblPromotionBtn != null) lblPromotionBtn.text = LanguageHelper.GetSkipMissionText();
        panelPromotionTweener?.MoveIn(0f, true, true);
        promotionShown = true;
    }

    public void OnPromotionClicked()
    {
        HudSound.PlayButtonClick();
        panelPromotionTweener?.MoveOut(0f, true);
        promotionShown = false;
        if (promotionType == 1 && skipMissionPromotionActivated) OnVideoSkipMissionClicked();
    }

    /// <summary>The skip paid in gold (the gold offer retries it by name after a purchase).</summary>
    public void OnSkipMissionClicked()
    {
        if (!Wallet.TrySpend(Currency.Gold, skipMissionPrice))
        {
            HudStoreLink.HandleGoldPopup(skipMissionPrice, gameObject, nameof(InGameHUDManager), nameof(OnSkipMissionClicked));
            return;
        }
        HudSound.Manager?.PlayBuy();
        CompleteMissionBySkip();
        SaveManager.SavePlayerStats();
        SaveManager.SaveMissions();
        SaveManager.SaveAllGameData();
        SetShown(btnGameOverMissionRestartGreen, false);
        if (btnGameOverMissionNext != null) btnGameOverMissionNext.isEnabled = true;
        SetShown(btnGameOverMissionRestart, true);
        if (lblGameOverPositiveResult != null)
        {
            lblGameOverPositiveResult.gameObject.SetActive(true);
            lblGameOverPositiveResult.text = LanguageHelper.GetMissionCompletedText();
        }
        lblGameOverNegativeResultScaler?.ScaleToSmall(0f, false, true, AlphaTweenType.ToZero);
        lblGameOverPositiveResultScaler?.ScaleToSmall(0f, false, false, AlphaTweenType.ToOne);
        StartResultsRoutine(ShakePanel(MenuGlobals.animationDuration, SparkleLocation.HighScore));
    }

    // The mission counts as completed with the run's score, and the next one opens.
    private void CompleteMissionBySkip()
    {
        var m = currentMission;
        var table = Missions();
        if (m == null) return;
        var r = Run;
        m.highestScore = r != null ? (int)r.GetScore() : m.highestScore;
        m.missionState = MissionState.Completed;
        var next = table != null && !table.IsSelectedMissionLastMission() ? table.GetNextMission() : null;
        if (next != null && !next.IsCompleted()) next.missionState = MissionState.ReadyNormal;
    }

    /// <summary>The skip by video: a house-ad video, which no one can watch in this game.</summary>
    public void OnVideoSkipMissionClicked() => HudHouseAds.ShowVideo(SkipMissionByVideo, NoVideo);

    private void SkipMissionByVideo()
    {
        CompleteMissionBySkip();
        SaveManager.SaveMissions();
        SaveManager.SaveAllGameData();
        var table = Missions();
        if (table != null)
        {
            CopySelectedMissionSetting(table);
        }
        if (IsShown(btnGameOverHome)) { SetShown(btnGameOverHome, false); SetShown(btnGameOverMissionNext, true); }
        if (IsShown(btnGameOverHome_2)) { SetShown(btnGameOverHome_2, false); SetShown(btnGameOverMissionNext_2, true); }
    }

    private static void NoVideo() { }

    // --- Entry points with nothing behind them in this game -------------------------------------------------

    /// <summary>The double reward by video (a house-ad video, which no one can watch in this game).</summary>
    public void Btn_DoubleRewardClick() => HudHouseAds.ShowVideo(DoubleRewardGranted, NoVideo);

    private void DoubleRewardGranted()
    {
        SetShown(btnOverDoubleReward, false);
        int total = newGameOverMgr != null ? newGameOverMgr.DoubleVideoSuccess() : currentGameOverTotalMoney;
        Wallet.Credit(Currency.Cash, total);
        targetGameOverTotalMoneyWithDouble = 2 * total;
        StartResultsRoutine(CountBonus(targetGameOverTotalMoneyWithDouble, LanguageHelper.GetDoubleCashText() + " +100%", lblGameOverTotalDouble, lblGameOverTotalDoubleMover, false));
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
    }

    public void OnBtn500CoinClicked() { }
    public void ShowAds_1() { }
    public void ShowAds_2() { }

    /// <summary>1 s, then the in-game popup advert (there is none; nothing calls this).</summary>
    public IEnumerator ShowPopupAdLater()
    {
        yield return new WaitForSeconds(1f);
    }

    /// <summary>The bike picked for the feature view of a level-up (the first not owned that the new level opens), if any.</summary>
    public void AdjustFeatureUnlockPanel()
    {
        int level = levelAfter;
        if (level % 2 == 0 && level <= 40) return;
        if (level >= 60 || CoreServices.Bikes == null) return;
        int n = MotorManager.GetMotorCount();
        for (int i = 0; i < n; i++)
        {
            var b = MotorManager.GetMotor(i);
            if (b.isOwned || b.requiredLevel != level) continue;
            MenuGlobals.bikeIdToBeShown = b.uniqueId;
            return;
        }
    }
}
