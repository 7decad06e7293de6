using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun.Hud.Tutorials;

/// <summary>Keeps a word tip's plate as large as its text (which follows the language: one line or two) plus a margin.</summary>
public sealed class TipPlateFit : Behaviour
{
    /// <summary>UI units of plate on each side of the text.</summary>
    public const float Margin = 8f;

    public UILabel? label;
    private UIWidget? plate;
    private float fittedWidth = -1f, fittedHeight = -1f;

    protected override void Awake() => plate = GetComponent<UIWidget>();

    protected override void LateUpdate()
    {
        if (label == null || plate == null) return;
        var size = label.printedSize;
        if (size.X == fittedWidth && size.Y == fittedHeight) return;
        fittedWidth = size.X;
        fittedHeight = size.Y;
        plate.SetDimensions((int)(size.X + Margin * 2f), (int)(size.Y + Margin * 1.5f));
    }
}
