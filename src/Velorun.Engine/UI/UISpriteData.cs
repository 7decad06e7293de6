namespace Velorun.Engine.UI;

/// <summary>One named sprite of an atlas: its cell in pixels and its nine-slice borders in pixels.</summary>
public sealed class UISpriteData
{
    public string name = "";
    public int x, y, width, height;

    /// <summary>Nine-slice borders in pixels, as left, bottom, right, top.</summary>
    public int borderLeft, borderBottom, borderRight, borderTop;

    /// <summary>True for the stand-in drawn for an unknown name.</summary>
    public bool isPlaceholder;

    /// <summary>
    /// True when the cell inside the borders is wholly clear (an outline): a sliced sprite then leaves its centre out
    /// rather than blending nothing over the pixels it covers.
    /// </summary>
    public bool hollowCenter;

    public bool hasBorder => (borderLeft | borderBottom | borderRight | borderTop) != 0;
}
