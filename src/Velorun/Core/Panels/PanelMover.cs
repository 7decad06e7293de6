using System.Numerics;
using Velorun.Core.Enums;
using Velorun.Engine;

namespace Velorun.Core.Panels;

/// <summary>
/// The frame-by-frame slide of <see cref="MenuItemMover"/> and <see cref="MenuItemMoverOptimized"/>: other code sets
/// <see cref="isInside"/> and reads <see cref="state"/>; the panel moves at <see cref="moveSpeed"/> world units per
/// second of user-interface time, so it also slides while the game is paused. Changing the command mid-way reverses
/// the slide from where the panel is.
/// </summary>
public abstract class PanelMover : Behaviour
{
    public bool startOutside;
    public ScreenOrientation screenOrientation = ScreenOrientation.Left;
    public bool hasCustomMovement;
    public float customMoveHorizontal = 500f;
    public float customMoveVertical = 200f;

    /// <summary>The command: true = be inside.</summary>
    public bool isInside = true;

    public Vector3 moveUpVec = new(0f, 200f, 0f);
    public Vector3 moveRightVec = new(500f, 0f, 0f);

    /// <summary>World units per second; under a UI root one world unit is 360 UI units.</summary>
    public float moveSpeed = 5f;

    public MenuItemMoveState state = MenuItemMoveState.Inside;

    protected Transform? trans;
    protected bool isInitialied;
    protected Vector3 startPosition;
    protected Vector3 upVec = new(0f, 1f, 0f);
    protected Vector3 rightVec = new(1f, 0f, 0f);

    /// <summary>The inside position (taken at the first frame).</summary>
    public Vector3 StartPosition => startPosition;

    /// <summary>The outside position for the current orientation.</summary>
    public Vector3 OutsidePosition => screenOrientation switch
    {
        ScreenOrientation.Left => startPosition - moveRightVec,
        ScreenOrientation.Right => startPosition + moveRightVec,
        ScreenOrientation.Top => startPosition + moveUpVec,
        _ => startPosition - moveUpVec,
    };

    protected void ApplyCustomMovement()
    {
        if (!hasCustomMovement) return;
        moveRightVec.X = customMoveHorizontal;
        moveUpVec.Y = customMoveVertical;
    }

    /// <summary>Called when the panel arrives outside (also when placed there at its first frame).</summary>
    protected virtual void OnArrivedOutside() { }

    /// <summary>Called when a move inside starts from outside.</summary>
    protected virtual void OnLeavingOutside() { }

    protected override void Update()
    {
        if (trans == null) return;
        if (!isInitialied)
        {
            isInitialied = true;
            startPosition = trans.LocalPosition;
            if (startOutside)
            {
                trans.LocalPosition = OutsidePosition;
                state = MenuItemMoveState.Outside;
                OnArrivedOutside();
            }
        }
        if (isInside) SlideIn();
        else SlideOut();
    }

    private void SlideOut()
    {
        if (state == MenuItemMoveState.Outside) return;
        state = MenuItemMoveState.Moving;
        Step(1f);
        var p = trans!.LocalPosition;
        var o = OutsidePosition;
        bool arrived = screenOrientation switch
        {
            ScreenOrientation.Left => p.X <= o.X,
            ScreenOrientation.Right => p.X >= o.X,
            ScreenOrientation.Top => p.Y >= o.Y,
            _ => p.Y <= o.Y,
        };
        if (!arrived) return;
        trans.LocalPosition = o;
        state = MenuItemMoveState.Outside;
        OnArrivedOutside();
    }

    private void SlideIn()
    {
        if (state == MenuItemMoveState.Inside) return;
        if (state == MenuItemMoveState.Outside) OnLeavingOutside();
        state = MenuItemMoveState.Moving;
        Step(-1f);
        var p = trans!.LocalPosition;
        var s = startPosition;
        bool arrived = screenOrientation switch
        {
            ScreenOrientation.Left => p.X >= s.X,
            ScreenOrientation.Right => p.X <= s.X,
            ScreenOrientation.Top => p.Y <= s.Y,
            _ => p.Y >= s.Y,
        };
        if (!arrived) return;
        trans.LocalPosition = s;
        state = MenuItemMoveState.Inside;
    }

    // outwards = +1 moves towards the outside side along the panel's own axes, -1 back towards the start.
    private void Step(float outwards)
    {
        var dir = screenOrientation switch
        {
            ScreenOrientation.Left => -rightVec,
            ScreenOrientation.Right => rightVec,
            ScreenOrientation.Top => upVec,
            _ => -upVec,
        };
        trans!.Translate(dir * (outwards * moveSpeed * CoreServices.SmartRealTime()));
    }
}
