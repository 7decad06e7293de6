namespace Velorun.Engine.UI;

/// <summary>
/// An invisible widget that takes every press over the whole virtual screen, so nothing below it (lower panels, the
/// 3D view) gets the pointer; modal layers and open popups use it. <see cref="onClick"/> runs on a click on it.
/// Its order is its depth in its panel, like any widget.
/// </summary>
public sealed class UIInputBlocker : UIWidget, IUIEventReceiver
{
    /// <summary>Run when the blocker itself is clicked (an open popup closes this way).</summary>
    public Action? onClick;

    protected override void Awake()
    {
        width = (int)UIDrawList.VirtualWidth * 4;
        height = (int)UIDrawList.VirtualHeight * 4;
        var c = GetComponent<UICollider>() ?? gameObject.AddComponent<UICollider>();
        c.fullScreen = true;
        c.requireVisible = false;
    }

    void IUIEventReceiver.OnClick() => onClick?.Invoke();
}
