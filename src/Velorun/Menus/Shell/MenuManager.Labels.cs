using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Shell;

// The level display, the selected career mission's info and the summary of the ride the start button starts.
public sealed partial class MenuManager
{
    private readonly Action updateLevelUI;
    private readonly Action onEscape;

    // What the quick-ride card shows, so the physics step rebuilds its texts only when the run set-up changed.
    private GameMode cardMode = (GameMode)(-1);
    private DifficultyMode cardDirection;
    private Location cardLocation;
    private TimeOfDay cardTime;
    private string cardLanguage = "";

    public MenuManager()
    {
        updateLevelUI = UpdateLevelUI;
        onEscape = OnEscape;
    }

    /// <summary>The level label and the experience bar.</summary>
    public void UpdateLevelUI()
    {
        Log.Info("更新关卡ui");
        SetLabel(lblAvatarLevel, PlayerStats.level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (sldAvatarLevel != null) sldAvatarLevel.value = ExperienceFraction();
    }

    /// <summary>Experience toward the next level, 0 to 1.</summary>
    public static float ExperienceFraction()
    {
        int need = Utility.CalculateExpToNextLevel(PlayerStats.level + 1);
        return need > 0 ? Math.Clamp(PlayerStats.experience / (float)need, 0f, 1f) : 0f;
    }

    /// <summary>The selected career mission's goal, bonus, rewards and level number.</summary>
    public void UpdateMissionInfo()
    {
        if (CoreServices.Missions == null) return;
        var missions = MissionManager.Instance;
        var m = missions.GetSelectedMission();
        SetLabel(lblCareerInfoCashMission, MissionManager.GetMissionDescription(m));
        SetLabel(lblCareerInfoGoldMission, MissionManager.GetMissionBonusDescription(m));
        SetLabel(lblCareerInfoCashValue, Utility.IntToStr(m.GetCashReward()));
        SetLabel(lblCareerInfoGoldValue, Utility.IntToStr(m.GetGoldReward()));
        int level = missions.selectedMissionIndex + (missions.selectedWorldIndex == 1 ? MissionTable.World0Count + 1 : 1);
        SetLabel(lblLevelIndex, LanguageHelper.GetMissionXText(level));
        cardMode = (GameMode)(-1);
    }

    // The card beside the start button names the ride it starts: the career mission, or the free ride's mode,
    // direction, location and time of day.
    private void UpdateQuickRideCard()
    {
        if (lblQuickRideMode == null) return;
        var mode = GameStateManager.gameMode;
        string language = CoreServices.GetLanguage();
        if (mode == cardMode && FreeRideChoice.direction == cardDirection && FreeRideChoice.location == cardLocation
            && FreeRideChoice.timeOfDay == cardTime && ReferenceEquals(language, cardLanguage)) return;
        cardMode = mode;
        cardDirection = FreeRideChoice.direction;
        cardLocation = FreeRideChoice.location;
        cardTime = FreeRideChoice.timeOfDay;
        cardLanguage = language;
        lblQuickRideMode.text = LanguageHelper.GetGameModeText(mode);
        bool career = mode == GameMode.Career;
        quickRideCareerGroup?.SetActive(career);
        SetLabel(lblQuickRideDetail, career ? "" : LanguageHelper.GetLocationText(cardLocation) + "  ·  " + LanguageHelper.GetTimeOfDayText(cardTime)
            + "  ·  " + LanguageHelper.GetDifficultyModeText(cardDirection));
    }

    /// <summary>The settings screen's language change gives the career info labels their new goal and bonus texts.</summary>
    public void SetCareerInfoMissionTexts(string goal, string bonus)
    {
        SetLabel(lblCareerInfoCashMission, goal);
        SetLabel(lblCareerInfoGoldMission, bonus);
    }

    /// <summary>Escape: closes the top overlay, else goes one page back, else (on the main page) asks whether to quit.</summary>
    private void OnEscape()
    {
        if (!IsMenuShowing) return;
        if (MenuMessageManager.Instance.OnBackKey()) return;
        // The career help closes on its own key.
        if (isOnStartScreen || isStartingRun || MenuGlobals.isCareerHelpActive) return;
        if (MenuGlobals.isExitPanelActive) OnExitPanelNoClicked();
        else if (MenuGlobals.isTrafficDensityActive) OnTrafficDensityCloseClicked();
        else if (MenuGlobals.isProfileActive) OnProfileCloseClicked();
        else if (MenuGlobals.isSocialActive) OnSocialCloseButtonClicked();
        else if (MenuGlobals.isStoreActive) OnStoreCloseButtonClicked();
        else if (MenuGlobals.isSettingsActive) { if (!(MenuPages.CloseSettingsSubPanel?.Invoke() ?? false)) OnSettingsCloseButtonClicked(); }
        else if (MenuGlobals.isShareScreenActive) OnShareScreenCloseButtonClicked();
        else if (MenuGlobals.menuMode == MenuMode.Garage && !MenuGlobals.isGarageActive && !hasComeToGarageFromCareer) StartCoroutine(OpenExitPanel());
        else if (MenuGlobals.menuMode == MenuMode.Garage && MenuGlobals.isGarageActive && isNewMenu && !hasComeToGarageFromCareer) StartCoroutine(OpenExitPanel());
        else OnBackButtonClicked();
    }
}
