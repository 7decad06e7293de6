using System.IO.MemoryMappedFiles;
using HarfBuzzSharp;
using StbTrueTypeSharp;

namespace Velorun.Engine.UI;

/// <summary>
/// One face of a font file, open for shaping (HarfBuzz, positions in font units) and rasterising by glyph index
/// (stb_truetype, which reaches a face inside a .ttc through its font offset). The file is mapped into memory once,
/// read-only, and shared by both: only the pages of the tables and glyphs a face actually reads are ever loaded, so a
/// large collection (the CJK .ttc holds every CJK variant) costs what its used face touches. Faces live as long as
/// the process.
/// </summary>
internal sealed unsafe class FontFace
{
    private static readonly Dictionary<string, MappedFile> files = new();
    private readonly byte* data;
    private readonly StbTrueType.stbtt_fontinfo info;
    private readonly Blob blob;
    private readonly Face face;

    public int Id { get; }
    public string Path { get; }
    public string Family { get; }
    public bool Bold { get; }
    public Font HbFont { get; }
    public int UnitsPerEm { get; }

    /// <summary>Ascent and descent (positive, downwards) in font units.</summary>
    public int Ascent { get; }
    public int Descent { get; }

    /// <summary>True when the face has a "tnum" (tabular figures) feature; shaping asks for it on every run.</summary>
    public bool HasTabularFigures { get; }

    private FontFace(int id, string path, string family, bool bold, MappedFile file, int index)
    {
        Id = id; Path = path; Family = family; Bold = bold;
        data = file.Data;
        int offset = StbTrueType.stbtt_GetFontOffsetForIndex(data, index);
        if (offset < 0) throw new InvalidDataException("no face " + index + " in " + path);
        info = new StbTrueType.stbtt_fontinfo();
        if (StbTrueType.stbtt_InitFont(info, data, offset) == 0) throw new InvalidDataException("stb_truetype cannot read " + path);
        blob = new Blob((IntPtr)data, file.Length, MemoryMode.ReadOnly);
        face = new Face(blob, index);
        UnitsPerEm = face.UnitsPerEm > 0 ? face.UnitsPerEm : 1000;
        HbFont = new Font(face);
        HbFont.SetFunctionsOpenType();
        HbFont.SetScale(UnitsPerEm, UnitsPerEm);
        int asc, desc, gap;
        StbTrueType.stbtt_GetFontVMetrics(info, &asc, &desc, &gap);
        Ascent = asc; Descent = -desc;
        HasTabularFigures = HasFeature("tnum");
    }

    /// <summary>Opens a face; null (logged by the caller) when the file cannot be read.</summary>
    public static FontFace? Open(int id, string path, int index, string family, bool bold, out string? error)
    {
        error = null;
        try
        {
            // Faces of one collection (the CJK .ttc holds all four CJK variants) share the file's mapping.
            if (!files.TryGetValue(path, out var file)) files[path] = file = MappedFile.Open(path);
            return new FontFace(id, path, family, bold, file, index);
        }
        catch (Exception e)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Glyph index of a code point, 0 when the face lacks it.</summary>
    public int GlyphIndex(int codepoint) => StbTrueType.stbtt_FindGlyphIndex(info, codepoint);

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Scale from font units to pixels for an em of <paramref name="pixelSize"/> pixels.</summary>
    public float ScaleForEm(float pixelSize) => pixelSize / UnitsPerEm;

    /// <summary>
    /// Rasterises one glyph at an em of <paramref name="pixelSize"/> pixels into <paramref name="buffer"/>
    /// (one byte of coverage per pixel); returns the box relative to the pen (x0, y0 top-left, y down).
    /// </summary>
    public bool Rasterize(int glyph, float pixelSize, ref byte[] buffer, out int x0, out int y0, out int w, out int h)
    {
        float scale = stbScale(pixelSize);
        int ix0, iy0, ix1, iy1;
        StbTrueType.stbtt_GetGlyphBitmapBox(info, glyph, scale, scale, &ix0, &iy0, &ix1, &iy1);
        x0 = ix0; y0 = iy0; w = ix1 - ix0; h = iy1 - iy0;
        if (w <= 0 || h <= 0) return false;
        if (buffer.Length < w * h) buffer = new byte[Math.Max(w * h, buffer.Length * 2)];
        Array.Clear(buffer, 0, w * h);
        fixed (byte* p = buffer) StbTrueType.stbtt_MakeGlyphBitmap(info, p, w, h, w, scale, scale, glyph);
        return true;
    }

    private float stbScale(float pixelSize) => StbTrueType.stbtt_ScaleForMappingEmToPixels(info, pixelSize);

    private bool HasFeature(string tag)
    {
        try
        {
            // GSUB feature list: count at FeatureList offset, then 6-byte records starting with the tag.
            using var gsub = face.ReferenceTable(Tag.Parse("GSUB"));
            var span = gsub.AsSpan();
            if (span.Length < 10) return false;
            int featureList = (span[6] << 8) | span[7];
            if (featureList + 2 > span.Length) return false;
            int count = (span[featureList] << 8) | span[featureList + 1];
            for (int i = 0; i < count; i++)
            {
                int r = featureList + 2 + i * 6;
                if (r + 4 > span.Length) break;
                if (span[r] == tag[0] && span[r + 1] == tag[1] && span[r + 2] == tag[2] && span[r + 3] == tag[3]) return true;
            }
        }
        catch (Exception) { }
        return false;
    }

    /// <summary>A font file mapped read-only for the life of the process.</summary>
    private sealed class MappedFile
    {
        private readonly MemoryMappedFile map;
        private readonly MemoryMappedViewAccessor view;

        private MappedFile(MemoryMappedFile map, MemoryMappedViewAccessor view, byte* data, int length)
        {
            this.map = map;
            this.view = view;
            Data = data;
            Length = length;
        }

        public byte* Data { get; }
        public int Length { get; }

        public static MappedFile Open(string path)
        {
            long length = new FileInfo(path).Length;
            if (length <= 0 || length > int.MaxValue) throw new InvalidDataException("a font file of " + length + " bytes");
            var map = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            var view = map.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
            byte* p = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref p);
            return new MappedFile(map, view, p + view.PointerOffset, (int)length);
        }
    }
}
