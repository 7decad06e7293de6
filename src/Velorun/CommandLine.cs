using System.Globalization;

namespace Velorun;

/// <summary>The game's command-line options.</summary>
public sealed class CommandLine
{
    public bool Headless { get; private set; }
    /// <summary>
    /// -1 marks the option as not given; Parse accepts only zero and above, so no argument can
    /// produce it.
    /// </summary>
    public int Frames { get; private set; } = -1;
    public string? DataDir { get; private set; }
    public string? Screenshot { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>
    /// Null means not given, which keeps 0 usable as a seed.
    /// </summary>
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
                case "--data-dir":
                    var dir = Next();
                    // An empty folder name would silently mean the working directory.
                    if (dir != null && dir.Length == 0) c.Errors.Add("--data-dir takes a folder, and \"\" is none");
                    else c.DataDir = dir;
                    break;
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

    /// <summary>What the game says on standard error when it has nowhere to keep its saves.</summary>
    public const string NoDataFolder =
        "no folder for saves: HOME is not an existing absolute folder and XDG_DATA_HOME is not an absolute path; start with --data-dir DIR";

    /// <summary>A relative XDG_DATA_HOME that <see cref="ResolveDataDir()"/> passed over, for the log; null when there was none.</summary>
    public string? IgnoredDataHome { get; private set; }

    /// <summary>
    /// The data folder, always an absolute path: --data-dir (made absolute), else $XDG_DATA_HOME/velorun when that is
    /// absolute (a relative one is ignored, as the XDG rules say), else $HOME/.local/share/velorun when HOME is an
    /// existing absolute folder; null when none of them gives one, so the game never writes beside the working directory.
    /// </summary>
    public string? ResolveDataDir() => ResolveDataDir(Environment.GetEnvironmentVariable);

    internal string? ResolveDataDir(Func<string, string?> environment)
    {
        IgnoredDataHome = null;
        if (DataDir != null) return Path.GetFullPath(DataDir);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg))
        {
            if (Path.IsPathFullyQualified(xdg)) return Path.Combine(xdg, "velorun");
            IgnoredDataHome = xdg;
        }
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathFullyQualified(home) || !Directory.Exists(home)) return null;
        return Path.Combine(home, ".local", "share", "velorun");
    }
}
