/*
 * Checks the four components that show and hide menu panels by sliding, fading, popping or plain
 * showing. Tests put one component on a fresh panel under a shared UI root, run a first frame so
 * that its start settings apply, give a command and then step frames. Much of what is checked is
 * timing: a new command must cancel what an earlier one left pending, and each wait must run on
 * the right clock, game time or interface time. Several pops and fades also close a shared gate,
 * read through MenuGlobals.IsButtonsReady, while they play.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Core.Enums;
using Velorun.Core.Panels;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Tests.Core.Panels;

public class PanelKitTests : CoreTestBase
{
    private readonly UIRoot root;

    // Made after the base class has given the test a fresh world.
    public PanelKitTests() => root = UIRoot.Create("Panel Test Root");

    /// <summary>
    /// Adds the panel as a widget because fades are read back from UIWidget.alpha. The position
    /// given here is the one a panel must return to when it is shown.
    /// </summary>
    private GameObject Panel(string name, float x = 0f, float y = 0f)
    {
        var w = UIRoot.AddChild<UIWidget>(root.transform, name, x, y);
        return w.gameObject;
    }

    [Fact]
    public void ASlideInRightAfterASlideOutKeepsThePanelActiveAndInside()
    {
        var go = Panel("Tweened");
        var t = go.AddComponent<MenuItemTweener>();
        h.Step();

        t.MoveOut(0f, true);
        // Five frames leave the slide-out unfinished, with its deactivation still to come when
        // MoveIn is called.
        h.Step(5);
        t.MoveIn(0f, false, false);
        h.RunSeconds(1f);

        Assert.True(go.activeSelf);
        Assert.Equal(Vector3.Zero, go.transform.LocalPosition);

        t.MoveOut(0f, true);
        h.RunSeconds(1f);
        Assert.False(go.activeSelf);
        // A full slide-out ends exactly at the tweener's default outside position, 1000 units to
        // the left, and then the object is inactive.
        Assert.Equal(new Vector3(-1000f, 0f, 0f), go.transform.LocalPosition);
    }

    [Theory]
    // Started during play the slide runs on game time: a pause freezes it half-way.
    [InlineData(1f, true)]
    // Started during a pause it runs on real time and arrives although the game stands still.
    [InlineData(Utility.PausedTimeScale, false)]
    public void ASlideRunsOnTheClockOfTheMomentItStarted(float timeScaleAtStart, bool freezes)
    {
        var go = Panel("Tweened");
        var t = go.AddComponent<MenuItemTweener>();
        // Must be set before the first frame, which is when the panel is put outside.
        t.startOutside = true;
        h.Step();
        Time.timeScale = timeScaleAtStart;

        t.MoveIn(0f, false, false);
        // Six frames start the slide without finishing it, so the pause that follows catches it on
        // the way.
        h.Step(6);
        Time.timeScale = Utility.PausedTimeScale;
        h.RunSeconds(1f);

        float x = go.transform.LocalPosition.X;
        // The range stays 10 units clear of both ends, so it proves that the slide had begun and
        // had not arrived. The other case must land on 0 exactly.
        if (freezes) Assert.InRange(x, -990f, -10f);
        else Assert.Equal(0f, x);
    }

    [Fact]
    public void AFadeOutDeactivatesAndAFadeInStartedBeforeItsEndCancelsThat()
    {
        var go = Panel("Faded");
        var a = go.AddComponent<MenuItemAlpha>();
        var w = go.GetComponent<UIWidget>()!;
        h.Step();

        a.Hide(0f);
        // Eight frames are too few for the fade-out, so its deactivation is still pending when
        // Show is called.
        h.Step(8);
        a.Show(0f, true);
        // The gate is closed within the Show call; no frame has run yet.
        Assert.False(MenuGlobals.IsButtonsReady());
        h.RunSeconds(1f);
        Assert.True(go.activeSelf);
        Assert.Equal(1f, w.alpha, 3);

        a.Hide(0f);
        h.RunSeconds(1f);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void APopDoesNothingOnAnInactivePanel()
    {
        var go = Panel("Popped");
        var s = go.AddComponent<MenuItemScaler>();
        h.Step();
        go.SetActive(false);

        s.ScaleToBig(0f, true, false, AlphaTweenType.None);
        // Activated again after the ignored pop, so that a pop merely put off would now run and
        // change the scale or close the gate.
        go.SetActive(true);
        h.RunSeconds(1f);

        Assert.True(MenuGlobals.IsButtonsReady());
        Assert.Equal(Vector3.One, go.transform.LocalScale);
    }

    [Theory]
    // Short delays are not waited for: the gate closes and the parked panel comes back at once.
    [InlineData(0.1f, 0)]
    // Longer ones are waited for in game time before the start steps.
    [InlineData(0.5f, 31)]
    public void APopClosesTheGateAndBringsAParkedPanelBackAfterItsDelay(float delay, int framesBefore)
    {
        var go = Panel("Popped", 40f, 20f);
        var s = go.AddComponent<MenuItemScaler>();
        s.startOutside = true;
        h.Step();
        // With startOutside the first frame parks the panel away from its place at (40, 20).
        Assert.Equal(s.ParkingPosition, go.transform.LocalPosition);

        s.ScaleToBig(delay, true, true, AlphaTweenType.ToOne);
        if (framesBefore > 0)
        {
            // For the 0.5 s delay this is 29 frames of a sixtieth of a second, about 0.48 s, so
            // nothing may have started. Two more frames make 31, about 0.52 s, and the pop must be
            // under way.
            h.Step(framesBefore - 2);
            Assert.True(MenuGlobals.IsButtonsReady());
            Assert.Equal(s.ParkingPosition, go.transform.LocalPosition);
            h.Step(2);
        }
        Assert.False(MenuGlobals.IsButtonsReady());
        Assert.Equal(new Vector3(40f, 20f, 0f), go.transform.LocalPosition);

        // Parked again once the delay and the pop are over.
        h.RunSeconds(delay + MenuGlobals.animationDuration + 0.05f);
        Assert.Equal(s.ParkingPosition, go.transform.LocalPosition);
        // ScaleToBig ends at three times the normal size, and the panel keeps that scale while
        // parked.
        Assert.Equal(3f, go.transform.LocalScale.X, 3);
    }

    [Fact]
    public void APopParksThePanelOnlyOnceTheGameRunsAgain()
    {
        var go = Panel("Popped");
        var s = go.AddComponent<MenuItemScaler>();
        s.startOutside = true;
        h.Step();
        Time.timeScale = Utility.PausedTimeScale;

        s.ScaleToSmall(0f, false, true, AlphaTweenType.ToZero);
        // A whole second passes with the game paused, far longer than the pop, and the panel must
        // still be in its place: the wait before parking counts game time.
        h.RunSeconds(1f);
        Assert.Equal(Vector3.Zero, go.transform.LocalPosition);

        Time.timeScale = 1f;
        h.RunSeconds(0.4f);
        Assert.Equal(s.ParkingPosition, go.transform.LocalPosition);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(Utility.PausedTimeScale)]
    public void AClosedPanelIsDeactivatedATenthOfASecondOfInterfaceTimeAfterItsFade(float timeScale)
    {
        var go = Panel("Shown");
        var sh = go.AddComponent<MenuItemShower>();
        h.Step();
        Time.timeScale = timeScale;

        sh.Close(0f, true);
        var fade = go.GetComponent<TweenAlpha>()!;
        // Stops on the frame where the fade ends, so the frames counted below measure only the
        // wait after it. A tenth of a second is six frames: after five the panel is still active,
        // after seven it is not.
        h.RunUntil(() => !fade.enabled);
        // The display flag drops before the object is deactivated, so it tells what was commanded,
        // not whether the object is active.
        Assert.False(sh.display);
        h.Step(5);
        Assert.True(go.activeSelf);
        h.Step(2);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void AShowRightAfterACloseCancelsThePendingDeactivation()
    {
        var go = Panel("Shown");
        var sh = go.AddComponent<MenuItemShower>();
        h.Step();

        sh.Close(0f, true);
        var fade = go.GetComponent<TweenAlpha>()!;
        h.RunUntil(() => !fade.enabled);
        // Two frames fall inside the six-frame wait after the fade, so the deactivation is still
        // pending when Show is called.
        h.Step(2);
        sh.Show(0f, true, false);
        h.RunSeconds(1f);

        Assert.True(go.activeSelf);
        Assert.True(sh.display);
        Assert.Equal(Vector3.One, go.transform.LocalScale);
    }

    [Theory]
    [InlineData(SteeringType.Tilt, true, false)]
    [InlineData(SteeringType.Buttons, false, true)]
    [InlineData(SteeringType.Gamepad, true, true)]
    public void AShownControlPanelMatchesTheSteeringScheme(SteeringType steering, bool gravityShown, bool buttonShown)
    {
        var go = Panel("Controls");
        var sh = go.AddComponent<MenuItemShower>();
        // The two sub-panels are siblings of the shower's panel, not children of it, so their
        // activeSelf changes only through the shower's references.
        sh.panelGravity = Panel("Gravity");
        sh.panelButton = Panel("Buttons");
        sh.startDeactive = true;
        h.Step();
        // Chosen after the first frame and before Show, because the sub-panels are switched during
        // the Show call; the checks follow without another frame.
        ControllerStates.steeringType = steering;

        sh.Show(0f, true, false);

        Assert.True(go.activeSelf);
        Assert.Equal(gravityShown, sh.panelGravity.activeSelf);
        Assert.Equal(buttonShown, sh.panelButton.activeSelf);
    }

    /// <summary>
    /// Names the component to test, since each one has its own start setting and its own call to
    /// show it.
    /// </summary>
    public enum HiddenAtStart { Tweener, Alpha, Shower, Scaler }

    [Theory]
    [InlineData(HiddenAtStart.Tweener)]
    [InlineData(HiddenAtStart.Alpha)]
    [InlineData(HiddenAtStart.Shower)]
    [InlineData(HiddenAtStart.Scaler)]
    public void APanelShownBeforeItsFirstFrameIsNotHiddenAgainByItsStartSetting(HiddenAtStart kind)
    {
        var go = Panel("Early", 30f, 0f);
        // Each case sets the start setting and shows the panel before any frame has run. The first
        // frame comes in RunSeconds below, and there the start setting must give way to the
        // earlier command.
        switch (kind)
        {
            case HiddenAtStart.Tweener:
                var t = go.AddComponent<MenuItemTweener>();
                t.startDeactive = t.startOutside = true;
                t.MoveIn(0f, true, false);
                break;
            case HiddenAtStart.Alpha:
                go.AddComponent<MenuItemAlpha>().startInvisible = true;
                go.GetComponent<MenuItemAlpha>()!.Show(0f, false);
                break;
            case HiddenAtStart.Shower:
                var sh = go.AddComponent<MenuItemShower>();
                sh.startDeactive = true;
                sh.Show(0f, true, false);
                break;
            case HiddenAtStart.Scaler:
                var sc = go.AddComponent<MenuItemScaler>();
                sc.startOutside = true;
                sc.ScaleToBig(0f, false, false, AlphaTweenType.None);
                break;
        }
        h.RunSeconds(1f);

        Assert.True(go.activeSelf);
        // Position, activity and alpha are all checked because the start settings hide in
        // different ways: by parking, by deactivating or by making transparent.
        Assert.Equal(new Vector3(30f, 0f, 0f), go.transform.LocalPosition);
        Assert.Equal(1f, go.GetComponent<UIWidget>()!.alpha, 3);
    }
}
