using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Models;

/// <summary>
/// One cell of a city facade's window grid, repeated across the grid: a dark pane in the middle of clear wall. A
/// cell is <see cref="CellWidth"/> by <see cref="CellHeight"/> metres and the pane takes its middle
/// <see cref="PaneWidth"/> by <see cref="PaneHeight"/>, so a grid of panes is one quad instead of two triangles a pane.
/// </summary>
[SurvivesReset("painted from code that does not change while the process runs: painting it again gives the same pixels")]
public static class WindowPattern
{
    public const float CellWidth = 2.6f, CellHeight = 3.2f, PaneWidth = 1.3f, PaneHeight = 1.7f;

    /// <summary>Where a pane starts inside its cell, as a fraction of the cell (the pane is centred).</summary>
    public const float PaneStartU = (CellWidth - PaneWidth) * 0.5f / CellWidth, PaneStartV = (CellHeight - PaneHeight) * 0.5f / CellHeight;

    /// <summary>Texels a side: 2 cm a texel across a cell.</summary>
    public const int Size = 128;

    /// <summary>The panes' colour. The clear wall keeps it too, so filtering at a pane's edge only fades the pane.</summary>
    public static readonly Color Pane = new(0.13f, 0.16f, 0.2f);

    private static Texture2D? image;

    /// <summary>The shared image (made on first use), repeating both ways.</summary>
    public static Texture2D Get() => image ??= Create();

    /// <summary>A fresh copy of the image.</summary>
    public static Texture2D Create()
    {
        var t = new Texture2D("WindowPattern", Size, Size) { Filter = FilterMode.Bilinear, Wrap = TextureWrapMode.Repeat };
        int x0 = (int)MathF.Round(PaneStartU * Size), x1 = Size - x0;
        int y0 = (int)MathF.Round(PaneStartV * Size), y1 = Size - y0;
        var clear = new Color(Pane.r, Pane.g, Pane.b, 0f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                t.SetPixel(x, y, x >= x0 && x < x1 && y >= y0 && y < y1 ? Pane : clear);
        t.Apply(true);
        return t;
    }
}
