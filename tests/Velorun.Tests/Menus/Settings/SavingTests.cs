/*
 * Checks which settings groups each way of leaving the screen saves, whether the preferences are
 * flushed, and how sub-panels nest. The save test changes values in memory, ends the session in
 * one of several ways, restarts and loads again, so only what was really saved comes back. The
 * nesting test opens panels through the button gate and closes them one level at a time with the
 * back key.
 */
using Velorun.Core;
using Velorun.Core.Save;
using Velorun.Engine;

namespace Velorun.Tests.Menus.Settings;

public class SavingTests : SettingsTestBase
{
    public enum Ending { AdvancedClosed, ControlsClosed, CalibrationClosed, QuitWithSettingsOpen, FocusLostWithControlsOpen, QuitWithNothingOpen }

    /// <summary>
    /// Closing calibration saves the controls without flushing, while closing the controls panel
    /// does both. Quitting with settings open saves settings and language but not controls, which
    /// are added only when their panel is open.
    /// </summary>
    [Theory]
    //                                    settings controls language flushed
    [InlineData(Ending.AdvancedClosed, true, false, false, false)]
    [InlineData(Ending.ControlsClosed, false, true, false, true)]
    [InlineData(Ending.CalibrationClosed, false, true, false, false)]
    [InlineData(Ending.QuitWithSettingsOpen, true, false, true, true)]
    [InlineData(Ending.FocusLostWithControlsOpen, true, true, true, true)]
    [InlineData(Ending.QuitWithNothingOpen, false, false, false, false)]
    public void EachCloseSavesItsOwnGroups(Ending ending, bool settings, bool controls, bool language, bool flushed)
    {
        if (ending is Ending.AdvancedClosed) Press(m.OnSettingsAdvancedButtonClicked);
        // Calibration is opened from the controls panel, so that panel has to be open first.
        if (ending is Ending.ControlsClosed or Ending.CalibrationClosed or Ending.FocusLostWithControlsOpen) Press(m.OnSettingsControlsButtonClicked);
        if (ending is Ending.CalibrationClosed) Press(m.OnCalibrateButtonClicked);
        if (ending is Ending.QuitWithNothingOpen) MenuGlobals.isSettingsActive = false;

        // Written directly to the static state, not through widgets, so no widget handler can save
        // them and the ending alone is responsible.
        Globals.driveOnLeft = true;
        ControllerStates.sensitivity = 0.9f;
        CoreServices.SetLanguage("Korean");
        Prefs.Save();
        // The flush before and the probe after leave the store dirty for a known reason. If it is
        // clean later, the ending must have flushed it.
        Prefs.SetInt("unflushedProbe", 1);

        switch (ending)
        {
            case Ending.AdvancedClosed: Press(m.OnAdvancedPanelCloseButtonClicked); break;
            case Ending.ControlsClosed: Press(m.OnControlsPanelCloseButtonClicked); break;
            case Ending.CalibrationClosed: Press(m.OnCalibrationPanelCloseButtonClicked); break;
            case Ending.FocusLostWithControlsOpen: World.BroadcastFocus(false); break;
            default: World.BroadcastQuit(); break;
        }
        Assert.Equal(flushed, !Prefs.Store.IsDirty);

        // Drops the values held in memory, so the three loads show only what the ending stored.
        Restart();
        SaveManager.LoadSettings();
        SaveManager.LoadControllerStates();
        SaveManager.LoadLanguage();
        Assert.Equal(settings, Globals.driveOnLeft);
        Assert.Equal(controls, MathF.Abs(ControllerStates.sensitivity - 0.9f) < 1e-4f);
        Assert.Equal(language, CoreServices.GetLanguage() == "Korean");
    }

    [Fact]
    public void SubPanelsRaiseAndLowerTheirModalLevelAndFlag()
    {
        Press(m.OnSettingsAdvancedButtonClicked);
        Assert.True(MenuGlobals.isAdvancedActive && MenuGlobals.isModalBackgroundLevel2Active);
        // Opening a panel closes the gate, which is why each further action needs Press or
        // UnblockButtons first.
        Assert.False(MenuGlobals.IsButtonsReady());
        Press(m.OnAdvancedPanelCloseButtonClicked);
        Assert.False(MenuGlobals.isAdvancedActive || MenuGlobals.isModalBackgroundLevel2Active);

        Press(m.OnSettingsControlsButtonClicked);
        Press(m.OnCalibrateButtonClicked);
        Assert.True(MenuGlobals.isCalibrationActive && MenuGlobals.isModalBackgroundLevel3Active);
        // While the panel slides in, the back key is taken but closes nothing.
        Assert.True(m.HandleBack());
        Assert.True(MenuGlobals.isCalibrationActive);
        MenuGlobals.UnblockButtons();
        Assert.True(m.HandleBack());
        Assert.False(MenuGlobals.isCalibrationActive || MenuGlobals.isModalBackgroundLevel3Active);
        Assert.True(MenuGlobals.isControlsActive);
        MenuGlobals.UnblockButtons();
        Assert.True(m.HandleBack());
        Assert.False(MenuGlobals.isControlsActive || MenuGlobals.isModalBackgroundLevel2Active);
        // With only the settings panel left, the back key is not taken here and false tells the
        // caller so.
        Assert.False(m.HandleBack());

        // A closed gate keeps a panel from opening.
        MenuGlobals.BlockButtons();
        // Called without Press, which would reopen the gate.
        m.OnSettingsAdvancedButtonClicked();
        Assert.False(MenuGlobals.isAdvancedActive);
    }
}
