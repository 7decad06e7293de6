using System.Diagnostics;

namespace Velorun.Engine.UI;

/// <summary>
/// Finds font files through fontconfig by coverage (<c>fc-list :lang=xx</c>; <c>fc-match</c> answers a Latin-only
/// font for Chinese here) and picks one sans family per script, regular and bold.
/// </summary>
[SurvivesReset("the font cache: what fontconfig answers does not change while the process runs")]
internal static class FontConfig
{
    /// <summary>
    /// Index is the face's position inside a collection file; Weight is on fontconfig's scale,
    /// where 80 is regular and 200 is bold.
    /// </summary>
    internal readonly record struct Entry(string File, string Family, string Style, int Index, int Weight);

    private static readonly Dictionary<string, List<Entry>> byLang = new();
    private static bool fcMissingLogged;
    private static BackgroundJob<Listing>? listing;

    /// <summary>
    /// ScanFolders switches on these same strings, so a code changed here must change there too.
    /// </summary>
    internal static string LangCode(FontScript s) => s switch
    {
        FontScript.Latin => "en",
        FontScript.Cyrillic => "ru",
        FontScript.Devanagari => "hi",
        FontScript.Chinese => "zh-cn",
        FontScript.Japanese => "ja",
        _ => "ko",
    };

    // Families that read best for each script on a Debian desktop with the Noto and DejaVu packages.
    private static string[] Preferred(FontScript s) => s switch
    {
        FontScript.Latin or FontScript.Cyrillic => new[] { "Noto Sans", "DejaVu Sans", "Liberation Sans", "Nimbus Sans" },
        FontScript.Devanagari => new[] { "Noto Sans Devanagari", "Lohit Devanagari", "FreeSans" },
        FontScript.Chinese => new[] { "Noto Sans CJK SC", "WenQuanYi Zen Hei", "Droid Sans Fallback" },
        FontScript.Japanese => new[] { "Noto Sans CJK JP", "IPAGothic", "Droid Sans Fallback" },
        _ => new[] { "Noto Sans CJK KR", "NanumGothic", "Droid Sans Fallback" },
    };

    /// <summary>
    /// Asks fontconfig for every script's fonts on the background worker (a process per script, tens of milliseconds
    /// together), so the first text's look-ups find them listed; a look-up before the answers waits for them.
    /// </summary>
    internal static void ListOnWorker()
    {
        if (listing != null || byLang.Count > 0) return;
        listing = new BackgroundJob<Listing>(static () =>
        {
            var all = new Listing();
            foreach (var script in Enum.GetValues<FontScript>())
            {
                string lang = LangCode(script);
                all.Lists[lang] = Query(lang, out var error);
                all.Error ??= error;
            }
            return all;
        });
    }

    internal static List<Entry> List(string lang)
    {
        if (listing != null) TakeListing();
        if (byLang.TryGetValue(lang, out var cached)) return cached;
        StartupTrace.Mark("fc-list asked");
        var list = Query(lang, out var error);
        if (error != null) ReportMissing(error);
        byLang[lang] = list;
        return list;
    }

    private static void TakeListing()
    {
        var all = BackgroundJob<Listing>.TakeOnce(ref listing, "Fonts: the font list");
        StartupTrace.Mark("font list taken in");
        if (all == null) return;
        foreach (var pair in all.Lists) byLang.TryAdd(pair.Key, pair.Value);
        if (all.Error != null) ReportMissing(all.Error);
    }

    private static void ReportMissing(string error)
    {
        if (fcMissingLogged) return;
        fcMissingLogged = true;
        Log.Warning("Fonts: fontconfig unavailable (" + error + "); looking in /usr/share/fonts");
    }

    /// <summary>What fontconfig lists for a language (any thread); without it, the usual files, and the reason in <paramref name="error"/>.</summary>
    private static List<Entry> Query(string lang, out string? error)
    {
        error = null;
        var list = new List<Entry>();
        try
        {
            var psi = new ProcessStartInfo("fc-list", "-f \"%{file}|%{family[0]}|%{style[0]}|%{index}|%{weight}\\n\" :lang=" + lang)
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            using var p = Process.Start(psi)!;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(5000);
            foreach (var line in output.Split('\n'))
            {
                var f = line.Split('|');
                if (f.Length < 5) continue;
                string file = f[0];
                string ext = Path.GetExtension(file).ToLowerInvariant();
                if (ext != ".ttf" && ext != ".otf" && ext != ".ttc" && ext != ".otc") continue; // stb reads TrueType/OpenType only
                int.TryParse(f[3], out int index);
                int.TryParse(f[4], out int weight);
                list.Add(new Entry(file, f[1], f[2], index, weight));
            }
        }
        catch (Exception e)
        {
            error = e.Message;
            list.AddRange(ScanFolders(lang));
        }
        return list;
    }

    // The worker's answers: each language's list, and the first failure of fontconfig.
    private sealed class Listing
    {
        public readonly Dictionary<string, List<Entry>> Lists = new();
        public string? Error;
    }

    // Without fc-list: the usual Debian files, tried by name.
    private static IEnumerable<Entry> ScanFolders(string lang)
    {
        string[] names = lang switch
        {
            "hi" => new[] { "noto/NotoSansDevanagari-Regular.ttf", "noto/NotoSansDevanagari-Bold.ttf" },
            "zh-cn" or "ja" or "ko" => new[] { "opentype/noto/NotoSansCJK-Regular.ttc", "opentype/noto/NotoSansCJK-Bold.ttc" },
            _ => new[] { "noto/NotoSans-Regular.ttf", "noto/NotoSans-Bold.ttf", "dejavu/DejaVuSans.ttf", "dejavu/DejaVuSans-Bold.ttf" },
        };
        // Face positions in the Noto CJK collection; they must agree with the family names chosen
        // below.
        int cjkIndex = lang switch { "zh-cn" => 2, "ko" => 1, _ => 0 };
        foreach (var n in names)
        {
            foreach (var root in new[] { "/usr/share/fonts/truetype/", "/usr/share/fonts/" })
            {
                var path = root + n;
                if (!File.Exists(path)) continue;
                bool bold = n.Contains("Bold");
                string family = n.Contains("CJK") ? (lang == "zh-cn" ? "Noto Sans CJK SC" : lang == "ko" ? "Noto Sans CJK KR" : "Noto Sans CJK JP")
                    : n.Contains("Devanagari") ? "Noto Sans Devanagari" : n.Contains("DejaVu") ? "DejaVu Sans" : "Noto Sans";
                yield return new Entry(path, family, bold ? "Bold" : "Regular", n.Contains("CJK") ? cjkIndex : 0, bold ? 200 : 80);
                // The first root that has the file wins, so a name yields one entry at most.
                break;
            }
        }
    }

    /// <summary>The best file for a script: a preferred sans family, upright, regular or bold; null when none.</summary>
    internal static Entry? Pick(FontScript script, bool bold)
    {
        var list = List(LangCode(script));
        var pref = Preferred(script);
        // Stays null only when the list is empty, since any score beats int.MinValue.
        Entry? best = null;
        int bestScore = int.MinValue;
        foreach (var e in list)
        {
            // For regular Latin, Noto Sans Regular scores 1000 + 50 + 100 = 1150, its Bold 1000 +
            // 50 - 150 = 900 and DejaVu Sans Regular 900 + 50 + 100 = 1050: the right weight of
            // the second family beats the wrong weight of the first.
            int score = 0;
            int pi = Array.FindIndex(pref, p => string.Equals(p, e.Family, StringComparison.OrdinalIgnoreCase));
            if (pi >= 0) score += 1000 - pi * 100;
            string fam = e.Family.ToLowerInvariant(), style = e.Style.ToLowerInvariant();
            if (fam.Contains("sans")) score += 50;
            // A serif name is spared when it also says sans; mono is penalised either way.
            if (fam.Contains("mono") || fam.Contains("serif") && !fam.Contains("sans")) score -= 400;
            if (style.Contains("condensed") || fam.Contains("condensed") || fam.Contains("narrow") || fam.Contains("display") || fam.Contains("ui")) score -= 120;
            if (style.Contains("italic") || style.Contains("oblique")) score -= 500;
            bool isBold = style.Contains("bold") || e.Weight >= 200;
            if (style.Contains("light") || style.Contains("thin") || style.Contains("black") || style.Contains("medium") || style.Contains("semi") || style.Contains("extra")) score -= 200;
            // The wrong weight costs points but does not exclude, so a bold request can still
            // return a regular face.
            score += isBold == bold ? 100 : -150;
            // On a tie the earlier entry stays.
            if (score > bestScore) { bestScore = score; best = e; }
        }
        return best;
    }
}
