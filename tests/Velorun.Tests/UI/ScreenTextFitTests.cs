using System.Diagnostics;
using Velorun.Engine.UI;
using Xunit.Abstractions;

namespace Velorun.Tests.UI;

public class ScreenTextFitTests
{
    private readonly ITestOutputHelper output;

    public ScreenTextFitTests(ITestOutputHelper output) => this.output = output;

    public static IEnumerable<object[]> Languages => Localization.knownLanguages.Select(l => new object[] { l });

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screen_shows_its_texts_whole_inside_their_boxes_and_apart(string language)
    {
        var wall = Stopwatch.StartNew();
        var check = new TextFitCheck(TranslatedFragments(language));
        using (var tour = new ScreenTour(language, check))
        {
            try { tour.Walk(); }
            finally { foreach (var s in check.Screens) output.WriteLine(s); }
            Assert.Empty(tour.Errors);
        }
        output.WriteLine(check.Looked + " labels looked at in " + wall.Elapsed.TotalSeconds.ToString("0.0") + " s");
        foreach (var f in check.Failures) output.WriteLine(f.Key + "  [" + f.Value + "]");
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
            if (col >= cells.Length || cells.Skip(1).Distinct().Count() < 2) continue;
            foreach (var part in cells[col].Replace("\\n", "\n").Split(new[] { "%1", "%2", "%3", "\n" }, StringSplitOptions.None))
            {
                var p = part.Trim(' ', ':', '.', ',', '!', '?', '-', '(', ')', '+', '%');
                if (p.Length >= 2 && p.Any(char.IsLetter)) yield return p;
            }
        }
    }
}
