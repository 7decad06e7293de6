using System.Collections;
using System.Globalization;
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Ride.Run;

namespace Velorun.Menus.Shell;

// The player's profile with the driving grade, the exit question, the refresh after a language change and the glove button.
public sealed partial class MenuManager
{
    /// <summary>Header heights of the profile: a guest has no name line under it.</summary>
    public const float ProfileHeaderGuestY = 170f, ProfileHeaderNamedY = 180f;

    /// <summary>Gloves the glove button cycles through (0 to 9).</summary>
    public const int GloveCount = 10;

    public UILabel? lblProfileName;
    public Transform? lblProfileHeaderTrans;
    public UILabel? lblProfilePlayCountValue, lblProfilePlayTimeValue, lblProfileTotalDistanceValue, lblProfileMaxSpeedValue;
    public UILabel? lblProfileAverageSpeedValue, lblProfileTotalOvertakesValue, lblProfileOpposingLaneValue, lblProfileWheelieValue;
    public UILabel? lblProfileTotalCrashesValue, lblProfileTotalContinueValue, lblProfileCashCollectedValue, lblProfileGoldCollectedValue;
    public UILabel? lblProfileGradeValue, lblProfileLevelValue;
    public UIProgressBar? sldProfileLevelRight, sldProfileLevelLeft;

    private static readonly WaitForSeconds exitPanelWait = new(0.3f);

    public void OnProfileButtonClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        if (MenuGlobals.isProfileActive) return;
        PlayerStats.everOpenedProfileMenu = true;
        SaveManager.SavePlayerActions();
        bool guest = MenuServices.AvatarIsGuest();
        lblProfileName?.gameObject.SetActive(!guest);
        if (!guest) SetLabel(lblProfileName, "- " + MenuServices.GetAvatarName() + " -");
        if (lblProfileHeaderTrans != null) lblProfileHeaderTrans.LocalPosition = new Vector3(0f, guest ? ProfileHeaderGuestY : ProfileHeaderNamedY, 0f);
        FillProfile();
        MenuModalLayers.Raise(1);
        panelProfileTweener?.MoveIn(0f, true, true);
        MenuGlobals.isProfileActive = true;
    }

    /// <summary>Writes the profile's values from the player's lifetime record (computed when the panel opens).</summary>
    public void FillProfile()
    {
        float average = ProfileStats.AverageSpeedKmh(PlayerStats.lifetimeDistanceTraveled, PlayerStats.lifetimePlayTime);
        bool miles = Globals.speedUnit == SpeedUnit.Mph;
        SetLabel(lblProfileGradeValue, ProfileStats.Grade(PlayerStats.lifetimePlayCount, average));
        SetLabel(lblProfilePlayCountValue, Utility.IntToStr(PlayerStats.lifetimePlayCount));
        // The stored seconds are shown on the scale of the displayed speeds: seconds x 3.6 / 2.5.
        SetLabel(lblProfilePlayTimeValue, Utility.SecondsToStr((int)(PlayerStats.lifetimePlayTime * 3.6f * GameStateManager.oneOverMsToKmhFactor)));
        SetLabel(lblProfileTotalDistanceValue, miles
            ? Two(Utility.KmToMiles(PlayerStats.lifetimeDistanceTraveled)) + " MI."
            : Two(PlayerStats.lifetimeDistanceTraveled) + " KM");
        SetLabel(lblProfileMaxSpeedValue, miles ? Two(Utility.KmhToMph(PlayerStats.lifetimeMaxSpeed)) + " MPH" : Two(PlayerStats.lifetimeMaxSpeed) + " KMH");
        SetLabel(lblProfileAverageSpeedValue, miles ? Two(Utility.KmhToMph(average)) + " MPH" : Two(average) + " KMH");
        SetLabel(lblProfileTotalOvertakesValue, Utility.IntToStr(PlayerStats.lifetimeOvertakes));
        SetLabel(lblProfileTotalCrashesValue, Utility.IntToStr(PlayerStats.lifetimeCrashes));
        SetLabel(lblProfileTotalContinueValue, Utility.IntToStr(PlayerStats.lifetimeContinued));
        SetLabel(lblProfileCashCollectedValue, Utility.IntToStr(PlayerStats.lifetimeCash));
        SetLabel(lblProfileGoldCollectedValue, Utility.IntToStr(PlayerStats.lifetimeGold));
        SetLabel(lblProfileOpposingLaneValue, Utility.SecondsToStr((int)PlayerStats.lifetimeOpposingLaneTimer));
        SetLabel(lblProfileWheelieValue, Utility.SecondsToStr((int)PlayerStats.lifetimeWheelieTimer));
        SetLabel(lblProfileLevelValue, PlayerStats.level.ToString(CultureInfo.InvariantCulture));
        float fraction = ExperienceFraction();
        if (sldProfileLevelRight != null) sldProfileLevelRight.value = fraction;
        if (sldProfileLevelLeft != null) sldProfileLevelLeft.value = fraction;
    }

    private static string Two(float v) => v.ToString("0.00", CultureInfo.CurrentCulture);

    public void OnProfileCloseClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        if (!MenuGlobals.isProfileActive) return;
        MenuModalLayers.Lower(1);
        panelProfileTweener?.MoveOut(0f, true);
        MenuGlobals.isProfileActive = false;
    }

    /// <summary>The exit question (Escape on the main page asks it).</summary>
    public IEnumerator OpenExitPanel()
    {
        if (!MenuGlobals.IsButtonsReady() || MenuGlobals.isExitPanelActive) yield break;
        MenuModalLayers.Raise(1);
        MenuGlobals.isExitPanelActive = true;
        panelExitTopTweener?.MoveIn(0f, true, true);
        yield return exitPanelWait;
        MenuGlobals.BlockButtons();
        panelExitBottomTweener?.MoveIn(0f, true, true);
        SavePromotionTimers();
    }

    /// <summary>Yes: everything is saved and flushed, then the game quits.</summary>
    public void OnExitPanelYesClicked()
    {
        SaveManager.SaveAllGameData();
        Application.Quit();
    }

    public void OnExitPanelNoClicked()
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        MenuSound.Click();
        if (!MenuGlobals.isExitPanelActive) return;
        MenuModalLayers.Lower(1);
        MenuGlobals.isExitPanelActive = false;
        panelExitTopTweener?.MoveOut(0f, true);
        panelExitBottomTweener?.MoveOut(0f, true);
    }

    public void OnDownloadQuenbrill() { }
    public void OnDownloadHolmestra() { }

    /// <summary>After a language change: the forward caption ("Next" on every page), the guest's name and the social caption.</summary>
    public void OnChangeLanguage()
    {
        SetLabel(lblPlay, LanguageHelper.GetNextText());
        if (MenuServices.AvatarIsGuest())
        {
            string guest = LanguageHelper.GetGuestText();
            MenuServices.SetAvatarName?.Invoke(guest);
            SetLabel(lblAvatarName, guest);
        }
        SetLabel(lblSocialButton, LanguageHelper.GetGooglePlayText());
        // The lock texts are written by code; on their pages the run state is the player's choice, so redoing them is safe.
        if (MenuGlobals.menuMode == MenuMode.GameMode) HandleGameModeSelection();
        else if (MenuGlobals.menuMode == MenuMode.Location) HandleLocationSelection();
        UpdateMissionInfo();
        UpdateCareerMissionPowerLabel();
    }

    /// <summary>The glove button: the next of the ten gloves, put on the ride's bike and saved.</summary>
    public void ChangeSelestGlove()
    {
        MenuSound.Click();
        Globals.selectedGloveIndex = (Globals.selectedGloveIndex + 1) % GloveCount;
        if (gloveIndex != null) gloveIndex.text = GloveNumberText(Globals.selectedGloveIndex);
        var run = FindObjectOfType<GameManager>();
        if (run != null && run.motorMover != null) run.motorMover.ChangeSelectGlove();
        SaveManager.SaveGloves();
    }
}
