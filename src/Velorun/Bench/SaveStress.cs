using System.Globalization;
using Velorun.Core;
using Velorun.Core.Save;
using Velorun.Engine;

#pragma warning disable RS0030 // --save-stress prints what it saved for the fault test that reads its standard output
namespace Velorun.Bench;

/// <summary>
/// The hidden --save-stress DIR development mode: saves the real store in a loop with a growing counter, in plain
/// entries and in the scrambled player stats, and prints "flushed N" after each save has returned. A fault test kills
/// the process at random moments and checks that what it then loads is one whole save, not older than the last printed.
/// </summary>
public static class SaveStress
{
    public const string CounterKey = "stress.counter";
    public const string PadPrefix = "stress.pad";

    /// <summary>Extra entries per save, so a save takes long enough (some 10 kB) to be killed in the middle of it.</summary>
    public const int PadCount = 200;

    public const string FlushedPrefix = "flushed ";

    /// <summary>Saves before the loop ends by itself, so a child left behind by a dead test run stops on its own.</summary>
    public const int MaxSaves = 20000;

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static int Run(string dir)
    {
        Log.ToConsole = false;
        Log.Message += static (level, message) => { if (level != LogLevel.Info) Console.Error.WriteLine(message); };
        Directory.CreateDirectory(dir);
        Prefs.Open(Path.Combine(dir, Boot.StoreFileName));
        int n = Prefs.GetInt(CounterKey, 0);
        Console.Out.WriteLine("loaded " + n.ToString(Inv) + " from " + Prefs.Store.LoadedFrom);
        for (int i = 0; i < MaxSaves; i++)
        {
            n++;
            Write(n);
            if (!SaveHelper.WriteToDisc()) return 1;
            Console.Out.WriteLine(FlushedPrefix + n.ToString(Inv));
        }
        return 0;
    }

    /// <summary>The text of pad entry <paramref name="i"/> in save <paramref name="n"/>.</summary>
    public static string PadText(int n, int i) => n.ToString(Inv) + "/" + i.ToString(Inv) + "/the quick brown fox jumps";

    /// <summary>Sets every entry of save <paramref name="n"/>: the counter, the pads and the scrambled cash, lifetime cash and experience.</summary>
    public static void Write(int n)
    {
        Prefs.SetInt(CounterKey, n);
        for (int i = 0; i < PadCount; i++) Prefs.SetString(PadPrefix + i.ToString(Inv), PadText(n, i));
        PlayerStats.totalCash = n;
        PlayerStats.lifetimeCash = n;
        PlayerStats.experience = n;
        SaveManager.SavePlayerStats();
    }
}
