using System.Numerics;
using Velorun.Engine;

namespace Velorun.Core.Catalog;

/// <summary>
/// The layout of the garage's colour spectrum, shared by the catalogue (factory paint positions) and the colour picker
/// (which samples an image drawn from <see cref="ColorAt"/>): hue runs left to right across the width, and each column
/// goes from black at the bottom edge through the full colour at the middle to white at the top edge. Positions are
/// the picker thumb's local position, measured from the centre of the pick area.
/// </summary>
public static class PaintSpectrum
{
    /// <summary>Width of the pick area in widget pixels; chosen to give one pixel per 1.4 degrees of hue.</summary>
    public const float Width = 256f;

    /// <summary>Height of the pick area in widget pixels.</summary>
    public const float Height = 128f;

    /// <summary>Thumb position of a hue (degrees, 0 red, 120 green, 240 blue) and a shade (-1 black, 0 full colour, 1 white).</summary>
    public static Vector3 PositionOf(float hueDegrees, float shade)
    {
        float hue = hueDegrees % 360f;
        if (hue < 0f) hue += 360f;
        float x = (hue / 360f - 0.5f) * Width;
        float y = Mathf.Clamp(shade, -1f, 1f) * Height * 0.5f;
        return new Vector3(x, y, 0f);
    }

    /// <summary>Colour at a thumb position, the same one the picker's image shows there.</summary>
    public static Color ColorAtPosition(Vector3 position) =>
        ColorAt(position.X / Width + 0.5f, position.Y / Height + 0.5f);

    /// <summary>Colour of the spectrum at texture coordinates u (hue) and v (0 bottom, 1 top), each clamped to 0..1.</summary>
    public static Color ColorAt(float u, float v)
    {
        u = Mathf.Clamp01(u);
        v = Mathf.Clamp01(v);
        Color full = FromHue(u * 360f);
        if (v < 0.5f) return Color.Lerp(Color.black, full, v * 2f);
        return Color.Lerp(full, Color.white, (v - 0.5f) * 2f);
    }

    private static Color FromHue(float hueDegrees)
    {
        float h = (hueDegrees % 360f) / 60f;
        float x = 1f - MathF.Abs(h % 2f - 1f);
        return (int)h switch
        {
            0 => new Color(1f, x, 0f),
            1 => new Color(x, 1f, 0f),
            2 => new Color(0f, 1f, x),
            3 => new Color(0f, x, 1f),
            4 => new Color(x, 0f, 1f),
            _ => new Color(1f, 0f, x),
        };
    }
}
