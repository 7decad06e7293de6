/*
 * Follows a drag from pointer frames to camera movement. General turns touches into drag events,
 * DragEventHub passes them on, and RTSCam filters them by area and menu state, stores two speeds
 * and turns its parent pivot by them in Turn. Most tests call Turn with a chosen time step, so the
 * expected angles do not depend on the frame loop. The second class drags the view in a complete
 * garage and checks that its frames allocate nothing.
 */
using System.Numerics;
using Velorun.Core;
using Velorun.Engine;
using Velorun.Engine.UI;
using Velorun.Menus.Garage;
using Velorun.Scenes.Garage;
using Velorun.Tests.Harness;
using Xunit;

namespace Velorun.Tests.Menus.Garage;

public sealed class OrbitCameraTests : IDisposable
{
    private readonly GarageHarness h = new();
    private readonly List<DragInfo> drags = new();
    private readonly List<Vector2> ends = new();

    public OrbitCameraTests()
    {
        // Records everything the hub sends, so tests can count the drags and ends that General
        // raises.
        DragEventHub.onDrag += drags.Add;
        DragEventHub.onDragEnd += ends.Add;
    }

    public void Dispose() => h.Dispose();

    /// <summary>
    /// The camera is a child of the pivot and turns the pivot, not itself, so tests read their
    /// angles from the returned pivot.
    /// </summary>
    private static (Transform pivot, RTSCam cam) Rig(float pitch, float yaw)
    {
        var pivot = new GameObject("Pivot");
        pivot.transform.Rotation = Vec.Euler(pitch, yaw, 0f);
        var cam = new GameObject("Cam", pivot.transform).AddComponent<RTSCam>();
        return (pivot.transform, cam);
    }

    /// <summary>
    /// Folds the upper half of the circle to negative angles, so that 350 reads as -10 and can be
    /// compared with signed limits.
    /// </summary>
    private static float Pitch(Transform t)
    {
        float p = Vec.ToEuler(t.Rotation).X;
        return p > 180f ? p - 360f : p;
    }

    /// <summary>
    /// On 1280 x 720 the edges are 15% and 85% of the width (192 and 1088) and 20% of the height
    /// (144) at each end. With the garage open the right edge moves in to 60% (768). Points exactly
    /// on a tested edge count as inside.
    /// </summary>
    [Theory]
    [InlineData(640f, 360f, true, true)]
    [InlineData(768f, 360f, true, true)]
    [InlineData(769f, 360f, true, false)]
    [InlineData(1088f, 360f, false, true)]
    [InlineData(1089f, 360f, false, false)]
    [InlineData(191f, 360f, false, false)]
    [InlineData(192f, 360f, false, true)]
    [InlineData(640f, 143f, false, false)]
    [InlineData(640f, 144f, false, true)]
    [InlineData(640f, 577f, true, false)]
    public void TheDragAreaLeavesOutTheGaragePanelsTheSidesAndTheTopAndBottomFifths(float x, float y, bool garage, bool inside) =>
        Assert.Equal(inside, RTSCam.InDragArea(x, y, 1280f, 720f, garage));

    [Fact]
    public void WithoutADragThePivotYawsFourDegreesASecondAndKeepsItsPitch()
    {
        var (pivot, cam) = Rig(10f, 30f);
        // Sixty steps of 1/60 s make one second, so the idle yaw goes from 30 to 34 degrees.
        for (int i = 0; i < 60; i++) cam.Turn(1f / 60f);
        Assert.Equal(34f, Vec.ToEuler(pivot.Rotation).Y, 2);
        Assert.Equal(10f, Pitch(pivot), 2);
    }

    [Fact]
    public void PitchStaysWithinItsLimitsAndAPivotAt350DegreesCountsAsMinus10()
    {
        var (pivot, cam) = Rig(350f, 0f);
        cam.orbitSpeedY = 0f;
        // A zero time step adds no rotation, so this shows how the starting pitch is read: as -10,
        // within the limits, and not as 350, which would be cut to the upper one.
        cam.Turn(0f);
        Assert.Equal(-10f, Pitch(pivot), 2);
        cam.orbitSpeedX = -100f;
        // Half a second at -100 would go far past the lower limit, so the pitch stops at -20.
        cam.Turn(0.5f);
        Assert.Equal(-20f, Pitch(pivot), 2);
        cam.orbitSpeedX = 1000f;
        for (int i = 0; i < 10; i++) cam.Turn(0.1f);
        Assert.Equal(70f, Pitch(pivot), 2);
    }

    [Fact]
    public void AnAcceptedDragSetsBothSpeedsTheyCoastDownAndALongFrameNeverTurnsThemRound()
    {
        var (_, cam) = Rig(0f, 0f);
        MenuGlobals.isGarageActive = true;
        MenuGlobals.isOnStartingScreen = false;
        cam.OnDragging(new DragInfo(0, new Vector2(400f, 360f), new Vector2(3f, 2f)));
        Assert.True(cam.dragged);
        // The axes cross over: vertical movement drives pitch with its sign reversed (2 gives
        // -10.8) and horizontal movement drives yaw (3 gives 16.2).
        Assert.Equal(-2f * 5.4f, cam.orbitSpeedX, 4);
        Assert.Equal(3f * 5.4f, cam.orbitSpeedY, 4);
        cam.Turn(0.1f);
        // A tenth of a second leaves 82% of the speed, so 16.2 falls to about 13.28.
        Assert.Equal(3f * 5.4f * 0.82f, cam.orbitSpeedY, 3);
        // A step this long must stop at exactly zero; a speed that changed sign would swing the
        // view back.
        cam.Turn(2f);
        Assert.Equal(0f, cam.orbitSpeedY);
        Assert.Equal(0f, cam.orbitSpeedX);

        // The second mouse button is accepted but leaves the speeds; so is the start screen's whole area ignored.
        cam.OnDragging(new DragInfo(2, new Vector2(400f, 360f), new Vector2(50f, 0f)));
        Assert.Equal(0f, cam.orbitSpeedY);
        MenuGlobals.isOnStartingScreen = true;
        cam.OnDragging(new DragInfo(0, new Vector2(400f, 360f), new Vector2(50f, 0f)));
        Assert.Equal(0f, cam.orbitSpeedY);
    }

    /// <summary>
    /// Touch positions count y downwards from the top of the screen, while drag events count it
    /// upwards.
    /// </summary>
    private static PointerFrame Finger(TouchPhase phase, float x, float y) =>
        new() { touchCount = 1, touchPhase = phase, touchPosition = new Vector2(x, y) };

    [Fact]
    public void DraggingUpTheScreenGivesAPositiveDeltaAndSoPitchesTheViewUp()
    {
        var g = new GameObject("Input").AddComponent<General>();
        g.Step(Finger(TouchPhase.Began, 500f, 400f));
        g.Step(Finger(TouchPhase.Moved, 500f, 390f));
        var d = Assert.Single(drags);
        // Moving from y 400 to 390 is 10 units up the screen, and the position is flipped to 720 -
        // 390 = 330.
        Assert.Equal(10f, d.delta.Y);
        Assert.Equal(720f - 390f, d.pos.Y);
        var (pivot, cam) = Rig(10f, 0f);
        MenuGlobals.isGarageActive = true;
        MenuGlobals.isOnStartingScreen = false;
        cam.OnDragging(d);
        cam.Turn(0.1f);
        // The upward drag gives a negative pitch speed, so the pivot's angle falls below its
        // starting 10 degrees.
        Assert.True(Pitch(pivot) < 10f);
    }

    [Fact]
    public void AFingerThatPausesLosesItsNextMoveAndASecondFingerEndsTheDragAtTheNoPosition()
    {
        var g = new GameObject("Input").AddComponent<General>();
        g.Step(Finger(TouchPhase.Began, 500f, 400f));
        g.Step(Finger(TouchPhase.Moved, 510f, 400f));
        g.Step(Finger(TouchPhase.Stationary, 510f, 400f));
        g.Step(Finger(TouchPhase.Moved, 520f, 400f));
        // The first move after the pause raises no event, so the count is still one. The next
        // delta is measured from 520, giving 10 and not 20.
        Assert.Single(drags);
        g.Step(Finger(TouchPhase.Moved, 530f, 400f));
        Assert.Equal(2, drags.Count);
        Assert.Equal(new Vector2(10f, 0f), drags[1].delta);

        g.Step(new PointerFrame { touchCount = 2, touchPosition = new Vector2(530f, 400f) });
        // A drag ended by a second finger reports (-999, -999) as its end instead of a real screen
        // position.
        Assert.Equal(new Vector2(-999f, -999f), Assert.Single(ends));
        Assert.False(g.dragging);
        Assert.False(g.draggingInitiated);
    }

    [Fact]
    public void TheOrbitListensOnlyWhileEnabled()
    {
        var (_, cam) = Rig(0f, 0f);
        h.Step();
        MenuGlobals.isGarageActive = true;
        MenuGlobals.isOnStartingScreen = false;
        cam.enabled = false;
        // Goes through the hub and not OnDragging, because the subscription itself is being
        // tested: it must end when the component is disabled and return when it is enabled.
        DragEventHub.Drag(new DragInfo(0, new Vector2(400f, 360f), new Vector2(5f, 0f)));
        Assert.False(cam.dragged);
        cam.enabled = true;
        DragEventHub.Drag(new DragInfo(0, new Vector2(400f, 360f), new Vector2(5f, 0f)));
        Assert.True(cam.dragged);
    }
}

public sealed class GarageFrameTests : IDisposable
{
    private readonly GarageHarness h = new();

    public void Dispose() => h.Dispose();

    [Fact]
    public void TheOpenGarageWithItsOrbitAllocatesNothingFrameByFrameWhileTheViewIsDragged()
    {
        h.Bike(2).isOwned = true;
        h.BuildGarage(2);
        var rig = GarageOrbitRig.Build(Vector3.Zero);
        MenuGlobals.isUpgradeActive = true;
        var start = new Vector2(500f, 360f);
        Input.Raw.MousePosition = start;
        // Lets the garage run before anything is measured, so that first-use allocations are over.
        // The sixty dragged frames that follow do the same for the drag path.
        h.Step(120);
        Input.Raw.MouseButtons[0] = true;
        for (int i = 0; i < 60; i++) { Input.Raw.MousePosition = start + new Vector2(i * 2f, i); h.Step(); }
        Assert.True(rig.Orbit.dragged);

        Assert.Equal(0, SteadyAllocations.Least(() =>
        {
            // The remainders keep the pointer between x 500 and 698 and y 360 and 449, so the long
            // drag stays inside the accepted area.
            for (int i = 60; i < 180; i++) { Input.Raw.MousePosition = start + new Vector2(i * 2f % 200f, i % 90); h.Step(); }
        }));
    }
}
