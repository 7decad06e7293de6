using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun;

/// <summary>Keeps a word tip's plate as wide as its text (which follows the language) plus a margin.</summary>
public sealed class TipPlateFit : Behaviour
{
    /// <summary>UI units of plate on each side of the text.</summary>
    public const float Margin = 14f;

    public UILabel? label;
    private UIWidget? plate;
    private float fittedWidth = -1f;

    protected override void Awake() => plate = GetComponent<UIWidget>();

    protected override void LateUpdate()
    {
        if (label == null || plate == null) return;
        float w = label.printedSize.X;
        if (w == fittedWidth) return;
        fittedWidth = w;
        plate.SetDimensions((int)(w + Margin * 2f), plate.height);
    }
}
