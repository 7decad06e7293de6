namespace Velorun.Engine.UI;

/// <summary>Something the UI steps once per frame before input and drawing (tweens, springs, scroll momentum).</summary>
internal interface IUIAnimated
{
    /// <summary>One frame: <paramref name="dt"/> game seconds (scaled), <paramref name="unscaledDt"/> real seconds.</summary>
    void UIUpdate(float dt, float unscaledDt);
}
