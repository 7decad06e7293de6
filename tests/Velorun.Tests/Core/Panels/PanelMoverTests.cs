/*
 * Checks the movers that slide a panel between its inside and outside positions, and the rotator
 * that shakes a button. A test changes isInside and steps frames; the mover reacts in its own
 * update, reports its progress in state and snaps to the exact end position. Direction, offset and
 * start settings are set before the first frame, which is when a mover takes its starting place.
 * Frame counts rest on a speed of 1800 UI units a second, or 30 units a frame.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Tests.Core.Panels;

public class PanelMoverTests : CoreTestBase
{
    private readonly UIRoot root;

    // Made after the base class has given the test a fresh world.
    public PanelMoverTests() => root = UIRoot.Create("Mover Test Root");

    [Theory]
    [InlineData(1f)]
    // Interface time keeps running during a pause, so the panel still slides.
    [InlineData(Utility.PausedTimeScale)]
    public void APanelSlidesOutAtItsSpeedAndSnapsToTheOutsidePosition(float timeScale)
    {
        var go = UIRoot.AddChild(root.transform, "Slider", 100f, 0f);
        var m = go.AddComponent<MenuItemMover>();
        m.screenOrientation = ScreenOrientation.Right;
        // The first frame runs while the panel is still inside, at x = 100, so the outside
        // position is that plus 500.
        h.Step();
        Time.timeScale = timeScale;

        m.isInside = false;
        h.Step();
        Assert.Equal(MenuItemMoveState.Moving, m.state);
        // 5 world units a second under a UI root are 1800 UI units: 500 units take 0.28 s, 17 frames.
        h.Step(15);
        // Sixteen frames have moved it 16 * 30 = 480 units of the 500. The next frame would reach
        // 510, past the end, so the mover snaps to 600.
        Assert.Equal(MenuItemMoveState.Moving, m.state);
        h.Step(1);
        Assert.Equal(MenuItemMoveState.Outside, m.state);
        Assert.Equal(new Vector3(600f, 0f, 0f), go.transform.LocalPosition);
    }

    [Fact]
    public void ANewCommandHalfWayReversesTheSlideFromWhereThePanelIs()
    {
        var go = UIRoot.AddChild(root.transform, "Slider");
        var m = go.AddComponent<MenuItemMover>();
        m.screenOrientation = ScreenOrientation.Bottom;
        // Replaces the default vertical distance, so the panel is still far from its end after ten
        // frames.
        m.hasCustomMovement = true;
        m.customMoveVertical = 720f;
        h.Step();

        m.isInside = false;
        h.Step(10);
        float y = go.transform.LocalPosition.Y;
        // Ten frames of 30 units put it near -300; the range allows a few frames either way.
        Assert.InRange(y, -400f, -200f);
        m.isInside = true;
        h.Step();
        Assert.True(go.transform.LocalPosition.Y > y);
        // With the frame above this makes eleven frames, or 330 units, enough to cover the 300
        // back. A slide restarted from the outside position at -720 would not be home yet.
        h.Step(10);

        Assert.Equal(MenuItemMoveState.Inside, m.state);
        Assert.Equal(Vector3.Zero, go.transform.LocalPosition);
    }

    [Fact]
    public void TheOptimisedMoverKeepsItsTargetInactiveWhileItIsOutside()
    {
        var target = UIRoot.AddChild(root.transform, "Box");
        // The mover lives on a host object apart from its target, so it keeps updating while the
        // target is inactive and can wake it again.
        var host = UIRoot.AddChild(root.transform, "BoxMover");
        var m = host.AddComponent<MenuItemMoverOptimized>();
        m.targetObj = target;
        m.startOutside = true;
        m.screenOrientation = ScreenOrientation.Top;
        // Set together with startOutside before the first frame; if isInside stayed true the box
        // would slide in at once, as the next test shows.
        m.isInside = false;
        h.Step();

        Assert.Equal(MenuItemMoveState.Outside, m.state);
        Assert.False(target.activeSelf);
        Assert.Equal(new Vector3(0f, 200f, 0f), target.transform.LocalPosition);

        m.isInside = true;
        h.Step();
        Assert.True(target.activeSelf);
        h.RunSeconds(0.5f);
        Assert.Equal(MenuItemMoveState.Inside, m.state);
        Assert.Equal(Vector3.Zero, target.transform.LocalPosition);

        m.isInside = false;
        h.RunSeconds(0.5f);
        Assert.False(target.activeSelf);
    }

    [Fact]
    public void AMoverStillCommandedInsideAtItsFirstFrameSlidesInAtOnce()
    {
        var go = UIRoot.AddChild(root.transform, "Slider", 0f, 50f);
        var m = go.AddComponent<MenuItemMover>();
        m.startOutside = true;
        m.screenOrientation = ScreenOrientation.Left;
        h.Step();

        Assert.Equal(MenuItemMoveState.Moving, m.state);
        // The first frame both places the panel 500 units to the left and moves it 30 back, to
        // about -470. The Y of 50 is kept throughout.
        Assert.InRange(go.transform.LocalPosition.X, -499f, -400f);
        h.RunSeconds(0.5f);
        Assert.Equal(new Vector3(0f, 50f, 0f), go.transform.LocalPosition);
    }

    [Fact]
    public void ASecondShakeDuringAShakeStartsAgainAtFullIntensity()
    {
        var go = UIRoot.AddChild(root.transform, "Button");
        var r = go.AddComponent<PanelRotator>();
        h.Step();
        Assert.Equal(Quaternion.Identity, go.transform.LocalRotation);

        r.Shake();
        // The second shake starts half a second into the first. Another half second later the
        // first alone would be spent, so intensity above zero shows a full restart; 0.7 s after
        // the second call it has run out.
        h.RunSeconds(0.5f);
        r.Shake();
        h.RunSeconds(0.5f);
        Assert.True(r.shakeIntensity > 0f);
        h.RunSeconds(0.2f);
        Assert.True(r.shakeIntensity < 0f);

        // Spent: the panel keeps its last roll.
        var last = go.transform.LocalRotation;
        h.RunSeconds(0.5f);
        Assert.Equal(last, go.transform.LocalRotation);
    }
}
