using System.Globalization;

namespace Velorun.Tests.Window;

/// <summary>One line of the game's draw report: what a drawn frame showed, the run's state and the pressable widgets.</summary>
public sealed class ReportFrame
{
    private readonly Dictionary<string, string> values = new();

    /// <summary>Pressable widgets (parent/name) and their centres in window pixels.</summary>
    public Dictionary<string, (int X, int Y)> Ui { get; } = new();

    public string Line { get; }

    /// <summary>Which ride of the session the frame belongs to (set by the test as it plays; 0 before the first).</summary>
    public int Ride { get; set; }

    public ReportFrame(string line)
    {
        Line = line;
        foreach (var token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = token.IndexOf('=');
            if (eq > 0) values[token[..eq]] = token[(eq + 1)..];
        }
        if (values.TryGetValue("ui", out var ui))
            foreach (var item in ui.Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                int at = item.LastIndexOf('@');
                var xy = item[(at + 1)..].Split(',');
                if (at > 0 && xy.Length == 2) Ui[item[..at]] = (Int(xy[0]), Int(xy[1]));
            }
    }

    public string this[string key] => values.TryGetValue(key, out var v) ? v : "";

    public int Frame => Int(this["frame"]);
    public string State => this["state"];
    public bool Paused => this["paused"] == "1";
    public bool Menu => this["menu"] == "1";
    public int Cams => Int(this["cams"]);
    public int MainCams => Int(this["mainCams"]);
    public int Bikes => Int(this["bikes"]);
    public int Stands => Int(this["stands"]);
    public int LoneTexts => Int(this["loneTexts"]);
    public int Level => Int(this["level"]);
    public string Tutorial => this["tut"];
    public int Revive => values.ContainsKey("revive") ? Int(this["revive"]) : -1;
    public bool Offer => this["offer"] == "1";
    public bool Results => this["results"] == "1";
    public string Prompt => this["prompt"];
    public bool Blinking => this["motor"] == "Blinking";
    public bool Crashed => this["crashed"] == "1";
    public bool Done => this["done"] == "1";
    public float Distance => Float(this["dist"]);
    public float TimeLeft => Float(this["left"]);
    public float X => Float(this["x"]);
    public float Kmh => Float(this["kmh"]);

    /// <summary>The lanes' centres of the riding direction.</summary>
    public float[] Lanes => Floats(this["lanes"], float.NaN);

    /// <summary>Metres to the nearest car ahead in each riding lane; infinity for a free lane.</summary>
    public float[] Ahead => Floats(this["ahead"], float.PositiveInfinity);

    /// <summary>A ride is on the screen: the menu is not shown and the ride's camera draws.</summary>
    public bool RideShown => !Menu && MainCams > 0;

    public bool Has(string widget) => Find(widget) != null;

    /// <summary>The widget named exactly, or by its last part (after the parent's name).</summary>
    public string? Find(string widget)
    {
        foreach (var k in Ui.Keys)
            if (k == widget || k.EndsWith("/" + widget, StringComparison.Ordinal)) return k;
        return null;
    }

    /// <summary>Index of the riding lane whose centre is nearest the bike.</summary>
    public int Lane
    {
        get
        {
            var lanes = Lanes;
            int best = 0;
            for (int i = 1; i < lanes.Length; i++) if (MathF.Abs(lanes[i] - X) < MathF.Abs(lanes[best] - X)) best = i;
            return best;
        }
    }

    private static int Int(string s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
    private static float Float(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : float.NaN;

    private static float[] Floats(string s, float missing)
    {
        if (s.Length == 0) return Array.Empty<float>();
        var parts = s.Split(',');
        var r = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++) r[i] = parts[i] == "-" ? missing : Float(parts[i]);
        return r;
    }
}
