using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>
/// Lays out its children in cells of <see cref="cellWidth"/> x <see cref="cellHeight"/> UI units, left to right
/// (or top to bottom), starting at its own origin and wrapping after <see cref="maxPerLine"/> cells.
/// </summary>
public sealed class UIGrid : Behaviour
{
    public enum Arrangement { Horizontal, Vertical }
    public enum Sorting { None, Alphabetic }

    public Arrangement arrangement = Arrangement.Horizontal;
    public Sorting sorting = Sorting.None;
    public float cellWidth = 200f, cellHeight = 200f;

    /// <summary>Cells per line before wrapping; 0 = one line.</summary>
    public int maxPerLine;

    /// <summary>Inactive children take no cell.</summary>
    public bool hideInactive = true;

    /// <summary>Set to lay out at the end of this frame.</summary>
    public bool repositionNow;

    public Action? onReposition;

    private readonly List<Transform> order = new();

    protected override void Start() => Reposition();

    protected override void LateUpdate()
    {
        if (repositionNow) { repositionNow = false; Reposition(); }
    }

    /// <summary>Places the children now.</summary>
    public void Reposition()
    {
        order.Clear();
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var c = transform.GetChild(i);
            if (!hideInactive || c.gameObject.activeSelf) order.Add(c);
        }
        if (sorting == Sorting.Alphabetic) order.Sort((a, b) => string.CompareOrdinal(a.gameObject.name, b.gameObject.name));
        int x = 0, y = 0;
        for (int i = 0; i < order.Count; i++)
        {
            var t = order[i];
            float z = t.LocalPosition.Z;
            t.LocalPosition = arrangement == Arrangement.Horizontal
                ? new Vector3(cellWidth * x, -cellHeight * y, z)
                : new Vector3(cellWidth * y, -cellHeight * x, z);
            if (++x >= maxPerLine && maxPerLine > 0) { x = 0; ++y; }
        }
        onReposition?.Invoke();
    }
}
