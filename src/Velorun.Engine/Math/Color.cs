/*
 * Holds a colour as four floats and provides its arithmetic, blending and conversions from bytes,
 * hex text and HSV, and to a packed integer. Operators and constructors leave channels unclamped,
 * so values above 1 or below 0 survive until ToRgba32 limits them to a byte each. No conversion
 * here applies a gamma curve; bytes are simply divided or multiplied by 255.
 */
using System.Numerics;

namespace Velorun.Engine;

/// <summary>A linear RGBA colour with float channels, 0..1 for ordinary colours (HDR values above 1 are allowed for emission).</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public static Color white => new(1, 1, 1, 1);
    public static Color black => new(0, 0, 0, 1);
    public static Color clear => new(0, 0, 0, 0);
    public static Color red => new(1, 0, 0, 1);
    public static Color green => new(0, 1, 0, 1);
    public static Color blue => new(0, 0, 1, 1);
    public static Color yellow => new(1, 0.92f, 0.016f, 1);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1);
    public static Color grey => gray;

    /// <summary>Builds a colour from 0..255 channel values.</summary>
    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Builds a colour from a hex text such as "FFB300" or "#FFB300CC".</summary>
    public static Color FromHex(string hex)
    {
        string s = hex.StartsWith('#') ? hex[1..] : hex;
        // A pair the text is too short to hold reads as 255, so "FFB300" gives 255, 179, 0 with
        // opaque alpha; a pair that is not hexadecimal, such as "GG", makes the conversion throw.
        int Part(int i) => s.Length >= i + 2 ? Convert.ToInt32(s.Substring(i, 2), 16) : 255;
        return FromBytes(Part(0), Part(2), Part(4), s.Length >= 8 ? Part(6) : 255);
    }

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    /// <summary>
    /// Extrapolates when t is outside 0..1: from 0 to 1 at t = 1.5 a channel becomes 1.5, where
    /// Lerp would stop at 1.
    /// </summary>
    public static Color LerpUnclamped(Color x, Color y, float t) =>
        new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>
    /// The weights sum to 1, so white gives 1; alpha plays no part.
    /// </summary>
    public float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;

    /// <summary>
    /// Alpha is scaled too, so halving an opaque colour also makes it half transparent; use
    /// WithAlpha afterwards to keep the opacity.
    /// </summary>
    public static Color operator *(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a * k);
    public static Color operator *(float k, Color c) => c * k;
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    public Vector4 ToVector4() => new(r, g, b, a);

    /// <summary>Packs to 8-bit RGBA, clamped.</summary>
    public uint ToRgba32()
    {
        static uint B(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        // Red sits in the lowest byte and alpha in the highest: opaque "FFB300" packs to
        // 0xFF00B3FF.
        return B(r) | (B(g) << 8) | (B(b) << 16) | (B(a) << 24);
    }

    /// <summary>
    /// Exact comparison with no tolerance, so colours reached by different arithmetic may differ,
    /// and a NaN channel makes a colour unequal even to itself.
    /// </summary>
    public bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override bool Equals(object? obj) => obj is Color c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override string ToString() => FormattableString.Invariant($"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");

    /// <summary>HSV (all 0..1) to RGB.</summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        // Hue wraps, so -0.25 equals 0.75; the whole part of the scaled hue picks a sixth of the
        // wheel and the fraction blends within it. For h = 0.25, s = v = 1, the scaled hue is 1.5,
        // giving sector 1, p = 0, q = 0.5 and the colour (0.5, 1, 0).
        h = (h - MathF.Floor(h)) * 6f;
        int i = (int)h;
        float f = h - i, p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
