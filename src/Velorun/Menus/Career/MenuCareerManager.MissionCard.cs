/*
 * Turns the mission table's current selection into the run settings in GameStateManager and into
 * the card, power line, warning, rewards and play button of the career page.
 * AdjustSelectedMissionGUI runs on a change of selection and then tells the page host;
 * RefreshTexts calls ShowSelectedMission alone, so a language change redraws without that report.
 * The mission's state decides which widgets show, and the warning panel and the play button take
 * turns in the same role. Update also calls RefreshPlayButton on each frame of the open page,
 * because readiness of the ride can change without a new selection.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Catalog;
using Velorun.Core.Enums;
using Velorun.Core.Text;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Career;

public sealed partial class MenuCareerManager
{
    /// <summary>Info card background height: header only (locked) or with the best score.</summary>
    public const int LockedCardHeight = 34;
    public const int OpenCardHeight = 90;

    /// <summary>Card width (its place beside the pin is chosen in CardPlacement).</summary>
    public const int CardWidth = 230;

    private static readonly Color Grey = new(0.55f, 0.55f, 0.58f);

    /// <summary>The advice of the warning panel for a weak bike.</summary>
    public enum WarningAdvice { None, Upgrade, NewBike }

    /// <summary>What the warning panel advises for the selected mission (None when it does not show).</summary>
    public WarningAdvice currentAdvice { get; private set; }

    /// <summary>Shows the selected mission: run settings, info card, power line, warning or play, rewards.</summary>
    public void AdjustSelectedMissionGUI()
    {
        var m = ShowSelectedMission();
        var missions = Missions;
        string scene = Globals.GameSceneName(m.location, m.timeOfDay);
        // Comes after ShowSelectedMission, so the host finds GameStateManager already holding this
        // mission's settings. The last argument is true when the mission needs another scene than
        // the one named as loaded.
        CareerPageHost.OnMissionChosen?.Invoke(missions.selectedWorldIndex, missions.selectedMissionIndex, scene != Globals.LoadGameSceneName);
    }

    private Mission ShowSelectedMission()
    {
        var missions = Missions;
        var m = missions.GetSelectedMission();
        GameStateManager.location = m.location;
        GameStateManager.difficultyMode = m.difficultyMode;
        GameStateManager.timeOfDay = m.timeOfDay;
        int cardHeight = m.IsLocked() ? LockedCardHeight : OpenCardHeight;
        // The placement is told about the power line before AdjustPowerLine switches it; both ask
        // ShowsPowerLine, so the two cannot disagree.
        PlaceInfoCard(cardHeight, ShowsPowerLine(m));

        imgMissionInfoBg.height = cardHeight;
        bool open = !m.IsLocked();
        lblMissionInfoHighestScoreValue.gameObject.SetActive(open);
        lblMissionInfoHighestScoreHeader.SetActive(open);
        imgMissionImfoSeparator.SetActive(open);
        // A best score of 0 counts as no score yet and prints as a dash.
        if (open) lblMissionInfoHighestScoreValue.text = m.highestScore == 0 ? "-" : Utility.IntToStr(m.highestScore);
        lblMissionInfoHeader.text = LanguageHelper.GetMissionXText(MissionManager.GetLevelID(missions.selectedWorldIndex, missions.selectedMissionIndex));

        AdjustPowerLine(m, cardHeight);
        AdjustWarning(m);
        AdjustRewards(m);
        RefreshPlayButton();
        return m;
    }

    private static bool ShowsPowerLine(Mission m) => !(m.IsCompleted() || m.IsEasy());

    private void AdjustPowerLine(Mission m, int cardHeight)
    {
        bool show = ShowsPowerLine(m);
        panelPowerInfoObj.SetActive(show);
        if (!show) return;
        if (m.IsNormal())
        {
            lblPowerInfo.text = LanguageHelper.GetPowerRecommendedText(MissionManager.GetRecommendedPowerFromDifficulty(m.missionDifficulty));
            lblPowerInfo.color = pinBgNormalColor;
        }
        else
        {
            lblPowerInfo.text = LanguageHelper.GetPowerNeededText(MissionManager.GetNeededPowerFromDifficulty(m.missionDifficulty));
            lblPowerInfo.color = pinBgHardColor;
        }
        // Measured after the text is set, since the width depends on language and figure; 16 units
        // are added to the text's width.
        imgPowerInfoBg.width = (int)lblPowerInfo.printedSize.X + 16;
        panelPowerInfoTrans.LocalPosition = new Vector3(0f, -cardHeight - 8f, 0f);
    }

    /// <summary>
    /// Only ReadyNormal and ReadyHard warn. Any other state, locked ones included, brings the play
    /// button back, and RefreshPlayButton then decides whether it can be pressed.
    /// </summary>
    private void AdjustWarning(Mission m)
    {
        bool normal = m.missionState == MissionState.ReadyNormal;
        if (!normal && m.missionState != MissionState.ReadyHard)
        {
            currentAdvice = WarningAdvice.None;
            panelMissionWarning.SetActive(false);
            if (btnPlay != null) btnPlay.SetActive(true);
            return;
        }
        var bike = MotorManager.GetSelectedMotor();
        // Power the selected bike would have with each power level bought: a base of 100 with 10
        // levels of 5 gives 150.
        float fullPower = bike.powerBase + bike.powerUpgradeMax * MotorProperties.perUpgradeIncrement;
        // A new bike is advised when upgrades cannot solve it: none are left, full power still
        // leaves the mission impossible, or a normal mission would not become easy even then. A
        // hard mission asks less: if full power makes it merely possible, the advice is Upgrade.
        bool newBike = bike.powerUpgradeCur >= bike.powerUpgradeMax
            || MissionManager.IsDifficultyImpossible(fullPower, m.missionDifficulty)
            || (normal && !MissionManager.IsDifficultyEasy(fullPower, m.missionDifficulty));
        currentAdvice = newBike ? WarningAdvice.NewBike : WarningAdvice.Upgrade;
        btnMissionWarningGarage.SetActive(newBike);
        btnMissionWarningUpgrade.SetActive(!newBike);
        lblMissionWarningOrange.SetActive(normal);
        lblMissionWarningRed.SetActive(!normal);
        // Only a normal mission lets the player go on past the warning; PressPlayOrGoOn checks
        // this same flag for the keys.
        btnMissionWarningNext.isEnabled = normal;
        lblMissionWarningDescription.text = LanguageHelper.GetTextFromKey(WarningKey(newBike, normal));
        panelMissionWarning.SetActive(true);
        if (btnPlay != null) btnPlay.SetActive(false);
    }

    /// <summary>The text key of a warning: "NewBike" or "Upgrade", then "Recommended" (normal) or "Needed" (hard).</summary>
    public static string WarningKey(bool newBike, bool normal) => (newBike, normal) switch
    {
        (true, true) => "NewBikeRecommended",
        (true, false) => "NewBikeNeeded",
        (false, true) => "UpgradeRecommended",
        _ => "UpgradeNeeded",
    };

    private void AdjustRewards(Mission m)
    {
        lblCareerInfoCashMission.text = MissionManager.GetMissionDescription(m);
        lblCareerInfoGoldMission.text = MissionManager.GetMissionBonusDescription(m);
        lblCareerInfoCashValue.text = Utility.IntToStr(m.GetCashReward());
        lblCareerInfoGoldValue.text = Utility.IntToStr(m.GetGoldReward());
        // Half the figure's printed width plus 30, so the icon moves out as the number grows: a
        // width of 80 puts it at x = 70.
        imgCashTrans.LocalPosition = new Vector3(lblCareerInfoCashValue.printedSize.X * 0.5f + 30f, 0f, 0f);
        // The gold icon follows its figure the same way, so both reward rows read alike.
        imgGold.transform.LocalPosition = new Vector3(lblCareerInfoGoldValue.printedSize.X * 0.5f + 30f, 0f, 0f);

        // The bonus counts as earned only in CompletedWithStar; a mission completed without the
        // star keeps its white text and glow.
        bool earned = m.missionState == MissionState.CompletedWithStar;
        var tint = earned ? Grey : Color.white;
        imgGold.color = tint;
        lblCareerInfoGoldMission.color = tint;
        lblCareerInfoGoldValue.color = tint;
        lblBonus.color = tint;
        imgLine1Obj.SetActive(earned);
        imgLine2.SetActive(earned);
        imgTick.SetActive(earned);
        imgBonusLineObj.SetActive(earned);
        bonusGlow.SetActive(!earned);
        // The lines and the tick are hidden when the bonus is not earned, so fitting them to the
        // text can be skipped.
        if (!earned) return;
        float bonusWidth = lblCareerInfoGoldMission.printedSize.X;
        imgLine1.width = (int)bonusWidth + 10;
        imgTickTrans.LocalPosition = new Vector3(bonusWidth * 0.5f + 35f, 0f, 0f);
        imgBonusLine.width = (int)lblBonus.printedSize.X + 10;
    }

    /// <summary>
    /// The play rule of the career page: a mission beyond the active one cannot be played, nor any while the ride
    /// behind the menu is not the selected mission's yet.
    /// </summary>
    public static bool IsSelectedMissionPlayable(MissionManager missions) =>
        missions.selectedWorldIndex < missions.activeWorldIndex
        || (missions.selectedWorldIndex == missions.activeWorldIndex && missions.selectedMissionIndex <= missions.activeMissionIndex);

    /// <summary>
    /// The button component last looked up and the object it came from. The shell may repoint
    /// btnPlay, so a changed reference triggers a new lookup, which spares one on each frame.
    /// </summary>
    private GameObject? playButtonObject;
    private UIButton? playButton;

    private void RefreshPlayButton()
    {
        if (btnPlay != playButtonObject)
        {
            playButtonObject = btnPlay;
            playButton = btnPlay != null ? btnPlay.GetComponent<UIButton>() : null;
        }
        if (playButton == null) return;
        // IsSelectedMissionPlayable judges career progress only; the wait for the ride is added
        // here.
        bool enable = IsSelectedMissionPlayable(Missions) && CareerPageHost.RideReady();
        if (playButton.isEnabled != enable) playButton.isEnabled = enable;
    }
}
