using Velorun.Core;
using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Menus.Garage;

/// <summary>
/// The menu camera's orbit: drags across the middle of the screen set the pitch and yaw speeds of the camera's
/// parent (the pivot), and between drags the speeds coast down. Until the first drag the view spins slowly about
/// the vertical axis. The camera sits under the pivot with no rotation of its own. Enabled by the menu shell only
/// on the main page and the garage while no modal layer is up; disabled it neither turns nor listens.
/// </summary>
public sealed class RTSCam : Behaviour
{
    /// <summary>A drag has been accepted; never cleared.</summary>
    public bool dragged;

    /// <summary>Pitch speed, degrees per second.</summary>
    public float orbitSpeedX;

    /// <summary>Yaw speed, degrees per second; before any drag, the idle spin.</summary>
    public float orbitSpeedY = 4f;

    /// <summary>Pitch speed per pixel of vertical drag per sample.</summary>
    public float rotXSpeedModifier = 5.4f;

    /// <summary>Yaw speed per pixel of horizontal drag per sample.</summary>
    public float rotYSpeedModifier = 5.4f;

    public float minRotX = -20f;
    public float maxRotX = 70f;

    /// <summary>Not used.</summary>
    public float panSpeedModifier = 1f;

    /// <summary>When set, drags are accepted but change no speed.</summary>
    public bool dfDragFlag;

    /// <summary>Share of the speed lost per second while coasting (speed x (1 - 1.8 x dt) per frame).</summary>
    public const float CoastDecay = 1.8f;

    private readonly Action<DragInfo> onDragging;

    public RTSCam() => onDragging = OnDragging;

    protected override void OnEnable() => DragEventHub.onDrag += onDragging;

    protected override void OnDisable() => DragEventHub.onDrag -= onDragging;

    /// <summary>A drag sample (screen pixels, y up): accepted only inside the orbit area, and then it sets the speeds.</summary>
    public void OnDragging(DragInfo info)
    {
        if (!InDragArea(info.pos.X, info.pos.Y, Screen.width, Screen.height, MenuGlobals.isGarageActive)) return;
        if (MenuGlobals.isOnStartingScreen) return;
        dragged = true;
        if (info.type == 2 || dfDragFlag) return;
        orbitSpeedX = -info.delta.Y * rotXSpeedModifier;
        orbitSpeedY = info.delta.X * rotYSpeedModifier;
    }

    /// <summary>
    /// The orbit area: 15 % in from the left edge to 60 % of the width on the garage page (its panels fill the right
    /// side) or 85 % elsewhere, and the middle 60 % of the height.
    /// </summary>
    public static bool InDragArea(float x, float y, float screenWidth, float screenHeight, bool garage)
    {
        float right = (garage ? 0.6f : 0.85f) * screenWidth;
        return x <= right && x >= 0.15f * screenWidth && y >= 0.2f * screenHeight && y <= 0.8f * screenHeight;
    }

    protected override void Update() => Turn(Time.deltaTime);

    /// <summary>One frame of the orbit: the pivot yaws and pitches by the speeds, then the speeds coast down.</summary>
    public void Turn(float dt)
    {
        var pivot = transform.Parent;
        if (pivot == null) return;
        var e = Vec.ToEuler(transform.Rotation);
        float pitch = e.X > 180f ? e.X - 360f : e.X;
        pivot.Rotation = Vec.Euler(Mathf.Clamp(pitch + orbitSpeedX * dt, minRotX, maxRotX), e.Y + orbitSpeedY * dt, 0f);
        if (!dragged) return;
        // A frame longer than 1 / 1.8 s would turn the factor negative and send the view back the other way.
        float keep = MathF.Max(0f, 1f - CoastDecay * dt);
        orbitSpeedX *= keep;
        orbitSpeedY *= keep;
    }
}
