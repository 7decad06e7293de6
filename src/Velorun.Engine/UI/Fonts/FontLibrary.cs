using System.Globalization;
using System.Numerics;
using Velorun.Engine.Rendering;

namespace Velorun.Engine.UI;

/// <summary>
/// The fonts of the machine as the UI uses them: one sans face per script (regular and bold) found through
/// fontconfig, chained so that every character is drawn by the first face that has it, starting with the face of the
/// current language's script. Glyphs are baked on demand into atlas pages. A missing font or glyph is logged once and
/// never stops the game: such text is measured with an estimate and drawn with the font's empty-glyph box.
/// </summary>
[SurvivesReset("the font cache: the machine's faces and the glyphs baked from them, the same for every start")]
public static partial class FontLibrary
{
    private static readonly Dictionary<(FontScript, bool), FontFace?> faces = new();
    private static readonly Dictionary<string, FontFace> byFile = new();
    private static readonly Dictionary<(FontScript, bool), FaceChain> chains = new();
    private static readonly HashSet<int> missingGlyphs = new();
    private static readonly HashSet<string> missingFonts = new();
    private static float renderScale;
    private static int nextFaceId = 1;

    internal static readonly GlyphAtlas Atlas = new();

    /// <summary>
    /// Glyph pixels per UI unit, fixed at the first use from the window height (1 at 720 p, up to 2), so text stays
    /// sharp on larger windows without re-baking when the window changes.
    /// </summary>
    public static float RenderScale
    {
        get
        {
            if (renderScale <= 0f) renderScale = Math.Clamp(MathF.Round(Screen.height / UIDrawList.VirtualHeight * 4f) / 4f, 1f, 2f);
            return renderScale;
        }
        set => renderScale = Math.Clamp(value, 0.5f, 4f);
    }

    /// <summary>Glyph pages baked so far (the renderer uploads them like any texture).</summary>
    public static IReadOnlyList<Texture2D> AtlasPages => Atlas.Pages;

    /// <summary>The script whose face heads the chain for a language name (one of the Language names).</summary>
    public static FontScript ScriptOf(string language) => language switch
    {
        "Russian" => FontScript.Cyrillic,
        "Hindi" => FontScript.Devanagari,
        "Chinese" => FontScript.Chinese,
        "Japanese" => FontScript.Japanese,
        "Korean" => FontScript.Korean,
        _ => FontScript.Latin,
    };

    /// <summary>The file the face of a script comes from, or null when the machine has none.</summary>
    public static string? FontFileFor(FontScript script, bool bold = false) => Face(script, bold)?.Path;

    internal static FontFace? Face(FontScript script, bool bold)
    {
        if (faces.TryGetValue((script, bold), out var f)) return f;
        FontFace? face = null;
        var entry = FontConfig.Pick(script, bold);
        if (entry == null && bold) face = Face(script, false); // no bold cut: the regular one stands in
        else if (entry != null)
        {
            var e = entry.Value;
            string key = e.File + "#" + e.Index;
            if (!byFile.TryGetValue(key, out face))
            {
                face = FontFace.Open(nextFaceId++, e.File, e.Index, e.Family, bold, out var error);
                StartupTrace.Mark("font opened");
                if (face != null) byFile[key] = face;
                else LogFontOnce(script + (bold ? " bold" : ""), "cannot read " + e.File + ": " + error);
            }
        }
        else LogFontOnce(script.ToString(), "no font covers " + FontConfig.LangCode(script));
        faces[(script, bold)] = face;
        return face;
    }

    private static void LogFontOnce(string what, string message)
    {
        if (missingFonts.Add(what)) Log.Warning("Fonts: " + what + ": " + message);
    }

    /// <summary>The faces tried in order for text whose language has the given script.</summary>
    internal static FaceChain Chain(FontScript primary, bool bold)
    {
        if (chains.TryGetValue((primary, bold), out var c)) return c;
        var order = new List<FontScript> { primary };
        foreach (var s in ChainOrder(primary)) if (!order.Contains(s)) order.Add(s);
        c = new FaceChain(order.ToArray(), bold);
        chains[(primary, bold)] = c;
        return c;
    }

    private static FontScript[] ChainOrder(FontScript primary) => primary switch
    {
        FontScript.Japanese => new[] { FontScript.Latin, FontScript.Cyrillic, FontScript.Devanagari, FontScript.Chinese, FontScript.Korean },
        FontScript.Korean => new[] { FontScript.Latin, FontScript.Cyrillic, FontScript.Devanagari, FontScript.Chinese, FontScript.Japanese },
        _ => new[] { FontScript.Latin, FontScript.Cyrillic, FontScript.Devanagari, FontScript.Chinese, FontScript.Japanese, FontScript.Korean },
    };

    /// <summary>
    /// A fallback chain. Faces further down are opened only when a character needs them, so a Latin screen never
    /// reads the large CJK collections.
    /// </summary>
    internal sealed class FaceChain
    {
        private readonly FontScript[] scripts;
        private readonly bool bold;
        private readonly List<FontFace> opened = new();
        private int next;

        public FaceChain(FontScript[] scripts, bool bold)
        {
            this.scripts = scripts;
            this.bold = bold;
        }

        /// <summary>The first face (the reference for line metrics), or null when the machine has no font at all.</summary>
        public FontFace? Primary
        {
            get
            {
                while (opened.Count == 0 && next < scripts.Length) OpenNext();
                return opened.Count > 0 ? opened[0] : null;
            }
        }

        private void OpenNext()
        {
            var f = Face(scripts[next++], bold);
            if (f != null && !opened.Contains(f)) opened.Add(f);
        }

        /// <summary>The face that draws a code point: the first that has it (logged once when none has).</summary>
        public FontFace? Pick(int codepoint)
        {
            for (int i = 0; ; i++)
            {
                while (i >= opened.Count && next < scripts.Length) OpenNext();
                if (i >= opened.Count) break;
                if (opened[i].HasGlyph(codepoint)) return opened[i];
            }
            if (codepoint > 32 && missingGlyphs.Add(codepoint))
                Log.Warning("Fonts: no font has a glyph for U+" + codepoint.ToString("X4", CultureInfo.InvariantCulture));
            return Primary;
        }
    }

    /// <summary>Bakes the glyphs of a text ahead of its first showing (the language table does this for its texts).</summary>
    public static void Prewarm(string text, int fontSize, bool bold = false)
    {
        var mesh = new TextMesh2D();
        TextLayout.Layout(mesh, text, fontSize, bold ? UIFont.Bold : UIFont.Regular, 0f, 0f, 0f, 0f, TextAlign.Left, false);
    }

    /// <summary>Size in UI units that a one-line text takes at a font size.</summary>
    public static Vector2 Measure(string text, int fontSize, bool bold = false)
    {
        var mesh = new TextMesh2D();
        TextLayout.Layout(mesh, text, fontSize, bold ? UIFont.Bold : UIFont.Regular, 0f, 0f, 0f, 0f, TextAlign.Left, false);
        return new Vector2(mesh.Width, mesh.Height);
    }

    /// <summary>Uploads newly baked glyphs; called once per UI frame.</summary>
    internal static void ApplyAtlas() => Atlas.Apply();
}
