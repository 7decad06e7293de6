/*
 * Decodes a PNG into plain RGB bytes so that tests can look up pixels by coordinate. Load walks
 * the chunks, takes size and format from the header, gathers the compressed data, inflates it and
 * undoes the row filters one row at a time. The private constructor then receives the finished
 * pixels, which the indexer reads. Formats outside the supported set raise InvalidDataException.
 */
using System.IO.Compression;

namespace Velorun.Tests.Window;

/// <summary>A minimal PNG reader for test screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    public int Width { get; }
    public int Height { get; }
    /// <summary>
    /// Three bytes per pixel, row by row from the top; alpha is dropped while loading.
    /// </summary>
    private readonly byte[] rgb;

    private PngImage(int w, int h, byte[] rgb)
    {
        Width = w; Height = h; this.rgb = rgb;
    }

    /// <summary>
    /// Coordinates outside the image are clamped to the nearest edge pixel, so x = -5 reads column
    /// 0.
    /// </summary>
    public (int R, int G, int B) this[int x, int y]
    {
        get
        {
            x = Math.Clamp(x, 0, Width - 1);
            y = Math.Clamp(y, 0, Height - 1);
            int i = (y * Width + x) * 3;
            return (rgb[i], rgb[i + 1], rgb[i + 2]);
        }
    }

    public static PngImage Load(string path)
    {
        var data = File.ReadAllBytes(path);
        byte[] signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
        if (!data.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG");
        int pos = 8, width = 0, height = 0, channels = 0;
        // Image data may be split over several chunks at any byte, so the pieces are joined here
        // and inflated as one stream.
        using var idat = new MemoryStream();
        while (pos + 8 <= data.Length)
        {
            int len = ReadInt(data, pos);
            string type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            int body = pos + 8;
            if (type == "IHDR")
            {
                width = ReadInt(data, body);
                height = ReadInt(data, body + 4);
                int depth = data[body + 8], colour = data[body + 9], interlace = data[body + 12];
                if (depth != 8 || interlace != 0 || (colour != 2 && colour != 6))
                    throw new InvalidDataException("unsupported PNG: depth " + depth + ", colour type " + colour + ", interlace " + interlace);
                channels = colour == 6 ? 4 : 3;
            }
            else if (type == "IDAT") idat.Write(data, body, len);
            else if (type == "IEND") break;
            // Steps over the body and the four-byte checksum. A header chunk at 8 with a 13 byte
            // body starts its body at 16, so the next chunk is at 33.
            pos = body + len + 4;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var src = raw.ToArray();
        int stride = width * channels;
        // Holds the unfiltered row above, and starts as zeros because the first row has none. The
        // two buffers swap after each row.
        var prev = new byte[stride];
        var line = new byte[stride];
        var rgb = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
        {
            // Each row is preceded by one filter byte, hence the + 1. With a stride of 16, row 2
            // begins at 34.
            int off = y * (stride + 1);
            byte filter = src[off];
            for (int i = 0; i < stride; i++)
            {
                // The neighbours are the same channel one pixel to the left, above, and
                // above-left; those beyond the left edge count as 0.
                int a = i >= channels ? line[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                int x = src[off + 1 + i];
                // The cast keeps the low eight bits, as filters work modulo 256: 250 + 10 gives 4.
                line[i] = (byte)(filter switch
                {
                    0 => x,
                    1 => x + a,
                    2 => x + b,
                    3 => x + ((a + b) >> 1),
                    4 => x + Paeth(a, b, c),
                    _ => throw new InvalidDataException("bad PNG filter " + filter),
                });
            }
            for (int px = 0; px < width; px++)
            {
                rgb[(y * width + px) * 3] = line[px * channels];
                rgb[(y * width + px) * 3 + 1] = line[px * channels + 1];
                rgb[(y * width + px) * 3 + 2] = line[px * channels + 2];
            }
            (prev, line) = (line, prev);
        }
        return new PngImage(width, height, rgb);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and
        // 12 the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// PNG integers are big-endian: bytes 0, 0, 1, 0 give 256.
    /// </summary>
    private static int ReadInt(byte[] d, int i) => (d[i] << 24) | (d[i + 1] << 16) | (d[i + 2] << 8) | d[i + 3];
}
