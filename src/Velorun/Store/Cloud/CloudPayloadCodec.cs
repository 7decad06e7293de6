using System.Buffers.Binary;
using System.Text;

namespace Velorun.Store.Cloud;

/// <summary>
/// The cloud payload's text form: a table of text keys and text values serialised as one binary object, then
/// Base64. The binary object is the four bytes "VRCP", a format version byte, the pair count, then each key and
/// value as a length-prefixed UTF-8 text (counts and lengths are 32-bit little-endian). Decoding accepts exactly that
/// and nothing else: a foreign or damaged text is an error with a reason, never a partial table.
/// </summary>
public static class CloudPayloadCodec
{
    public const byte FormatVersion = 1;

    /// <summary>Longest payload text accepted; a real one is a few kilobytes.</summary>
    public const int MaxTextLength = 1 << 20;

    private static readonly byte[] magic = { (byte)'V', (byte)'R', (byte)'C', (byte)'P' };
    private static readonly UTF8Encoding strictUtf8 = new(false, true);

    public static string Encode(IReadOnlyList<KeyValuePair<string, string>> table)
    {
        int size = magic.Length + 1 + 4;
        for (int i = 0; i < table.Count; i++)
            size += 8 + strictUtf8.GetByteCount(table[i].Key) + strictUtf8.GetByteCount(table[i].Value);
        var bytes = new byte[size];
        magic.CopyTo(bytes, 0);
        bytes[magic.Length] = FormatVersion;
        int at = magic.Length + 1;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), table.Count);
        at += 4;
        for (int i = 0; i < table.Count; i++)
        {
            at = WriteText(bytes, at, table[i].Key);
            at = WriteText(bytes, at, table[i].Value);
        }
        return Convert.ToBase64String(bytes);
    }

    /// <summary>The table of a payload text; false with the reason when the text is not one this codec wrote.</summary>
    public static bool TryDecode(string? text, out Dictionary<string, string> table, out string error)
    {
        table = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(text)) return Fail("the payload is empty", out error);
        if (text.Length > MaxTextLength) return Fail("the payload is " + text.Length + " characters, more than " + MaxTextLength, out error);
        byte[] bytes;
        try { bytes = Convert.FromBase64String(text); }
        catch (FormatException) { return Fail("the payload is not Base64 text", out error); }

        int header = magic.Length + 1 + 4;
        if (bytes.Length < header || !bytes.AsSpan(0, magic.Length).SequenceEqual(magic)) return Fail("the payload is not a saved table", out error);
        if (bytes[magic.Length] != FormatVersion) return Fail("the payload's format " + bytes[magic.Length] + " is not known", out error);
        int count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(magic.Length + 1));
        // Each pair takes at least its two lengths, so a count beyond that is damage, found before any allocation.
        if (count < 0 || count > (bytes.Length - header) / 8) return Fail("the payload claims " + count + " entries", out error);
        int at = header;
        for (int i = 0; i < count; i++)
        {
            if (!ReadText(bytes, ref at, out string key, out error)) return false;
            if (!ReadText(bytes, ref at, out string value, out error)) return false;
            if (!table.TryAdd(key, value)) return Fail("the key \"" + key + "\" is there twice", out error);
        }
        if (at != bytes.Length) return Fail("the payload has " + (bytes.Length - at) + " bytes after its table", out error);
        error = "";
        return true;
    }

    private static int WriteText(byte[] bytes, int at, string text)
    {
        int n = strictUtf8.GetBytes(text, 0, text.Length, bytes, at + 4);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), n);
        return at + 4 + n;
    }

    private static bool ReadText(byte[] bytes, ref int at, out string text, out string error)
    {
        text = "";
        if (bytes.Length - at < 4) return Fail("the payload ends inside an entry", out error);
        int n = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
        at += 4;
        if (n < 0 || n > bytes.Length - at) return Fail("an entry claims " + n + " bytes", out error);
        try { text = strictUtf8.GetString(bytes, at, n); }
        catch (DecoderFallbackException) { return Fail("an entry is not UTF-8 text", out error); }
        at += n;
        error = "";
        return true;
    }

    private static bool Fail(string reason, out string error)
    {
        error = reason;
        return false;
    }
}
