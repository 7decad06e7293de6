using Velorun.Engine.UI;

namespace Velorun.Tests.UI;

public class LocalizationTests
{
    /// <summary>
    /// The single-backslash tabs and line ends are real separators, while the doubled ones reach
    /// the loader as two characters, such as a backslash and an n, which it must unescape.
    /// </summary>
    private const string Table =
        "key\tEnglish\tTurkish\tRussian\tChinese\n" +
        "# comment line\n" +
        "Play\tPlay\tOyna\tИграть\t开始\n" +
        "Two\tLine one\\nLine two\t\t\t\n" +
        "Tab\ta\\tb \\\\ c\t\t\t\n";

    [Theory]
    [InlineData("English", "Play", "Play")]
    [InlineData("Russian", "Play", "Играть")]
    [InlineData("Chinese", "Play", "开始")]
    [InlineData("Turkish", "Two", "Line one\nLine two")] // empty cell: the English text
    [InlineData("English", "Tab", "a\tb \\ c")]
    [InlineData("Russian", "Missing", "Missing")]       // unknown key: the key itself
    public void LookupFollowsTheLanguageWithFallbacks(string language, string key, string expected)
    {
        using var h = new UITestKit();
        Localization.LoadText(Table);
        Localization.language = language;
        Assert.Equal(expected, Localization.Get(key));
    }

    [Fact]
    public void MissingKeyIsLoggedOnceAndUnknownLanguageIsIgnored()
    {
        using var h = new UITestKit();
        Localization.LoadText(Table);
        Localization.Get("Nope");
        Localization.Get("Nope");
        // Two lookups of the same missing key must leave a single log line.
        Assert.Single(h.Lines, l => l.Contains("\"Nope\""));
        Localization.language = "Klingon";
        Assert.Equal("English", Localization.language);
    }

    [Fact]
    public void LocalizedLabelsFollowTheLanguage()
    {
        using var h = new UITestKit();
        Localization.LoadText(Table);
        var label = UIFactory.Label(h.Root.transform, "Caption", "", 28, 0, 0);
        label.gameObject.AddComponent<UILocalize>().key = "Play";
        Assert.Equal("Play", label.text);
        // Setting the language is enough: the label's text changes without another call on the
        // label.
        Localization.language = "Turkish";
        Assert.Equal("Oyna", label.text);
        Assert.False(Localization.Exists("Nope"));
        // The loaded table has only four languages, so this list does not come from its columns.
        Assert.Equal(19, Localization.knownLanguages.Length);
    }

    [Fact]
    public void TheShippedTableLoadsWhenPresent()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "texts.tsv");
        if (!File.Exists(path)) return; // the table ships with the game; this check guards its format once it is there
        using var h = new UITestKit();
        Assert.True(Localization.Load(path));
        Assert.True(Localization.Count > 0);
        Assert.DoesNotContain(h.Lines, l => l.Contains("unknown language column"));
    }

    // A desktop game names the mouse and the keys: no caption asks to touch or tap the screen, in any language.
    [Fact]
    public void NoShippedCaptionAsksForATouch()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "texts.tsv");
        if (!File.Exists(path)) return;
        // The words the touch captions used, per language (the Danish and Swedish "tryk" also means pressing a key,
        // the French "touche" is a key, the Romanian "atinge" also reaches a goal).
        var touchWords = new System.Text.RegularExpressions.Regex(
            @"\b(touch|tap|dokun\w*|tippe|tippen|tik|touchez|érintsd|koppints|tocca|dotknij|dotykaj|toque|toca|sentuh|коснитесь)\b|atinge (pentru|săgețile)|छुएँ|タップ|タッチ|터치|탭",
            System.Text.RegularExpressions.RegexOptions.IgnoreCase);
        foreach (var line in File.ReadLines(path))
        {
            if (line.Length == 0 || line[0] == '#' || line.StartsWith("key\t", StringComparison.Ordinal)) continue;
            // The keys stay as they were ("UI_TouchToStart"); the texts after them are the captions.
            int tab = line.IndexOf('\t');
            string texts = line[(tab + 1)..];
            var hit = touchWords.Match(texts);
            Assert.False(hit.Success, "\"" + hit.Value + "\" in " + line[..tab]);
        }
    }
}
