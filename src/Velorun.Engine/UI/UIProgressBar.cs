using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>
/// A bar showing a value 0..1 through its <see cref="foregroundWidget"/>: a Filled sprite gets the fill amount, any
/// other widget is resized along the bar. An optional <see cref="thumb"/> rides on the bar's end. <see cref="onChange"/>
/// runs whenever the value changes, whether the player dragged it or code set it.
/// </summary>
public class UIProgressBar : Behaviour
{
    public enum FillDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    private float barValue = 1f;
    private int fullSize = -1;

    /// <summary>The bar whose change handlers are running.</summary>
    public static UIProgressBar? current { get; private set; }

    static UIProgressBar() => StaticState.Register(() => current = null);

    /// <summary>The part that shows the value.</summary>
    public UIWidget? foregroundWidget;

    /// <summary>The whole bar (the track); defaults to the widget on this object.</summary>
    public UIWidget? backgroundWidget;

    /// <summary>Moved to the end of the shown part.</summary>
    public Transform? thumb;

    public FillDirection fillDirection = FillDirection.LeftToRight;

    /// <summary>Steps the value snaps to (0 or 1: continuous).</summary>
    public int numberOfSteps;

    public readonly List<Action> onChange = new();

    public float value
    {
        get => barValue;
        set
        {
            float v = Mathf.Clamp01(value);
            if (numberOfSteps > 1) v = MathF.Round(v * (numberOfSteps - 1)) / (numberOfSteps - 1);
            if (v == barValue) { ForceUpdate(); return; }
            barValue = v;
            ForceUpdate();
            var saved = current;
            current = this;
            EventDelegate.Execute(onChange);
            current = saved;
        }
    }

    /// <summary>The same as <see cref="value"/> (the slider's name for it).</summary>
    public float sliderValue { get => value; set => this.value = value; }

    protected override void Awake()
    {
        backgroundWidget ??= GetComponent<UIWidget>();
        ForceUpdate();
    }

    protected bool IsVertical => fillDirection is FillDirection.BottomToTop or FillDirection.TopToBottom;
    protected bool IsInverted => fillDirection is FillDirection.RightToLeft or FillDirection.TopToBottom;

    /// <summary>Shows the value on the foreground and the thumb.</summary>
    public void ForceUpdate()
    {
        if (foregroundWidget is UISprite s && s.type == UISprite.Type.Filled)
        {
            s.fillDirection = IsVertical ? UISprite.FillDirection.Vertical : UISprite.FillDirection.Horizontal;
            s.invert = IsInverted;
            s.fillAmount = barValue;
        }
        else if (foregroundWidget != null)
        {
            if (fullSize < 0) fullSize = IsVertical ? foregroundWidget.height : foregroundWidget.width;
            int px = (int)MathF.Round(fullSize * barValue);
            if (IsVertical) foregroundWidget.height = px; else foregroundWidget.width = px;
        }
        if (thumb != null)
        {
            var bg = backgroundWidget ?? foregroundWidget;
            if (bg != null)
            {
                var r = bg.localRect;
                float t = IsInverted ? 1f - barValue : barValue;
                var local = IsVertical ? new Vector3(r.X + r.Z * 0.5f, r.Y + r.W * t, 0f) : new Vector3(r.X + r.Z * t, r.Y + r.W * 0.5f, 0f);
                var world = bg.transform.TransformPoint(local);
                var p = thumb.Parent != null ? thumb.Parent.InverseTransformPoint(world) : world;
                thumb.LocalPosition = new Vector3(p.X, p.Y, thumb.LocalPosition.Z);
            }
        }
    }
}
