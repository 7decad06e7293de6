using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Hud;
using Velorun.Hud.Tutorials;

namespace Velorun.Scenes.Hud.Tutorials;

/// <summary>
/// Answers the tutorial of a development scene as a player would, up to its shot, then leaves the shot on screen:
/// continues the talk, picks tilt steering, holds the throttle, answers the throttle and steering prompts and keeps
/// to its lane; the ride itself (countdown, traffic, prompts) runs as in play.
/// </summary>
public sealed class TutorialDevDirector : Behaviour
{
    public TutorialDevShot shot;

    private InGameHUDManager? hud;
    private bool throttleHeld;

    protected override void Update()
    {
        hud ??= EngineObject.FindObjectOfType<InGameHUDManager>();
        if (hud == null || shot == TutorialDevShot.Talk) return;
        if (hud.tutorialFirstTalk != null && hud.tutorialFirstTalk.activeSelf) { hud.Btn_ContinueTalk(); return; }
        if (hud.tutorialOverTakeTalk != null && hud.tutorialOverTakeTalk.activeSelf) { hud.Btn_ContinueTalk(); return; }
        if (shot == TutorialDevShot.Choice || shot == TutorialDevShot.Video) return;
        if (TutorialPrompt.IsDisplayed(hud.panelTutorialSwitchMode) && MenuGlobals.IsButtonsReady()) { hud.Btn_TutorialGravity(); return; }
        if (shot == TutorialDevShot.Throttle || GameStateManager.gameState != GameState.Running) return;
        if (!throttleHeld && TutorialPrompt.IsDisplayed(hud.panelTutorialThrottle))
        {
            throttleHeld = true;
            hud.OnRightThrottlePressed();
        }
        if (shot == TutorialDevShot.Brake && TutorialPrompt.IsDisplayed(hud.panelTutorialLeftRight)) hud.OnTutorialLeftRightOkClicked();
    }
}
