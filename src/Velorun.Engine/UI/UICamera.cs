using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>
/// The UI's event system. Once per frame (after LateUpdate) it reads the pointer (the mouse stands for the one
/// finger), converts it from window pixels to UI units, and sends press, release, click, drag and hover to the
/// topmost collider under it; see <see cref="IUIEventReceiver"/>. It also converts between the window and the
/// letter-boxed virtual screen, and works the menus from the keyboard (see the keyboard members).
/// </summary>
public static partial class UICamera
{
    private static GameObject? pressed, hovered;
    private static Vector2 pressStart;
    private static bool dragStarted, clickable;

    static UICamera() => StaticState.Register(ResetState);

    /// <summary>Pointer travel (UI units) after which a press becomes a drag.</summary>
    public static float dragThreshold;

    /// <summary>Pointer travel (UI units) after which a press no longer clicks; 10 is about a fingertip's wobble.</summary>
    public static float clickThreshold;

    /// <summary>Last pointer position in UI units: origin at the screen centre, y up (set before events are sent).</summary>
    public static Vector2 lastTouchPosition { get; private set; }

    /// <summary>Last pointer position in window pixels, origin top-left.</summary>
    public static Vector2 lastScreenPosition { get; private set; }

    /// <summary>The object under the pointer that took the hover, or null.</summary>
    public static GameObject? hoveredObject => hovered == null ? null : hovered;

    /// <summary>The object that took the current press, or null when the pointer is up or went down outside the UI.</summary>
    public static GameObject? pressedObject => pressed == null ? null : pressed;

    /// <summary>True while the current press has become a drag.</summary>
    public static bool isDragging => dragStarted && pressed != null;

    /// <summary>True when the pointer is over a UI collider (game code ignores such presses for the 3D view).</summary>
    public static bool isOverUI => Raycast(lastTouchPosition) != null;

    /// <summary>The object receiving the event being sent now.</summary>
    public static GameObject? currentTarget { get; private set; }

    /// <summary>Pixels per UI unit in the current window (letter-boxed, aspect kept).</summary>
    public static float pixelsPerUnit => MathF.Max(1e-4f, MathF.Min(Screen.width / UIDrawList.VirtualWidth, Screen.height / UIDrawList.VirtualHeight));

    /// <summary>Window pixels (origin top-left, y down) to UI units (origin at the centre, y up).</summary>
    public static Vector2 ScreenToUI(Vector2 pixels)
    {
        float s = pixelsPerUnit;
        float ox = (Screen.width - UIDrawList.VirtualWidth * s) * 0.5f, oy = (Screen.height - UIDrawList.VirtualHeight * s) * 0.5f;
        return new Vector2((pixels.X - ox) / s - UIDrawList.VirtualWidth * 0.5f, UIDrawList.VirtualHeight * 0.5f - (pixels.Y - oy) / s);
    }

    /// <summary>UI units (origin at the centre, y up) to window pixels (origin top-left).</summary>
    public static Vector2 UIToScreen(Vector2 ui)
    {
        float s = pixelsPerUnit;
        float ox = (Screen.width - UIDrawList.VirtualWidth * s) * 0.5f, oy = (Screen.height - UIDrawList.VirtualHeight * s) * 0.5f;
        return new Vector2((ui.X + UIDrawList.VirtualWidth * 0.5f) * s + ox, (UIDrawList.VirtualHeight * 0.5f - ui.Y) * s + oy);
    }

    /// <summary>Window pixels to a world position in the space of the first root (for placing widgets where the pointer is).</summary>
    public static Vector3 ScreenToWorld(Vector2 pixels)
    {
        var ui = ScreenToUI(pixels);
        var p = new Vector3(ui.X, ui.Y, 0f);
        return UIRoot.list.Count > 0 ? UIRoot.list[0].transform.TransformPoint(p) : p / UIRoot.UnitsPerWorldUnit;
    }

    /// <summary>The object of the topmost collider at a point in UI units, or null.</summary>
    public static GameObject? Raycast(Vector2 uiPoint)
    {
        var cols = UISystem.FrameColliders;
        UICollider? best = null;
        for (int i = 0; i < cols.Count; i++)
        {
            var c = cols[i];
            if (c == null || (best != null && c.order <= best.order)) continue;
            if (c.HitTest(uiPoint)) best = c;
        }
        return best?.gameObject;
    }

    private static void ResetState()
    {
        pressed = hovered = null;
        pressStart = default;
        dragStarted = false;
        clickable = false;
        dragThreshold = 4f;
        clickThreshold = 10f;
        lastTouchPosition = default;
        lastScreenPosition = default;
        currentTarget = null;
        ResetKeyboard();
    }

    /// <summary>True when this frame's input may hit a widget: the pointer pressed, released, moved or scrolled, or a key with the keyboard highlight on.</summary>
    internal static bool WantsHitBoxes() =>
        Input.GetMouseButton(0) || Input.GetMouseButtonUp(0) || Input.mouseScrollDelta != 0f
        || ScreenToUI(Input.mousePosition) != lastTouchPosition || (hovered != null && !hovered.activeInHierarchy)
        || BackKeyDown || (keyboardNavigation && Input.anyKeyDown);

    internal static void ProcessInput()
    {
        var px = Input.mousePosition;
        var pos = ScreenToUI(px);
        var prev = lastTouchPosition;
        bool moved = pos != prev;
        lastScreenPosition = px;
        lastTouchPosition = pos;

        if (Input.GetMouseButtonDown(0))
        {
            var hit = Raycast(pos);
            SetHover(hit);
            pressed = hit;
            pressStart = pos;
            dragStarted = false;
            clickable = true;
            if (hit != null) Send(hit, UIEvent.Press, true, default);
        }
        else if (Input.GetMouseButton(0))
        {
            if (pressed != null && moved)
            {
                var delta = pos - prev;
                float travel = (pos - pressStart).Length();
                if (travel > clickThreshold) clickable = false;
                if (!dragStarted && travel > dragThreshold)
                {
                    dragStarted = true;
                    Send(pressed, UIEvent.DragStart, false, default);
                    delta = pos - pressStart; // the part before the threshold belongs to the drag too
                }
                if (dragStarted && pressed != null) Send(pressed, UIEvent.Drag, false, delta);
            }
        }
        else if (Input.GetMouseButtonUp(0))
        {
            var target = pressed;
            pressed = null;
            if (target != null)
            {
                if (dragStarted) Send(target, UIEvent.DragEnd, false, default);
                Send(target, UIEvent.Press, false, default);
                if (clickable && Raycast(pos) == target) Send(target, UIEvent.Click, false, default);
            }
            dragStarted = false;
        }
        else if (moved || (hovered != null && !hovered.activeInHierarchy))
        {
            if (moved) ClearKeyboardHighlight();
            SetHover(Raycast(pos));
        }

        float wheel = Input.mouseScrollDelta;
        if (wheel != 0f)
        {
            var over = Raycast(pos);
            if (over != null) Send(over, UIEvent.Scroll, false, new Vector2(0f, wheel));
        }

        ProcessKeyboard();
    }

    private static void SetHover(GameObject? hit)
    {
        if (hit == hovered) return;
        var old = hovered;
        hovered = hit;
        if (old != null) Send(old, UIEvent.Hover, false, default);
        if (hit != null) Send(hit, UIEvent.Hover, true, default);
    }

    internal enum UIEvent { Press, Click, DragStart, Drag, DragEnd, Hover, Scroll }

    /// <summary>Sends one event to every enabled receiver on the object.</summary>
    internal static void Send(GameObject go, UIEvent e, bool flag, Vector2 v)
    {
        if (go == null) return;
        var comps = go.Components;
        var saved = currentTarget;
        currentTarget = go;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || c is not IUIEventReceiver r) continue;
            if (c is Behaviour b && !b.enabled) continue;
            try
            {
                switch (e)
                {
                    case UIEvent.Press: r.OnPress(flag); break;
                    case UIEvent.Click: r.OnClick(); break;
                    case UIEvent.DragStart: r.OnDragStart(); break;
                    case UIEvent.Drag: r.OnDrag(v); break;
                    case UIEvent.DragEnd: r.OnDragEnd(); break;
                    case UIEvent.Hover: r.OnHover(flag); break;
                    case UIEvent.Scroll: r.OnScroll(v.Y); break;
                }
            }
            catch (Exception ex) { Log.Error("UI event " + e + " on " + go.name + " failed: " + ex); }
        }
        currentTarget = saved;
    }

    /// <summary>Sends a press, a release and a click to an object as if the player tapped it (keyboard and tests).</summary>
    public static void Click(GameObject go)
    {
        Send(go, UIEvent.Press, true, default);
        Send(go, UIEvent.Press, false, default);
        Send(go, UIEvent.Click, false, default);
    }
}
