namespace Velorun.Core.Save;

/// <summary>
/// The saved-game scrambler: each UTF-16 unit is XORed with the key, offset by the key's length and written as two
/// alphabet characters (a nibble each, spread over the alphabet by the character's position), so a text of n units
/// becomes 2n characters of the first 64 of <see cref="ScramblerSettings.Alphabet"/>. Not encryption: it only keeps
/// the saved values from being read or edited at a glance.
/// </summary>
public static class XOREncryptionDecryption
{
    /// <summary>The alphabet of the scrambled texts.</summary>
    public const string _b64 = ScramblerSettings.Alphabet;

    /// <summary>
    /// Scrambles <paramref name="data"/> with <paramref name="key"/>; null when a unit's scrambled value does not fit
    /// 8 binary digits (a character outside what the format carries), so no half-scrambled text is ever produced.
    /// </summary>
    public static string? Encode(string data, string key)
    {
        if (data.Length == 0) return "";
        if (!CanEncode(data, key)) return null;
        return string.Create(data.Length * 2, (data, key), static (span, state) =>
        {
            var (text, k) = state;
            for (int i = 0; i < text.Length; i++)
            {
                int v = UnitValue(text[i], k, i);
                int g = 2 * i;
                // Group g carries the high nibble, group g + 1 the low one; (g mod 4) + 4 q picks the character.
                span[g] = _b64[(g & 3) + 4 * (v >> 4)];
                span[g + 1] = _b64[((g + 1) & 3) + 4 * (v & 15)];
            }
        });
    }

    /// <summary>True when every unit of <paramref name="data"/> scrambles to at most 8 binary digits with this key.</summary>
    public static bool CanEncode(string data, string key)
    {
        if (key.Length == 0) return false;
        for (int i = 0; i < data.Length; i++)
            if (UnitValue(data[i], key, i) > ScramblerSettings.MaxUnitValue) return false;
        return true;
    }

    /// <summary>
    /// Unscrambles <paramref name="data"/> with <paramref name="key"/>. Characters outside the alphabet read as zero
    /// digits and an odd last character is ignored, so damaged text decodes to different text, never to an error.
    /// </summary>
    public static string Decode(string data, string key)
    {
        if (key.Length == 0) return "";
        int units = data.Length / 2;
        if (units == 0) return "";
        return string.Create(units, (data, key), static (span, state) =>
        {
            var (text, k) = state;
            for (int i = 0; i < span.Length; i++)
            {
                int g = 2 * i;
                int v = (Nibble(text[g], g) << 4) | Nibble(text[g + 1], g + 1);
                span[i] = (char)(((v - k.Length) ^ k[i % k.Length]) & 0xFFFF);
            }
        });
    }

    /// <summary>The value's binary digits, most significant first, left-padded with "0" to <paramref name="length"/>; below 1 gives zeros.</summary>
    public static string DecToBinary(int value, int length)
    {
        if (value < 1) return new string('0', length);
        string bits = Convert.ToString(value, 2);
        return bits.Length >= length ? bits : new string('0', length - bits.Length) + bits;
    }

    /// <summary>Binary digits read as a base-2 integer.</summary>
    public static int BinToDec(string binary)
    {
        int v = 0;
        for (int i = 0; i < binary.Length; i++) v = (v << 1) | (binary[i] == '1' ? 1 : 0);
        return v;
    }

    /// <summary>The alphabet character at <paramref name="n"/>, or "=" outside the alphabet.</summary>
    public static char GetB64FromN(int n) => n >= 0 && n < _b64.Length ? _b64[n] : '=';

    /// <summary>The character's first index in the alphabet, or -1.</summary>
    public static int GetNFromB64(char c) => _b64.IndexOf(c);

    private static int UnitValue(char c, string key, int i) => key.Length + (c ^ key[i % key.Length]);

    private static int Nibble(char c, int g)
    {
        int q = (GetNFromB64(c) - (g & 3)) / 4;
        // A foreign character gives a negative quotient, which the format reads as zero digits.
        return q < 1 ? 0 : q & 15;
    }
}
