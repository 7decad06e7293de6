/*
 * Keeps a float RGB picture that starts as one flat background colour and blends UI batches into
 * it. Draw splits each quad into two calls of Triangle, which scales virtual coordinates to
 * pixels, samples the texture and blends straight into Rgb, so the order of batches, and of Draw
 * calls, decides what lies on top. BrightShare and SavePng only read Rgb, so they come after the
 * drawing. SavePng goes through WritePng, which builds the PNG by hand with Chunk and BigEndian.
 */
using System.IO.Compression;
using Velorun.Engine.Rendering;
using Velorun.Engine.UI;

namespace Velorun.Tests.UI;

/// <summary>
/// Draws a UI draw list on the CPU, the way the backend does on the GPU (textured quads, vertex colour times texel,
/// alpha blending, scissor clip), so tests can look at what the UI shows without a window. Writes PNG files.
/// </summary>
public sealed class DrawListRasterizer
{
    public int Width { get; }
    public int Height { get; }
    /// <summary>
    /// Row by row from the top, three floats a pixel: pixel (x, y) starts at (y * Width + x) * 3.
    /// </summary>
    public float[] Rgb { get; }

    public DrawListRasterizer(int width = 1280, int height = 720, float r = 0.16f, float g = 0.24f, float b = 0.35f)
    {
        Width = width; Height = height;
        Rgb = new float[width * height * 3];
        for (int i = 0; i < width * height; i++) { Rgb[i * 3] = r; Rgb[i * 3 + 1] = g; Rgb[i * 3 + 2] = b; }
    }

    public void Draw(UIDrawList list)
    {
        var v = list.Vertices;
        foreach (var batch in list.Batches)
        {
            // A texture that is null or no Texture2D gives null here, and the quad is then drawn
            // in its vertex colours alone.
            var tex = batch.Texture as Texture2D;
            for (int q = batch.FirstVertex; q < batch.FirstVertex + batch.VertexCount; q += 4)
            {
                // The shared diagonal belongs to the first triangle only, as on the GPU.
                Triangle(tex, v[q], v[q + 1], v[q + 2], batch, false);
                Triangle(tex, v[q], v[q + 2], v[q + 3], batch, true);
            }
        }
    }

    private void Triangle(Texture2D? tex, UIVertex a, UIVertex b, UIVertex c, UIBatch batch, bool openFirstEdge)
    {
        float sx = Width / UIDrawList.VirtualWidth, sy = Height / UIDrawList.VirtualHeight;
        float ax = a.X * sx, ay = a.Y * sy, bx = b.X * sx, by = b.Y * sy, cx = c.X * sx, cy = c.Y * sy;
        // Twice the signed area. The weights below are divided by it with its sign, so both
        // windings are filled; a triangle of almost no area is left out before that division.
        float area = (bx - ax) * (cy - ay) - (by - ay) * (cx - ax);
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(ax, MathF.Min(bx, cx)))), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(ax, MathF.Max(bx, cx))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(ay, MathF.Min(by, cy)))), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(ay, MathF.Max(by, cy))));
        // A clip width of zero or less means no scissor.
        bool clip = batch.ClipW > 0;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                if (clip && (px < batch.ClipX * sx || py < batch.ClipY * sy || px > (batch.ClipX + batch.ClipW) * sx || py > (batch.ClipY + batch.ClipH) * sy)) continue;
                // The weights of a, b and c at the pixel's centre: each is 1 at its own corner, 0
                // on the opposite edge and negative beyond it.
                float w0 = ((bx - px) * (cy - py) - (by - py) * (cx - px)) / area;
                float w1 = ((cx - px) * (ay - py) - (cy - py) * (ax - px)) / area;
                float w2 = 1f - w0 - w1;
                if (w0 < -1e-4f || w1 < -1e-4f || w2 < -1e-4f) continue;
                // w2 is zero on the edge from a to b, which for a quad's second triangle is the
                // diagonal. Blending it again at alpha 0.5 would leave 0.25 of the background
                // there instead of 0.5.
                if (openFirstEdge && w2 <= 1e-4f) continue;
                float u = a.U * w0 + b.U * w1 + c.U * w2, vv = a.V * w0 + b.V * w1 + c.V * w2;
                float cr = Ch(a.Rgba, 0) * w0 + Ch(b.Rgba, 0) * w1 + Ch(c.Rgba, 0) * w2;
                float cg = Ch(a.Rgba, 1) * w0 + Ch(b.Rgba, 1) * w1 + Ch(c.Rgba, 1) * w2;
                float cb = Ch(a.Rgba, 2) * w0 + Ch(b.Rgba, 2) * w1 + Ch(c.Rgba, 2) * w2;
                float ca = Ch(a.Rgba, 3) * w0 + Ch(b.Rgba, 3) * w1 + Ch(c.Rgba, 3) * w2;
                if (tex != null)
                {
                    var t = tex.GetPixelBilinear(u * tex.Width / MathF.Max(1, tex.Width - 1) - 0.5f / tex.Width, vv * tex.Height / MathF.Max(1, tex.Height - 1) - 0.5f / tex.Height);
                    cr *= t.r; cg *= t.g; cb *= t.b; ca *= t.a;
                }
                int i = (y * Width + x) * 3;
                Rgb[i] = Rgb[i] * (1 - ca) + cr * ca;
                Rgb[i + 1] = Rgb[i + 1] * (1 - ca) + cg * ca;
                Rgb[i + 2] = Rgb[i + 2] * (1 - ca) + cb * ca;
            }
    }

    private static float Ch(uint rgba, int k) => ((rgba >> (8 * k)) & 255) / 255f;

    /// <summary>Share of pixels in a draw-list rectangle brighter than <paramref name="luma"/>.</summary>
    public float BrightShare(float x, float y, float w, float h, float luma = 0.75f)
    {
        // The rectangle is read as pixel indices, without the scale Triangle applies. Pixels off
        // the picture leave both counts, and a rectangle wholly outside gives 0.
        int n = 0, bright = 0;
        for (int py = (int)y; py < (int)(y + h); py++)
            for (int px = (int)x; px < (int)(x + w); px++)
            {
                if (px < 0 || py < 0 || px >= Width || py >= Height) continue;
                int i = (py * Width + px) * 3;
                n++;
                if (0.299f * Rgb[i] + 0.587f * Rgb[i + 1] + 0.114f * Rgb[i + 2] > luma) bright++;
            }
        return n == 0 ? 0f : bright / (float)n;
    }

    /// <summary>
    /// Writes the picture as a PNG file, whole: to a file of this process first and then renamed over
    /// <paramref name="path"/>, so two test runs at once that save the same picture never meet in one file.
    /// </summary>
    public void SavePng(string path)
    {
        string temp = path + "." + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".tmp";
        WritePng(temp);
        File.Move(temp, path, overwrite: true);
    }

    private void WritePng(string path)
    {
        var raw = new byte[(Width * 3 + 1) * Height];
        for (int y = 0; y < Height; y++)
        {
            // Each row opens with filter type 0 (none), so a row 1280 wide takes 3841 bytes.
            raw[y * (Width * 3 + 1)] = 0;
            for (int x = 0; x < Width * 3; x++) raw[y * (Width * 3 + 1) + 1 + x] = (byte)Math.Clamp((int)(Rgb[y * Width * 3 + x] * 255f + 0.5f), 0, 255);
        }
        using var ms = new MemoryStream();
        // The zlib stream has to be disposed before ms is read, since that writes its last block
        // and checksum.
        using (var z = new ZLibStream(ms, CompressionLevel.Fastest, true)) z.Write(raw);
        using var f = File.Create(path);
        f.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var ihdr = new byte[13];
        BigEndian(ihdr, 0, Width); BigEndian(ihdr, 4, Height);
        // Eight bits a channel, colour type 2 (RGB without alpha); the other header bytes stay 0.
        ihdr[8] = 8; ihdr[9] = 2;
        Chunk(f, "IHDR", ihdr);
        Chunk(f, "IDAT", ms.ToArray());
        Chunk(f, "IEND", Array.Empty<byte>());
    }

    private static void BigEndian(byte[] b, int o, int v) { b[o] = (byte)(v >> 24); b[o + 1] = (byte)(v >> 16); b[o + 2] = (byte)(v >> 8); b[o + 3] = (byte)v; }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        // The length counts the data alone, while the CRC below covers the four type letters too.
        var len = new byte[4]; BigEndian(len, 0, data.Length);
        s.Write(len);
        var td = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) td[i] = (byte)type[i];
        data.CopyTo(td, 4);
        s.Write(td);
        uint crc = 0xFFFFFFFF;
        foreach (var b in td) { crc ^= b; for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1; }
        var c = new byte[4]; BigEndian(c, 0, (int)~crc);
        s.Write(c);
    }
}
