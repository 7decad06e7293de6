using System.Globalization;
using System.Numerics;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Velorun.Engine.UI;

/// <summary>
/// Turns a text into glyph quads: paragraphs split at line feeds, runs split by the face that has each character,
/// each run shaped by HarfBuzz (so Devanagari vowel signs reorder and conjuncts form; tabular figures where the face
/// has them), lines broken at spaces or between CJK characters when a width is given, glyphs baked on demand.
/// Runs on the main thread with reused buffers; it only runs when a label's text or layout changes.
/// </summary>
internal static class TextLayout
{
    /// <summary>
    /// One glyph after shaping, in the order the pen meets it.
    /// </summary>
    private struct Shaped
    {
        /// <summary>
        /// Null for estimated glyphs, which take up width but are not drawn.
        /// </summary>
        public FontFace Face;
        public int Glyph;
        /// <summary>
        /// Index in the whole text of the UTF-16 unit the glyph came from.
        /// </summary>
        public int Cluster;
        public float Advance, OffX, OffY; // UI units
        /// <summary>
        /// Space marks a glyph that is not drawn and allows a break after it; BreakBefore allows a
        /// line to start at this glyph.
        /// </summary>
        public bool Space, BreakBefore;
    }

    private static readonly Buffer buffer = new();
    private static readonly Feature[] features = { new(Tag.Parse("tnum")), new(Tag.Parse("kern")) };
    private static Shaped[] shaped = new Shaped[256];
    private static int shapedCount;

    private static readonly List<int> lineStarts = new(8);
    private static readonly List<int> lineEnds = new(8);
    private static readonly List<bool> dotted = new(8);

    /// <summary>Ellipsis put at the end of a cut text; three full stops where no face has the ellipsis character.</summary>
    private const string Ellipsis = "\u2026", EllipsisFallback = "...";

    // The metrics of the text last prepared: the reference face's line, the glyph pixel size and the printed width.
    private static float ascent, lineHeight, pxToUnits, blockWidth;
    private static int pixelSize;

    // A fresh process starts with no layout in progress and no text prepared.
    static TextLayout() => StaticState.Register(() =>
    {
        shapedCount = pixelSize = 0;
        ascent = lineHeight = pxToUnits = blockWidth = 0f;
    });

    /// <summary>
    /// Lays out <paramref name="text"/>; maxWidth 0 = no wrapping, maxHeight 0 = no line limit. A word wider than the
    /// line is broken inside, unless <paramref name="ellipsis"/> cuts instead: then words stay whole, a line wider
    /// than the width ends in an ellipsis within it, and so does the last line shown when the height cuts the text.
    /// </summary>
    public static void Layout(TextMesh2D mesh, string text, int fontSize, UIFont font, float maxWidth, float maxHeight,
        float spacingX, float spacingY, TextAlign align, bool wrap, bool ellipsis = false)
    {
        mesh.Clear();
        if (fontSize <= 0) return;
        text ??= "";
        bool cutting = ellipsis && maxWidth > 0;
        var chain = Prepare(text, fontSize, font, wrap && maxWidth > 0 ? maxWidth : float.MaxValue, spacingX, spacingY, !cutting);

        int lines = lineStarts.Count;
        if (maxHeight > 0 && lineHeight > 0)
        {
            int fit = Math.Max(1, (int)((maxHeight + spacingY + 0.01f) / lineHeight));
            if (fit < lines) { lines = fit; mesh.Truncated = true; }
        }
        dotted.Clear();
        int dotsStart = 0, dotsEnd = 0;
        float dots = 0f;
        for (int l = 0; l < lines; l++)
        {
            int s = lineStarts[l], e = lineEnds[l];
            bool cut = cutting && (LineWidth(s, e) > maxWidth + 0.01f || (l == lines - 1 && mesh.Truncated));
            if (cut)
            {
                if (dotsEnd == 0)
                {
                    (dotsStart, dotsEnd) = ShapeEllipsis(chain, fontSize, spacingX);
                    dots = LineWidth(dotsStart, dotsEnd);
                }
                while (e > s && (shaped[e - 1].Space || LineWidth(s, e) + dots > maxWidth)) e--;
                lineEnds[l] = e;
                mesh.Truncated = true;
            }
            dotted.Add(cut);
        }
        // The width of what is shown: lines cut below the height or shortened for the ellipsis no longer count.
        float shownWidth = 0f;
        for (int l = 0; l < lines; l++)
            shownWidth = MathF.Max(shownWidth, LineWidth(lineStarts[l], lineEnds[l]) + (dotted[l] ? dots : 0f));

        // Shaping grows the buffer for long texts, so it is read only once every glyph is in.
        var allShaped = shaped;
        for (int l = 0; l < lines; l++)
        {
            int s = lineStarts[l], e = lineEnds[l];
            float w = LineWidth(s, e) + (dotted[l] ? dots : 0f);
            float x = align == TextAlign.Center ? (shownWidth - w) * 0.5f : align == TextAlign.Right ? shownWidth - w : 0f;
            float baseline = -(l * lineHeight + ascent);
            x = EmitRun(mesh, allShaped, s, e, x, baseline);
            if (dotted[l]) EmitRun(mesh, allShaped, dotsStart, dotsEnd, x, baseline);
        }
        mesh.Lines = lines;
        mesh.Width = shownWidth;
        mesh.Height = lines > 0 ? lines * lineHeight - spacingY : 0f;
    }

    /// <summary>
    /// The size <paramref name="text"/> takes wrapped at <paramref name="maxWidth"/> (0 = one line per paragraph),
    /// breaking only where a line may break: a word wider than the line sticks out and makes the width larger.
    /// Nothing is baked; a label tries sizes with this before it lays out the one it keeps.
    /// </summary>
    public static Vector2 Measure(string text, int fontSize, UIFont font, float maxWidth, float spacingX, float spacingY)
    {
        if (fontSize <= 0) return Vector2.Zero;
        Prepare(text ?? "", fontSize, font, maxWidth > 0 ? maxWidth : float.MaxValue, spacingX, spacingY, false);
        int lines = lineStarts.Count;
        return new Vector2(blockWidth, lines > 0 ? lines * lineHeight - spacingY : 0f);
    }

    // Shapes every paragraph and breaks it into lines (lineStarts, lineEnds); sets the line metrics and blockWidth.
    private static FontLibrary.FaceChain Prepare(string text, int fontSize, UIFont font, float maxWidth, float spacingX, float spacingY,
        bool breakInside)
    {
        var chain = FontLibrary.Chain(font.script ?? FontLibrary.ScriptOf(Localization.language), font.bold);
        var reference = chain.Primary;
        ascent = reference != null ? reference.Ascent * fontSize / (float)reference.UnitsPerEm : fontSize * 0.9f;
        float descent = reference != null ? reference.Descent * fontSize / (float)reference.UnitsPerEm : fontSize * 0.25f;
        lineHeight = ascent + descent + spacingY;
        pixelSize = Math.Max(4, (int)MathF.Round(fontSize * FontLibrary.RenderScale));
        pxToUnits = fontSize / (float)pixelSize;

        lineStarts.Clear();
        lineEnds.Clear();
        blockWidth = 0f;
        int paraStart = 0;
        BeginShaping();
        while (paraStart <= text.Length)
        {
            int nl = text.IndexOf('\n', paraStart);
            int paraEnd = nl < 0 ? text.Length : nl;
            int first = shapedCount;
            ShapeParagraph(text, paraStart, paraEnd, chain, fontSize, spacingX);
            BreakLines(first, shapedCount, maxWidth, breakInside);
            if (nl < 0) break;
            paraStart = nl + 1;
        }
        return chain;
    }

    // The ellipsis shaped after the text's glyphs, by the first face of the chain that has it.
    private static (int start, int end) ShapeEllipsis(FontLibrary.FaceChain chain, int fontSize, float spacingX)
    {
        int start = shapedCount;
        var face = chain.Pick(0x2026);
        bool has = face != null && face.HasGlyph(0x2026);
        if (!has) face = chain.Pick('.');
        string dots = has ? Ellipsis : EllipsisFallback;
        if (face == null) EstimateRun(dots, 0, dots.Length, fontSize, spacingX);
        else ShapeRun(dots, 0, dots.Length, face, fontSize, spacingX);
        return (start, shapedCount);
    }

    private static float EmitRun(TextMesh2D mesh, Shaped[] glyphs, int s, int e, float x, float baseline)
    {
        for (int i = s; i < e; i++)
        {
            ref var g = ref glyphs[i];
            if (!g.Space && g.Face != null)
            {
                var entry = FontLibrary.Atlas.Get(g.Face, g.Glyph, pixelSize);
                if (entry.Page != null)
                {
                    float left = x + g.OffX + entry.OffsetX * pxToUnits;
                    float top = baseline + g.OffY - entry.OffsetY * pxToUnits;
                    float iw = 1f / entry.Page.Width, ih = 1f / entry.Page.Height;
                    mesh.Add(new GlyphQuad
                    {
                        Page = entry.Page,
                        X0 = left, X1 = left + entry.W * pxToUnits, Y1 = top, Y0 = top - entry.H * pxToUnits,
                        U0 = entry.X * iw, U1 = (entry.X + entry.W) * iw, V0 = entry.Y * ih, V1 = (entry.Y + entry.H) * ih,
                    });
                }
            }
            x += g.Advance;
        }
        return x;
    }

    private static Shaped[] BeginShaping()
    {
        shapedCount = 0;
        return shaped;
    }

    private static float LineWidth(int s, int e)
    {
        // Trailing spaces do not count towards the printed width.
        while (e > s && shaped[e - 1].Space) e--;
        float w = 0f;
        for (int i = s; i < e; i++) w += shaped[i].Advance;
        return w;
    }

    private static void BreakLines(int first, int end, float maxWidth, bool breakInside)
    {
        int lineStart = first, lastBreak = -1, i = first;
        float x = 0f;
        while (i < end)
        {
            ref var g = ref shaped[i];
            if (g.BreakBefore && i > lineStart) lastBreak = i;
            if (!g.Space && x + g.Advance > maxWidth && i > lineStart)
            {
                // Break at the last opportunity, or inside the word when it alone is wider than the line (when
                // allowed: measuring for a fit lets the word stick out, so the text is tried smaller instead).
                int cut = lastBreak > lineStart ? lastBreak : breakInside ? i : -1;
                if (cut < 0)
                {
                    x += g.Advance;
                    if (g.Space) lastBreak = i + 1;
                    i++;
                    continue;
                }
                lineStarts.Add(lineStart); lineEnds.Add(cut);
                blockWidth = MathF.Max(blockWidth, LineWidth(lineStart, cut));
                lineStart = cut;
                while (lineStart < end && shaped[lineStart].Space) lineStart++;
                i = lineStart;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            x += g.Advance;
            if (g.Space) lastBreak = i + 1;
            i++;
        }
        lineStarts.Add(lineStart); lineEnds.Add(end);
        blockWidth = MathF.Max(blockWidth, LineWidth(lineStart, end));
    }

    private static void ShapeParagraph(string text, int start, int end, FontLibrary.FaceChain chain, int fontSize, float spacingX)
    {
        int i = start;
        while (i < end)
        {
            int cp = CodePoint(text, i, out int len);
            var face = chain.Pick(cp);
            int runStart = i;
            i += len;
            while (i < end)
            {
                int c2 = CodePoint(text, i, out int l2);
                // A sticking character stays if this face has it, even when the chain would pick
                // another: a digit after a Chinese character keeps the Chinese face. Others stay
                // only if the chain picks the same face.
                if (!Sticks(c2) || !(face?.HasGlyph(c2) ?? false))
                {
                    var f2 = chain.Pick(c2);
                    if (f2 != face) break;
                }
                i += l2;
            }
            // Pick falls back to the primary face, so null means that the chain has no font at
            // all.
            if (face == null) EstimateRun(text, runStart, i, fontSize, spacingX);
            else ShapeRun(text, runStart, i, face, fontSize, spacingX);
        }
    }

    // Spaces, joiners, marks and common punctuation stay in the run they follow, so a run is not cut inside a syllable.
    private static bool Sticks(int cp)
    {
        if (cp == ' ' || cp == 0x200C || cp == 0x200D || cp == 0xA0) return true;
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        return cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark
            or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.OtherPunctuation or UnicodeCategory.DashPunctuation;
    }

    private static int CodePoint(string s, int i, out int len)
    {
        // An unpaired surrogate is returned as it is with length 1, so callers still move forward.
        if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { len = 2; return char.ConvertToUtf32(s[i], s[i + 1]); }
        len = 1;
        return s[i];
    }

    private static bool IsCjk(int cp) =>
        (cp >= 0x3040 && cp <= 0x30FF) || (cp >= 0x3400 && cp <= 0x9FFF) || (cp >= 0xAC00 && cp <= 0xD7AF)
        || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFF00 && cp <= 0xFFEF) || (cp >= 0x3000 && cp <= 0x303F);

    /// <summary>
    /// Growing replaces the array, so a reference into the old one must not be kept across a call.
    /// </summary>
    private static void Push(in Shaped s)
    {
        if (shapedCount == shaped.Length) Array.Resize(ref shaped, shaped.Length * 2);
        shaped[shapedCount++] = s;
    }

    private static void ShapeRun(string text, int start, int end, FontFace face, int fontSize, float spacingX)
    {
        buffer.ClearContents();
        // Passing the whole text with a range makes clusters index into text, which the loop below
        // relies on.
        buffer.AddUtf16(text, start, end - start);
        buffer.GuessSegmentProperties();
        // Set after the guess so that it wins; the pen only moves rightwards through the glyphs.
        buffer.Direction = Direction.LeftToRight;
        face.HbFont.Shape(buffer, features);
        var infos = buffer.GetGlyphInfoSpan();
        var pos = buffer.GetGlyphPositionSpan();
        // HbFont is scaled to UnitsPerEm, so positions are font units: 600 of 1000 at size 20 is
        // 12 UI units.
        float k = fontSize / (float)face.UnitsPerEm;
        int lastCluster = -1;
        for (int g = 0; g < infos.Length; g++)
        {
            int cluster = (int)infos[g].Cluster;
            char ch = cluster < text.Length ? text[cluster] : ' ';
            // Glyphs of one cluster, such as a base and its mark, get letter spacing once and are
            // not offered a break between them.
            bool newCluster = cluster != lastCluster;
            lastCluster = cluster;
            int cp = cluster < text.Length ? CodePoint(text, cluster, out _) : ' ';
            // After shaping, HarfBuzz's Codepoint field holds the glyph index, not the character.
            Push(new Shaped
            {
                Face = face,
                Glyph = (int)infos[g].Codepoint,
                Cluster = cluster,
                Advance = pos[g].XAdvance * k + (newCluster ? spacingX : 0f),
                OffX = pos[g].XOffset * k,
                OffY = pos[g].YOffset * k,
                Space = ch == ' ' || ch == '\t',
                BreakBefore = newCluster && IsCjk(cp),
            });
        }
    }

    // No font at all: an estimate keeps layouts sane (half an em per character).
    private static void EstimateRun(string text, int start, int end, int fontSize, float spacingX)
    {
        // Counts UTF-16 units, so a surrogate pair is one em wide.
        for (int i = start; i < end; i++)
            Push(new Shaped { Cluster = i, Advance = fontSize * 0.5f + spacingX, Space = text[i] == ' ', BreakBefore = IsCjk(text[i]) });
    }
}
