using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.MessageBox;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud.Seams;
using Velorun.Hud.Tutorials;
using Velorun.Ride;

namespace Velorun.Hud;

// The keyboard during a run. While the ride runs the arrows steer, so the highlight that walks buttons with them is
// off; over a panel it is on, and Enter or Space presses the highlighted button. Escape is the way back from
// whatever is on top, and pauses a running ride.
public sealed partial class InGameHUDManager
{
    // The arrows steer while a run is up; the menus' keyboard highlight would take them too.
    private bool ridingTookKeyboard;
    // False while the menu shows: the menu owns the highlight then, and the HUD sets it afresh when it is back on top
    // (the menu leaves it off when it hands the screen over, under the first talk too).
    private bool hudHasKeyboard;
    // Made with the HUD: taking the key when a run starts then allocates nothing in that frame.
    private readonly Action onEscape;

    public InGameHUDManager() => onEscape = OnEscape;

    private void UpdateKeyboard()
    {
        bool inRun = GameStateManager.gameState != GameState.Menu;
        // Off while the bike waits for its countdown too: the throttle may be held through it with the up arrow.
        bool riding = !isPanelSettingsActive && !isPanelPauseActive && !isPanelGameOverActive
            && !isPanelContinueActive && !IsRevivePanelUp() && !IsTutorialPanelUp();
        if (RideScene.IsMenuShowing) hudHasKeyboard = false;
        else if (riding != ridingTookKeyboard || !hudHasKeyboard)
        {
            hudHasKeyboard = true;
            ridingTookKeyboard = riding;
            UICamera.keyboardNavigation = !riding;
            // The button last pressed by key belonged to a panel now closed.
            if (riding) UICamera.SetHighlight(null);
        }
        // Back in the menu the key is the menu's again; a ride waiting behind it leaves the key alone.
        if (inRun) UICamera.onBack = onEscape;
        else ReleaseBackKey();
    }

    // The tutorial panels that wait for a button: the talks, the steering choice, the overtaking video, the OK panels.
    // The prompts answered with the ride's own controls (throttle, steering, brake) leave the arrows to the ride.
    private bool IsTutorialPanelUp() =>
        (tutorialFirstTalk != null && tutorialFirstTalk.activeSelf)
        || (tutorialOverTakeTalk != null && tutorialOverTakeTalk.activeSelf)
        || TutorialPrompt.IsDisplayed(panelTutorialSwitchMode)
        || isPanelTutorialHighSpeedActive || isPanelTutorialOvertakeActive
        || (OverTakeTutorialManager.ins != null && OverTakeTutorialManager.ins.playing);

    private void ReleaseBackKey()
    {
        if (ReferenceEquals(UICamera.onBack, onEscape)) UICamera.onBack = null;
    }

    /// <summary>
    /// Escape, topmost first: the run's message box, the bike panel over the results, the score detail, a reward
    /// panel (its OK), the skip-mission offer, the results (home, once their buttons show), the in-race settings,
    /// the pause panel (continue), the continue offer (no, once it shows), the revive panel (decline, or ride on after a stall);
    /// in a running ride it pauses. Under a tutorial talk or during a countdown it does nothing.
    /// </summary>
    private void OnEscape()
    {
        var box = MenuMessageManager.Existing;
        if (box != null && box.OnBackKey()) return;
        var upgrade = HudStoreLink.UpgradePanelObject();
        if (upgrade != null && upgrade.activeInHierarchy) HudStoreLink.CloseUpgradePanel();
        else if (isPanelGameOverActive) ResultsBack();
        else if (isPanelSettingsActive) OnSettingsCloseButtonClicked();
        else if (isPanelPauseActive) OnContinueButtonClicked();
        // The decline shows 2 s after the offer, so that the offer is seen; the key waits for it as well.
        else if (isPanelContinueActive) { if (IsShown(btnContinueNo)) OnContinueNoClicked(); }
        else if (IsRevivePanelUp()) FuHuoPanel.Instance!.OnBackKey();
        else OnPauseButtonClicked();
    }

    private void ResultsBack()
    {
        if (IsScoreDetailOpen()) Btn_ScoreDetailCloseClick();
        else if (isPanelLevelRewardActive) OnPanelRewardOkClicked();
        else if (isPanelMissionRewardActive) OnMissionRewardOkClicked();
        else if (promotionShown) ClosePromotion();
        else if (IsShown(btnGameOverHome) || IsShown(btnGameOverHome_2) || IsShown(btnGameOverMissionNext) || IsShown(btnGameOverMissionNext_2))
            OnHomeButtonClicked();
    }

    private bool IsScoreDetailOpen()
    {
        var bg = panelGameOverSummaryTweener != null ? panelGameOverSummaryTweener.transform.Find("Bg") : null;
        return bg != null && bg.gameObject.activeSelf;
    }

    // The skip-mission offer goes without its video.
    private void ClosePromotion()
    {
        HudSound.PlayButtonClick();
        panelPromotionTweener?.MoveOut(0f, true);
        promotionShown = false;
    }
}
