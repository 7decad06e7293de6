using System.Globalization;

namespace Velorun;

/// <summary>The game's command-line options.</summary>
public sealed class CommandLine
{
    public bool Headless { get; private set; }
    public int Frames { get; private set; } = -1;
    public string? DataDir { get; private set; }
    public string? Screenshot { get; private set; }
    public string? Scene { get; private set; }
    public int? Seed { get; private set; }
    public bool Bench { get; private set; }

    /// <summary>Development only, left out of the usage text: save the store in DIR in a loop (the kill-while-saving tests).</summary>
    public string? SaveStress { get; private set; }

    /// <summary>Development only, left out of the usage text: a line per drawn frame into FILE (the real-window tests).</summary>
    public string? DrawReport { get; private set; }
    public List<string> Errors { get; } = new();

    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 < args.Length) return args[++i];
                c.Errors.Add(a + " needs a value");
                return null;
            }
            switch (a)
            {
                case "--headless": c.Headless = true; break;
                case "--bench": c.Bench = true; break;
                case "--frames":
                    if (int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) && f >= 0) c.Frames = f;
                    else c.Errors.Add("--frames takes a whole number of frames");
                    break;
                case "--seed":
                    if (int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s)) c.Seed = s;
                    else c.Errors.Add("--seed takes a whole number");
                    break;
                case "--data-dir": c.DataDir = Next(); break;
                case "--screenshot": c.Screenshot = Next(); break;
                case "--scene": c.Scene = Next(); break;
                case "--save-stress": c.SaveStress = Next(); break;
                case "--draw-report": c.DrawReport = Next(); break;
                default: c.Errors.Add("unknown option " + a); break;
            }
        }
        return c;
    }

    public const string Usage =
        "usage: Velorun [--headless] [--frames N] [--data-dir DIR] [--screenshot FILE] [--scene NAME] [--seed N] [--bench]";

    /// <summary>The data folder: --data-dir, else $XDG_DATA_HOME/velorun, else ~/.local/share/velorun.</summary>
    public string ResolveDataDir()
    {
        if (!string.IsNullOrEmpty(DataDir)) return Path.GetFullPath(DataDir);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "velorun");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "velorun");
    }
}
