using System.Text;

namespace Velorun.Engine.UI;

/// <summary>
/// The localisation table: one text per key for each language of the game, read from a UTF-8 tab-separated file
/// (header "key" then language names; '#' lines are comments; \n, \t and \\ escapes inside texts). Lookups use the
/// current <see cref="language"/>; an empty cell falls back to English; a missing key returns the key itself and
/// is logged once, so a lookup never returns null.
/// </summary>
public static class Localization
{
    /// <summary>The game's languages in the order of its Language enumeration (also the settings' cycle).</summary>
    public static readonly string[] knownLanguages =
    {
        "English", "Turkish", "Danish", "Dutch", "French", "German", "Hungarian", "Italian", "Polish", "Portuguese",
        "Romanian", "Russian", "Spanish", "Swedish", "Indonesian", "Hindi", "Chinese", "Japanese", "Korean",
    };

    private static readonly Dictionary<string, string[]> table = new(StringComparer.Ordinal);
    private static readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private static string current = "English";
    private static int currentColumn;

    static Localization() => StaticState.Register(() => { Clear(); onLocalize = null; labels.Clear(); });

    /// <summary>Raised after the language changes or a table loads (after the localized labels refreshed their text).</summary>
    public static event Action? onLocalize;

    // The enabled localized labels. A list rather than the event: a label is shown and hidden with its panel during
    // a ride, and adding or taking a handler from an event allocates a new delegate each time.
    private static readonly List<UILocalize> labels = new();

    internal static void Listen(UILocalize label) => labels.Add(label);

    internal static void Unlisten(UILocalize label)
    {
        int i = labels.LastIndexOf(label);
        if (i < 0) return;
        labels[i] = labels[^1];
        labels.RemoveAt(labels.Count - 1);
    }

    private static void Changed()
    {
        // From the end: a refresh may hide a label, which takes it from the list. A label whose world was torn down
        // without disabling it (tests) is dropped here.
        for (int i = labels.Count - 1; i >= 0; i--)
        {
            if (i >= labels.Count) continue;
            if (labels[i].IsDestroyed) Unlisten(labels[i]);
            else labels[i].Refresh();
        }
        onLocalize?.Invoke();
    }

    /// <summary>Number of keys in the table.</summary>
    public static int Count => table.Count;

    /// <summary>The current language by name; an unknown name is logged and ignored.</summary>
    public static string language
    {
        get => current;
        set
        {
            int col = Array.IndexOf(knownLanguages, value);
            if (col < 0)
            {
                Log.Warning("Localization: unknown language \"" + value + "\"; staying with " + current);
                return;
            }
            if (value == current) return;
            current = value;
            currentColumn = col;
            Changed();
        }
    }

    /// <summary>The text of a key in the current language (see the class summary for the fallbacks).</summary>
    public static string Get(string key)
    {
        if (key == null) return "";
        if (table.TryGetValue(key, out var row))
        {
            var t = row[currentColumn];
            if (!string.IsNullOrEmpty(t)) return t;
            if (!string.IsNullOrEmpty(row[0])) return row[0];
        }
        else if (reported.Add(key)) Log.Warning("Localization: no text for key \"" + key + "\"");
        return key;
    }

    public static bool Exists(string key) => key != null && table.ContainsKey(key);

    /// <summary>Reads a table file; false (logged) when it cannot be read. Keys already loaded are replaced.</summary>
    public static bool Load(string path)
    {
        try
        {
            LoadText(File.ReadAllText(path, Encoding.UTF8), path);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("Localization: cannot read " + path + ": " + e.Message);
            return false;
        }
    }

    /// <summary>Reads a table from text (the file format above); <paramref name="source"/> names it in log lines.</summary>
    public static void LoadText(string content, string source = "table")
    {
        int[]? map = null;
        int lineNo = 0;
        foreach (var raw in content.Split('\n'))
        {
            lineNo++;
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#') continue;
            if (lineNo == 1 && line.Length > 0 && line[0] == '\uFEFF') line = line[1..];
            var cells = line.Split('\t');
            if (map == null)
            {
                if (cells[0].Trim() != "key") Log.Warning("Localization: " + source + " header does not start with \"key\"");
                map = new int[cells.Length];
                for (int i = 1; i < cells.Length; i++)
                {
                    map[i] = Array.IndexOf(knownLanguages, cells[i].Trim());
                    if (map[i] < 0) Log.Warning("Localization: " + source + ": unknown language column \"" + cells[i] + "\"");
                }
                continue;
            }
            var key = cells[0];
            if (key.Length == 0) continue;
            var row = new string[knownLanguages.Length];
            for (int i = 1; i < cells.Length && i < map.Length; i++)
                if (map[i] >= 0) row[map[i]] = Unescape(cells[i]);
            if (cells.Length > map.Length) Log.Warning("Localization: " + source + " line " + lineNo + " has more cells than the header");
            table[key] = row;
        }
        if (map == null) Log.Warning("Localization: " + source + " is empty");
        Changed();
    }

    /// <summary>Sets one text (tests and texts made in code).</summary>
    public static void Set(string languageName, string key, string text)
    {
        int col = Array.IndexOf(knownLanguages, languageName);
        if (col < 0) { Log.Warning("Localization: unknown language \"" + languageName + "\""); return; }
        if (!table.TryGetValue(key, out var row)) table[key] = row = new string[knownLanguages.Length];
        row[col] = text;
    }

    /// <summary>Every text of the current language (the font library bakes their glyphs ahead).</summary>
    public static IEnumerable<string> CurrentTexts()
    {
        foreach (var row in table.Values)
        {
            var t = row[currentColumn];
            if (!string.IsNullOrEmpty(t)) yield return t;
        }
    }

    /// <summary>Empties the table and returns to English (tests).</summary>
    public static void Clear()
    {
        table.Clear();
        reported.Clear();
        current = "English";
        currentColumn = 0;
    }

    private static string Unescape(string s)
    {
        if (s.IndexOf('\\') < 0) return s;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c == '\\' && i + 1 < s.Length)
            {
                char n = s[++i];
                sb.Append(n switch { 'n' => '\n', 't' => '\t', '\\' => '\\', _ => n });
                if (n != 'n' && n != 't' && n != '\\') sb.Insert(sb.Length - 1, '\\');
            }
            else sb.Append(c);
        }
        return sb.ToString();
    }
}
