/*
 * Checks the tutorial parts of the HUD as a loaded game scene leaves them, with no run started.
 * Each test builds its own TutorialHarness, loads a mission and reads the result through h.Hud.
 * The tip tests also call AdjustControllerGUI, which brings the controls in line with the static
 * ControllerStates, so a scheme has to be set before that call.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud.Tutorials;

namespace Velorun.Tests.Hud.Tutorials;

public class TutorialLayoutTests
{
    [Fact]
    public void AGameSceneCarriesEveryTutorialPanelWiredIntoItsHud()
    {
        using var h = new TutorialHarness();
        h.Load(1);
        var hud = h.Hud;
        var prompts = new[]
        {
            hud.panelTutorialSwitchMode, hud.panelTutorialThrottle, hud.panelTutorialBrake, hud.panelTutorialLeftRight,
            hud.panelTutorialTimeLeft, hud.panelTutorialWheelie, hud.panelTutorialHighSpeed, hud.panelTutorialOvertake,
        };
        foreach (var p in prompts)
        {
            // Checked first because the lines below dereference p.
            Assert.NotNull(p);
            Assert.False(p!.gameObject.activeSelf);
            Assert.False(TutorialPrompt.IsDisplayed(p));
        }
        Assert.All(new[] { hud.tutorialSwitchMode, hud.tutorialThrottleTarget, hud.tutorialBrakeTarget, hud.tutorialOvertakeTarget,
            hud.tutorialTimeLeftTarget, hud.tutorialWheelieTarget, hud.tutorialHighSpeedTarget }, Assert.NotNull);
        Assert.All(new[] { hud.btnTutorialGravity, hud.btnTutorialButton, hud.btnTutorialLeftRightOK, hud.btnTutorialHighSpeedOK,
            hud.btnTutorialOvertakeOK }, Assert.NotNull);
        Assert.False(hud.prefectToast!.activeSelf);
        Assert.NotNull(OverTakeTutorialManager.ins);
        Assert.False(OverTakeTutorialManager.ins!.target!.gameObject.activeSelf);
        Assert.True(h.Errors.Count == 0, string.Join("\n", h.Errors));
    }

    [Theory]
    [InlineData(GameMode.Career, 1, true)]
    [InlineData(GameMode.Career, 2, true)]
    [InlineData(GameMode.Career, 3, false)]
    [InlineData(GameMode.Career, 44, false)]  // world 1's second mission
    [InlineData(GameMode.Endless, 1, false)]
    [InlineData(GameMode.Relax, 2, false)]
    public void TheWordTipsShowOnTheFirstTwoCareerMissionsOnly(GameMode mode, int level, bool shown)
    {
        using var h = new TutorialHarness();
        h.Load(level, mode);
        var gui = h.Hud.controllerGUIManager!;
        // Without this an empty list would skip the loop and the rows that expect no tip would
        // pass with nothing checked.
        Assert.NotEmpty(gui.wordTips);
        gui.AdjustControllerGUI();
        int visible = 0;
        foreach (var t in gui.wordTips)
        {
            var tip = (WordTipShow)t;
            // activeSelf is the tip's own switch, while activeInHierarchy below also needs its
            // parents active. A tip on a control that the steering scheme hides is therefore
            // switched on but not counted.
            Assert.Equal(shown, tip.tip!.gameObject.activeSelf);
            if (tip.tip.gameObject.activeInHierarchy) visible++;
        }
        // Under the default tilt scheme: tilt, the throttle and the big brake each say what they do.
        Assert.Equal(shown ? 3 : 0, visible);
    }

    [Fact]
    public void AControlShownLaterDecidesItsTipAsItAppears()
    {
        using var h = new TutorialHarness();
        h.Load(1);
        var gui = h.Hud.controllerGUIManager!;
        ControllerStates.steeringType = SteeringType.Buttons;
        ControllerStates.throttleType = ThrottleType.Auto;
        gui.AdjustControllerGUI();
        // Passing true includes inactive children, so a hidden tip is still found and its
        // visibility is judged by the assertion.
        var tip = h.Hud.btnBottomBrakeET!.GetComponentInChildren<WordTipShow>(true)!;
        Assert.True(tip.tip!.gameObject.activeInHierarchy);
        Assert.Equal("Hold to brake", tip.tip.text);
    }
}
