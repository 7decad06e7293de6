using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>
/// Pointer and keyboard events a component receives when its object's <see cref="UICollider"/> is the topmost under
/// the pointer. Every component of that object that implements this interface (and is enabled) hears the event;
/// implement only the methods you need. <see cref="UICamera.lastTouchPosition"/> holds the pointer position.
/// </summary>
public interface IUIEventReceiver
{
    /// <summary>The pointer went down on this object (true) or came up after going down on it (false, wherever it is).</summary>
    void OnPress(bool pressed) { }

    /// <summary>The pointer went down and came up on this object without travelling further than the click threshold.</summary>
    void OnClick() { }

    /// <summary>The pointer moved past the drag threshold after going down on this object.</summary>
    void OnDragStart() { }

    /// <summary>The pointer moved while dragging; <paramref name="delta"/> in UI units (y up) since the last frame.</summary>
    void OnDrag(Vector2 delta) { }

    /// <summary>The drag that started on this object ended (the pointer came up).</summary>
    void OnDragEnd() { }

    /// <summary>The pointer entered (true) or left (false) this object while no button was held; also the keyboard highlight.</summary>
    void OnHover(bool over) { }

    /// <summary>The mouse wheel turned over this object (positive = away from the player).</summary>
    void OnScroll(float delta) { }
}
