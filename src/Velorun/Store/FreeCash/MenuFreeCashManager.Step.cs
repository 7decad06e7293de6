using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Store.Ads;

namespace Velorun.Store.FreeCash;

// The physics step: the video award's re-arming once a second, the shake, the daily-bonus countdowns while its
// panel is open, and the buttons' places.
public sealed partial class MenuFreeCashManager
{
    /// <summary>Seconds of step time between two checks of the daily video award.</summary>
    public const float VideoCheckSeconds = 1f;

    /// <summary>Seconds between two shakes of the free-cash button.</summary>
    public const float ShakeSeconds = 5f;

    /// <summary>Seconds between two refreshes of the open daily-bonus panel's countdowns.</summary>
    public const float DailyBonusRefreshSeconds = 0.4f;

    /// <summary>Seconds between two sends of the rate-me button off screen.</summary>
    public const float RateMeButtonSeconds = 0.3f;

    /// <summary>How far the daily video award moves on per check: one day, so a long absence catches up a day per second.</summary>
    public static readonly TimeSpan VideoAwardPeriod = TimeSpan.FromHours(24);

    private int shownItemCount = -1;

    protected override void FixedUpdate()
    {
        if (menuRoot != null && !menuRoot.activeInHierarchy) return;
        float dt = Time.deltaTime;

        videoCheckTimer += dt;
        if (videoCheckTimer >= VideoCheckSeconds)
        {
            videoCheckTimer = 0f;
            CheckVideoAward();
        }

        buttonRotateTimer += dt;
        if (buttonRotateTimer >= ShakeSeconds)
        {
            buttonRotateTimer = 0f;
            if (panelFreeCashButtonMover != null && panelFreeCashButtonMover.isInside) panelFreeCashButtonShaker?.Shake();
        }

        if (MenuGlobals.isDailyBonusActive)
        {
            elapsedDailyBonusUpdateTimer += dt;
            if (elapsedDailyBonusUpdateTimer >= DailyBonusRefreshSeconds)
            {
                elapsedDailyBonusUpdateTimer = 0f;
                UpdateDailyBonusView();
            }
        }

        if (btnDailyBonusMover != null)
            btnDailyBonusMover.isInside = MenuGlobals.menuMode == MenuMode.Garage && !MenuGlobals.isGarageActive
                && !MenuGlobals.isOnStartingScreen && !MenuGlobals.isShareScreenActive;

        elapsedRateMeButtonTimer += dt;
        if (elapsedRateMeButtonTimer >= RateMeButtonSeconds)
        {
            elapsedRateMeButtonTimer = 0f;
            if (btnRateMeMover != null) btnRateMeMover.isInside = false;
        }
    }

    /// <summary>
    /// Re-arms the daily video award once its time has passed (one day on per call), offers the video once the
    /// wrapper has one, shows the award badges while it is armed and counts the rewards still to take.
    /// </summary>
    internal void CheckVideoAward()
    {
        if (GameClock.Now > PlayerStats.timeForNextDailyVideoAward)
        {
            PlayerStats.timeForNextDailyVideoAward += VideoAwardPeriod;
            PlayerStats.isDailyVideoAwardActive = true;
            SaveManager.SaveAdStats();
            if (IsEnabled(btnVideo)) SetLabel(lblVideoDescription, LanguageHelper.GetWatchVideoDescGoldText());
        }

        if (!IsEnabled(btnVideo))
        {
            if (TPVideoManager.IsAdAvailable())
            {
                SetEnabled(btnVideo, true);
                SetLabel(lblVideoDescription, VideoOfferText());
            }
            else SetLabel(lblVideoDescription, LanguageHelper.GetWatchLaterText());
        }

        bool showReward = PlayerStats.isDailyVideoAwardActive && IsEnabled(btnVideo);
        if (showReward != oldShowDailyVideoReward)
        {
            oldShowDailyVideoReward = showReward;
            panelDailyReward?.SetActive(showReward);
            panelDailyRewardInner?.SetActive(showReward);
        }

        int count = 0;
        if (IsEnabled(btnFacebook)) count++;
        if (IsEnabled(btnInstagram)) count++;
        if (IsEnabled(btnYoutube)) count++;
        if (IsEnabled(btnVideo)) count++;
        availableItemCount = count;
        // The count changes rarely: its text is only rebuilt when it does.
        if (count != shownItemCount && lblFreeCashRedPoint != null)
        {
            shownItemCount = count;
            lblFreeCashRedPoint.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (panelFreeCashButtonMover != null) panelFreeCashButtonMover.isInside = false;
    }
}
