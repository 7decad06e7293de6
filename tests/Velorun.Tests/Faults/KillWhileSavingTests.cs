using System.Diagnostics;
using Velorun.Bench;
using Velorun.Core;
using Velorun.Core.Save;
using Velorun.Engine;
using Velorun.Tests.Core;
using Xunit.Abstractions;

namespace Velorun.Tests.Faults;

/// <summary>
/// The game is killed (SIGKILL) at random moments while it saves in a loop; after every kill the store must load as
/// one whole save, file or backup, holding at least the last save the game reported done.
/// </summary>
public class KillWhileSavingTests : CoreTestBase
{
    /// <summary>Kills per run: each costs a start of the game, some 150 ms, so the loop stays a few seconds.</summary>
    private const int Kills = 16;

    /// <summary>Kill moments are drawn up to this long after the first reported save: several saves with this store size.</summary>
    private const double MaxKillDelayMs = 40;

    private readonly ITestOutputHelper output;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "velorun-kill-" + Guid.NewGuid().ToString("N"));

    public KillWhileSavingTests(ITestOutputHelper output) => this.output = output;

    public override void Dispose()
    {
        base.Dispose();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void EveryStartAfterAKillLoadsOneWholeSaveNoOlderThanTheLastReported()
    {
        var moments = new Random(17); // seeded, so a failing kill moment comes back on the next run
        int lastReported = 0, fromBackup = 0;
        for (int k = 0; k < Kills; k++)
        {
            lastReported = Math.Max(lastReported, RunAndKill(moments.NextDouble() * MaxKillDelayMs));
            string from = LoadAndCheck(lastReported, k);
            if (from == "backup") fromBackup++;
        }
        output.WriteLine("last reported save " + lastReported + "; loads from the backup: " + fromBackup + " of " + Kills);
    }

    /// <summary>Starts the saving loop, kills it <paramref name="delayMs"/> after its first reported save; returns the last save it reported.</summary>
    private int RunAndKill(double delayMs)
    {
        using var p = new Process { StartInfo = GameProcess.Info("--save-stress", dir) };
        int last = 0;
        var firstSave = new ManualResetEventSlim();
        var errors = new List<string>();
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null || !e.Data.StartsWith(SaveStress.FlushedPrefix, StringComparison.Ordinal)) return;
            Volatile.Write(ref last, int.Parse(e.Data.AsSpan(SaveStress.FlushedPrefix.Length)));
            firstSave.Set();
        };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.Add(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        try
        {
            Assert.True(firstSave.Wait(30_000), "the saving loop reported no save");
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalMilliseconds < delayMs) Thread.SpinWait(64);
        }
        finally
        {
            p.Kill();
            p.WaitForExit(); // also waits until every line the child wrote has been read
        }
        lock (errors) Assert.True(errors.Count == 0, "the saving loop logged: " + string.Join("\n", errors));
        return Volatile.Read(ref last);
    }

    private string LoadAndCheck(int lastReported, int kill)
    {
        Restart();
        Prefs.Open(Path.Combine(dir, Boot.StoreFileName));
        string from = Prefs.Store.LoadedFrom;
        string where = "after kill " + kill + " (loaded from " + from + ")";
        Assert.True(h.Errors.Count == 0, where + ": " + string.Join("\n", h.Errors));
        Assert.NotEqual("empty", from);

        int n = Prefs.GetInt(SaveStress.CounterKey, -1);
        // The save after the last reported one may have reached the disk before the kill, never one further.
        Assert.True(n == lastReported || n == lastReported + 1, where + ": counter " + n + ", last reported " + lastReported);
        for (int i = 0; i < SaveStress.PadCount; i++)
            Assert.Equal(SaveStress.PadText(n, i), Prefs.GetString(SaveStress.PadPrefix + i));

        SaveManager.LoadPlayerStats();
        Assert.Equal((n, n, n), (PlayerStats.totalCash, PlayerStats.lifetimeCash, PlayerStats.experience));
        return from;
    }
}
