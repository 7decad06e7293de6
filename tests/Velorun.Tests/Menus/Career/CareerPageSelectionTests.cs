/*
 * Checks how the career page chooses a mission and keeps the map, info panel, play button and
 * shell in step with the choice. A selection starts from opening the page, a pin click, a world
 * tab or a key; it ends in MissionManager's selected indices, and the kit records what the shell
 * was told in Chosen. Tests set mission states with CompleteUpTo before Open, because opening
 * picks the active mission. Open and Settle also finish tweens and unblock the buttons, which the
 * world tabs need.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Career;
using Velorun.Tests.Harness;

namespace Velorun.Tests.Menus.Career;

public class CareerPageSelectionTests
{
    [Fact]
    public void OpeningSelectsTheActiveMissionWhateverWasSelectedBefore()
    {
        using var k = new CareerPageKit();
        // Missions 0 to 5 are completed and 6 is open, so 6 is the one the page must return to.
        k.CompleteUpTo(0, 6);
        k.Open();
        k.Page.OnWorld1Clicked();
        // Leaves a selection in the other world, so the reopening has something to override.
        k.Page.OnMissionPinClicked(k.Pins(1)[10]);
        k.Settle();
        k.Page.OnCareerPanelDeactivated();

        k.Open();

        Assert.Equal((0, 6), (k.Missions.selectedWorldIndex, k.Missions.selectedMissionIndex));
        var pin = k.Pins(0)[6];
        Assert.Same(pin, k.Page.SelectedPin);
        Assert.Same(pin.transform, k.Page.pinBgTrans.Parent);
        Assert.Equal(pin.transform.LocalPosition, k.Page.panelMissionInfoTrans.LocalPosition);
        // Parented to the map panel, the info panel moves with the map when it scrolls.
        Assert.Same(k.Page.scrollViewPanelW0.transform, k.Page.panelMissionInfoTrans.Parent);
        Assert.True(k.Page.scrollViewPanelW0.gameObject.activeSelf);
        Assert.False(k.Page.scrollViewPanelW1.gameObject.activeSelf);
        // The selected pin is enlarged to 1.3, and the pin selected before the page closed must be
        // back at 1.
        Assert.Equal(1.3f, pin.transform.LocalScale.X, 3);
        Assert.Equal(1f, k.Pins(1)[10].transform.LocalScale.X, 3);
        Assert.Equal(k.Missions.missionList[0][6].location, GameStateManager.location);
        Assert.Equal(k.Missions.missionList[0][6].timeOfDay, GameStateManager.timeOfDay);
        Assert.Empty(k.Errors);
    }

    [Fact]
    public void PressingTheSelectedPinDoesNothing()
    {
        using var k = new CareerPageKit();
        k.CompleteUpTo(0, 12);
        k.Open();
        var panel = k.MapPanel(0);
        // Moves the map off its centred place, so a press that centred it again would show as a
        // changed position.
        panel.MoveRelative(new Vector3(-60f, 20f, 0f)); // the player dragged the map a little
        var before = panel.transform.LocalPosition;
        // Opening may already have told the shell something, so the count is compared rather than
        // expected to be zero.
        int told = k.Chosen.Count;

        k.Page.OnMissionPinClicked(k.Pins(0)[12]);
        k.Step(30);

        Assert.Equal(before, panel.transform.LocalPosition);
        Assert.Equal(told, k.Chosen.Count);
        Assert.Equal(12, k.Missions.selectedMissionIndex);
    }

    [Fact]
    public void APinSelectsTheMissionItHoldsWhateverItsObjectIsCalled()
    {
        using var k = new CareerPageKit();
        k.Open();
        var pin = k.Pins(0)[20];
        // The selection must come from the pin component's own data; an index parsed from the
        // object's name would fail here.
        pin.gameObject.name = "renamed";

        // Sent through UICamera rather than the page's handler, so the wiring from pin to page is
        // tested too.
        UICamera.Click(pin.gameObject);
        k.Settle();

        Assert.Equal(20, k.Missions.selectedMissionIndex);
        Assert.Same(pin.transform, k.Page.pinBgTrans.Parent);
        Assert.Equal(1f, k.Pins(0)[0].transform.LocalScale.X, 3);
        Assert.Equal((0, 20), (k.Chosen[^1].world, k.Chosen[^1].index));
    }

    /// <summary>
    /// World 1 continues after world 0's 42 missions: index 4 gives 42 + 4 + 1 = 47.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Mission 1")]
    [InlineData(0, 41, "Mission 42")]
    [InlineData(1, 0, "Mission 43")]
    [InlineData(1, 4, "Mission 47")]
    [InlineData(1, 35, "Mission 78")]
    public void TheHeaderNumbersMissionsAcrossBothWorlds(int world, int index, string header)
    {
        using var k = new CareerPageKit();
        k.Open();
        // The indices are set directly, so the header is computed from the selection alone,
        // without a pin click.
        k.Missions.selectedWorldIndex = world;
        k.Missions.selectedMissionIndex = index;
        k.Page.UpdateCareerGUI();
        Assert.Equal(header, k.Page.lblMissionInfoHeader.text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheMapScrollCentresEachPinButNeverShowsBeyondTheMapsEdges(int world)
    {
        using var k = new CareerPageKit();
        k.Open();
        if (world == 1) k.Page.OnWorld1Clicked();
        k.Settle();
        var map = world == 0 ? k.Page.world0Map : k.Page.world1Map;
        // Half of what the map exceeds the view by is the farthest it can shift before an edge
        // comes into sight: a map 200 units wider than the view may move 100 either way.
        float halfX = (map.width - CareerPageBuilder.MapViewWidth) * 0.5f, halfY = (map.height - CareerPageBuilder.MapViewHeight) * 0.5f;
        int centred = 0;
        foreach (var pin in k.Pins(world))
        {
            k.Page.OnMissionPinClicked(pin);
            k.Settle();
            var target = k.Page.ScrollTarget(k.MapPanel(world).transform, pin.transform, world);
            Assert.InRange(target.X, -halfX, halfX);
            Assert.InRange(target.Y, -halfY, halfY);
            // The map covers the visible area: its edges are at or beyond the view's.
            var mapCentre = k.MapPanel(world).transform.LocalPosition;
            // The 0.01 in these four checks allows for float rounding where an edge lies exactly
            // on the view's edge.
            Assert.True(mapCentre.X - map.width * 0.5f <= -CareerPageBuilder.MapViewWidth * 0.5f + 0.01f);
            Assert.True(mapCentre.X + map.width * 0.5f >= CareerPageBuilder.MapViewWidth * 0.5f - 0.01f);
            Assert.True(mapCentre.Y - map.height * 0.5f <= -CareerPageBuilder.MapViewHeight * 0.5f + 0.01f);
            Assert.True(mapCentre.Y + map.height * 0.5f >= CareerPageBuilder.MapViewHeight * 0.5f - 0.01f);
            var p = pin.transform.LocalPosition;
            // Centring a pin moves the map by the opposite of the pin's position, so only pins
            // within the half excess on both axes can be centred; the others stop at an edge.
            if (MathF.Abs(p.X) < halfX && MathF.Abs(p.Y) < halfY)
            {
                Assert.True(k.PinInView(pin).Length() < 0.5f, "pin " + pin.missionIndex + " should be centred");
                centred++;
            }
        }
        // Keeps the test from passing without centring anything, as it would if no pin met the
        // condition above.
        Assert.True(centred > 5);
    }

    [Theory]
    [InlineData("gameCityDay", true)]
    [InlineData("gameDesertDay", false)]
    public void AWorldTabShowsItsMapAndTellsTheShellWhetherTheRideBehindTheMenuMustChange(string loaded, bool expectChange)
    {
        using var k = new CareerPageKit();
        k.Open();
        // Set after opening, so it affects the tab click alone. The new mission is in the desert:
        // a loaded city scene needs a change, a loaded desert scene does not.
        Globals.LoadGameSceneName = loaded;

        k.Page.OnWorld1Clicked(); // world 1's first mission is ridden in the desert at noon

        Assert.Equal((1, 0, expectChange), k.Chosen[^1]);
        Assert.True(k.Page.scrollViewPanelW1.gameObject.activeSelf);
        Assert.False(k.Page.scrollViewPanelW0.gameObject.activeSelf);
        Assert.True(k.Page.imgWorld1Selection.activeSelf);
        Assert.False(k.Page.imgWorld0Selection.activeSelf);
        Assert.Same(k.Page.scrollViewPanelW1.transform, k.Page.panelMissionInfoTrans.Parent);
        Assert.Same(k.Page.missionPins_World1, k.Page.activeMissionPins);
        Assert.Equal(Location.Desert, GameStateManager.location);
    }

    [Fact]
    public void WorldTabsWaitForTheButtonGate()
    {
        using var k = new CareerPageKit();
        k.Open();
        // Open left the gate unblocked, so it has to be closed again before the click.
        MenuGlobals.BlockButtons();
        k.Page.OnWorld1Clicked();
        Assert.Equal(0, k.Missions.selectedWorldIndex);
    }

    [Fact]
    public void ThePlayButtonIsClosedForMissionsBeyondTheActiveOneAndWhileTheRideLoads()
    {
        using var k = new CareerPageKit();
        k.CompleteUpTo(0, 3);
        bool rideReady = true;
        // The delegate reads the local variable, so changing rideReady later changes the page's
        // answer without a new assignment.
        CareerPageHost.IsRideReady = () => rideReady;
        k.Open();
        var play = k.Page.btnPlay!.GetComponent<UIButton>()!;
        Assert.True(play.isEnabled);

        // Mission 3 is the active one: 4 lies beyond it and closes the button, while the completed
        // 1 opens it again.
        k.Page.OnMissionPinClicked(k.Pins(0)[4]);
        Assert.False(play.isEnabled);
        k.Page.OnMissionPinClicked(k.Pins(0)[1]);
        Assert.True(play.isEnabled);

        rideReady = false;
        // No click happens here, so the page must look at the ride's readiness during its frame
        // update.
        k.Step();
        Assert.False(play.isEnabled);
    }

    [Fact]
    public void ArrowsWalkTheRoadAndTabSwitchesWorlds()
    {
        using var k = new CareerPageKit();
        k.CompleteUpTo(0, 5);
        k.Open();
        // From the active mission 5, right gives 6 and two lefts give 4.
        k.Tap(KeyCode.RightArrow);
        Assert.Equal(6, k.Missions.selectedMissionIndex);
        k.Tap(KeyCode.LeftArrow);
        k.Tap(KeyCode.LeftArrow);
        Assert.Equal(4, k.Missions.selectedMissionIndex);
        // World changes wait for the button gate, so it is opened before Tab.
        MenuGlobals.UnblockButtons();
        k.Tap(KeyCode.Tab);
        Assert.Equal(1, k.Missions.selectedWorldIndex);
        k.Page.OnCareerPanelDeactivated();
        // Closing the page must leave UICamera's own keyboard navigation switched on.
        Assert.True(UICamera.keyboardNavigation);
    }

    [Fact]
    public void TheOpenPageAllocatesNothingFrameByFrame()
    {
        using var k = new CareerPageKit();
        k.CompleteUpTo(0, 18); // the warning shows, the marker spins, the buttons are in
        k.Open();
        // Runs the page in first, so that one-time allocations stay out of the measurement.
        k.Step(120);
        Assert.Equal(0, SteadyAllocations.Least(() => k.Step(120)));
    }
}
