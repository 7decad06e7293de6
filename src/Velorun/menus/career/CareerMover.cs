using System.Numerics;
using Velorun.Engine;

namespace Velorun;

/// <summary>
/// Slides a button of the career page in or out by itself each frame while <see cref="isInside"/> asks for it, on
/// user-interface time so it also moves while the game is paused. It behaves as the panel kit's self-moving panel
/// does (same offsets and speed) and stands in for it until the kit is in the game.
/// </summary>
public sealed class CareerMover : Behaviour
{
    /// <summary>UI units per world unit of the UI root: the kit's speeds are in world units per second.</summary>
    private const float UnitsPerWorldUnit = 360f;

    public ScreenOrientation screenOrientation = ScreenOrientation.Top;

    /// <summary>The command: true = be inside.</summary>
    public bool isInside = true;

    public bool startOutside;

    /// <summary>Offsets to the outside position, in UI units (the kit's 200 up and 500 sideways).</summary>
    public Vector3 moveUpVec = new(0f, 200f, 0f);
    public Vector3 moveRightVec = new(500f, 0f, 0f);

    /// <summary>World units per second (the kit's 5).</summary>
    public float moveSpeed = 5f;

    public MenuItemMoveState state = MenuItemMoveState.Inside;

    private bool initialized;
    private Vector3 startPosition;

    protected override void Update() => Step(CoreServices.SmartRealTime());

    /// <summary>Moves by one frame of <paramref name="dt"/> user-interface seconds.</summary>
    public void Step(float dt)
    {
        if (!initialized)
        {
            initialized = true;
            startPosition = transform.LocalPosition;
            if (startOutside)
            {
                transform.LocalPosition = OutsidePosition();
                state = MenuItemMoveState.Outside;
            }
        }
        var want = isInside ? MenuItemMoveState.Inside : MenuItemMoveState.Outside;
        if (state == want) return;
        state = MenuItemMoveState.Moving;
        var target = isInside ? startPosition : OutsidePosition();
        var pos = transform.LocalPosition;
        float step = moveSpeed * UnitsPerWorldUnit * dt;
        var delta = target - pos;
        float distance = delta.Length();
        if (distance <= step)
        {
            transform.LocalPosition = target;
            state = want;
        }
        else
        {
            transform.LocalPosition = pos + delta * (step / distance);
        }
    }

    /// <summary>Puts the button where the command says at once (tests and page jumps).</summary>
    public void Snap()
    {
        Step(0f);
        transform.LocalPosition = isInside ? startPosition : OutsidePosition();
        state = isInside ? MenuItemMoveState.Inside : MenuItemMoveState.Outside;
    }

    private Vector3 OutsidePosition() => screenOrientation switch
    {
        ScreenOrientation.Left => startPosition - moveRightVec,
        ScreenOrientation.Right => startPosition + moveRightVec,
        ScreenOrientation.Bottom => startPosition - moveUpVec,
        _ => startPosition + moveUpVec,
    };
}
