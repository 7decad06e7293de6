using System.Text;

namespace Velorun.Engine.UI;

// Which scripts the machine has a font for, asked of fontconfig without reading any font file, and the Debian
// packages that bring the missing ones.
public static partial class FontLibrary
{
    private static bool coverageReported;

    /// <summary>True when the machine has a face for the script.</summary>
    public static bool HasFontFor(FontScript script) => FontConfig.Pick(script, false) != null;

    /// <summary>
    /// Lists the machine's fonts for every script on the background worker, ahead of the first text (start-up, before
    /// the window opens); the first look-up takes the list in, waiting for it if need be.
    /// </summary>
    public static void ListFontsOnWorker() => FontConfig.ListOnWorker();

    /// <summary>The Debian package that brings a face for the script.</summary>
    public static string PackageFor(FontScript script) => script switch
    {
        FontScript.Latin or FontScript.Cyrillic => "fonts-dejavu-core",
        FontScript.Devanagari => "fonts-noto-core",
        _ => "fonts-noto-cjk",
    };

    /// <summary>
    /// Logs, once per run, the languages among <paramref name="languages"/> (language names) that no font on this
    /// machine can write, with the packages that bring their fonts; says nothing when every language has one.
    /// </summary>
    public static void ReportLanguagesWithoutFont(IReadOnlyList<string> languages)
    {
        if (coverageReported) return;
        coverageReported = true;
        var missing = new List<string>();
        var packages = new List<string>();
        foreach (var language in languages)
        {
            var script = ScriptOf(language);
            if (HasFontFor(script)) continue;
            missing.Add(language);
            if (!packages.Contains(PackageFor(script))) packages.Add(PackageFor(script));
        }
        if (missing.Count == 0) return;
        var line = new StringBuilder("Fonts: no font on this machine for ");
        line.AppendJoin(", ", missing).Append(" (their texts show as empty boxes); install ").AppendJoin(" ", packages);
        Log.Warning(line.ToString());
    }
}
