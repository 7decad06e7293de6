using Velorun.Engine;
using Velorun.Engine.Rendering;

namespace Velorun.Scenes;

/// <summary>
/// A 5 x 7 block font for development scenes, so 3D labels show before the real text pipeline is set up.
/// Covers A-Z, 0-9, space and a few marks; other characters draw as a box.
/// </summary>
internal static class DevPixelFont
{
    /// <summary>Characters a new image has room for: a rev counter's five digits.</summary>
    private const int MinCharsRoom = 5;

    private const string Glyphs =
        "A01110100011000111111100011000110001" + "B11110100011000111110100011000111110" + "C01110100011000010000100001000101110" +
        "D11110100011000110001100011000111110" + "E11111100001000011110100001000011111" + "F11111100001000011110100001000010000" +
        "G01110100011000010111100011000101111" + "H10001100011000111111100011000110001" + "I01110001000010000100001000010001110" +
        "J00111000100001000010000101001001100" + "K10001100101010011000101001001010001" + "L10000100001000010000100001000011111" +
        "M10001110111010110101100011000110001" + "N10001100011100110101100111000110001" + "O01110100011000110001100011000101110" +
        "P11110100011000111110100001000010000" + "Q01110100011000110001101011001001101" + "R11110100011000111110101001001010001" +
        "S01111100001000001110000010000111110" + "T11111001000010000100001000010000100" + "U10001100011000110001100011000101110" +
        "V10001100011000110001100010101000100" + "W10001100011000110101101011010101010" + "X10001100010101000100010101000110001" +
        "Y10001100010101000100001000010000100" + "Z11111000010001000100010001000011111" + "001110100011001110101110011000101110" +
        "100100011000010000100001000010001110" + "201110100010000100010001000100011111" + "311111000100010000010000011000101110" +
        "400010001100101010010111110001000010" + "511111100001111000001000011000101110" + "600110010001000011110100011000101110" +
        "711111000010001000100010000100001000" + "801110100011000101110100011000101110" + "901110100011000101111000010001001100" +
        " 00000000000000000000000000000000000" + "-00000000000000011111000000000000000" + ".00000000000000000000000000110001100" +
        "!00100001000010000100001000000000100" + ":00000011000110000000011000110000000";

    /// <summary>
    /// White glyphs on transparent, <paramref name="pixelSize"/> pixels high per line (a <see cref="TextMesh.Rasterizer"/>),
    /// drawn into <paramref name="previous"/> when given, so a readout redrawn every frame allocates nothing.
    /// </summary>
    public static Texture2D? Rasterize(string text, int pixelSize, Texture2D? previous = null)
    {
        if (string.IsNullOrEmpty(text)) return null;
        int cell = Math.Max(1, pixelSize / 9);
        int w = (text.Length * 6 + 1) * cell, h = 9 * cell;
        var tex = previous;
        if (tex == null)
        {
            // Room for five characters from the start, so a readout that gains a digit (99 to 100 km/h) keeps its buffer.
            tex = new Texture2D("DevText " + text, (Math.Max(text.Length, MinCharsRoom) * 6 + 1) * cell, h) { Filter = FilterMode.Point };
        }
        tex.Reshape(w, h);
        var white = Color.white;
        for (int i = 0; i < text.Length; i++)
        {
            int g = Find(char.ToUpperInvariant(text[i]));
            for (int row = 0; row < 7; row++)
            for (int col = 0; col < 5; col++)
            {
                bool on = g < 0 ? (row == 0 || row == 6 || col == 0 || col == 4) : Glyphs[g * 36 + 1 + row * 5 + col] == '1';
                if (!on) continue;
                int x0 = (1 + i * 6 + col) * cell, y0 = (1 + row) * cell;
                for (int y = 0; y < cell; y++)
                for (int x = 0; x < cell; x++) tex.SetPixel(x0 + x, y0 + y, white);
            }
        }
        tex.Apply();
        return tex;
    }

    private static int Find(char c)
    {
        for (int i = 0; i * 36 < Glyphs.Length; i++) if (Glyphs[i * 36] == c) return i;
        return -1;
    }
}
