using System.Collections;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Shell;
using Velorun.Store.Ads;

namespace Velorun.Store.FreeCash;

// The rewards behind the closed panel: the daily video award, the three social pages and the rate-me request.
public sealed partial class MenuFreeCashManager
{
    /// <summary>Gold of the daily video award and of each social page.</summary>
    public const int VideoGoldAward = 2, SocialGoldAward = 2;

    /// <summary>Cash of a video watched while the daily award is spent.</summary>
    public const int VideoCashAward = 500;

    /// <summary>The three social pages, in the order of their buttons.</summary>
    public enum SocialPage { Facebook, Instagram, Youtube }

    public void OnVideoClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        videoCheckTimer = 0f;
        SetEnabled(btnVideo, false);
        isVideoAwardPermitted = true;
        Globals.videoAdLocation = VideoAdLocation.Menu;
        TPVideoManager.DisplayAd();
    }

    /// <summary>
    /// The video wrapper's completion for the menu (nothing subscribes it in this game): a video watched to the end
    /// pays the daily gold while it is armed, else cash; one cut short says so.
    /// </summary>
    public void OnVideoCompleted()
    {
        if (Globals.videoAdLocation != VideoAdLocation.Menu) return;
        SetLabel(lblVideoDescription, LanguageHelper.GetWatchLaterText());
        SetEnabled(btnVideo, false);
        bool watched = TPVideoManager.HasWatchedCompletely();
        if (!isVideoAwardPermitted) return;
        if (!watched)
        {
            ShowInfo(LanguageHelper.GetVideoFailText());
            return;
        }
        isVideoAwardPermitted = false;
        if (PlayerStats.isDailyVideoAwardActive)
        {
            panelDailyReward?.SetActive(false);
            panelDailyRewardInner?.SetActive(false);
            PlayerStats.lifetimeWatchedVideoCount++;
            PlayerStats.isDailyVideoAwardActive = false;
            Wallet.Credit(Currency.Gold, VideoGoldAward);
            ShowInfo(LanguageHelper.GetAwardGoldText(VideoGoldAward));
        }
        else
        {
            Wallet.Credit(Currency.Cash, VideoCashAward);
            ShowInfo(LanguageHelper.GetAwardCashText(VideoCashAward));
        }
        SaveManager.SavePlayerStats();
        SaveManager.SaveAdStats();
        SaveManager.SaveAllGameData();
    }

    /// <summary>The one-time reward for following a social page (no caller in this game, as the panel never opens).</summary>
    public IEnumerator TakeSocialReward(SocialPage page)
    {
        UIButton? button;
        UILabel? description;
        GameObject? tick;
        string link;
        switch (page)
        {
            case SocialPage.Facebook:
                button = btnFacebook; description = lblFacebookDescription; tick = imgFacebookThick; link = facebookLink;
                PlayerStats.everLikedFacebook = true;
                break;
            case SocialPage.Instagram:
                button = btnInstagram; description = lblInstagramDescription; tick = imgInstagramThick; link = instagramLink;
                PlayerStats.everFollowedInstagram = true;
                break;
            default:
                button = btnYoutube; description = lblYoutubeDescription; tick = imgYoutubeThick; link = youtubeLink;
                PlayerStats.everSubscribedYoutube = true;
                break;
        }
        SetEnabled(button, false);
        Wallet.Credit(Currency.Gold, SocialGoldAward);
        SaveManager.SavePlayerStats();
        SaveManager.SavePlayerActions();
        SaveManager.SaveAllGameData();
        yield return new WaitForSeconds(0.1f);
        OpenLink(link);
        yield return new WaitForSeconds(1f);
        tick?.SetActive(true);
        SetLabel(description, LanguageHelper.GetAlreadyAwardedText());
        ShowInfo(LanguageHelper.GetAwardGoldText(SocialGoldAward));
    }

    /// <summary>Rating the game (no caller in this game, as the panel never opens).</summary>
    public IEnumerator RateMe()
    {
        PlayerStats.everRatedMe = true;
        SaveManager.SavePlayerStats();
        SaveManager.SavePlayerActions();
        SaveManager.SaveAllGameData();
        OpenLink(Globals.googlePlayMarketLink);
        yield return new WaitForSeconds(1f);
        if (btnRateMeMover != null) btnRateMeMover.isInside = false;
        ClosePanel(panelRateMeTweener);
        MenuGlobals.isRateMeActive = false;
    }

    // No store page or browser is reached from this build; the link is only reported.
    private static void OpenLink(string url)
    {
        if (string.IsNullOrEmpty(url)) Log.Info("Free cash: no link to open");
        else Log.Info("Free cash: open " + url);
    }

    private static void ShowInfo(string message)
    {
        var box = SceneSingleton<MenuMessageManager>.Instance;
        box.Show(MessageBoxType.Info, message, LanguageHelper.GetOkText(), true, false, MessageBoxImage.None, "");
    }
}
