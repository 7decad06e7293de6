/*
 * Checks the settings panel of the riding HUD: which controls each choice enables, when the career
 * lock applies, and when changes reach the audio and the save. Opened brings a harness to the
 * state with the panel open. The cases then assign widget values, whose change handlers write to
 * ControllerStates or the audio service, and read both the widgets and those statics back. Closing
 * and reopening needs MenuGlobals.UnblockButtons between the clicks.
 */
using Velorun.Core;
using Velorun.Core.Career;
using Velorun.Core.Enums;
using Velorun.Core.Save;
using Velorun.Core.Startup;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;

namespace Velorun.Tests.Hud;

public class HudSettingsPanelTests
{
    // The panel is opened from the pause panel in play; the tests open it directly, past the HUD's first step.
    // Without a career level the selected mission is a later one, so the first missions' lock stays out of the way.
    private static HudHarness Opened(int careerLevel = 0)
    {
        // The caller owns the returned harness and disposes of it with using.
        var h = new HudHarness();
        h.Load(careerLevel > 0 ? GameMode.Career : GameMode.Endless, DifficultyMode.TwoWay, careerLevel);
        if (careerLevel == 0) MissionManager.Instance.selectedMissionIndex = 5;
        h.StartRun();
        // The step before opening lets the HUD pass its first physics step, before which value
        // changes are ignored.
        h.Step();
        h.Hud.OnSettingsButtonClicked();
        // Reopens the button gate after the opening click, so that a case can click close straight
        // away.
        MenuGlobals.UnblockButtons();
        return h;
    }

    /// <summary>
    /// A widget counts as editable when it is enabled and its collider, if it has one, is enabled
    /// too; a missing collider does not make it locked.
    /// </summary>
    private static bool Editable(Behaviour w) => w.enabled && (w.GetComponent<UICollider>()?.enabled ?? true);

    /// <summary>
    /// Detached brakes follow the steering choice by themselves: the case never sets the toggle,
    /// yet it goes off with Buttons, on with Tilt and off again with Handlebar. Sensitivity has a
    /// rule of its own, disabled for Handlebar and enabled for Gamepad.
    /// </summary>
    [Fact]
    public void ChoosingTiltSwitchesDetachedBrakesOnAndButtonsOrHandlebarSwitchItOffAndDisableIt()
    {
        using var h = Opened();
        var hud = h.Hud;
        hud.comboSteering!.value = "Buttons";
        Assert.Equal(SteeringType.Buttons, ControllerStates.steeringType);
        Assert.False(hud.cbDetachBrakes!.value);
        Assert.False(ControllerStates.detachBrakes);
        Assert.False(hud.cbDetachBrakesBtn!.isEnabled);

        hud.comboSteering.value = "Tilt";
        Assert.True(hud.cbDetachBrakes.value);
        Assert.True(ControllerStates.detachBrakes);
        Assert.True(hud.cbDetachBrakesBtn.isEnabled);

        hud.comboSteering.value = "Handlebar";
        Assert.False(ControllerStates.detachBrakes);
        Assert.Equal(InGameHUDManager.SettingGrey, hud.lblDetachBrakes!.color);
        Assert.False(hud.sldSensitivityBtn!.isEnabled);

        hud.comboSteering.value = "Gamepad";
        Assert.True(hud.sldSensitivityBtn.isEnabled);
    }

    /// <summary>
    /// Inversion is unavailable for Gamepad, and for Buttons when the throttle is automatic. Tilt
    /// and Handlebar keep it even with Auto.
    /// </summary>
    [Theory]
    // steering, throttle, inversion available
    [InlineData("Buttons", "Auto", false)]
    [InlineData("Buttons", "Manual", true)]
    [InlineData("Gamepad", "Manual", false)]
    [InlineData("Tilt", "Auto", true)]
    [InlineData("Handlebar", "Auto", true)]
    public void InvertedControlsAreOffAndDisabledWhereTheyMeanNothing(string steering, string throttle, bool available)
    {
        using var h = Opened();
        var hud = h.Hud;
        // Manual throttle is chosen first so that inversion can be switched on. The final check
        // then shows that an unavailable setting is also cleared, not merely greyed out with its
        // old value still in force.
        hud.comboThrottle!.value = "Manual";
        hud.cbInvertControls!.value = true;
        Assert.True(ControllerStates.invertControls);
        hud.comboThrottle.value = throttle;
        hud.comboSteering!.value = steering;
        Assert.Equal(available, hud.cbInvertControlsBtn!.isEnabled);
        Assert.Equal(available, ControllerStates.invertControls);
    }

    [Fact]
    public void ValueChangesBeforeTheFirstPhysicsStepAreIgnored()
    {
        using var h = new HudHarness();
        h.Load();
        // Puts the HUD back to its state before the first physics step, so the assignment below
        // must leave the steering at Tilt.
        h.Hud.settingsInitialized = false;
        h.Hud.comboSteering!.value = "Gamepad";
        Assert.Equal(SteeringType.Tilt, ControllerStates.steeringType);
    }

    [Fact]
    public void TheFirstTwoCareerMissionsLockTheControlsButNotTheSoundOrSensitivity()
    {
        // Career level 2 is mission index 1, the last one under the lock; index 2 is free.
        using var h = Opened(careerLevel: 2);
        var hud = h.Hud;
        Assert.True(hud.areControlSettingsLocked);
        foreach (var w in new Behaviour[] { hud.comboSteering!, hud.comboThrottle!, hud.comboGear!, hud.cbDetachBrakes!, hud.cbInvertControls! })
            Assert.False(Editable(w), w.name);
        foreach (var l in new[] { hud.labSteer!, hud.labThrottle!, hud.labGear!, hud.lblDetachBrakes!, hud.lblInvertControls! })
            Assert.Equal(InGameHUDManager.SettingGrey, l.color);
        Assert.True(Editable(hud.cbMusic!));
        Assert.True(Editable(hud.cbSound!));
        Assert.True(hud.sldSensitivityBtn!.isEnabled);

        // A real click goes through the UI input, so this covers the disabled widget itself and
        // not just the flags read above.
        UICamera.Click(hud.cbInvertControls!.gameObject);
        Assert.False(ControllerStates.invertControls);
    }

    [Fact]
    public void TheLockIsAskedAgainAtEveryOpeningSoALaterMissionInTheSameSceneLiftsIt()
    {
        using var h = Opened(careerLevel: 1);
        var hud = h.Hud;
        Assert.True(hud.areControlSettingsLocked);
        hud.OnSettingsCloseButtonClicked();
        MenuGlobals.UnblockButtons();

        // Moves on to the third mission without loading a scene. A lock worked out once at load
        // would still be in force here.
        MissionManager.Instance.selectedMissionIndex = 2;
        hud.OnSettingsButtonClicked();
        Assert.False(hud.areControlSettingsLocked);
        Assert.True(Editable(hud.comboSteering!));
        Assert.Equal(Color.white, hud.labSteer!.color);
        // Lifting the lock does not enable everything: detached brakes fall back to their own rule
        // and are available with Tilt alone.
        Assert.Equal(ControllerStates.steeringType == SteeringType.Tilt, hud.cbDetachBrakesBtn!.isEnabled);
    }

    /// <summary>
    /// Opened starts Endless on index 5, unlocked. Selecting index 0 and reopening locks the
    /// controls although the mode is not Career.
    /// </summary>
    [Fact]
    public void TheLockLooksAtTheSelectedMissionWhateverTheMode()
    {
        using var h = Opened();
        h.Hud.OnSettingsCloseButtonClicked();
        MenuGlobals.UnblockButtons();
        MissionManager.Instance.selectedMissionIndex = 0;
        h.Hud.OnSettingsButtonClicked();
        Assert.Equal(GameMode.Endless, GameStateManager.gameMode);
        Assert.True(h.Hud.areControlSettingsLocked);
    }

    [Fact]
    public void WithoutTheConfiguredLockNothingIsLocked()
    {
        using var h = Opened(careerLevel: 1);
        h.Hud.OnSettingsCloseButtonClicked();
        MenuGlobals.UnblockButtons();
        // The switch is changed while the panel is closed because the lock is evaluated at
        // opening.
        LogoManager.isLockControllSetting = false;
        h.Hud.OnSettingsButtonClicked();
        Assert.False(h.Hud.areControlSettingsLocked);
    }

    [Fact]
    public void MusicAndSoundTogglesMuteTheirChannel()
    {
        using var h = Opened();
        // Toggle and channel are inverse: false on the checkbox means muted.
        h.Hud.cbMusic!.value = false;
        Assert.True(CoreServices.Audio.MusicMute);
        h.Hud.cbSound!.value = false;
        Assert.True(CoreServices.Audio.SfxMute);
        h.Hud.cbMusic.value = true;
        Assert.False(CoreServices.Audio.MusicMute);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChangesAreSavedWhenThePanelClosesAndWhenTheWindowGoesAwayWhileItIsOpen(bool byFocusLoss)
    {
        using var h = Opened();
        h.Hud.comboSteering!.value = "Buttons";
        h.Hud.sldSensitivity!.value = 0.8f;
        if (byFocusLoss) World.BroadcastFocus(false);
        else h.Hud.OnSettingsCloseButtonClicked();

        // Overwrites the values in memory so that the load below can bring Buttons and 0.8 back
        // from the save alone; without this the assertions would pass with nothing saved.
        ControllerStates.steeringType = SteeringType.Tilt;
        ControllerStates.sensitivity = 0.5f;
        SaveManager.LoadControllerStates();
        Assert.Equal(SteeringType.Buttons, ControllerStates.steeringType);
        Assert.Equal(0.8f, ControllerStates.sensitivity, 4);
    }

    /// <summary>
    /// The panel has its own modal layer, level 2, apart from the level 1 layer raised by pausing,
    /// so closing it must remove level 2 together with the panel.
    /// </summary>
    [Fact]
    public void ClosingSlidesThePanelOutAndDropsTheSecondModalLayer()
    {
        using var h = Opened();
        Assert.True(h.Hud.isModalBackgroundLevel2Active);
        h.Hud.OnSettingsCloseButtonClicked();
        Assert.False(h.Hud.isPanelSettingsActive);
        Assert.False(h.Hud.isModalBackgroundLevel2Active);
    }
}
