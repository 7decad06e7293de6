using Velorun.Engine;
using Velorun.Engine.UI;

namespace Velorun;

/// <summary>
/// Wraps a label at its width and, when the wrapped text (in whatever language) is taller than its box, steps the
/// type size down until it fits. Fitted again whenever the text changes.
/// </summary>
public sealed class TextFit : Behaviour
{
    /// <summary>The smallest type size tried.</summary>
    public const int MinSize = 14;

    public UILabel? label;
    public int baseSize = 26;
    public float maxHeight = 80f;

    private string? fittedText;

    protected override void Awake()
    {
        label ??= GetComponent<UILabel>();
        if (label != null) label.overflow = UILabel.Overflow.Wrap;
    }

    protected override void LateUpdate()
    {
        if (label == null || ReferenceEquals(label.text, fittedText)) return;
        Fit();
    }

    /// <summary>Fits the label's current text now.</summary>
    public void Fit()
    {
        if (label == null) return;
        fittedText = label.text;
        int s = baseSize;
        label.fontSize = s;
        while (label.printedSize.Y > maxHeight && s > MinSize)
        {
            s = Math.Max(MinSize, s - 2);
            label.fontSize = s;
        }
    }
}
