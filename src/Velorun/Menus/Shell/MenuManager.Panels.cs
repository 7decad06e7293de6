/*
 * Opens and closes the settings and store panels over the current page, closes the games-service
 * panel, and keeps the sign-in and sign-out buttons in step with the games service. Each opening
 * pairs Raise(1), a move in and a flag in MenuGlobals with the Lower(1), move out and cleared flag
 * of its close, so the two must stay balanced. CurrentNavContext reads the same flags to choose
 * what the keyboard works on. A sign-in click only starts the request; its outcome arrives in the
 * failed or succeeded handler, and the saved tryToConnectGPGSAtStart steers the next
 * StartGameService.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;

namespace Velorun.Menus.Shell;

// The side panels over any page: settings, store, the games-service panel and its sign-in buttons.
public sealed partial class MenuManager
{
    public GameObject? btnGooglePlaySignIn, btnGooglePlaySignOut;

    public void OnMainSettingsButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        // A click while the panel is already open still sounds but stops here; going on would
        // raise the layers twice against the single Lower(1) of the close.
        if (MenuGlobals.isSettingsActive) return;
        // Only the older menu closes the garage first, and only when the garage is also the menu
        // mode; an active garage under another mode stays as it is.
        if (!isNewMenu && MenuGlobals.isGarageActive && MenuGlobals.menuMode == MenuMode.Garage) CloseGarage();
        MenuModalLayers.Raise(1);
        panelSettingsTweener?.MoveIn(0f, true, true);
        MenuGlobals.isSettingsActive = true;
        MenuPages.RefreshSettingsComboTexts?.Invoke();
        MenuServices.ShowSettingsBanner?.Invoke();
    }

    public void OnSettingsCloseButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        if (!MenuGlobals.isSettingsActive) return;
        // The saves come after the open test, so a stray close click writes nothing.
        SaveManager.SaveSettings();
        SaveManager.SaveLanguage();
        SaveManager.SaveAllGameData();
        MenuModalLayers.Lower(1);
        panelSettingsTweener?.MoveOut(0f, true);
        MenuGlobals.isSettingsActive = false;
    }

    /// <summary>Opens the store; the upgrade panel's rows and the garage's buy button open it too.</summary>
    public void OnMainStoreButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        if (MenuGlobals.isStoreActive) return;
        MenuPages.InitializeStore?.Invoke();
        MenuModalLayers.Raise(1);
        panelStoreTweener?.MoveIn(0f, true, true);
        MenuGlobals.isStoreActive = true;
        MenuServices.ShowHostInterstitial?.Invoke(true);
    }

    public void OnStoreCloseButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        // Stands before the open test, so the banner is hidden even when the store flag is already
        // clear.
        MenuServices.HideHouseBanner?.Invoke();
        MenuSound.Click();
        if (!MenuGlobals.isStoreActive) return;
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        MenuModalLayers.Lower(1);
        panelStoreTweener?.MoveOut(0f, true);
        MenuGlobals.isStoreActive = false;
    }

    public void OnMainMoreGamesButtonClicked() => Log.Info("MoreGame");

    /// <summary>The social button only reports itself; nothing in the menu opens the social panel.</summary>
    public void OnMainSocialButtonClicked() => Log.Info("GooglePlay");

    public void OnSocialCloseButtonClicked()
    {
        // Unlike the other closes this one neither waits for the buttons to be ready nor clicks,
        // so it also works while they are blocked.
        if (!MenuGlobals.isSocialActive) return;
        MenuModalLayers.Lower(1);
        panelGooglePlayTweener?.MoveOut(0f, true);
        MenuGlobals.isSocialActive = false;
    }

    public void OnGooglePlayLeaderboardsClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        MenuServices.ShowLeaderboards?.Invoke();
    }

    public void OnGooglePlayAchievementsClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        MenuServices.ShowAchievements?.Invoke();
    }

    public void OnGooglePlayQuestsClicked() { }

    public void OnGooglePlayGameServicesInspectClicked() { }

    public void OnGooglePlaySignInClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        // Marks the attempt as the player's own, which makes a failure show the full error box.
        MenuGlobals.showGooglePlayServicesPopup = true;
        MenuGlobals.BlockButtons();
        // Saved before the answer is known; a failure sets it back to false.
        PlayerStats.tryToConnectGPGSAtStart = true;
        SaveManager.SavePlayerActions();
        MenuServices.AuthenticateInteractive?.Invoke();
    }

    public void OnGooglePlaySignOutClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        MenuGlobals.showGooglePlayServicesPopup = false;
        MenuGlobals.BlockButtons();
        PlayerStats.tryToConnectGPGSAtStart = false;
        SaveManager.SavePlayerActions();
        MenuServices.SignOut?.Invoke();
        ShowSignInButton(true);
    }

    /// <summary>The sign-in result handlers of the games service: failure with a reason.</summary>
    public void OnGooglePlaySignInFailed(string reason)
    {
        PlayerStats.tryToConnectGPGSAtStart = false;
        SaveManager.SavePlayerActions();
        ShowSignInButton(true);
        Log.Info("GPGS Failed... Reason: " + reason);
        var box = MenuMessageManager.Instance;
        // The player's own attempt gets the full box whatever the reason. Otherwise only a
        // cancellation is shown: "User Cancelled" contains "cancel" once lowered and gets the
        // short box, while "timeout" or a null reason is only logged.
        if (MenuGlobals.showGooglePlayServicesPopup)
        {
            box.Show(MessageBoxType.GPGS, LanguageHelper.GetMessage_GGS_ErrorText(), LanguageHelper.GetInspectText(), true, true, MessageBoxImage.None, "");
            MenuGlobals.showGooglePlayServicesPopup = false;
        }
        else if ((reason ?? "").Trim().ToLowerInvariant().Contains("cancel"))
        {
            box.Show(MessageBoxType.Info, LanguageHelper.GetMessage_GGS_Error_ShortText(), LanguageHelper.GetOkText(), true, false, MessageBoxImage.None, "");
        }
    }

    public void OnGooglePlaySignInSucceeded()
    {
        Log.Info("GPGS Success...");
        PlayerStats.tryToConnectGPGSAtStart = true;
        SaveManager.SavePlayerActions();
        ShowSignInButton(false);
        // Cleared so that a later automatic attempt that fails is not reported as the player's
        // own.
        MenuGlobals.showGooglePlayServicesPopup = false;
    }

    public void OnGooglePlayAvatarChanged() => SetLabel(lblAvatarName, MenuServices.GetAvatarName());

    private void ShowSignInButton(bool signIn)
    {
        btnGooglePlaySignIn?.SetActive(signIn);
        btnGooglePlaySignOut?.SetActive(!signIn);
    }

    // Menu start: the sign-in buttons follow the service, a player who asked for it is signed in again.
    private void StartGameService()
    {
        MenuServices.ClearGameServiceEvents?.Invoke();
        bool available = MenuServices.GameServiceAvailable();
        ShowSignInButton(!available);
        if (!available && PlayerStats.tryToConnectGPGSAtStart)
        {
            // With a play count of 0 the sign-in is interactive; from 1 on it is silent.
            if (PlayerStats.lifetimePlayCount <= 0) MenuServices.AuthenticateInteractive?.Invoke();
            else MenuServices.AuthenticateSilently?.Invoke();
        }
        SetLabel(lblAvatarName, MenuServices.GetAvatarName());
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Only the return from a pause matters: the service may have changed meanwhile, so the
        // buttons are set again. The saved wish to connect stays untouched, even when the service
        // is found unavailable.
        if (paused) return;
        if (MenuServices.GameServiceAvailable())
        {
            if (MenuServices.AvatarIsGuest()) MenuServices.FetchAvatarInfo?.Invoke();
            ShowSignInButton(false);
        }
        else
        {
            MenuServices.SignOut?.Invoke();
            ShowSignInButton(true);
        }
    }
}
