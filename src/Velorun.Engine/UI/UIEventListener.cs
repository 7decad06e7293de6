using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>
/// Delegates for the pointer events of an object with a collider, for code that wires handlers instead of writing a
/// component (the ride's press triggers: throttle, brakes, arrows). <see cref="Get"/> adds it (and a collider when
/// the object has a widget).
/// </summary>
public sealed class UIEventListener : Behaviour, IUIEventReceiver
{
    public Action<GameObject, bool>? onPress;
    public Action<GameObject>? onClick;
    public Action<GameObject, Vector2>? onDrag;
    public Action<GameObject>? onDragStart, onDragEnd;
    public Action<GameObject, bool>? onHover;
    public Action<GameObject, float>? onScroll;

    /// <summary>True between a press and its release (the press triggers read it).</summary>
    public bool isPressed { get; private set; }

    /// <summary>The object's listener, added when missing.</summary>
    public static UIEventListener Get(GameObject go)
    {
        var l = go.GetComponent<UIEventListener>() ?? go.AddComponent<UIEventListener>();
        if (go.GetComponent<UICollider>() == null && go.GetComponent<UIWidget>() != null) go.AddComponent<UICollider>();
        return l;
    }

    protected override void OnDisable()
    {
        // A press that the player is still holding ends when the control goes away, so nothing stays held.
        if (isPressed) { isPressed = false; onPress?.Invoke(gameObject, false); }
    }

    public void OnPress(bool pressed)
    {
        isPressed = pressed;
        onPress?.Invoke(gameObject, pressed);
    }

    public void OnClick() => onClick?.Invoke(gameObject);
    public void OnDrag(Vector2 delta) => onDrag?.Invoke(gameObject, delta);
    public void OnDragStart() => onDragStart?.Invoke(gameObject);
    public void OnDragEnd() => onDragEnd?.Invoke(gameObject);
    public void OnHover(bool over) => onHover?.Invoke(gameObject, over);
    public void OnScroll(float delta) => onScroll?.Invoke(gameObject, delta);
}
