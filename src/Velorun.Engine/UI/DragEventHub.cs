using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>
/// The touch-gesture hub: it takes raw pointer samples (touch began, held, ended; first and second mouse button
/// down, held, up, each with a screen position), drag samples and drag ends, and raises <see cref="onDrag"/> at once
/// for each drag sample. The menu's input component feeds it every frame; the orbit camera subscribes while enabled.
/// It also remembers whether the current gesture started on a UI widget (<see cref="startedOverUI"/>).
/// </summary>
public static class DragEventHub
{
    /// <summary>Raised at once for every drag sample.</summary>
    public static event Action<DragInfo>? onDrag;

    /// <summary>Raised when a drag ends, with the position it ended at ((-999, -999) when a second finger cut it short).</summary>
    public static event Action<Vector2>? onDragEnd;

    /// <summary>True while a touch or mouse button is down (as of the last raw sample).</summary>
    public static bool isDown { get; private set; }

    /// <summary>The position of the last raw sample, in pixels.</summary>
    public static Vector2 lastPosition { get; private set; }

    /// <summary>True when the current press began over a UI collider.</summary>
    public static bool startedOverUI { get; private set; }

    /// <summary>Drag samples raised since start-up (tests and diagnostics).</summary>
    public static int dragCount { get; private set; }

    static DragEventHub() => StaticState.Register(Reset);

    private static void Down(Vector2 p)
    {
        isDown = true;
        lastPosition = p;
        startedOverUI = UICamera.Raycast(UICamera.ScreenToUI(p)) != null;
    }

    private static void Held(Vector2 p) { isDown = true; lastPosition = p; }
    private static void Up(Vector2 p) { isDown = false; lastPosition = p; }

    public static void TouchBegan(Vector2 p) => Down(p);
    public static void TouchHeld(Vector2 p) => Held(p);
    public static void TouchEnded(Vector2 p) => Up(p);
    public static void FirstButtonDown(Vector2 p) => Down(p);
    public static void FirstButtonHeld(Vector2 p) => Held(p);
    public static void FirstButtonUp(Vector2 p) => Up(p);
    public static void SecondButtonDown(Vector2 p) => Down(p);
    public static void SecondButtonHeld(Vector2 p) => Held(p);
    public static void SecondButtonUp(Vector2 p) => Up(p);

    /// <summary>A drag sample: raised to the subscribers at once.</summary>
    public static void Drag(DragInfo info)
    {
        dragCount++;
        try { onDrag?.Invoke(info); }
        catch (Exception e) { Log.Error("Drag handler failed: " + e); }
    }

    /// <summary>The end of a drag.</summary>
    public static void DragEnd(Vector2 position)
    {
        try { onDragEnd?.Invoke(position); }
        catch (Exception e) { Log.Error("Drag end handler failed: " + e); }
    }

    private static void Reset()
    {
        onDrag = null;
        onDragEnd = null;
        isDown = false;
        lastPosition = default;
        startedOverUI = false;
        dragCount = 0;
    }
}
