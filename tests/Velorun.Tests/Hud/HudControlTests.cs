/*
 * Checks the riding HUD's controls on a headless scene: which side buttons slide in, what touches
 * do to the input, bike and pause state, how panels fade, and how the on-screen handlebar steers.
 * Each test creates a HudHarness and calls Load before it touches the HUD, since Load builds the
 * scene and fills in Hud. Tests that need a running game then call StartRun, which skips the
 * countdown. Settings live in static fields such as PlayerStats and ControllerStates, so a test
 * writes them first and then calls the HUD method or steps the frame that reads them.
 */
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Hud;
using Velorun.Ride;
using Velorun.Ride.Controls;
using Velorun.Ride.Traffic;

namespace Velorun.Tests.Hud;

public class HudControlTests
{
    // Which side buttons ActivateButtons puts in, in this order: wheelie L/R, horn L/R, look-left L/R, look-right L/R,
    // gear-up L/R, gear-down L/R.
    private static string Placement(InGameHUDManager hud)
    {
        var movers = new[]
        {
            hud.btnWheelieLeftMover, hud.btnWheelieRightMover, hud.btnHornLeftMover, hud.btnHornRightMover,
            hud.btnLookLeftLeftMover, hud.btnLookLeftRightMover, hud.btnLookRightLeftMover, hud.btnLookRightRightMover,
            hud.btnGearUpLeftMover, hud.btnGearUpRightMover, hud.btnGearDownLeftMover, hud.btnGearDownRightMover,
        };
        var chars = new char[movers.Length];
        // The order of the movers array is the order of the characters, so reordering it
        // invalidates the expected strings. A mover the layout did not set fails here with a null
        // reference rather than reading as outside.
        for (int i = 0; i < movers.Length; i++) chars[i] = movers[i]!.isInside ? '1' : '.';
        return new string(chars);
    }

    /// <summary>
    /// In "1.1..1.11..1" the wheelie and horn sit left, both look buttons right, gear-up left and
    /// gear-down right; inverting the controls swaps each pair to the other side. The gear pair
    /// needs both manual gears and a rev limiter, and at level 1 nothing is placed.
    /// </summary>
    [Theory]
    // level, inverted, gears, rev limiter, expected placement
    [InlineData(1, false, GearType.Auto, true, "............")]
    [InlineData(50, false, GearType.Auto, true, "1.1..1.1....")]
    [InlineData(50, true, GearType.Auto, true, ".1.11.1.....")]
    [InlineData(50, false, GearType.Manual, true, "1.1..1.11..1")]
    [InlineData(50, true, GearType.Manual, true, ".1.11.1..11.")]
    [InlineData(50, false, GearType.Manual, false, "1.1..1.1....")]
    public void SideButtonsFollowTheLevelTheInvertedControlsAndTheGears(int level, bool inverted, GearType gears, bool limiter, string expected)
    {
        using var h = new HudHarness();
        h.Load();
        PlayerStats.level = level;
        ControllerStates.invertControls = inverted;
        ControllerStates.gearType = gears;
        h.Bike.hasRevLimiter = limiter;
        h.Hud.ActivateButtons();
        Assert.Equal(expected, Placement(h.Hud));
    }

    /// <summary>
    /// The player's level 5 lies between the wheelie's 3 and the look buttons' 7 and equals the
    /// horn's 5, so the expected string also proves that a requirement is met at its exact level.
    /// </summary>
    [Fact]
    public void EachFeatureHasItsOwnLevel()
    {
        using var h = new HudHarness();
        h.Load();
        LockInfo.wheelieLevelRequirement = 3;
        LockInfo.hornLevelRequirement = 5;
        LockInfo.lookLevelRequirement = 7;
        PlayerStats.level = 5;
        h.Hud.ActivateButtons();
        Assert.Equal("1.1.........", Placement(h.Hud));
    }

    /// <summary>
    /// Calls the listeners' OnPress directly, with true for a finger going down and false for it
    /// lifting, so no pointer position or frame step is involved.
    /// </summary>
    [Fact]
    public void TouchControlsDriveTheInputTheBikeAndTheCamera()
    {
        using var h = new HudHarness();
        h.Load();
        h.StartRun();
        var input = SceneSingleton<InputController>.Instance;
        UIEventListener.Get(h.Hud.btnRightBigBrakeET!).OnPress(true);
        Assert.True(input.rightBrakePressed);
        // The release has to come before the bottom brake is tried: both buttons set
        // rightBrakePressed, and a flag still set from the first would hide a bottom brake that
        // does nothing.
        UIEventListener.Get(h.Hud.btnRightBigBrakeET!).OnPress(false);
        Assert.False(input.rightBrakePressed);
        UIEventListener.Get(h.Hud.btnBottomBrakeET!).OnPress(true);
        Assert.True(input.rightBrakePressed);
        UIEventListener.Get(h.Hud.btnLeftArrowRightET!).OnPress(true);
        Assert.True(input.rightButtonPressed);
        Assert.False(h.Hud.canShowButtonLeftRight);
        UIEventListener.Get(h.Hud.btnHornLeft!).OnPress(true);
        Assert.True(h.Bike.isHorning);
        UIEventListener.Get(h.Hud.btnHornLeft!).OnPress(false);
        Assert.False(h.Bike.isHorning);
    }

    /// <summary>
    /// No frame is stepped between a call and its check, so both calls must set the alpha at once
    /// instead of starting a fade.
    /// </summary>
    [Fact]
    public void TheBottomPanelsFadeToAFaintShadowWhenHidden()
    {
        using var h = new HudHarness();
        h.Load();
        h.Hud.HideBottomControllers();
        Assert.Equal(InGameHUDManager.HiddenControlsAlpha, h.Hud.panelBottomControlsLeftWidget!.alpha, 4);
        Assert.Equal(InGameHUDManager.HiddenControlsAlpha, h.Hud.panelBottomControlsCenterWidget!.alpha, 4);
        h.Hud.ShowBottomControllers();
        Assert.Equal(1f, h.Hud.panelBottomControlsRightWidget!.alpha);
    }

    [Theory]
    // brake prompt shown, pause panel up, resumes
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void ABrakePressResumesOnlyWhenTheBrakePromptPausedTheGame(bool promptShown, bool pausePanel, bool resumes)
    {
        using var h = new HudHarness();
        h.Load();
        h.StartRun();
        TrafficManager.tutorialOver = tutorialType.brake;
        // Replaces the delegate the HUD asks about the brake prompt, so the row decides the answer
        // without a tutorial running.
        RideHud.IsBrakeTutorialPanelShown = () => promptShown;
        h.Hud.isPanelPauseActive = pausePanel;
        // The game is paused here even though the argument is false; the rows that expect no
        // resume rely on it still being paused after the brake press.
        Utility.PauseGame(false);
        h.Hud.OnLeftBrakePressed();
        Assert.Equal(resumes, !Utility.IsGamePaused());
    }

    /// <summary>
    /// The highlight follows the panel state when a frame is stepped, which is why a Step comes
    /// before each check.
    /// </summary>
    [Fact]
    public void TheArrowsSteerWhileRidingSoTheKeyboardHighlightIsOffUntilAPanelOpens()
    {
        using var h = new HudHarness();
        h.Load();
        h.StartRun();
        h.Step();
        Assert.False(UICamera.keyboardNavigation);
        h.Hud.isPanelPauseActive = true;
        h.Step();
        Assert.True(UICamera.keyboardNavigation);
    }

    /// <summary>
    /// Guards against a control scheme that asks for a widget group the layout left empty, which
    /// would leave the player without that control. Tilt and Gamepad are exempt from having
    /// widgets.
    /// </summary>
    [Fact]
    public void TheLayoutPutsEveryWidgetOfEveryControlSchemeInItsList()
    {
        using var h = new HudHarness();
        h.Load();
        var gui = SceneSingleton<ControllerGUIManager>.Instance;
        var shown = new bool[ControllerGUIManager.GroupCount];
        foreach (SteeringType st in Enum.GetValues<SteeringType>())
            foreach (ThrottleType th in Enum.GetValues<ThrottleType>())
                foreach (bool inv in new[] { false, true })
                {
                    // The same array is passed for each combination; an entry left set from an
                    // earlier one could only repeat a check, not hide an empty group.
                    ControllerGUIManager.Resolve(st, th, true, inv, shown);
                    for (int g = 0; g < shown.Length; g++)
                    {
                        var group = (ControlWidgetGroup)g;
                        if (shown[g] && group != ControlWidgetGroup.Tilt && group != ControlWidgetGroup.Gamepad)
                            Assert.NotEmpty(gui.ListOf(group));
                    }
                }
    }

    [Fact]
    public void TheOnScreenHandlebarSteersByHowFarTheThumbIsDraggedAndLetsGoAtTheCentre()
    {
        using var h = new HudHarness();
        // Chosen before Load, so the scene is built and first stepped with the handlebar scheme
        // already in force.
        ControllerStates.steeringType = SteeringType.Handlebar;
        h.Load();
        h.StartRun();
        h.Step();
        var area = h.Hud.controllerGUIManager!.goLeftHandleList[0];
        Assert.True(area.activeInHierarchy);
        var centre = area.transform.LocalPosition;
        var input = SceneSingleton<InputController>.Instance;
        // Offsets are measured from the area's resting centre, read once before the drag, and
        // converted from UI units to the screen position the raw input expects.
        void Pointer(float dx) => Input.Raw.MousePosition = UICamera.UIToScreen(new System.Numerics.Vector2(centre.X + dx, centre.Y));

        // The pointer rests on the centre for a frame before the button goes down, so the press
        // starts there with no tilt.
        Pointer(0f);
        h.Step();
        Input.Raw.MouseButtons[0] = true;
        h.Step();
        Assert.True(input.isHandlebarPressed);
        // A quarter of the widget's width off centre is full lock; half of that is half lock.
        float width = area.GetComponent<UIWidget>()!.width;
        // Five equal moves, one per frame. For a width of 200 the thumb goes 5 units at a time to
        // 25, half of the 50 that give full lock, hence a tilt of 0.5.
        for (int i = 1; i <= 5; i++) { Pointer(width * 0.125f * i / 5f); h.Step(); }
        Assert.Equal(0.5f, input.handlebarTilt, 2);
        Input.Raw.MouseButtons[0] = false;
        h.Step();
        Assert.False(input.isHandlebarPressed);
        // One frame after the release the thumb must already be back at the centre of its parent.
        Assert.Equal(0f, h.Hud.controllerGUIManager.goLeftHandleList[0].transform.Find("ThumbParent")!.GetChild(0).LocalPosition.X, 3);
    }
}
