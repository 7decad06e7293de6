using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>Lets an item inside a scroll view drag it (thumbnails, map pins): presses, drags and the wheel go to <see cref="scrollView"/>.</summary>
public sealed class UIDragScrollView : Behaviour, IUIEventReceiver
{
    /// <summary>The scroll view to drag; found among the parents when not set.</summary>
    public UIScrollView? scrollView;

    private UIScrollView? Target => scrollView != null ? scrollView : scrollView = GetComponentInParent<UIScrollView>();

    public void OnPress(bool pressed) => Target?.Press(pressed);
    public void OnDrag(Vector2 delta) => Target?.Drag(delta);
    public void OnScroll(float delta) => Target?.Scroll(delta);

    protected override void OnDisable()
    {
        if (scrollView != null && scrollView.isDragging) scrollView.Press(false);
    }
}
