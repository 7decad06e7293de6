/*
 * Walks the game's screens once per language and fails when a text does not fit. The theories
 * differ only in the fonts they need and the languages they feed to EveryScreenFits. That method
 * gives a TextFitCheck the language's fragments from TranslatedFragments, hands the check to a
 * ScreenTour and reads the failures after the walk. A new language joins through
 * Localization.knownLanguages and its script; a new script needs a theory of its own.
 */
using System.Diagnostics;
using Velorun.Core.Startup;
using Velorun.Engine.UI;
using Xunit.Abstractions;

namespace Velorun.Tests.UI;

public class ScreenTextFitTests
{
    private readonly ITestOutputHelper output;

    public ScreenTextFitTests(ITestOutputHelper output) => this.output = output;

    // The languages grouped by the script of their own texts, so that a machine without one script's font skips only
    // those languages (every screen shows some Latin text too).
    public static IEnumerable<object[]> LanguagesIn(FontScript script) =>
        Localization.knownLanguages.Where(l => FontLibrary.ScriptOf(l) == script).Select(l => new object[] { l });

    /// <summary>
    /// These three scripts share one theory, so outside CI a machine lacking the font of one of
    /// them skips all three.
    /// </summary>
    public static IEnumerable<object[]> LanguagesInEastAsianScripts =>
        Localization.knownLanguages.Where(l => FontLibrary.ScriptOf(l) is FontScript.Chinese or FontScript.Japanese or FontScript.Korean)
            .Select(l => new object[] { l });

    [FontTheory(FontScript.Latin)]
    [MemberData(nameof(LanguagesIn), FontScript.Latin)]
    public void EveryScreenFitsItsTextsInLatinLanguages(string language) => EveryScreenFits(language);

    [FontTheory(FontScript.Latin, FontScript.Cyrillic)]
    [MemberData(nameof(LanguagesIn), FontScript.Cyrillic)]
    public void EveryScreenFitsItsTextsInCyrillicLanguages(string language) => EveryScreenFits(language);

    [FontTheory(FontScript.Latin, FontScript.Devanagari)]
    [MemberData(nameof(LanguagesIn), FontScript.Devanagari)]
    public void EveryScreenFitsItsTextsInDevanagariLanguages(string language) => EveryScreenFits(language);

    [FontTheory(FontScript.Latin, FontScript.Chinese, FontScript.Japanese, FontScript.Korean)]
    [MemberData(nameof(LanguagesInEastAsianScripts))]
    public void EveryScreenFitsItsTextsInEastAsianLanguages(string language) => EveryScreenFits(language);

    // Every screen and panel shows its texts whole, inside their boxes and apart from each other.
    private void EveryScreenFits(string language)
    {
        var wall = Stopwatch.StartNew();
        var check = new TextFitCheck(TranslatedFragments(language));
        using (var tour = new ScreenTour(language, check))
        {
            // The finally lists the screens reached even when the walk throws, which shows how far
            // the tour came.
            try { tour.Walk(); }
            finally { foreach (var s in check.Screens) output.WriteLine(s); }
            Assert.Empty(tour.Errors);
        }
        output.WriteLine(check.Looked + " labels looked at in " + wall.Elapsed.TotalSeconds.ToString("0.0") + " s");
        foreach (var f in check.Failures) output.WriteLine(f.Key + "  [" + f.Value + "]");
        // Failures are gathered over the whole walk, so one run names them all.
        Assert.True(check.Failures.Count == 0, check.Failures.Count + " texts do not fit:\n" + string.Join("\n", check.Failures.Select(f => f.Key + "  [" + f.Value + "]")));
    }

    // The texts of the language that some other language writes differently, cut at their placeholders.
    private static IEnumerable<string> TranslatedFragments(string language)
    {
        var lines = File.ReadAllLines(TextTable.DefaultPath);
        var header = lines[0].Split('\t');
        int col = Array.IndexOf(header, language);
        foreach (var line in lines.Skip(1))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            var cells = line.Split('\t');
            // A row too short for this language is passed over, and so is one whose cells after
            // the key are all equal, as its text cannot tell one language from another.
            if (col >= cells.Length || cells.Skip(1).Distinct().Count() < 2) continue;
            // The table holds a line break as a backslash and an n, so it is made a real one
            // before the cut. "Level %1: done" gives "Level " and ": done", trimmed below to
            // "Level" and "done".
            foreach (var part in cells[col].Replace("\\n", "\n").Split(new[] { "%1", "%2", "%3", "\n" }, StringSplitOptions.None))
            {
                var p = part.Trim(' ', ':', '.', ',', '!', '?', '-', '(', ')', '+', '%');
                // Single characters and pieces without a letter, such as "7", are dropped.
                if (p.Length >= 2 && p.Any(char.IsLetter)) yield return p;
            }
        }
    }
}
