using Velorun.Core;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Career;

public sealed partial class MenuCareerManager
{
    private bool tookKeyboard;
    private bool savedKeyboardNavigation;

    // While the page is open the arrows walk the road instead of the toolkit's button highlight.
    private void TakeKeyboard()
    {
        if (tookKeyboard) return;
        tookKeyboard = true;
        savedKeyboardNavigation = UICamera.keyboardNavigation;
        UICamera.keyboardNavigation = false;
    }

    private void RestoreKeyboardNavigation()
    {
        if (!tookKeyboard) return;
        tookKeyboard = false;
        UICamera.keyboardNavigation = savedKeyboardNavigation;
    }

    /// <summary>
    /// Keys of the open page: left and right step along the road, Tab switches worlds, Enter or Space plays (or goes
    /// on past the warning when that is allowed), H opens the help and Escape, Enter or Space closes it. A gamepad's
    /// d-pad steps, its shoulders switch worlds, south plays, north opens the help and east goes back.
    /// </summary>
    private void HandleKeys()
    {
        if (MenuGlobals.isCareerHelpActive)
        {
            if (Input.GetKeyDown(KeyCode.Escape) || UICamera.PressKeyDown || Input.GetKeyDown(KeyCode.H) || Input.GetGamepadButtonDown(GamepadButton.East))
                OnCareerHelpCloseClicked();
            return;
        }
        if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.A) || Input.GetGamepadButtonDown(GamepadButton.DpadLeft)) StepSelection(-1);
        else if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.D) || Input.GetGamepadButtonDown(GamepadButton.DpadRight)) StepSelection(1);
        else if (Input.GetKeyDown(KeyCode.Tab) || Input.GetGamepadButtonDown(GamepadButton.LeftShoulder) || Input.GetGamepadButtonDown(GamepadButton.RightShoulder))
        {
            if (Missions.selectedWorldIndex == 0) OnWorld1Clicked(); else OnWorld0Clicked();
        }
        else if (Input.GetKeyDown(KeyCode.H) || Input.GetGamepadButtonDown(GamepadButton.North)) OnCareerHelpButtonClicked();
        else if (UICamera.PressKeyDown) PressPlayOrGoOn();
        // The page walks its pins itself, so the toolkit's way back for a gamepad (its east button) is taken here.
        else if (Input.GetGamepadButtonDown(GamepadButton.East)) UICamera.onBack?.Invoke();
    }

    private void StepSelection(int step)
    {
        if (!MenuGlobals.IsButtonsReady()) return;
        int next = Missions.selectedMissionIndex + step;
        if (next < 0 || next >= activeMissionPins.Count) return;
        OnMissionPinClicked(activeMissionPins[next]);
    }

    private void PressPlayOrGoOn()
    {
        if (btnPlay != null && btnPlay.activeInHierarchy)
        {
            if (playButton != null && playButton.isEnabled) UICamera.Click(btnPlay);
        }
        else if (panelMissionWarning.activeInHierarchy && btnMissionWarningNext.isEnabled)
        {
            UICamera.Click(btnMissionWarningNext.gameObject);
        }
    }

    /// <summary>Re-reads every text of the page in the current language.</summary>
    public void RefreshTexts()
    {
        for (int i = 0; i < captions.Count; i++) captions[i].label.text = captions[i].text();
        if (isPageOpen) ShowSelectedMission();
    }
}
