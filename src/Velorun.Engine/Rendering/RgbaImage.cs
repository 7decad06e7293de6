namespace Velorun.Engine.Rendering;

/// <summary>
/// RGBA pixels in memory only (8 bits a channel, row 0 at the top), for painting on a worker thread: no engine
/// object, no upload. <see cref="Texture2D.FromJob"/> takes its <see cref="Pixels"/>.
/// </summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    public void SetPixel(int x, int y, Color c) => Set(Pixels, Width, Height, x, y, c);

    public Color GetPixel(int x, int y) => Get(Pixels, Width, Height, x, y);

    /// <summary>Writes one pixel of an RGBA buffer; outside the image nothing happens.</summary>
    internal static void Set(byte[] px, int width, int height, int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        int i = (y * width + x) * 4;
        px[i] = ToByte(c.r); px[i + 1] = ToByte(c.g); px[i + 2] = ToByte(c.b); px[i + 3] = ToByte(c.a);
    }

    /// <summary>Reads one pixel of an RGBA buffer, the coordinates clamped to the image.</summary>
    internal static Color Get(byte[] px, int width, int height, int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        int i = (y * width + x) * 4;
        return new Color(px[i] / 255f, px[i + 1] / 255f, px[i + 2] / 255f, px[i + 3] / 255f);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
