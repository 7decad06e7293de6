using Velorun.Core.Catalog;
using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes.Garage;

/// <summary>
/// The colour picker's image, drawn once from <see cref="PaintSpectrum.ColorAt"/> at the pick area's size, one texel
/// per unit. It never changes: a saved paint is a thumb position, and it keeps its colour only while the image under
/// the thumb stays the same. Texel (x, y) holds the spectrum at (x / (w - 1), 1 - y / (h - 1)), the points the
/// picker's bilinear sample lands on, so a sample at a thumb position is the catalogue's colour for it.
/// </summary>
[SurvivesReset("painted from code that does not change while the process runs: painting it again gives the same pixels")]
public static class PaintSpectrumImage
{
    private static Texture2D? image;

    public static int Width => (int)PaintSpectrum.Width;
    public static int Height => (int)PaintSpectrum.Height;

    /// <summary>The shared image (made on first use).</summary>
    public static Texture2D Get() => image ??= Create();

    /// <summary>A fresh copy of the image.</summary>
    public static Texture2D Create()
    {
        int w = Width, h = Height;
        var t = new Texture2D("PaintSpectrum", w, h) { Filter = FilterMode.Bilinear, Wrap = TextureWrapMode.Clamp };
        for (int y = 0; y < h; y++)
        {
            float v = 1f - y / (float)(h - 1);
            for (int x = 0; x < w; x++) t.SetPixel(x, y, PaintSpectrum.ColorAt(x / (float)(w - 1), v));
        }
        t.Apply();
        return t;
    }
}
